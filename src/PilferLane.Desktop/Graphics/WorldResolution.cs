namespace PilferLane.Desktop.Graphics;

/// <summary>
/// The share of the window's width and height that the world is drawn at, so that frames keep to their time on a
/// slow machine. It falls while frames take too long and climbs back when they leave room.
/// </summary>
internal sealed class WorldResolution
{
    // Below half, the toys' faces and the labels' small print blur away.
    private static readonly float[] Scales = [1, 0.85f, 0.72f, 0.6f, 0.5f];

    private const double BudgetMilliseconds = 1000.0 / 60;

    // Over this share of the budget a frame is taken as too slow; under the other, one step finer is tried.
    private const double TooSlowShare = 0.92;
    private const double RoomyShare = 0.6;

    // Judged by the mean of half a second of frames, so that a stall or two changes nothing.
    private const int FramesPerJudgement = 30;

    private int step;
    private double sumMilliseconds;
    private int frames;

    public float Scale => Scales[step];

    /// <summary>Hears how long the work of a frame took, drawing and showing it included.</summary>
    public void Heard(double milliseconds)
    {
        sumMilliseconds += milliseconds;
        if (++frames < FramesPerJudgement)
            return;

        double mean = sumMilliseconds / frames;
        (sumMilliseconds, frames) = (0, 0);
        int wanted = mean > TooSlowShare * BudgetMilliseconds ? step + 1
            : mean < RoomyShare * BudgetMilliseconds ? step - 1
            : step;
        step = Math.Clamp(wanted, 0, Scales.Length - 1);
    }
}
