using System.Numerics;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A glowing dot a gold bug shoots at a target: it flies a curve of four points in 2/3 s and
/// marks a cake it reaches as sure to explode. It never damages anything.
/// </summary>
public sealed class EnergyDot : Component
{
    /// <summary>The board that made this; none before.</summary>
    public Board? Board { get; internal set; }

    public const string TemplateName = "EnergyDot";

    /// <summary>Dot curves of horizontal flights, vertical flights and the circling flight.</summary>
    public const int TypeHorizontal = 1;
    public const int TypeVertical = 2;
    public const int TypeCircle = 3;

    /// <summary>Share of the flight flown per second.</summary>
    public const float Speed = 1.5f;

    public readonly Vector3[] vectorData = new Vector3[4];
    public bool isMoving;
    public float flyTime;

    /// <summary>The target cake, if the target is one.</summary>
    public Cake? c;

    /// <summary>The four points of a dot's curve from S to T: bent sideways by r (1 or -1) for straight flights, across the line for the circling one.</summary>
    public static Vector3[] CurvePoints(Vector3 s, Vector3 t, int type, float r)
    {
        var points = new Vector3[4];
        CurvePoints(s, t, type, r, points);
        return points;
    }

    /// <summary>The same four points, written into the first four places of <paramref name="into"/>.</summary>
    public static void CurvePoints(Vector3 s, Vector3 t, int type, float r, Vector3[] into)
    {
        var m = new Vector3((s.X + t.X) / 2f, (s.Y + t.Y) / 2f, t.Z);
        Vector3 p1, p2;
        switch (type)
        {
            case TypeHorizontal:
                p1 = new Vector3(m.X - (m.X - s.X) / 3f, m.Y - r, m.Z);
                p2 = new Vector3(m.X + (m.X - s.X) / 3f, m.Y + r, m.Z);
                break;
            case TypeVertical:
                p1 = new Vector3(m.X - r, m.Y - (m.Y - s.Y) / 3f, m.Z);
                p2 = new Vector3(m.X + r, m.Y + (m.Y - s.Y) / 3f, m.Z);
                break;
            default:
                var a = new Vector3((2f * s.X + t.X) / 3f, (2f * s.Y + t.Y) / 3f, m.Z);
                var d = new Vector3(t.Y - s.Y, t.X - s.X, 0f);
                p1 = a - d / 3f;
                p2 = a + d / 3f;
                break;
        }
        into[0] = s;
        into[1] = p1;
        into[2] = p2;
        into[3] = t;
    }

    public void Fly(BoosterTarget target, int type)
    {
        var r = gameObject.World.Random.Range(0, 2) == 0 ? 1f : -1f;
        CurvePoints(transform.Position, target.Position, type, r, vectorData);
        flyTime = 0f;
        c = target.Cake;
        isMoving = true;
    }

    public override void Update()
    {
        if (!isMoving)
        {
            return;
        }
        flyTime += Speed * deltaTime;
        if (flyTime >= 1f)
        {
            isMoving = false;
            if (c is { IsDestroyed: false, isDead: false })
            {
                c.WillBoomForSure();
            }
            Board?.SpawnExplosion(transform.Position)?.Setup(CakeColor.Yellow, false, 0);
            SimplePool.Despawn(gameObject);
            return;
        }
        var segment = (int)MathF.Floor(flyTime * 3f);
        var local = (flyTime - segment / 3f) * 3f;
        transform.Position = CatmullRom.Interpolate(vectorData, segment, local);
    }
}
