namespace Morva.Dev;

/// <summary>What the server's own players do at the card market, when a journey needs it now.</summary>
public static class MarketSteps
{
    [Step("market offers", "that many of the server's players each put a card up for auction and another offers one for rent")]
    public static void Offers(ServerSide side, int count)
    {
        var members = side.Server.Admin.PopulationMembers().Keys.ToList();
        for (var i = 0; i < count; i++)
        {
            var start = 100 + 50 * i;
            side.Server.Admin.AuctionAsMember(members[i], start, 50, i % 2 == 0 ? start * 4 : -1, 24 + i);
            side.Server.Admin.OfferRentAsMember(members[members.Count - 1 - i], 80 + 20 * i, 12 + i);
        }
    }

    [Step("market bid", "one of the server's players bids that many RGP on the prepared account's newest open auction", Settles = true)]
    public static void Bid(ServerSide side, int price)
    {
        var auction = side.Server.Admin.OpenAuctionOf(side.RequireAccount())
            ?? throw new StepFailedException("The prepared account has no open auction.");
        var members = side.Server.Admin.PopulationMembers().Keys;
        foreach (var member in members)
        {
            try
            {
                side.Server.Admin.BidAsMember(member, auction, price);
                return;
            }
            catch (Exception error) when (error.GetType().Name == "Refusal")
            {
                // This one cannot afford it; the next may.
            }
        }

        throw new StepFailedException($"None of the server's players could bid {price} RGP.");
    }

    [Step("market answers", "the server's players confirm, or with \"decline\" refuse, every sale of theirs that waits for an answer", Settles = true)]
    public static void Answers(ServerSide side, string answer = "confirm") => side.Server.Admin.AnswerAsMembers(answer != "decline");
}
