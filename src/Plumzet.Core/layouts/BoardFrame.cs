using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// The frame and the soft panel behind the cells, sized to the board once it is built (to the
/// 8-column window on wide boards, following the camera).
/// </summary>
public sealed class BoardFrame : Component
{
    public ShapeRenderer? m_Panel;
    public SpriteRenderer? m_Frame;
    private bool m_Sized;

    /// <summary>The frame picture's inner edge lies this far in from its outside, in world units.</summary>
    public const float FrameInset = 0.27f;

    /// <summary>
    /// The cells' area inside the frame, in the board's world: its centre and size (the
    /// 8-column window on wide boards, where the camera is).
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) Inside(Board b, World world)
    {
        var cols = b.isBigMap ? Board.WindowWidth : b.boardWidth;
        var size = new Vector2(cols * b.m_TileSize, b.boardHeight * b.m_TileSize);
        var centreY = b.boardHeight % 2 == 0 ? -b.m_TileSize / 2f : 0f;
        var centreX = b.isBigMap ? world.MainCamera.Position.X : 0f;
        return (new Vector2(centreX, centreY), size);
    }

    public override void LateUpdate()
    {
        var b = Board.Instance;
        if (b == null || !b.IsBuilt)
        {
            if (m_Panel != null)
            {
                m_Panel.enabled = false;
            }
            if (m_Frame != null)
            {
                m_Frame.enabled = false;
            }
            return;
        }
        var (centre, size) = Inside(b, gameObject.World);
        if (!m_Sized)
        {
            m_Sized = true;
            if (m_Panel != null)
            {
                m_Panel.size = size + new Vector2(0.2f, 0.2f);
                // Holes show the background through the board, so the panel only softens it.
                m_Panel.enabled = true;
            }
            if (m_Frame != null)
            {
                m_Frame.size = size + new Vector2(FrameInset * 2f, FrameInset * 2f);
                m_Frame.enabled = true;
            }
        }
        var centreX = centre.X;
        var centreY = centre.Y;
        transform.Position = new Vector3(centreX, centreY, 5f);
        // Pieces outside the board (cakes waiting in the generation rows, columns outside a wide
        // board's window) are hidden behind the frame's edge.
        var half = size / 2f;
        // Highlighted cakes may reach over the frame's inner edge on three sides; the top is clipped
        // flush so that nothing waiting above the board shows. A wide board's sides are flush too:
        // the columns of the next window slide in under the frame, not over it.
        var side = b.isBigMap ? 0f : FrameInset;
        gameObject.World.BoardClip = new Vector4(
            centreX - half.X - side, centreY - half.Y - FrameInset, centreX + half.X + side, centreY + half.Y);
    }
}
