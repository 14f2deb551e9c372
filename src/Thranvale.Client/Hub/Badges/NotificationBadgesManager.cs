using Newtonsoft.Json;
using Thranvale.Engine.Platform;
using static Thranvale.Client.Hub.NotificationBadgeType;

namespace Thranvale.Client.Hub;

/// <summary>Which attention dots are lit, and what the player has already seen.</summary>
public sealed class NotificationBadgesManager : InstancedManager<NotificationBadgesManager>
{
    private const string CountKey = "NB_ArenaItemsCount";
    private const string UnseenKey = "NB_ArenaItemsNotYetShown";

    private int ArenaItemsCount;
    private List<string> ArenaItemsNotYetShown = [];

    public ReactiveProperty<NotificationBadgeType> ActiveNotificationBadges { get; } = new();

    private static StaticManager State => StaticManager.Instance;

    public void DismissNotification(NotificationBadgeType flags)
    {
        if (!flags.HasFlag(Inventory_NewItems))
            return;
        ArenaItemsCount = State.Inventory.Value.Arena.Gear.Count;
        SaveData();
        SetFlag(Inventory_NewItems, false);
    }

    /// <summary>Whether the item has not been seen yet. With <paramref name="consume"/>, it has from now on.</summary>
    public bool ConsumeItemNotYetSeenNotification(string itemInstanceId, bool consume)
    {
        var isUnseen = consume
            ? ArenaItemsNotYetShown.Remove(itemInstanceId)
            : ArenaItemsNotYetShown.Contains(itemInstanceId);
        SetFlag(Inventory_NewItems, ArenaItemsNotYetShown.Count > 0);
        if (consume && isUnseen)
            SaveData();
        return isUnseen;
    }

    protected override void OnCreate()
    {
        LoadData();
        State.Character.OnValueChanged += OnCharacterUpdate;
        State.Inventory.OnValueChanged += OnInventoryUpdate;
    }

    protected override void OnDestroy() => SaveData();

    private void SetFlag(NotificationBadgeType flag, bool active) =>
        ActiveNotificationBadges.Value = active
            ? ActiveNotificationBadges.Value | flag
            : ActiveNotificationBadges.Value & ~flag;

    private void OnCharacterUpdate(ArenaCharacter hero)
    {
        SetFlag(UnspentAttrPoint, hero.BaseAttributes.HasUnspentPoints);
        SetFlag(UnspentSkillsPoint, hero.Skills.UnspentPoints > 0);
    }

    private void OnInventoryUpdate(UserInventory inventory)
    {
        if (inventory.Arena?.Gear is not { } gear)
            return;
        ArenaItemsNotYetShown.RemoveAll(id => inventory.Arena.GetItemByInstanceId(id) is null);
        if (gear.Count > ArenaItemsCount)
        {
            // New gear arrives at the front.
            ArenaItemsNotYetShown.AddRange(gear.Take(gear.Count - ArenaItemsCount).Select(item => item.ItemInstanceId));
            ArenaItemsCount = gear.Count;
            SetFlag(Inventory_NewItems, true);
        }

        var chosen = State.Character.Value?.SynergySkills.SelectedSkills ?? [];
        var (next, costs) = (
            chosen.Values.DefaultIfEmpty(-1).Min() + 1,
            State.Configurations.Arena?.SynergyCosts ?? []
        );
        SetFlag(CanLevelSynergy, next >= 0 && next < costs.Count && inventory.SynergyTokens >= costs[next]);
    }

    private void LoadData()
    {
        ArenaItemsCount = Preferences.GetInt(CountKey);
        try
        {
            ArenaItemsNotYetShown = JsonConvert.DeserializeObject<List<string>>(Preferences.GetString(UnseenKey)) ?? [];
        }
        catch (JsonException)
        {
            Preferences.SetString(UnseenKey, "");
        }
    }

    private void SaveData()
    {
        Preferences.SetInt(CountKey, ArenaItemsCount);
        Preferences.SetString(UnseenKey, JsonConvert.SerializeObject(ArenaItemsNotYetShown));
    }
}
