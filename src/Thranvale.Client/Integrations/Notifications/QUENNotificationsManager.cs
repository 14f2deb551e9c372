/*
 * Keeps two lists of pending notices, one for the guild's events and one for reminders. OnStart
 * prepares the device service and then subscribes to the guild and inventory values, and each
 * change builds the matching list anew. OnFocus uses the lists as they stand: it schedules both
 * when the player leaves and cancels everything on the device when the player returns, so the
 * lists survive a cancel and can be scheduled again. Times are turned into the device's wall clock
 * when a list is built, not when it is scheduled.
 */
using BrinServer;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Timing;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Calls the player back while the game is away: daily-bundle and guild reminders, and the start of guild events. The
/// lists follow the client state; they are handed to the device when the game loses focus, and taken back when it
/// returns.
/// </summary>
public sealed class QUENNotificationsManager : InstancedManager<QUENNotificationsManager>
{
    public static readonly LocalNotification DailyBundle = new(
        "Daily bundle is ready!",
        "Claim your free resources now!"
    );
    public static readonly LocalNotification GuildReminder = new(
        "Your guild needs you!",
        "Get back and join your guildmates in"
    );
    public static readonly LocalNotification BastionDefense = new(
        "Bastion Defense",
        "New Guild Event has begun! Defend your guild!"
    );
    public static readonly LocalNotification Raid = new("Guild Raid", "New Guild Event has begun! Time to Raid!");
    public static readonly LocalNotification DominionStart = new(
        "Guild Dominion",
        "New Guild Event has begun! Time to Raid!"
    );
    public static readonly LocalNotification DominionTurn = new("Guild Dominion", "New Turn has begun!");

    public List<(DateTime At, LocalNotification Notification)> GuildNotificationsToBeScheduled { get; private set; } =
    [];
    public List<(DateTime At, LocalNotification Notification)> ReminderNotificationsToBeScheduled
    {
        get;
        private set;
    } = [];

    /// <summary>
    /// True only once both handlers are attached, so OnDestroy knows whether there is anything to
    /// detach.
    /// </summary>
    private bool isWatching;

    private static StaticManager State => StaticManager.Instance;
    private static ILocalNotifications Service => LocalNotifications.Service;
    private static DateTime LocalNow => Time.Calendar.GetLocalNow().DateTime;

    public void ScheduleNotifications()
    {
        // Settings that are still null fail the pattern as well, so nothing is scheduled before
        // they have arrived.
        if (State.SharedAppSettings is not { UseLocalNotifications: true })
            return;
        foreach (var (at, notification) in GuildNotificationsToBeScheduled.Concat(ReminderNotificationsToBeScheduled))
            Service.Schedule(notification, at);
        Log.Info($"Guild Notifications scheduled: {GuildNotificationsToBeScheduled.Count}");
        Log.Info($"Reminder Notifications scheduled: {ReminderNotificationsToBeScheduled.Count}");
    }

    /// <summary>The reminders count from the last change of the inventory, not from leaving the game.</summary>
    public void CheckAndCreateInventoryNotifications(UserInventory? inventory)
    {
        var (now, days) = (LocalNow, State.SharedAppSettings?.RENotificationSettings);
        List<(DateTime, LocalNotification)> reminders = [];
        // With FirstNotificatonDays at 3 and a change at 18:00, this adds 18:00 on each of the
        // next three days. Missing settings count as 0 and add none.
        for (var day = 1; day <= (days?.FirstNotificatonDays ?? 0); day++)
            reminders.Add((now.AddDays(day), DailyBundle));
        if (State.Guild.Value is not null && days is not null)
            reminders.Add((now.AddDays(days.GuildNotificatonDays), GuildReminder));
        // The list is replaced, not extended, so reminders counted from an earlier change do not
        // pile up.
        ReminderNotificationsToBeScheduled = reminders;
    }

    /// <summary>Each of the guild's events that is still ahead has its notice, whichever others the guild has.</summary>
    public void CheckAndCreateGuildNotifications(GuildData? _)
    {
        // The argument is ignored and the guild is read from the state. Without a guild the empty
        // list still replaces the old one, which drops the notices of a guild the player has left.
        List<(DateTime, LocalNotification)> notices = [];
        if (State.Guild.Value is { } guild)
        {
            var now = Utilities.GetCurrentTS();
            if (guild.BastionDefence is { } bastion && now < bastion.StartTS)
                notices.Add((LocalTime(bastion.StartTS), BastionDefense));
            if (guild.Raid is { } raid && now < raid.StartTS)
                notices.Add((LocalTime(raid.StartTS), Raid));
            // With no stored turn this is -1, which no current time is below, so no turn notice is
            // made.
            var nextTurn = Preferences.GetInt(Constants.PlayerPrefs.NotificationBadges.GuildDominionLastTS, -1);
            // The dominion gives at most one notice. With a start at 1000 and a stored turn at
            // 1500, a change at 900 announces the start at 1000, and a change at 1100 announces
            // the turn at 1500.
            if (guild.GuildDominion is { } dominion && now < dominion.StartTS)
                notices.Add((LocalTime(dominion.StartTS), DominionStart));
            else if (guild.GuildDominion is not null && now < nextTurn)
                notices.Add((LocalTime(nextTurn), DominionTurn));
        }
        GuildNotificationsToBeScheduled = notices;
    }

    protected override async void OnStart()
    {
        await Service.InitializeAsync();
        // The manager may be destroyed during the await. Subscribing after that would leave
        // handlers that OnDestroy no longer removes.
        if (IsDestroyed)
            return;
        // Notices left from an earlier run would otherwise still appear while the player is in the
        // game.
        Service.CancelAll();
        State.Guild.OnValueChanged += CheckAndCreateGuildNotifications;
        State.Inventory.OnValueChanged += CheckAndCreateInventoryNotifications;
        isWatching = true;
    }

    protected override void OnDestroy()
    {
        // The state manager may already be gone when this runs, so it is tested and captured in
        // one step.
        if (!isWatching || StaticManager.Instance is not { } state)
            return;
        state.Guild.OnValueChanged -= CheckAndCreateGuildNotifications;
        state.Inventory.OnValueChanged -= CheckAndCreateInventoryNotifications;
    }

    protected override void OnFocus(bool focused)
    {
        // Focus can change before OnStart has finished initializing the service, and the default
        // service never reports itself initialized.
        if (!Service.IsInitialized)
            return;
        if (focused)
            Service.CancelAll();
        else
            ScheduleNotifications();
    }

    /// <summary>
    /// Gives the wall-clock time without its offset, as Schedule expects: a moment that is 10:00 in
    /// UTC becomes 12:00 in a zone two hours ahead.
    /// </summary>
    private static DateTime LocalTime(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), Time.Calendar.LocalTimeZone).DateTime;
}
