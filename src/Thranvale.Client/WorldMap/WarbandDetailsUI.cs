/*
 * Shows the player's warband and sends their orders for it. While enabled it listens to the pushed
 * war state, and Init rebuilds the cards and the formation from each one. Buttons send a request
 * and discard the answer, so their effect appears with a later push. Dragging is the exception:
 * the icons report press, drag and release here, pushes are ignored in between, and a move is
 * written into the local warband before it is sent. Warband.Positions maps a place to a squad's
 * index, while the Positions field holds the widgets of those places.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// The player's warband: its hero, its squads against the side's limit, a card for each squad, the three squads for
/// hire, and the formation of nine places into which squads are dragged. Every change goes to the server, and shows
/// when it pushes the next state.
/// </summary>
public sealed class WarbandDetailsUI : Component
{
    private const int Slots = 9;
    /// <summary>
    /// Size of an icon at rest; it grows to full size while dragged. An icon of 104 rests at about
    /// 83, leaving a margin inside its slot.
    /// </summary>
    private const float IconScale = 0.8f;

    /// <summary>
    /// A factory, not a shared instance: each call must return a new card, since Init adds one for
    /// each offer.
    /// </summary>
    public Func<SquadCardBehaviour> RecruitCardTemplate = null!;
    public Func<SquadCardBehaviour> SquadCardTemplate = null!;
    public Widget RecruitPanel = null!;
    public Button RecruitButton = null!;
    public Widget DismissPanel = null!;
    public Widget RecruitPanelCardHolder = null!;
    public Widget ActiveSquadHolder = null!;
    public Label SquadsNumber = null!;
    public CharacterAvatarBehaviour CharacterAvatar = null!;
    public Func<SquadIconBehaviour> SquadIconTemplate = null!;
    public Widget IconHolder = null!;
    /// <summary>
    /// The slot widgets, in the same order as the places in the warband's own Positions array.
    /// </summary>
    public Widget[] Positions = [];
    public Widget ReplenishAllButton = null!;
    public Widget MaxUpgradeAllButton = null!;
    public Widget Actions = null!;
    public Widget NoWarband = null!;
    public Widget NoSquads = null!;
    public GuildDominionData? GuildDominion;
    public GuildDominionData.Warband? Warband;
    /// <summary>
    /// Carries the squad's instance id from its card's dismiss button to the confirmation.
    /// </summary>
    public string? SelectedForDismissal;
    /// <summary>
    /// Icons by place, null where the place is empty. A release finds the place a drag began from
    /// by searching here.
    /// </summary>
    public SquadIconBehaviour?[] SpawnedIcons = new SquadIconBehaviour?[Slots];

    private static string UserId => StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId ?? "";

    private static ReactiveProperty<GuildDominionData?> Pushes => GuildDominionManager.Instance.GuildDominion;

    /// <summary>
    /// Runs again on each push, so it has to leave no trace of the state before. A null state is
    /// ignored and the last one stays on show.
    /// </summary>
    public void Init(GuildDominionData? state)
    {
        if (state is null)
            return;
        GuildDominion = state;
        Warband = state.GetPlayerWarband(UserId);
        // Cleared before the early return below, so a player who no longer has a warband is not
        // left with old cards.
        RecruitPanelCardHolder.DestroyChilldrenImmediate();
        ActiveSquadHolder.DestroyChilldrenImmediate();
        IconHolder.DestroyChilldrenImmediate();
        Stage.Find<GuildDominionUI>()?.BlockHexSelection();
        // A player the state lists without a warband sees the map, but has nothing here to act on.
        NoWarband.SetActive(Warband is null);
        Actions.SetActive(Warband is not null);
        if (Warband is not { } warband)
            return;

        var (squads, limit) = (warband.GetActiveMercTeams().Count, state.GetMaxWarbandSize(UserId));
        SquadsNumber.Text = $"{squads} / {limit}";
        // A warband at its limit hires again once a squad has fallen or been dismissed.
        RecruitButton.Interactable = squads < limit;
        // The limit can be reached by a push while the panel is open, so it is closed here too.
        if (!RecruitButton.Interactable)
            RecruitPanel.SetActive(false);
        if (warband.Hero is { } hero)
            CharacterAvatar.Init(hero, Utilities.GetRankByRating(hero.PublicDets?.Rating ?? 0));

        foreach (
            var (name, offer) in (ReadOnlySpan<(string, GuildDominionData.Warband.MercTeam?)>)
                [
                    ("Knights", state.Map.BaseSquadKnights),
                    ("Berserkers", state.Map.BaseSquadBerserkers),
                    ("Rangers", state.Map.BaseSquadRangers),
                ]
        )
        {
            // A war may lack one of the three offers; that card is left out.
            if (offer is null)
                continue;
            var card = RecruitCardTemplate();
            card.Node.Name = name;
            RecruitPanelCardHolder.AddChild(card.Node);
            var archetype = offer.ArchetypeId;
            card.Init(
                offer,
                () =>
                {
                    // Closes at once without waiting for the server. A purchase names the
                    // archetype and passes no squad id.
                    RecruitPanel.SetActive(false);
                    _ = NetworkManager.Server.PurchaseOrUpgradeMercSquadAsync(archetype, null).OrDefault();
                },
                null,
                SquadCardBehaviour.SquadCardAction.Purchase,
                -1,
                -1
            );
        }

        // Walks the array with its gaps, so i stays the squad's real index, the same number the
        // formation uses for its numeral.
        for (var i = 0; i < warband.MercenaryTeams.Length; i++)
        {
            if (warband.MercenaryTeams[i] is not { } squad)
                continue;
            var card = SquadCardTemplate();
            card.Node.Name = $"Squad{i}";
            ActiveSquadHolder.AddChild(card.Node);
            // The same request as a purchase, but with an instance id and 0 for the archetype: the
            // id says which squad is meant, and the server call covers both replenishing and
            // upgrading.
            var id = squad.InstanceId;
            card.Init(
                squad,
                () => _ = NetworkManager.Server.PurchaseOrUpgradeMercSquadAsync(0, id).OrDefault(),
                () =>
                {
                    SelectedForDismissal = id;
                    DismissPanel.SetActive(true);
                },
                squad.AtFullStrength()
                    ? SquadCardBehaviour.SquadCardAction.Upgrade
                    : SquadCardBehaviour.SquadCardAction.Replenish,
                i,
                state.Map.MaxUpgrades
            );
        }
        NoSquads.SetActive(squads == 0);
        PopulateFormationPanel();
        // At most one of the two buttons shows: replenishing comes first, and upgrading is offered
        // only at full strength. With MaxUpgrades of 4, a squad of level 4 still counts as
        // upgradable and one of level 5 does not.
        var full = warband.AtFullStrength();
        ReplenishAllButton.SetActive(!full);
        MaxUpgradeAllButton.SetActive(
            full && warband.GetActiveMercTeams().Exists(squad => squad.Level < state.Map.MaxUpgrades + 1)
        );
        ActiveSquadHolder.RebuildLayoutNow();
    }

    public void OnRecruit() => RecruitPanel.SetActive(true);

    public void OnCloseRecruit() => RecruitPanel.SetActive(false);

    /// <summary>
    /// Closes the panel whether or not a squad was chosen; the card itself stays until the next
    /// push.
    /// </summary>
    public void OnConfirmDismiss()
    {
        if (SelectedForDismissal is { } id)
            _ = NetworkManager.Server.DismissMercSquadAsync(id).OrDefault();
        DismissPanel.SetActive(false);
    }

    public void OnCancelDismiss() => DismissPanel.SetActive(false);

    public void OnDismiss() { }

    public void OnMassUpgradeOrReplenish() => _ = NetworkManager.Server.UpgradeOrReplenishAllAsync().OrDefault();

    /// <summary>The formation stops following the server while a squad is under the finger.</summary>
    public void OnSquadIconPD(SquadIconBehaviour icon) => Pushes.OnValueChanged -= Init;

    /// <summary>
    /// The pointer is in window pixels, so it is converted to the holder's own coordinates before
    /// the icon is put there.
    /// </summary>
    public void OnSquadIconDrag(SquadIconBehaviour icon)
    {
        var widget = (Widget)icon.Node;
        widget.LocalScale = Vector3.One;
        widget.AnchoredPosition = IconHolder.FromScreen(icon.Pointer);
    }

    /// <summary>
    /// The squad lands on the nearest place: its own changes nothing, an empty one takes it, and one that holds
    /// another squad swaps the two. A change is shown at once and sent.
    /// </summary>
    public void OnSquadIconPU(SquadIconBehaviour icon)
    {
        // Removing first keeps a single subscription even if no press came before this release;
        // removing a handler that is not there does nothing.
        Pushes.OnValueChanged -= Init;
        Pushes.OnValueChanged += Init;
        var widget = (Widget)icon.Node;
        widget.LocalScale = new Vector3(IconScale);
        if (Warband is not { } warband)
            return;
        // Is -1 when the icon is no longer among the spawned ones, in which case the drop changes
        // nothing.
        var from = Array.IndexOf(SpawnedIcons, icon);
        var at = widget.AnchoredPosition;
        var to = 0;
        // Strict comparison, so of two places equally near the lower-numbered one wins.
        for (var s = 1; s < Positions.Length; s++)
        {
            if (Vector2.Distance(at, SlotCentre(s)) < Vector2.Distance(at, SlotCentre(to)))
                to = s;
        }
        // Snaps before the early return, so a squad dropped on its own place goes back to its
        // centre.
        widget.AnchoredPosition = SlotCentre(to);
        if (from < 0 || to == from)
            return;
        (warband.Positions[to], warband.Positions[from]) = (warband.Positions[from], warband.Positions[to]);
        // With places [2, -1, 0], dragging the first to the second gives [-1, 2, 0]; the icons are
        // then rebuilt from the swapped array.
        PopulateFormationPanel();
        // Sends a copy, so a further swap cannot alter the array already handed to the request.
        _ = NetworkManager.Server.ChangeMercPositionsAsync([.. warband.Positions]).OrDefault();
    }

    protected override void OnEnable() => Pushes.OnValueChanged += Init;

    protected override void OnDisable()
    {
        // Checks the manager itself, as it may already be gone at shutdown, when Pushes would
        // fail.
        if (GuildDominionManager.Instance is { } manager)
            manager.GuildDominion.OnValueChanged -= Init;
    }

    /// <summary>An icon in each place that holds a squad; a place that names a missing squad is empty.</summary>
    private void PopulateFormationPanel()
    {
        IconHolder.DestroyChilldrenImmediate();
        SpawnedIcons = new SquadIconBehaviour?[Slots];
        if (Warband is not { } warband)
            return;
        // The slots' screen rectangles must be current before SlotCentre reads them, or the icons
        // would land by an outdated layout.
        if (IconHolder.Parent is Widget formation)
            formation.RebuildLayoutNow();
        // Stops at the shortest of the three, so a short array from the server leaves the
        // remaining places empty.
        for (var s = 0; s < Slots && s < warband.Positions.Length && s < Positions.Length; s++)
        {
            var index = warband.Positions[s];
            // A negative index marks an empty place. A 1 in the fifth place puts the second squad
            // there, with the numeral II.
            if (index < 0 || index >= warband.MercenaryTeams.Length || warband.MercenaryTeams[index] is not { } squad)
                continue;
            var icon = SquadIconTemplate();
            var widget = (Widget)icon.Node;
            IconHolder.AddChild(widget);
            widget.LocalScale = new Vector3(IconScale);
            icon.Init(squad, index, this);
            widget.AnchoredPosition = SlotCentre(s);
            SpawnedIcons[s] = icon;
        }
    }

    /// <summary>
    /// Slots and icons have different parents, so the centre goes through screen coordinates to
    /// reach the holder's.
    /// </summary>
    private Vector2 SlotCentre(int slot) => IconHolder.FromScreen(Positions[slot].ScreenRect.Center);
}
