namespace Thranvale.Client.Battle;

/// <summary>
/// Walks a list of effects that their own hooks may change: one that is added is reached too, and one that is removed
/// does not make the walk skip its neighbour.
/// </summary>
internal struct EffectWalk<T>(List<T> effects)
    where T : ArenaEffect
{
    private int index = -1;

    public T Current { get; private set; } = null!;

    public readonly EffectWalk<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        if (index < 0 || (index < effects.Count && effects[index] == Current))
            index++;
        else if (effects.IndexOf(Current) is var moved and >= 0)
            index = moved + 1;

        if (index >= effects.Count)
            return false;

        Current = effects[index];
        return true;
    }
}
