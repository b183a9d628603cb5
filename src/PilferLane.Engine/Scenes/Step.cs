namespace PilferLane.Engine.Scenes;

/// <summary>The steps of a component's life.</summary>
[Flags]
internal enum Step
{
    None = 0,
    Create = 1,
    Enable = 2,
    Start = 4,
    Physics = 8,
    Frame = 16,
    AfterFrame = 32,
    Disable = 64,
    Destroy = 128,
}
