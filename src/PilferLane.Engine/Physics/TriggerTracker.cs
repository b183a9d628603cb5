using System.Runtime.InteropServices;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>
/// Remembers which character is in which trigger and tells both of every change. There are hundreds of triggers but
/// only a handful of characters, so comparing all their bounds is cheaper than keeping a tree of moving triggers.
/// A character's capsule speaks for itself alone: disabled, it leaves; enabled again, it comes in afresh, wherever its
/// body lies. Its loose rigid bodies are one more toucher of its own, which a trigger hears of once, by the first of
/// them to come in, for as long as any of them is inside. Kinematic bodies ride with their capsule and set nothing
/// off: an animated arm would otherwise reach into the trigger beside the one its character stands in.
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
                looseBounds.Add(Widened(part.Body.Bounds));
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
                    found.Add(new Pair(trigger, characters[i], characters[i]));
                }
            }

            for (int i = 0; i < looseSpan.Length; i++)
            {
                var (body, owner) = looseParts[i];
                if (Meets(min, max, looseSpan[i]) && Notices(trigger, body) && !HasFoundBodyOf(trigger, owner)
                    && trigger.Shape.Overlaps(body.Shape))
                {
                    found.Add(new Pair(trigger, SpeakerFor(trigger, owner) ?? body, owner));
                }
            }
        }
    }

    private static bool Meets(Vector4 min, Vector4 max, (Vector4 Min, Vector4 Max) other) =>
        Vector4.GreaterThanOrEqualAll(
            Vector4.MinNative(max, other.Max) - Vector4.MaxNative(min, other.Min), Vector4.Zero);

    private bool Notices(Collider trigger, Collider toucher) => layers.Collide(trigger.Object.Layer, toucher.Object.Layer);

    private bool HasFoundBodyOf(Collider trigger, Collider owner)
    {
        foreach (var pair in found)
        {
            if (pair.Trigger == trigger && pair.Owner == owner && pair.Toucher != owner)
                return true;
        }

        return false;
    }

    /// <summary>The body by which the trigger already hears of a character's ragdoll, if it does.</summary>
    private Collider? SpeakerFor(Collider trigger, Collider owner)
    {
        foreach (var pair in touching)
        {
            if (pair.Trigger == trigger && pair.Owner == owner && pair.Toucher != owner && pair.Toucher.IsRunning)
                return pair.Toucher;
        }

        return null;
    }

    private static bool IsRunning(Pair pair) => pair.Trigger.IsRunning && pair.Toucher.IsRunning;

    /// <summary>Four numbers fill a register, which speeds up the thousands of comparisons in a step.</summary>
    private static (Vector4 Min, Vector4 Max) Widened((Vector3 Min, Vector3 Max) bounds) =>
        (bounds.Min.AsVector4(), bounds.Max.AsVector4());

    private void Meet(Pair pair)
    {
        touching.Add(pair);
        isEntering = true;
        Tell(pair.Trigger, pair.Toucher, entered: true);
        Tell(pair.Toucher, pair.Trigger, entered: true);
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
                Tell(pair.Trigger, pair.Toucher, entered: false);
                Tell(pair.Toucher, pair.Trigger, entered: false);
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

    /// <param name="Owner">The character that the toucher is, or whose ragdoll it speaks for.</param>
    private readonly record struct Pair(Collider Trigger, Collider Toucher, Collider Owner);
}
