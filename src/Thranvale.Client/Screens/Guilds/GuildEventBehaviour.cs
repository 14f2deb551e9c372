/*
 * Drives one event card: Init stores the event's times and level and starts a routine that
 * rewrites the countdown and the shadow once a second. IsOpen is worked out afresh at each use and
 * decides both whether the shadow lies over the card and whether a tap on it is passed on. Taps go
 * to GuildUI together with EventId, so both must be set before the card can be used.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>One of the guild's events on the main screen: its name, the player's progress and how long it has left.</summary>
public sealed class GuildEventBehaviour : Component
{
    public GuildMainUI GuildUI = null!;
    public GuildEvent.GuildEventId EventId;
    public Label EventName = null!;
    public Label ScoreText = null!;
    public Label TimeLeftText = null!;
    public Widget OverlayShadow = null!;
    public long StartTS;
    public long EndTS;
    public int RequiredLevel;

    private Routine? countdown;

    /// <summary>
    /// A player whose details are not loaded counts as level 0.
    /// </summary>
    private bool IsOpen =>
        Utilities.GetCurrentTS() >= StartTS && (StaticManager.Instance.LevelDetails.Value?.Level ?? 0) >= RequiredLevel;

    public void Init(long startTS, long endTS, string scoreInput, string name, int requiredLevel)
    {
        (StartTS, EndTS, RequiredLevel) = (startTS, endTS, requiredLevel);
        SetScore(scoreInput);
        EventName.Text = name;
        // The card may be filled again while its routine runs; without the stop, two loops would
        // write to the same labels.
        countdown?.Stop();
        countdown = StartRoutine(Countdown());
    }

    public void SetScore(string input) => ScoreText.Text = input;

    public void OnInfo() => GuildUI.OnInfo(EventId);

    public void OnMainAreayClick()
    {
        if (!IsOpen)
            return;
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        GuildUI.OnGuildEventClicked(EventId);
    }

    private IEnumerable<Wait> Countdown()
    {
        while (true)
        {
            var now = Utilities.GetCurrentTS();
            OverlayShadow.SetActive(!IsOpen);
            // The start is tested first, so that in the next branch a closed event can only mean
            // too low a level.
            if (now < StartTS)
                TimeLeftText.Text = "Starts in: " + StartTS.ToTimeLeft();
            else if (!IsOpen)
                TimeLeftText.Text = "Required Lvl: " + RequiredLevel;
            // An event that has ended stays at nothing left, rather than counting the time since.
            else
                TimeLeftText.Text = "Ends in: " + Math.Max(EndTS, now).ToTimeLeft();
            yield return Wait.Seconds(1);
        }
    }
}
