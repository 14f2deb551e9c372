using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>What all portraits share: the finished pictures, and a queue of which one a frame may begin to render.</summary>
internal sealed class PortraitStudio
{
    private const int MaxAvatarsPerFrame = 1;
    private const int FreshSeconds = 300;
    private const int MostCached = 200;

    private readonly OrderedDictionary<string, (Sprite Picture, long? MadeAt)> textureCache = [];
    private readonly Queue<(CharacterAvatarBehaviour Portrait, ArenaCharacter Hero)> charactersQ = [];

    public PortraitStudio() => Application.Current.AddSystem(FramePhase.Simulation, StartRenders);

    public static PortraitStudio Current => Application.Service<PortraitStudio>();

    public Sprite? Find(string key)
    {
        if (textureCache.TryGetValue(key, out var entry) && Utilities.GetCurrentTS() - entry.MadeAt > FreshSeconds)
            textureCache.Remove(key);
        return textureCache.GetValueOrDefault(key).Picture;
    }

    /// <summary>The first picture under a key stays. When the cache is full, the oldest goes.</summary>
    public Sprite Keep(string key, Sprite picture, bool expires)
    {
        if (textureCache.Count >= MostCached)
            textureCache.RemoveAt(0);
        textureCache.TryAdd(key, (picture, expires ? Utilities.GetCurrentTS() : null));
        return textureCache[key].Picture;
    }

    public void Request(CharacterAvatarBehaviour portrait, ArenaCharacter hero) =>
        charactersQ.Enqueue((portrait, hero));

    private void StartRenders()
    {
        for (
            var avatarsRemaining = MaxAvatarsPerFrame;
            avatarsRemaining > 0 && charactersQ.TryDequeue(out var request);

        )
        {
            // A recycled row may have been given another hero since it asked.
            if (!request.Portrait.IsAlive() || request.Portrait.Character != request.Hero)
                continue;

            request.Portrait.CreateAvatar(request.Hero);
            avatarsRemaining--;
        }
    }
}
