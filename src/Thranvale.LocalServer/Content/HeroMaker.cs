/*
 * Builds a complete hero for a class and level from that class's entry in the Builds data. Make is
 * the entry point: it rolls looks, gear and the helmet choice from the random source it was given,
 * while attributes and skills follow from the level and the build alone. Each piece of gear comes
 * from its own ItemMaker, and Smithing raises it afterwards. ResidentFeature seeds the source by
 * list position, so adding, removing or reordering draws changes how new residents turn out.
 */
using BrinServer;
using Thranvale.Shared.Catalog;
using static BrinServer.ArenaCharacter;

namespace Thranvale.LocalServer.Content;

/// <summary>Makes heroes that nobody plays, such as residents and hired teammates, built as a sensible player would.</summary>
public sealed class HeroMaker(CharacterClasses heroClass, int level, Random random)
{
    /// <summary>
    /// Level 0 is already a learned skill, so an untouched one sits at -1, and the points in a
    /// skill are its level plus one.
    /// </summary>
    private const int NotLearned = -1;
    private const int LevelsPerUpgrade = 12;
    private const double RarityPerLevel = 0.04;

    private static readonly Dictionary<CharacterClasses, Build> Builds = DataFile
        .Read<Build[]>("Builds")
        .ToDictionary(build => build.Class);

    private readonly Build build = Builds[heroClass];

    private enum OffHand
    {
        Empty,
        Shield,
        Weapon,
    }

    /// <summary>A whole hero with every point spent. Its card is the one given, with the class filled in.</summary>
    public ArenaCharacter Make(PublicDetails card, bool male)
    {
        card.Class = heroClass;
        return new ArenaCharacter
        {
            PublicDets = card,
            CharacterClass = heroClass,
            Appearance = Looks(male),
            EquipedGear = Gear(),
            BaseAttributes = Attributes(),
            Skills = Skills(),
            HideHelmet = random.Next(3) == 0,
        };
    }

    private CharacterAppearance Looks(bool male)
    {
        return new CharacterAppearance
        {
            Male = male,
            SelectedSkinId = Any(BodyLooks.Skins),
            SelectedHairId = Any(BodyLooks.HairStyles),
            SelectedHairColorId = Any(BodyLooks.HairColors),
            SelectedFacialHairId = male ? Any(BodyLooks.Beards) : BodyLooks.Beards.First,
            SelectedFaceDecalOne = Seldom(BodyLooks.Scars),
            SelectedFaceDecalTwo = Seldom(BodyLooks.FaceMarks),
        };

        int Any(IdRange ids) => ids[random.Next(ids.Count)];
        int Seldom(IdRange ids) => random.Next(3) == 0 ? Any(ids) : ids.First;
    }

    private CharacterEquipedGear Gear()
    {
        // Picked once, so that a hero with a weapon in each hand carries two of the same type.
        var weapon = random.Pick(build.Weapons);
        var gear = new CharacterEquipedGear
        {
            MainHand = Maker().Weapon(weapon),
            Chest = Armor(ArmorEquipmentType.Chest),
            Pants = Armor(ArmorEquipmentType.Pants),
            Boots = Armor(ArmorEquipmentType.Shoes),
            Gloves = Armor(ArmorEquipmentType.Gloves),
            Helmet = Armor(ArmorEquipmentType.Helmet, fromLevel: 2),
            Shoulders = Armor(ArmorEquipmentType.Shoulders, fromLevel: 3),
            Back = Armor(ArmorEquipmentType.Back, fromLevel: 4),
            RingOne = Armor(ArmorEquipmentType.Ring, fromLevel: 5),
            Amulet = Armor(ArmorEquipmentType.Amulet, fromLevel: 7),
            RingTwo = Armor(ArmorEquipmentType.Ring, fromLevel: 10),
        };
        if (!gear.MainHand.IsTwoHanded)
        {
            gear.OffHand = build.OffHand switch
            {
                OffHand.Shield => Armor(ArmorEquipmentType.Shield),
                OffHand.Weapon => Maker().Weapon(weapon),
                _ => null,
            };
        }

        foreach (var item in gear.WornItems())
        {
            // A level 30 hero aims for 30 / 12 = 2 upgrades, and one below level 12 gets none.
            // Going through Smithing one level at a time keeps the price of the next upgrade in
            // step.
            while (item.CurrentUpgradeLevel < Math.Min(level / LevelsPerUpgrade, item.MaxUpgrades))
                Smithing.Upgrade(item);
        }
        return gear;

        ArenaArmorItem? Armor(ArmorEquipmentType slot, int fromLevel = 1) =>
            level >= fromLevel ? Maker().Armor(slot, build.Armor) : null;
    }

    private ItemMaker Maker()
    {
        // The cast drops the fraction. At level 1 the product stays below 1.24, so a piece is
        // common or, about one time in five, a step better; two steps need a level above 20.
        var steps = (int)(random.NextDouble() * (1.2 + RarityPerLevel * level));
        return new ItemMaker(Levels.TierAt(level), ItemRarity.Common + steps, random);
    }

    private CharacterAttributes Attributes()
    {
        // Rounded down, with the remainder going to the build's main attribute, so that the two
        // add up to the level: at level 10 a share of 0.25 gives 2 and 8.
        var vitality = (int)(level * build.VitalityShare);
        return new CharacterAttributes
        {
            TotalPoints = level,
            PointsSpent = level,
            Vitality = vitality,
            Strength = PointsIn(CharacterAttributesEnum.Strength),
            Dexterity = PointsIn(CharacterAttributesEnum.Dexterity),
            Intellect = PointsIn(CharacterAttributesEnum.Intellect),
        };

        int PointsIn(CharacterAttributesEnum attribute) => attribute == build.Attribute ? level - vitality : 0;
    }

    /// <summary>Each point goes to the least trained of the skills that are open.</summary>
    private CharacterSkills Skills()
    {
        // HasFlag also brings in rows shared between classes. These can be trained, but only rows
        // of this class alone count towards RequiredPointsInClass below.
        var tree = GameContent.Configuration.Arena.ArenaSkillData.FindAll(row => row.SkillClass.HasFlag(heroClass));
        var skills = new CharacterSkills { TotalPoints = level };
        for (var point = 0; point < level; point++)
        {
            var ownPoints = tree.Where(row => row.SkillClass == heroClass).Sum(row => LevelOf(row) + 1);
            // A skill is open when it is below its top level, enough points are in the class, and
            // its prerequisite, if the tree holds one, is at its own top level. Ties go to the
            // earlier row. The data must leave some skill open for every point, as MinBy gives
            // null when none is left.
            var next = tree.Where(row => !IsMastered(row) && row.RequiredPointsInClass <= ownPoints)
                .Where(row =>
                    tree.Find(other => other.SkillId == row.RequiredSkillId) is not { } first || IsMastered(first)
                )
                .MinBy(LevelOf)!;
            skills.SelectedSkills[next.SkillId] = LevelOf(next) + 1;
        }
        return skills;

        int LevelOf(ArenaSkillServerData row) => skills.SelectedSkills.GetValueOrDefault(row.SkillId, NotLearned);
        bool IsMastered(ArenaSkillServerData row) => LevelOf(row) == row.MaxSkillLevel;
    }

    private sealed record Build(
        CharacterClasses Class,
        ArmorClass Armor,
        CharacterAttributesEnum Attribute,
        float VitalityShare,
        WeaponType[] Weapons,
        OffHand OffHand
    );
}
