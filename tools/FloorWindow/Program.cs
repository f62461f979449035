using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The floor the game is measured against: an empty raylib window of the given size that clears itself at
// 60 frames a second until the given seconds are up. Usage: FloorWindow WIDTHxHEIGHT SECONDS
if (args.Length != 2 || args[0].Split('x') is not [string w, string h]
    || !int.TryParse(w, CultureInfo.InvariantCulture, out int width) || !int.TryParse(h, CultureInfo.InvariantCulture, out int height)
    || !double.TryParse(args[1], CultureInfo.InvariantCulture, out double seconds))
{
    Console.Error.WriteLine("usage: FloorWindow WIDTHxHEIGHT SECONDS");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "floor");
Raylib.SetTargetFPS(60);
var clock = Stopwatch.StartNew();
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(8, 6, 10, 255));
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
return 0;
