using PilferLane.Engine;
using PilferLane.Engine.Animation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Figures;
using PilferLane.Game.Player;

namespace PilferLane.Game.Scenes.Characters;

/// <summary>
/// Builds the jointed body that the player and the opponents share: skeleton, ragdoll, animator and models.
/// </summary>
public sealed class Figure
{
    public const float Height = 1.8f;
    public const float Radius = 0.35f;

    private const float StepHeight = 0.3f;
    private const float ShadowRadius = 0.5f;

    private static readonly Vector3 Middle = new(0, Height / 2, 0);
    private static readonly Vector3 HandOnForeArm = new(0, -0.26f, 0);
    private static readonly Vector3 CarryPointOnSpine = new(0, 1, 0);

    private readonly SceneObject owner;
    private readonly GameContent content;
    private readonly Transform[] joints;

    private Figure(SceneObject owner, GameContent content)
    {
        (this.owner, this.content) = (owner, content);
        joints = AnimatedModels.AddFigureJoints(owner, content);
        Animator = AnimatedModels.AddFigureAnimator(owner, content, joints);

        var named = joints.ToDictionary(joint => joint.Object.Name);
        var hips = named["Hips"];
        FigureRagdoll.AddBodies(named);
        owner.Add(new RagdollAnchor { hips = hips, hipHeight = hips.LocalPosition.Y });
        hips.Object.Add(new GroundShadow { Radius = ShadowRadius });

        // Items are modelled upright; a hanging hand points them forward.
        Hand = named["RightForeArm"].Object.AddChild("Hand", HandOnForeArm).Transform;
        Hand.LocalRotation = Rotations.FromAngles(90, 0);
        CarryPoint = named["Spine"].Object.AddChild("Carry Point", CarryPointOnSpine).Transform;

        // A carried toy is scaled up by as much, which brings it back to its own size.
        CarryPoint.LocalScale = new Vector3(1 / CharacterSteal.CarriedScale);
    }

    public Animator Animator { get; }

    public Transform Hand { get; }

    /// <summary>Where a stolen toy rides.</summary>
    public Transform CarryPoint { get; }

    /// <summary>Gives a character's object its body. It shows nothing until it has a skin.</summary>
    public static Figure Build(SceneObject owner, GameContent content) => new(owner, content);

    /// <summary>The capsule of a figure that something else moves.</summary>
    public static CapsuleCollider NewCapsule() => new() { Center = Middle, Radius = Radius, Height = Height };

    public static CharacterMover NewMover(float slopeLimit) =>
        new() { Center = Middle, Radius = Radius, Height = Height, StepHeight = StepHeight, SlopeLimit = slopeLimit };

    /// <summary>Adds an object that shows a model on the figure's own joints.</summary>
    public SceneObject AddSkin(ModelDefinition model, bool active = true)
    {
        var skin = owner.AddChild(model.Name, active: active);
        skin.Add(new ModelRenderer(model, joints));
        return skin;
    }

    /// <summary>Adds an object that shows a model in the right hand.</summary>
    public SceneObject AddItem(ModelDefinition model, bool active = true)
    {
        var item = Hand.Object.AddChild(model.Name, active: active);
        AnimatedModels.AddProp(item, content, model);
        return item;
    }
}
