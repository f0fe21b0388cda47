namespace Morva.Game.Social;

/// <summary>The players who are not the player's friends, with a search by nickname.</summary>
public sealed class ListFriendBoardController : FriendListBoard<UserFriendDataExtend>
{
    // Codes that the rows of this board write for a request the other player sent, and for one just accepted.
    public const int RequestReceived = 4;
    public const int JustAccepted = 5;

    /// <summary>Whether the list shown is the one without a search. Shared by every board of the kind.</summary>
    public static bool wasLoadFriendDefault { get; private set; } = true;

    public void Init()
    {
        Bind();
        Signals.Get<AcceptUserFriendSearchSignal>().RemoveAllListener();
        Signals.Get<AcceptUserFriendSearchSignal>().AddListener(OnAccepted);
    }

    public void ShowBoard()
    {
        Owner.SetActive(true);
        Signals.Get<LoadFriendDefaultSignal>().AddListener(LoadDefault);
        Signals.Get<LoadFriendDefaultSignal>().Dispatch();
    }

    public override void HideBoard()
    {
        base.HideBoard();
        Signals.Get<LoadFriendDefaultSignal>().RemoveListener(LoadDefault);
    }

    protected override void OnSearch() => wasLoadFriendDefault = false;

    protected override ServerRequest Fetch(int number, int size, string? name) =>
        UserFriendAPIHelper.Instance.GetListUserNonFriends(number, size, name ?? "");

    protected override IEnumerable<UserFriendDataExtend> Admit(UserFriendData record)
    {
        if (record.status == 1 && record.request_sender == record.friend_user_id)
            record.status = RequestReceived;

        if (record.friend_user_id == (GameCenter.Instance.User.UserData?.data?.id ?? 0))
            return [];

        return [new UserFriendDataExtend { userFriendData = record, wasLoadFriendDefault = wasLoadFriendDefault }];
    }

    protected override void OnDestroy()
    {
        Signals.Get<AcceptUserFriendSearchSignal>().RemoveListener(OnAccepted);
        Signals.Get<LoadFriendDefaultSignal>().RemoveListener(LoadDefault);
    }

    private void LoadDefault() => LoadDefault(covered: true);

    private void LoadDefault(bool covered)
    {
        Clear();
        wasLoadFriendDefault = true;
        RequestPage(null, 1, covered);
    }

    // The accept has just been answered behind the waiting popup; the list that replaces the search loads without it.
    private void OnAccepted(int friendUserId)
    {
        LoadDefault(covered: false);
        Signals.Get<ChangeNotifyCounterFriendRequestSignal>().Dispatch(CountAfterAnswer);
    }
}
