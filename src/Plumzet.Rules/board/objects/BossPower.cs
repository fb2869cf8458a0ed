using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A boss attack on its way: from the boss to a cake, which it changes on arrival, or an eaten
/// cake flying into the boss's mouth. The turn gate waits while any is in flight.
/// </summary>
public sealed class BossPower : Component
{
    /// <summary>The board that made this; none before.</summary>
    public Board? Board { get; internal set; }

    /// <summary>Share of the flight covered per second (a flight of 5/6 s).</summary>
    public const float Speed = 1.2f;

    /// <summary>Start and target of the flight.</summary>
    public Vector3[] vectorData = new Vector3[2];
    public bool isMoving;
    public float flyTime;
    public SpriteRenderer? m_SR;
    public BossType m_BossType;

    /// <summary>The cake the attack changes; none for an eaten cake.</summary>
    public Cake? m_Cake;

    /// <summary>The picture carried; null keeps the template's own.</summary>
    public void SetImage(string? sprite)
    {
        if (sprite != null && m_SR != null)
        {
            m_SR.sprite = sprite;
        }
    }

    public void StartFly(Vector3 from, Vector3 target, BossType bossType, Cake? cake)
    {
        vectorData[0] = from;
        vectorData[1] = target;
        m_BossType = bossType;
        m_Cake = cake;
        flyTime = 0f;
        isMoving = true;
        transform.Position = from;
    }

    /// <summary>How far along the straight flight the projectile is at t: eases in, then out.</summary>
    public static float Covered(float t) => -t * t * t + 1.5f * t * t + 0.5f * t;

    public override void Update()
    {
        if (!isMoving)
        {
            return;
        }
        flyTime += Speed * Time.deltaTime;
        var t = Math.Min(flyTime, 1f);
        transform.Position = Vector3.Lerp(vectorData[0], vectorData[1], Covered(t));
        transform.LocalRotation = 360f * t;
        if (flyTime < 1f)
        {
            return;
        }
        isMoving = false;
        Board?.m_Boss?.PowerArrived(this);
    }
}
