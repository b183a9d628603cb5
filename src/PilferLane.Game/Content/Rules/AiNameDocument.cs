using System.Text.RegularExpressions;

namespace PilferLane.Game.Content.Rules;

/// <summary>The display names that opponents go by, each with the country that it comes from.</summary>
public sealed partial class AiNameDocument
{
    /// <summary>From name to two-letter country code, in the order of the file.</summary>
    public readonly IReadOnlyDictionary<string, string> countryCodeByBotsName;

    private AiNameDocument(ContentEntry file)
    {
        var table = new OrderedDictionary<string, string>();
        foreach (string name in file.Fields)
        {
            if (!NamePattern.IsMatch(name))
                throw file.Fault(name, "must be named with 3 to 17 ASCII letters, digits, '_', '-', '.' or spaces");
            table[name] = file.Text(name);
            if (!CountryPattern.IsMatch(table[name]))
                throw file.Fault(name, "must be a country code of two capital letters");
        }

        countryCodeByBotsName = table;
    }

    [GeneratedRegex(@"\A[A-Za-z0-9_. -]{3,17}\z")]
    private static partial Regex NamePattern { get; }

    [GeneratedRegex(@"\A[A-Z]{2}\z")]
    private static partial Regex CountryPattern { get; }

    public static AiNameDocument Load(ContentFolder folder) =>
        folder.Read("names.json", file => new AiNameDocument(file));
}
