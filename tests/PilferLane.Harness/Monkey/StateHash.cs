using PilferLane.Engine.Timing;

namespace PilferLane.Harness.Monkey;

/// <summary>
/// A running hash of a game's state. Unlike the runtime's own hashes it is the same in every process.
/// </summary>
internal sealed class StateHash
{
    private const ulong Prime = 0x100000001B3;

    public ulong Value { get; private set; } = 0xCBF29CE484222325;

    public void Add(HeadlessGame game)
    {
        Add(GameTime.Now);
        Add(game.Money);
        foreach (var figure in game.Figures())
            Add(figure.GetTransform().Position);

        foreach (var toy in game.Toys().Where(toy => toy.Object.IsActive))
        {
            Add(toy.CharacterData.purchasePrice);
            Add(toy.Transform.Position);
        }
    }

    private void Add(Vector3 position)
    {
        Add(position.X);
        Add(position.Y);
        Add(position.Z);
    }

    private void Add(double number) =>
        Value = (BitOperations.RotateLeft(Value, 29) ^ BitConverter.DoubleToUInt64Bits(number)) * Prime;
}
