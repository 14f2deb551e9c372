using Thranvale.Engine.Audio;

namespace Thranvale.Client.Core;

/// <summary>Fades out the sources at and below its node when the scene's battle is over, or if there is none.</summary>
public sealed class ArenaDungeonMusicBehaviour : Component
{
    private const float FadeSeconds = 0.5f;

    private List<AudioSource> SceneAudioSources = [];
    private IMatch? _battleManager;

    protected override void OnStart()
    {
        SceneAudioSources = Node.GetAllInChildren<AudioSource>();
        _battleManager = Stage.Find<IMatch>();
    }

    protected override void OnFrame()
    {
        if (_battleManager is { MatchEnded: false })
            return;
        foreach (var source in SceneAudioSources)
            source.FadeTo(0, FadeSeconds, Node);
        Enabled = false;
    }
}
