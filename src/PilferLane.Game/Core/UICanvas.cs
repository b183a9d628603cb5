using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Core;

/// <summary>The base of the HUD and of every screen that <see cref="UIManager"/> opens.</summary>
public class UICanvas : SceneComponent
{
    /// <summary>The screen is destroyed when it closes, and made anew for its next use.</summary>
    public bool IsDestroyOnClose;

    protected ScreenRect? m_RectTransform;

    public virtual void Setup()
    {
        UIManager.Ins.AddBackUI(this);
        UIManager.Ins.PushBackAction(this, BackKey);
    }

    public virtual void BackKey() { }

    public virtual void Open() => Object.SetActive(true);

    public virtual void Preload() => Object.SetActive(false);

    public virtual void CloseDirectly()
    {
        UIManager.Ins.RemoveBackUI(this);
        Object.SetActive(false);

        // At once, so that an opening later in this frame does not get a screen that is about to vanish.
        if (IsDestroyOnClose)
            Object.DestroyNow();
    }

    /// <summary>Closes the screen after some seconds of game time.</summary>
    public virtual void Close(float delayTime) => CallAfter(delayTime, CloseDirectly);

    protected void OnInit() => m_RectTransform = Object.Get<ScreenRect>();

    protected override void OnStart() => OnInit();
}
