using System.Text.RegularExpressions;
using Newtonsoft.Json.Serialization;

namespace BrinServer;

/// <summary>Shortens each word of a member's name to its first letters: TargetPos becomes TarPos.</summary>
public sealed partial class OMXNamingStrategy : NamingStrategy
{
    [GeneratedRegex(@"([A-Z])\w?([a-z])")]
    private static partial Regex WordStart { get; }

    protected override string ResolvePropertyName(string name) =>
        WordStart.Matches(name) is { Count: > 0 } starts ? string.Concat(starts.Select(start => start.Value)) : name;
}
