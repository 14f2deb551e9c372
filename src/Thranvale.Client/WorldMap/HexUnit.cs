/*
 * Keeps a unit's cell, facing and walking animation. Setting Location moves it at once, while
 * Travel claims the last cell of the path immediately and lets a routine carry the node there over
 * many frames. During a walk, location is therefore the destination, and currentTravelLocation is
 * the cell being entered. The routine also moves the unit's vision from cell to cell through Grid,
 * so Grid and Location must be set before Travel is called.
 */
namespace Thranvale.Client.WorldMap;

/// <summary>
/// A unit on a cell. It walks a found path along smooth curves through the middles of the edges, turning to face
/// where it goes, and prices each step for the grid's search. A cell knows the unit that stands on it.
/// </summary>
public sealed class HexUnit : Component
{
    public const float rotationSpeed = 180f;
    /// <summary>
    /// Counts curves, not distance: each takes a quarter of a second, whatever its length.
    /// </summary>
    public const float travelSpeed = 4f;
    private const int FlatCost = 5;
    private const int SlopeCost = 10;

    /// <summary>Handed over by the grid.</summary>
    public static Func<HexUnit>? unitTemplate;

    private HexCell location = null!;
    private HexCell? currentTravelLocation;
    private float orientation;
    private List<HexCell>? pathToTravel;

    public HexGrid Grid { get; set; } = null!;
    public int Speed => 24;
    public int VisionRange => 3;

    /// <summary>Moves it there, and makes it the unit of that cell instead of the one it left.</summary>
    public HexCell Location
    {
        get => location;
        set
        {
            // Clears the old cell only if it still names this unit, so that another unit which has
            // taken the cell is not removed. On first placement there is no old cell.
            if (location?.Unit == this)
                location.Unit = null;
            location = value;
            value.Unit = this;
            Node.LocalPosition = value.Position;
        }
    }

    public float Orientation
    {
        // During the curves of a walk this lags behind the node's rotation, and catches up when
        // the walk ends.
        get => orientation;
        set
        {
            orientation = value;
            Node.LocalRotation = Rotations.Yaw(value);
        }
    }

    /// <summary>The cell being entered during a walk, else null.</summary>
    public HexCell? TravelLocation => currentTravelLocation;

    public void ValidateLocation() => Node.LocalPosition = location.Position;

    /// <summary>Walks a path of two cells or more, standing on its last from the start.</summary>
    public void Travel(List<HexCell> path)
    {
        if (location.Unit == this)
            location.Unit = null;
        location = path[^1];
        location.Unit = this;
        // The list now belongs to the walk, which returns it to the pool at its end, so the caller
        // must not reuse or return it.
        pathToTravel = path;
        StopAllRoutines();
        StartRoutine(TravelPath());
    }

    /// <summary>-1 where it cannot go: up a cliff, or over a wall with no road through it.</summary>
    public int GetMoveCost(HexCell fromCell, HexCell toCell, HexDirection direction)
    {
        var edgeType = fromCell.GetEdgeType(toCell);
        if (edgeType == HexEdgeType.Cliff)
            return -1;
        // Tested after cliffs but before walls, so a road leads through a wall but not up a cliff.
        if (fromCell.HasRoadThroughEdge(direction))
            return 1;
        if (fromCell.Walled != toCell.Walled)
            return -1;
        // A bare flat step costs 5, and a slope into a cell with urban level 2 and farm level 1
        // costs 10 + 2 + 1 = 13.
        return (edgeType == HexEdgeType.Flat ? FlatCost : SlopeCost)
            + toCell.UrbanLevel
            + toCell.FarmLevel
            + toCell.PlantLevel;
    }

    /// <summary>Leaves its cell free and goes.</summary>
    public void Die()
    {
        if (location?.Unit == this)
            location.Unit = null;
        Node.Destroy();
    }

    protected override void OnEnable()
    {
        // Enabled before it has been given a cell, there is nowhere to put it.
        if (location is null)
            return;
        // Since location already names the destination, a unit enabled again in mid-walk appears
        // there.
        Node.LocalPosition = location.Position;
        currentTravelLocation = null;
    }

