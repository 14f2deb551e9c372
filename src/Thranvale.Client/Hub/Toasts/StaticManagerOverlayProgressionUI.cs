using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// Shows a short toast whenever experience, arena rating, season points, quest progress or the player's part in a
/// guild event changes, in whatever scene is open. The first reading of each is only remembered.
/// </summary>
public sealed partial class StaticManagerOverlayProgressionUI : InstancedManager<StaticManagerOverlayProgressionUI>
{
    public const float DELAY_FOR_PROGRESS_ANIM = 1.0f;
    public const float FADEOUT_AFTER = 2.0f;

    private const float Fade = 0.3f;

    public RankProgressionBehaviour RankProgression = null!;
    public OpacityGroup RankProgressionHolder = null!;
    public LevelProgressionBehaviour LevelProgression = null!;
    public OpacityGroup LevelProgressionHolder = null!;
    public GuildEventProgressionBehaviour GuildEventProgression = null!;
    public OpacityGroup GuildEventProgressionHolder = null!;
    public SeasonProgressionSmallBehaviour SeasonProgression = null!;
    public OpacityGroup SeasonProgressionHolder = null!;
    public QuestListItemBehaviour[] QuestProgressions = [];
    public OpacityGroup[] QuestProgressionsHolders = [];

    public int SavedRating = -1;
    public int SavedExperience = -1;
    public int SavedLevel = -1;
    public int SavedParagonLevel = -1;
    public int SavedParagonExperience = -1;
    public long SavedBastionDefenseProgression = -1;
    public long SavedRaidProgression = -1;
    public int SavedSeasonPoints = -1;
    public UserQuestProgress? SavedQuestProgress;

    private static StaticManager State => StaticManager.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed || LevelProgression is null)
            return;
        State.Progress.OnValueChanged += OnProgress;
        State.LoggedUser.OnValueChanged += OnUserChange;
        State.LevelDetails.OnValueChanged += OnLevelDetailsChange;
        State.Guild.OnValueChanged += OnGuildChanged;
    }

    protected override void OnDestroy()
    {
        if (StaticManager.Instance is not { } state || LevelProgression is null)
            return;
        state.Progress.OnValueChanged -= OnProgress;
        state.LoggedUser.OnValueChanged -= OnUserChange;
        state.LevelDetails.OnValueChanged -= OnLevelDetailsChange;
        state.Guild.OnValueChanged -= OnGuildChanged;
    }

    /// <summary>
    /// Fades a holder in with the old value, has its widget run to the new one a second later, and fades it out two
    /// seconds after that. What an earlier toast of the holder still had to do is done first.
    /// </summary>
    private void Toast(
        OpacityGroup holder,
        Action init,
        Action animate,
        Action? end = null,
        bool completeEarlier = true
    )
    {
        if (completeEarlier)
            Tween.CompleteAll(holder);
        holder.Node.SetActive(true);
        holder.Alpha = 0;
        init();
        holder
            .FadeTo(1, Fade)
            .OnComplete(() =>
                Delay.Call(
                    DELAY_FOR_PROGRESS_ANIM,
                    () =>
                    {
                        animate();
                        holder
                            .FadeTo(0, Fade)
                            .After(FADEOUT_AFTER)
                            .OnComplete(() =>
                            {
                                holder.Node.SetActive(false);
                                holder.Alpha = 0;
                                end?.Invoke();
                            });
                    },
                    this
                )
            );
    }
}
