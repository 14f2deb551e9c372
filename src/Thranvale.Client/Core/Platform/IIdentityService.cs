namespace Thranvale.Client.Core;

/// <summary>Knows who the player is. Its tasks complete, fail or are cancelled.</summary>
public interface IIdentityService
{
    /// <summary>Null when the service is ready, and otherwise what it lacks.</summary>
    Task<string?> CheckDependenciesAsync();

    Task<IIdentityUser> SignInAnonymouslyAsync();

    /// <param name="accessCode">From <see cref="IGamesServices.RequestServerSideAccessAsync"/>.</param>
    Task<IIdentityUser> SignInWithCredentialAsync(string accessCode);
}

/// <summary>A signed-in user.</summary>
public interface IIdentityUser
{
    string UserId { get; }
    string DisplayName { get; }

    /// <summary>A fresh token for the game server. It is a secret.</summary>
    Task<string> TokenAsync();

    /// <summary>Makes the credential sign in to this user. Fails if it already belongs to another.</summary>
    Task<IIdentityUser> LinkWithCredentialAsync(string accessCode);

    Task DeleteAsync();
}
