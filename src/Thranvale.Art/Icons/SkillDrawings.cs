/*
 * Pairs skill ids with finished icons, each composed from motifs and set on a coloured tile. All
 * lists the subjects in rows; Row numbers a row's subjects upward from its first id and passes
 * each to Tile, which paints the background and lays the subject over it. Class rows take their
 * colour from ClassDrawings, while the rows from 10001, 20001 and 30001 name a pigment directly. A
 * last group makes one icon for each entry of ClassDrawings. Ids come from position alone, so the
 * order of subjects is part of the data.
 */
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Icons.Motifs;
using static Thranvale.Art.Icons.Pigments;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Art.Icons;

/// <summary>Each skill's icon: what it does, on a tile in the colour of its class.</summary>
internal static class SkillDrawings
{
    /// <summary>
    /// The id of the first entry in ClassDrawings.All; the one at index 3 gets 50003. Reordering
    /// that list therefore moves these icons to other ids.
    /// </summary>
    private const int FirstSynergy = 50000;
    /// <summary>
    /// Degrees, clockwise, that tip an upright motif toward the upper right. A comet's head at
    /// 0,-20 lands near 14,-14, which is where the second Warlock icon puts its skull. Negated, it
    /// tips the motif to the upper left.
    /// </summary>
    private const float Flight = 45;
    /// <summary>
    /// Degrees that turn an upward motif to point down and a little to the left. With 20 more it is
    /// 225, the exact opposite of Flight, and a comet's head then lands near -14,14, where the last
    /// Druid icon puts its star.
    /// </summary>
    private const float Fall = 205;

    /// <summary>
    /// It has no id and is not part of All, so a caller has to ask for it by name.
    /// </summary>
    public static Drawing Missing => Tile(Iron, Spark(Steel).Scaled(0.6f));

