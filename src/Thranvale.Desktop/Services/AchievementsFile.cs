/*
 * Keeps achievement progress in memory and in a text file. Entries reads the file at its first use
 * and is the copy that later questions are answered from. Unlock and Increment go through Save,
 * which changes that copy and rewrites the file.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Thranvale.Client.Integrations;
using Thranvale.Engine;
using Thranvale.Engine.Platform;

namespace Thranvale.Desktop.Services;

/// <summary>
/// The desktop's games service keeps the achievements in a file of the data folder: a line for each, its id and the
/// steps made toward it, or "unlocked". Whoever owns the folder is signed in.
/// </summary>
internal sealed partial class AchievementsFile : IAchievementsService
{
    public const string FileName = "achievements.txt";

    private const string Unlocked = "unlocked";

    private OrderedDictionary<string, string> Entries
    {
        get => field ??= Read();
        set;
    }

    public bool IsSignedIn => true;

    public bool IsUnlocked(string id) => Entries.GetValueOrDefault(id) == Unlocked;

    public int StepsOf(string id) => int.TryParse(Entries.GetValueOrDefault(id), out var steps) ? steps : 0;

    public void Unlock(string id)
    {
        // An achievement that is already unlocked causes no write.
        if (!IsUnlocked(id))
            Save(id, Unlocked);
    }

    /// <summary>
    /// An id without an entry counts from 0, so steps of 3 and then 2 save 3 and then 5.
    /// </summary>
    public void Increment(string id, int steps) =>
        Save(id, (StepsOf(id) + steps).ToString(CultureInfo.InvariantCulture));

    public void ShowAll()
    {
        var earned = Entries.Where(entry => entry.Value == Unlocked).Select(entry => Spaced(entry.Key)).ToList();
        var partly = Entries.Count - earned.Count;
        TutorialManager.Instance.ShowAnouncement(
            earned.Count == 0
                ? $"No achievements yet, and {partly} under way.\nClear an expedition to earn your first!"
                : $"Achievements earned: {earned.Count}, and {partly} under way.\n{string.Join(", ", earned)}"
        );
    }

    /// <summary>
    /// Matches the empty place between a small letter and a capital or digit, so nothing is lost:
    /// "FirstClear10" becomes "First Clear 10".
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordStart { get; }

    private static string Spaced(string id) => WordStart.Replace(id, " ");

    private static OrderedDictionary<string, string> Read()
    {
        var entries = new OrderedDictionary<string, string>();
        foreach (var line in DataFolder.ReadLines(FileName))
        {
            // A line must be exactly an id, one space and a value, so an id cannot contain a
            // space. If an id appears twice, the later value wins.
            if (line.Split(' ') is [var id, var value] && (value == Unlocked || int.TryParse(value, out _)))
                entries[id] = value;
            else
                Log.Warning($"An unreadable line of {FileName} was skipped.");
        }
        return entries;
    }

    private void Save(string id, string value)
    {
        Entries[id] = value;
        DataFolder.WriteLines(FileName, Entries.Select(entry => $"{entry.Key} {entry.Value}"));
    }
}
