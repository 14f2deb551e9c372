using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Client.Skills;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A skill's picture, name and numbers, as they would be in the hands of the hero on the screen.</summary>
public sealed class SkillDetails(ArenaManager screen) : Component
{
    private SkillIconBehaviour icon = null!;
    private Label title = null!;
    private Label description = null!;

    public static Widget Build(ArenaManager screen, out SkillDetails details)
    {
        details = new SkillDetails(screen);
        var picture = SkillBarLayout.Icon("Icon", 112, showsLevel: true);
        details.icon = picture;
        return Kit.Column(
                Kit.Row((Widget)picture.Node, Kit.Heading("Name", out details.title).Grow()),
                Kit.Divider(),
                Kit.Scroll("", out _, Kit.Column(Kit.Text("Description", out details.description))).Grow()
            )
            .With(details);
    }

    /// <param name="points">Its level, counted from 1; 0 if it is not learned.</param>
    public void Show(ArenaSkillServerData row, int points, string footnote = "")
    {
        icon.SetSkill(row.SkillId);
        icon.SetSkillLevel(points, row.MaxSkillLevel + 1);
        var values = SkillTable
            .Create(row, screen.SpawnedChar.SkillMan, points - 1)
            ?.GetSkillValuesDescription(points - 1);
        (title.Text, description.Text) = (row.SkillName, $"{row.Description}\n\n{values}{footnote}");
    }
}
