namespace Thranvale.Art.Modelling;

internal static class Polygons
{
    /// <summary>Points to the side where the corners run clockwise, and is twice the area long.</summary>
    public static Vector3 AreaNormal(List<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Count; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }

    /// <summary>Cuts off one ear after another, and gives the corners' numbers in threes.</summary>
    public static List<int> Triangulate(List<Vector3> corners, Vector3 normal)
    {
        List<int> left = [.. Enumerable.Range(0, corners.Count)];
        List<int> triangles = [];
        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no ear, and then the last corner has to do.
            var tip = 0;
            while (tip < left.Count - 1 && !IsEar(EarAt(tip)))
                tip++;

            var (a, b, c) = EarAt(tip);
            triangles.AddRange(a, b, c);
            left.RemoveAt(tip);
        }
        return triangles;

        (int, int, int) EarAt(int tip) =>
            (left[(tip + left.Count - 1) % left.Count], left[tip], left[(tip + 1) % left.Count]);

        float Turn(int from, int to, int point) =>
            Vector3.Dot(Vector3.Cross(corners[to] - corners[from], corners[point] - corners[from]), normal);

        bool IsEar((int A, int B, int C) ear)
        {
            var (a, b, c) = ear;
            return Turn(a, b, c) > 0
                && !left.Exists(p =>
                    p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0
                );
        }
    }

    /// <summary>The outline moved inward, whichever way round it runs.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        // Keeps a needle's corner from shooting off.
        const float LeastSpread = 0.3f;
        var side = MathF.Sign(AreaNormal([.. outline.Select(point => new Vector3(point, 0))]).Z);
        return
        [
            .. outline.Select(
                (point, i) =>
                {
                    var before = Inward(outline[(i + outline.Length - 1) % outline.Length], point);
                    var after = Inward(point, outline[(i + 1) % outline.Length]);
                    return point + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), LeastSpread);
                }
            ),
        ];

        Vector2 Inward(Vector2 from, Vector2 to) =>
            Engine.Maths.Normalized(new Vector2(from.Y - to.Y, to.X - from.X)) * side;
    }
}
