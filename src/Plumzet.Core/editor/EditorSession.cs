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
        world.CloseRequested = OnCloseRequested;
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

    /// <summary>
    /// Reads a level into the editor. A level the game refuses opens all the same, with what its
    /// files could give (a line the reader refuses is left out, a rule file it refuses leaves the
    /// form as a new level's) and its problems listed; false when it had problems.
    /// </summary>
    public bool TryLoad(int level, out string error)
    {
        var notes = new List<string>();
        var data = EditorLevelReading.Read(new LevelFileReader(m_Reader), level, EmptyRule(), notes);
        Model = LevelEditorModel.FromLevel(data);
        IsNewLevel = data.FromModel.Count == LevelFileNames.SaveOrder.Count;
        Difficulty?.Cancel();
        Difficulty = null;
        var fileProblems = LevelChecker.Check(m_Reader, level);
        Problems = fileProblems.Concat(Model.OutOfGridProblem is { } crop
            ? new[] { new LevelProblem(level, LevelProblemSeverity.Error, LevelFileNames.Resource(level, LevelFile.Map), 0, null, crop) }
            : Array.Empty<LevelProblem>()).Where(p => !(IsNewLevel && p.Resource.Length == 0)).ToList();
        m_Checked = (Model, Model.Version);
        RestoreOffer = FindUnsaved(level);
        var errors = Problems.Count(p => p.IsError);
        if (notes.Count > 0 || errors > 0)
        {
            error = $"Level {level} has {errors} error{(errors == 1 ? "" : "s")} as its files stand"
                + (notes.Count > 0 ? "; the grid shows what could be read (" + string.Join("; ", notes) + ")" : "")
                + ". See the Problems page.";
            Message = error;
            return false;
        }
        error = "";
        Message = IsNewLevel ? $"Level {level} has no files yet: it starts from the model level." : $"Level {level} loaded." + WarningNote();
        return true;
    }

    /// <summary>What the level checker last said about the level (the problems page lists it, the grid marks its cells).</summary>
    public IReadOnlyList<LevelProblem> Problems { get; private set; } = Array.Empty<LevelProblem>();

    /// <summary>The model's version <see cref="Problems"/> were found for.</summary>
    private (LevelEditorModel Model, int Version)? m_Checked;

    /// <summary>Runs the level checker on the level as it stands (again only when it changed).</summary>
    public IReadOnlyList<LevelProblem> CheckLevel()
    {
        if (Model.InStroke)
        {
            return Problems;
        }
        if (m_Checked is not { } c || c.Model != Model || c.Version != Model.Version)
        {
            Problems = LevelEditorExport.Problems(Model);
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
        Model.EndStroke();
        CheckLevel();
        if (!Write(Model, "saved"))
        {
            return false;
        }
        Model.Undo.MarkSaved();
        IsNewLevel = false;
        ForgetUnsaved(Model.m_CurrentLevel);
        Message += WarningNote();
        return true;
    }

    /// <summary>
    /// Writes a model's five files into the level folder (the level checker first, the replaced
    /// files into a dated backup, the mode list beside the folder after); the message says exactly
    /// what was and was not written. False when the level files were not written.
    /// </summary>
    private bool Write(LevelEditorModel model, string done)
    {
        if (LevelFolder == null)
        {
            Message = "There is no level folder to save into; start the editor with --levels DIR.";
            return false;
        }
        var level = model.m_CurrentLevel;
        try
        {
            var replaced = File.Exists(Path.Combine(LevelFolder, LevelFileNames.FileName(level, LevelFile.Map)));
            LevelEditorExport.Save(model, LevelFolder);
            Message = $"Level {level} {done}: its five files" + (replaced ? $", the previous version in {LevelFileWriter.BackupFolderName}/{level}/." : ".");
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
                LevelModeList.Set(modes, level, model.Rule.Mode);
            }
            catch (LevelSaveException e)
            {
                Message = $"Level {level}'s five files are {done}, but {LevelModeList.FileName} is not: {e.Message}";
            }
        }
        return true;
    }

    /// <summary>Whether the level folder holds files of that level.</summary>
    public bool HasOwnFiles(int level) =>
        LevelFolder != null && LevelFileNames.SaveOrder.Any(f => File.Exists(Path.Combine(LevelFolder, LevelFileNames.FileName(level, f))));

    /// <summary>
    /// Writes the level as it stands (saved or not) as another level's five files; the level shown
    /// stays open with its changes. False when nothing was written.
    /// </summary>
    public bool DuplicateTo(int level)
    {
        Model.EndStroke();
        var from = Model.m_CurrentLevel;
        if (level == from)
        {
            Message = $"Level {from} is the level shown: give another number to copy it to.";
            return false;
        }
        if (Model.OutOfGridProblem is { } crop)
        {
            Message = "Not copied: " + crop + ".";
            return false;
        }
        var copy = LevelEditorModel.FromLevel(Model.ToLevelData() with { Level = level });
        if (!Write(copy, $"written as a copy of level {from}"))
        {
            return false;
        }
        Message += $" Level {from} stays open.";
        return true;
    }

    /// <summary>Cells copied with Ctrl+C, for Ctrl+V (kept across levels).</summary>
    public EditorCell[,]? Clipboard { get; set; }

    /// <summary>Sub-folder of the backup folder where unsaved changes are kept.</summary>
    public const string UnsavedFolderName = "unsaved";

    /// <summary>Copies of unsaved work kept per level, newest first.</summary>
    public const int KeptUnsaved = 5;

    /// <summary>The folders unsaved work of a level is kept in: beside the level files, else in the data folder.</summary>
    private IEnumerable<string> UnsavedParents(int level)
    {
        var n = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (LevelFolder != null)
        {
            yield return Path.Combine(LevelFolder, LevelFileWriter.BackupFolderName, UnsavedFolderName, n);
        }
        if (GameContext.Of(m_World)?.Options.DataFolder is { } data)
        {
            yield return Path.Combine(data, "editor", UnsavedFolderName, n);
        }
    }

    /// <summary>
    /// Keeps a dated copy of the unsaved changes (the level's own files stay as saved), the newest
    /// <see cref="KeptUnsaved"/> of them, beside the level files or, where that folder cannot be
    /// written, in the data folder. Returns the message to show, or null when there was nothing to keep.
    /// </summary>
    public string? KeepUnsaved()
    {
        Model.EndStroke();
        if (!Model.Undo.IsDirty)
        {
            return null;
        }
        var level = Model.m_CurrentLevel;
        var data = Model.ToLevelData();
        var failures = new List<string>();
        foreach (var parent in UnsavedParents(level))
        {
            try
            {
                var folder = LevelFileWriter.NewDatedFolder(parent);
                LevelFileWriter.Save(data, folder);
                LevelFileWriter.Prune(parent, KeptUnsaved);
                m_KeptVersion = (Model, Model.Version);
                return $"level {level} had unsaved changes; they are kept in '{folder}'";
            }
            catch (Exception e) when (e is LevelSaveException or IOException or UnauthorizedAccessException)
            {
                failures.Add(e.Message);
            }
        }
        return failures.Count == 0
            ? $"level {level} had unsaved changes and there is no folder to keep them in"
            : $"level {level} had unsaved changes that could not be kept: {string.Join("; ", failures)}";
    }

    private (LevelEditorModel Model, int Version)? m_KeptVersion;

    private double m_LastKept = double.NegativeInfinity;

    /// <summary>Seconds between the copies of unsaved work kept while editing.</summary>
    public const double KeepEverySeconds = 5;

    /// <summary>While there are unsaved changes, a copy is kept every few seconds, so a crash or a kill loses little.</summary>
    public void KeepWhileEditing(double now)
    {
        if (!Model.Undo.IsDirty || Model.InStroke || now - m_LastKept < KeepEverySeconds
            || (m_KeptVersion is { } k && k.Model == Model && k.Version == Model.Version))
        {
            return;
        }
        m_LastKept = now;
        KeepUnsaved();
    }

    /// <summary>Unsaved work of a level newer than its saved files and unlike them, offered when the level opens.</summary>
    public UnsavedCopy? RestoreOffer { get; private set; }

    private UnsavedCopy? FindUnsaved(int level)
    {
        var own = LevelFolder == null ? null : Path.Combine(LevelFolder, LevelFileNames.FileName(level, LevelFile.Map));
        var savedAt = own != null && File.Exists(own) ? File.GetLastWriteTimeUtc(own) : DateTime.MinValue;
        var texts = Model.Texts();
        foreach (var parent in UnsavedParents(level))
        {
            foreach (var folder in LevelFileWriter.DatedFolders(parent))
            {
                var map = Path.Combine(folder, LevelFileNames.FileName(level, LevelFile.Map));
                if (!File.Exists(map))
                {
                    continue;
                }
                var at = File.GetLastWriteTimeUtc(map);
                if (at <= savedAt)
                {
                    break;
                }
                try
                {
                    var kept = LevelFileNames.SaveOrder.All(f => File.Exists(Path.Combine(folder, LevelFileNames.FileName(level, f))))
                        && LevelFileNames.SaveOrder.Any(f => File.ReadAllText(Path.Combine(folder, LevelFileNames.FileName(level, f))) != texts[f]);
                    if (kept)
                    {
                        return new UnsavedCopy(level, folder, at.ToLocalTime());
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    continue;
                }
                break;
            }
        }
        return null;
    }

    /// <summary>Takes the offered unsaved work into the editor as one edit (unsaved until saved); false when it cannot be read.</summary>
    public bool Restore()
    {
        if (RestoreOffer is not { } offer)
        {
            return false;
        }
        RestoreOffer = null;
        try
        {
            var files = new FolderTextResources();
            files.AddLevelFolder(offer.Folder);
            var restored = LevelEditorModel.FromLevel(new LevelFileReader(files).ReadLevel(offer.Level));
            Model.ReplaceWith("restore the unsaved work", restored);
            Message = $"The unsaved work of level {offer.Level} from {offer.When:d MMM HH:mm} is back; Ctrl+S saves it, Ctrl+Z takes it back.";
            return true;
        }
        catch (LevelFileException e)
        {
            Message = $"The unsaved work in '{offer.Folder}' cannot be read: {e.Message}";
            return false;
        }
    }

    /// <summary>The offer is declined: the copies stay in their folder, and are offered again next time.</summary>
    public void DeclineRestore()
    {
        if (RestoreOffer is { } offer)
        {
            Message = $"The unsaved work stays in '{offer.Folder}'.";
        }
        RestoreOffer = null;
    }

    /// <summary>The designer lets the offered work go: its kept copies are removed.</summary>
    public void DeleteOffered()
    {
        if (RestoreOffer is { } offer)
        {
            ForgetUnsaved(offer.Level);
            Message = $"The kept unsaved work of level {offer.Level} is deleted.";
        }
        RestoreOffer = null;
    }

    /// <summary>After a save: the level's copies of unsaved work are older than its files now.</summary>
    private void ForgetUnsaved(int level)
    {
        foreach (var parent in UnsavedParents(level))
        {
            LevelFileWriter.Prune(parent, 0);
        }
    }

    /// <summary>The window's close button was pressed with changes unsaved: the editor asks before closing.</summary>
    public bool CloseAsked { get; set; }

    /// <summary>The designer chose to close without saving.</summary>
    public bool Discarded { get; private set; }

    private bool OnCloseRequested()
    {
        Model.EndStroke();
        if (!Model.Undo.IsDirty || Discarded)
        {
            return false;
        }
        if (Playing)
        {
            // Back to the editor, where the question is asked.
            Returned();
            m_World.Scenes.LoadScene(Layouts.LevelEditorLayout.SceneName);
        }
        CloseAsked = true;
        return true;
    }

    /// <summary>Closes the editor, the unsaved changes let go (their kept copies too).</summary>
    public void CloseDiscarding()
    {
        Discarded = true;
        ForgetUnsaved(Model.m_CurrentLevel);
        m_World.QuitRequested = true;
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
        var last = Math.Max(Model.m_CurrentLevel, DifficultyLastLevel);
        Difficulty = new DifficultyRun(Model, LevelFolder, runs, lastLevel: last);
        Message = last > Model.m_CurrentLevel
            ? $"The bot plays levels {Model.m_CurrentLevel} to {last} {runs} times each in the background (level {Model.m_CurrentLevel} as it stands, the others from their files)."
            : $"The bot plays level {Model.m_CurrentLevel} {runs} times in the background.";
    }

    public void StopDifficulty() => Difficulty?.Cancel();

    /// <summary>The last level the bot's games go to on the Difficulty page (the edited level when not after it).</summary>
    public int DifficultyLastLevel { get; set; }

    /// <summary>Writes the star scores the bot's games suggest into the rules form (one undo step).</summary>
    public bool UseSuggestedStars()
    {
        if (Difficulty?.Report?.SuggestedStars() is not { } stars)
        {
            Message = "No won game yet: there are no star scores to take.";
            return false;
        }
        var h = Difficulty.Report.StarsUnder(stars[2]);
        Model.EditRule("star scores from the bot", Model.Rule with { Stars = stars });
        Message = $"Star scores set to {string.Join(" ", stars)}: the bot's {Difficulty.Report.Wins} wins would earn {h[1]} one-star, {h[2]} two-star and {h[3]} three-star.";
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
