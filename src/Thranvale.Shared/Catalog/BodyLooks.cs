namespace Thranvale.Shared.Catalog;

/// <summary>Ids that follow each other.</summary>
public readonly record struct IdRange(int First, int Count)
{
    public IEnumerable<int> All => Enumerable.Range(First, Count);

    public int this[int index] => First + index;
}

/// <summary>The ids that a hero's appearance stores. The first beard, scar and face mark are the bare ones.</summary>
public static class BodyLooks
{
    public static readonly IdRange Skins = new(1000, 6);
    public static readonly IdRange Scars = new(1200, 5);
    public static readonly IdRange Beards = new(1300, 6);
    public static readonly IdRange FaceMarks = new(1400, 6);
    public static readonly IdRange HairStyles = new(1500, 8);
    public static readonly IdRange HairColors = new(0, 10);
}
