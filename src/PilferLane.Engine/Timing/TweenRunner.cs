/*
 * Keeps each tween from its construction until the end of an Advance that finds it stopped;
 * killing only marks it, so indexes hold while callbacks add or kill others.
 */
namespace PilferLane.Engine.Timing;

/// <summary>Advances the running tweens once a frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAll(object target, bool complete)
    {
        // With the count taken first, tweens that completion actions make for this target survive.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill(complete);
        }
    }

    public void Advance()
    {
        var host = GameHost.Current;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (tweens[i].IsRunning)
                    tweens[i].Advance(host.Clock);
            }
            catch (Exception error)
            {
                // Otherwise a throwing tween would stay listed and could fail again every frame.
                tweens[i].Kill();
                host.ReportFailure(error);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
