using System.Collections;

namespace Plumzet.Platform;

/// <summary>
/// A read-only look at a list that a foreach walks without allocating (the list's own
/// enumerator, not a boxed one), for the lists the frame walks often: objects, components, children.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> m_List;

    public ListView(List<T> list)
    {
        m_List = list;
    }

    public int Count => m_List.Count;

    public T this[int index] => m_List[index];

    public List<T>.Enumerator GetEnumerator() => m_List.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => m_List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_List.GetEnumerator();
}
