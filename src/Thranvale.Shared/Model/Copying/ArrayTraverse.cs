namespace BrinServer.ArrayExtensions;

/// <summary>Counts through the indexes of an array of any rank, the first dimension fastest.</summary>
internal sealed class ArrayTraverse(Array array)
{
    private readonly int[] maxLengths = [.. Enumerable.Range(0, array.Rank).Select(array.GetUpperBound)];

    public int[] Position { get; } = new int[array.Rank];

    public bool Step()
    {
        for (var dimension = 0; dimension < Position.Length; dimension++)
        {
            if (Position[dimension] < maxLengths[dimension])
            {
                Position[dimension]++;
                Array.Clear(Position, 0, dimension);
                return true;
            }
        }
        return false;
    }
}
