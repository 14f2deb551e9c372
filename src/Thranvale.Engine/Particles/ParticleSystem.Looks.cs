/*
 * Turns the living particles into mesh instances and gives the box that encloses them. Submit
 * builds a matrix for each particle from its size, its facing and its place, adds it to the list
 * with a colour, and then asks for one draw of the mesh. Along serves the facings that follow a
 * direction, and RotationOf the others. Bounds and Submit both read positions as world or node
 * space by InWorldSpace, just as Spawn and Advance store them.
 */
using System.Runtime.InteropServices;
using Thranvale.Engine.Rendering;

namespace Thranvale.Engine.Particles;

public sealed partial class ParticleSystem
{
    private static readonly Quaternion LyingFlat = Rotations.Euler(90, 0, 0);

    /// <summary>What each particle is.</summary>
    public Mesh Mesh { get; set; } = Mesh.Quad;

    public Facing Facing { get; set; }
    /// <summary>
    /// Drawn once for each particle in Spawn, so a change reaches only those emitted later.
    /// </summary>
    public Spread Size { get; set; } = 0.3f;

    /// <summary>Multiplies the size on each axis: width, height and depth. It holds for living particles too.</summary>
    public Vector3 Proportions { get; set; } = Vector3.One;

    public Curve SizeOverLife { get; set; } = Curve.One;
    public Gradient ColorOverLife { get; set; } = Gradient.White;

    /// <summary>In degrees.</summary>
    public Spread StartAngle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Count == 0)
                return Bounds.Empty;

            var box = Bounds.Empty;
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
                box = box.Including(particle.Position);
            box = InWorldSpace ? box : box.Transformed(Node.LocalToWorld);

            // The offset of the mesh's centre plus its half diagonal covers its farthest corner,
            // however it is turned.
            var meshReach = Mesh.Bounds.Center.Length() + Mesh.Bounds.Extents.Length();
            var reach = 2 * meshReach * Size.Max * SizeOverLife.Peak * Proportions.Length() * NodeScale;
            // Around takes a full size, so the reach counts twice: a reach of 0.5 makes the box 1
            // wider on each axis.
            return Bounds.Around(box.Center, box.Size + new Vector3(2 * reach));
        }
    }

    /// <summary>
    /// Takes the x scale for all axes, so stretching the node on y or z moves particles apart
    /// without stretching them.
    /// </summary>
    private float NodeScale => MathF.Abs(Node.WorldScale.X);

    protected internal override void Submit(DrawList list, in Viewpoint view)
    {
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;
        var proportions = Proportions * NodeScale;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            // Runs from 0 toward 1: at age 0.5 of a lifetime of 2 it is 0.25. Advance drops a
            // particle once its age reaches its lifetime.
            var life = particle.Age / particle.Lifetime;
            var size = proportions * particle.Size * SizeOverLife.At(life);
            var position = Vector3.Transform(particle.Position, toWorld);
            // The order matters: scale first, then turn. A beam is also raised by half its height
            // in between, so that with height 4 a centred mesh of unit height spans 0 to 4 along
            // the beam.
            var place =
                Matrix4x4.CreateScale(size)
                * Facing switch
                {
                    Facing.Velocity => Along(
                        Vector3.TransformNormal(particle.Velocity, toWorld),
                        position - view.Position
                    ),
                    Facing.Beam => Matrix4x4.CreateTranslation(0, size.Y / 2, 0)
                        * Along(Node.Forward, position - view.Position),
                    _ => Matrix4x4.CreateFromQuaternion(RotationOf(particle, view)),
                };
            // Added rather than assigned, because a beam's turned shift is already in the
            // translation.
            place.Translation += position;
            list.AddInstance(place, ColorOverLife.At(life) * Tint, Flash);
        }
        list.Draw(this, Mesh);
    }

    /// <summary>Turns y along a direction, and z as nearly along the line of sight as that allows.</summary>
    private static Matrix4x4 Along(Vector3 direction, Vector3 sight)
    {
        // A particle at rest has no direction to follow, so it stands upright.
        var y = direction == Vector3.Zero ? Vector3.UnitY : direction.Normalized();
        var x = Vector3.Cross(y, sight).Normalized();
        return Matrix4x4.Create(
            new Vector4(x, 0),
            new Vector4(y, 0),
            new Vector4(Vector3.Cross(x, y), 0),
            Vector4.UnitW
        );
    }

    private Quaternion RotationOf(in Particle particle, in Viewpoint view)
    {
        // Worked out from the age and not summed up by frames: start 10, spin 90 and age 2 give
        // 190 degrees.
        var angle = particle.Angle + particle.Spin * particle.Age;
        return Facing switch
        {
            Facing.Up => Rotations.Yaw(angle) * LyingFlat,
            Facing.Node => Node.Rotation * Rotations.Yaw(angle),
            Facing.Tumbling => Rotations.About(particle.Axis, angle),
            _ => view.Rotation * Rotations.About(Vector3.UnitZ, angle),
        };
    }
}
