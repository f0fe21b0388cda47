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

            // A control may stand wholly outside the panel drawn behind its parents, as a scroll bar beside its list does, but one
            // that crosses the panel's edge by more than a step of the grid is cut off by it.
            if (shown.Element is Control && shown.Object.GetInParent<Mask>() is null && CardOf(shown.Object) is { } card
                && Overreach(whole, card.Rect.PixelBounds) / PixelsPerUnit is > Theme.GapS and var reach)
                yield return $"{shown.Object.Path} crosses the edge of {card.Path} by {reach:0} units";
        }
    }

    /// <summary>The nearest panel drawn behind an object: the first object above it with art of its own.</summary>
    private static SceneObject? CardOf(SceneObject shown)
    {
        for (var above = shown.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Image>() is { Enabled: true, Sprite: not null })
                return above;
        }
        return null;
    }

    private static float PixelsPerUnit => Math.Min(Screen.Size.X / Canvas.DesignSize.X, Screen.Size.Y / Canvas.DesignSize.Y);

    /// <summary>How far a rectangle that overlaps another reaches out of it; none when they do not overlap.</summary>
    private static float Overreach(Rect part, Rect panel) =>
        !part.Overlaps(panel) ? 0 : Math.Max(Math.Max(panel.X - part.X, part.XMax - panel.XMax), Math.Max(panel.Y - part.Y, part.YMax - panel.YMax));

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
