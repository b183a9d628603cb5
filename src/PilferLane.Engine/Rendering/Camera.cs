using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering;

/// <summary>The eye on the scene, looking along its +z. The camera enabled last is the main one.</summary>
public sealed class Camera : SceneComponent
{
    internal const float NearPlane = 0.2f;
    internal const float FarPlane = 500;

    public static Camera? Main => GameHost.Current.MainCamera;

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55;

    /// <summary>What must stay in sight: see <see cref="ModelRenderer.GivesWay"/>.</summary>
    public Transform? Subject { get; init; }

    /// <summary>
    /// A world point in pixels from the bottom left of the window; z is its depth, negative behind the camera.
    /// </summary>
    public Vector3 ToScreen(Vector3 worldPoint)
    {
        var local = Quaternion.Conjugate(Transform.Rotation).Rotate(worldPoint - Transform.Position);
        float focalLength = Host.ScreenSize.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        float perspective = local.Z == 0 ? 0 : focalLength / local.Z;
        return new Vector3(Host.ScreenSize / 2 + new Vector2(local.X, local.Y) * perspective, local.Z);
    }

    protected override void OnEnable() => Host.MainCamera = this;

    protected override void OnDisable()
    {
        if (Host.MainCamera == this)
            Host.MainCamera = null;
    }
}
