/*
 * Records what triggers and the things that touch them are told, and in which order. Pad and Limb
 * attach a Listener to what they make, and the listeners of a test write to one shared list, so
 * comparing that list checks order and number at once. Each test changes something, runs some
 * frames so that contacts are worked out again, and reads the list. The trigger's own line comes
 * before the line of the one that touched it, for entries and exits alike.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Tests.Physics;

/// <summary>Who hears of an entry and an exit, and how often.</summary>
public sealed class TriggerTests : IDisposable
{
    private readonly Yard yard = new();
    private readonly List<string> heard = [];

    public void Dispose() => yard.Dispose();

    [Theory]
    [InlineData("teleport")]
    [InlineData("move trigger")]
    [InlineData("disable capsule")]
    [InlineData("disable trigger")]
    [InlineData("ignore layer")]
    [InlineData("deactivate character")]
    [InlineData("deactivate trigger")]
    [InlineData("destroy trigger")]
    public void Both_parties_hear_once_of_the_entry_and_once_of_the_exit(string parting)
    {
        var pad = Pad("pad", Vector3.Zero);
        var character = yard.Character();
        character.Object.Add(new Listener("character", heard));
        yard.RunFrames(10);
        Assert.Equal(["pad in", "character in"], heard);

        // Each case ends the contact in another way. Both parties must still hear of it, even the
        // one that has just been disabled, deactivated or destroyed.
        switch (parting)
        {
            case "teleport": character.Transform.Position = new(30, 0, 0); break;
            case "move trigger": pad.Transform.Position = new(0, 5, 0); break;
            case "disable capsule": character.Enabled = false; break;
            case "disable trigger": pad.Get<Collider>()!.Enabled = false; break;
            case "ignore layer": yard.Host.Physics.Layers.Ignore(pad.Layer, Yard.CharacterLayer); break;
            case "deactivate character": character.Object.SetActive(false); break;
            case "deactivate trigger": pad.SetActive(false); break;
            case "destroy trigger": pad.Destroy(); break;
        }

        yard.RunFrames(10);
        Assert.Equal(["pad in", "character in", "pad out", "character out"], heard);
    }

    [Fact]
    public void A_character_s_loose_bodies_are_heard_of_as_one_collider_of_their_own_by_the_first_to_come_in()
    {
        var pad = Pad("pad", new(3, 0, 0)).Get<Listener>()!;
        var character = yard.Character();
        character.Object.Add(new Listener("character", heard));
        // Both limbs lie inside the pad, which spans x from 2 to 4, while the capsule at 0 stays
        // clear of it. As long as they are kinematic they set nothing off.
        var (arm, leg) = (Limb(character, "arm", new(3, 0.5f, 0)), Limb(character, "leg", new(3, 0.5f, 0)));
        arm.Object.Tag = "lying";
        yard.RunFrames(5);
        Assert.Empty(heard);

        // Knocked down: the capsule goes, and the bodies that reach into the pad fall there one after the other.
        character.Enabled = false;
        arm.IsKinematic = false;
        yard.RunFrames(5);
        leg.IsKinematic = false;
        yard.RunFrames(20);
        // The leg came in second and adds no line, since the loose bodies of one character count
        // as a single visitor, named after the first.
        Assert.Equal(["pad in", "arm in"], heard);
        Assert.Equal("lying", pad.Toucher!.Object.Tag);
        Assert.Null(pad.Toucher.Object.Get<CharacterMover>());

        // The arm stops counting, but the leg still holds the contact. Only when the leg goes too
        // does the exit follow, and it is told to the arm, which was named on entry.
        arm.IsKinematic = true;
        yard.RunFrames(5);
        Assert.Equal(2, heard.Count);
        leg.IsKinematic = true;
        yard.RunFrames(5);
        Assert.Equal(["pad in", "arm in", "pad out", "arm out"], heard);
    }

    [Fact]
    public void A_capsule_leaves_when_disabled_and_comes_in_afresh_when_enabled_wherever_its_bodies_lie()
    {
        var pad = Pad("pad", Vector3.Zero).Get<Listener>()!;
        var character = yard.Character();
        character.Object.Add(new Listener("character", heard));
        var body = Limb(character, "body", new(0, 0.5f, 0));
        yard.RunFrames(5);
        Assert.Equal(["pad in", "character in"], heard);

        character.Enabled = false;
        body.IsKinematic = false;
        // No frame has run since the capsule was disabled, so its exit must be told at once and
        // not wait for the next step.
        Assert.Equal(["pad in", "character in", "pad out", "character out"], heard);
        yard.RunFrames(10);
        Assert.Equal(["pad out", "character out", "pad in", "body in"], heard[2..]);

        heard.Clear();
        body.IsKinematic = true;
        character.Enabled = true;
        yard.RunFrames(5);
        // The loose body has to leave before the capsule comes in, though both changes were made
        // before the same frame.
        Assert.Equal(["pad out", "body out", "pad in", "character in"], heard);
        Assert.Same(character, pad.Toucher);
    }

    [Fact]
    public void The_exit_from_one_trigger_comes_before_the_entry_into_the_next()
    {
        // The far pad is made first on purpose: if triggers were simply gone through in the order
        // of their making, its entry would be heard before the exit from the near one.
        Pad("far", new(5, 0, 0));
        Pad("near", Vector3.Zero);
        var character = yard.Character();
        yard.RunFrames(3);
        character.Transform.Position = new(5, 0, 0);
        yard.RunFrames(3);
        Assert.Equal(["near in", "near out", "far in"], heard);
    }

    [Fact]
    public void A_trigger_that_changes_its_size_tells_only_of_those_whom_its_edge_has_passed()
    {
        var pad = Pad("pad", Vector3.Zero).Get<BoxCollider>()!;
        yard.Character().Object.Add(new Listener("inside", heard));
        yard.Character(new(2.5f, 0, 0)).Object.Add(new Listener("beside", heard));
        yard.RunFrames(3);
        Assert.Equal(["pad in", "inside in"], heard);

        // The edge moves from x = 1 to 3 and then to 0.5. It passes the capsule at 2.5 both times,
        // while the one at 0 stays in touch throughout and must not be told again.
        pad.Size = new(6, 2, 2);
        yard.RunFrames(3);
        pad.Size = new(1, 2, 2);
        yard.RunFrames(3);
        Assert.Equal(["pad in", "inside in", "pad in", "beside in", "pad out", "beside out"], heard);
        // The size of a solid such as the ground may not be changed this way; that of a trigger
        // may.
        Assert.Throws<InvalidOperationException>(() => yard.Ground.Size = Vector3.One);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_on_entry_is_still_heard_in_order()
    {
        var pad = Pad("pad", Vector3.Zero);
        // The callback runs inside the pad's own entry call, before the character has been told.
        // The exit must wait until both entries are out.
        pad.Get<Listener>()!.Entered = () => pad.SetActive(false);
        yard.Character().Object.Add(new Listener("character", heard));
        yard.RunFrames(5);
        Assert.Equal(["pad in", "character in", "pad out", "character out"], heard);
    }

    [Fact]
    public void Scenery_limbs_and_characters_that_only_reach_into_the_bounds_set_nothing_off()
    {
        var pad = Pad("pad", Vector3.Zero);
        // Turned by 45 degrees, the pad still has bounds that reach about 1.41 along x and z, and
        // the capsule reaches into them. Along the diagonal, though, its nearest point is about
        // 1.35 from the centre and the pad's face is at 1.
        pad.Transform.Rotation = Rotations.FromYaw(45);
        yard.Character(new(1.2f, 0, 1.2f));
        // This body is loose but has no character above it, so it counts as scenery, like the
        // ground that the pad is half sunk into.
        yard.Host.Scenes.ActiveRoot.AddChild("Limb", Vector3.UnitY).Add(new RigidBody()).IsKinematic = false;
        yard.RunFrames(30);
        Assert.Empty(heard);
    }

    private SceneObject Pad(string name, Vector3 position) =>
        yard.Box(position, new(2, 2, 2), isTrigger: true).Object.Add(new Listener(name, heard)).Object;

    /// <summary>A kinematic body below a character, which hears of its own contacts.</summary>
    private RigidBody Limb(CharacterMover character, string name, Vector3 position)
    {
        var limb = character.Object.AddChild(name, position);
        limb.Add(new Listener(name, heard));
        return limb.Add(new RigidBody { Radius = 0.1f, Height = 0.4f });
    }

    private sealed class Listener(string name, List<string> heard) : SceneComponent
    {
        public Action? Entered { get; set; }

        /// <summary>Whom the last entry was for.</summary>
        public Collider? Toucher { get; private set; }

        protected override void OnTriggerEnter(Collider other)
        {
            // The toucher and the line are set before the callback runs, so whatever the callback
            // causes is recorded after this entry.
            Toucher = other;
            heard.Add($"{name} in");
            Entered?.Invoke();
        }

        protected override void OnTriggerExit(Collider other) => heard.Add($"{name} out");
    }
}
