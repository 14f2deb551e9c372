/*
 * Draws a cell's text and highlight as two flat meshes over the map. Labels must come from Build,
 * since the other members rely on the renderers it sets, and both parts start hidden. Setting Text
 * shows or hides the first part and picks a material that is painted once for each distinct text;
 * ShowHighlight and HideHighlight switch the ring and its tint. The painted materials and the
 * ring's mesh are shared between labels, so changing one of them changes every label that uses it.
 */
using System.Globalization;
using SkiaSharp;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// A cell's mark in its chunk's label layer, which lies flat over the map: a short text, such as the turn in which a
/// path reaches the cell, and an outline that highlights it. Both show through the ground.
/// </summary>
public sealed class HexCellLabel : Component
{
    private const int TextureSize = 64;
    private const float TextSize = 7f;
    /// <summary>
    /// Applied along negative Z, which is upwards here: HexCell.RefreshPosition gives higher cells
    /// a smaller Z.
    /// </summary>
    private const float Lift = 0.5f;

    /// <summary>
    /// Entries are never removed, so this suits a small set of texts, such as turn numbers, and not
    /// ones that keep changing.
    /// </summary>
    private static readonly Dictionary<string, Material> Texts = [];
    private static readonly string[] Numbers =
    [
        .. Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture)),
    ];
    private static Mesh? outline;

    private MeshRenderer text = null!;
    private MeshRenderer highlight = null!;

    public string? Text
    {
        get;
        set
        {
            field = value;
            // With null the node is only switched off; its last material stays until another text
            // replaces it.
            text.Node.SetActive(value is not null);
            if (value is not null)
                text.Material = MaterialFor(value);
        }
    }

    public bool IsHighlighted => highlight.Node.IsActiveSelf;
    public Color HighlightColor => highlight.Tint;

    /// <summary>Its parts hang below it; they are hidden until asked for.</summary>
    public static HexCellLabel Build()
    {
        var node = new Node("Hex Cell Label");
        var label = node.Add(new HexCellLabel());
        label.text = node.AddMesh("Text", Mesh.Quad, new Vector3(0f, 0f, -Lift));
        label.text.Node.LocalScale = new Vector3(TextSize);
        label.text.CastsShadows = false;
        label.text.Node.SetActive(false);
        // The first label builds the ring's mesh and later ones reuse it, while each gets a
        // highlight material of its own.
        label.highlight = node.AddMesh("Highlight", outline ??= Outline(), new Vector3(0f, 0f, -Lift), Marker());
        label.highlight.CastsShadows = false;
        label.highlight.Node.SetActive(false);
        return label;
    }

    /// <summary>A number's text, shared so that showing a path builds no strings.</summary>
    public static string Number(int value) =>
        value >= 0 && value < Numbers.Length ? Numbers[value] : value.ToString(CultureInfo.InvariantCulture);

    public void ShowHighlight(Color color)
    {
        highlight.Tint = color;
        highlight.Node.SetActive(true);
    }

    public void HideHighlight() => highlight.Node.SetActive(false);

    /// <summary>
    /// Gives a new material on each call. Leaving out the depth test is what lets a mark show
    /// through hills.
    /// </summary>
    private static Material Marker() =>
        new()
        {
            IsLit = false,
            IsFogged = false,
            IsTwoSided = true,
            TestsDepth = false,
            Blend = Blend.Transparent,
        };

    private static Material MaterialFor(string value)
    {
        if (Texts.TryGetValue(value, out var material))
            return material;
        var texture = Texture.Painted(TextureSize, TextureSize, (canvas, box) =>
        {
            using var font = new SKFont(SKTypeface.Default, TextureSize * 0.6f) { Embolden = true };
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var rim = new SKPaint
            {
                Color = new SKColor(0x14, 0x17, 0x24),
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 6,
            };
            // Text is placed by its baseline, so it must start below the middle to look centred:
            // 0.35 of the 38.4 pixel font is about 13 pixels.
            var baseline = box.MidY + font.Size * 0.35f;
            // The dark rim goes first, so that the white fill covers its inner half and about 3 of
            // its 6 pixels remain around the letters.
            canvas.DrawText(value, box.MidX, baseline, SKTextAlign.Center, font, rim);
            canvas.DrawText(value, box.MidX, baseline, SKTextAlign.Center, font, paint);
        });
        material = Marker();
        material.MainTexture = texture;
        return Texts[value] = material;
    }

    /// <summary>A ring just inside the cell's corners, lying in the label layer's plane.</summary>
    private static Mesh Outline()
    {
        const float Outer = 0.92f * HexMetrics.outerRadius;
        const float Inner = 0.8f * HexMetrics.outerRadius;
        var mesh = new Mesh("Hex Outline");
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
        {
            // The corners lie in the ground's X and Z, which become X and Y in the label's plane.
            // Scaling them by 0.92 and 0.8 gives the ring's outer and inner edge.
            var (a, b) = (HexMetrics.GetFirstCorner(d), HexMetrics.GetSecondCorner(d));
            var first = mesh.Positions.Count;
            mesh.Positions.AddRange([
                new(a.X * Outer / HexMetrics.outerRadius, a.Z * Outer / HexMetrics.outerRadius, 0f),
                new(b.X * Outer / HexMetrics.outerRadius, b.Z * Outer / HexMetrics.outerRadius, 0f),
                new(a.X * Inner / HexMetrics.outerRadius, a.Z * Inner / HexMetrics.outerRadius, 0f),
                new(b.X * Inner / HexMetrics.outerRadius, b.Z * Inner / HexMetrics.outerRadius, 0f),
            ]);
            // Two triangles fill this side between its outer pair and its inner pair of points. On
            // the second side, where first is 4, they are 4, 6, 5 and 5, 6, 7.
            mesh.Indices.AddRange(first, first + 2, first + 1, first + 1, first + 2, first + 3);
        }
        mesh.RecalculateNormals();
        return mesh.Commit();
    }
}
