/*
 * Records the outcome of one auction for JSON, without its UserId.
 */
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>How an auction ended: sold, or expired.</summary>
public sealed class AuctionResult
{
    [JsonIgnore]
    public string? UserId;
    public int ItemId;
    public PublicDetails? BoughtBy;
    public long TimeStamp;
    public long Amount;
    public long PricePerUnit;
    public bool Expired;

    /// <summary>
    /// Derived on each read: 4 units at 25 give 100.
    /// </summary>
    public long TotalPrice => Amount * PricePerUnit;
}
