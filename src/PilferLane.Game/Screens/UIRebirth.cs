using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;
using PilferLane.Game.World;

namespace PilferLane.Game.Screens;

/// <summary>
/// Shows what the next rebirth gives and what it takes, and performs it: the player's toys and money are traded
/// for a larger base and a starting sum.
/// </summary>
public sealed class UIRebirth() : PopInScreen(OpenSeconds)
{
    private const float OpenSeconds = 0.3f;
    private const float FillSeconds = 0.3f;

    public required ButtonWidget closeBtn;
    public required ButtonWidget rebirthBtn;

    /// <summary>Indexed by the number of rebirths performed. The last level is offered again and again.</summary>
    public required IReadOnlyList<SORebirthLevelData> rebirthLevels;
    public required ITemplate<ItemRebirthUnlock> itemRebirthUnlock;
    public required ITemplate<ItemRebirthRequirement> itemRebirthRequirement;
    public required Transform unlockContent;
    public required Transform requirementContent;
    public required ImageWidget fillBar;
    public required TextWidget cashRequire;
    public required TextWidget levelText;

    /// <summary>Tells that the rebirth is done, since the rest of the screen stays as it was.</summary>
    public required SceneObject rebornMark;

    /// <summary>The rows whose toy stood in the base when the screen opened.</summary>
    private readonly List<ItemRebirthRequirement> requirements = [];
    private SORebirthLevelData currentRebirthLevel = null!;
    private int cachedRebirthIndex = -1;
    private bool isOfferOpen;

    public override void Open()
    {
        base.Open();
        cachedRebirthIndex = Math.Min(DataManager.Ins.GetCurrentRebirth(), rebirthLevels.Count - 1);
        currentRebirthLevel = rebirthLevels[cachedRebirthIndex];
        isOfferOpen = true;
        rebornMark.SetActive(false);

        requirements.Clear();
        ClearItems(unlockContent);
        ClearItems(requirementContent);
        SpawnItems(currentRebirthLevel.RebirthUnlockeds, unlockContent, itemRebirthUnlock);
        SpawnItems(currentRebirthLevel.requiredCharacter, requirementContent, itemRebirthRequirement);
        UpdateUI();
        CheckConditionCanRebirth(currentRebirthLevel);
        AnimateOpen();
    }

    public void ConditionToRebirth(ItemRebirthRequirement rebirthRequirement) => requirements.Add(rebirthRequirement);

    /// <summary>Works once for each opening, and only if the toys and the money are still there.</summary>
    public void Rebirth()
    {
        rebirthBtn.Interactable = false;
        if (!isOfferOpen || !HasToysFor(currentRebirthLevel) || !HasMoneyFor(currentRebirthLevel))
            return;

        isOfferOpen = false;
        Host.Save.InOneWrite(StartAgain);
        Hud.Screen.UpdateMoneyText();
        AudioManager.Ins.PlaySFX("Reward");
        rebornMark.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn.Clicked += CloseDirectly;
        rebirthBtn.Clicked += Rebirth;
    }

    private static bool HasToysFor(SORebirthLevelData level) =>
        level.requiredCharacter.All(toy => ItemRebirthRequirement.FindInPlayerBase(toy) != null);

    private static bool HasMoneyFor(SORebirthLevelData level) => DataManager.Ins.GetCurrentMoney() > level.requiredCash;

    private static void ClearItems(Transform parent)
    {
        for (int i = parent.Children.Count - 1; i >= 0; i--)
            parent.Children[i].Object.DestroyNow();
    }

    private static void SpawnItems<T>(IEnumerable<T> items, Transform parent, ITemplate<RebirthRow<T>> template)
    {
        foreach (var item in items)
            template.Instantiate(parent).Setup(item);
    }

    private void StartAgain()
    {
        DataManager.Ins.SetCurrentRebirth(cachedRebirthIndex + 1);

        // Toys that the start of the game is still putting back go with the rest.
        var home = GameManager.Ins.GetPlayerBase()!;
        home.DiscardUnrestoredCharacters();
        foreach (var toy in home.GetCharacters())
            toy.CharacterSlotController?.OnSellCharacter();
        home.SetRebirthLevel(currentRebirthLevel);

        DataManager.Ins.SetCurrentMoney(currentRebirthLevel.startingCash);
    }

    private void UpdateUI()
    {
        float money = DataManager.Ins.GetCurrentMoney();
        long required = currentRebirthLevel.requiredCash;

        // On real time, like the opening, which would otherwise stop the bar short when it stops the game.
        Tween.KillAll(fillBar);
        fillBar.TweenFill(required > 0 ? Maths.Clamp01(money / required) : 1, FillSeconds).OnRealTime();
        cashRequire.Text = $"{GameUtility.FormatCurrency(money)}/{GameUtility.FormatCurrency(required, 2)}";
        levelText.Text = $"Rebirth {cachedRebirthIndex + 1} of {rebirthLevels.Count}";
    }

    private void CheckConditionCanRebirth(SORebirthLevelData level) =>
        rebirthBtn.Interactable = requirements.Count == level.requiredCharacter.Count && HasMoneyFor(level);
}
