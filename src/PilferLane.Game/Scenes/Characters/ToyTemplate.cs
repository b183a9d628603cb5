using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Rules;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.World;

namespace PilferLane.Game.Scenes.Characters;

/// <summary>Builds a toy: its model, its walk, the trigger that offers it and the label over its head.</summary>
public static class ToyTemplate
{
    private const float TriggerHeight = 0.9f;

    /// <summary>
    /// Off the lane the trigger is narrow, so that a figure never touches two neighbours in a row of slots: the prompt
    /// is for the toy it stands at. Ahead it stops short of the plate in front of the toy.
    /// </summary>
    private static readonly Vector3 TriggerSizePerReach = new(1.5f, 2, 2);

    /// <summary>Wide enough for a toy to count as home when its owner stands on the very spot.</summary>
    private const float StoppingDistance = 1;

    private const float LabelGap = 0.15f;
    private const float LabelRange = 20;
    private const float NameSize = 0.27f;
    private const float DetailSize = 0.2f;
    private const float LineSpacing = 1.12f;

    public static Template<TradeableCharacterController> Create(
        GameContent content, ModelDefinition model, LaneSettings lane) =>
        new(model.Name, toy => Build(toy, content, model, lane), active: false);

    private static TradeableCharacterController Build(
        SceneObject toy, GameContent content, ModelDefinition model, LaneSettings lane)
    {
        toy.Layer = GameLayers.Trigger;
        var narrow = TriggerSizePerReach * lane.Reach;
        var trigger = new BoxCollider { Center = Vector3.UnitY * TriggerHeight, Size = narrow, IsTrigger = true };
        var reach = toy.Add(new ToyReach
        {
            trigger = toy.Add(trigger),
            forSale = narrow with { X = 2 * lane.SideReachForSale },
            elsewhere = narrow,
        });
        toy.Add(new GroundShadow { Radius = (model.Max - model.Min).Flat().Length() / 2.8f });
        return toy.Add(new TradeableCharacterController
        {
            navMeshAgent = toy.Add(new NavigationAgent { Speed = lane.WalkSpeed, StoppingDistance = StoppingDistance }),
            animator = AnimatedModels.AddToy(toy.AddChild("Model"), content, model),
            tradeableCharacterText = BuildLabel(toy.AddChild("Label", Vector3.UnitY * (model.Max.Y + LabelGap))),
            reach = reach,
        });
    }

    /// <summary>
    /// The lines stack upward from the toy's head, so the mutation line leaves no gap when it is empty.
    /// </summary>
    private static TradeableCharacterText BuildLabel(SceneObject label)
    {
        float top = 0;
        label.Add(new LabelStack());
        return label.Add(new TradeableCharacterText
        {
            moneyTradeText = Line("MoneyTrade", DetailSize, Palette.Money),
            moneyPerSecondText = Line("MoneyPerSecond", DetailSize, Palette.Gold),
            typeText = Line("Type", DetailSize, Color.White),
            nameText = Line("Name", NameSize, Color.White),
            rarityText = Line("RarityText", DetailSize, Color.White),
            alertText = label.AddChild("AlertText", Vector3.UnitY * NameSize)
                .Add(new WorldLabel { Text = "STOLEN!", Size = NameSize * 1.5f, Color = Palette.Red }),
        });

        WorldLabel Line(string name, float size, Color color)
        {
            var line = label.AddChild(name, Vector3.UnitY * (top + size / 2));
            top += size * LineSpacing;
            return line.Add(new WorldLabel { Size = size, Color = color, Range = LabelRange });
        }
    }
}
