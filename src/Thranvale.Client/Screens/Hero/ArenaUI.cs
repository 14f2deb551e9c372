using Thranvale.Client.Integrations;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The interface of the character screen. This file has its frame: the tabs and the camera.</summary>
public sealed partial class ArenaUI(ArenaManager arenaMan) : Component
{
    private const int CharacterTab = 0;
    private const int SynergyTab = 2;
    private const float CameraSeconds = 0.3f;
    private const int MainPose = 0;
    private const int CloseUpPose = 1;
    private const float AtThePose = 0.01f;
    private const float CloseUpNearClip = 0.8f;
    private const float CanvasBeyondNearClip = 0.01f;

    public readonly Widget[] TabContents = new Widget[3];
    public readonly Box[] TabHighlights = new Box[3];
    public Widget Frame = null!;
    public Widget AttributesTabContent = null!;
    public Widget ChangeGearTabContent = null!;
    public Widget EditAppearanceTabContent = null!;
    public TransmogUI TransmogPanel = null!;
    public Camera ArenaCamera = null!;

    /// <summary>The main pose and the close-up.</summary>
    public Node[] CameraPositions = [];

    /// <summary>The camera's own near clip distance, read before the close-up first changes it; -1 until then.</summary>
    public float SavedCameraNearPlane = -1;

    private Tween? cameraMove;

    public int SelectedTab { get; private set; } = -1;

    private static StaticManager State => StaticManager.Instance;
    private ArenaCharacter ArenaChar => arenaMan.UserCharacter!;

    public void Init(ArenaManager arenaManager, bool switchTab)
    {
        Frame.SetActive(true);
        if (switchTab)
            OnSelectTab(CharacterTab);
        InitCharacterAppearance();
        InitLoadoutButtons();
    }

    /// <summary>Whatever is open on the character tab is closed unsaved.</summary>
    public void OnSelectTab(int index)
    {
        AbandonAppearance();
        ShowPanel(AttributesTabContent);
        for (var tab = 0; tab < TabContents.Length; tab++)
        {
            TabContents[tab].SetActive(tab == index);
            TabHighlights[tab].Color = TabHighlights[tab].Color.WithAlpha(tab == index ? 0.75f : 0.25f);
        }
        SelectedTab = index;
        CameraToMainPos();
        if (index == SynergyTab)
            TutorialManager.Instance.OnSynergies();
        if (index != CharacterTab)
            return;

        arenaMan.RespawnUserCharacter();
        Init(arenaMan, switchTab: false);
        InitCharEquipedGear();
        InitCharacterDetails();
    }

    public void CameraToMainPos() => MoveCameraToPos(MainPose);

    public void CameraToCloseUpPos() => MoveCameraToPos(CloseUpPose);

    /// <summary>A move that is under way is turned to the new pose, even when it has hardly left this one.</summary>
    public void MoveCameraToPos(int index)
    {
        var (eye, pose) = (ArenaCamera.Node, CameraPositions[index]);
        if (cameraMove is not { IsActive: true } && Vector3.Distance(eye.Position, pose.Position) < AtThePose)
            return;
        if (index == CloseUpPose)
            FixCameraAndUI(true);
        cameraMove?.Kill();
        cameraMove = Tween
            .Sequence(this)
            .Then(eye.MoveTo(pose.Position, CameraSeconds).Eased(Ease.InOutSine))
            .With(eye.RotateLocalTo(pose.Rotation, CameraSeconds).Eased(Ease.InOutSine));
        if (index == MainPose)
            cameraMove.OnComplete(() => FixCameraAndUI(false));
    }

    /// <summary>
    /// The close-up stands nearer the hero than the camera's own near plane would leave whole. Canvases seen through
    /// this camera stand just beyond its near plane.
    /// </summary>
    public void FixCameraAndUI(bool closePosition)
    {
        if (SavedCameraNearPlane < 0)
            SavedCameraNearPlane = ArenaCamera.NearClip;
        ArenaCamera.NearClip = closePosition ? CloseUpNearClip : SavedCameraNearPlane;
        foreach (var canvas in Stage.FindAll<Canvas>(includeInactive: true))
        {
            if (canvas.Camera == ArenaCamera)
                canvas.PlaneDistance = ArenaCamera.NearClip + CanvasBeyondNearClip;
        }
    }

    protected override void OnCreate()
    {
        InitTitles();
        TutorialManager.Instance.OnCharScreen();
    }

    protected override void OnFrame()
    {
        if (SelectedTab != CharacterTab)
            return;
        UpdateCharacterTotalAttributes();
        CheckContinuousAttrIncrease();
    }

    protected override void OnDestroy()
    {
        AbandonAppearance();
        AbandonAttributes();
    }

    /// <summary>The character tab has room for one panel beside the hero.</summary>
    private void ShowPanel(Node shown)
    {
        foreach (
            var panel in (Node[])
                [TransmogPanel.Node, AttributesTabContent, ChangeGearTabContent, EditAppearanceTabContent]
        )
            panel.SetActive(panel == shown);
        GearButtons.SetActive(shown != EditAppearanceTabContent);
    }
}
