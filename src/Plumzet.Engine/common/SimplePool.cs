using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Common;

/// <summary>
/// Named pools of ready-made copies of a template. A pooled object keeps its old state, so every
/// pooled piece sets itself up again when it is taken.
/// </summary>
public static class SimplePool
{
    private sealed class Pool
    {
        public Pool(string name, Template template, string scene)
        {
            Name = name;
            Template = template;
            Scene = scene;
        }

        public string Name { get; }

        /// <summary>The scene that made the pool; the pool goes when that scene unloads.</summary>
        public string Scene { get; }

        public Template Template { get; }

        public Stack<GameObject> Inactive { get; } = new();

        public int NextId { get; set; } = 1;

        /// <summary>
        /// How many copies the pool makes at most, 0 for no limit. A full pool with none waiting
        /// takes back the copy that has been out longest (for effects, whose oldest copy is all
        /// but faded when a cascade asks for more).
        /// </summary>
        public int Cap { get; set; }

        // Copies out of a capped pool, oldest first, with the stamp of the taking they belong to.
        // An entry whose copy went back (or was taken again since) is stale and skipped.
        private Queue<(GameObject Go, int Stamp)>? m_Out;
        private int m_Stamp;

        public void ReserveOut() => m_Out ??= new Queue<(GameObject, int)>(Cap * 2);

        public void TookOut(GameObject go)
        {
            if (Cap == 0)
            {
                return;
            }
            m_Out ??= new Queue<(GameObject, int)>(Cap * 2);
            while (m_Out.Count > 0 && IsStale(m_Out.Peek()))
            {
                m_Out.Dequeue();
            }
            go.PoolStamp = ++m_Stamp;
            m_Out.Enqueue((go, m_Stamp));
        }

        /// <summary>The copy out longest, switched off to be taken again; null when the pool may still grow or has none out.</summary>
        public GameObject? TakeBackOldest()
        {
            if (Cap == 0 || NextId <= Cap || m_Out == null)
            {
                return null;
            }
            while (m_Out.Count > 0)
            {
                var entry = m_Out.Dequeue();
                if (!IsStale(entry))
                {
                    entry.Go.SetActive(false);
                    return entry.Go;
                }
            }
            return null;
        }

        private static bool IsStale((GameObject Go, int Stamp) entry) =>
            entry.Go.IsDestroyed || !entry.Go.activeSelf || entry.Go.PoolStamp != entry.Stamp;

        public GameObject Make(Transform? parent)
        {
            var go = Template.Instantiate(parent);
            go.Name = Template.Name + " (" + NextId++ + ")";
            go.PoolTag = this;
            return go;
        }
    }

    // Every world keeps its own pools, so games started one after another (or side by side on
    // other threads) never hand each other's objects out. A pool belongs to the scene that made
    // it: when that scene unloads, its objects are gone and so is the pool, and the next level
    // starts with pools as fresh as a new game's.
    private static Dictionary<string, Pool> Pools => World.Current.PoolTable<Pool>(static (pools, scene) => DropPoolsOf(pools, scene));

    private static void DropPoolsOf(Dictionary<string, Pool> pools, string scene)
    {
        List<string>? gone = null;
        foreach (var (name, pool) in pools)
        {
            if (pool.Scene != scene)
            {
                continue;
            }
            (gone ??= new List<string>()).Add(name);
            foreach (var go in pool.Inactive)
            {
                GameObject.Destroy(go);
            }
        }
        if (gone == null)
        {
            return;
        }
        foreach (var name in gone)
        {
            pools.Remove(name);
        }
    }


    /// <summary>
    /// Creates the pool if needed and fills it with inactive copies. A pool filled with
    /// <paramref name="capped"/> never makes more than these: once all are out, taking one takes
    /// back the copy out longest.
    /// </summary>
    public static void Preload(Template template, int count, string name, Transform? parent = null, bool capped = false)
    {
        var pool = GetOrCreate(template, name);
        if (capped)
        {
            pool.Cap = pool.NextId - 1 + count;
            pool.ReserveOut();
        }
        for (var i = 0; i < count; i++)
        {
            var go = pool.Make(parent);
            go.SetActive(false);
            pool.Inactive.Push(go);
        }
    }

    /// <summary>
    /// Takes the newest inactive copy that still exists, or makes a new one; places, rotates and
    /// activates it. Null when no pool of that name exists.
    /// </summary>
    public static GameObject? Spawn(string name, Vector3 position, float rotation = 0f)
    {
        if (!Pools.TryGetValue(name, out var pool))
        {
            return null;
        }
        GameObject? go = null;
        while (pool.Inactive.Count > 0)
        {
            var candidate = pool.Inactive.Pop();
            if (!candidate.IsDestroyed)
            {
                go = candidate;
                break;
            }
        }
        go ??= pool.TakeBackOldest();
        go ??= pool.Make(null);
        go.transform.Position = position;
        go.transform.LocalRotation = rotation;
        go.SetActive(true);
        pool.TookOut(go);
        return go;
    }

    /// <summary>Spawns from a pool made on first use from the template.</summary>
    public static GameObject Spawn(Template template, string name, Vector3 position, float rotation = 0f)
    {
        GetOrCreate(template, name);
        return Spawn(name, position, rotation)!;
    }

    /// <summary>Deactivates a pool member and returns it; destroys an object of no pool.</summary>
    public static void Despawn(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed)
        {
            return;
        }
        if (obj.PoolTag is Pool pool && Pools.TryGetValue(pool.Name, out var current) && current == pool)
        {
            if (!obj.activeSelf && pool.Inactive.Contains(obj))
            {
                return;
            }
            obj.SetActive(false);
            pool.Inactive.Push(obj);
        }
        else
        {
            GameObject.Destroy(obj);
        }
    }

    /// <summary>Inactive copies waiting in a pool.</summary>
    public static int CountInactive(string name) => Pools.TryGetValue(name, out var p) ? p.Inactive.Count : 0;

    public static bool HasPool(string name) => Pools.ContainsKey(name);

    /// <summary>Forgets every pool of the current world (when a scene that owned them goes).</summary>
    public static void Clear() => Pools.Clear();

    private static Pool GetOrCreate(Template template, string name)
    {
        if (!Pools.TryGetValue(name, out var pool))
        {
            var scenes = World.Current.Scenes;
            pool = new Pool(name, template, scenes.LoadingScene ?? scenes.ActiveScene);
            Pools[name] = pool;
        }
        return pool;
    }
}
