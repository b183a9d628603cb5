using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>Navigation on the shipped map.</summary>
public sealed class TownWalkTests
{
    [Fact]
    public void No_corner_of_the_town_catches_an_agent_on_its_way_from_anywhere_to_anywhere()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        game.Spawner.StopAutoSpawn();
        var agents = Enumerable.Range(0, 60)
            .Select(_ => new SceneObject("Agent").Add(new NavigationAgent { Speed = 4, Acceleration = 14 }))
            .ToList();

        for (int round = 0; round < 6; round++)
        {
            foreach (var agent in agents)
            {
                // Points inside walls come to lie on the very edge of the ground, where paths are most delicate.
                agent.Warp(new Vector3(GameRandom.Range(-50f, 50f), 0, GameRandom.Range(-26f, 26f)));
                agent.WalkTo(agent.Transform.Position + GameRandom.InUnitSphere() * 12);
            }

            game.RunUntil(() => !agents.Exists(agent => agent.HasPath), 40);
        }
    }
}
