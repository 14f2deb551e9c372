using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using static BrinServer.ErrorResponse;

namespace Thranvale.LocalServer.Hosting;

internal sealed partial class Session
{
    private const int SecretLength = 32;

    /// <summary>A dismissed client is left to hang up by itself for so long. Were it cut off, it would reconnect.</summary>
    private static readonly TimeSpan TimeToHangUp = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A connection that has not signed in by then is cut, so that silent or half-sent ones cannot pile up on a shared
    /// server. Once signed in, a player may stay quiet for as long as they like.
    /// </summary>
    public static readonly TimeSpan TimeToSignIn = TimeSpan.FromSeconds(30);

    private readonly string sessionId = RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);
    private readonly TaskCompletionSource signedIn = new();

    /// <summary>
    /// Set once the sign-out has ended, and with it the world's work for the session. Whatever awaits it goes on
    /// elsewhere than in the world's turn.
    /// </summary>
    private readonly TaskCompletionSource signOutEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string? publicId;
    private bool hasTriedSignIn;

    /// <summary>Set as the sign-out begins, in the first transaction that tries it.</summary>
    private bool isSignOutBegun;

    /// <summary>Who is signed out, fixed as the sign-out begins: nobody, once taken over.</summary>
    private string? leaver;

    /// <summary>Completes once the sign-in has succeeded.</summary>
    public Task SignedIn => signedIn.Task;

    /// <summary>Raised once, as the first sign-in comes: the client is silent no more.</summary>
    public event Action? SignInBegun;

    [MemberNotNullWhen(true, nameof(publicId))]
    private bool IsLive => publicId is not null && !Line.IsOver;

    /// <summary>Completes once a sign-in has been tried, whether it succeeded or not, or at once if none has begun.</summary>
    public Task SignInTried { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Begins the sign-in, which waits its turn for the world while the connection reads on, and answers the first
    /// sign-in's task to every one.
    /// </summary>
    public Task SignIn(string? token)
    {
        if (!hasTriedSignIn)
        {
            Volatile.Write(ref hasTriedSignIn, true);
            SignInBegun?.Invoke();
            SignInTried = SignInAsync(token);
        }
        return SignInTried;
    }

    private async Task SignInAsync(string? token)
    {
        using var work = new WorldWork(this);
        try
        {
            Refusal.Unless(!string.IsNullOrWhiteSpace(token), "The sign-in was not valid.");
            await realm.InTurnAsync(transact => Arrive(transact, token!)).ConfigureAwait(false);
            signedIn.SetResult();
        }
        catch (Exception failure)
        {
            realm.Report(failure);
            Dismiss(ErrorIdType.WrongCredentials, (failure as Refusal)?.Message ?? "Your account could not be opened.");
        }
    }

    /// <summary>
    /// An account's last session that has not yet been seen out is seen out first, in the same turn, as it would have
    /// been had its sign-out come at once: the account's features hear of the player leaving before they arrive again.
    /// </summary>
    private void Arrive(Func<Action<Transaction>, bool> transact, string token)
    {
        Session? before = null;
        transact(world =>
        {
            var call = world.SignIn(token);
            before = realm.Online.GetValueOrDefault(call.Account.Id) is { IsAwaitingSignOut: true } last ? last : null;
            if (before is null)
                Welcome(call);
        });
        if (before is null)
            return;
        before.SignOutAlone(transact);
        transact(world => Welcome(world.SignIn(token)));
    }

    /// <summary>Counts from when the connection came, however late it is set.</summary>
    private void CutUnlessSignedIn() =>
        _ = Task.Delay(Left(TimeToSignIn, Line.Opened), realm.Time, ended.Token)
            .ContinueWith(
                _ =>
                {
                    if (signedIn.Task.IsCompleted)
                        return;
                    SayWhyLetGo(LetGoReason.NoSignIn, $"did not sign in within {TimeToSignIn.TotalSeconds:F0} s");
                    link.Close();
                },
                TaskScheduler.Default
            );

    private void Welcome(Call call)
    {
        var account = call.Account;
        account.Card.LastActiveTS = call.Now;
        call.Outbox.AfterCommit(() => TakeOver(account.Id));
        var answer = new AuthResponse(account.User, sessionId) { AppSettings = GameContent.Settings };
        call.Outbox.Send(account.Id, client => client.OnAuthenticateAsync(answer));
        foreach (var feature in realm.Features)
            feature.OnSignIn(call);
        call.Push(DataToUpdate.All);
    }

    private void TakeOver(string accountId)
    {
        if (Line.IsOver)
            return;

        realm
            .Online.GetValueOrDefault(accountId)
            ?.Dismiss(ErrorIdType.UserLoggedIn, "This account has signed in somewhere else.");
        publicId = accountId;
        realm.Online[accountId] = datagrams.Sessions[sessionId] = this;
    }

    /// <summary>The wait is set before the client can hear why, so that it counts from then.</summary>
    private void Dismiss(ErrorIdType why, string reason)
    {
        Line.IsOver = true;
        datagrams.Sessions.TryRemove(sessionId, out _);
        _ = Task.Delay(TimeToHangUp, realm.Time, ended.Token).ContinueWith(_ => link.Close(), TaskScheduler.Default);
        _ = Client.OnErrorAsync(new ErrorResponse(why, reason, fatal: true));
    }

    /// <summary>The link has ended, and the sign-out has yet to begin. Read it only within the world's turn.</summary>
    private bool IsAwaitingSignOut => hasLeft && !isSignOutBegun;

    /// <summary>
    /// Signs the player out within the world's turn, in a transaction of its own, and ends the sign-out; a fault in it
    /// is logged. When another session has taken the account over, the player has not left.
    /// </summary>
    public void SignOutAlone(Func<Action<Transaction>, bool> transact)
    {
        try
        {
            transact(SignOut);
        }
        catch (Exception failure)
        {
            realm.Report(failure);
        }
        finally
        {
            EndSignOut();
        }
    }

    /// <summary>
    /// Signs the player out within a transaction of the world's turn, which may be shared with other leavers. Done
    /// again, it does the same, for a transaction that failed and was rolled back; once the sign-out has ended, it does
    /// nothing.
    /// </summary>
    public void SignOut(Transaction world)
    {
        if (signOutEnded.Task.IsCompleted)
            return;
        if (!isSignOutBegun)
        {
            isSignOutBegun = true;
            leaver = IsLive ? publicId : null;
            Line.IsOver = true;
        }
        if (leaver is not null)
            SignOutAccount(world, leaver);
    }

    /// <summary>
    /// Ends the sign-out, whether it was committed or its fault logged: the world is done with the player.
    /// </summary>
    public void EndSignOut()
    {
        if (signOutEnded.Task.IsCompleted)
            return;
        if (leaver is not null)
        {
            foreach (var feature in realm.Features)
                feature.OnSignOutEnded(leaver);
        }
        signOutEnded.TrySetResult();
    }

    private void SignOutAccount(Transaction world, string accountId)
    {
        realm.Online.Remove(accountId);
        datagrams.Sessions.TryRemove(sessionId, out _);
        var call = world.As(accountId);
        call.Account.Card.LastActiveTS = call.Now;
        foreach (var feature in realm.Features)
            feature.OnSignOut(call);
    }
}
