/*
 * Turns random draws into script lines: one action, such as a click, a drag or a key, and often a
 * wait after it. Next lets Taste note where the game stands, draws the action and then the pause.
 * Actions meant for a control get it and its place from Taste, while the others aim at random
 * fractions of the screen.
 */
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>Chooses what the monkey does next, as lines of a script. It looks at the screen and never touches the game.</summary>
public sealed class Moves(Rng rng, Taste taste)
{
    // A race lasts minutes, and should not use up a whole round.
    private const float RacingPauseFactor = 5;

    /// <summary>
    /// Repeated entries weigh the draw: zero stands twice among nine, so two draws in nine add no
    /// wait line.
    /// </summary>
    private static readonly float[] Pauses = [0, 0, 0.05f, 0.1f, 0.2f, 0.4f, 0.4f, 0.6f, 1];
    private static readonly string[] Sizes = ["1280x720", "1280x720", "1920x1080", "1280x800", "1680x720", "1024x768"];
    private static readonly Key[] UsualKeys = [Key.Enter, Key.Escape, Key.Tab, Key.Space, Key.Backspace, Key.Left, Key.Right, Key.Up];

    private static readonly string[] Texts =
    [
        "1", "25", "300", "0", "-7", "1.5", "99999999999999999999", "abc", "馬と騎手", "🐎", "<b>{0}</color>", "'; --", "a@b.c", "\" \"",
        new('W', 300),
    ];

    /// <summary>
    /// A race whose time stands still, as in a pause, does not count, so its menus get the short
    /// pauses.
    /// </summary>
    private static bool IsRacing => RacePitchManager.Instance is { m_raceState: RaceState.Playing } && Time.Scale > 0;

    public string[] Next()
    {
        // This must come before Act: it ties the control used last to the place that is open now,
        // and Act may replace that control.
        taste.LookAround();
        string[] lines = Act();
        float pause = rng.Pick(Pauses) * (IsRacing ? RacingPauseFactor : 1);
        return pause > 0 ? [.. lines, $"wait {pause}"] : lines;
    }

    /// <summary>
    /// The bounds add up, so an arm's share is its distance from the one before: the double click
    /// has 74 - 70 = 4 in 100. While a text field has the focus, half of the draws from 2 to 69
    /// type; the other half fail the "when" and fall through to the click below.
    /// </summary>
    private string[] Act() => rng.Range(0, 100) switch
    {
        < 2 => ["paint"],
        < 70 when UIInput.IsTyping && rng.Chance(0.5f) => [$"{(rng.Chance(0.5f) ? "type" : "replace")} {rng.Pick(Texts)}"],
        < 70 => OnSpot(place => [$"click-at {place}"]),
        < 74 => OnSpot(place => [$"click-at {place}", $"click-at {place}"]),
        < 77 => OnSpot(place => [$"press-at {place}", $"wait {rng.Range(1, 4)}", "release"]),
        < 81 => OnSpot(DragFrom),
        < 84 => DragFrom(Anywhere()),
        < 88 => [$"click-at {Anywhere()}"],
        < 90 => [$"wheel-at {Anywhere()} {rng.Range(-8, 9) * 100}"],
        < 94 => [$"key {rng.Pick(UsualKeys)}"],
        < 95 => [$"key {rng.Pick(Enum.GetValues<Key>())}"],
        < 97 => Hold(rng.Pick(UsualKeys)),
        < 98 => rng.Chance(0.5f) ? [$"resize {rng.Pick(Sizes)}"] : [$"look-away {rng.Range(0, 3)}"],
        _ => [$"wait {rng.Range(1, 6)}"],
    };

    private string Anywhere() => $"{rng.Value:0.000} {rng.Value:0.000}";

    private string[] DragFrom(string place) => [$"press-at {place}", $"move {rng.Range(-500, 500)} {rng.Range(-250, 250)}", "release"];

    private string[] Hold(Key key) => [$"key {key} down", "wait 0.7", $"key {key} up"];

    /// <summary>
    /// The "#" line names the scene and the control for whoever reads the script. With no control
    /// in reach the move is a short wait, so Act always returns at least one line.
    /// </summary>
    private string[] OnSpot(Func<string, string[]> act) =>
        taste.Choose() is var (spot, place) ? [$"# {Scenes.ActiveName}: {spot.Name}", .. act(place)] : ["wait 0.5"];
}
