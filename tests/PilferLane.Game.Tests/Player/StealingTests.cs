/*
 * Plays out thefts in a headless town game, from the prompt or a posted event through the carry to
 * the door of the player's base. Most tests stock a toy in the victim's base, take it with PickUp,
 * which skips the prompt, and then let GoHome walk the thief in or break the carry off. The
 * outcome is read from the toy, its old slot, the two bases, the HUD and the equipment. The test
 * framework builds a new instance per test, so the game is not shared between them.
 */
using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Player;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Player;

/// <summary>The player robbing opponents.</summary>
public sealed class StealingTests : IDisposable
{
    private readonly HeadlessGame game = QuietTown.Start(new GameOptions());

    private HomeBaseManager Victim => game.Bases[1];

    private CharacterSteal Thief => game.Player.Steal!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_toy_is_picked_up_at_the_prompt_and_changes_hands_at_the_players_door()
    {
        var toy = game.Stock(Victim, "clank");
        // Kept before the theft, because the slot has to be checked after the toy has moved to
        // another base.
        var oldSlot = toy.CharacterSlotController!;
        List<StolenInformation> posts = [];

        // At each piece of news: whether the victim's slot still holds the toy, and whether the player's base has it.
        List<(bool, bool)> places = [];
        // The state is sampled inside the callback, since both posts are over before the test
        // could look. At the second post the slot is already free while the player's base does not
        // have the toy yet, hence (false, false).
        game.Player.RegisterListener(EventID.OnStolenInformation, payload =>
        {
            posts.Add((StolenInformation)payload!);
            places.Add((oldSlot.isOccupied, game.PlayerBase.GetCharacters().Contains(toy)));
        });
        game.Teleport(oldSlot.Transform.Position);
        Assert.True(game.TryApproach(toy));

        game.HoldPrompt();
        var copy = Thief.stealTransform.Object.GetInChildren<ModelRenderer>()!;
        // During the carry the toy itself stays in its slot at half opacity, and an opaque copy is
        // what the thief holds.
        Assert.Equal((0.5f, 1f), (toy.Alpha(), copy.Alpha()));
        Assert.Equal(1, copy.Transform.Scale.Y, 0.01);
        Assert.False(game.Hud.BagBtn.Object.IsActive || game.Hud.AttackBtn.Object.IsActive);

        GoHome();
        string owner = Victim.characterIdentity!.CharacterName;
        // The flag is true at the pick-up and false at the delivery; both posts name the robbed
        // owner and the thief.
        Assert.Equal([new(true, owner, game.Player), new(false, owner, game.Player)], posts);
        Assert.Equal([(true, false), (false, false)], places);
        Assert.Equal([toy], game.PlayerBase.GetCharacters());
        Assert.True(toy.CanBeSoldBy(game.Player) && game.Data.GetCharacterUnlocked(toy.CharacterData));
        Assert.Equal((1f, false, true), (toy.Alpha(), oldSlot.isOccupied, copy.IsDestroyed));
        Assert.True(game.Hud.BagBtn.Object.IsActive && game.Hud.AttackBtn.Object.IsActive);
    }

    [Fact]
    public void Walking_along_a_row_of_toys_offers_each_in_its_turn()
    {
        game.FillUp(Victim);
        var first = Victim.GetCharacters()[0].Transform;
        // Measured in the first toy's own space, a Z within 0.5 of zero means the same row however
        // the base is turned. Sorting by distance makes the walk go along the row without doubling
        // back.
        var row = Victim.GetCharacters()
            .Where(toy => MathF.Abs(first.ToLocal(toy.Transform.Position).Z) < 0.5f)
            .OrderBy(toy => first.DistanceTo(toy.Transform))
            .ToList();
        // Without this a short row would let the loop below pass while proving next to nothing.
        Assert.True(row.Count > 2);
        game.Teleport(first.Position);

        foreach (var toy in row)
        {
            game.WalkTo(toy.Transform.Position);
            Assert.True(game.Prompt.IsUIActive() && game.Prompt.Target == toy);
        }
    }

