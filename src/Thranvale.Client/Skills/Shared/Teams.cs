using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Questions that skills ask about a team. Distances are straight lines, and a radius includes its edge.</summary>
public static class Teams
{
    public static IEnumerable<CharacterBehaviour> Living(this CharacterBehaviour[] team) =>
        team.Where(unit => !unit.Dead);

    /// <summary>Each is tested when its turn comes, so one that an earlier hit has killed is passed over.</summary>
    public static IEnumerable<CharacterBehaviour> LivingWithin(
        this CharacterBehaviour[] team,
        float radius,
        Vector3 of
    ) => team.Where(unit => IsLivingWithin(unit, radius, of));

    // The gates below are asked every frame, so they are plain loops.
    public static bool AnyLivingWithin(this CharacterBehaviour[] team, float radius, Vector3 of)
    {
        foreach (var unit in team)
        {
            if (IsLivingWithin(unit, radius, of))
                return true;
        }
        return false;
    }

    public static bool Any(
        this CharacterBehaviour[] team,
        CharacterBehaviour caster,
        Func<CharacterBehaviour, CharacterBehaviour, bool> test
    )
    {
        foreach (var unit in team)
        {
            if (test(unit, caster))
                return true;
        }
        return false;
    }

    public static Vector3? Middle(this IEnumerable<CharacterBehaviour> units)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var unit in units)
            (sum, count) = (sum + unit.Node.Position, count + 1);
        return count > 0 ? sum / count : null;
    }

    public static CharacterBehaviour? PickAtRandom(this IEnumerable<CharacterBehaviour> units) =>
        units.ToList() is { Count: > 0 } list ? Rng.Game.Pick(list) : null;

    private static bool IsLivingWithin(CharacterBehaviour unit, float radius, Vector3 of) =>
        !unit.Dead && Vector3.Distance(unit.Node.Position, of) <= radius;
}
