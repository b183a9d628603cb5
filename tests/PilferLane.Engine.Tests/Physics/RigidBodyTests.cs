/*
 * Drops, pushes and rolls one ball on the flat ground of a Yard. The ball is kinematic until a
 * test lets it go; from then on each test runs the game for a while and checks position or
 * velocity. With a mass of 2, an impulse changes the velocity by half its size.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Tests.Physics;

/// <summary>Loose bodies and their joints.</summary>
public sealed class RigidBodyTests : IDisposable
{
    private readonly Yard yard = new();
    private readonly RigidBody ball;

    public RigidBodyTests() => ball = new SceneObject("Ball").Add(new RigidBody { Mass = 2 });

    public void Dispose() => yard.Dispose();

    [Fact]
    public void An_impulse_moves_a_body_even_in_the_step_in_which_it_falls_asleep()
    {
        // The step in which the body falls asleep is not known here, so each count from 1 to 39 is
        // tried with the ball set up afresh.
        for (int steps = 1; steps < 40; steps++)
        {
            ball.IsKinematic = true;
            ball.Transform.Position = new(0, 0.5f, 0);
            ball.IsKinematic = false;
            ball.Velocity = ball.AngularVelocity = Vector3.Zero;
            for (int step = 0; step < steps; step++)
                yard.RunFrame(GameTime.PhysicsStep);

            ball.AddImpulse(new(10, 0, 0));
            yard.RunSeconds(0.5);

            Assert.True(ball.Transform.Position.X > 1, $"The impulse after {steps} steps was lost.");
        }
    }

    [Fact]
    public void A_body_falls_only_once_let_go_and_an_impulse_wakes_it_from_its_rest()
    {
        ball.Transform.Position = new(0, 3, 0);
        // The body is still kinematic, so this impulse must have no effect.
        ball.AddImpulse(Vector3.One);
        yard.RunSeconds(1);
        Assert.Equal(new Vector3(0, 3, 0), ball.Transform.Position);

        ball.IsKinematic = false;
        yard.RunSeconds(7);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);

        ball.AddImpulse(new(0, 16, 0));
        yard.RunSeconds(0.5);
        // The impulse gives 8 units a second, or 4 units of height in half a second; gravity takes
        // back about 2 of them, leaving 0.5 + 2.
        Assert.Equal(2.5f, ball.Transform.Position.Y, 0.15f);
    }

    [Fact]
    public void A_body_that_would_roll_on_for_ever_is_put_to_rest()
    {
        ball.Transform.Position = new(0, 0.5f, 0);
        ball.IsKinematic = false;
        ball.AddImpulse(new(16, 0, 0));
        yard.RunSeconds(4);
        Assert.True(ball.Velocity.X > 1);
        yard.RunSeconds(1.5);
        // The comparison is exact because the body has to be stopped outright, not merely slowed.
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }
}
