/*
 * Holds the switches for music, sounds and frame rate as reactive properties, read from
 * Preferences when the manager is made. The change handlers go through Store, and a new frame rate
 * is then applied to the application as well.
 */
using Thranvale.Engine.Platform;
using Keys = BrinServer.Constants.PlayerPrefs.Settings;

namespace Thranvale.Client.Screens;

/// <summary>The stored settings, and the panel that shows them. One made on first use has no panel.</summary>
public sealed partial class SettingsManager : InstancedManager<SettingsManager>
{
    private const int SmoothFrameRate = 60;
    private const int SparingFrameRate = 30;

    public ReactiveProperty<bool> MusicOn { get; } = Stored(Keys.MusicOn, true);
    public ReactiveProperty<bool> SFXOn { get; } = Stored(Keys.SFXOn, true);
    public ReactiveProperty<bool> FPS60 { get; } = Stored(Keys.FPS60, false);
    public int CloudsDistance { get; set; }
    public bool CloudsShadows { get; set; }

    public void OnMusicChange(bool on) => Store(MusicOn, Keys.MusicOn, on);

    public void OnSFXChange(bool on) => Store(SFXOn, Keys.SFXOn, on);

    public void OnFPSChange(bool on)
    {
        // Stored first, because SetAppFPS reads FPS60 to choose between 60 and 30.
        Store(FPS60, Keys.FPS60, on);
        SetAppFPS();
    }

    public void SetAppFPS() => Application.Current.TargetFrameRate = FPS60.Value ? SmoothFrameRate : SparingFrameRate;

    /// <summary>
    /// With nothing stored yet, music and sounds are on and 60 frames are off.
    /// </summary>
    private static ReactiveProperty<bool> Stored(string key, bool fallback) =>
        new() { Value = Preferences.GetBool(key, fallback) };

    /// <summary>
    /// The property tells this session's readers and the preference keeps the value for the next
    /// one.
    /// </summary>
    private static void Store(ReactiveProperty<bool> setting, string key, bool on)
    {
        setting.Value = on;
        Preferences.SetBool(key, on);
    }
}
