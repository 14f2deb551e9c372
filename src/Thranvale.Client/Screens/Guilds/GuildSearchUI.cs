/*
 * Fills the guild list and the invitation list from the server and opens the panels over them.
 * Enabling the screen runs a first search, and the button repeats it with the typed text; both go
 * through Search. The two lists share one details panel and differ in the inviteList flag.
 * Disabling closes the details, the invitations and the founding panel, so they do not reappear
 * with the screen.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Guilds to browse and search, the invitations the player holds, and the way to found a guild.</summary>
public sealed class GuildSearchUI : Component
{
    public const string DiamondIcon = "<sprite=\"quenIconDiamond\" name=\"quenIconDiamond\">";

    public GuildListAdapter GuildList = null!;
    public GuildDetails DetailsPanel = null!;
    public GuildCreateUI CreateGuildPanel = null!;
    public Label CreateGuildButtonText = null!;
    public Widget PendingInvitationsPanel = null!;
    public TextField SearchInput = null!;
    public GuildListAdapter GuildInviteList = null!;

    private static StaticManager State => StaticManager.Instance;

    /// <summary>A button's words with the price of founding, and the diamond that it is paid in.</summary>
    public static string PriceText(string format) =>
        string.Format(format, State.SharedAppSettings.GuildCreationCost, DiamondIcon);

    public async void OnSearch() => await Search(SearchInput.Value);

    /// <summary>
    /// The dialog opens before the reply is there, showing whatever the list held before. If the
    /// request yields null, that content stays.
    /// </summary>
    public async void OnViewInvites()
    {
        PendingInvitationsPanel.SetActive(true);
        var invites = await NetworkManager.Server.GetPendingGuildInvitesAsync().OrDefault();
        if (!IsDestroyed && invites is not null)
            GuildInviteList.SetItems([.. invites], DetailsPanel, inviteList: true);
    }

    public void CloseInvitationsPanel() => PendingInvitationsPanel.SetActive(false);

    public void OnCreateGuild()
    {
        CreateGuildPanel.Node.SetActive(true);
        CreateGuildPanel.Init(false);
    }

    protected override async void OnEnable()
    {
        // PriceText puts the cost at {0} and the diamond at {1}, so a cost of 500 reads "Create
        // Guild: 500" and then the icon. Setting it on each enable picks up the cost then in the
        // settings.
        CreateGuildButtonText.Text = PriceText("Create Guild: {0} {1}");
        await Search("");
    }

    protected override void OnDisable()
    {
        DetailsPanel.Close();
        CloseInvitationsPanel();
        CreateGuildPanel.Close();
    }

    private async Task Search(string text)
    {
        // A null reply keeps the old list, while an empty one replaces it with no guilds.
        var found = await NetworkManager.Server.SearchGuildAsync(text).OrDefault();
        if (!IsDestroyed && found is not null)
            GuildList.SetItems([.. found], DetailsPanel, inviteList: false);
    }
}
