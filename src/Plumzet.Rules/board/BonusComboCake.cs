using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The end-of-level bonus cake: it flies for one second in a straight line from the moves counter
/// to a cake and makes it striped.
/// </summary>
public sealed class BonusComboCake : Component
{
    /// <summary>Start and end of the flight.</summary>
    public readonly Vector3[] vectorData = new Vector3[2];

    public bool isMoving;
    public float flyTime;
    public Cake? cake;
    public CakeType m_CakeType = CakeType.Vertical;
    public CakeColor m_CakeColor = CakeColor.Blue;
    public SpriteRenderer? m_SR;
    public int xWillGo = -1;
    public int yWillGo = -1;

    /// <summary>Points a bonus cake lands for.</summary>
    public const int LandScore = 100;

    public override void Awake()
    {
        // Bonus cakes fly over the board: they belong to it from the start.
        if (Board.Instance is { } b && transform.Parent == null)
        {
            transform.SetParent(b.transform, true);
        }
    }

    /// <summary>Sets off from where the bonus cake is toward the cake c, with a random stripe direction.</summary>
    public void StartFly(Cake c)
    {
        var a = transform.Position;
        var target = c.transform.Position;
        vectorData[0] = new Vector3(a.X, a.Y, 0f);
        vectorData[1] = new Vector3(target.X, target.Y, 0f);
        cake = c;
        isMoving = true;
        flyTime = 0f;
        var random = gameObject.World.Random;
        m_CakeType = random.Range(0, 2) == 0 ? CakeType.Horizontal : CakeType.Vertical;
        m_CakeColor = c.m_CakeColor;
        LoadSprite();
        xWillGo = c.X;
        yWillGo = c.Y;
    }

    /// <summary>Shows the striped (or plain) picture of its colour by its type.</summary>
    public void LoadSprite()
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        var list = m_CakeType switch
        {
            CakeType.Vertical => gm.listCakeVSprite,
            CakeType.Horizontal => gm.listCakeHSprite,
            _ => gm.listCakeSprite,
        };
        GetCakeColor(list);
    }

    /// <summary>Shows list[colour] for colours 0 to 5.</summary>
    public void GetCakeColor(string[] list)
    {
        var c = (int)m_CakeColor;
        if (m_SR != null && c >= 0 && c <= 5 && c < list.Length)
        {
            m_SR.sprite = list[c];
        }
    }

    public override void Update()
    {
        if (!isMoving)
        {
            return;
        }
        flyTime += Time.deltaTime;
        var z = transform.Position.Z;
        var p = CatmullRom.InterpolateAt(vectorData, Math.Min(flyTime, 1f));
        transform.Position = new Vector3(p.X, p.Y, z);
        if (flyTime >= 1f)
        {
            Land();
        }
    }

    private void Land()
    {
        isMoving = false;
        var board = Board.Instance;
        if (board != null && cake != null && StillOnBoard(board, cake))
        {
            cake.m_CakeType = m_CakeType;
            cake.m_RootType = m_CakeType;
            board.AddSpecialScore(LandScore, cake.transform.Position);
            if (cake.needChangeColor)
            {
                // Its own colour from now on: a colour-spreading neighbour must not give the old one back.
                cake.m_CakeColor = m_CakeColor;
                cake.m_RootColor = m_CakeColor;
                cake.m_CakeColorWillChange = m_CakeColor;
                if (board.GetTile(cake.X, cake.Y) is { } tile)
                {
                    tile.IdCakeColor = m_CakeColor;
                }
                cake.needChangeColor = false;
            }
            cake.SetSprite();
            cake.AnimPowerUp();
        }
        cake = null;
        board?.RemoveBonusComboCake(this);
        SimplePool.Despawn(gameObject);
    }

    /// <summary>The target is still a live cake of the board (pooled cakes come back as other cakes).</summary>
    private static bool StillOnBoard(Board board, Cake c) =>
        !c.IsDestroyed && c.gameObject.activeSelf && !c.isDead && board.m_ListCake.Contains(c);
}
