using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// Draws one picture of the atlas centred on the object (or at its pivot), sized in world units.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private string? m_Sprite;

    /// <summary>Catalogue name of the picture; null draws nothing.</summary>
    public string? sprite
    {
        get => m_Sprite;
        set => m_Sprite = value;
    }

    /// <summary>Size in world units before the object's scale; zero takes the picture's own size.</summary>
    public Vector2 size;

    /// <summary>Pivot in the picture, 0..1 from the bottom-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in pixels of the source picture (left, top, right, bottom), or zero.</summary>
    public Vector4 border;

    /// <summary>Mirror the picture horizontally.</summary>
    public bool flipX;

    public override bool Visible => m_Sprite != null && color.A > 0;

    protected override int KindOfDrawing => 1;

    protected override void AddDrawState(ref DrawHash h)
    {
        h.Add(m_Sprite);
        h.Add(size);
        h.Add(pivot);
        h.Add(border);
        h.Add(flipX);
    }
}
