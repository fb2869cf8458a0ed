using System.Numerics;
using Plumzet.Boards;
using Plumzet.Common;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>A flying extra-moves picture: from the board to the moves counter, following a flight of the game, which adds the moves when it lands.</summary>
public sealed class UIImgAddMoveEarn : Component
{
    public Vector3[] vectorData = new Vector3[3];
    public bool isMoving;

    /// <summary>The flight this picture shows.</summary>
    public Flight? Flight { get; private set; }

    public float flyTime => Flight?.flyTime ?? 0f;

    /// <summary>Moves added on landing.</summary>
    public int m_HP => Flight?.Moves ?? 0;

    public SpriteRenderer? m_Image;

    /// <summary>Shown for a token of three moves.</summary>
    public GameObject? m_Add3;

    /// <summary>Shown for every other token.</summary>
    public GameObject? m_Balloon;

    /// <summary>Starts following the flight from where the picture stands to the counter.</summary>
    public void StartFly(Vector3 target, Flight flight)
    {
        var hp = flight.Moves;
        m_Add3?.SetActive(hp == 3);
        m_Balloon?.SetActive(hp != 3);
        if (hp != 3 && m_Balloon?.GetComponentInChildren<TextRenderer>() is { } label)
        {
            label.text = "+" + hp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var p0 = transform.Position;
        var p1 = new Vector3((p0.X + target.X) * 0.5f, (p0.Y + target.Y) * 0.5f, target.Z);
        p1.X += flight.Side == 1 ? -flight.Shift : flight.Shift;
        if (flight.Side == 1 && Board.Instance is { } board)
        {
            // Bending left, it stays within the board, as the order pictures do.
            p1.X = Math.Max(p1.X, UIImgOrderEarn.LeftBound(board));
        }
        vectorData[0] = p0;
        vectorData[1] = p1;
        vectorData[2] = target;
        Flight = flight;
        isMoving = true;
    }

    /// <summary>After the game moved its flights on: the picture's place on the curve.</summary>
    public override void LateUpdate()
    {
        if (!isMoving || Flight == null)
        {
            return;
        }
        var t = Flight.Progress;
        var segment = (int)MathF.Floor(t * 2f);
        var local = (t - segment * 0.5f) / 0.5f;
        transform.Position = CatmullRom.Interpolate(vectorData, segment, local);
    }

    /// <summary>The flight has landed (its moves count now): the picture goes.</summary>
    public void Land()
    {
        isMoving = false;
        Flight = null;
        GameObject.Destroy(gameObject);
    }
}
