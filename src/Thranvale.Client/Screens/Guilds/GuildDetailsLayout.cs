/*
 * Builds the guild page and, inside it, the small panel for writing an application, both hidden at
 * first. Building only creates the widgets and stores them in a GuildDetails; its Init later fills
 * in the texts, the members and the button actions. The page is activated by whoever opens it,
 * while the application panel is opened by the apply button.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The guild page, over whatever opened it: the guild search or the inspection of a player.</summary>
public static class GuildDetailsLayout
{
    /// <summary>
    /// About six lines in the narrow column beside the badge, which the longest description that our server takes fills;
    /// a longer one scrolls there.
    /// </summary>
    private const float TallestDescription = 210;

    /// <summary>
    /// Returns the root widget for the caller to place, and gives out the behaviour so that the
    /// caller can run Init on it with a guild.
    /// </summary>
    public static Widget Build(string name, out GuildDetails details)
    {
        var d = details = new GuildDetails();
        // Join, Apply and Accept Invitation start without an action, because what they do depends
        // on the guild; Init sets it and picks which one is visible. Name and description are
        // marked Literal because players write them.
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Title("Title", "Guild"), Kit.Spacer(), Kit.CloseButton(d.Close)),
                Kit.Divider(),
                Kit.Row(
                        GuildBadgeBehaviour.Build("GuildBadge", out d.GuildBadge, 160),
                        Kit.Column(
                                Kit.Heading("Name", out d.GuildName).Literal(),
                                Kit.Value("MemberCount", out d.MemberCount).Tinted(Theme.DimText),
                                Kit.Value("Rating", "").Ref(out d.Rating),
                                Kit.Reading(
                                    "Description",
                                    Kit.Text("Text", out d.GuildDescription).Literal(),
                                    TallestDescription
                                )
                            )
                            .Grow()
                    )
                    .Gap(3),
                Kit.Caption("", "Members"),
                Kit.List("Members", out _, "This guild has no members.")
                    .With(d.GuildMemberScroller = new GuildMemberListAdapter())
                    .TallIfRoom(300),
                Kit.Row(
                        Kit.Spacer(),
                        Kit.PrimaryButton("Join", "Join", null).With(out d.JoinButton),
                        Kit.PrimaryButton("Apply", "Apply", null).With(out d.ApplyButton).With(out d.ApplyButtonText),
                        Kit.PrimaryButton("AcceptInvite", "Accept Invitation", null).With(out d.AcceptInviteButton)
                    )
                    .Align(vertical: Alignment.Center)
            )
            .Wide(880);
        // Cancel only hides this panel and leaves the guild page open behind it. Send passes the
        // field's text on through OnConfirmApplication.
        var apply = Kit.Panel(
                "Panel",
                Kit.Heading("", "Apply to join"),
                Kit.Text("", "Tell the guild's officers a little about yourself.")
                    .Set(w => w.Require<Label>().Wraps = true),
                Kit.TextField("ApplicationText", out d.ApplicationTextInput, "I fight well and show up for raids.", 3)
                    .Tall(160),
                Kit.Row(
                    Kit.Spacer(),
                    Kit.Button("Cancel", "Cancel", d.CloseApplicationPanel),
                    Kit.PrimaryButton("Send", "Send", d.OnConfirmApplication)
                )
            )
            .Wide(760);
        // The application panel is a child of the page, so it disappears with it, but it keeps its
        // own hidden state, which GuildDetails.Close resets.
        return Kit.Modal(name, panel)
            .Holding(Kit.Modal("ApplyPanel", apply).Hidden().Ref(out d.ApplyPanel))
            .With(d)
            .Hidden();
    }
}
