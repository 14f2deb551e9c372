using Thranvale.Engine.UI;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;

namespace Thranvale.Client.Screens;

/// <summary>The three difficulty orbs, the chosen one lit, with locks over those not yet earned.</summary>
public sealed class ExpeditionDifficultyIndicator : Component
{
    public Image[] GlowingOrbs = [];
    public Color[] NormalColor = [];
    public Color[] HardColor = [];
    public Color[] TormentColor = [];

    /// <summary>Over Hard, then over Torment.</summary>
    public Widget[] Locks = [];

    public void SetAllButtonUnsellected()
    {
        GlowingOrbs[0].Color = NormalColor[0];
        GlowingOrbs[1].Color = HardColor[0];
        GlowingOrbs[2].Color = TormentColor[0];
    }

    public void SetDiffculty(ExpeditionDifficulty difficulty)
    {
        SetAllButtonUnsellected();
        if (
            difficulty switch
            {
                ExpeditionDifficulty.Normal => NormalColor,
                ExpeditionDifficulty.Hard => HardColor,
                ExpeditionDifficulty.Torment => TormentColor,
                _ => null,
            } is
            { } colors
        )
            GlowingOrbs[(int)difficulty].Color = colors[1];
    }

    /// <summary>The highest difficulty that may be chosen.</summary>
    public void UnlockDifficulty(ExpeditionDifficulty difficulty)
    {
        if ((int)difficulty is < 0 or > 2)
            return;
        Locks[0].SetActive(difficulty < ExpeditionDifficulty.Hard);
        Locks[1].SetActive(difficulty < ExpeditionDifficulty.Torment);
    }
}

/// <summary>Marks the panel that shows a tapped expedition.</summary>
public sealed class ExpeditionDetailsPanel : Component;
