using System.Collections;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>Switches scenes: every scene change of the game goes through <see cref="SwitchScene"/>.</summary>
public sealed class MySceneManager : Component
{
    [ThreadStatic]
    private static MySceneManager? m_Instance;

    private Coroutine? m_Pending;

    public static MySceneManager Instance => LongLived.IsLive(m_Instance) ? m_Instance! : LongLived.CreateBare<MySceneManager>("MySceneManager");

    /// <summary>The scene asked for last (empty before the first switch).</summary>
    public string m_LastRequested = "";

    public override void Awake()
    {
        m_Instance = this;
        gameObject.DontDestroyOnLoad = true;
    }

    public override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    /// <summary>
    /// Forgets any pending switch, then at the end of the frame loads the scene in the background
    /// and lets it replace the current one as soon as it has loaded.
    /// </summary>
    public void SwitchScene(string name)
    {
        if (!gameObject.World.Scenes.Has(name))
        {
            PlatformLog.Error("no scene named '" + name + "' to switch to");
            return;
        }
        StopCoroutine(m_Pending);
        m_LastRequested = name;
        m_Pending = StartCoroutine(Switching(name));
    }

    private IEnumerator Switching(string name)
    {
        yield return WaitForEndOfFrame.Instance;
        var load = gameObject.World.Scenes.LoadSceneAsync(name);
        load.allowSceneActivation = false;
        load.allowSceneActivation = true;
        m_Pending = null;
    }
}
