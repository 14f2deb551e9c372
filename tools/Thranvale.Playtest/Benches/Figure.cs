namespace Thranvale.Playtest.Benches;

/// <summary>
/// One line of the bench: its name, which begins with the feature, its unit, and how it is measured. A figure with a
/// limit is one that the game promises to keep at or below it.
/// </summary>
internal sealed record Figure(string Name, string Unit, Func<Bench, double> Measure, double? Limit = null)
{
    public Figure WithLimit(double limit) => this with { Limit = limit };
}
