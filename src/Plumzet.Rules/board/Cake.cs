using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The playable piece: one coloured cake on one cell, maybe striped, maybe locked, maybe a
/// colour-spreading cake. Taken from the pool "Cake"; <see cref="Init"/> gives every behavioural
/// field a fresh value each time it is placed.
/// </summary>
public sealed class Cake : Component, ICarouselRider, IFallingPiece
{
    public BoardObject? m_BoardObject;
    public CakeColor m_CakeColor;
    public CakeType m_CakeType;
    public CakeType m_RootType;
    public CakeColor m_RootColor;
    public int m_X;
    public int m_Y;
    public int m_FallState;
    public bool IsFalling;
    public bool haveFall;
    public bool m_WellDone;
    public bool isHaveLock;
    public int haveLockHP;
    public bool willBoom;
    public bool willBoomForSure;
    public bool needSetSpriteWillBoom;
    public bool willCreateComboTile;
    private bool m_IsDead;
    public float TimeDead = 0.5f;
    private bool m_VH5Boom;
    public float timeVH5Delay = 0.5f;
    public bool dontChangeTimeVH5;
    public bool isTurnToIce;
    public bool thisCakeIsLast;
    public int thisCakeIsLastType;
    public bool needGoForCarusel { get; set; }
    public int nextX;
    public int nextY;
    public bool appear;
    public float timeDelayAppear = 1f;
    public float timeDelayMore;
    public bool needChangeAfterAppear;
    public CakeColor cAfterAppear = CakeColor.NoColor;
    public bool m_IsPreBoost3;
    public CakeColor m_CakeColorWillChange = CakeColor.NoColor;
    public bool needChangeColor;
    public bool scramble;
    public bool butterFlyActive;

    // Pictures and animation, set by the template.
    public GameObject? m_CakeSprite;
    public SpriteRenderer? m_SR;
    public SpriteRenderer? m_SRSelect;
    public GameObject? m_FXSelect;
    public GameObject? m_LockSprite;
    public SpriteRenderer? m_LockSpriteRenderer;
    public GameObject? m_Butterfly;
    public Animator? m_ButterFlyAnimator;
    public GameObject? m_ButtleFlyMesh;
    public GameObject? m_FxV;
    public GameObject? m_FxH;
    public GameObject? m_FxV2;
    public GameObject? m_FxH2;
    public GameObject? m_FxThunder;
    public GameObject? m_FxNuClear;
    public Animator? m_Anim;

    /// <summary>Brings the six blast-preview effects when the cake has none (the board lends its set).</summary>
    public Action<Cake>? m_MakeBlastEffects;

    private bool m_ShowMeshNextFrame;

    private bool m_Resting;
    private int m_RestX;
    private int m_RestY;
    private Vector3 m_RestLocal;

    /// <summary>Stamp of the board's blast preview that listed this cake last.</summary>
    internal int m_PreviewStamp;

    /// <summary>Changes whenever some cake of the running world is scheduled, explodes or is removed (the board caches its dead test by it).</summary>
    public static int FlagVersion => CakeFlagVersion.Running;

    /// <summary>Tells the board's cached dead test that the cakes changed.</summary>
    public static void TouchFlags() => CakeFlagVersion.Touch();

    /// <summary>The cake has exploded and waits for removal.</summary>
    public bool isDead
    {
        get => m_IsDead;
        set => SetFlag(ref m_IsDead, value);
    }

    /// <summary>An explosion is scheduled.</summary>
    public bool VH5Boom
    {
        get => m_VH5Boom;
        set => SetFlag(ref m_VH5Boom, value);
    }

