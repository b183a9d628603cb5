/*
 * Checks DataManager against the save file itself, in both directions. One test calls the setters
 * and reads the raw text of save.json; another writes a damaged file first and starts a host on
 * its folder. The last one covers the names given to the player and the opponents, with a short
 * name table in place of the usual one.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Core;

/// <summary>Progress and names as the save file holds them.</summary>
public sealed class DataManagerTests
{
    [Fact]
    public void Progress_is_stored_under_the_keys_that_old_save_files_use()
    {
        using var game = new HeadlessHost();
        var data = DataManager.Ins;
        var content = ShippedContent.Value;

        data.SetCurrentMoney(12.5f);
        // Limited to 2 before it is stored, as the expected text below shows.
        data.SetSensitivity(5);
        data.SetCharacterUnlocked(content.Characters["nibbet-gold"]);
        // The overload for a text stores under another key than the one for a character.
        data.SetCharacterUnlocked("Gildamane");
        data.SetSkinUnlocked(content.Skins[8], true);
        data.SaveCharacterInBase([new SavedCharacterData("nibbet", 3, 2)]);

        // Read with no frame run and the host still open, so everything must be on disk by now.
        // Dropping all white space keeps the check independent of the file's layout.
        string stored = string.Concat(File.ReadAllText(Path.Combine(game.DataFolder, "save.json")).Where(c => c > ' '));
        // The exact keys and value formats; changing one would cut existing players off from what
        // they have saved.
        string[] expected =
        [
            "\"CURRENT_MONEY\":12.5",
            "\"CURRENT_SENSITIVITY\":2",
            "\"UNLOCK_CHARACTERnibbet-gold\":true",
            "\"EXCLUSIVE_CHARACTERGildamane\":true",
            "\"CHARACTER_SKIN_UNLOCKSkin9\":true",
            """
            "CURRENT_CHARACTERS":[{"characterId":"nibbet","slotIndex":3,"floorNumber":2}]
            """,
        ];
        Assert.All(expected, entry => Assert.Contains(entry, stored));
    }

    [Fact]
    public void Stored_nonsense_reads_as_the_default_and_the_rest_still_counts()
    {
        using var folder = new TemporaryFolder();
        // 1e999 is too large for a float, 42 is no skin and -3 is no count of rebirths. Among the
        // characters, the 7 and the null id have to be skipped without losing the valid entry
        // after them.
        File.WriteAllText(folder.File("save.json"), """
            {
              "CURRENT_MONEY": 1e999, "CHARACTER_SKIN_EQUIPPED": 42, "CURRENT_REBIRTH": -3, "CURRENT_SENSITIVITY": 0.1,
              "CURRENT_SOUND": false,
              "CURRENT_CHARACTERS": [7, { "characterId": null, "slotIndex": 0, "floorNumber": 1 },
                { "characterId": "zib", "slotIndex": 1, "floorNumber": 1 }]
            }
            """);
        // Created after the file, which it finds in the folder, and disposed before the folder is.
        using var game = new HeadlessHost(dataFolder: folder.Path);
        var data = DataManager.Ins;

        Assert.Equal((1000f, CharacterSkinType.Skin1), (data.GetCurrentMoney(), data.GetSkinEquipped()));
        Assert.Equal((0, 0.2f, false), (data.GetCurrentRebirth(), data.GetSensitivity(), data.GetSoundState()));
        Assert.Equal([new SavedCharacterData("zib", 1, 1)], data.LoadCharacterInBase());
        Assert.NotEmpty(game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void The_player_keeps_one_name_and_opponents_get_each_name_once()
    {
        using var game = new HeadlessHost();
        var data = new SceneObject("Data").Add(new DataManager { nameTable = ["ann", "bo", "cy"] });

        Assert.Matches(@"^PLAYER_\d{4}$", data.LoadPlayerName());
        Assert.Equal(data.LoadPlayerName(), data.LoadPlayerName());
        // The draw is random, so the names are sorted before they are compared.
        Assert.Equal(["ann", "bo", "cy"], Enumerable.Range(0, 3).Select(_ => data.LoadRandomPlayerName()).Order());
        // With the table used up, a name is made with five digits, so it can't equal the player's
        // own, which has four.
        Assert.Matches(@"^PLAYER_\d{5}$", data.LoadRandomPlayerName());
    }
}
