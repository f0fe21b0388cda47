namespace Morva.LocalServer;

/// <summary>An amount of each of the three currencies.</summary>
public sealed record Points(int Fgp, int Rgp, int Wgp)
{
    internal void GrantTo(Ledger ledger, Counter from, string reason)
    {
        ledger.Grant(new Price(PointKind.Fgp, Fgp), from, reason);
        ledger.Grant(new Price(PointKind.Rgp, Rgp), from, reason);
        ledger.Grant(new Price(PointKind.Wgp, Wgp), from, reason);
    }
}

/// <param name="ServiceGrant">What a new account holds outside the game, ready to deposit.</param>
/// <param name="WelcomeTickets">Free gacha tickets in a new player's first gift.</param>
/// <param name="ConversionRates">By card type, in the order that the client reads them.</param>
internal sealed record Economy(
    Points StartingPoints,
    Points ServiceGrant,
    Price GuideReward,
    Price TourReward,
    EnergyRules Energy,
    int MaxCards,
    int WelcomeTickets,
    OrderedDictionary<string, int> ConversionRates,
    WithdrawalRules Withdrawal);

internal sealed record EnergyRules(int Max, int SkipCost, int SecondsPerPoint, Price RefillPrice);
