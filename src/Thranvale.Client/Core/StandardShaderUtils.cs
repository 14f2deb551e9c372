using BrinServer;

namespace Thranvale.Client.Core;

/// <summary>Helpers for the standard material.</summary>
public static partial class StandardShaderUtils
{
    /// <inheritdoc cref="Utilities.Mod"/>
    public static int Mod(int x, int m) => Utilities.Mod(x, m);
}
