using Thranvale.Client.Core;

namespace Thranvale.Desktop.Services;

/// <summary>The desktop's games service: whoever owns the data folder is signed in already.</summary>
public sealed class LocalProfile(bool exists) : IGamesServices
{
    public const string AccessCode = "profile";

    public Task<bool> AuthenticateAsync() => Task.FromResult(exists);

    public Task<string> RequestServerSideAccessAsync() => Task.FromResult(AccessCode);
}
