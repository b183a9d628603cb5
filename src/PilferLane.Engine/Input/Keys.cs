namespace PilferLane.Engine.Input;

/// <summary>The keys that the engine hears of, alone or as a set.</summary>
[Flags]
public enum Keys
{
    None = 0,
    W = 1 << 0,
    A = 1 << 1,
    S = 1 << 2,
    D = 1 << 3,
    Up = 1 << 4,
    Left = 1 << 5,
    Down = 1 << 6,
    Right = 1 << 7,
    Space = 1 << 8,
    E = 1 << 9,
    F = 1 << 10,
    Shift = 1 << 11,
    Escape = 1 << 12,
}
