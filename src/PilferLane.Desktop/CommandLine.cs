using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using PilferLane.Engine;

namespace PilferLane.Desktop;

/// <summary>Reads the options; answers <c>--help</c>, <c>--version</c> and mistakes by itself.</summary>
internal static class CommandLine
{
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        // Filled in once the command exists, before anything is parsed.
        HashSet<string> optionNames = [];
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "The folder for the save file and the logs.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
            CustomParser = given => Read(given, "a folder", FolderIn, optionNames),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Starts the game's chance from this number instead of a new one.",
            HelpName = "N",
            CustomParser = given => Read(given, "a whole number from -2147483648 to 2147483647", NumberIn, optionNames),
        };
        var logLevel = new Option<LogLevel?>("--log-level")
        {
            Description = "The least important lines that the log keeps.",
            HelpName = "information|warning|error",
            DefaultValueFactory = _ => LogLevel.Warning,
            CustomParser = given => Read(given, "information, warning or error", LevelIn, optionNames),
        };

        var command = new RootCommand("Pilfer Lane: buy wind-up toys, let them earn, and keep the neighbours off them.")
        {
            dataFolder, seed, logLevel,
        };
        foreach (var option in command.Options)
            optionNames.UnionWith([option.Name, .. option.Aliases]);
        command.SetAction(parsed => play(new LaunchOptions(
            parsed.GetValue(dataFolder)!,
            parsed.GetValue(seed) ?? Random.Shared.Next(),
            parsed.GetValue(logLevel)!.Value)));
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // A mistake is one line on standard error; the whole help after it would bury that line.
        if (parsed.Action is ParseErrorAction mistake)
            (mistake.ShowHelp, mistake.ShowTypoCorrections) = (false, false);
        return parsed.Invoke();
    }

    /// <summary>
    /// Reads an option's value, or says in a player's words what it should have been. Another option in its place
    /// means that the value was left out, as in <c>--data-dir --help</c>.
    /// </summary>
    private static T? Read<T>(
        ArgumentResult given, string expected, Func<string, T?> parse, IReadOnlySet<string> optionNames)
    {
        string text = given.Tokens[0].Value;
        bool isOption = text.StartsWith("--", StringComparison.Ordinal) || optionNames.Contains(text);
        var value = isOption ? default : parse(text);
        if (value is null)
            given.AddError($"{given.Argument.Name} takes {expected}, not '{text}'.");
        return value;
    }

    private static string? FolderIn(string text) => string.IsNullOrWhiteSpace(text) ? null : Path.GetFullPath(text);

    private static int? NumberIn(string text) => int.TryParse(text, out int number) ? number : null;

    private static LogLevel? LevelIn(string text) =>
        text.All(char.IsLetter) && Enum.TryParse(text, ignoreCase: true, out LogLevel level) ? level : null;

    private static string DefaultDataFolder()
    {
        // On a Mac the roaming folder is the hidden ~/.config of Linux; the local one is its place for programs' data.
        var folder = OperatingSystem.IsMacOS()
            ? Environment.SpecialFolder.LocalApplicationData
            : Environment.SpecialFolder.ApplicationData;
        string applicationData = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(Path.Combine(applicationData, "PilferLane"));
    }
}
