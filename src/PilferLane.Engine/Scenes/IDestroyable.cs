namespace PilferLane.Engine.Scenes;

/// <summary>Something in a scene that can be destroyed while references to it are still around.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
