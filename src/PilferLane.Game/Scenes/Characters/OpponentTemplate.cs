using PilferLane.Engine.Navigation;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Opponents;

namespace PilferLane.Game.Scenes.Characters;

/// <summary>
/// Assembles an opponent: the shared figure in a random outfit of the opponents' own, an agent to move it and a name over its head.
/// </summary>
public static class OpponentTemplate
{
    private const float NameSize = 0.28f;
    private const float NameRange = 30;

    /// <summary>The name floats a little toward the camera, clear of a tall hat.</summary>
    private const float NameLead = 0.7f;

    public static Template<AIController> Create(GameContent content) => new("Opponent", root =>
    {
        root.Layer = GameLayers.Opponent;
        root.Add(Figure.NewCapsule());

        var figure = Figure.Build(root, content);
        root.Add(new AIRandomSkin { npcSkins = [.. content.OpponentOutfits.Select(outfit => figure.AddSkin(outfit))] });

        var agent = root.Add(new NavigationAgent { Radius = Figure.Radius });
        var nameTag = root.AddChild("Name Tag", Vector3.UnitY * NameTagLift.StandingHeight);
        var opponent = root.Add(new AIController
        {
            agent = agent,
            nameText = AddName(nameTag),
            animController = root.Add(new AiAnimationController { animator = figure.Animator, agent = agent }),
        });
        nameTag.Add(new NameTagLift { opponent = opponent });
        return opponent;
    });

    private static WorldLabel AddName(SceneObject nameTag)
    {
        var plate = nameTag.AddChild("Plate", Vector3.UnitZ * NameLead);
        plate.Add(new LabelStack());
        return plate.AddChild("Name").Add(new WorldLabel { Size = NameSize, Range = NameRange });
    }
}
