using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Content.Animations;

/// <summary>A clip as it is written. It names its joints, so one clip can serve many models.</summary>
internal sealed record ClipDraft(float Seconds, bool Loops, List<TrackDraft> Tracks)
{
    private const float ShortestSeconds = 0.05f;

    public static ClipDraft Read(ContentEntry entry)
    {
        bool loops = entry.Flag("loops", fallback: true);
        var tracks = entry.List("tracks", track => new TrackDraft(track, loops));
        return new ClipDraft(entry.Number("seconds", ShortestSeconds), loops, tracks);
    }

    /// <param name="optional">Whether tracks for joints that the model lacks are passed over.</param>
    public Clip For(ModelDefinition model, bool optional = false) =>
        new(Seconds, Loops, [.. Tracks.SelectMany(track => track.For(model, optional))]);
}
