/*
 * Checks the resale price, which is worked out from the purchase price alone, on a copy of a
 * shipped toy.
 */
using PilferLane.Game.Core.Data;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Core;

/// <summary>What the content's records work out for themselves.</summary>
public sealed class DataDefinitionTests
{
    /// <summary>
    /// Money is a float, which above 33,554,432 holds only multiples of 4. So 33,554,435 becomes
    /// 33,554,436 and its half is 16,777,218, where whole numbers would give 16,777,217.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(999, 499)]
    [InlineData(1001, 500)]
    [InlineData(33_554_435, 16_777_218)]
    public void A_toy_resells_for_half_its_price_rounded_down_in_the_precision_of_money(int price, int resale)
    {
        var shipped = ShippedContent.Value.Characters["nibbet"];
        var toy = new SOTradeableCharacterData
        {
            characterID = shipped.characterID,
            characterName = shipped.characterName,
            characterPrefab = shipped.characterPrefab,
            characterSound = shipped.characterSound,
            purchasePrice = price,
        };

        Assert.Equal(resale, toy.GetReSellPrice());
    }
}
