using System.Numerics;

namespace Plumzet.Common;

/// <summary>
/// The curve of the flying pieces: a Catmull-Rom curve through a list of points made of cubic
/// Hermite segments. The tangent at a point is half the difference of its two neighbours, the
/// end points repeating beyond the ends. Segment k runs from point k to point k + 1 with local
/// parameter 0..1. A segment index before the first gives the first point, one at or past the
/// last point gives the last point, so a flight whose time ran a little past its end stays put.
/// </summary>
public sealed class CatmullRom
{
    public CatmullRom(IEnumerable<Vector3> points)
    {
        Points = new List<Vector3>(points);
    }

    public CatmullRom(IEnumerable<Vector2> points)
        : this(points.Select(p => new Vector3(p, 0f)))
    {
    }

    /// <summary>The points the curve passes through, in order.</summary>
    public List<Vector3> Points { get; }

    /// <summary>Number of segments (one less than the points; 0 for fewer than two points).</summary>
    public int SegmentCount => Math.Max(0, Points.Count - 1);

    public Vector3 Evaluate(int segment, float t) => Interpolate(Points, segment, t);

    /// <summary>The point at overall parameter u: 0 is the first point, 1 the last, segments equally long in u.</summary>
    public Vector3 EvaluateAt(float u) => InterpolateAt(Points, u);

    /// <summary>The derivative of the curve by the local parameter.</summary>
    public Vector3 Derivative(int segment, float t) => Derive(Points, segment, t);

    /// <summary>The tangent at a point: half the difference of its neighbours.</summary>
    public Vector3 TangentAt(int index) => Tangent(Points, index);

    public static Vector3 Interpolate(IReadOnlyList<Vector3> points, int segment, float t)
    {
        var count = points.Count;
        if (count == 0)
        {
            return Vector3.Zero;
        }
        if (count == 1 || segment < 0)
        {
            return points[0];
        }
        if (segment >= count - 1)
        {
            return points[count - 1];
        }
        var (h00, h10, h01, h11) = HermiteWeights(t);
        return h00 * points[segment] + h10 * Tangent(points, segment)
             + h01 * points[segment + 1] + h11 * Tangent(points, segment + 1);
    }

    public static Vector2 Interpolate(IReadOnlyList<Vector2> points, int segment, float t)
    {
        var p = Interpolate(new Vector2List(points), segment, t);
        return new Vector2(p.X, p.Y);
    }

    public static Vector3 InterpolateAt(IReadOnlyList<Vector3> points, float u)
    {
        var (segment, t) = Split(points.Count, u);
        return Interpolate(points, segment, t);
    }

    public static Vector2 InterpolateAt(IReadOnlyList<Vector2> points, float u)
    {
        var (segment, t) = Split(points.Count, u);
        return Interpolate(points, segment, t);
    }

    public static Vector3 Derive(IReadOnlyList<Vector3> points, int segment, float t)
    {
        if (segment < 0 || segment >= points.Count - 1)
        {
            return Vector3.Zero;
        }
        var t2 = t * t;
        var d00 = 6 * t2 - 6 * t;
        var d10 = 3 * t2 - 4 * t + 1;
        var d01 = -6 * t2 + 6 * t;
        var d11 = 3 * t2 - 2 * t;
        return d00 * points[segment] + d10 * Tangent(points, segment)
             + d01 * points[segment + 1] + d11 * Tangent(points, segment + 1);
    }

    public static Vector3 Tangent(IReadOnlyList<Vector3> points, int index)
    {
        if (points.Count == 0)
        {
            return Vector3.Zero;
        }
        var last = points.Count - 1;
        var before = points[Math.Clamp(index - 1, 0, last)];
        var after = points[Math.Clamp(index + 1, 0, last)];
        return (after - before) * 0.5f;
    }

    /// <summary>Segment index and local parameter of overall parameter u (clamped to 0..1).</summary>
    public static (int Segment, float T) Split(int pointCount, float u)
    {
        var segments = pointCount - 1;
        if (segments <= 0 || float.IsNaN(u) || u <= 0f)
        {
            return (0, 0f);
        }
        if (u >= 1f)
        {
            return (segments - 1, 1f);
        }
        var scaled = u * segments;
        var segment = Math.Min((int)MathF.Floor(scaled), segments - 1);
        return (segment, scaled - segment);
    }

    private static (float H00, float H10, float H01, float H11) HermiteWeights(float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1, t3 - 2 * t2 + t, -2 * t3 + 3 * t2, t3 - t2);
    }

    private sealed class Vector2List : IReadOnlyList<Vector3>
    {
        private readonly IReadOnlyList<Vector2> m_Points;

        public Vector2List(IReadOnlyList<Vector2> points) => m_Points = points;

        public Vector3 this[int index] => new(m_Points[index], 0f);

        public int Count => m_Points.Count;

        public IEnumerator<Vector3> GetEnumerator() => m_Points.Select(p => new Vector3(p, 0f)).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
