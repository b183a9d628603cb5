namespace PilferLane.Services.Mediation;

/// <summary>An ad that shares the screen with the game. It is seen while it is both loaded and shown.</summary>
public interface IInlineFormat : IAdFormat
{
    void Show(string unitId);

    void Hide(string unitId);

    void Destroy(string unitId);
}
