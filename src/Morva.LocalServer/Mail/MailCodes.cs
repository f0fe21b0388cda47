namespace Morva.LocalServer;

/// <summary>
/// The kinds of mail, by the code that the client acts on. Each has its texts in Data/mail.json. Race mails tell of a horse
/// in a race, system mails of the market and of missions, gift mails of what was given.
/// </summary>
public static class MailCodes
{
    /// <summary>A finished race that paid a prize, which the mail holds until it is read.</summary>
    public const string RacePrize = "mbox_001";

    /// <summary>A finished race that paid nothing.</summary>
    public const string RaceResult = "mbox_002";

    public const string RaceClosed = "mbox_003";
    public const string RaceRegistered = "mbox_004";
    public const string RaceCancelledTooFew = "mbox_005";
    public const string RaceWithdrawn = "mbox_006";
    public const string PrivateInvitation = "mbox_007";
    public const string PrivateRemoved = "mbox_008";
    public const string PrivateCancelledByHost = "mbox_009";
    public const string PrivateCancelledTooFew = "mbox_010";
    public const string PrivateDeleted = "mbox_011";

    public const string AuctionListed = "mbox_021";
    public const string AuctionOutbid = "mbox_022";
    public const string AuctionNewBid = "mbox_023";
    public const string AuctionNoBids = "mbox_024";
    public const string AuctionCancelled = "mbox_025";
    public const string AuctionSaleAccepted = "mbox_026";
    public const string AuctionSaleRefused = "mbox_027";
    public const string CardRented = "mbox_028";
    public const string CardReturned = "mbox_029";
    public const string AuctionConfirmSale = "mbox_030";
    public const string AuctionSold = "mbox_031";

    public const string MissionsUnclaimed = "mbox_041";

    public const string Welcome = "mbox_051";
    public const string LoginBonus = "mbox_052";

    /// <summary>The first-run tour's reward, paid when it was claimed; its "{reward}" says what it was.</summary>
    public const string TourReward = "mbox_054";

    /// <summary>Points or tickets given for any other reason; its "{reason}" says which.</summary>
    public const string Gift = "mbox_053";

    /// <summary>A promotion's gift; its content names the promotion through "[promotion_gift_key]".</summary>
    public const string PromotionGift = "mbox_055";

    /// <summary>Another player asks to be friends; its "{name}" is theirs.</summary>
    public const string FriendRequest = "mbox_061";

    /// <summary>Another player accepted the player's friend request.</summary>
    public const string FriendAccepted = "mbox_062";
}
