/*
 * Moves the view over the map from the player's input and keeps it within the grid's bounds.
 * OnFrame reads the axes and calls AdjustZoom and AdjustPosition only when an axis is not zero;
 * the zoom also sets the panning speed. The rig enabled last is the static instance, taken in
 * OnEnable and dropped in OnDisable, and Locked and ValidatePosition act through it. OnCreate must
 * have found the two child nodes before a zoom is applied.
 */
using Thranvale.Engine.Input;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// A rig for looking over the map: keys pan it, the wheel zooms from far and steep to near and low, and it stays over
/// the map, or goes round a map that wraps. Its first child swivels and that child's first child holds the camera.
/// </summary>
public sealed class HexMapCamera : Component
{
    public float stickMinZoom = -250f,
        stickMaxZoom = -45f;
    public float swivelMinZoom = 90f,
        swivelMaxZoom = 45f;
    public float moveSpeedMinZoom = 400f,
        moveSpeedMaxZoom = 100f;
    public float rotationSpeed = 180f;
    public HexGrid grid = null!;

    private Node swivel = null!,
        stick = null!;
    private float zoom = 1f;
    private float rotationAngle;

    private static HexMapCamera? instance;
    private static HexMapCamera? locked;

    /// <summary>A locked rig is switched off, so it is no longer the instance; unlocking finds the one locked last.</summary>
    public static bool Locked
    {
        set
        {
            // The rig is stored as it is switched off, because OnDisable then clears the instance.
            // A second lock in a row finds no instance and leaves the stored rig alone.
            if (value && instance is not null)
                (locked, instance.Enabled) = (instance, false);
            else if (!value && locked is { IsDestroyed: false })
                locked.Enabled = true;
        }
    }

    public float Zoom => zoom;

    /// <summary>
    /// Asks for a move of zero for the sake of the clamping or wrapping in AdjustPosition, which
    /// reads the grid's present size.
    /// </summary>
    public static void ValidatePosition() => instance?.AdjustPosition(0f, 0f);

    protected override void OnCreate()
    {
        swivel = Node.Children[0];
        stick = swivel.Children[0];
    }

    protected override void OnEnable()
    {
        instance = this;
        ValidatePosition();
    }

    protected override void OnDisable()
    {
        // Another rig may have become the instance since, and this one must not drop it.
        if (instance == this)
            instance = null;
    }

    protected override void OnFrame()
    {
        var zoomDelta = Controls.Axis("Mouse ScrollWheel");
        if (zoomDelta != 0f)
            AdjustZoom(zoomDelta);
        var xDelta = Controls.Axis("Horizontal");
        var zDelta = Controls.Axis("Vertical");
        if (xDelta != 0f || zDelta != 0f)
            AdjustPosition(xDelta, zDelta);
    }

    public void AdjustZoom(float delta)
    {
        // Zoom runs from 0, far, to 1, near, and drives both nodes. At 0.5 the stick stands at
        // -147.5 and the swivel tilts by 67.5 degrees.
        zoom = Math.Clamp(zoom + delta, 0f, 1f);
        stick.LocalPosition = new Vector3(0f, 0f, Maths.Lerp(stickMinZoom, stickMaxZoom, zoom));
        swivel.LocalRotation = Rotations.Euler(Maths.Lerp(swivelMinZoom, swivelMaxZoom, zoom), 0f, 0f);
    }

    public void AdjustRotation(float delta)
    {
        // One turn is added or taken off at most, so the angle stays within 0 to 360 as long as a
        // single step is less than a full turn.
        rotationAngle += delta * rotationSpeed * Time.Delta;
        if (rotationAngle < 0f)
            rotationAngle += 360f;
        else if (rotationAngle >= 360f)
            rotationAngle -= 360f;
        Node.LocalRotation = Rotations.Euler(0f, rotationAngle, 0f);
    }

    public void AdjustPosition(float xDelta, float zDelta)
    {
        // Turning the input by the rig's rotation makes panning follow the view. Normalizing stops
        // diagonals from being faster, and the damping then brings back the strength of a
        // half-pressed axis: 0.5 on both axes at full zoom moves 50 units a second.
        var direction = Node.LocalRotation.Rotate(new Vector3(xDelta, 0f, zDelta)).Normalized();
        var damping = MathF.Max(MathF.Abs(xDelta), MathF.Abs(zDelta));
        var distance = Maths.Lerp(moveSpeedMinZoom, moveSpeedMaxZoom, zoom) * damping * Time.Delta;
        var position = Node.LocalPosition + direction * distance;
        Node.LocalPosition = grid.wrapping ? WrapPosition(position) : ClampPosition(position);
    }

    private Vector3 ClampPosition(Vector3 position)
    {
        // With 20 columns and 15 rows the limits are 19.5 inner diameters across and 21 outer
        // radii deep.
        var xMax = (grid.cellCountX - 0.5f) * HexMetrics.innerDiameter;
        var zMax = (grid.cellCountZ - 1) * (1.5f * HexMetrics.outerRadius);
        return new Vector3(Math.Clamp(position.X, 0f, xMax), position.Y, Math.Clamp(position.Z, 0f, zMax));
    }

    private Vector3 WrapPosition(Vector3 position)
    {
        // A wrapping map repeats after its full width, 20 inner diameters for 20 columns, not the
        // 19.5 used for clamping. Z does not wrap and is clamped as before.
        var width = grid.cellCountX * HexMetrics.innerDiameter;
        while (position.X < 0f)
            position.X += width;
        while (position.X > width)
            position.X -= width;
        var zMax = (grid.cellCountZ - 1) * (1.5f * HexMetrics.outerRadius);
        position.Z = Math.Clamp(position.Z, 0f, zMax);
        // The grid is given the wrapped X, so that it centres its columns on where the rig will
        // really be.
        grid.CenterMap(position.X);
        return position;
    }
}
