namespace PilferLane.Engine.Navigation;

/// <summary>
/// Plans walks: an A* search for the areas to cross, then a string pulled tight through their portals.
/// </summary>
internal sealed class PathFinder(WalkableGround ground)
{
    // Corners keep this far from the ends of a portal, so that rounding never puts a leg of the path into a wall.
    private const float CornerMargin = 0.05f;

    private readonly Visit[] visits = new Visit[ground.Areas.Length];
    private readonly PriorityQueue<int, float> open = new(ground.Areas.Length);
    private readonly List<Portal> corridor = new(ground.Areas.Length);
    private int search;

    /// <summary>Fills a list with the corners of the walk to a goal, or to as near it as one can get.</summary>
    public void Plan(Footing start, Vector3 goal, List<Footing> corners)
    {
        corners.Clear();
        var end = ground.NearestReachable(goal, start);
        if (ground.IsStraightWalk(start, end.Position))
        {
            corners.Add(end);
            return;
        }

        FindCorridor(start, end);
        PullString(start.Spot, end, corners);
        CutCorners(start, corners);
    }

    private void FindCorridor(Footing start, Footing end)
    {
        search++;
        open.Clear();
        visits[start.Area] = new Visit { Search = search, Entry = start.Spot };
        for (int area = start.Area; area != end.Area; area = open.Dequeue())
        {
            if (!visits[area].Expanded)
                Expand(area, end.Spot);
        }

        corridor.Clear();
        for (int area = end.Area; area != start.Area; area = visits[area].From)
            corridor.Add(ground.Areas[visits[area].From].Portals[visits[area].Portal].Narrowed(CornerMargin));
        corridor.Reverse();
    }

    private void Expand(int area, Vector2 end)
    {
        ref var here = ref visits[area];
        here.Expanded = true;
        var portals = ground.Areas[area].Portals;
        for (int i = 0; i < portals.Length; i++)
        {
            ref var next = ref visits[portals[i].To];
            bool seen = next.Search == search;
            if ((seen && next.Expanded) || !ground.IsOpen(portals[i].To))
                continue;

            var entry = portals[i].BestCrossing(here.Entry, end);
            float walked = here.Walked + Vector2.Distance(here.Entry, entry);
            if (seen && walked + Vector2.Distance(entry, end) >= next.Estimate)
                continue;

            next = new Visit { Search = search, From = area, Portal = i, Entry = entry, Walked = walked };
            next.Estimate = walked + Vector2.Distance(entry, end);
            open.Enqueue(portals[i].To, next.Estimate);
        }
    }

    /// <summary>
    /// Narrows a funnel from the last corner portal by portal; where its sides cross lies the next corner.
    /// </summary>
    private void PullString(Vector2 apex, Footing end, List<Footing> corners)
    {
        int last = corridor.Count;
        corridor.Add(new Portal(default, end.Area, end.Spot, end.Spot));

        var (left, right) = (0, 0);
        for (int i = 1; i <= last; i++)
        {
            var (leftEdge, rightEdge) = (corridor[left].Left - apex, corridor[right].Right - apex);
            var (newLeft, newRight) = (corridor[i].Left - apex, corridor[i].Right - apex);
            bool turnsLeft = GroundPlane.Cross(leftEdge, newRight) > 0 && GroundPlane.Cross(rightEdge, newRight) >= 0;
            bool turnsRight = GroundPlane.Cross(rightEdge, newLeft) < 0 && GroundPlane.Cross(leftEdge, newLeft) <= 0;
            if (turnsLeft || turnsRight)
            {
                int at = turnsLeft ? left : right;
                apex = turnsLeft ? corridor[at].Left : corridor[at].Right;
                corners.Add(new Footing(corridor[at].To, ground.Areas[corridor[at].To].Ground(apex)));
                i = left = right = at + 1;
                continue;
            }

            if (GroundPlane.Cross(leftEdge, newLeft) <= 0)
                left = i;
            if (GroundPlane.Cross(rightEdge, newRight) >= 0)
                right = i;
        }

        corners.Add(end);
    }

    /// <summary>Drops the corners that come from how the ground was cut into areas, not from a wall.</summary>
    private void CutCorners(Footing from, List<Footing> corners)
    {
        for (int i = 0; i < corners.Count - 1;)
        {
            if (ground.IsStraightWalk(from, corners[i + 1].Position))
                corners.RemoveAt(i);
            else
                from = corners[i++];
        }
    }

    private struct Visit
    {
        /// <summary>Which search wrote the entry, so that the array needs no clearing.</summary>
        public int Search;
        public int From;
        public int Portal;
        public Vector2 Entry;
        public float Walked;
        public float Estimate;
        public bool Expanded;
    }
}
