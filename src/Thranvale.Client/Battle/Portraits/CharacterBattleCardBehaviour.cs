/*
 * Fills a fighter's card and keeps its staged model drawn only while the card should be live. Init
 * and OnEnable spawn the model through ModelStage, which leaves the new camera off, and
 * SetRendering then switches it. A scene load stops the camera, and ResumeRendering starts it
 * again some frames later.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>A fighter's card on a loading screen, with the model drawn live.</summary>
public sealed class CharacterBattleCardBehaviour : ModelStage
{
    private const int FramesAfterSceneLoad = 3;

    public float TurnAngleRight = -25;
    public float TurnAngleLeft = 25;
    public Label Name = null!;
    public Label Title = null!;
    public Label GuildName = null!;

    /// <summary>Whether it keeps its last picture after a change of scene, rather than draw again.</summary>
    public bool FreezeRenderingInSceneSwitch;

    protected override (float, float) Framing => (1.15f, 1.35f);

    /// <param name="rankId">-1 for none.</param>
    public void Init(ArenaCharacter character, bool lookingRight, int rankId, string? title)
    {
        var card = (Character = character).PublicDets;
        Name.Text = card is null ? "Mercenary" : RichText.Literal(card.DisplayName);
        // Without public details the title stays empty, even if the caller passes one.
        Title.Text = card is null ? "" : RichText.Literal(title);
        GuildName.Text = RichText.Literal(card?.GuildName);
        RanksHolderSO.Show(rankId, RankHolder);
        ClassBadge.Init(character.CharacterClass);

        var unit = SpawnHero(character, lookingRight ? TurnAngleRight : TurnAngleLeft);
        // If the card is not running when the callback comes, the camera stays off until OnEnable.
        unit.InitForBattleCard(character, () => SetRendering(IsRunning));
    }

    /// <summary>The card keeps its last picture.</summary>
    public void StopRendering() => SetRendering(false);

    protected override void OnCreate() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnEnable()
    {
        // The preset is staged anew at each enabling, and before rendering is turned on, since a
        // spawned camera starts disabled.
        if (SpawnPrefab is not null)
            InitPreSet(SpawnPrefab);
        SetRendering(true);
    }

    protected override void OnDisable() => StopRendering();

    protected override void OnDestroy()
    {
        Stage.SceneLoaded -= OnSceneLoaded;
        // The base strikes the stage, releasing the model, its render target and its place.
        base.OnDestroy();
    }

    private void InitPreSet(Func<CharacterBehaviour> preset)
    {
        RanksHolderSO.Show(-1, RankHolder);
        ClassBadge.Init(0);
        Spawn(preset, TurnAngleLeft);
    }

    /// <summary>
    /// Does nothing while no stage stands.
    /// </summary>
    private void SetRendering(bool on) => CharacterCamera?.Enabled = on;

    private void OnSceneLoaded(Scene scene)
    {
        StopRendering();
        if (IsRunning && !FreezeRenderingInSceneSwitch)
            StartRoutine(ResumeRendering());
    }

    private IEnumerable<Wait> ResumeRendering()
    {
        for (var frame = 0; frame < FramesAfterSceneLoad; frame++)
            yield return Wait.Frame;
        SetRendering(true);
    }
}
