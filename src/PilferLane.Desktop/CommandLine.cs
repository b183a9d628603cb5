using System.CommandLine;
using PilferLane.Engine;

namespace PilferLane.Desktop;

/// <summary>Reads the options; answers <c>--help</c>, <c>--version</c> and mistakes by itself.</summary>
internal static class CommandLine
{
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "The folder for the save file and the logs.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(DefaultDataFolder()),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Starts the game's chance from this number instead of a new one.",
            HelpName = "N",
        };
        var logLevel = new Option<LogLevel>("--log-level")
        {
            Description = "The least important lines that the log keeps.",
            DefaultValueFactory = _ => LogLevel.Warning,
        };

        var command = new RootCommand("Pilfer Lane: buy wind-up toys, let them earn, and keep the neighbours off them.")
        {
            dataFolder, seed, logLevel,
        };
        command.SetAction(parsed => play(new LaunchOptions(
            parsed.GetRequiredValue(dataFolder).FullName,
            parsed.GetValue(seed) ?? Random.Shared.Next(),
            parsed.GetValue(logLevel))));
        return command.Parse(arguments).Invoke();
    }

    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PilferLane");
}
