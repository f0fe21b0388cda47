using System.Collections.Concurrent;
using Morva.Content;

namespace Morva.Dev;

/// <summary>Which windows several runs of the monkey have reached between them.</summary>
public sealed class Coverage
{
    /// <summary>Starts the line on which a run lists its windows.</summary>
    public const string Heading = "windows:";

    // No click leads to these: either nothing opens them, or the screen that does is not in the game. The friend profile
    // and gift windows from before the tabbed profile open from nothing in play, and the older tack window only from a
    // journey's step; the reward notice and the conversion notice are opened by nothing at all. Breeding's success
    // popup and the window that names the stable's first horse are opened only by journeys' steps. Nothing opens the card
    // collection's search notice. The sell and lease popups open only from the older item box, which journeys enter. The
    // older shop's item succeeded popup and its two not-enough-points popups are opened by nothing now that the shop tells
    // plainly what it cannot do.
    private static readonly ScreenIds[] OutOfPlay =
    [
        ScreenIds.CreatePrivateRaceWindow, ScreenIds.InfoHorseOfTurnToCardConfirmPopup, ScreenIds.PublicRaceWindow,
        ScreenIds.RaceInfoPopup, ScreenIds.RaceRankUpdatePopUp, ScreenIds.RaceStatusUpdatePopUp, ScreenIds.SelectRunningStylePopup,
        ScreenIds.SingleRaceWindow, ScreenIds.TrainingMainWindow, ScreenIds.TrainingLevelUpPopUp,
        ScreenIds.FriendProfileWindow, ScreenIds.SendGiftFriendPopup,
        ScreenIds.RaceOutFitWindow, ScreenIds.RaceRewardPopUp, ScreenIds.ConvertGachaTicketNotifySuccessPopup,
        ScreenIds.BreedingSuccessfulPopup, ScreenIds.InputNameHorseWindow,
        ScreenIds.CardCollectionNotifySearchPopup, ScreenIds.SellLeaseAuctionPopup, ScreenIds.SellLeaseCardShopPopup,
        ScreenIds.SellLeaseConfirmPopup, ScreenIds.SellLeaseNotifySuccessPopup, ScreenIds.SellLeaseInfoHorsePopup,
        ScreenIds.MarketBuySuccessedPopUp, ScreenIds.MarketComfirmLackingPointPopup, ScreenIds.MarketNotEnoughPointPopUp,
    ];

    private readonly ConcurrentBag<string> _reached = [];

    /// <summary>Takes in what one run has printed.</summary>
    public void Add(string output)
    {
        foreach (string line in output.Split('\n').Where(line => line.StartsWith(Heading, StringComparison.Ordinal)))
            Array.ForEach(line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[1..], _reached.Add);
    }

    public void Print()
    {
        using var loop = GameLoop.Headless();
        MorvaContent.Install(loop);
        var missed = ContentRegistry.Current.Windows.Select(window => window.Id).Where(id => !_reached.Contains($"{id}")).ToList();
        var counts = _reached.CountBy(window => window).OrderBy(count => count.Value).Select(count => $"{count.Key}={count.Value}");
        Console.WriteLine($"runs that reached each window: {string.Join(' ', counts)}");
        Console.WriteLine($"out of play: {string.Join(' ', missed.Intersect(OutOfPlay))}");
        var owed = missed.Except(OutOfPlay).Select(id => $"{id}").DefaultIfEmpty("none");
        Console.WriteLine($"within reach but not reached: {string.Join(' ', owed)}");
    }
}
