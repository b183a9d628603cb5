/*
 * Tries the shipped map in two ways: the player is walked or hopped about by the stick, and
 * navigation agents made here are sent to goals to see where they end up. The constructor stops
 * the spawner, so that new toys do not come down the lane meanwhile. Buildings[0] is taken for the
 * player's base and the rest for the rivals'. The upper floor of the player's base starts shut, so
 * tests that need it call OpenEveryFloor first, while the one about the barred floor must not.
 */
using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Core;
using PilferLane.Game.Player;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.Screens;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Town;

/// <summary>What the rules take for granted about the shipped map, tried by walking it.</summary>
public sealed class TownLayoutTests : IDisposable
{
    private const float PickUpRange = 2;

    /// <summary>How far along the lane the first view must reach, toward the gate the toys come from.</summary>
    private const float LaneView = 12;

    private readonly HeadlessGame game = new(GameOptions.Alone);

    public TownLayoutTests() => game.Spawner.StopAutoSpawn();

    private TownMap Map => game.Content.Map;

    private Transform Player => game.Player.Transform;

    private List<HomeBaseManager> Buildings => game.Manager.map!.Object.GetAllInChildren<HomeBaseManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Play_starts_on_the_doorstep_with_the_figure_its_base_and_the_lane_in_view()
    {
        game.RunSeconds(0.5);
        var camera = game.Host.MainCamera!;
        var doorstep = game.PlayerBase.GetDoorFloor(1)!.Transform.Position;

        Assert.InRange(Player.DistanceTo(doorstep), 0, 0.05f);
        float wanted = game.Content.Player.Camera.Distance.Start;
        Assert.True(camera.Transform.DistanceTo(Player) > wanted, "A wall crowds the camera.");
        var inside = game.PlayerBase.floors[0].floorTransform.Position;
        var lane = doorstep with { X = doorstep.X - LaneView, Z = Map.LaneStart.Z };
        foreach (var point in new[] { doorstep, inside, lane })
        {
            var seen = camera.ToScreen(point);
            // A point behind the camera could still project inside the picture, so depth is
            // checked first; then the height alone, between 150 and 850 in a picture 1000 high.
            Assert.True(seen.Z > 0);
            Assert.InRange(seen.Y / game.Host.ScreenSize.Y, 0.15f, 0.85f);
        }

        int firstSlots = game.Content.RebirthLevels[0].floorUnlocks[0].slotsUnlocked;
        Assert.Equal([firstSlots, 0], game.PlayerBase.floors.Select(floor => floor.Capacity));
        var allSlots = Map.BasePlan.Floors.Select(floor => floor.Slots.Length);
        Assert.All(Buildings.Skip(1), home => Assert.Equal(allSlots, home.floors.Select(floor => floor.Capacity)));
    }

    [Fact]
    public void Agents_reach_the_lane_s_end_and_every_slot_and_lock_point()
    {
        OpenEveryFloor();
        var agent = NewAgent(Map.LaneStart);
        var floors = Buildings.SelectMany(home => home.floors);
        var goals = floors.SelectMany(floor =>
            StandsOf(floor).Append(floor.floorTransform.Position).Append(floor.lockPoint!.Position));

        // One agent does the whole round, so each leg starts where the last one ended.
        foreach (var goal in goals.Prepend(Map.LaneEnd))
            Assert.InRange(Vector3.Distance(Send(agent, goal), goal), 0, 0.1f);
    }

    [Fact]
    public void No_slot_is_within_a_thief_s_reach_from_outside_the_locked_door()
    {
        OpenEveryFloor();
        game.PlayerBase.GetDoorFloor(1)!.SetActive(true);
        var agent = NewAgent(Vector3.Zero);

        // An agent whose goal is shut off stops where its path ends, and that point must be more
        // than 2.3 from the stand: the range of 2 and a margin of 0.3.
        foreach (var stand in game.PlayerBase.floors.SelectMany(StandsOf))
            Assert.True(Vector3.Distance(Send(agent, stand), stand) > PickUpRange + 0.3f, $"{stand} can be robbed.");
    }

