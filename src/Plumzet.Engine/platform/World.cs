namespace Plumzet.Platform;

/// <summary>
/// Everything that runs: the objects, their components and routines, input, cameras, the random
/// source and the scenes. One frame = input, every Update in creation order, routines, every
/// LateUpdate, routines waiting for the end of the frame, then drawing by the backend.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? s_Current;

    private readonly List<GameObject> m_Objects = new();
    private readonly List<Component> m_Components = new();

    // The frame's list: the components of active objects that take part in frames (one switched
    // off leaves at a later sweep; one switched on or created joins at the start of the next
    // frame). It is kept in three parts, so the walks visit only what has code to run: those with
    // a Start still to come or an Update (in creation order), those with a LateUpdate (in creation
    // order, also members of one of the others), and the rest (in no order, never walked). A part
    // never decides membership: which component is in the list, and when it leaves, is the same
    // as if the list were one.
    private List<Component> m_Stepped = new();
    private List<Component> m_SteppedSpare = new();
    private List<Component> m_Late = new();
    private List<Component> m_LateSpare = new();
    private List<Component> m_Resting = new();
    private List<Component> m_RestingSpare = new();
    private readonly List<Component> m_StepJoins = new();
    private readonly List<Coroutine> m_Routines = new();
    private readonly List<Action> m_NextFrame = new();
    private long m_NextOrder;
    private bool m_ComponentsDirty;

    public World(int seed = 1, IResources? resources = null)
    {
        Random = new GameRandom(seed);
        Resources = resources ?? new Resources(new FolderTextResources());
        Scenes = new SceneManager(this);
        s_Current = this;
    }

    /// <summary>
    /// The world objects are created in: the one ambient of the game (one per thread; tests and
    /// autoplay run worlds side by side). Everything else the game reaches without a reference
    /// (frame time, events, registered instances, popups, switches) is read from it.
    /// </summary>
    public static World Current
    {
        get => s_Current ?? NoWorld();
        set => s_Current = value;
    }

    public static bool HasCurrent => s_Current != null;

    /// <summary>
    /// The thread stops running this world (its game is over): the thread's slot no longer
    /// holds it, so nothing keeps the finished game's objects alive. Nothing happens when
    /// another world runs on the thread.
    /// </summary>
    public void Leave()
    {
        if (s_Current == this)
        {
            s_Current = null;
        }
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static World NoWorld() => throw new InvalidOperationException("no world is running");

    /// <summary>The running world of this thread, or null.</summary>
    internal static World? CurrentOrNull => s_Current;

    // The state a world keeps for the layers above (their registered instances, registries and
    // switches): one slot per WorldLocal key. Keys are handed out once per process; the values
    // belong to the world and die with it.
    private static int s_SlotCount;
    private object?[] m_Slots = new object?[Math.Max(32, Volatile.Read(ref s_SlotCount) + 8)];

    internal static int NewSlot() => Interlocked.Increment(ref s_SlotCount) - 1;

    internal object? GetSlot(int slot) => slot < m_Slots.Length ? m_Slots[slot] : null;

    internal void SetSlot(int slot, object? value)
    {
        if (slot >= m_Slots.Length)
        {
            if (value == null)
            {
                return;
            }
            Array.Resize(ref m_Slots, Math.Max(slot + 1, m_Slots.Length * 2));
        }
        m_Slots[slot] = value;
    }

    /// <summary>The event bus of this world's game.</summary>
    public Common.EventManager Events { get; internal set; } = new();

    /// <summary>Whether diagnostic lines of this world's game are written (the game's debug switch).</summary>
    public bool LogDiagnostics { get; set; }

    /// <summary>Seconds of game time the current (or last) frame covers.</summary>
    public float DeltaTime { get; private set; } = Time.FixedStep;

    /// <summary>Wall-clock seconds of the last frame, kept by the backend that draws this world.</summary>
    public float UnscaledDeltaTime { get; set; } = Time.FixedStep;

    public GameRandom Random { get; }

    public IResources Resources { get; }

    public InputState Input { get; } = new();

    public Camera MainCamera { get; } = new(9.6f);

    /// <summary>Screen-space camera of the UI, fixed on the 10.8 x 19.2 reference.</summary>
    public Camera UICamera { get; } = new(9.6f);

    public SceneManager Scenes { get; }

    /// <summary>World rectangle (min x, min y, max x, max y) that board pieces are clipped to, or null.</summary>
    public System.Numerics.Vector4? BoardClip { get; set; }

    /// <summary>Size of the drawable area in pixels (the backend keeps it current).</summary>
    public float ScreenWidth { get; set; } = 540;

    public float ScreenHeight { get; set; } = 960;

    public long FrameCount { get; private set; }

    public double GameTime { get; private set; }

    /// <summary>
    /// No window draws this world (tests, tools): frames are the same, but animated pictures are
    /// not posed, since nobody sees them. Animation states and their timing run as ever.
    /// </summary>
    public bool Headless { get; set; }

    /// <summary>Set by a quit request; the backend closes at the end of the frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>
    /// Asked when the window's close button is pressed: true keeps the window open (the game asks
    /// something first, and sets <see cref="QuitRequested"/> once answered); without it the window closes.
    /// </summary>
    public Func<bool>? CloseRequested { get; set; }

    /// <summary>The live objects in creation order.</summary>
    public ListView<GameObject> Objects
    {
        get
        {
            CompactObjects();
            return new ListView<GameObject>(m_Objects);
        }
    }

    // Destroyed objects leave the list at the end of the frame (or when someone looks at it), so
    // that destroying many at once, as a scene unload does, stays cheap.
    private bool m_ObjectsDirty;

    private void CompactObjects()
    {
        if (m_ObjectsDirty)
        {
            m_Objects.RemoveAll(static o => o.IsDestroyed);
            m_ObjectsDirty = false;
        }
    }

    internal void Register(GameObject go)
    {
        go.SceneName = Scenes.LoadingScene ?? Scenes.ActiveScene;
        m_Objects.Add(go);
    }

    internal void Unregister(GameObject go)
    {
        m_ObjectsDirty = true;
        m_ComponentsDirty = true;
        m_StepGone += go.Components.Count;
    }

    internal void RegisterComponent(Component c)
    {
        c.Order = m_NextOrder++;
        c.TakesFrames = c.HasFrameSteps;
        c.Steps = c.TakesFrames ? FrameStepsOf.Type(c.GetType()) : FrameSteps.None;
        m_Components.Add(c);
        if (c.TakesFrames && c.gameObject.activeInHierarchy)
        {
            JoinSteps(c);
        }
    }

    /// <summary>
    /// Room in the frame's lists for every component the world has now and a quarter more: a
    /// scene calls it once it has made its objects, so that its pooled objects taking part in
    /// frames later, and the sweeps between, never grow a list in the middle of play.
    /// </summary>
    public void ReserveFrameLists()
    {
        var capacity = m_Components.Count + m_Components.Count / 4;
        m_Stepped.EnsureCapacity(capacity);
        m_SteppedSpare.EnsureCapacity(capacity);
        m_Late.EnsureCapacity(capacity);
        m_LateSpare.EnsureCapacity(capacity);
        m_Resting.EnsureCapacity(capacity);
        m_RestingSpare.EnsureCapacity(capacity);
        m_StepJoins.EnsureCapacity(capacity);
    }

    /// <summary>An object became active or inactive in the hierarchy.</summary>
    internal void ActiveChanged(GameObject go, bool active)
    {
        if (!active)
        {
            m_StepGone += go.Components.Count;
            return;
        }
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Whether or not a sweep took it out of the frame's list meanwhile, it waits for the
            // next frame: otherwise how the game plays would hang on when the list was swept.
            c.StepsFrom = FrameCount + 1;
            if (c.TakesFrames && !c.InStepList && !c.IsDestroyed)
            {
                JoinSteps(c);
            }
        }
    }

    private void JoinSteps(Component c)
    {
        c.InStepList = true;
        m_StepJoins.Add(c);
    }

    /// <summary>
    /// Brings the frame's list up to date: components that joined are put in at their place in
    /// creation order; those of inactive or destroyed objects are skipped by the walks and swept
    /// out once there are many of them. Started components with no Update go to the resting part
    /// at a sweep.
    /// </summary>
    private void RefreshStepList()
    {
        var joins = m_StepJoins;
        for (var i = 0; i < joins.Count; i++)
        {
            var c = joins[i];
            if (c.IsDestroyed)
            {
                c.InStepList = false;
                continue;
            }
            if (c.NeedsUpdateWalk)
            {
                InsertInOrder(m_Stepped, c);
            }
            else
            {
                m_Resting.Add(c);
            }
            if ((c.Steps & FrameSteps.LateUpdate) != 0)
            {
                InsertInOrder(m_Late, c);
            }
        }
        joins.Clear();
        if (m_StepGone > 256 && m_StepGone * 4 > m_Stepped.Count + m_Resting.Count)
        {
            m_StepGone = 0;
            var resting = m_RestingSpare;
            resting.Clear();
            SweepInto(m_Resting, resting, resting);
            var stepped = m_SteppedSpare;
            stepped.Clear();
            SweepInto(m_Stepped, stepped, resting);
            m_SteppedSpare = m_Stepped;
            m_Stepped = stepped;
            m_RestingSpare = m_Resting;
            m_Resting = resting;
            var late = m_LateSpare;
            late.Clear();
            foreach (var c in m_Late)
            {
                if (c.InStepList)
                {
                    late.Add(c);
                }
            }
            m_LateSpare = m_Late;
            m_Late = late;
        }
    }

    private static void InsertInOrder(List<Component> list, Component c)
    {
        if (list.Count == 0 || list[^1].Order < c.Order)
        {
            list.Add(c);
            return;
        }
        var at = list.BinarySearch(c, s_OrderComparer);
        if (at < 0)
        {
            list.Insert(~at, c);
        }
    }

    /// <summary>Keeps the members of live, active objects: those the update walk still needs in order, the others resting.</summary>
    private static void SweepInto(List<Component> from, List<Component> stepped, List<Component> resting)
    {
        for (var i = 0; i < from.Count; i++)
        {
            var c = from[i];
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
            {
                c.InStepList = false;
                continue;
            }
            (c.NeedsUpdateWalk ? stepped : resting).Add(c);
        }
    }

    private sealed class OrderComparer : IComparer<Component>
    {
        public int Compare(Component? a, Component? b) => a!.Order.CompareTo(b!.Order);
    }

    private static readonly OrderComparer s_OrderComparer = new();

    // Entries of the frame's list whose object went inactive or was destroyed since the last sweep.
    private int m_StepGone;

    internal void AddRoutine(Coroutine co)
    {
        m_Routines.Add(co);
        co.Begin();
    }

    private object? m_PoolTable;
    private Action<string>? m_PoolsOnUnload;

    /// <summary>
    /// The object pools of this world, by name (kept here so that each world has its own);
    /// <paramref name="onUnload"/> is told of every scene that unloads, after its objects went.
    /// </summary>
    internal Dictionary<string, T> PoolTable<T>(Action<Dictionary<string, T>, string> onUnload) =>
        (Dictionary<string, T>)(m_PoolTable ?? MakePoolTable(onUnload));

    private Dictionary<string, T> MakePoolTable<T>(Action<Dictionary<string, T>, string> onUnload)
    {
        var table = new Dictionary<string, T>();
        m_PoolTable = table;
        m_PoolsOnUnload = scene => onUnload(table, scene);
        return table;
    }

    /// <summary>Where a point of the board's world appears in the screen camera's space.</summary>
    public System.Numerics.Vector3 WorldToScreenSpace(System.Numerics.Vector3 world) =>
        world - MainCamera.Position + UICamera.Position;

    /// <summary>Where a point of the screen camera's space lies in the board's world.</summary>
    public System.Numerics.Vector3 ScreenSpaceToWorld(System.Numerics.Vector3 screen) =>
        screen - UICamera.Position + MainCamera.Position;

    /// <summary>Runs an action at the start of the next frame (after input).</summary>
    public void NextFrame(Action action) => m_NextFrame.Add(action);

    /// <summary>Runs one frame of game logic covering dt seconds.</summary>
    public void Step(float dt)
    {
        s_Current = this;
        DeltaTime = dt;
        FrameCount++;
        GameTime += dt;

        if (m_NextFrame.Count > 0)
        {
            var pending = m_NextFrame.ToArray();
            m_NextFrame.Clear();
            foreach (var a in pending)
            {
                a();
            }
        }

        Scenes.Tick();

        RefreshStepList();
        var frame = FrameCount;
        var count = m_Stepped.Count;
        var stepped = m_Stepped;
        for (var i = 0; i < count; i++)
        {
            var c = stepped[i];
            var steps = c.Steps;
            if (c.Started && (steps & FrameSteps.Update) == 0)
            {
                continue;
            }
            if (c.StepsFrom > frame)
            {
                continue;
            }
            if (!c.isActiveAndEnabled)
            {
                continue;
            }
            if (!c.Started)
            {
                c.Started = true;
                if ((steps & FrameSteps.Start) != 0)
                {
                    c.Start();
                }
                if ((steps & FrameSteps.Update) == 0)
                {
                    continue;
                }
                if (!c.isActiveAndEnabled)
                {
                    continue;
                }
            }
            c.Update();
        }

        TickRoutines(dt, false);

        var late = m_Late;
        count = late.Count;
        for (var i = 0; i < count; i++)
        {
            var c = late[i];
            if (c.Started && c.StepsFrom <= frame && c.isActiveAndEnabled)
            {
                c.LateUpdate();
            }
        }

        TickRoutines(dt, true);
        Input.EndFrame();

        if (m_ComponentsDirty)
        {
            m_Components.RemoveAll(static c => c.IsDestroyed);
            m_ComponentsDirty = false;
        }
        CompactObjects();
    }

    private void TickRoutines(float dt, bool endOfFrame)
    {
        var count = m_Routines.Count;
        var anyDone = false;
        for (var i = 0; i < count && i < m_Routines.Count; i++)
        {
            var co = m_Routines[i];
            if (co.IsDone)
            {
                anyDone = true;
                continue;
            }
            if (!co.Owner.isActiveAndEnabled)
            {
                // A routine of a switched-off object stops, as its owner's routines do.
                if (co.Owner.IsDestroyed || !co.Owner.gameObject.activeInHierarchy)
                {
                    co.Stop();
                    anyDone = true;
                }
                continue;
            }
            co.Tick(dt, endOfFrame);
            anyDone |= co.IsDone;
        }
        if (anyDone)
        {
            m_Routines.RemoveAll(static c => c.IsDone);
        }
    }

    /// <summary>The first component of type T on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in m_Components)
        {
            if (c is T t && !c.IsDestroyed && c.gameObject.activeInHierarchy)
            {
                return t;
            }
        }
        return null;
    }

    public GameObject? Find(string name)
    {
        foreach (var go in m_Objects)
        {
            if (go.Name == name && go.activeInHierarchy)
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>Renderers of active objects, for the backend to draw.</summary>
    public void CollectRenderers(List<Renderer> into)
    {
        into.Clear();
        foreach (var c in m_Components)
        {
            if (c is Renderer r && r.isActiveAndEnabled && r.Visible)
            {
                into.Add(r);
            }
        }
    }

    /// <summary>Destroys every object that belongs to the named scene (not the long-lived ones).</summary>
    internal void UnloadScene(string scene)
    {
        for (var i = m_Objects.Count - 1; i >= 0; i--)
        {
            if (i >= m_Objects.Count)
            {
                continue;
            }
            var go = m_Objects[i];
            if (go.SceneName == scene && !go.DontDestroyOnLoad && go.transform.Parent == null)
            {
                GameObject.Destroy(go);
            }
        }
        m_PoolsOnUnload?.Invoke(scene);
        CompactObjects();
    }
}
