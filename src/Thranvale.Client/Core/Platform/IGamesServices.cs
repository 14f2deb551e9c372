namespace Thranvale.Client.Core;

/// <summary>The platform's player profile.</summary>
public interface IGamesServices
{
    /// <summary>Signs in without asking the player anything.</summary>
    Task<bool> AuthenticateAsync();

    /// <summary>A fresh code that the identity service takes as a credential.</summary>
    Task<string> RequestServerSideAccessAsync();
}
