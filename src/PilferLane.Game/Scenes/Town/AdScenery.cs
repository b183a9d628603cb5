using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Scenes.Style;
using PilferLane.Services.Placements;

namespace PilferLane.Game.Scenes.Town;

/// <summary>The game scene's share of the advertising: the facade, the ad break and the boards in the world.</summary>
public static class AdScenery
{
    private const float FrameWidth = 0.2f;
    private const float FrameDepth = 0.2f;

    private static readonly Vector2 FaceSize = new(4.8f, 2.7f);

    private static readonly ModelDefinition Board = new(
        "billboard",
        [],
        [
            new ModelShape(
                Primitive.Box,
                ModelDefinition.Root,
                Paint: 0,
                new Vector3(0, 0, -FrameDepth / 2),
                Quaternion.Identity,
                new Vector3(FaceSize + new Vector2(2 * FrameWidth), FrameDepth)),
        ],
        [new Paint(Palette.Cream)]);

    public static void AddAdPolicy(SceneObject root, GameContent content)
    {
        var ads = root.AddChild("Ads");
        ads.Add(new CustomManagerAds { offAds = content.Services.OffAds, offReward = content.Services.OffReward });
        ads.Add(new AdDisplayScheduler());
    }

    /// <summary>
    /// Puts up the boards, which get their posters once play has started. Without an ad manager they stay bare.
    /// </summary>
    /// <param name="spots">The centre of each face, and the way that it looks.</param>
    public static PlacementOptimizerLoading AddBillboards(SceneObject root, IEnumerable<Spot> spots)
    {
        var boards = root.AddChild("Billboards");
        var loader = new PlacementOptimizerLoading();
        foreach (var spot in spots)
        {
            var board = StructureBuilder.AddSpot(boards, "Billboard", spot);
            // Not scenery: the boards appear one by one, and each would have the sun's shadows drawn anew.
            ModelRenderer.Attach(board, Board).GivesWay = true;
            if (!ManagerAds.ins.Exists())
                continue;

            var placement = board.AddChild("Placement", active: false);
            placement.Add(new AdPlacement { Service = ManagerAds.ins.services.Placements, Size = FaceSize });
            loader.adsObjects.Add(placement);
        }

        return boards.Add(loader);
    }
}
