using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Engine.Input;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// The war map's screen: a tap on the land selects a cell and opens its details, the top bar's buttons open the
/// castle, the warband and the rankings, one at a time in a panel that slides in from the right, and the details'
/// buttons send the player's warband to the selected cell.
/// </summary>
public sealed class GuildDominionUI : Component
{
    public enum GuildDominionPanels
    {
        None,
        HexDetails,
        Castle,
        Warband,
        Stats,
    }

    private const float SlideSeconds = 0.2f;
    private const float ClosedMargin = 10;
    private const float TapPixels = 5;
    private const float PanelClearance = 60;
    private const float KeepInSightSeconds = 0.3f;

    private static readonly Vector3 NoPress = new(-1, -1, -1);

    public Widget MainPanel = null!;
    public Label TitleText = null!;
    public HexGrid MapHexGrid = null!;
    public HexDetailsUI HexDetailsPanel = null!;
    public WarbandDetailsUI WarbandDetails = null!;
    public CastlePanelUI CastlePanel = null!;
    public StatisticsUI StatisticsPanel = null!;
    public Tween? PanelTween;
    public int CurrentlySelectedHex = -1;
    public Vector3 MouseDownPos = NoPress;
    public int FrameHexSelectionBlocked;
    public int HexSelectionFrameThreshold = 5;

    private static GuildDominionManager Manager => GuildDominionManager.Instance;

    public void OnScreen(GuildDominionPanels screen)
    {
        if (screen != GuildDominionPanels.HexDetails)
        {
            DeselectHex();
            HexDetailsPanel.ClearPanels();
            if (screen == GuildDominionPanels.None)
            {
                ClosePanel();
                return;
            }
        }
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        PreparePanel(screen);
        OpenPanel();
    }

    public void OnClosePanel() => OnScreen(GuildDominionPanels.None);

    public void DeselectHex()
    {
        if (CurrentlySelectedHex == -1)
            return;
        CurrentlySelectedHex = -1;
        OnHexSelected();
    }

    /// <summary>The tap that opened a panel selects no cell, nor do the few that follow it.</summary>
    public void BlockHexSelection() => FrameHexSelectionBlocked = (int)Time.Frame;

    /// <summary>
    /// Sends the player's warband to the selected cell, unless it would leave the walls with fewer than two squads,
    /// of which the advisor warns instead. The map changes when the server pushes the outcome.
    /// </summary>
    public async void OnMoveAction()
    {
        var state = Manager.GuildDominion.Value;
        var warband = state?.GetPlayerWarband(StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId ?? "");
        if (state is null || warband is null)
            return;
        var (from, to) = (Manager.GetCell(warband.CellIndex), Manager.GetCell(CurrentlySelectedHex));
        var squads = warband.MercenaryTeams.Count(squad => squad is not null);
        if (from is { Walled: true } && to is { Walled: false } && squads < 2)
        {
            TutorialManager.Instance.ShowWarbandEmptyTutorial();
            return;
        }
        await NetworkManager.Server.GuildDominionMoveActionAsync(CurrentlySelectedHex).OrDefault();
        if (!IsDestroyed)
            OnScreen(GuildDominionPanels.None);
    }

    /// <summary>True when a picture of the interface lies under the pointer.</summary>
    public bool IsMainInputOverUi() => Controls.IsOverInterface(Controls.MousePosition);

    public void OpenPanel()
    {
        MainPanel.SetActive(true);
        Slide(0);
    }

    public void ClosePanel() =>
        Slide((MainPanel.Width ?? MainPanel.Size.X) + ClosedMargin).OnComplete(() => MainPanel.SetActive(false));

    public void PreparePanel(GuildDominionPanels screen)
    {
        foreach (
            var content in (ReadOnlySpan<Component>)[HexDetailsPanel, CastlePanel, WarbandDetails, StatisticsPanel]
        )
            content.Node.SetActive(false);
        TitleText.Text = screen switch
        {
            GuildDominionPanels.HexDetails => "Land Details",
            GuildDominionPanels.Castle => "Castle",
            GuildDominionPanels.Warband => "Warband",
            GuildDominionPanels.Stats => "Rankings",
            _ => "",
        };
        var state = Manager.GuildDominion.Value;
        switch (screen)
        {
            case GuildDominionPanels.HexDetails:
                HexDetailsPanel.Node.SetActive(true);
                break;
            case GuildDominionPanels.Castle:
                CastlePanel.Node.SetActive(true);
                if (state is not null)
                    CastlePanel.Init(state, Manager.GetUserOccupation());
                break;
            case GuildDominionPanels.Warband:
                WarbandDetails.Node.SetActive(true);
                if (state is not null)
                    WarbandDetails.Init(state);
                break;
            case GuildDominionPanels.Stats:
                StatisticsPanel.Node.SetActive(true);
                if (state is not null)
                    StatisticsPanel.Init(state);
                break;
        }
    }

