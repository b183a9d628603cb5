/*
 * Runs navigation agents in a Yard, a headless host with a house, a ramp, a crate and a door, and
 * checks where they go and how. A test adds agents, gives them orders with WalkTo, and runs frames
 * for a time or until no agent has a path left. While it waits for arrival, the yard also checks
 * each given agent's speed and its distance from the walls. Positions are compared with a
 * tolerance of 0.3, except where an agent must not have moved at all.
 */
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Navigation;

/// <summary>Baked ground, paths and agents, in a small yard.</summary>
public sealed class NavigationTests
{
    [Fact]
    public void A_map_is_baked_over_several_frames_under_an_inactive_root_and_agents_wait_for_it()
    {
        // Without a surface the yard stays inactive and uses no shared map, so the test can bake
        // its own.
        using var yard = new Yard(withSurface: false);
        var baking = NavigationSurface.Bake(yard.Root, LayerMask.All, Vector3.Zero);
        yard.RunFrames(5);
        Assert.False(baking.IsCompleted);

        yard.Root.SetActive(true);
        var agent = yard.AddAgent(Vector3.Zero, Yard.Indoors);
        NavigationMap? map = null;
        // The baking goes on as frames run, so the test cannot block on it. The callback hands the
        // map over and ends the loop below.
        baking.GetAwaiter().OnCompleted(() => map = baking.Result);
        yard.RunUntil(() => map != null);
        // The order was given before there was a map. It has to wait and then be carried out
        // without being repeated.
        Assert.True(agent.IsPathPending);

        yard.Root.Add(new NavigationSurface { Map = map! });
        yard.RunUntilArrived(10, agent);
        AssertNear(Yard.Indoors, agent);
    }

    /// <summary>
    /// Points keep clear of edges and walls: the platform ends at x = 20 but the nearest point is
    /// 19.5, and the crate ends at 13.5 but the ground beside it begins at about 14.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, 2, 10, 0, 0)] // In the air.
    [InlineData(-4, 0, -3, 1, -4, 0.2f, -3)] // Under a kerb.
    [InlineData(-5, 3, 16, 2, -5, Yard.Storey, 16)] // Between storeys.
    [InlineData(6.5f, 2, 10.5f, 1, 6.5f, 2, 10.5f)] // On the ramp.
    [InlineData(22, 0, 0, 3, 19.5f, 0, 0)] // Off the edge.
    [InlineData(13, 2, -12, 3, 14, 0, -12)] // On a crate, which is no island to be stuck on.
    public void The_nearest_walkable_point_is_found_within_a_distance_only(
        float x, float y, float z, float distance, float nearX, float nearY, float nearZ)
    {
        using var yard = new Yard();
        var (position, expected) = (new Vector3(x, y, z), new Vector3(nearX, nearY, nearZ));

        Assert.True(yard.Host.Navigation.TryFindNearest(position, distance, out var point));
        Assert.InRange(Vector3.Distance(expected, point), 0, 0.3f);
        // A search over nine tenths of the distance just found must fail, which shows that no
        // nearer point was passed over and that the limit is kept.
        Assert.False(yard.Host.Navigation.TryFindNearest(position, Vector3.Distance(position, point) * 0.9f, out _));
    }

    /// <summary>
    /// The first length is the straight line, the root of 15² + 5², or 15.8. The others are longer
    /// than the straight line because of the detour.
    /// </summary>
    [Theory]
    [InlineData(15, 0, -5, 15.8f)] // Straight across open ground.
    [InlineData(-5, 0, 16, 17)] // Through the doorway.
    [InlineData(-5, Yard.Storey, 16, 29)] // Up the ramp and back over the ground floor.
    [InlineData(-10, 0, -14, 20)] // Around the slanted wall.
    public void An_agent_takes_the_short_way_and_knows_its_length(float x, float y, float z, float length)
    {
        using var yard = new Yard();
        var agent = yard.AddAgent(Vector3.Zero, new Vector3(x, y, z));
        Assert.True(agent.IsPathPending);
        // Until the path is planned, the distance must not look short, or a caller could take the
        // walk for finished.
        Assert.True(agent.RemainingDistance > length);

        yard.RunFrame();
        float planned = agent.RemainingDistance;
        // A goal moved by only 0.05 keeps the planned path, so the agent does not have to wait
        // again.
        agent.WalkTo(new Vector3(x + 0.05f, y, z));
        Assert.False(agent.IsPathPending);
        float walked = 0;
        // Adds up the way really walked, frame by frame, to compare it with the length planned at
        // the start.
        yard.FrameEnded += () => walked += Yard.Walked(agent);
        yard.RunUntilArrived(15, agent);

        AssertNear(new Vector3(x, y, z), agent);
        Assert.Equal(0, agent.RemainingDistance);
        // The plan may differ a little from the ideal length, and the walk may be up to 12 percent
        // longer than the plan.
        Assert.InRange(planned, length * 0.93f, length * 1.05f);
        Assert.InRange(walked, planned * 0.95f, planned * 1.12f);
    }

