/*
 * Feeds made-up frame times to a WorldResolution and checks the scale it gives after each of them.
 * Each test case begins with a new instance, since the scale depends on the frames heard before.
 */
using PilferLane.Desktop.Graphics;

namespace PilferLane.Desktop.Tests;

/// <summary>How the world's resolution follows the time that frames take.</summary>
public sealed class WorldResolutionTests
{
    /// <summary>
    /// Frames in a second at 60 a second. The tests count frames, so 5 * Seconds is 300 frames,
    /// however long each is said to take.
    /// </summary>
    private const int Seconds = 60;

    [Fact]
    public void SlowFramesLowerItToAFloorAndRoomyOnesBringItBack()
    {
        var resolution = new WorldResolution();
        List<float> falling = [.. Hear(resolution, milliseconds: 40, frames: 5 * Seconds)];
        Assert.Equal(falling.OrderDescending(), falling);
        Assert.InRange(falling[^1], 0.5f, 0.5f);
        Assert.True(falling.Distinct().Count() > 2, "It should come down by steps, not all at once.");

        Hear(resolution, milliseconds: 5, frames: 5 * Seconds);
        Assert.Equal(1, resolution.Scale);
    }

    [Theory]
    [InlineData(12)] // at 60 frames a second with room to spare, but not enough to try for more
    [InlineData(5)] // already as sharp as it goes
    public void FramesThatKeepToTheirTimeChangeNothing(double milliseconds)
    {
        var resolution = new WorldResolution();
        Assert.All(Hear(resolution, milliseconds, frames: 5 * Seconds), scale => Assert.Equal(1, scale));
    }

    [Fact]
    public void AFewSlowFramesAmongFastOnesChangeNothing()
    {
        var resolution = new WorldResolution();
        for (int second = 0; second < 5; second++)
        {
            // Two frames of 80 ms and 58 of 9 ms average about 11.4 ms.
            Assert.All(Hear(resolution, milliseconds: 80, frames: 2), scale => Assert.Equal(1, scale));
            Assert.All(Hear(resolution, milliseconds: 9, frames: Seconds - 2), scale => Assert.Equal(1, scale));
        }
    }

    /// <summary>
    /// The result is an array because Select is lazy: a caller that ignores it would otherwise have
    /// no frames heard at all.
    /// </summary>
    private static float[] Hear(WorldResolution resolution, double milliseconds, int frames) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            resolution.Heard(milliseconds);
            return resolution.Scale;
        }),
    ];
}
