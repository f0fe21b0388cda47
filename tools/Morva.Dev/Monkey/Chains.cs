using System.Text.RegularExpressions;

namespace Morva.Dev;

/// <summary>
/// A way that a player takes step by step to a place that chance alone never finds: the clicks, what is typed, and what the
/// world does meanwhile. Its lines are script lines: "click TARGET" is clicked where a player could, "replace TEXT" is typed
/// into the field that the click before it chose, and any other line is something that the server's players do.
/// </summary>
public sealed record Chain(string Name, params string[] Links)
{
    private const string Click = "click ";
    private const string Replace = "replace ";

    // Listed for an hour, at 500 and up by 50, or 2,000 at once.
    private static readonly string[] ListACard =
    [
        "click MENU_MARKET", "click YourCards", "click Sell", "click Hours", "replace 1", "click StartPrice", "replace 500",
        "click StepPrice", "replace 50", "click HammerPrice", "replace 2000", "click ListCard", "click OK", "click MessagePopup/OK",
    ];

    public static readonly Chain[] All =
    [
        new("offer for rent and withdraw",
            "click MENU_MARKET", "click YourCards", "click @A_TAB_YOUR_RENT", "click ForRent", "click RentPrice", "replace 100",
            "click Hours", "replace 2", "click OfferRent", "click OK", "click MessagePopup/OK", "click YourCards",
            "click @A_TAB_YOUR_RENT", "click CancelListing", "click AuctionCancelCardComfirmPopup/OK", "click MessagePopup/OK"),
        new("sell, and confirm the sale from the list",
            [.. ListACard, "market bid 1000", "clock ahead 3700", "click Home", "click MENU_MARKET", "click YourCards",
                "click ConfirmSale", "click AuctionComfirmCardPopup/ConfirmSale"]),
        new("sell, and confirm the sale from the mail",
            [.. ListACard, "market bid 1000", "clock ahead 3700", "click Home", "click @MENU_MAIL", "click @MB_TAB_SYSTEM",
                "click SystemList/Mail", "click ConfirmSale"]),
        new("buy out, and hear that the seller agreed",
            "market offers 1", "click MENU_MARKET", "click Bid", "click BuyOut", "click OK", "click OK", "market answers",
            "click Home", "click @MENU_MAIL", "click @MB_TAB_SYSTEM", "click SystemList/Mail", "click OK"),
        new("hold a private race, share it, invite a friend and look at its record",
            "friends with Akari", "click MainWindow/Race", "click Private", "click PrivateRaceMenuWindow/Create", "click RaceTitle",
            "replace Spring Cup", "click Fee", "replace 100", "click CreatePrivateRaceMenuWindow/Create", "click EditPlace", "click Percent",
            "replace 90", "click TouchOutside", "click Submit", "click Yes", "click MessageOkPopup/OK", "click Share",
            "click SharePopupPR/Close", "click Tick", "click Send", "click MessageOkPopup/OK", "click Records", "click PrivateRecord"),
        new("enter a public race, be away while it runs, and follow its mail to the result and the ranking",
            "server players-away 60", "click MainWindow/Race", "click Story", "click SwitchKind", "click Kinds/Public",
            "click PublicRaces/Race", "click Register", "click Confirm", "click MessagePopup/OK", "click Home", "clock ahead 1200",
            "click @MENU_MAIL", "click @MB_TAB_RACE", "click RaceList/Mail", "click ReplayResultWindow/Next", "click Done"),
    ];

