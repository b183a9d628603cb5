using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Animations;

/// <summary>One line of a clip as it is written, before its joint has been looked up in a model.</summary>
internal sealed class TrackDraft
{
    private readonly ContentEntry entry;
    private readonly string joint;
    private readonly Move move;
    private readonly Sides sides;
    private readonly Curve curve;
    private readonly float hold;
    private readonly float phase;
    private readonly int times = 1;
    private readonly bool loops;

    public TrackDraft(ContentEntry entry, bool loops)
    {
        (this.entry, this.loops) = (entry, loops);
        joint = entry.Text("joint");
        move = entry.Choice<Move>("move");
        sides = entry.Choice<Sides>("sides", Sides.One);
        hold = entry.Number("hold", fallback: 0);
        curve = ReadCurve(entry, loops);
        if (loops)
            (times, phase) = (entry.Integer("times", 1, fallback: 1), entry.Number("phase", -1, 1, 0));
    }

    /// <summary>The engine's channels, in their order, and two ways to change width and height at once.</summary>
    private enum Move
    {
        X, Y, Z, Pitch, Yaw, Roll, Width, Height, Scale, Stretch,
    }

    /// <summary>One joint, or a left and a right one that move in step or half a cycle apart.</summary>
    private enum Sides
    {
        One, Together, Alternate,
    }

    /// <param name="optional">Whether the line is passed over in a model that lacks its joint.</param>
    public IEnumerable<Track> For(ModelDefinition model, bool optional)
    {
        if (sides == Sides.One)
            return TracksOn(model, joint, 1, 0, optional);

        float sign = move is Move.X or Move.Yaw or Move.Roll ? -1 : 1;
        return TracksOn(model, JointDraft.Right + joint, 1, 0, optional)
            .Concat(TracksOn(model, JointDraft.Left + joint, sign, sides == Sides.Alternate ? 0.5f : 0, optional));
    }

    private static Curve ReadCurve(ContentEntry entry, bool loops)
    {
        if (entry.Has("wave"))
            return Curves.Wave(entry.Number("wave"));
        if (entry.Has("bounce"))
            return Curves.Bounce(entry.Number("bounce"));
        if (!entry.Has("keys"))
            return Curves.Spin(entry.Number("spin", fallback: 0));

        float[] keys = entry.Numbers("keys");
        return keys.Length >= 2
            ? Curves.Through(keys, loops)
            : throw entry.Fault("keys", "must hold at least 2 numbers");
    }

    private IEnumerable<Track> TracksOn(ModelDefinition model, string name, float sign, float lag, bool optional)
    {
        int index = model.Joints.Select(candidate => candidate.Name).ToList().IndexOf(name);
        if (index < 0)
            return optional ? [] : throw entry.Fault("joint", $"names '{name}', which the model '{model.Name}' lacks");

        return move switch
        {
            Move.Scale => [On(Channel.Height, 1), On(Channel.Width, 1)],

            // Thinner as it gets taller, so that it seems to keep its volume.
            Move.Stretch => [On(Channel.Height, 1), On(Channel.Width, -0.5f)],
            _ => [On((Channel)move, sign)],
        };

        Track On(Channel channel, float factor) => new(index, channel, time => factor * ValueAt(time, lag));
    }

    private float ValueAt(float time, float lag)
    {
        float cycles = time * times + phase + lag;
        return hold + curve(loops ? cycles - MathF.Floor(cycles) : time);
    }
}
