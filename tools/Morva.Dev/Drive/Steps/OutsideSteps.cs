/*
 * Drives the game through the xdotool program, which has to be installed, instead of through
 * events made inside the process. Every step ends in Xdotool, which runs frames until the program
 * has exited and then lets the game settle. OnWindow puts a search for this process's own window
 * in front of the commands.
 */
using System.Diagnostics;

namespace Morva.Dev;

/// <summary>Input that xdotool sends from outside the process, so that it passes through the window system like a player's.</summary>
public static class OutsideSteps
{
    [Step("outside click", "click with the real pointer (needs --window)")]
    public static void Click(DrivenGame game, string target)
    {
        var pixel = Targets.Reach(game, target);
        // The target's y counts from the bottom but xdotool's from the top, so 300 of 1080 becomes
        // 780. "%1" stands for the first window that the search found.
        OnWindow(game, "windowfocus", "mousemove", "--window", "%1", $"{(int)pixel.X}", $"{Screen.Height - (int)pixel.Y}", "click", "1");
    }

    /// <summary>
    /// The "--" ends the options, so that a text beginning with a dash is typed too.
    /// </summary>
    [Step("outside type", "type on the real keyboard")]
    public static void Type(DrivenGame game, string text) => Xdotool(game, "type", "--", text);

    [Step("outside key", "strike a real key, by its X11 name")]
    public static void Strike(DrivenGame game, string name) => Xdotool(game, "key", name);

    [Step("outside resize", "resize the window as a window manager would")]
    public static void Resize(DrivenGame game, string size)
    {
        var (width, height) = Settings.ParseSize(size);
        OnWindow(game, "windowmove", "0", "0", "windowsize", $"{width}", $"{height}");
        // The window system may report the size only after xdotool has ended, hence a wait of its
        // own.
        game.RunUntil(() => (Screen.Width, Screen.Height) == (width, height), () => "The game did not notice the new size.");
    }

    private static void OnWindow(DrivenGame game, params string[] commands) =>
        Xdotool(game, ["search", "--all", "--pid", $"{Environment.ProcessId}", "--name", "Morva", .. commands]);

    private static void Xdotool(DrivenGame game, params string[] arguments)
    {
        using var process = Process.Start("xdotool", arguments);
        // Frames go on meanwhile, so that the game can take in the input; a blocking wait would
        // hold it up.
        game.RunUntil(() => process.HasExited, () => "xdotool did not end.");
        Verify.That(process.ExitCode == 0, "xdotool failed.");
        game.Settle();
    }
}
