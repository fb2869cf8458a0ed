using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// Sugar grass under the cakes of one cell: it loses a point each time something explodes on its
/// cell and covers the gold below it. It never blocks falling or linking.
/// </summary>
public sealed class Grass : BoardPiece
{
    /// <summary>Pictures: [0] one point, [1] two points, [2] two points under a chain's preview.</summary>
    public static readonly string[] listGrassSprite = { "grass_1", "grass_2", "grass_2_preview" };

    private static readonly Color32 HalfOpacity = new(255, 255, 255, 128);

    public int m_HP = 1;

    public SpriteRenderer? m_Sr;

    public override void Start()
    {
        if (m_HP > 0)
        {
            ShowSprite();
        }
    }

    /// <summary>One point less; at none the grass leaves the board.</summary>
    public void TakeDamage()
    {
        if (m_HP <= 0)
        {
            return;
        }
        m_HP--;
        var board = Board;
        board?.SpawnBreakGrass(transform.Position);
        if (m_HP > 0)
        {
            ShowSprite();
            WillNotBoom();
            return;
        }
        board?.RemoveGrass(this);
        GameObject.Destroy(gameObject);
    }

    /// <summary>A held chain will hit the grass: one point fades, two points show the preview picture.</summary>
    public void WillBoom()
    {
        if (m_Sr == null)
        {
            return;
        }
        if (m_HP == 1)
        {
            m_Sr.color = HalfOpacity;
        }
        else if (m_HP >= 2)
        {
            m_Sr.sprite = listGrassSprite[2];
        }
    }

    public void WillNotBoom()
    {
        if (m_Sr == null)
        {
            return;
        }
        if (m_HP == 1)
        {
            m_Sr.color = Color32.White;
        }
        else if (m_HP >= 2)
        {
            m_Sr.sprite = listGrassSprite[1];
        }
    }

    /// <summary>The picture of the points left; grass of more than two points looks like two.</summary>
    private void ShowSprite()
    {
        if (m_Sr != null && m_HP > 0)
        {
            m_Sr.sprite = listGrassSprite[Math.Min(m_HP, 2) - 1];
        }
    }
}
