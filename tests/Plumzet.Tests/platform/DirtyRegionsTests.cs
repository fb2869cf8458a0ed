/*
 * Checks DirtyRegions by keeping one canvas across frames and comparing it after each frame with a
 * canvas painted from nothing. A Scene holds the pieces; Apply or the random loop alters it, Frame
 * passes its state to Update, repaints what Full or Rects asks for and ends with Kept, and Whole
 * paints the reference. One DirtyRegions and one kept canvas must go through a whole run, since
 * each frame builds on the one before. The scripted test also checks how each frame was drawn.
 */
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

// The window's kept picture against a whole redraw, on a small canvas of "pixels": each renderer
// paints its rectangle by a rule in which the order and the number of coats matter, as blending
// does. A frame drawn from the kept picture and the dirty rectangles must equal the whole frame
// drawn afresh, whatever moved, came, went, changed its order or its look.
public class DirtyRegionsTests
{
    private const int W = 60;
    private const int H = 100;
    private static readonly ScreenRect Window = new(0, 0, W, H);

    private sealed record Piece(long Id, int Order, ulong Look, ScreenRect Rect);

    private sealed class Scene
    {
        /// <summary>
        /// Pieces 3 and 4 share the pixels x 14 to 15, y 22 to 25, so their order shows in the
        /// picture.
        /// </summary>
        public List<Piece> Pieces { get; } = new()
        {
            new(1, 0, 11, new ScreenRect(0, 0, W, H)),        // the background
            new(2, 1, 22, new ScreenRect(5, 10, 55, 70)),     // the board
            new(3, 2, 33, new ScreenRect(10, 20, 16, 26)),    // cakes
            new(4, 2, 44, new ScreenRect(14, 22, 20, 28)),
            new(5, 2, 55, new ScreenRect(30, 40, 36, 46)),
            new(6, 3, 66, new ScreenRect(0, 80, 60, 90)),     // a text row
        };

        public ulong Key { get; set; } = 1;

        /// <summary>
        /// Equal orders fall back to the id, so the position in the list has no effect on the
        /// picture.
        /// </summary>
        public IEnumerable<Piece> InDrawingOrder => Pieces.OrderBy(p => p.Order).ThenBy(p => p.Id);

        public void Change(long id, Func<Piece, Piece> change)
        {
            var i = Pieces.FindIndex(p => p.Id == id);
            Pieces[i] = change(Pieces[i]);
        }
    }

    private static void Paint(ulong[] canvas, Piece p, ScreenRect clip)
    {
        // Clipping keeps a piece that hangs over an edge from reaching outside the array or into
        // the next row, and a partial redraw from adding a second coat outside its rectangle.
        var r = p.Rect.Intersect(clip);
        for (var y = r.Y0; y < r.Y1; y++)
        {
            for (var x = r.X0; x < r.X1; x++)
            {
                // From 0, looks 11 then 22 give 11 * 31 + 22 = 363, while the reverse order gives
                // 22 * 31 + 11 = 693; a second coat of 22 would turn 363 into 11275.
                canvas[y * W + x] = canvas[y * W + x] * 31 + p.Look;
            }
        }
    }

    /// <summary>
    /// Zero is what a fresh canvas holds, so repainting starts as Whole does. The rectangle is not
    /// clipped here and must lie within the canvas.
    /// </summary>
    private static void Clear(ulong[] canvas, ScreenRect r)
    {
        for (var y = r.Y0; y < r.Y1; y++)
        {
            Array.Fill(canvas, 0UL, y * W + r.X0, r.Width);
        }
    }

    private static ulong[] Whole(Scene scene)
    {
        var canvas = new ulong[W * H];
        foreach (var p in scene.InDrawingOrder)
        {
            Paint(canvas, p, Window);
        }
        return canvas;
    }

    // One frame drawn the window's way onto the kept canvas; what it did: F whole, - nothing, R rectangles.
    private static char Frame(DirtyRegions regions, Scene scene, ulong[] kept)
    {
        var order = scene.InDrawingOrder.ToArray();
        // The arrays run in parallel, one index per piece in drawing order. The order is folded
        // into the look, 22 and 1 giving 22001, so a change of order alone alters the value.
        regions.Update(order.Select(p => p.Id).ToArray(), order.Select(p => p.Look * 1000 + (ulong)p.Order).ToArray(),
            order.Select(p => p.Rect).ToArray(), scene.Key, Window);
        char what;
        if (regions.Full)
        {
            Clear(kept, Window);
            foreach (var p in order)
            {
                Paint(kept, p, Window);
            }
            what = 'F';
        }
        else
        {
            var rects = regions.Rects.ToArray();
            for (var i = 0; i < rects.Length; i++)
            {
                for (var j = i + 1; j < rects.Length; j++)
                {
                    var a = rects[i];
                    var b = rects[j];
                    // Near or overlapping rectangles would still give the right picture, as each
                    // is cleared and repainted in full, so only this check catches them. Each pair
                    // is met once, with a grown by Apart - 1 on every side.
                    var grown = new ScreenRect(a.X0 - DirtyRegions.Apart + 1, a.Y0 - DirtyRegions.Apart + 1, a.X1 + DirtyRegions.Apart - 1, a.Y1 + DirtyRegions.Apart - 1);
                    Assert.False(grown.Intersects(b), $"rectangles {a} and {b} lie nearer than {DirtyRegions.Apart} pixels");
                }
            }
            foreach (var r in regions.Rects)
            {
                Clear(kept, r);
                // The clear took away the coats of unchanged pieces too, so all that touch the
                // rectangle are painted again, in drawing order.
                foreach (var p in order.Where(p => p.Rect.Intersects(r)))
                {
                    Paint(kept, p, r);
                }
            }
            what = regions.Rects.Length == 0 ? '-' : 'R';
        }
        regions.Kept();
        return what;
    }