    /// <summary>
    /// Each read runs all the spreads and builds every drawing again, so a caller that needs the
    /// list repeatedly should keep it. Within a row the position decides the id: the Mage row
    /// starts at 101 and has seven subjects, giving 101 to 107. Add a subject at the end of its
    /// row, since one put in the middle would shift the ids of those after it. Class rows start 100
    /// apart, so a row may hold at most 100 subjects before it runs into the next. Inside a
    /// subject, what stands to the right of a plus is painted over what stands to the left.
    /// </summary>
    public static IEnumerable<(int Id, Drawing Drawing)> All =>
        [
            .. Row(
                101,
                Class.Mage,
                Shard(Frost).At(-20, 18, 0.45f).Turned(Flight)
                    + Shard(Frost).At(20, 18, 0.45f).Turned(Flight)
                    + Shard(Frost).Turned(Flight),
                Comet(Fire).Turned(Flight),
                Shield(Blood, Gold) + Flame(Fire).Scaled(0.55f),
                Flame(Fire) + Sword.Scaled(0.9f).Turned(20),
                Flame(Fire).At(0, -29, 0.4f).Around(7) + Burst(Gold).Scaled(0.4f),
                Halo(Blood).At(0, 31) + Three(Comet(Fire), 0.6f).Turned(Fall).At(0, -6),
                Flame(Fire) + Crossed(Sword).Scaled(0.95f)
            ),
            .. Row(
                201,
                Class.Warlock,
                Comet(Violet).Turned(Flight),
                Comet(Venom).Scaled(1.05f).Turned(Flight) + Skull(Bone).At(14, -14, 0.42f),
                Drop(Blood) + Skull(Bone).At(0, 14, 0.45f),
                Three(Drop(Blood), 0.7f) + Skull(Bone).At(0, 8, 0.34f),
                Whirl(Violet) + Heart(Blood).At(0, 3, 0.55f),
                Rays(Violet) + Eye(Violet),
                Three(Flame(Venom), 0.75f).At(0, -6) + Skull(Bone).At(0, 18, 0.55f)
            ),
            .. Row(
                301,
                Class.Priest,
                Burst(Gold).At(0, 24, 0.5f) + Lightning(Holy).At(0, -4, 0.9f),
                Rays(Holy) + Cross(Verdant).Scaled(0.75f),
                Of(Disc(Frost, 0, 0, 42), Disc(Azure, 0, 0, 36)) + Shield(Holy, Gold).Scaled(0.62f),
                Wing(Bone).Paired() + Cross(Verdant).At(0, 8, 0.75f),
                Flame(Violet) + Skull(Steel).At(0, 12, 0.55f),
                Burst(Gold) + Cross(Bone).Scaled(0.5f),
                Wing(Gold).Paired() + Heart(Blood).At(0, 14, 0.6f) + Halo(Holy).At(0, -30, 0.55f)
            ),
            .. Row(
                401,
                Class.Assassin,
                Slash(Blood) + Dagger.Turned(Flight).At(4, 4),
                Crossed(Dagger).Scaled(1.1f),
                Hood.At(0, -8, 0.8f) + Cloud(Iron).At(0, 24, 0.85f),
                Cloud(Venom).At(0, -18, 0.9f)
                    + Of(Line(Bone, 4, "M8 0L18-14"), Disc(Iron.Darker(0.4f), 0, 18, 23), Disc(Steel, -8, 10, 4)),
                Blade(Venom).Turned(215).At(6, -6, 0.9f) + Drop(Venom).At(24, 22, 0.42f),
                Wing(Blood).At(-6, -4).Mirrored() + Boot.At(8, 2, 0.8f),
                Whirl(Steel) + Crossed(Dagger).Scaled(0.7f)
            ),
            .. Row(
                501,
                Class.Ranger,
                (Bow + Shaft(Steel)).Turned(Flight),
                Three(Shaft(Steel), 0.85f).Turned(Flight),
                Shaft(Gold).Turned(65).At(0, 16) + Daze.At(0, -24),
                Target(Blood),
                Of(Line(Gold, 5, "M-38 34L-22-22L6 28"))
                    + Spark(Holy).At(-22, -24, 0.35f)
                    + Shaft(Steel).Turned(24).At(20, -4, 0.8f),
                Shaft(Fire).At(0, -22, 0.6f).Around(6),
                Halo(Gold).At(0, 31) + Three(Shaft(Steel), 0.75f).Turned(Fall).At(0, -4)
            ),
            .. Row(
                601,
                Class.Druid,
                Leaf(Verdant).At(-16, -14, 0.55f)
                    + Leaf(Venom).Turned(90).At(16, 18, 0.55f)
                    + Shaft(Venom).Turned(Flight),
                Silence.At(-12, -14, 0.7f) + Shaft(Frost).Turned(60).At(4, 18, 0.9f),
                Leaf(Verdant).Turned(25) + Cross(Bone).At(22, 22, 0.45f),
                Lightning(Frost),
                Three(Lightning(Frost), 0.75f).At(0, 6) + Cloud(Iron).At(0, -27, 0.7f),
                Three(Drop(Verdant), 0.36f).At(0, 22) + Cloud(Steel).At(0, -17, 0.95f),
                Comet(Azure).Turned(Fall + 20) + FiveStar(Holy).At(-14, 14, 0.62f)
            ),
            .. Row(
                701,
                Class.Warrior,
                Slash(Bone) + Sword.Turned(Flight).At(4, 4),
                Burst(Fire).At(14, -8, 0.7f) + Axe.Turned(20).At(-8, 2, 0.9f),
                Whirl(Bone) + Axe.Turned(30).Scaled(0.75f),
                Shield(Iron) + Lightning(Soot).Scaled(0.9f) + Hammer.Turned(-40).At(20, 12, 0.6f),
                Fist.At(-10, 6, 0.85f) + Silence.At(20, -20, 0.5f),
                Flame(Blood) + Fist.At(0, 10, 0.6f),
                Flame(Fire) + Horns.At(0, 12, 0.85f) + Helmet.At(0, 12, 0.65f)
            ),
            .. Row(
                801,
                Class.Guardian,
                Chain(Gold).Turned(Flight),
                Chain(Gold).Turned(Flight).Paired() + Heart(Frost).Scaled(0.42f),
                Chain(Blood).Turned(-Flight) + Skull(Bone).At(20, -18, 0.48f),
                Burst(Gold).At(14, -10, 0.7f) + Shield(Azure).Turned(18).At(-8, 6, 0.8f),
                Halo(Bronze).At(0, 28) + Burst(Fire).At(0, 20, 0.5f) + Hammer.Turned(165).At(0, -8, 0.8f),
                Flame(Gold) + Heart(Blood).At(0, 14, 0.6f),
                Shield(Iron) + Chevron(Gold).At(0, -10, 0.55f) + Chevron(Gold).At(0, 10, 0.55f)
            ),
            .. Row(
                901,
                Class.Paladin,
                Slash(Holy) + Blade(Holy).Turned(Flight).At(4, 4),
                Rays(Holy) + Wing(Bone).Paired() + Blade(Holy).Turned(180),
                Burst(Holy) + Of(Hoop(Fire, 6, 0, 0, 17)),
                Rays(Holy) + Hammer.Turned(35).Scaled(0.9f),
                Rays(Holy) + Glove.Scaled(0.9f) + Cross(Verdant).At(2, 6, 0.36f),
                Halo(Holy).At(0, 26) + Shield(Azure, Gold).At(0, -6, 0.78f),
                Halo(Holy).At(0, 28) + Wing(Bone).Paired() + Crown.At(0, -2, 0.62f)
            ),
            .. Row(
                10001,
                Azure,
                Cuirass(Violet),
                Hat,
                Book,
                Staff(Frost).Turned(30),
                Crossed(Staff(Violet)) + Spark(Holy).At(0, -28, 0.35f)
            ),
            .. Row(
                20001,
                Bronze,
                Cuirass(Steel) + Heart(Blood).At(22, 22, 0.45f),
                Helmet,
                Fist,
                Crossed(Axe),
                Anvil.At(0, 16, 0.9f) + Sword.Turned(75).At(0, -20, 0.9f)
            ),
            .. Row(
                30001,
                Verdant,
                Boot,
                Cuirass(Bronze) + Heart(Blood).At(22, 22, 0.45f),
                Eye(Gold),
                Bow.Turned(-Flight) + Dagger.Turned(-Flight),
                Target(Gold) + Dagger.Turned(215).At(12, -14, 0.75f)
            ),
            .. ClassDrawings.All.Select(
                (entry, i) =>
                    (
                        FirstSynergy + i,
                        Tile(entry.Color, Of(Star(Gold, 8, 47, 34), Disc(Soot, 0, 0, 32)) + entry.Symbol.Scaled(0.62f))
                    )
            ),
        ];

