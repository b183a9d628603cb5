/*
 * Writes a toy's details onto separate world labels and swaps them for an alert while a thief
 * carries the toy. The toy's controller fills the lines through SetupWithNumbers when it is
 * initialized, and later calls SetAllTextVisibility as a theft begins and ends. Text and
 * visibility are independent: writing a line doesn't show it, and hiding it keeps its text. Any
 * label may be unassigned, and the other lines still work.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.World;

/// <summary>
/// The label over a toy: mutation, name, rarity, income and price, or an alert while it is being stolen.
/// </summary>
public sealed class TradeableCharacterText : SceneComponent
{
    private const float AddedLineRise = 0.11f;

    /// <summary>The top line, which shows the mutation.</summary>
    public WorldLabel? rarityText;
    public WorldLabel? nameText;

    /// <summary>The line that shows the rarity.</summary>
    public WorldLabel? typeText;
    public WorldLabel? moneyPerSecondText;
    public WorldLabel? moneyTradeText;
    public WorldLabel? alertText;
    public string defaultName = "Default Name";
    public string defaultType = "Default Type";
    public string defaultMoneyPerSecond = "0/s";
    public string defaultMoneyTrade = "$0";

    public void SetNameText(string newText) => Write(nameText, newText, "Name");

    public void SetTypeText(string newText) => Write(typeText, newText, "Type");

    public void SetMoneyPerSecondText(string newText) => Write(moneyPerSecondText, newText, "MoneyPerSecond");

    public void SetMoneyTradeText(string newText) => Write(moneyTradeText, newText, "MoneyTrade");

    public void SetRareText(string mutation) => Write(rarityText, mutation, "Rare");

    /// <summary>
    /// An empty result means either a blank line or no label at all.
    /// </summary>
    public string GetNameText() => nameText?.Text ?? "";

    public string GetTypeText() => typeText?.Text ?? "";

    public string GetMoneyPerSecondText() => moneyPerSecondText?.Text ?? "";

    public string GetMoneyTradeText() => moneyTradeText?.Text ?? "";

    public void SetupWithNumbers(string name, string type, float moneyPerSecond, string moneyTrade, string mutation)
    {
        // Written apart from the rest because SetupAllTexts leaves the top line alone. The
        // controller passes an empty string for a toy without a mutation, which blanks the line
        // but keeps it active.
        SetRareText(mutation);
        // F0 rounds to a whole number without grouping: 1500.7 becomes "$1501/S".
        SetupAllTexts(name, type, $"${moneyPerSecond:F0}/S", moneyTrade);
    }

    public void SetupAllTexts(string name, string type, string moneyPerSecond, string moneyTrade)
    {
        SetNameText(name);
        SetTypeText(type);
        SetMoneyPerSecondText(moneyPerSecond);
        SetMoneyTradeText(moneyTrade);
    }

    /// <summary>
    /// The mutation line and the visibility of the lines stay as they were.
    /// </summary>
    public void ResetToDefault() => SetupAllTexts(defaultName, defaultType, defaultMoneyPerSecond, defaultMoneyTrade);

    /// <summary>
    /// The flags are separate: a theft passes (false, true), and its end passes (true, false).
    /// </summary>
    public void SetAllTextVisibility(bool isVisible, bool alertTextVisible)
    {
        ReadOnlySpan<WorldLabel?> lines = [rarityText, nameText, typeText, moneyPerSecondText, moneyTradeText];
        foreach (var line in lines)
            line?.Object.SetActive(isVisible);
        alertText?.Object.SetActive(alertTextVisible);
    }

    /// <summary>For template authors: gives a label without a top line one in the style of its name line.</summary>
    public void AddText()
    {
        // An existing top line makes a second call do nothing; without a name line there is no
        // style to copy.
        if (rarityText != null || nameText == null)
            return;

        // Both lines share a parent, so local positions compare directly: a name at height 0.30
        // puts the new line at 0.41.
        var position = nameText.Transform.LocalPosition + Vector3.UnitY * AddedLineRise;
        var line = nameText.Transform.Parent!.Object.AddChild("RarityText", position);
        rarityText = line.Add(new WorldLabel
        {
            Text = "Rare",
            Size = nameText.Size,
            Color = nameText.Color,
            OutlineColor = nameText.OutlineColor,
            MaxWidth = nameText.MaxWidth,
            Range = nameText.Range,
        });
    }

    /// <summary>For template authors: assigns the lines from the label's children by their names.</summary>
    public void AutoFindTextComponents()
    {
        // The top line is looked up under the first child, the others from this transform. A
        // failed lookup keeps the label already assigned.
        rarityText = LineIn(Transform.Children.FirstOrDefault(), "RarityText") ?? rarityText;
        nameText = LineIn(Transform, "Name") ?? nameText;
        typeText = LineIn(Transform, "Type") ?? typeText;
        moneyPerSecondText = LineIn(Transform, "MoneyPerSecond") ?? moneyPerSecondText;
        moneyTradeText = LineIn(Transform, "MoneyTrade") ?? moneyTradeText;
        alertText = LineIn(Transform, "AlertText") ?? alertText;
        // True means that the field is assigned after the search, perhaps from before it.
        Log.Info($"Auto-found components: Name={nameText != null}, Type={typeText != null}, "
            + $"MoneyPerSecond={moneyPerSecondText != null}, MoneyTrade={moneyTradeText != null}");

        static WorldLabel? LineIn(Transform? parent, string name) => parent?.FindChild(name)?.Object.Get<WorldLabel>();
    }

    protected override void OnEnable()
    {
        WorldCameraFollowManager.Ins.Register(Transform);
        // Only the alert is reset here, so whoever hid the other lines must show them again, as
        // the controller does before it pools a stolen toy.
        alertText?.Object.SetActive(false);
    }

    protected override void OnDisable() => WorldCameraFollowManager.Existing?.Unregister(Transform);

    private static void Write(WorldLabel? line, string text, string lineName)
    {
        // A missing label costs only its own text: the warning names the line and the caller
        // carries on.
        if (line == null)
            Log.Warning($"{lineName} Text chưa được gán hoặc không tìm thấy!");
        else
            line.Text = text;
    }
}
