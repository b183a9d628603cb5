namespace PilferLane.Engine.Rendering;

/// <summary>
/// The shared meshes that every model is made of. Each fills a unit cube centred on its origin, +y up.
/// </summary>
public enum Primitive
{
    Box,
    RoundedBox,
    Sphere,

    /// <summary>Half a sphere on a flat bottom.</summary>
    Dome,
    Cylinder,
    Cone,
    Capsule,

    /// <summary>A ring lying flat.</summary>
    Torus,

    /// <summary>A ramp that rises toward +z.</summary>
    Wedge,
    Pyramid,

    /// <summary>A gable whose ridge runs along z.</summary>
    Prism,
}
