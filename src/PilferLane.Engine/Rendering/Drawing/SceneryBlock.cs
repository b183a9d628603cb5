namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// The scenery models whose middles lie in one square of the town, so that a block out of view or behind the walls is
/// left out with one question.
/// </summary>
internal sealed class SceneryBlock
{
    public SceneryBlock(List<PlacedModel> models)
    {
        Models = models;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var model in models)
        {
            var reach = new Vector3(model.Radius);
            (min, max) = (Vector3.Min(min, model.Center - reach), Vector3.Max(max, model.Center + reach));
        }

        Center = (min + max) / 2;
        Radius = models.Max(model => Vector3.Distance(Center, model.Center) + model.Radius);
    }

    public List<PlacedModel> Models { get; }

    /// <summary>Of the sphere around all its models.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }
}
