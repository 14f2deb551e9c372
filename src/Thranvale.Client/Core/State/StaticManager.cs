namespace Thranvale.Client.Core;

/// <summary>
/// The client's copy of the player's state, for the whole run. It also runs the start-up and owns the panels that
/// stand above every scene. Each observable part is null until the server has sent it.
/// </summary>
public sealed partial class StaticManager : InstancedManager<StaticManager>
{
    public ReactiveProperty<UserInventory> Inventory { get; } = new();
    public ReactiveProperty<User> LoggedUser { get; } = new();
    public ReactiveProperty<UserProgress> Progress { get; } = new();
    public ReactiveProperty<LevelDetailsData> LevelDetails { get; } = new();
    public ReactiveProperty<WalletData> Wallet { get; } = new();
    public ReactiveProperty<ArenaCharacter> Character { get; } = new();
    public ReactiveProperty<GuildData?> Guild { get; } = new();
    public ReactiveProperty<UserMailbox> MailBox { get; } = new();
    public ReactiveProperty<SpecialOffers?> Offers { get; } = new();
    public ReactiveProperty<RemoteConfigData?> RemoteConfig { get; } = new();

    public ImmutableConfigurations Configurations { get; set; } = new();
    public SharedSettings SharedAppSettings { get; set; } = null!;
    public DataUpdate? LastDataUpdate { get; private set; }
    public MapData? Map { get; private set; }
    public PurchasableInventory? UserPurchasableInventory { get; private set; }
    public AdsUpdate AdsUpdateData { get; private set; } = new();
    public string? OMXNetworkSessionId { get; private set; }
    public AppSettingsDataHolder LocalAppSettingsSO { get; } = new();

    /// <summary>The server's latest words of refusal. They come just before the empty answer of the call refused.</summary>
    public ErrorResponse? LastError { get; private set; }

    /// <summary>True while the character screen is loaded.</summary>
    public bool InArena { get; set; }

    /// <summary>Set by the first data push of the run.</summary>
    public bool InitedFromData { get; private set; }
}
