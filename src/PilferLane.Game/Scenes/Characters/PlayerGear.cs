/*
 * Adds the attack, mobility and stealing components to the player's object and gives them its
 * animation manager. The first two each take a dictionary from equipment data to a model in the
 * figure's hand, filled by one local function that picks the content's equipment by type. Stealing
 * takes the figure's carry point instead.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Helpers;
using PilferLane.Game.Player;
using PilferLane.Game.Player.Equipment;

namespace PilferLane.Game.Scenes.Characters;

/// <summary>Gives the player's figure its attack, its mobility items and its arms for stealing.</summary>
public static class PlayerGear
{
    /// <summary>The player's object must already have its controller and its animation manager.</summary>
    public static void Add(SceneObject player, Figure figure, GameContent content)
    {
        var animation = player.Get<CharacterAnimationManager>()!;
        player.Add(new CharacterAttack
        {
            _characterAnimationManager = animation,
            enemyLayer = LayerMask.Of(GameLayers.Opponent),
            equipmentDictionary = ItemsInHand(WeaponType.Attack),
        });
        player.Add(new CharacterMobility
        {
            advancedCharacterController = player.Get<AdvancedCharacterController>(),
            characterAnimationManager = animation,
            equipmentDictionary = ItemsInHand(WeaponType.Mobility),
        });
        player.Add(new CharacterSteal { stealTransform = figure.CarryPoint, characterAnimationManager = animation });

        SerializedDictionary<SOEquipmentData, SceneObject> ItemsInHand(WeaponType type)
        {
            SerializedDictionary<SOEquipmentData, SceneObject> items = [];
            // Every model starts inactive, so the hand looks empty until one is switched on.
            // Equipment of a type other than Attack or Mobility gets no model here.
            foreach (var item in content.Equipment.Values.Where(item => item.type == type))
                items[item] = figure.AddItem(item.prefab!, active: false);
            return items;
        }
    }
}
