/*
 * Pairs a world's expeditions, sorted by id, with the map's segments by index, and lights them by
 * the player's progress. Initialize loads the list and calls ActivateSegments, which finds the
 * next expedition, lights the road before it and asks for centring. The centring waits for
 * OnLateFrame, because it needs sizes that exist only after layout. Pinches change Zoom and go
 * through SetZoom, which keeps the middle of the view in place. OnCreate must run before any
 * zooming, as it records the unscaled size that the arithmetic rests on.
 */
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;

namespace Thranvale.Client.Screens;

/// <summary>
/// The painted map of one world's expeditions. The road lights up as far as the player has come at the difficulty
/// shown, the newly reached stretch once with a little ceremony, and the view settles on the next expedition.
/// </summary>
public sealed class ExpeditionMap : Component
{
    private const float LeastZoom = 0.5f;
    private const float MostZoom = 1.5f;

    public int MapId = -1;
    public float Zoom = 1;
    public float ZoomFactor = 2;
    public float LastZoom = 1;
    public Widget ScalePanel = null!;
    public Widget ResizePanel = null!;
    public Widget LayoutGroup = null!;
    public Color[] DifficultiesColor = [];
    public MapTrailSegment[] Segments = [];
    public MapScrollRect MapScrollView = null!;
    public float ActivationDelay = 0.15f;
    public float InitialDelay = 0.8f;
    public int CurrentNode = -1;
    public Sequence? SegmentActivationSeq;
    /// <summary>
    /// The painting's size at zoom 1. Sizes are computed from it and not from the last size, so
    /// repeated zooming adds up no error.
    /// </summary>
    public Vector2 InitialSizeDelta;
    public ExpeditionDataConfiguration ExpeditionData = null!;
    public List<ExpenditionData> Expeditions = [];
    public ExpeditionDifficulty SelectedDifficulty;

    private int _lastPlayedSegmentIndex = -1;
    private bool centreWanted;

    // The stone just clicked, kept in view for the frames in which the details panel opens and narrows the map.
    private int focused = -1;
    private int focusFrames;

    private Widget Viewport => MapScrollView.Widget;

    /// <summary>The zoom at which the painting just fills the view from top to bottom, which a tall window can need.</summary>
    private float CoverZoom => InitialSizeDelta.Y > 0 ? Viewport.Size.Y / InitialSizeDelta.Y : 0;

    /// <summary>
    /// MapId must be set before this, since it selects the expeditions. The saved segment is read
    /// before ActivateSegments, which compares against it and may overwrite the preference.
    /// </summary>
    public void Initialize(ExpeditionDataConfiguration expeditionData, ExpeditionDifficulty difficulty)
    {
        (SelectedDifficulty, ExpeditionData) = (difficulty, expeditionData);
        // The order matters: the expedition at index i belongs to Segments[i].
        Expeditions = [.. expeditionData.Expenditions.Where(e => e.WorldId == MapId).OrderBy(e => e.ExpenditionId)];
        _lastPlayedSegmentIndex = Preferences.GetInt(Keys.LastMapAnimatedSegment, -1);
        SetDifficultyColor(difficulty);
        ActivateSegments();
        (ScalePanel.Width, ScalePanel.Height) = (ResizePanel.Width, ResizePanel.Height);
    }

    public void OnNodeClicked(int expeditionId)
    {
        Log.Info($"OnNodeClicked: {MapId} {expeditionId}");
        Stage.Find<ExpeditionsUI>()?.OnExpeditionClicked(MapId, expeditionId);
    }

    public void OnPinch(float pinchFactor)
    {
        // The pinch is added, not multiplied: with ZoomFactor 2, a pinch of 0.1 takes a zoom of 1
        // to 1.2.
        Zoom += ZoomFactor * pinchFactor;
        SetZoom();
    }

