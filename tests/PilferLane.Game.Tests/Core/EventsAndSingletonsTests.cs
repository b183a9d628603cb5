/*
 * Checks how the event bus calls its listeners and how the two singleton base classes find, create
 * and keep their instance. EventDispatcher serves as the example of the kind that is made on
 * demand, and Lasting as that of the kind that survives a change of scene. A headless host per
 * test provides the scenes that the objects live in.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Events;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Core;

/// <summary>The event bus and the two kinds of single manager.</summary>
public sealed class EventsAndSingletonsTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_post_calls_the_listeners_that_were_registered_when_it_began()
    {
        var bus = EventDispatcher.Ins;
        List<string> heard = [];
        bus.RegisterListener(EventID.OnUpdateSkin, First);
        bus.RegisterListener(EventID.OnUpdateSkin, Twice);
        bus.RegisterListener(EventID.OnUpdateSkin, Twice);

        bus.PostEvent(EventID.OnUpdateSkin, 1);
        bus.PostEvent(EventID.OnUpdateSetting, 2);
        bus.PostEvent(EventID.OnUpdateSkin, 3);

        // The first post reaches First and both copies of Twice although First removes itself and
        // one Twice meanwhile, and the listener added then has to wait. The setting event has no
        // listener and adds nothing. The last post finds the remaining Twice and then the late
        // one, in order of registration.
        Assert.Equal(["first 1", "twice 1", "twice 1", "twice 3", "late 3"], heard);

        void Twice(object? payload) => heard.Add($"twice {payload}");

        void First(object? payload)
        {
            heard.Add($"first {payload}");
            bus.RemoveListener(EventID.OnUpdateSkin, First);
            bus.RemoveListener(EventID.OnUpdateSkin, Twice);
            bus.RegisterListener(EventID.OnUpdateSkin, late => heard.Add($"late {late}"));
        }
    }

    [Fact]
    public void A_singleton_is_found_in_the_scene_and_made_anew_once_that_one_is_gone()
    {
        var placed = new SceneObject("Bus").Add(new EventDispatcher());
        Assert.Same(placed, EventDispatcher.Ins);

        placed.Object.DestroyNow();
        // Must come before the next line: Existing only looks, while Ins creates a new dispatcher.
        Assert.Null(EventDispatcher.Existing);
        Assert.Equal("EventDispatcher (Singleton)", EventDispatcher.Ins.Object.Name);
    }

    [Fact]
    public void The_first_all_scene_singleton_outlives_the_scene_and_later_ones_go()
    {
        var first = new SceneObject("First").Add(new Lasting());
        var second = new SceneObject("Second").Add(new Lasting());
        // The surplus instance has gone once a frame has run.
        game.RunFrame();
        Assert.False(second.Exists());

        game.Host.Scenes.Register("Next", _ => Task.CompletedTask);
        game.Host.Scenes.Load("Next");
        // The load takes effect during this frame, and the new scene's empty builder adds nothing
        // that could replace the instance.
        game.RunFrame();
        Assert.Same(first, Lasting.Instance);
    }

    /// <summary>
    /// A type of its own gets its own static Instance, apart from those of the game's managers.
    /// </summary>
    private sealed class Lasting : SingletonAllScene<Lasting>;
}
