/*
 * Start turns the wall and cookie fields into what the renderers show, and it does so once, so
 * those fields must be set before it runs. Appear, Disappear and Disappear2 only fill the shared
 * slide state (isDisappear, distype, timeWaitDis, isMoving) and start SlideRoutine, which waits
 * out the delay and then moves the cell until Slide.Toward reports arrival. WillBoom, WillNotBoom
 * and Reset drive the animator and the cookie alpha for the chain preview, while the link methods
 * stretch, turn, tint and hide a separate line object.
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
    /// Seconds left before the slide begins; zero or less starts it on the routine's next step.
    /// </summary>
    public float timeWaitDis;
    /// <summary>
    /// Set only by the two disappearing methods and handed to BoardObject.SlideTarget; Appear
    /// leaves the last value in place.
    /// </summary>
    public int distype;
    public bool isMoving;
    public float scale = 1f;

    public override void Start()
    {
        if (HaveCookie)
        {
            // One object stands for each state rather than one per layer: a count of 1 shows
            // m_Cookie alone, 2 or more shows m_Cookie2 alone.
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
            // Cells sharing a side differ by 1 in X + Y, so they get different sprites: (2, 3)
            // takes index 1, (3, 3) index 0.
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
        // Columns start left to right, 0.2 s apart, and higher rows first. With currentBoardWidth
        // 0 and boardHeight 9, cell (2, 8) waits 0.4 + 0.05 = 0.45 s.
        timeWaitDis = (X - b.currentBoardWidth) * 0.2f + (b.boardHeight - Y) * 0.05f;
        scale = 0f;
        isMoving = true;
        StartSlide();
    }

    public void Disappear()
    {
        var b = Board.Instance!;
        isDisappear = true;
        // The reverse sweep: rightmost columns and lower rows leave first. With boardWidth 9, cell
        // (8, 0) waits 0.2 s and (0, 0) waits 1.8 s.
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
        // Sweeps left to right; the column 8 left of currentBoardWidth has no column delay.
        timeWaitDis = (X - b.currentBoardWidth + 8) * 0.2f + Y * 0.05f;
        scale = 1f;
        distype = 1;
        isMoving = true;
        StartSlide();
    }

    private void StartSlide()
    {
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
            // Worked out again on each moving frame, so a change in the board is followed
            // mid-slide.
            var target = BoardObject.SlideTarget(b, X, Y, isDisappear, distype);
            if (Slide.Toward(transform, target, GameManager.Instance?.m_FallSpeed ?? 10f, b.m_ScaleBoard))
            {
                isMoving = false;
            }
            yield return null;
        }
    }

    /// <summary>Chain preview: the cell darkens under what will explode.</summary>
    public void WillBoom()
    {
        // The state check keeps repeated calls from setting the trigger again once the tile has
        // left GoodTile; the cookie fades either way.
        if (m_Anim != null && m_Anim.IsInState("GoodTile"))
        {
            m_Anim.SetTrigger("EvilTileStart");
        }
        SetCookieAlpha(0.5f);
    }

    /// <summary>Chain preview: the cell no longer darkens.</summary>
    public void WillNotBoom()
    {
        if (m_Anim != null && m_Anim.IsInState("EvilTile"))
        {
            m_Anim.SetTrigger("EvilTileEnd");
        }
        SetCookieAlpha(1f);
    }

    public void Reset()
    {
        m_Anim?.SetTrigger("EvilTileEnd");
        SetCookieAlpha(1f);
    }

    /// <summary>
    /// Points this cell's link line from the previous chain cell (x2, y2) to this cell (x1, y1):
    /// length |v| in cells, turned to the direction of v = (x1 - x2, y1 - y2).
    /// </summary>
    public void FXLinkAction(int x1, int y1, int x2, int y2)
    {
        if (m_LinkFX == null)
        {
            return;
        }
        if (!m_LinkFX.activeSelf)
        {
            m_LinkFX.SetActive(true);
        }
        float vx = x1 - x2, vy = y1 - y2;
        m_LinkFX.transform.LocalScale = new Vector3(MathF.Sqrt(vx * vx + vy * vy), 1f, 1f);
        var angle = MathF.Atan2(vy, vx) * 180f / MathF.PI;
        // Atan2 gives -180 to 180 degrees, and negatives are moved into 0 to 360: a link going
        // straight down gives -90, stored as 270.
        m_LinkFX.transform.LocalRotation = angle < 0 ? angle + 360f : angle;
    }

    /// <summary>The renderer of the link line, tinted with the chain's colour.</summary>
    public SpriteRenderer? m_LinkSR;

    public void SetLinkColor(Color32 c)
    {
        if (m_LinkSR != null)
        {
            m_LinkSR.color = c;
        }
    }

    public bool IsLinkShown => m_LinkFX != null && m_LinkFX.activeSelf;

    public void HideLink() => m_LinkFX?.SetActive(false);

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
