using Thranvale.Client.Hub;
using Thranvale.Client.Skills;
using Thranvale.Engine.Audio;
using Thranvale.Engine.Navigation;

namespace Thranvale.Client.Battle;

/// <summary>
/// A hero or a mob: in a battle, on a menu or on a card. Its mode makes it from a template, calls one of the set-up
/// methods, and then gives it a target every frame; the rest it does by itself.
/// </summary>
public sealed partial class CharacterBehaviour : Component
{
    /// <summary>Of a hero, until its first frame works out the real maximum and scales this up to it.</summary>
    private const int BaseHealth = 30;

    private const int MobSkillLevel = 1;

    public bool IsMob;
    public bool Inited;
    public bool InMain;
    public bool BattleCard;
    public bool DependenciesInited;
    public bool SkillsInited;

    /// <summary>The signed-in player's own hero.</summary>
    public bool UsersChar;

    /// <summary>On the player's side.</summary>
    public bool TeamA;

    public int MobId = -1;
    public bool ShowDamageFromHeroesOnly;

    /// <summary>Null for a mob without skills, and empty for one with them.</summary>
    public ArenaCharacter ArenaChar = null!;

    public ArenaDataConfiguration ArenaDataConfig = null!;
    public CharacterAnimator CharAnimator = null!;
    public CharacterDresser CharDresser = null!;
    public FloatingDamageTextManager FloatingTextManager = null!;
    public HealthBarBehaviour HealthBar = null!;
    public NamePlateBehaviour NamePlate = null!;

    /// <summary>Null outside the arena.</summary>
    public BattleManager? BManager;

    /// <summary>Where missiles aim and hit effects show.</summary>
    public Node ProjectileTarget = null!;

    public SkillManager SkillMan { get; private set; } = null!;
    public NavAgent NavAgent { get; private set; } = null!;

    /// <summary>Null for mobs and mercenaries.</summary>
    public string? PublicId => ArenaChar?.PublicDets?.PublicId;

    /// <summary>In the order in which the automatic choice scans them.</summary>
    internal List<ArenaSkill> Skills { get; private set; } = [];

    public void InitForArenaFight(ArenaDataConfiguration dataConfig, ArenaCharacter character)
    {
        InitHero(character);
        ArenaDataConfig = dataConfig;
        DressCharacter(character, null);
        MaxHealth = Health = BaseHealth;
        EnterBattle();
        NamePlate.Init();
        if (PublicId is { } id)
            ChatManager.Instance.RegisterInFightCharacter(id, NamePlate);
    }

    /// <summary>Call it once every unit of the battle exists, as passive skills reach for both teams.</summary>
    public void InitSkillManager(
        CharacterBehaviour[] alliedTeam,
        CharacterBehaviour[]? enemyTeam,
        bool teamA,
        bool spawnUI
    )
    {
        InitiateSkills();
        TeamA = teamA;
        HealthBar.SetTeam(teamA);
        SkillMan.Init(this, alliedTeam, enemyTeam, spawnUI);
    }

    /// <summary>A raid boss is set up again at each stage; that only renews its stats and health.</summary>
    public void InitMob(
        int damageMin,
        int damageMax,
        int health,
        int armor,
        int magicRes,
        bool mobMagicDamage,
        ArenaDataConfiguration dataConfig,
        float range,
        float attackSpeed,
        float autoHitVFXChance,
        int mobId,
        bool showDamageFromHeroesOnly
    )
    {
        InitDependencies();
        (MobMinDamage, MobMaxDamage, MobMagicDamage) = (damageMin, damageMax, mobMagicDamage);
        (MobHealth, MobArmor, MobMagicRes) = (health, armor, magicRes);
        (Range, MobAttackSpeed, AutoHitVFXChance) = (MathF.Abs(range), attackSpeed, autoHitVFXChance);
        (ArenaDataConfig, MobId, ShowDamageFromHeroesOnly) = (dataConfig, mobId, showDamageFromHeroesOnly);
        CheckHealth();
        MaxHealth = Health = MobHealth;
        if (Inited)
        {
            HealthBar.SetHealth(Health, MaxHealth);
            return;
        }

        EnterBattle();
        InitMobAudioSources();
        Melee = !TryMakeProjectilePool("MobProjectile");
        Inited = true;
    }

