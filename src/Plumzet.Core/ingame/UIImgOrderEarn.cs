using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>
/// A flying order picture: from where a piece counted to its slot of the order panel, along a
/// curve through three points. It follows a flight of the game, which lowers the order's count
/// when it lands.
/// </summary>
public sealed class UIImgOrderEarn : Component
{
    /// <summary>Seconds of a flight.</summary>
    public const float FlightTime = Flight.Seconds;

    public SpriteRenderer? m_Image;
    public Vector3[] vectorData = new Vector3[3];
    public bool isMoving;

    /// <summary>The flight this picture shows.</summary>
    public Flight? Flight { get; private set; }

    /// <summary>Seconds flown so far.</summary>
    public float flyTime => Flight?.flyTime ?? 0f;

    /// <summary>The order this picture counts for when it arrives.</summary>
    public Order? order => Flight?.order;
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

    /// <summary>Starts following a flight from where the picture stands to a target on the screen; the flight's bend was drawn by the game.</summary>
    public void StartFly(Vector3 target, Flight flight)
    {
        var board = Board.Instance;
        var scale = board?.m_ScaleBoard ?? 1f;
        transform.LocalScale = Vector3.One * scale;
        isOther = false;
        isMoving = false;

        var p0 = transform.Position;
        var p1 = new Vector3((p0.X + target.X) * 0.5f, (p0.Y + target.Y) * 0.5f, target.Z);
        var rightShift = false;
        if (flight.order is { } forOrder && Flight.BendsFixed(forOrder.IdOrder))
        {
            p1.Y -= 0.5f * (p1.Y - p0.Y);
            isOther = true;
            if (flight.Side == 1)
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
            p1.X += flight.Side == 1 ? -flight.Shift : flight.Shift;
        }
        if (!rightShift && board != null)
        {
            p1.X = Math.Max(p1.X, LeftBound(board));
        }
        vectorData[0] = p0;
        vectorData[1] = p1;
        vectorData[2] = target;
        Flight = flight;
        isMoving = true;
    }

    /// <summary>Follows a flight without moving (it has nowhere to go).</summary>
    public void Hold(Flight flight)
    {
        Flight = flight;
        isMoving = false;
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

    /// <summary>After the game moved its flights on: the picture's place on the curve.</summary>
    public override void LateUpdate()
    {
        if (!isMoving || Flight == null)
        {
            return;
        }
        var dt = Time.deltaTime;
        var t = Flight.flyTime;
        var segment = (int)MathF.Floor(t * 2f);
        var local = (t - segment * 0.5f) / 0.5f;
        transform.Position = CatmullRom.Interpolate(vectorData, segment, local);
        if (isOther)
        {
            var s = transform.LocalScale;
            var d = segment == 0 ? dt : segment == 1 ? -1.5f * dt : 0f;
            transform.LocalScale = new Vector3(Math.Max(0.05f, s.X + d), Math.Max(0.05f, s.Y + d), s.Z);
        }
    }

    /// <summary>The flight has landed: the picture stands on its target and goes back to the pool.</summary>
    public void Land()
    {
        isMoving = false;
        transform.Position = vectorData[2];
        Flight = null;
        UIOrder.Instance?.Landed(this);
        SimplePool.Despawn(gameObject);
    }
}
