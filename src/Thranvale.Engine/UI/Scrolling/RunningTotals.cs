namespace Thranvale.Engine.UI;

/// <summary>Lengths laid end to end, where changing one and finding one both take logarithmic time (a Fenwick tree).</summary>
internal sealed class RunningTotals
{
    private double[] tree = [0];

    public int Count => tree.Length - 1;

    public double this[int index]
    {
        get => Before(index + 1) - Before(index);
        set
        {
            var change = value - this[index];
            for (var i = index + 1; i < tree.Length; i += i & -i)
                tree[i] += change;
        }
    }

    public void Fill(double length)
    {
        for (var i = 1; i <= Count; i++)
            tree[i] = length * (i & -i);
    }

    /// <summary>Keeps the lengths that there were, and gives new ones that length.</summary>
    public void Resize(int count, double length)
    {
        var kept = Count;
        Array.Resize(ref tree, count + 1);
        for (var i = kept + 1; i <= count; i++)
            tree[i] = length + Before(i - 1) - Before(i - (i & -i));
    }

    public double Before(int index)
    {
        var sum = 0.0;
        for (var i = index; i > 0; i -= i & -i)
            sum += tree[i];
        return sum;
    }

    /// <summary>The index of the length that covers a position.</summary>
    public int At(double position)
    {
        var index = 0;
        for (var step = (int)BitOperations.RoundUpToPowerOf2((uint)Count); step > 0; step >>= 1)
        {
            if (index + step <= Count && tree[index + step] <= position)
                position -= tree[index += step];
        }
        return index;
    }
}
