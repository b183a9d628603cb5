/*
 * Checks the shipped toys, skins, paints and names against limits that hold for whole groups of
 * them. Named picks a group of models by the prefix of their names, and Content is the shared
 * shipped content, so the tests only read it.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content;
using PilferLane.Game.Core.Data;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Content;

/// <summary>What the rules and the renderer take for granted about the game's own models.</summary>
public sealed class ShippedModelTests
{
    private static GameContent Content => ShippedContent.Value;

    [Fact]
    public void Every_toy_fits_a_slot_has_a_key_and_stays_within_the_drawing_budget()
    {
        // Assert.All passes on an empty list, so the count also proves that there was something to
        // check. It has to change when a toy is added or removed.
        Assert.Equal(27, Named("toy.").Count);
        Assert.All(Named("toy."), toy =>
        {
            Assert.InRange(toy.Max.Y, 1, 2.3f);
            Assert.InRange(toy.Max.X - toy.Min.X, 0.5f, 2);
            Assert.InRange(toy.Shapes.Length, 15, 56);
            Assert.Contains(toy.Joints, joint => joint.Name.EndsWith("Key"));
        });
    }

    [Fact]
    public void Every_skin_has_exactly_the_joints_of_the_shared_figure()
    {
        Assert.Equal(9, Named("skin.").Count);
        var shared = Content.Models["figure"].Joints.ToArray();
        // Compares joint by joint in order, with name, parent index and offset, so a reordered
        // skin fails too.
        Assert.All(Named("skin."), skin => Assert.Equal(shared, skin.Joints.ToArray()));
    }

    [Fact]
    public void A_mutation_repaints_all_but_the_face_and_keeps_the_parts_apart()
    {
        var toy = Content.Models["toy.rumpadum"];
        var face = Content.Models.PaintsOf(toy.Name).Where(paint => paint.Keep).Select(paint => paint.Paint).ToList();
        // One look for each mutation in the order of the enum's values, the first of which leaves
        // the toy as it is.
        var looks = Enum.GetValues<CharacterMutations>()
            .Select(mutation => Content.Mutations.Of(toy, mutation)).ToList();

        Assert.NotEmpty(face);
        Assert.Same(toy, looks[0]);
        Assert.All(looks.Skip(1), look =>
        {
            // Intersect yields the paints that the look still shares with the toy, so anything
            // beyond the face that was not repainted fails here.
            Assert.Equal(face, look.Paints.Intersect(toy.Paints));
            // Two parts repainted alike would merge in Distinct and lower the count.
            Assert.Equal(toy.Paints.Length, look.Paints.Distinct().Count());
        });
        Assert.Equal([false, false, false, false, true], looks.Select(look => look.Paints.Any(paint => paint.Rainbow)));
    }

    [Fact]
    public void Toy_names_read_after_your_in_the_theft_notice()
    {
        // "Your {name} has been stolen by ..." turns ungrammatical with an article or a possessive in the name.
        string[] leadWords = ["the", "a", "an", "your", "my"];
        // Only the whole first word counts, in any case: "The Baker" fails and "Theo" passes.
        Assert.All(
            Content.Characters.Values,
            toy => Assert.DoesNotContain(toy.characterName.Split(' ')[0].ToLowerInvariant(), leadWords));
    }

    private static List<ModelDefinition> Named(string prefix) =>
        [.. Content.Models.Values.Where(model => model.Name.StartsWith(prefix))];
}
