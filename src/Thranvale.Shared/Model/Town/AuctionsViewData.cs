namespace BrinServer;

/// <summary>The offers for one item. A purchase takes from the rows in the order in which they arrived.</summary>
public sealed class AuctionsViewData
{
    /// <summary>The amount offered, by price per unit.</summary>
    public OrderedDictionary<long, long> Results = null!;

    /// <summary>The price of buying an amount, or -1 when not enough is offered.</summary>
    public long GetTotalPrice(long amount) => Buy(amount)?.Price ?? -1;

    public long GetTotalAmount() => Results.Values.Sum();

    /// <summary>How many rows a purchase reaches, or 0 when not enough is offered.</summary>
    public int GetHighlightRowCount(long amount) => Buy(amount)?.Rows ?? 0;

    private (long Price, int Rows)? Buy(long amount)
    {
        var (price, rows) = (0L, 0);
        for (; amount != 0 && rows < Results.Count; rows++)
        {
            var (unitPrice, offered) = Results.GetAt(rows);
            var taken = Math.Min(amount, offered);
            price += taken * unitPrice;
            amount -= taken;
        }
        return amount == 0 ? (price, rows) : null;
    }
}
