/*
 * Lights a dot and a glow while the shared notification value has a bit in common with the badge's
 * own type. Enabling the badge subscribes it to that value and applies the present one at once;
 * disabling it unsubscribes. A badge of type Item_NotYetSeen stays out of this and is lit through
 * InitForItem instead. Both ways end in Show, which switches dot and glow together.
 */
using Thranvale.Art;
using Thranvale.Client.Hub;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A dot on a button, lit while one of its notifications is. On an item, it says that the item is new.</summary>
public sealed class NotificationBadgeBehaviour(NotificationBadgeType notificationToListen) : Component
{
    private const float DotSize = 24;
    private const float PulseSeconds = 0.5f;

    public Widget MainBadge = null!;
    public Box Glow = null!;
    public bool AnimateGlow = true;
    public float PulseDelay;
    public bool DismissOnClick;

    private Tween? PulseSeq;
    private Button? dismisser;

    private static NotificationBadgesManager Badges => NotificationBadgesManager.Instance;

    /// <summary>For the upper right corner of a button.</summary>
    public static Widget Build(NotificationBadgeType listensTo, out NotificationBadgeBehaviour badge)
    {
        badge = new NotificationBadgeBehaviour(listensTo);
        var dot = Kit.Patch("MainBadge", Theme.Bad, DotSize / 2)
            .Set(w => w.Require<Box>().Rim = Theme.Text)
            .Ref(out badge.MainBadge);
        var glow = Kit.Patch("Glow", Theme.Bad, DotSize / 2).With(out badge.Glow);
        return Kit.Stack(glow.Hidden(), dot.Hidden())
            .Named("Notification")
            .Sized(DotSize)
            .Anchor(1, 1, -0.5f)
            .With(badge);
    }

    /// <summary>
    /// A null id puts the badge out without asking the manager, as the &amp;&amp; stops there.
    /// </summary>
    public void InitForItem(string? instanceItemId, bool consume) =>
        Show(instanceItemId is not null && Badges.ConsumeItemNotYetSeenNotification(instanceItemId, consume));

    /// <summary>
    /// One shared bit is enough: listening to 0b0110, an update of 0b0100 gives 0b0100, which is
    /// not 0, so the badge lights.
    /// </summary>
    public void OnNotificationUpdate(NotificationBadgeType update)
    {
        Show((update & notificationToListen) != 0);
        if (MainBadge.IsActiveSelf && AnimateGlow)
            Pulse();
    }

    public void Dismiss()
    {
        if (MainBadge.IsActiveInHierarchy)
            Badges.DismissNotification(notificationToListen);
    }

    protected override void OnEnable()
    {
        if (notificationToListen == NotificationBadgeType.Item_NotYetSeen)
            return;
        Badges.ActiveNotificationBadges.OnValueChanged += OnNotificationUpdate;
        // The flag is read here, at enabling, so setting it later has no effect until the badge is
        // enabled again.
        dismisser = DismissOnClick ? Node.GetInParents<Button>() : null;
        dismisser?.Clicked += Dismiss;
        OnNotificationUpdate(Badges.ActiveNotificationBadges.Value);
    }

    protected override void OnDisable()
    {
        Badges?.ActiveNotificationBadges.OnValueChanged -= OnNotificationUpdate;
        dismisser?.Clicked -= Dismiss;
    }

    private void Show(bool isLit)
    {
        MainBadge.SetActive(isLit);
        Glow.Node.SetActive(isLit);
    }

    private void Pulse()
    {
        // The old run must end before Rest, or its remaining steps would go on moving the glow
        // from its new start.
        PulseSeq?.Complete();
        Rest();
        PulseSeq = Tween
            .Sequence(this)
            .At(PulseDelay, Glow.Node.ScaleTo(3, PulseSeconds))
            .At(PulseDelay, Glow.FadeTo(0, PulseSeconds))
            .OnComplete(Rest);

        // Serves as start and end pose: half size and opaque, from which the glow swells to 3
        // while fading out.
        void Rest() => (Glow.Node.LocalScale, Glow.Color) = (new Vector3(0.5f), Glow.Color.WithAlpha(1));
    }
}
