using PilferLane.Engine;
using PilferLane.Game.Content;
using PilferLane.Services.Offline;

namespace PilferLane.Game.Scenes;

/// <summary>Puts the game on a host: its services, its two scenes, and the start of the first.</summary>
public static class GameBoot
{
    /// <summary>
    /// The loading scene takes over at the end of the next frame. The services are given back for tests to steer.
    /// </summary>
    public static OfflineServices Start(GameHost host, GameContent content)
    {
        var settings = content.Services;
        var services = new OfflineServices(host, settings.Platform, settings.HouseAds, settings.RemoteDefaults);
        host.Scenes.Register(SceneNames.Loading, root =>
        {
            LoadingScene.Build(root, content, services);
            return Task.CompletedTask;
        });
        host.Scenes.Register(SceneNames.Game, root => GameScene.Build(root, content));
        host.Scenes.Load(SceneNames.Loading);
        return services;
    }
}
