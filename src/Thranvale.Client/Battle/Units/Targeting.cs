/*
 * Picks a target in one pass over the candidates, skipping the dead and keeping the least distance
 * so far; the result is null if the span is empty or all are dead.
 */
namespace Thranvale.Client.Battle;

public static class Targeting
{
    /// <summary>By the straight line; of two equally near, the earlier.</summary>
    public static CharacterBehaviour? NearestLiving(
        CharacterBehaviour from,
        ReadOnlySpan<CharacterBehaviour> candidates
    )
    {
        CharacterBehaviour? nearest = null;
        var least = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!candidate.Dead && from.DistanceTo(candidate) is var distance && distance < least)
                (nearest, least) = (candidate, distance);
        }
        return nearest;
    }
}
