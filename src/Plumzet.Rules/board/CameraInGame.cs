using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The board camera: pans wide boards and lowers itself for boards of even height.</summary>
public sealed class CameraInGame : SingleInstance<CameraInGame>
{
    /// <summary>Height of the camera's centre over the board's centre, leaving room for the panels.</summary>
    public const float BaseHeight = 0.9f;

    public bool moving;
    private Vector3 m_Target;

    public override void Awake()
    {
        base.Awake();
        transform.LocalPosition = new Vector3(0, BaseHeight, 0);
    }

    public void MoveTo(Vector3 to)
    {
        var p = transform.LocalPosition;
        m_Target = new Vector3(to.X, p.Y, p.Z);
        moving = true;
    }

    public void SetTo(Vector3 to)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(to.X, p.Y, p.Z);
        Apply();
    }

    /// <summary>How much higher the camera stands in a boss level, leaving room above the board for the boss.</summary>
    public const float BossRoom = 1.4f;

    public void Setup(int h)
    {
        if (h % 2 == 0 && Board.Instance is { } b)
        {
            transform.LocalPosition -= new Vector3(0, b.m_TileSize * 0.5f, 0);
        }
        if (Board.Instance is { m_GameMode: GameMode.Boss })
        {
            transform.LocalPosition += new Vector3(0, BossRoom, 0);
        }
        Apply();
    }

    public override void Update()
    {
        if (moving && Board.Instance is { } b)
        {
            var speed = (GameManager.Instance?.m_FallSpeed ?? 10f) / 3f;
            if (Slide.Toward(transform, m_Target, speed, b.m_ScaleBoard))
            {
                moving = false;
                Apply();
                b.UpdateCurrentBoardWidth();
                b.DeactiveUnplayableTile();
            }
        }
        Apply();
    }

    private void Apply() => gameObject.World.MainCamera.Position = transform.Position;
}
