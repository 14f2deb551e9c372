/*
 * Builds the overlay's widget tree once and stores the parts that change later in the fields of
 * StaticManagerUI. Build makes the wallet first, because the hub's row must know how wide it can
 * grow, then puts the holders and the wallet into one strip along the top. The inventory pop-up
 * goes on the same canvas, after the strip. The holders end up hidden, and SetActiveButtonHolder
 * later shows the one that fits the scene. The small builders below share BarHeight and Bar, so
 * that the holders look alike.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;
using static Thranvale.Client.Hub.NotificationBadgeType;

namespace Thranvale.Client.Hub;

/// <summary>
/// The overlay's widgets. Its bar runs along the top, with one holder of buttons for each family of scene in the same
/// place and the wallet at the right, where the scene's own settings button is left room. The advisor finds the
/// buttons by their paths.
/// </summary>
internal static partial class StaticManagerUILayout
{
    public const float BarHeight = 100;
    private const float ButtonWidth = 128;
    /// <summary>
    /// The pad, the inset and the gap count in units of Theme.Unit, unlike the heights and widths
    /// beside them, which are lengths already.
    /// </summary>
    private const float ButtonPad = 1;
    private const float BarInset = 3;
    private const float ButtonGap = 1.5f;
    /// <summary>
    /// Used twice: the wallet is shifted left by it, and the hub's row adds it to its right margin.
    /// The inventory pop-up keeps clear by it as well.
    /// </summary>
    private const float SettingsRoom = 80 + 2 * Theme.Unit;

    /// <summary>
    /// The widest amounts that the wallet shows: below a million in full, then shortened. The town's buttons keep clear
    /// of a wallet that holds two of them; anything wider comes only from a faulty server.
    /// </summary>
    private static readonly string[] WidestAmounts = ["888,888", "999,999", "9223.4Q"];

    /// <summary>
    /// Flags joined into one value, because a button takes a single news argument. Zero means no
    /// badge.
    /// </summary>
    private const NotificationBadgeType HeroNews =
        UnspentAttrPoint | UnspentSkillsPoint | CanLevelSynergy | Character_NewTitle;
    private const NotificationBadgeType GuildNews =
        GuildStatusChanged | GuildEvent_BD | GuildEvent_Raid | GuildEvent_GD | Guild_NewApplication | Guild_NewInvite;

    /// <summary>
    /// A scene's side panel: as tall as the screen below the bar, against the right edge, and slid out of sight until
    /// the scene slides it in.
    /// </summary>
    public static Widget DockedBesideTheBar(this Widget panel, float width) =>
        panel
            .Wide(width)
            .Set(w =>
                (w.AnchorMin, w.AnchorMax, w.Pivot, w.Margin, w.IgnoresLayout, w.AnchoredPosition) = (
                    new Vector2(1, 0),
                    Vector2.One,
                    new Vector2(1, 0.5f),
                    new Edges(0, BarHeight + 6 * Theme.Unit, 0, 3 * Theme.Unit),
                    true,
                    new Vector2(width + 10, 0)
                )
            );

    public static StaticManagerUI Build()
    {
        var root = new Node("SMUI");
        // The component comes before the widgets, since the builders write into its fields and
        // bind its methods as actions.
        var ui = root.Add<StaticManagerUI>();
        // Must be built before the hub's row, which measures it, though it is placed last in the
        // strip.
        var wallet = Wallet(ui);
        var navigation = new Widget("TopNavigation").Holding(
            HubButtons(ui, WalletRoom(wallet, ui.GoldValueText, ui.DiamondsValueText)).Ref(out ui.RPGHubButtonHolder),
            Holder("CharacterButtons", TownButton(ui)).Ref(out ui.CharacterButtonHolder),
            Holder("ArenaButtons", Back("Give up", ui.OnArenaBackButton)).Ref(out ui.ArenaButtonHolder),
            Holder("ExpeditionButtons", Back("Retreat", ui.OnExpeditionBackButton), Stage(ui))
                .Ref(out ui.ExpeditionButtonHolder),
            Holder("RaidButtons", Back("Retreat", ui.OnRaidBackButton), Stage(ui)).Ref(out ui.RaidButtonHolder),
            DominionButtons(ui).Ref(out ui.GuildDominionButtonHolder),
            Holder("GuildDominionBattleButtons", Back("Give up", ui.OnGuildDominionBattleBackButton))
                .Ref(out ui.GuildDominionBattleButtonHolder),
            wallet.Set(w => w.AnchoredPosition = new Vector2(-SettingsRoom, 0))
        );
        // The pop-up follows the strip, so it lies over the bar when open.
        root.AddChild(
            Kit.Canvas(
                "Landscape",
                SortOrders.Overlay,
                new Widget("PersistentUI").Fill().Holding(TopStrip(navigation).Tall(BarHeight), InventoryPopUp(ui))
            )
        );
        // Nothing shows until the first SetActiveButtonHolder call. A new holder has to be added
        // to this list and to that method.
        foreach (
            var holder in (Widget[])
                [
                    ui.RPGHubButtonHolder,
                    ui.CharacterButtonHolder,
                    ui.ArenaButtonHolder,
                    ui.ExpeditionButtonHolder,
                    ui.RaidButtonHolder,
                    ui.GuildDominionButtonHolder,
                    ui.GuildDominionBattleButtonHolder,
                ]
        )
            holder.SetActive(false);
        return ui;
    }

    /// <summary>How wide the wallet grows with the widest amounts in both places.</summary>
    private static float WalletRoom(Widget wallet, params Label[] amounts)
    {
        // The widest is found by measuring, as the digits and the letter may differ in width and
        // the number of characters does not settle it.
        var widest = WidestAmounts.MaxBy(amount => Kit.Value("", amount).Measure().X)!;
        Array.ForEach(amounts, amount => amount.Text = widest);
        // Measured with the widest text in both labels at once, then both go back to the \"0\"
        // they were built with. The result covers the icons, gaps and padding of the card too.
        var room = wallet.Measure().X;
        Array.ForEach(amounts, amount => amount.Text = "0");
        return room;
    }

    private static Widget HubButtons(StaticManagerUI ui, float walletRoom)
    {
        const LockBehaviour.LockType Open = LockBehaviour.LockType.None;
        (
            string Name,
            Icon Icon,
            string Caption,
            Action Action,
            NotificationBadgeType News,
            LockBehaviour.LockType Lock
        )[] buttons =
        [
            ("Hero", Icon.Hero, "Hero", ui.OnCharacterClick, HeroNews, Open),
            ("PvP", Icon.Arena, "Arena", ui.OnArena, 0, LockBehaviour.LockType.Arenas),
            ("Expeditions", Icon.Expeditions, "Expeditions", ui.OnExpendition, Expeditions_NewMap, Open),
            ("Forge", Icon.Forge, "Forge", ui.OnForge, 0, Open),
            ("Market", Icon.Market, "Market", ui.OnAuctionHouse, Shop_DailyBundle, Open),
            ("Quests", Icon.Quests, "Quests", ui.OnQuests, Quest_NewQuests, Open),
            ("Guild", Icon.Guild, "Guild", ui.OnGuild, GuildNews, LockBehaviour.LockType.Guilds),
            ("MailBox", Icon.Mail, "Mail", ui.OnMailBox, UnreadMail, Open),
            ("Leaderboards", Icon.Leaderboards, "Ranks", ui.OnLeaderboards, 0, Open),
            ("Inventory", Icon.Inventory, "Bag", ui.OnInventory, Inventory_NewItems, Open),
        ];
        // The size is worked out over the captions together, so one long caption makes the whole
        // row smaller rather than standing out.
        var size = CaptionSize([.. buttons.Select(button => button.Caption)]);
        var built = Array.ConvertAll(buttons, button =>
            Building(button.Name, button.Icon, button.Caption, button.Action, button.News, button.Lock, size)
        );
        // The bag stands apart at the far end, clear of the wallet however much it holds.
        return Kit.Row([.. built[..^1], Kit.Spacer().Grow(), built[^1]])
            .Named("RPGHUBButtons")
            .Gap(ButtonGap)
            .Fill()
            .Set(w => w.Margin = new Edges(0, 0, SettingsRoom + walletRoom + ButtonGap * Theme.Unit, 0))
            .With(Bar());
    }

    /// <summary>One size for every caption of a bar, the largest at which the longest still fits its button.</summary>
    private static float CaptionSize(params string[] captions)
    {
        // The button's width less the padding on both sides, and 4 more to spare.
        const float Room = ButtonWidth - 2 * ButtonPad * Theme.Unit - 4;
        // Measured without a width limit so that the text cannot wrap. The result holds only while
        // this label has the face and weight of the drawn caption. An empty list would throw.
        var widest = captions.Max(caption =>
            new Label
            {
                Text = caption,
                FontSize = Theme.CaptionSize,
                Face = FontFace.Sans,
                IsBold = true,
            }
                .Measure(float.PositiveInfinity)
                .X
        );
        // Text width grows about in step with font size, so the size is scaled by room over width
        // and rounded down to stay inside. With a size of 20, a room of 110 and a caption of 125,
        // 17.6 becomes 17. Captions that fit keep the theme's size.
        return widest > Room ? MathF.Floor(Theme.CaptionSize * Room / widest) : Theme.CaptionSize;
    }

    private static Widget Building(
        string name,
        Icon icon,
        string caption,
        Action action,
        NotificationBadgeType news = 0,
        LockBehaviour.LockType lockType = LockBehaviour.LockType.None,
        float captionSize = Theme.CaptionSize
    )
    {
        // The fixed size matters: CaptionSize works out its room from the same ButtonWidth and
        // ButtonPad.
        var button = Kit.Pressable(name, action, Face(icon, caption, captionSize))
            .Pad(ButtonPad, 0.5f)
            .Sized(ButtonWidth, BarHeight);
        // The badge and the lock are added only where asked for, so a plain button carries
        // neither.
        if (news != 0)
            button.Holding(NotificationBadgeBehaviour.Build(news, out _));
        if (lockType != LockBehaviour.LockType.None)
            button.Holding(LockBehaviour.Build(lockType));
        return button;
    }

    /// <summary>
    /// The Dominion buttons use the default size, which CaptionSize has not fitted, so a longer
    /// caption there needs checking by eye.
    /// </summary>
    private static Widget Face(Icon icon, string caption, float captionSize = Theme.CaptionSize) =>
        Kit.Column(Kit.Icon(IconArt.Of(icon), 44), Kit.Value("Caption", caption, captionSize)).Gap(0).Centered();

    /// <summary>Drawn over the character screen's own bar, where that screen leaves it room.</summary>
    private static Widget TownButton(StaticManagerUI ui) =>
        Kit.Pressable("Town", ui.OnCharacterBackButton, Kit.Icon(IconArt.Of(Icon.Town), 56), Kit.Value("", "Town"))
            .Pad(3, 0)
            .Tall(BarHeight);

    /// <summary>
    /// Anchored at the left middle of the strip, so the holders made here lie in the same place and
    /// only one should be visible at a time.
    /// </summary>
    private static Widget Holder(string name, params Widget[] buttons) =>
        Kit.Row(buttons).Named(name).Gap(2).Align(vertical: Alignment.Center).Anchor(0, 0.5f);

    /// <summary>
    /// Carries its own bar as background, because Holder gives none.
    /// </summary>
    private static Widget Back(string caption, Action action) =>
        Kit.Pressable("Back", action, Kit.Row(Kit.Icon(Glyphs.Left, 36), Kit.Value("", caption)).Gap(1).Centered())
            .Pad(3, 0)
            .Tall(BarHeight)
            .With(Bar());

    /// <summary>
    /// Each call makes another label and adds it to StageIndicators, so SetStageIndicatorText
    /// reaches it without further wiring.
    /// </summary>
    private static Widget Stage(StaticManagerUI ui)
    {
        var stage = Kit.Card("StageIndicator", Kit.Value("Stage", out var label).Outlined()).Tall(BarHeight).Centered();
        ui.StageIndicators.Add(label);
        return stage;
    }

    /// <summary>
    /// The exit must stay the first child, since GuildDominionButtonsShow leaves index 0 alone and
    /// switches the rest, the timer included.
    /// </summary>
    private static Widget DominionButtons(StaticManagerUI ui) =>
        Holder(
                "GuildDominionButtons",
                Kit.Pressable("Exit", ui.OnGuildDominionExit, Face(Icon.Town, "Town")).Sized(ButtonWidth, BarHeight),
                Kit.Pressable("Castle", ui.OnGuildDominionCastle, Face(Icon.Bastion, "Castle"))
                    .Sized(ButtonWidth, BarHeight),
                Kit.Pressable("Warband", ui.OnGuildDominionWarband, Face(Icon.Dominion, "Warband"))
                    .Sized(ButtonWidth, BarHeight),
                Kit.Pressable("Stats", ui.OnGuildDominionStats, Face(Icon.Leaderboards, "Rankings"))
                    .Sized(ButtonWidth, BarHeight),
                Kit.Card("TurnTimer", Kit.Row(Kit.Icon(IconArt.Of(Icon.Time)), Kit.Value("Time", out ui.GDTurnTimer)))
                    .Tall(BarHeight)
                    .Centered()
            )
            .With(Bar());

    /// <summary>
    /// Anchored at the right edge of the strip; Build then shifts it left to leave the settings
    /// button its room. The zeros stand until OnWalletChange writes the real amounts.
    /// </summary>
    private static Widget Wallet(StaticManagerUI ui) =>
        Kit.Card(
                "Wallet",
                Kit.Row(
                        Kit.Icon(IconArt.Of(Icon.Coins), 44),
                        Kit.Value("Gold", out ui.GoldValueText, "0"),
                        Kit.Icon(IconArt.Of(Icon.Diamonds), 44),
                        Kit.Value("Diamonds", out ui.DiamondsValueText, "0")
                    )
                    .Gap(1)
                    .Align(vertical: Alignment.Center)
            )
            .Tall(BarHeight)
            .Anchor(1, 0.5f);

    /// <summary>
    /// Stretches between the top corners with its pivot at the top, inset by 3 units at the sides
    /// and from above. The height comes from the caller. The bar thus ends 3 units above a docked
    /// side panel, which starts at BarHeight plus 6 units.
    /// </summary>
    private static Widget TopStrip(Widget strip) =>
        strip.Set(w =>
            (w.AnchorMin, w.AnchorMax, w.Pivot, w.Margin, w.IgnoresLayout, w.AnchoredPosition) = (
                new Vector2(0, 1),
                Vector2.One,
                new Vector2(0.5f, 1),
                new Edges(BarInset * Theme.Unit, 0, BarInset * Theme.Unit, 0),
                true,
                new Vector2(0, -BarInset * Theme.Unit)
            )
        );

    /// <summary>
    /// Returns a new Box for each call, because each is attached to a different widget.
    /// </summary>
    private static Box Bar() =>
        new()
        {
            Color = Theme.Panel,
            Radius = Theme.ControlRadius,
            Shadow = 20,
        };
}
