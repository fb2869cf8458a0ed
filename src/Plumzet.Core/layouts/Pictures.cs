using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>The building block of the templates: a child object that shows one picture.</summary>
public static class Pictures
{
    public static SpriteRenderer Child(GameObject parent, string name, string? sprite, Vector2 size, int order, bool clipToBoard = false)
    {
        var go = new GameObject(name, parent.transform);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        sr.clipToBoard = clipToBoard;
        return sr;
    }
}