    private static void SetFlag(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            CakeFlagVersion.Touch();
        }
    }

    public int X
    {
        get => m_X;
        set => m_X = value;
    }

    // The falling rule reaches the cake's fall fields as it reaches a cupcake's or an item's.
    int IFallingPiece.m_FallState
    {
        get => m_FallState;
        set => m_FallState = value;
    }

    bool IFallingPiece.IsFalling
    {
        get => IsFalling;
        set => IsFalling = value;
    }

    bool IFallingPiece.m_WellDone
    {
        get => m_WellDone;
        set => m_WellDone = value;
    }

    CakeColor IFallingPiece.CellColour => m_CakeColor;

    /// <summary>A cake squashes when it lands after any fall.</summary>
    void IFallingPiece.Fell(FallMove move) => haveFall = true;

    void IFallingPiece.Rested()
    {
        if (haveFall)
        {
            StartTempoChangeAnimation();
            haveFall = false;
        }
    }

    void IFallingPiece.SinkIntoEntry(Board board, Vector3 from, int x, int y) =>
        board.CreateFakeCake(this, from, x, y)?.SinkInto(board, x, y);

    public int Y
    {
        get => m_Y;
        set => m_Y = value;
    }

    /// <summary>Fresh state for a placed cake; called once it has its cell, colour and type.</summary>
    public void Init()
    {
        var board = Board.Instance;
        if (m_CakeSprite != null)
        {
            m_CakeSprite.SetActive(true);
            m_CakeSprite.transform.LocalRotation = 0f;
            m_CakeSprite.transform.LocalScale = Vector3.One;
        }
        if (m_SR != null)
        {
            m_SR.enabled = true;
        }
        m_FXSelect?.SetActive(false);
        SetBlastEffects(false, false, false, false, false, false);
        m_Butterfly?.SetActive(false);

        m_BoardObject?.Follow(X, Y);

        m_IsPreBoost3 = scramble = needChangeAfterAppear = thisCakeIsLast = isHaveLock = false;
        needSetSpriteWillBoom = isDead = willBoom = IsFalling = needChangeColor = isTurnToIce = false;
        willBoomForSure = butterFlyActive = haveFall = VH5Boom = needGoForCarusel = appear = false;
        dontChangeTimeVH5 = willCreateComboTile = false;
        thisCakeIsLastType = haveLockHP = m_FallState = nextX = nextY = 0;
        m_CakeColorWillChange = CakeColor.NoColor;
        cAfterAppear = CakeColor.NoColor;
        m_Resting = false;
        TimeDead = 0.5f;
        timeVH5Delay = board != null ? board.m_TimeVH5 : 0.2f;

        if ((int)m_CakeColor is >= 0 and <= 5 && GameManager.Instance is { } gm)
        {
            ShowPicture(gm.listCakeSprite, gm);
        }

        m_RootType = m_CakeType;
        m_RootColor = m_CakeColor;
        m_WellDone = true;
        timeDelayMore = (X + Y) * 0.2f;

        if (board != null && X <= board.boardWidth - 1 && Y <= board.boardHeight - 1)
        {
            timeDelayAppear = (X + Y) * 0.05f;
            if (m_SR != null)
            {
                m_SR.enabled = false;
            }
        }
        else
        {
            timeDelayAppear = 0f;
        }
        HideLock();
    }

    /// <summary>Chooses the picture for the cake's type and colour.</summary>
    public void SetSprite()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            return;
        }
        var list = gm.CakeSprites(m_CakeType, m_IsPreBoost3);
        if (list == null || (int)m_CakeColor is < 0 or > 5)
        {
            return;
        }
        ShowPicture(list, gm);
        if (m_IsPreBoost3 && m_SRSelect != null)
        {
            m_SRSelect.sprite = gm.listSelectCakeSprite[6];
            m_SRSelect.color = GameManager.GlowTint[6];
        }
    }

    /// <summary>Shows list[colour] and the matching glow.</summary>
    public void GetCakeColor(string[] list)
    {
        if (GameManager.Instance is { } gm && (int)m_CakeColor is >= 0 and <= 5)
        {
            ShowPicture(list, gm);
        }
    }

    private void ShowPicture(string[] list, GameManager gm)
    {
        var c = (int)m_CakeColor;
        if (m_SR != null)
        {
            m_SR.sprite = list[c];
        }
        if (m_SRSelect != null)
        {
            m_SRSelect.sprite = gm.listSelectCakeSprite[c];
            m_SRSelect.color = GameManager.GlowTint[c];
        }
    }

    /// <summary>Chain highlight on.</summary>
    public void Scale()
    {
        if (m_CakeSprite != null)
        {
            m_CakeSprite.transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        }
    }

    /// <summary>Chain highlight off.</summary>
    public void NoScale()
    {
        if (m_CakeSprite != null)
        {
            m_CakeSprite.transform.LocalScale = Vector3.One;
        }
    }

    public void ShowSelected() => m_FXSelect?.SetActive(true);

    public void HideSelected() => m_FXSelect?.SetActive(false);

    public void WillBoom()
    {
        if (m_Anim != null && !m_Anim.IsInState("Shaking"))
        {
            m_Anim.SetTrigger("Shaking");
        }
        Board.Instance?.CalBoomGrass(X, Y);
    }

    public void WillNotBoom()
    {
        if (willBoomForSure)
        {
            return;
        }
        if (m_Anim != null && !m_Anim.IsInState("reset") && !m_Anim.IsInState("preboostA") && !m_Anim.IsInState("preboostB"))
        {
            m_Anim.SetTrigger("Reset");
        }
        Board.Instance?.CalNotBoomGrass(X, Y);
    }

    public void WillBoomForSure()
    {
        if (m_Anim != null && !m_Anim.IsInState("Shaking2"))
        {
            m_Anim.SetTrigger("Shaking2");
        }
        willBoomForSure = true;
    }

    public void WillButterFly()
    {
        if (m_Butterfly == null)
        {
            return;
        }
        m_Butterfly.SetActive(true);
        if (m_ButterFlyAnimator != null && !m_ButterFlyAnimator.IsInState("idle") && !m_ButterFlyAnimator.IsInState("appear"))
        {
            m_ButterFlyAnimator.SetTrigger("appear");
            m_ButtleFlyMesh?.SetActive(false);
            m_ShowMeshNextFrame = true;
            butterFlyActive = true;
        }
    }

    public void WillNotButterFly()
    {
        if (butterFlyActive && m_ButterFlyAnimator != null && !m_ButterFlyAnimator.IsInState("disappear"))
        {
            m_ButterFlyAnimator.SetTrigger("disappear");
        }
        // Once sent away the marker stays away: asked again next frame, it must not replay its
        // disappearing from full size.
        butterFlyActive = false;
    }

    /// <summary>Blast preview effects; 5 hides the cake's own picture.</summary>
    public void ShowFXVH(int id)
    {
        if (m_SR == null)
        {
            return;
        }
        if (id is >= 1 and <= 5 && m_FxV == null && m_MakeBlastEffects is { } make)
        {
            make(this);
        }
        m_SR.sortingOrder = id != 0 ? 8 : 4;
        bool v, h, v2, h2, thunder, nuclear, picture;
        switch (id)
        {
            case 0: (v, h, v2, h2, thunder, nuclear, picture) = (false, false, false, false, false, false, true); break;
            case 1: (v, h, v2, h2, thunder, nuclear, picture) = (true, false, false, false, false, false, true); break;
            case 2: (v, h, v2, h2, thunder, nuclear, picture) = (false, true, false, false, false, false, true); break;
            case 3: (v, h, v2, h2, thunder, nuclear, picture) = (true, true, false, false, false, false, true); break;
            case 4: (v, h, v2, h2, thunder, nuclear, picture) = (true, true, false, false, true, false, true); break;
            case 5: (v, h, v2, h2, thunder, nuclear, picture) = (true, true, true, true, true, true, false); break;
            default: return;
        }
        SetBlastEffects(v, h, v2, h2, thunder, nuclear);
        m_SR.enabled = picture;
    }

    /// <summary>The blast-preview effects under <paramref name="set"/> are this cake's to show from now on.</summary>
    public void TakeBlastEffects(GameObject set)
    {
        var fx = set.transform.Children;
        (m_FxV, m_FxH, m_FxV2, m_FxH2, m_FxThunder, m_FxNuClear) =
            (fx[0].gameObject, fx[1].gameObject, fx[2].gameObject, fx[3].gameObject, fx[4].gameObject, fx[5].gameObject);
    }

    /// <summary>The lent blast-preview effects go back, hidden: another cake shows them now.</summary>
    public void GiveBackBlastEffects()
    {
        SetBlastEffects(false, false, false, false, false, false);
        (m_FxV, m_FxH, m_FxV2, m_FxH2, m_FxThunder, m_FxNuClear) = (null, null, null, null, null, null);
    }

    private void SetBlastEffects(bool v, bool h, bool v2, bool h2, bool thunder, bool nuclear)
    {
        m_FxV?.SetActive(v);
        m_FxH?.SetActive(h);
        m_FxV2?.SetActive(v2);
        m_FxH2?.SetActive(h2);
        m_FxThunder?.SetActive(thunder);
        m_FxNuClear?.SetActive(nuclear);
    }

    public void ThisCakeIsLast(int type)
    {
        thisCakeIsLast = true;
        thisCakeIsLastType = type;
    }

    public void EnableLock()
    {
        if (m_LockSprite == null || GameManager.Instance is not { } gm)
        {
            return;
        }
        m_LockSprite.SetActive(true);
        if (m_LockSpriteRenderer != null)
        {
            m_LockSpriteRenderer.sprite = gm.listLockSprite[Math.Clamp(haveLockHP, 1, 2) - 1];
        }
    }

    public void HideLock() => m_LockSprite?.SetActive(false);

    /// <summary>Landing.</summary>
    public void StartTempoChangeAnimation()
    {
        if (Board.Instance is { } b && Y < b.boardHeight)
        {
            b.PlaySound("CandyDrop");
        }
        m_Anim?.SetTrigger("EndMove");
    }

    /// <summary>Became special.</summary>
    public void AnimPowerUp()
    {
        m_Anim?.SetTrigger("ComboAppear");
        SimplePool.Spawn("FXComboAppear", transform.Position);
    }

    public void ChangeColor2(CakeColor cc)
    {
        if (m_IsPreBoost3)
        {
            return;
        }
        m_CakeColorWillChange = cc;
        if (m_Anim != null && !m_Anim.IsInState("preboostA") && !m_Anim.IsInState("preboostB") && cc != m_CakeColor)
        {
            m_Anim.SetTrigger("PreBoostA");
        }
        if (Board.Instance?.GetTile(X, Y) is { } tile)
        {
            tile.IdCakeColor = cc;
        }
    }

    public void RestoreColor2()
    {
        m_CakeColorWillChange = m_RootColor;
        if (m_Anim != null && !m_Anim.IsInState("preboostA") && !m_Anim.IsInState("preboostB") && m_CakeColor != m_RootColor)
        {
            m_Anim.SetTrigger("PreBoostA");
        }
        if (Board.Instance?.GetTile(X, Y) is { } tile)
        {
            tile.IdCakeColor = m_CakeColor;
        }
    }

    public void NeedChangeAfterAppear(CakeColor c)
    {
        needChangeAfterAppear = true;
        cAfterAppear = c;
    }

    public void Scramble()
    {
        scramble = true;
        m_Anim?.SetTrigger("Disappear");
    }

    public void TransformToPreboost3()
    {
        m_IsPreBoost3 = true;
        SetSprite();
    }

    /// <summary>Fixes the explosion time by the cake's place in the released chain.</summary>
    public void DontChangeTimeVH5(int pos)
    {
        if (dontChangeTimeVH5)
        {
            return;
        }
        timeVH5Delay = pos * (Board.Instance?.m_TimeVH5 ?? 0.2f);
        dontChangeTimeVH5 = true;
    }

    /// <summary>
    /// Schedules the explosion from the blast centre (x, y): a fixed time stands, otherwise the
    /// base step times the distance, after the whole chain.
    /// </summary>
    public void StartVH5(int x, int y)
    {
        if (!dontChangeTimeVH5 && Board.Instance is { } board)
        {
            timeVH5Delay = board.DelayedHitTime(timeVH5Delay, X, Y, x, y);
        }
        VH5Boom = true;
        dontChangeTimeVH5 = false;
    }

    /// <summary>The cell left behind waits to be filled; the cake rides to (newX, newY) and takes that cell on arrival.</summary>
    public void GoForCarousel(int newX, int newY)
    {
        Board.Instance?.FreeCellColourless(X, Y);
        nextX = newX;
        nextY = newY;
        needGoForCarusel = true;
        m_Resting = false;
    }

    public void PlaceAt(System.Numerics.Vector3 position)
    {
        transform.Position = position;
        m_Resting = false;
    }

    /// <summary>As <see cref="StartVH5"/>, but at its time the cake turns into ice.</summary>
    public void StartVH5ToIce(int x, int y)
    {
        if (isTurnToIce && VH5Boom && Board.Instance is { } board)
        {
            timeVH5Delay = board.NearerTurretTime(timeVH5Delay, X, Y, x, y);
            return;
        }
        StartVH5(x, y);
        isTurnToIce = true;
    }

    /// <summary>
    /// The explosion: a locked cake only loses a lock point; a striped cake first explodes its
    /// whole line; then the cake is dead, shows its effect, counts for an order and waits for removal.
    /// </summary>
    public void Boom()
    {
        var board = Board.Instance;
        if (board == null)
        {
            return;
        }
        // 1. A lock takes the hit.
        if (isHaveLock)
        {
            board.SpawnLockBreak(transform.Position);
            board.PlaySound("BreakChair");
            var was = haveLockHP;
            haveLockHP--;
            if (was <= 1)
            {
                HideLock();
                isHaveLock = false;
            }
            WillNotBoom();
            return;
        }
        // 2.
        var color = m_CakeColor;
        if (m_SR != null)
        {
            m_SR.sortingOrder = 4;
        }
        // 3. Striped lines.
        int style;
        if (m_CakeType == CakeType.Horizontal)
        {
            m_CakeType = CakeType.Normal;
            foreach (var c in board.GetListCakeH(X, Y))
            {
                c.Boom();
            }
            board.HitObjectsInRow(Y);
            style = 2;
        }
        else if (m_CakeType == CakeType.Vertical)
        {
            m_CakeType = CakeType.Normal;
            foreach (var c in board.GetListCakeV(X, Y))
            {
                c.Boom();
            }
            board.HitObjectsInColumn(X);
            style = 1;
        }
        else
        {
            style = 0;
        }
        // 4. Dead: every picture goes.
        isDead = true;
        m_CakeSprite?.SetActive(false);
        m_FXSelect?.SetActive(false);
        m_Butterfly?.SetActive(false);
        m_FxV?.SetActive(false);
        m_FxH?.SetActive(false);
        m_FxV2?.SetActive(false);
        m_FxH2?.SetActive(false);
        m_FxThunder?.SetActive(false);
        m_FxNuClear?.SetActive(false);
        // 5. A butterfly.
        if (willCreateComboTile)
        {
            board.CreateComboTile(X, Y, transform.Position);
        }
        // 6.-8. Effect, the cell's layers, neighbours, orders.
        var fx = board.SpawnExplosion(transform.Position);
        board.CheckGrass(X, Y);
        board.BoomCookies(X, Y);
        board.CheckVictimForCake(this);
        if (board.CheckOrder(this))
        {
            var isOrder = board.m_GameMode != GameMode.Boss || board.BossHitPoints() > 0;
            fx?.Setup(color, isOrder, style);
        }
        else
        {
            fx?.Setup(color, false, style);
        }
        // Every explosion is heard as it happens, an order's cake too (its ding follows on arrival).
        board.PlaySound("Break");
        // 9.
        m_WellDone = false;
        // 10. The blast of the chain's last cake.
        if (thisCakeIsLast)
        {
            board.ShowLastBlast(transform.Position, thisCakeIsLastType, color);
            board.PlayChainEndSound();
        }
    }

    /// <summary>
    /// Another animation took over before the reshuffle reached "makeTable": the new picture is
    /// shown anyway, or the cake would wait for a state that never comes.
    /// </summary>
    private static bool ReshuffleCutShort(Animator anim) =>
        !anim.IsInState("disappear") && !anim.HasTrigger("Disappear");

    public bool GetIsDead() => isDead;

    public bool GetIsVH5() => VH5Boom;

    public void ResetFallState() => m_FallState = 0;

    /// <summary>The falling rule of the cake at rest on its cell (the board holds the grid it reads).</summary>
    public void CheckBoard() => Board.Instance?.CheckBoard(this);

    public override void Update()
    {
        var board = Board.Instance;
        if (board == null)
        {
            return;
        }
        if (m_ShowMeshNextFrame)
        {
            m_ShowMeshNextFrame = false;
            m_ButtleFlyMesh?.SetActive(true);
        }

        // 1. The companion follows the cake.
        m_BoardObject?.Follow(X, Y);

        // 2. Wait while sliding, while the camera pans, while chickens walk.
        if ((m_BoardObject != null && m_BoardObject.isMoving) || board.IsCameraMoving || !board.m_ChickenMoveComp)
        {
            return;
        }

        // 3. Reshuffle: the new picture is shown when the cake reappears.
        if (scramble)
        {
            if (m_Anim == null || m_Anim.IsInState("makeTable") || ReshuffleCutShort(m_Anim))
            {
                SetSprite();
                scramble = false;
            }
            return;
        }

        // 4. Animated colour change takes effect half-way.
        if (m_Anim != null && m_Anim.IsInState("preboostB"))
        {
            m_CakeColor = m_CakeColorWillChange;
        }

        // 5. Appear one after another at level start.
        if (!appear)
        {
            var inside = X <= board.boardWidth - 1 && Y <= board.boardHeight - 1;
            if (board.isBigMap)
            {
                if (m_SR != null)
                {
                    m_SR.enabled = true;
                }
            }
            else
            {
                timeDelayAppear -= Time.deltaTime;
                if (timeDelayAppear > 0)
                {
                    return;
                }
                if (inside)
                {
                    if (m_SR != null)
                    {
                        m_SR.enabled = true;
                    }
                    m_Anim?.SetTrigger("MakeTable");
                }
            }
            appear = true;
            return;
        }

        // 6. A pre-level booster's colour change after appearing.
        if (needChangeAfterAppear)
        {
            timeDelayMore -= Time.deltaTime;
            if (timeDelayMore < 0 && m_Anim != null && m_Anim.IsInState("AfterMaketable"))
            {
                ChangeColor2(cAfterAppear);
                needChangeAfterAppear = false;
            }
        }

        // 7. A scheduled explosion.
        if (VH5Boom)
        {
            board.CakeExplosionStep(this);
            return;
        }

        // 8. Exploded: waits for removal.
        if (isDead)
        {
            board.CakeDeadStep(this);
            return;
        }

        // 9. Colour spreading.
        if (m_IsPreBoost3)
        {
            board.CakeSpreadingStep(this);
        }

        // 10. Movement.
        if (needGoForCarusel)
        {
            RideStep(board);
            return;
        }
        SetSprite();
        if (isHaveLock)
        {
            EnableLock();
            IsFalling = false;
            m_WellDone = true;
            if (board.m_FallState == 0)
            {
                m_FallState = 1;
            }
            else if (board.m_FallState == 1)
            {
                m_FallState = 2;
            }
            return;
        }
        HideLock();
        if (!board.IsInBlastPreview(this))
        {
            needSetSpriteWillBoom = false;
            m_CakeType = m_RootType;
        }
        // A cake resting where it last arrived needs no movement step, only the falling rule.
        if (m_Resting && m_RestX == X && m_RestY == Y && transform.LocalPosition == m_RestLocal)
        {
            IsFalling = false;
            board.CheckBoard(this);
            return;
        }
        m_Resting = false;
        var target = board.GetCellCentre(X, Y);
        var speed = GameManager.Instance?.m_FallSpeed ?? 10f;
        if (Slide.Toward(transform, target, speed, board.m_ScaleBoard))
        {
            m_Resting = true;
            m_RestX = X;
            m_RestY = Y;
            m_RestLocal = transform.LocalPosition;
            IsFalling = false;
            board.CheckBoard(this);
        }
    }

    /// <summary>A cake riding a carousel moves toward its next cell and takes it on arrival.</summary>
    private void RideStep(Board board)
    {
        var speed = GameManager.Instance?.m_FallSpeed ?? 10f;
        if (!Slide.Toward(transform, board.GetCellCentre(nextX, nextY), speed, board.m_ScaleBoard))
        {
            return;
        }
        X = nextX;
        Y = nextY;
        needGoForCarusel = false;
        if (board.GetTile(X, Y) is { } tile)
        {
            tile.IsNeedFill = false;
            tile.IdCakeColor = m_CakeColor;
        }
    }
}
