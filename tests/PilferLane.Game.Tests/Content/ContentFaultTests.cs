using PilferLane.Game.Content;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Content;

public sealed class ContentFaultTests
{
    [Theory]
    [InlineData("skins.json", null, null, "content/skins.json: the file is missing")]
    [InlineData("rebirth.json", "\"rebirths\":", "rebirths:", "content/rebirth.json: broken JSON in line")]
    [InlineData("characters.json", "\"name\": \"Dawdle\"", "\"name\": \"Dawdle\", \"legs\": 0", "toys[dawdle], field 'legs' is unknown")]
    [InlineData("characters.json", "\"id\": \"dawdle\"", "\"id\": \"nibbet\"", "toys[nibbet], field 'id' is used twice")]
    [InlineData("characters.json", "toy.zib", "toy.zab", "toys[zib], field 'model' names the unknown model 'toy.zab'")]
    [InlineData("equipment.json", "hit.pin", "hit.pan", "items[pin], field 'hitSound' names the unknown sound 'hit.pan'")]
    [InlineData("rebirth.json", "\"requiredToys\": [\"", "\"requiredToys\": [\"x", "rebirths[0], field 'requiredToys' names the unknown character")]
    [InlineData("opponents.json", "\"intelligence\": 0.", "\"intelligence\": 7.", "field 'intelligence' is 7.")]
    [InlineData("equipment.json", "\"price\": 0", "\"price\": \"free\"", "items[mallet], field 'price' must be a whole number")]
    public void A_fault_is_one_line_that_says_where_it_is(string file, string? sound, string? faulty, string expected)
    {
        using var folder = TemporaryFolder.CopyOf(ContentFolder.Shipped.FullPath);
        if (sound == null)
            File.Delete(folder.File(file));
        else
            File.WriteAllText(folder.File(file), File.ReadAllText(folder.File(file)).Replace(sound, faulty));

        string message = Assert.Throws<ContentException>(() => new GameContent(new ContentFolder(folder.Path))).Message;
        Assert.StartsWith($"content/{file}", message);
        Assert.Contains(expected, message);
        Assert.DoesNotContain('\n', message);
    }
}
