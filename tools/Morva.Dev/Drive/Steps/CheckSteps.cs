/*
 * Gives scripts their steps for waiting, checking and recording what the game shows; StepCatalog
 * finds them by their attribute. A step for something still to come hands RunUntil a condition, a
 * message and a time limit. A step such as ExpectNot settles the game first and then judges once
 * with Verify.That, as its condition could hold too early. ExpectStill runs its frames itself and
 * compares counters before and after each.
 */
using Morva.Content;
using Morva.Game.Social;

namespace Morva.Dev;

/// <summary>Waiting, expecting and looking. Every expectation gives the game some time to meet it.</summary>
public static class CheckSteps
{
    [Step("wait", "let time pass")]
    public static void WaitFor(DrivenGame game, float seconds) => game.RunFor(seconds);

    [Step("wait window", "until that window or panel shows")]
    public static void WaitForWindow(DrivenGame game, string id, float seconds = DrivenGame.Patience) =>
        game.RunUntil(() => ScreenState.OpenScreens.Contains(id), () => $"The window {id} did not open.", seconds);

    [Step("wait closed", "until that window or panel no longer shows")]
    public static void WaitUntilClosed(DrivenGame game, string id, float seconds = DrivenGame.Patience) =>
        game.RunUntil(() => !ScreenState.OpenScreens.Contains(id), () => $"The window {id} did not close.", seconds);

    [Step("wait scene", "until that scene is loaded and the loading window has gone")]
    public static void WaitForScene(DrivenGame game, string name, float seconds = DrivenGame.Patience) =>
        game.RunUntil(() => Scenes.ActiveName == name && !ScreenState.IsLoading, () => $"The scene {name} did not come up.", seconds);

    [Step("expect", "a visible label holds the text, within so many seconds when they are given")]
    public static void Expect(DrivenGame game, string text, float seconds = DrivenGame.Patience) =>
        game.RunUntil(() => Targets.IsShown(text), () => $"Nothing shows \"{Targets.Resolve(text)}\".", seconds);

    [Step("expect-markup", "a visible label's rich text holds the text, such as a coin's <sprite=3>")]
    public static void ExpectMarkup(DrivenGame game, string text) =>
        game.RunUntil(
            () => UIInspector.Visible().Any(shown => shown.Element is Label label && label.Text.Contains(text, StringComparison.Ordinal)),
            () => $"No label's text holds \"{text}\".");

    [Step("expect-coin", "every visible amount that reads the text, and there is one, wears the coin of a point kind (Fgp, Rgp, Wgp)")]
    public static void ExpectCoin(DrivenGame game, string text, string kind)
    {
        var coin = Emblems.Coin(kind);
        // Goes from each label with exactly this text up to the CoinAmount around it. Labels
        // outside an amount drop out, and an amount with two such labels counts once.
        List<CoinAmount> Reading() =>
            [.. UIInspector.Visible().Select(shown => shown.Element).OfType<Label>().Where(label => label.Text.Trim() == text)
                .Select(label => label.Owner.GetInParent<CoinAmount>()).OfType<CoinAmount>().Distinct()];
        // The pattern demands at least one amount, because TrueForAll is true for an empty list
        // and would pass with nothing on the screen.
        game.RunUntil(
            () => Reading() is [_, ..] amounts && amounts.TrueForAll(amount => amount.Coin.Sprite == coin),
            () => $"No amount of {text} shows, or one wears another coin than {kind}.");
    }

    [Step("expect-typed", "the field that has the focus holds exactly the text, however long")]
    public static void ExpectTyped(DrivenGame game, string text) =>
        game.RunUntil(
            () => UIInput.Selected?.Get<TextField>()?.Text == text,
            () => $"The field holds \"{UIInput.Selected?.Get<TextField>()?.Text}\".");

    [Step("expect-not", "once things have settled, no visible label holds the text")]
    public static void ExpectNot(DrivenGame game, string text)
    {
        // Settling comes first because a text that is still on its way would be absent now and let
        // the step pass too early.
        game.Settle();
        Verify.That(!Targets.IsShown(text), $"\"{Targets.Resolve(text)}\" is on the screen.");
    }

    [Step("expect-within", "a visible label within a parent holds the text, as in Badge/3")]
    public static void ExpectWithin(DrivenGame game, string target) =>
        game.RunUntil(() => Targets.Find(target).Count > 0, () => $"Nothing shows \"{target}\".");

    [Step("expect-not-within", "once things have settled, no visible label within a parent holds the text")]
    public static void ExpectNotWithin(DrivenGame game, string target)
    {
        game.Settle();
        Verify.That(Targets.Find(target).Count == 0, $"\"{target}\" is on the screen.");
    }

    [Step("expect-disabled", "once things have settled, the control is there and cannot be used")]
    public static void ExpectDisabled(DrivenGame game, string target)
    {
        game.Settle();
        // Only the first match is judged, and a target that is not found fails like an enabled
        // one.
        Verify.That(Targets.Find(target) is [var control, ..] && Targets.IsDisabled(control), $"\"{target}\" is missing or enabled.");
    }

    [Step("expect-whole", "once things have settled, the control shows whole, not cut off by the edge of a list; with \"down\" also from top to bottom")]
    public static void ExpectWhole(DrivenGame game, string target, Extent extent = Extent.Across)
    {
        game.Settle();
        var controls = Targets.Find(target);
        var shown = UIInspector.Visible().Where(seen => controls.Contains(seen.Object)).ToList();
        Verify.That(shown.Count > 0, $"\"{target}\" does not show.");
        // The bounds from the inspector are the part that shows, and PixelBounds is the whole
        // control. Only the first visible match is compared.
        var (seen, whole) = (shown[0].Bounds, shown[0].Object.Rect.PixelBounds);
        // One pixel is allowed for rounding: a control 200 pixels wide passes with 199 showing and
        // fails with 198.
        Verify.That(seen.Width >= whole.Width - 1, $"\"{target}\" shows {seen.Width:0} of its {whole.Width:0} pixels across.");
        if (extent == Extent.Down)
            Verify.That(seen.Height >= whole.Height - 1, $"\"{target}\" shows {seen.Height:0} of its {whole.Height:0} pixels down.");
    }

