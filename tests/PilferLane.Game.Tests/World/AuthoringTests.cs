/*
 * Runs the commands that lay out bases, toy labels and the spawner's catalogue, then reads back
 * the scene objects and log messages they leave. The test of the bases needs a whole quiet town,
 * while the other two build just the objects they use on a bare headless host. Within a test each
 * step works on what the steps before it left, so their order matters. Log messages are compared
 * exactly, in wording and in order.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>The commands for laying out bases, labels and the catalogue.</summary>
public sealed class AuthoringTests
{
    [Fact]
    public void Bases_are_generated_at_the_markers_in_place_of_the_listed_ones_or_beside_them()
    {
        using var game = QuietTown.Start();
        var manager = game.Manager;
        var playerBase = game.PlayerBase;

        // Replaces the listed bases: the player's base is gone, and one house stands at each
        // marker with the marker's own position and rotation, in marker order.
        manager.GenerateHouseInEditor();
        var houses = manager.GetAllBases();
        Assert.False(playerBase.Exists());
        Assert.Equal(manager.spawnPoints.Select(PoseOf), houses.Select(home => PoseOf(home.Transform)));

        // One marker fewer gives one base fewer, which shows that the list now holds the empty
        // bases and no longer the houses.
        manager.spawnPoints[0].Object.DestroyNow();
        manager.GenerateEmptyBases();
        var empties = manager.GetAllBases();
        Assert.Equal((houses.Count - 1, "EmptyBase_1"), (empties.Count, empties[0].Object.Name));

        // Destroys what is listed, the empty bases. The houses dropped off the list when the empty
        // ones were generated, so they survive.
        manager.HomeDestroy();
        game.RunFrames(2);
        Assert.Empty(game.Bases);
        Assert.Equal((true, false), (houses.All(home => home.Exists()), empties.Any(home => home.Exists())));

        manager.map = null;
        manager.GenerateEmptyBases();
        Assert.Equal(["Map hoặc HomeBaseManager prefab chưa được gán!"], game.Log.At(LogLevel.Error));

        static (Vector3, Quaternion) PoseOf(Transform transform) => (transform.Position, transform.Rotation);
    }

    [Fact]
    public void A_label_finds_its_lines_by_name_warns_of_a_missing_one_and_can_be_given_a_top_line()
    {
        using var game = new HeadlessHost(logLevel: LogLevel.Information);
        var label = new SceneObject("Label").Add(new TradeableCharacterText());
        // There is no MoneyTrade child, so the search reports False for it and setting its text
        // ends in the warning.
        foreach (string name in (string[])["Name", "Type", "MoneyPerSecond"])
            label.Object.AddChild(name, Vector3.UnitY).Add(new WorldLabel());

        label.AutoFindTextComponents();
        // Called twice to show that the top line is added once: four texts are found below, not
        // five.
        label.AddText();
        label.AddText();
        label.SetupWithNumbers("Nibbet", "Common", 12.6f, "$50", "Gold");

        Assert.Equal(
            ["Nibbet", "Common", "$13/S", "Gold"],
            label.Object.GetAllInChildren<WorldLabel>().Select(line => line.Text));
        // The lines stand at height 1, so the added one is 0.11 above them.
        Assert.Equal(1.11f, label.rarityText!.Transform.Position.Y, 1e-5);
        Assert.Equal(
            [
                "Auto-found components: Name=True, Type=True, MoneyPerSecond=True, MoneyTrade=False",
                "MoneyTrade Text chưa được gán hoặc không tìm thấy!",
            ],
            game.Log.Messages.TakeLast(2));
    }

    [Fact]
    public void The_catalogue_takes_each_identifier_once_from_its_entries_the_direct_list_and_the_resources()
    {
        using var game = new HeadlessHost(logLevel: LogLevel.Information);
        var toys = ShippedContent.Value.Characters;
        var point = new SceneObject("Point").Transform;
        var spawner = new SceneObject("Spawner").Add(new CharacterSpawnerManager
        {
            characterSpawnData = [new(toys["zib"]) { initialPoolSize = 9, maxPoolSize = 2 }],
            directCharacterData = [toys["nibbet"], toys["zib"], toys["nibbet"]],
            resources = { ["Characters"] = [toys["nibbet"], toys["twirl"], toys["zib"]] },
            autoLoadFromResources = true,
            autoSpawn = false,
            spawnPoint = point,
            destinationPoint = point,
        });

        // Validation cuts the initial size of 9 down to the maximum of 2.
        spawner.Validate();
        Assert.Equal(2, spawner.characterSpawnData[0].initialPoolSize);
        game.RunFrames(10);
        spawner.PrintPoolStats();
        // The pool already holds its two copies, so this third one is destroyed on its return,
        // though the log still reports it as returned.
        var surplus = spawner.CreatePooledCharacter(toys["zib"]);
        spawner.ReturnCharacterToPool(surplus, toys["zib"]);
        game.RunFrame();
        Assert.False(surplus.Exists());

        // The direct list adds Nibbet to the listed Zib, making two entries, and its repeats are
        // skipped. The resources then count three loaded toys but add just Madame Twirl, making
        // three types.
        Assert.Equal(
            [
                "Generated 2 character spawn data entries",
                "Loaded 3 characters from Resources/Characters",
                "Character Spawner initialized with 3 character types",
                "=== Pool Statistics ===",
                $"Zib Zorbit: Pool=2, Active=0, Chance={toys["zib"].spawnChance}%",
                $"Nibbet: Pool=5, Active=0, Chance={toys["nibbet"].spawnChance}%",
                $"Madame Twirl: Pool=0, Active=0, Chance={toys["twirl"].spawnChance}%",
                "Total Active Characters: 0",
                "Returned Zib Zorbit to pool | Active: 0 | Pool: 2",
            ],
            game.Log.Messages.TakeLast(9));
    }
}
