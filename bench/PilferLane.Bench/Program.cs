using System.CommandLine;
using System.Text.Json;
using PilferLane.Bench.Kill;
using PilferLane.Bench.Town;
using PilferLane.Bench.Window;

namespace PilferLane.Bench;

/// <summary>
/// Runs one measurement of the shipped game and prints its figures as one JSON object on the last line.
/// </summary>
internal static class Program
{
    private static readonly IVerb[] Verbs = [new TownVerb(), new KillVerb(), new WindowVerb(), new EmptyWindowVerb()];

    private static readonly JsonSerializerOptions Json =
        new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private static int Main(string[] arguments)
    {
        var root = new RootCommand("Measurements of Pilfer Lane.");
        foreach (var verb in Verbs)
        {
            var command = new Command(verb.Name, verb.Description);
            command.SetAction(_ => Console.WriteLine(JsonSerializer.Serialize(verb.Measure(), Json)));
            root.Subcommands.Add(command);
        }

        root.Subcommands.Add(Saver.Command());
        return root.Parse(arguments).Invoke();
    }
}
