/*
 * Describes one auction for JSON, leaving out the fields marked JsonIgnore.
 */
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>Crafted goods on offer in the auction house.</summary>
public sealed class Auction
{
    [JsonIgnore]
    public string? UserId;
    public string? UserName;
    public string? AuctionId;
    public int ItemId;
    public long Amount;
    public long PricePerUnit;
    public long Created;
    public long Expires;

    [JsonIgnore]
    public bool ShadyDeal;

    /// <summary>
    /// Computed on each read, so it follows both fields: 3 units at 20 give 60.
    /// </summary>
    public long TotalPrice => Amount * PricePerUnit;
}
