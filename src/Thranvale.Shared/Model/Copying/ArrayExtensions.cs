namespace BrinServer.ArrayExtensions;

internal static class ArrayExtensions
{
    /// <summary>Visits every index of an array of any rank. The index array is reused between calls.</summary>
    public static void ForEach(this Array array, Action<Array, int[]> action)
    {
        if (array.Length == 0)
            return;

        var walker = new ArrayTraverse(array);
        do
        {
            action(array, walker.Position);
        } while (walker.Step());
    }
}
