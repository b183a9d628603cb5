using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Player;

namespace PilferLane.Game.Screens;

/// <summary>
/// The HUD: money, notifications and the menu buttons, and the home of widgets that other systems drive.
/// </summary>
public sealed class UIGamePlay : UICanvas
{
    public required ButtonHandler jumpBtn;
    public required ButtonWidget itemStoreBtn;
    public required ButtonWidget rebirthBtn;
    public required ButtonWidget indexBtn;
    public required ButtonWidget shopBtn;
    public required ButtonWidget settingBtn;
    public required LookPad lookPad;
    public required FloatingOnScreenStick joyStick;
    public TextWidget? NotificationText;
    public required ButtonHandler attackBtn;
    public required UIInteractTradeable uiInteractTradeable;
    public required TextWidget adShowTime;
    public required ButtonWidget bagBtn;
    public required ImageWidget equipment;
    public required SceneObject equipmentActive;
    public required ButtonWidget equipmentButton;
    public required TextWidget equipmentText;
    public required TextWidget moneyText;

    private const string SaveFaultNotice = "Your progress can't be saved! It is kept while the game runs.";

    /// <summary>
    /// How often progress that could not be saved is tried again, in real seconds: a player who has made room on the
    /// disk may change nothing more for a long while, and a screen that stops game time must not stop the saving.
    /// </summary>
    private const double SaveRetrySeconds = 3;

    private const float SaveFaultFadeSeconds = 0.2f;

    /// <summary>Over the screens' canvas, under whatever the ad services draw.</summary>
    private const int NoticeOrder = 1;

    private Tween? notificationTween;
    private double nextSaveTry;
    private bool isSaveFaultTold;

    /// <summary>The canvas of the notification, which the HUD makes when it is made.</summary>
    private SceneObject? noticeLayer;

    public ButtonHandler JumpBtn => jumpBtn;

    public LookPad LookPad => lookPad;

    public FloatingOnScreenStick JoyStick => joyStick;

    public ButtonHandler AttackBtn => attackBtn;

    public UIInteractTradeable UIInteractTradeable => uiInteractTradeable;

    public TextWidget AdShowTime => adShowTime;

    public ButtonWidget BagBtn => bagBtn;

    public ImageWidget Equipment => equipment;

    public SceneObject EquipmentActive => equipmentActive;

    public ButtonWidget EquipmentButton => equipmentButton;

    public TextWidget EquipmentText => equipmentText;

    public void UpdateMoneyText() => moneyText.SetText(GameUtility.FormatCurrency(
        (long)DataManager.Ins.GetCurrentMoney(), 2, stackalloc char[GameUtility.LongestCurrency]));

    /// <summary>Shows a line that replaces the one before, stays for a while of game time, and fades.</summary>
    public void ShowNotification(
        string text, Color color, float duration = 1.5f, float fadeInTime = 0.2f, float fadeOutTime = 0.2f)
    {
        if (NotificationText is not { } line)
            return;

        notificationTween?.Kill();
        line.Text = text;
        line.Color = color;
        notificationTween = Tween
            .Sequence(line, line.TweenAlpha(1, fadeInTime), Tween.Pause(duration), line.TweenAlpha(0, fadeOutTime))
            .WithEase(Ease.InOutQuad);
    }

    public void HideNotification(float fadeTime)
    {
        notificationTween?.Kill();
        notificationTween = NotificationText?.TweenAlpha(0, fadeTime);
    }

    protected override void OnCreate()
    {
        itemStoreBtn.Clicked += () => UIManager.Ins.OpenUI<UIItemStore>();
        rebirthBtn.Clicked += () => UIManager.Ins.OpenUI<UIRebirth>();
        indexBtn.Clicked += () => UIManager.Ins.OpenUI<UIIndex>();
        shopBtn.Clicked += () => UIManager.Ins.OpenUI<UIShop>();
        settingBtn.Clicked += () => UIManager.Ins.OpenUI<UISetting>();
        bagBtn.Clicked += () => UIManager.Ins.OpenUI<UIBag>();
        NotificationText?.Alpha = 0;
        RaiseNotification();
        UpdateMoneyText();
        Host.Save.WritesFailed += TellSaveFault;
    }

    /// <summary>A fault from before the HUD was there, such as at the start, is told as the HUD first shows.</summary>
    protected override void OnStart()
    {
        if (Host.Save.IsBehind)
            TellSaveFault();
    }

    /// <summary>
    /// While progress is unsaved, tries again now and then and keeps the notice up, coming back after any other
    /// notice; once a write gets through, the notice goes.
    /// </summary>
    protected override void OnFrame()
    {
        if (Host.Save.IsBehind && GameTime.RealNow >= nextSaveTry)
        {
            nextSaveTry = GameTime.RealNow + SaveRetrySeconds;
            Host.Save.WriteIfBehind();
        }

        if (Host.Save.IsBehind && notificationTween is not { IsRunning: true } && NotificationText?.Alpha is not > 0)
        {
            TellSaveFault();
        }
        else if (!Host.Save.IsBehind && isSaveFaultTold)
        {
            isSaveFaultTold = false;
            Log.Info("Progress is saved again");
            if (NotificationText?.Text == SaveFaultNotice)
                HideNotification(SaveFaultFadeSeconds);
        }
    }

    protected override void OnDestroy()
    {
        notificationTween?.Kill();
        noticeLayer?.Destroy();
        Host.Save.WritesFailed -= TellSaveFault;
    }

    /// <summary>Stays until the progress is saved, or another notice takes the line for a while.</summary>
    private void TellSaveFault()
    {
        if (NotificationText is not { } line)
            return;

        isSaveFaultTold = true;
        notificationTween?.Kill();
        line.Text = SaveFaultNotice;
        line.Color = Color.Red;
        notificationTween = line.TweenAlpha(1, SaveFaultFadeSeconds).WithEase(Ease.InOutQuad);
    }

    /// <summary>
    /// Moves the notification to a canvas of its own over every screen. Screens open over the HUD, and news such as
    /// that of a theft must be seen while one is open.
    /// </summary>
    private void RaiseNotification()
    {
        // The text's parent is the notification's place, with the plate behind the text.
        var area = NotificationText?.Transform.Parent;
        if (area == null || Object.GetInParents<ScreenCanvas>() is not { } screens)
            return;

        var layer = ScreenCanvas.Create("Notices", screens.Transform.Parent, NoticeOrder);
        area.SetParent(layer.Transform);
        noticeLayer = layer.Object;
    }
}
