namespace PilferLane.Engine.Rendering;

/// <summary>
/// One renderer's own, changeable copy of a paint, with named properties, keywords and a render queue.
/// </summary>
public sealed class Material(Paint paint, MaterialFamily family = MaterialFamily.Mode)
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    // Made on first use: few of the thousands of materials are ever changed.
    private Dictionary<string, float>? numbers;
    private HashSet<string>? keywords;

    public Paint Paint { get; private set; } = paint;

    /// <summary>From <see cref="TransparentQueue"/> on, shapes are blended by their alpha, back to front.</summary>
    public int RenderQueue { get; set; } = paint.Color.A < 1 ? TransparentQueue : OpaqueQueue;

    private string ColorProperty => family == MaterialFamily.Mode ? "_Color" : "_BaseColor";

    public bool HasProperty(string name) => name == ColorProperty || (family == MaterialFamily.Mode
        ? name is "_Mode" or "_SrcBlend" or "_DstBlend" or "_ZWrite"
        : name is "_Surface" or "_Blend");

    public Color GetColor(string name) => name == ColorProperty ? Paint.Color : throw Unknown(name);

    public void SetColor(string name, Color color) =>
        Paint = name == ColorProperty ? Paint with { Color = color } : throw Unknown(name);

    public float GetNumber(string name) =>
        HasProperty(name) ? numbers?.GetValueOrDefault(name) ?? 0 : throw Unknown(name);

    public void SetNumber(string name, float value) =>
        (numbers ??= [])[name] = HasProperty(name) ? value : throw Unknown(name);

    public bool HasKeyword(string keyword) => keywords?.Contains(keyword) ?? false;

    public void SetKeyword(string keyword, bool on)
    {
        if (on)
            (keywords ??= []).Add(keyword);
        else
            keywords?.Remove(keyword);
    }

    private static ArgumentException Unknown(string name) => new($"The material has no property '{name}'.");
}
