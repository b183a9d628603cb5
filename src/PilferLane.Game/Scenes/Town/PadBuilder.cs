using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Map;
using PilferLane.Game.Screens;
using PilferLane.Game.World;

namespace PilferLane.Game.Scenes.Town;

/// <summary>Builds a pad with what it offers floating over it.</summary>
internal static class PadBuilder
{
    /// <summary>Whatever is on offer is scaled to this along its longest side.</summary>
    private const float OfferSize = 2;
    private const float OfferHeight = 1.3f;
    private const float OfferRise = 0.25f;
    private const float OfferSpin = 50;
    private const float LabelHeight = 3.5f;

    private static readonly Spot UnderTitle = new(new Vector3(0, -0.5f, 0), Yaw: 0);
    private static readonly Color HintColor = Color.FromRgb(0xFFE14D);

    public static void Add(SceneObject parent, GameContent content, PadSite site)
    {
        var structures = new StructureBuilder(content.Models, new Palette(site.Color, site.Color));
        var pad = structures.Add(parent, $"{site.Title} Pad", content.Map.Pad.Looks with { Position = site.Position });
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
        var floater = pad.AddChild("Offer", Vector3.UnitY * OfferHeight);
        floater.Add(new ItemFloatEffect { floatHeight = OfferRise, rotationSpeed = OfferSpin });

        // The pulse sets the floater's scale outright, so the fit goes on a child.
        var extent = model.Max - model.Min;
        float scale = OfferSize / MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var body = floater.AddChild("Model", -(model.Min + model.Max) / 2 * scale);
        body.Transform.LocalScale = new Vector3(scale);
        if (site.Kind == PadKind.Character)
            AnimatedModels.AddToy(body, content, model);
        else
            ModelRenderer.Attach(body, model);
    }

    private static void AddLabel(SceneObject pad, PadSite site)
    {
        var label = pad.AddChild("Label", Vector3.UnitY * LabelHeight);
        label.Add(new FacingLabel());
        StructureBuilder.AddSign(label, new Sign(site.Title, default, Size: 0.52f, Color.White));
        StructureBuilder.AddSign(label, new Sign(site.Hint, UnderTitle, Size: 0.3f, HintColor));
    }
}
