using PilferLane.Engine;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Opponents;

/// <summary>Dresses an opponent in one of its skins, drawn at random.</summary>
public sealed class AIRandomSkin : SceneComponent
{
    public required SceneObject[] npcSkins;

    public void SetRandomSkin()
    {
        foreach (var skin in npcSkins)
            skin.SetActive(false);
        if (npcSkins.Length > 0)
            GameRandom.Pick(npcSkins).SetActive(true);
    }

    protected override void OnCreate() => SetRandomSkin();
}
