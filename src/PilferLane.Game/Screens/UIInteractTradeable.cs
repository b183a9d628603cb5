using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.World;

namespace PilferLane.Game.Screens;

/// <summary>
/// The one prompt that floats over whichever toy the player touches, and buys, sells or steals it when held.
/// It keeps inside its parent rectangle, where it can always be reached. In a crowd a hold keeps its toy, and the
/// prompt goes from toy to toy only as the player leaves one or is done with it: to the nearest of those still in
/// touch. One press does one deed.
/// </summary>
public sealed class UIInteractTradeable : Widget, IPressListener
{
    private const float FullSizeDistance = 10;
    private const float SmallestScale = 0.5f;
    private const float LargestScale = 1.5f;
    private const float BurstScale = 1.6f;
    private const float BurstSeconds = 0.3f;

    /// <summary>Pixels from the toy's feet.</summary>
    private static readonly Vector2 screenOffset = new(0, 200);

    public TextWidget? infoText;
    public TextWidget? actionText;
    public required ImageWidget fillBar;
    public ImageWidget? background;
    public float holdTime = 0.5f;

    /// <summary>
    /// A child of the info line that follows its end in a purchase, so that the income is not read as the price.
    /// </summary>
    public TextWidget? incomeUnit;

    /// <summary>The point of the prompt, in its own units from its centre, that is held over the toy.</summary>
    public Vector2 pivot;

    /// <summary>The toys whose triggers the player is in, in the order they were touched.</summary>
    private readonly List<TradeableCharacterController> inTouch = [];

    private TradeableCharacterController? characterController;

    /// <summary>A finger or key is down on the prompt, which starts a hold as soon as there is something to hold.</summary>
    private bool isPressed;
    private bool isHolding;
    private bool isScaleAnimating;
    private float holdTimer;
    private TimedRoutine holdCoroutine;
    private Camera? mainCamera;
    private Transform? characterTransform;

    /// <summary>What a full hold of the prompt does.</summary>
    public enum InteractionType { None, Purchase, Sell, Steal }

    public InteractionType currentInteractionType { get; private set; }

    /// <summary>While a hold runs, no other toy may take the prompt.</summary>
    public bool IsHolding => isHolding;

    /// <summary>The toy that the prompt was last pointed at.</summary>
    public TradeableCharacterController? Target => characterController;

    private SOTradeableCharacterData? Data => characterController.Exists() ? characterController.CharacterData : null;

    private static ICharacterIdentity Player => GameManager.Ins.Player;

    /// <summary>
    /// Points the prompt at a toy. A hold belongs to the toy and the deed that it began on: time held for one never
    /// counts toward another.
    /// </summary>
    public void Setup(TradeableCharacterController? controller)
    {
        if (controller != characterController)
            StopHolding();
        characterController = controller;
        characterTransform = controller?.Transform;
    }

    public void ShowPurchaseUI()
    {
        if (Data is { } data)
            Show(InteractionType.Purchase, "Purchase", $"{data.characterName} {Money((long)data.incomePerSecond)}");
    }

    public void ShowSellUI()
    {
        if (Data is { } data)
            Show(InteractionType.Sell, "Sell: " + Money(data.GetReSellPrice()), data.characterName);
    }

    public void ShowStealUI()
    {
        if (Data is { } data)
            Show(InteractionType.Steal, "Steal", data.characterName);
    }

    public void ShowUI()
    {
        SetUIActive(true);
        ResetUIEffects();
    }

    public void HideUI()
    {
        StopHolding();
        SetUIActive(false);
        currentInteractionType = InteractionType.None;
        ResetUIEffects();
    }

    public bool IsUIActive() => Object.IsActive;

    /// <summary>The player has come into a toy's trigger.</summary>
    public void Touch(TradeableCharacterController toy)
    {
        if (!inTouch.Contains(toy))
            inTouch.Add(toy);
    }

    /// <summary>
    /// The player has left a toy's trigger. Only the toy that the prompt points at takes it away, and hands it to the
    /// nearest toy still in touch that has something to offer. On the lane the toys stream past a player who stands by
    /// one of them: if every toy that walked on took the prompt away, the one still beside the player would lose its
    /// prompt, and its hold, to a stranger.
    /// </summary>
    public void Untouch(TradeableCharacterController toy)
    {
        inTouch.Remove(toy);
        if (toy != characterController)
            return;

        // A hold that its toy walks out of is over, as a finger on the hidden prompt would be: a key still down would
        // otherwise go on to buy, sell or steal whichever toy came next, which the player never saw it fill.
        if (isHolding && !Player.IsDown)
            SpendPress();
        HideUI();
        OfferNearest(passOver: null);
    }

    public void OnPointerDown(Pointer eventData)
    {
        isPressed = true;
        TryStartHolding();
    }

    public void OnPointerUp(Pointer eventData)
    {
        isPressed = false;
        StopHolding();
    }

    protected override void OnCreate() => Rect.TakesPresses = true;

    // Unseen until it has been placed, so that it never flashes up where it last stood.
    protected override void OnEnable() => Rect.Opacity = 0;

    protected override void OnStart()
    {
        SetUIActive(false);
        fillBar.FillAmount = 0;
    }

    // After the camera has moved, or the prompt would trail a frame behind the toy.
    protected override void OnAfterFrame()
    {
        mainCamera ??= Camera.Main;
        if (!characterTransform.Exists() || !mainCamera.Exists())
            return;

        if (!isScaleAnimating)
            UpdateScale(mainCamera, characterTransform);
        UpdatePosition(mainCamera, characterTransform);
        Rect.Opacity = 1;
    }

