/*
 * Gives buttons and scenes one place to play sounds and to ask for music. An effect goes through
 * one source on this manager's node, while music is only a flag, MusicIsPlaying, whose subscribers
 * play their own tracks. The settings act on the two mixer groups and not on the flag, so music
 * that is switched off goes on silently and is heard again once it is switched on.
 */
using Thranvale.Art.Sounds;
using Thranvale.Client.Screens;
using Thranvale.Engine.Audio;

namespace Thranvale.Client.Core;

/// <summary>Plays the interface's sounds, keeps the mixer as the settings say, and tells scenes when to play music.</summary>
public sealed class SoundManager : InstancedManager<SoundManager>
{
    private const string SFXVolume = "SFXVolume";
    private const string MusicVolume = "MusicVolume";

    /// <summary>In the order of <see cref="SFXSound"/>.</summary>
    private static readonly AudioClip[] SFX =
    [
        InterfaceSounds.WindowOpen,
        InterfaceSounds.OrderPlaced,
        InterfaceSounds.CoinsEarned,
        InterfaceSounds.BuildingPlaced,
        InterfaceSounds.ButtonClick,
        InterfaceSounds.PopUpOpen,
    ];

    /// <summary>
    /// The number of a member is its index in SFX: ButtonClick is 4 and plays the fifth clip. A new
    /// member needs its clip at the same place in that array.
    /// </summary>
    public enum SFXSound
    {
        WindowOpen,
        OrderPlaced,
        CoinsEarned,
        BuildingPlaced,
        ButtonClick,
        PopUpOpen,
    }

    public AudioGroup SFXMixerGroup { get; } = Mixer.Current.Group(SFXVolume);
    public AudioGroup MusicMixerGroup { get; } = Mixer.Current.Group(MusicVolume);
    public ReactiveProperty<bool> MusicIsPlaying { get; } = new();

    /// <summary>
    /// Made at the first effect, then kept for all later ones.
    /// </summary>
    private AudioSource SFXAS => field ??= Node.Add(new AudioSource { Group = SFXMixerGroup });

    public AudioGroup GetSFXMixerGroup() => SFXMixerGroup;

    public AudioGroup GetMusicMixerGroup() => MusicMixerGroup;

    public void PlaySFX(SFXSound sound) => PlaySFX(SFX[(int)sound]);

    public void PlaySFX(AudioClip clip)
    {
        Log.Info($"PlaySFX: {clip.Name}");
        SetVolumes();
        SFXAS.PlayOnce(clip);
    }

    public void StartMusic() => SetMusic(true);

    public void StopMusic() => SetMusic(false);

    /// <summary>The argument only lets it listen to a setting.</summary>
    public void SetVolumes(bool _ = false)
    {
        var settings = SettingsManager.Instance;
        SFXMixerGroup.Decibels = settings.SFXOn.Value ? 0 : AudioGroup.SilentDecibels;
        MusicMixerGroup.Decibels = settings.MusicOn.Value ? 0 : AudioGroup.SilentDecibels;
    }

    protected override void OnStart()
    {
        // Either setting leads to a fresh reading of both, so the value that is passed along is
        // not needed.
        SettingsManager.Instance.MusicOn.OnValueChanged += SetVolumes;
        SettingsManager.Instance.SFXOn.OnValueChanged += SetVolumes;
        SetVolumes();
    }

    private void SetMusic(bool playing)
    {
        // The volumes come first, because setting the flag calls its subscribers at once and they
        // may start to play. Setting the value it already has calls nobody.
        SetVolumes();
        MusicIsPlaying.Value = playing;
    }
}
