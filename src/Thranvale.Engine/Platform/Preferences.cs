namespace Thranvale.Engine.Platform;

/// <summary>
/// Whole numbers and texts stored by key, from run to run. A change is on disk by the end of its frame. A key that
/// was never written, or holds the other kind of value, reads as the fallback.
/// </summary>
public static class Preferences
{
    private static PreferenceFile File => Application.Service<PreferenceFile>();

    public static bool Has(string key) => File[key] is not null;

    public static int GetInt(string key, int fallback = 0) => File[key] as int? ?? fallback;

    public static string GetString(string key, string fallback = "") => File[key] as string ?? fallback;

    /// <summary>A switch is stored as 1 or 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => File[key] = value;

    public static void SetString(string key, string value) => File[key] = value;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key) => File[key] = null;
}
