using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.Scenes.Characters;

/// <summary>
/// Gives each of a figure's joints its ragdoll body. Every body takes its own share of a blow, so the masses
/// (71 in all) decide how far a figure flies; a light head over heavy legs sends it head first.
/// </summary>
internal static class FigureRagdoll
{
    private const float Damping = 0.4f;
    private const float AngularDamping = 0.9f;

    public static void AddBodies(IReadOnlyDictionary<string, Transform> joints)
    {
        Add("Hips", mass: 15, radius: 0.2f, from: -0.2f, to: 0.2f, joint: null);
        Add("Spine", 6, 0.21f, 0, 0.42f, new SwivelJoint(Vector3.UnitY, Swing: 25, Twist: 20));
        Add("Head", 4, 0.26f, -0.02f, 0.5f, new SwivelJoint(Vector3.UnitY, Swing: 30, Twist: 40));
        AddLimbs("Left", -1);
        AddLimbs("Right", 1);

        void AddLimbs(string side, float x)
        {
            Add($"{side}UpperArm", 4, 0.09f, -0.3f, 0.04f, new SwivelJoint(new(x, -0.5f, 0.4f), Swing: 75, Twist: 40));
            Add($"{side}ForeArm", 4, 0.09f, -0.35f, 0.04f, new HingedJoint(-120, 0));
            Add($"{side}Thigh", 8, 0.11f, -0.38f, 0.04f, new SwivelJoint(new(0.3f * x, -1, 0.45f), 45, 20));
            Add($"{side}Calf", 7, 0.11f, -0.36f, 0.04f, new HingedJoint(0, 120));
        }

        // The body is a capsule between two heights measured from its joint.
        void Add(string name, float mass, float radius, float from, float to, BodyJoint? joint)
        {
            var part = joints[name].Object;
            part.Layer = GameLayers.Ragdoll;
            part.Add(new RigidBody
            {
                Mass = mass,
                Radius = radius,
                Height = to - from,
                Center = Vector3.UnitY * (from + to) / 2,
                Damping = Damping,
                AngularDamping = AngularDamping,
                Joint = joint,
            });
        }
    }
}
