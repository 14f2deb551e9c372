/*
 * Builds the hidden window in which the bastion's team is picked, and connects its title, member
 * list and buttons to the panel behaviour that does the work.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The standing team of six for the bastion's defence.</summary>
public static class BastionDefensePanelLayout
{
    public static Widget Build(out BastionDefensePanelBehaviour panel)
    {
        // Created before the widgets, because they write their references into its fields and bind
        // its methods as they are built.
        var p = panel = new BastionDefensePanelBehaviour { GuildMembersScroller = new GuildMemberListAdapter() };
        var body = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Heading("Title", out p.TitleText).Grow(), Kit.CloseButton(p.OnClose)),
                Kit.Divider(),
                Kit.List("Members", out _, "Your guild has no other members to bring along.")
                    .With(p.GuildMembersScroller)
                    .Tall(520),
                Kit.PrimaryButton("Defend", "Defend the bastion", p.OnStartBastionDefense)
            )
            .Wide(760)
            .Anchor(0.5f, 0.5f);
        // MainHolder is the whole modal, so closing or starting the defence hides everything.
        return Kit.Modal("BastionDefensePanel", body).Ref(out p.MainHolder).With(p).Hidden().WithClickSounds();
    }
}
