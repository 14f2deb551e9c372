using Thranvale.Engine.Platform;

namespace Thranvale.Client.Battle;

/// <summary>An asset that is made when it is first loaded, and arrives on a later frame.</summary>
public sealed class AssetReference<T>(string assetId, Func<T> make)
    where T : class
{
    public Task<T> LoadAsync()
    {
        Assets.Register(assetId, make);
        return Assets.LoadAsync<T>(assetId);
    }
}
