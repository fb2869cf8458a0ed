using System.Collections;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>Switches scenes: every scene change of the game goes through <see cref="SwitchScene"/>.</summary>
public sealed class MySceneManager : LongLivedInstance<MySceneManager>
{
    private Coroutine? m_Pending;

    /// <summary>The scene asked for last (empty before the first switch).</summary>
    public string m_LastRequested = "";

    public override void Awake()
    {
        base.Awake();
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
