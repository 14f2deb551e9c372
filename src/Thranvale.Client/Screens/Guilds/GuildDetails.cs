using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// One guild as anyone may see it, with the way in that fits: join an open guild, apply to one that reviews its
/// applicants, or accept its invitation. What players wrote is shown as it stands. A player who already belongs to a
/// guild sees the way in, but cannot take it; the server refuses it all the same.
/// </summary>
public sealed class GuildDetails : Component
{
    public GuildBadgeBehaviour GuildBadge = null!;
    public Label GuildName = null!;
    public Label GuildDescription = null!;
    public Label MemberCount = null!;
    public Widget Rating = null!;
    public Button JoinButton = null!;
    public Button ApplyButton = null!;
    public Label ApplyButtonText = null!;
    public Button AcceptInviteButton = null!;
    public Label MembershipNote = null!;
    public GuildMemberListAdapter GuildMemberScroller = null!;
    public Widget ApplyPanel = null!;
    public GuildSearchUI? GuildSearch;
    public TextField ApplicationTextInput = null!;
    public GuildData SelectedGuildData = null!;

    private bool applied;

    private static StaticManager State => StaticManager.Instance;

    public void Init(GuildData guildData)
    {
        SelectedGuildData = guildData;
        var ownId = State.LoggedUser.Value?.PublicDets?.PublicId;
        applied = guildData.Applications?.Exists(application => application.Details.PublicId == ownId) == true;
        var invited = ownId is not null && guildData.PendingInvites?.ContainsKey(ownId) == true;

        GuildBadge.Init(guildData.EmblemFGId, guildData.EmblemBGId, null);
        GuildName.Text = $"{guildData.Name} [{guildData.Tag}]";
        GuildDescription.Text = string.IsNullOrWhiteSpace(guildData.Description)
            ? "This guild has not described itself."
            : guildData.Description;
        MemberCount.Text = string.Format("Members: {0} / {1}", guildData.Members?.Count ?? 0, guildData.MemberLimit);
        Rating.SetActive(false);

        var open = guildData.JoinType == GuildData.GuildJoinType.Open;
        JoinButton.Node.SetActive(!invited && open);
        ApplyButton.Node.SetActive(!invited && !open);
        AcceptInviteButton.Node.SetActive(invited);
        ApplyButtonText.Text = applied ? "Arleady Applied" : "Apply";
        ShowMembership();

        var tag = guildData.Tag;
        AcceptInviteButton.SetAction(async () =>
            await NetworkManager.Server.AcceptOrDeclineGuildInvitationAsync(tag, true).OrDefault()
        );
        ApplyButton.SetAction(() => ApplyPanel.SetActive(true));
        JoinButton.SetAction(async () => await NetworkManager.Server.RequestJoinGuildAsync(tag, "").OrDefault());

        // A member without a card cannot be shown, and is left out rather than trusted.
        GuildMemberScroller.SetItems([
            .. (guildData.Members ?? [])
                .Where(member => member?.Details is not null)
                .OrderByDescending(member => member.Rank),
        ]);
    }

    public async void OnConfirmApplication()
    {
        var call = NetworkManager.Server.ApplyToGuildAsync(SelectedGuildData.Tag, ApplicationTextInput.Value);
        bool answer;
        try
        {
            answer = await call;
        }
        catch (Exception failure)
        {
            Log.Warning($"An application failed: {failure.Message}");
            return;
        }
        if (IsDestroyed)
            return;
        applied = answer;
        ApplyButtonText.Text = applied ? "Arleady Applied" : "Apply";
        ShowMembership();
        CloseApplicationPanel();
        GuildSearch?.OnSearch();
    }

    /// <summary>The ways in stand still while the player is in a guild, this one or another.</summary>
    private void ShowMembership()
    {
        if (SelectedGuildData is not { } shown)
            return;
        var own = State.Guild.Value;
        var member = own is not null;
        JoinButton.Interactable = !member;
        AcceptInviteButton.Interactable = !member;
        ApplyButton.Interactable = !member && !applied;
        MembershipNote.Node.SetActive(member);
        MembershipNote.Text = own?.Tag == shown.Tag ? "This is your guild." : "You already belong to a guild.";
    }

    /// <summary>The player's own guild is shown as it is now; any other page only learns whether its way in is open.</summary>
    private void OnGuild(GuildData? own)
    {
        if (own is not null && own.Tag == SelectedGuildData?.Tag)
            Init(own);
        else
            ShowMembership();
    }

    protected override void OnEnable() => State.Guild.OnValueChanged += OnGuild;

    protected override void OnDisable()
    {
        // Gone once the game has begun to quit.
        if (StaticManager.Instance is { } state)
            state.Guild.OnValueChanged -= OnGuild;
    }

    public void CloseApplicationPanel() => ApplyPanel.SetActive(false);

    public void Close()
    {
        CloseApplicationPanel();
        Node.SetActive(false);
    }
}
