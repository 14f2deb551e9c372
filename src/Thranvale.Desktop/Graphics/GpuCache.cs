namespace Thranvale.Desktop.Graphics;

/// <summary>The driver's copies of plain data. They are made when first drawn, and can be made again at any time.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> make)
    where TSource : class
    where TCopy : IDisposable
{
    private readonly Dictionary<TSource, TCopy> copies = [];
    private readonly HashSet<TSource> used = [];

    public TCopy this[TSource source]
    {
        get
        {
            used.Add(source);
            return copies.TryGetValue(source, out var copy) ? copy : copies[source] = make(source);
        }
    }

    /// <summary>Frees what was not asked for since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (source, copy) in copies)
        {
            if (!used.Contains(source) && copies.Remove(source))
                copy.Dispose();
        }
        used.Clear();
    }

    public void Clear()
    {
        used.Clear();
        Sweep();
    }
}
