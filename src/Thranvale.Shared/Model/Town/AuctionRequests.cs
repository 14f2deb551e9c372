/*
 * Defines the messages for listing, creating, buying and removing auctions, each a MessageWrapper
 * whose fields, if it has any, are filled from its primary constructor.
 */
namespace BrinServer;

// The auction house's requests. They have only a JSON form, and the client never sends them.

public sealed class GetAuctionsReqeust(int itemId, int page) : MessageWrapper
{
    public int ItemId = itemId;
    public int Page = page;

    /// <summary>
    /// Json.NET prefers a public parameterless constructor, then sets the fields from the JSON, so
    /// a field missing there keeps the 0 given here. The same holds for the other requests below
    /// that have one.
    /// </summary>
    public GetAuctionsReqeust()
        : this(0, 0) { }
}

public sealed class CreateAuctionRequest(int itemId, long pricePerUnit, long amount) : MessageWrapper
{
    public int ItemId = itemId;
    public long PricePerUnit = pricePerUnit;
    public long Amount = amount;

    public CreateAuctionRequest()
        : this(0, 0, 0) { }
}

public sealed class PurchaseItemRequest(int itemId, long amount, long calculatedPrice) : MessageWrapper
{
    public int ItemId = itemId;
    public long Amount = amount;
    public long CalculatedPrice = calculatedPrice;

    public PurchaseItemRequest()
        : this(0, 0, 0) { }
}

public sealed class GetUserAuctionsRequest : MessageWrapper;

public sealed class RemoveAuctionRequest(string? auctionId) : MessageWrapper
{
    public string? AuctionId = auctionId;

    public RemoveAuctionRequest()
        : this(null) { }
}
