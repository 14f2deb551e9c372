/*
 * Turns an effect's number into a scene node that shows it. Table pairs each id with a small
 * recipe, mostly a call to a shared generator with a colour, a particle material and sizes.
 * Nothing is built when the table is filled; Build looks up the id and runs its recipe, and Ids
 * lists what can be asked for. To add an effect, give it an unused id in Table, and both members
 * pick it up.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Effects.Emitters;
using static Thranvale.Art.Effects.Generators;
using static Thranvale.Art.Icons.Pigments;

namespace Thranvale.Art.Effects;

/// <summary>Every effect by its id. Each plays from its start whenever it is shown.</summary>
public static class EffectModels
{
    /// <summary>From a unit's aim point down to its feet.</summary>
    private const float Feet = -1.15f;

    /// <summary>
    /// Two colours used by several recipes here, beside the shared pigments. Changing one recolours
    /// each effect that names it: Dusk serves 26, 27 and 33.
    /// </summary>
    private static readonly Color Dusk = Color.Hex(0x6A45B8);
    private static readonly Color Rose = Color.Hex(0xF0559A);

    /// <summary>
    /// Each value is a function, so its generator runs again on each Build and colours are read at
    /// that moment. Ids need not be consecutive or in order: 39 is absent, 91 stands before 82, and
    /// two are negative. The index form of the initializer lets a repeated id silently replace the
    /// earlier entry instead of throwing, so check that a new id is free. Recipes that pass Feet
    /// start 1.15 below the aim point, while 68, 69 and 73 pass 0 in the same place.
    /// </summary>
    private static readonly Dictionary<int, Func<Node>> Table = new()
    {
        // Weapon hits, and the test skills
        [-100] = () => Impact(Holy, Spark, 0.55f),
        [-101] = () => Impact(Steel, Spark, 0.45f),
        [0] = () => Skyfall(Violet, Star, 0.5f),
        [1] = () => Heal(Verdant, Plus, feet: -1),
        [2] = () => Aura(Violet, 1),

        // Mage
        [3] = () => Missiles.Bolt(Frost, 0.9f, Shard),
        [4] = () => Impact(Frost, Shard),
        [5] = () => Missiles.Bolt(Fire, 1.2f, Flame),
        [6] = () => Impact(Fire, Flame, 1.3f),
        [7] = () => Bubble(Fire, Flame),
        [8] = () => WeaponGlow(Fire, Flame),
        [9] = () => Blast(Fire, Flame, 4),
        [10] = () => Zone(Fire, Flame, Flame),

        // Warlock
        [11] = () => Missiles.Bolt(Violet),
        [12] = () => Impact(Violet, Smoke),
        [13] = () => Missiles.Bolt(Venom, 1.2f, Flame),
        [14] = () => Impact(Venom, Flame, 1.3f),
        [15] = () => CastGlow(Blood),
        [16] = () => Wreath(Blood, Drop, Feet, 0.3f),
        [17] = () => Drain(Blood),
        [18] = () => CastGlow(Violet),
        [19] = () => Wreath(Violet, Flame, Feet),
        [20] = () => Zone(Venom, Flame, Smoke),

        // Priest
        [21] = () => CastGlow(Holy),
        [22] = () => Pillar(Gold),
        [23] = () => Heal(Verdant, Plus),
        [24] = () => Bubble(Holy, Spark),
        [25] = () => Heal(Verdant, Plus, Feet, 1.3f),
        [26] = () => CastGlow(Dusk),
        [27] = () => Wreath(Dusk, Smoke, Feet),
        [28] = () => Blast(Holy, Plus, 4, Feet),
        [29] = () => Daze(Gold),

        // Assassin
        [30] = () => Slash(Rose, roll: 20, size: 3),
        [31] = () => Slash(Rose, roll: -30, size: 3.2f),
        [32] = () => Puff(Iron),
        [33] = () => Puff(Dusk),
        [34] = () => Puff(Venom),
        [35] = () => WeaponGlow(Venom, Drop),
        [36] = () => Wreath(Venom, Soft, Feet, 0.35f),
        [37] = () => Wreath(Rose, Shard, Feet),
        [38] = () => Slash(Rose, roll: 0, size: 6, arcs: 3),
        [40] = () => Aura(Rose, 0.9f),

        // Ranger
        [41] = () => Missiles.Arrow(Holy),
        [42] = () => Impact(Holy, Spark, 0.7f),
        [43] = () => CastGlow(Frost),
        [44] = () => Missiles.Arrow(Fire),
        [45] = () => Impact(Gold, Spark),
        [46] = () => CastGlow(Venom),
        [47] = () => Missiles.Arrow(Gold, Star),
        [48] = () => Impact(Gold, Star, 0.9f),
        [49] = () => CastGlow(Gold),
        [50] = () => Mark(Blood, Painted("target", Motifs.Target(Blood))),
        [51] = () => Missiles.Arrow(Azure),
        [52] = () => Impact(Azure, Spark, 0.8f),
        [53] = () => Zone(Gold, Painted("arrow", Motifs.Shaft(Steel).Turned(180)), Spark),

        // Druid
        [54] = () => Missiles.Arrow(Verdant, Leaf),
        [55] = () => CastGlow(Verdant),
        [56] = () => Impact(Verdant, Leaf),
        [57] = () => Missiles.Arrow(Violet, Soft),
        [58] = () => Impact(Violet, Shard, 0.8f),
        [59] = () => Lightning(Frost),
        [60] = () => Impact(Frost, Spark, 0.8f),
        [61] = () => Heal(Verdant, Leaf),
        [62] = () => Zone(Verdant, Drop, Plus, 3.3f),
        [63] = () => Skyfall(Frost, Star, 0.5f),

        // Warrior
        [64] = () => Slash(Blood, roll: 30),
        [65] = () => Slash(Fire, roll: 75, height: 1.1f, size: 4.6f),
        [66] = () => Slash(Fire, roll: 60, height: 1.1f),
        [67] = () => Slash(Blood, roll: 0, size: 5.2f, arcs: 2),
        [68] = () => Wreath(Blood, Flame, 0, 0.55f),
        [69] = () => Wreath(Fire, Flame, 0, 0.75f),

        // Guardian
        [70] = () => Chain(Gold),
        [71] = () => Chain(Blood),
        [72] = () => Blast(Azure, Shard, 4),
        [73] = () => Wreath(Gold, Flame, 0, 0.8f),
        [74] = () => Mark(Frost, Painted("shield", Motifs.Shield(Steel)), 0.5f),

        // Paladin
        [75] = () => Slash(Gold, roll: 75, height: 1.1f, size: 4.6f),
        [76] = () => Slash(Gold, roll: 60, height: 1.1f),
        [77] = () => Skyfall(Gold, Sword, 0.3f, 2.8f, upsideDown: true),
        [78] = () => Skyfall(Holy, Painted("hammer", Motifs.Hammer), 0.3f, upsideDown: true),
        [79] = () => Blast(Gold, Spark, 4),
        [80] = () => Aura(Holy, 1.1f),
        [81] = () => Aura(Gold, 1.4f),
        [91] = () => Mark(Gold, Sword),

        // Bosses
        [82] = () => Missiles.Bolt(Blood, 2, Flame),
        [83] = () => Impact(Blood, Flame, 2),
        [84] = () => Blast(Blood, Flame, 4.5f),
        [85] = () => Heal(Fire, Flame, size: 3),
        [86] = () => Blast(Bronze, Smoke, 4.5f),
        [87] = () => Impact(Frost, Spark, 2.2f),
        [88] = () => WeaponGlow(Frost, Shard),
        [89] = () => Skyfall(Frost, Painted("thunder", Motifs.Lightning(Frost)), 0.3f, 3.4f),
        [90] = () => Heal(Frost, Shard, size: 3),
    };

    /// <summary>
    /// A view of the table's own keys, not a copy. Take no meaning from their order, since a
    /// Dictionary does not promise one.
    /// </summary>
    public static IReadOnlyCollection<int> Ids => Table.Keys;

    /// <summary>
    /// A property, so Painted is called each time a recipe reads it, and not when the class is
    /// initialized. It serves 77 and 91, which keeps their picture the same.
    /// </summary>
    private static Material Sword => Painted("sword", Motifs.Sword);

    /// <summary>
    /// Finds the recipe and calls it at once, so each call runs the generator anew and hands its
    /// node to the caller. An id that is not in Table, such as 39, throws KeyNotFoundException;
    /// check Ids first if the number may be unknown.
    /// </summary>
    public static Node Build(int id) => Table[id]();
}
