namespace PilferLane.Engine.Navigation;

/// <summary>The corners that an agent has yet to pass, the last of them being where its walk ends.</summary>
internal sealed class Route
{
    private const float CornerReach = 0.05f;

    private readonly List<Footing> corners = new(16);
    private int next;
    private float lengthAfterNext;

    public Vector3 NextCorner => corners[next].Position;

    private bool IsOnLastLeg => next == corners.Count - 1;

    public void Plan(WalkableGround ground, Footing start, Vector3 goal)
    {
        ground.Paths.Plan(start, goal, corners);
        HeadFor(0);
    }

    public float LengthFrom(Footing footing) => Vector3.Distance(footing.Position, NextCorner) + lengthAfterNext;

    /// <summary>Lets go of a corner as soon as the one after it is in view, which rounds the turn.</summary>
    public void SkipPassedCorners(WalkableGround ground, Footing footing)
    {
        while (!IsOnLastLeg && (Vector2.Distance(footing.Spot, NextCorner.FromAbove()) < CornerReach
            || ground.IsStraightWalk(footing, corners[next + 1].Position)))
        {
            HeadFor(next + 1);
        }
    }

    private void HeadFor(int corner)
    {
        next = corner;
        lengthAfterNext = 0;
        for (int i = next + 1; i < corners.Count; i++)
            lengthAfterNext += Vector3.Distance(corners[i - 1].Position, corners[i].Position);
    }
}
