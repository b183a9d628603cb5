/*
 * Draws one toy's entry from its data and from whether DataManager counts it as unlocked. SetData
 * must come before UpdateUI, which reads the stored toy and can be called again when the unlocked
 * state may have changed.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Screens;

/// <summary>One cell of the index: a nameless silhouette until the toy has stood in the player's base.</summary>
public sealed class ItemIndex : SceneComponent
{
    public required ImageWidget icon;
    public required TextWidget nameText;
    public required TextWidget rarityText;
    public required TextWidget mutationText;

    public SOTradeableCharacterData data { get; private set; } = null!;

    public void SetData(SOTradeableCharacterData data)
    {
        this.data = data;
        UpdateUI();
    }

    public void UpdateUI()
    {
        bool isFound = DataManager.Ins.GetCharacterUnlocked(data);
        icon.Sprite = data.characterSprite;
        // Black tints the sprite down to its outline. Rarity and mutation below are shown either
        // way.
        icon.Color = isFound ? Color.White : Color.Black;
        nameText.Text = isFound ? data.characterName : "";
        rarityText.Text = GameUtility.RarityToColoredString(data.rarity);
        mutationText.Text = GameUtility.MutationToColoredString(data.characterMutations);
    }
}
