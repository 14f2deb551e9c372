using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// The panel that shows another player's hero: the card with its model, which a drag turns, the worn gear, the totals,
/// the level and the synergies, with buttons to invite the player to the guild or to look at theirs.
/// </summary>
public sealed partial class InspectionManager : InstancedManager<InspectionManager>
{
    public Widget MainPanel = null!;
    public CharacterBattleCardBehaviour BattleCardBehaviour = null!;
    public Label LevelText = null!;
    public ArenaItemIcon HeadIcon = null!;
    public ArenaItemIcon CloakIcon = null!;
    public ArenaItemIcon ShoulderIcon = null!;
    public ArenaItemIcon TorsoIcon = null!;
    public ArenaItemIcon PantsIcon = null!;
    public ArenaItemIcon BootsIcon = null!;
    public ArenaItemIcon GlovesIcon = null!;
    public ArenaItemIcon MainHand = null!;
    public ArenaItemIcon OffHand = null!;
    public Label DamageValue = null!;
    public Label ArmorValue = null!;
    public Label MagicResValue = null!;
    public Label AttackSpeedValue = null!;
    public Label HealthValue = null!;
    public Label StrengthValue = null!;
    public Label DexterityValue = null!;
    public Label IntellectValue = null!;
    public Label VitalityVale = null!;
    public List<SynergyUI.SynergySegment> Segments = [];
    public Button InviteToGuild = null!;
    public Button CancleInvite = null!;
    public Button InspectGuild = null!;
    public Widget MainPanelGuild = null!;
    public GuildDetails GuildDetailsPanel = null!;
    public ScrollView Scroll = null!;

    /// <summary>Degrees of turn for each pixel of a drag.</summary>
    public float RotationSpeed = 1;

    public CharacterBehaviour? Character;
    public bool PointerDown;
    public Vector2 StartPos;
    public float InitYRotation;
    public float HighlightAlpha = 0.95f;
    public float NormalAlpha = 0.15f;

    private static StaticManager State => StaticManager.Instance;

    public bool IsShown => IsWired && MainPanel.IsActiveInHierarchy;

    /// <summary>False for a manager made on first use away from the game, which has no panel to show.</summary>
    private bool IsWired => MainPanel is not null;

    /// <summary>A record without a look, gear or attributes, such as a hired fighter's or a monster's, is not a hero to show.</summary>
    public void InspectCharacter(ArenaCharacter target)
    {
        if (!IsWired || target is not { Appearance: not null, EquipedGear: not null, BaseAttributes: not null })
            return;

        MainPanelGuild.SetActive(false);
        foreach (var icon in Icons)
            icon.SetItem(null, itemCard: false);
        SetGuildButtons(target);

        MainPanel.SetActive(true);
        InitCard(target);
        Scroll.NormalizedPosition = Vector2.UnitY;
        ShowGear(target.EquipedGear);
        ShowTotals(target);
        var (total, normal) = (target.BaseAttributes.TotalPoints, State.Configurations.Arena.MaxNormalLevels);
        LevelText.Text = total > normal ? $"Paragon Level: {total - normal}" : $"Level: {total}";
        InitCard(target);
        Character = BattleCardBehaviour.SpawnedCharacter;
        InitSynergySegments(target);
    }

    /// <summary>Hides the panel and its guild page.</summary>
    public void Close()
    {
        MainPanel.SetActive(false);
        MainPanelGuild.SetActive(false);
        PointerDown = false;
    }

    public void InitSynergySegments(ArenaCharacter target)
    {
        var chosen = target.SynergySkills?.SelectedSkills ?? [];
        foreach (var segment in Segments)
        {
            var level = chosen.TryGetValue(segment.SkillId, out var index) ? index + 1 : 0;
            segment.Highlight.Rim = segment.Highlight.Rim.WithAlpha(level > 0 ? HighlightAlpha : NormalAlpha);
            segment.Highlight.Color = segment.Highlight.Color.WithAlpha(level > 0 ? HighlightAlpha / 5 : 0);
            segment.Level.Text = level > 0 ? Utilities.ToRoman(level) : "";
            segment.Level.Node.SetActive(level > 0);
        }
    }

    private ArenaItemIcon[] Icons =>
        [HeadIcon, CloakIcon, ShoulderIcon, TorsoIcon, PantsIcon, BootsIcon, GlovesIcon, MainHand, OffHand];

    /// <summary>A hero with no card, as a hired fighter has, shows no rank, title or guild.</summary>
    private void InitCard(ArenaCharacter target)
    {
        var card = target.PublicDets;
        BattleCardBehaviour.Init(
            target,
            lookingRight: true,
            card is null ? -1 : Utilities.GetRankByRating(card.Rating),
            card is null ? null : Utilities.GetTitleById(card.SelectedTitle)
        );
    }

    private void ShowGear(CharacterEquipedGear gear)
    {
        HeadIcon.SetItem(gear.Helmet, false);
        CloakIcon.SetItem(gear.Back, false);
        ShoulderIcon.SetItem(gear.Shoulders, false);
        TorsoIcon.SetItem(gear.Chest, false);
        PantsIcon.SetItem(gear.Pants, false);
        BootsIcon.SetItem(gear.Boots, false);
        GlovesIcon.SetItem(gear.Gloves, false);
        MainHand.SetItem(gear.MainHand, false);
        OffHand.SetItem(
            gear.MainHand is { WeaponEquipType: WeaponEquipmentType.TwoHands } ? gear.MainHand : gear.OffHand,
            false
        );
    }

    /// <summary>Worked out by the card's own unit, as a battle would, before the card is set up afresh.</summary>
    private void ShowTotals(ArenaCharacter target)
    {
        if (BattleCardBehaviour.SpawnedCharacter is not { } unit)
            return;
        unit.InitForCharScreen(State.Configurations.Arena, target);
        var totals = unit.GetUpdatedCharacterAttributes();
        (ArmorValue.Text, MagicResValue.Text) = (totals.Armor.ToMoneyFormat(), totals.MagicResistance.ToMoneyFormat());
        (StrengthValue.Text, IntellectValue.Text) = (totals.Strength.ToMoneyFormat(), totals.Intellect.ToMoneyFormat());
        (DexterityValue.Text, VitalityVale.Text) = (totals.Dexterity.ToMoneyFormat(), totals.Vitality.ToMoneyFormat());
        HealthValue.Text = unit.MaxHealth.ToMoneyFormat();
        AttackSpeedValue.Text = ItemStats.Seconds(unit.AttackSpeed);
        DamageValue.Text =
            Range(unit.MainHandDamages) + (unit.OffHandDamages is [> 0, > 0] ? $" / {Range(unit.OffHandDamages)}" : "");

        static string Range(int[] damage) => $"{damage[0].ToMoneyFormat()}-{damage[1].ToMoneyFormat()}";
    }
}
