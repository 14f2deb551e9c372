/*
 * Groups a flat list of stops into runs, then trims each to what the wanted stops need.
 */
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>Stops that follow one another in one run of the application.</summary>
internal sealed record Walk(DriverOptions Start, List<Stop> Stops)
{
    /// <summary>The shortest walks that reach every wanted stop.</summary>
    public static List<Walk> Plan(IEnumerable<Stop> stops, Predicate<string> isWanted)
    {
        var walks = new List<Walk>();
        var names = new HashSet<string>();
        foreach (var stop in stops)
        {
            if (!names.Add(stop.Name))
                throw new ArgumentException($"Two stops are named '{stop.Name}'.", nameof(stops));
            if (stop.Start is not null)
                walks.Add(new Walk(stop.Start, []));
            // The first stop must have a Start, or there is no walk to index here.
            walks[^1].Stops.Add(stop);
        }

        // With only B wanted of A, B and C, A and B stay, as B builds on A. With none wanted the
        // index is -1, so the slice is empty and the walk is dropped.
        return
        [
            .. walks
                .Select(walk => walk with { Stops = walk.Stops[..(walk.Stops.FindLastIndex(IsWanted) + 1)] })
                .Where(walk => walk.Stops.Count > 0),
        ];

        bool IsWanted(Stop stop) => isWanted(stop.Name);
    }
}
