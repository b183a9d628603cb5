namespace PilferLane.Engine.Navigation;

/// <summary>
/// Where all agents are at the start of a frame, and how one that walks swerves around the others. Agents only ever
/// steer and are never solid to each other, which is why a doorway cannot jam.
/// </summary>
internal sealed class Crowd
{
    private const float SightRange = 3f;
    private const int TilesPerSide = 32;
    private const float StoreyHeight = 1.5f;
    private const float LookAheadSeconds = 1.2f;
    private const float PersonalSpace = 0.3f;
    private const float SwerveStrength = 1.6f;
    private const float MaxBraking = 0.6f;
    private const float Tiny = 1e-3f;
    private const int Nobody = -1;

    // A grid that wraps around, each tile the head of a chain of members.
    private readonly int[] tiles = new int[TilesPerSide * TilesPerSide];
    private Member[] members = new Member[64];
    private int count;

    public void Clear()
    {
        count = 0;
        tiles.AsSpan().Fill(Nobody);
    }

    /// <summary>Returns the number by which the agent is known until the next <see cref="Clear"/>.</summary>
    public int Add(Vector3 position, Vector2 velocity, float radius)
    {
        if (count == members.Length)
            Array.Resize(ref members, count * 2);

        ref int tile = ref Tile(TileOf(position.X), TileOf(position.Z));
        members[count] = new Member(position, velocity, radius, tile);
        return tile = count++;
    }

    /// <summary>What to add to a member's unit heading so that it misses the others. It never turns it back.</summary>
    public Vector2 Swerve(int member, Vector2 heading, float speed)
    {
        ref readonly var self = ref members[member];
        var (tileX, tileZ) = (TileOf(self.Position.X), TileOf(self.Position.Z));
        var swerve = Vector2.Zero;
        for (int x = tileX - 1; x <= tileX + 1; x++)
        {
            for (int z = tileZ - 1; z <= tileZ + 1; z++)
            {
                for (int other = Tile(x, z); other != Nobody; other = members[other].Next)
                {
                    if (other != member)
                        swerve += Dodge(self, heading * speed, members[other], member < other);
                }
            }
        }

        swerve = swerve.Limited(1) * SwerveStrength;
        float braking = -Vector2.Dot(swerve, heading);
        return swerve + heading * MathF.Max(0, braking - MaxBraking);
    }

    private static Vector2 Dodge(in Member self, Vector2 velocity, in Member other, bool isSenior)
    {
        var offset = other.Position - self.Position;
        if (MathF.Abs(offset.Y) > StoreyHeight || offset.LengthSquared() > SightRange * SightRange)
            return Vector2.Zero;

        var closing = velocity - other.Velocity;
        float time = Vector2.Dot(offset.FromAbove(), closing) / (closing.LengthSquared() + Tiny);
        time = Math.Clamp(time, 0, LookAheadSeconds);
        var nearestPass = offset.FromAbove() - closing * time;
        float gap = nearestPass.Length();
        float intrusion = (self.Radius + other.Radius + PersonalSpace - gap) / PersonalSpace;
        if (intrusion <= 0)
            return Vector2.Zero;

        // Dead ahead there is no better side: those who meet keep right, and two on one spot part by seniority.
        var away = MathF.Abs(GroundPlane.Cross(velocity, nearestPass)) > PersonalSpace / 10 ? -nearestPass
            : time > 0 || isSenior ? GroundPlane.RightOf(velocity)
            : -GroundPlane.RightOf(velocity);
        return away / (away.Length() + Tiny) * MathF.Min(intrusion, 1) * (1 - time / LookAheadSeconds);
    }

    private static int TileOf(float coordinate) => (int)MathF.Floor(coordinate / SightRange);

    private ref int Tile(int x, int z) => ref tiles[(x & (TilesPerSide - 1)) * TilesPerSide + (z & (TilesPerSide - 1))];

    private readonly record struct Member(Vector3 Position, Vector2 Velocity, float Radius, int Next);
}
