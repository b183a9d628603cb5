using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Map;

/// <summary>A model put somewhere.</summary>
/// <param name="SolidSize">The size of a solid box that stands on the prop's spot, if it has one.</param>
/// <param name="Spin">With more than 0 degrees a second the prop turns and bobs.</param>
/// <param name="GivesWay">Whether it lets the camera through and turns faint while it hides the player.</param>
public sealed record Prop(
    ModelDefinition Model,
    Spot Spot,
    Vector3 Scale,
    Tone Tone = Tone.None,
    Vector3? SolidSize = null,
    float Spin = 0,
    bool GivesWay = false)
{
    internal static Prop Read(ContentEntry entry, ModelLibrary models)
    {
        var model = entry.Reference("model", models, "model");
        return new Prop(
            entry.Has("tint") ? models.Tinted(model.Name, entry.Color("tint")) : model,
            Spot.Read(entry),
            entry.Number("size", min: 0.01f, fallback: 1) * entry.Vector("stretch", Vector3.One),
            entry.Choice<Tone>("tone", Tone.None),
            entry.Has("solid") ? Volume.ReadSize(entry, "solid") : null,
            entry.Number("spin", min: 0, fallback: 0),
            entry.Flag("givesWay", fallback: false));
    }
}
