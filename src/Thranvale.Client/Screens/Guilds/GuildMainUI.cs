/*
 * Shows the guild to its members and lets those of higher rank edit it. OnEnable subscribes to the
 * controls and to the shared guild, and draws everything through Init; OnDisable undoes the
 * subscriptions. An edit ends in UpdateGuildInfo, which sends both texts and the join type
 * together and then redraws from the shared guild. Other changes to that guild arrive in OnGuild,
 * which redraws far less than Init does.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.Client.Screens;

/// <summary>
/// A member's face of the guild screen: its emblem and words, which officers edit, the members panel, and the way
/// between the town and the guild's fort. Only the members panel follows changes while the screen is open.
/// </summary>
public sealed partial class GuildMainUI : Component
{
    public GuildBadgeBehaviour GuildBadge = null!;
    public Label Name = null!;
    public Label Description = null!;
    public Label Notice = null!;
    public Label Members = null!;
    public Widget Rating = null!;
    public Button EditDesc = null!;
    public Button EditNotice = null!;
    public TextField HiddenDescInput = null!;
    public TextField HiddenNoticeInput = null!;
    public Button GoToGuildFort = null!;
    public Label GuildHubButtonText = null!;
    public Button MembersButton = null!;
    public GuildMembersUI GuildMembersPanel = null!;
    public Button EditGuildButton = null!;
    public GuildCreateUI EditGuild = null!;
    public Label JoinTypeVal = null!;
    public Dropdown JoinTypeDropdown = null!;

    private static StaticManager State => StaticManager.Instance;

    /// <summary>
    /// The fort button's label and its destination both depend on this, so the two agree.
    /// </summary>
    private static bool InTown =>
        QUENSceneManager.Instance?.ActiveSceneCategory == QUENSceneManager.QUENSceneCategories.RPGHub;

    /// <summary>
    /// Draws the whole screen from the given guild. It runs on each enable with a guild and again
    /// after an accepted edit, so it must be able to run repeatedly on the same widgets.
    /// </summary>
    public void Init(GuildData guildData)
    {
        GuildBadge.Init(guildData.EmblemFGId, guildData.EmblemBGId, null);
        Name.Text = $"{guildData.Name} [{guildData.Tag}]";
        Description.Text = Or(guildData.Description, "No description yet.");
        Notice.Text = Or(guildData.GuildNotice, "No notice yet.");
        Members.Text = string.Format("Members: {0} / {1}", guildData.Members.Count, guildData.MemberLimit);
        Rating.SetActive(false);

        // A player who is not found among the members gets rank 0, and so sees none of the editing
        // controls.
        var rank = (int)(guildData.GetMemberByPublicId(State.LoggedUser.Value?.PublicDets?.PublicId)?.Rank ?? 0);
        // Ranks above 1 may edit the words and the join type, and only rank 3 the guild itself.
        // The join type is shown either as a label or as a dropdown: rank 1 sees the label, rank 2
        // the dropdown.
        EditDesc.Node.SetActive(rank > 1);
        EditNotice.Node.SetActive(rank > 1);
        EditGuildButton.Node.SetActive(rank == 3);
        JoinTypeVal.Node.SetActive(rank < 2);
        JoinTypeDropdown.Node.SetActive(rank > 1);
        JoinTypeVal.Text = guildData.JoinType == GuildData.GuildJoinType.Open ? "Open to all" : "By application";

        // A notification here would reach OnJoinType, which sends an edit, whose answer runs Init
        // again, and so on without end.
        JoinTypeDropdown.SetWithoutNotify((int)guildData.JoinType);
        // The fields get the guild's real words, not the "No description yet." shown in their
        // place, which would otherwise be sent to the server with the next edit.
        HiddenDescInput.Value = guildData.Description ?? "";
        HiddenNoticeInput.Value = guildData.GuildNotice ?? "";
        EditGuildButton.SetAction(() =>
        {
            EditGuild.Node.SetActive(true);
            EditGuild.Init(true);
        });
        EditDesc.SetAction(() => StartEditing(HiddenDescInput, Description));
        EditNotice.SetAction(() => StartEditing(HiddenNoticeInput, Notice));
        MembersButton.SetAction(() =>
        {
            GuildMembersPanel.Node.SetActive(true);
            // The guild is read at the press, so the panel also shows changes that came after
            // Init.
            GuildMembersPanel.Init(State.Guild.Value!);
        });

        GuildHubButtonText.Text = InTown ? "Go to Guild Fort" : "Go to Town";
        FillEvents(guildData);
    }

    public void UpdateMemberPanel(GuildData? data)
    {
        // A closed panel is left alone, because the members button fills it when it is opened.
        if (GuildMembersPanel.Node.IsActiveSelf && data is not null)
            GuildMembersPanel.Init(data);
    }

    public void OnHubButton()
    {
        if (InTown)
            QUENSceneManager.Instance.LoadGuildHub();
        else
            QUENSceneManager.Instance.LoadRPGHub();
    }

    /// <summary>
    /// Sends all three values whichever one was edited, so the fields and the dropdown must hold
    /// the current ones; Init sees to that.
    /// </summary>
    public async void UpdateGuildInfo()
    {
        var joinType = (GuildData.GuildJoinType)JoinTypeDropdown.Value;
        var guild = await NetworkManager
            .Server.EditGuildInfoAsync(HiddenDescInput.Value, HiddenNoticeInput.Value, joinType)
            .OrDefault();
        // The screen may have been destroyed during the wait. The answer only tells that the edit
        // went through; what is drawn is the shared guild, and without an answer the screen stays
        // as it was.
        if (!IsDestroyed && guild is not null && State.Guild.Value is { } now)
            Init(now);
    }

    /// <summary>
    /// The words give way to their field while they are edited, with the view that scrolls them; the field's end sends
    /// all the words.
    /// </summary>
    private static void StartEditing(TextField field, Label shown)
    {
        // This relies on the label sitting directly inside its scrolling view, as GuildMainLayout
        // builds it; a widget put between them would leave the view standing beside the field.
        shown.Node.Parent!.SetActive(false);
        field.Node.SetActive(true);
        field.Focus();
    }

    private void EndEditing(TextField field, Label shown)
    {
        // An end reported while the field is already hidden is ignored, so that one edit is not
        // sent twice.
        if (!field.Node.IsActiveSelf)
            return;
        field.Node.SetActive(false);
        shown.Node.Parent!.SetActive(true);
        UpdateGuildInfo();
    }

    protected override void OnEnable()
    {
        HiddenDescInput.EditEnded += OnDescriptionEdited;
        HiddenNoticeInput.EditEnded += OnNoticeEdited;
        JoinTypeDropdown.ValueChanged += OnJoinType;
        // The guild is drawn in full here, because OnGuild would leave the words, the rank's
        // controls and the events as they were.
        if (State.Guild.Value is { } guild)
            Init(guild);
        State.Guild.OnValueChanged += OnGuild;
    }

    protected override void OnDisable()
    {
        // The panel is closed with the screen, so it is not still open when the screen comes back.
        GuildMembersPanel.Node.SetActive(false);
        // Gone once the game has begun to quit.
        if (StaticManager.Instance is { } state)
            state.Guild.OnValueChanged -= OnGuild;
        JoinTypeDropdown.ValueChanged -= OnJoinType;
        HiddenDescInput.EditEnded -= OnDescriptionEdited;
        HiddenNoticeInput.EditEnded -= OnNoticeEdited;
    }

    /// <summary>
    /// This and the two handlers below are named methods because OnDisable has to remove exactly
    /// what OnEnable added, which separate lambdas would not allow.
    /// </summary>
    private void OnDescriptionEdited(string _) => EndEditing(HiddenDescInput, Description);

    private void OnNoticeEdited(string _) => EndEditing(HiddenNoticeInput, Notice);

    private void OnJoinType(int _) => UpdateGuildInfo();

    // Besides the members panel, only a new name or emblem is redrawn at once.
    private void OnGuild(GuildData? guild)
    {
        // This may come before the test for null, as it makes that test itself.
        UpdateMemberPanel(guild);
        if (guild is null)
            return;
        // Running Init here instead would overwrite the text fields, and with them words that an
        // officer is still typing.
        GuildBadge.Init(guild.EmblemFGId, guild.EmblemBGId, null);
        Name.Text = $"{guild.Name} [{guild.Tag}]";
    }

    /// <summary>
    /// Text made only of spaces counts as none.
    /// </summary>
    private static string Or(string? text, string otherwise) => string.IsNullOrWhiteSpace(text) ? otherwise : text;
}
