using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>One picture of the tour: its name, which begins with the feature, and how to get there.</summary>
/// <param name="Start">Null to go on from the stop before.</param>
internal sealed record Stop(string Name, Action<Driver> Arrange, DriverOptions? Start)
{
    /// <summary>Begins in an empty scene with no game.</summary>
    public static Stop OnEngine(string name, Action<Driver> arrange) => new(name, arrange, DriverOptions.BareEngine);

    /// <summary>Begins with the whole game, freshly started.</summary>
    public static Stop InGame(string name, Action<Driver> arrange, DriverOptions? options = null) =>
        new(name, arrange, options ?? new DriverOptions());

    /// <summary>Goes on from the stop before, which saves starting again.</summary>
    public static Stop Then(string name, Action<Driver> arrange) => new(name, arrange, null);
}
