namespace Morva.Game.Social;

public sealed class FGPLeaderBoardDTOExtend
{
    public FGPLeaderBoardDTO fGPLeaderBoardDTO = new();

    /// <summary>The place shown: equal points share a place, and the next place counts all before it.</summary>
    public int position;

    /// <summary>The row is the player's own.</summary>
    public bool isActiveBorder;
}

/// <summary>Players ranked by their FGP. The board travels inside the player's own profile.</summary>
public sealed class LeaderBoardBoardController : Component
{
    public required MyLeaderBoardScrollView myLeaderBoardScrollView;
    public required LineLeaderBoardElementUIHandler userRankUI;

    /// <summary>The pictures fetched since the last refresh, by user id.</summary>
    public Dictionary<int, Sprite> dicSpriteLeaderBoard { get; } = [];

    public void Init() => Signals.Get<LoadLeaderBoardSignal>().AddListener(ShowBoard);

    public void HideBoard()
    {
        Owner.SetActive(false);
        Signals.Get<LoadLeaderBoardSignal>().RemoveAllListener();
    }

    public void ShowBoard(LeaderBoardsModel board, int userId)
    {
        DLog.Log($"UserId => {Json.Write(GameCenter.Instance.User.UserData?.data)}\nleaderBoardsModel => {Json.Write(board)}");
        Owner.SetActive(true);
        dicSpriteLeaderBoard.Clear();
        if (board.leader_boards is not { Length: > 0 } entries)
            return;

        var rows = Rank(entries, userId);
        var user = GameCenter.Instance.User.UserData?.data ?? new();
        var own = new FGPLeaderBoardDTOExtend
        {
            fGPLeaderBoardDTO = new FGPLeaderBoardDTO
            {
                avatar = user.avatar,
                first_name = user.first_name,
                last_name = user.last_name,
                nickname = user.nickname,
                fgp = board.user_point,
            },
            position = board.user_position,
            isActiveBorder = true,
        };
        if (!rows.Any(row => row.isActiveBorder))
            rows[^1] = own;

        userRankUI.SetData2UI(own);
        myLeaderBoardScrollView.UpdateData(rows);
    }

    /// <summary>Places by points, best first: 100, 90, 90, 80 are 1, 2, 2 and 4.</summary>
    public static List<FGPLeaderBoardDTOExtend> Rank(IReadOnlyList<FGPLeaderBoardDTO> entries, int userId)
    {
        List<FGPLeaderBoardDTOExtend> rows = [];
        foreach (var (index, entry) in entries.Index())
        {
            var position = index > 0 && entry.fgp == entries[index - 1].fgp ? rows[^1].position : index + 1;
            rows.Add(new FGPLeaderBoardDTOExtend { fGPLeaderBoardDTO = entry, position = position, isActiveBorder = entry.id == userId });
        }

        return rows;
    }

    protected override void OnDestroy() => Signals.Get<LoadLeaderBoardSignal>().RemoveListener(ShowBoard);
}

/// <summary>The leaderboard's list of players.</summary>
public sealed class MyLeaderBoardScrollView : MyRecyclingList<FGPLeaderBoardDTOExtend>;
