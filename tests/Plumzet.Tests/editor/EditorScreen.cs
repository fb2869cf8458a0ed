using System.Numerics;
using Plumzet.Editor;
using Plumzet.Layouts;
using Plumzet.Platform;
using Plumzet.Tests.Platform;

namespace Plumzet.Tests.Editor;

/// <summary>The editor's scene without a window, on a copy of the shipped levels, driven by a pointer and keys.</summary>
internal sealed class EditorScreen : IDisposable
{
    private readonly TempFolder m_Folder = new();

    /// <param name="dataFolder">The game's data folder, when the test needs one.</param>
    public EditorScreen(int level, string? dataFolder = null)
    {
        foreach (var f in Directory.GetFiles(Tests.Boards.ShippedLevels.LevelFolder))
        {
            File.Copy(f, Path.Combine(m_Folder.Path, Path.GetFileName(f)));
        }
        Host = new GameHost(new GameOptions { Headless = true, Seed = 1, InMemoryStore = true, LevelsFolder = m_Folder.Path, LevelTexts = new TextOverlay(), DataFolder = dataFolder });
        Host.StartEditor(level);
        Frames(2);
    }

    public GameHost Host { get; }

    public string Folder => m_Folder.Path;

    public LevelEditorController Editor => LevelEditorController.Instance!;

    /// <summary>
    /// The session and model are looked up at each use and not kept, so after a change of level a
    /// test sees the current one.
    /// </summary>
    public EditorSession Session => EditorSession.In(Host.World)!;

    public LevelEditorModel Model => Session.Model;

    public string Scene => Host.World.Scenes.ActiveScene;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            // The pointer is set again before each step, so a button stays held over as many
            // frames as are run.
            Host.World.Input.SetPointer(m_Pointer, m_Held);
            Host.World.Step(1f / 60f);
        }
    }

    private Vector2 m_Pointer = new(0.5f, 0.5f);
    private bool m_Held;

    /// <summary>A point of the editor's screen (its units, centre 0,0) as the pointer's place in the view.</summary>
    public static Vector2 Viewport(Vector2 u) =>
        new((u.X / (LevelEditorLayout.HalfHeight * LevelEditorLayout.Aspect) + 1f) / 2f, (1f - u.Y / LevelEditorLayout.HalfHeight) / 2f);

    /// <summary>
    /// The centre of a cell: the grid's lower left corner is at (-14.4, -7.6) and the half steps in
    /// from the cell's edge. y grows upwards here; Viewport turns it over.
    /// </summary>
    public static Vector2 Cell(int x, int y) =>
        new(-14.4f + (x + 0.5f) * LevelEditorController.CellSide, -7.6f + (y + 0.5f) * LevelEditorController.CellSide);

    /// <summary>A cell of a wide board when the grid shows all its columns at once.</summary>
    public static Vector2 ZoomCell(int x, int y, int columns = 40)
    {
        var side = LevelEditorController.VisibleColumns * LevelEditorController.CellSide / columns;
        var bottom = -7.6f + 9 * (LevelEditorController.CellSide - side) / 2f;
        return new(-14.4f + (x + 0.5f) * side, bottom + (y + 0.5f) * side);
    }

    public void Drag(params Vector2[] points)
    {
        // Needs at least one point. The pointer jumps from point to point without stops between,
        // so painting the cells in the gap is left to the editor.
        m_Pointer = Viewport(points[0]);
        m_Held = true;
        Frames(2);
        foreach (var p in points.Skip(1))
        {
            m_Pointer = Viewport(p);
            Frames(2);
        }
        // The release happens at the last point, and two more frames let the editor finish the
        // stroke.
        m_Held = false;
        Frames(2);
    }

    public void Click(Vector2 p) => Drag(p);

    /// <summary>The button of that name under the screen (its object's name).</summary>
    public Vector2 Button(string name)
    {
        // Inactive objects are passed over, so a button on a closed tab or page is not found and
        // First throws. Open its tab before asking for it.
        var go = Host.World.Objects.First(o => o.Name == name && o.activeInHierarchy);
        var pos = go.transform.Position;
        return new Vector2(pos.X, pos.Y);
    }

    public void Key(string name, bool ctrl = false)
    {
        // Ctrl has to be down during the frame that handles the key, and is let go before the next
        // so that it does not affect later keys.
        Host.World.Input.CtrlHeld = ctrl;
        Host.World.Input.PressKey(name);
        Frames(1);
        Host.World.Input.CtrlHeld = false;
        Frames(1);
    }

    /// <summary>Presses keys in order in one frame (typing into a field), with Control or Shift held when asked.</summary>
    public void Type(string keys, bool ctrl = false, bool shift = false)
    {
        Host.World.Input.CtrlHeld = ctrl;
        Host.World.Input.ShiftHeld = shift;
        foreach (var k in keys.Split(' '))
        {
            Host.World.Input.PressKey(k);
        }
        Frames(1);
        Host.World.Input.CtrlHeld = false;
        Host.World.Input.ShiftHeld = false;
        Frames(1);
    }

    /// <summary>The mouse moved over a point, no button held.</summary>
    public void MoveTo(Vector2 p)
    {
        m_Pointer = Viewport(p);
        Frames(2);
    }

    /// <summary>The picture of one layer of a grid cell slot ("Cake", "Below", ...).</summary>
    public SpriteRenderer CellPicture(int col, int row, string layer) =>
        Host.World.Objects.First(o => o.Name == layer && o.transform.Parent?.gameObject.Name == $"Cell{col}_{row}").GetComponent<SpriteRenderer>()!;

    /// <summary>A text of a grid cell slot ("Problem", "Teleport", ...).</summary>
    public TextRenderer CellText(int col, int row, string layer) =>
        Host.World.Objects.First(o => o.Name == layer && o.transform.Parent?.gameObject.Name == $"Cell{col}_{row}").GetComponent<TextRenderer>()!;

    /// <summary>A click of the right button on a point.</summary>
    public void RightClick(Vector2 p)
    {
        m_Pointer = Viewport(p);
        Frames(1);
        Host.World.Input.SecondaryDownThisFrame = true;
        Frames(2);
    }

    /// <summary>A drag with a modifier held all along (Shift erases, Alt picks up).</summary>
    public void DragHolding(bool shift, bool alt, params Vector2[] points)
    {
        Host.World.Input.ShiftHeld = shift;
        Host.World.Input.AltHeld = alt;
        Drag(points);
        Host.World.Input.ShiftHeld = false;
        Host.World.Input.AltHeld = false;
    }

    public void Dispose()
    {
        // The host goes first, as it works on the files in the folder.
        Host.Dispose();
        m_Folder.Dispose();
    }
}
