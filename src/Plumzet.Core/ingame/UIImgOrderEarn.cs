using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>
/// A flying order picture: from where a piece counted to its slot of the order panel, along a
/// curve through three points in one second. Only its arrival lowers the order's count.
/// </summary>
public sealed class UIImgOrderEarn : Component
{
    /// <summary>Seconds of a flight.</summary>
    public const float FlightTime = 1f;

    public SpriteRenderer? m_Image;
    public Vector3[] vectorData = new Vector3[3];
    public bool isMoving;
    public float flyTime;

    /// <summary>The order this picture counts for when it arrives.</summary>
    public Order? order;
    public bool isGold;
    public bool isOther;

    private string? m_TemplateSprite;
    private Vector2 m_TemplateSize;
    private Vector2 m_TemplatePivot;
    private bool m_TemplateKept;

    /// <summary>Puts the picture back to the template's look (a pooled copy keeps the last one).</summary>
    public void ResetLook()
    {
        if (m_Image == null)
        {
            return;
        }
        if (!m_TemplateKept)
        {
            m_TemplateSprite = m_Image.sprite;
            m_TemplateSize = m_Image.size;
            m_TemplatePivot = m_Image.pivot;
            m_TemplateKept = true;
        }
        m_Image.sprite = m_TemplateSprite;
        m_Image.size = m_TemplateSize;
        m_Image.pivot = m_TemplatePivot;
    }

    /// <summary>Starts the flight from where the picture stands to a target on the screen.</summary>
    public void StartFly(Vector3 target, Order forOrder)
    {
        var board = Board.Instance;
        var scale = board?.m_ScaleBoard ?? 1f;
        transform.LocalScale = Vector3.One * scale;
        isOther = false;
        flyTime = 0f;
        isMoving = false;

        var p0 = transform.Position;
        var p1 = new Vector3((p0.X + target.X) * 0.5f, (p0.Y + target.Y) * 0.5f, target.Z);
        var random = gameObject.World.Random;
        var side = random.Range(0, 2);
        var rightShift = false;
        if (forOrder.IdOrder is OrderColor.DropToBot or OrderColor.Gold or OrderColor.Chicken or OrderColor.Mole or OrderColor.Mouse)
        {
            p1.Y -= 0.5f * (p1.Y - p0.Y);
            isOther = true;
            if (side == 1)
            {
                p1.X -= 1.5f;
            }
            else
            {
                p1.X += 1.5f;
                rightShift = true;
            }
        }
        else
        {
            var shift = random.Range(2f, 4f);
            p1.X += side == 1 ? -shift : shift;
        }
        if (!rightShift && board != null)
        {
            p1.X = Math.Max(p1.X, LeftBound(board));
        }
        vectorData[0] = p0;
        vectorData[1] = p1;
        vectorData[2] = target;
        order = forOrder;
        isMoving = true;
    }

    /// <summary>
    /// The centre of the board's leftmost column, seen on the screen: flights bend no further
    /// left than that.
    /// </summary>
    public static float LeftBound(Board board)
    {
        var w = board.boardWidth;
        var t = board.m_TileSize;
        var x = w % 2 == 1 ? -(w / 2) * t : 0.5f * t - (w / 2) * t;
        var world = new Vector3(board.transform.Position.X + x, 0f, 0f);
        return board.gameObject.World.WorldToScreenSpace(world).X;
    }

    public override void Update()
    {
        if (!isMoving)
        {
            return;
        }
        var dt = Time.deltaTime;
        flyTime += dt;
        var segment = (int)MathF.Floor(flyTime * 2f);
        var local = (flyTime - segment * 0.5f) / 0.5f;
        transform.Position = CatmullRom.Interpolate(vectorData, segment, local);
        if (isOther)
        {
            var s = transform.LocalScale;
            var d = segment == 0 ? dt : segment == 1 ? -1.5f * dt : 0f;
            transform.LocalScale = new Vector3(Math.Max(0.05f, s.X + d), Math.Max(0.05f, s.Y + d), s.Z);
        }
        if (flyTime >= FlightTime)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        isMoving = false;
        transform.Position = vectorData[2];
        var counted = order;
        order = null;
        UIOrder.Instance?.Landed(this);
        // In boss levels the picture hurts the boss when it lands (the boss is not on the board yet).
        if (Board.Instance?.m_GameMode != GameMode.Boss && counted != null)
        {
            GameManager.Instance?.DistanceOrder(counted);
        }
        SimplePool.Despawn(gameObject);
    }
}
