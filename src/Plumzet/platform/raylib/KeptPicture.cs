using System.Numerics;
using System.Runtime.InteropServices;
using Plumzet.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Plumzet.App.Raylib;

/// <summary>
/// The last frame's picture as shown (the window's multisampled edges resolved), kept in a
/// texture of the window's size: the parts drawn again are copied into it on the graphics side
/// each frame, and the next frame starts by putting it down whole.
/// </summary>
internal sealed unsafe class KeptPicture : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private RenderTexture2D m_Target;
    private bool m_Has;

    // The library's binding of this call takes no arguments; the library itself takes these nine.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>A texture of this size to keep the picture in (made again when the window's size changed); false when it cannot be made.</summary>
    public bool Ready(int width, int height)
    {
        if (m_Has && (m_Target.Texture.Width != width || m_Target.Texture.Height != height))
        {
            RL.UnloadRenderTexture(m_Target);
            m_Has = false;
        }
        if (!m_Has && width > 0 && height > 0)
        {
            m_Target = RL.LoadRenderTexture(width, height);
            m_Has = m_Target.Id != 0 && m_Target.Texture.Id != 0;
            if (m_Has)
            {
                RL.SetTextureFilter(m_Target.Texture, TextureFilter.Point);
            }
        }
        return m_Has;
    }

    /// <summary>Copies a part of what the window has drawn so far into the kept picture.</summary>
    public void Copy(ScreenRect r)
    {
        if (m_Has)
        {
            CopyInto(m_Target, r);
        }
    }

    private static void CopyInto(RenderTexture2D target, ScreenRect r)
    {
        if (r.IsEmpty)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var h = target.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        // The graphics side counts rows from the bottom.
        Blit(r.X0, h - r.Y1, r.X1, h - r.Y0, r.X0, h - r.Y1, r.X1, h - r.Y0, ColorBufferBit);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>
    /// The kept picture, pixel for pixel, over the ring of pixels round each part of the window:
    /// drawn as pictures of exactly those pixels, not through a scissor (which can touch the
    /// samples of a pixel beside its edge).
    /// </summary>
    public void DrawRings(ReadOnlySpan<ScreenRect> parts, ScreenRect window)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var part in parts)
        {
            DrawExactly(new ScreenRect(part.X0 - 1, part.Y0 - 1, part.X1 + 1, part.Y0).Intersect(window));
            DrawExactly(new ScreenRect(part.X0 - 1, part.Y1, part.X1 + 1, part.Y1 + 1).Intersect(window));
            DrawExactly(new ScreenRect(part.X0 - 1, part.Y0, part.X0, part.Y1).Intersect(window));
            DrawExactly(new ScreenRect(part.X1, part.Y0, part.X1 + 1, part.Y1).Intersect(window));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawExactly(ScreenRect part)
    {
        if (part.IsEmpty)
        {
            return;
        }
        // Its rows are bottom first: the source part is counted from the bottom and drawn upside down.
        var h = m_Target.Texture.Height;
        RL.DrawTexturePro(m_Target.Texture, new Rectangle(part.X0, h - part.Y1, part.Width, -part.Height),
            new Rectangle(part.X0, part.Y0, part.Width, part.Height), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>
    /// The kept picture, pixel for pixel, everywhere but in the given parts of the window (at
    /// most <see cref="DirtyRegions.MaxRects"/>): in bands between the parts' top and bottom edges,
    /// each band in the pieces between the parts that cross it.
    /// </summary>
    public void DrawOutside(ReadOnlySpan<ScreenRect> parts, ScreenRect window)
    {
        Span<int> ys = stackalloc int[parts.Length * 2 + 2];
        var count = 0;
        ys[count++] = window.Y0;
        ys[count++] = window.Y1;
        foreach (var p in parts)
        {
            ys[count++] = Math.Clamp(p.Y0, window.Y0, window.Y1);
            ys[count++] = Math.Clamp(p.Y1, window.Y0, window.Y1);
        }
        ys = ys[..count];
        ys.Sort();
        Span<long> spans = stackalloc long[parts.Length];
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var k = 0; k + 1 < ys.Length; k++)
        {
            var y0 = ys[k];
            var y1 = ys[k + 1];
            if (y1 <= y0)
            {
                continue;
            }
            var m = 0;
            foreach (var p in parts)
            {
                if (p.Y0 < y1 && p.Y1 > y0)
                {
                    spans[m++] = ((long)p.X0 << 32) | (uint)p.X1;
                }
            }
            spans[..m].Sort();
            var x = window.X0;
            for (var i = 0; i < m; i++)
            {
                var x0 = (int)(spans[i] >> 32);
                var x1 = (int)(uint)spans[i];
                DrawExactly(new ScreenRect(x, y0, x0, y1).Intersect(window));
                x = Math.Max(x, x1);
            }
            DrawExactly(new ScreenRect(x, y0, window.X1, y1).Intersect(window));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The kept picture, pixel for pixel, over the whole window (no blending: it is opaque).</summary>
    public void Draw()
    {
        var w = m_Target.Texture.Width;
        var h = m_Target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Its rows are bottom first: drawn upside down.
        RL.DrawTexturePro(m_Target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// The window's picture so far as the screen shows it: its edges resolved the way the window
    /// resolves them when it shows a frame (reading the screen directly resolves them a little
    /// differently). The caller unloads the image.
    /// </summary>
    public static Image Capture(int width, int height)
    {
        var scratch = RL.LoadRenderTexture(width, height);
        try
        {
            CopyInto(scratch, new ScreenRect(0, 0, width, height));
            var img = RL.LoadImageFromTexture(scratch.Texture);
            RL.ImageFlipVertical(ref img);
            // The window's own alpha is what blending left there; the screen is opaque.
            var pixels = new Span<uint>(img.Data, img.Width * img.Height);
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] |= 0xFF000000u;
            }
            return img;
        }
        finally
        {
            RL.UnloadRenderTexture(scratch);
        }
    }

    public void Dispose()
    {
        if (m_Has)
        {
            RL.UnloadRenderTexture(m_Target);
            m_Has = false;
        }
    }
}
