namespace PilferLane.Game.Core.Helpers;

/// <summary>A date and time that is stored as its ticks.</summary>
public sealed class SerializedDateTime
{
    public long ticks;

    public DateTime Value
    {
        get => new(ticks);
        set => ticks = value.Ticks;
    }

    public static implicit operator DateTime(SerializedDateTime stored) => stored.Value;

    public static implicit operator SerializedDateTime(DateTime value) => new() { Value = value };
}
