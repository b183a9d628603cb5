namespace PilferLane.Engine.Rendering;

/// <summary>The two sets of property names that a material can answer to.</summary>
public enum MaterialFamily
{
    /// <summary>"_Color", "_Mode", "_SrcBlend", "_DstBlend" and "_ZWrite".</summary>
    Mode,

    /// <summary>"_BaseColor", "_Surface" and "_Blend".</summary>
    Surface,
}
