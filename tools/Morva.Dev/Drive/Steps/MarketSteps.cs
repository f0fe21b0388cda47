/*
 * Acts for the server's own players at the card market, and opens popups of the older shop
 * directly through the UI frame. Offers and Bid leave the choice of player to FirstWilling, which
 * tries the members one after another until the server does not refuse. The market steps work on
 * the server side alone, while the popup steps need the running game.
 */
using Morva.Game.Market;

namespace Morva.Dev;

/// <summary>What the server's own players do at the card market, when a journey needs it now.</summary>
public static class MarketSteps
{
    [Step("market offers", "that many of the server's players each put a card up for auction and another offers one for rent")]
    public static void Offers(ServerSide side, int count)
    {
        var members = side.Server.Admin.PopulationMembers().Keys.ToList();
        int seller = 0;
        // Sellers are taken from the front of the list and lenders from its back, so the two roles
        // fall to different players until the indexes meet.
        int lender = members.Count - 1;
        for (var i = 0; i < count; i++)
        {
            // Each round differs from the last: the third, with i = 2, starts at 200 and has 26
            // hours. Even rounds also pass four times the start, here 800, where odd ones pass -1.
            var (start, hours) = (100 + 50 * i, 24 + i);
            // Where a player has listed every card that can be, the next one puts theirs up.
            seller = FirstWilling(members, seller, 1, "put a card up for auction",
                member => side.Server.Admin.AuctionAsMember(member, start, 50, i % 2 == 0 ? start * 4 : -1, hours)) + 1;
            // The search resumes one before the lender just used, as the auctions resume one after
            // their seller, so a member is not asked again in the same role.
            lender = FirstWilling(members, lender, -1, "offer a card for rent",
                member => side.Server.Admin.OfferRentAsMember(member, 80 + 20 * i, 12 + i)) - 1;
        }
    }

    [Step("market bid", "one of the server's players bids that many RGP on the prepared account's newest open auction", Settles = true)]
    public static void Bid(ServerSide side, int price)
    {
        var auction = side.Server.Admin.OpenAuctionOf(side.RequireAccount())
            ?? throw new StepFailedException("The prepared account has no open auction.");
        // Bidding begins at the first member on every call, so the same player may bid again.
        var members = side.Server.Admin.PopulationMembers().Keys.ToList();
        // One who cannot afford it leaves it to the next.
        FirstWilling(members, 0, 1, $"bid {price} RGP", member => side.Server.Admin.BidAsMember(member, auction, price));
    }

    [Step("open shop-succeeded", "in the older shop: its item SUCCEEDED popup, which no screen of the game opens")]
    public static void OpenShopSucceeded(DrivenGame game) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketBuySuccessedPopUp);

    [Step("open shop-lacking", "in the older shop: its NOT ENOUGH POINTS popup for cards, which no screen of the game opens")]
    public static void OpenShopLacking(DrivenGame game) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketComfirmLackingPointPopup);

    [Step("open shop-not-enough", "in the older shop: its not-enough-points popup with the way to the paid sub-tab, which no screen of the game opens")]
    public static void OpenShopNotEnough(DrivenGame game) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketNotEnoughPointPopUp,
            new MarketNotEnoughPointPopupProperties { pointAmountString = "0/100,000" });

    /// <summary>Has the players from <paramref name="first"/> on, in that direction, try in turn until one is not refused; tells which.</summary>
    private static int FirstWilling(List<int> members, int first, int direction, string what, Action<int> act)
    {
        // A start outside the list skips the loop and fails the step, which is how Offers ends
        // once its players run out.
        for (int at = first; at >= 0 && at < members.Count; at += direction)
        {
            // Only a refusal moves on to the next member. Any other error leaves the method, so
            // that a broken server does not pass for an unwilling player.
            try
            {
                act(members[at]);
                return at;
            }
            catch (Exception error) when (ServerSide.IsRefusal(error))
            {
            }
        }

        throw new StepFailedException($"None of the server's players could {what}.");
    }

    /// <summary>
    /// Only the exact word "decline" refuses; any other text confirms.
    /// </summary>
    [Step("market answers", "the server's players confirm, or with \"decline\" refuse, every sale of theirs that waits for an answer", Settles = true)]
    public static void Answers(ServerSide side, string answer = "confirm") => side.Server.Admin.AnswerAsMembers(answer != "decline");
}
