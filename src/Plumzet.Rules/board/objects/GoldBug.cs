using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A booster's flying creature. The one-shot and the sweeps fly straight across the board at the
/// fall speed, the colour booster circles the board's middle for about three seconds; on the way
/// it shoots an energy dot at each target it passes, and at the end of its flight it hits them.
/// </summary>
public sealed class GoldBug : Component
{
    /// <summary>The board that made this; none before.</summary>
    public Board? Board { get; internal set; }

    public const string TemplateName = "GoldBug";

    public const int TypeOneShot = 1;
    public const int TypeLighting = 3;
    public const int TypeVertical = 4;
    public const int TypeHorizontal = 5;

    /// <summary>The circling flight ends past this angle (radians): about 3.04 s after it starts at -pi/2.</summary>
    public const float CircleEnd = 4.5f;

    /// <summary>Radians a second of the circling flight.</summary>
    public const float CircleSpeed = 2f;

    /// <summary>How far the bug passes a target before it shoots at it (straight flights), or how near it must come (circling).</summary>
    public const float FireDistance = 2f;
    public const float CircleFireDistance = 4f;

    /// <summary>The point the dots start from.</summary>
    public Transform? m_Fire;

    public int m_TypeFly;
    public bool startFly;
    public Vector3 m_Target;
    public int m_TargetX, m_TargetY;

    /// <summary>Targets not yet shot at.</summary>
    public readonly List<BoosterTarget> m_ListFire = new();

    /// <summary>The one-shot's target, or the tapped cake of the colour booster.</summary>
    public BoosterTarget m_TargetObject;

    /// <summary>Angle of the circling flight, radians.</summary>
    public float timeCounter;

    /// <summary>Seconds since the flight started (for tools and tests).</summary>
    public float m_FlownSeconds;

    private Vector3 m_Centre;

    public void Fly(int type, BoosterTarget target, int inputX, int inputY)
    {
        m_TargetX = inputX;
        m_TargetY = inputY;
        m_TypeFly = type;
        m_TargetObject = target;
        m_ListFire.Clear();
        Board?.PlaySound("Boost");
        var b = Board!;
        var p = transform.Position;
        switch (type)
        {
            case TypeOneShot:
                transform.LocalRotation = -90f;
                m_Target = new Vector3(b.m_GoldBugXFinish, p.Y, 0f);
                m_ListFire.Add(target);
                startFly = true;
                break;
            case TypeLighting:
                m_Centre = p;
                timeCounter = -MathF.PI / 2f;
                transform.Position = CirclePoint(timeCounter);
                if (target.Cake != null)
                {
                    foreach (var c in b.GetListLighting(target.Cake.m_CakeColor))
                    {
                        m_ListFire.Add(new BoosterTarget(c, null, null));
                    }
                }
                break;
            case TypeVertical:
                m_Target = new Vector3(p.X, b.m_GoldBugYFinish, 0f);
                m_ListFire.AddRange(b.Boosters.SweepTargets(true, inputX, inputY));
                startFly = true;
                break;
            case TypeHorizontal:
                transform.LocalRotation = -90f;
                m_Target = new Vector3(b.m_GoldBugXFinish, p.Y, 0f);
                m_ListFire.AddRange(b.Boosters.SweepTargets(false, inputX, inputY));
                startFly = true;
                break;
        }
    }

    private float Radius => Board.GoldBugCircle * (Board?.m_ScaleBoard ?? 1f);

