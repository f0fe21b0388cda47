namespace Morva.LocalServer;

/// <summary>The market's mails, all in the system box. Each names the card in its reader's language.</summary>
internal static class MarketMails
{
    public static void Tell(UnitOfWork work, int playerId, string code, Card card, params (string Key, string Value)[] more) =>
        TellAs(work, playerId, code, null, card, more);

    /// <param name="texts">The mail texts to use in place of the code's own, for a reader whom the event touched otherwise.</param>
    public static void TellAs(
        UnitOfWork work, int playerId, string code, string? texts, Card card, params (string Key, string Value)[] more)
    {
        if (PlayerStore.Find(work, playerId) is not { } reader)
        {
            return;
        }

        var horse = HorseStore.Load(work, card.HorseId);
        List<KeyValuePair<string, string>> values =
        [
            new("code_card_key", horse.Bloodline.Code),
            new("name_card_key", reader.InOwnLanguage(horse.Name)),
            .. more.Select(pair => new KeyValuePair<string, string>(pair.Key, pair.Value)),
        ];
        Mailbox.Send(work, playerId, new Letter(MailBox.System, code, Params: values, Texts: texts));
    }

    /// <summary>Asks the seller of an auction that has a winner to confirm or decline the sale.</summary>
    public static void AskSeller(UnitOfWork work, Auction auction, Card card)
    {
        var winner = auction.HighestBidderId is { } id ? PlayerStore.Find(work, id)?.Nickname ?? "" : "";
        Tell(work, auction.SellerId, MailCodes.AuctionConfirmSale, card,
            ("service_charge", auction.FeePercent.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("highest_bidder", winner),
            ("highest_bid", auction.CurrentPrice.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("auction_id", auction.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
