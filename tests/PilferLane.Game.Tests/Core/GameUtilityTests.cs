/*
 * Checks the texts that GameUtility makes for display: shortened amounts of money, names fitted to
 * one line and coloured labels. The tests need no host, as the methods depend only on their
 * arguments and, if written carelessly, on the current culture, which one test changes and puts
 * back.
 */
using System.Globalization;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Tests.Core;

/// <summary>Money texts, shown names and coloured names.</summary>
public sealed class GameUtilityTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 becomes 1000K and not 1M. With 0 places there
    /// is no point, and trimming zeros anyway would turn 100K into 1K. The smallest long has no
    /// positive counterpart in its type, so it can't simply be negated.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "$0")]
    [InlineData(990, 2, "$990")]
    [InlineData(1500, 2, "$1.5K")]
    [InlineData(100_000, 2, "$100K")]
    [InlineData(999_999, 2, "$1000K")]
    [InlineData(1_234_567, 2, "$1.23M")]
    [InlineData(2_500_000_000, 2, "$2.5B")]
    [InlineData(1_000_000_000_000, 2, "$1T")]
    [InlineData(-1500, 2, "-$1.5K")]
    [InlineData(100_000, 0, "$100K")]
    [InlineData(long.MinValue, 2, "-$9223372.04T")]
    public void Money_is_shortened_and_trimmed_only_after_the_point(long amount, int places, string expected) =>
        Assert.Equal(expected, GameUtility.FormatCurrency(amount, places));

    /// <summary>
    /// The limit is 20 characters with the ellipsis included, so a longer name keeps 19. A fox
    /// counts as one although it takes two chars: 17 letters and 4 foxes are 21, which leaves 17, 2
    /// and the ellipsis. A line break of two chars becomes a single space.
    /// </summary>
    [Theory]
    [InlineData("PLAYER_1234", "PLAYER_1234")]
    [InlineData("Twenty letters, full", "Twenty letters, full")]
    [InlineData("Twenty-one letters, no", "Twenty-one letters,…")]
    [InlineData("Ann\r\nof the\nLane", "Ann of the Lane")]
    [InlineData("Tab\there", "Tab here")]
    [InlineData("Seventeen letters🦊🦊🦊🦊", "Seventeen letters🦊🦊…")]
    public void A_name_is_shown_on_one_line_and_cut_short_with_an_ellipsis(string name, string shown) =>
        Assert.Equal(shown, GameUtility.ShownName(name));

    /// <summary>
    /// The fraction is cut off, not rounded, and -0.5 loses its sign with it. Infinity stops at the
    /// largest long.
    /// </summary>
    [Theory]
    [InlineData(999.9f, "$999")]
    [InlineData(-0.5f, "$0")]
    [InlineData(float.NaN, "$0")]
    [InlineData(float.PositiveInfinity, "$9223372.04T")]
    public void A_real_amount_loses_its_fraction_first_and_never_throws(float amount, string expected) =>
        Assert.Equal(expected, GameUtility.FormatCurrency(amount));

    [Fact]
    public void Money_reads_alike_where_the_decimal_separator_is_a_comma()
    {
        var before = CultureInfo.CurrentCulture;
        // A clone can be changed, while the invariant culture itself is read-only.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            // Covers the overload for whole amounts and the one for real amounts.
            Assert.Equal(("$1.5K", "$10K"), (GameUtility.FormatCurrency(1500, 2), GameUtility.FormatCurrency(10_000f)));
        }
        finally
        {
            // Restored even if the check fails, or later tests on this thread could run with the
            // comma.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_top_rarity_gets_the_rainbow_tag_and_everything_else_a_colour()
    {
        // The same tag opens and closes the text. Without a text, as in the next check, the
        // rarity's own name is shown.
        Assert.Equal("<rainb>X<rainb>", GameUtility.RarityToColoredString(CharacterRarity.VandrelGod, "X"));
        Assert.Equal("<color=#0070FF>Rare</color>", GameUtility.RarityToColoredString(CharacterRarity.Rare));
        Assert.Equal("<color=#FFA500>Rainbow</color>", GameUtility.MutationToColoredString(CharacterMutations.Rainbow));
    }
}
