namespace PilferLane.Engine.Navigation;

/// <summary>
/// A baked map as one game sees it now, with some doorways closed: what is near, and what can be walked.
/// </summary>
internal sealed class WalkableGround
{
    private const int Closed = -1;
    private const int Unlabelled = 0;
    private const float CornerSlack = 0.06f;

    // By area: areas with the same number can be walked between. That spares a search for a goal behind a door.
    private readonly int[] regions;
    private readonly Stack<int> frontier = new();

    public WalkableGround(NavigationMap map)
    {
        Areas = map.Areas;
        regions = new int[Areas.Length];
        Paths = new PathFinder(this);
        Close([]);
    }

    public WalkArea[] Areas { get; }

    public PathFinder Paths { get; }

    public bool IsOpen(int area) => regions[area] != Closed;

    /// <summary>Whether one can walk between two areas through the doorways that are open.</summary>
    public bool AreJoined(int area, int other) => IsOpen(area) && regions[area] == regions[other];

    /// <summary>Closes the doorways in which these boxes stand and opens all others.</summary>
    public void Close(ReadOnlySpan<NavigationBox> obstacles)
    {
        for (int area = 0; area < Areas.Length; area++)
            regions[area] = IsBarred(Areas[area], obstacles) ? Closed : Unlabelled;

        for (int area = 0; area < Areas.Length; area++)
        {
            if (regions[area] == Unlabelled)
                LabelRegion(area, area + 1);
        }
    }

    /// <summary>The nearest open ground within a distance of a point.</summary>
    public Footing? Nearest(Vector3 point, float maxDistance = float.PositiveInfinity) =>
        Nearest(point, maxDistance * maxDistance, region: null);

    /// <summary>The ground nearest to a point that can be walked to from a start.</summary>
    public Footing NearestReachable(Vector3 point, Footing start) =>
        Nearest(point, float.PositiveInfinity, regions[start.Area]) ?? start;

    /// <summary>Whether walking straight at a point ends there, and not at a wall or on another storey.</summary>
    public bool IsStraightWalk(Footing from, Vector3 to) =>
        Trace(ref from, to.FromAbove()) == null && MathF.Abs(from.Position.Y - to.Y) <= WalkerShape.Step;

    /// <summary>Moves by a step, along any wall that is in the way. Returns whether there was one.</summary>
    public bool Slide(ref Footing footing, Vector2 step)
    {
        var target = footing.Spot + step;
        if (Trace(ref footing, target) is not { } wall)
            return false;

        int blockedAxis = wall is Side.East or Side.West ? 0 : 1;
        bool isHeadOn = MathF.Abs(step[blockedAxis]) > MathF.Abs(step[1 - blockedAxis]);
        int stillAxis = isHeadOn && TryRoundCorner(ref footing, wall) ? 1 - blockedAxis : blockedAxis;
        target[stillAxis] = footing.Spot[stillAxis];
        Trace(ref footing, target);
        return true;
    }

    /// <summary>
    /// Moves straight toward a spot from area to area. Returns the side whose wall ended the move, if any.
    /// </summary>
    private Side? Trace(ref Footing footing, Vector2 target)
    {
        var start = footing.Spot;
        var way = target - start;
        for (int index = footing.Area; ;)
        {
            var area = Areas[index];
            float leavesX = Leaves(start.X, target.X, area.Min.X, area.Max.X);
            float leavesZ = Leaves(start.Y, target.Y, area.Min.Z, area.Max.Z);
            if (float.IsPositiveInfinity(leavesX) && float.IsPositiveInfinity(leavesZ))
            {
                footing = new Footing(index, area.Ground(target));
                return null;
            }

            var side = leavesX < leavesZ ? (way.X > 0 ? Side.East : Side.West) : (way.Y > 0 ? Side.North : Side.South);
            var exit = start + way * MathF.Min(leavesX, leavesZ);
            if (AreaBeyond(area, side, exit) is not { } next)
            {
                footing = new Footing(index, area.Ground(exit));
                return side;
            }

            index = next;
        }
    }

    /// <summary>
    /// Steps into a neighbouring area that reaches past a wall, when the wall's end is a hair away. A path along the
    /// very edge of the ground would otherwise catch on it.
    /// </summary>
    private bool TryRoundCorner(ref Footing footing, Side wall)
    {
        foreach (ref readonly var portal in Areas[footing.Area].Portals.AsSpan())
        {
            var end = portal.Side == wall.Left() ? portal.Right : portal.Left;
            if (portal.Side == wall || Vector2.Distance(end, footing.Spot) > CornerSlack || !IsOpen(portal.To))
                continue;

            var past = new Footing(portal.To, Areas[portal.To].Ground(end));
            var probe = past;
            if (Trace(ref probe, end + wall.Direction() * CornerSlack) == null)
            {
                footing = past;
                return true;
            }
        }

        return false;
    }

    /// <summary>The share of a move after which it leaves a range; infinite when it doesn't.</summary>
    private static float Leaves(float from, float to, float min, float max) =>
        to > max && to > from ? (max - from) / (to - from)
        : to < min && to < from ? (min - from) / (to - from)
        : float.PositiveInfinity;

    private int? AreaBeyond(WalkArea area, Side side, Vector2 exit)
    {
        foreach (ref readonly var portal in area.Portals.AsSpan())
        {
            if (portal.Side == side && portal.Contains(exit) && IsOpen(portal.To))
                return portal.To;
        }

        return null;
    }

    private Footing? Nearest(Vector3 point, float bestSquared, int? region)
    {
        Footing? best = null;
        for (int index = 0; index < Areas.Length; index++)
        {
            if (region == null ? !IsOpen(index) : regions[index] != region)
                continue;

            var area = Areas[index];
            if (Vector3.DistanceSquared(point, Vector3.ClampNative(point, area.Min, area.Max)) > bestSquared)
                continue;

            var ground = area.Ground(point.FromAbove());
            float squared = Vector3.DistanceSquared(point, ground);
            if (squared <= bestSquared)
                (best, bestSquared) = (new Footing(index, ground), squared);
        }

        return best;
    }

    private bool IsBarred(WalkArea area, ReadOnlySpan<NavigationBox> obstacles)
    {
        if (!area.IsDoorway)
            return false;

        foreach (ref readonly var obstacle in obstacles)
        {
            if (obstacle.Bars(area.Center))
                return true;
        }

        return false;
    }

    private void LabelRegion(int first, int region)
    {
        regions[first] = region;
        frontier.Push(first);
        while (frontier.TryPop(out int area))
        {
            foreach (var portal in Areas[area].Portals)
            {
                if (regions[portal.To] != Unlabelled)
                    continue;

                regions[portal.To] = region;
                frontier.Push(portal.To);
            }
        }
    }
}
