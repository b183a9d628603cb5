namespace PilferLane.Desktop.Fonts;

/// <summary>Turns a glyph's coverage picture into the distance of every pixel from the glyph's edge.</summary>
internal static class DistanceField
{
    private const float Far = 1e6f;

    /// <summary>Distances in pixels, positive inside, for the picture with a margin added on every side.</summary>
    public static float[] From(ReadOnlySpan<byte> coverage, int width, int height, int margin)
    {
        int fieldWidth = width + 2 * margin;
        float[] toInside = new float[fieldWidth * (height + 2 * margin)];
        float[] toOutside = new float[toInside.Length];
        Array.Fill(toInside, Far);
        for (int i = 0; i < coverage.Length; i++)
        {
            // A partly covered pixel tells how far from its centre the edge runs.
            float depth = coverage[i] / 255f - 0.5f;
            int at = (i / width + margin) * fieldWidth + (i % width) + margin;
            toInside[at] = coverage[i] == 0 ? Far : depth < 0 ? depth * depth : 0;
            toOutside[at] = coverage[i] == 255 ? Far : depth > 0 ? depth * depth : 0;
        }

        Spread(toInside, fieldWidth);
        Spread(toOutside, fieldWidth);
        for (int i = 0; i < toInside.Length; i++)
            toOutside[i] = MathF.Sqrt(toOutside[i]) - MathF.Sqrt(toInside[i]);
        return toOutside;
    }

    private static void Spread(float[] squares, int width)
    {
        int height = squares.Length / width;
        for (int x = 0; x < width; x++)
            SpreadAlong(squares, x, width, height);
        for (int y = 0; y < height; y++)
            SpreadAlong(squares, y * width, 1, width);
    }

    // Each pixel of the line is the tip of a parabola; the squared distances are the lowest of them all.
    private static void SpreadAlong(float[] squares, int first, int stride, int count)
    {
        Span<float> tips = stackalloc float[count];
        Span<int> lowest = stackalloc int[count];
        Span<float> takesOverAt = stackalloc float[count + 1];
        int last = -1;
        for (int i = 0; i < count; i++)
        {
            tips[i] = squares[first + i * stride];
            float crossing = float.NegativeInfinity;
            for (; last >= 0; last--)
            {
                int other = lowest[last];
                crossing = (tips[i] - tips[other] + i * i - other * other) / (2 * (i - other));
                if (crossing > takesOverAt[last])
                    break;
            }

            lowest[++last] = i;
            takesOverAt[last] = crossing;
        }

        takesOverAt[last + 1] = float.PositiveInfinity;
        for (int i = 0, k = 0; i < count; i++)
        {
            while (takesOverAt[k + 1] < i)
                k++;
            squares[first + i * stride] = tips[lowest[k]] + (i - lowest[k]) * (i - lowest[k]);
        }
    }
}
