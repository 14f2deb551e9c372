/*
 * Turns the name prefixes of a command line into a test for names.
 */
using System.CommandLine;

namespace Thranvale.Playtest;

/// <summary><c>--only PREFIX</c>, which may be given more than once.</summary>
internal sealed class OnlyOption : Option<string[]>
{
    public OnlyOption()
        : base("--only")
    {
        Description = "Only the names that begin with this.";
        HelpName = "PREFIX";
    }

    /// <summary>
    /// With no prefix given the list pattern fails and every name passes; matching is
    /// case-sensitive.
    /// </summary>
    public Predicate<string> Filter(ParseResult line) =>
        line.GetValue(this) is [_, ..] prefixes
            ? name => prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal))
            : static _ => true;
}
