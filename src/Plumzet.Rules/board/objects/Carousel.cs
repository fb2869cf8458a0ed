using System.Collections;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>
/// A conveyor cell under the pieces: after every move it carries what stands on it one cell along
/// its direction (1 left, 2 up, 3 right, 4 down); the far end of a run feeds back to its first cell.
/// Its belt picture is chosen from its neighbours once every carousel of the level exists.
/// </summary>
public sealed class Carousel : BoardPiece
{
    /// <summary>
    /// Belt pictures, drawn for a belt running left: 0 a middle piece, 1 the run's start, 2 its
    /// end, 3 and 4 corners.
    /// </summary>
    public static readonly string[] listCarouselSprite = { "carousel_0", "carousel_1", "carousel_2", "carousel_3", "carousel_4" };

    /// <summary>1 left, 2 up, 3 right, 4 down.</summary>
    public int m_Direction;

    /// <summary>The belt picture.</summary>
    public SpriteRenderer? m_SR;

    /// <summary>The arrow over the belt that shows which way it runs.</summary>
    public SpriteRenderer? m_Arrow;

    public Board? board;

    /// <summary>The picture has been chosen.</summary>
    public bool setting;

    /// <summary>The rotation of the belt picture, in degrees about the view axis.</summary>
    public float Rotation { get; private set; }

    /// <summary>The index of the belt picture chosen.</summary>
    public int SpriteIndex { get; private set; }

    public override void Start()
    {
        board ??= Board;
        StartCoroutine(CoSetting());
    }

    /// <summary>Waits for the end of the frame, so that every carousel of the level exists, then chooses the picture.</summary>
    public IEnumerator CoSetting()
    {
        yield return new WaitForEndOfFrame();
        Setting();
    }

    /// <summary>Chooses the belt picture and its rotation from the neighbouring carousels.</summary>
    public void Setting()
    {
        if (setting || (board ?? Board) is not { } b)
        {
            return;
        }
        setting = true;
        var choice = CarouselPicture.Choose(m_Direction, X, Y, (x, y) => b.GetCarouselFromXY(x, y)?.m_Direction ?? 0);
        if (choice is not { } c)
        {
            return;
        }
        SpriteIndex = c.Sprite;
        Rotation = c.Rotation;
        if (m_SR != null)
        {
            m_SR.sprite = listCarouselSprite[c.Sprite];
            m_SR.transform.LocalRotation = c.Rotation;
        }
        if (m_Arrow != null && m_Arrow.transform.Parent is { } pivot)
        {
            // The arrow rides the belt's lower edge (as drawn for a left-running belt) and points its way.
            pivot.LocalRotation = CarouselPicture.BaseRotation(m_Direction);
        }
    }
}
