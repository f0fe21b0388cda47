using Morva.Game.Market;

namespace Morva.Game.Gacha;

/// <summary>Where a card stands at the market, as a card cell tells it.</summary>
public enum CardMarketState
{
    /// <summary>Only the player's: it may be used.</summary>
    Free,

    /// <summary>Offered for rent and not taken, or on auction.</summary>
    Listed,

    /// <summary>Rented by the player who looks at it: it may be used.</summary>
    RentedByReader,

    /// <summary>Rented out to another player.</summary>
    RentedOut,
}

/// <summary>
/// The badge of a card cell (new, listed, rented) and its countdown, which starts half a second after the cell is filled and
/// counts down each second from the time that the page gave.
/// </summary>
public sealed class CardMarketBadge : Component
{
    private const float CountdownStartSeconds = 0.5f;
    private const string AuctionTimeOut = "A_AUCTION_TIME_OUT";
    private const string RentTimeOut = "A_RENT_TIME_OUT_48";

    public required SceneObject badge;
    public required Label badgeText;
    public required Label endIn;

    /// <summary>The object that holds the countdown, when it is not the countdown's own.</summary>
    public SceneObject? countdownObject;

    private double timeRemaining;

    private SceneObject Countdown => countdownObject ?? endIn.Owner;

    /// <param name="rent">The rent, or null when the card is not offered for rent.</param>
    /// <param name="auction">The auction, or null when the card is not on auction.</param>
    /// <param name="readerId">The player who looks at the card.</param>
    public CardMarketState Show(long now, rent_details? rent, AuctionDetails? auction, bool isNew, int readerId)
    {
        badge.SetActive(false);
        Countdown.SetActive(false);
        StopAllRoutines();
        var state = CardMarketState.Free;
        if (rent is not null)
        {
            badge.SetActive(true);
            // The breeding picker marks an offer that nobody has taken with a rent end of 0, the collection with -1.
            if (rent.renter is null || rent.rent_expired_at <= 0)
            {
                state = CardMarketState.Listed;
                badgeText.Text = LocalizationManager.GetText("A_LISTED");
                Count(now, rent.expired_at, UpdateTimer, AuctionTimeOut);
            }
            else if (rent.renter.id == readerId)
            {
                state = CardMarketState.RentedByReader;
                badgeText.Text = LocalizationManager.GetText("A_RENT");
                Count(now, rent.rent_expired_at, UpdateTimerRent, RentTimeOut);
            }
            else
            {
                state = CardMarketState.RentedOut;
                badge.SetActive(false);
                Count(now, rent.rent_expired_at, UpdateTimerOwner, null);
            }
        }
        else if (isNew)
        {
            badgeText.Text = LocalizationManager.GetText("A_NEW");
            badge.SetActive(true);
        }

        if (auction is not null)
        {
            state = CardMarketState.Listed;
            badge.SetActive(true);
            badgeText.Text = LocalizationManager.GetText("A_LISTED");
            Count(now, auction.expired_at, UpdateTimer, AuctionTimeOut);
        }

        return state;
    }

    /// <param name="endKey">The text once the time is up; none hides the countdown then.</param>
    private void Count(long now, long endsAt, Func<IEnumerator> timer, string? endKey)
    {
        StopAllRoutines();
        timeRemaining = ConvertTime.InputTime(now, endsAt);
        Countdown.SetActive(true);
        endIn.SetActive(true);
        if (timeRemaining <= 0)
        {
            End(endKey);
            return;
        }

        StartRoutine(timer());
    }

    /// <summary>Counts a listing down to its end.</summary>
    private IEnumerator UpdateTimer() => Ticking(DisplayTime, AuctionTimeOut);

    /// <summary>Counts down the rental of a card that the player has rented.</summary>
    private IEnumerator UpdateTimerRent() => Ticking(DisplayTimeRent, RentTimeOut);

    /// <summary>Counts down the rental of a card rented out to another player; at its end the countdown hides.</summary>
    private IEnumerator UpdateTimerOwner() => Ticking(DisplayTime, null);

    private void DisplayTime(double seconds) => endIn.Text = LocalizationManager.GetText("A_END_IN").Replace("{0}", ConvertTime.CountdownTimer(seconds));

    private void DisplayTimeRent(double seconds) =>
        endIn.Text = LocalizationManager.GetText("A_BREEDING_REMANING").Replace("{0}", ConvertTime.CountdownTimer(seconds));

    private IEnumerator Ticking(Action<double> display, string? endKey)
    {
        yield return Wait.RealSeconds(CountdownStartSeconds);
        while (timeRemaining > 0)
        {
            display(timeRemaining);
            timeRemaining--;
            yield return Wait.RealSeconds(1);
        }

        End(endKey);
    }

    private void End(string? endKey)
    {
        if (endKey is null)
            Countdown.SetActive(false);
        else
            endIn.Text = LocalizationManager.GetText(endKey);
    }
}
