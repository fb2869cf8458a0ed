/*
 * Shows one board cell and slides it in or out when the board changes. Start picks the pictures
 * once from the cell's position, wall flag and cookie count, so those fields must be set before it
 * runs. Appear, Disappear and Disappear2 each store a direction and a delay, then start a
 * coroutine that reads them back from the fields. The chain preview methods touch only the
 * animator, the cookie opacity and the link line, never the cookie count.
 */
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The picture of one cell: the checkerboard tile, its cookie layers and its link line.</summary>
public sealed class TileSprite : Component
{
    public int X;
    public int Y;
    public bool HaveCookie;
    public int numberCookie;
    public bool IsWall;

    public GameObject? m_Cookie;
    public GameObject? m_Cookie2;
    public SpriteRenderer? m_CookieSR;
    public SpriteRenderer? m_Cookie2SR;
    public SpriteRenderer? m_SR;
    public Animator? m_Anim;
    public GameObject? m_LinkFX;

    public bool isDisappear;
    /// <summary>
    /// Seconds left before the slide may move; zero or a negative value means it moves on its first
    /// step.
    /// </summary>
    public float timeWaitDis;
    public int distype;
    public bool isMoving;
    public float scale = 1f;

    public override void Start()
    {
        if (HaveCookie)
        {
            m_Cookie?.SetActive(numberCookie == 1);
            m_Cookie2?.SetActive(numberCookie >= 2);
        }
        else
        {
            m_Cookie?.SetActive(false);
            m_Cookie2?.SetActive(false);
        }
        if (m_SR == null)
        {
            return;
        }
        if (IsWall)
        {
            m_SR.color = m_SR.color.WithAlpha(0f);
            m_SR.enabled = false;
        }
        var gm = GameManager.Instance;
        if (gm != null)
        {
            // Neighbouring cells differ by one in X + Y, so the two pictures alternate: (2, 3)
            // takes entry 1 and (3, 3) entry 0.
            m_SR.sprite = gm.listSpriteTile[(X + Y) % 2];
        }
    }

    /// <summary>Removes one cookie layer.</summary>
    public void CookieBoom()
    {
        if (numberCookie >= 2)
        {
            m_Cookie2?.SetActive(false);
            m_Cookie?.SetActive(true);
        }
        else if (numberCookie == 1)
        {
            HaveCookie = false;
            m_Cookie?.SetActive(false);
        }
        numberCookie--;
    }

    public void Appear()
    {
        var b = Board.Instance!;
        isDisappear = false;
        // Columns further right and lower rows wait longer. With currentBoardWidth and boardHeight
        // both 8, cell (7, 0) waits -0.2 + 0.4 = 0.2 s, while (0, 0) gets -1.2 and starts at once.
        timeWaitDis = (X - b.currentBoardWidth) * 0.2f + (b.boardHeight - Y) * 0.05f;
        scale = 0f;
        isMoving = true;
        StartSlide();
    }

    public void Disappear()
    {
        var b = Board.Instance!;
        isDisappear = true;
        // Here the rightmost column leaves first: with boardWidth 8, (7, 0) waits 0.2 s and (0, 0)
        // waits 1.6 s.
        timeWaitDis = (b.boardWidth - X) * 0.2f + Y * 0.05f;
        scale = 1f;
        distype = 0;
        isMoving = true;
        StartSlide();
    }

    public void Disappear2()
    {
        var b = Board.Instance!;
        isDisappear = true;
        // The order runs left to right: with currentBoardWidth 16, (8, 0) waits 0 s and (15, 0)
        // waits 1.4 s.
        timeWaitDis = (X - b.currentBoardWidth + 8) * 0.2f + Y * 0.05f;
        scale = 1f;
        distype = 1;
        isMoving = true;
        StartSlide();
    }

    private void StartSlide()
    {
        // A coroutine needs an active object, so a cell in an inactive hierarchy does not slide
        // and isMoving stays true.
        if (gameObject.activeInHierarchy)
        {
            StartCoroutine(SlideRoutine());
        }
    }

    private System.Collections.IEnumerator SlideRoutine()
    {
        while (isMoving)
        {
            // The slide moves once per frame after all per-frame steps.
            yield return WaitForEndOfFrame.Instance;
            if (Board.Instance is not { } b)
            {
                yield break;
            }
            timeWaitDis -= Time.deltaTime;
            if (timeWaitDis > 0)
            {
                yield return null;
                continue;
            }
            // The target is worked out anew on each step, so it follows changes to the board or to
            // the direction fields during the slide.
            var target = BoardObject.SlideTarget(b, X, Y, isDisappear, distype);
            if (Slide.Toward(transform, target, GameManager.Instance?.m_FallSpeed ?? 10f, b.m_ScaleBoard))
            {
                isMoving = false;
            }
            yield return null;
        }
    }

    /// <summary>Chain preview: the cell is part of what will explode.</summary>
    public void WillBoom()
    {
        m_Anim?.SetTrigger("WillBoom");
        SetCookieAlpha(0.5f);
    }

    /// <summary>Chain preview: the cell no longer is.</summary>
    public void WillNotBoom()
    {
        m_Anim?.SetTrigger("WillNotBoom");
        SetCookieAlpha(1f);
    }

    public void Reset()
    {
        m_Anim?.SetTrigger("Reset");
        SetCookieAlpha(1f);
        m_LinkFX?.SetActive(false);
    }

    /// <summary>Shows the link line from this cell (x1, y1) to the previous chain cell (x2, y2).</summary>
    public void FXLinkAction(int x1, int y1, int x2, int y2)
    {
        if (m_LinkFX == null)
        {
            return;
        }
        m_LinkFX.SetActive(true);
        // Atan2 gives radians and the rotation is set in degrees: from (2, 2) to (3, 3) the angle
        // is 45 and the length about 1.41. The length holds only for adjacent cells.
        var angle = MathF.Atan2(y2 - y1, x2 - x1) * 180f / MathF.PI;
        m_LinkFX.transform.LocalRotation = angle;
        var diagonal = x1 != x2 && y1 != y2;
        var len = diagonal ? MathF.Sqrt(2f) : 1f;
        m_LinkFX.transform.LocalScale = new Vector3(len, 1f, 1f);
    }

    /// <summary>
    /// Both layers get the opacity, even a hidden one, so the layer CookieBoom uncovers already
    /// matches the preview state.
    /// </summary>
    private void SetCookieAlpha(float a)
    {
        if (m_CookieSR != null)
        {
            m_CookieSR.color = m_CookieSR.color.WithAlpha(a);
        }
        if (m_Cookie2SR != null)
        {
            m_Cookie2SR.color = m_Cookie2SR.color.WithAlpha(a);
        }
    }
}
