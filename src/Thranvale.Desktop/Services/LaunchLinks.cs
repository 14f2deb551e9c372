using Thranvale.Client.Hub;
using Thranvale.Client.Integrations;

namespace Thranvale.Desktop.Services;

/// <summary>
/// A desktop opens the game by its command line: a link is its last argument, and who invited the installation an
/// option. A running game is not reached by later links.
/// </summary>
internal sealed class LaunchLinks(string? link, string? referrer) : IDeepLinks, IInstallReferrer
{
    public string LaunchAddress => link ?? "";

    public event Action<string>? Activated
    {
        add { }
        remove { }
    }

    public Task<string?> GetInstallReferrerAsync() => Task.FromResult(referrer);
}
