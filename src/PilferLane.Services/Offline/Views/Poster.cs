using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Services.Placements;

namespace PilferLane.Services.Offline.Views;

/// <summary>A sample ad on a board in the world. All sizes follow the board's height.</summary>
internal static class Poster
{
    // Layers lie this far apart, so that they do not flicker through each other from afar.
    private const float Layer = 0.025f;

    // The words stay until the board is a speck; a poster that lost them on the way would look broken.
    private const float ReadingRange = 70;

    public static void Hang(AdPlacement placement, HouseAd ad)
    {
        var (width, height) = (placement.Size.X, placement.Size.Y);
        var poster = placement.Object.AddChild("Poster", active: false);

        // Seen from the front, which is the +z side, +x is on the left.
        float pictureX = (width - height) / 2;
        float wordsX = -height / 2 + height * 0.02f;
        ModelRenderer.Attach(poster, Paper(placement.Size, pictureX, ad.Color));
        poster.AddChild("Picture", new Vector3(pictureX, 0, 3 * Layer))
            .Add(new WorldPicture { Sprite = ad.Picture, Size = new Vector2(height * 0.84f) });

        void AddWords(string text, float y, float size, Color color) =>
            poster.AddChild("Words", new Vector3(wordsX, height * y, 3 * Layer)).Add(new WorldLabel
            {
                Text = text,
                Size = height * size,
                Color = color,
                MaxWidth = (width - height) * 0.92f,
                Range = ReadingRange,
            });

        AddWords(ad.Name, 0.13f, 0.17f, Color.White);
        AddWords(ad.SmallPrint, -0.07f, 0.08f, Color.White);
        AddWords(AdLook.SampleMark, -0.38f, 0.06f, AdLook.Cream);
        poster.SetActive(true);
    }

    private static ModelDefinition Paper(Vector2 size, float lightX, Color color)
    {
        const int Root = ModelDefinition.Root;
        float light = size.Y * 0.86f;
        var upright = Rotations.FromAngles(90, 0);
        return new ModelDefinition(
            "poster",
            [],
            [
                new(Primitive.Box, Root, 0, Vector3.Zero, Quaternion.Identity, new Vector3(size, 2 * Layer)),
                new(Primitive.Cylinder, Root, 1, new(lightX, 0, 0), upright, new(light, 4 * Layer, light)),
            ],
            [new Paint(color, Glow: 0.7f), new Paint(Color.Lerp(color, Color.White, 0.3f), Glow: 0.7f)]);
    }
}
