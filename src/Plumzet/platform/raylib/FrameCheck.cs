using Plumzet.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// With PLUMZET_FRAME_CHECK=1 in the environment, every frame the window draws in parts (the
/// kept picture and the dirty rectangles) is drawn again whole and the two pictures are compared
/// pixel for pixel; a frame that differs is named on standard error with where it differs, and a
/// line of totals is printed when the window closes. Slow: for checking, never for playing.
/// </summary>
internal sealed class FrameCheck
{
    private long m_Frame;
    private long m_Checked;
    private long m_Differed;
    private long m_Pixels;

    public static FrameCheck? FromEnvironment() =>
        Environment.GetEnvironmentVariable("PLUMZET_FRAME_CHECK") == "1" ? new FrameCheck() : null;

    /// <summary>Compares what is on screen now with the frame drawn whole by <paramref name="drawWhole"/>, which stays on screen.</summary>
    public unsafe void Compare(ReadOnlySpan<ScreenRect> rects, Action drawWhole)
    {
        m_Frame++;
        Rlgl.DrawRenderBatchActive();
        var parts = KeptPicture.Capture(RL.GetRenderWidth(), RL.GetRenderHeight());
        drawWhole();
        var whole = KeptPicture.Capture(RL.GetRenderWidth(), RL.GetRenderHeight());
        try
        {
            if (parts.Width != whole.Width || parts.Height != whole.Height)
            {
                return;
            }
            m_Checked++;
            var a = new ReadOnlySpan<uint>(parts.Data, parts.Width * parts.Height);
            var b = new ReadOnlySpan<uint>(whole.Data, whole.Width * whole.Height);
            var differ = 0;
            var box = ScreenRect.Empty;
            for (var i = 0; i < a.Length; i++)
            {
                if (a[i] != b[i])
                {
                    differ++;
                    var x = i % parts.Width;
                    var y = i / parts.Width;
                    box = box.Union(new ScreenRect(x, y, x + 1, y + 1));
                }
            }
            if (differ == 0)
            {
                return;
            }
            m_Differed++;
            m_Pixels += differ;
            var where = string.Join(" ", rects.ToArray().Select(r => $"{r.X0},{r.Y0}-{r.X1},{r.Y1}"));
            Console.Error.WriteLine($"frame-check frame {m_Frame}: {differ} pixels differ from the whole frame, within {box.X0},{box.Y0}-{box.X1},{box.Y1}; drawn again: {where}");
        }
        finally
        {
            RL.UnloadImage(parts);
            RL.UnloadImage(whole);
        }
    }

    /// <summary>The totals, once the window closes.</summary>
    public void Report() =>
        Console.Error.WriteLine($"frame-check frames-in-parts {m_Checked} differed {m_Differed} pixels {m_Pixels}");
}
