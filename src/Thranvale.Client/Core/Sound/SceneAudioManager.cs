/*
 * Plays a scene's tracks one after another, driven by a shared flag. Build wires a node with a
 * source, a player and an aligner that routes the source to the music group. Enabling the player
 * asks SoundManager for music, which sets MusicIsPlaying; OnMusic hears the change and starts the
 * source, or fades it out when the flag falls. The subscription made in OnCreate must stand before
 * OnEnable raises the flag, or the change goes unheard.
 */
using Thranvale.Engine.Audio;

namespace Thranvale.Client.Core;

/// <summary>A scene's music: its tracks in random order, for as long as the sound manager wants music.</summary>
public sealed class SceneAudioManager(AudioSource musicAudioSource, IReadOnlyList<AudioClip> musicClips) : Component
{
    private const float PauseSeconds = 2;
    private const float FadeSeconds = 0.3f;
    private const float UsualVolume = 0.6f;

    private float InitialMusicVolume;
    private Tween? DelayTween;
    private Tween? fade;

    public AudioSource MusicAudioSource => musicAudioSource;
    public IReadOnlyList<AudioClip> MusicClips => musicClips;
    public int NowPlaying { get; private set; } = -1;

    /// <summary>A wired player, for a scene to add.</summary>
    public static Node Build(params AudioClip[] tracks)
    {
        var node = new Node("Music");
        var source = node.Add(new AudioSource { Volume = UsualVolume });
        node.Add(new SceneAudioManager(source, tracks));
        node.Add<AudioMixGroupAligner>().MusicAudioSources.Add(source);
        return node;
    }

    public void OnMusic(bool playing)
    {
        if (playing)
            StartMusic();
        else
            StopMusic();
    }

    public void StartMusic()
    {
        if (MusicClips.Count == 0)
            return;

        var previous = NowPlaying;
        // With three tracks and 1 just played, a draw of 1 is repeated until it gives 0 or 2. A
        // lone track may follow itself, or the loop would not end.
        do NowPlaying = Rng.Visual.Range(0, MusicClips.Count);
        while (NowPlaying == previous && MusicClips.Count > 1);

        // A fade still running from StopMusic would pull the restored volume back down to 0.
        fade?.Kill();
        DelayTween?.Kill();
        (MusicAudioSource.Volume, MusicAudioSource.Clip) = (InitialMusicVolume, MusicClips[NowPlaying]);
        MusicAudioSource.Play();
        // A track of 90 seconds is followed by the next at 92.
        DelayTween = Delay.Call(MusicClips[NowPlaying].Length + PauseSeconds, StartMusic, this);
    }

    public void StopMusic()
    {
        // Left alive, the pending call would start the next track after the music was stopped.
        DelayTween?.Kill();
        fade = MusicAudioSource.FadeTo(0, FadeSeconds, Node);
    }

    protected override void OnCreate()
    {
        InitialMusicVolume = MusicAudioSource.Volume;
        SoundManager.Instance.MusicIsPlaying.OnValueChanged += OnMusic;
    }

    protected override void OnEnable() => SoundManager.Instance.StartMusic();

    protected override void OnDisable() => SoundManager.Instance?.StopMusic();

    protected override void OnDestroy() => SoundManager.Instance?.MusicIsPlaying.OnValueChanged -= OnMusic;
}
