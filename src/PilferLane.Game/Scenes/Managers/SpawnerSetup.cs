/*
 * Turns the toys of the content into a spawner on a child object of its own. The caller supplies
 * the two points of the walk, and the lane's settings supply the pace and the limit on walkers.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.World;

namespace PilferLane.Game.Scenes.Managers;

/// <summary>Adds the spawner, with every toy of the content in its catalogue.</summary>
public static class SpawnerSetup
{
    public static CharacterSpawnerManager Add(
        SceneObject parent, GameContent content, Transform spawnPoint, Transform destinationPoint)
    {
        var toys = content.Toys;
        // The spawn list and the "Characters" resource come from the same values, so they name the
        // same toys. The initial pool size is looked up for each toy, but the maximum is shared.
        return parent.AddChild("Spawner").Add(new CharacterSpawnerManager
        {
            characterSpawnData =
            [
                .. toys.Characters.Values.Select(data => new CharacterSpawnData(data)
                {
                    initialPoolSize = toys.InitialPoolSizeOf(data),
                    maxPoolSize = toys.MaxPoolSize,
                }),
            ],
            resources = { ["Characters"] = [.. toys.Characters.Values] },
            spawnPoint = spawnPoint,
            destinationPoint = destinationPoint,
            spawnInterval = toys.Lane.SpawnInterval,
            maxActiveCharacters = toys.Lane.MaxWalkers,
        });
    }
}
