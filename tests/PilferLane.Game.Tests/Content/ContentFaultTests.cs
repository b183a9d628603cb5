/*
 * Breaks a copy of the shipped content in one place and checks the message of the ContentException
 * that loading throws. The copy is made anew for each case, so faults do not mix and the shipped
 * files stay untouched. Most cases replace a piece of text, which ties them to the exact wording
 * and spacing of the content files. The last test breaks two files at once to fix which of them is
 * reported.
 */
using System.Text;
using System.Text.Json.Nodes;
using PilferLane.Game.Content;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Content;

/// <summary>What someone who edits the content is told about a mistake.</summary>
public sealed class ContentFaultTests
{
    [Theory]
    [InlineData("empty slots", "content/map.json: entry basePlan.floors[0], field 'slots' must hold at least one slot")]
    [InlineData("huge solid", "content/map.json: entry scenery.props[82], field 'solid' is 1.0995116E+12, but must be at most 1000.")]
    public void A_fault_is_named_where_the_wrong_value_stands_not_where_it_first_does_harm(string fault, string expected)
    {
        using var content = new ContentCopy();
        // Edits the parsed JSON, since these faults sit at a certain index. The second sets the
        // third number of 'solid' to 2 to the 40th, 1,099,511,627,776, which the message shows as
        // 1.0995116E+12.
        content.Edit("map.json", map =>
        {
            if (fault == "empty slots")
                map["basePlan"]!["floors"]![0]!["slots"] = new JsonArray();
            else
                map["scenery"]!["props"]![82]!["solid"]![2] = 1L << 40;
        });

        string message = Assert.Throws<ContentException>(content.Load).Message;
        // The message has to begin with the place of the wrong value, so a later error caused by
        // that value would not pass.
        Assert.StartsWith(expected, message);
    }

