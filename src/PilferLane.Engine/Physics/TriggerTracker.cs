using System.Runtime.InteropServices;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>
/// Remembers which character is in which trigger and tells both of every change. There are hundreds of triggers but
/// only a handful of characters, so comparing all their bounds is cheaper than keeping a tree of moving triggers.
/// A character's rigid bodies are parts of it: it is inside while its capsule or any of its loose bodies is, and each
/// trigger hears of it, by its capsule, once. Kinematic bodies ride with their capsule, which speaks for them: an
/// animated arm would otherwise reach into the trigger beside the one its character stands in.
/// </summary>
internal sealed class TriggerTracker(SceneLoader scenes, List<Collider> characters, LayerTable layers)
{
    private readonly List<Collider> triggers = [];
    private readonly List<(RigidBody Body, Collider Owner)> parts = [];
    private readonly List<(Vector4 Min, Vector4 Max)> characterBounds = [];
    private readonly List<(RigidBody Body, Collider Owner)> looseParts = [];
    private readonly List<(Vector4 Min, Vector4 Max)> looseBounds = [];
    private readonly List<Pair> touching = [];
    private readonly List<Pair> found = [];
    private bool isEntering;

    public void Add(Collider trigger) => triggers.Add(trigger);

    /// <summary>Gives a trigger's or character's exits at once, while its components can still hear of them.</summary>
    public void Remove(Collider collider)
    {
        triggers.Remove(collider);

        // An entry that is being announced reaches everyone before the exit that it causes.
        if (!isEntering)
            EndPairs();
    }

    public void AddPart(RigidBody body)
    {
        if (body.Owner is { } owner)
            parts.Add((body, owner));
    }

    public void RemovePart(RigidBody body)
    {
        parts.RemoveAll(part => part.Body == body);
        if (!isEntering)
            EndPairs();
    }

    public void Step()
    {
        FindPairs();

        // Exits come first: a prompt that one toy hides on exit must not be the one that its neighbour has just shown.
        EndPairs();
        foreach (var pair in found)
        {
            if (!touching.Contains(pair) && IsRunning(pair))
                Meet(pair);
        }
    }

    private void FindPairs()
    {
        found.Clear();
        characterBounds.Clear();
        foreach (var character in characters)
            characterBounds.Add(Widened(character.Bounds));

        // Most steps have no loose body at all, and a ragdoll's are a handful: sorting them out once here keeps the
        // comparison with every trigger to the bodies that can set one off.
        looseParts.Clear();
        looseBounds.Clear();
        foreach (var part in parts)
        {
            if (part.Body is { IsRunning: true, IsKinematic: false })
            {
                looseParts.Add(part);
                looseBounds.Add(Widened(part.Body.Shape.Bounds()));
            }
        }

        var characterSpan = CollectionsMarshal.AsSpan(characterBounds);
        var looseSpan = CollectionsMarshal.AsSpan(looseBounds);
        foreach (var trigger in triggers)
        {
            var (min, max) = Widened(trigger.Bounds);
            for (int i = 0; i < characterSpan.Length; i++)
            {
                if (Meets(min, max, characterSpan[i]) && Notices(trigger, characters[i])
                    && trigger.Shape.Overlaps(characters[i].Shape))
                {
                    found.Add(new Pair(trigger, characters[i]));
                }
            }

            for (int i = 0; i < looseSpan.Length; i++)
            {
                var (body, owner) = looseParts[i];
                if (Meets(min, max, looseSpan[i]) && Notices(trigger, owner)
                    && !found.Contains(new Pair(trigger, owner)) && trigger.Shape.Overlaps(body.Shape))
                {
                    found.Add(new Pair(trigger, owner));
                }
            }
        }
    }

    private static bool Meets(Vector4 min, Vector4 max, (Vector4 Min, Vector4 Max) other) =>
        Vector4.GreaterThanOrEqualAll(
            Vector4.MinNative(max, other.Max) - Vector4.MaxNative(min, other.Min), Vector4.Zero);

    /// <summary>A part sets off triggers as its owner would, by the owner's layer.</summary>
    private bool Notices(Collider trigger, Collider character) =>
        layers.Collide(trigger.Object.Layer, character.Object.Layer);

    /// <summary>
    /// Whether both are still there: the character by its capsule or by any of its parts, so that a capsule that goes
    /// as its bodies are let go ends nothing before the next step has looked.
    /// </summary>
    private bool IsRunning(Pair pair)
    {
        if (!pair.Trigger.IsRunning)
            return false;
        if (pair.Character.IsRunning)
            return true;

        foreach (var (body, owner) in parts)
        {
            if (owner == pair.Character && body.IsRunning)
                return true;
        }

        return false;
    }

    /// <summary>Four numbers fill a register, which speeds up the thousands of comparisons in a step.</summary>
    private static (Vector4 Min, Vector4 Max) Widened((Vector3 Min, Vector3 Max) bounds) =>
        (bounds.Min.AsVector4(), bounds.Max.AsVector4());

    private void Meet(Pair pair)
    {
        touching.Add(pair);
        isEntering = true;
        Tell(pair.Trigger, pair.Character, entered: true);
        Tell(pair.Character, pair.Trigger, entered: true);
        isEntering = false;
        EndPairs();
    }

    private void EndPairs()
    {
        for (int i = 0; i < touching.Count; i++)
        {
            var pair = touching[i];
            if (IsRunning(pair) && found.Contains(pair))
                continue;

            touching.RemoveAt(i);
            if (!scenes.IsUnloading)
            {
                Tell(pair.Trigger, pair.Character, entered: false);
                Tell(pair.Character, pair.Trigger, entered: false);
            }

            // The listeners may have ended other pairs, so the search starts over.
            i = -1;
        }
    }

    private static void Tell(Collider listener, Collider other, bool entered)
    {
        var components = listener.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
                components[i].RunTriggerStep(other, entered);
        }
    }

    private readonly record struct Pair(Collider Trigger, Collider Character);
}
