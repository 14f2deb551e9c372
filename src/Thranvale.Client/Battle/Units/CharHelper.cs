/*
 * Makes up a random character for an animation set. Each slot but the last, Weapon, takes a random
 * look's id, or -1 where there is no registry, so the armor array keeps the slots' numbering.
 */
namespace Thranvale.Client.Battle;

public static class CharHelper
{
    /// <summary>
    /// GearRegistries files these five ids among the weapons; without those entries a lookup would
    /// miss.
    /// </summary>
    public const int TestBow = 180000;
    public const int TestGreatSword = 180001;
    public const int TestStaff = 180002;
    public const int TestShield = 180003;
    public const int TestSword = 180004;

    /// <summary>A random outfit, with the test weapons that suit an animation set.</summary>
    public static (int[] Armor, int[] Weapons) CreateArchetype(
        AnimationSet archetype,
        EquipmentPrefabHolder?[] registries
    ) =>
        (
            [.. registries.SkipLast(1).Select(registry => registry?.GetRandomItem()?.Item?.ItemId ?? -1)],
            archetype switch
            {
                AnimationSet.GreatSword => [TestGreatSword, -1],
                AnimationSet.Bow => [-1, TestBow],
                AnimationSet.DualWield => [TestSword, TestSword],
                AnimationSet.Staff => [TestStaff, -1],
                _ => [TestSword, TestShield],
            }
        );
}
