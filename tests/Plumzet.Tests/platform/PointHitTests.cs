using System.Numerics;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>The point hit test the screens' touches go through: which of the areas under a point takes it.</summary>
public class PointHitTests
{
    // Areas in the order they are made: "name layer x y w h" and flags (off: object inactive,
    // disabled: area disabled, world: in world space, circle: a circle of diameter w).
    [Theory]
    [InlineData("0.5 0.5", "b", "a 0 0 0 4 4", "b 0 0 0 2 2")]
    [InlineData("0.5 0.5", "a", "a 1 0 0 4 4", "b 0 0 0 2 2")]
    [InlineData("1.5 1.5", "a", "a 0 0 0 4 4", "b 2 0 0 2 2")]
    [InlineData("0.5 0.5", "a", "a 0 0 0 4 4", "b 3 0 0 2 2 off")]
    [InlineData("0.5 0.5", "a", "a 0 0 0 4 4", "b 3 0 0 2 2 disabled")]
    [InlineData("0.5 0.5", "a", "a 0 0 0 4 4", "b 3 0 0 2 2 world")]
    [InlineData("0.9 0.9", "a", "a 0 0 0 4 4", "b 3 0 0 2 2 circle")]
    [InlineData("0.6 0.6", "b", "a 0 0 0 4 4", "b 3 0 0 2 2 circle")]
    [InlineData("5 5", "", "a 0 0 0 4 4", "b 3 0 0 2 2")]
    [InlineData("-1 0.5", "c", "a -1 0 0 4 4", "b -1 0 0 2 2", "c -1 -2 0 2 2")]
    public void TheAreaOfTheHighestLayerTakesThePointThenTheNewest(string point, string expected, params string[] areas)
    {
        var world = new World();
        var layers = new Dictionary<GameObject, int>();
        foreach (var area in areas)
        {
            var w = area.Split(' ');
            var go = new GameObject(w[0]);
            go.transform.LocalPosition = new Vector3(F(w[2]), F(w[3]), 0);
            var t = go.AddComponent<TouchArea>();
            t.size = new Vector2(F(w[4]), F(w[5]));
            t.space = w.Contains("world") ? RenderSpace.World : RenderSpace.Screen;
            t.circle = w.Contains("circle");
            t.enabled = !w.Contains("disabled");
            go.SetActive(!w.Contains("off"));
            layers[go] = int.Parse(w[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        var p = point.Split(' ');
        var hit = Physics2D.OverlapPoint(world, new Vector2(F(p[0]), F(p[1])), RenderSpace.Screen, go => layers[go]);
        Assert.Equal(expected, hit?.gameObject.Name ?? "");
    }

    private static float F(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
}