    private Vector3 CirclePoint(float angle) => m_Centre + new Vector3(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle), 0f);

    private Vector3 FirePoint => m_Fire?.Position ?? transform.Position;

    /// <summary>The angle between two plane vectors in degrees, taken as 360 minus it when a turns clockwise to b.</summary>
    public static float AngleBetweenVectors(Vector2 a, Vector2 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return 0f;
        }
        var cos = Math.Clamp(Vector2.Dot(a, b) / (la * lb), -1f, 1f);
        var angle = MathF.Acos(cos) * 180f / MathF.PI;
        var cross = a.X * b.Y - a.Y * b.X;
        return cross > 0f ? 360f - angle : angle;
    }

    public override void Update()
    {
        var b = Board;
        if (b == null)
        {
            return;
        }
        var dt = deltaTime;
        m_FlownSeconds += dt;
        if (m_TypeFly == TypeLighting)
        {
            Circle(b, dt);
            return;
        }
        if (!startFly)
        {
            return;
        }
        var speed = (GameManager.Instance?.m_FallSpeed ?? 14f) * dt;
        var p = transform.Position;
        var to = m_Target - p;
        var d = to.Length();
        transform.Position = d <= speed ? m_Target : p + to / d * speed;
        ShootPassed();
        if ((transform.Position - m_Target).Length() < b.m_ScaleBoard * 0.1f)
        {
            Arrive(b);
        }
    }

    /// <summary>Straight flights: the first target the fire point has passed by more than two units gets a dot.</summary>
    private void ShootPassed()
    {
        var fire = FirePoint;
        for (var i = 0; i < m_ListFire.Count; i++)
        {
            var t = m_ListFire[i];
            var pos = t.Position;
            var passed = m_TypeFly == TypeVertical ? pos.Y < fire.Y - FireDistance : pos.X < fire.X - FireDistance;
            if (!passed)
            {
                continue;
            }
            Shoot(t, m_TypeFly == TypeVertical ? EnergyDot.TypeVertical : EnergyDot.TypeHorizontal);
            m_ListFire.RemoveAt(i);
            return;
        }
    }

    private void Circle(Board b, float dt)
    {
        timeCounter += CircleSpeed * dt;
        var p = CirclePoint(timeCounter) - m_Centre;
        var q = CirclePoint(timeCounter + CircleSpeed * dt) - m_Centre;
        transform.Position = m_Centre + p;
        var v = new Vector2(p.X - q.X, p.Y - q.Y);
        transform.LocalRotation = -(AngleBetweenVectors(Vector2.UnitY, v) - 180f);
        var fire = FirePoint;
        for (var i = 0; i < m_ListFire.Count; i++)
        {
            var t = m_ListFire[i];
            var pos = t.Position;
            if (new Vector2(pos.X - fire.X, pos.Y - fire.Y).Length() > CircleFireDistance * b.m_ScaleBoard)
            {
                continue;
            }
            Shoot(t, EnergyDot.TypeCircle);
            m_ListFire.RemoveAt(i);
            break;
        }
        if (timeCounter > CircleEnd)
        {
            if (m_TargetObject.Cake is { } tapped)
            {
                foreach (var c in b.GetListLighting(tapped.m_CakeColor))
                {
                    if (!c.isDead)
                    {
                        c.Boom();
                    }
                }
            }
            b.StartCheck();
            End(b);
        }
    }

    private void Shoot(BoosterTarget target, int type)
    {
        if (Board?.m_Templates?.ForPool(EnergyDot.TemplateName) is not { } template || !target.Exists)
        {
            return;
        }
        // The dots come from a pool of the play scene: a booster's flight makes none after the first.
        var go = SimplePool.Spawn(template, EnergyDot.TemplateName, FirePoint);
        go.transform.SetParent(transform.Parent, true);
        go.transform.Position = FirePoint;
        if (go.GetComponent<EnergyDot>() is { } dot)
        {
            dot.Board = Board;
            dot.Fly(target, type);
        }
    }

    /// <summary>The end of a straight flight: the one-shot hits its target (if it is still there), a sweep hits its line.</summary>
    private void Arrive(Board b)
    {
        startFly = false;
        if (m_TypeFly == TypeOneShot)
        {
            m_TargetObject.Hit();
        }
        else
        {
            foreach (var t in b.Boosters.SweepTargets(m_TypeFly == TypeVertical, m_TargetX, m_TargetY))
            {
                t.Hit();
            }
        }
        b.StartCheck();
        End(b);
    }

    private void End(Board b)
    {
        b.Boosters.Done(this);
        GameObject.Destroy(gameObject);
    }
}