    /// <summary>
    /// Each case gives the file, the text to replace, its replacement and a part of the message.
    /// Some replacements only put characters in front of what follows: with 99 inserted, a slots
    /// value of 8 reads 998, and the expected 'is 99' matches its start. The case with an escaped
    /// line break expects a space in its place, which keeps the message on one line. The accented
    /// name is written in Latin-1, whose single bytes for the accents are not valid UTF-8 there.
    /// </summary>
    [Theory]
    [InlineData("skins.json", null, null, "content/skins.json: the file is missing")]
    [InlineData("rebirth.json", "\"rebirths\":", "rebirths:", "content/rebirth.json: broken JSON in line")]
    [InlineData("characters.json", "\"Dawdle\"", "\"Dawdle\", \"legs\": 0", "toys[dawdle], field 'legs' is unknown")]
    [InlineData(
        "characters.json", "\"id\": \"dawdle\"", "\"id\": \"nibbet\"", "toys[nibbet], field 'id' is used twice")]
    [InlineData(
        "characters.json", "\"name\": \"Dawdle\"", "\"name\": \"Nibbet\"", "toys[dawdle], field 'name' is used twice")]
    [InlineData("characters.json", "\"Normal\": 16, \"Gold\": 6", "\"Normal\": 21, \"Gold\": 6",
        "toys[nibbet].initialPoolSize, field 'Normal' is 21, but must be at most 20")]
    [InlineData("characters.json", "\"Normal\": 16, \"Gold\": 6", "\"Plain\": 16, \"Gold\": 6",
        "toys[nibbet].initialPoolSize, field 'Plain' must name one of the mutations Normal, Gold")]
    [InlineData("characters.json", "toy.zib", "toy.zab", "toys[zib], field 'model' names the unknown model 'toy.zab'")]
    [InlineData(
        "equipment.json", "hit.pin", "hit.pan", "items[pin], field 'hitSound' names the unknown sound 'hit.pan'")]
    [InlineData("rebirth.json", "Toys\": [\"", "Toys\": [\"x", "rebirths[0], field 'requiredToys' names the unknown")]
    [InlineData("opponents.json", "\"intelligence\": 0.", "\"intelligence\": 7.", "field 'intelligence' is 7.")]
    [InlineData(
        "equipment.json", "\"price\": 0", "\"price\": \"no\"", "items[mallet], field 'price' must be a whole number")]
    [InlineData("equipment.json", "\"price\": 0", "\"price\": 10", "items[mallet], field 'price' must be 0 for the")]
    [InlineData("equipment.json", "\"price\": 1500,", "\"price\": 0,", "items[pin], field 'price' must be above 0")]
    [InlineData("map.json", "\"gives\": \"wand\"", "\"gives\": \"pin\"", "'gives' must name an item that is not sold")]
    [InlineData("equipment.json", "hit.pin", "hit\\npin", "names the unknown sound 'hit pin'")]
    [InlineData("equipment.json", "Rolling Pin", "Rouleau à pâte", "must be saved as UTF-8")]
    [InlineData("rebirth.json", "\"slots\": ", "\"slots\": 99", "freshStart.floors[0], field 'slots' is 99")]
    [InlineData("rebirth.json", "\"floor\": 2", "\"floor\": 3", "field 'floor' is 3, but must be at most 2")]
    [InlineData("skins.json", "skin.4", "toy.zib", "skins[Skin4], field 'model' must have exactly the joints")]
    [InlineData("skins.json", "\"outfit.sneak.rust\"", "\"skin.2\"", "field 'opponents' holds the player's skin 'skin.2'")]
    [InlineData("map.json", "\"gives\": \"twirl\"", "\"gives\": \"zib\"", "'gives' must name an exclusive toy")]
    [InlineData("map.json", "\"gives\": \"twirl\"", "\"gives\": \"gildamane\"", "gives the exclusive toy 'twirl'")]
    [InlineData("map.json", "\"on\": \"base.signpost\"", "\"on\": \"base.slot\"", "'on' names base.slot, which is")]
    [InlineData("models/icons.json", "icon.camera", "icon.lens", "content/models: the model 'icon.camera' is missing")]
    [InlineData("sounds.json", "\"id\": \"cash\"", "\"id\": \"coins\"", "must hold the sound 'cash'")]
    [InlineData("sounds.json", "\"id\": \"jump\"", "\"id\": \"hop\"", "must hold the sound 'jump'")]
    [InlineData("sounds.json", "\"bubble\"", "\"bauble\"", "effects[Button].tracks[0], field 'instrument'")]
    [InlineData("sounds.json", "\"G5:2\"", "\"G5;2\"", "effects[Button].tracks[0], field 'notes' cannot be played")]
    [InlineData("sounds.json", "\"G5:2\"", "\"-\"", "must hold a note")]
    [InlineData("music.json", "$thump*16", "$thump*15", "music[Velmora], field 'tracks' must be equally long")]
    public void A_fault_is_one_line_that_says_where_it_is(string file, string? good, string? faulty, string expected)
    {
        using var content = new ContentCopy();

        // Latin-1 passes the file's bytes through as they are, and writes new accents as an old editor would.
        string path = content.PathOf(file);
        // Without a text to replace, the case is about a missing file. Otherwise Replace changes
        // every occurrence, so the first faulty entry in reading order is the one to expect.
        if (good == null)
            File.Delete(path);
        else
            File.WriteAllText(path, File.ReadAllText(path, Encoding.Latin1).Replace(good, faulty), Encoding.Latin1);

        string message = Assert.Throws<ContentException>(content.Load).Message;
        // Takes the part before the slash, because faults in the models are reported for the
        // folder: 'models/icons.json' must begin with 'content/models'.
        Assert.StartsWith($"content/{file.Split('/')[0]}", message);
        Assert.Contains(expected, message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>Some files are read side by side; the fault named is still the first that a reading in a row meets.</summary>
    [Theory]
    [InlineData("player.json", "models/icons.json", "content/models")]
    [InlineData("names.json", "player.json", "content/player.json")]
    [InlineData("skins.json", "characters.json", "content/characters.json")]
    [InlineData("opponents.json", "equipment.json", "content/equipment.json")]
    [InlineData("map.json", "opponents.json", "content/opponents.json")]
    public void Of_two_broken_files_the_one_read_first_is_named(string later, string earlier, string expected)
    {
        using var content = new ContentCopy();
        // Both files get the same broken JSON, so the message can differ only by the file it
        // names. The one read later is written first, and the cast gives the collection expression
        // the type that foreach needs.
        foreach (string file in (string[])[later, earlier])
            File.WriteAllText(content.PathOf(file), "{ broken");

        string message = Assert.Throws<ContentException>(content.Load).Message;
        // The earlier file must be named whichever reading fails first. Whoever changes the
        // reading order has to change the pairs above.
        Assert.StartsWith(expected, message);
    }
}
