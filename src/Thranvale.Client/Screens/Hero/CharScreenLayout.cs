/*
 * Assembles the scene of the character screen. Build links the ArenaManager and its ArenaUI, sets
 * the stage, camera and sound, then puts the three tabs, the top bar and the dialogs on one
 * canvas. The widgets register themselves in the ArenaUI as they are made, so the order counts:
 * the tabs come before the dialogs, which write into an adapter created with the gear panel. The
 * frame stays hidden until ArenaUI.Init shows it.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Art.Places;
using Thranvale.Art.Sounds;
using Thranvale.Client.Hub;
using Thranvale.Client.Integrations;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The character screen: the hero on a stage, and three tabs over it. The advisor finds its widgets by their paths.</summary>
internal static partial class CharScreenLayout
{
    /// <summary>
    /// Shared by the side panels and by the margin that keeps the equipment clear of them, so both
    /// change together.
    /// </summary>
    private const float PanelWidth = 860;

    /// <summary>
    /// Only hands over Build; nothing is constructed until the scene definition calls it.
    /// </summary>
    public static SceneDefinition Definition => new($"Scenes/{Constants.SceneManagement.CHAR_EDIT_SCREEN}", Build);

    /// <summary>A gold rim round the widget that holds it.</summary>
    public static Widget Highlight() =>
        new Widget("Highlight")
            .Fill()
            .With(
                new Box
                {
                    Color = Theme.Primary.WithAlpha(0.08f),
                    Radius = Theme.ControlRadius,
                    Rim = Theme.Primary,
                    RimWidth = 4,
                }
            );

    /// <summary>A hidden dialog, with a button that closes it before the given ones.</summary>
    public static Widget Question(string name, string heading, Widget body, params Widget[] answers) =>
        Question(name, heading, body, null, answers);

    /// <summary>
    /// A modal question; its cancel button hides it, or calls <paramref name="onCancel"/> when given. With no answers it
    /// is a notice, and the button only closes it.
    /// </summary>
    public static Widget Question(string name, string heading, Widget body, Action? onCancel, params Widget[] answers)
    {
        // Declared before the button because its action captures the variable, not its value. It
        // is null while the button is made and assigned by the return below, before anyone can
        // click.
        Widget dialog = null!;
        var cancel = Kit.Button(
            "Cancel",
            answers.Length > 0 ? "Cancel" : "Close",
            onCancel ?? (() => dialog.SetActive(false))
        );
        // Cancel comes first, then the answers in the order given. An answer's own action has to
        // hide the dialog, as nothing here does so.
        var buttons = Kit.Row([cancel, .. answers]).Centered();
        return dialog = Kit.Modal(
                name,
                Kit.Panel("Dialog", Kit.Heading("", heading).Centered(), Kit.Divider(), body, buttons).Wide(820)
            )
            .Hidden();
    }

    private static void Build(Scene scene)
    {
        // The manager is made first because the ArenaUI takes it in its constructor; the manager
        // then gets the ArenaUI in return, so each can call the other.
        var screen = new ArenaManager
        {
            SpawnerObj = scene.Add(Pose("Spawner", new Vector3(0, HeroStage.Height, 0), yaw: 152)),
        };
        // The order of the poses must match MainPose (0) and CloseUpPose (1) in ArenaUI. They only
        // mark places and are not added to the scene. The camera below starts at the main pose, so
        // the first CameraToMainPos finds it closer than 0.01 and starts no move.
        var ui = screen.ArenaUIMan = new ArenaUI(screen)
        {
            CameraPositions =
            [
                Pose("Main", new Vector3(1.52f, 2.42f, -7.1f), pitch: 6),
                Pose("CloseUp", new Vector3(0.74f, 2.15f, -3.5f), pitch: 2),
            ],
        };
        HeroStage.Build(scene);
        // The interface shrinks to fit a narrow window, and the hero must stay between its slots.
        ui.ArenaCamera = scene
            .Add(Pose("Main Camera", ui.CameraPositions[0].LocalPosition, pitch: 6))
            .Add(new Camera { FieldOfView = 30, NarrowestAspect = Canvas.DesignSize.X / Canvas.DesignSize.Y });
        scene.Add(SceneAudioManager.Build(Music.Menus));
        scene.Add("ArenaIntersceneDataHolder").Add<ArenaIntersceneDataHolder>();
        scene.Add("ArenaManager").Add(screen);

        Widget[] tabs =
        [
            Character(ui, screen),
            SkillsLayout.Skills(screen).Hidden(),
            SkillsLayout.Synergies(screen).Hidden(),
        ];
        // The position in this array is the tab's index for OnSelectTab and for the buttons in
        // TopBar. TabContents has room for three; a fourth tab would make the copy throw.
        tabs.CopyTo(ui.TabContents);
        var frame = Kit.Column(TopBar(ui), Kit.Stack(tabs).Named("ContentContainer").Grow())
            .Pad(3)
            .Sized(1920, 1080)
            .Hidden()
            .Ref(out ui.Frame);
        // The ArenaUI sits on the canvas and not on the hidden frame. The dialogs are siblings of
        // the frame, so showing or hiding a tab leaves them alone.
        scene.Add(Kit.Canvas("CharScreen", 0, [frame, .. Dialogs(ui)]).With(ui).WithClickSounds());
    }

    /// <summary>
    /// Angles are given as pitch and yaw; there is no roll.
    /// </summary>
    private static Node Pose(string name, Vector3 position, float pitch = 0, float yaw = 0) =>
        new(name) { LocalPosition = position, LocalRotation = Rotations.Euler(pitch, yaw, 0) };

    private static Widget TopBar(ArenaUI ui)
    {
        // The overlay's own bar shows the way back to town, and the wallet, over the ends of this one.
        var town = Kit.Spacer().Wide(176).Tall(80);
        // The numbers passed here have to follow the order of the tabs in Build, where 0 is the
        // character, 1 the skills and 2 the synergies.
        var tabs = Kit.Row(
            Tab(0, "Character", Icon.Hero, NotificationBadgeType.UnspentAttrPoint),
            Tab(1, "Skills", Icon.Skills, NotificationBadgeType.UnspentSkillsPoint),
            Tab(2, "Synergies", Icon.SynergyStone, NotificationBadgeType.CanLevelSynergy)
                .Holding(LockBehaviour.Build(LockBehaviour.LockType.Synergies, atTheEnd: true))
        );
        return Kit.Row(
                town,
                tabs.Named("TabContainer").Anchor(0.5f, 0.5f),
                Kit.Spacer(),
                Kit.Spacer().Wide(420),
                SettingsLayout.OpenButton()
            )
            .With(
                new Box
                {
                    Color = Theme.Panel,
                    Radius = Theme.ControlRadius,
                    Shadow = 20,
                }
            );

        // The coloured strip goes straight into ui.TabHighlights, where OnSelectTab sets its alpha
        // to 0.75 for the selected tab and 0.25 for the others. An index outside 0 to 2 throws
        // while the screen is built.
        Widget Tab(int index, string name, Icon icon, NotificationBadgeType news) =>
            Kit.Pressable(
                    name,
                    () => ui.OnSelectTab(index),
                    Kit.Icon(IconArt.Of(icon)),
                    Kit.Value("", name),
                    Kit.Patch("Image", Theme.Primary, 3)
                        .Sized(232, 6)
                        .Anchor(0.5f, 0, 0.5f)
                        .With(out ui.TabHighlights[index]),
                    NotificationBadgeBehaviour.Build(news, out _)
                )
                .Sized(264, 80);
    }

    private static Widget Character(ArenaUI ui, ArenaManager screen)
    {
        // The four side panels take the same place, and ShowPanel keeps one of them active.
        // Attributes is the one not hidden here, so it shows first.
        var holder = new Widget("Holder").Holding(
            Equipment(ui, screen).Fill().Set(w => w.Margin = new Edges(0, 0, PanelWidth + 2 * Theme.Unit, 0)),
            Beside(Attributes(ui)).Ref(out ui.AttributesTabContent),
            Beside(ChangeGear(ui)).Hidden().Ref(out ui.ChangeGearTabContent)
        );
        // The wardrobe needs no reference of its own, because ui.TransmogPanel already leads to
        // its node.
        return new Widget("Character").Holding(
            holder.Fill(),
            Beside(Appearance(ui)).Hidden().Ref(out ui.EditAppearanceTabContent),
            Beside(Transmog(ui, screen)).Hidden()
        );

        // Moving the lower anchor to (1, 0) ties the panel to the right edge at full height, and
        // the pivot at x = 1 makes its width of 860 reach leftwards from there.
        static Widget Beside(Widget panel) =>
            panel
                .Pad(3)
                .Fill()
                .Wide(PanelWidth)
                .Set(w => (w.AnchorMin, w.Pivot) = (Vector2.UnitX, new Vector2(1, 0.5f)));
    }

    private static Widget[] Dialogs(ArenaUI ui)
    {
        // Taken in a local first because MaterialsDestroyRefundPanel is a property, which can't be
        // passed as an out argument.
        var refund = RewardBundleBehaviour.Dialog("Refund", "Salvaged", out var view);
        ui.MaterialsDestroyRefundPanel = view;
        // The card dialog is written into the grid adapter, so ChangeGear must have created that
        // adapter by now, or this would fail on null. The rename dialog's name and button text are
        // blank here and are set by OnNameSubmitted each time it opens.
        return
        [
            ItemLayout
                .CardDialog(out ui.ArenaItemsGridAdapter.ItemDetails)
                .Ref(out ui.ArenaItemsGridAdapter.DetailsDialog),
            Question(
                    "DeleteAll",
                    "Salvage everything in this list?",
                    Kit.Text("", "Favourites and whatever a loadout wears are kept.").Centered(),
                    Kit.DangerButton("Confirm", "Salvage all", ui.OnDeleteAllNotEquiped)
                )
                .Ref(out ui.DeleteAllConfirmationPanel),
            Question(
                    "NameChange",
                    "Take this name?",
                    Kit.Title("Name", out ui.NameChangeConfirmationName).Literal().Centered(),
                    Kit.PrimaryButton("Confirm", "", ui.OnNameChangeConfirmation)
                        .With(out ui.NameChangeConfirmationButton)
                )
                .Ref(out ui.NameChangeConfirmationPanel),
            refund,
        ];
    }
}
