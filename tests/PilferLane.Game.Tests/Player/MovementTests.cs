/*
 * Presses keys on the real player in an empty yard and checks speed, jump height, falling, ramps
 * and doors by the distance covered. The yard's camera looks along +z, so W walks towards +z and S
 * towards -z. Tests first run a short while to get past acceleration, and then Travel measures the
 * movement over a given time. Speeds and jump values are read from the player's own config, so
 * most expectations follow the settings.
 */
using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Player;
using PilferLane.Harness;
using static PilferLane.Game.Player.CharacterStateType;

namespace PilferLane.Game.Tests.Player;

/// <summary>Walking, jumping and falling by the keys.</summary>
public sealed class MovementTests : IDisposable
{
    private readonly PlayerYard yard = new();

    private CharacterConfig Config => yard.Player.Config;

    public void Dispose() => yard.Dispose();

    [Fact]
    public void The_player_walks_runs_turns_and_stops_and_stands_still_in_a_pause()
    {
        yard.KeyDown(Keys.S);
        yard.RunSeconds(1);
        // Over exactly one second the distance covered equals the speed, so it can be compared
        // with the config directly.
        Assert.Equal(-Config.moveSpeed, Travel(1).Z, 0.01f);
        Assert.Equal(-1, yard.Player.Transform.Forward.Z, 0.01f);

        yard.KeyDown(Keys.Shift);
        yard.RunSeconds(0.3);
        Assert.Equal(-Config.runSpeed, Travel(1).Z, 0.01f);

        GameTime.Stop(this);
        Assert.Equal(Vector3.Zero, Travel(1));
        GameTime.Resume(this);

        yard.KeyUp(Keys.S);
        yard.RunSeconds(0.3);
        Assert.Equal((Idle, Vector3.Zero), (yard.State, Travel(1)));
    }

    [Fact]
    public void A_held_jump_button_hops_from_the_ground_and_never_climbs()
    {
        List<float> heights = [];
        yard.FrameEnded += () => heights.Add(yard.Position.Y);
        yard.HoldKey(Keys.Space, 4);

        Assert.InRange(heights.Max(), 0.9f * Config.jumpHeight, Config.jumpHeight);
        // Counts a landing wherever one frame is above a centimetre and the next is not, so
        // standing on the ground adds nothing.
        int landings = heights.Zip(heights.Skip(1)).Count(pair => pair.First > 0.01f && pair.Second <= 0.01f);
        // A hop takes jumpTime up and as long down. With a jumpTime of 0.4, four seconds would
        // give 4 / 0.8 = 5 landings; the tolerance takes in hops cut off at the end and frames
        // spent on the ground.
        Assert.Equal(4 / (2 * Config.jumpTime), landings, tolerance: 1.5f);
    }

    [Theory]
    [InlineData(2, Jumping)]
    [InlineData(9, Falling)]
    public void A_jump_still_works_just_after_walking_off_an_edge(int framesLate, CharacterStateType expected)
    {
        // Six high and centred at 3, the box has its top at y = 6, where the player is put.
        yard.Box(new(0, 3, 0), new(2, 6, 2));
        yard.Position = new(0, 6, 0);
        yard.KeyDown(Keys.W);
        yard.RunUntil(() => yard.State == Falling);
        // The grace for a late jump ends somewhere between these cases: two frames after the fall
        // begins it is still granted, after nine it is not.
        yard.RunFrames(framesLate);
        yard.KeyDown(Keys.Space);
        Assert.Equal(expected, yard.State);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.3f)]
    [InlineData(30)]
    public void A_fall_is_no_faster_than_its_limit_and_ends_on_the_ground_without_hovering(float height)
    {
        yard.Position = new(0, height, 0);
        // Checked after every frame of the fall, since the speed is gone again by the time the
        // player has landed.
        yard.FrameEnded += () => Assert.True(yard.Player.GetVelocity().Y >= -15);
        yard.RunUntil(() => yard.State == Falling);
        yard.RunUntil(() => yard.State == Idle);
        yard.RunFrame();
        Assert.Equal(0, yard.Position.Y, 0.005f);
        Assert.True(yard.Player.IsGrounded());
    }

    /// <summary>The stairs of a base are fences, which the player's feet stand on as on the ground.</summary>
    [Theory]
    [InlineData(5, GameLayers.Default)]
    [InlineData(14, GameLayers.Default)]
    [InlineData(5, GameLayers.Fence)]
    [InlineData(14, GameLayers.Fence)]
    public void A_ramp_is_walked_up_and_down_without_stutter(float speed, int layer)
    {
        const float Length = 10;
        var slope = Rotations.FromAngles(-28, 0);
        // A negative pitch tilts +z upwards. Ten units at 28 degrees rise by about 4.7 and reach z
        // of about 10.8, where the flat platform begins.
        var top = Vector3.UnitZ * 2 + slope.Rotate(Vector3.UnitZ * Length);
        // Boxes are placed by their centres, so this one is sunk by half its thickness of 0.3.
        // That lets its upper face start level with the ground at z = 2, without a step.
        var ramp = Vector3.UnitZ * 2 + slope.Rotate(new(0, -0.15f, Length / 2));
        yard.Box(ramp, new(3, 0.3f, Length), pitch: -28, layer: layer);
        yard.Box(top + new Vector3(0, -0.15f, 5), new(3, 0.3f, 10), layer: layer);
        Config.UpdateMovementSpeed(speed);

        Cross(Keys.W, () => yard.Position.Z > top.Z + 5);
        Assert.Equal(top.Y, yard.Position.Y, 0.01f);
        Cross(Keys.S, () => yard.Position.Z < 0);
        Assert.Equal(0, yard.Position.Y, 0.01f);

        void Cross(Keys key, Func<bool> isThere)
        {
            yard.KeyDown(key);
            yard.RunSeconds(0.4);
            while (!isThere())
            {
                // Measures a single frame and scales it to a second, so one stuttering frame shows
                // instead of being averaged out. The length includes the climb, which makes it the
                // speed along the slope.
                float pace = Travel(HeadlessHost.FrameSeconds).Length() * 60;
                Assert.InRange(pace, 0.85f * speed, 1.2f * speed);
                Assert.Equal((Moving, true), (yard.State, yard.Player.IsGrounded()));
            }

            yard.KeyUp(key);
            yard.RunSeconds(0.2);
        }
    }

    [Theory]
    [InlineData(GameLayers.PlayerDoor, true)]
    [InlineData(GameLayers.Door, false)]
    [InlineData(GameLayers.Fence, false)]
    public void Only_the_players_own_doors_let_the_player_through(int layer, bool passes)
    {
        // The wall is higher than a jump and lies across the path at z = 2, so getting beyond it
        // means going through it.
        yard.Box(new(0, 2, 2), new(6, 4, 0.3f), layer: layer);
        yard.HoldKey(Keys.W | Keys.Space, 2);
        Assert.Equal(passes, yard.Position.Z > 2);
    }

    [Fact]
    public void One_scenes_speeds_do_not_reach_the_next()
    {
        Config.UpdateMovementSpeed(99);
        // Every new config must start from the shipped values, or the speed set on the one in use
        // would leak into the next scene.
        Assert.NotEqual(99, ShippedContent.Value.Player.NewConfig().moveSpeed);
    }

    /// <summary>
    /// Gives the change of position from start to end, so a detour within the time would not show.
    /// </summary>
    private Vector3 Travel(double seconds)
    {
        var start = yard.Position;
        yard.RunSeconds(seconds);
        return yard.Position - start;
    }
}
