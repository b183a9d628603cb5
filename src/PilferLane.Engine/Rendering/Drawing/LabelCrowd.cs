using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>Decides which of the label stacks in view give way to nearer ones.</summary>
internal sealed class LabelCrowd
{
    private const float FadeSeconds = 0.22f;

    // The share of a stack that may be covered. A hidden one must come further clear, so that none flickers.
    private const float CoverToHide = 0.12f;
    private const float CoverToShow = 0.04f;

    private readonly List<LabelStack> inView = [];
    private readonly List<LabelStack> shown = [];
    private long collection;

    /// <summary>Counts the rectangle between two points on screen as part of a stack.</summary>
    public void Include(LabelStack stack, Vector2 corner, Vector2 oppositeCorner, float distance, bool hidesSubject)
    {
        if (stack.SeenIn != collection)
        {
            if (stack.SeenIn != collection - 1)
                stack.Presence = 0;
            (stack.SeenIn, stack.Distance, stack.ScreenMin, stack.ScreenMax) = (collection, distance, corner, corner);
            stack.HidesSubject = false;
            inView.Add(stack);
        }

        stack.HidesSubject |= hidesSubject;

        stack.ScreenMin = Vector2.Min(stack.ScreenMin, Vector2.Min(corner, oppositeCorner));
        stack.ScreenMax = Vector2.Max(stack.ScreenMax, Vector2.Max(corner, oppositeCorner));
    }

    /// <summary>Moves the presence of every stack included since the last call one frame on.</summary>
    public void Settle()
    {
        inView.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var stack in inView)
        {
            bool isClear = !stack.HidesSubject
                && CoveredShare(stack) <= (stack.Presence > 0 ? CoverToHide : CoverToShow);
            stack.Presence = Maths.StepToward(stack.Presence, isClear ? 1 : 0, GameTime.RealDelta / FadeSeconds);
            if (isClear)
                shown.Add(stack);
        }

        inView.Clear();
        shown.Clear();
        collection++;
    }

    private float CoveredShare(LabelStack stack)
    {
        var (min, max, covered) = (stack.ScreenMin, stack.ScreenMax, 0f);
        foreach (var nearer in shown)
            covered += Area(Vector2.Max(min, nearer.ScreenMin), Vector2.Min(max, nearer.ScreenMax));
        return covered == 0 ? 0 : covered / Area(min, max);
    }

    private static float Area(Vector2 min, Vector2 max) => MathF.Max(max.X - min.X, 0) * MathF.Max(max.Y - min.Y, 0);
}
