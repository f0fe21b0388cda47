namespace Morva.Game.Social;

/// <summary>The player's friends and the requests that others sent, with a search by nickname.</summary>
public sealed class ListFriendRequestBoardController : FriendListBoard<UserFriendData>
{
    public void Init()
    {
        Bind();
        CountRequests();
        Signals.Get<RemoveUserFriendElementSignal>().RemoveAllListener();
        Signals.Get<AcceptUserFriendElementSignal>().RemoveAllListener();
        Signals.Get<RemoveUserFriendElementSignal>().AddListener(OnRemoved);
        Signals.Get<AcceptUserFriendElementSignal>().AddListener(OnAccepted);
    }

    public void ShowBoard()
    {
        Owner.SetActive(true);
        Clear();
        Signals.Get<LoadFriendRequestDefaultSignal>().AddListener(LoadFirstPage);
        Signals.Get<LoadFriendRequestDefaultSignal>().Dispatch();
    }

    public override void HideBoard()
    {
        base.HideBoard();
        Signals.Get<LoadFriendRequestDefaultSignal>().RemoveListener(LoadFirstPage);
    }

    protected override ServerRequest Fetch(int number, int size, string? name) =>
        UserFriendAPIHelper.Instance.GetListFriendRequest(number, size, name ?? "");

    protected override IEnumerable<UserFriendData> Admit(UserFriendData record)
    {
        record.isFriend = record.status == 2;
        if (!record.isFriend)
            record.status = 0;
        return [record];
    }

    protected override void OnDestroy()
    {
        Signals.Get<RemoveUserFriendElementSignal>().RemoveListener(OnRemoved);
        Signals.Get<AcceptUserFriendElementSignal>().RemoveListener(OnAccepted);
        Signals.Get<LoadFriendRequestDefaultSignal>().RemoveListener(LoadFirstPage);
    }

    private void LoadFirstPage() => RequestPage(null, 1);

    private void CountRequests() =>
        ServerCall.For(this, UserFriendAPIHelper.Instance.GetListFriendRequestNoti(1, PageSize, null))
            .Uncovered()
            // A lost count is not asked for again once reconnected: the badge keeps its number.
            .WithoutRetry()
            .UnreadableAsLost()
            // A refused count is offered again as a lost one, and once reconnected the board's first page is asked for.
            .OnRefused(_ => UIManager.Instance.ShowReconnectPopup(() => RequestPage(crStrKeySearch, 1)))
            .Send<PageUserFriendData>(reply => Signals.Get<ChangeNotifyCounterFriendRequestSignal>().Dispatch(reply.content.Length));

    /// <summary>Loads again every page that was shown, so the accepted request shows as a friend where it stood.</summary>
    private void OnAccepted(int friendUserId)
    {
        Reread();
        Signals.Get<ChangeNotifyCounterFriendRequestSignal>().Dispatch(CountAfterAnswer);
    }

    private void OnRemoved(UserFriendData record, bool isFriend)
    {
        if (items.Count == 0)
            return;

        Remove(item => item.friend_user_id == record.friend_user_id);
        if (!isFriend)
            Signals.Get<ChangeNotifyCounterFriendRequestSignal>().Dispatch(CountAfterAnswer);
    }
}
