namespace Thranvale.Engine.Navigation;

/// <summary>Eases overlapping agents apart. Each meets only those in the squares next to its own.</summary>
internal sealed class Crowd
{
    private const int BucketCount = 4096;
    private const float SeparationRate = 12;

    /// <summary>The share of an overlap that one who stands gives way to one who walks.</summary>
    private const float StandingShare = 0.1f;

    private readonly int[] firstInBucket = new int[BucketCount];
    private readonly List<int> nextInBucket = [];

    public void Separate(List<NavAgent> agents, float seconds)
    {
        var square = 0.1f;
        foreach (var agent in agents)
            square = MathF.Max(square, 2 * agent.Radius);

        var firmness = Maths.Dampen(SeparationRate, seconds);
        Array.Fill(firstInBucket, -1);
        nextInBucket.Clear();
        for (var i = 0; i < agents.Count; i++)
        {
            nextInBucket.Add(-1);
            if (agents[i] is not { AvoidsOthers: true, IsPlaced: true } agent)
                continue;

            // Only the agents before this one are in the buckets yet, so each pair meets once.
            var (x, y) = ((int)MathF.Floor(agent.Place.X / square), (int)MathF.Floor(agent.Place.Y / square));
            for (var near = 0; near < 9; near++)
            {
                for (var j = firstInBucket[Bucket(x + near % 3 - 1, y + near / 3 - 1)]; j >= 0; j = nextInBucket[j])
                    PushApart(agent, agents[j], i, firmness);
            }
            (nextInBucket[i], firstInBucket[Bucket(x, y)]) = (firstInBucket[Bucket(x, y)], i);
        }
    }

    private static int Bucket(int x, int y) => (x & 63) << 6 | y & 63;

    private static void PushApart(NavAgent a, NavAgent b, int index, float firmness)
    {
        var (apart, reach) = (a.Place - b.Place, a.Radius + b.Radius);
        if (apart.LengthSquared() >= reach * reach)
            return;

        var distance = apart.Length();
        var away = distance > 1e-4f ? apart / distance : new Vector2(MathF.Cos(index), MathF.Sin(index));
        var overlap = (reach - distance) * firmness;
        var share =
            a.IsWalking == b.IsWalking ? 0.5f
            : a.IsWalking ? 1 - StandingShare
            : StandingShare;
        a.GiveWay(away, overlap * share);
        b.GiveWay(-away, overlap * (1 - share));
    }
}
