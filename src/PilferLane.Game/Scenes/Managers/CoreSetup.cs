using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Player.Equipment;

namespace PilferLane.Game.Scenes.Managers;

/// <summary>Adds the managers that need content and so can't be made on first use.</summary>
public static class CoreSetup
{
    public static void AddManagers(SceneObject parent, GameContent content)
    {
        parent.AddChild("Data").Add(new DataManager { nameTable = content.Names.countryCodeByBotsName.Keys });
        parent.AddChild("Equipment").Add(new EquipmentManager { equipmentData = [.. content.Equipment.Values] });
        AudioSetup.AddManager(parent, content.Sounds);
        ScreenSetup.AddManager(parent, content);
    }
}
