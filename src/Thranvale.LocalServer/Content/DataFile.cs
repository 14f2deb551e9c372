using Newtonsoft.Json;

namespace Thranvale.LocalServer.Content;

/// <summary>Reads the files under <c>Content/Data</c>, which are embedded by their bare names.</summary>
internal static class DataFile
{
    /// <summary>A misspelt member is an error, rather than a value that silently stays zero.</summary>
    private static readonly JsonSerializer Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public static T Read<T>(string name)
    {
        var stream = typeof(DataFile).Assembly.GetManifestResourceStream($"{name}.json")
            ?? throw new FileNotFoundException($"There is no data file named {name}.");
        using var reader = new JsonTextReader(new StreamReader(stream));
        return Strict.Deserialize<T>(reader)!;
    }
}
