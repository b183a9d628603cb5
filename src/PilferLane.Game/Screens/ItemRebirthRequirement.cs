using PilferLane.Engine;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.World;

namespace PilferLane.Game.Screens;

/// <summary>One toy that a rebirth needs: a silhouette, lit when such a toy stands in the player's base.</summary>
public sealed class ItemRebirthRequirement : RebirthRow<SOTradeableCharacterData>
{
    /// <summary>The first placed toy of the same name, whatever its mutation.</summary>
    public static SOTradeableCharacterData? FindInPlayerBase(SOTradeableCharacterData? wanted) => GameManager.Ins
        .GetPlayerBase()
        ?.GetCharacters()
        .Select(toy => toy.CharacterData)
        .FirstOrDefault(placed => placed.characterName == wanted?.characterName);

    public override void Setup(SOTradeableCharacterData? data)
    {
        if (data == null)
            return;

        var placed = FindInPlayerBase(data);
        titleText.Text = data.characterName;
        iconImage.Sprite = (placed ?? data).characterSprite;
        iconImage.Color = placed == null ? Color.Black : Color.White;
        if (placed != null)
            UIManager.Ins.GetUI<UIRebirth>().ConditionToRebirth(this);
    }
}