    public void InitSkillManagerForMob(
        CharacterBehaviour[] alliedTeam,
        CharacterBehaviour[] enemyTeam,
        bool teamA,
        List<int>? skills
    )
    {
        ArenaChar = new ArenaCharacter();
        foreach (var id in skills ?? [])
            ArenaChar.Skills.SelectedSkills[id] = MobSkillLevel;
        InitSkillManager(alliedTeam, enemyTeam, teamA, spawnUI: false);
    }

    public void InitForCharScreen(ArenaDataConfiguration dataConfig, ArenaCharacter character)
    {
        InitHero(character);
        (ArenaDataConfig, InMain, UsersChar) = (dataConfig, true, true);
        BecomeShowpiece();
        DressCharacter(character, null);
        InitSkillManager([this], null, teamA: true, spawnUI: false);
        CheckWeaponDamage();
        CheckAttackSpeed();
        CheckHealth();
    }

    public void InitForBattleCard(ArenaCharacter character, Action? onItemsLoaded)
    {
        InitHero(character);
        BattleCard = true;
        BecomeShowpiece();
        DressCharacter(character, () =>
        {
            CharDresser.SwitchToBattleCardCloak();
            CharDresser.DisableClothComponents();
            onItemsLoaded?.Invoke();
        });
        SetAnimationController((int)AnimationSetOf(character.EquipedGear));
        CharAnimator.SetAnimation(CharacterAnimator.AvailableAnimations.BattlePose, continuous: true, instant: true);
    }

    protected override void OnCreate() => InitDependencies();

    protected override void OnDestroy()
    {
        if (!IsMob && !InMain && !BattleCard && PublicId is { } id)
            ChatManager.Instance?.UnregisterInFightCharacter(id);
        CharAnimator.OnHitDelivered -= OnHitDelivered;
        CharAnimator.OnBowFired -= OnBowFired;
    }

    private void InitDependencies()
    {
        if (DependenciesInited)
            return;

        DependenciesInited = true;
        SkillMan = Node.Require<SkillManager>();
        CharAnimator = Node.Require<CharacterAnimator>();
        NavAgent = Node.Require<NavAgent>();
        FloatingTextManager = Node.GetInChildren<FloatingDamageTextManager>(includeInactive: true)!;
        if (IsMob)
            CollectRagdoll();
        else
            (CharDresser, NamePlate) = (
                Node.Require<CharacterDresser>(),
                Node.GetInChildren<NamePlateBehaviour>(includeInactive: true)!
            );
    }

    private void InitHero(ArenaCharacter character)
    {
        InitDependencies();
        (ArenaChar, Inited) = (character, true);
    }

    private void EnterBattle()
    {
        NavAgent.Warp(Node.Position);
        CheckWeaponAnimation();
        BManager = BattleManager.Current;
        CharAnimator.OnHitDelivered += OnHitDelivered;
        CharAnimator.OnBowFired += OnBowFired;
        InitAutoHitVFXPool();
    }

    private void BecomeShowpiece()
    {
        LeaveNavigation();
        HealthBar.Node.SetActive(false);
    }

    private void InitMobAudioSources()
    {
        var effects = SoundManager.Instance.SFXMixerGroup;
        SkillMan.GeneralSFXAudioSource = Node.Add(new AudioSource { Group = effects, Volume = 0.6f });
        SkillMan.SkillSFXAudioSource = Node.Add(new AudioSource { Group = effects, Volume = 0.7f });
    }

    private void InitiateSkills()
    {
        if (SkillsInited)
            return;

        SkillsInited = true;
        ArenaChar.ArenaSkills = Skills = [];
        var learned = ArenaChar.Skills.SelectedSkills;
        AddSkills(learned);
        var replaced = learned.Keys.SelectMany(id => RowOf(id)?.ReplacedSkillIds ?? []).ToHashSet();
        Skills.RemoveAll(skill => replaced.Contains(skill.GetSkillID()));
        AddSkills(ArenaChar.SynergySkills.SelectedSkills);
    }

    // These records come from other players, so neither an id nor a level is taken on trust.
    private void AddSkills(OrderedDictionary<int, int> levelsById)
    {
        foreach (var (id, level) in levelsById)
        {
            if (
                RowOf(id) is { } row
                && SkillTable.Create(
                    row,
                    SkillMan,
                    Math.Clamp(
                        level,
                        0,
                        TableSkill.LevelsIn(row.BaseSkillValues, row.BaseSkillModifiers, row.Durations) - 1
                    )
                )
                    is { } skill
            )
                Skills.Add(skill);
        }
    }

    private ArenaSkillServerData? RowOf(int id) => ArenaDataConfig.ArenaSkillData.Find(row => row.SkillId == id);
}
