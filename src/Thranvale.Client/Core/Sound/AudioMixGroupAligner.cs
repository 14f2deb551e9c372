using Thranvale.Engine.Audio;

namespace Thranvale.Client.Core;

/// <summary>Routes a scene's sources to the mixer's groups, so that the settings govern them.</summary>
public class AudioMixGroupAligner : Component
{
    public List<AudioSource> SFXAudioSources { get; } = [];
    public List<AudioSource> MusicAudioSources { get; } = [];

    protected override void OnStart()
    {
        SFXAudioSources.ForEach(source => source.Group = SoundManager.Instance.SFXMixerGroup);
        MusicAudioSources.ForEach(source => source.Group = SoundManager.Instance.MusicMixerGroup);
    }
}

/// <summary>The aligner of the arena's scenes.</summary>
public sealed class ArenaAudioMixerGroupAlign : AudioMixGroupAligner;
