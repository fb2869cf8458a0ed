namespace Plumzet.Platform;

/// <summary>Which camera draws a renderer: the board's world camera or the fixed screen camera.</summary>
public enum RenderSpace
{
    World = 0,
    Screen = 1,
}

/// <summary>Something drawn: a tint, a drawing order and a space.</summary>
public abstract class Renderer : Component
{
    protected internal override bool HasFrameSteps => false;

    public Color32 color = Color32.White;

    /// <summary>Higher orders draw on top; ties go to the object's z (lower z on top), then creation.</summary>
    public int sortingOrder;

    public RenderSpace space = RenderSpace.World;

    /// <summary>Drawn only inside the world's board clip (the visible window of a wide board), when one is set.</summary>
    public bool clipToBoard;

    /// <summary>Drawn only when true (besides the object being active and the renderer enabled).</summary>
    public virtual bool Visible => color.A > 0;

    /// <summary>Tint multiplied down the parents' <see cref="Tint"/> components (fades of whole groups).</summary>
    public Color32 EffectiveColor
    {
        get
        {
            var c = color;
            for (var t = transform; t != null; t = t.Parent)
            {
                var g = t.gameObject.GetComponent<Tint>();
                if (g != null)
                {
                    c = c * g.color;
                }
            }
            return c;
        }
    }

    /// <summary>Creation order, the last tie-breaker of drawing.</summary>
    public long DrawOrderKey => Order;

    /// <summary>
    /// A digest of everything that decides this renderer's pixels (its fields, tint, place, turn
    /// and scale); equal digests draw the same picture through the same camera.
    /// </summary>
    public ulong DrawState()
    {
        var h = new DrawHash((ulong)KindOfDrawing);
        var t = transform;
        h.Add(EffectiveColor);
        h.Add((ulong)(uint)sortingOrder);
        h.Add((ulong)space);
        h.Add(clipToBoard);
        h.Add(t.Position);
        h.Add(t.Rotation);
        h.Add(t.LossyScale);
        AddDrawState(ref h);
        return h.Value;
    }

    /// <summary>Which drawing this is (a sprite, a text, a shape), to keep their digests apart.</summary>
    protected abstract int KindOfDrawing { get; }

    /// <summary>Adds the fields of the kind of renderer to its digest.</summary>
    protected abstract void AddDrawState(ref DrawHash h);
}
