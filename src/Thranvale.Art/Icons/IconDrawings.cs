/*
 * Chooses the picture for each icon and each material, composed from the shared motifs. In a sum
 * the left drawing lies behind the right one, and calls such as Turned and At take effect in the
 * order they are written. IconArt asks For once per icon and Materials once for all, and keeps the
 * sprites, so the drawings here are built anew at each call.
 */
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Icons.Motifs;
using static Thranvale.Art.Icons.Pigments;

namespace Thranvale.Art.Icons;

internal static class IconDrawings
{
    /// <summary>
    /// The ids must differ, as IconArt makes them the keys of a dictionary. In 2002 the second fill
    /// covers just the left half of the first, which gives the gem two colours, and the gold lines
    /// go on top.
    /// </summary>
    public static IEnumerable<(int Id, Drawing Drawing)> Materials =>
        [
            (100, Ingot(Iron)),
            (101, Hide),
            (102, Spool),
            (1202, Three(Shard(Violet), 0.85f)),
            (
                2002,
                Of(
                    Fill(Blood, "M0-42L36-22Q36 18 0 44Q-36 18-36-22Z"),
                    Fill(Fire, "M0-42V44Q-36 18-36-22Z"),
                    Line(Gold, 4, "M-18-14L0 0L18-14M-13 6L0 18L13 6")
                )
            ),
        ];

    /// <summary>
    /// An icon without a case throws, so a new member of Icon needs one here. Some cases call For
    /// again to reuse another icon's picture, so a change to Arena or MainHand shows in WinArena or
    /// UpgradeWeapon too. Order matters within a case: in Season the leaf is moved to x 18 before
    /// Paired mirrors it, which puts its twin at -18. A sword turned by 225 degrees points down to
    /// the left, behind the skull or helmet.
    /// </summary>
    public static Drawing For(Icon icon) =>
        icon switch
        {
            Icon.Coins => Token(Gold) + Crown.Silhouette(Holy).Scaled(0.5f),
            Icon.Diamonds => Gem(Frost),
            Icon.Experience => FiveStar(Violet),
            Icon.AutoBattleToken => Token(Verdant)
                + Chevron(Bone).Turned(90).At(-9, 0, 0.5f)
                + Chevron(Bone).Turned(90).At(11, 0, 0.5f),
            Icon.SynergyStone => Of(Star(Color.Hex(0x2FC9B4), 3, 44, 44), Star(Color.Hex(0xBDFFF0), 4, 28, 9)),
            Icon.Title => Crown,

            Icon.Strength => Fist,
            Icon.Intellect => Book,
            Icon.Dexterity => Wing(Gold).At(-34, 8, 1.45f),
            Icon.Vitality => Heart(Blood),
            Icon.Health => Drop(Blood),
            Icon.Armor => Shield(Iron),
            Icon.MagicResistance => Shield(Violet) + Spark(Holy).Scaled(0.5f),
            Icon.Damage => Burst(Blood).Scaled(0.8f) + Sword.Turned(45),
            Icon.AttackSpeed => Slash(Gold) + Dagger.Turned(45).At(6, 6),
            Icon.Healing => Cross(Verdant).Scaled(1.1f),
            Icon.Power => Lightning(Gold),
            Icon.Time => Hourglass,

            Icon.Helmet => Helmet,
            Icon.Shoulders => Pauldron,
            Icon.Chest => Cuirass(Steel),
            Icon.Gloves => Glove,
            Icon.Pants => Trousers,
            Icon.Boots => Boot,
            Icon.Back => Cloak,
            Icon.Amulet => Amulet,
            Icon.Ring => Ring,
            Icon.MainHand => Sword.Turned(45).Scaled(1.15f),
            Icon.OffHand => Shield(Azure),

            Icon.Town => House,
            Icon.Hero => Flame(Blood).At(0, -24, 0.5f) + Helmet.At(0, 10, 0.8f),
            Icon.Inventory => Pack,
            Icon.Skills => Book.At(0, 12, 0.9f) + Spark(Gold).At(0, -22, 0.52f),
            Icon.Arena => Crossed(Sword).Scaled(1.15f),
            Icon.Expeditions => Map,
            Icon.Forge => Anvil.At(0, 14) + Hammer.Turned(-55).At(10, -20, 0.6f),
            Icon.Market => Purse,
            Icon.Quests => Scroll,
            Icon.Guild => Banner(Azure),
            Icon.Mail => Letter,
            Icon.Leaderboards => Trophy,
            Icon.Chat => Speech,
            Icon.Emotes => Smile,
            Icon.Settings => Cog,
            Icon.Waypoint => Pin,
            Icon.Treasure => Chest,
            Icon.Gift => Gift,
            Icon.Bastion => Tower,
            Icon.Raid => Horns + Skull(Blood).At(0, 6, 0.92f),
            Icon.Dominion => Of(Star(Verdant, 3, 45, 45)) + Banner(Blood).Scaled(0.6f),
            Icon.Season => Leaf(Fire).Turned(30).At(18, 4, 0.7f).Paired() + FiveStar(Gold).Scaled(0.7f),

            Icon.SlayMobs => Sword.Turned(225).Scaled(1.15f) + Skull(Verdant).Scaled(0.7f),
            Icon.SlayHeroes => Sword.Turned(225).Scaled(1.15f) + Helmet.Scaled(0.7f),
            Icon.WinArena => Marked(For(Icon.Arena), Crown),
            Icon.ClearNormal => Marked(Map, FiveStar(Gold)),
            Icon.ClearHard => Marked(Map, Skull(Bone)),
            Icon.ClearTorment => Marked(Map, Flame(Blood)),
            Icon.UpgradeArmor => Marked(Cuirass(Steel), Chevron(Verdant).Scaled(1.2f)),
            Icon.UpgradeWeapon => Marked(For(Icon.MainHand), Chevron(Verdant).Scaled(1.2f)),
            Icon.EpicItem => Marked(Chest, Gem(Violet)),
            Icon.LegendaryItem => Marked(Chest, Gem(Fire)),
            Icon.Salvage => Marked(BrokenBlade.Turned(35), Ingot(Iron)),
            _ => throw new ArgumentOutOfRangeException(nameof(icon)),
        };

    /// <summary>
    /// Puts a small mark on the lower right corner of a subject. The subject shrinks to 45 each way
    /// and moves up and left, from -49 to 41; the mark spans 26 each way about 23, from -3 to 49.
    /// Both stay inside the square.
    /// </summary>
    private static Drawing Marked(Drawing subject, Drawing mark) => subject.At(-4, -4, 0.9f) + mark.At(23, 23, 0.52f);
}
