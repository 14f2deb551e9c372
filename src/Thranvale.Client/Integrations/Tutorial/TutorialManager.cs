using Thranvale.Engine.UI;
using static Thranvale.Client.Integrations.LockBehaviour;

namespace Thranvale.Client.Integrations;

/// <summary>The advisor: every notice that a screen shows, the locks on features, and the tutorial's steps.</summary>
public sealed partial class TutorialManager : InstancedManager<TutorialManager>
{
    private const string TapToContinue = "\n<b>(Tap to continue)</b>";

    public Widget TargetCanvas = null!;

    /// <summary>Run once a frame while it is set.</summary>
    public Action? UpdateFunction { get; set; }

    public bool TutorialPlaying => Stage.Find<TutorialPopUp>() is not null;

    private static StaticManager State => StaticManager.Instance;

    /// <summary>The lookup of the shown widget at a path.</summary>
    public static Func<Widget?> At(string path) => () => Stage.Find(path) as Widget;

    /// <summary>The text is markup.</summary>
    public void ShowAnouncement(string text, Func<Widget?>? searchFunc = null) =>
        NewPopUp()
            .InitWithChar(
                "",
                text + TapToContinue,
                charLeft: true,
                new()
                {
                    SearchFunc = searchFunc,
                    ForceBellow = true,
                    Dismissible = true,
                    Highlight = searchFunc is not null,
                }
            );

    /// <summary>True means locked, as everything is until the player's level is known.</summary>
    public bool GetLockStatus(LockType lockType) =>
        lockType == LockType.None
        || State.LevelDetails.Value is not { } details
        || details.Level < UnlockLevel(lockType);

    public void OnLockClick(LockType lockType)
    {
        Log.Info($"OnLockClick: {lockType}");
        var notice = lockType switch
        {
            LockType.Arenas => "Arenas (PvP) unlock at level",
            LockType.Guilds => "Guilds unlock at level",
            LockType.Synergies => "Synergies unlock at level",
            LockType.Chat => "Chat unlocks at level",
            _ => null,
        };
        if (notice is not null)
            ShowAnouncement($"{notice} {UnlockLevel(lockType)}.\nBe sure to check then!");
    }

    /// <summary>A pop-up that waits for one of its two initialisers.</summary>
    public TutorialPopUp NewPopUp() => Templates.Instantiate(TutorialLayout.PopUp, TargetCanvas);

    protected override void OnFrame() => UpdateFunction?.Invoke();

    private static int UnlockLevel(LockType lockType) =>
        lockType switch
        {
            LockType.Arenas => State.SharedAppSettings.ArenaUnlockLevel,
            LockType.Guilds or LockType.Synergies => State.SharedAppSettings.GuildUnlockLevel,
            LockType.Chat => State.SharedAppSettings.ChatUnlockLevel,
            _ => 0,
        };
}
