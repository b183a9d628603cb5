namespace PilferLane.Game.Content.Map;

/// <summary>Which colour of the <see cref="BuildingColors"/> a prop takes on.</summary>
public enum Tone
{
    None,
    Wall,
    Trim,
}