    /// <summary>
    /// Each curve runs from one edge's middle to the next, bent toward the centre between them.
    /// Centres at 0, 10 and 20 give curves from 0 to 5, 5 to 15 and 15 to 20.
    /// </summary>
    private IEnumerable<Wait> TravelPath()
    {
        var path = pathToTravel!;
        Vector3 a,
            b,
            c = path[0].Position;
        foreach (var wait in LookAt(path[1].Position))
            yield return wait;

        // A walk that was cut short leaves the cell it was entering here, and that cell holds the
        // vision to be released. Otherwise it is the first cell of the path.
        currentTravelLocation ??= path[0];
        Grid.DecreaseVisibility(currentTravelLocation, VisionRange);
        var currentColumn = currentTravelLocation.ColumnIndex;

        var t = Time.Delta * travelSpeed;
        for (var i = 1; i < path.Count; i++)
        {
            currentTravelLocation = path[i];
            a = c;
            b = path[i - 1].Position;
            var nextColumn = currentTravelLocation.ColumnIndex;
            if (currentColumn != nextColumn)
            {
                // A jump of more than one column means the step crosses the seam of a wrapping
                // map. The start and bend are shifted by a whole map width to lie beside the new
                // cell: with wrapSize 20, going from the last column to column 0 takes off about
                // 346.
                var seam = HexMetrics.innerDiameter * HexMetrics.wrapSize;
                if (nextColumn < currentColumn - 1)
                {
                    a.X -= seam;
                    b.X -= seam;
                }
                else if (nextColumn > currentColumn + 1)
                {
                    a.X += seam;
                    b.X += seam;
                }
                Grid.MakeChildOfColumn(Node, nextColumn);
                currentColumn = nextColumn;
            }
            // Must follow the seam shift, or the middle would fall halfway across the map.
            c = (b + currentTravelLocation.Position) * 0.5f;
            Grid.IncreaseVisibility(path[i], VisionRange);
            for (; t < 1f; t += Time.Delta * travelSpeed)
            {
                Step(a, b, c, t);
                yield return Wait.Frame;
            }
            Grid.DecreaseVisibility(path[i], VisionRange);
            // Carries the overshoot into the next curve, so speed does not depend on the frame
            // rate: 1.07 starts the next at 0.07.
            t -= 1f;
        }
        currentTravelLocation = null;

        a = c;
        b = location.Position;
        c = b;
        // The loop has just released this same cell, so the destination ends up counted once.
        Grid.IncreaseVisibility(location, VisionRange);
        for (; t < 1f; t += Time.Delta * travelSpeed)
        {
            Step(a, b, c, t);
            yield return Wait.Frame;
        }

        // The loop stops short of t = 1, so the last bit is set exactly.
        Node.LocalPosition = location.Position;
        orientation = Node.LocalRotation.ToEuler().Y;
        ListPool<HexCell>.Add(path);
        pathToTravel = null;
    }

    private void Step(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        Node.LocalPosition = Bezier.GetPoint(a, b, c, t);
        var d = Bezier.GetDerivative(a, b, c, t);
        // Drops the climb, so that the unit stays upright on slopes.
        d.Y = 0f;
        Node.LocalRotation = Rotations.Look(d);
    }

    private IEnumerable<Wait> LookAt(Vector3 point)
    {
        if (HexMetrics.Wrapping)
        {
            // More than half the map's width away, the point is nearer the other way round. With
            // wrapSize 20, half is about 173, so a distance of -329 becomes about 17.
            var xDistance = point.X - Node.LocalPosition.X;
            if (xDistance < -HexMetrics.innerRadius * HexMetrics.wrapSize)
                point.X += HexMetrics.innerDiameter * HexMetrics.wrapSize;
            else if (xDistance > HexMetrics.innerRadius * HexMetrics.wrapSize)
                point.X -= HexMetrics.innerDiameter * HexMetrics.wrapSize;
        }
        point.Y = Node.LocalPosition.Y;
        var fromRotation = Node.LocalRotation;
        var toRotation = Rotations.Look(point - Node.LocalPosition);
        // Nearly equal rotations count as no turn, which also avoids dividing by zero below.
        var angle =
            Quaternion.Dot(fromRotation, toRotation) > 0.999999f ? 0f : Rotations.Angle(fromRotation, toRotation);

        if (angle > 0f)
        {
            // The share of the turn made per second: an angle of 90 gives 2, so half a second.
            var speed = rotationSpeed / angle;
            for (var t = Time.Delta * speed; t < 1f; t += Time.Delta * speed)
            {
                Node.LocalRotation = Quaternion.Slerp(fromRotation, toRotation, t);
                yield return Wait.Frame;
            }
        }
        Node.LocalRotation = toRotation;
        orientation = toRotation.ToEuler().Y;
    }
}
