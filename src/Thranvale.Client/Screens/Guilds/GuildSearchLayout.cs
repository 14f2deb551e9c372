/*
 * Builds the guild screen's search face: a page with the search row, the guild list and the bottom
 * buttons, stacked with the invitations dialog, the guild details and the founding panel. The
 * GuildSearchUI is made first, so that buttons can be bound to it, and its fields are filled along
 * the way. It is attached to the stack last, when the fields that its OnEnable reads are set.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The face of the guild screen for a player without a guild.</summary>
public static class GuildSearchLayout
{
    public static Widget Build()
    {
        var ui = new GuildSearchUI();
        // The label taken from the create button lets OnEnable replace its caption with one that
        // includes the price.
        var page = Kit.Column(
                Kit.Row(
                        Kit.TextField("SearchInput", out ui.SearchInput, "A guild's name or tag").Grow(),
                        Kit.Button("Search", "Search", ui.OnSearch)
                    )
                    .Align(vertical: Alignment.Center),
                Kit.List("Guilds", out _, "No guild answers to that name. Why not found one?")
                    .With(ui.GuildList = new GuildListAdapter())
                    .Grow(),
                Kit.Row(
                        Kit.Button("Invitations", "Invitations", ui.OnViewInvites),
                        Kit.Spacer(),
                        Kit.PrimaryButton("CreateGuild", "Create Guild", ui.OnCreateGuild)
                            .With(out ui.CreateGuildButtonText)
                    )
                    .Align(vertical: Alignment.Center)
            )
            .Named("Panel")
            .Gap(2)
            .Fill();
        // Invitations get an adapter of their own, so loading them leaves the search results on
        // the page untouched.
        var invites = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Heading("", "Invitations"), Kit.Spacer(), Kit.CloseButton(ui.CloseInvitationsPanel))
                    .Align(vertical: Alignment.Center),
                Kit.List("Invites", out _, "No guild has invited you yet.")
                    .With(ui.GuildInviteList = new GuildListAdapter())
                    .Tall(560)
            )
            .Wide(880);
        var details = GuildDetailsLayout.Build("DetailsPanel", out ui.DetailsPanel);
        // The link runs both ways: the search hands the details panel to its lists, and the
        // details panel can reach the search.
        ui.DetailsPanel.GuildSearch = ui;
        return Kit.Stack(
                page,
                Kit.Modal("PendingInvitationsPanel", invites).Hidden().Ref(out ui.PendingInvitationsPanel),
                details,
                GuildCreateLayout.Build("CreateGuildPanel", out ui.CreateGuildPanel)
            )
            .Named("GuildSearch")
            .Fill()
            .With(ui);
    }
}
