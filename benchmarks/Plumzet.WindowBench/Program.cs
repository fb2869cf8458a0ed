using Plumzet.App.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The yardstick for the game's window: an empty window of the game's size and settings that
// clears itself every frame at 60 frames a second, nothing else. With PLUMZET_WINDOW_STATS=N it
// prints the same figures as the game (see tools/window-bench.sh).
var stats = WindowStats.FromEnvironment();
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
WindowStats.Phase("window-open");
RL.InitWindow(540, 960, "Plumzet window bench");
WindowStats.Phase("window-opened");
RL.SetTargetFPS(60);
while (!RL.WindowShouldClose() && stats?.Done != true)
{
    RL.BeginDrawing();
    RL.ClearBackground(new Color(52, 30, 44, 255));
    RL.EndDrawing();
    stats?.FrameShown();
}
RL.CloseWindow();