    [Step("expect-page", "the browser was asked to open an address that holds the text")]
    public static void ExpectPage(DrivenGame game, string text) =>
        game.RunUntil(() => game.OpenedPages.Exists(page => page.AbsoluteUri.Contains(text)), () => "No such page was opened.");

    [Step("audit", "so far no exception was hidden, no content was missing, and the ledger adds up")]
    public static void Audit(DrivenGame game)
    {
        if (game.Audit() is [_, ..] complaints)
            throw new StepFailedException(string.Join('\n', complaints));
    }

    [Step("shot", "write the screen to a PNG file")]
    public static void Shot(DrivenGame game, string file)
    {
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, game.Photograph());
    }

    [Step("paint", "run one frame with all the painting that needs no window")]
    public static void Paint(DrivenGame game) => game.Loop.RunFrame(draw: true);

    [Step("quality", "draw at Low, Medium or High from here on")]
    public static void SetQuality(DrivenGame game, QualityLevel level) => Quality.Current = level;

    [Step("frame-rate", "run that many frames a second from here on (not on the real clock)")]
    public static void SetFrameRate(DrivenGame game, int frames) => (game.Loop.Platform.Clock as ManualClock)?.FrameSeconds = 1.0 / frames;

    [Step("expect-prepared", "the ways of drawing that the game prepares at start were all drawn, each without an error")]
    public static void ExpectPrepared(DrivenGame game)
    {
        var (given, taken) = game.Window?.Renderer.Preparation ?? throw new StepFailedException("The game has no window.");
        // Wait blocks this thread without running frames and returns false when the time is up, so
        // Result is read below only once it is there.
        Verify.That(taken.Wait(TimeSpan.FromSeconds(DrivenGame.Patience)), "The game was still preparing its drawing.");
        // Requiring more than zero keeps a game that prepared nothing from passing with 0 of 0.
        Verify.That(given > 0 && taken.Result == given, $"The driver took {taken.Result} of the {given} ways of drawing.");
    }

    [Step("expect-still", "over the next second no frame lays out or allocates, and the interface is drawn in a few batches")]
    public static void ExpectStill(DrivenGame game)
    {
        const int Frames = 60;
        // The cap ends the loop when replies keep coming: at most 600 frames are run to find 60
        // quiet ones.
        const int MostFrames = Frames * 10;
        const int MostBatches = 8;

        // What the screen still waits for, a reply or a picture being painted, is taken in on the frame after it comes. Mission
        // notices that a late reply brought slide through for some seconds after it.
        static bool IsPresenting() => Scenes.Find<UIMissionNotification>() is { IsPresenting: true };
        game.RunUntil(
            () => !game.Loop.HasPendingReplies && Texture.PaintingAhead == 0 && !IsPresenting(),
            () => $"The screen still waited for {Texture.PaintingAhead} pictures, a reply or mission notices.");
        // This frame is not counted, so the work of taking in what came last is not held against
        // the screen.
        game.Loop.RunFrame(draw: true);

        // A screen may still ask the server now and then, as the top bar asks for the energy every half minute: the frame that
        // sends the request and the one that takes in its reply are real events, and do work. Only frames with no reply on its
        // way at their start or end are judged, until there are enough of them.
        int quiet = 0, run = 0, allocating = 0;
        long arranged = 0, allocated = 0;
        for (; quiet < Frames && run < MostFrames; run++)
        {
            bool wasAsking = game.Loop.HasPendingReplies;
            // Both counters only grow, so a frame's share is the difference around it. The
            // allocation count covers this thread alone.
            var (arrangedBefore, before) = (UIRect.ArrangeCount, GC.GetAllocatedBytesForCurrentThread());
            game.Loop.RunFrame(draw: true);
            var (arrangedNow, now) = (UIRect.ArrangeCount - arrangedBefore, GC.GetAllocatedBytesForCurrentThread() - before);
            // Both ends are needed: a frame that sends a request has a reply pending only at its
            // end, and one that takes the reply in only at its start.
            if (wasAsking || game.Loop.HasPendingReplies)
                continue;

            quiet++;
            arranged += arrangedNow;
            // Frames and bytes are kept apart for the message: three frames of 200 bytes each read
            // as 3 of 60 frames and 600 bytes in all.
            allocating += now > 0 ? 1 : 0;
            allocated += now;
        }

        // This is checked first because the sums below cover the intended 60 frames only if that
        // many were quiet. With 45 quiet frames after 600, the message says 555 of 600.
        Verify.That(quiet == Frames, $"A reply was on its way in {run - quiet} of {run} frames.");
        // The batches are those of the last frame run, not a sum over the frames.
        int batches = game.Loop.DrawList.Batches.Length;
        Verify.That(arranged == 0, $"{arranged} rectangles were laid out again.");
        Verify.That(allocating == 0, $"{allocating} of {Frames} frames allocated, {allocated} bytes in all.");
        Verify.That(batches <= MostBatches, $"The interface took {batches} batches.");
    }

    [Step("tree", "print the scene, the open windows and every visible control and label")]
    public static void Tree(DrivenGame game) => Console.Write(ScreenState.Describe());
}

/// <summary>How much of a control must show: its width alone, or its height as well.</summary>
public enum Extent
{
    Across,
    Down,
}
