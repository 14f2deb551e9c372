using Thranvale.Engine.Animation;
using Thranvale.Engine.Audio;
using static Thranvale.Client.Battle.ArenaSkill;

namespace Thranvale.Client.Battle;

/// <summary>One unit's skills and the effects upon it: what to cast, the phases of a cast, and what the effects add up to.</summary>
public sealed partial class SkillManager : Component
{
    private const int FirstSkillSound = 100;

    public Func<SkillManagerUI>? SkillManagerUIPrefab;
    public SkillManagerUI? SkillUI;
    public SkillsVFXPrefabHolder VFXHolder = SkillAssets.Effects;
    public SkillSFXHolder SFXHolder = SkillAssets.Sounds;
    public AudioSource? SkillSFXAudioSource;
    public AudioSource? GeneralSFXAudioSource;

    /// <summary>Null for a mob without skills, whose manager is never initialised.</summary>
    public List<ArenaSkill>? CharacterSkills;

    public List<ArenaSkill> PassiveSkills = [];

    /// <summary>As a rule it includes the unit itself. The mode may replace either team during the battle.</summary>
    public CharacterBehaviour[] AlliedTeam = [];

    public CharacterBehaviour[] EnemyTeam = [];
    public CharacterBehaviour CurrentCharacter = null!;
    public bool Inited;

    /// <summary>The unit, if it is in a battle rather than on a menu. It is known before <see cref="Init"/>.</summary>
    public CharacterBehaviour? Fighter =>
        Node.Get<CharacterBehaviour>() is { InMain: false, BattleCard: false } unit ? unit : null;

    public void Init(
        CharacterBehaviour currentChar,
        CharacterBehaviour[] alliedTeam,
        CharacterBehaviour[]? enemyTeam,
        bool spawnUI
    )
    {
        (CurrentCharacter, AlliedTeam, EnemyTeam, Inited) = (currentChar, alliedTeam, enemyTeam ?? [], true);

        // A head start of up to a second keeps the units from casting in step.
        LastCastTime = Time.Now + Rng.Game.Value();
        CharacterSkills = currentChar.Skills;
        CastPassiveSkills();
        SkillSFXAudioSource = GeneralSFXAudioSource = Node.GetInChildren<AudioSource>();
        if (!spawnUI || SkillManagerUIPrefab is null)
            return;

        SkillUI = SkillManagerUIPrefab.Instantiate();
        SkillUI.Init(this);
    }

    public void CastPassiveSkills()
    {
        PassiveSkills = CharacterSkills?.FindAll(skill => skill.Is(SkillTags.Passive)) ?? [];
        foreach (var passive in PassiveSkills)
            passive.Cast();
    }

    public void UpdateEnemyTeam(CharacterBehaviour[] enemyTeam) => EnemyTeam = enemyTeam;

    public CharacterBehaviour? GetCurrentTarget() => CurrentCharacter.EnemyTarget;

    public bool InMeleeDistance() => CurrentCharacter.IsInMeleeRange();

    public void SetSpellAnimation(CharacterAnimator.AvailableAnimations animation, float animationSpeed) =>
        CurrentCharacter.SetAnimation(animation, animationSpeed);

    public void SetAnimatorSpeed(float animationSpeed) => CurrentCharacter.SetAnimationSpeed(animationSpeed);

    public void PlaySFX(int sfxId)
    {
        if (Log.IsEnabled)
            Log.Info($"Playing sfx: {sfxId}");
        if (SFXHolder.GetSFX(sfxId) is not { } clip)
            return;

        if (sfxId < FirstSkillSound)
            GeneralSFXAudioSource?.PlayOnce(clip);
        else if (SkillSFXAudioSource is { } source)
            source.PlayOnce(clip);
        else
            Log.Info("SkillSFXAudioSource is NULL");
    }

    protected override void OnCreate() => Node.Get<Animator>()?.EventRaised += OnClipEvent;

    protected override void OnFrame()
    {
        CheckCooldownReduction();
        CheckCastTimeout();
    }
}
