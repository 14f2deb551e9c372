using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>The list of what the auction house offers for a search, one row for each lot.</summary>
public sealed class AuctionHouseResults : Component
{
    public VirtualList? Rows;
}