    private static void Apply(Scene scene, string step)
    {
        var parts = step.Split(':');
        var id = parts.Length > 1 ? long.Parse(parts[1]) : 0;
        switch (parts[0])
        {
            case "rest":
                break;
            case "move":
                // Seven pixels carry a cake, 6 wide, clear of its old place: piece 3 goes from x
                // 10-16 to 17-23, so both places need redrawing.
                scene.Change(id, p => p with { Rect = p.Rect with { X0 = p.Rect.X0 + 7, X1 = p.Rect.X1 + 7 } });
                break;
            case "look":
                scene.Change(id, p => p with { Look = p.Look + 1 });
                break;
            case "raise":
                // Raised once each, pieces 3 and 4 both reach order 7, and the id then puts 4 back
                // on top.
                scene.Change(id, p => p with { Order = p.Order + 5 });
                break;
            case "go":
                scene.Pieces.RemoveAll(p => p.Id == id);
                break;
            case "come":
                scene.Pieces.Add(new Piece(id, 2, 77, new ScreenRect(12, 18, 24, 30)));
                break;
            case "key":
                scene.Key++;
                break;
            case "scatter":
                // Many small changes far apart: more rectangles than a frame takes.
                for (var i = 0; i < 30; i++)
                {
                    var x = i % 6 * 10;
                    var y = i / 6 * 20;
                    scene.Pieces.Add(new Piece(100 + i, 4, (ulong)(200 + i), new ScreenRect(x, y, x + 2, y + 2)));
                }
                break;
            default:
                throw new ArgumentException("no such step: " + step);
        }
    }

    /// <summary>
    /// The expected string holds one letter more than there are steps, for the first frame, which
    /// is drawn whole.
    /// </summary>
    [Theory]
    [InlineData("rest rest", "F - -")]
    [InlineData("move:3 rest move:3", "F R - R")]
    [InlineData("look:4", "F R")]
    [InlineData("raise:3 raise:4", "F R R")]
    [InlineData("go:4 come:9 go:9", "F R R R")]
    [InlineData("look:6 move:5 go:3", "F R R R")]
    [InlineData("key rest move:4", "F F - R")]
    [InlineData("look:1 rest look:2", "F R - R")]
    [InlineData("scatter rest go:103 go:120", "F R - R R")]
    public void AFrameFromTheKeptPictureEqualsTheWholeFrame(string steps, string expected)
    {
        var scene = new Scene();
        var regions = new DirtyRegions();
        var kept = new ulong[W * H];
        var seen = new List<char> { Frame(regions, scene, kept) };
        Assert.Equal(Whole(scene), kept);
        foreach (var step in steps.Split(' '))
        {
            Apply(scene, step);
            seen.Add(Frame(regions, scene, kept));
            Assert.True(Whole(scene).SequenceEqual(kept), $"after '{step}' the kept picture differs from the whole frame");
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    // Long runs of random changes, the kind a game makes: pieces sliding, fading, coming and
    // going, changing order, now and then a camera move.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ManyRandomFramesStayEqualToTheWholeFrame(int seed)
    {
        var rng = new Random(seed);
        var scene = new Scene();
        var regions = new DirtyRegions();
        var kept = new ulong[W * H];
        // New ids count up from 200, so a removed piece's id does not come back with another
        // piece.
        var next = 200L;
        var drawnInParts = 0;
        for (var f = 0; f < 300; f++)
        {
            var changes = rng.Next(4);
            for (var c = 0; c < changes; c++)
            {
                // Pieces 1 and 2 are not removed below, so the list does not run empty.
                var i = rng.Next(scene.Pieces.Count);
                var p = scene.Pieces[i];
                // A roll whose guard fails matches no other case and changes nothing, such as a
                // move that picks the background.
                switch (rng.Next(12))
                {
                    case < 5 when p.Id > 2:
                        var dx = rng.Next(-3, 4);
                        var dy = rng.Next(-3, 4);
                        scene.Pieces[i] = p with { Rect = new ScreenRect(p.Rect.X0 + dx, p.Rect.Y0 + dy, p.Rect.X1 + dx, p.Rect.Y1 + dy) };
                        break;
                    case 5 or 6:
                        scene.Pieces[i] = p with { Look = (ulong)rng.Next(1, 9) };
                        break;
                    case 7:
                        scene.Pieces[i] = p with { Order = rng.Next(1, 6) };
                        break;
                    case 8 when p.Id > 2:
                        scene.Pieces.RemoveAt(i);
                        break;
                    case 9 or 10:
                        // Pieces may lie partly or wholly outside the window: x = -4 with a width
                        // of 2 ends at -2.
                        var x = rng.Next(-4, W);
                        var y = rng.Next(-4, H);
                        scene.Pieces.Add(new Piece(next++, rng.Next(1, 6), (ulong)rng.Next(1, 9), new ScreenRect(x, y, x + rng.Next(1, 12), y + rng.Next(1, 12))));
                        break;
                    case 11 when rng.Next(10) == 0:
                        scene.Key++;
                        break;
                }
            }
            // About a quarter of the frames get no change and need no drawing; those and whole
            // redraws do not count.
            if (Frame(regions, scene, kept) == 'R')
            {
                drawnInParts++;
            }
            Assert.True(Whole(scene).SequenceEqual(kept), $"seed {seed}, frame {f}: the kept picture differs from the whole frame");
        }
        // The frames must mostly have been drawn in parts, or the comparison proved nothing.
        Assert.True(drawnInParts > 150, $"only {drawnInParts} of 300 frames were drawn in parts");
    }
}
