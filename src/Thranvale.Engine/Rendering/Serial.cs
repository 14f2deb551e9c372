namespace Thranvale.Engine.Rendering;

/// <summary>Numbers meshes, materials and renderers, so that draws can be sorted into batches.</summary>
internal static class Serial
{
    private static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
