using Newtonsoft.Json;
using Thranvale.Engine.Platform;
using static Thranvale.Client.Hub.NotificationBadgeType;
using Keys = BrinServer.Constants.PlayerPrefs.NotificationBadges;

namespace Thranvale.Client.Hub;

/// <summary>
/// Which attention dots are lit, and what the player has already seen. The bits are worked out again from the state
/// in every run; what has been seen is kept on the device.
/// </summary>
public sealed partial class NotificationBadgesManager : InstancedManager<NotificationBadgesManager>
{
    /// <summary>1 in a guild, 0 not, -1 not yet known.</summary>
    public int BelongsToAGuild;

    /// <summary>How many items were last accounted for.</summary>
    public int ArenaItemsCount;

    /// <summary>The instance ids of the items that the player has not looked at yet.</summary>
    public List<string> ArenaItemsNotYetShown = [];

    public int SavedQuestResetTS;

    /// <summary>The highest expedition world the player has been told of; -1 not yet known.</summary>
    public int ExpeditionsMaxMap;

    /// <summary>When the war map says its next round begins, as it last stored it.</summary>
    public long GuildDominionLastTS;

    public ReactiveProperty<NotificationBadgeType> ActiveNotificationBadges { get; } = new();

    private static StaticManager State => StaticManager.Instance;

    /// <summary>For each bit of the mask that can be dismissed, the player has now seen what it told of.</summary>
    public void DismissNotification(NotificationBadgeType flags)
    {
        if (flags.HasFlag(Inventory_NewItems))
            DismissNewItems();
        if (flags.HasFlag(GuildStatusChanged))
            DismissGuildStatusChanged();
        if (flags.HasFlag(Quest_NewQuests))
            DismissNewQuests();
        if (flags.HasFlag(Expeditions_NewMap))
            DismissNewExpeditionMap();
    }

    /// <summary>Whether the item has not been seen yet. With <paramref name="consume"/>, it has from now on.</summary>
    public bool ConsumeItemNotYetSeenNotification(string itemInstanceId, bool consume)
    {
        var isUnseen = consume
            ? ArenaItemsNotYetShown.Remove(itemInstanceId)
            : ArenaItemsNotYetShown.Contains(itemInstanceId);
        SetFlag(Inventory_NewItems, ArenaItemsNotYetShown.Count > 0);
        if (consume && isUnseen)
        {
            Preferences.SetInt(Keys.ArenaItemsCount, ArenaItemsCount);
            SaveUnseen();
        }
        return isUnseen;
    }

    public void SetFlag(NotificationBadgeType flag, bool active) =>
        ActiveNotificationBadges.Value = active
            ? ActiveNotificationBadges.Value | flag
            : ActiveNotificationBadges.Value & ~flag;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
            return;
        LoadData();
        State.Character.OnValueChanged += OnCharacterUpdate;
        State.MailBox.OnValueChanged += OnMailboxUpdate;
        State.Guild.OnValueChanged += OnGuildUpdate;
        State.Inventory.OnValueChanged += OnInventoryUpdate;
        State.Progress.OnValueChanged += OnProgressUpdate;
        Stage.ActiveSceneChanged += OnSceneChanged;
    }

    protected override void OnDestroy()
    {
        if (StaticManager.Instance is { } state)
        {
            state.Character.OnValueChanged -= OnCharacterUpdate;
            state.MailBox.OnValueChanged -= OnMailboxUpdate;
            state.Guild.OnValueChanged -= OnGuildUpdate;
            state.Inventory.OnValueChanged -= OnInventoryUpdate;
            state.Progress.OnValueChanged -= OnProgressUpdate;
        }
        Stage.ActiveSceneChanged -= OnSceneChanged;
        SaveData();
    }

    private void LoadData()
    {
        BelongsToAGuild = Preferences.GetInt(Keys.BelongsToAGuild, -1);
        ArenaItemsCount = Preferences.GetInt(Keys.ArenaItemsCount);
        SavedQuestResetTS = Preferences.GetInt(Keys.SavedQuestResetTS);
        ExpeditionsMaxMap = Preferences.GetInt(Keys.ExpeditionsMaxMap, -1);
        GuildDominionLastTS = ReadDominionTime();
        var unseen = Preferences.GetString(Keys.ArenaItemsNotYetShown);
        try
        {
            ArenaItemsNotYetShown = unseen.Length == 0 ? [] : JsonConvert.DeserializeObject<List<string>>(unseen) ?? [];
        }
        catch (JsonException)
        {
            Preferences.Delete(Keys.ArenaItemsNotYetShown);
        }
    }

    private void SaveData()
    {
        Preferences.SetInt(Keys.BelongsToAGuild, BelongsToAGuild);
        Preferences.SetInt(Keys.ArenaItemsCount, ArenaItemsCount);
        Preferences.SetInt(Keys.SavedQuestResetTS, SavedQuestResetTS);
        Preferences.SetInt(Keys.ExpeditionsMaxMap, ExpeditionsMaxMap);
        SaveUnseen();
    }

    private void SaveUnseen() =>
        Preferences.SetString(Keys.ArenaItemsNotYetShown, JsonConvert.SerializeObject(ArenaItemsNotYetShown));

    /// <summary>Stored in 32 bits, and widened with its sign.</summary>
    private static long ReadDominionTime() => Preferences.GetInt(Keys.GuildDominionLastTS, -1);
}
