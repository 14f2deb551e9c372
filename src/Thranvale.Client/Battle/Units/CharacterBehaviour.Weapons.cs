/*
 * Carries an auto attack from the animation's hit event to the damage. A melee swing goes straight
 * through OnHitDelivered; a shot starts in OnBowFired, which sends a pooled projectile, and
 * reaches OnHitDelivered when that arrives. Either way the roll uses the damage arrays filled by
 * CheckWeaponDamage and lands on EnemyTargetAtAnimationStart. CheckWeaponAnimation sets Melee,
 * Range and the wielding flags, on which the projectiles, sounds and hit effects depend.
 */
namespace Thranvale.Client.Battle;

public sealed partial class CharacterBehaviour
{
    private const int ProjectileCount = 5;
    private const float ProjectileSpeed = 20;
    private const int MeleeHitEffect = -100;
    private const int RangedHitEffect = -101;
    private const int HitEffectCount = 2;
    private const float HitEffectSeconds = 0.3f;
    private const float HitEffectScatter = 0.2f;

    private static readonly int[] SwingSounds = [3, 4, 5, 6, 7, 8];
    private static readonly int[] StaffSounds = [9, 10, 11];
    private static readonly int[] BoltHitSounds = [15, 16, 17];
    private static readonly int[] BowSounds = [18, 19, 20];
    private static readonly int[] ArrowHitSounds = [21, 22, 23];

    public bool Melee = true;
    public bool MainHandHitting = true;
    public bool DualWielding;
    public bool StaffWielding;
    public bool BowWielding;

    /// <summary>The model's own missile: what the pool is copied from, and where shots start.</summary>
    public Node? ProjectilePrefab;

    /// <summary>
    /// Empty until the weapon's model has been found; until then OnBowFired returns at once.
    /// </summary>
    public WeaponProjectile[] ProjectilePool = [];
    public Node[] AutoHitVFXPool = [];
    public float AutoHitVFXChance = 1;

    private static RandomSource Rand => Rng.Visual;

    /// <summary>A swing has reached its hit event, or with <paramref name="ranged"/> a missile its target.</summary>
    public void OnHitDelivered(bool ranged)
    {
        // A wand is swung like a sword, and its bolt leaves where the blow would land.
        if (!ranged && !IsMob && MainHand.WType == WeaponType.Wand && ProjectilePrefab is not null)
        {
            // The bolt comes back to OnHitDelivered with ranged set, so it passes this branch and
            // deals its damage there.
            OnBowFired();
            return;
        }

        if (IsMob)
            Log.Info("mob hit");
        // A missile already did this when it was fired. Doing it again on arrival would restart
        // the interval and break off an attack begun while it flew.
        if (!ranged)
        {
            (PerformingAutoAttack, LastHitTime) = (false, Time.Now);
            PlayAutoHitSound();
            PlayAutoHitVFX();
        }

        var damages = MainHandHitting ? MainHandDamages : OffHandDamages;
        // The one added is there to include the upper end, so 5 to 8 can roll an 8.
        var damage = Rng.Game.Range(damages[0], damages[1] + 1);
        // With two weapons the hands take turns: true, false, true. Otherwise it comes out true
        // after every hit.
        MainHandHitting = !MainHandHitting || !DualWielding;
        // With neither target the plain roll goes on to InflictDamage, which then does nothing.
        if ((EnemyTarget ?? EnemyTargetAtAnimationStart) is { } target)
            damage = SkillMan.OnBeforeDeliverDamage(damage, magicDmg: false, target, melee: !ranged);
        InflictDamage(damage, magicDmg: false, showNum: false, melee: !ranged);
    }

    public void OnBowFired()
    {
        if (ProjectilePrefab is null)
            return;

        PlayAutoHitSound();
        // With no free projectile or no target the sound has played but nothing flies.
        // PerformingAutoAttack then stays set until CheckAutoAttackTimeout gives the attack up.
        if (Utilities.GetFirstAvailable(ProjectilePool) is not { } projectile || EnemyTarget is not { } target)
            return;

        (PerformingAutoAttack, LastHitTime, EnemyTargetAtAnimationStart) = (false, Time.Now, target);
        projectile.Node.SetActive(true);
        projectile.Node.Position = ProjectilePrefab.Position;
        projectile.Init(target.ProjectileTarget, ProjectileSpeed, OnProjectileArrived);
    }