    /// <summary>
    /// A week of care that goes wrong, which chance seldom brings about: a trainer hired, a rare meal and a second one that the
    /// week refuses, and a week of training that hurts the horse. Its result leads to the cure menu, whose ranch the way looks
    /// at before it sends the horse to its cure from the stable and ends the stay early.
    /// </summary>
    public static readonly Chain ToTheCure = new(
        "a week of care that goes wrong, the cure menu's ranch, and a stay at the ranch ended early",
        "server training Fails", "click MainWindow/Training", "click Trainer", "click Trainer2", "click Hire",
        "click PurchaseTrainerConfirmPopup/Yes", "click NotifySuccessPurchaseTrainerPopup/OK", "click MainTrainerWindow/Back",
        "click Row/Feed", "click Rarity", "click @RARE", "click @fi_006_name", "click FeedButton", "click FeedingConfirmPopup/Yes",
        "click ToStable", "click Feed", "click FeedButton", "click MessagePopupWithImage/OK", "click GoToTraining",
        "click TrainAsShown", "click Cure", "click CureUIHandlePopup/No", "click ToRanch", "click Suspend",
        "click SuspendCureConfirmPopup/No", "click LeaveCure", "click Header/Back", "click MainWindow/Stable", "click Cure",
        "click CureUIHandlePopup/Yes", "click Suspend", "click SuspendCureConfirmPopup/No", "click SkipWeek",
        "click SkipCure", "click ConfirmPopup/Confirm");

    /// <summary>The names of the controls on the way, for the monkey to prefer when the next one is not in sight.</summary>
    public Regex Road { get; } = new(
        $"^({string.Join('|', Links.Where(link => link.StartsWith(Click, StringComparison.Ordinal)).Select(link => Regex.Escape(link[Click.Length..].Split('/')[^1].TrimStart('@'))).Distinct())})$");

    public static bool IsClick(string link) => link.StartsWith(Click, StringComparison.Ordinal);

    public static bool IsTyping(string link) => link.StartsWith(Replace, StringComparison.Ordinal);

    /// <summary>Where a player would click the target now, as a step takes it; null while no part of it can be clicked.</summary>
    public static string? Aim(string link)
    {
        foreach (var found in Shown(link[Click.Length..]))
        {
            if (Spot.ListenerOf(found) is { } listener && !Targets.IsDisabled(listener) && new Spot(listener).Aim() is { } place)
                return place;
        }

        return null;
    }

    // Before the texts have come, a key's text finds nothing.
    private static List<SceneObject> Shown(string target)
    {
        try
        {
            return Targets.Find(target);
        }
        catch (StepFailedException)
        {
            return [];
        }
    }

}

/// <summary>A monkey on its way along a chain: mostly it takes the next link, now and then it does something else.</summary>
public sealed class ChainWalk(Chain chain, Rng rng)
{
    private const float FollowChance = 0.75f;

    // A link that does not come into sight after so many tries was missed, or led somewhere else.
    private const int PatientTries = 12;
    private const int LookAhead = 4;

    private int _next;
    private int _misses;

    public Chain Chain => chain;

    /// <summary>
    /// The next lines to play, or null to leave this step to chance. A world link is handed to <paramref name="world"/>, which
    /// tells whether it could be done.
    /// </summary>
    public string[]? Next(Func<string, bool> world)
    {
        // At the end of the way it sets out again: a way that went wrong somewhere may go right the second time.
        if (_next >= chain.Links.Length)
            _next = 0;
        if (!rng.Chance(FollowChance))
            return null;

        string link = chain.Links[_next];
        if (Chain.IsTyping(link))
        {
            _next++;
            return UIInput.IsTyping ? [link] : null;
        }

        if (!Chain.IsClick(link))
        {
            _next++;
            world(link);
            return [];
        }

        // A link that chance took already leaves the next one in sight.
        for (int at = _next; at < Math.Min(_next + LookAhead, chain.Links.Length) && !IsWorld(chain.Links[at]); at++)
        {
            if (Chain.IsClick(chain.Links[at]) && Chain.Aim(chain.Links[at]) is { } place)
            {
                (_next, _misses) = (at + 1, 0);
                return [$"# {chain.Name}: {chain.Links[at]}", $"click-at {place}"];
            }
        }

        if (++_misses >= PatientTries)
            StepBack();
        return null;
    }

    private static bool IsWorld(string link) => !Chain.IsClick(link) && !Chain.IsTyping(link);

    // Back to the first link in sight, since the links after it may be what went wrong.
    private void StepBack()
    {
        _misses = 0;
        for (int at = 0; at < _next; at++)
        {
            if (Chain.IsClick(chain.Links[at]) && Chain.Aim(chain.Links[at]) is not null)
            {
                _next = at;
                return;
            }
        }
    }
}