    public void HandleInput()
    {
        if (FrameHexSelectionBlocked + HexSelectionFrameThreshold >= Time.Frame)
            return;
        var cell = GetCellUnderCursor();
        CurrentlySelectedHex =
            cell is null || cell.IsUnderwater || cell.Index == CurrentlySelectedHex ? -1 : cell.Index;
        if (CurrentlySelectedHex != -1)
            Log.Info($"Clicked on {CurrentlySelectedHex}");
        OnHexSelected();
    }

    public void OnHexSelected()
    {
        if (CurrentlySelectedHex == -1)
        {
            Manager.SetSelected(null);
            OnScreen(GuildDominionPanels.None);
            return;
        }
        Manager.SetSelected(MapHexGrid.GetCell(CurrentlySelectedHex));
        KeepInSight(MapHexGrid.GetCell(CurrentlySelectedHex));
        OnScreen(GuildDominionPanels.HexDetails);
        if (Manager.GetCell(CurrentlySelectedHex) is { } cell && Manager.GuildDominion.Value is { } state)
            HexDetailsPanel.Init(cell, state);
    }

    public HexCell? GetCellUnderCursor() =>
        Camera.Main is { } camera ? MapHexGrid.GetCell(camera.ScreenToRay(Controls.MousePosition)) : null;

    protected override void OnStart()
    {
        MainPanel.AnchoredPosition = MainPanel.AnchoredPosition with { X = (MainPanel.Width ?? 0) + ClosedMargin };
        MainPanel.SetActive(false);
    }

    /// <summary>A press and a release less than five pixels apart, over the map and not the interface, is a tap.</summary>
    protected override void OnLateFrame()
    {
        var pointer = Controls.MousePosition;
        if (IsMainInputOverUi() || (Controls.Touches is [var finger, ..] && Controls.IsOverInterface(finger.Position)))
            return;
        var at = new Vector3(pointer, 0);
        if (Controls.Buttons.WasPressed(PointerButton.Left))
            MouseDownPos = at;
        if (!Controls.Buttons.WasReleased(PointerButton.Left))
            return;
        if (MouseDownPos != NoPress && Vector3.Distance(at, MouseDownPos) < TapPixels)
            HandleInput();
        MouseDownPos = NoPress;
    }

    /// <summary>A cell near the edges, or that the panel would cover, is brought into the middle of the map left in view.</summary>
    private static void KeepInSight(HexCell cell)
    {
        if (Camera.Main is not { } camera || Manager.MapCamera is not { } rig)
            return;
        var (width, height) = (Engine.Platform.Screen.Width, Engine.Platform.Screen.Height);
        var covered = width - (GuildDominionLayout.PanelWidth + PanelClearance) * Canvas.Scale;
        var seen = camera.WorldToScreen(cell.GlobalPosition);
        if (seen.X > width * 0.2f && seen.X < covered * 0.9f && seen.Y > height * 0.3f && seen.Y < height * 0.8f)
            return;
        var ray = camera.ScreenToRay(new Vector2(covered / 2 + width * 0.1f, height / 2));
        if (MathF.Abs(ray.Direction.Y) < 1e-4f)
            return;
        var there = ray.PointAt((cell.GlobalPosition.Y - ray.Origin.Y) / ray.Direction.Y);
        var shift = (cell.GlobalPosition - there) with { Y = 0 };
        rig.Node.MoveTo(rig.Node.Position + shift, KeepInSightSeconds);
    }

    private Tween Slide(float x)
    {
        PanelTween?.Kill();
        return PanelTween = MainPanel
            .SlideTo(MainPanel.AnchoredPosition with { X = x }, SlideSeconds)
            .Eased(Ease.OutCubic);
    }
}