    public void SetZoom()
    {
        if (LastZoom == Zoom)
            return;
        Zoom = Math.Clamp(Zoom, LeastZoom, MostZoom);
        // Taken before the resize. The centre is expressed in the painting's unscaled units: with
        // content 2000 wide, a view of 1000, position 0.5 and InitialSizeDelta.X 2000, it is 1000.
        var (content, view, at) = (ResizePanel.Size, Viewport.Size, MapScrollView.NormalizedPosition);
        var centre = new Vector2(
            InitialSizeDelta.X * ((content.X - view.X) * at.X + view.X * 0.5f) / content.X,
            InitialSizeDelta.Y * ((content.Y - view.Y) * at.Y + view.Y * 0.5f) / content.Y
        );
        ScalePanel.LocalScale = new Vector3(Zoom);
        (ResizePanel.Width, ResizePanel.Height) = (InitialSizeDelta.X * Zoom, InitialSizeDelta.Y * Zoom);
        // Forces the layout now, so that CentreOn reads the new content size and not the one from
        // before the zoom.
        LayoutGroup.RebuildLayoutNow();
        CentreOn(centre * Zoom);
        Log.Info($"currentCenter: {centre}");
        Log.Info($"MapScrollView.normalizedPosition: {MapScrollView.NormalizedPosition}");
        LastZoom = Zoom;
    }

    public void SetCurrentNode(int node)
    {
        Log.Info($"SetCurrentNode: {node}");
        CurrentNode = node;
        centreWanted = true;
    }

    public void ActivateSegments()
    {
        // Ends one past the last finished expedition, even across gaps: with indices 0 and 2 done
        // out of five, current is 3.
        var current = 0;
        for (var i = 0; i < Expeditions.Count; i++)
        {
            if (IsDone(Expeditions[i].ExpenditionId))
                current = i + 1;
        }
        var count = Expeditions.Count;
        if (current < count)
        {
            // The finished stretch is lit at once. SetCurrentNode must precede ActivateSegment,
            // which compares the segment with CurrentNode, and the animation plays only if this
            // segment was not the last one saved.
            SetActiveSegments(current - 1, false);
            SetCurrentNode(current);
            ActivateSegment(current, current != _lastPlayedSegmentIndex);
        }
        else
        {
            // Everything is finished, so the view rests on the last stone. With no expeditions the
            // index is -1, which lights nothing and centres on nothing.
            SetActiveSegments(count - 1, false);
            SetCurrentNode(count - 1);
        }
    }

    public void SetActiveSegments(int segments, bool lastIsCurrent)
    {
        // Clears first, so stones lit at another difficulty, and their click handlers, do not stay
        // behind.
        DisableAllSegments();
        for (var i = 0; i <= segments && i < Segments.Length; i++)
        {
            Segments[i].MainNode.Activate(lastIsCurrent && i == segments, animated: false);
            Bind(i);
            foreach (var trail in Segments[i].TrailNodes)
                trail.Activate(current: false, animated: false);
        }
    }

    public void ActivateSegment(int segment, bool animated)
    {
        var (main, trail) = (Segments[segment].MainNode, Segments[segment].TrailNodes);
        var isCurrent = segment == CurrentNode;
        if (animated)
        {
            // Finishes a running animation first, so its stones reach their final state before the
            // next begins.
            SegmentActivationSeq?.Complete();
            var sequence = SegmentActivationSeq = Tween.Sequence(this);
            for (var j = 0; j < trail.Length; j++)
            {
                // Copied because the callbacks run after the loop and share j, which by then
                // equals trail.Length.
                var node = trail[j];
                sequence.At(InitialDelay + j * ActivationDelay, () => node.Activate(current: false, animated: true));
            }
            // The main stone comes after its trail: with four trail nodes and the default delays
            // they light at 0.8, 0.95, 1.1 and 1.25 seconds, and the main one at 1.4.
            sequence.At(InitialDelay + trail.Length * ActivationDelay, () => main.Activate(isCurrent, animated: true));
            sequence.Unscaled();
            // Saved as soon as the animation is scheduled, so leaving the map early does not make
            // it play again.
            Preferences.SetInt(Keys.LastMapAnimatedSegment, segment);
        }
        else
        {
            foreach (var node in trail)
                node.Activate(current: false, animated: false);
            main.Activate(isCurrent, animated: false);
        }
        Bind(segment);
    }

