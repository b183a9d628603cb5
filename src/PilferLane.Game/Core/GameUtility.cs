using System.Globalization;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Core;

/// <summary>Short money texts, names that fit their signs, and rarity and mutation names in their colours.</summary>
public static class GameUtility
{
    private const int MostDecimalPlaces = 15;

    /// <summary>As many letters as a base's sign shows at a size that still reads from the lane.</summary>
    private const int LongestShownName = 20;

    /// <summary>The text of the whole part of an amount, such as "$1.23K".</summary>
    public static string FormatCurrency(float amount) => FormatCurrency((long)amount, 2);

    /// <summary>The suffix is chosen before rounding, so 999,999 reads "$1000K".</summary>
    public static string FormatCurrency(long amount, int decimalPlaces)
    {
        double size = Math.Abs((double)amount);
        var (divisor, suffix) = size switch
        {
            < 1e3 => (1, ""),
            < 1e6 => (1e3, "K"),
            < 1e9 => (1e6, "M"),
            < 1e12 => (1e9, "B"),
            _ => (1e12, "T"),
        };

        // Every occupied slot asks once a second, so only the result is allocated.
        Span<char> format = ['F', '0', '0'];
        Math.Clamp(decimalPlaces, 0, MostDecimalPlaces).TryFormat(format[1..], out _, "00");
        Span<char> digits = stackalloc char[32];
        (size / divisor).TryFormat(digits, out int length, format, CultureInfo.InvariantCulture);
        ReadOnlySpan<char> number = digits[..length];
        if (number.Contains('.'))
            number = number.TrimEnd('0').TrimEnd('.');
        return string.Concat(amount < 0 ? "-$" : "$", number, suffix);
    }

    public static string RarityToColoredString(CharacterRarity rarity, string? text = null)
    {
        text ??= rarity.ToString();
        if (rarity == CharacterRarity.VandrelGod)
            return $"<rainb>{text}<rainb>";

        return Colored(text, rarity switch
        {
            CharacterRarity.Common => "#00FF00",
            CharacterRarity.Uncommon => "#BFBFBF",
            CharacterRarity.Rare => "#0070FF",
            CharacterRarity.Epic => "#9300FF",
            CharacterRarity.Legendary => "#FDFF01",
            CharacterRarity.Mythic => "#FF2A01",
            CharacterRarity.Secret => "#FF0000",
            CharacterRarity.Galactic => "#00FFDD",
            _ => "#FFFFFF",
        });
    }

    public static string MutationToColoredString(CharacterMutations mutation, string? text = null) =>
        Colored(text ?? mutation.ToString(), mutation switch
        {
            CharacterMutations.Gold => "#FFD700",
            CharacterMutations.Diamond => "#00FFFF",
            CharacterMutations.Blood => "#8B0000",
            CharacterMutations.Rainbow => "#FFA500",
            _ => "#FFFFFF",
        });

    /// <summary>
    /// A name as a sign shows it: on one line, and cut short with an ellipsis when it is long. A name from the save may
    /// have been written by hand.
    /// </summary>
    public static string ShownName(string name)
    {
        string line = new([.. name.ReplaceLineEndings(" ").Select(letter => char.IsControl(letter) ? ' ' : letter)]);
        var letters = new StringInfo(line);
        return letters.LengthInTextElements <= LongestShownName
            ? line
            : letters.SubstringByTextElements(0, LongestShownName - 1).TrimEnd() + "…";
    }

    private static string Colored(string text, string color) => $"<color={color}>{text}</color>";
}
