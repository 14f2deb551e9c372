using System.Diagnostics.CodeAnalysis;

namespace Thranvale.LocalServer.Core;

/// <summary>
/// Turns an operation down. Nothing it did is kept or pushed; the player is shown the reason, and the call is answered
/// with null or false, because an error answer would be retried for hours.
/// </summary>
public sealed class Refusal(string reason) : Exception(reason)
{
    public static void Unless([DoesNotReturnIf(false)] bool isAllowed, string reason)
    {
        if (!isAllowed)
            throw new Refusal(reason);
    }
}
