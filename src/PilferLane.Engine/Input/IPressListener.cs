namespace PilferLane.Engine.Input;

/// <summary>A scene component that hears of presses on its rectangle and on those under it in the hierarchy.</summary>
public interface IPressListener
{
    void OnPointerDown(Pointer eventData);

    /// <summary>Follows every press exactly once, wherever and however the press ends.</summary>
    void OnPointerUp(Pointer eventData);
}
