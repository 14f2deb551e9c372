using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.Constants.PlayerPrefs.RateUs;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Asks for one to five stars at a chosen level. Any rating ends the asking for good, and a good one opens the
/// game's page in the store; reminding later asks again some levels on.
/// </summary>
public sealed class RateUsDialog : InstancedManager<RateUsDialog>
{
    public const int NeverAgain = -1;
    private const float ThanksSeconds = 0.5f;
    private const int LeastForTheStore = 4;

    public Widget Dialog = null!;
    public Widget MainText = null!;
    public Widget ThankYouText = null!;
    public Button[] StarButtons = [];

    private static StaticManager State => StaticManager.Instance;

    /// <summary>The first star is 1.</summary>
    public void OnStarPress(int index)
    {
        index = Math.Clamp(index, 1, StarButtons.Length);
        MainText.SetActive(false);
        ThankYouText.SetActive(true);
        foreach (var star in StarButtons.AsSpan(0, index))
            star.Interactable = false;
        Preferences.SetInt(ShowAtLevel, NeverAgain);
        Delay.Call(
            ThanksSeconds,
            () =>
            {
                if (index >= LeastForTheStore)
                    State.GoToStore();
                Dialog.SetActive(false);
            },
            this
        );
    }

    public void OnRemindMeLater()
    {
        var wait = State.SharedAppSettings?.RateUsSettings?.ShowAgainAfter ?? 0;
        Preferences.SetInt(ShowAtLevel, State.LevelDetails.Value.Level + wait);
        Dialog.SetActive(false);
    }

    protected override void OnStart() => State.RateUsPanel = Dialog;
}
