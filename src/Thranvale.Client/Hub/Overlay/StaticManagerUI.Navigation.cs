using Thranvale.Client.Integrations;

namespace Thranvale.Client.Hub;

public sealed partial class StaticManagerUI
{
    public const float TRANSITION_TIME = 0.66f;

    public Tween? TransitionTween;
    public Vector3 SavedCameraPos;
    public Quaternion SavedCameraRot = Quaternion.Identity;
    public bool CameraTransitioning;

    /// <summary>Whether <see cref="SavedCameraPos"/> holds the place that a flight home goes back to.</summary>
    private bool cameraSaved;

    public RPGHubMainScreens ActiveScreen { get; private set; }

    public void OnArena() => OnBuilding(RPGHubMainScreens.Arena);

    public void OnExpendition() => OnBuilding(RPGHubMainScreens.Expendition);

    public void OnForge() => OnBuilding(RPGHubMainScreens.Forge);

    public void OnAuctionHouse() => OnBuilding(RPGHubMainScreens.Market);

    public void OnQuests() => OnBuilding(RPGHubMainScreens.Quests);

    public void OnGuild() => OnBuilding(RPGHubMainScreens.Guild);

    public void OnMailBox() => OnBuilding(RPGHubMainScreens.MailBox);

    public void OnLeaderboards() => OnBuilding(RPGHubMainScreens.Leaderboards);

    /// <summary>Flies the hub camera to the building of a screen, and keeps it from being dragged while it is there.</summary>
    public void TransitionToPos(RPGHubMainScreens screen)
    {
        if (!FindHubCamera(out var rig, out var eye, out var anchors))
            return;

        var anchor = anchors.GetCameraPosition(screen);
        if (ActiveScreen == RPGHubMainScreens.None)
        {
            if (anchor is null)
                return;
            if (!CameraTransitioning)
                (SavedCameraPos, SavedCameraRot) = (eye.Position, eye.Rotation);
        }
        if (anchor is null)
        {
            TransitionToInit(setActiveScene: true);
            return;
        }

        // A flight home that is still under way ends first, so that its end cannot free the camera during this one.
        TransitionTween?.Complete();
        cameraSaved = true;
        CameraTransitioning = true;
        rig.Enabled = false;
        ActiveScreen = screen;
        TransitionTween = Tween
            .Sequence(this)
            .Then(eye.MoveTo(anchor.Position, TRANSITION_TIME).Eased(Ease.InOutSine))
            .With(eye.RotateTo(anchor.Rotation, TRANSITION_TIME).Eased(Ease.InOutSine))
            .OnComplete(() => CameraTransitioning = false);
    }

    /// <summary>Flies the camera back to where it was before the first screen opened, and frees it.</summary>
    public void TransitionToInit(bool setActiveScene)
    {
        if (!FindHubCamera(out var rig, out var eye, out _))
            return;

        TransitionTween?.Complete();
        if (setActiveScene)
            ActiveScreen = RPGHubMainScreens.None;

        // With no flight out there is no way back: the camera stays where it is.
        if (!cameraSaved)
        {
            rig.Enabled = true;
            return;
        }

        CameraTransitioning = true;
        rig.Enabled = false;
        TransitionTween = Tween
            .Sequence(this)
            .Then(eye.MoveTo(SavedCameraPos, TRANSITION_TIME).Eased(Ease.InOutSine))
            .With(eye.RotateTo(SavedCameraRot, TRANSITION_TIME).Eased(Ease.InOutSine))
            .OnComplete(() =>
            {
                if (rig.IsAlive())
                    rig.Enabled = true;
                CameraTransitioning = false;
                cameraSaved = !setActiveScene;
            });
    }

    private static bool FindHubCamera(out CameraMovement rig, out Node eye, out RPGHubCameraPositionHolder anchors)
    {
        rig = Stage.Find<CameraMovement>(includeInactive: true)!;
        anchors = Stage.Find<RPGHubCameraPositionHolder>()!;
        eye = rig?.AttachedCamera?.Node!;
        return rig is not null && eye is not null && anchors is not null;
    }

    private void OnBuilding(RPGHubMainScreens screen)
    {
        var panel = Stage.Find<RPGHubUI>();
        if (ActiveScreen == screen)
        {
            panel?.OnScreen(RPGHubMainScreens.None);
            TransitionToInit(setActiveScene: true);
            return;
        }

        TransitionToPos(screen);
        panel?.OnScreen(screen);
        if (screen == RPGHubMainScreens.Forge)
            TutorialManager.Instance.OnForge();
        else if (screen == RPGHubMainScreens.Guild)
            TutorialManager.Instance.OnGuild();
    }
}
