/*
 * Checks the shipped table of names by exact counts and the loader by small faulty files. A change
 * to the shipped names therefore needs new numbers here.
 */
using PilferLane.Game.Content;
using PilferLane.Game.Content.Rules;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Content;

/// <summary>The table of the opponents' names.</summary>
public sealed class AiNameDocumentTests
{
    [Fact]
    public void The_shipped_names_are_many_and_varied()
    {
        var table = ShippedContent.Value.Names.countryCodeByBotsName;
        // Counts the names with at least one of the given characters. A name may count in several
        // groups, so the numbers do not add up to a total.
        int Holding(string characters) => table.Keys.Count(name => name.Any(characters.Contains));

        Assert.Equal(561, table.Keys.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.Equal([100, 110, 14, 13, 2], new[] { "0123456789", "_", "-", ".", " " }.Select(Holding));
        Assert.Equal(36, table.Values.Distinct().Count());
    }

    /// <summary>
    /// A name of two characters, one with angle brackets and a country of three letters. The
    /// message quotes the name even where the country is wrong.
    /// </summary>
    [Theory]
    [InlineData("""{ "Jo": "US" }""", "'Jo'")]
    [InlineData("""{ "<rainb>": "US" }""", "'<rainb>'")]
    [InlineData("""{ "Grits": "USA" }""", "'Grits'")]
    public void A_faulty_name_or_country_is_named(string json, string expected)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File("names.json"), json);

        var fault = Assert.Throws<ContentException>(() => AiNameDocument.Load(new ContentFolder(folder.Path)));

        Assert.Contains(expected, fault.Message);
    }
}
