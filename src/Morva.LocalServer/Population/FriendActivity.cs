namespace Morva.LocalServer;

/// <summary>Answers the friend requests that have waited a while, and now and then asks someone to be friends.</summary>
internal sealed class FriendActivity : IPopulationActivity
{
    private const int AskPercent = 12;

    /// <summary>Of the requests that a player sends, the share that goes to one of the people who play here.</summary>
    private const int ToPeoplePercent = 75;

    private static PopulationRules Rules => ServerData.Population;

    public int ChanceFor(Character character) => 100;

    public void Act(MemberTurn turn)
    {
        var work = turn.Work;
        if (!turn.Character.HasFlag(Character.Aloof))
        {
            var answerBefore = work.NowMs - (long)TimeSpan.FromMinutes(Rules.AnswerAfterMinutes).TotalMilliseconds;
            foreach (var request in FriendRules.Waiting(work, turn.Player.Id).Where(request => request.At <= answerBefore))
            {
                FriendRules.Answer(work, turn.Player.Id, request.PlayerId, approve: turn.Chance(Rules.AcceptPercent));
            }
        }

        if (turn.Character.HasFlag(Character.Sociable) && turn.Chance(AskPercent) && Stranger(turn) is { } stranger)
        {
            FriendRules.Request(work, turn.Player.Id, stranger);
        }
    }

    /// <summary>Someone with whom the player has no friendship and no request either way.</summary>
    private static int? Stranger(MemberTurn turn)
    {
        var strangers = turn.Work.Query<(int Id, bool IsMember)>(
            """
            SELECT p.Id, m.PlayerId IS NOT NULL FROM Players p LEFT JOIN PopulationMembers m ON m.PlayerId = p.Id
            WHERE p.Id <> @me AND NOT EXISTS (SELECT 1 FROM Friendships f
                WHERE (f.PlayerId = @me AND f.FriendId = p.Id) OR (f.PlayerId = p.Id AND f.FriendId = @me))
            ORDER BY p.Id
            """,
            new { me = turn.Player.Id });
        var people = strangers.Where(stranger => !stranger.IsMember).ToList();
        var pool = people.Count > 0 && turn.Chance(ToPeoplePercent) ? people : strangers;
        return pool.Count == 0 ? null : pool[turn.Dice.Next(pool.Count)].Id;
    }
}
