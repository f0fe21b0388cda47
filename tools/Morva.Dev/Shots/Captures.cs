using Morva.Content;

namespace Morva.Dev;

/// <summary>The "capture" step of the tours: it photographs a window when there is a folder for that, and else checks its layout.</summary>
public sealed class Captures
{
    private const float SlackPixels = 1.5f;
    private const float SlackUnits = 0.1f;
    private static readonly (int Width, int Height)[] Shapes = [(1280, 800), (1680, 720), (1280, 720)];

    public string? Folder { get; set; }

    public List<string> Complaints { get; } = [];

    [Step("capture", "in a tour: photograph and check a window, named ScreenId or ScreenId-state, or another screen")]
    public static void Capture(DrivenGame game, string name)
    {
        if (Enum.TryParse(WindowOf(name), out ScreenIds window))
            CheckSteps.WaitForWindow(game, window.ToString());
        game.Settle();
        CaptureNow(game, name);
    }

    [Step("capture-now", "the same without waiting, for what does not last")]
    public static void CaptureNow(DrivenGame game, string name)
    {
        var captures = game.Loop.Service<Captures>();
        if (captures.Folder is { } folder)
            CheckSteps.Shot(game, Path.Combine(folder, $"{name}.{(game.Options.Japanese ? "jp" : "en")}.png"));
        else
            captures.CheckLayout(game, name);
    }

    /// <summary>The screen id in a capture's name.</summary>
    public static string WindowOf(string name) => name.Split('-')[0];

    private static IEnumerable<string> Faults()
    {
        foreach (var shown in UIInspector.Visible())
        {
            if (shown.IsOverflowing)
                yield return $"\"{shown.Text}\" overflows its box ({shown.Object.Path})";

            // Players' names are shown literally, and those may be cut.
            if (shown is { IsTruncated: true, Element: Label { RichText: true } })
                yield return $"\"{shown.Text}\" is cut ({shown.Object.Path})";

            if (shown.Element is Label { FittedFontSize: < Theme.CaptionSize - SlackUnits } small)
                yield return $"\"{shown.Text}\" is lettered at {small.FittedFontSize:0} ({shown.Object.Path})";

            var whole = shown.Object.Rect.PixelBounds;
            var screen = Screen.Bounds.Inflate(SlackPixels);
            if (shown.Object.GetInParent<Mask>() is null && !(screen.Contains(whole.Min) && screen.Contains(whole.Max)))
                yield return $"{shown.Object.Path} leaves the screen";
        }
    }

    private void CheckLayout(DrivenGame game, string name)
    {
        foreach (var (width, height) in Shapes)
        {
            game.Resize(width, height);
            game.Frame();
            Complaints.AddRange(Faults().Select(fault => $"{name} at {width}x{height}: {fault}"));
        }
    }
}
