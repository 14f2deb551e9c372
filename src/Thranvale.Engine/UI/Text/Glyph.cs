using System.Text;

namespace Thranvale.Engine.UI;

/// <param name="Color">Null is the label's own.</param>
/// <param name="Raise">Above the baseline.</param>
internal readonly record struct TextStyle(
    float Size,
    bool IsBold,
    Color? Color = null,
    float Raise = 0,
    string? Link = null
);

/// <summary>A character or an inline sprite of a text, at an index of its source.</summary>
/// <param name="JumpTo">Where on its line it stands, if a tag said so.</param>
internal record struct Glyph(int Index, Rune Rune, TextStyle Style, string? SpriteName = null, float? JumpTo = null)
{
    public Fonts.Shape? Shape { get; set; }
    public float X { get; set; }
    public float Advance { get; set; }
}
