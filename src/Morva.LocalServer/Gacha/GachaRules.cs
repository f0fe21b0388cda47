namespace Morva.LocalServer;

/// <summary>How a pull is paid for and what it deals.</summary>
internal static class GachaRules
{
    /// <summary>Rarest first, as the odds are added up.</summary>
    private static readonly HorseRarity[] RarestFirst = [HorseRarity.Legend, HorseRarity.Epic, HorseRarity.Rare, HorseRarity.Normal];

    public static Pack Pack(int id) =>
        ServerData.Cards.Packs.FirstOrDefault(pack => pack.Id == id) ?? throw Refusal.NotFound(MessageKeys.GachaNotFound);

    public static Dictionary<HorseRarity, double> Odds(int type) =>
        ServerData.Cards.Odds.GetValueOrDefault(type == LocalServer.Pack.CostType ? type : 0) ?? throw Refusal.BadRequest();

    /// <summary>
    /// Tickets are one a card, of the pack's kind. A free pack costs FGP; a cost pack takes RGP first and WGP for the rest.
    /// </summary>
    public static void Pay(Ledger ledger, Pack pack, bool withTickets)
    {
        const string Reason = "gacha";
        if (withTickets)
        {
            var ticket = pack.IsCost ? PointKind.CostTicket : PointKind.FreeTicket;
            if (ledger[ticket] < pack.Packet)
            {
                throw Refusal.BadRequest(MessageKeys.NotEnoughTicket);
            }

            ledger.Charge(new Price(ticket, pack.Packet), Counter.Gacha, Reason);
        }
        else if (!pack.IsCost)
        {
            ledger.Charge(new Price(PointKind.Fgp, pack.Point), Counter.Gacha, Reason);
        }
        else
        {
            var fromRgp = Math.Min(ledger[PointKind.Rgp], pack.Point);
            if (fromRgp + (long)ledger[PointKind.Wgp] < pack.Point)
            {
                throw Refusal.BadRequest(MessageKeys.NotEnoughPoint);
            }

            ledger.Charge(new Price(PointKind.Rgp, fromRgp), Counter.Gacha, Reason);
            ledger.Charge(new Price(PointKind.Wgp, pack.Point - fromRgp), Counter.Gacha, Reason);
        }
    }

    public static HorseEntry Draw(UnitOfWork work, Pack pack)
    {
        var odds = Odds(pack.Type);
        var roll = work.Random.NextDouble() * odds.Values.Sum();
        var rarity = RarestFirst.FirstOrDefault(rarity => (roll -= odds.GetValueOrDefault(rarity)) < 0, HorseRarity.Normal);
        return work.Pick(GameCatalog.Horses.Where(horse => horse.Rarity == rarity));
    }
}