    [Fact]
    public void The_ways_to_the_bases_from_the_lane_and_from_each_other_pass_clear_of_the_pads()
    {
        var agent = NewAgent(Vector3.Zero);
        var anchors = Buildings.ConvertAll(home => home.floors[0].floorTransform.Position);
        // Lowered at the end of each frame over all the trips, so a single close pass is enough to
        // fail.
        float clearance = float.MaxValue;
        game.FrameEnded += () =>
            clearance = MathF.Min(clearance, Map.Pads.Min(pad => agent.Transform.DistanceTo(pad.Spot.Position)));

        foreach (var start in anchors.Append(Map.LaneStart).Append(Map.LaneEnd))
        {
            foreach (var anchor in anchors)
            {
                agent.Warp(start);
                Send(agent, anchor);
            }
        }

        // The full width is asked for, not half: a pad 2 wide ends 1 from its middle, and the
        // agent must stay more than 2 away.
        Assert.True(clearance > Map.Pad.Volume.Size.X, $"A way passes {clearance} from the middle of a pad.");
    }

    [Fact]
    public void The_player_collects_upstairs_through_locked_doors_and_comes_down_without_leaving_the_ground()
    {
        OpenEveryFloor();
        var upstairs = game.PlayerBase.floors[1];
        // A full ground floor sends the next toy upstairs, into the first slot there, as is
        // checked below.
        while (!game.PlayerBase.floors[0].IsFull)
            game.Stock(game.PlayerBase, "nibbet");
        var toy = game.Stock(game.PlayerBase, "nibbet");
        // Floors are numbered from 1 here but indexed from 0 in floors.
        game.PlayerBase.StartLockFloor(1);
        game.PlayerBase.StartLockFloor(2);
        game.RunSeconds(0.5);
        var states = new HashSet<CharacterStateType>();
        // Attached after the settling time, so that a drop at the start does not count as falling.
        game.FrameEnded += () => states.Add(game.Player.GetCurrentState());

        game.WalkTo(upstairs.characterSlots[0].Transform.Position with { Y = upstairs.lockPoint!.Position.Y });
        Assert.Same(toy, upstairs.characterSlots[0].TradeableCharacterController);
        // Income builds up during the walk, so at most one second's worth being left shows that
        // the visit collected it.
        Assert.InRange(upstairs.characterSlots[0].income, 0, toy.CharacterData.incomePerSecond);
        game.WalkTo(Vector3.Zero);

        Assert.DoesNotContain(CharacterStateType.Falling, states);
    }

    [Fact]
    public void A_floor_that_is_not_open_yet_is_barred_to_the_player_and_to_agents()
    {
        var terrace = game.PlayerBase.floors[1].floorTransform.Position;
        // Jump stays held during the walk, so hopping past the barrier is tried too. A height
        // above 3 would mean that the player got upstairs.
        game.Press(game.Hud.JumpBtn);

        Assert.False(game.TryWalkTo(() => terrace, () => Player.Position.Y > 3, maxSeconds: 15));
        Assert.InRange(Send(NewAgent(Vector3.Zero), terrace).Y, -0.1f, 0.3f);
    }

    [Theory]
    [InlineData(0, "the door")]
    [InlineData(6, "the flower box and the shop window")]
    public void A_rival_s_locked_base_cannot_be_jumped_into(float sideways, string obstacle)
    {
        var rival = Buildings[1];
        rival.GetDoorFloor(1)!.SetActive(true);
        // In the base's own space Z points out of the doorway, so 3 is in front of it and a result
        // below 0 is inside.
        game.WalkTo(rival.Transform.ToWorld(new Vector3(sideways, 0, 3)));

        Hop(-rival.Transform.Forward, seconds: 5);

        Assert.True(rival.Transform.ToLocal(Player.Position).Z > 0, $"The player got past {obstacle}.");
    }

