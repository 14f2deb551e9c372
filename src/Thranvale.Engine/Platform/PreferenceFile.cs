/*
 * Keeps the preferences in a dictionary that is filled from disk once, on construction, and read
 * and changed through the indexer. A change only sets a flag; SaveChanges, run in each frame's
 * Layout phase and on disposal, rewrites the whole file if the flag is set.
 */
using System.Buffers;
using System.Text.Json;

namespace Thranvale.Engine.Platform;

/// <summary>The preferences in memory, and the JSON object on disk that follows them.</summary>
internal sealed class PreferenceFile : IDisposable
{
    public const string Name = "preferences.json";

    private readonly string path = DataFolder.PathOf(Name);
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool hasChanged;

    public PreferenceFile()
    {
        // A root that is no object, or a value such as true, raises InvalidOperationException; 1.5
        // or a number too large for an int raises the JsonException in Load. Entries read before
        // the failure stay in memory.
        try
        {
            if (File.Exists(path))
                Load();
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be read and are now in {AtomicFile.SetAside(path)}.");
        }
        Application.Current.AddSystem(FramePhase.Layout, SaveChanges);
    }

    /// <summary>An int, a string, or null for none.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            // Values are compared by content, so storing 5 over 5 causes no write. The flag is
            // only ever raised here, so an equal value cannot cancel an earlier change.
            hasChanged |= !Equals(this[key], value);
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public void Dispose() => SaveChanges();

    private void Load()
    {
        // Fills the dictionary directly and not through the indexer, so that loading does not
        // count as a change.
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var value = entry.Value;
            values[entry.Name] =
                value.ValueKind == JsonValueKind.String ? value.GetString()!
                : value.TryGetInt32(out var number) ? number
                : throw new JsonException($"'{entry.Name}' is not a whole number.");
        }
    }

    private void SaveChanges()
    {
        if (!hasChanged)
            return;

        // Cleared first, so that a full disk is reported once for each change and not in every frame.
        hasChanged = false;
        var buffer = new ArrayBufferWriter<byte>();
        // The block must end before the buffer is written out, since disposing the writer flushes
        // its last bytes into it.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        AtomicFile.Write(path, buffer.WrittenSpan);
    }
}
