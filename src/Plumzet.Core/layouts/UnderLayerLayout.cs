/*
 * Provides factories for the grass and gold pieces and for the burst shown when grass breaks. Each
 * template holds a function that builds a fresh object under the given parent. Grass and gold
 * follow one pattern: a piece component and a BoardObject that point at each other, plus a child
 * that carries the picture. The burst is a set of tufts moved and faded by an animation graph
 * built along with it.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>Templates of what lies under the cakes: grass, gold, and the tufts of breaking grass.</summary>
public static class UnderLayerLayout
{
    /// <summary>Grass lies over the cell and its gold, behind the cakes.</summary>
    public const int GrassOrder = DrawOrder.Cookie + 1;

    /// <summary>Gold lies on the cell, under the grass.</summary>
    public const int GoldOrder = DrawOrder.Cookie;

    /// <summary>
    /// Gold uses this size too, so changing it resizes both.
    /// </summary>
    public const float GrassSize = 1.2f;

    private const string Image = "Image";

    public static Template GrassTemplate() => new("Grass", parent =>
    {
        var go = new GameObject("Grass", parent);
        var grass = go.AddComponent<Grass>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = grass;
        // Grass carries the kind Glass, so code that matches on kind finds it under that value.
        bo.m_BoardObject = BoardObjects.Glass;
        grass.m_BoardObject = bo;
        var image = new GameObject(Image, go.transform);
        var sr = image.AddComponent<SpriteRenderer>();
        sr.sprite = Grass.listGrassSprite[0];
        sr.size = new Vector2(GrassSize, GrassSize);
        sr.sortingOrder = GrassOrder;
        sr.clipToBoard = true;
        grass.m_Sr = sr;
        return go;
    });

    public static Template GoldTemplate() => new("Gold", parent =>
    {
        var go = new GameObject("Gold", parent);
        var gold = go.AddComponent<Gold>();
        var bo = go.AddComponent<BoardObject>();
        bo.Owner = gold;
        bo.m_BoardObject = BoardObjects.Gold;
        gold.m_BoardObject = bo;
        var image = new GameObject(Image, go.transform);
        var sr = image.AddComponent<SpriteRenderer>();
        sr.sprite = Gold.listGoldSprite[0];
        sr.size = new Vector2(GrassSize, GrassSize);
        // The pivot is set explicitly here, while grass keeps the renderer's default, so placement
        // code should not assume both are anchored alike.
        sr.pivot = Vector2.Zero;
        sr.sortingOrder = GoldOrder;
        sr.clipToBoard = true;
        gold.m_SR = sr;
        return go;
    });

    /// <summary>
    /// The length of this array sets the number of tufts and of their tracks; adding a direction is
    /// enough to add a tuft.
    /// </summary>
    private static readonly Vector2[] TuftDirections =
    {
        new(0.7f, 0.7f), new(-0.7f, 0.6f), new(0.5f, -0.6f), new(-0.6f, -0.5f), new(0f, 0.95f), new(0.95f, 0f),
    };

    /// <summary>Tufts of breaking grass.</summary>
    public static Template BreakGrass() => new("FXBreakGrass", parent =>
    {
        var go = new GameObject("FXBreakGrass", parent);
        var d = go.AddComponent<FXDestroy>();
        // Twice the 0.5 length of the break state, which leaves room for the tufts to fade out
        // completely.
        d.timeAlive = 1f;
        for (var i = 0; i < TuftDirections.Length; i++)
        {
            var bit = new GameObject("Tuft" + i, go.transform);
            var sr = bit.AddComponent<SpriteRenderer>();
            sr.sprite = "fx_crumb";
            sr.size = new Vector2(0.3f, 0.3f);
            sr.sortingOrder = DrawOrder.Effects;
            sr.color = Color32.Hex(i % 2 == 0 ? "#8fe3b4" : "#d8f7e4");
            bit.transform.LocalRotation = i * 53f;
        }
        var anim = go.AddComponent<Animator>();
        var g = new AnimationGraph("break");
        var s = g.State("break", 0.5f, "gone");
        // Follows the break state and holds alpha at 0, so the tufts stay invisible once the burst
        // is over.
        var gone = g.State("gone", 0f);
        for (var i = 0; i < TuftDirections.Length; i++)
        {
            // Tufts fly out 0.7 of their direction and end 0.2 lower, as if falling: (0.7, 0.7)
            // ends at (0.49, 0.29).
            var v = TuftDirections[i] * 0.7f;
            // Tracks find their target by child name, so this string must match the one used when
            // the tufts were created.
            s.ChildTrack("Tuft" + i, TrackTarget.Position, new AnimKey(0, Vector2.Zero), new AnimKey(0.5f, new Vector2(v.X, v.Y - 0.2f)))
                .ChildTrack("Tuft" + i, TrackTarget.Alpha, new AnimKey(0, new Vector2(1f, 1f)), new AnimKey(0.5f, Vector2.Zero));
            gone.ChildTrack("Tuft" + i, TrackTarget.Alpha, new AnimKey(0, Vector2.Zero));
        }
        anim.graph = g;
        return go;
    });
}
