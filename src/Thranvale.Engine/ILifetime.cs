namespace Thranvale.Engine;

/// <summary>Something that can own a tween or a delayed call, which then ends with it.</summary>
public interface ILifetime
{
    /// <summary>Safe to read from any thread.</summary>
    bool IsDestroyed { get; }
}

public static class LifetimeExtensions
{
    /// <summary>True for an object that is neither null nor destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this ILifetime? lifetime) =>
        lifetime is { IsDestroyed: false };
}
