using System.Runtime.Intrinsics;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// A coarse depth picture of the large scenery, which tells what lies wholly behind it. Seen down the lane, that is
/// most of the town. The price is that something seen only through a gap narrower than one cell may be left out.
/// </summary>
internal sealed class Occlusion
{
    private const int Columns = 256;
    private const int Rows = 144;

    /// <summary>A wall smaller than this on screen costs more to enter than it saves.</summary>
    private const float SmallestWallCells = 7;

    // The side of a tile of cells. A question about a large or hidden sphere would otherwise read every cell it
    // covers; with tiles it reads only those of the tiles in which some wall is no nearer than the sphere.
    private const int TileCells = 8;
    private const int TileColumns = Columns / TileCells;
    private const int TileRows = Rows / TileCells;

    // For each cell, 1 / the depth of the nearest wall at its middle, which varies evenly across a flat face.
    private readonly float[] nearness = new float[Columns * Rows];

    // For each tile, the least nearness of its cells.
    private readonly float[] tileNearness = new float[TileColumns * TileRows];

    // To a space in which x / z and y / z are the column and row of a point, and z is its depth.
    private Matrix4x4 toCells;
    private Vector2 cellsPerSlope;
    private float near;

    /// <param name="walls">The placements of solid unit boxes.</param>
    public void Draw(List<Matrix4x4> walls, in Viewpoint view)
    {
        var middle = new Vector2(Columns - 1, Rows - 1) / 2;
        cellsPerSlope = new Vector2(Columns, Rows) / 2 / view.Slope;
        near = view.Near;
        toCells = view.WorldToView * new Matrix4x4(
            cellsPerSlope.X, 0, 0, 0,
            0, cellsPerSlope.Y, 0, 0,
            middle.X, middle.Y, 1, 0,
            0, 0, 0, 1);

        Array.Clear(nearness);
        foreach (var wall in walls)
        {
            float radius = (wall.X + wall.Y + wall.Z).Length() / 2;
            float distance = Vector3.Distance(wall.Translation, view.Position);
            if (view.Sees(wall.Translation, radius) && 2 * radius * cellsPerSlope.Y > SmallestWallCells * distance)
                DrawBox(wall * toCells);
        }

        FillTiles();
    }

