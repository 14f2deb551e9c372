/*
 * Builds the widget tree of one world's map and returns the ExpeditionMap component that drives
 * it. Build walks the stops of the painting in order, and for each it has Node make the small
 * stones that lead there and then the large one. The stone widgets go onto the painting, while
 * their ExpeditionMapNode components are kept as MapTrailSegments on the map. The painting sits
 * inside nested panels within a horizontal scroll view, and the panels that the map needs later
 * are handed to it through its fields.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Art.Places;
using Thranvale.Engine.UI;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Screens;

/// <summary>The template of a world's map: the painting, a stone for each step of the road, and a view that pans.</summary>
public static class ExpeditionMapLayout
{
    /// <summary>
    /// Counts the small stones before one stop. It sets both the length of the trail array and the
    /// spacing of the stones along the way.
    /// </summary>
    private const int TrailStones = 3;
    private const float MainSize = 112;
    private const float TrailSize = 40;

    /// <summary>Orbs by difficulty: Normal, Hard, Torment.</summary>
    private static readonly Color[] Difficulties = [Color.Hex(0x7FE3FF), Color.Hex(0xFFB347), Color.Hex(0xFF5A5A)];

    public static ExpeditionMap Build(World world)
    {
        // The array of colours is shared by the maps built here, not copied for each, so a change
        // to its elements would show in them all.
        var map = new ExpeditionMap { MapId = (int)world, DifficultiesColor = Difficulties };
        var segments = new MapTrailSegment[MapPaintings.Stops];
        var stones = new List<Widget>();
        for (var stop = 0; stop < segments.Length; stop++)
        {
            var trail = new ExpeditionMapNode[TrailStones];
            // Dividing by TrailStones + 1 keeps the small stones off both ends of the stretch.
            // With three stones the fractions are 0.25, 0.5 and 0.75.
            for (var j = 0; j < TrailStones; j++)
                stones.Add(
                    Node(
                        $"Trail{stop}_{j}",
                        MapPaintings.OnTheWayTo(world, stop, (j + 1f) / (TrailStones + 1)),
                        TrailSize,
                        main: false,
                        out trail[j]
                    )
                );
            stones.Add(Node($"Expedition{stop}", MapPaintings.StopAt(world, stop), MainSize, main: true, out var main));
            // The index ties things together: segment number stop holds the stone placed at
            // StopAt(world, stop) and the trail that leads to it.
            segments[stop] = new MapTrailSegment(main, trail);
        }
        map.Segments = segments;

        var (width, height) = (MapPaintings.Width, MapPaintings.Height);
        // Anchors and pivot share the corner (0, 1), so scaling the panel leaves that corner in
        // place. It ignores layout, so its anchors position it and not its parent.
        var scale = new Widget("ScalePanel")
            .Sized(width, height)
            .Holding([Kit.Picture("Painting", MapPaintings.Of(world), ImageFit.Cover).Fill(), .. stones])
            .Set(panel =>
                (panel.AnchorMin, panel.AnchorMax, panel.Pivot, panel.IgnoresLayout) = (
                    Vector2.UnitY,
                    Vector2.UnitY,
                    Vector2.UnitY,
                    true
                )
            )
            .Ref(out map.ScalePanel);
        var resize = new Widget("ResizePanel").Sized(width, height).Holding(scale).Ref(out map.ResizePanel);
        var content = Kit.Row(resize).Named("LayoutGroup").Ref(out map.LayoutGroup);
        var view = map.MapScrollView = new MapScrollRect { ScrollsHorizontally = true };
        // The root widget is not returned; a caller reaches it through the Node of the returned
        // map. The map is attached last, when its panels, scroll view and segments are already
        // set.
        _ = new Widget($"ExpeditionMap{(int)world}").Fill().With(view).With(new Clip()).Holding(content).With(map);
        return map;
    }

    private static Widget Node(string name, Vector2 at, float size, bool main, out ExpeditionMapNode node)
    {
        var n = node = new ExpeditionMapNode { MainNode = main };
        // The glow, orb and indicator start hidden until ExpeditionMapNode.Activate shows them.
        // The glow needs its OpacityGroup because Activate requires one to pulse it, and it lets
        // the pointer through because at 2.2 times the stone's size, 246.4 for a main stone of
        // 112, it reaches well past the edge.
        Widget[] parts =
        [
            Kit.Picture("BackgroundGlow", MapPaintings.Orb)
                .Sized(size * 2.2f)
                .Anchor(0.5f, 0.5f)
                .With(new OpacityGroup { BlocksPointer = false })
                .Hidden()
                .Ref(out n.BackgroundGlow),
            Kit.Picture("Base", MapPaintings.Stone).Fill().With(out n.Base),
            Kit.Picture("GlowingOrb", MapPaintings.Orb)
                .Fill(main ? 0.5f : 0)
                .With(out n.GlowingOrb)
                .With(new OpacityGroup())
                .Hidden(),
            Kit.Icon(IconArt.Of(Icon.Waypoint), size * 0.7f)
                .Named("CurrentIndicator")
                .Anchor(0.5f, 1, -size / 12)
                .Hidden()
                .Ref(out n.CurrentIndicator),
        ];
        var widget = new Widget(name).Holding(parts);
        // Trail stones get no button. A main stone's click goes through OnNodeClicked, which reads
        // OnClicked at that moment, so the handler may be set after the map is built.
        if (main)
        {
            var button = widget.Add(new Button());
            button.Clicked += n.OnNodeClicked;
            // A stone swells under the pointer and sinks when pressed.
            button.LookChanged += () =>
                widget.LocalScale = new Vector3(
                    button.State switch
                    {
                        ControlState.Hovered => 1.12f,
                        ControlState.Pressed => 0.94f,
                        _ => 1,
                    }
                );
        }
        // The node component joins after its parts, since its OnCreate looks up the OpacityGroup
        // on GlowingOrb's widget.
        widget.Sized(size).With(n);
        (widget.AnchorMin, widget.AnchorMax, widget.Pivot, widget.IgnoresLayout) = (
            Vector2.Zero,
            Vector2.Zero,
            new Vector2(0.5f),
            true
        );
        // With the anchors at (0, 0) and the pivot in the middle, this puts the centre of the
        // stone at the given point, measured from that corner of the painting.
        widget.AnchoredPosition = at;
        return widget;
    }
}
