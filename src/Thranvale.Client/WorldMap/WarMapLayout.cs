/*
 * Builds the pieces that stand on the war's map, each call returning a fresh tree of nodes for the
 * caller to place. The warband marker comes back wired but blank: its standards are hidden and its
 * plate has no values until WarbandBehaviour.Init runs. The arch takes its shape from
 * WarbandConnectingLineBehaviour, which follows the arch's two end nodes, so moving those moves
 * the line. The two ring materials are shared between calls.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Art.Places;
using Thranvale.Client.Screens;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>What the war puts on its map: warbands under their standards, crossed swords, arches and rings.</summary>
public static class WarMapLayout
{
    /// <summary>A hero stands three times life size, so that a figure reads on a cell twenty across.</summary>
    private const float FigureScale = 3;

    private const float LineWidth = 1.4f;
    /// <summary>
    /// Height of the plate over the standard once the figure's scale is applied. Correction holds
    /// 18 / 3 = 6, and the banner multiplies it by the pole's world scale of 3, which gives 18
    /// again under an unscaled parent.
    /// </summary>
    private const float PlateHeight = 18;

    /// <summary>
    /// Shared by the selection rings, so a change to this material shows on each of them.
    /// </summary>
    private static readonly Material Gold = HexMarkers.Marking(HexMarkers.Gold);
    private static readonly Material Range = HexMarkers.Marking(Color.White.WithAlpha(0.75f));

    public static WarbandBehaviour Warband()
    {
        // The scale sits on the root, so the figure, the standard and the plate's offset grow
        // together.
        var node = new Node("Warband") { LocalScale = new Vector3(FigureScale) };
        var marker = node.Add(new WarbandBehaviour());
        // Stays empty here; WarbandBehaviour.InitInternal hangs the hero's figure under it.
        marker.CharSpawner = node.AddChild("CharSpawner");
        marker.WarbandBanner = node.AddChild("WarbandBanner");
        var banner = marker.Banner = node.AddChild("Banner")
            .Add(new WarbandBannerBehaviour { GivesWayInCrowds = true });
        // The order is a contract: Init shows the standard whose place in the list equals the
        // banner index, so 0 must be the ally's, 1 the opponent's and 2 the player's own.
        for (var kind = 0; kind < WarMarkers.BannerColors.Length; kind++)
        {
            var standard = marker.WarbandBanner.AddMesh("Standard", WarMarkers.Standard(kind));
            standard.Node.SetActive(false);
            banner.Banners.Add(standard.Node);
        }
        (banner.Pole, banner.Correction) = (marker.WarbandBanner, Vector3.UnitY * (PlateHeight / FigureScale));
        var plate = Kit.Card(
                "Plate",
                Kit.Row(
                        GuildBadgeBehaviour.Build("GuildBadge", out var badge, 56),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Icon(IconArt.Of(Icon.Power), 28),
                                        Kit.Value("Power", out var power, size: 28)
                                    )
                                    .Gap(1)
                                    .Align(vertical: Alignment.Center),
                                Kit.Row(
                                        Kit.Icon(IconArt.Of(Icon.Boots), 28),
                                        Kit.Value("Moves", out var moves, size: 28)
                                    )
                                    .Gap(1)
                                    .Align(vertical: Alignment.Center)
                            )
                            .Gap(0)
                    )
                    .Gap(1)
                    .Align(vertical: Alignment.Center)
            )
            .Pad(1, 0.5f);
        banner.GuildBadge.Add(badge);
        banner.Power.Add(power);
        banner.MovementsLeft.Add(moves);
        // The canvas and its opacity group go back to the banner, which moves and fades the plate
        // in each late frame.
        banner.Node.AddChild(Kit.WorldCanvas("Canvas", out banner.Canvas, plate).With(out banner.Fade));
        return marker;
    }

    /// <summary>Crossed swords over the contested cell.</summary>
    public static Node BattleMarker()
    {
        var node = new Node("BattleMarker") { LocalScale = new Vector3(2.2f) };
        node.AddMesh("Swords", WarMarkers.Battle);
        return node;
    }

    /// <summary>An arch in the colour of the side it stands for: blue for allies, red for opponents.</summary>
    public static Node Line(bool allied)
    {
        var node = new Node(allied ? "AlliedLine" : "EnemyLine");
        // The ends are looked up by the names p0 and p1, so renaming them here breaks the arch.
        node.AddChild("p0");
        node.AddChild("p1");
        var color = allied ? HexProps.OwnColor : HexProps.OtherColor;
        node.Add(
            new LineRenderer
            {
                Width = LineWidth,
                ColorAlong = new Gradient(color.WithAlpha(0.35f), color, color.Lighter(0.3f)),
            }
        );
        // Added last, because its OnCreate requires the LineRenderer and looks for both end nodes.
        node.Add(new WarbandConnectingLineBehaviour());
        return node;
    }

    public static Node Selection()
    {
        var node = new Node("Selection");
        // Spans 0.72 to 0.9, wholly outside the 0.55 to 0.64 of the range ring, so one cell can
        // show both.
        node.AddMesh("Ring", WarMarkers.Ring(0.72f, 0.9f), material: Gold).CastsShadows = false;
        return node;
    }

    public static Node WarRange()
    {
        var node = new Node("WarRange");
        node.AddMesh("Ring", WarMarkers.Ring(0.55f, 0.64f), material: Range).CastsShadows = false;
        return node;
    }
}
