using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>Covers the button of a feature that the player's level has not unlocked, and explains itself when tapped.</summary>
public sealed class LockBehaviour(LockBehaviour.LockType lockType) : Component
{
    private const float EndLockSize = 40;

    public enum LockType
    {
        None,
        Arenas,
        Guilds,
        Synergies,
        Chat,
    }

    public LockType Lock => lockType;

    private Button AttachedButton => Node.Require<Button>();

    /// <summary>
    /// An overlay that fills the button which holds it, with a lock in the middle; or, on a button whose words run
    /// across its middle, a smaller lock at its end.
    /// </summary>
    public static Widget Build(LockType lockType, bool atTheEnd = false) =>
        Kit.Patch("Lock", Theme.Veil, Theme.ControlRadius)
            .Fill()
            .Holding(
                atTheEnd
                    ? Kit.Icon(Glyphs.Lock, EndLockSize).Tinted(Theme.Primary).Anchor(1, 0.5f)
                    : Kit.Icon(Glyphs.Lock).Tinted(Theme.Primary)
            )
            .With(new Button())
            .With(new LockBehaviour(lockType));

    public void Init()
    {
        if (IsDestroyed || Application.Current.IsQuitting)
            return;
        AttachedButton.SetAction(Explain);
        Node.SetActive(TutorialManager.Instance.GetLockStatus(Lock));
    }

    protected override void OnCreate() => Stage.ActiveSceneChanged += OnSceneChanged;

    protected override void OnEnable() => Init();

    protected override void OnDestroy() => Stage.ActiveSceneChanged -= OnSceneChanged;

    private void OnSceneChanged(Scene left, Scene entered) => Init();

    private void Explain()
    {
        ClickSounds.Play();
        TutorialManager.Instance.OnLockClick(Lock);
    }
}
