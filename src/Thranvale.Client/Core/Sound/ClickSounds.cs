using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

/// <summary>Gives a layout's buttons their sound.</summary>
public static class ClickSounds
{
    public static void Play() => SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);

    /// <summary>For every button that is at or below the widget now.</summary>
    public static Widget WithClickSounds(this Widget widget)
    {
        foreach (var button in widget.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked += Play;
        return widget;
    }
}
