using Raylib_cs;
using Vellicrust.Desktop.Audio;

namespace Vellicrust.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Vellicrust");
        Raylib.SetTargetFPS(60);
        var sound = DesktopSound.Start(Vellicrust.Platform.World.Current);
        while (!Raylib.WindowShouldClose())
        {
            sound.Update();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 24, 32, 255));
            Raylib.DrawText("Vellicrust 1.0.0", 40, 40, 40, Color.White);
            Raylib.EndDrawing();
        }
        sound.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
