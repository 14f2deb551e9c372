/*
 * Bundles the paging and offers of the auction view with the player's auctions and results.
 */
namespace BrinServer;

public sealed class AuctionsData
{
    public int AuctionsPerPage;
    public int CurrentPage;
    public AuctionsViewData? ViewData;
    public List<Auction>? MyAuctions;
    public List<AuctionResult>? MyResults;
}
