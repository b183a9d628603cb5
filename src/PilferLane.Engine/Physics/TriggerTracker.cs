using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>
/// Remembers which character is in which trigger and tells both of every change. There are hundreds of triggers but
/// only a handful of characters, so comparing all their bounds is cheaper than keeping a tree of moving triggers.
/// </summary>
internal sealed class TriggerTracker(SceneLoader scenes, List<Collider> characters, LayerTable layers)
{
    private readonly List<Collider> triggers = [];
    private readonly List<(Vector3 Min, Vector3 Max)> characterBounds = [];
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
            characterBounds.Add(character.Bounds);

        foreach (var trigger in triggers)
        {
            var (min, max) = trigger.Bounds;
            for (int i = 0; i < characterBounds.Count; i++)
            {
                var other = characterBounds[i];
                if (Vector3.LessThanOrEqualAll(min, other.Max)
                    && Vector3.LessThanOrEqualAll(other.Min, max)
                    && layers.Collide(trigger.Object.Layer, characters[i].Object.Layer)
                    && trigger.Shape.Overlaps(characters[i].Shape))
                {
                    found.Add(new Pair(trigger, characters[i]));
                }
            }
        }
    }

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
