namespace Morva.Game.Social;

/// <summary>Binds a recycled row of one of the older friend tabs to the record at the index that the list gives it.</summary>
public abstract class FriendIndexCallback : Component, IListCell
{
    public required FriendInfoLineUIHandle RecordHandle;

    public int Index { get; private set; }

    /// <summary>The record last shown on the row.</summary>
    public UserFriendData? Record { get; private set; }

    public virtual void ScrollCellIndex(int index)
    {
        Index = index;
        if (TabOf(FriendListWindow.Instance)?.GetRecord(index) is not { } record)
            return;

        Record = record;
        RecordHandle.UpdateContent(record);
    }

    protected abstract FriendTab? TabOf(FriendListWindow? window);
}

public sealed class UserFriendIndexCallback : FriendIndexCallback
{
    protected override FriendTab? TabOf(FriendListWindow? window) => window?.TabInfoYourFriend;
}

public sealed class UserFriendRequestIndexCallback : FriendIndexCallback
{
    public override void ScrollCellIndex(int index)
    {
        DLog.Log($"Scroll index{index}");
        base.ScrollCellIndex(index);
    }

    protected override FriendTab? TabOf(FriendListWindow? window) => window?.TabInfoFriendRequest;
}
