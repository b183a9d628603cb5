/*
 * Checks in a running game what the item in the player's hand does: whom a swing hits, and how
 * equipping, switching off and removing items change the hand, the speeds and the button. Items go
 * through the shared EquipmentManager, and the effects are read from the player's models, its
 * config and the HUD. Opponents are placed relative to the player by Ahead.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Opponents;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Player;

/// <summary>Attack and mobility items in the player's hand.</summary>
public sealed class EquipmentTests : IDisposable
{
    private readonly HeadlessGame game = QuietTown.Start(new GameOptions());

    private static EquipmentManager Inventory => EquipmentManager.Ins;

    private IEnumerable<string> InHand => game.Player.Object.GetAllInChildren<ModelRenderer>()
        .Select(renderer => renderer.Model.Name)
        .Where(name => name.StartsWith("item.", StringComparison.Ordinal));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_swing_hits_the_nearest_opponent_ahead_and_presses_during_the_cool_down_are_dropped()
    {
        var vibrator = new CountingVibrator();
        game.Host.Vibrator = vibrator;
        game.Teleport(Vector3.Zero);
        // The first opponent is the closest but stands behind the player, and the second is
        // further ahead than the third, so only the third may fall.
        AIController[] opponents = [Ahead(0, -1), Ahead(1, 2.6f), Ahead(2, 1.5f)];

        game.HoldKey(Keys.F);
        // This press falls into the cool-down of the first. If it counted, the vibrator would
        // report two hits.
        game.HoldKey(Keys.F);

        Assert.Equal([false, false, true], opponents.Select(opponent => opponent.IsDown));
        Assert.Equal(1, vibrator.Count);
    }

    [Fact]
    public void A_player_who_is_down_cannot_hit()
    {
        game.Teleport(Vector3.Zero);
        var opponent = Ahead(0, 1.5f);
        // The player has to be down before the key is pressed; the opponent stands at a distance
        // at which a swing would otherwise hit.
        game.Player.TakeDamage(game.Player.Transform.Position, 1);

        game.HoldKey(Keys.F);

        Assert.False(opponent.IsDown);
    }

    [Fact]
    public void Hand_speed_and_attack_button_follow_the_equipped_item_and_its_switch()
    {
        var (config, balloon) = (game.Player.Config, game.Content.Equipment["balloon"]);
        // Items change the speeds in the config object itself, so the starting values are copied
        // here for the later comparisons.
        var (walk, run) = (config.moveSpeed, config.runSpeed);
        AssertState("item.mallet", walk, run, canAttack: true, "Active");

        // An item that has not been added to the inventory is refused, and the mallet stays in
        // hand.
        Assert.False(Inventory.EquipItem(balloon));
        Inventory.AddItem(balloon);
        Inventory.EquipItem(balloon);
        // The balloon's one value replaces both walking and running speed, and it cannot be used
        // to attack.
        AssertState("item.balloon", balloon.effectValue, balloon.effectValue, canAttack: false, "Active");

        game.Click(game.Hud.EquipmentButton);
        AssertState("", walk, run, canAttack: false, "Inactive");

        // Removing the switched-off balloon brings back the mallet, switched on: the inactive
        // state does not pass to the next item.
        Inventory.RemoveItem(balloon);
        AssertState("item.mallet", walk, run, canAttack: true, "Active");

        Inventory.ClearInventory();
        AssertState("", walk, run, canAttack: false, "Active");

        void AssertState(string held, float moveSpeed, float runSpeed, bool canAttack, string caption)
        {
            Assert.Equal((held, moveSpeed, runSpeed), (string.Concat(InHand), config.moveSpeed, config.runSpeed));
            Assert.Equal((canAttack, caption), (game.Hud.AttackBtn.Object.IsActive, game.Hud.EquipmentText.Text));
        }
    }

    private AIController Ahead(int index, float distance)
    {
        var (opponent, player) = (game.Manager.Opponents[index], game.Player.Transform);
        // Follows the player's facing, so a negative distance puts the opponent behind. The two
        // frames afterwards let the move take effect before the test acts.
        opponent.SetNavmeshDestinationImmediately(player.Position + player.Forward * distance);
        game.RunFrames(2);
        return opponent;
    }
}
