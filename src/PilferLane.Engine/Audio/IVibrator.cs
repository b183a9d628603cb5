namespace PilferLane.Engine.Audio;

/// <summary>The port to a device that can shake.</summary>
public interface IVibrator
{
    void Vibrate();
}
