namespace Thranvale.Client.Hub;

/// <summary>Tells who invited this installation, where the store says so.</summary>
public interface IInstallReferrer
{
    /// <summary>The referrer text of the installation, or null. Throws when the service fails.</summary>
    Task<string?> GetInstallReferrerAsync();
}

/// <summary>The host's referrer service. A desktop installation has none, and so no referrer.</summary>
public static class InstallReferrer
{
    public static IInstallReferrer Service
    {
        get => Application.Service<Slot>().Service;
        set => Application.Service<Slot>().Service = value;
    }

    private sealed class Slot
    {
        public IInstallReferrer Service { get; set; } = new None();
    }

    private sealed class None : IInstallReferrer
    {
        public Task<string?> GetInstallReferrerAsync() => Task.FromResult<string?>(null);
    }
}
