using PilferLane.Engine.Timing;
using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>A toy that sets off reaches the exit or a slot, so that no reservation is held for ever.</summary>
internal sealed class WalkersArrive(HeadlessGame game) : Invariant
{
    /// <summary>Down the whole lane and all the way back, with time to spare.</summary>
    private const double LongestWalk = 150;

    private Dictionary<(TradeableCharacterController Toy, int Life), double> setOff = [];

    protected override int FramesPerCheck => 60;

    protected override string? FindFault()
    {
        setOff = game.Toys()
            .Where(toy => toy.Object.IsActive && toy.CharacterSlotController == null)
            .Select(toy => (toy, toy.Life))
            .ToDictionary(walk => walk, walk => setOff.GetValueOrDefault(walk, GameTime.Now));
        var late = setOff.FirstOrDefault(walk => GameTime.Now - walk.Value > LongestWalk).Key.Toy;
        return late == null ? null : $"{NameOf(late)} is still on its way at {late.Transform.Position}";
    }
}
