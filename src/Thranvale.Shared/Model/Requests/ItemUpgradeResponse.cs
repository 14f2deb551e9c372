using MessagePack;

namespace BrinServer;

/// <summary>The upgraded item, and what the player has left after paying.</summary>
[MessagePackObject]
public sealed class ItemUpgradeResponse
{
    [Key(0)]
    public ArenaEquipmentItem Item = null!;

    [Key(1)]
    public WalletData Wallet = null!;

    [Key(2)]
    public UpgradeMaterialsInventory UpgradeMaterials = null!;
}
