using System.CommandLine;

namespace PilferLane.Bench;

/// <summary>One measurement that can be asked for by name.</summary>
internal interface IVerb
{
    string Name { get; }

    string Description { get; }

    /// <summary>Options of the verb's own, for a shorter or a planted run.</summary>
    IReadOnlyList<Option> Options => [];

    /// <summary>Returns the figures as an object's properties; their names are printed in snake case.</summary>
    object Measure();

    /// <summary>Takes the values of <see cref="Options"/> before measuring.</summary>
    void Read(ParseResult parsed)
    {
    }
}
