/*
 * Writes small model files to a temporary folder, loads them with ModelLibrary and checks the
 * joints, shapes and paints that come out. Each test hands Load only the entries inside the
 * "models" object, written with single quotes, and Load adds the rest. Positions are compared as
 * whole-number texts made by Text, in the order in which the library lists the shapes.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Models;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Content;

/// <summary>The format of the model files.</summary>
public sealed class ModelFileTests
{
    /// <summary>
    /// Must stay a constant, because the attributes below build their arguments from it.
    /// </summary>
    private const string Box = "'shape': 'box', 'paint': '#ff0000'";

    /// <summary>
    /// A full ring of 4 steps by 360 / 4 = 90 degrees, so that no copy lands on the first. An arc
    /// includes both of its ends: 3 copies over 180 degrees step by 180 / (3 - 1) = 90.
    /// </summary>
    [Theory]
    [InlineData("'at': [1, 0, 2], 'mirror': true", "1,0,2 -1,0,2")]
    [InlineData("'repeat': { 'count': 3, 'step': [0, 2, 0] }", "0,0,0 0,2,0 0,4,0")]
    [InlineData("'at': [0, 0, 1], 'ring': { 'count': 4 }", "0,0,1 1,0,0 0,0,-1 -1,0,0")]
    [InlineData("'ring': { 'count': 3, 'axis': 'z', 'about': [0, 1, 0], 'arc': 180 }", "0,0,0 1,1,0 0,2,0")]
    public void A_line_makes_the_copies_that_it_asks_for(string extras, string expected)
    {
        var model = Load($"'a': {{ 'shapes': [{{ {Box}, 'size': 1, {extras} }}] }}")["a"];

        Assert.Equal(expected, string.Join(' ', model.Shapes.Select(shape => Text(shape.Position))));
    }

    [Fact]
    public void A_mirrored_joint_becomes_a_pair_whose_rods_lie_relative_to_it_and_lean_apart()
    {
        var model = Load($$"""
            'a': { 'joints': [
              { 'name': 'Arm', 'at': [1, 5, 0], 'mirror': true },
              { 'name': 'Hand', 'parent': 'Arm', 'at': [2, 5, 0], 'mirror': true, 'shapes': [
                { {{Box}}, 'from': [2, 5, 0], 'to': [8, 13, 0], 'size': 1 } ] } ] }
            """)["a"];

        // Joint 1 is the left arm at (-1, 5, 0) and the left hand is at (-2, 5, 0), which leaves
        // an offset of (-1, 0, 0).
        Assert.Equal(new ModelJoint("LeftHand", 1, -Vector3.UnitX), model.Joints[3]);
        // Adds half the rod's length along its own Y axis to its middle, which gives its far end.
        // Relative to the hand the rod runs from (0, 0, 0) to (6, 8, 0), so the middle (3, 4, 0)
        // plus half of 10 along (0.6, 0.8, 0) is (6, 8, 0).
        Assert.Equal(["6,8,0", "-6,8,0"], model.Shapes.Select(shape =>
            Text(shape.Position + shape.Rotation.Rotate(Vector3.UnitY * shape.Size / 2))));
    }

    [Fact]
    public void A_model_can_be_inserted_or_built_upon_in_other_paints_before_it_is_written()
    {
        // "piece" comes last, so the entries above it refer forward. Its cone at (0, 0, 1) is
        // doubled to (0, 0, 2), turned to (2, 0, 0) and then moved up to (2, 1, 0).
        var models = Load("""
            'inserts': { 'shapes': [
              { 'model': 'piece', 'paint': '#00ff00', 'at': [0, 1, 0], 'turn': [0, 90, 0], 'size': 2 }] },
            'builds': { 'like': 'piece', 'paints': { 'tint': '#000000' } },
            'piece': { 'paints': { 'tint': '#ff0000' }, 'shapes': [
              { 'shape': 'cone', 'paint': 'tint', 'at': [0, 0, 1], 'size': 1 }] }
            """);

        var inserted = Assert.Single(models["inserts"].Shapes);
        Assert.Equal(("2,1,0", "2,2,2"), (Text(inserted.Position), Text(inserted.Size)));
        // "piece" is read after Tinted has run, so red shows that tinting left the stored model
        // alone.
        Assert.Equal(
            [Color.Green, Color.Black, Color.White, Color.Red],
            new[] { models["inserts"], models["builds"], models.Tinted("piece", Color.White), models["piece"] }
                .Select(model => model.Paints.Single().Color));
    }

    [Theory]
    [InlineData("'shapes': [{ 'shape': 'box', 'paint': 'mauve', 'size': 1 }]", "unknown paint 'mauve'")]
    [InlineData("'shapes': [{ 'model': 'b' }]", "names the unknown model 'b'")]
    [InlineData("'shapes': [{ 'model': 'a' }]", "a part of itself")]
    [InlineData($"'shapes': [{{ {Box}, 'size': [1, 0, 1] }}]", "field 'size' is 0")]
    [InlineData($"'shapes': [{{ {Box}, 'size': 1, 'from': [1, 1, 1], 'to': [1, 1, 1] }}]", "field 'to' must differ")]
    [InlineData("'joints': [{ 'name': 'Arm', 'parent': 'Body', 'at': [0, 0, 0] }]", "unknown joint 'Body'")]
    [InlineData("'joints': [{ 'name': 'Arm' }]", "field 'at' is missing")]
    public void A_mistake_is_reported_with_its_file_and_model(string model, string expected)
    {
        string message = Assert.Throws<ContentException>(() => Load($"'a': {{ {model} }}")).Message;

        Assert.StartsWith("content/models/trial.json: entry models.a", message);
        Assert.Contains(expected, message);
    }

    private static ModelLibrary Load(string models)
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.File("models"));
        // Swaps every single quote, so the entries can't hold an apostrophe in a text.
        File.WriteAllText(folder.File("models/trial.json"), $"{{ 'models': {{ {models} }} }}".Replace('\'', '"'));
        return ModelLibrary.Load(new ContentFolder(folder.Path));
    }

    /// <summary>
    /// The cast to int also turns a rounded -0 into a plain 0.
    /// </summary>
    private static string Text(Vector3 point) =>
        $"{(int)MathF.Round(point.X)},{(int)MathF.Round(point.Y)},{(int)MathF.Round(point.Z)}";
}
