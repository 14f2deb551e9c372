using Thranvale.LocalServer.Core;

namespace Thranvale.Playtest.Driving;

/// <summary>The player that a driver signs in as: what the server does to a fresh account first.</summary>
public sealed record Account(Action<Call> Prepare)
{
    /// <summary>Has no hero yet, and so begins on the character screen.</summary>
    public static readonly Account New = new(static _ => { });

    public static readonly Account Veteran = new(Driving.Veteran.Prepare);

    public Account With(Action<Call> edit) => new(Prepare + edit);
}
