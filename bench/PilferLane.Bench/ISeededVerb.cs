namespace PilferLane.Bench;

/// <summary>A measurement over many seeds, of which <c>--seed</c> plays one again by itself.</summary>
internal interface ISeededVerb : IVerb
{
    object Measure(int seed);
}
