/*
 * Builds the hidden guildmate picker and wires its buttons and labels to a new
 * GuildMemberSelectBehaviour, handed back through the out parameter. The caller shows its node and
 * calls Init.
 */
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

public static class GuildMemberSelectLayout
{
    public static Widget Build(out GuildMemberSelectBehaviour picker)
    {
        var p = picker = new GuildMemberSelectBehaviour();
        var members = new GuildMemberListAdapter();
        // Init calls this on each redraw, so the adapter receives the freshly sorted members along
        // with the indexes that refer to them.
        p.FillRows = self => members.SetItems(self.Members, self, self.SelectedIndexes);
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Heading("Text", out p.Text).Grow(), Kit.CloseButton(p.ClosePanel)),
                Kit.Divider(),
                Kit.List("Members", out _, "No other member of your guild can come along just now.")
                    .With(members)
                    .Tall(400),
                Kit.PrimaryButton("Confirm", "Confirm", p.OnConfirmButton).Ref(out p.ConfirmButton)
            )
            .Wide(760)
            .Anchor(0.5f, 0.5f);
        return Kit.Modal("GuildMemberSelect", panel).With(p).Hidden().WithClickSounds();
    }
}
