/*
 * Builds a base from the shared plan and one site's colours and roofs. TemplateFor wraps a
 * builder's Build method in a template. Build puts up the building and the HomeBaseManager, then
 * calls AddFloor for each planned floor, which relies on AddGate, AddLockPad and AddSlot for its
 * parts. The resulting FloorData entries tie the scene objects to the manager.
 */
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.World;

namespace PilferLane.Game.Scenes.Town;

/// <summary>Builds a base to the map's plan: the building, and each floor with its door, lock pad and slots.</summary>
internal sealed class BaseBuilder
{
    private const float LockTextSize = 0.5f;
    private const float IncomeTextSize = 0.4f;
    private const float IncomeTextHeight = 0.25f;

    private readonly BasePlan plan;
    private readonly BaseSite site;
    private readonly bool isForPlayer;
    private readonly StructureBuilder structures;

    /// <summary>
    /// Called by TemplateFor alone. The fields stay fixed afterwards, so a template can run Build
    /// again with the same result in mind.
    /// </summary>
    private BaseBuilder(GameContent content, BaseSite site, bool isForPlayer)
    {
        (plan, this.site, this.isForPlayer) = (content.Map.BasePlan, site, isForPlayer);
        structures = new StructureBuilder(content.Models, site.Colors);
    }

    /// <param name="isForPlayer">The player's base starts with one floor open, the others with all.</param>
    public static Template<HomeBaseManager> TemplateFor(GameContent content, BaseSite site, bool isForPlayer) =>
        new("Base", new BaseBuilder(content, site, isForPlayer).Build);

    private HomeBaseManager Build(SceneObject root)
    {
        var building = structures.Add(root, "Building", plan.Building);
        // The plan's building is the same at every site; the roofs come from the site and hang
        // under the building.
        structures.AddProp(building, new Prop(site.Roofs, default, Vector3.One, Tone.Trim));
        if (isForPlayer)
            structures.Add(root, "Extras", plan.PlayerExtras);
        // Starts hidden in the player's base too. The manager holds its transform as isPlayerText.
        var marker = structures.Add(root, "Player Marker", plan.PlayerMarker, isScenery: false);
        marker.SetActive(false);
        StructureBuilder.MakeTrigger(root, plan.Entrance);

        // The manager has to exist before the floors, because their lock pads keep a reference to
        // it. Its array starts with empty entries, which the loop below fills.
        var home = root.Add(new HomeBaseManager
        {
            isPlayerText = marker.Transform,
            baseName = StructureBuilder.AddSign(root, plan.NameSign),
            floors = new FloorData[plan.Floors.Length],
        });
        // Floor numbers start at 1 and indexes at 0, so floors[0] is floor 1.
        for (int i = 0; i < home.floors.Length; i++)
            home.floors[i] = AddFloor(home, plan.Floors[i], number: i + 1);
        return home;
    }

