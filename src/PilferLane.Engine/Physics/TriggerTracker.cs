using System.Runtime.InteropServices;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>
/// Remembers which character is in which trigger and tells both of every change. There are hundreds of triggers but
/// only a handful of characters, so comparing all their bounds is cheaper than keeping a tree of moving triggers.
/// </summary>
internal sealed class TriggerTracker(SceneLoader scenes, List<Collider> characters, LayerTable layers)
{
    private readonly List<Collider> triggers = [];
    private readonly List<(Vector4 Min, Vector4 Max)> characterBounds = [];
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

    public void Step()
    {
        FindPairs();

        // Exits come first: a prompt that one toy hides on exit must not be the one that its neighbour has just shown.
        EndPairs();
        foreach (var pair in found)
        {
            if (!touching.Contains(pair) && pair.IsRunning)
                Meet(pair);
        }
    }

    private void FindPairs()
    {
        found.Clear();
        characterBounds.Clear();
        foreach (var character in characters)
            characterBounds.Add(Widened(character.Bounds));

        var others = CollectionsMarshal.AsSpan(characterBounds);
        foreach (var trigger in triggers)
        {
            var (min, max) = Widened(trigger.Bounds);
            for (int i = 0; i < others.Length; i++)
            {
                var sharedSize = Vector4.MinNative(max, others[i].Max) - Vector4.MaxNative(min, others[i].Min);
                if (Vector4.GreaterThanOrEqualAll(sharedSize, Vector4.Zero)
                    && layers.Collide(trigger.Object.Layer, characters[i].Object.Layer)
                    && trigger.Shape.Overlaps(characters[i].Shape))
                {
                    found.Add(new Pair(trigger, characters[i]));
                }
            }
        }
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
            if (pair.IsRunning && found.Contains(pair))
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

    private readonly record struct Pair(Collider Trigger, Collider Character)
    {
        public bool IsRunning => Trigger.IsRunning && Character.IsRunning;
    }
}
