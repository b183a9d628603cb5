/*
 * Re-reads the equipped skin from the save data at start and again on each OnUpdateSkin event,
 * whose payload is ignored.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Core.Helpers;

namespace PilferLane.Game.Player;

/// <summary>Shows the one skin that the save file records as equipped.</summary>
public sealed class CharacterSkinManager : SceneComponent
{
    /// <summary>
    /// Needs an entry for any skin that can be equipped, as UpdateSkin looks it up without a check.
    /// </summary>
    public readonly SerializedDictionary<CharacterSkinType, SceneObject> items = [];

    public void UpdateSkin()
    {
        // Hiding all of them first means the previously shown skin need not be remembered.
        foreach (var model in items.Values)
            model.SetActive(false);
        items[DataManager.Ins.GetSkinEquipped()].SetActive(true);
    }

    protected override void OnEnable() => this.RegisterListener(EventID.OnUpdateSkin, _ => UpdateSkin());

    protected override void OnStart() => UpdateSkin();
}
