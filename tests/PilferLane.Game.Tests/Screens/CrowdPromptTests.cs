/*
 * Checks which toy the purchase prompt offers when several are in touch, and what a held key or
 * mouse button does as toys come and go. The player stands at one spot on the lane; Stand makes a
 * toy that does not walk and Move warps it in or out of reach, running frames so that the triggers
 * notice. The crowd test uses toys that really walk past instead. Purchases are judged by
 * ownership and by the money spent.
 */
using PilferLane.Engine.Input;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>
/// The prompt among many toys, which the player touches and leaves through the real triggers, holding E or the mouse.
/// The toys stand where they are put, still walking for sale.
/// </summary>
public sealed class CrowdPromptTests : IDisposable
{
    /// <summary>Well outside every toy's trigger.</summary>
    private const float Away = 6;

    private readonly HeadlessGame game = QuietTown.Start();
    private readonly Vector3 spot;

    public CrowdPromptTests()
    {
        var map = game.Content.Map;
        spot = Vector3.Lerp(map.LaneStart, map.LaneEnd, 0.3f);
        game.Teleport(spot);
        // Read back after the teleport, so that distances are measured from where the player
        // really stands.
        spot = game.Player.Transform.Position;
    }

    private UIInteractTradeable Prompt => game.Prompt;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hold_keeps_its_toy_while_dearer_ones_come_and_go(bool byKey)
    {
        // The cheap toy is alone in reach and so has the prompt before the hold begins.
        var cheap = Stand("nibbet", 0.3f);
        var (dearer, dearest) = (Stand("steeps", Away), Stand("rumpadum", Away));
        Assert.Same(cheap, Prompt.Target);
        float money = game.Money;

        if (byKey)
            game.KeyDown(Keys.E);
        else
            game.Press(Prompt);
        game.RunSeconds(0.15);
        // This toy stands nearer than the held one, 0.2 against 0.3, and still must not take the
        // prompt over.
        Move(dearer, 0.2f);
        Move(dearest, 0.5f);
        Move(dearest, Away);
        Assert.Same(cheap, Prompt.Target);
        game.RunSeconds(0.4);
        // Both are let go whichever was used, which keeps one path for the key and the mouse.
        game.KeyUp(Keys.E);
        game.Release();

        Assert.True(cheap.isOwned);
        Assert.False(dearer.isOwned || dearest.isOwned);
        // Exactly one price is gone, so the dearer toys were not charged for either.
        Assert.Equal(money - cheap.CharacterData.purchasePrice, game.Money);
    }

    [Fact]
    public void Leaving_a_toy_hides_the_prompt_only_when_it_shows_that_toy_and_the_nearest_still_in_touch_takes_it()
    {
        var far = Stand("nibbet", 0.7f);
        var near = Stand("puddlewick", 0.15f);
        var middle = Stand("dawdle", 0.45f);
        var last = Stand("boinkle", 0.3f);
        // The toy at 0.3 has the prompt although another stands at 0.15, so nearness alone does
        // not decide while a toy is shown.
        Assert.Same(last, Prompt.Target);

        Move(far, Away);
        Assert.True(Prompt.IsUIActive());
        Assert.Same(last, Prompt.Target);

        Move(last, Away);
        Assert.True(Prompt.IsUIActive());
        // With the shown toy gone, the choice is between 0.15 and 0.45, and the nearer one takes
        // the prompt.
        Assert.Same(near, Prompt.Target);
        Assert.Equal(UIInteractTradeable.InteractionType.Purchase, Prompt.currentInteractionType);
        Assert.StartsWith("Puddlewick", Prompt.infoText!.Text);

        Move(near, Away);
        Move(middle, Away);
        // Only now is no toy in touch, which is what hides the prompt.
        Assert.False(Prompt.IsUIActive());
    }

    [Fact]
    public void A_key_held_before_the_prompt_appears_buys_the_toy_it_shows()
    {
        var toy = Stand("dawdle", Away);
        game.KeyDown(Keys.E);
        // The key is held for a second with nothing in reach, so the stroke is clearly older than
        // the prompt.
        game.RunSeconds(1);

        Move(toy, 0.3f);
        game.RunSeconds(0.7);
        game.KeyUp(Keys.E);

        Assert.True(toy.isOwned);
    }

