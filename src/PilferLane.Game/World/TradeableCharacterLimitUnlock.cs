using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

/// <summary>
/// A pad that offers an exclusive toy for a rewarded ad. Once earned, the toy walks the lane for good.
/// </summary>
public sealed class TradeableCharacterLimitUnlock : SceneComponent
{
    public required SOTradeableCharacterData soTradeableCharacterData;

    private string CharacterName => soTradeableCharacterData.characterName;

    protected override void OnStart() => Object.SetActive(!DataManager.Ins.IsCharacterUnlocked(CharacterName));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == GameTags.Player)
            CustomManagerAds.Ins.OpenReward(Unlock);
    }

    private void Unlock()
    {
        DataManager.Ins.SetCharacterUnlocked(CharacterName);
        GameManager.Ins.CharacterSpawnerManager?.OnCharacterUnlocked(CharacterName);
        Object.SetActive(false);
        AudioManager.Ins.PlaySFX2D("Reward");
    }
}
