using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>
/// The image cache: textures decoded once and kept across scenes, looked up by name (the board's
/// wall decorations use it). Pictures of this game come from the atlas, so the cache holds only
/// names that parts of the game registered; clearing forgets them.
/// </summary>
public sealed class LoadData : LongLivedInstance<LoadData>
{
    /// <summary>Names of the cached textures.</summary>
    public readonly List<string> m_ListTexture = new();

    public override void Awake()
    {
        base.Awake();
    }

    /// <summary>Adds a texture by name unless one of that name is cached already; true when added.</summary>
    public bool AddTexture(string name)
    {
        if (m_ListTexture.Contains(name))
        {
            return false;
        }
        m_ListTexture.Add(name);
        return true;
    }

    public bool HasTexture(string name) => m_ListTexture.Contains(name);

    public void ClearAllTextures() => m_ListTexture.Clear();
}
