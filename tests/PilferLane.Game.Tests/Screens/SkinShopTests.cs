/*
 * Clicks skins in the shop and checks which one the player wears, which one is marked as selected
 * and what is unlocked. The constructor opens the shop, so a test starts with its cells on view.
 * Worn reads the skin objects on the player and Selected the cells in the shop, so the two can be
 * seen to differ while a locked skin is only being looked at.
 */
using PilferLane.Game.Core.Data;
using PilferLane.Game.Player;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>Wearing and earning skins.</summary>
public sealed class SkinShopTests : IDisposable
{
    private readonly HeadlessGame game = new(MenuActions.WithAds);
    private readonly UIShop shop;

    public SkinShopTests() => shop = game.Open<UIShop>(game.Hud.shopBtn);

    /// <summary>
    /// Single also demands that exactly one skin object is active, so two worn together would fail
    /// the test.
    /// </summary>
    private CharacterSkinType Worn =>
        game.Player.Object.GetInChildren<CharacterSkinManager>()!.items.Single(skin => skin.Value.IsActive).Key;

    private CharacterSkinType Selected =>
        shop.Shown<ItemSkin>().Single(cell => cell.selectedItem.IsActive).data.skinType;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_unlocked_skin_is_worn_at_once_and_a_locked_one_is_only_selected_until_the_shop_closes()
    {
        game.Click(CellOf(CharacterSkinType.Skin2));
        Assert.Equal((CharacterSkinType.Skin2, CharacterSkinType.Skin2), (Worn, Selected));
        Assert.False(shop.unlockBtn.Object.IsActive);

        game.Click(CellOf(CharacterSkinType.Skin9));
        Assert.Equal((CharacterSkinType.Skin2, CharacterSkinType.Skin9), (Worn, Selected));
        Assert.True(game.CanReach(shop.unlockBtn));

        game.Click(shop.closeBtn);
        game.Open<UIShop>(game.Hud.shopBtn);
        // The reopened shop goes back to the worn skin and forgets the locked one that was
        // selected before closing.
        Assert.Equal(CharacterSkinType.Skin2, Selected);
        Assert.False(shop.unlockBtn.Object.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_skin_is_earned_only_by_watching_the_ad_to_its_end(bool watches)
    {
        var ad = game.Services!.Stage.FullScreen;
        var cell = CellOf(CharacterSkinType.Skin9);
        game.Click(cell);
        game.Click(shop.unlockBtn);
        // Without watching, the ad is closed as soon as it is shown. Otherwise the test first
        // waits for the continue button, which marks the end of the ad.
        game.RunUntil(() => ad.IsShown);
        if (watches)
            game.RunUntil(() => ad.ContinueButton.Object.IsActive);
        game.Click(ad.CloseButton);
        game.RunSeconds(0.5);

        // Skin1 is what the player wears at the start, so an ad cut short must leave it on.
        Assert.Equal(watches ? CharacterSkinType.Skin9 : CharacterSkinType.Skin1, Worn);
        Assert.Equal(watches, game.Data.IsSkinUnlocked(cell.data));
        Assert.Equal((!watches, !watches), (cell.lockedItem.IsActive, shop.unlockBtn.Object.IsActive));
    }

    private ItemSkin CellOf(CharacterSkinType type) =>
        shop.Shown<ItemSkin>().Single(cell => cell.data.skinType == type);
}
