/*
 * Feeds state changes and speeds to a figure's sound component and reads from a recording output
 * which sounds started, where in the clip, and how loud. The component sits in a small scene with
 * only the audio manager, so no player or physics is involved. Jumps and landings come from
 * OnStateChanged, footsteps from UpdateAudio called every frame, which Move does for half a second
 * at a time.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes.Managers;
using PilferLane.Harness;
using static PilferLane.Game.Player.CharacterStateType;

namespace PilferLane.Game.Tests.Player;

/// <summary>The player's footsteps, jumps and landings.</summary>
public sealed class CharacterAudioManagerTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly RecordedSounds heard = new();
    private readonly CharacterAudioManager figure;

    public CharacterAudioManagerTests()
    {
        game.Host.Audio.Output = heard;
        var scene = new SceneObject("Scene");
        AudioSetup.AddManager(scene, ShippedContent.Value.Sounds);
        figure = AudioSetup.AddFigureSounds(scene.AddChild("Figure"), ShippedContent.Value.Sounds);
        figure.Initialize();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Idle, Idle, "")]
    [InlineData(Moving, Jumping, "jump")]
    [InlineData(Jumping, Falling, "")]
    [InlineData(Jumping, Idle, "land")]
    [InlineData(Falling, Moving, "land")]
    [InlineData(Knockback, Idle, "")]
    public void Jumps_and_landings_are_heard(CharacterStateType from, CharacterStateType to, string expected)
    {
        // The new state comes first and the old one second, the reverse of the order in the test's
        // data.
        figure.OnStateChanged(to, from);
        game.RunFrames(2);

        // Joining the names checks their number as well: silence gives an empty string, and a
        // sound heard twice gives a longer one.
        Assert.Equal(expected, string.Concat(heard.Names));
    }

    [Fact]
    public void Footsteps_follow_the_pace_and_wait_in_the_air_and_while_time_stands()
    {
        figure.OnStateChanged(Moving, Idle);
        Move(3.9f);
        Move(4);
        Move(4, isGrounded: false);
        Move(4);
        GameTime.Stop(this);
        Move(4);
        GameTime.Resume(this);
        Move(4);
        figure.OnStateChanged(Idle, Moving);
        Move(4);

        Assert.Equal(["step.walk", "step.run", "step.run", "step.run"], heard.Names);
        // Steps go on where they broke off. The run plays for half a second, waits in the air,
        // starts again at 0.5, waits while time stands and starts again at 1. The last Move adds
        // nothing, because the figure is idle by then.
        Assert.Equal([0, 0, 0.5, 1], heard.Started.Select(sound => Math.Round(sound.FromSeconds, 1)));
        Assert.All(heard.Started, sound => Assert.True(sound.WasStopped));
    }

    [Fact]
    public void The_sound_switch_silences_the_figure()
    {
        AudioManager.Ins.SetSFXVolume(0);
        figure.OnStateChanged(Moving, Falling);
        Move(5);

        // Going from falling to moving starts two sounds, the landing and the steps. Muted sounds
        // are still started, only with a volume of zero.
        Assert.Equal([0, 0], heard.Started.Select(sound => sound.Mix.Left));
    }

    private void Move(float speed, bool isGrounded = true)
    {
        for (int frame = 0; frame < 30; frame++)
        {
            figure.UpdateAudio(Vector3.UnitZ * speed, isGrounded);
            game.RunFrame();
        }
    }
}
