using PilferLane.Engine.Input;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Opponents;
using PilferLane.Game.Screens;
using PilferLane.Game.World;

namespace PilferLane.Harness;

/// <summary>
/// What a player sets out to do in a live town, through the real controls. Any errand can come to nothing: a blow, a
/// screen, a quicker buyer or a locked door ends it early.
/// </summary>
public sealed class Errands(HeadlessGame game)
{
    private const double PatienceSeconds = 20;
    private const float Arrived = 0.6f;
    private const float OutOfTouch = 2.2f;
    private const float SwingDistance = 2.2f;

    private Vector3 Position => game.Player.Transform.Position;

    private bool IsInterrupted => GameTime.IsStopped || game.Player.IsDown;

    public bool GoTo(Vector3 point) => Follow(() => point, () => Vector3.Distance(Position, point) < Arrived);

    /// <summary>Goes after a goal until a condition holds, and tells whether it did.</summary>
    public bool Follow(Func<Vector3> goal, Func<bool> until, double seconds = PatienceSeconds)
    {
        game.TryWalkTo(goal, () => until() || IsInterrupted, seconds);
        return until();
    }

    public void Buy(TradeableCharacterController toy) => Use(toy, () => toy.CanBeBought);

    public void Sell(TradeableCharacterController toy) => Use(toy, () => toy.CanBeSoldBy(game.Player));

    public void PickUp(TradeableCharacterController toy) => Use(toy, () => toy.CanBeStolenBy(game.Player));

    public void CarryHome() => Follow(() => game.Player.BaseAddress!.Position, () => !game.Player.Steal!.isSteal);

    /// <summary>Walks up to a toy until the prompt is about it, as long as it is still wanted.</summary>
    public bool Touch(TradeableCharacterController toy, Func<bool> isWanted)
    {
        int life = toy.Life;
        bool isBackingOff = false;
        Follow(Goal, () => IsOffered() || toy.Life != life || !isWanted());
        return IsOffered() && isWanted();

        bool IsOffered() => game.Prompt.IsUIActive() && game.Prompt.Target == toy;

        // The prompt comes on entering a toy's reach, so someone who is there already has to step out and in again.
        Vector3 Goal()
        {
            float distance = toy.Transform.DistanceTo(Position);
            isBackingOff = distance < (isBackingOff ? OutOfTouch : Arrived);
            return toy.Transform.Position + toy.Transform.Forward * (isBackingOff ? OutOfTouch + 1 : 0);
        }
    }

    /// <summary>Walks over the plate of every toy on a floor, always to the nearest that is left.</summary>
    public void Collect(FloorData floor)
    {
        var left = floor.characterSlots.Where(slot => slot.income > 0).ToList();
        while (left.MinBy(slot => slot.Transform.DistanceTo(Position)) is { } slot && StepOnto(slot))
            left.Remove(slot);

        bool StepOnto(CharacterSlotController slot) =>
            GoTo(slot.Transform.Position with { Y = slot.positionTf.Position.Y });
    }

    public void Lock(FloorData floor)
    {
        // A pad, too, answers only to someone who steps onto it.
        if (floor.lockPoint!.DistanceTo(Position) < OutOfTouch)
            GoTo(floor.floorTransform.Position);
        Follow(() => floor.lockPoint.Position, () => !floor.IsDoorUnlocked);
    }

    public void Hit(AIController opponent, double seconds)
    {
        var target = opponent.Transform;
        if (Follow(() => target.Position, () => target.DistanceTo(Position) < SwingDistance, seconds))
            game.HoldKey(Keys.F);
    }

    /// <summary>Opens the rebirth screen and presses its button, whether or not that is lit.</summary>
    public void AskForRebirth()
    {
        game.Click(game.Hud.rebirthBtn);
        game.RunSeconds(0.5);
        if (OpenScreens.Find<UIRebirth>() is { } screen)
            game.Click(screen.rebirthBtn);
    }

    /// <summary>The level that the rebirth screen offers.</summary>
    public SORebirthLevelData NextRebirth() =>
        game.Content.RebirthLevels[Math.Min(game.Data.GetCurrentRebirth() + 1, game.Content.RebirthLevels.Count - 1)];

    /// <summary>
    /// Whether the next rebirth asks for a toy of this name and the player has none, not even on its way.
    /// </summary>
    public bool IsMissing(SOTradeableCharacterData toy) =>
        NextRebirth().requiredCharacter.Any(required => required.characterName == toy.characterName)
        && !game.PlayerBase.Floors
            .SelectMany(floor => floor.tradeableCharacters.Concat(floor.incomingCharacters))
            .Any(owned => owned.CharacterData.characterName == toy.characterName);

    private void Use(TradeableCharacterController toy, Func<bool> isWanted)
    {
        if (Touch(toy, isWanted))
            game.HoldPrompt();
    }
}
