/*
 * Checks that the week's summary, shown from the front window's bar, fits its text, stays on the
 * screen and covers nothing that takes the pointer. One step forces the longest summary at two
 * screen sizes, the other waits for the game to show its own and times it. Both get window and
 * summary from FrontSummary, then sample Faults until the panel hides, and fail only afterwards
 * with the distinct faults together.
 */
namespace Morva.Dev;

/// <summary>The week's summary at its longest, over whatever window is in front.</summary>
public static class WeekSummarySteps
{
    /// <summary>
    /// Game time between two looks at the panel; a summary that stays for 5 s is looked at about 20
    /// times.
    /// </summary>
    private const float SampleSeconds = 0.25f;
    /// <summary>
    /// Pixels taken off each side of the panel before it is compared, so that merely touching an
    /// edge is no fault.
    /// </summary>
    private const float Slack = 1;

    // The longest name that a horse may be given, with the health and condition that make the longest lines.
    private const string LongestName = "Wandering Willow";
    private const string LongestNameJp = "サンダーボルトウォーリアーズ二世";
    private const int AllEnergy = 100;
    private const int ChangedHorses = 12;

    // A backdrop takes the pointer over nearly all of the screen, and is no content of the window.
    private const float BackdropShare = 0.9f;

    private static readonly (int Width, int Height)[] Sizes = [(1920, 1080), (1280, 720)];

    /// <summary>
    /// The text is shown only after the resize has settled, so it is laid out for the size under
    /// test. A shot named week.png becomes week.1920x1080.png and week.1280x720.png.
    /// </summary>
    [Step("expect-summary-clear", "the longest summary of a week, shown from the front window's bar at 1920x1080 and 1280x720, covers nothing there that takes the pointer and stays on the screen for as long as it shows; photographed when a file is named, at each size")]
    public static void ExpectSummaryClear(DrivenGame game, string? shot = null)
    {
        game.Settle();
        game.RunUntil(() => UIManager.Instance.UIFrame.GetCurrentWindow() is { IsPopup: false }, () => "A popup stays in front.");
        var (window, summary) = FrontSummary();
        // Kept to put the screen back before any fault is thrown, so that later steps run at the
        // size they had.
        var (width, height) = (Screen.Width, Screen.Height);
        var faults = new List<string>();
        foreach (var (w, h) in Sizes)
        {
            game.Resize(w, h);
            game.Settle();
            summary.Show(Longest());
            game.Frame();
            if (shot is not null)
                CheckSteps.Shot(game, Path.ChangeExtension(shot, $"{w}x{h}{Path.GetExtension(shot)}"));
            while (summary.panel.ActiveSelf)
            {
                faults.AddRange(Faults(summary).Select(fault => $"{window.Name} at {w}x{h}: {fault}"));
                game.RunFor(SampleSeconds);
            }
        }

        game.Resize(width, height);
        // A lasting fault is found again at every sample, hence Distinct.
        if (faults.Count > 0)
            throw new StepFailedException(string.Join("\n", faults.Distinct()));
    }

    [Step("expect-summary-shown", "the front window's bar shows the week's summary within a few seconds, whole for its 5 s, covering nothing there that takes the pointer")]
    public static void ExpectSummaryShown(DrivenGame game)
    {
        const float Shown = 5;
        var (window, summary) = FrontSummary();
        game.RunUntil(() => summary.panel.ActiveSelf, () => $"{window.Name} shows no summary of the week.");
        // The clock is unscaled, so a changed time scale does not distort the measured stay.
        var (since, faults) = (Time.UnscaledNow, new List<string>());
        while (summary.panel.ActiveSelf)
        {
            faults.AddRange(Faults(summary).Select(fault => $"{window.Name}: {fault}"));
            game.RunFor(SampleSeconds);
        }

        // Sampling can miss up to a step at either end, so 5 s less two samples of 0.25 s is the
        // limit: 4.6 s passes, 4.4 s fails.
        if (Time.UnscaledNow - since < Shown - 2 * SampleSeconds)
            faults.Add($"{window.Name} shows the summary for {Time.UnscaledNow - since:0.0} s only");
        if (faults.Count > 0)
            throw new StepFailedException(string.Join("\n", faults.Distinct()));
    }

    // The front window and the summary of its bar.
    private static (SceneObject Window, WeekSummary Summary) FrontSummary()
    {
        var window = (UIManager.Instance.UIFrame.GetCurrentWindow() as Component)?.Owner ?? throw new StepFailedException("No window is open.");
        var summary = window.GetInChildren<UITopBarHandle>()?.weekSummary
            ?? throw new StepFailedException($"{window.Name} holds no bar with the week's summary.");
        return (window, summary);
    }

    private static List<string> Longest()
    {
        var name = LocalizationManager.GetCurrentLanguage() == LanguageSupported.JP ? LongestNameJp : LongestName;
        // One line is built and repeated for all the horses, so each is as long as the next.
        var line = WeekSummary.HorseLine(name, (100, 99), (4, 2))!;
        return WeekSummary.Lines(AllEnergy, [.. Enumerable.Repeat(line, ChangedHorses)]);
    }

    /// <summary>
    /// Runs lazily, so the bounds are those at the moment the caller enumerates it.
    /// </summary>
    private static IEnumerable<string> Faults(WeekSummary summary)
    {
        var shown = summary.panel.Rect.PixelBounds.Inflate(-Slack);
        var screen = Screen.Bounds;
        if (!(screen.Contains(shown.Min) && screen.Contains(shown.Max)))
            yield return $"the summary {shown} leaves the screen";
        if (summary.text.IsOverflowing || summary.text.IsTruncated)
            yield return $"the summary's text \"{summary.text.Text}\" does not fit";

        foreach (var (covered, bounds) in UIInput.Blocking())
        {
            // The summary's own objects do not count as covered. At 1920x1080 an object of
            // 1,866,240 square pixels or more passes for a backdrop.
            if (!covered.IsUnder(summary.panel) && bounds.Width * bounds.Height < BackdropShare * screen.Width * screen.Height
                && bounds.Overlaps(shown))
                yield return $"the summary {shown} lies over {covered.Path} {bounds}";
        }
    }
}
