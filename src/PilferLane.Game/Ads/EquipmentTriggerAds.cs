using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Player.Equipment;

namespace PilferLane.Game.Ads;

/// <summary>
/// A pad that offers a piece of equipment for a rewarded ad, and goes away once that has been earned.
/// </summary>
public sealed class EquipmentTriggerAds : SceneComponent
{
    public required SOEquipmentData equipmentData;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == GameTags.Player)
            CustomManagerAds.Ins.OpenReward(Grant);
    }

    private void Grant()
    {
        EquipmentManager.Ins.CurrentEquipmentDatas.Add(equipmentData);
        EquipmentManager.Ins.EquipItem(equipmentData);
        Object.SetActive(false);
    }
}
