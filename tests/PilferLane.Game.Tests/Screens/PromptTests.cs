/*
 * Holds the interaction prompt by key or pointer in a running game and checks what that does to
 * the toy, the money, the sounds and the prompt itself. Offer is the common start: it finds a toy
 * that suits the mode, points the prompt at it and runs a frame. The hold tests then let simulated
 * time pass, some with a change made midway. The two placement tests set a screen size and use
 * PutToyAt to move the toy relative to the camera.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>
/// The prompt is pointed at far-off toys by hand, so that no trigger hides it when a toy's state changes.
/// </summary>
public sealed class PromptTests : IDisposable
{
    private const string Toy = "nibbet";

    private readonly HeadlessGame game;
    private readonly RecordedSounds sounds = new();
    private readonly UIInteractTradeable prompt;

    public PromptTests()
    {
        game = QuietTown.Start(new GameOptions { Prepare = host => host.Audio.Output = sounds });
        prompt = game.Prompt;
    }

    private ICharacterIdentity Rival => game.Bases[1].characterIdentity!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Purchase", "cash")]
    [InlineData("Sell", "cash")]
    [InlineData("Steal", "Steal")]
    public void A_full_hold_acts_once_sounds_and_hides_the_prompt(string mode, string sound)
    {
        var toy = Offer(mode);
        Assert.StartsWith(mode, prompt.actionText!.Text);
        Assert.StartsWith("Nibbet", prompt.infoText!.Text);
        Assert.Equal(mode == "Purchase", prompt.incomeUnit!.Object.IsActive);

        // Two seconds is several times the length of a hold, so the single sound below also shows
        // that keeping the key down does not act again.
        game.HoldKey(Keys.E, 2);

        Assert.True(mode switch { "Purchase" => toy.isOwned, "Sell" => !toy.Object.IsActive, _ => toy.isStolen });
        Assert.Single(sounds.Names, sound);
        Assert.False(prompt.IsUIActive());
    }

    [Fact]
    public void An_early_release_undoes_the_hold_and_the_next_one_starts_from_nothing()
    {
        var toy = Offer("Purchase");
        // The second round must give the same figures as the first. Progress left over from the
        // first 0.25 seconds would push the bar past 0.6.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Press(prompt);
            game.RunSeconds(0.25);
            Assert.InRange(prompt.fillBar.FillAmount, 0.5f, 0.6f);
            Assert.False(prompt.actionText!.Object.IsActive);

            game.Release();
            game.RunSeconds(0.5);
            Assert.Equal(
                (0, 1, 1), (prompt.fillBar.FillAmount, prompt.background!.Alpha, prompt.background.Rect.Scale));
            Assert.True(prompt.actionText.Object.IsActive && !toy.isOwned);
        }
    }

    [Theory]
    [InlineData("target")]
    [InlineData("mode")]
    [InlineData("hidden")]
    public void A_change_under_the_finger_starts_the_hold_afresh_for_what_the_prompt_shows_now(string change)
    {
        var first = Offer("Sell");
        var toy = first;
        // The prompt has to start in another mode here, so that the later ShowSellUI is a real
        // change. In the other cases it shows Sell from the start.
        if (change == "mode")
            prompt.ShowStealUI();
        game.KeyDown(Keys.E);
        game.RunSeconds(0.3);

        if (change == "target")
            prompt.Setup(toy = game.Stock(game.PlayerBase, Toy));
        else if (change == "hidden")
            prompt.HideUI();
        prompt.ShowSellUI();
        // The key has been down for 0.6 seconds in all, but only the 0.3 since the change may
        // count. A hold carried over would have finished and played "cash" by now.
        game.RunSeconds(0.3);
        Assert.DoesNotContain("cash", sounds.Names);
        Assert.InRange(prompt.fillBar.FillAmount, 0.5f, 0.7f);

        game.RunSeconds(0.3);
        game.KeyUp(Keys.E);
        Assert.Single(sounds.Names, "cash");
        Assert.False(toy.Object.IsActive);
        // A sale deactivates the toy that was sold. After a change of target the first toy must
        // still be there, and in the other cases it is the one sold.
        Assert.Equal(change != "target", !first.Object.IsActive);
    }

    [Theory]
    [InlineData("Purchase", "pooled")]
    [InlineData("Purchase", "bought")]
    [InlineData("Sell", "pooled")]
    [InlineData("Sell", "carried off")]
    [InlineData("Steal", "carried off")]
    [InlineData("Purchase", "player down")]
    [InlineData("Sell", "player down")]
    [InlineData("Steal", "player down")]
    public void An_action_that_no_longer_applies_changes_nothing(string mode, string mishap)
    {
        var toy = Offer(mode);
        float money = game.Money;
        game.KeyDown(Keys.E);
        game.RunSeconds(0.4);

        // The last arm serves "player down". The mishap is only prepared here and runs after 0.4
        // seconds of holding, just before the hold would complete.
        Action happen = mishap switch
        {
            "pooled" => () => game.Spawner.ReturnCharacterToPool(toy, toy.CharacterData),
            "bought" => () => toy.OnAIGetBuy(Rival),
            "carried off" => () => toy.OnCharacterStolen(true, game.Bases[2].characterIdentity!),
            _ => () => game.Player.TakeDamage(Vector3.Zero, 1),
        };
        happen();
        // The state is read after the mishap, which may itself change the owner or deactivate the
        // toy, so only what the hold does later counts as a difference. Money was read earlier, so
        // the mishap must leave that alone as well.
        var before = (toy.Object.IsActive, toy.isOwned, toy.isStolen, toy.characterIdentity);
        // This brings the hold to 0.6 seconds, enough for an action that still applied to go
        // through.
        game.RunSeconds(0.2);

        Assert.Equal(money, game.Money);
        Assert.Equal(before, (toy.Object.IsActive, toy.isOwned, toy.isStolen, toy.characterIdentity));
        Assert.DoesNotContain(sounds.Names, name => name is "cash" or "Steal");
    }

    /// <summary>
    /// The cases fit 10 / distance, kept between 0.5 and 1.5: 10 / 8 gives 1.25, 10 / 40 gives 0.25
    /// and is raised to 0.5, and 10 / 2 gives 5 and is lowered to 1.5.
    /// </summary>
    [Theory]
    [InlineData(8, 1.25f)]
    [InlineData(40, 0.5f)]
    [InlineData(2, 1.5f)]
    public void The_prompt_floats_over_its_toy_and_shrinks_with_distance(float distance, float scale)
    {
        game.Host.ScreenSize = new Vector2(1600, 720);
        var eye = Camera.Main!.Transform;
        PutToyAt(eye.Position + eye.Forward * distance);

        Assert.Equal(scale, prompt.Rect.Scale, 0.01f);
        // The toy lies straight ahead, at the screen's centre (800, 360). The prompt's pivot is
        // expected 200 pixels from there vertically, whatever the scale.
        var heldAt = Vector2.Transform(prompt.pivot, prompt.Rect.Frame.ToScreen);
        Assert.Equal(0, Vector2.Distance(new Vector2(800, 560), heldAt), 1f);
    }

    [Fact]
    public void Wherever_its_toy_is_the_prompt_can_be_reached_and_covers_no_button()
    {
        game.Host.ScreenSize = new Vector2(800, 450);
        var eye = Camera.Main!.Transform;
        var buttons = game.Hud.Object.GetAllInChildren<PressableWidget>();
        // The offsets are in the camera's own space: four far off to the sides, one on its axis at
        // the opposite side in depth, and one in the camera itself, where the distance is zero.
        Vector3[] offsets = [new(5, 3, 1), new(-5, 3, 1), new(5, -3, 1), new(-5, -3, 1), new(0, 0, -2), Vector3.Zero];
        foreach (var offset in offsets)
        {
            PutToyAt(eye.ToWorld(offset));

            Assert.True(game.CanReach(prompt));
            Assert.DoesNotContain(buttons, button => game.BoundsOf(button).Overlaps(game.BoundsOf(prompt)));
        }
    }

    private void PutToyAt(Vector3 position)
    {
        var toy = Offer("Purchase");
        // An enabled agent could move the toy away from the given position during the frame below,
        // which the prompt needs to follow it.
        toy.navMeshAgent!.Enabled = false;
        toy.Transform.Position = position;
        game.RunFrame();
    }

    private TradeableCharacterController Offer(string mode)
    {
        // A purchase needs a toy that is still walking. A sale needs one in base 0, and a theft
        // one in base 1, the base of Rival.
        var toy = mode == "Purchase"
            ? game.Walker(Toy)
            : game.Stock(game.Bases[mode == "Sell" ? 0 : 1], Toy);
        Action show =
            mode switch { "Purchase" => prompt.ShowPurchaseUI, "Sell" => prompt.ShowSellUI, _ => prompt.ShowStealUI };
        prompt.Setup(toy);
        show();
        game.RunFrame();
        return toy;
    }
}