    [Fact]
    public void An_agent_speeds_up_turns_and_stops_short_as_it_is_set_to()
    {
        using var yard = new Yard();
        var agent = yard.AddAgent(Vector3.Zero, new Vector3(15, 0, 0));
        (agent.Acceleration, agent.AngularSpeed, agent.StoppingDistance) = (4, 60, 2);

        // Half a second at an acceleration of 4 gives a speed of 2, and at 60 degrees a second a
        // turn of 30.
        yard.RunSeconds(0.5);
        Assert.Equal(2, agent.Velocity.X, 0.1f);
        Assert.Equal(30, Rotations.YawOf(agent.Transform.Forward), 2f);

        yard.RunSeconds(8);
        // The goal at 15 less the stopping distance of 2 is 13. The remaining distance still
        // counts to the goal, so it ends near 2 and not at 0.
        AssertNear(new Vector3(13, 0, 0), agent);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(agent.RemainingDistance, 1.9f, 2);
    }

    [Fact]
    public void A_door_that_closes_ends_the_walk_before_it_and_lets_it_go_on_when_it_opens()
    {
        using var yard = new Yard();
        var agent = yard.AddAgent(new Vector3(0, 0, -8), new Vector3(0, 0, 8));
        yard.RunSeconds(1);
        Assert.True(agent.CanReach(Yard.Upstairs));

        yard.Door.SetActive(true);
        yard.RunUntilArrived(5, agent);
        // The closed door's near face is at z = 3.9, so the agent halts just before it. Its walk
        // counts as ended although the goal is not reached.
        Assert.InRange(agent.Transform.Position.Z, 3, 3.5f);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.False(agent.CanReach(Yard.Indoors));
        Assert.False(agent.CanReach(Yard.Upstairs));
        // The foot of the crate is on the agent's own side, so the closed door does not cut it
        // off.
        Assert.True(agent.CanReach(Yard.CrateTop with { Y = 0 }));

        yard.Door.SetActive(false);
        // No frame has run since the door opened, so CanReach must see the change at once. The
        // agent then goes on without a new order.
        Assert.True(agent.CanReach(Yard.Indoors));
        yard.RunUntilArrived(5, agent);
        AssertNear(new Vector3(0, 0, 8), agent);
    }

    /// <summary>
    /// The door is 0.2 deep and centred on the doorway, so an agent 0.2 from its middle is caught
    /// by it. An offset to the south must lead out to the south, and one to the north into the
    /// house.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, -8)]
    [InlineData(0.2f, 8)]
    public void An_agent_on_whom_a_door_closes_steps_out_on_the_nearer_side(float offset, float goalZ)
    {
        using var yard = new Yard();
        var agent = yard.AddAgent(Yard.Doorway + new Vector3(0, 0, offset));
        yard.RunFrame();

        yard.Door.SetActive(true);
        // Only the nearer side may count as reachable, even before the agent has stepped out.
        Assert.True(agent.CanReach(new Vector3(0, 0, goalZ)));
        Assert.False(agent.CanReach(new Vector3(0, 0, -goalZ)));
        agent.WalkTo(new Vector3(0, 0, goalZ));
        yard.RunUntilArrived(6, agent);

        AssertNear(new Vector3(0, 0, goalZ), agent);
    }

    [Fact]
    public void A_warp_or_a_deactivation_clears_the_path_and_a_disabled_agent_ignores_orders()
    {
        using var yard = new Yard();
        // The agent starts far off the ground with an order that it cannot carry out. The warp
        // must drop that order and set the agent down on the floor, one unit below the point
        // given.
        var agent = yard.AddAgent(new Vector3(500, -30, 0), Vector3.Zero);
        agent.Warp(Yard.Upstairs + Vector3.UnitY);
        AssertStays();

        agent.WalkTo(Vector3.Zero);
        agent.Object.SetActive(false);
        agent.Object.SetActive(true);
        AssertStays();

        agent.Enabled = false;
        // An order to a disabled agent is dropped, not kept until it is enabled again.
        agent.WalkTo(Vector3.Zero);
        agent.Enabled = true;
        AssertStays();

        void AssertStays()
        {
            // A second of frames comes first, so that an order wrongly kept would show as a path
            // or a move.
            yard.RunSeconds(1);
            Assert.False(agent.HasPath);
            AssertNear(Yard.Upstairs, agent);
        }
    }

