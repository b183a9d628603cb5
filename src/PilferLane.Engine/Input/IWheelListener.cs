namespace PilferLane.Engine.Input;

/// <summary>A scene component that uses up turns of the wheel over its rectangle, so that they reach no axis.</summary>
public interface IWheelListener
{
    void OnWheel(float notches);
}
