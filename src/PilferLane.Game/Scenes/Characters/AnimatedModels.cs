using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Animations;

namespace PilferLane.Game.Scenes.Characters;

/// <summary>Puts moving toys and figures on scene objects.</summary>
public static class AnimatedModels
{
    /// <summary>Shows a toy's model, in any mutation, on an object. It idles until "Speed" (0 to 1) is set.</summary>
    public static Animator AddToy(SceneObject owner, GameContent content, ModelDefinition model)
    {
        var renderer = ModelRenderer.Attach(owner, model);
        return owner.Add(new Animator(content.Animations.OfToy(model), renderer.Joints) { OnlyWhileDrawn = renderer });
    }

    /// <summary>Shows an item or ornament on an object, moving by itself if it has a clip for that.</summary>
    public static void AddProp(SceneObject owner, GameContent content, ModelDefinition model)
    {
        var renderer = ModelRenderer.Attach(owner, model);
        if (content.Animations.OfProp(model) is { IsEmpty: false } layers)
            owner.Add(new Animator(layers, renderer.Joints) { OnlyWhileDrawn = renderer });
    }

    /// <summary>Makes the joints that all skins share below an object, in the order of their models.</summary>
    public static Transform[] AddFigureJoints(SceneObject owner, GameContent content) =>
        ModelRenderer.BuildJoints(owner, content.Models[AnimationLibrary.FigureModel]);

    /// <summary>Animates a figure's joints, seen or not, because its ragdoll starts from their pose.</summary>
    public static Animator AddFigureAnimator(SceneObject owner, GameContent content, Transform[] joints)
    {
        var animator = owner.Add(new Animator(content.Animations.Figure, joints));
        animator.SetBool("IsGrounded", true);
        return animator;
    }
}
