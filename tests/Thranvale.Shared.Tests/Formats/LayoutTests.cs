/*
 * Holds the record types to Layouts.txt, where a line names a type and then its members in key
 * order. For each line it builds sample bytes, reads them into the record, writes them back and
 * compares, then checks the key of each named field.
 */
using System.Reflection;
using BrinServer;
using MessagePack;
using Thranvale.Shared.Formats;

namespace Thranvale.Shared.Tests.Formats;

public class LayoutTests
{
    public static TheoryData<string> Layouts =>
        [
            .. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Formats", "Layouts.txt"))
                .Where(line => line[0] != '#'),
        ];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_record_has_each_member_at_its_key_and_in_its_form(string layout)
    {
        var words = layout.Split(' ');
        var type = typeof(WalletData).Assembly.GetType($"BrinServer.{words[0]}", throwOnError: true)!;
        var slots = words[1..].Select(word => word.Split(':')).ToList();
        // Up to 15 slots fit in the one-byte array header, so 2 gives 92; from 16 on it takes
        // three bytes, so 22 gives dc0016.
        var header = slots.Count < 16 ? $"9{slots.Count:x}" : $"dc{slots.Count:x4}";
        var bytes = WireBytes.Parse(header + string.Concat(slots.Select((slot, key) => Sample(slot[^1], key))));

        var record = MessagePackSerializer.Deserialize(type, bytes, WireFormat.Options);

        Assert.Equal(bytes, MessagePackSerializer.Serialize(type, record, WireFormat.Options));
        // Equal bytes cannot show two fields of the same form swapped, so each key is looked up by
        // name. A lone "-" is a key without a member.
        foreach (var (key, slot) in slots.Index().Where(entry => entry.Item is not ["-"]))
            Assert.Equal(key, type.GetField(slot[0])!.GetCustomAttribute<KeyAttribute>()!.IntKey);
    }

    /// <summary>
    /// Most samples carry the key, so that neighbours differ: key 2 gives 03 as an int and a1 43,
    /// "C", as text.
    /// </summary>
    private static string Sample(string form, int key) =>
        form switch
        {
            "int" => $"{key + 1:x2}",
            "long" => $"cf 00 00 01 00 00 00 00 {key:x2}",
            "float" => $"ca 3f 80 00 {key:x2}",
            "bool" => "c3",
            "text" => $"a1 {'A' + key:x2}",
            "bin" => $"c4 01 {key:x2}",
            "array" => "90",
            "map" => "80",
            "pair" => "92 02 fd",
            "date" => $"92 d6 ff 65 88 8d c0 {key:x2}",
            "record" or "-" => "c0",
            _ => throw new ArgumentException($"No sample of {form}."),
        };
}
