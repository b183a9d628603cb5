using PilferLane.Engine.Scenes;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Helpers;

namespace PilferLane.Game.Player.Equipment;

/// <summary>What attack and mobility share: showing the equipped item of their kind in the hand.</summary>
public abstract class HeldEquipment : SceneComponent
{
    /// <summary>The model in the hand for each item of this component's kind.</summary>
    public SerializedDictionary<SOEquipmentData, SceneObject> equipmentDictionary = [];

    /// <summary>The model of the item of this kind that was equipped last.</summary>
    protected SceneObject? currentEquipment;

    /// <summary>Whether the inventory's equipped item is the one that this component holds.</summary>
    protected bool HoldsEquippedItem => EquipmentManager.Ins.CurrentEquipment is { } item
        && equipmentDictionary.TryGetValue(item, out var model)
        && model == currentEquipment;

    /// <summary>Puts the held model away and, if the new item is of the given kind, picks up its model.</summary>
    protected bool TryTakeUp(SOEquipmentData? item, WeaponType kind)
    {
        currentEquipment?.SetActive(false);
        if (item?.type != kind)
            return false;

        currentEquipment = equipmentDictionary[item];
        return true;
    }
}
