/*
 * Follows a score from its text through Score.Parse to notes, and from a Recipe through
 * Synthesiser to rendered channels. The parser is checked by its notes and error messages, the
 * synthesiser by measuring the pitch, loudness and loop seam of its samples.
 */
using PilferLane.Engine.Audio;
using PilferLane.Engine.Audio.Synthesis;

namespace PilferLane.Engine.Tests.Audio;

/// <summary>The way from a written score to its samples.</summary>
public sealed class SynthesiserTests
{
    /// <summary>
    /// The phrase "ring" calls itself, which the test of faulty scores needs for its circle.
    /// </summary>
    private static readonly Dictionary<string, string> Phrases = new() { ["hop"] = "A4 -", ["ring"] = "$ring" };

    [Fact]
    public void A_score_places_notes_chords_glides_and_phrases()
    {
        var score = Score.Parse("C4:1.5@0.5 | -:0.5 F#3+Bb5>C6/oa $hop*2", Phrases);

        // The first note and its rest take 2 steps, the chord 1 and the two hops 2 each. Rests
        // move the time on but leave no note.
        Assert.Equal(7, score.Steps);
        Assert.Equal(
            [(0, 1.5f, 0.5f, "60", 0), (2, 1, 1, "54", 2), (2, 1, 1, "82 84", 2),
                (3, 1, 1, "69", 0), (5, 1, 1, "69", 0)],
            score.Notes.Select(n => (n.Start, n.Steps, n.Gain, string.Join(' ', n.Pitches), n.Vowels.Length)));
    }

    [Theory]
    [InlineData("C4 H4", "H4")]
    [InlineData("C4/x", "C4/x")]
    [InlineData("C4:0", "no length")]
    [InlineData("$skip", "no phrase 'skip'")]
    [InlineData("$ring", "circle")]
    public void A_faulty_score_says_what_is_wrong(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => Score.Parse(text, Phrases)).Message);

    /// <summary>
    /// The glide from 220 to 440 Hz is even in pitch, not in frequency, so it makes 220 / ln 2, or
    /// about 317, swings and not 330.
    /// </summary>
    [Theory]
    [InlineData(Wave.Sine, "A4", 0, 440)]
    [InlineData(Wave.Square, "A4", -12, 220)]
    [InlineData(Wave.Saw, "C5", 0, 523)]
    [InlineData(Wave.Sine, "A3>A4", 0, 317)]
    public void A_note_of_one_second_swings_as_often_as_its_pitch_says(Wave wave, string note, int shift, int swings)
    {
        var track = new Track(new Instrument { Wave = wave, Release = 0.001f }, Score.Parse(note), Transpose: shift);
        var clip = Synthesiser.CreateClip("note", new Recipe { Tracks = [track], Step = 1, Decibels = -20 });

        float[] samples = Assert.Single(clip.Render());

        // A wave passes from below zero upwards once in each swing, so these crossings count its
        // swings.
        int rises = samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(rises, swings - 2, swings + 2);
        Assert.Equal(-20, Loudness.Measure([samples]), 1);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        // The note fills the second half of a one-second loop, so its release of 0.3 seconds runs
        // over the end and has to be mixed into the beginning.
        var track = new Track(new Instrument { Release = 0.3f }, Score.Parse("- A4"), Pan: -1);
        var recipe = new Recipe { Tracks = [track], Step = 0.5f, Decibels = -20, Loop = true };

        float[][] channels = Synthesiser.CreateClip("loop", recipe).Render();

        Assert.Equal(AudioClip.SampleRate, channels[0].Length);
        // Equal peaks on both sides of the seam show that the tail goes on at the level where the
        // loop ended.
        Assert.Equal(channels[0][^200..].Max(), channels[0][..200].Max(), 0.005);
        Assert.All(channels[1], sample => Assert.Equal(0, sample));
    }
}