    [Fact]
    public void In_a_passing_crowd_a_held_key_buys_one_toy_whose_prompt_it_filled()
    {
        string[] kinds = ["nibbet", "steeps", "dawdle", "rumpadum", "puddlewick", "boinkle"];
        // Seconds for which the prompt was being held on each toy, summed frame by frame.
        var held = new Dictionary<TradeableCharacterController, double>();
        var walkers = new List<TradeableCharacterController>();
        float money = game.Money;
        TradeableCharacterController? heldOn = null;

        game.KeyDown(Keys.E);
        for (int frame = 0; frame < 20 / HeadlessHost.FrameSeconds; frame++)
        {
            // A new toy sets out every 30 frames and the kinds go round in a circle: the seventh
            // is a nibbet again.
            if (frame % 30 == 0)
                walkers.Add(game.Walker(kinds[walkers.Count % kinds.Length]));
            game.RunFrame();

            // Null on a frame without a hold, so a hold may pass to another toy only after at
            // least one such frame.
            var target = Prompt.IsHolding ? Prompt.Target! : null;
            Assert.True(heldOn == null || target == null || target == heldOn, "A hold changed its toy.");
            heldOn = target;
            if (target != null)
                held[target] = held.GetValueOrDefault(target) + HeadlessHost.FrameSeconds;
        }

        game.KeyUp(Keys.E);
        var bought = Assert.Single(walkers, toy => toy.isOwned);
        // The bought toy must have had a full hold of its own, not time begun on another. Half a
        // frame of slack absorbs rounding in the sum.
        Assert.True(held[bought] > Prompt.holdTime - HeadlessHost.FrameSeconds / 2);
        Assert.Equal(money - bought.CharacterData.purchasePrice, game.Money);
    }

    [Fact]
    public void After_a_purchase_the_prompt_moves_on_and_a_key_still_down_waits_for_a_fresh_stroke()
    {
        var second = Stand("nibbet", 0.5f);
        var first = Stand("dawdle", 0.3f);
        Assert.Same(first, Prompt.Target);
        game.KeyDown(Keys.E);
        game.RunSeconds(0.7);
        Assert.True(first.isOwned);

        // Longer than the 0.7 seconds that bought the first toy, so a hold that ran on would have
        // bought the second as well.
        game.RunSeconds(1);
        Assert.Same(second, Prompt.Target);
        Assert.True(Prompt.IsUIActive());
        Assert.False(second.isOwned);

        // Letting go is what arms the prompt again; the next stroke then buys as usual.
        game.KeyUp(Keys.E);
        game.HoldKey(Keys.E, 0.7);
        Assert.True(second.isOwned);
    }

    [Fact]
    public void A_hold_whose_toy_walks_out_of_reach_does_nothing_and_the_next_toy_waits_for_a_fresh_stroke()
    {
        var next = Stand("nibbet", 0.5f);
        var first = Stand("dawdle", 0.3f);
        Assert.Same(first, Prompt.Target);
        float money = game.Money;

        game.KeyDown(Keys.E);
        // Too short to complete the purchase, so the toy leaves in the middle of the hold.
        game.RunSeconds(0.2);
        Move(first, Away);
        Assert.Same(next, Prompt.Target);
        // Long enough to buy the next toy, if the old stroke counted for it.
        game.RunSeconds(1);
        Assert.False(first.isOwned || next.isOwned);
        Assert.Equal(money, game.Money);

        game.KeyUp(Keys.E);
        game.HoldKey(Keys.E, 0.7);
        Assert.True(next.isOwned);
    }

    /// <summary>A new toy for sale that stands still at a distance from the player.</summary>
    private TradeableCharacterController Stand(string kind, float distance)
    {
        var toy = game.Walker(kind);
        // Must come before Move, which gives the toy a destination and runs frames in which it
        // would walk off.
        toy.navMeshAgent!.Speed = 0;
        Move(toy, distance);
        return toy;
    }

    /// <summary>Puts a toy at a distance from the player, still on its way down the lane.</summary>
    private void Move(TradeableCharacterController toy, float distance)
    {
        toy.navMeshAgent!.Warp(spot + Vector3.UnitX * distance);
        toy.SetDestination(game.Content.Map.LaneEnd);
        // Gives the triggers time to report the toy's arrival or departure before the caller looks
        // at the prompt.
        game.RunFrames(2);
    }
}
