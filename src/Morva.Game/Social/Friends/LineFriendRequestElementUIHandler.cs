/*
 * Shows either a friend or a friend request, told apart by isFriend, in a recycled row.
 * UpdateContent binds the record and gives the remove button the matching action, ending the
 * friendship or refusing the request. Each action keeps the record of the click and, once the
 * server has answered, reports it by signal. Only Accept redraws the row itself.
 */
namespace Morva.Game.Social;

/// <summary>A friend, with the friendship to end, or a request to accept or refuse.</summary>
public sealed class LineFriendRequestElementUIHandler : ItemCell<UserFriendData, MyContext>
{
    public required Label txtName;
    public required Image imgAvatar;
    public required Button btnRemove;
    public required Button btnAccept;
    public required Button btnProfile;
    public required SceneObject goAccepted;
    public required Color ink;
    public required Color muted;

    private UserFriendData record = new();
    private Routine? _fit;

    public override void UpdateContent(UserFriendData item)
    {
        record = item;
        // Clears the handlers of the previous binding, which matters most for btnRemove, as its
        // action differs between friends and requests.
        foreach (var button in new[] { btnRemove, btnAccept, btnProfile })
            button.Clicked.RemoveAll();

        btnAccept.Clicked.Add(Accept);
        btnProfile.Clicked.Add(() => FriendRows.OpenProfile(this, record.friend_user_id));
        // The action is chosen at binding, not at the click.
        btnRemove.Clicked.Add(record.isFriend ? End : Refuse);
        // Skips the picture cache, so the avatar is fetched anew at each binding.
        FriendRows.ShowAvatar(imgAvatar, record.avatar, cached: false);
        _fit = FriendRows.ShowName(this, txtName, record.nickname, ink, muted, _fit);
        ShowRelation();
    }

    private void ShowRelation()
    {
        // Status counts only for a record that is no friend: 0 is an open request with all three
        // buttons, 1 shows the accepted mark alone, and any other value shows nothing. A friend
        // gets Profile and Remove whatever the status.
        var isRequest = !record.isFriend && record.status == 0;
        btnProfile.Owner.SetActive(record.isFriend || isRequest);
        btnRemove.Owner.SetActive(record.isFriend || isRequest);
        btnAccept.Owner.SetActive(isRequest);
        goAccepted.SetActive(!record.isFriend && record.status == 1);
    }

    private void Accept()
    {
        // Kept because the row may be bound to another record before the reply.
        var shown = record;
        ServerCall.For(this, UserFriendAPIHelper.Instance.UpdateStatusUserFriend(shown.friend_user_id, StatusFriendRequest.APPROVED))
            // A refusal is told by its message: a reconnect popup with only OK would repeat it for ever.
            .UnreadableAsLost()
            .Send(() =>
            {
                Signals.Get<AcceptUserFriendElementSignal>().Dispatch(shown.friend_user_id);
                // Turns the open request into an accepted one, so the redraw swaps its buttons for
                // the mark.
                if (!shown.isFriend)
                    shown.status = 1;
                if (shown == record)
                    ShowRelation();
            });
    }

    /// <summary>
    /// Leaves the row's look alone; the signal carries the record and its kind to whoever listens.
    /// </summary>
    private void Refuse()
    {
        var shown = record;
        ServerCall.For(this, UserFriendAPIHelper.Instance.UpdateStatusUserFriend(shown.friend_user_id, StatusFriendRequest.DENIED))
            // A refusal is told by its message: a reconnect popup with only OK would repeat it for ever.
            .UnreadableAsLost()
            .Send(() => Signals.Get<RemoveUserFriendElementSignal>().Dispatch(shown, shown.isFriend));
    }

    private void End()
    {
        var shown = record;
        // Runs only after the player has confirmed and the server has answered; it sends the same
        // signal as Refuse, where isFriend tells the two apart.
        FriendRows.EndFriendship(this, shown.friend_user_id, () => Signals.Get<RemoveUserFriendElementSignal>().Dispatch(shown, shown.isFriend));
    }
}
