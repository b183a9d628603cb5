namespace PilferLane.Engine.Timing;

/// <summary>Turns a clock's readings into frames of real and game time, and game time into physics steps.</summary>
internal sealed class FrameClock(IClock source)
{
    /// <summary>
    /// Sums of frame times fall a hair short of round numbers; this keeps such a wait from costing a frame.
    /// </summary>
    public const double Tolerance = 1e-6;

    private double lastReading = source.Seconds;
    private double physicsDebt;

    public HashSet<object> Stoppers { get; } = [];

    public long Frame { get; private set; }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>How far game time has got from the last physics step toward the next, from 0 to 1.</summary>
    public float PhysicsStepShare => Maths.Clamp01((float)(physicsDebt / GameTime.PhysicsStep));

    public void BeginFrame()
    {
        double reading = source.Seconds;
        double real = Math.Clamp(reading - lastReading, 0, GameTime.LongestFrame);
        double game = Stoppers.Count == 0 ? real : 0;
        lastReading = reading;

        Frame++;
        RealNow += real;
        Now += game;
        physicsDebt += game;
        (RealDelta, Delta) = ((float)real, (float)game);
    }

    public bool TakePhysicsStep()
    {
        if (physicsDebt + Tolerance < GameTime.PhysicsStep)
            return false;

        physicsDebt -= GameTime.PhysicsStep;
        return true;
    }
}
