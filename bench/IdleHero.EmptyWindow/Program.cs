using Raylib_cs;

// The yardstick of the window's cost: a window of the game's size that only clears itself, at the
// game's frame rate, for the given number of frames (default 360).
int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 360;
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(720, 1440, "empty");
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
Raylib.SetTargetFPS(30);
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
