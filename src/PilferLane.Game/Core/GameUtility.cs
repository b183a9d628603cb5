using System.Globalization;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Core;

/// <summary>Short money texts, names that fit their signs, and rarity and mutation names in their colours.</summary>
public static class GameUtility
{
    private const int MostDecimalPlaces = 15;

    /// <summary>As many letters as a base's sign shows at a size that still reads from the lane.</summary>
    private const int LongestShownName = 20;

    /// <summary>Room for the text of any amount.</summary>
    public const int LongestCurrency = 32;

    /// <summary>The text of the whole part of an amount, such as "$1.23K".</summary>
    public static string FormatCurrency(float amount) => FormatCurrency((long)amount, 2);

    /// <summary>The suffix is chosen before rounding, so 999,999 reads "$1000K".</summary>
    public static string FormatCurrency(long amount, int decimalPlaces) =>
        new(FormatCurrency(amount, decimalPlaces, stackalloc char[LongestCurrency]));

    /// <summary>
    /// Writes the text into the room given, of <see cref="LongestCurrency"/>, and returns what it wrote: an amount that
    /// every occupied slot shows anew each second makes no string.
    /// </summary>
    public static ReadOnlySpan<char> FormatCurrency(long amount, int decimalPlaces, Span<char> into)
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

        string sign = amount < 0 ? "-$" : "$";
        sign.CopyTo(into);
        Span<char> format = ['F', '0', '0'];
        Math.Clamp(decimalPlaces, 0, MostDecimalPlaces).TryFormat(format[1..], out _, "00");
        (size / divisor).TryFormat(into[sign.Length..], out int length, format, CultureInfo.InvariantCulture);
        ReadOnlySpan<char> number = into.Slice(sign.Length, length);
        if (number.Contains('.'))
            number = number.TrimEnd('0').TrimEnd('.');
        int end = sign.Length + number.Length;
        suffix.CopyTo(into[end..]);
        return into[..(end + suffix.Length)];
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
