namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>What a shadow's owner was last found standing over, so that one standing still is not looked for again.</summary>
/// <param name="From">Where the search started.</param>
internal readonly record struct ShadowGround(
    GroundSurfaces Surfaces, Vector3 From, bool IsFound, Vector3 Point, Vector3 Normal);
