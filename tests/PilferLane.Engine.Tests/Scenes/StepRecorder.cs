using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Tests.Scenes;

/// <summary>Writes each of its steps into a shared list, and can do something of the test's choosing in them.</summary>
internal sealed class StepRecorder(List<string> steps) : SceneComponent
{
    public Action<string>? During { get; set; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnTriggerEnter(Collider other) => Note("trigger");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        steps.Add(step);
        During?.Invoke(step);
    }
}
