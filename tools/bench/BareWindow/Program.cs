using Raylib_cs;

// Opens a window as large as the program's, draws one frame and closes it: the least any Raylib-cs
// program pays to show its first picture.
int width = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 960;
int height = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 640;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.DrawText("one frame", 20, 20, 20, Color.DarkBlue);
Raylib.EndDrawing();
Raylib.CloseWindow();
