using Thranvale.Client.Skills;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Battle;

/// <summary>
/// The base of every skill. The manager calls <see cref="SkillSelected"/>, and the cast animation's events then bring
/// <see cref="BeginCast"/>, <see cref="Cast"/> and <see cref="EndCast"/>. A stun can cut that short at any point.
/// </summary>
public abstract partial class ArenaSkill(SkillManager? skillManager, int level) : IArenaSkill
{
    /// <summary>As a <see cref="SkillDuration"/>: the manager's own limit applies.</summary>
    public const float DefaultDuration = -1;

    public SkillTags Tags;
    public float[] SkillCoolDown = new float[5];
    public float LastCastTime = -10000;

    /// <summary>Screens may build a skill without one, and then only ask for its description.</summary>
    public SkillManager SManager = skillManager!;

    /// <summary>The index into the per-level arrays; -1 on a screen, for a skill that is not learned.</summary>
    public int SkillLevel = level;

    public int[] SkillLevelBaseValues = [];
    public float[] SkillLevelModifiers = [];
    public CharacterAttributesEnum SkillModifier;

    [Flags]
    public enum SkillTags
    {
        None = 0,
        Ranged = 1,
        Melee = 2,
        Damage = 4,
        Heal = 8,
        Buff = 16,
        Curse = 32,
        AoE = 64,
        CC = 128,
        Active = 256,
        Passive = 512,
        SelfTarget = 1024,
        OtherTarget = 2048,
    }

    /// <summary>The seconds after which the manager gives up on a cast.</summary>
    public float SkillDuration { get; protected set; } = DefaultDuration;

    private float EffectiveCooldown =>
        SkillCoolDown[SkillLevel] - SkillCoolDown[SkillLevel] * SManager.CooldownReduction;

    /// <summary>True when it has at least one of these tags.</summary>
    public bool Is(SkillTags anyOf) => (Tags & anyOf) != 0;

    public virtual bool OnCooldown() => Time.Now - LastCastTime <= EffectiveCooldown;

    /// <summary>The time left is negative once the skill is ready.</summary>
    public virtual (float Left, float Total) GetCooldown() =>
        (LastCastTime + EffectiveCooldown - Time.Now, EffectiveCooldown);

    public virtual int GetDamageOrHealValue()
    {
        SManager ??= Stage.Find<SkillManager>()!;
        var attribute = SManager.CurrentCharacter.GetEffectiveAttribute(SkillModifier);
        return SManager.GetSpellDamage(
            SkillLevelBaseValues[SkillLevel] + (int)(SkillLevelModifiers[SkillLevel] * attribute)
        );
    }

    public virtual int GetDamageOrHealValueForSkillLevel(int skillLevel)
    {
        var own = SkillLevel;
        SkillLevel = skillLevel;
        var value = GetDamageOrHealValue();
        SkillLevel = own;
        return value;
    }

    public virtual string GetSkillValuesDescription(int highlight) =>
        $"Skill {GetSkillID()} has not implemented GetSkillValuesDescription()";

    /// <param name="target">The unit to heal, for a skill that was chosen to heal.</param>
    public virtual void SkillSelected(CharacterBehaviour? target) { }

    public virtual bool CanBeCast(bool auto) => true;

    public virtual void Update() { }

    public virtual void BeginCast() { }

    /// <summary>Starts the cooldown. A passive skill is cast once, as the battle begins.</summary>
    public virtual void Cast() => LastCastTime = Time.Now;

    public virtual void EndCast() { }

    public virtual void SetSkillValues(
        int[][] baseValues,
        float[][] modifiers,
        float[][] durations,
        CharacterAttributesEnum modifier
    ) => Log.Error($"SetSkillValues not implemented for skill id: {GetSkillID()}");

    public virtual int GetSkillID() => SkillTable.IdOf(this);
}
