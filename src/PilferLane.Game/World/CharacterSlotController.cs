using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;

namespace PilferLane.Game.World;

/// <summary>
/// One standing place in a base. Its toy earns money every second, which the player collects by walking onto it.
/// The slot also carries out the toy's sale, and lets it go when it is stolen.
/// </summary>
public sealed class CharacterSlotController : SceneComponent
{
    private const float IncomeSeconds = 1;

    public required WorldLabel incomeText;

    /// <summary>Holds the money text; shown while the slot is occupied.</summary>
    public required Transform textTf;

    /// <summary>Where the toy stands.</summary>
    public required Transform positionTf;

    private TradeableCharacterController? tradeableCharacterController;
    private ICharacterIdentity? identity;
    private HomeBaseManager? homeBaseManager;

    /// <summary>Ends the present toy's income loop, so that a slot never runs two.</summary>
    private CancellationTokenSource? cts;
    private Action<object?>? recievedAction;

    public TradeableCharacterController? TradeableCharacterController => tradeableCharacterController;

    /// <summary>The owner of the slot's base, whose toy the one on the slot is.</summary>
    public ICharacterIdentity? Owner => identity;

    /// <summary>Earned and not yet collected.</summary>
    public float income { get; private set; }

    public bool isOccupied => tradeableCharacterController != null;

    /// <summary>In use and empty.</summary>
    public bool IsFree => Object.IsActive && !isOccupied;

    public void Setup(ICharacterIdentity identity)
    {
        this.identity = identity;
        homeBaseManager = identity.HomeBaseManager;
    }

    /// <summary>Puts a toy on the slot, which the caller has found free. The toy stands on it as the owner's.</summary>
    public void AssignCharacterSlot(TradeableCharacterController tradeableCharacterController)
    {
        var character = this.tradeableCharacterController = tradeableCharacterController;
        cts = new CancellationTokenSource();
        EarnAsync(character.CharacterData, cts.Token).Forget();
        textTf.Object.SetActive(true);
        character.OnCharacterAssignSlot(this);
    }

    /// <summary>Pays what the toy has earned and its resale price, and sends it back to its pool.</summary>
    public void OnSellCharacter()
    {
        if (tradeableCharacterController is not { } character)
            return;

        // The pay and the toy's leaving reach the save together: a game cut off between them would keep the toy and
        // its price both, or neither.
        Host.Save.InOneWrite(() =>
        {
            DataManager.Ins.CollectMoney(income);
            DataManager.Ins.CollectMoney(character.CharacterData.GetReSellPrice());
            UnAssignCharacterSlot();
        });
    }

    /// <summary>Sends the toy back to its pool without pay.</summary>
    public void UnAssignCharacterSlot() => Release()?.OnReSellCharacter();

    /// <summary>Lets the toy go to a thief, as a completed theft begins. What it has earned is lost.</summary>
    public void OnCharacterStolen() => Release();

    /// <summary>Forgets the toy, without a word to the base. The toy's own next step forgets the slot.</summary>
    internal void Vacate()
    {
        cts?.Cancel();
        tradeableCharacterController = null;
        income = 0;
        incomeText.Text = "0";
        textTf.Object.SetActive(false);
    }

    protected override void OnStart()
    {
        recievedAction = OnCharacterSell;
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterSell, recievedAction);
        WorldCameraFollowManager.Ins.Register(textTf);
    }

    protected override void OnDestroy()
    {
        cts?.Cancel();
        EventDispatcher.Existing?.RemoveListener(EventID.OnCharacterSell, recievedAction);
        WorldCameraFollowManager.Existing?.Unregister(textTf);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<ICharacterIdentity>() is not { } toucher || income <= 0 || toucher != identity
            || other.Object.Tag != GameTags.Player)
        {
            return;
        }

        DataManager.Ins.CollectMoney(income);
        ShowIncome(0);
        AudioManager.Ins.PlaySFX2D("cash");
    }

    private void OnCharacterSell(object? payload)
    {
        if (payload == tradeableCharacterController)
            OnSellCharacter();
    }

    private TradeableCharacterController? Release()
    {
        var character = tradeableCharacterController;
        if (character == null)
            return null;

        // Emptied first, so that the base's save no longer lists the toy.
        Vacate();
        homeBaseManager?.RemoveCharacterSlot(character);
        return character;
    }

    private async Task EarnAsync(SOTradeableCharacterData data, CancellationToken token)
    {
        while (true)
        {
            await Wait.Seconds(IncomeSeconds, token);
            ShowIncome(income + data.incomePerSecond);
        }
    }

    private void ShowIncome(float amount)
    {
        income = amount;
        incomeText.SetText(GameUtility.FormatCurrency((long)amount, 2, stackalloc char[GameUtility.LongestCurrency]));
    }
}
