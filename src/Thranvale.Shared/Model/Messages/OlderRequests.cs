namespace BrinServer;

// Requests of the older protocol. They have no MessagePack form, and the client never sends them.

public enum AdType
{
    None,
    Coins,
    Diamonds,
}

public sealed class AdStartRequest : MessageWrapper
{
    public AdType Type;
}

public sealed class AdCompletedRequest : MessageWrapper;

public sealed class LeaderboardRequest : MessageWrapper;

public sealed class SearchArenaMatchRequest : MessageWrapper;

public sealed class ForgeItemRequest : MessageWrapper
{
    public bool RareAugment;
    public bool MythicAugment;
    public ArmorEquipmentType ArmorType;
    public ArmorClass ArmorClass;
    public WeaponType WeaponType;
}
