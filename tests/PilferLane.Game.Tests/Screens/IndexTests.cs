/*
 * Tests the collection index, opened from the HUD of a game set up for the player alone. Each tab
 * stands for one mutation and fills the list with one cell per toy. A cell stays nameless with a
 * black icon until that toy, in that mutation, has stood in the player's base.
 */
using PilferLane.Engine;
using PilferLane.Engine.UI;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>The collection index and its tabs.</summary>
public sealed class IndexTests : IDisposable
{
    private readonly HeadlessGame game = new(GameOptions.Alone);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_tab_lists_its_mutation_by_rarity_and_otherwise_in_catalogue_order()
    {
        // Turns the spawner's data round before the index is first opened, so an order taken from
        // there would show up as wrong.
        Array.Reverse(game.Spawner.characterSpawnData);
        var index = game.Open<UIIndex>(game.Hud.indexBtn);
        Assert.Equal(Enum.GetValues<CharacterMutations>(), index.toggleButtons.Select(tab => tab.mutation));

        foreach (var tab in index.toggleButtons)
        {
            game.Click(tab.button);
            var toys = index.Shown<ItemIndex>().ConvertAll(cell => cell.data);
            // The catalogue is split evenly, with the same number of toys for each mutation.
            Assert.Equal(game.Content.Characters.Count / index.toggleButtons.Length, toys.Count);
            Assert.All(toys, toy => Assert.Equal(tab.mutation, toy.characterMutations));
            Assert.Equal(["Dawdle", "Puddlewick", "Nibbet", "Sir Steeps"], toys[..4].Select(toy => toy.characterName));
            Assert.Equal(CharacterRarity.VandrelGod, toys[^1].rarity);
        }
    }

    [Fact]
    public void A_toy_is_found_in_the_one_mutation_that_has_stood_in_the_base()
    {
        // Opened once before the toy is stocked, so the second opening has to refresh a screen
        // that already exists.
        var index = game.Open<UIIndex>(game.Hud.indexBtn);
        game.Click(index.closeBtn);
        game.Stock(game.PlayerBase, "dawdle-gold");
        game.Open<UIIndex>(game.Hud.indexBtn);
        // The first tab must stay blank throughout: owning the gold Dawdle does not reveal the
        // plain one.
        Assert.All(
            index.Shown<ItemIndex>(), cell => Assert.Equal(("", Color.Black), (cell.nameText.Text, cell.icon.Color)));

        game.Click(index.toggleButtons[1].button);
        var found = Assert.Single(index.Shown<ItemIndex>(), cell => cell.icon.Color == Color.White);
        Assert.Equal(
            ("Dawdle", "<color=#00FF00>Common</color>", "<color=#FFD700>Gold</color>"),
            (found.nameText.Text, found.rarityText.Text, found.mutationText.Text));
    }

    [Fact]
    public void Tabs_change_while_time_is_stopped_and_an_opening_starts_at_the_top_of_the_first()
    {
        var index = game.Open<UIIndex>(game.Hud.indexBtn);
        var list = index.container.Object.GetInParents<ScrollArea>()!;
        game.Click(index.toggleButtons[2].button);
        game.ScrollDownTo(index.Shown<ItemIndex>()[^1]);
        // Clicking the tab that is already selected must not send the list back to the top.
        game.Click(index.toggleButtons[2].button);
        AssertSelected(index, 2);
        Assert.True(list.Offset > 0);

        // Closed in the middle of a change of tabs.
        game.Click(index.toggleButtons[3].button);
        game.Click(index.closeBtn);
        game.Open<UIIndex>(game.Hud.indexBtn);
        // The interrupted change must leave nothing behind, neither on the fourth tab nor in the
        // scroll position.
        AssertSelected(index, 0);
        Assert.Equal(0, list.Offset);
    }

    /// <summary>
    /// Checks all the tabs, so one left switched on beside the right one fails too. The scale is
    /// compared exactly, which means the change of tabs must have finished by then.
    /// </summary>
    private static void AssertSelected(UIIndex index, int selected)
    {
        foreach (var (number, tab) in index.toggleButtons.Index())
        {
            bool isOn = number == selected;
            Assert.Equal((isOn, isOn, !isOn), (tab.isOn, tab.onState!.IsActive, tab.offState!.IsActive));
            Assert.Equal(isOn ? 1.1f : 1, tab.button.Rect.Scale);
            Assert.Equal(isOn ? Color.White : Color.Gray, tab.button.Image!.Color);
        }
    }
}
