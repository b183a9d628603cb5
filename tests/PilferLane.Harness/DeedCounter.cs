/*
 * Tallies deeds from two sources: callbacks that fire as something happens, and a look at the
 * game's state at the end of each frame. A state that lasts, such as a shut door, counts once,
 * when it begins. Only what follows construction is counted, so create the counter before the
 * deeds of interest.
 */
using PilferLane.Game.Core;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.Screens;
using PilferLane.Game.World;

namespace PilferLane.Harness;

/// <summary>Counts what really came about in a game, as opposed to what its player tried.</summary>
public sealed class DeedCounter
{
    private readonly HeadlessGame game;
    private readonly int[] counts = new int[Enum.GetValues<Deed>().Length];
    private readonly bool[] wasGoingOn = new bool[Enum.GetValues<Deed>().Length];
    private readonly List<(TradeableCharacterController Toy, ICharacterIdentity Thief)> carries = [];
    private readonly int startingItems = EquipmentManager.Ins.GetItemCount();
    private int blowsWaiting;

    public DeedCounter(HeadlessGame game)
    {
        this.game = game;
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterBuy, _ => Count(Deed.Purchases));
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterSell, _ => Count(Deed.Sales));
        // Without the loading scene there are no services, and ad rewards stay at zero.
        game.Services?.Mediation.Rewarded.RewardEarned += () => Count(Deed.AdRewards);

        // The swing comes first in its frame, so a blow that was not waiting at the end of the last is the player's.
        game.Hud.AttackBtn.AddPointerDownAction(() => Count(Deed.HitsByPlayer, BlowsWaiting() > blowsWaiting));
        game.FrameEnded += Observe;
    }

    public int this[Deed deed] => counts[(int)deed];

    public override string ToString() =>
        string.Join(", ", Enum.GetValues<Deed>().Select(deed => $"{deed} {this[deed]}"));

    private int BlowsWaiting() => game.Manager.Opponents.Count(opponent => opponent.IsKnockedBack);

    private void Observe()
    {
        CountBeginning(Deed.Locks, !game.PlayerBase.Floors[0].IsDoorUnlocked);
        CountBeginning(Deed.HitsOnPlayer, game.Player.IsDown);
        CountBeginning(Deed.Rebirths, OpenScreens.Find<UIRebirth>() is { rebornMark.IsActive: true });
        CountBeginning(Deed.FullScreenAds, game.Services is { Stage.FullScreen.IsShown: true });
        // Overwritten rather than added to: the net change since construction, which falls when
        // items are lost.
        counts[(int)Deed.ItemsAcquired] = EquipmentManager.Ins.GetItemCount() - startingItems;
        blowsWaiting = BlowsWaiting();

        // A theft counts once the toy carried at the end of the last frame belongs to its thief,
        // so this must run before the list is refilled.
        foreach (var (toy, thief) in carries)
            Count(thief == game.Player ? Deed.TheftsByPlayer : Deed.TheftsFromPlayer, toy.characterIdentity == thief);
        carries.Clear();
        carries.AddRange(game.Carries());
    }

    private void CountBeginning(Deed deed, bool isGoingOn)
    {
        // Down in frames 2, 3 and 5 but not in 4 makes two hits.
        Count(deed, isGoingOn && !wasGoingOn[(int)deed]);
        wasGoingOn[(int)deed] = isGoingOn;
    }

    private void Count(Deed deed, bool happened = true) => counts[(int)deed] += happened ? 1 : 0;
}
