using System.Buffers.Binary;
using PilferLane.Engine;

namespace PilferLane.Harness.Windowed;

/// <summary>The virtual screen's pixels at one moment, read from its dump. (0, 0) is the top left corner.</summary>
public sealed class Screenshot(byte[] dump)
{
    private const int PaletteEntryBytes = 12;

    private readonly int firstPixel = Header(dump, 0) + Header(dump, 19) * PaletteEntryBytes;
    private readonly int bytesPerRow = Header(dump, 12);

    public Color this[int x, int y]
    {
        get
        {
            int at = firstPixel + y * bytesPerRow + x * 4;
            return new Color(dump[at + 2] / 255f, dump[at + 1] / 255f, dump[at] / 255f, 1);
        }
    }

    /// <summary>
    /// The share of the screen, from 0 to 1, at whose points a test holds; judged from a coarse grid.
    /// </summary>
    public float Share(Func<int, int, bool> test)
    {
        const int step = 8;
        int all = 0, matching = 0;
        for (int y = 0; y < VirtualScreen.Height; y += step)
        {
            for (int x = 0; x < VirtualScreen.Width; x += step, all++)
                matching += test(x, y) ? 1 : 0;
        }

        return (float)matching / all;
    }

    private static int Header(byte[] dump, int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
}
