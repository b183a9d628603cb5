namespace PilferLane.Game.Content.Map;

/// <summary>Which colour of a <see cref="Palette"/> a prop takes on.</summary>
public enum Tone
{
    None,
    Wall,
    Trim,
}