    public bool Hides(Vector3 center, float radius)
    {
        var point = Vector3.Transform(center, toCells);
        float front = point.Z - radius;
        if (front <= near)
            return false;

        // The cells whose middles surround the sphere. Toward the edge of the view a sphere is drawn out.
        var cell = point.AsVector2() / point.Z;
        var offCenter = Vector2.Abs(cell - new Vector2(Columns, Rows) / 2);
        var reach = Vector2.SquareRoot(cellsPerSlope * cellsPerSlope + offCenter * offCenter) * (radius / front);
        var (left, right) = (CellAt(cell.X - reach.X, Columns), CellAt(cell.X + reach.X + 1, Columns));
        var (bottom, top) = (CellAt(cell.Y - reach.Y, Rows), CellAt(cell.Y + reach.Y + 1, Rows));
        float ownNearness = 1 / front;
        for (int tileRow = top / TileCells; tileRow >= bottom / TileCells; tileRow--)
        {
            for (int tileColumn = left / TileCells; tileColumn <= right / TileCells; tileColumn++)
            {
                if (tileNearness[tileRow * TileColumns + tileColumn] <= ownNearness
                    && !AreAllNearer(tileRow, tileColumn, (left, right, bottom, top), ownNearness))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static int CellAt(float place, int count) => (int)Math.Clamp(place, 0, count - 1);

    /// <summary>Whether every cell of a rectangle that lies in one tile has a wall nearer than this.</summary>
    private bool AreAllNearer(int tileRow, int tileColumn, (int Left, int Right, int Bottom, int Top) cells, float than)
    {
        int left = Math.Max(cells.Left, tileColumn * TileCells);
        int right = Math.Min(cells.Right, tileColumn * TileCells + TileCells - 1);
        int bottom = Math.Max(cells.Bottom, tileRow * TileCells);
        int top = Math.Min(cells.Top, tileRow * TileCells + TileCells - 1);
        for (int row = bottom; row <= top; row++)
        {
            foreach (float wall in nearness.AsSpan(row * Columns + left, right - left + 1))
            {
                if (wall <= than)
                    return false;
            }
        }

        return true;
    }

    /// <summary>A tile's row of cells fills one vector, so a tile takes eight loads and seven comparisons.</summary>
    private void FillTiles()
    {
        for (int tileRow = 0; tileRow < TileRows; tileRow++)
        {
            for (int tileColumn = 0; tileColumn < TileColumns; tileColumn++)
            {
                int first = tileRow * TileCells * Columns + tileColumn * TileCells;
                var least = Vector256.Create<float>(nearness.AsSpan(first, TileCells));
                for (int row = 1; row < TileCells; row++)
                {
                    var cells = nearness.AsSpan(first + row * Columns, TileCells);
                    least = Vector256.Min(least, Vector256.Create<float>(cells));
                }

                var half = Vector128.Min(least.GetLower(), least.GetUpper());
                tileNearness[tileRow * TileColumns + tileColumn] =
                    MathF.Min(MathF.Min(half[0], half[1]), MathF.Min(half[2], half[3]));
            }
        }
    }

    private void DrawBox(in Matrix4x4 box)
    {
        var (x, y, z) = (box.X.AsVector3() / 2, box.Y.AsVector3() / 2, box.Z.AsVector3() / 2);
        DrawSide(box.Translation, x, y, z);
        DrawSide(box.Translation, y, z, x);
        DrawSide(box.Translation, z, x, y);
    }

    /// <summary>Draws whichever of two opposite faces of a box is turned to the eye, if either is.</summary>
    private void DrawSide(Vector3 boxCenter, Vector3 outward, Vector3 across, Vector3 up)
    {
        var normal = Vector3.Cross(across, up);
        var (toCenter, toFace) = (Vector3.Dot(normal, boxCenter), Vector3.Dot(normal, outward));
        if (MathF.Abs(toCenter) <= MathF.Abs(toFace))
            return;

        var center = toCenter * toFace > 0 ? boxCenter - outward : boxCenter + outward;
        up *= MathF.Sign(toCenter);
        ReadOnlySpan<Vector3> corners =
            [center - across - up, center + across - up, center + across + up, center - across + up];
        DrawFace(corners, normal / Vector3.Dot(normal, center));
    }

    /// <summary>
    /// Each edge spans a plane with the eye, and a cell is covered when its ray lies inside all four. Unlike projected
    /// corners, that also holds for a face that reaches behind the eye.
    /// </summary>
    /// <param name="slope">The face's nearness is this times (column, row, 1).</param>
    private void DrawFace(ReadOnlySpan<Vector3> corners, Vector3 slope)
    {
        Span<Vector3> edges = stackalloc Vector3[corners.Length];
        var (bottom, top) = (float.MaxValue, float.MinValue);
        for (int i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            edges[i] = Vector3.Cross(corner, corners[(i + 1) % corners.Length]);
            (bottom, top) = corner.Z > 0
                ? (MathF.Min(bottom, corner.Y / corner.Z), MathF.Max(top, corner.Y / corner.Z))
                : (float.MinValue, float.MaxValue);
        }

        for (int row = CellAt(bottom, Rows); row <= CellAt(top, Rows); row++)
        {
            var (left, right) = (0f, Columns - 1f);
            foreach (var edge in edges)
            {
                float atFirstColumn = edge.Y * row + edge.Z;
                if (edge.X > 0)
                    left = MathF.Max(left, -atFirstColumn / edge.X);
                else if (edge.X < 0)
                    right = MathF.Min(right, -atFirstColumn / edge.X);
                else if (atFirstColumn < 0)
                    right = -1;
            }

            if (left <= right)
                DrawSpan(row, (int)MathF.Ceiling(left), (int)right, slope);
        }
    }

    private void DrawSpan(int row, int first, int last, Vector3 slope)
    {
        var cells = nearness.AsSpan(row * Columns, last + 1);
        float atFirstColumn = slope.Y * row + slope.Z;
        for (int column = first; column < cells.Length; column++)
            cells[column] = float.MaxNative(cells[column], atFirstColumn + slope.X * column);
    }
}
