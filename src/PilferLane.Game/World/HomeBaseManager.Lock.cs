using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Audio;

namespace PilferLane.Game.World;

// Locking a floor's door for a while.
public sealed partial class HomeBaseManager
{
    /// <summary>Whether the door of any floor is shut.</summary>
    public bool IsAnyDoorLocked
    {
        get
        {
            foreach (var floor in floors)
            {
                if (!floor.IsDoorUnlocked)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Locks a floor, given by its place in <see cref="floors"/> counted from 1.</summary>
    public void StartLockFloor(int levelFloor)
    {
        var floor = floors[levelFloor - 1];
        if (!floor.IsDoorUnlocked)
        {
            TellPlayer("Your base is already locked!", Color.Red);
            return;
        }

        StartFloorLockTimer(floor).Forget();
        TellPlayer("You locked your base!", Color.Green);
        if (isPlayer)
            AudioManager.Ins.PlaySFX2D("Lock");
    }

    /// <summary>
    /// Keeps the door shut for the floor's lock time. A newer countdown takes over from an older one.
    /// </summary>
    public async Task StartFloorLockTimer(FloorData floor)
    {
        floor.doorLockCTS?.Cancel();
        floor.doorLockCTS = new CancellationTokenSource();
        var token = floor.doorLockCTS.Token;

        double endTime = GameTime.Now + floor.lockBaseTime;
        int shownSeconds = -1;
        while (GameTime.Now < endTime)
        {
            SetFloorDoorState(floor, true);
            float remaining = (float)(endTime - GameTime.Now);
            if ((int)remaining != shownSeconds)
                UpdateFloorLockText(floor, remaining);
            shownSeconds = (int)remaining;
            await Wait.NextFrame(token);
        }

        SetFloorDoorState(floor, false);
        UpdateFloorLockText(floor, 0);
    }

    public static void SetFloorDoorState(FloorData floor, bool isLocked) => floor.floorDoor.SetActive(isLocked);

    public static void UpdateFloorLockText(FloorData floor, float remainingTime) =>
        floor.lockInfo?.Text = remainingTime > 0
            ? $"<color=#FF0000>Floor {floor.floorNumber} Locked:</color> <color=#FFFFFF>{(int)remainingTime}s</color>"
            : $"<color=#FFFF00>Lock Floor {floor.floorNumber}</color>";
}
