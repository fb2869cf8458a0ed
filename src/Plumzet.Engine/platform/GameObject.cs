using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// An object of a scene: a name, an active flag, a transform and a list of components.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> m_Components = new();
    private bool m_ActiveSelf = true;

    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        transform = new Transform(this);
        // Fixed for the object's life; Component.IsLive compares it with the running world.
        World = World.Current;
        if (parent != null)
        {
            transform.SetParent(parent);
        }
        World.Register(this);
    }

    public string Name { get; set; }

    public Transform transform { get; }

    public World World { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when the scene changes (the long-lived controllers).</summary>
    public bool DontDestroyOnLoad { get; set; }

    /// <summary>The scene that created the object; objects of other scenes go when it unloads.</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>The pool this object belongs to, when it was made by <c>SimplePool</c>.</summary>
    public object? PoolTag { get; set; }

    /// <summary>Which taking from its pool the object is out for (kept by a pool that takes copies back).</summary>
    internal int PoolStamp { get; set; }

    public ListView<Component> Components => new(m_Components);

    public bool activeSelf => m_ActiveSelf;

    private bool m_ActiveInHierarchy = true;

    /// <summary>Active itself and every parent active (kept up to date on changes, read every frame).</summary>
    public bool activeInHierarchy => m_ActiveInHierarchy;

    public void SetActive(bool value)
    {
        if (m_ActiveSelf == value)
        {
            return;
        }
        m_ActiveSelf = value;
        // Flags come first, so that OnEnable and OnDisable already see the new isActiveAndEnabled.
        RefreshActive();
        NotifyActiveChanged(value);
    }

    /// <summary>Recomputes the cached hierarchy flag of this object and its children.</summary>
    internal void RefreshActive()
    {
        var parent = transform.Parent;
        var was = m_ActiveInHierarchy;
        // Reads the parent's cached flag, so a parent must be refreshed before its children: an
        // object switched on under an inactive parent gets false.
        m_ActiveInHierarchy = m_ActiveSelf && !IsDestroyed && (parent == null || parent.gameObject.m_ActiveInHierarchy);
        if (was != m_ActiveInHierarchy)
        {
            RefreshComponents();
            World.ActiveChanged(this, m_ActiveInHierarchy);
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.RefreshActive();
        }
    }

    private void NotifyActiveChanged(bool value)
    {
        // The list is being enumerated, so OnEnable and OnDisable must not add components to this
        // object.
        foreach (var c in m_Components)
        {
            if (value)
            {
                c.OnEnable();
            }
            else
            {
                // Ends the routines for good; switching the object on again does not resume them.
                c.StopAllCoroutines();
                c.OnDisable();
            }
        }
        foreach (var child in transform.Children)
        {
            // A child switched off by itself stays inactive either way, so its whole branch is
            // skipped.
            if (child.gameObject.m_ActiveSelf)
            {
                child.gameObject.NotifyActiveChanged(value);
            }
        }
    }

    /// <summary>
    /// Attached, listed and registered before Awake runs, so Awake can use gameObject and find the
    /// component through GetComponent. OnEnable is not called here.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        m_Components.Add(c);
        World.RegisterComponent(c);
        c.Awake();
        return c;
    }

    /// <summary>
    /// The earliest added match wins; T may also be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_Components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches depth first, this object before its children, inactive ones included.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public GameObject? FindChild(string path)
    {
        var t = transform;
        foreach (var part in path.Split('/'))
        {
            var next = t.Find(part);
            if (next == null)
            {
                return null;
            }
            t = next;
        }
        return t.gameObject;
    }

    /// <summary>
    /// Takes effect at once, not at the end of the frame; null or an already destroyed object is
    /// ignored.
    /// </summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed)
        {
            return;
        }
        obj.DestroyNow();
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < m_Components.Count; i++)
        {
            m_Components[i].RefreshActiveAndEnabled();
        }
    }

    private void DestroyNow()
    {
        // Goes backwards so that a child leaving the list as it detaches does not shift those
        // still to come.
        for (var i = transform.Children.Count - 1; i >= 0; i--)
        {
            transform.Children[i].gameObject.DestroyNow();
        }
        // Set before the callbacks, so OnDestroy finds its component no longer active.
        IsDestroyed = true;
        m_ActiveInHierarchy = false;
        RefreshComponents();
        foreach (var c in m_Components)
        {
            c.StopAllCoroutines();
            c.OnDestroy();
            // Comes after OnDestroy, during which the component's own IsDestroyed still reads
            // false.
            c.MarkDestroyed();
        }
        // Left until the callbacks are over, so OnDestroy runs with the object still in its place
        // in the tree.
        transform.Detach();
        World.Unregister(this);
    }

    public Vector3 Position
    {
        get => transform.Position;
        set => transform.Position = value;
    }

    public override string ToString() => Name;
}