    /// <summary>
    /// A key that is down when the prompt appears holds it: for a thief who walks up with it held, and for one who is
    /// knocked down at the toy and gets up there, with the key held since before the blow or pressed while lying.
    /// </summary>
    [Theory]
    [InlineData("walks up")]
    [InlineData("down mid-hold")]
    [InlineData("pressed while lying")]
    public void E_held_as_the_steal_is_offered_steals_the_toy(string how)
    {
        var toy = game.Stock(Victim, "clank");
        game.Teleport(toy.CharacterSlotController!.Transform.ToWorld(new Vector3(0, 0, 4)));
        // Pressed before the approach, so that the key is already down when the prompt appears.
        if (how == "walks up")
            game.KeyDown(Keys.E);
        // With E held the steal may complete during the approach itself, so a theft under way
        // counts as arriving.
        Assert.True(game.TryApproach(toy) || Thief.isSteal);

        if (how != "walks up")
        {
            // Close enough to lie, and get up, in the toy's reach.
            var toward = (game.Player.Transform.Position - toy.Transform.Position).Flat().Direction();
            game.WalkTo(toy.Transform.Position + toward * 0.4f);
            if (how == "down mid-hold")
                game.KeyDown(Keys.E);
            game.RunSeconds(0.2);
            // Only the mid-hold case has pressed the key by now; the hold must be running but not
            // yet complete when the blow lands.
            Assert.Equal(how == "down mid-hold", game.Prompt.IsHolding);

            game.Player.TakeDamage(game.Player.Transform.Position, 1);
            game.RunSeconds(0.5);
            if (how == "pressed while lying")
                game.KeyDown(Keys.E);
            game.RunUntil(() => !game.Player.IsDown);
            // Time spent lying with the key down must not have counted towards the steal.
            Assert.False(Thief.isSteal);
        }

        // No new stroke is made here: the key that is still down has to fill the prompt within a
        // second.
        Assert.True(game.TryRunUntil(() => Thief.isSteal, 1), $"The prompt shows {game.Prompt.actionText!.Text}.");
        Assert.Same(toy, Thief.tradeableCharacterController);
    }

    [Fact]
    public void A_toy_that_hovers_is_carried_with_its_underside_on_the_hands()
    {
        PickUp(game.Stock(Victim, "lunabaleen"));

        var copy = Thief.stealTransform.Object.GetInChildren<ModelRenderer>()!;
        // The model's lowest point is taken through the copy's transform, so its scale counts too.
        // A model whose lowest point lies above its origin must be carried that much lower to
        // touch the hands.
        var underside = copy.Transform.ToWorld(Vector3.UnitY * copy.Model.Min.Y);
        Assert.InRange(Thief.stealTransform.DistanceTo(underside), 0, 0.01f);
    }

    [Fact]
    public void A_player_who_is_down_picks_nothing_up()
    {
        // The blow comes first, so the steal event reaches a player who is already down.
        game.Player.TakeDamage(Vector3.Zero, 1);
        PickUp(game.Stock(Victim, "clank"));

        Assert.False(Thief.isSteal);
    }

