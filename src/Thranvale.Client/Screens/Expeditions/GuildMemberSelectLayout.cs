using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

public static class GuildMemberSelectLayout
{
    public static Widget Build(out GuildMemberSelectBehaviour picker)
    {
        var p = picker = new GuildMemberSelectBehaviour();
        Widget rows = null!;
        p.FillRows = self =>
        {
            foreach (var child in rows.Children.ToArray())
                child.DestroyNow();
            foreach (var (i, member) in self.Members.Index())
                rows.AddChild(Row(self, i, member));
            if (self.Members.Count == 0)
                rows.AddChild(Kit.EmptyState("No other member of your guild can come along just now."));
        };
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Heading("Text", out p.Text).Grow(), Kit.CloseButton(p.ClosePanel)),
                Kit.Divider(),
                Kit.Scroll("Members", out _, Kit.Column().Gap(1).Named("Rows").Ref(out rows)).Tall(400),
                Kit.PrimaryButton("Confirm", "Confirm", p.OnConfirmButton).Ref(out p.ConfirmButton)
            )
            .Wide(760)
            .Anchor(0.5f, 0.5f);
        return Kit.Modal("GuildMemberSelect", panel).With(p).Hidden().WithClickSounds();
    }

    private static Widget Row(GuildMemberSelectBehaviour picker, int index, GuildData.GuildMember member)
    {
        var chosen = picker.SelectedIndexes.Contains(index);
        var row = Kit.Pressable(
                $"Member{index}",
                () => picker.OnItemClicked(index),
                Kit.Row(
                        PortraitLayout.Avatar(out var avatar, 80),
                        Kit.Value("Name", member.Details.DisplayName).Literal().Grow(),
                        Kit.Caption("Rank", member.Rank.ToString())
                    )
                    .Gap(3)
            )
            .Align(Alignment.Start)
            .Pad(2, 1);
        if (member.Character is { } hero)
        {
            hero.PublicDets ??= member.Details;
            avatar.Init(hero, Utilities.GetRankByRating(member.Details.Rating));
        }
        if (chosen)
            row.Holding(CharScreenLayout.Highlight());
        return row;
    }
}
