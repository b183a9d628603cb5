using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core.Helpers;

/// <summary>
/// A reference to an object of the scene that has to implement an interface; checked when it is read.
/// </summary>
public class InterfaceReference<TInterface, TObject>
    where TInterface : class
    where TObject : class, IDestroyable
{
    private TObject? underlyingValue;

    public InterfaceReference() { }

    public InterfaceReference(TObject? target) => underlyingValue = target;

    public InterfaceReference(TInterface? implementation) => underlyingValue = implementation as TObject;

    public TInterface? Value
    {
        get
        {
            if (!underlyingValue.Exists())
                return null;
            return underlyingValue as TInterface ?? throw new InvalidOperationException(
                $"{underlyingValue} needs to implement interface {nameof(TInterface)}.");
        }

        set
        {
            if (value is not (null or TObject))
                throw new ArgumentException($"{value} needs to be of type {typeof(TObject).FullName}.", "");
            underlyingValue = value as TObject;
        }
    }

    /// <summary>The stored object, unchecked.</summary>
    public TObject? UnderlyingValue
    {
        get => underlyingValue;
        set => underlyingValue = value;
    }

    public static implicit operator TInterface?(InterfaceReference<TInterface, TObject> reference) => reference.Value;
}

/// <summary>A checked reference to any kind of object in the scene.</summary>
public sealed class InterfaceReference<TInterface> : InterfaceReference<TInterface, IDestroyable>
    where TInterface : class
{
    public InterfaceReference() { }

    public InterfaceReference(IDestroyable? target)
        : base(target) { }

    public InterfaceReference(TInterface? implementation)
        : base(implementation) { }
}
