namespace Morva.Game.Race;

/// <summary>One finisher. <c>gap</c> is its margin, or the winner's time; <c>code</c> is also the key of an opponent's name.</summary>
public readonly record struct RankingRecordData(
    int rank, int no, string horseName, string gender, int age, string userName, string gap, string time, Color color, bool isUser,
    string code);

/// <summary>One finisher of a public race's record.</summary>
public sealed record ReplayRankingRecordData(string rewardCurrencyCode, HorseReplayData record, Color recordColor);