    /// <summary>
    /// Looks up the tile colour from the class, so that a skill's tile matches the class's colour
    /// elsewhere, then leaves the numbering to the overload that takes a colour.
    /// </summary>
    private static IEnumerable<(int, Drawing)> Row(int firstId, Class owner, params Drawing[] subjects) =>
        Row(firstId, ClassDrawings.ColorOf(owner), subjects);

    /// <summary>
    /// The index starts at 0, so the third subject of a row that begins at 301 gets 303. Select is
    /// lazy: tiles are made when the spread in All walks the row, and a row without subjects adds
    /// nothing.
    /// </summary>
    private static IEnumerable<(int, Drawing)> Row(int firstId, Color color, params Drawing[] subjects) =>
        subjects.Select((subject, i) => (firstId + i, Tile(color, subject)));

    /// <summary>
    /// Takes a subject drawn at full motif size and does the shrinking itself, so callers scale
    /// only to balance the parts of a subject against each other. Scales multiply: a class symbol
    /// at 0.62 ends up at 0.62 × 0.9, about 0.56.
    /// </summary>
    private static Drawing Tile(Color color, Drawing subject)
    {
        // A square from -48 to 48 whose corners begin to curve 10 units before each end. The fill
        // and the border share it, so the border follows the edge exactly.
        const string outline = "M-38-48H38Q48-48 48-38V38Q48 48 38 48H-38Q-48 48-48 38V-38Q-48-48-38-48Z";
        // The dark base comes first, then the glow, then the border, and the subject on top. The
        // border is 3 wide and centred on the outline, so its inner edge is at 46.5; at 0.9 a
        // motif that reaches 48 stops at 43.2 and stays clear of it.
        return Flat(
                Fill(color.Darker(0.62f), outline),
                Glow(color.WithAlpha(0.85f), 48),
                Line(color.Darker(0.15f), 3, outline)
            ) + subject.Scaled(0.9f);
    }
}
