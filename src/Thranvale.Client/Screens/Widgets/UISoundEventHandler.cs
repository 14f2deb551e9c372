using Thranvale.Engine.Audio;

namespace Thranvale.Client.Screens;

/// <summary>Plays one sound when an event of the interface calls on it, such as a tween's end or a button's press.</summary>
public sealed class UISoundEventHandler : Component
{
    public AudioClip Sound = null!;

    public void PlaySound() => SoundManager.Instance.PlaySFX(Sound);
}
