using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>A pooled effect that goes back to its pool <see cref="timeAlive"/> seconds after it was taken.</summary>
public sealed class FXDestroy : Component
{
    public float timeAlive = 3f;

    private float m_Age;

    public override void OnEnable()
    {
        m_Age = 0f;
        if (Board.Instance is { } b && transform.Parent != b.transform)
        {
            var p = transform.Position;
            transform.SetParent(b.transform);
            transform.Position = p;
        }
    }

    public override void Update()
    {
        m_Age += Time.deltaTime;
        if (m_Age >= timeAlive)
        {
            SimplePool.Despawn(gameObject);
        }
    }
}
