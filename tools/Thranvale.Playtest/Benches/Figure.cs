namespace Thranvale.Playtest.Benches;

/// <summary>One line of the bench: its name, which begins with the feature, its unit, and how it is measured.</summary>
internal sealed record Figure(string Name, string Unit, Func<Bench, double> Measure);
