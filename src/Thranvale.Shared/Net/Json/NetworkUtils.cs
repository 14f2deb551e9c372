using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Thranvale.Shared.Net;

namespace BrinServer;

public static class NetworkUtils
{
    /// <summary>Reads the JSON objects that follow one another in a text, up to the first bad one. Never throws.</summary>
    /// <param name="remaining">What is left unread: from its opening brace, an object that was cut off or malformed.</param>
    public static List<T> DeserializeObjects<T>(string text, out string remaining, INetLog log)
    {
        List<T> objects = [];
        var serializer = JsonSerializer.Create(NetworkSerializerSettings.CustomJsonSerializerSettings);
        using var reader = ReaderOf(text);
        var start = 0;
        var isWellFormed = false;
        try
        {
            for (; reader.Read(); isWellFormed = false)
            {
                start = Math.Clamp(reader.LinePosition - 1, 0, text.Length);
                // In two steps, as the serializer reports a text that is cut off just as it does a wrong member.
                var value = JToken.Load(reader);
                (isWellFormed, start) = (true, Math.Min(reader.LinePosition, text.Length));
                if (serializer.Deserialize<T>(value.CreateReader()) is { } read)
                    objects.Add(read);
            }
            remaining = "";
        }
        catch (Exception failure)
        {
            log.Error(failure.ToString());
            remaining =
                failure is not JsonException ? text
                : isWellFormed ? ""
                : text[start..];
        }
        return objects;
    }

    internal static JsonTextReader ReaderOf(string text) =>
        new(new StringReader(text)) { SupportMultipleContent = true, DateParseHandling = DateParseHandling.None };
}
