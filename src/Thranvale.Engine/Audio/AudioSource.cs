using Thranvale.Engine.Scenes;
using Thranvale.Engine.Tweening;

namespace Thranvale.Engine.Audio;

/// <summary>Plays one clip and any number of overlapping one-shots. It sounds only while it is enabled and shown.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1. It also governs what is already sounding.</summary>
    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>With none, the source is heard at its own volume.</summary>
    public AudioGroup? Group { get; set; }

    public bool IsPlaying => Mixer.Current.IsPlaying(this);

    internal float Gain => Math.Clamp(Volume, 0, 1) * (Group?.Gain ?? 1);

    /// <summary>A component created before this one may already play on it, ahead of its own enable step.</summary>
    private bool CanSound => Enabled && !IsDestroyed && Node.IsActiveInHierarchy;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the one that was playing.</summary>
    public void Play()
    {
        Mixer.Current.Stop(this, oneShotsToo: false);
        if (Clip is not null && CanSound)
            Mixer.Current.Start(this, Clip, volume: 1, isOneShot: false);
    }

    /// <summary>Plays a clip once, over whatever is sounding. No clip plays nothing.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && CanSound)
            Mixer.Current.Start(this, clip, volume, isOneShot: true);
    }

    public void Stop() => Mixer.Current.Stop(this, oneShotsToo: true);

    public Tween FadeTo(float volume, float seconds, ILifetime? owner = null) =>
        Tween.To(owner ?? this, () => Volume, value => Volume = value, volume, seconds);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