    [Theory]
    [InlineData("full at the start")]
    [InlineData("full on arrival")]
    [InlineData("knocked down")]
    [InlineData("shut in")]
    public void A_theft_that_fails_leaves_the_toy_with_its_owner(string how)
    {
        var toy = game.Stock(Victim, "clank");
        // Filled before the pick-up here, but only after it in "full on arrival"; both cases then
        // run through the default branch and expect the same notice.
        if (how == "full at the start")
            game.FillUp(game.PlayerBase);
        PickUp(toy);

        switch (how)
        {
            case "knocked down":
                // No frame runs between the blow and the checks below, so the carry has to end
                // within this call.
                game.Player.TakeDamage(Vector3.Zero, 70);
                break;
            case "shut in":
                // The owner's door holds the thief in, who is put out on the doorstep, free to go. Beside the wall,
                // under the eaves, the thief is not in.
                var beside = Victim.Transform.ToWorld(new Vector3(9.4f, 0, -6));
                game.Teleport(beside);
                Victim.StartLockFloor(1);
                game.RunFrame();
                Assert.InRange(game.Player.Transform.DistanceTo(beside), 0, 0.1f);
                // The first lock is cancelled and the door opened by hand, so that the second lock
                // starts from an open door with the thief inside.
                Victim.floors[0].doorLockCTS!.Cancel();
                HomeBaseManager.SetFloorDoorState(Victim.floors[0], isLocked: false);

                game.Teleport(toy.CharacterSlotController!.Transform.Position);
                Victim.StartLockFloor(1);
                game.RunFrame();
                var away = Victim.Transform.ToWorld(new Vector3(0, 0, 6));
                Assert.True(game.TryWalkTo(() => away, () => game.Player.Transform.DistanceTo(away) < 1, 3));
                // The door is still shut, so the thief got away by being put outside and not by
                // the lock running out.
                Assert.False(Victim.floors[0].IsDoorUnlocked);
                break;
            default:
                game.FillUp(game.PlayerBase);
                GoHome();
                Assert.Equal("Your base is full. Sell some characters before you can steal new ones!", game.Notice());
                break;
        }

        Assert.Contains(toy, Victim.GetCharacters());
        Assert.Equal((false, false, 1f), (Thief.isSteal, toy.isStolen, toy.Alpha()));
        Assert.True(EquipmentManager.Ins.IsEquipmentActive);
    }

    [Fact]
    public void A_toy_stolen_on_its_way_frees_its_buyers_place_and_is_placed_only_once()
    {
        var toy = game.Walker();
        // The purchase reserves a place in the victim's base while the toy is still walking there.
        toy.OnAIGetBuy(Victim.characterIdentity!);
        PickUp(toy);

        GoHome();
        // Leaves time for anything remaining of the toy's walk to its buyer to place it a second
        // time.
        game.RunSeconds(3);

        Assert.Equal(0, Victim.Reserved());
        Assert.Equal([toy], game.PlayerBase.GetCharacters());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Equipment_won_during_a_carry_stays_off_until_the_carry_is_over(bool wasOn)
    {
        var inventory = EquipmentManager.Ins;
        var rocket = game.Content.Equipment["rocket"];
        float speed = game.Player.Config.moveSpeed;
        // Set before the pick-up, to show that the state after the carry does not depend on the
        // state before it.
        inventory.SwitchEquipment(wasOn);
        PickUp(game.Stock(Victim, "clank"));

        inventory.AddItem(rocket);
        inventory.EquipItem(rocket);
        // Equipping during the carry must leave the move speed as it was, and not merely keep the
        // item out of sight.
        Assert.Equal((false, speed), (inventory.IsEquipmentActive, game.Player.Config.moveSpeed));

        GoHome();
        // The rocket's value replaces the move speed rather than adding to it, and equipment comes
        // on even if it was off before.
        Assert.Equal((true, rocket.effectValue), (inventory.IsEquipmentActive, game.Player.Config.moveSpeed));
    }

    /// <summary>
    /// Posts the steal event on the toy directly, so neither reach nor a held key plays a part. The
    /// player is moved to the origin first, away from the toy.
    /// </summary>
    private void PickUp(TradeableCharacterController toy)
    {
        game.Teleport(Vector3.Zero);
        toy.PostEvent(EventID.OnCharacterSteal, toy);
    }

    /// <summary>
    /// Walks in from the origin until the carry ends, for whatever reason. The result of the walk
    /// is dropped, so callers must check the outcome themselves.
    /// </summary>
    private void GoHome()
    {
        game.Teleport(Vector3.Zero);
        game.TryWalkTo(() => game.PlayerBase.floors[0].lockPoint!.Position, () => !Thief.isSteal);
    }
}