    private static bool IsRanged(ArenaWeaponItem weapon) =>
        weapon.WType is WeaponType.Bow or WeaponType.Staff or WeaponType.Wand;

    /// <summary>
    /// Two-handed types and the bow decide alone. For the rest, an empty main hand included, a
    /// weapon in the off hand means DualWield and anything else there OneHanded.
    /// </summary>
    private static AnimationSet AnimationSetOf(CharacterEquipedGear gear) =>
        gear.MainHand?.WType switch
        {
            WeaponType.Bow => AnimationSet.Bow,
            WeaponType.GreatSword => AnimationSet.GreatSword,
            WeaponType.GreatAxe or WeaponType.GreatHammer => AnimationSet.GreatAxe,
            WeaponType.Staff => AnimationSet.Staff,
            _ => gear.OffHand is ArenaWeaponItem ? AnimationSet.DualWield : AnimationSet.OneHanded,
        };

    private void OnProjectileArrived()
    {
        SkillMan.PlaySFX(Rand.Pick(BowWielding ? ArrowHitSounds : BoltHitSounds));
        OnHitDelivered(ranged: true);
        PlayAutoHitVFX();
    }

    /// <summary>Decides by a hero's weapons whether it shoots, and how it moves.</summary>
    private void CheckWeaponAnimation()
    {
        if (IsMob)
            return;

        ArenaWeaponItem[] weapons = OffHandWeapon is { } offHand ? [MainHand, offHand] : [MainHand];
        // Bow, staff and wand come first, whichever hand holds them; failing that, any weapon that
        // reaches beyond 1 makes the unit count as not melee. If neither is found, Melee and Range
        // keep their values.
        if ((Array.Find(weapons, IsRanged) ?? Array.Find(weapons, weapon => weapon.Range > 1)) is { } farthest)
        {
            (Melee, Range) = (false, farthest.Range);
            CheckProjectile();
        }

        CheckAttackSpeed();
        var family = AnimationSetOf(ArenaChar.EquipedGear);
        (BowWielding, StaffWielding, DualWielding) = (
            family == AnimationSet.Bow,
            family == AnimationSet.Staff,
            family == AnimationSet.DualWield
        );
        SetAnimationController((int)family);
    }

    /// <summary>A hero's weapon is loaded some frames after the set-up, so this is tried until it is there.</summary>
    private void CheckProjectile()
    {
        if (!Melee && ProjectilePrefab is null)
            TryMakeProjectilePool("Projectile");
    }

    private bool TryMakeProjectilePool(string childName)
    {
        // Stays null when the child is not there yet, which is what lets CheckProjectile try again
        // next frame. A child without a Blueprint ends the search with an empty pool.
        ProjectilePrefab = Node.FindDescendant(childName);
        if (ProjectilePrefab?.Get<Blueprint>() is { } blueprint)
            ProjectilePool = Array.ConvertAll(HiddenCopies(blueprint.Build, ProjectileCount), copy =>
                copy.Add<WeaponProjectile>()
            );
        return ProjectilePrefab is not null;
    }

    private void InitAutoHitVFXPool()
    {
        // Melee picks the effect, so CheckWeaponAnimation has to have run for a hero before this.
        // Without an effect the pool stays empty and hits show none.
        if (SkillMan.VFXHolder.GetVFX(Melee ? MeleeHitEffect : RangedHitEffect) is { } effect)
            AutoHitVFXPool = HiddenCopies(effect, HitEffectCount);
    }

    private static Node[] HiddenCopies(Func<Node> template, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => template.InstantiateHidden())];

    private void PlayAutoHitSound() =>
        SkillMan.PlaySFX(
            Rand.Pick(
                BowWielding ? BowSounds
                : StaffWielding ? StaffSounds
                : SwingSounds
            )
        );

    private void PlayAutoHitVFX()
    {
        if (
            !Rand.Chance(AutoHitVFXChance)
            || EnemyTarget is null
            || Utilities.GetFirstAvailable(AutoHitVFXPool) is not { } effect
        )
            return;

        // Moves the effect a little off the aim point, so that repeated hits do not all flash in
        // the same spot.
        var scatter = Rand.InUnitCube() * HitEffectScatter;
        effect.Position = EnemyTarget.ProjectileTarget.Position + scatter;
        effect.SetActive(true);
        // Hiding it after 0.3 seconds gives it back to the pool; the pool holds two, so a third
        // hit within that time shows no effect.
        Delay.Call(HitEffectSeconds, () => effect.SetActive(false), effect);
    }
}
