using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.Scenes.Managers;
using PilferLane.Game.Scenes.Town;
using PilferLane.Game.World;

namespace PilferLane.Game.Scenes;

/// <summary>Assembles the game scene, a piece each frame so that the loading screen keeps moving.</summary>
public static class GameScene
{
    /// <summary>What navigation walks on and around. Doors are left out: they come and go.</summary>
    public static readonly LayerMask NavigationLayers = LayerMask.Of(GameLayers.Default, GameLayers.Fence);

    public static Task Build(SceneObject root, GameContent content) =>
        Build(root, content, town => NavigationSurface.Bake(town, NavigationLayers, content.Map.LaneStart));

    /// <param name="bake">Gives the finished town's navigation map; games on the same content can share one.</param>
    public static async Task Build(SceneObject root, GameContent content, Func<SceneObject, Task<NavigationMap>> bake)
    {
        var map = content.Map;
        AddManagers(root.AddChild("Managers"), content);
        await Wait.NextFrame();

        var town = root.AddChild("Town");
        new StructureBuilder(content.Models).Add(town, "Scenery", map.Scenery);
        foreach (var pad in map.Pads)
            PadBuilder.Add(town, content, pad);
        AdScenery.AddBillboards(town, map.Billboards);
        await Wait.NextFrame();

        var bases = await AddBases(town, content);
        var surface = town.Add(new NavigationSurface { Map = await BakeChecked(() => bake(town)) });

        // Start-up puts the player at the door too, but one frame is drawn before that.
        var player = PlayerTemplate.Build(root, content);
        player.Transform.Position = bases[0].floors[0].floorDoor.Transform.Position;
        await Wait.NextFrame();

        var laneStart = town.AddChild("Lane Start", map.LaneStart).Transform;
        var laneEnd = town.AddChild("Lane End", map.LaneEnd).Transform;
        laneStart.Rotation = Rotations.LookAlong(map.LaneEnd - map.LaneStart);

        // Here and not as the content is read, which happens before the game's log is open.
        content.Opponents.Distribution.Validate();
        root.AddChild("Game").Add(new GameManager
        {
            spawnPoints =
                [.. map.Bases.Select(site => StructureBuilder.AddSpot(town, "Base Site", site.Spot).Transform)],
            aiPrefab = OpponentTemplate.Create(content),
            homeBaseManager = BaseBuilder.TemplateFor(content, map.Bases[0], isForPlayer: false),
            characterSpawnerManager = SpawnerSetup.Add(root, content, laneStart, laneEnd),
            characterIdentity = new() { Value = player },
            homeBaseManagers = bases,
            map = town.Transform,
            navMeshSurface = surface,
            botSettings = content.Opponents.Settings,
            distributionSettingsSO = content.Opponents.Distribution,
            rebirthLevelData = content.RebirthLevels,
        });
    }

    /// <summary>Whether the lane starts on ground and the fence is closed only shows once the town stands.</summary>
    private static async Task<NavigationMap> BakeChecked(Func<Task<NavigationMap>> bake)
    {
        try
        {
            return await bake();
        }
        catch (InvalidOperationException error)
        {
            throw new ContentException($"content/map.json: entry lane, field 'from': {error.Message}");
        }
    }

    private static void AddManagers(SceneObject parent, GameContent content)
    {
        CoreSetup.AddManagers(parent, content);
        parent.AddChild("Labels").Add(new WorldCameraFollowManager());
        AdScenery.AddAdPolicy(parent, content);
    }

    private static async Task<List<HomeBaseManager>> AddBases(SceneObject town, GameContent content)
    {
        var bases = new List<HomeBaseManager>();
        foreach (var site in content.Map.Bases)
        {
            var template = BaseBuilder.TemplateFor(content, site, isForPlayer: bases.Count == 0);
            bases.Add(template.Instantiate(town.Transform, site.Spot.Position, site.Spot.Rotation));
            await Wait.NextFrame();
        }

        return bases;
    }
}
