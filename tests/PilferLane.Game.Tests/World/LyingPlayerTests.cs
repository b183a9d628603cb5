using PilferLane.Engine;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>
/// What the town's triggers make of a knocked-down player. Its lying body carries its tag but is nobody: rules that
/// ask only for the tag see it, rules that ask who it is don't.
/// </summary>
public sealed class LyingPlayerTests : IDisposable
{
    /// <summary>Enough to knock the player down on the spot.</summary>
    private const float Nudge = 1;

    private readonly HeadlessGame game = QuietTown.Start();

    private Vector3 Hips => game.Player.Transform.FindChild("Hips")!.Position;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_walker_for_sale_that_passes_over_a_lying_player_offers_itself_to_nobody()
    {
        var toy = game.Walker();
        game.RunSeconds(1);
        var way = toy.navMeshAgent!.Velocity.Flat().Direction();
        game.Teleport(toy.Transform.Position + way * 4);
        game.Player.TakeDamage(game.Player.Transform.Position - way, Nudge);

        float nearest = float.MaxValue;
        game.RunUntil(() =>
        {
            Assert.False(game.Prompt.IsUIActive());
            nearest = MathF.Min(nearest, Vector3.Distance(Hips.Flat(), toy.Transform.Position.Flat()));
            return !game.Player.IsDown;
        });

        Assert.InRange(nearest, 0, 0.5f);
        Assert.Null(toy.nearbyCharacterIdentity);
        Assert.Null(toy.characterIdentity);
    }

    /// <summary>
    /// A blow takes the player out of its own toy's reach, which hides the sale. The body that lies there is tagged but
    /// nobody: the toy offers it nothing, and still hides its prompt when the body goes.
    /// </summary>
    [Fact]
    public void A_player_lying_across_its_toy_is_offered_nothing_and_its_going_still_hides_the_toy_s_prompt()
    {
        var toy = game.Stock(game.PlayerBase, "nibbet");
        toy.navMeshAgent!.Enabled = false;
        game.Teleport(toy.Transform.Position);
        Assert.StartsWith("Sell", game.Prompt.actionText!.Text);
        Assert.True(game.Prompt.IsUIActive());

        game.Player.TakeDamage(game.Player.Transform.Position, Nudge);
        game.RunSeconds(0.5);
        toy.Transform.Position = Hips with { Y = toy.Transform.Position.Y };
        game.RunSeconds(1);
        Assert.True(game.Player.IsDown);
        Assert.False(game.Prompt.IsUIActive());

        // Pointed at the toy by hand, as the toy itself would for a player standing there.
        game.Prompt.Setup(toy);
        game.Prompt.ShowSellUI();
        toy.Transform.Position += Vector3.UnitX * 5;
        game.RunFrames(2);
        Assert.True(game.Player.IsDown);
        Assert.False(game.Prompt.IsUIActive());
    }

    [Fact]
    public void A_player_lying_on_its_plate_collects_nothing_and_collects_on_getting_up_there()
    {
        var slot = game.Stock(game.PlayerBase, "nibbet").CharacterSlotController!;
        var plate = slot.Transform.Position with { Y = slot.positionTf.Position.Y };
        game.Teleport(plate);
        game.Player.TakeDamage(plate, Nudge);
        float money = game.Money;

        game.RunSeconds(2.5);
        Assert.True(game.Player.IsDown);
        Assert.True(slot.income > 0);
        Assert.Equal(money, game.Money);

        float earned = slot.income;
        game.RunUntil(() => !game.Player.IsDown);
        game.RunFrames(2);
        Assert.True(game.Money >= money + earned, $"{game.Money} after {money} and {earned} earned");
        Assert.Equal(0, slot.income);
    }
}
