using PilferLane.Engine;
using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Content.Models;

/// <summary>How a mutation repaints a toy: its paints, from dark to light, take the look's shades.</summary>
public sealed class MutationLook(ContentEntry entry)
{
    private readonly Color[] shades = ReadShades(entry);
    private readonly Paint finish = new(
        Color.White,
        entry.Number("gloss", 0, 1),
        entry.Number("glow", 0, 1, 0),
        entry.Flag("rainbow"),
        entry.Flag("facets"));

    public ModelDefinition Apply(ModelLibrary models, string id)
    {
        // By rank, not by value: two paints of like brightness must still come out apart once their hues are gone.
        var ranked = models.PaintsOf(id).Where(paint => !paint.Keep).Select(Brightness).Distinct().Order().ToList();
        return models.Repainted(id, paint => paint.Keep ? paint.Paint : finish with
        {
            Color = ShadeAt((ranked.IndexOf(Brightness(paint)) + 0.5f) / ranked.Count),
            Glow = MathF.Max(finish.Glow, paint.Paint.Glow),
        });
    }

    private static Color[] ReadShades(ContentEntry entry)
    {
        Color[] shades = [.. entry.Texts("shades").Select(text =>
            Color.TryParse(text, out var color) ? color : throw entry.Fault("shades", "must all look like #RRGGBB"))];
        return shades.Length >= 2 ? shades : throw entry.Fault("shades", "must hold at least 2 colours");
    }

    private static float Brightness(NamedPaint paint) =>
        0.3f * paint.Paint.Color.R + 0.59f * paint.Paint.Color.G + 0.11f * paint.Paint.Color.B;

    private Color ShadeAt(float share)
    {
        float place = share * (shades.Length - 1);
        int index = (int)place;
        return Color.Lerp(shades[index], shades[index + 1], place - index);
    }
}
