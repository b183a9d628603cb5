namespace PilferLane.Engine.UI.Text;

/// <summary>A character with what the tags around it say. Without a colour it takes that of its text.</summary>
public readonly record struct StyledCharacter(char Value, Color? Color, bool IsRainbow);
