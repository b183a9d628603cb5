/*
 * Covers two kinds of scene object: the pad that gives an exclusive toy in return for an ad, and
 * the effect that makes an item float. The pad's test plays two runs over one data folder, so that
 * the second run starts from what the first one saved. The float tests use a bare host with a
 * single item and compare its pose after whole seconds of game time.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Game.Tests.World;

/// <summary>The exclusive toys' pads, and things that float.</summary>
public sealed class PadAndDecorationTests
{
    [Fact]
    public void An_exclusive_toy_takes_a_whole_ad_to_earn_and_its_pad_is_then_gone_for_good()
    {
        // Outlives both runs, and is disposed last because it is declared first.
        using var folder = new TemporaryFolder();
        var options = GameOptions.Alone with { DataFolder = folder.Path };
        using (var game = QuietTown.Start(options with { ThroughLoadingScene = true }))
        {
            var (pad, ad) = (PadIn(game), game.Services!.Stage.FullScreen);
            var variants = game.Content.Characters.Values.Where(toy => toy.characterName == "Madame Twirl").ToList();

            // Closing the ad early earns nothing: the pad stays, and the spawner still refuses
            // each variant of the toy.
            StepOn();
            game.Click(ad.CloseButton);
            game.RunSeconds(1);
            Assert.True(pad.Object.IsActive);
            Assert.All(variants, toy => Assert.Null(game.Spawner.SpawnCharacter(toy)));

            StepOn();
            // Runs just past the reward time before leaving by the continue button, which is the
            // way out that earns the toy.
            game.RunSeconds(FullScreenView.RewardSeconds + 0.1);
            game.Click(ad.ContinueButton);
            game.RunSeconds(1);
            Assert.False(pad.Object.IsActive);
            Assert.All(variants, toy => Assert.Contains(game.Spawner.Pooled, idle => idle.CharacterData == toy));

            void StepOn()
            {
                // Leaves the pad first. On the second call the player already stands there, and
                // would otherwise not step onto it anew.
                game.Teleport(Vector3.Zero);
                game.Teleport(pad.Transform.Position);
                game.RunUntil(() => ad.IsShown);
                game.RunSeconds(0.5);
            }
        }

        using var nextRun = QuietTown.Start(options);
        Assert.False(PadIn(nextRun).Object.IsActive);
        Assert.NotNull(nextRun.Walker("twirl-gold"));

        // Looks among inactive objects too, since the pad of an earned toy is inactive and Single
        // would otherwise find nothing.
        static TradeableCharacterLimitUnlock PadIn(HeadlessGame game) => game.Host.Scenes.ActiveRoot
            .GetAllInChildren<TradeableCharacterLimitUnlock>(includeInactive: true)
            .Single(pad => pad.soTradeableCharacterData.characterID == "twirl");
    }

    [Fact]
    public void A_decoration_bobs_spins_and_pulses_until_it_is_disabled_and_never_again()
    {
        using var game = new HeadlessHost();
        var item = new SceneObject("Item") { Transform = { Position = Vector3.UnitY, LocalScale = new Vector3(2) } };
        item.Add(new ItemFloatEffect());
        // Lets the effect start, so that the seconds counted below begin from its resting pose.
        game.RunFrame();

        (float Height, float Yaw, float Scale)[] eachSecond =
            [(1.25f, 90, 1.1f), (1.5f, 180, 2), (1.25f, 270, 1.1f), (1, 0, 2), (1.25f, 90, 1.1f)];
        // The height goes from 1 up to 1.5 and back in four seconds, the yaw gains 90 degrees a
        // second, and the scale swings between 2 and 1.1 every two seconds. The fifth pose
        // therefore equals the first.
        foreach (var pose in eachSecond)
            AssertAfterASecond(pose);

        // Enabling the item again does not restart the effect. Were it still running, the next
        // second would bring height 1.5 and yaw 180 instead of the last pose again.
        item.SetActive(false);
        item.SetActive(true);
        AssertAfterASecond(eachSecond[^1]);

        void AssertAfterASecond((float Height, float Yaw, float Scale) pose)
        {
            game.RunSeconds(1);
            Assert.Equal(pose.Height, item.Transform.Position.Y, 1e-3);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.Equal(1, Math.Abs(Quaternion.Dot(Rotations.FromYaw(pose.Yaw), item.Transform.Rotation)), 1e-5);
            Assert.Equal(pose.Scale, item.Transform.LocalScale.X, 1e-3);
        }
    }

    [Fact]
    public void A_collected_decoration_shrinks_away_where_it_is()
    {
        using var game = new HeadlessHost();
        // Without the pulse, the scale changes through the collection alone.
        var effect = new SceneObject("Item").Add(new ItemFloatEffect { enableScalePulse = false });
        game.RunSeconds(1);
        var position = effect.Transform.Position;

        // Collecting also ends the bobbing: the position must stay exactly what it was while the
        // scale falls to zero.
        effect.OnItemCollected();
        game.RunSeconds(0.3);

        Assert.Equal((position, Vector3.Zero), (effect.Transform.Position, effect.Transform.LocalScale));
    }
}
