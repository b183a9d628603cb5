namespace PilferLane.Game.Core.Helpers;

/// <summary>Marks a field whose object has to implement an interface. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequireInterfaceAttribute(Type interfaceType) : Attribute
{
    public Type InterfaceType { get; } = interfaceType;
}
