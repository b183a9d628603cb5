/*
 * Turns each verb into a subcommand, runs the one named in the arguments and prints what its
 * Measure returns. Verbs may write lines of their own while they measure, and the JSON follows
 * only once they are done.
 */
using System.CommandLine;
using System.Text.Json;
using PilferLane.Bench.Economy;
using PilferLane.Bench.Kill;
using PilferLane.Bench.Monkey;
using PilferLane.Bench.Sim;
using PilferLane.Bench.Town;
using PilferLane.Bench.Window;

namespace PilferLane.Bench;

/// <summary>
/// Runs one measurement of the shipped game and prints its figures as one JSON object on the last line.
/// </summary>
internal static class Program
{
    private static readonly IVerb[] Verbs =
    [
        new SimVerb(),
        new TownVerb(),
        new EconomyVerb(),
        new MonkeyVerb(),
        new KillVerb(),
        new WindowVerb(),
        new EmptyWindowVerb(),
        new ViewsVerb(),
    ];

    private static readonly JsonSerializerOptions Json =
        new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private static int Main(string[] arguments)
    {
        var root = new RootCommand("Measurements of Pilfer Lane.");
        foreach (var verb in Verbs)
            root.Subcommands.Add(CommandFor(verb));

        // Added directly and not through CommandFor, so it gets no seed option and prints no
        // figures from here.
        root.Subcommands.Add(KilledGame.Command());
        return root.Parse(arguments).Invoke();
    }

    private static Command CommandFor(IVerb verb)
    {
        var command = new Command(verb.Name, verb.Description);
        var seed = new Option<int?>("--seed") { Description = "Plays this seed alone." };
        if (verb is ISeededVerb)
            command.Options.Add(seed);
        foreach (var option in verb.Options)
            command.Options.Add(option);

        command.SetAction(arguments =>
        {
            verb.Read(arguments);
            // The type test comes first, so the seed is looked up only for verbs that were given
            // the option. It is nullable so that a seed of 0 still differs from none.
            object figures = verb is ISeededVerb seeded && arguments.GetValue(seed) is { } one
                ? seeded.Measure(one)
                : verb.Measure();
            Console.WriteLine(JsonSerializer.Serialize(figures, Json));
        });
        return command;
    }
}
