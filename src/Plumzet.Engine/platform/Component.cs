using System.Collections;

namespace Plumzet.Platform;

/// <summary>
/// A piece of behaviour attached to an object. Steps: Awake when created, Start before its first
/// frame, Update every frame, LateUpdate after every Update of the frame, OnDestroy at the end.
/// </summary>
public abstract class Component
{
    private GameObject? m_GameObject;
    private List<Coroutine>? m_Routines;

    public GameObject gameObject => m_GameObject ?? NotAttached();

    public Transform transform => gameObject.transform;

    private bool m_Enabled = true;

    // Enabled, not destroyed and on an object active in the hierarchy: kept up to date by every
    // change of the three, since the frame and the game ask it far more often than it changes.
    private bool m_ActiveAndEnabled;

    public bool enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            RefreshActiveAndEnabled();
        }
    }

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Listed among the components the frame steps (or about to join them).</summary>
    internal bool InStepList { get; set; }

    /// <summary>Takes part in frames (<see cref="HasFrameSteps"/>, read once when it is registered).</summary>
    internal bool TakesFrames { get; set; }

    /// <summary>The steps this component has code for (none for passive parts); set when it is registered.</summary>
    internal FrameSteps Steps { get; set; }

    /// <summary>The update walk has business with it: its Update, or its Start still to come.</summary>
    internal bool NeedsUpdateWalk => (Steps & FrameSteps.Update) != 0 || (!Started && Steps != FrameSteps.None);

    /// <summary>
    /// The first frame whose walks may call it: the one after its object last came on. What comes
    /// on during a frame waits for the next, whether or not the frame's list still held it.
    /// </summary>
    internal long StepsFrom { get; set; }

    /// <summary>Creation order; the frame runs components in this order.</summary>
    internal long Order { get; set; }

    /// <summary>True when the component belongs to the running world and still lives.</summary>
    public static bool IsLive(Component? c)
    {
        if (c is not { IsDestroyed: false })
        {
            return false;
        }
        var running = World.CurrentOrNull;
        return running == null || c.gameObject.World == running;
    }

    public bool isActiveAndEnabled => m_ActiveAndEnabled;

    internal void RefreshActiveAndEnabled() =>
        m_ActiveAndEnabled = m_Enabled && !IsDestroyed && m_GameObject is { activeInHierarchy: true };

    // Kept out of the getter so that the getter itself is small enough to be inlined everywhere.
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static GameObject NotAttached() => throw new InvalidOperationException("component not attached");

    internal void Attach(GameObject go)
    {
        m_GameObject = go;
        RefreshActiveAndEnabled();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        m_ActiveAndEnabled = false;
    }

    /// <summary>
    /// Whether the frame needs to call this component's Start, Update and LateUpdate; pictures,
    /// touch areas and other passive parts say no. Besides, the frame only calls the steps a
    /// component's type overrides, and leaves a component alone once nothing is left to call.
    /// </summary>
    protected internal virtual bool HasFrameSteps => true;

    public virtual void Awake()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    protected static float deltaTime => Time.deltaTime;

    /// <summary>Starts a timed routine; it runs after the frame's Update steps, while the object is active.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var co = new Coroutine(this, routine);
        (m_Routines ??= new List<Coroutine>()).Add(co);
        gameObject.World.AddRoutine(co);
        return co;
    }

    public void StopCoroutine(Coroutine? co)
    {
        if (co == null)
        {
            return;
        }
        co.Stop();
        m_Routines?.Remove(co);
    }

    public void StopAllCoroutines()
    {
        if (m_Routines == null)
        {
            return;
        }
        foreach (var co in m_Routines)
        {
            co.Stop();
        }
        m_Routines.Clear();
    }

    internal void RoutineEnded(Coroutine co) => m_Routines?.Remove(co);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
