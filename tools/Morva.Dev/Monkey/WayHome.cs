/*
 * Brings the game back to its main menu through input alone, as steps that a script can call. Find
 * waits for the server's replies, checks whether the menu is usable, and if not lets TryNext make
 * one attempt, over and over. TryNext has fixed answers for the login window and for naming a
 * foal; elsewhere it clicks the reachable control with the lowest score. Scores rise with use, and
 * the dictionary that counts them lives for one call of Find, which is what keeps the search from
 * clicking one control forever.
 */
using System.Text.RegularExpressions;

namespace Morva.Dev;

/// <summary>A patient player who wants to get back to the main menu, with nothing but the pointer and the keys.</summary>
public static partial class WayHome
{
    private const int MostTries = 150;
    private const float LongestReplySeconds = 40;
    private const float IdleSeconds = 2;

    public static bool IsAtLogin => ScreenState.FrontWindow == nameof(ScreenIds.LoginPopup);

    // A main menu that is covered, deaf or frozen does not count.
    private static bool IsHome => ScreenState.FrontWindow == nameof(ScreenIds.MainWindow) && Time.Scale == 1
        && Spot.All().Exists(spot => spot.Object.Name == "Stable" && spot.Aim() is not null);

    [Step("find-way-home", "try what the screen offers until the main menu is in front and usable")]
    public static void Find(DrivenGame game)
    {
        var tries = new Dictionary<string, int>();
        var trail = new List<string>();
        // Each pass adds one entry, waits and logins included, so the trail is both the count of
        // tries and the text of the failure message.
        while (trail.Count < MostTries)
        {
            // The result is ignored on purpose of the loop: if replies are still pending after the
            // limit, the search goes on with what is on the screen.
            game.TryRunUntil(() => !game.Loop.HasPendingReplies, LongestReplySeconds);
            game.Settle();
            if (IsHome)
                return;

            trail.Add(TryNext(game, tries));
        }

        throw new StepFailedException($"There is no way back to the main menu. Last tried: {string.Join(", ", trail.TakeLast(12))}.");
    }

    private const string FoalNaming = "the foal's name";

    private static readonly string[] FoalNames = ["Paper Lantern", "Silver Kite", "Morning Tide", "Amber Field", "Quiet Harbour", "Velvet Comet"];

    [Step("fill-login", "type the prepared account into the login window and connect, whatever comes of it")]
    public static void FillLogin(DrivenGame game)
    {
        // A field that cannot be clicked is skipped, so that its text does not land in whatever
        // has the focus. Without a prepared account the email is replaced by empty text.
        foreach (var (field, text) in new[] { ("Email", game.Account ?? ""), ("Password", PreparedAccounts.Password) })
        {
            if (TryClick(game, field))
                InputSteps.Replace(game, text);
        }

        TryClick(game, "Connect");
    }

    private static string TryNext(DrivenGame game, Dictionary<string, int> tries)
    {
        if (IsAtLogin)
        {
            FillLogin(game);
            return "the login";
        }

        // A foal left unnamed has no way out but a name. A stable takes each name once, so a name that a foal before took gives
        // way to the next.
        if (ScreenState.FrontWindow == nameof(ScreenIds.BreedingNewMemberWindow) && TryClick(game, "FoalName"))
        {
            // The count of earlier namings picks the name and wraps round: the seventh naming
            // finds 6, and 6 % 6 is the first name again.
            int named = tries.GetValueOrDefault(FoalNaming);
            tries[FoalNaming] = named + 1;
            InputSteps.Replace(game, FoalNames[named % FoalNames.Length]);
            TryClick(game, "OK");
            return FoalNaming;
        }

        // Counts are kept per scene and window, so a "Close" used up in one window starts at zero
        // in the next.
        string here = $"{Scenes.ActiveName} {ScreenState.FrontWindow} ";
        // A likely way out has a head start of 2.5: it is clicked at scores 0, 1 and 2 before an
        // unused other control gets its turn, and at 3 it falls behind. Aim runs after the sort
        // and only until one control can be hit.
        var spot = Spot.All()
            .OrderBy(spot => tries.GetValueOrDefault(here + spot.Name) + (LooksLikeAWayOut().IsMatch(spot.Object.Name) ? 0 : 2.5f))
            .FirstOrDefault(spot => spot.Aim() is not null);
        if (spot is null)
        {
            game.RunFor(IdleSeconds);
            return "waiting";
        }

        tries[here + spot.Name] = tries.GetValueOrDefault(here + spot.Name) + 1;
        StepCatalog.Run(game, $"click-at {spot.Aim()}");
        return spot.Name;
    }

    private static bool TryClick(DrivenGame game, string name)
    {
        // Only the first control of that name is considered. When it is missing, covered or off
        // the screen nothing is clicked and the caller gets false.
        string? place = Spot.All().Find(spot => spot.Object.Name == name)?.Aim();
        if (place is not null)
            StepCatalog.Run(game, $"click-at {place}");
        return place is not null;
    }

    /// <summary>
    /// The anchored words must be the whole name, so "No" matches but "Notice" does not; the others
    /// match anywhere, as in "BackButton".
    /// </summary>
    [GeneratedRegex("Home|Back|Close|^Ok$|^No$|Cancel|Reconnect|^Start$|Retry|Pause|Quit|SkipFilm|Continue", RegexOptions.IgnoreCase)]
    private static partial Regex LooksLikeAWayOut();
}
