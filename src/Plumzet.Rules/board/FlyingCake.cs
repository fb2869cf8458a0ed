using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// The butterfly a long chain releases. It waits its turn in the queue, flies a looping path to a
/// plain cake and makes it striped (or colour-spreading); if its cake is gone or still falling
/// when it arrives it picks another and flies on.
/// </summary>
public sealed class FlyingCake : Component
{
    /// <summary>Points of the path; the last one is the target.</summary>
    public readonly Vector3[] vectorData = new Vector3[8];

    public bool isMoving;

    /// <summary>Path parameter, 0 to 1.</summary>
    public float flyTime;

    /// <summary>1 once launched.</summary>
    public int state;

    public Cake? cake;
    public int xWillGo = -1;
    public int yWillGo = -1;
    public CakeType m_CakeType = CakeType.Vertical;
    public CakeColor m_CakeColor = CakeColor.Blue;
    public bool m_IsRainbow;
    public float timeDelay = 0.25f;
    public bool isDelay;

    // Pictures, set by the template.
    public GameObject? m_ButterFly;
    public SpriteRenderer? m_MeshRenderer;

    /// <summary>Sparkles that trail the butterfly, oldest last.</summary>
    public readonly List<SpriteRenderer> m_Trail = new();

    /// <summary>Flight speed in path parameter per second, by state.</summary>
    public const float SpeedLaunched = 0.65f;
    public const float SpeedWaiting = 1.2f;
    public const float SpeedOther = 1f;

    /// <summary>Wait between two butterflies of the queue.</summary>
    public const float QueueStep = 0.25f;

    /// <summary>Points a butterfly lands for.</summary>
    public const int LandScore = 100;

    private bool m_ShowMeshNextFrame;
    private long m_HiddenFrame;
    private readonly Vector3[] m_TrailPoints = new Vector3[TrailLength];
    private int m_TrailHead;
    private int m_TrailFilled;
    private const int TrailLength = 48;

    public override void OnEnable()
    {
        // A pooled butterfly would show one frame at its old place: hide the mesh for one frame.
        if (m_MeshRenderer != null)
        {
            m_MeshRenderer.enabled = false;
            m_ShowMeshNextFrame = true;
            m_HiddenFrame = gameObject.World.FrameCount;
        }
        m_TrailFilled = 0;
        foreach (var s in m_Trail)
        {
            s.enabled = false;
        }
    }

    /// <summary>
    /// Sets the butterfly off from its cell (x, y): it aims at a plain cake elsewhere and waits its
    /// turn behind the butterflies already in flight.
    /// </summary>
    public void StartFly(int x, int y, bool isRainbow)
    {
        m_IsRainbow = isRainbow;
        isMoving = false;
        flyTime = 0f;
        state = 0;
        timeDelay = QueueStep;
        cake = null;
        xWillGo = yWillGo = -1;
        var board = Board.Instance;
        if (board == null)
        {
            return;
        }
        var target = board.GetRandomCakeForCombo(m_CakeColor, x, y);
        if (target != null)
        {
            AimAt(board, target);
        }
        state = 1;
        var k = board.m_ListFlyingCake.IndexOf(this);
        timeDelay = Math.Max(0, k) * QueueStep;
        isDelay = true;
    }

    /// <summary>Lays the looping path from where the butterfly is to the target point.</summary>
    public void Fly(Vector3 target)
    {
        var a = transform.Position;
        a.Z = 0f;
        target.Z = 0f;
        var d = target - a;
        var len = d.Length();
        if (len < 1e-5f)
        {
            for (var i = 0; i < vectorData.Length; i++)
            {
                vectorData[i] = target;
            }
        }
        else
        {
            var m = len / 5f;
            var dir = d / len;
            // The direction turned by −90° about the view axis.
            var n = new Vector3(dir.Y, -dir.X, 0f);
            vectorData[0] = a;
            vectorData[1] = a + dir * m;
            vectorData[2] = a + dir * 3f * m + n * 0.2f * m;
            vectorData[3] = a + dir * 3f * m + n * 0.8f * m;
            vectorData[4] = a + dir * 2f * m + n * 0.8f * m;
            vectorData[5] = a + dir * 2f * m + n * 0.2f * m;
            vectorData[6] = a + dir * 4f * m;
            vectorData[7] = target;
        }
        isMoving = true;
        flyTime = 0f;
    }

