/*
 * Creates a ScoreText with a fixed set of character renderers beneath it. The characters start
 * inactive and the text component receives them along with the picture names.
 */
using System.Numerics;
using Plumzet.Ingame;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>A number in picture digits under a parent: its renderers and the 14 character pictures.</summary>
public static class DigitLayout
{
    /// <summary>
    /// The four signs come first, so digit d is at index 4 + d: digit_7 is entry 11. Keep the order
    /// when adding pictures.
    /// </summary>
    public static readonly string[] Pictures =
    {
        "digit_comma", "digit_minus", "digit_dot", "digit_slash",
        "digit_0", "digit_1", "digit_2", "digit_3", "digit_4", "digit_5", "digit_6", "digit_7", "digit_8", "digit_9",
    };

    public static ScoreText Number(Transform parent, string name, Vector2 at, float height, int order, int places = 4, RenderSpace space = RenderSpace.Screen)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = new Vector3(at, 0f);
        var own = go.AddComponent<SpriteRenderer>();
        own.sprite = null;
        own.space = space;
        var text = go.AddComponent<ScoreText>();
        text.m_Renderer = own;
        text.m_Height = height;
        text.m_SpriteList.AddRange(Pictures);
        // Places sets how many character renderers exist; zero or less creates none. They join
        // m_Characters in index order.
        for (var i = 0; i < places; i++)
        {
            var c = new GameObject("Char" + i, go.transform);
            var sr = c.AddComponent<SpriteRenderer>();
            sr.space = space;
            sr.sortingOrder = order;
            text.m_Characters.Add(sr);
            c.SetActive(false);
        }
        return text;
    }
}
