namespace PilferLane.Bench;

/// <summary>One measurement that can be asked for by name.</summary>
internal interface IVerb
{
    string Name { get; }

    string Description { get; }

    /// <summary>Returns the figures as an object's properties; their names are printed in snake case.</summary>
    object Measure();
}
