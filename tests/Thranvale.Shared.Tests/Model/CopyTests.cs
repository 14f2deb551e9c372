/*
 * Checks that Copy makes a deep copy, first on a hero compared through its wire bytes, then on an
 * object graph with a cycle, shared references, a tuple, a two-dimensional array and a delegate.
 */
using BrinServer;
using Thranvale.Shared.Tests.Formats;

namespace Thranvale.Shared.Tests.Model;

public class CopyTests
{
    [Fact]
    public void A_copy_of_a_received_hero_is_independent_and_leaves_the_battle_behind()
    {
        var sent = new ArenaCharacter
        {
            Skills = { SelectedSkills = { [11] = 1 } },
            EquipedGear = new() { OffHand = new ArenaWeaponItem { Name = "Dirk" } },
        };
        var bytes = WireBytes.Write(sent);
        var hero = WireBytes.Read<ArenaCharacter>(bytes);
        // The bytes can't show this value, since hero still writes the same ones at the end with
        // it set. The copy's null therefore needs an assertion of its own.
        hero.ArenaSkills = [];

        var copy = hero.Copy();
        Assert.Equal(bytes, WireBytes.Write(copy));
        Assert.Null(copy.ArenaSkills);

        // Both changes go to the copy, one to a dictionary and one to nested gear. Any part still
        // shared would alter what hero writes.
        copy.Skills.SelectedSkills[11]++;
        copy.EquipedGear.StripData();
        Assert.Equal(bytes, WireBytes.Write(hero));
    }

    [Fact]
    public void Sharing_and_cycles_survive_wherever_the_reference_is_held()
    {
        var node = new Node { Callback = () => { } };
        node.Pair = (1, node.Hidden);
        node.Table = new object[,]
        {
            { node, "text", node.Hidden },
            { new WalletData(), 5, new int[0, 2] },
        };

        var copy = node.Copy();

        // One list is reached through the base class, the tuple and the table. It has to be copied
        // once and that copy used in the three places.
        Assert.NotSame(node.Hidden, copy.Hidden);
        Assert.Same(copy.Hidden, copy.Pair.List);
        Assert.Same(copy.Hidden, copy.Table[0, 2]);
        Assert.Same(copy, copy.Table[0, 0]);
        Assert.NotSame(node.Table[1, 0], copy.Table[1, 0]);
        // An array without elements is still an object, so it must be a new one too.
        Assert.NotSame(node.Table[1, 2], copy.Table[1, 2]);
        Assert.Null(copy.Callback);
    }

    private class Base
    {
        /// <summary>
        /// The backing field is private to Base, so a copier that looked at Node's own fields alone
        /// would miss it.
        /// </summary>
        public List<int> Hidden { get; } = [1];
    }

    private sealed class Node : Base
    {
        public Action? Callback;
        public (int Number, List<int> List) Pair;
        public object[,] Table = { };
    }
}
