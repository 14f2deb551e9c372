using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>A hero's line among the results: portrait, name, and a bar for each figure scaled to the best.</summary>
public sealed class BattleStatsRow : Component
{
    public CharacterAvatarBehaviour Avatar = null!;
    public Label Name = null!;
    public Widget? HighLight;
    public Figure DamageDone = null!;
    public Figure DamageTaken = null!;
    public Figure HealingDone = null!;

    public void Show(Figure figure, int value, int best)
    {
        figure.Mask.FillAmount = (float)value / best;
        figure.Text.Text = value.ToMoneyFormat();
        figure.Glow.SetActive(value == best);
    }

    public sealed record Figure(Box Mask, Label Text, Widget Glow);
}
