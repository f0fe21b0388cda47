namespace Morva.Game.Race;

// What a watched race leaves for the public race list, which reopens the leaderboard or the result that it came from.
public partial class TabListRace
{
    public static bool isBackToReplayLeaderboard { get; set; }
    public static bool isBackToReplayResult { get; set; }
    public static int lastSelectReplayId { get; set; } = -1;
}
