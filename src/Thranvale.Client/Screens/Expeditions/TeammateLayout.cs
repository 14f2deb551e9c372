/*
 * Builds one teammate dropdown and stores its control and member overlay in the given
 * TeammateChoice. It is called once for each slot, and both calls must come before
 * TeammateChoice.Bind, which uses the two dropdowns.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using Picture = Thranvale.Art.Icons.Icon;

namespace Thranvale.Client.Screens;

public static class TeammateLayout
{
    /// <summary>A dropdown of classes, over which the chosen guild member shows instead.</summary>
    public static Widget Slot(TeammateChoice team, bool one)
    {
        var dropdown = Kit.Dropdown(one ? "TeammateOneDP" : "TeammateTwoDP", out var control);
        // Starts without the guild entry; SetDDItems adds it once the player has a guild.
        control.Options = TeammateChoice.PlainChoices;
        var member = Kit.Row(
                PortraitLayout.ClassBadge(out var badge, 40),
                Kit.Value("Label", out var label).Literal().Grow()
            )
            .Gap(1)
            .Named(one ? "GuildMemberOne" : "GuildMemberTwo")
            .Fill(1)
            .Hidden();
        dropdown.Holding(member);
        var slot = new TeammateChoice.Slot(member, label, badge);
        if (one)
            (team.TeammateOneDP, team.GuildMemberOne) = (control, slot);
        else
            (team.TeammateTwoDP, team.GuildMemberTwo) = (control, slot);
        // Both calls set the same icon, which SetDDItems puts beside the guild entry.
        team.GuildMemberDPIcon = IconArt.Of(Picture.Guild);
        return dropdown;
    }
}
