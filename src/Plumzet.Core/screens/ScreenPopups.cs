using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>A screen's popups: collected from the direct children of its root, looked up by name in order.</summary>
public sealed class ScreenPopups
{
    public readonly List<UIPopUp> m_ListUIPopup = new();

    /// <summary>Collects every direct child of the root that carries a popup.</summary>
    public void Collect(GameObject root)
    {
        m_ListUIPopup.Clear();
        foreach (var child in root.transform.Children)
        {
            if (child.gameObject.GetComponent<UIPopUp>() is { } p)
            {
                m_ListUIPopup.Add(p);
            }
        }
    }

    /// <summary>The first popup of that name, or null.</summary>
    public UIPopUp? Find(PopUpName name)
    {
        foreach (var p in m_ListUIPopup)
        {
            if (p.m_PopUpName == name && !p.IsDestroyed)
            {
                return p;
            }
        }
        return null;
    }

    public bool AnyShowing()
    {
        foreach (var p in m_ListUIPopup)
        {
            if (p.IsShowing)
            {
                return true;
            }
        }
        return false;
    }
}
