/*
 * Fades an object by changing its materials in place, and undoes this from values remembered per
 * material. MakeTransparent records alpha and render queue before its first change;
 * RestoreToNormal reads them back and then drops them. Since the records are keyed by material,
 * objects that share a material share its record too.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core.Helpers;

/// <summary>Makes the materials of an object and its active children see-through, and puts them back.</summary>
public static class MaterialTransparencyHelper
{
    private static readonly string[] ColorProperties = ["_Color", "_BaseColor"];

    /// <summary>
    /// The getter creates the dictionary on each thread's first use; a static initializer would
    /// fill it for one thread only.
    /// </summary>
    [field: ThreadStatic]
    private static Dictionary<Material, float> originalAlphaValues => field ??= [];

    [field: ThreadStatic]
    private static Dictionary<Material, int> originalRenderQueue => field ??= [];

    /// <summary>A second call before a restore keeps what the first one remembered.</summary>
    public static void MakeTransparent(SceneObject gameObject, float alpha)
    {
        foreach (var material in MaterialsOf(gameObject))
        {
            // Recording has to come before the two calls below, which overwrite both the queue and
            // the alpha.
            if (originalAlphaValues.TryAdd(material, AlphaOf(material)))
                originalRenderQueue[material] = material.RenderQueue;
            SetMaterialToTransparent(material);
            SetMaterialAlpha(material, alpha);
        }
    }

    public static void RestoreToNormal(SceneObject gameObject)
    {
        foreach (var material in MaterialsOf(gameObject))
        {
            if (!originalAlphaValues.TryGetValue(material, out float alpha))
                continue;

            SetMaterialAlpha(material, alpha);
            material.RenderQueue = originalRenderQueue[material];
            // Only a material that began at full alpha turns opaque; one remembered at 0.6 stays
            // blended.
            if (alpha >= 1)
                SetMaterialToOpaque(material);
        }

        // Dropped only after the loop has read the records, so that the next fade records afresh.
        CleanupMaterialData(gameObject);
    }

    public static void SetMaterialToTransparent(Material material)
    {
        SetBlending(material, mode: 3, source: 5, destination: 10, isBlended: true);
        if (material.HasProperty("_Surface"))
        {
            material.SetNumber("_Surface", 1);
            material.SetNumber("_Blend", 0);
        }

        material.RenderQueue = Material.TransparentQueue;
    }

    public static void SetMaterialToOpaque(Material material)
    {
        SetBlending(material, mode: 0, source: 1, destination: 0, isBlended: false);
        if (material.HasProperty("_Surface"))
            material.SetNumber("_Surface", 0);
        material.RenderQueue = Material.OpaqueQueue;
    }

    public static void SetMaterialAlpha(Material material, float alpha)
    {
        // A material may have both colour properties, so each one present is set; with neither,
        // nothing changes.
        foreach (string property in ColorProperties.Where(material.HasProperty))
            material.SetColor(property, material.GetColor(property).WithAlpha(alpha));
    }

    public static void CleanupMaterialData(SceneObject gameObject)
    {
        foreach (var material in MaterialsOf(gameObject))
        {
            originalAlphaValues.Remove(material);
            originalRenderQueue.Remove(material);
        }
    }

    private static void SetBlending(Material material, int mode, int source, int destination, bool isBlended)
    {
        // Without _Mode none of the numbers and keywords below are set, though the callers still
        // change the queue.
        if (!material.HasProperty("_Mode"))
            return;

        material.SetNumber("_Mode", mode);
        material.SetNumber("_SrcBlend", source);
        material.SetNumber("_DstBlend", destination);
        material.SetNumber("_ZWrite", isBlended ? 0 : 1);
        material.SetKeyword("_ALPHATEST_ON", false);
        material.SetKeyword("_ALPHABLEND_ON", isBlended);
        material.SetKeyword("_ALPHAPREMULTIPLY_ON", false);
    }

    /// <summary>
    /// Reads the first property present, _Color before _BaseColor; with neither it gives 1, so a
    /// restore makes the material opaque.
    /// </summary>
    private static float AlphaOf(Material material) =>
        Array.Find(ColorProperties, material.HasProperty) is { } property ? material.GetColor(property).A : 1;

    private static IEnumerable<Material> MaterialsOf(SceneObject gameObject) =>
        gameObject.GetAllInChildren<ModelRenderer>().SelectMany(renderer => renderer.Materials);
}
