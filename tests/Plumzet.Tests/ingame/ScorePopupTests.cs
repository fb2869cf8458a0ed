/*
 * Checks the floating score numbers: which pool each amount uses, where the number appears on
 * screen, how long it stays and how several share a small board. The tests build a fresh 4 x 4
 * level through HudFixture, show pop-ups with ScorePopups.Create, step frames, and then search the
 * world's objects for the active ones. Drawn turns a pop-up into the box it covers and Overlap
 * compares two boxes, so the crowding test can judge what a player would see. The last test takes
 * a pop-up directly from SimplePool, so the pop-up has to place itself.
 */
using System.Numerics;
using Plumzet.Common;
using Plumzet.Ingame;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Ingame;

public sealed class ScorePopupTests
{
    [Theory]
    [InlineData(10, ScorePopups.Pool10, 10, "+10")]
    [InlineData(20, ScorePopups.Pool20, 90, "+20")]
    [InlineData(100, ScorePopups.Pool100, 40, "+100")]
    public void PopUpIsTakenFromItsPoolAtTheBoardPointAndGoesBackAfterHalfASecond(int points, string pool, int size, string text)
    {
        using var g = HudFixture.Level();
        // The full pool is the baseline: one fewer while the pop-up is out, the same number again
        // once it has gone back.
        Assert.Equal(size, SimplePool.CountInactive(pool));
        // A cell away from the frame: a pop-up at a corner cell moves inwards to stay inside.
        var cell = g.Board.GetPosByXY(1, 1);
        var at = new System.Numerics.Vector3(cell.X, cell.Y, 0f);
        ScorePopups.Create(points, at);
        Assert.Equal(size - 1, SimplePool.CountInactive(pool));
        // Pop-ups resting in their pools are inactive and filtered out; Single then also fails if
        // one call shows two. No frame has run yet, so the position checked below must be set by
        // Create itself.
        var popup = g.World.Objects.Select(o => o.GetComponent<ScorePopups>()).Single(p => p != null && p.gameObject.activeInHierarchy)!;
        var screen = g.World.WorldToScreenSpace(at);
        Assert.Equal(screen.X, popup.transform.Position.X, 3);
        Assert.Equal(screen.Y, popup.transform.Position.Y, 3);
        Assert.Equal(text, popup.m_Text!.text);
        Assert.Equal(RenderSpace.Screen, popup.m_Text.space);
        // The two waits bracket the lifetime: still out after 0.4 s, back in the pool after 0.55 s
        // in total.
        g.Seconds(0.4f);
        Assert.True(popup.gameObject.activeSelf);
        g.Seconds(0.15f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(size, SimplePool.CountInactive(pool));
    }

    /// <summary>What a pop-up draws on screen now: its box at its current place and size, or null when nothing shows.</summary>
    private static (Vector2 Min, Vector2 Max)? Drawn(ScorePopups p)
    {
        // Fully transparent text counts as not drawn, so it can neither overlap another pop-up nor
        // leave the frame.
        if (!p.gameObject.activeInHierarchy || p.m_Text is not { } t || t.color.A == 0)
        {
            return null;
        }
        // The X scale serves for both width and height, which holds only while pop-ups are scaled
        // evenly. The box is centred on the position, and "+100" is four characters wide.
        var s = p.transform.LocalScale.X;
        var half = new Vector2(t.text.Length * ScorePopups.CharWidth * t.fontSize * s / 2f, t.fontSize * s / 2f);
        var at = new Vector2(p.transform.Position.X, p.transform.Position.Y);
        return (at - half, at + half);
    }

    /// <summary>
    /// Boxes must cross on both axes. The comparisons are strict, so boxes that only share an edge,
    /// such as 0 to 1 beside 1 to 2, do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    // points, cells (x,y) that score one after another, frames between two scores
    [InlineData(100, "1,1 1,1 1,1 1,1 1,1 1,1", 0)]
    [InlineData(100, "0,0 1,0 2,0 3,0 0,1 1,1 2,1 3,1", 2)]
    [InlineData(100, "0,3 1,3 2,3 3,3", 3)]
    [InlineData(20, "0,0 1,1 2,2 3,3 3,0 0,3 1,2 2,1", 1)]
    [InlineData(10, "3,3 3,3 0,0 0,0", 0)]
    public void PopUpsNeverOverprintEachOtherAndStayInsideTheFrame(int points, string cells, int framesBetween)
    {
        using var g = HudFixture.Level();
        var b = g.Board;
        // The board is four tiles a side, so its inside reaches two tiles from the centre.
        var half = b.m_TileSize * 2f;
        // The 4 x 4 board's inside, in screen space, less a hair for rounding.
        var centre = g.World.WorldToScreenSpace(new System.Numerics.Vector3(Layouts.BoardFrame.Inside(b, g.World).Centre, 0f));
        var frameMin = new Vector2(centre.X - half - 0.001f, centre.Y - half - 0.001f);
        var frameMax = new Vector2(centre.X + half + 0.001f, centre.Y + half + 0.001f);
        var popups = new List<ScorePopups>();
        // Keeps the largest number seen at once. Without it the test would also pass if crowded
        // pop-ups were simply hidden.
        var shown = 0;
        void Check()
        {
            // OfType drops the nulls Drawn gives for hidden pop-ups and unwraps the rest.
            var boxes = g.World.Objects.Select(o => o.GetComponent<ScorePopups>()).Where(p => p != null).Select(p => Drawn(p!)).OfType<(Vector2 Min, Vector2 Max)>().ToList();
            shown = Math.Max(shown, boxes.Count);
            for (var i = 0; i < boxes.Count; i++)
            {
                Assert.True(boxes[i].Min.X >= frameMin.X && boxes[i].Min.Y >= frameMin.Y && boxes[i].Max.X <= frameMax.X && boxes[i].Max.Y <= frameMax.Y,
                    "a pop-up reaches out of the frame: " + boxes[i]);
                // Starting at i + 1 compares each pair once and no box with itself.
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    Assert.False(Overlap(boxes[i], boxes[j]), "two pop-ups overprint: " + boxes[i] + " and " + boxes[j]);
                }
            }
        }
        foreach (var c in cells.Split(' '))
        {
            var xy = c.Split(',');
            var p = b.GetPosByXY(int.Parse(xy[0]), int.Parse(xy[1]));
            ScorePopups.Create(points, new System.Numerics.Vector3(p.X, p.Y, 0f));
            // With zero frames between scores this loop is skipped, and the pop-ups are first
            // checked after all of them have been created.
            for (var k = 0; k < framesBetween; k++)
            {
                g.Frames(1);
                Check();
            }
        }
        // At 60 frames a second this is about 0.67 s, longer than a pop-up lives, so the last ones
        // are followed to their end.
        for (var k = 0; k < 40; k++)
        {
            g.Frames(1);
            Check();
        }
        Assert.True(shown >= 2, "the pop-ups made room by not showing at all");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(-20)]
    public void OtherAmountsShowNothing(int points)
    {
        using var g = HudFixture.Level();
        ScorePopups.Create(points, g.BoardPoint());
        // Looks for active pop-ups only, as idle ones in the pools may be among the world's
        // objects.
        Assert.DoesNotContain(g.World.Objects, o => o.GetComponent<ScorePopups>() is { } p && p.gameObject.activeInHierarchy);
    }

    [Fact]
    public void PopUpTakenStraightFromItsPoolPlacesItselfFromItsBoardPosition()
    {
        using var g = HudFixture.Level();
        var at = g.BoardPoint();
        // Spawning past Create leaves the raw board position on the object; the frame that follows
        // is what must convert it to screen space.
        var go = SimplePool.Spawn(ScorePopups.Pool20, at)!;
        g.Frames(1);
        var screen = g.World.WorldToScreenSpace(at);
        Assert.Same(UIOrder.Instance!.transform, go.transform.Parent);
        Assert.Equal(screen.X, go.transform.Position.X, 3);
        // The pop-up may already have risen a little in that one frame, so Y gets a range while X
        // must match.
        Assert.InRange(go.transform.Position.Y, screen.Y, screen.Y + 0.6f);
    }
}
