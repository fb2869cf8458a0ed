using System.Collections;
using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A colourless cupcake with 1 to 3 points: it falls like a cake but is never linked, takes hits
/// like an ice, counts for the cupcake orders when destroyed, and a turret turns it into ice.
/// </summary>
public sealed class CupCake : HitPointBlocker, IFallingPiece, ICarouselRider
{
    /// <summary>Pictures by points (entry hp − 1).</summary>
    public static readonly string[] listCupcakeSprite = { "cupcake_1", "cupcake_2", "cupcake_3" };

    /// <summary>Points for a cupcake removed.</summary>
    public const int Score = 20;

    /// <summary>Seconds of each half of the landing squash.</summary>
    public const float SquashTime = 0.2f;

    public int m_FallState { get; set; }

    public bool IsFalling { get; set; }

    public bool m_WellDone { get; set; } = true;

    /// <summary>Riding a carousel to (nextX, nextY).</summary>
    public bool needGoForCarusel => m_Ride.IsRiding;
    public int nextX => m_Ride.NextX;
    public int nextY => m_Ride.NextY;
    private readonly CarouselRide m_Ride = new();

    /// <summary>The pending delayed hit turns the cupcake into ice instead of damaging it.</summary>
    public bool isTurnToIce;

    /// <summary>Play the landing squash when it next comes to rest.</summary>
    public bool haveFall;

    protected override string[] Sprites => listCupcakeSprite;

    public override void Start()
    {
        base.Start();
        m_WellDone = true;
    }

    /// <summary>As a delayed hit, but when it lands the cupcake becomes a 1-point ice.</summary>
    public void StartVH5ToIce(int x, int y)
    {
        if (isTurnToIce && VH5Boom && Board is { } board)
        {
            timeVH5Delay = board.NearerTurretTime(timeVH5Delay, X, Y, x, y);
            return;
        }
        StartVH5(x, y);
        isTurnToIce = true;
    }

    public override void TakeDamage() => LosePoint(static (b, at) => b.SpawnBreakWood(at));

    public override void Boom()
    {
        if (isDead)
        {
            return;
        }
        GameManager.Instance?.CheckNonCakeOrders(OrderColor.CupCake, gameObject);
        Die(hidePicture: true);
    }

    protected override void DelayedHit()
    {
        if (isTurnToIce)
        {
            (OwnKind as CupCakeKind)?.TurnToIce(this);
            return;
        }
        TakeDamage();
    }

    /// <summary>Cupcakes wait while a chicken walks.</summary>
    protected override bool Paused(Board board) => !board.m_ChickenMoveComp;

    protected override void Remove(Board board)
    {
        board.RemoveCupCake(this);
        GameObject.Destroy(gameObject);
    }

    /// <summary>Moves toward its cell (or the carousel's next cell); at rest it runs the falling rule.</summary>
    protected override void AfterShow(Board board)
    {
        if (m_Ride.Step(board, this))
        {
            IsFalling = false;
            CheckBoard();
        }
    }

    /// <summary>One step of falling.</summary>
    public void CheckBoard() => Board?.Fall.Step(this, FallPriority.Ordinary);

    CakeColor IFallingPiece.CellColour => CakeColor.NoColor;

    /// <summary>A cupcake squashes when it lands after a slide or a teleport, not after a straight fall.</summary>
    void IFallingPiece.Fell(FallMove move)
    {
        if (move != FallMove.Straight)
        {
            haveFall = true;
        }
    }

    void IFallingPiece.Rested()
    {
        if (haveFall)
        {
            StartTempoChangeAnimation();
            haveFall = false;
        }
    }

    /// <summary>Its picture shows its points.</summary>
    void IFallingPiece.SinkIntoEntry(Board board, Vector3 from, int x, int y)
    {
        if (board.SpawnOnBoard<FakeCake>("FakeCake", from) is { } fake)
        {
            fake.SetSprite(m_HP is >= 1 and <= 3 ? listCupcakeSprite[m_HP - 1] : null);
            fake.SinkInto(board, x, y);
        }
    }

    public void GoForCarousel(int newX, int newY)
    {
        m_Ride.Start(this, newX, newY);
    }

    public void PlaceAt(Vector3 position) => transform.Position = position;

    /// <summary>The landing squash: flattened over 0.2 s, then back over 0.2 s.</summary>
    public void StartTempoChangeAnimation() => StartCoroutine(OnScaleDown(SquashTime));

    private static readonly Vector3 Squashed = new(1.25f, 0.75f, 1f);

    public IEnumerator OnScaleDown(float waitTime)
    {
        yield return Squash(Vector3.One, Squashed, waitTime);
        StartCoroutine(OnScaleUp(waitTime));
    }

    public IEnumerator OnScaleUp(float waitTime)
    {
        yield return Squash(Squashed, Vector3.One, waitTime);
    }

    private IEnumerator Squash(Vector3 from, Vector3 to, float time)
    {
        var t = 0f;
        while (t < time)
        {
            t += Time.deltaTime;
            if (sr != null)
            {
                sr.transform.LocalScale = Vector3.Lerp(from, to, Math.Min(1f, t / time));
            }
            yield return null;
        }
        if (sr != null)
        {
            sr.transform.LocalScale = to;
        }
    }
}
