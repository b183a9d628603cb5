/*
 * Runs the whole game headless for a second and compares the models drawn on each figure with the
 * opponent outfits and player skins of the shipped content.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>Nobody takes a thief for themselves.</summary>
public sealed class OutfitTests
{
    [Fact]
    public void Every_opponent_wears_an_outfit_of_its_own_and_the_player_its_skin()
    {
        using var game = new HeadlessGame();
        game.RunSeconds(1);
        var skins = game.Content.Skins.Select(skin => skin.Model).ToHashSet();
        var outfits = game.Content.OpponentOutfits.ToHashSet();

        // Assert.All passes on an empty collection, so the test first makes sure that there are
        // opponents to look at.
        Assert.NotEmpty(game.Manager.Opponents);
        Assert.All(game.Manager.Opponents, opponent =>
        {
            var worn = Worn(opponent.Object).ToList();
            // Demands exactly one match, so two outfits worn at once fail just as none does.
            Assert.Single(worn, outfits.Contains);
            Assert.DoesNotContain(worn, skins.Contains);
        });
        Assert.Equal([game.Content.Skins[0].Model], Worn(game.Player.Object).Where(skins.Contains));
    }

    private static IEnumerable<ModelDefinition> Worn(Engine.Scenes.SceneObject figure) =>
        figure.GetAllInChildren<ModelRenderer>().Select(renderer => renderer.Model);
}
