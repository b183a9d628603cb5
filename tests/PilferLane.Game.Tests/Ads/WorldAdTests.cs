/*
 * Checks the ads that stand in the town itself: billboards that receive posters over time, and a
 * pad that gives equipment for a watched ad. Both tests add their objects to a running game and
 * let simulated time and physics do the rest.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Core;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.Scenes.Town;

namespace PilferLane.Game.Tests.Ads;

/// <summary>The billboards and the equipment pad.</summary>
public sealed class WorldAdTests
{
    [Fact]
    public void Billboards_get_their_posters_in_turn_until_their_loader_is_gone()
    {
        using var game = new AdRig().Play();
        var root = game.Host.Scenes.ActiveRoot;
        var loader = AdScenery.AddBillboards(root, new Spot[4]);
        // One of the four billboards is gone before its poster comes, so the loader has to cope
        // with a missing object.
        loader.adsObjects[1]!.DestroyNow();
        // Counts afresh at each call, since posters come and go between the checks.
        int Posters() => root.GetAllInChildren<WorldPicture>().Count;

        game.RunSeconds(0.3);
        Assert.Equal(1, Posters());
        game.RunSeconds(0.5);
        Assert.Equal(2, Posters());

        // Stops the loader halfway. The extra second shows that no further poster arrives
        // afterwards.
        loader.DestroyAllAds();
        game.RunSeconds(1);
        Assert.Equal(0, Posters());
    }

    [Fact]
    public void The_equipment_pad_keeps_offering_to_the_player_alone_until_its_ad_is_watched()
    {
        using var game = new AdRig().Play();
        var wand = game.Content.Equipment["wand"];
        var pad = new SceneObject("Pad");
        pad.Add(new BoxCollider { Size = new Vector3(2), IsTrigger = true });
        pad.Add(new EquipmentTriggerAds { equipmentData = wand });
        // Lets a visitor with the given tag stand in the pad for a tenth of a second, long enough
        // for the trigger to notice, then removes it so that the next one enters anew.
        void StepOn(string? tag)
        {
            var visitor = new SceneObject("Visitor") { Tag = tag };
            visitor.Add(Figure.NewCapsule());
            game.RunSeconds(0.1);
            visitor.Destroy();
        }

        StepOn(null);
        Assert.False(game.Stage.FullScreen.IsShown);

        StepOn(GameTags.Player);
        // Closed before its end, the ad gives nothing, and the pad has to stay for another try.
        game.CloseAd();
        Assert.True(pad.IsActive);

        StepOn(GameTags.Player);
        game.WatchRewardedAd();
        Assert.False(pad.IsActive);
        Assert.Single(EquipmentManager.Ins.CurrentEquipmentDatas, wand);
        Assert.Same(wand, EquipmentManager.Ins.CurrentEquipment);
    }
}