    public void DisableAllSegments()
    {
        foreach (var segment in Segments)
        {
            segment.MainNode.Deactivate();
            segment.MainNode.OnClicked = null;
            foreach (var trail in segment.TrailNodes)
                trail.Deactivate();
        }
    }

    public void SetDifficultyColor(ExpeditionDifficulty difficulty)
    {
        if ((int)difficulty is >= 0 and < 3 && (int)difficulty < DifficultiesColor.Length)
            SetNodesColor(DifficultiesColor[(int)difficulty]);
    }

    public void SetNodesColor(Color color)
    {
        foreach (var segment in Segments)
        {
            segment.MainNode.SetOrbColor(color);
            foreach (var trail in segment.TrailNodes)
                trail.SetOrbColor(color);
        }
    }

    protected override void OnCreate()
    {
        // An unset width or height counts as 0, and CoverZoom then returns 0 for the height
        // instead of dividing by it.
        InitialSizeDelta = new Vector2(ResizePanel.Width ?? 0, ResizePanel.Height ?? 0);
        MapScrollView.OnPinch += OnPinch;
    }

    protected override void OnDestroy() => MapScrollView.OnPinch -= OnPinch;

    private bool IsDone(int expeditionId)
    {
        var progress = StaticManager.Instance.Progress.Value?.PersistentProgress.Expendition.MapProgress;
        if (progress is null || !progress.TryGetValue(expeditionId, out var cleared))
            return false;
        // On Normal, an entry in the progress is enough, whatever its value. Harder difficulties
        // need a cleared value at least as high as their own number.
        return SelectedDifficulty == ExpeditionDifficulty.Normal || cleared >= (int)SelectedDifficulty;
    }

    private void Bind(int segment)
    {
        // Segments beyond the list of expeditions get no click handler.
        if (segment < Expeditions.Count)
        {
            var id = Expeditions[segment].ExpenditionId;
            Segments[segment].MainNode.OnClicked = () =>
            {
                OnNodeClicked(id);
                (focused, focusFrames) = (segment, 2);
            };
        }
    }

    /// <summary>
    /// Once the view has been laid out, which is a frame after the map was made. A view taller than the painting opens
    /// zoomed in until it is filled, rather than with bare bands above and below.
    /// </summary>
    protected override void OnLateFrame()
    {
        // Repeats for two late frames after a click, because the view's width may change as the
        // details panel opens.
        if (focusFrames > 0 && focused < Segments.Length)
        {
            focusFrames--;
            // The stone's position is in unscaled units, so it is multiplied by Zoom to match the
            // resized content.
            CentreOn(((Widget)Segments[focused].MainNode.Node).AnchoredPosition * Zoom);
        }
        // The request stays pending until the panel has a size, so it is tried again on later
        // frames.
        if (!centreWanted || ResizePanel.Size == Vector2.Zero)
            return;
        centreWanted = false;
        // A view 900 high over a painting 750 high gives 1.2. SetZoom still limits the result to
        // MostZoom.
        if (Zoom < CoverZoom)
        {
            Zoom = CoverZoom;
            SetZoom();
        }
        if (CurrentNode >= 0 && CurrentNode < Segments.Length)
            CentreOn(((Widget)Segments[CurrentNode].MainNode.Node).AnchoredPosition * Zoom);
    }

    /// <summary>An axis on which the map just fills the view cannot scroll, and is left alone.</summary>
    private void CentreOn(Vector2 point)
    {
        var (content, view) = (ResizePanel.Size, Viewport.Size);
        var at = MapScrollView.NormalizedPosition;
        // Places the point in the middle of the view: for point 1500, view 1000 and content 3000,
        // the position is 1000 / 2000 = 0.5.
        if (content.X - view.X > 0)
            at.X = (point.X - view.X * 0.5f) / (content.X - view.X);
        if (content.Y - view.Y > 0)
            at.Y = (point.Y - view.Y * 0.5f) / (content.Y - view.Y);
        // Points near an edge give values outside 0 to 1, and the clamp stops the view at the
        // border.
        MapScrollView.NormalizedPosition = Vector2.Clamp(at, Vector2.Zero, Vector2.One);
    }
}
