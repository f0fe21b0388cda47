/*
 * Shows one player in a recycled row and lets the relation's status choose which button or mark is
 * visible. UpdateContent binds a record, wires the buttons afresh and calls ShowRelation. Add,
 * Accept and EndFriendship each keep the record that was bound at the click, because the row may
 * show another player by the time the server answers. The reply updates that kept record, and
 * redraws the row only if it is still the one shown.
 */
namespace Morva.Game.Social;

/// <summary>A player in the list of players: a request to send, one pending either way, or a friendship to end.</summary>
public sealed class LineFriendElementUIHandler : ItemCell<UserFriendDataExtend, MyContext>
{
    public required Label txtName;
    public required Image imgAvatar;
    public required Button btnAdd;
    public required Button btnRemove;
    public required Button btnProfile;
    public required Button btnGift;
    public required Button btnAccept;
    public required SceneObject goRequested;
    public required SceneObject goAccepted;
    public required Color ink;
    public required Color muted;

    private UserFriendData record = new();
    /// <summary>
    /// The running fit of the name, handed back to ShowName at each rebind so that the previous
    /// player's fitting is ended.
    /// </summary>
    private Routine? _fit;
    private bool wasLoadFriendDefault;

    public override void UpdateContent(UserFriendDataExtend item)
    {
        record = item.userFriendData;
        wasLoadFriendDefault = item.wasLoadFriendDefault;
        // A row is bound many times. Without this, handlers would pile up and one click would send
        // several requests.
        foreach (var button in new[] { btnAdd, btnRemove, btnProfile, btnGift, btnAccept })
            button.Clicked.RemoveAll();

        btnAdd.Clicked.Add(Add);
        btnRemove.Clicked.Add(EndFriendship);
        // The lambda reads the field at the click, so it opens the player bound at that moment.
        btnProfile.Clicked.Add(() => FriendRows.OpenProfile(this, record.friend_user_id));
        btnAccept.Clicked.Add(Accept);
        FriendRows.ShowAvatar(imgAvatar, record.avatar);
        _fit = FriendRows.ShowName(this, txtName, record.nickname, ink, muted, _fit);
        ShowRelation(record.status);
    }

    /// <summary>
    /// Stores the status and shows what belongs to it: 0 or 3 offers Add, 1 the requested mark, 2
    /// Remove, and the two ListFriendBoardController constants Accept and the accepted mark. The
    /// gift button is hidden for every status.
    /// </summary>
    private void ShowRelation(int status)
    {
        record.status = status;
        btnGift.Owner.SetActive(false);
        btnAdd.Owner.SetActive(status is 0 or 3);
        goRequested.SetActive(status == 1);
        btnRemove.Owner.SetActive(status == 2);
        btnAccept.Owner.SetActive(status == ListFriendBoardController.RequestReceived);
        goAccepted.SetActive(status == ListFriendBoardController.JustAccepted);
    }

    private void Add()
    {
        var shown = record;
        // The reply is read: a request the server refused (already sent, already friends) is told by its message, not shown
        // as sent.
        ServerCall.For(this, UserFriendAPIHelper.Instance.PostAddFriend(shown.friend_user_id)).Send(() =>
        {
            shown.status = 1;
            // Falls back to 0 when the player's own data is not loaded.
            shown.request_sender = GameCenter.Instance.User.UserData?.data?.id ?? 0;
            // Fails when the row was rebound meanwhile; redrawing then would put this status on
            // another player.
            if (shown == record)
                ShowRelation(1);
        });
    }

    private void Accept()
    {
        var shown = record;
        ServerCall.For(this, UserFriendAPIHelper.Instance.UpdateStatusUserFriend(shown.friend_user_id, StatusFriendRequest.APPROVED))
            // A refusal is told by its message: a reconnect popup with only OK would repeat it for ever.
            .UnreadableAsLost()
            .Send(() =>
            {
                // Sent outside the check below, so listeners hear of the acceptance even when the
                // row has moved on.
                Signals.Get<AcceptUserFriendSearchSignal>().Dispatch(shown.friend_user_id);
                shown.status = ListFriendBoardController.JustAccepted;
                if (shown == record)
                    ShowRelation(shown.status);
            });
    }

    private void EndFriendship()
    {
        // Both values are taken at the click, since a confirmation, a pause and a server call lie
        // before the callback.
        var (shown, isDefault) = (record, wasLoadFriendDefault);
        FriendRows.EndFriendship(this, shown.friend_user_id, () =>
        {
            shown.status = 0;
            // For a row of the default list the signal is sent in place of a redraw here.
            if (isDefault)
                Signals.Get<LoadFriendDefaultSignal>().Dispatch();
            else if (shown == record)
                ShowRelation(0);
        });
    }
}
