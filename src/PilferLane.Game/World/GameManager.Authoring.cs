using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;

namespace PilferLane.Game.World;

// Commands for laying out a map and trying it; play never calls them.
public sealed partial class GameManager
{
    private const int TrialRebirthLevel = 2;

    /// <summary>Replaces the bases with a new one at each spawn point.</summary>
    public void GenerateHouseInEditor()
    {
        HomeDestroy();
        homeBaseManagers.AddRange(spawnPoints.Select(BuildBaseAt));
    }

    /// <summary>Lists a new base at each spawn point. The bases listed before stay in the scene.</summary>
    public void GenerateEmptyBases()
    {
        homeBaseManagers.Clear();
        if (map == null || homeBaseManager == null)
        {
            Log.Error("Map hoặc HomeBaseManager prefab chưa được gán!");
            return;
        }

        foreach (var (index, point) in spawnPoints.Index().Where(entry => entry.Item.Exists()))
        {
            var home = BuildBaseAt(point);
            home.Object.Name = $"EmptyBase_{index}";
            homeBaseManagers.Add(home);
        }

        Log.Info($"Generated {homeBaseManagers.Count} empty bases.");
    }

    public void HomeDestroy()
    {
        foreach (var home in homeBaseManagers)
            home.Object.DestroyNow();
        homeBaseManagers.Clear();
    }

    public static void UpdateRebirdLevel() => DataManager.Ins.SetCurrentRebirth(TrialRebirthLevel);

    public void ReassignAllCharacters() => AssignCharactersAsync().Forget();

    public void ReloadPlayerSavedCharacters() => LoadSavedCharactersForPlayerAsync().Forget();

    private HomeBaseManager BuildBaseAt(Transform point) =>
        homeBaseManager!.Instantiate(map, point.Position, point.Rotation);
}
