/*
 * Pins down the curve maths of CatmullRom: points hit, tangents, clamping at the ends and the
 * split of one overall parameter into segments. The static Interpolate calls take a segment index
 * and a local t from 0 to 1, while EvaluateAt and InterpolateAt take one parameter for the whole
 * curve. Most checks share the five-point zigzag and compare through Near, which allows a small
 * distance for float rounding.
 */
using System.Numerics;
using Plumzet.Common;
using Xunit;

namespace Plumzet.Tests.Common;

public class CatmullRomTests
{
    /// <summary>
    /// Five uneven points make four segments, and the changing Z shows up an axis that is left out.
    /// </summary>
    private static readonly Vector3[] s_Zigzag =
    {
        new(0, 0, 0), new(2, 3, 0), new(5, -1, 1), new(6, 4, 2), new(9, 0, -3),
    };

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void TheCurvePassesThroughEveryPoint()
    {
        for (var k = 0; k < s_Zigzag.Length - 1; k++)
        {
            Near(s_Zigzag[k], CatmullRom.Interpolate(s_Zigzag, k, 0f));
            Near(s_Zigzag[k + 1], CatmullRom.Interpolate(s_Zigzag, k, 1f));
        }
    }

    [Fact]
    public void TangentsAreHalfTheDifferenceOfNeighboursWithEndPointsRepeated()
    {
        var curve = new CatmullRom(s_Zigzag);
        var n = s_Zigzag.Length;
        // With the end point repeated as its own neighbour, the first tangent is (2, 3, 0) halved,
        // which is (1, 1.5, 0).
        Near((s_Zigzag[1] - s_Zigzag[0]) * 0.5f, curve.Derivative(0, 0f));
        Near((s_Zigzag[n - 1] - s_Zigzag[n - 2]) * 0.5f, curve.Derivative(n - 2, 1f));
        // Segment 2 at its start and segment 1 at its end meet in the same point, so both must
        // give (2, 0.5, 1) or the slope would jump there.
        Near((s_Zigzag[3] - s_Zigzag[1]) * 0.5f, curve.Derivative(2, 0f));
        Near((s_Zigzag[3] - s_Zigzag[1]) * 0.5f, curve.Derivative(1, 1f));

        // The derivative must describe the curve that Evaluate draws.
        const float h = 1e-3f;
        var numeric = (curve.Evaluate(0, h) - curve.Evaluate(0, 0f)) / h;
        // A one-sided difference over a step of 0.001 is only approximate, hence the wider
        // tolerance.
        Near(curve.TangentAt(0), numeric, 0.02f);
        numeric = (curve.Evaluate(n - 2, 1f) - curve.Evaluate(n - 2, 1f - h)) / h;
        Near(curve.TangentAt(n - 1), numeric, 0.02f);
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1.0f)]
    public void TwoPointsGiveTheStraightLineCoveredByTheEasedFraction(float t)
    {
        var start = new Vector3(1, 2, 0);
        var target = new Vector3(5, -6, 0);
        // Both end tangents are half the span, which reduces the cubic to this fraction: 0.25
        // gives about 0.203, 0.5 gives 0.5 and 0.8 gives 0.848.
        var fraction = -t * t * t + 1.5f * t * t + 0.5f * t;
        Near(start + (target - start) * fraction, CatmullRom.Interpolate(new[] { start, target }, 0, t));
    }

    [Fact]
    public void ASegmentPastEitherEndStaysOnTheEndPoint()
    {
        // A flight whose time ran just past 1 asks for the segment after the last one.
        Near(s_Zigzag[^1], CatmullRom.Interpolate(s_Zigzag, s_Zigzag.Length - 1, 0.05f));
        Near(s_Zigzag[^1], CatmullRom.Interpolate(s_Zigzag, 40, 0.5f));
        Near(s_Zigzag[0], CatmullRom.Interpolate(s_Zigzag, -1, 0.5f));
        // A single point has no segment at all, so the answer is the point itself.
        Near(new Vector3(3, 3, 3), CatmullRom.Interpolate(new[] { new Vector3(3, 3, 3) }, 0, 0.5f));
    }

    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.25f, 1, 0f)]
    [InlineData(0.375f, 1, 0.5f)]
    [InlineData(0.999f, 3, 0.996f)]
    [InlineData(1f, 3, 1f)]
    [InlineData(1.3f, 3, 1f)]
    [InlineData(-0.2f, 0, 0f)]
    public void TheOverallParameterSplitsIntoEqualSegments(float u, int segment, float t)
    {
        // Five points give four segments, so 0.375 × 4 = 1.5 means segment 1 at 0.5. At 1 and
        // beyond the result stays at segment 3 with t = 1 instead of moving on to segment 4.
        var (s, local) = CatmullRom.Split(s_Zigzag.Length, u);
        Assert.Equal(segment, s);
        Assert.Equal(t, local, 3);
        Near(CatmullRom.Interpolate(s_Zigzag, segment, local), new CatmullRom(s_Zigzag).EvaluateAt(u));
    }

    [Fact]
    public void FlatPointsGiveTheSameCurveAsPointsInSpace()
    {
        // Dropping Z and putting back zero gives both overloads the same points, so their results
        // can be compared directly.
        var flat = s_Zigzag.Select(p => new Vector2(p.X, p.Y)).ToArray();
        var inPlane = flat.Select(p => new Vector3(p, 0)).ToArray();
        foreach (var t in new[] { 0.1f, 0.5f, 0.9f })
        {
            var a = CatmullRom.Interpolate(flat, 2, t);
            Near(CatmullRom.Interpolate(inPlane, 2, t), new Vector3(a, 0));
            Near(new Vector3(CatmullRom.InterpolateAt(flat, t), 0), CatmullRom.InterpolateAt(inPlane, t));
        }
    }
}