    /// <summary>
    /// Parts placed under the body are inactive with it while the floor is closed. The gates and
    /// the anchor go under the base's root instead, so the body's state doesn't reach them.
    /// </summary>
    private FloorData AddFloor(HomeBaseManager home, FloorPlan floorPlan, int number)
    {
        var root = home.Object;
        // With three floors, the player starts with floor 1 open and floors 2 and 3 closed, while
        // an opponent starts with all three open.
        bool isOpen = number == 1 || !isForPlayer;
        var body = root.AddChild($"Floor {number}", active: isOpen);
        if (floorPlan.Decoration is { } decoration)
            structures.Add(body, "Decoration", decoration);
        // The barrier stands even while the floor's body is inactive, since it hangs on the root.
        // The component that refers to it is on the body.
        if (floorPlan.Barrier is { } barrier)
            body.Add(new FloorBarrier { barrier = AddGate(root, $"Barrier {number}", barrier, stopsAgents: true) });

        // Opponents find their way through doors. Start-up makes the player's stop them.
        var door = AddGate(root, $"Door {number}", floorPlan.Door, stopsAgents: false);
        // The door starts open: its whole object is off, looks and collider included.
        door.SetActive(false);

        // One object with two uses: its label becomes lockInfo and its transform doorForward, so
        // moving or turning it affects both.
        var lockLabel = body.AddChild("Lock Label", floorPlan.LockLabel);
        // The body, the anchor and isUnlocked all start from isOpen and must agree. Likewise
        // maxSlots matches the length of characterSlots, as both come from the plan's slots.
        return new FloorData
        {
            floorNumber = number,
            maxSlots = floorPlan.Slots.Length,
            isUnlocked = isOpen,
            lockBaseTime = plan.LockSeconds,
            FloorGameObject = body,
            floorTransform = root.AddChild($"Anchor {number}", floorPlan.Anchor, active: isOpen).Transform,
            floorDoor = door,
            doorForward = lockLabel.Transform,
            lockInfo = lockLabel.Add(new WorldLabel { Size = LockTextSize }),
            lockPoint = AddLockPad(home, body, floorPlan.LockPoint, number),
            characterSlots = [.. floorPlan.Slots.Select(spot => AddSlot(body, spot))],
        };
    }

    /// <summary>
    /// The collider and the obstacle share one volume. A gate that doesn't stop agents still gets
    /// its obstacle, but disabled, so that it can be switched on later without being built.
    /// </summary>
    private SceneObject AddGate(SceneObject parent, string name, Fixture fixture, bool stopsAgents)
    {
        var gate = structures.Add(parent, name, fixture.Looks, isScenery: false);
        var (center, size, _) = fixture.Volume;
        gate.Layer = stopsAgents ? GameLayers.Barrier : GameLayers.Door;
        gate.Add(new BoxCollider { Center = center, Size = size });
        gate.Add(new NavigationObstacle { Center = center, Size = size, Enabled = stopsAgents });
        return gate;
    }

    private Transform AddLockPad(HomeBaseManager home, SceneObject body, Vector3 position, int floorNumber)
    {
        // The copy made by "with" moves this pad and leaves the shared plan as it is.
        var pad = structures.Add(body, "Lock Pad", plan.LockPad.Looks with { Position = position });
        if (isForPlayer)
            structures.Add(pad, "Hint", plan.LockHint).Add(new FacingLabel());
        StructureBuilder.MakeTrigger(pad, plan.LockPad.Volume);
        // Despite its name, floorData holds the floor's number, counted from 1.
        pad.Add(new BaseLockInteract { homeBaseManager = home, floorData = floorNumber });
        return pad.Transform;
    }

    /// <summary>The slot itself is the plate, so its toy, which turns toward it, faces the aisle.</summary>
    private CharacterSlotController AddSlot(SceneObject body, Spot spot)
    {
        var holder = StructureBuilder.AddSpot(body, "Slot Holder", spot);
        structures.Add(holder, "Pedestal", plan.Slot.Looks);

        var slot = holder.AddChild("Slot", plan.Slot.Volume.Center);
        // The slot object already stands at the volume's centre, so the trigger's own centre must
        // be zero. Otherwise the offset would count twice: a centre 0.5 up would put the trigger 1
        // up.
        StructureBuilder.MakeTrigger(slot, plan.Slot.Volume with { Center = Vector3.Zero });

        // Keeps the X and Z of the slot's centre but sets its own height. It starts inactive, and
        // the label added below is on this same object, so the two are hidden together.
        var text = holder.AddChild("Income", plan.Slot.Volume.Center with { Y = IncomeTextHeight }, active: false);
        text.Add(new LabelStack());
        return slot.Add(new CharacterSlotController
        {
            positionTf = holder.AddChild("Stand").Transform,
            textTf = text.Transform,
            incomeText = text.Add(new WorldLabel
            {
                Text = "$0",
                Size = IncomeTextSize,
                Color = Palette.Money,
                ShowsFromBelow = false,
            }),
        });
    }
}
