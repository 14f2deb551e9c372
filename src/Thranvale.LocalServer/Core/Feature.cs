using BrinServer;

namespace Thranvale.LocalServer.Core;

/// <summary>
/// A slice of the server: its methods marked <see cref="ServesAttribute"/>, and these hooks. Each runs as one
/// transaction with the world to itself, so a feature needs no lock. Its own fields are neither stored nor rolled back.
/// </summary>
internal abstract class Feature
{
    /// <summary>At every start of the server, before anyone connects.</summary>
    public virtual void OnStart(Transaction world) { }

    /// <summary>After every connect. What it sends arrives between the sign-in's answer and the first data.</summary>
    public virtual void OnSignIn(Call call) { }

    public virtual void OnSignOut(Call call) { }

    /// <summary>
    /// Once the world is done with a player who left, whether their sign-out was committed or its fault logged: in the
    /// world's turn, but in no transaction, for what the feature keeps of the player beside the store.
    /// </summary>
    public virtual void OnSignOutEnded(string publicId) { }

    /// <summary>
    /// A datagram from a live session, with that session's id taken off it. It comes twice a second from everyone in a
    /// hub, so no account is opened for it: read with <c>Documents.Read</c> only what must be looked at.
    /// </summary>
    public virtual void OnDatagram(Transaction world, string publicId, UDPMessageWrapper message) { }

    /// <summary>Every <see cref="Realm.TickInterval"/>. Go by the time, not by counting: ticks can be skipped.</summary>
    public virtual void OnTick(Transaction world) { }
}
