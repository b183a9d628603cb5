namespace PilferLane.Services.Mediation;

/// <summary>
/// The medium rectangle. Its position is that of its top-left corner, in density-independent units from the top-left
/// corner of the screen.
/// </summary>
public interface IRectangleFormat : IInlineFormat
{
    const float Width = 300;
    const float Height = 250;

    /// <summary>Makes the rectangle, hidden, and loads an ad into it.</summary>
    void Create(string unitId, Vector2 position);

    void Move(string unitId, Vector2 position);
}
