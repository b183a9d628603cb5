using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;
using PilferLane.Game.World;

namespace PilferLane.Game.Scenes.Town;

/// <summary>Builds a pad with what it offers floating over it.</summary>
internal static class PadBuilder
{
    private const float OfferRise = 0.25f;
    private const float OfferSpin = 50;

    /// <summary>The label hangs at the height of the camera, so it makes way earlier than others do.</summary>
    private const float LabelRoom = 4.2f;

    /// <summary>
    /// A prize is gone once it is won, so it can stand at eye level. The size is that of its longest side.
    /// </summary>
    private static readonly (float Height, float Size) Prize = (1.3f, 2);

    /// <summary>A shop's emblem stays, so it floats over the customer's head.</summary>
    private static readonly (float Height, float Size) Emblem = (2.4f, 1.3f);

    /// <summary>Out over the pavement, where the buildings on either side do not cut it off.</summary>
    private static readonly Vector3 LabelPosition = new(0, 3.75f, 1.2f);
    private static readonly Spot UnderTitle = new(new Vector3(0, -0.44f, 0), Yaw: 0);

    public static void Add(SceneObject parent, GameContent content, PadSite site)
    {
        var structures = new StructureBuilder(content.Models, new BuildingColors(site.Color, site.Color));
        var pad = StructureBuilder.AddSpot(parent, $"{site.Title} Pad", site.Spot);
        structures.Add(pad, "Plate", content.Map.Pad.Looks);
        StructureBuilder.MakeTrigger(pad, content.Map.Pad.Volume);
        pad.Add(RuleFor(site));
        AddOffer(pad, content, site);
        AddLabel(pad, site);
    }

    private static SceneComponent RuleFor(PadSite site) => site.Kind switch
    {
        PadKind.ItemStore => new TriggerOpenShop { shopType = TriggerOpenShop.SHOP_TYPE.ItemStore },
        PadKind.Coins => new TriggerOpenShop { shopType = TriggerOpenShop.SHOP_TYPE.ItemCoin },
        PadKind.Equipment => new EquipmentTriggerAds { equipmentData = site.Equipment! },
        _ => new TradeableCharacterLimitUnlock { soTradeableCharacterData = site.Character! },
    };

    private static void AddOffer(SceneObject pad, GameContent content, PadSite site)
    {
        var model = site.Shows;
        var (height, size) = site.Kind is PadKind.ItemStore or PadKind.Coins ? Emblem : Prize;
        var floater = pad.AddChild("Offer", Vector3.UnitY * height);
        floater.Add(new ItemFloatEffect { floatHeight = OfferRise, rotationSpeed = OfferSpin });

        // The pulse sets the floater's scale outright, so the fit goes on a child.
        var extent = model.Max - model.Min;
        float scale = size / MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var body = floater.AddChild("Model", -(model.Min + model.Max) / 2 * scale);
        body.Transform.LocalScale = new Vector3(scale);
        if (site.Kind == PadKind.Character)
            AnimatedModels.AddToy(body, content, model);
        else
            AnimatedModels.AddProp(body, content, model);
        body.Get<ModelRenderer>()!.GivesWay = true;
    }

    private static void AddLabel(SceneObject pad, PadSite site)
    {
        var label = pad.AddChild("Label", LabelPosition);
        label.Add(new FacingLabel());
        label.Add(new LabelStack());
        AddLine(new Sign(site.Title, default, Size: 0.46f, Color.White));
        AddLine(new Sign(site.Hint, UnderTitle, Size: 0.27f, Palette.Gold));

        void AddLine(Sign sign) => StructureBuilder.AddSign(label, sign).NearRange = LabelRoom;
    }
}
