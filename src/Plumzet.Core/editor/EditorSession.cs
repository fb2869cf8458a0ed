using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Editor;

/// <summary>
/// The editor's state in its world, kept across the trip to the play scene and back: the level
/// folder it reads and saves, the level being edited with its undo stack, the palette's brush,
/// the bot's games and the last message for the status line.
/// </summary>
public sealed class EditorSession
{
    public const string PlaySceneName = "PlayScene";

    private static readonly WorldLocal<EditorSession> s_Slot = new();

    private readonly World m_World;
    private readonly ITextResources m_Reader;

    public EditorSession(World world, string? levelFolder, TextOverlay? overlay, int level)
    {
        m_World = world;
        LevelFolder = levelFolder;
        Overlay = overlay;
        // The editor reads its folder with the built-in levels behind it, never its own unsaved texts.
        m_Reader = Resources.Create(levelFolder).Text;
        Model = new LevelEditorModel(level, EmptyRule(), LevelEditorModel.NewGrid(false));
        TryLoad(level, out _);
    }

    /// <summary>The world's session, made on first use from the game's options and the selected level.</summary>
    public static EditorSession Of(World world) => s_Slot.Of(world, () =>
    {
        var game = GameContext.Of(world);
        var options = game?.Options ?? GameOptions.Defaults;
        var folder = options.LevelsFolder ?? EditorFolders.DefaultLevelFolder(options.DataFolder);
        var level = game?.Settings.GetInt(KeyString.KeySelectMap, KeyString.DefaultSelectMap) ?? 1;
        return new EditorSession(world, folder, options.LevelTexts, Math.Max(1, level));
    });

    public static EditorSession? In(World world) => s_Slot.In(world);

    /// <summary>The folder the editor saves into (null: nowhere to save).</summary>
    public string? LevelFolder { get; }

    /// <summary>Where the edited level is put for the play scene; null when the game has none (no play).</summary>
    public TextOverlay? Overlay { get; }

    public LevelEditorModel Model { get; private set; }

    public EditorBrush Brush { get; set; } = new() { m_MapItemSelectedType = MapItemSelectedType.Cake };

    /// <summary>The level came from the model files: it has no files of its own yet.</summary>
    public bool IsNewLevel { get; private set; }

    /// <summary>The last thing the editor has to say (saved, an error, ...).</summary>
    public string Message { get; set; } = "";

    /// <summary>The level is being played from the editor.</summary>
    public bool Playing { get; private set; }

    public DifficultyRun? Difficulty { get; private set; }

    /// <summary>What the screen showed (page, palette page, tool, columns), so it comes back the same from a play.</summary>
    public EditorView View { get; } = new();

    /// <summary>Reads a level into the editor; false (and nothing changed) when its files cannot be read.</summary>
    public bool TryLoad(int level, out string error)
    {
        try
        {
            var reader = new LevelFileReader(m_Reader);
            var data = reader.ReadLevel(level);
            Model = LevelEditorModel.FromLevel(data);
            IsNewLevel = data.FromModel.Count == LevelFileNames.SaveOrder.Count;
            error = "";
            Message = IsNewLevel ? $"Level {level} has no files yet: it starts from the model level." : $"Level {level} loaded.";
            Difficulty?.Cancel();
            Difficulty = null;
            return true;
        }
        catch (LevelFileException e)
        {
            error = e.Message;
            Message = error;
            return false;
        }
    }

    /// <summary>What the level checker last said about the level (the problems page lists it, the grid marks its cells).</summary>
    public IReadOnlyList<LevelProblem> Problems { get; private set; } = Array.Empty<LevelProblem>();

    /// <summary>The model's version <see cref="Problems"/> were found for.</summary>
    private (LevelEditorModel Model, int Version)? m_Checked;

    /// <summary>Runs the level checker on the level as it stands (again only when it changed).</summary>
    public IReadOnlyList<LevelProblem> CheckLevel()
    {
        Model.EndStroke();
        if (m_Checked is not { } c || c.Model != Model || c.Version != Model.Version)
        {
            Problems = LevelChecker.Check(Model.ToLevelData());
            m_Checked = (Model, Model.Version);
        }
        return Problems;
    }

    /// <summary>"; 2 warnings: see Problems" when the level has warnings, else "".</summary>
    private string WarningNote()
    {
        var n = Problems.Count(p => !p.IsError);
        return n == 0 ? "" : $" {n} warning{(n == 1 ? "" : "s")}: see the Problems page.";
    }

