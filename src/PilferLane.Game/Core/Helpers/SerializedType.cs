namespace PilferLane.Game.Core.Helpers;

/// <summary>A class that is stored as its full name and the name of its assembly.</summary>
public sealed class SerializedType
{
    /// <summary>Empty for no type.</summary>
    public string classReference = "";

    public Type? Type
    {
        get => classReference == "" ? null : Type.GetType(classReference);
        set => classReference = value switch
        {
            null => "",
            { IsClass: true } => $"{value.FullName}, {value.Assembly.GetName().Name}",
            _ => throw new ArgumentException($"'{value}' is not a class type.", nameof(value)),
        };
    }

    public override string ToString() => Type?.FullName ?? "(None)";
}
