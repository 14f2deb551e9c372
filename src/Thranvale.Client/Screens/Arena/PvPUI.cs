using Thranvale.Client.Modes;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using Keys = BrinServer.Constants.PlayerPrefs.Arena;

namespace Thranvale.Client.Screens;

/// <summary>
/// The arena's door: the player's rating and rank, counting from what they saw last time to what it is now, the two
/// teammates, and the button that starts a fight.
/// </summary>
public sealed class PvPUI : Component
{
    private const float RatingDelay = 0.5f;

    public RankProgressionBehaviour RankProgression = null!;
    public Label RankName = null!;
    public TeammateChoice Team = new(
        new(
            Keys.TeammateOneSelection,
            Keys.TeammateTwoSelection,
            Keys.TeammateOnePublicIdSelection,
            Keys.TeammateTwoPublicIdSelection
        )
    );
    public MaterialIconBehaviour AutoBattleIcon = null!;
    public Toggle AutoBattleToggle = null!;

    public void OnBattleButton()
    {
        var (ids, classes) = Team.Team();
        ArenaLoadingManager.Instance.StartArena(
            new InitiateBattleRequest { TeammatePublicIds = ids, TeammateClasses = classes },
            false
        );
    }

    /// <summary>Sets the results panel's own auto battle, which starts the next fight by itself.</summary>
    public void OnAuto(bool enabled) =>
        StaticManagerCommonPanels.Instance.ArenaResultsPanel.AutoBattleToggle.Value = enabled;

    protected override void OnEnable()
    {
        Team.SetDDItems();
        Team.SetTemateDropDowns();
        var old = Preferences.GetInt(Keys.LastSavedRating, 0);
        var current = StaticManager.Instance.LoggedUser.Value?.PublicDets.Rating ?? 0;
        RankProgression.Init(old, Utilities.GetProgressionInRankByRating(old), Utilities.GetRankByRating(old));
        Delay.Call(
            RatingDelay,
            () =>
                RankProgression.Animate(
                    current,
                    Utilities.GetProgressionInRankByRating(current),
                    Utilities.GetRankByRating(current)
                ),
            this
        );
        AutoBattleIcon.Init(StaticManager.Instance.Inventory.Value?.AutoBattleTokens ?? 0, missing: false);
        AutoBattleToggle.SetWithoutNotify(StaticManagerCommonPanels.Instance.ArenaResultsPanel.AutoBattleToggle.Value);
        RankName.Text = Utilities.GetRankName(current);
        Preferences.SetInt(Keys.LastSavedRating, current);
    }
}