    [Fact]
    public void Agents_stand_still_while_game_time_is_stopped()
    {
        using var yard = new Yard();
        var agent = yard.AddAgent(Vector3.Zero, Yard.Indoors);
        yard.RunSeconds(1);
        var position = agent.Transform.Position;

        GameTime.Stop(this);
        yard.RunSeconds(1);

        Assert.Equal(position, agent.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_passes_another_without_touching_and_never_pushes_one_that_stands(bool otherWalks)
    {
        using var yard = new Yard();
        var (west, east) = (new Vector3(0, 0, 0), new Vector3(10, 0, 0));
        // The goal lies 5 beyond the other agent on the same line, so the walker has to go around
        // it.
        var walker = yard.AddAgent(west, east + Vector3.UnitX * 5);
        var other = yard.AddAgent(east, otherWalks ? west : null);
        float closest = float.MaxValue;
        // The gap is taken in each frame, as the final positions would not show a touch on the
        // way.
        yard.FrameEnded += () => closest = MathF.Min(closest, walker.Transform.DistanceTo(other.Transform));

        yard.RunUntilArrived(6, walker, other);

        Assert.True(closest > walker.Radius + other.Radius, $"They came within {closest}.");
        // The comparison is exact: not even a slight nudge is allowed.
        if (!otherWalks)
            Assert.Equal(east, other.Transform.Position);
    }

    [Fact]
    public void Two_crowds_get_past_each_other_and_past_bystanders_in_the_doorway_and_on_the_ramp()
    {
        using var yard = new Yard();
        // Three bystanders stand one unit apart in a doorway that is four wide, which leaves only
        // narrow gaps for both crowds.
        for (float x = -1; x <= 1; x++)
            yard.AddAgent(Yard.Doorway + Vector3.UnitX * x);
        yard.AddAgent(new Vector3(6.5f, 2, 10.5f));
        var down = Enumerable.Range(0, 8).Select(i => yard.AddAgent(Yard.Upstairs + Vector3.UnitX * i, Vector3.Zero));
        var up = Enumerable.Range(0, 8).Select(_ => yard.AddAgent(Vector3.Zero, Yard.Upstairs));
        // The two queries add their agents to the yard only when they are enumerated. Doing that
        // once, into an array, keeps the crowds at eight each.
        NavigationAgent[] agents = [.. down, .. up];

        yard.RunUntilArrived(20, agents);

        // Sixteen agents share two goals, so each is measured against its own Destination.
        Assert.All(agents, agent => AssertNear(agent.Destination, agent));
    }

    [Fact]
    public void Agents_sent_anywhere_at_any_moment_arrive_and_the_same_seed_replays_them_exactly()
    {
        // The runs match only if both yards start from the same random state and nothing else,
        // such as real time, affects a step.
        Assert.Equal(Wander(), Wander());

        static Vector3[] Wander()
        {
            using var yard = new Yard();
            var agents = Enumerable.Range(0, 20).Select(_ => yard.AddAgent(Anywhere())).ToArray();
            for (int round = 0; round < 15; round++)
            {
                // The door is shut in every third round, beginning with the third, so it closes
                // and opens while agents stand anywhere, even in the doorway.
                yard.Door.SetActive(round % 3 == 2);
                for (int frame = 0; frame < 100; frame++)
                {
                    // One agent at random gets a new goal in each frame, often in the middle of a
                    // walk or while another order is pending.
                    GameRandom.Pick(agents).WalkTo(Anywhere());
                    yard.RunFrame();
                }

                yard.RunUntilArrived(25, agents);
            }

            return [.. agents.Select(agent => agent.Transform.Position)];
        }

        // The range goes past the platform's edge at 20 and up into the air, so many goals are not
        // on walkable ground and have to be moved to it.
        static Vector3 Anywhere() =>
            new(GameRandom.Range(-22f, 22f), GameRandom.Range(0f, 5f), GameRandom.Range(-22f, 22f));
    }

    [Fact]
    public void A_new_destination_in_every_frame_makes_no_garbage()
    {
        using var yard = new Yard();
        var agent = yard.AddAgent(Vector3.Zero);
        // The goals lie on different floors and sides and one is on top of the crate, so each
        // order asks for a new path.
        Vector3[] goals = [Yard.Upstairs, Yard.CrateTop, new(-10, 0, -14), Yard.Indoors];

        // Covers both the orders and the 200 frames that carry them out: a single allocation in
        // either fails the test.
        Assert.Equal(0, Garbage.BytesOf(Dither));

        void Dither()
        {
            for (int frame = 0; frame < 200; frame++)
            {
                agent.WalkTo(goals[frame % goals.Length]);
                yard.RunFrame();
            }
        }
    }

    /// <summary>
    /// The distance includes height, so an agent on the wrong floor fails too.
    /// </summary>
    private static void AssertNear(Vector3 expected, NavigationAgent agent) => Assert.True(
        agent.Transform.DistanceTo(expected) < 0.3f, $"The agent is at {agent.Transform.Position}, not {expected}.");
}
