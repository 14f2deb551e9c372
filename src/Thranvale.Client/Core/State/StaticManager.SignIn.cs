/*
 * Signs the player in to the identity service, as a guest or through the games services, and then
 * connects to the game server. InitIdentity tries this by itself at start-up, or shows the login
 * panel in debug mode or when the service is not available. Each path ends in FinishSignIn, where
 * a null user brings the panel back and a real one is stored before ConnectToServer runs. Attempt
 * turns a cancelled or failed call into that null, so the paths need no error handling of their
 * own.
 */
using Thranvale.Engine.Platform;
using Keys = BrinServer.Constants.PlayerPrefs.Login;

namespace Thranvale.Client.Core;

public sealed partial class StaticManager
{
    private const int GamesServicesRetries = 2;

    /// <summary>
    /// With 2 retries, a first use that keeps failing calls AuthenticateAsync three times: the
    /// count goes from 0 to 2, and the third refusal returns null. Later uses start from that 2 and
    /// give up at their first refusal.
    /// </summary>
    private int GamesServicesTries;

    public IIdentityUser? OMXIdentityUser { get; private set; }

    private static IIdentityService OMXIdentityAuth => Application.Service<IIdentityService>();
    private static IGamesServices GamesServices => Application.Service<IGamesServices>();

    public async void LogInAsGuest()
    {
        LoginPanel.SetActive(false);
        // LoginWithGamesServices reads this flag to choose between linking the guest and a plain
        // sign-in.
        Preferences.SetBool(Keys.SignedInAsGuest, true);
        FinishSignIn(await SignInAsGuest(), withGamesServices: false);
    }

    /// <summary>A former guest keeps their account, and the profile is linked to it if it is free.</summary>
    public async void LoginWithGamesServices()
    {
        LoginPanel.SetActive(false);
        var user =
            Preferences.GetInt(Keys.SignedInAsGuest) == 0 ? AutoLogInWithGamesServices() : LinkGuestToGamesServices();
        FinishSignIn(await user, withGamesServices: true);
    }

    /// <summary>Deletes the identity and quits. The game server is not told.</summary>
    public async void DeleteAccount()
    {
        if (OMXIdentityUser is not { } user || await Attempt("DeleteAsync", Delete) is null)
            return;
        Log.Info("User deleted successfully.");
        ExitGame();

        // DeleteAsync gives no result, so the user is returned in its place: null from Attempt
        // then means that the deletion failed, and the game does not quit.
        async Task<IIdentityUser> Delete()
        {
            await user.DeleteAsync();
            return user;
        }
    }

    /// <summary>Null, and a line in the log, for a call that is cancelled or fails.</summary>
    private static async Task<T?> Attempt<T>(string name, Func<Task<T>> call)
        where T : class
    {
        try
        {
            return await call();
        }
        catch (OperationCanceledException)
        {
            Log.Warning($"{name} was canceled.");
        }
        catch (Exception failure)
        {
            Log.Error($"{name} encountered an error: {failure.Message}");
        }
        return null;
    }

    private static Task<IIdentityUser?> SignInAsGuest() =>
        Attempt("SignInAnonymouslyAsync", OMXIdentityAuth.SignInAnonymouslyAsync);

    private static Task<string?> RequestAccessCode() =>
        Attempt("RequestServerSideAccess", GamesServices.RequestServerSideAccessAsync);

    private static async Task<IIdentityUser?> SignInWithFreshCode(string name) =>
        await RequestAccessCode() is { } code
            ? await Attempt(name, () => OMXIdentityAuth.SignInWithCredentialAsync(code))
            : null;

    private static async Task<IIdentityUser?> LinkGuestToGamesServices()
    {
        // The guest is signed in last, once a code is at hand, so a refusal by the games services
        // ends the method before any identity is touched.
        if (
            !await GamesServices.AuthenticateAsync()
            || await RequestAccessCode() is not { } code
            || await SignInAsGuest() is not { } guest
        )
            return null;

        // Kept outside the call because Attempt gives null for a cancelled link and for a failed
        // one alike. A cancelled link returns null, which brings the login panel back; a failed
        // one goes on to sign in with a newly requested code.
        Task<IIdentityUser>? link = null;
        var linked = await Attempt("LinkWithCredentialAsync", () => link = guest.LinkWithCredentialAsync(code));
        return linked is not null || link is { IsCanceled: true }
            ? linked
            : await SignInWithFreshCode("SignInWithCredentialAsync");
    }

    private async void InitIdentity()
    {
        var lack = await OMXIdentityAuth.CheckDependenciesAsync();
        if (lack is not null)
            Log.Error($"The identity service is not available: {lack}");

        Log.Info("CheckIfAllInited");
        if (_debugMode || lack is not null)
            LoginPanel.SetActive(true);
        else
            FinishSignIn(await AutoLogInWithGamesServices(), withGamesServices: true);
    }

    /// <summary>The retries are counted over the whole run, so only its first use has any.</summary>
    private async Task<IIdentityUser?> AutoLogInWithGamesServices()
    {
        while (!await GamesServices.AuthenticateAsync())
        {
            if (GamesServicesTries >= GamesServicesRetries)
                return null;
            GamesServicesTries++;
        }
        return await SignInWithFreshCode(nameof(AutoLogInWithGamesServices));
    }

    private void FinishSignIn(IIdentityUser? user, bool withGamesServices)
    {
        if (user is null)
        {
            LoginPanel.SetActive(true);
            return;
        }

        if (withGamesServices)
            Preferences.SetBool(Keys.GamesServicesLogin, true);
        OMXIdentityUser = user;
        Log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
        ConnectToServer();
    }
}
