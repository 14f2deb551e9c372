/*
 * Builds the controls a player works with: toggle, slider, text field and dropdown. Each factory
 * creates the control, builds the widgets around it and subscribes to LookChanged, where the
 * control's state is copied into what is seen. Rimmed or Skinned then ties the control to the
 * outer widget. A dropdown is also given OptionList, the function that builds its open list on a
 * canvas of its own.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Art;

public static partial class Kit
{
    private const int DropdownSortOrder = 10_000;
    /// <summary>
    /// Half a grid step, 4 units. Gap counts in steps, so OptionList divides this by Unit again.
    /// </summary>
    private const float OptionGap = Theme.Unit / 2;
    /// <summary>
    /// From the top of one row to the top of the next: 64 + 4 = 68 units. The list's height and its
    /// scroll offset both rest on it, so rows must keep this height and gap.
    /// </summary>
    private const float OptionPitch = Theme.ControlHeight + OptionGap;

    // The half row shows that there is more.
    private const float DropdownRowsInSight = 6.5f;

    /// <summary>A tick box with its words. A click anywhere on the two counts.</summary>
    public static Widget Toggle(string name, out Toggle toggle, string text)
    {
        // A lambda cannot capture an out parameter, so the handlers here and in the other
        // factories use a local for the control.
        var control = toggle = new Toggle();
        var (tick, box) = (Icon(Glyphs.Tick, 32).Tinted(Theme.Primary), Face(Theme.Sunken, -0.1f));
        control.LookChanged += () => tick.SetActive(control.Value);
        return Rimmed(Row(Stack(tick).Sized(44).With(box), Text("Text", text)).Named(name).Tall(56), control, box);
    }

    public static Widget Slider(string name, out Slider slider)
    {
        var control = slider = new Slider();
        var knob = Patch("Knob", Theme.Text, 18).Sized(36).With(out Box face).Anchor(0.5f, 0.5f);
        var widget = Stack(ProgressBar("Track", out var fill).Tall(20), knob).Named(name).Tall(48);
        face.RimWidth = 4;
        // Anchor and pivot move together, so the knob stays within the track at both ends. On a
        // track 300 wide at 0.25, the point 9 units into the 36-wide knob sits at 75, and the knob
        // covers 66 to 102. The same fraction fills the bar.
        control.LookChanged += () =>
            knob.AnchorMin = knob.AnchorMax = knob.Pivot = new Vector2(fill.FillAmount = control.Fraction, 0.5f);
        return Rimmed(widget, control, face);
    }

    /// <param name="lines">More than one makes its text wrap.</param>
    public static Widget TextField(string name, out TextField field, string placeholder = "", int lines = 1)
    {
        var entry = Text("Text", out var label).Align(vertical: lines > 1 ? Alignment.Start : Alignment.Center);
        // Takes its vertical alignment from the label, already aligned above, so that the hint
        // stands where the typed text will.
        var hint = Caption("Placeholder", placeholder).Align(vertical: label.Vertical);
        var (control, box) = (field = new TextField(label), Face(Theme.Sunken, -0.1f));
        // Text makes a label that wraps, so this turns wrapping off for a single line.
        label.Wraps = lines > 1;

        // Whole lines high, or a sliver of the line that has scrolled away would show.
        var window = Stack(hint, entry).With(new Clip()).Fill();
        // Set after Fill, which writes the margin itself. With a line height of 34 the margin is
        // 15 above and below, so a field of three lines is 64 + 68 = 132 high and its window 102,
        // just three lines.
        window.Margin = new Edges(2 * Theme.Unit, (Theme.ControlHeight - label.LineHeight) / 2);
        var widget = new Widget(name)
            .With(box)
            .Holding(window)
            .Tall(Theme.ControlHeight + (lines - 1) * label.LineHeight);
        // Must come before the handler below: handlers run in the order they were added, and the
        // focus colour has to overwrite the rim set by state.
        Rimmed(widget, control, box);
        control.LookChanged += () =>
        {
            hint.SetActive(control.Value.Length == 0 && !control.IsFocused);
            // Without focus this keeps the colour that the handler from Rimmed has just set.
            box.Rim = control.IsFocused ? Theme.Primary : box.Rim;
        };
        return widget;
    }

    public static Widget Dropdown(string name, out Dropdown dropdown)
    {
        var control = dropdown = new Dropdown(OptionList);
        var widget = Row(
                Icon("Picture", out var picture, 44),
                Value("Text", out var label).Grow(),
                Icon(Glyphs.Down, 28)
            )
            .Named(name)
            .Pad(2, 0)
            .Tall(Theme.ControlHeight);
        control.LookChanged += () =>
        {
            (label.Text, picture.Sprite) = (control.Chosen?.Text ?? "", control.Chosen?.Picture);
            // Also hides the icon when nothing is chosen, as the sprite is then null.
            picture.Node.SetActive(picture.Sprite is not null);
        };
        return Skinned(widget, control, () => ButtonFace);
    }

    /// <summary>Opens below the control, or above it where there is more room.</summary>
    private static Widget OptionList(Dropdown dropdown)
    {
        var rows = dropdown.Options.Select(
            (option, index) =>
                Pressable(
                        $"Option{index}",
                        () => dropdown.Choose(index),
                        index == dropdown.Value ? ButtonFace : Theme.Panel,
                        OptionContent(option)
                    )
                    .Align(Alignment.Start)
                    .Pad(2, 0)
                    .Tall(Theme.ControlHeight)
        );
        // The last row has no gap after it, and the panel pads one step at each end. Three options
        // give 3 * 68 + 16 - 4 = 216; ten are held to 6.5 rows, 454.
        var height = Math.Min(dropdown.Options.Count, DropdownRowsInSight) * OptionPitch + 2 * Theme.Unit - OptionGap;
        var (over, scale) = (dropdown.Widget.ScreenRect, Engine.UI.Canvas.Scale);
        // ScreenRect is divided by the scale to get design units, and its Y is the room below the
        // control.
        var opensUp = over.Y / scale < height;
        var list = Panel("Options", Scroll("", out var view, Column(rows).Gap(OptionGap / Theme.Unit)).Grow())
            .Pad(1)
            .Sized(over.Width / scale, height)
            .Anchor(0, 0);
        // The list is pinned by its lower left corner. At 216 high, under a control at y = 300 it
        // starts at 84; with the control at 100 it opens upwards from 164.
        list.AnchoredPosition = over.Min / scale + new Vector2(0, opensUp ? over.Height / scale : -height);

        var backdrop = new Button();
        backdrop.Clicked += dropdown.Close;
        var canvas = Canvas("Dropdown", DropdownSortOrder, new Widget("Backdrop").Fill().With(backdrop), list);
        canvas.RebuildLayoutNow();
        // Needs the layout rebuilt first, so that the rows have their sizes. Leaves three rows
        // above the chosen one: option 5 gives (5 - 3) * 68 = 136.
        view.Offset = Vector2.UnitY * (dropdown.Value - MathF.Floor(DropdownRowsInSight / 2)) * OptionPitch;
        return canvas;
    }

    private static Widget[] OptionContent(Dropdown.Option option) =>
        option.Picture is null ? [Value("Text", option.Text)] : [Icon(option.Picture, 44), Value("Text", option.Text)];

    /// <summary>Shows a control's state by the rim of one of its parts.</summary>
    private static Widget Rimmed(Widget widget, Control control, Box part)
    {
        // Every case sets both rim and dimming, so a control that is enabled again loses its
        // dimming.
        control.LookChanged += () =>
            (part.Rim, widget.Dimming) = control.State switch
            {
                ControlState.Hovered => (Theme.Primary.Lighter(0.3f), 0),
                ControlState.Pressed => (Theme.Rim, 0),
                ControlState.Disabled => (Theme.FaintRim, DisabledDimming),
                _ => (Theme.FaintRim.Lighter(0.1f), 0f),
            };
        return widget.With(control);
    }
}
