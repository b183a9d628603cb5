using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Ads;

/// <summary>
/// The recurring ad break: counts down on the HUD in game time, opens the ad-break screen and starts over.
/// </summary>
public class AdDisplayScheduler : SceneComponent
{
    private const int SecondsPerMinute = 60;

    /// <summary>Room for the countdown's text, however many minutes it has.</summary>
    private const int CountdownRoom = 32;

    /// <summary>
    /// The period of a countdown that is given none. An automatic start takes it from the ad manager.
    /// </summary>
    public float delayBeforeAd = ManagerAds.DefaultAdPeriod;

    public bool autoStart = true;
    public bool showDebugLogs = true;
    public Action? OnAdScheduled;
    public Action? OnAdDisplayed;
    public Action? OnAdCancelled;

    private TextWidget? adShowTimerText;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _isScheduled;
    private bool _isDestroyed;

    public bool IsAdScheduled => _isScheduled;

    /// <summary>Starts a countdown in place of a pending one. A delay that is not above 0 means the default.</summary>
    public void ScheduleAdDisplay(float delaySeconds)
    {
        if (_isScheduled)
        {
            LogDebug("Quảng cáo đã được lên lịch. Hủy lịch cũ và tạo lịch mới.");
            CancelScheduledAd();
        }

        // A default of 0 or less would end in its first step, and the break would start the next within the same call.
        if (!(delaySeconds > 0))
            delaySeconds = delayBeforeAd > 0 ? delayBeforeAd : ManagerAds.DefaultAdPeriod;
        var source = _cancellationTokenSource = new CancellationTokenSource();
        var token = source.Token;
        _isScheduled = true;
        OnAdScheduled?.Invoke();
        LogDebug($"Đã lên lịch hiển thị quảng cáo sau {delaySeconds} giây");
        StartRoutine(RunCountdown(delaySeconds, source, token));
    }

    public void CancelScheduledAd()
    {
        if (_cancellationTokenSource is { IsCancellationRequested: false } source)
        {
            source.Cancel();
            source.Dispose();
            _cancellationTokenSource = null;
        }

        if (!_isScheduled)
            return;

        _isScheduled = false;
        OnAdCancelled?.Invoke();
        LogDebug("Đã hủy lịch hiển thị quảng cáo");
    }

    public void ShowAdImmediately()
    {
        CancelScheduledAd();
        ShowAd();
    }

    public void SetDefaultDelay(float seconds)
    {
        delayBeforeAd = Math.Max(seconds, 0);
        LogDebug($"Đã cập nhật thời gian delay mặc định: {delayBeforeAd} giây");
    }

    protected virtual void ShowAd()
    {
        LogDebug("🎯 Hiển thị quảng cáo!");
        UIManager.Ins.OpenUI<UIShowAds>();
        OnAdDisplayed?.Invoke();
        _isScheduled = false;
        ScheduleAdDisplay(-1);
    }

    protected override void OnStart()
    {
        var text = Hud.Screen.AdShowTime;
        if (CustomManagerAds.Ins.offAds)
        {
            text.Transform.Parent!.Object.SetActive(false);
            return;
        }

        if (autoStart)
        {
            delayBeforeAd = ManagerAds.AdPeriod;
            ScheduleAdDisplay(-1);
        }

        adShowTimerText = text;
    }

    protected override void OnDestroy()
    {
        bool wasCounting = _isScheduled;
        _isDestroyed = true;
        CancelScheduledAd();

        // The countdown's routine has ended with the scheduler's object, before it could hear of the cancellation.
        if (wasCounting)
            EndCancelledCountdown();
    }

    /// <remarks>
    /// In double precision: a remote period may be days long, and from a float that large a frame's time is taken
    /// wrongly or not at all. A timed routine rather than a task: it waits every frame, and a task's wait can cost
    /// garbage each time. Its flag is given up however it ends, also when the break that it opens fails.
    /// </remarks>
    private IEnumerator<Wait> RunCountdown(double remaining, CancellationTokenSource source, CancellationToken token)
    {
        try
        {
            while (remaining > 0)
            {
                if (_isDestroyed || token.IsCancellationRequested)
                    yield break;

                bool isCounting = !GameTime.IsStopped;
                if (isCounting)
                    ShowCountdown((int)Math.Ceiling(remaining));
                yield return Wait.NextFrame(token);

                // A wait that the cancellation cut short.
                if (token.IsCancellationRequested)
                {
                    EndCancelledCountdown();
                    yield break;
                }

                if (isCounting)
                    remaining -= GameTime.Delta;
            }

            SetText("");
            OpenBreak();
        }
        finally
        {
            // The flag belongs to the newest countdown.
            if (_cancellationTokenSource == source)
                _isScheduled = false;
        }
    }

    /// <summary>
    /// A break that fails to open ends its countdown with a line in the log, whatever the debug lines say, and no next
    /// countdown is started.
    /// </summary>
    private void OpenBreak()
    {
        try
        {
            ShowAd();
        }
        catch (Exception error)
        {
            Log.Error($"Lỗi trong quá trình đếm thời gian hiển thị quảng cáo: {error.Message}");
        }
    }

    private void EndCancelledCountdown()
    {
        LogDebug("Đếm thời gian hiển thị quảng cáo đã bị hủy");
        SetText("");
    }

    /// <summary>Written in place every frame, which makes no string.</summary>
    private void ShowCountdown(int seconds)
    {
        Span<char> text = stackalloc char[CountdownRoom];
        _ = text.TryWrite($"AD IN: {seconds / SecondsPerMinute:00}:{seconds % SecondsPerMinute:00}", out int length);
        if (adShowTimerText.Exists())
            adShowTimerText.SetText(text[..length]);
    }

    private void SetText(string text)
    {
        if (adShowTimerText.Exists())
            adShowTimerText.Text = text;
    }

    private void LogDebug(string message)
    {
        if (showDebugLogs)
            Log.Info($"[AdDisplayScheduler] {message}");
    }
}
