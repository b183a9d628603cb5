using PilferLane.Engine.UI.Text;
using Raylib_cs;

namespace PilferLane.Desktop.Fonts;

/// <summary>
/// The game's font as one texture of distance fields (in the red channel), made when the window opens.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int AtlasSize = 1280;
    private const int PixelsPerEm = 80;
    private const int Margin = (int)(Typeface.Spread * PixelsPerEm);

    // The rasteriser is told the height from ascender to descender, and measures glyphs down from the ascender.
    private const float FontHeight = 1.21f;
    private const float Ascender = 0.96875f;

    // In ems. The font's heaviest cut is fattened further, which also rounds its corners like a moulded toy's.
    private const float ExtraWeight = 0.016f;
    private const float ExtraSpacing = 0.026f;

    private const string Symbols = "×•…–—‘’“”←↑→↓★✓";

    private FontAtlas((Typeface Typeface, byte[] Pixels) laidOut)
    {
        Typeface = laidOut.Typeface;
        fixed (byte* pixelBytes = laidOut.Pixels)
        {
            Texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixelBytes,
                Width = AtlasSize,
                Height = AtlasSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            });
        }

        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Typeface Typeface { get; }

    public Texture2D Texture { get; }

    /// <summary>
    /// Starts laying out the glyphs on a thread of their own, as that needs no window and takes about as long as
    /// opening one. The function that it returns makes the texture, and must be called with the window open.
    /// </summary>
    public static Func<FontAtlas> Begin()
    {
        var laidOut = Task.Factory.StartNew(LayOut, TaskCreationOptions.LongRunning);
        return () => new FontAtlas(laidOut.GetAwaiter().GetResult());
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private static (Typeface, byte[]) LayOut()
    {
        int[] codes = [.. Enumerable.Range(' ', '~' - ' ' + 1), .. Symbols.Select(symbol => (int)symbol)];
        byte[] file = ReadFontFile();
        byte[] pixels = new byte[AtlasSize * AtlasSize];
        fixed (byte* fileBytes = file)
        fixed (int* firstCode = codes)
        {
            int height = (int)MathF.Round(PixelsPerEm * FontHeight);
            var pictures =
                Raylib.LoadFontData(fileBytes, file.Length, height, firstCode, codes.Length, FontType.Default);
            var typeface = new Typeface(Pack(new ReadOnlySpan<GlyphInfo>(pictures, codes.Length).ToArray(), pixels));
            Raylib.UnloadFontData(pictures, codes.Length);
            return (typeface, pixels);
        }
    }

    private static byte[] ReadFontFile()
    {
        using var stream = typeof(FontAtlas).Assembly.GetManifestResourceStream("font.ttf")!;
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static Dictionary<char, Glyph> Pack(GlyphInfo[] pictures, byte[] pixels)
    {
        var glyphs = new Dictionary<char, Glyph>();
        var cells = new List<(Image Picture, int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var info in pictures.OrderByDescending(info => info.Image.Height))
        {
            // The rasteriser rounds advances down.
            float advance = (info.AdvanceX + 0.5f) / PixelsPerEm + ExtraSpacing;
            if (info.Value == ' ' || info.Image.Data == null)
            {
                glyphs[(char)info.Value] = new Glyph { Advance = advance + ExtraSpacing };
                continue;
            }

            var (width, height) = (info.Image.Width + 2 * Margin, info.Image.Height + 2 * Margin);
            if (x + width > AtlasSize)
                (x, y, rowHeight) = (0, y + rowHeight, 0);

            float left = (float)(info.OffsetX - Margin) / PixelsPerEm + ExtraSpacing / 2;
            float top = Ascender - (float)(info.OffsetY - Margin) / PixelsPerEm;
            glyphs[(char)info.Value] = new Glyph(
                advance,
                Min: new Vector2(left, top - (float)height / PixelsPerEm),
                Max: new Vector2(left + (float)width / PixelsPerEm, top),
                UvMin: new Vector2(x, y + height) / AtlasSize,
                UvMax: new Vector2(x + width, y) / AtlasSize);
            cells.Add((info.Image, x, y));
            (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        }

        Parallel.ForEach(cells, cell => Paint(cell.Picture, pixels.AsSpan(cell.Y * AtlasSize + cell.X)));
        return glyphs;
    }

    private static void Paint(Image picture, Span<byte> fromCorner)
    {
        var coverage = new ReadOnlySpan<byte>(picture.Data, picture.Width * picture.Height);
        float[] distances = DistanceField.From(coverage, picture.Width, picture.Height, Margin);
        int width = picture.Width + 2 * Margin;
        for (int i = 0; i < distances.Length; i++)
        {
            float level = Typeface.EdgeLevel(-(distances[i] / PixelsPerEm) - ExtraWeight);
            fromCorner[i / width * AtlasSize + (i % width)] = (byte)Math.Clamp(level * 255 + 0.5f, 0, 255);
        }
    }
}