    /// <summary>Saves the five files; the message says exactly what was and was not written. False when the level files were not saved.</summary>
    public bool Save()
    {
        if (LevelFolder == null)
        {
            Message = "There is no level folder to save into; start the editor with --levels DIR.";
            return false;
        }
        var level = Model.m_CurrentLevel;
        try
        {
            CheckLevel();
            var replaced = File.Exists(Path.Combine(LevelFolder, LevelFileNames.FileName(level, LevelFile.Map)));
            LevelEditorExport.Save(Model, LevelFolder);
            Model.Undo.MarkSaved();
            IsNewLevel = false;
            Message = $"Level {level} saved: its five files" + (replaced ? $", the previous version in {LevelFileWriter.BackupFolderName}/." : ".");
        }
        catch (LevelRefusedException e)
        {
            Message = "Not saved: " + e.Message + " (Problems page).";
            return false;
        }
        catch (LevelSaveException e)
        {
            Message = "Not saved: " + e.Message;
            return false;
        }
        if (LevelModeList.For(LevelFolder) is { } modes)
        {
            try
            {
                LevelModeList.Set(modes, level, Model.Rule.Mode);
            }
            catch (LevelSaveException e)
            {
                Message = $"Level {level}'s five files are saved, but {LevelModeList.FileName} is not: {e.Message}";
                return true;
            }
        }
        Message += WarningNote();
        return true;
    }

    /// <summary>Sub-folder of the backup folder where unsaved changes are kept when the editor closes.</summary>
    public const string UnsavedFolderName = "unsaved";

    /// <summary>
    /// The editor is closing: unsaved changes are written to backup/unsaved in the level folder
    /// rather than lost. Returns the message to show, or null when there was nothing to keep.
    /// </summary>
    public string? KeepUnsaved()
    {
        Model.EndStroke();
        if (!Model.Undo.IsDirty || LevelFolder == null)
        {
            return null;
        }
        var folder = Path.Combine(LevelFolder, LevelFileWriter.BackupFolderName, UnsavedFolderName);
        try
        {
            LevelFileWriter.Save(Model.ToLevelData(), folder);
            return $"level {Model.m_CurrentLevel} had unsaved changes; they are kept in '{folder}'";
        }
        catch (LevelSaveException e)
        {
            return $"level {Model.m_CurrentLevel} had unsaved changes that could not be kept: {e.Message}";
        }
    }

    /// <summary>Plays the level as it stands in the editor (saved or not) in the play scene.</summary>
    public bool Play()
    {
        Model.EndStroke();
        if (Overlay == null || GameContext.Of(m_World) is not { } game)
        {
            Message = "This editor cannot start the play scene.";
            return false;
        }
        try
        {
            LevelEditorExport.Refuse(Model.m_CurrentLevel, CheckLevel());
        }
        catch (LevelRefusedException e)
        {
            Message = "Cannot play: " + e.Message + " (Problems page).";
            return false;
        }
        LevelEditorExport.Fill(Overlay, Model);
        game.Settings.SetInt(KeyString.KeySelectMap, Model.m_CurrentLevel);
        Playing = true;
        m_World.Scenes.LoadScene(PlaySceneName);
        return true;
    }

    /// <summary>Back from the play scene: the editor's texts leave the resources.</summary>
    public void Returned()
    {
        Playing = false;
        Overlay?.Clear();
        Message = $"Back from playing level {Model.m_CurrentLevel}.";
    }

    public void StartDifficulty(int runs = DifficultyRun.DefaultRuns)
    {
        Difficulty?.Cancel();
        Model.EndStroke();
        try
        {
            LevelEditorExport.Refuse(Model.m_CurrentLevel, CheckLevel());
        }
        catch (LevelRefusedException e)
        {
            Message = "The bot cannot play this level: " + e.Message + " (Problems page).";
            Difficulty = null;
            return;
        }
        Difficulty = new DifficultyRun(Model, LevelFolder, runs);
        Message = $"The bot plays level {Model.m_CurrentLevel} {runs} times in the background.";
    }

    public void StopDifficulty() => Difficulty?.Cancel();

    /// <summary>Writes the star scores the bot's games suggest into the rules form (one undo step).</summary>
    public bool UseSuggestedStars()
    {
        if (Difficulty?.Report?.SuggestedStars() is not { } stars)
        {
            Message = "No won game yet: there are no star scores to take.";
            return false;
        }
        Model.EditRule("star scores from the bot", Model.Rule with { Stars = stars });
        Message = $"Star scores set to {string.Join(" ", stars)} from the bot's won games.";
        return true;
    }

    private static LevelRule EmptyRule() => LevelEditorModel.Normalized(new LevelRule
    {
        OrderKinds = new[] { OrderColor.Blue },
        OrderTargets = new[] { 20 },
        Stars = new[] { 1000, 2000, 3000 },
        Mode = GameMode.Order,
        ColorSlots = new[] { CakeColor.Blue, CakeColor.Orange, CakeColor.Green, CakeColor.Red },
        Weights = new[] { 25, 25, 25, 25 },
        Moves = 20,
    });
}
