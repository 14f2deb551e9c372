using MessagePack;

namespace BrinServer;

/// <summary>The market's products.</summary>
[MessagePackObject]
public sealed class StoreData
{
    [Key(0)]
    public List<StoreProduct> ProductData = null!;

    [MessagePackObject]
    public sealed class StoreProduct
    {
        [Key(0)]
        public string ProductId = null!;

        [Key(1)]
        public string ProductName = null!;

        /// <summary>False for the products that sell for <see cref="Cost"/> diamonds.</summary>
        [Key(2)]
        public bool Premium;

        [Key(3)]
        public string ProductDescription = null!;

        [Key(4)]
        public int Cost;

        [Key(5)]
        public RewardBundle Bundle = null!;
    }
}
