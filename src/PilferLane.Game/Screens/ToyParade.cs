using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.Screens;

/// <summary>Marches its children along x in an endless, evenly spaced row, centred on its own object.</summary>
public sealed class ToyParade : SceneComponent
{
    public required float spacing;

    /// <summary>Units a second.</summary>
    public required float speed;

    private float marched;

    protected override void OnCreate() => Arrange();

    protected override void OnFrame()
    {
        marched += speed * GameTime.Delta;
        Arrange();
    }

    private void Arrange()
    {
        var toys = Transform.Children;
        float length = toys.Count * spacing;
        for (int i = 0; i < toys.Count; i++)
            toys[i].LocalPosition = new Vector3((i * spacing + marched) % length - length / 2, 0, 0);
    }
}
