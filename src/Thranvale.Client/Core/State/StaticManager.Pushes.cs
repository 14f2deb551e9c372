/*
 * Takes what the server sends and turns it into held state or into a panel. Authentication sets
 * the user, the settings and the session; each data update then replaces the parts it carries, and
 * the reactive ones inform their subscribers at once, in the order written. Errors become a toast,
 * and some also end the connection. StopAndShow is the common path for whatever stops play: it
 * disconnects, and leaves one panel to explain why.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;
using static BrinServer.ErrorResponse;

namespace Thranvale.Client.Core;

public sealed partial class StaticManager
{
    public void OnAthenticate(AuthResponse response)
    {
        Log.Info($"user logged in: {response.User.PublicDets.DisplayName}");
        // Subscribers run here, before the settings and the session id below are stored.
        LoggedUser.Value = response.User;
        SharedAppSettings = response.AppSettings;
        OMXNetworkSessionId = NetworkManager.Instance.ServerNetworkSessionId = response.SessionId;
        DynamicResolutionManager.Instance.Init(SharedAppSettings.DynamicResSettings);
    }

    /// <summary>Each part that is present replaces the held one. An observer of one still sees the later parts as they were.</summary>
    public void OnDataUpdate(DataUpdate update)
    {
        Map = update.Map ?? Map;
        Configurations = update.Configurations ?? Configurations;
        Replace(LoggedUser, update.LoggedUser);
        Replace(LevelDetails, update.LevelDetails);
        Replace(Wallet, update.Wallet);
        Replace(Character, update.Character);
        // An inventory sent without its arena part takes over the held one, or replacing the whole
        // would lose it. This is done before Replace, so that subscribers see the complete
        // inventory.
        if (update.Inventory is { Arena: null } && Inventory.Value is { } held)
            update.Inventory.Arena = held.Arena;
        Replace(Inventory, update.Inventory);
        UserPurchasableInventory = update.UserPurchasableInventory ?? UserPurchasableInventory;
        AdsUpdateData = update.AdsUpdateData ?? AdsUpdateData;
        Replace(Progress, update.Progress);
        Replace(Guild, Received.Mend(update.Guild));
        Replace(MailBox, Received.Mend(update.MailBox));
        LastDataUpdate = update;

        // Only the first update gets here, after its parts are in place. The flag is set before
        // the calls, so an update that arrives during them does not start this again.
        if (!InitedFromData)
        {
            InitedFromData = true;
            CheckPushToken();
            OnInited();
        }
        // Receiving data means that the wait is over.
        QueuePanel.SetActive(false);
    }

    public void OnError(ErrorResponse error)
    {
        LastError = error;
        // The server's words may quote what a player wrote.
        var description = RichText.Literal(error.ErrorDescription);
        // A mute without an end time falls through to the last case. A broadcast is shown without
        // the prefix, as it is a message and not a failure.
        ShowToast(
            error switch
            {
                { ErrorId: ErrorIdType.UserMuted, MuteUntil: { } end } =>
                    $"Error: You have been temporarily muted. Mute ends in {end.ToTimeLeft()}",
                { ErrorId: ErrorIdType.Broadcast } => description,
                _ => $"Error: {description}",
            }
        );
        Log.Info($"Error: {error.ErrorDescription}");
        if (error.ErrorId is ErrorIdType.UserLoggedIn or ErrorIdType.WrongCredentials)
            StopAndShow(LoginPanel);
    }

    public void ShowQueuePanel(int position)
    {
        // A position of 3 shows the panel with "3"; 0 or less hides it.
        QueuePanel.SetActive(position > 0);
        QueuePositionText.Text = position.ToString();
    }

    public void AppUpdateRequired() => StopAndShow(UpdatePanel);

    public void OnAppUpdateResponse() => AppUpdateRequired();

    public void ShowServerMaintenancePanel() => StopAndShow(ServerMaintenancePanel);

    /// <summary>
    /// Null means that the part was not sent, and keeps the held value. A part equal to the held
    /// one is not announced.
    /// </summary>
    private static void Replace<T>(ReactiveProperty<T> part, T? pushed)
    {
        if (pushed is not null)
            part.Value = pushed;
    }

    private void StopAndShow(Widget panel)
    {
        NetworkManager.Instance.DisconnectAndStop();
        // The queue panel stands in front of the login panel, and would cover it if left active.
        QueuePanel.SetActive(false);
        panel.SetActive(true);
    }
}
