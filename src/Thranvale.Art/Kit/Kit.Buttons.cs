/*
 * Builds the kit's buttons and tabs. The button methods all lead to the private Pressable, which
 * makes a Button and lays out its content; Tab makes a Toggle instead. Both then pass through
 * Skinned, which adds a Box and repaints it from the control's state whenever LookChanged is
 * raised. Text and underline colours follow the same event through handlers of their own.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Art;

public static partial class Kit
{
    private const float DisabledDimming = 0.55f;

    private static readonly Color ButtonFace = Color.Hex(0x3A4262);

    /// <summary>Gold. A panel has one.</summary>
    public static Widget PrimaryButton(string name, string text, Action? onClick) =>
        TextButton(name, text, onClick, Theme.Primary, Theme.OnPrimary);

    public static Widget Button(string name, string text, Action? onClick) =>
        TextButton(name, text, onClick, ButtonFace, Theme.Text);

    public static Widget DangerButton(string name, string text, Action? onClick) =>
        TextButton(name, text, onClick, Theme.Bad.Darker(0.2f), Theme.Text);

    /// <summary>
    /// The icon takes 0.7 of the side, which leaves a margin: a close button of 56 holds an icon of
    /// about 39.
    /// </summary>
    public static Widget IconButton(string name, Sprite icon, Action? onClick, float size = Theme.ControlHeight) =>
        Pressable(name, onClick, Icon(icon, size * 0.7f)).Sized(size);

    public static Widget CloseButton(Action? onClick) => IconButton("Close", Glyphs.Cross, onClick, 56);

    /// <summary>A button round any content.</summary>
    public static Widget Pressable(string name, Action? onClick, params IEnumerable<Widget> content) =>
        Pressable(name, onClick, ButtonFace, content);

    /// <summary>Tabs that are siblings switch each other off.</summary>
    public static Widget Tab(string name, out Toggle toggle, string text)
    {
        // The local exists because a lambda cannot capture an out parameter, and the handlers
        // below need the toggle.
        var tab = toggle = new Toggle { IsExclusive = true };
        var underline = Patch("", Theme.Primary, 2)
            .Fill(2)
            .Set(line => (line.AnchorMax, line.Height) = (Vector2.UnitX, 4));
        (underline.Margin, underline.AnchoredPosition) = (new Edges(2 * Theme.Unit, 0), new Vector2(0, 6));
        var widget = Row(Value("Text", out var label, text), underline)
            .Centered()
            .Pad(3, 0)
            .Tall(Theme.ControlHeight)
            .Named(name);
        tab.LookChanged += () =>
        {
            underline.SetActive(tab.Value);
            label.Color = tab.Value ? Theme.Primary : Theme.DimText;
        };
        return Skinned(widget, tab, () => tab.Value ? ButtonFace : Theme.Sunken.Lighter(0.03f));
    }

    private static Widget TextButton(string name, string text, Action? onClick, Color face, Color ink) =>
        Pressable(name, onClick, face, [Value("Text", out var label, text).Centered().Tinted(ink)])
            .Pad(3, 0)
            .Tall(Theme.ControlHeight)
            .Set(widget =>
            {
                // Pressable keeps its button to itself, so it is fetched back from the widget. A
                // disabled button loses its own face colour, and the ink chosen for that face
                // gives way to the normal text colour.
                var button = widget.Require<Button>();
                button.LookChanged += () => label.Color = button.Interactable ? ink : Theme.Text;
            });

    private static Widget Pressable(string name, Action? onClick, Color face, IEnumerable<Widget> content)
    {
        var button = new Button();
        // A null onClick is accepted, since adding null to an event leaves it unchanged.
        button.Clicked += onClick;
        return Skinned(Row(content).Centered().Gap(1).Named(name), button, () => face);
    }

    /// <summary>Gives a control a face that shows hover, pressed and disabled.</summary>
    private static Widget Skinned(Widget widget, Control control, Func<Color> restingColor, float sheen = 0.12f)
    {
        var box = new Box { Radius = Theme.ControlRadius };
        control.LookChanged += () =>
        {
            // Asked for at each change rather than once, because a tab's resting colour depends on
            // whether it is selected. Each case sets all four values, so the dimming of a disabled
            // control is cleared when it is enabled again.
            var color = restingColor();
            (box.Color, box.Rim, box.Sheen, widget.Dimming) = control.State switch
            {
                ControlState.Hovered => (color.Lighter(0.1f), Theme.Primary.Lighter(0.3f), sheen, 0f),
                ControlState.Pressed => (color.Darker(0.18f), Theme.Rim, -0.12f, 0f),
                ControlState.Disabled => (Theme.Raised, Theme.FaintRim, 0f, DisabledDimming),
                _ => (color, color.Lighter(0.2f), sheen, 0f),
            };
        };
        return widget.With(box).With(control);
    }
}
