/*
 * Assembles the play scene in one pass, creating the objects in code and wiring them through
 * fields. The background, camera and frame come first, then the board with its templates, camera
 * and level number. The HUD and popups follow, because the play screen's controller is created
 * with the popups and the board's link to it can only be made afterwards. The level is only stored
 * on the board here; nothing in this pass reads its data.
 */
using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Layouts;

/// <summary>Builds the play scene: background, board camera, board, frame and the screen around it.</summary>
public static class PlaySceneLayout
{
    public const string SceneName = "PlayScene";

    /// <summary>Screen-space half extents of the reference view.</summary>
    public const float HalfWidth = 5.4f;
    public const float HalfHeight = 9.6f;

    public static void Build(World world, int level)
    {
        var bg = new GameObject("Background");
        var bsr = bg.AddComponent<SpriteRenderer>();
        bsr.sprite = "bg_play";
        // Doubling the half extents gives 10.8 by 19.2 units, which covers the reference view
        // exactly.
        bsr.size = new Vector2(HalfWidth * 2f, HalfHeight * 2f);
        bsr.space = RenderSpace.Screen;
        bsr.sortingOrder = DrawOrder.Background;

        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<CameraInGame>();

        var frameGo = new GameObject("BoardFrame");
        var frame = frameGo.AddComponent<BoardFrame>();
        var panelGo = new GameObject("Panel", frameGo.transform);
        var panel = panelGo.AddComponent<ShapeRenderer>();
        panel.kind = ShapeKind.RoundedRect;
        panel.roundness = 0.06f;
        panel.color = new Color32(255, 250, 246, 60);
        panel.sortingOrder = DrawOrder.BoardFrame;
        frame.m_Panel = panel;
        var borderGo = new GameObject("Frame", frameGo.transform);
        var border = borderGo.AddComponent<SpriteRenderer>();
        border.sprite = "frame";
        // One order above the panel, so the border is drawn over the translucent fill.
        border.sortingOrder = DrawOrder.BoardFrame + 1;
        frame.m_Frame = border;
        var opening = frameGo.AddComponent<Animator>();
        opening.graph = FeedbackLayout.FrameOpening();
        frameGo.AddComponent<Ingame.FrameAnim>().m_Anim = opening;

        var boardGo = new GameObject("Board");
        // The board steps the game manager after itself in every frame (Board.Update).
        var board = boardGo.AddComponent<Board>();
        boardGo.AddComponent<GameManager>();
        // One set collects the cell template, the named pools and whatever each Register call
        // adds, and the board receives it only once it is filled.
        var templates = new BoardTemplates { Cell = CellLayout.Create() };
        templates.SetPool("Cake", CakeLayout.Create());
        templates.SetPool("FlyingCake", SpecialLayout.FlyingCake());
        templates.SetPool("BonusComboCake", SpecialLayout.BonusComboCake());
        templates.SetPool("FakeCake", SpecialLayout.FakeCake());
        FxLayout.Register(templates);
        GoldBugLayout.Register(templates);
        BossLayout.Register(templates);
        KindTemplates.Register(templates);
        board.m_Templates = templates;
        CakeLayout.MakeBlastEffectsReady(board);
        board.m_Camera = cam;
        board.m_LevelToLoad = level;

        IngameHudLayout.Build(world);
        PlayPopupsLayout.Build(world);
        // Must follow PlayPopupsLayout.Build, which adds the UIIngame component; with no instance,
        // the boss bar and feedback are skipped.
        if (Ingame.UIIngame.Instance is { } screen)
        {
            BossLayout.BuildBar(screen);
            FeedbackLayout.Build(screen);
        }
        // Without a controller the board gets the shared NoPlayScreen instead of null; the cast
        // gives both sides of ?? the common type IPlayScreen.
        board.Screen = Ingame.UIIngame.Instance ?? (IPlayScreen)NoPlayScreen.Shared;
        board.Host = new GameBoardHost(world);

        var errorView = new GameObject("LevelErrorView");
        errorView.AddComponent<LevelErrorView>();
    }
}
