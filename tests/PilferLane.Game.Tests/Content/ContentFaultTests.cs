using System.Text;
using PilferLane.Game.Content;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Content;

public sealed class ContentFaultTests
{
    [Theory]
    [InlineData("skins.json", null, null, "content/skins.json: the file is missing")]
    [InlineData("rebirth.json", "\"rebirths\":", "rebirths:", "content/rebirth.json: broken JSON in line")]
    [InlineData("characters.json", "\"Dawdle\"", "\"Dawdle\", \"legs\": 0", "toys[dawdle], field 'legs' is unknown")]
    [InlineData(
        "characters.json", "\"id\": \"dawdle\"", "\"id\": \"nibbet\"", "toys[nibbet], field 'id' is used twice")]
    [InlineData("characters.json", "toy.zib", "toy.zab", "toys[zib], field 'model' names the unknown model 'toy.zab'")]
    [InlineData(
        "equipment.json", "hit.pin", "hit.pan", "items[pin], field 'hitSound' names the unknown sound 'hit.pan'")]
    [InlineData("rebirth.json", "Toys\": [\"", "Toys\": [\"x", "rebirths[0], field 'requiredToys' names the unknown")]
    [InlineData("opponents.json", "\"intelligence\": 0.", "\"intelligence\": 7.", "field 'intelligence' is 7.")]
    [InlineData(
        "equipment.json", "\"price\": 0", "\"price\": \"no\"", "items[mallet], field 'price' must be a whole number")]
    [InlineData("equipment.json", "hit.pin", "hit\\npin", "names the unknown sound 'hit pin'")]
    [InlineData("equipment.json", "Rolling Pin", "Rouleau à pâte", "must be saved as UTF-8")]
    [InlineData("rebirth.json", "\"slots\": 8", "\"slots\": 80", "floors[0], field 'slots' is 80, but must be at most")]
    [InlineData("rebirth.json", "\"floor\": 2", "\"floor\": 3", "field 'floor' is 3, but must be at most 2")]
    [InlineData("skins.json", "skin.4", "toy.zib", "skins[Skin4], field 'model' must have exactly the joints")]
    [InlineData("map.json", "\"gives\": \"twirl\"", "\"gives\": \"zib\"", "'gives' must name an exclusive toy")]
    [InlineData("map.json", "\"gives\": \"twirl\"", "\"gives\": \"gildamane\"", "gives the exclusive toy 'twirl'")]
    [InlineData("models/icons.json", "icon.camera", "icon.lens", "content/models: the model 'icon.camera' is missing")]
    public void A_fault_is_one_line_that_says_where_it_is(string file, string? sound, string? faulty, string expected)
    {
        using var folder = TemporaryFolder.CopyOf(ContentFolder.Shipped.FullPath);

        // Latin-1 passes the file's bytes through as they are, and writes new accents as an old editor would.
        string path = folder.File(file);
        if (sound == null)
            File.Delete(path);
        else
            File.WriteAllText(path, File.ReadAllText(path, Encoding.Latin1).Replace(sound, faulty), Encoding.Latin1);

        string message = Assert.Throws<ContentException>(() => new GameContent(new ContentFolder(folder.Path))).Message;
        Assert.StartsWith($"content/{file.Split('/')[0]}", message);
        Assert.Contains(expected, message);
        Assert.DoesNotContain('\n', message);
    }
}