    [Fact]
    public void Hopping_at_the_bounds_from_the_street_and_from_a_terrace_never_leaves_the_town()
    {
        // An opened store stops game time, which would spoil the hops, so the shop pads are
        // switched off.
        game.Host.Scenes.ActiveRoot.GetAllInChildren<TriggerOpenShop>().ForEach(pad => pad.Object.SetActive(false));
        var terrace = Buildings[^1].floors[1].lockPoint!.Position;
        Vector3[] starts =
            [terrace, new(-45, 0, 6), new(45, 0, -6), new(23, 0, -4), .. Map.Pads.Select(pad => pad.Spot.Position)];

        foreach (var start in starts)
        {
            for (int yaw = 0; yaw < 360; yaw += 45)
            {
                // Put back before each of the eight directions, so that one hop does not carry
                // over into the next.
                Player.Position = start;
                Hop(Rotations.FromYaw(yaw).Rotate(Vector3.UnitZ), seconds: 3);

                // Only ground that can be walked to from the lane is on the navigation map.
                bool isInTown = game.Host.Navigation.TryFindNearest(Player.Position, 3, out _)
                    && Player.Position.Y > -0.1f;
                Assert.True(isInTown, $"From {start} toward {yaw} degrees the player got to {Player.Position}.");
            }
        }
    }

    [Fact]
    public void Every_pad_can_be_walked_onto_and_gives_what_it_shows()
    {
        CustomManagerAds.Ins.offReward = true;
        foreach (var pad in Map.Pads)
        {
            game.TryWalkTo(() => pad.Spot.Position, () => HasGiven(pad), maxSeconds: 20);
            Assert.True(HasGiven(pad), pad.Title);
            // A store left open would keep time stopped for the next walk, and could answer for a
            // later pad of the same kind.
            UIManager.Ins.CloseUI<UIItemStore>();
            UIManager.Ins.CloseUI<UICoin>();
        }

        var exclusiveToys = game.Content.Characters.Values.Where(toy => toy.isExclusiveLocked);
        Assert.All(exclusiveToys, toy => Assert.True(game.Data.IsCharacterUnlocked(toy.characterName)));

        bool HasGiven(PadSite pad) => pad.Kind switch
        {
            PadKind.ItemStore => UIManager.Ins.IsOpened<UIItemStore>(),
            PadKind.Coins => UIManager.Ins.IsOpened<UICoin>(),
            PadKind.Equipment => EquipmentManager.Ins.CurrentEquipmentDatas.Contains(pad.Equipment!),
            _ => game.Data.IsCharacterUnlocked(pad.Title),
        };
    }

    private static IEnumerable<Vector3> StandsOf(FloorData floor) =>
        floor.characterSlots.Select(slot => slot.positionTf.Position);

    private static NavigationAgent NewAgent(Vector3 position)
    {
        var agent = new SceneObject("Agent")
            .Add(new NavigationAgent { Speed = 20, Acceleration = 500, AngularSpeed = 3600 });
        agent.Warp(position);
        return agent;
    }

    /// <summary>
    /// Raises the player's base alone; the others have all their slots from the start.
    /// </summary>
    private void OpenEveryFloor() => game.PlayerBase.SetRebirthLevel(game.Content.RebirthLevels[^1]);

    /// <summary>Where the agent's walk toward a goal ends.</summary>
    private Vector3 Send(NavigationAgent agent, Vector3 goal)
    {
        agent.WalkTo(goal);
        // Ends when the path is gone, whether or not the goal was reached, so callers compare the
        // returned position with the goal.
        game.RunUntil(() => !agent.HasPath);
        return agent.Transform.Position;
    }

    /// <summary>
    /// Holds jump and renews the push before each frame; both are let go at the end, so the next
    /// hop starts with no input held.
    /// </summary>
    private void Hop(Vector3 direction, double seconds)
    {
        game.Press(game.Hud.JumpBtn);
        for (double time = 0; time < seconds; time += HeadlessHost.FrameSeconds)
        {
            game.Thumb.Push(direction);
            game.RunFrame();
        }

        game.Thumb.Lift();
        game.Release();
    }
}
