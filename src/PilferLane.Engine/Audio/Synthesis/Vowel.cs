namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>The two resonances of a mouth, in hertz, which make a buzz sound like speech.</summary>
public readonly record struct Vowel(float Low, float High)
{
    /// <summary>The vowels a, e, i, o and u of a small, toy-sized mouth, and m for a closed one.</summary>
    public static Vowel? Of(char letter) => letter switch
    {
        'a' => new(900, 1400),
        'e' => new(600, 2150),
        'i' => new(360, 2750),
        'o' => new(520, 900),
        'u' => new(370, 800),
        'm' => new(250, 380),
        _ => null,
    };
}
