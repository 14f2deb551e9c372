using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Platform;

/// <summary>
/// Assets by address. Each is made on the main thread when it is first asked for, and kept. Register a template as
/// a <c>Func&lt;Node&gt;</c>, so that what is kept is the function and not one copy.
/// </summary>
public static class Assets
{
    private static Catalogue Known => Application.Service<Catalogue>();

    public static void Register(string address, Func<object> make) => Known.Makers[address] = make;

    /// <summary>
    /// Completes on a later frame, also for an asset that is kept. It fails if the address is unknown, the asset is
    /// of another type, or making it throws.
    /// </summary>
    public static Task<T> LoadAsync<T>(string address)
        where T : class
    {
        var loaded = new TaskCompletionSource<T>();
        Delay.Call(0, Load, Stage.Persistent);
        return loaded.Task;

        void Load()
        {
            try
            {
                loaded.SetResult((T)Known.Get(address));
            }
            catch (Exception failure)
            {
                loaded.SetException(failure);
            }
        }
    }

    /// <summary>Forgets what was made; the next load makes it anew.</summary>
    public static void ClearCache() => Known.Made.Clear();

    private sealed class Catalogue
    {
        public Dictionary<string, Func<object>> Makers { get; } = [];
        public Dictionary<string, object> Made { get; } = [];

        public object Get(string address) =>
            Made.TryGetValue(address, out var asset) ? asset
            : Makers.TryGetValue(address, out var make) ? Made[address] = make()
            : throw new KeyNotFoundException($"There is no asset '{address}'.");
    }
}
