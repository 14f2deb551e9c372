using System.Numerics;
using BrinServer;
using Thranvale.Shared.Catalog;

namespace Thranvale.LocalServer.Town;

/// <summary>
/// A resident who wanders between the gathering places of the town or of a fort, and waits and emotes at each. Its position is reported
/// like anyone's, moving a little slower than an avatar walks, so that the avatar never falls far enough behind to be
/// warped.
/// </summary>
internal sealed class Stroller
{
    public const float Speed = 4.5f;

    private static readonly int[] Emotes = [0, 1, 2, 3, 5, 6, 9, 10, 11, 12];

    private readonly Random random;
    private readonly IReadOnlyList<Vector2> spots;
    private Vector2 position;
    private Vector2 target;
    private DateTimeOffset waitsUntil;

    public Stroller(string publicId, Random random, DateTimeOffset now, IReadOnlyList<Vector2>? spots = null)
    {
        (PublicId, this.random, this.spots) = (publicId, random, spots ?? TownPlan.Strolls);
        position = target = Near(this.spots[random.Next(this.spots.Count)]);
        waitsUntil = now + Pause();
    }

    public string PublicId { get; }

    /// <summary>Moves on by the time passed. Returns an emote to play when it has just arrived, or null.</summary>
    public int? Advance(DateTimeOffset now, TimeSpan passed)
    {
        if (position != target)
        {
            var step = Speed * (float)passed.TotalSeconds;
            var left = target - position;
            position = left.Length() <= step ? target : position + Vector2.Normalize(left) * step;
            if (position != target)
                return null;

            waitsUntil = now + Pause();
            return random.Next(3) == 0 ? null : Emotes[random.Next(Emotes.Length)];
        }
        if (now >= waitsUntil)
            target = Near(spots[random.Next(spots.Count)]);
        return null;
    }

    public UpdateCharPosition Report() =>
        new()
        {
            PublicId = PublicId,
            TargetPos = new NetVector3(target.X, 0, target.Y),
            CurrentPos = new NetVector3(position.X, 0, position.Y),
            CurrentRot = new NetVector3(0, Yaw(), 0),
        };

    private float Yaw()
    {
        var heading = target - position;
        return heading == Vector2.Zero ? 180 : MathF.Atan2(heading.X, heading.Y) * 180 / MathF.PI;
    }

    private TimeSpan Pause() => TimeSpan.FromSeconds(4 + random.NextDouble() * 10);

    private Vector2 Near(Vector2 spot) =>
        spot + new Vector2((float)random.NextDouble() * 3 - 1.5f, (float)random.NextDouble() * 3 - 1.5f);
}
