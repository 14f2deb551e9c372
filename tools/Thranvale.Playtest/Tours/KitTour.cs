/*
 * Builds sheets of the interface kit's widgets and puts their controls into each state without a
 * real pointer. The states travel by name: InEachState names a widget after each ControlState, and
 * Show later finds the controls in the scene and reads the state back from the node's name. Pieces
 * joins the Controls and Displays panels, and Dialog or Reading can be laid over it. The dropdown
 * and typing stops act on the sheet that kit.pieces left standing, so they must follow it.
 * IconTour uses Show for its own sheets.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.Input;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>Every piece of the kit in every state.</summary>
internal static class KitTour
{
    /// <summary>
    /// Tries the text tags together, with one sprite called by name and one by number. Show
    /// registers the inline sprites before the text is spawned.
    /// </summary>
    private const string Markup =
        "Text can be <b>bold</b>, <color=red>red</color>, <color=#5AA9F080>faint</color>, <size=140%>large</size> or "
        + "<voffset=8>raised</voffset>. It costs 1,250 <sprite=\"quenIconGold\"> or 5 <sprite=1>. ▲ ▼ • × \U0001F802 Привет";

    public static Stop[] Stops =>
        [
            Stop.OnEngine("kit.pieces", game => Show(game, Pieces())),
            Stop.Then("kit.dropdown", game => Press(game, Stage.Find("Class")!.Require<Control>(), release: true)),
            Stop.Then("kit.typing", ChooseAndType),
            Stop.OnEngine("kit.dialog", game => Show(game, Pieces(), Dialog())),
            Stop.OnEngine("kit.reading", game => Show(game, Pieces(), Reading())),
        ];

    /// <summary>A whole screen of the kit, which the bench measures too.</summary>
    public static Widget Pieces() =>
        Kit.Row(Controls().Grow(1.25f), Displays().Grow()).Align(vertical: Alignment.Stretch).Gap(3).Fill(3);

    /// <summary>
    /// Spawns the pieces over a backdrop, then forces the states. The first step comes before the
    /// controls are searched for, and the last two let the forced states reach the picture.
    /// </summary>
    public static void Show(Driver game, params Widget[] pieces)
    {
        IconArt.RegisterInlineSprites();
        Kit.Canvas("Sheet", 0, [Kit.Patch("Backdrop", Theme.Sunken).Fill(), .. pieces]).Spawn();
        game.Step();
        foreach (var control in Stage.FindAll<Control>())
        {
            // Only a node named after a state is treated specially. A control with another name,
            // such as Class or Notice, ends up enabled, not hovered and not pressed.
            control.Interactable = control.Node.Name != nameof(ControlState.Disabled);
            control.OnHover(control.Node.Name == nameof(ControlState.Hovered));
            if (control.Node.Name == nameof(ControlState.Pressed))
                Press(game, control, release: false);
        }
        game.Step(2);
    }

    /// <summary>
    /// Calls the control's handlers directly at its centre. With release it makes a whole click,
    /// which is how the dropdown is opened; without it the control is held.
    /// </summary>
    private static void Press(Driver game, Control control, bool release)
    {
        control.OnPress(control.Widget.ScreenRect.Center);
        if (release)
            control.OnRelease(control.Widget.ScreenRect.Center, isClick: true);
        game.Step(2);
    }

    private static void ChooseAndType(Driver game)
    {
        // The options are there only because the stop before opened the dropdown.
        game.Click("Dropdown/Options/Option3");
        game.Drag("Heroes/Thumb", new Vector2(0, -150));
        // Six repeats make the text far longer than the three-line field, so it must scroll to
        // show the caret at the end.
        game.Type(
            "Notice",
            string.Concat(Enumerable.Repeat("A long notice scrolls to keep its caret in sight. ", 6)) + "The end"
        );
        // Three steps to the left with Shift held select the closing word, since the text ends in
        // "end".
        for (var letters = 0; letters < "end".Length; letters++)
            game.PressKeys(Key.Shift, Key.Left);
    }

    private static Widget Controls()
    {
        var choice = Kit.Dropdown("Class", out var classes);
        classes.Options = [.. IconArt.ClassBadges.Select(entry => new Dropdown.Option($"{entry.Class}", entry.Badge))];
        // Values differ between states so that more looks are seen at once. Only the Normal tab is
        // selected, and each toggle but the Hovered one is on. The Normal text field is empty and
        // shows its prompt, while the others hold a value with an unclosed tag.
        return Kit.Panel(
            "Controls",
            Kit.Row(Kit.Title("Title", "Controls").Grow(), choice.Wide(340), Kit.CloseButton(null)),
            Kit.Divider(),
            InEachState(state => Kit.PrimaryButton(state, state, null)),
            InEachState(state => Kit.Button(state, state, null)),
            InEachState(state => Kit.DangerButton(state, state, null)),
            InEachState(state =>
                Kit.Row(
                    Kit.IconButton(state, IconArt.Of(Icon.Mail), null).Holding(Kit.Badge("Badge", out _, "3")),
                    Kit.IconButton(state, Glyphs.Lock, null)
                )
            ),
            InEachState(state => Kit.Tab(state, out var tab, state).Set(_ => tab.Value = state == "Normal")),
            InEachState(state => Kit.Toggle(state, out var toggle, state).Set(_ => toggle.Value = state != "Hovered")),
            InEachState(state => Kit.Slider(state, out var slider).Set(_ => slider.Value = 0.3f)),
            InEachState(state =>
                Kit.TextField(state, out var field, "Your name")
                    .Set(_ => field.Value = state == "Normal" ? "" : "<b>Aldric")
            ),
            Kit.TextField("Notice", out var notice, lines: 3)
                .Set(_ =>
                    notice.Value =
                        "We ride at dusk. Bring arrows, bandages and something to eat, and do not wake the troll under the bridge this time."
                )
        );
    }

    /// <summary>
    /// Passes each state's name to the builder, which must use it as the control's name for Show to
    /// recognise it. Four columns hold the states.
    /// </summary>
    private static Widget InEachState(Func<string, Widget> build) =>
        Kit.Grid(4, Enum.GetNames<ControlState>().Select(build));

    private static Widget Displays()
    {
        var list = Kit.List("Heroes", out var heroes, "Nobody has ranked yet.");
        // The index counts from zero, so the 500 rows read from Hero 1 to Hero 500. Each row is
        // found by the name "Name" that ListRow gives its label.
        heroes.SetRows(ListRow, (row, index) => row.Find("Name")!.Require<Label>().Text = $"Hero {index + 1}");
        heroes.Reset(500);
        return Kit.Panel(
            "Displays",
            Kit.Heading("Heading", "Text and displays"),
            Kit.Text("Rich", Markup),
            Kit.Caption("Caption", "A caption explains what stands above it."),
            Kit.Row(
                    Kit.ProgressBar("Experience", out var first).Grow(),
                    Kit.ProgressBar("Health", out var second, Theme.Good).Grow(),
                    Kit.Spinner(48)
                )
                .Set(_ => (first.FillAmount, second.FillAmount) = (0.35f, 0.8f)),
            Kit.Well("Full", list.Grow()).Grow(3),
            Kit.Well("Bare", Kit.List("Mail", out _, "Letters and rewards will arrive here.").Grow()).Grow()
        );
    }

    /// <summary>
    /// The name is left empty because the list fills it in for each row. Ranks must hold at least
    /// 14 entries for index 13.
    /// </summary>
    public static Widget ListRow() =>
        Kit.Card(
                "Row",
                Kit.Row(
                    Kit.Icon(IconArt.Ranks[13], 56),
                    Kit.Value("Name", "").Grow(),
                    Kit.Button("Inspect", "Inspect", null)
                )
            )
            .Pad(2, 1);

    /// <summary>
    /// A short question in a modal window, whose text also carries an inline sprite.
    /// </summary>
    private static Widget Dialog() =>
        Kit.Modal(
            "Dialog",
            Kit.Panel(
                    "Question",
                    Kit.Heading("Heading", "Salvage this sword?").Centered(),
                    Kit.Divider(),
                    Kit.Text("Text", "It will be melted down for 40 <sprite=\"quenIconGold\">. This cannot be undone.")
                        .Centered(),
                    Kit.Grid(2, Kit.Button("Keep", "Keep it", null), Kit.PrimaryButton("Salvage", "Salvage", null))
                )
                .Gap(3)
                .Wide(720)
        );

    /// <summary>Words longer than the window, between a heading that is cut short and the button that closes them.</summary>
    private static Widget Reading() =>
        Kit.Modal(
            "Reading",
            Kit.Panel(
                    "Letter",
                    Kit.Heading("Heading", "A letter from the far side of the Wallowmere marshes, by the slow road")
                        .CutShort()
                        .Centered(),
                    Kit.Divider(),
                    Kit.Reading("Words", Kit.Text("Text", string.Join("\n\n", Enumerable.Repeat(Letter, 8)))),
                    Kit.PrimaryButton("Close", "Close", null).AlignSelf(Alignment.Center)
                )
                .Gap(2)
                .Wide(720)
        );

    /// <summary>
    /// Reading repeats this eight times with blank lines between, which makes the words longer than
    /// their window.
    /// </summary>
    private const string Letter =
        "The roads are wet and the inns are full, but the company is good. We crossed the ford at first light and "
        + "saw the old watchtower from the hill. Tell the smith that the new buckles hold.";
}
