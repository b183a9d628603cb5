namespace PilferLane.Engine;

/// <summary>Draws from the running game's seeded random source.</summary>
public static class GameRandom
{
    private const int Steps = 1 << 24;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value() => GameHost.Current.Random.Next(Steps + 1) / (float)Steps;

    /// <summary>A number between the two ends, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, the upper end.</summary>
    public static int Range(int min, int maxExclusive) => GameHost.Current.Random.Next(min, maxExclusive);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 InUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    public static Vector3 InUnitSphere()
    {
        Vector3 point;
        do
        {
            point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
        }
        while (point.LengthSquared() > 1);
        return point;
    }
}
