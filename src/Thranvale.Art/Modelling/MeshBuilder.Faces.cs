/*
 * Turns polygons into vertices and triangles of the mesh. Face, Sheet and Ground describe flat
 * pieces, while AddHull joins loops of corners into the solids that the other shapes are made of;
 * all end in AddFace. That method applies the pen's transform, bone, glow and colour variation and
 * appends to the mesh's parallel lists. Each face gets its own vertices, with one normal and one
 * tint, so edges look sharp.
 */
using Thranvale.Engine;
using Thranvale.Engine.Rendering;

namespace Thranvale.Art.Modelling;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a length of 0.00001, measured before the
    /// pen's transform.
    /// </summary>
    private const float SamePlace = 1e-10f;

    /// <summary>A flat polygon, hollows allowed, seen from the side where its corners run clockwise.</summary>
    public MeshBuilder Face(Color color, params Vector3[] corners) =>
        AddFace(color, [.. corners.Select(corner => new Corner(corner))]);

    /// <summary>A polygon that is seen from both sides, as a leaf, a flag or a wing.</summary>
    public MeshBuilder Sheet(Color color, params Vector3[] corners) =>
        Face(color, corners).Face(color, [.. Enumerable.Reverse(corners)]);

    /// <summary>Land of uneven triangles. Each takes the colour for its middle and its normal.</summary>
    public MeshBuilder Ground(
        Rect area,
        float cellSize,
        Func<Vector2, float> heightAt,
        Func<Vector3, Vector3, Color> colorAt
    )
    {
        // In cells. Two neighbours can close in by 0.6 of a cell at most, so they do not change
        // places.
        const float Jitter = 0.3f;
        // Rounds up and then stretches the grid to fit: 10 wide with cells of 3 gives 4 columns of
        // 2.5.
        var (columns, rows) = ((int)MathF.Ceiling(area.Width / cellSize), (int)MathF.Ceiling(area.Height / cellSize));
        var points = new Vector3[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        {
            for (var z = 0; z <= rows; z++)
            {
                // The rim is left straight, so that patches meet.
                var isInside = x > 0 && x < columns && z > 0 && z < rows;
                var cell = new Vector2(x, z) + (isInside ? Random.InUnitCircle() * Jitter : Vector2.Zero);
                var place = area.Min + area.Size * cell / new Vector2(columns, rows);
                // The height is asked at the shifted place, so the point still lies on the land.
                points[x, z] = place.AtHeight(heightAt(place));
                // A cell is added at its last corner, when the other three points are already
                // there.
                if (x > 0 && z > 0)
                    AddCell(points[x - 1, z - 1], points[x - 1, z], points[x, z], points[x, z - 1]);
            }
        }
        return this;

        void AddCell(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            // Moving the corners round by one cuts the cell along its other diagonal and keeps the
            // winding.
            if (Random.Chance(0.5f))
                (a, b, c, d) = (b, c, d, a);
            AddTriangle(a, b, c);
            AddTriangle(a, c, d);
        }

        // The middle and the normal given to colorAt are in the caller's coordinates, before the
        // pen's transform.
        void AddTriangle(Vector3 a, Vector3 b, Vector3 c) =>
            Face(colorAt((a + b + c) / 3, Polygons.AreaNormal([a, b, c]).Normalized()), a, b, c);
    }

    private MeshBuilder AddFace(Color color, ReadOnlySpan<Corner> corners)
    {
        List<Vector3> points = [];
        List<BoneWeight?> bones = [];
        // Of two corners that coincide the first is dropped, with the last compared to the first.
        // A four-sided face at a cone's tip becomes a triangle this way.
        for (var i = 0; i < corners.Length; i++)
        {
            // Where a ring shrinks to a tip, corners fall together.
            if (Vector3.DistanceSquared(corners[i].Position, corners[(i + 1) % corners.Length].Position) < SamePlace)
                continue;

            bones.Add(corners[i].Bone ?? pen.Bone);
            points.Add(Vector3.Transform(corners[i].Position, pen.Transform));
        }

        // Read before any point is added, since Triangulate counts from 0 within the face.
        var first = mesh.Positions.Count;
        var normal = Polygons.AreaNormal(points);
        // A face without area has no direction to normalise and is left out, such as the ridge of
        // a gabled roof, where only two points remain.
        if (normal.LengthSquared() == 0)
            return this;

        // A mirroring transform turns the winding round, so the normal is negated here and the
        // indices are reversed below. The two must change together.
        var outward = Vector3.Normalize(IsMirrored ? -normal : normal);
        // One draw for the whole face: a variation of 0.1 scales the colour by 0.9 to 1.1. Alpha
        // is put back as it was.
        var tint = (color * (1 + Random.Range(-pen.Variation, pen.Variation))).WithAlpha(color.A);
        foreach (var (point, bone) in points.Zip(bones))
        {
            // One corner with a bone marks the whole mesh as skinned. Corners without one still
            // add a default weight, which keeps the lists equally long.
            isSkinned |= bone is not null;
            mesh.Weights.Add(bone ?? default);
            mesh.Positions.Add(point);
            mesh.Normals.Add(outward);
            mesh.Colors.Add(tint);
            mesh.Glow.Add(pen.Glow);
        }

        var indices = Polygons.Triangulate(points, normal).Select(index => first + index);
        mesh.Indices.AddRange(IsMirrored ? indices.Reverse() : indices);
        return this;
    }

    /// <summary>Joins loops of equal length, and closes the two ends. Either order of loops gives outward faces.</summary>
    private MeshBuilder AddHull(Corner[][] loops, Func<int, Color> colorOfBand, bool capped = true, bool split = false)
    {
        // Faces are collected first, because their direction is known only once the volume of all
        // of them is summed.
        List<(Color Color, Corner[] Corners)> faces = [];
        for (var band = 0; band + 1 < loops.Length; band++)
        {
            var (lower, upper, color) = (loops[band], loops[band + 1], colorOfBand(band));
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                if (split)
                    faces.AddRange(
                        (color, [lower[i], lower[next], upper[next]]),
                        (color, [lower[i], upper[next], upper[i]])
                    );
                else
                    faces.Add((color, [lower[i], lower[next], upper[next], upper[i]]));
            }
        }

        // Both caps join the list even when they are not wanted, as the volume needs a closed
        // shape. This count lets the loop below leave them out.
        var sides = faces.Count;
        // Reversed, so that this cap winds the same way as the sides and the other cap. Both caps
        // are copies, so reversing them later leaves the loops alone.
        faces.Add((colorOfBand(0), [.. Enumerable.Reverse(loops[0])]));
        faces.Add((colorOfBand(loops.Length - 2), [.. loops[^1]]));
        // Proportional to the signed volume. Below zero the faces look inwards, and each is
        // reversed before it is added.
        var volume = faces.Sum(face =>
            Vector3.Dot(
                face.Corners[0].Position - loops[0][0].Position,
                Polygons.AreaNormal([.. face.Corners.Select(corner => corner.Position)])
            )
        );

        foreach (var (color, corners) in faces.Take(capped ? faces.Count : sides))
        {
            if (volume < 0)
                Array.Reverse(corners);
            AddFace(color, corners);
        }
        return this;
    }

    /// <summary>
    /// The position is before the pen's transform. Without a bone the corner takes the pen's.
    /// </summary>
    private readonly record struct Corner(Vector3 Position, BoneWeight? Bone = null);
}
