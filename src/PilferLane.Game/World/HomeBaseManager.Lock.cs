using PilferLane.Engine;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Player;

namespace PilferLane.Game.World;

// Locking a floor's door for a while.
public sealed partial class HomeBaseManager
{
    private const float WaistHeight = 1;

    /// <summary>How far below a floor's level a player still counts as up on it, as on its top stair.</summary>
    private const float StepHeight = 1;

    /// <summary>Room for the text over a floor's lock, with its colours.</summary>
    private const int LockTextRoom = 128;

    /// <summary>Further than any wall of a base stands from a point inside it.</summary>
    private const float WallSearchDistance = 30;

    private static readonly LayerMask Walls = LayerMask.Of(GameLayers.Default, GameLayers.Fence, GameLayers.Door);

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
            PutOutShutInPlayer(floor);
            float remaining = (float)(endTime - GameTime.Now);
            if ((int)remaining != shownSeconds)
                UpdateFloorLockText(floor, remaining);
            shownSeconds = (int)remaining;
            await Wait.NextFrame(token);
        }

        SetFloorDoorState(floor, false);
        UpdateFloorLockText(floor, 0);
    }

    /// <summary>
    /// The one thing besides the door itself that a lock does. A neighbour's doors hold the player both ways, so a
    /// player whom one shut in would be stuck in there for the whole lock, with nothing to do but wait. Instead the
    /// player lets go of what it carries, which stays with its owner, and is put out on the doorstep. One who is down
    /// is put out on getting up.
    /// </summary>
    private void PutOutShutInPlayer(FloorData floor)
    {
        if (isPlayer || GameManager.Ins.Player is not { IsDown: false } player)
            return;

        var body = player.GetTransform();
        if (!IsWalledIn(body.Position + Vector3.UnitY * WaistHeight) || !IsBehindDoor(floor, body.Position))
            return;

        Log.Info($"{player.CharacterName} was shut in {characterIdentity?.CharacterName}'s base and put out");
        body.Object.Get<CharacterSteal>()?.StopStealingCharacter();
        body.Position = floors[0].floorDoor.Transform.Position;
    }

    /// <summary>
    /// Whether a point inside the base lies on the far side of a floor's door from the way in: past it, or up on the
    /// floor it leads to. Everything inside lies behind the front door.
    /// </summary>
    private bool IsBehindDoor(FloorData floor, Vector3 point)
    {
        if (floor == floors[0])
            return true;

        var (door, middle) = (floor.floorDoor.Transform, floor.floorDoor.Get<BoxCollider>()!.Center.Z);
        var entrance = floors[0].floorDoor.Transform.Position;
        bool isPast = (door.ToLocal(point).Z - middle) * (door.ToLocal(entrance).Z - middle) < 0;
        return isPast || point.Y > floor.floorTransform.Position.Y - StepHeight;
    }

    /// <summary>Whether the base's own walls or doors stand on all four sides of a point.</summary>
    private bool IsWalledIn(Vector3 point)
    {
        ReadOnlySpan<Vector3> sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var side in sides)
        {
            var direction = Transform.Rotation.Rotate(side);
            if (!Host.Physics.SphereCast(point, 0, direction, WallSearchDistance, Walls, out var hit)
                || !IsOwnPart(hit.Collider.Transform))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsOwnPart(Transform? part)
    {
        for (; part != null; part = part.Parent)
        {
            if (part == Transform)
                return true;
        }

        return false;
    }

    public static void SetFloorDoorState(FloorData floor, bool isLocked) => floor.floorDoor.SetActive(isLocked);

    /// <summary>Written in place: a countdown shows a new text every second.</summary>
    public static void UpdateFloorLockText(FloorData floor, float remainingTime)
    {
        if (floor.lockInfo is not { } label)
            return;

        Span<char> text = stackalloc char[LockTextRoom];
        _ = remainingTime > 0
            ? text.TryWrite(
                $"<color=#FF0000>Floor {floor.floorNumber} Locked:</color> <color=#FFFFFF>{(int)remainingTime}s</color>",
                out int length)
            : text.TryWrite($"<color=#FFFF00>Lock Floor {floor.floorNumber}</color>", out length);
        label.SetText(text[..length]);
    }
}
