using PilferLane.Engine.UI;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Screens;

/// <summary>One reward of a rebirth.</summary>
public sealed class ItemRebirthUnlock : RebirthRow<RebirthUnlocked>
{
    public required TextWidget infoText;

    /// <summary>The icon's height in canvas units.</summary>
    public float targetHeight = 65;

    public override void Setup(RebirthUnlocked unlocked)
    {
        var equipment = unlocked.isUnlockedEquipment ? unlocked.unlockedEquipment : null;
        titleText.Text = equipment?.name ?? unlocked.title;
        infoText.Text = unlocked.info;
        iconImage.Sprite = equipment?.icon ?? unlocked.icon;
        UpdateIconSize();
    }

    /// <summary>Gives the icon the target height and its sprite's proportions.</summary>
    public void UpdateIconSize()
    {
        if (iconImage.Sprite?.Size is { } size)
            iconImage.Rect.Size = size.Y == 0 ? size : size * (targetHeight / size.Y);
    }
}
