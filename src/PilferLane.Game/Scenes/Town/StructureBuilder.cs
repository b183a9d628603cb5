/*
 * Builds the scene objects for one structure of the map: its visible props, its invisible solid
 * boxes and its text signs. Add makes a root and fills it through AddProp, AddSolid and AddSign,
 * while the static helpers also serve callers that need only a placed object, a sign or a trigger.
 * The instance holds the model library and one building's colours, which matter only where a
 * prop's tone asks for wall or trim paint.
 */
using PilferLane.Engine;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Content.Models;
using PilferLane.Game.Core;
using PilferLane.Game.World;

namespace PilferLane.Game.Scenes.Town;

/// <summary>Turns the map's props, solids and signs into scene objects, in the colours of one building.</summary>
internal sealed class StructureBuilder(ModelLibrary models, BuildingColors colors = default)
{
    private const float BobHeight = 0.2f;

    /// <param name="isScenery">False for what moves or comes and goes, and so cannot have baked shadows.</param>
    public SceneObject Add(SceneObject parent, string name, Structure structure, bool isScenery = true)
    {
        var root = parent.AddChild(name, structure.Position);
        // Keyed by model name, so that a sign can find the prop it is written on. When two props
        // share a model, both are built but the first one is the board. Props must therefore come
        // before signs, and a sign that names a model absent from this structure throws here.
        var boards = new Dictionary<string, ModelRenderer>();
        foreach (var prop in structure.Props)
            boards.TryAdd(prop.Model.Name, AddProp(root, prop, isScenery));
        foreach (var solid in structure.Solids)
            AddSolid(root, solid);
        foreach (var sign in structure.Signs)
            AddSign(root, sign).Board = sign.Board is { } board ? boards[board] : null;
        return root;
    }

    public ModelRenderer AddProp(SceneObject parent, Prop prop, bool isScenery = true)
    {
        var spot = AddSpot(parent, prop.Model.Name, prop.Spot);
        if (prop.SolidSize is { } size)
        {
            // The collider sits on the unscaled outer object, so neither the prop's scale nor its
            // spin alters it. Raising the centre by half the height stands the box on the spot: a
            // height of 3 puts the centre at 1.5.
            spot.Layer = prop.GivesWay ? GameLayers.Fence : GameLayers.Default;
            spot.Add(new BoxCollider { Center = Vector3.UnitY * size.Y / 2, Size = size });
        }

        var body = spot.AddChild("Model");
        body.Transform.LocalScale = prop.Scale;
        bool spins = prop.Spin > 0;
        var renderer = ModelRenderer.Attach(body, Painted(prop));
        (renderer.GivesWay, renderer.IsScenery) = (prop.GivesWay, isScenery && !spins);
        if (spins)
        {
            body.Add(
                new ItemFloatEffect { rotationSpeed = prop.Spin, floatHeight = BobHeight, enableScalePulse = false });
        }

        return renderer;
    }

    public static WorldLabel AddSign(SceneObject parent, Sign sign) => AddSpot(parent, "Sign", sign.Spot)
        .Add(new WorldLabel { Text = sign.Text, Size = sign.Size, Color = sign.Color, MaxWidth = sign.Width });

    public static SceneObject AddSpot(SceneObject parent, string name, Spot spot)
    {
        var child = parent.AddChild(name, spot.Position);
        child.Transform.LocalRotation = spot.Rotation;
        return child;
    }

    /// <summary>Makes an object itself a trigger, so that its own components hear who comes and goes.</summary>
    public static void MakeTrigger(SceneObject owner, Volume volume)
    {
        owner.Layer = GameLayers.Trigger;
        owner.Add(new BoxCollider { Center = volume.Center, Size = volume.Size, IsTrigger = true });
    }

    private static void AddSolid(SceneObject parent, Solid solid)
    {
        var box = parent.AddChild(solid.Kind.ToString(), solid.Volume.Center);
        box.Transform.LocalRotation = Rotations.FromAngles(solid.Volume.Turn);
        box.Layer = solid.Kind switch
        {
            SolidKind.Fence => GameLayers.Fence,
            SolidKind.Curtain => GameLayers.Door,
            _ => GameLayers.Default,
        };
        // A round solid gets half its shorter horizontal side as rounding: 2 by 3 on the ground
        // gives 1. Height plays no part.
        float rounding = solid.IsRound ? MathF.Min(solid.Volume.Size.X, solid.Volume.Size.Z) / 2 : 0;
        box.Add(new BoxCollider { Size = solid.Volume.Size, Rounding = rounding });
    }

    private ModelDefinition Painted(Prop prop) => prop.Tone switch
    {
        Tone.Wall => models.Tinted(prop.Model.Name, colors.Wall),
        Tone.Trim => models.Tinted(prop.Model.Name, colors.Trim),
        _ => prop.Model,
    };
}
