/*
 * Fills one container with the catalogue's toys whose mutation matches the selected tab. Creation
 * reads the catalogue once, sorted by rarity, and wires the tabs; each opening goes back to the
 * first tab, and a click on another moves the selection. Both paths set activeToggleIndex before
 * they filter, since the filter takes its mutation from that tab, and then hand the result to a
 * pool of cells that grows but never shrinks.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core.Data;
using PilferLane.Game.World;

namespace PilferLane.Game.Screens;

/// <summary>The collection index: every toy of the catalogue, found or not, on a tab for each mutation.</summary>
public sealed class UIIndex : PopInScreen
{
    private const float SelectedTabScale = 1.1f;
    private const float TabScaleSeconds = 0.15f;
    private const float TabColorSeconds = 0.2f;

    public required ButtonWidget closeBtn;
    public required ToggleButton[] toggleButtons;
    public required ITemplate<ItemIndex> itemPrefab;
    public required Transform container;

    private readonly List<ItemIndex> itemPool = [];
    private List<SOTradeableCharacterData> allCharacters = [];
    private int activeToggleIndex;

    public override void Open()
    {
        base.Open();
        activeToggleIndex = 0;
        foreach (var (index, tab) in toggleButtons.Index())
        {
            bool isActive = index == activeToggleIndex;
            SetToggleState(index, isActive);
            AnimateButtonColor(tab.button, isActive ? Color.White : Color.Gray);
            // Set at once, not tweened, so a tab left enlarged or half scaled at the last closing
            // starts at its proper size.
            tab.button.Rect.Scale = isActive ? SelectedTabScale : 1;
        }

        PopulateContent(CharactersOfActiveTab());
        AnimateOpen();
    }

    public void OnToggleClick(int index)
    {
        // A click on the selected tab leaves the list alone, and with it the scroll position.
        if (index == activeToggleIndex)
            return;

        // These three steps need the old index, so they come before the assignment; the filter
        // needs the new one.
        SetToggleState(activeToggleIndex, false);
        SetToggleState(index, true);
        AnimateToggle(activeToggleIndex, index);
        activeToggleIndex = index;
        PopulateContent(CharactersOfActiveTab());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn.Clicked += CloseDirectly;
        // With no spawner manager or no data the list stays empty, and every tab shows no toys.
        var catalogue = GameManager.Ins.CharacterSpawnerManager?.characterSpawnData ?? [];
        // OrderBy is stable: toys of equal rarity keep their catalogue order.
        allCharacters = [.. catalogue.Select(entry => entry.characterData).OrderBy(data => data.rarity)];
        SetupToggleButtons();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var tab in toggleButtons)
        {
            Tween.KillAll(tab.button.Rect);
            if (tab.button.Image is { } image)
                Tween.KillAll(image);
        }
    }

    private static void AnimateButtonColor(ButtonWidget button, Color color)
    {
        if (button.Image is not { } image)
            return;

        // A quick second switch would otherwise leave two tweens writing the same colour. Real
        // time keeps the fade going while game time is stopped.
        Tween.KillAll(image);
        image.TweenColor(color, TabColorSeconds).OnRealTime();
    }

    private static void AnimateTab(ToggleButton tab, float scale, Ease ease, Color color)
    {
        Tween.KillAll(tab.button.Rect);
        tab.button.Rect.TweenScale(scale, TabScaleSeconds).WithEase(ease).OnRealTime();
        AnimateButtonColor(tab.button, color);
    }

    private void SetupToggleButtons()
    {
        foreach (var (index, tab) in toggleButtons.Index())
        {
            // Each pass of the loop has its own index, so each handler keeps the number of its
            // tab.
            tab.button.Clicked += () => OnToggleClick(index);
            SetToggleState(index, false);
        }
    }

    private void SetToggleState(int index, bool state)
    {
        var tab = toggleButtons[index];
        tab.isOn = state;
        tab.onState?.SetActive(state);
        tab.offState?.SetActive(!state);
    }

    private void AnimateToggle(int fromIndex, int toIndex)
    {
        AnimateTab(toggleButtons[fromIndex], 1, Ease.OutQuad, Color.Gray);
        AnimateTab(toggleButtons[toIndex], SelectedTabScale, Ease.OutBack, Color.White);
    }

    private List<SOTradeableCharacterData> CharactersOfActiveTab() =>
        allCharacters.FindAll(data => data.characterMutations == toggleButtons[activeToggleIndex].mutation);

    private void PopulateContent(List<SOTradeableCharacterData> characters)
    {
        // With 12 cells pooled, 8 toys fill cells 0 to 7 and hide 8 to 11; 15 toys first add three
        // cells.
        while (itemPool.Count < characters.Count)
            itemPool.Add(itemPrefab.Instantiate(container));

        foreach (var (index, cell) in itemPool.Index())
        {
            if (index < characters.Count)
                cell.SetData(characters[index]);
            cell.Object.SetActive(index < characters.Count);
        }

        // Otherwise the new tab would open at the old one's scroll offset.
        container.Object.GetInParents<ScrollArea>()?.Offset = 0;
    }

    /// <summary>One tab. Its button's image is tinted grey while another tab is selected.</summary>
    public sealed class ToggleButton
    {
        public required ButtonWidget button;
        public SceneObject? onState;
        public SceneObject? offState;
        public required CharacterMutations mutation;
        public bool isOn;
    }
}
