/*
 * Shared base of the skills that grant chain buffs. Grant shows the casting visual and calls Bind,
 * where the subclass picks the units. Protect ties an ally to the caster with a ChainOfTrust; a
 * subclass can also grant a different chain itself, using the same pool, percentage and duration.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Binds units with chains along which a share of damage passes.</summary>
public abstract class ChainSkill(
    SkillManager? manager,
    int level,
    ArenaSkill.SkillTags tags,
    int chainLink,
    int links = 1
) : BuffSkill(manager, level, tags | SkillTags.Ranged | SkillTags.Buff)
{
    private readonly Visual castingVFX = new(manager, 43);

    /// <summary>
    /// Each granted chain takes the next visual from here, so links is how many chains can have one
    /// of their own.
    /// </summary>
    protected VisualPool ChainLinkVFX { get; } = new(manager, chainLink, links);
    protected int Percent => Learned(SkillLevelBaseValues);

    /// <summary>The other living allies, the weakest first.</summary>
    protected IEnumerable<CharacterBehaviour> Wards =>
        Allies.Living().Where(ally => ally != Caster).OrderBy(ally => ally.Health);

    protected virtual string DurationLabel => "Chain's Duration";

    /// <summary>
    /// Subclasses share GuardianSkill1's sound unless they override this.
    /// </summary>
    protected override int Sound => GuardianSkill1.SkillID;
    /// <summary>
    /// Needs a living, wounded ally other than the caster. The caster is passed in as an argument
    /// because a static lambda can't capture it.
    /// </summary>
    protected override bool IsWorthCasting =>
        Allies.Any(Caster, static (ally, guardian) => ally != guardian && !ally.Dead && ally.MissingHealth > 0);

    protected sealed override void Grant()
    {
        castingVFX.ShowAt(Chest).HideAfter(2);
        Bind();
    }

    protected abstract void Bind();

    protected void Protect(CharacterBehaviour ally) =>
        ally.Grant(new ChainOfTrust(ChainLinkVFX.Next(), ally, Caster, Percent, Duration));

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip
            .List("Damage Mitagation", Array.ConvertAll(SkillLevelBaseValues, percent => $"{percent}%"))
            .Times(DurationLabel, BuffDuration);
}
