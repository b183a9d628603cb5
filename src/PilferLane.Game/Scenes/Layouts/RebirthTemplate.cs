/*
 * Builds the rebirth panel as two headed columns and hands their widgets to a UIRebirth. The left
 * column holds a well with the required toys and the money bar, above the rebirth button; the
 * right one holds a scrolling list of rewards. Both lists are left empty here: UIRebirth receives
 * their transforms together with the Requirement and Reward templates for the entries. The Reborn
 * stamp is added to the panel's body last, so it lies across both columns.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>Lays out the rebirth screen: what it takes on the left, what it gives on the right.</summary>
public static class RebirthTemplate
{
    private const float ColumnWidth = 416;
    private const float HeadingHeight = 40;
    private const float ButtonHeight = 72;
    private const float RewardHeight = 72;
    private const float RewardIcon = 58;

    public static Template<UIRebirth> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(PanelKit.Middle(900, 620), "Rebirth", Palette.Rebirth, content.Icon("rebirth"));
        var needs = AddColumn(panel.Body, Place.AlongLeft(ColumnWidth), "You need");
        var gains = AddColumn(panel.Body, Place.AlongRight(ColumnWidth), "You get");

        // The bottom inset of 72 + 14 = 86 leaves room for the button. Inside, the toys reach 42 +
        // 196 = 238 from the top and the money note 78 + 30 = 108 from the bottom, so the well
        // needs a height of 346 or more.
        var well = needs.AddBox("Well", Place.Fill(0, ButtonHeight + 14, 0, 0), Boxes.Well).Rect;
        well.AddText("Toys", Place.AlongTop(30, gap: 8), "These toys in your base", Lettering.Note(20));
        var toys = well.AddRect("Requirements", Place.AlongTop(196, gap: 42));
        toys.Object.Add(new ListLayout { Horizontal = true, Centered = true, Spacing = 12 });
        well.AddText("Money", Place.AlongBottom(30, gap: 78), "and more money than this", Lettering.Note(20));
        // Used twice, for the bar and for the amount written over it, so that they stay aligned.
        var barPlace = Place.AlongBottom(54, gap: 20, inset: 22);
        var rebirth = needs.AddButton(
            Place.AlongBottom(ButtonHeight), "Rebirth", Palette.Rebirth, content.Icon("rebirth"), textSize: 32);

        // The order of entries counts: the bar is added before the cash text that it would
        // otherwise cover, and the stamp comes after everything else. The first rebirth level is
        // skipped, so rebirthLevels[0] is content.RebirthLevels[1]. The panel's own title doubles
        // as the level text.
        return new UIRebirth
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            rebirthBtn = rebirth,
            rebirthLevels = [.. content.RebirthLevels.Skip(1)],
            itemRebirthUnlock = Reward(),
            itemRebirthRequirement = Requirement(),
            unlockContent = AddRewardList(gains).Transform,
            requirementContent = toys.Transform,
            fillBar = well.AddBar(barPlace, Palette.Green),
            cashRequire = well.AddText("Cash", barPlace, "", Lettering.Bold(26)),
            levelText = panel.Title,
            rebornMark = AddRebornMark(panel.Body, content).Object,
        };
    });

    /// <returns>The room under the column's heading.</returns>
    private static ScreenRect AddColumn(ScreenRect body, Place place, string heading)
    {
        var column = body.AddRect(heading, place);
        // Raised 6 above the column's top edge, the heading ends at 34, and the room below starts
        // at 40 - 4 = 36.
        column.AddText("Heading", Place.AlongTop(HeadingHeight, gap: -6), heading, Lettering.Plain(27));
        return column.AddRect("Room", Place.Fill(0, 0, 0, HeadingHeight - 4));
    }

    private static ScreenRect AddRewardList(ScreenRect column)
    {
        // The hint takes the foot of the column, and PanelKit.AboveHint keeps the list off it.
        column.AddHint("It costs all your toys and money.");
        return column.AddScrollingList(PanelKit.AboveHint).Content;
    }

    private static ScreenRect AddRebornMark(ScreenRect body, GameContent content)
    {
        var stamp = Boxes.Plastic(Palette.Gold, 30) with { Outline = 6, Shadow = Boxes.Shadow };
        var mark = body.AddBox("Reborn", Place.At(Anchor.Center, 0, 30, 460, 130), stamp).Rect;
        mark.Turn = 6;
        // Covers 16 to 126 from the left of the stamp, which is where the text starts.
        mark.AddImage("Icon", Place.At(Anchor.Left, 16, 4, 110, 110), content.Icon("rebirth"));
        mark.AddText("Text", Place.Fill(126, 12, 24, 4), "Reborn!", Lettering.Bold(68));
        return mark;
    }

    /// <summary>
    /// Only the height is given, as these rows go into a vertical list. The 72 is shared out as 6
    /// above the title, 31 for the title, 24 for the info and 11 below it. RewardIcon sets both the
    /// picture's box and targetHeight, which keeps the two equal.
    /// </summary>
    private static Template<ItemRebirthUnlock> Reward() => PanelKit.Card(new(0, RewardHeight), row =>
        new ItemRebirthUnlock
        {
            iconImage = row.AddImage("Icon", Place.At(Anchor.Left, 16, 2, RewardIcon, RewardIcon)),
            targetHeight = RewardIcon,
            titleText = row.AddText("Title", Place.Fill(88, 35, 12, 6), "", Lettering.Plain(24).Left()),
            infoText = row.AddText("Info", Place.Fill(88, 11, 12, 37), "", Lettering.Note(18).Left()),
        });

    /// <summary>
    /// Here only the width is given, as the list runs sideways. Two cards and the 12 between them
    /// take 372 of the column's 416; three would need 564.
    /// </summary>
    private static Template<ItemRebirthRequirement> Requirement() => PanelKit.Card(new(180, 0), card =>
    {
        card.AddBox("Disc", Place.At(Anchor.Top, 0, -18, 124, 124), Boxes.Disc(Palette.Rebirth));
        return new ItemRebirthRequirement
        {
            iconImage = card.AddImage("Icon", Place.At(Anchor.Top, 0, -10, 138, 138)),
            titleText = card.AddText("Name", Place.AlongBottom(30, gap: 14, inset: 10), "", Lettering.Plain(22)),
        };
    });
}
