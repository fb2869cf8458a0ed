namespace Plumzet.Boards;

/// <summary>The registered kinds of one board, in registration order, found by class or by companion kind.</summary>
public sealed class ObjectKinds
{
    private ObjectKind?[] m_ByKind = Array.Empty<ObjectKind?>();

    internal ObjectKinds(ObjectKind[] kinds) => Index(kinds);

    /// <summary>Every kind, in registration order.</summary>
    public ObjectKind[] All { get; private set; } = Array.Empty<ObjectKind>();

    /// <summary>The under-layers, then the kinds that stand on a cell; each group in registration order.</summary>
    public ObjectKind[] UnderLayersFirst { get; private set; } = Array.Empty<ObjectKind>();

    /// <summary>One more kind, after the others (see <see cref="Board.Register"/>).</summary>
    internal void Add(ObjectKind kind) => Index([.. All, kind]);

    private void Index(ObjectKind[] kinds)
    {
        All = kinds;
        var max = 0;
        foreach (var k in kinds)
        {
            max = Math.Max(max, (int)k.Kind);
        }
        m_ByKind = new ObjectKind?[max + 1];
        foreach (var k in kinds)
        {
            m_ByKind[(int)k.Kind] ??= k;
        }
        var layered = new List<ObjectKind>(kinds.Length);
        layered.AddRange(kinds.Where(k => k.IsUnderLayer));
        layered.AddRange(kinds.Where(k => !k.IsUnderLayer));
        UnderLayersFirst = layered.ToArray();
    }

    /// <summary>The kind of that class.</summary>
    public T Of<T>() where T : ObjectKind
    {
        foreach (var k in All)
        {
            if (k is T t)
            {
                return t;
            }
        }
        throw new InvalidOperationException(typeof(T).Name + " is not registered in " + nameof(ObjectRegistry));
    }

    /// <summary>The kind written on companions as <paramref name="kind"/>, or none (cakes, kinds not registered).</summary>
    public ObjectKind? ByKind(BoardObjects kind)
    {
        var i = (int)kind;
        return i >= 0 && i < m_ByKind.Length ? m_ByKind[i] : null;
    }
}
