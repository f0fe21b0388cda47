namespace Morva.LocalServer;

/// <summary>
/// Traders among the server's players answer their finished auctions, bid on others' cards, rent them now and then, and
/// put cards of their own up for sale or for rent, all through the market's own rules.
/// </summary>
internal sealed class MarketActivity : IPopulationActivity
{
    private const int ConfirmPercent = 90;
    private const int BidPercent = 35;
    private const int RentPercent = 10;
    private const int ListPercent = 15;
    private const int OfferPercent = 8;
    private const int MostOpenListings = 2;

    /// <summary>Below this many open listings the market is thin, and a trader puts a card up on most of its turns.</summary>
    private const int ThinMarket = 10;

    private const int ThinListPercent = 70;

    /// <summary>The most that a trader spends on a bid, as a share of the RGP held.</summary>
    private const int SpendPercent = 40;

    public int ChanceFor(Character character) => character.HasFlag(Character.Trader) ? 40 : 5;

    public void Act(MemberTurn turn)
    {
        var work = turn.Work;
        var me = turn.Player.Id;
        MarketEndpoints.CatchUp(work);
        foreach (var waiting in work.Query<int>("SELECT Id FROM Auctions WHERE SellerId = @me AND State = 1 ORDER BY Id", new { me }))
        {
            AuctionRules.Answer(work, me, waiting, confirmed: turn.Chance(ConfirmPercent), message: "");
        }

        if (turn.Chance(BidPercent) && Pick<Auction>(turn, "SELECT * FROM Auctions WHERE State = 0 AND EndsAt > @now AND SellerId <> @me AND (HighestBidderId IS NULL OR HighestBidderId <> @me)") is { } auction)
        {
            var price = auction.CurrentPrice + auction.StepPrice;
            if (price <= new Ledger(work, me)[PointKind.Rgp] * SpendPercent / 100)
            {
                AuctionRules.Bid(work, me, auction.Id, auction.HasBuyOut ? Math.Min(price, auction.HammerPrice) : price);
            }
        }

        if (turn.Chance(RentPercent) && Pick<Rent>(turn, "SELECT * FROM Rents WHERE State = 0 AND EndsAt > @now AND OwnerId <> @me") is { } rent
            && rent.Price <= new Ledger(work, me)[PointKind.Rgp] * SpendPercent / 100)
        {
            RentRules.Take(work, me, rent.Id);
        }

        var listed = work.First<int>("SELECT COUNT(*) FROM Cards WHERE PlayerId = @me AND Listing <> 0 AND ConvertedAt IS NULL", new { me });
        var thin = work.First<int>("SELECT COUNT(*) FROM Cards WHERE Listing IN (1, 2) AND ConvertedAt IS NULL") < ThinMarket;
        if (listed < MostOpenListings && turn.Chance(thin ? ThinListPercent : ListPercent + OfferPercent)
            && Pick<Card>(turn, "SELECT * FROM Cards WHERE PlayerId = @me AND Listing = 0 AND NOT IsRetiree AND Breeds > 0 AND ConvertedAt IS NULL") is { } card)
        {
            var hours = 1 + turn.Dice.Next(48);
            var start = 50 * (2 + turn.Dice.Next(20));
            if (turn.Chance(ListPercent * 100 / (ListPercent + OfferPercent)))
            {
                AuctionRules.Open(work, me, card.Id, start, 50, turn.Chance(50) ? start * 3 : -1, hours);
            }
            else
            {
                RentRules.Offer(work, me, card.Id, start / 2, hours);
            }
        }
    }

    private static T? Pick<T>(MemberTurn turn, string sql) where T : class
    {
        var choices = turn.Work.Query<T>(sql + " ORDER BY Id", new { me = turn.Player.Id, now = turn.Work.NowMs });
        return choices.Count == 0 ? null : choices[turn.Dice.Next(choices.Count)];
    }
}
