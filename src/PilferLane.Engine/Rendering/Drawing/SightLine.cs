namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>The line from the camera to its subject, which tells whether a model spoils the view.</summary>
internal readonly struct SightLine(Vector3 eye, Vector3 subject)
{
    /// <summary>Anything this near the eye fills much of the picture, wherever the subject is.</summary>
    private const float EyeRoom = 1.4f;
    private const float HalfWidth = 0.2f;

    /// <summary>The line ends this far short, so that what the subject merely stands against does not count.</summary>
    private const float SubjectRoom = 0.6f;

    public bool IsSpoiltBy(ModelRenderer renderer)
    {
        var (toModel, from, min, max) = InModelAxes(renderer, eye);
        if (IsWithin(from, min, max, EyeRoom))
            return true;

        var direction = toModel.Rotate(subject - eye).Direction();
        var toMin = (min - new Vector3(HalfWidth) - from) / direction;
        var toMax = (max + new Vector3(HalfWidth) - from) / direction;
        var (entries, exits) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
        float entry = MathF.Max(0, MathF.Max(entries.X, MathF.Max(entries.Y, entries.Z)));
        float exit = MathF.Min(exits.X, MathF.Min(exits.Y, exits.Z));
        return entry <= MathF.Min(exit, Vector3.Distance(eye, subject) - SubjectRoom);
    }

    /// <summary>Whether an eye lies less than this far from a model's bounds.</summary>
    public static bool IsNear(ModelRenderer renderer, Vector3 eye, float room)
    {
        var (_, from, min, max) = InModelAxes(renderer, eye);
        return IsWithin(from, min, max, room);
    }

    private static bool IsWithin(Vector3 point, Vector3 min, Vector3 max, float room) =>
        Vector3.Distance(point, Vector3.Clamp(point, min, max)) < room;

    /// <summary>
    /// The turn into the model's own axes, and the eye and the model's bounds in those axes but in world units, so that
    /// distances hold at any scale.
    /// </summary>
    private static (Quaternion ToModel, Vector3 Eye, Vector3 Min, Vector3 Max) InModelAxes(
        ModelRenderer renderer, Vector3 eye)
    {
        var place = renderer.Transform;
        var toModel = Quaternion.Conjugate(place.Rotation);
        var (min, max) = (renderer.Model.Min * place.Scale, renderer.Model.Max * place.Scale);
        return (toModel, toModel.Rotate(eye - place.Position), min, max);
    }
}
