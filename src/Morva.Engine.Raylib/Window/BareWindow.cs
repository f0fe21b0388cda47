using Raylib_cs;

namespace Morva.Engine.Raylib;

/// <summary>A window opened as the game's is, with nothing in it: what showing any window costs on this computer.</summary>
public static class BareWindow
{
    /// <summary>Opens the window and shows one cleared frame; it stays open until <see cref="Close"/>.</summary>
    /// <exception cref="WindowException">There is no display or no OpenGL library.</exception>
    public static void ShowFirstFrame(int width, int height, string title)
    {
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        StartUpCheck.OpenWindow(width, height, title);
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        Rl.EndDrawing();
    }

    /// <summary>Closes it.</summary>
    public static void Close() => Rl.CloseWindow();
}
