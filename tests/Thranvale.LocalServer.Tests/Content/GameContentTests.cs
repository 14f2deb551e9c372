/*
 * Checks the shipped game tables (skills, expeditions and gear) against the rules that link them,
 * without signing in to a server. The configuration and the skill lookup are static and shared by
 * the tests, which only read them. The skill tests compare the table with lists written out here,
 * so adding, removing or reshaping a skill means changing those lists too. The gear test builds
 * its own items and upgrades them until they can go no further.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.Shared.Catalog;

namespace Thranvale.LocalServer.Tests.Content;

public sealed class GameContentTests
{
    private static readonly ImmutableConfigurations Configuration = GameContent.Configuration;
    /// <summary>
    /// ToDictionary throws on a repeated key, so two rows with one SkillId fail the class before
    /// any test body runs.
    /// </summary>
    private static readonly Dictionary<int, ArenaSkillServerData> Skills =
        Configuration.Arena.ArenaSkillData.ToDictionary(row => row.SkillId);

    [Fact]
    public void EverySkillHasARowThatLeadsOnlyToItsOwnTree()
    {
        // The ranges come to 96 ids: 63 from 101-107 up to 901-907, 15 from 10,001-10,005 up to
        // 30,005, 9 from 50,000, then three threes, the last being -557 to -555.
        int[] ids =
        [
            .. Enumerable.Range(1, 9).SelectMany(digit => Enumerable.Range(digit * 100 + 1, 7)),
            .. Enumerable.Range(1, 3).SelectMany(family => Enumerable.Range(family * 10_000 + 1, 5)),
            .. Enumerable.Range(50_000, 9),
            .. Enumerable.Range(100_001, 3),
            .. Enumerable.Range(100_101, 3),
            .. Enumerable.Range(-557, 3),
        ];
        Assert.Equal(ids.Order(), Skills.Keys.Order());
        Assert.Distinct(Skills.Values.Select(row => row.SkillName));
        // Pairs of a skill and one that it replaces, compared in the order of the rows. A row that
        // replaces nothing needs an empty list, since a null one would throw here.
        Assert.Equal(
            [(107, 104), (204, 203), (506, 502), (605, 604), (707, 706), (802, 801)],
            Skills.Values.SelectMany(row => row.ReplacedSkillIds!.Select(id => (row.SkillId, id)))
        );
        foreach (var row in Skills.Values)
        {
            // A class is required for ids 1 to 49,999 and forbidden for the rest, negative ids
            // included.
            Assert.Equal(row.SkillId is > 0 and < 50_000, row.SkillClass != ArenaCharacter.CharacterClasses.None);
            // -1 means that nothing is required. Any other id must be in the table, or the lookup
            // throws, and must belong to the same class.
            Assert.True(row.RequiredSkillId == -1 || Skills[row.RequiredSkillId].SkillClass == row.SkillClass);
        }
    }

    /// <summary>Any skill not listed reads one row of each table.</summary>
    [Fact]
    public void EverySkillHasExactlyTheRowsThatItReads()
    {
        (int Values, int Modifiers, int Durations, int[] Ids)[] layouts =
        [
            (1, 1, 2, [103, 104, 107, 206, 303, 305, 307, 404, 503, 602, 607, 705, 801, 802, 803, 804]),
            (2, 1, 1, [105, 106, 207, 306, 407, 507, 903, 20002]),
            (1, 2, 1, [205, 606, 703, 805]),
            (1, 2, 2, [203, 204, 406, 504, 902]),
            (2, 1, 3, [405]),
            (2, 1, 2, [704]),
            (1, 3, 2, [706, 707]),
            (3, 1, 2, [807]),
            (3, 1, 1, [906]),
            (7, 1, 1, [907]),
        ];
        int[] withOneRadius = [105, 106, 207, 306, 407, 507, 606, 703, 805, 903];

        foreach (var (id, row) in Skills)
        {
            // An id in no layout falls back to (1, 1, 1), so a new skill with more rows has to be
            // listed above.
            var (values, modifiers, durations, _) = layouts.FirstOrDefault(
                layout => layout.Ids.Contains(id),
                (1, 1, 1, [])
            );
            Assert.Equal(
                (id, values, modifiers, durations),
                (id, row.BaseSkillValues.Length, row.BaseSkillModifiers.Length, row.Durations.Length)
            );
            // Each row holds one number per level with level 0 counted, so a maximum level of 5
            // needs 6 entries. The skills listed above have exactly one row of another length.
            Array[] rows = [.. row.BaseSkillValues, .. row.BaseSkillModifiers, .. row.Durations];
            Assert.Equal(
                withOneRadius.Contains(id) ? 1 : 0,
                rows.Count(levels => levels.Length != row.MaxSkillLevel + 1)
            );
            if (id is > 0 and < 1000 and not (806 or 906 or 907))
                Assert.True(row.Durations[0].Min() >= 4, row.SkillName);
        }
    }

    [Fact]
    public void TheCampaignNamesOnlyWhatExists()
    {
        var expeditions = Configuration.Expendition.Expenditions;

        // Five levels make a world: expedition 7 is in world 7 / 5 = 1 at level 7 % 5 = 2, with
        // three waypoints.
        Assert.Equal(
            Enumerable.Range(0, 30).Select(id => (id, id / 5, id % 5, 3)),
            expeditions.Select(one => (one.ExpenditionId, one.WorldId, one.InSceneLevel, one.Waypoints.Count))
        );
        Assert.Equal(ItemMaker.MaxTier, Configuration.Expendition.GetMaxAvailableGearTier());
        Assert.Equal(
            Enum.GetValues<Material>(),
            expeditions.SelectMany(one => one.MaterialsReward.Keys).Distinct().Order().Select(id => (Material)id)
        );
        foreach (var expedition in expeditions)
        {
            var mobs = expedition.Waypoints.SelectMany(waypoint => waypoint.Mobs).ToList();
            // Holds for each expedition by itself, so its three waypoints together must show all
            // the mobs of its world and none from another.
            Assert.Equal(Mobs.Of((World)expedition.WorldId), mobs.Select(mob => (Mob)mob.Id).Distinct().Order());
            Assert.All(mobs, mob => Assert.Equal(((Mob)mob.Id).IsRanged(), mob.Range > 1));
        }
    }

    [Fact]
    public void GearOfEveryKindHasALookAndCanBeUpgradedToTheEnd()
    {
        // The fixed seed makes each run build the same items.
        var random = new Random(1);
        // One item of each armor kind and weapon type for each tier and rarity, leaving out the
        // lowest rarity value.
        var items = (
            from tier in Enumerable.Range(1, ItemMaker.MaxTier)
            from rarity in Enum.GetValues<ItemRarity>().Skip(1)
            let maker = new ItemMaker(tier, rarity, random)
            from item in GearLooks
                .AllArmor.Select(ArenaEquipmentItem (kind) => maker.Armor(kind.Slot, kind.Class))
                .Concat(Enum.GetValues<WeaponType>().Select(maker.Weapon))
            select item
        ).ToList();

        var looks = GearLooks
            .AllArmor.Select(kind => GearLooks.Armor(kind.Slot, kind.Class, kind.Grade))
            .Concat(GearLooks.AllWeapons.Select(kind => GearLooks.Weapon(kind.Type, kind.Grade)));
        // Works both ways: an item with an unknown look fails, and so does a look that no item
        // uses. The expected side is not made distinct, so a look listed twice fails as well.
        Assert.Equal(looks.Order(), items.Select(item => item.PrefabId).Distinct().Order());
        foreach (var weapon in items.OfType<ArenaWeaponItem>())
            Assert.Equal(weapon.WType is WeaponType.Bow or WeaponType.Staff or WeaponType.Wand, weapon.Range > 1);
        foreach (var item in items)
        {
            // The loop ends because Upgrade raises the level. Each cost must be above the one
            // before it, the first above zero, and Min throws if an upgrade asks for no materials
            // at all.
            for (var paid = 0L; item.CurrentUpgradeLevel < item.MaxUpgrades; Smithing.Upgrade(item))
            {
                Assert.True(item.UpgradeCost > paid && item.UpgradeMaterials!.Values.Min() > 0, item.Name);
                paid = item.UpgradeCost;
            }
        }
    }
}
