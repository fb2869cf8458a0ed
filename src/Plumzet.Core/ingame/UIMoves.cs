using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>
/// The moves counter with the star meter: its needle turns with the score and lights the stars.
/// The stars it shows are the stars the level earns. Flights that add moves land on it.
/// </summary>
public sealed class UIMoves : SingleInstance<UIMoves>
{
    /// <summary>Needle angles (degrees) past which the first, second and third star light.</summary>
    public const float Star1Angle = -57f;
    public const float Star2Angle = 17f;
    public const float Star3Angle = 87f;

    /// <summary>The meter's needle, turned by the angle.</summary>
    public Transform? m_ImageRotate;

    /// <summary>The three stars, hidden until reached.</summary>
    public GameObject? m_Star1;
    public GameObject? m_Star2;
    public GameObject? m_Star3;

    /// <summary>Stars reached so far, 1 to 3.</summary>
    public int starNow = 1;

    /// <summary>The needle's angle of the last frame.</summary>
    public float m_Angle = -92f;

    public Board? board;
    public GameManager? gm;

    /// <summary>Template of the flying extra-moves picture.</summary>
    public Template? m_AddMoveTemplate;

    /// <summary>
    /// The needle angle for a score against the third star score: 0 % of it points at -92
    /// degrees, 100 % or more at 88. A level whose third star score is not above 0 counts as reached.
    /// </summary>
    public static float Angle(int score, int thirdStar)
    {
        var percent = thirdStar > 0 ? Math.Min((double)score / thirdStar * 100.0, 100.0) : 100.0;
        return (float)(percent * 1.8 - 92.0);
    }

    /// <summary>The stars the meter shows for a score against the third star score (1 to 3).</summary>
    public static int StarsFor(int score, int thirdStar) => StarsAt(Angle(score, thirdStar));

    /// <summary>
    /// The share of the third star score a score must pass to light that star on the meter:
    /// about 0.194 for the first (a win earns one star even below it), 0.606 for the second and
    /// 0.994 for the third.
    /// </summary>
    public static double StarShare(int stars) => stars switch
    {
        <= 1 => (Star1Angle + 92.0) / 180.0,
        2 => (Star2Angle + 92.0) / 180.0,
        _ => (Star3Angle + 92.0) / 180.0,
    };

    /// <summary>The stars lit at a needle angle: the first always, the second past 17 degrees, the third past 87.</summary>
    public static int StarsAt(float angle) => angle > Star3Angle ? 3 : angle > Star2Angle ? 2 : 1;

    public override void Update()
    {
        if (board == null || board.IsDestroyed)
        {
            board = Board.Instance;
        }
        if (gm == null || gm.IsDestroyed)
        {
            gm = GameManager.Instance;
        }
        if (board == null || gm == null || board.m_ListStars.Count < 3)
        {
            return;
        }
        var a = Angle(gm.m_Score, board.m_ListStars[2]);
        m_Angle = a;
        if (a > Star1Angle)
        {
            m_Star1?.SetActive(true);
            starNow = StarsAt(a);
        }
        if (a > Star2Angle)
        {
            m_Star2?.SetActive(true);
        }
        if (a > Star3Angle)
        {
            m_Star3?.SetActive(true);
        }
        if (m_ImageRotate != null)
        {
            m_ImageRotate.LocalRotation = a;
        }
    }

    /// <summary>The extra-moves pictures on the screen now.</summary>
    public readonly List<UIImgAddMoveEarn> m_ListAddMoveEarn = new();

    /// <summary>
    /// Shows an extra-moves picture following a flight from the board to this counter. Null when
    /// the screen has no template for it (the moves still land when the flight does).
    /// </summary>
    public UIImgAddMoveEarn? ShowFlight(Flight flight)
    {
        if (m_AddMoveTemplate == null)
        {
            return null;
        }
        var go = m_AddMoveTemplate.Instantiate(transform);
        var fly = go.GetComponent<UIImgAddMoveEarn>();
        if (fly == null)
        {
            GameObject.Destroy(go);
            return null;
        }
        go.transform.Position = gameObject.World.WorldToScreenSpace(flight.From);
        go.transform.LocalScale = Vector3.One * (Board.Instance?.m_ScaleBoard ?? 1f);
        var p = transform.Position;
        fly.StartFly(new Vector3(p.X, p.Y, go.transform.Position.Z), flight);
        m_ListAddMoveEarn.Add(fly);
        return fly;
    }

    /// <summary>A moves flight landed: its picture goes.</summary>
    public void FlightLanded(Flight flight)
    {
        for (var i = 0; i < m_ListAddMoveEarn.Count; i++)
        {
            var fly = m_ListAddMoveEarn[i];
            if (fly.Flight == flight)
            {
                m_ListAddMoveEarn.RemoveAt(i);
                fly.Land();
                return;
            }
        }
    }

    /// <summary>Where the counter stands in the board's world.</summary>
    public Vector3 CounterWorld()
    {
        var p = gameObject.World.ScreenSpaceToWorld(transform.Position);
        return new Vector3(p.X, p.Y, 0f);
    }
}
