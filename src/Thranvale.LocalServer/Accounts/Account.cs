using BrinServer;
using MessagePack;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Accounts;

/// <summary>Everything that one player has, stored under their public id.</summary>
/// <remarks>
/// The hero's card is the user's, and a worn item is the very one in the inventory, in every loadout, so that one edit
/// reaches them all. Strip or lend out only copies.
/// </remarks>
public sealed class Account : IMessagePackSerializationCallbackReceiver
{
    public User User = null!;
    public ArenaCharacter Hero = null!;
    public LevelDetailsData Level = null!;
    public WalletData Wallet = null!;
    public UserInventory Inventory = null!;
    public UserProgress Progress = null!;
    public UserMailbox Mailbox = new();

    /// <summary>Simulated by the server. Nobody signs in to such an account.</summary>
    public bool IsResident;

    /// <summary>The look of every item that was ever given to the account.</summary>
    public HashSet<int> Looks = [];

    [IgnoreMember]
    public string Id => Card.PublicId;

    [IgnoreMember]
    public PublicDetails Card => User.PublicDets;

    /// <summary>The player's item of that id, or a refusal.</summary>
    public ArenaEquipmentItem Owned(string? itemInstanceId) =>
        Inventory.Arena.GetItemByInstanceId(itemInstanceId) ?? throw new Refusal("You no longer have that item.");

    /// <summary>New gear goes to the front of the list.</summary>
    public void AddGear(ArenaEquipmentItem item)
    {
        Inventory.Arena.Gear.Insert(0, item);
        Looks.Add(item.ArchetypeId);
    }

    /// <summary>Makes the selected loadout mirror the hero.</summary>
    public ArenaInventory.CharacterLoadout KeepLoadout() =>
        Inventory.Arena.Loadouts[Inventory.Arena.SelectedLoadout] = new()
        {
            EquippedGear = Hero.EquipedGear,
            SelectedSkills = Hero.Skills.SelectedSkills,
            Attributes = Hero.BaseAttributes,
        };

    /// <summary>Takes a price from the wallet, or refuses.</summary>
    public void Pay(long price, WalletData.GameCurrency currency)
    {
        var isCoins = currency == WalletData.GameCurrency.Coins;
        Refusal.Unless(
            (isCoins ? Wallet.Coins : Wallet.Diamonds) >= price,
            $"You do not have enough {(isCoins ? "gold" : "diamonds")}."
        );
        Wallet.SubtractValue(price, currency);
    }

    public DataUpdate ToUpdate(DataToUpdate parts)
    {
        var update = new DataUpdate
        {
            Updated = parts,
            Configurations = Part(DataToUpdate.ImmutableConfigurations, GameContent.Configuration),
            LoggedUser = Part(DataToUpdate.User, User),
            LevelDetails = Part(DataToUpdate.LevelDetails, Level),
            Wallet = Part(DataToUpdate.Wallet, Wallet),
            Character = Part(DataToUpdate.Character, Hero),
            Inventory = Part(DataToUpdate.Inventory, Inventory),
            Progress = Part(DataToUpdate.UserProgress, Progress),
            MailBox = Part(DataToUpdate.Mailbox, Mailbox),
        };
        if (update.Inventory is null && parts.HasFlag(DataToUpdate.InventoryNoArena))
        {
            update.Inventory = Inventory.Copy();
            update.Inventory.Arena = null!;
        }
        return update;

        T? Part<T>(DataToUpdate flag, T value)
            where T : class => parts.HasFlag(flag) ? value : null;
    }

    void IMessagePackSerializationCallbackReceiver.OnBeforeSerialize() { }

    void IMessagePackSerializationCallbackReceiver.OnAfterDeserialize()
    {
        Hero.PublicDets = Card;
        Hero.EquipedGear = GearSlots.Resolve(Hero.EquipedGear, this);
        foreach (var loadout in Inventory.Arena.Loadouts.OfType<ArenaInventory.CharacterLoadout>())
            loadout.EquippedGear = GearSlots.Resolve(loadout.EquippedGear, this);
    }
}