    protected override void OnDisable() => StopHolding();

    protected override void OnDestroy() => StopHoldCoroutine();

    private static string Money(long amount) => GameUtility.FormatCurrency(amount, 2);

    private void Show(InteractionType type, string action, string info)
    {
        if (type != currentInteractionType)
            StopHolding();
        actionText?.Text = action;
        infoText?.Text = info;
        currentInteractionType = type;
        if (incomeUnit != null && infoText != null)
        {
            incomeUnit.Object.SetActive(type == InteractionType.Purchase);
            incomeUnit.Rect.AnchoredPosition = new Vector2(infoText.Extent.X + incomeUnit.Rect.Size.X / 2, 0);
        }

        ShowUI();

        // A key that was held before the prompt appeared, or while the player lay down, holds it now, though otherwise
        // a hold starts only with a press: the keys are fingers on the same prompt, and a player who comes up to a toy
        // with E down means to hold it, not to let go and press again.
        if (isPressed)
            TryStartHolding();
    }

    private void UpdateScale(Camera camera, Transform toy) =>
        Rect.Scale = Math.Clamp(FullSizeDistance / camera.Transform.DistanceTo(toy), SmallestScale, LargestScale);

    private void UpdatePosition(Camera camera, Transform toy)
    {
        var room = Rect.ParentFrame.ScreenBounds;
        var frame = Rect.Frame;
        var half = frame.ScreenBounds.Size / 2;
        var point = camera.ToScreen(toy.Position);
        var wanted =
            point.Z > 0 ? point.AsVector2() + screenOffset - pivot * frame.PixelsPerUnit : room.At(Anchor.Bottom);
        Rect.ScreenPosition = Vector2.Clamp(wanted, room.Min + half, room.Max - half);
    }

    // A player who lies on the ground deals in nothing; a key kept down holds the prompt that comes on getting up.
    private void TryStartHolding()
    {
        if (currentInteractionType != InteractionType.None && !Player.IsDown)
            StartHolding();
    }

    private void StartHolding()
    {
        if (isHolding)
            return;

        isHolding = isScaleAnimating = true;
        holdTimer = 0;
        fillBar.FillAmount = 0;
        background?.TweenAlpha(0, BurstSeconds);
        background?.Rect.TweenScale(BurstScale, BurstSeconds);
        SetTextsActive(false);
        holdCoroutine = StartRoutine(Hold());
    }

    private IEnumerator<Wait> Hold()
    {
        while (holdTimer < holdTime)
        {
            holdTimer += GameTime.Delta;
            fillBar.FillAmount = holdTimer / holdTime;
            yield return Wait.NextFrame();
        }

        OnHoldComplete();
    }

    /// <summary>The press is done with: the key must be let go and pressed again to hold the prompt once more.</summary>
    private void SpendPress()
    {
        isPressed = false;
        Object.Get<ButtonKey>()?.SpendStroke();
    }

    private void StopHolding()
    {
        if (!isHolding)
            return;

        isHolding = false;
        StopHoldCoroutine();
        fillBar.FillAmount = 0;
    }

    private void OnHoldComplete()
    {
        StopHolding();

        // A player who has been knocked down meanwhile does nothing.
        if (Player.IsDown)
            return;

        // One press does one deed: a toy that takes the prompt while the key or button is still down waits for the next.
        SpendPress();
        var done = characterController;
        ExecuteAction();
        HideUI();
        OfferNearest(passOver: done);
    }

    /// <summary>Points the prompt at the nearest toy still in touch that has something to offer.</summary>
    private void OfferNearest(TradeableCharacterController? passOver)
    {
        var from = Player.GetTransform().Position;
        foreach (var next in inTouch.OrderBy(other => Vector3.DistanceSquared(other.Transform.Position, from)))
        {
            if (next != passOver && next.Exists() && next.OfferTo(Player))
                return;
        }
    }

    // Since the prompt appeared, the toy may have gone back to its pool, to another buyer or into a thief's arms.
    private void ExecuteAction()
    {
        if (!characterController.Exists())
            return;

        switch (currentInteractionType)
        {
            case InteractionType.Purchase when characterController.CanBeBought:
                GameManager.Ins.OnBuyTradeableCharacter(characterController);
                AudioManager.Ins.PlaySFX("cash");
                break;
            case InteractionType.Sell when characterController.CanBeSoldBy(Player):
                this.PostEvent(EventID.OnCharacterSell, characterController);
                AudioManager.Ins.PlaySFX("cash");
                break;
            case InteractionType.Steal when characterController.CanBeStolenBy(Player):
                this.PostEvent(EventID.OnCharacterSteal, characterController);
                AudioManager.Ins.PlaySFX("Steal");
                break;
        }
    }

    private void SetUIActive(bool active)
    {
        Object.SetActive(active);
        if (active)
            fillBar.FillAmount = 0;
    }

    private void SetTextsActive(bool active)
    {
        infoText?.Object.SetActive(active);
        actionText?.Object.SetActive(active);
    }

    private void StopHoldCoroutine()
    {
        holdCoroutine.Stop();
        holdCoroutine = default;
        ResetUIEffects();
    }

    private void ResetUIEffects()
    {
        isScaleAnimating = false;
        if (background != null)
        {
            Tween.KillAll(background);
            Tween.KillAll(background.Rect);
            background.Alpha = 1;
            background.Rect.Scale = 1;
        }

        SetTextsActive(true);
    }
}
