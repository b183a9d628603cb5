namespace PilferLane.Engine.Navigation.Baking;

/// <summary>
/// Turns solid boxes into a <see cref="NavigationMap"/>: finds the walkable cells, then merges them into a few hundred
/// rectangles. The work comes in slices of a fixed size, so it takes the same number of frames on every machine.
/// </summary>
public sealed class NavigationBaker
{
    private const int SurveyedCellsPerSlice = 1_000;
    private const int MergedCellsPerSlice = 8_000;

    private readonly IEnumerator<NavigationMap?> slices;

    /// <param name="obstacles">Where obstacles may stand later; the ground there gets areas of its own.</param>
    /// <param name="start">A point on open ground. The map holds what can be walked to from there.</param>
    internal NavigationBaker(IReadOnlyList<NavigationBox> solids, IReadOnlyList<NavigationBox> obstacles, Vector3 start)
    {
        var survey = new FloorSurvey(new SolidIndex(solids), obstacles, start);
        slices = Slices(survey).GetEnumerator();
    }

    /// <summary>Does a millisecond or so of the work. Returns the map once it is finished.</summary>
    public NavigationMap? BakeSlice()
    {
        slices.MoveNext();
        return slices.Current;
    }

    /// <summary>Does all the work that is left.</summary>
    public NavigationMap BakeAll()
    {
        while (true)
        {
            if (BakeSlice() is { } map)
                return map;
        }
    }

    private static IEnumerable<NavigationMap?> Slices(FloorSurvey survey)
    {
        for (int surveyed = 1; survey.ExploreNext(); surveyed++)
        {
            if (surveyed % SurveyedCellsPerSlice == 0)
                yield return null;
        }

        int work = 0;
        var rectangles = new List<CellRectangle>();
        foreach (var cell in survey.Cells.Where(cell => cell.Area == FloorCell.NoArea))
        {
            rectangles.Add(new CellRectangle(cell, rectangles.Count));
            if (FillsSlice(ref work, rectangles[^1]))
                yield return null;
        }

        var areas = new List<WalkArea>();
        foreach (var rectangle in rectangles)
        {
            areas.Add(rectangle.ToArea());
            if (FillsSlice(ref work, rectangle))
                yield return null;
        }

        yield return new NavigationMap([.. areas]);
    }

    private static bool FillsSlice(ref int work, CellRectangle done)
    {
        work += done.CellCount;
        if (work < MergedCellsPerSlice)
            return false;

        work = 0;
        return true;
    }
}
