/*
 * Supplies the templates from which one-cell board pieces and break effects are made. Ice,
 * extra-moves token and stone go through the generic Blocker, while the turret has its own builder
 * with the same wiring; each gets its picture from Picture and an animation graph shared through a
 * static field. Shards builds a new graph for each burst, because its tracks depend on the number
 * of directions.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>
/// Templates of the one-cell board objects (ice, extra-moves token, coloured stone, turret) and
/// the shards of a breaking ice or stone.
/// </summary>
public static class ObjectLayout
{
    public const float Size = 1.16f;

    /// <summary>
    /// Separate x and y, for position keys and uneven scaling; the two-value form below repeats one
    /// value for both.
    /// </summary>
    private static AnimKey K(float t, float x, float y) => new(t, new Vector2(x, y));

    private static AnimKey K(float t, float x) => new(t, new Vector2(x, x));

    /// <summary>
    /// Names the picture's child object and is also the name the animation tracks look up, so both
    /// must go on using this constant.
    /// </summary>
    private const string Image = "Image";

    public static Template IceTemplate() => Blocker<Ice>("Ice", ObjectSprites.listIceSprite[0]);

    public static Template AddMoveTemplate() => Blocker<AddMove>("AddMove", ObjectSprites.listAddMoveSprite[0]);

    public static Template StoneTemplate() => Blocker<StoneColor>("StoneColor", ObjectSprites.listSpriteStoneColor[0]);

    /// <summary>
    /// The picture goes on a child, so shaking and pulsing turn and scale only that child and leave
    /// the piece's own transform alone.
    /// </summary>
    private static SpriteRenderer Picture(GameObject go, string sprite)
    {
        var image = new GameObject(Image, go.transform);
        var sr = image.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(Size, Size);
        sr.sortingOrder = DrawOrder.Cake;
        sr.clipToBoard = true;
        return sr;
    }

    /// <summary>
    /// Piece and BoardObject are linked in both directions, through Owner and m_BoardObject, so
    /// each can be reached from the other; a new kind of piece needs both links. T must be a
    /// HitPointBlocker because the shared fields are set through it.
    /// </summary>
    private static Template Blocker<T>(string name, string sprite) where T : HitPointBlocker, new() => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        var piece = go.AddComponent<T>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = piece;
        piece.m_BoardObject = bo;
        piece.sr = Picture(go, sprite);
        var anim = go.AddComponent<Animator>();
        anim.graph = BlockerGraph;
        piece.m_Anim = anim;
        return go;
    });

    public static Template TurretTemplate() => new("TurnToStone", parent =>
    {
        var go = new GameObject("TurnToStone", parent);
        var piece = go.AddComponent<TurnToStone>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = piece;
        piece.m_BoardObject = bo;
        piece.sr = Picture(go, ObjectSprites.listSpriteTurnToStone[0]);
        var anim = go.AddComponent<Animator>();
        anim.graph = TurretGraph;
        piece.m_Anim = anim;
        return go;
    });

    /// <summary>Ices and tokens: still ("reset"), or shaking while a held chain will hit them.</summary>
    public static readonly AnimationGraph BlockerGraph = BuildBlocker();

    /// <summary>The turret: "idle", or "ready" (pulsing) the move before it fires.</summary>
    public static readonly AnimationGraph TurretGraph = BuildTurret();

    /// <summary>
    /// The "reset" state writes rotation 0 and scale 1 explicitly, so a picture stopped in the
    /// middle of a shake returns to its upright, normal size. "Shaking" starts and ends on those
    /// same values, which makes its loop seamless. Note that the trigger is "Reset" while the state
    /// is "reset".
    /// </summary>
    private static AnimationGraph BuildBlocker()
    {
        var g = new AnimationGraph("reset");
        g.State("reset", 0.1f, loop: true)
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0), K(0.1f, 0))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.1f, 1f));
        g.State("Shaking", 0.32f, loop: true)
            .ChildTrack(Image, TrackTarget.Rotation, K(0, 0), K(0.08f, 6f), K(0.24f, -6f), K(0.32f, 0))
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.16f, 1.05f), K(0.32f, 1f));
        g.On("Shaking", "Shaking").On("Reset", "reset");
        return g;
    }

    private static AnimationGraph BuildTurret()
    {
        var g = new AnimationGraph("idle");
        g.State("idle", 0.1f, loop: true)
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.1f, 1f));
        // Halfway through, the picture is 1.12 wide and 0.92 high, a squash and not an even pulse.
        g.State("ready", 0.5f, loop: true)
            .ChildTrack(Image, TrackTarget.Scale, K(0, 1f), K(0.25f, 1.12f, 0.92f), K(0.5f, 1f));
        g.On("ready", "ready").On("idle", "idle");
        return g;
    }

    /// <summary>Directions of the shards.</summary>
    private static readonly Vector2[] ShardDirections =
    {
        new(0.8f, 0.5f), new(-0.75f, 0.55f), new(0.4f, -0.8f), new(-0.5f, -0.7f), new(0f, 0.9f),
    };

    /// <summary>Shards of a breaking ice or stone.</summary>
    public static Template BreakStone() => Shards("FXBreakStone", ShardDirections, 0.34f, 71f, _ => "#dff4ff");

    /// <summary>
    /// A burst of crumbs from the spot: one per direction, flying out 0.8 units and a little down
    /// while fading, gone after 0.45 s.
    /// </summary>
    public static Template Shards(string name, Vector2[] directions, float size, float turn, Func<int, string> colour) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        var d = go.AddComponent<FXDestroy>();
        // Longer than the 0.45 burst, so the "gone" state has to hold the bits at alpha 0 after
        // the fade.
        d.timeAlive = 1f;
        for (var i = 0; i < directions.Length; i++)
        {
            // The tracks below find each bit by this name, so both loops must build it from the
            // same index.
            var bit = new GameObject("Bit" + i, go.transform);
            var sr = bit.AddComponent<SpriteRenderer>();
            sr.sprite = "fx_crumb";
            sr.size = new Vector2(size, size);
            sr.sortingOrder = DrawOrder.Effects;
            sr.color = Color32.Hex(colour(i));
            // Turns each bit a step further so that they do not look alike: with 71 the five
            // shards stand at 0, 71, 142, 213 and 284 degrees.
            bit.transform.LocalRotation = i * turn;
        }
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph("break");
        var s = g.State("break", 0.45f, "gone");
        var gone = g.State("gone", 0f);
        for (var i = 0; i < directions.Length; i++)
        {
            // The directions are not unit vectors, so their length also sets the distance. For
            // (0.8, 0.5) this gives (0.64, 0.4), and with the drop of 0.3 the bit ends at (0.64,
            // 0.1).
            var v = directions[i] * 0.8f;
            s.ChildTrack("Bit" + i, TrackTarget.Position, K(0, 0, 0), K(0.45f, v.X, v.Y - 0.3f))
                .ChildTrack("Bit" + i, TrackTarget.Alpha, K(0, 1f), K(0.45f, 0f));
            gone.ChildTrack("Bit" + i, TrackTarget.Alpha, K(0, 0f));
        }
        anim.graph = g;
        return go;
    });
}
