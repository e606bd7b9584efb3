using Raylib_cs;

// Opens a 1280 x 720 window the way the game does (resizable, vsync, hidden until placed), draws one
// frame, shows it, saves it as a PNG and exits: what the game's --screenshot FILE --frames 1 does, minus the game.
// With --loop it draws empty frames at a 60 fps cap until it is ended: the floor an idle game's frames are
// measured against.
bool loop = args is ["--loop"];
if (!loop && (args.Length != 1 || !args[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase)))
{
    Console.Error.WriteLine("usage: bare-window FILE.png | --loop");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
Raylib.InitWindow(1280, 720, "bare window");
if (!Raylib.IsWindowReady()) return 1;
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
if (loop)
{
    Raylib.SetTargetFPS(60);
    while (!Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }
    Raylib.CloseWindow();
    return 0;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.DrawRectangle(40, 40, 200, 120, Color.Orange);
Raylib.DrawText("bare window", 60, 80, 20, Color.White);
Rlgl.DrawRenderBatchActive();
var image = Raylib.LoadImageFromScreen();
Raylib.EndDrawing();
bool saved = Raylib.ExportImage(image, Path.GetFullPath(args[0]));
Raylib.UnloadImage(image);
Raylib.CloseWindow();
return saved ? 0 : 1;
