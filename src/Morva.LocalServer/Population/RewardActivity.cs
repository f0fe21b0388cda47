using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>
/// Collects what the game gives for coming back: the login bonuses that are due, the gifts waiting in the gift box, and the
/// rewards of completed missions, some of which pay WQO into the service account.
/// </summary>
internal sealed class RewardActivity : IPopulationActivity
{
    private const int Percent = 40;

    public int ChanceFor(Character character) => Percent;

    public void Act(MemberTurn turn)
    {
        var (work, player) = (turn.Work, turn.Player);
        LoginBonus.Claim(work, player, Enum.GetValues<LoginBonus.Kind>());
        Mailbox.ReadAll(work, player.Id, MailBox.Gift);
        foreach (var kind in Enum.GetValues<MissionKind>())
        {
            MissionBook.ClaimCompleted(work, player.Id, kind);
        }
    }
}

/// <summary>Now and then moves some points to the service account, and waits until the service has paid them in.</summary>
internal sealed class WithdrawalActivity : IPopulationActivity
{
    private const int Percent = 4;
    private const int MaxSharePercent = 10;

    private static readonly PointKind[] Kinds = [PointKind.Fgp, PointKind.Rgp, PointKind.Wgp];

    public int ChanceFor(Character character) => Percent;

    public void Act(MemberTurn turn)
    {
        var kind = Kinds[turn.Dice.Next(Kinds.Length)];
        var amount = new Ledger(turn.Work, turn.Player.Id)[kind] * turn.Dice.Next(1, MaxSharePercent + 1) / 100;
        if (amount > 0 && !Withdrawals.Pending(turn.Work, turn.Player.Id).Contains(kind))
        {
            Withdrawals.Make(turn.Work, turn.Player.Id, new Price(kind, amount));
        }
    }
}