    /// <summary>The point of the path at parameter u (segment ⌊u × 7⌋).</summary>
    public Vector3 PathPoint(float u)
    {
        var segments = vectorData.Length - 1;
        var k = (int)MathF.Floor(u * segments);
        var t = (u - (float)k / segments) * segments;
        return CatmullRom.Interpolate(vectorData, k, t);
    }

    public override void Update()
    {
        // Shown again on the frame after the one it became active in, whatever runs first in that frame.
        if (m_ShowMeshNextFrame && gameObject.World.FrameCount > m_HiddenFrame)
        {
            m_ShowMeshNextFrame = false;
            if (m_MeshRenderer != null)
            {
                m_MeshRenderer.enabled = true;
            }
        }
        var board = Board.Instance;
        if (board == null)
        {
            return;
        }
        if (isDelay)
        {
            timeDelay -= Time.deltaTime;
            if (timeDelay <= 0f)
            {
                isDelay = false;
                board.PlaySound("ButterflyFlying");
            }
            return;
        }
        if (!isMoving)
        {
            // Nothing to aim at: it leaves without effect.
            if (state == 1)
            {
                Leave(board);
            }
            return;
        }
        var speed = state == 1 ? SpeedLaunched : state == 0 ? SpeedWaiting : SpeedOther;
        flyTime += Time.deltaTime * speed;
        var before = transform.Position;
        var p = PathPoint(flyTime);
        p.Z = before.Z;
        transform.Position = p;
        PushTrail(p);
        if (flyTime >= 1f && state == 1)
        {
            Arrive(board);
        }
    }

    private void Arrive(Board board)
    {
        var here = board.SpecialCakeOn(xWillGo, yWillGo);
        if (here != null && board.CanTakeCombo(here))
        {
            board.AddSpecialScore(LandScore, here.transform.Position);
            if (m_IsRainbow)
            {
                here.TransformToPreboost3();
            }
            else
            {
                here.m_CakeType = m_CakeType;
                here.m_RootType = m_CakeType;
                here.SetSprite();
            }
            board.PlaySound("ButterflyDropDown");
            here.AnimPowerUp();
            Leave(board);
            return;
        }
        // The cake went or is still falling: another one, from here.
        int ignX = xWillGo, ignY = yWillGo;
        xWillGo = yWillGo = -1;
        cake = null;
        var next = board.GetRandomCakeForCombo(m_CakeColor, ignX, ignY);
        if (next == null)
        {
            Leave(board);
            return;
        }
        AimAt(board, next);
    }

    private void AimAt(Board board, Cake target)
    {
        cake = target;
        xWillGo = target.X;
        yWillGo = target.Y;
        Fly(board.CellWorld(xWillGo, yWillGo));
    }

    private void Leave(Board board)
    {
        isMoving = false;
        isDelay = false;
        state = 0;
        board.RemovFlyingCake(this);
        SimplePool.Despawn(gameObject);
    }

    private void PushTrail(Vector3 p)
    {
        if (m_Trail.Count == 0)
        {
            return;
        }
        m_TrailPoints[m_TrailHead] = p;
        m_TrailHead = (m_TrailHead + 1) % TrailLength;
        m_TrailFilled = Math.Min(TrailLength, m_TrailFilled + 1);
        // Sparkles sit on older and older points, fading and shrinking.
        var step = TrailLength / m_Trail.Count;
        for (var i = 0; i < m_Trail.Count; i++)
        {
            var s = m_Trail[i];
            var age = (i + 1) * step;
            if (age >= m_TrailFilled)
            {
                s.enabled = false;
                continue;
            }
            var idx = ((m_TrailHead - 1 - age) % TrailLength + TrailLength) % TrailLength;
            s.enabled = true;
            var pos = m_TrailPoints[idx];
            pos.Z = p.Z + 0.01f * (i + 1);
            s.transform.Position = pos;
            var f = 1f - (float)(i + 1) / (m_Trail.Count + 1);
            s.color = s.color.WithAlpha(0.5f * f);
            s.transform.LocalScale = new Vector3(0.4f + 0.6f * f, 0.4f + 0.6f * f, 1f);
        }
    }
}
