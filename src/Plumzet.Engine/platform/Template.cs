namespace Plumzet.Platform;

/// <summary>
/// A template: a named recipe that builds a fresh object with its children and components
/// (what an engine keeps as a prefab).
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> m_Build;

    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        m_Build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy, optionally as a child of a parent.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var go = m_Build(parent);
        if (parent != null && go.transform.Parent != parent)
        {
            go.transform.SetParent(parent);
        }
        return go;
    }
}
