using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>A flying extra-moves picture: from the board to the moves counter, where it adds its moves.</summary>
public sealed class UIImgAddMoveEarn : Component
{
    public Vector3[] vectorData = new Vector3[3];
    public bool isMoving;
    public float flyTime;

    /// <summary>Moves added on landing.</summary>
    public int m_HP;

    public SpriteRenderer? m_Image;

    /// <summary>Shown for a token of three moves.</summary>
    public GameObject? m_Add3;

    /// <summary>Shown for every other token.</summary>
    public GameObject? m_Balloon;

    /// <summary>Starts the flight from where the picture stands to the counter.</summary>
    public void StartFly(Vector3 target, int hp)
    {
        m_Add3?.SetActive(hp == 3);
        m_Balloon?.SetActive(hp != 3);
        if (hp != 3 && m_Balloon?.GetComponentInChildren<TextRenderer>() is { } label)
        {
            label.text = "+" + hp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var p0 = transform.Position;
        var p1 = new Vector3((p0.X + target.X) * 0.5f, (p0.Y + target.Y) * 0.5f, target.Z);
        var random = gameObject.World.Random;
        var side = random.Range(0, 2);
        var shift = random.Range(2f, 4f);
        p1.X += side == 1 ? -shift : shift;
        vectorData[0] = p0;
        vectorData[1] = p1;
        vectorData[2] = target;
        m_HP = hp;
        flyTime = 0f;
        isMoving = true;
    }

    public override void Update()
    {
        if (!isMoving)
        {
            return;
        }
        flyTime += Time.deltaTime;
        var segment = (int)MathF.Floor(flyTime * 2f);
        var local = (flyTime - segment * 0.5f) / 0.5f;
        transform.Position = CatmullRom.Interpolate(vectorData, segment, local);
        if (flyTime < UIImgOrderEarn.FlightTime)
        {
            return;
        }
        isMoving = false;
        if (Board.Instance is { } board)
        {
            board.m_Moves += m_HP;
            var world = gameObject.World.ScreenSpaceToWorld(transform.Position);
            if (SimplePool.HasPool("FXComboAppear2"))
            {
                SimplePool.Spawn("FXComboAppear2", new Vector3(world.X, world.Y, 0f));
            }
            board.PlaySound("ButterflyDropDown");
        }
        GameObject.Destroy(gameObject);
    }
}
