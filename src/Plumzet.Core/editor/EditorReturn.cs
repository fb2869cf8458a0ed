using Plumzet.Platform;

namespace Plumzet.Editor;

/// <summary>
/// Brings the designer back to the editor from a level started there: F5 in the play scene, or
/// whenever the play scene leaves for another screen (the level ended, or was quit to the map).
/// Lives across scene loads.
/// </summary>
public sealed class EditorReturn : Component
{
    public static void Ensure(World world)
    {
        if (world.FindObjectOfType<EditorReturn>() == null)
        {
            new GameObject(nameof(EditorReturn)) { DontDestroyOnLoad = true }.AddComponent<EditorReturn>();
        }
    }

    public override void Update()
    {
        var world = gameObject.World;
        if (EditorSession.In(world) is not { Playing: true } session)
        {
            return;
        }
        var scene = world.Scenes.ActiveScene;
        var inPlay = scene == EditorSession.PlaySceneName;
        if (!inPlay || world.Input.KeysPressed.Contains("F5"))
        {
            session.Returned();
            world.Scenes.LoadScene(Layouts.LevelEditorLayout.SceneName);
        }
    }
}
