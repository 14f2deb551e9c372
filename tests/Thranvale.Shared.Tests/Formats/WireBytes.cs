using MessagePack;
using Thranvale.Shared.Formats;

namespace Thranvale.Shared.Tests.Formats;

/// <summary>Values to and from bytes written in hexadecimal, with blanks wherever they help the eye.</summary>
internal static class WireBytes
{
    public static byte[] Parse(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static byte[] Write<T>(T value) => MessagePackSerializer.Serialize(value, WireFormat.Options);

    public static T Read<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, WireFormat.Options);

    public static T Read<T>(string hex) => Read<T>(Parse(hex));

    public static void AssertWritten<T>(string hex, T value) => Assert.Equal(Parse(hex), Write(value));

    public static void AssertBegins<T>(string hex, T value) =>
        Assert.Equal(Parse(hex), Write(value)[..Parse(hex).Length]);

    /// <summary>The message of the innermost error of a read that must fail.</summary>
    public static string Failure<T>(string hex) =>
        Assert.Throws<MessagePackSerializationException>(() => Read<T>(hex)).GetBaseException().Message;
}
