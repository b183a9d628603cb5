using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering;

/// <summary>
/// Makes one block of the labels on its object and below it. A block fades out while a nearer one overlaps it on
/// screen, so that a crowd of labelled things stays readable, and while it would cover the camera's subject. Near the
/// camera its lines shrink together toward its object.
/// </summary>
public sealed class LabelStack : SceneComponent
{
    /// <summary>From 0 (given way to another) to 1.</summary>
    internal float Presence { get; set; }

    /// <summary>Clear up to half presence, so that a block has gone before the one that replaces it shows.</summary>
    internal float Opacity => MathF.Max(0, 2 * Presence - 1);

    /// <summary>The last collection of labels in which it was in view; the next three values date from that.</summary>
    internal long SeenIn { get; set; } = -1;

    internal float Distance { get; set; }

    internal Vector2 ScreenMin { get; set; }

    internal Vector2 ScreenMax { get; set; }

    /// <summary>Whether it lay over the camera's subject, in front of it, in that collection.</summary>
    internal bool HidesSubject { get; set; }

    /// <summary>The largest type among its lines in the collection <see cref="SizedIn"/>, which sets its shrinking.</summary>
    internal float LargestSize { get; set; }

    internal long SizedIn { get; set; } = -1;
}
