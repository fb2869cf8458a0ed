using System.Numerics;
using Plumzet.Layouts;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The hint's hand: it slides over the cells of the hinted chain, again and again, until the next touch.</summary>
public sealed class HintHand : Component
{
    /// <summary>Seconds from one cell of the hint to the next.</summary>
    public const float StepSeconds = 0.4f;

    /// <summary>Rest on the last cell before starting over.</summary>
    public const float PauseSeconds = 0.6f;

    private readonly List<Vector3> m_Points = new();
    private SpriteRenderer? m_SR;
    private float m_Time;

    public override void Awake()
    {
        m_SR = gameObject.AddComponent<SpriteRenderer>();
        m_SR.sprite = "hand";
        m_SR.size = new Vector2(1.1f, 1.1f);
        m_SR.pivot = new Vector2(0.25f, 0.86f);
        m_SR.sortingOrder = DrawOrder.Flying;
        gameObject.SetActive(false);
    }

    /// <summary>The cells (x, y) the hand goes over.</summary>
    public IReadOnlyList<Vector3> Points => m_Points;

    public void Show(Board board, IReadOnlyList<Tile> cells)
    {
        m_Points.Clear();
        foreach (var t in cells)
        {
            var p = board.GetPosByXY(t.X, t.Y);
            m_Points.Add(new Vector3(p.X, p.Y, -1f));
        }
        m_Time = 0f;
        if (m_Points.Count == 0)
        {
            Hide();
            return;
        }
        transform.Position = m_Points[0];
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (gameObject.activeSelf)
        {
            gameObject.SetActive(false);
        }
    }

    public override void Update()
    {
        if (m_Points.Count == 0)
        {
            return;
        }
        m_Time += Time.deltaTime;
        var travel = (m_Points.Count - 1) * StepSeconds;
        var loop = travel + PauseSeconds;
        var t = m_Time % loop;
        if (t >= travel)
        {
            transform.Position = m_Points[^1];
            return;
        }
        var k = (int)(t / StepSeconds);
        var f = t / StepSeconds - k;
        transform.Position = Vector3.Lerp(m_Points[k], m_Points[k + 1], f);
    }
}
