using System.Collections.Immutable;
using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Animations;

/// <summary>The clips of content/animations, arranged into the layers that figures and toys play.</summary>
public sealed class AnimationLibrary
{
    /// <summary>The model that holds the joints which all skins share.</summary>
    public const string FigureModel = "figure";

    private const string ToyPrefix = "toy.";
    private const string Speed = "Speed";

    // The figure's speeds, in metres a second, at which each of its gaits plays alone.
    private const float WalkSpeed = 2;
    private const float RunSpeed = 5;
    private const float SprintSpeed = 12;

    /// <summary>The share of its top speed from which a toy shows its whole gait.</summary>
    private const float FullGait = 0.6f;

    private readonly Dictionary<string, ClipDraft> clips = [];
    private readonly Dictionary<string, ImmutableArray<AnimationLayer>> toys;
    private readonly Dictionary<string, ImmutableArray<AnimationLayer>> props;

    public AnimationLibrary(ContentFolder folder, ModelLibrary models)
    {
        foreach (string file in folder.FilesIn("animations"))
            folder.Read(file, ReadFile);

        Figure = FigureLayers(models.Required(FigureModel));
        toys = models.Values.Where(model => model.Name.StartsWith(ToyPrefix, StringComparison.Ordinal))
            .ToDictionary(model => model.Name, ToyLayers);
        props = models.Values.ToDictionary(model => model.Name, AlwaysLayers);
    }

    /// <summary>Layer 0 moves the whole body; 1 carries, 2 attacks and 3 holds an item up.</summary>
    public ImmutableArray<AnimationLayer> Figure { get; }

    /// <summary>The layers for a toy's model, in any mutation; none for a model that is no toy.</summary>
    public ImmutableArray<AnimationLayer> OfToy(ModelDefinition model) => toys.GetValueOrDefault(model.Name, []);

    /// <summary>The layer that keeps a thing such as a pinwheel moving; none for a model without such a clip.</summary>
    public ImmutableArray<AnimationLayer> OfProp(ModelDefinition model) => props.GetValueOrDefault(model.Name, []);

    private int ReadFile(ContentEntry file)
    {
        foreach (string id in file.Fields)
        {
            if (!clips.TryAdd(id, file.Child(id, ClipDraft.Read)))
                throw file.Fault(id, "is the name of a clip in another file");
        }

        return clips.Count;
    }

    private ClipDraft Find(string id) =>
        clips.GetValueOrDefault(id) ?? throw new ContentException($"content/animations: the clip '{id}' is missing.");

    private ImmutableArray<AnimationLayer> FigureLayers(ModelDefinition figure)
    {
        var move = new AnimationState(
            "Move",
            Speed,
            (0, Own("idle")), (WalkSpeed, Own("walk")), (RunSpeed, Own("run")), (SprintSpeed, Own("sprint")));
        var jump = new AnimationState("Jump", Own("jump"));
        var fall = new AnimationState("Fall", Own("fall"));

        // Whoever lands running must not slide along in a crouch.
        var land = new AnimationState("Land", Speed, (0, Own("land")), (RunSpeed, Own("land.running")));
        var attack = new AnimationState("Attack", Own("attack"));
        return
        [
            new AnimationLayer(
                move,
                Transition.On("Jump", from: null, jump, 0.06f),
                Transition.On("Land", from: null, land, 0.05f),
                Transition.On("Fall", from: null, fall, 0.25f),
                Transition.After(jump, fall, 0.25f),
                Transition.On("IsGrounded", fall, land, 0.05f),
                Transition.After(land, move, 0.1f)),
            new AnimationLayer(new AnimationState("Carry", Own("carry"))) { StartWeight = 0 },
            new AnimationLayer(attack, Transition.On("Attack", from: null, attack, 0.05f)) { StartWeight = 0 },
            new AnimationLayer(new AnimationState("HandUp", Own("handUp"))) { StartWeight = 0 },
        ];

        Clip Own(string name) => Find($"{FigureModel}.{name}").For(figure);
    }

    private ImmutableArray<AnimationLayer> ToyLayers(ModelDefinition toy)
    {
        var move = new AnimationState("Move", Speed, (0, Own("idle")), (FullGait, Own("gait")));
        var key = new AnimationState("Key", Speed, (0, Shared("key.resting")), (FullGait, Shared("key.running")));
        var blink = new AnimationState("Blink", Shared("blink"));
        return [new AnimationLayer(move), new AnimationLayer(key), new AnimationLayer(blink), .. AlwaysLayers(toy)];

        Clip Own(string name) => Find($"{toy.Name}.{name}").For(toy);

        Clip Shared(string name) => Find(ToyPrefix + name).For(toy, optional: true);
    }

    private ImmutableArray<AnimationLayer> AlwaysLayers(ModelDefinition model) =>
        clips.TryGetValue($"{model.Name}.always", out var clip)
            ? [new AnimationLayer(new AnimationState("Always", clip.For(model)))]
            : [];
}
