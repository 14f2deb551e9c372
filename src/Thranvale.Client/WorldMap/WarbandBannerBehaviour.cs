using System.Globalization;
using Thranvale.Client.Battle;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// A warband's standard: the cloth of its kind, and a plate over it with the guild's arms, the warband's power and the
/// moves it has left this turn. Each part is a list, so that one value may show in several places.
/// </summary>
public sealed class WarbandBannerBehaviour : Plate
{
    private const float FallOff = 160;

    public List<Node> Banners = [];
    public List<GuildBadgeBehaviour> GuildBadge = [];
    public List<Label> Power = [];
    public List<Label> MovementsLeft = [];
    public Node Pole = null!;
    public Vector3 Correction;
    public OpacityGroup Fade = null!;

    public void Init(GuildData? guild, int power, int movementsLeft, int activeBannerIndex)
    {
        foreach (var badge in GuildBadge)
            badge.Init(guild?.EmblemFGId ?? 0, guild?.EmblemBGId ?? 0, null);
        foreach (var label in Power)
            label.Text = power.ToMoneyFormat();
        foreach (var label in MovementsLeft)
            label.Text = movementsLeft.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Banners.Count; i++)
            Banners[i].SetActive(i == activeBannerIndex);
    }

    protected override void OnLateFrame()
    {
        var depth = Follow(Pole.Position, Correction * Pole.WorldScale, scale: 8, largest: 0.9f);
        var shown = Maths.Clamp01(1 - (depth - FallOff) / 40);
        Fade.Alpha = shown * GiveWay(shown);
    }
}
