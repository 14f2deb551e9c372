/*
 * Prepares an account on the game's local server under a token, then connects a bare protocol
 * client and signs it in with that token.
 */
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Tests;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Net;

namespace Thranvale.Client.Tests.Hub;

/// <summary>A second player on the game's own server, who speaks only the protocol.</summary>
internal static class Peer
{
    public static TestClient SignIn(Driver game, string token, Action<Call> prepare)
    {
        game.Server!.Prepare(token, call =>
        {
            // Level 5 is set first, so the caller's own preparation can still change it.
            Levels.Set(call.Account, 5);
            prepare(call);
        });
        var peer = game.WaitFor(TestClient.ConnectAsync(game.Server.Endpoint, new Quiet()));
        game.WaitFor(peer.SignInAsync(token));
        // Empties the pushes that signing in brought, so the caller sees only later ones.
        peer.TakePushes();
        return peer;
    }

    private sealed class Quiet : INetLog
    {
        public void Info(string message) { }

        /// <summary>
        /// Throws, so that an error logged by the connection is not passed over in silence.
        /// </summary>
        public void Error(string message) => throw new InvalidOperationException(message);
    }
}
