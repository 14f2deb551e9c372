/*
 * Builds the widget tree of the guild members panel and ties it to one GuildMembersUI, which the
 * caller gets back. As the widgets are made, Build fills the component's public fields and gives
 * the buttons its methods as handlers, so it has to run before anything calls the component. The
 * invite and applications dialogs and the three confirmations sit inside the outer modal and start
 * hidden; the component shows and hides them. Question gives the three confirmations their common
 * shape. The panel itself is also returned hidden.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The members panel over the guild screen, and its four questions.</summary>
public static class GuildMembersLayout
{
    public static Widget Build(out GuildMembersUI members)
    {
        // The component comes before any widget, because the handlers passed below are bound to
        // it. The local and the out parameter are the same object, so each field filled through
        // the short name is there for the caller too.
        var m = members = new GuildMembersUI();
        // The list's adapter is assigned to the field and attached to the list in one expression.
        // Init and the server replies fill the list through that field, so both must stay the same
        // object.
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Title("Title", "Members"), Kit.Spacer(), Kit.CloseButton(m.Close))
                    .Align(vertical: Alignment.Center),
                Kit.Divider(),
                Kit.List("Members", out _, "Nobody is in the guild.")
                    .With(m.GuildMemberScroller = new GuildMemberListAdapter())
                    .Grow(),
                Kit.Row(
                    Kit.DangerButton("Leave", "Leave Guild", m.OnLeave).With(out m.LeaveButton),
                    Kit.Spacer(),
                    Kit.Button("Applications", "Applications", m.OnViewPending).With(out m.ApplicationsButton),
                    Kit.PrimaryButton("Invite", "Invite Players", m.OnInvite).With(out m.InviteButton)
                )
            )
            .Fill();
        // Nothing is looked up while the player types: OnSearch reads the text field when the
        // button is pressed and puts the reply into this adapter. The close button hides this
        // dialog alone and leaves the members panel open behind it.
        var invite = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Heading("", "Invite players"), Kit.Spacer(), Kit.CloseButton(m.CloseInvitePanel))
                    .Align(vertical: Alignment.Center),
                Kit.Row(
                    Kit.TextField("SearchText", out m.SearchUserField, "A player's name").Grow(),
                    Kit.PrimaryButton("Search", "Search", m.OnSearch)
                ),
                Kit.List("Results", out _, "Search for players by name to invite them.")
                    .With(m.SearchResultsScroller = new ArenaCharacterListAdapter())
                    .TallIfRoom(520)
            )
            .Wide(860);
        // The list is empty as built. OnViewPending fills it each time the dialog is opened, from
        // the guild data that Init stored.
        var applications = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Heading("", "Applications"), Kit.Spacer(), Kit.CloseButton(m.CloseGuildApplicationPanel))
                    .Align(vertical: Alignment.Center),
                Kit.List("Applications", out _, "Nobody has applied to join.")
                    .With(m.GuildApplicationsScroller = new GuildApplicationsListAdapter())
                    .TallIfRoom(600)
            )
            .Wide(860);
        // Ref hands each finished dialog to the field through which its handlers switch it on and
        // off. The component goes on the outer modal, so its Close, which turns off its own node,
        // takes the panel and the dialogs it holds away together.
        return Kit.Modal("GuildMembersPanel", panel)
            .Holding(
                Kit.Modal("InvitePanel", invite).Hidden().Ref(out m.InvitePanel),
                Kit.Modal("ApplicationsPanel", applications).Hidden().Ref(out m.GuildApplicationsPanel),
                Question(
                        "LeaveConfirmation",
                        "Leave the guild?",
                        "You can join again later, if there is room.",
                        "Leave",
                        m.CloseLeaveConfirmation,
                        m.OnConfirmLeave
                    )
                    .Ref(out m.LeaveConfirmationPanel),
                Question(
                        "KickConfirmation",
                        "Remove this member?",
                        "They will be told in a letter, with your reason.",
                        "Remove",
                        m.CloseKickConfirmation,
                        m.OnConfirmKick,
                        Kit.TextField("Reason", out m.ReasonInput, "A reason (optional)")
                    )
                    .Ref(out m.KickConfirmation),
                Question(
                        "PromoteConfirmation",
                        "Hand over command?",
                        "This Captain becomes the Commander, and you become a Captain.",
                        "Promote",
                        m.ClosePromoteConfirmation,
                        m.OnConfirmPromotion
                    )
                    .Ref(out m.PromoteConfirmation)
            )
            .With(m)
            .Hidden();
    }

    /// <summary>
    /// The extra widgets go between the text and the buttons: the kick question passes its reason
    /// field there, and the other two pass none, which leaves the spread empty. Nothing here hides
    /// the dialog after a click, so both handlers must do that themselves, as those of
    /// GuildMembersUI do.
    /// </summary>
    private static Widget Question(
        string name,
        string title,
        string text,
        string confirm,
        Action onCancel,
        Action onConfirm,
        params Widget[] extra
    ) =>
        Kit.Modal(
                name,
                Kit.Panel(
                        "Panel",
                        [
                            Kit.Heading("", title),
                            Kit.Text("", text).Set(w => w.Require<Label>().Wraps = true),
                            .. extra,
                            Kit.Row(
                                Kit.Spacer(),
                                Kit.Button("Cancel", "Cancel", onCancel),
                                Kit.PrimaryButton("Confirm", confirm, onConfirm)
                            ),
                        ]
                    )
                    .Wide(680)
            )
            .Hidden();
}
