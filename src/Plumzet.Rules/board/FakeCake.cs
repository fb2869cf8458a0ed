using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A picture-only cake that slides into a cell (a teleport's exit shows the cake arriving) and
/// goes back to the pool "FakeCake" once there.
/// </summary>
public sealed class FakeCake : Component
{
    public int X;
    public int Y;
    public SpriteRenderer? m_SR;

    /// <summary>Shows the picture of a cake of that type and colour (colour-spreading first).</summary>
    public void SetSpriteCake(CakeType cakeType, bool isPreBoost3, CakeColor cakeColor)
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        if (gm.CakeSprites(cakeType, isPreBoost3) is { } list)
        {
            GetCakeColor(list, cakeColor);
        }
    }

    /// <summary>Sets the picture when one is given.</summary>
    public void SetSprite(string? sprite)
    {
        if (sprite != null && m_SR != null)
        {
            m_SR.sprite = sprite;
        }
    }

    /// <summary>Shows list[colour] for colours 0 to 5.</summary>
    public void GetCakeColor(string[] listCakeSprite, CakeColor cakeColor)
    {
        var c = (int)cakeColor;
        if (c >= 0 && c <= 5 && c < listCakeSprite.Length)
        {
            SetSprite(listCakeSprite[c]);
        }
    }

    /// <summary>The picture shrinks and fades on its way, as into a teleport's gate.</summary>
    public bool sinking;

    private float m_SinkFrom;

    /// <summary>Starts sinking into the centre of (x, y) from where the picture is now.</summary>
    public void SinkInto(Board board, int x, int y)
    {
        X = x;
        Y = y;
        sinking = true;
        m_SinkFrom = Vector3.Distance(transform.Position, board.GetCellCentre(x, y));
    }

    public override void Update()
    {
        var board = Board.Instance;
        if (board == null)
        {
            return;
        }
        var speed = GameManager.Instance?.m_FallSpeed ?? 10f;
        if (Slide.Toward(transform, board.GetCellCentre(X, Y), speed, board.m_ScaleBoard))
        {
            sinking = false;
            transform.LocalScale = Vector3.One;
            if (m_SR != null)
            {
                m_SR.color = Color32.White;
            }
            SimplePool.Despawn(gameObject);
            return;
        }
        if (sinking && m_SinkFrom > 0f)
        {
            var left = Math.Clamp(Vector3.Distance(transform.Position, board.GetCellCentre(X, Y)) / m_SinkFrom, 0f, 1f);
            transform.LocalScale = new Vector3(0.3f + 0.7f * left, 0.3f + 0.7f * left, 1f);
            if (m_SR != null)
            {
                m_SR.color = Color32.White.WithAlpha(left);
            }
        }
    }
}
