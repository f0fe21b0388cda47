namespace Morva.Game.Social;

/// <summary>
/// A row of the older friend screen. It sends the relation record's id, and shows first and last name. Its index callback
/// hands it the record to show.
/// </summary>
public sealed class FriendInfoLineUIHandle : Component
{
    /// <summary>Set by a row's profile button: whose profile the older profile window shows.</summary>
    public static UserProfileProperties? userProfilePropertiesTarget;

    public required bool isUIYourFriend;
    public required bool isUIFriendRequest;
    public required Label txtName;
    public required LoadOnlineImageToCanvas imgAvatar;
    public required Button btnAdd;
    /// <summary>Opens the gift popup.</summary>
    public required Button btnGift;
    public required Button btnDelete;
    public required Button btnAccept;
    public required Button btnProfile;
    public required SceneObject txtRequested;
    public required SceneObject goOverlay;

    private UserFriendData record = new();

    public static string NameOf(UserFriendData record) =>
        record.first_name.Length > 0 && record.last_name.Length > 0 ? $"{record.first_name} {record.last_name}" : $"Quorvanta id: {record.id}";

    public void UpdateContent(UserFriendData item)
    {
        record = item;
        txtName.Text = NameOf(item);
        imgAvatar.GetImage(item.avatar);
        ShowRelation();
    }

    protected override void Awake()
    {
        btnAdd.Clicked.Add(Add);
        btnAccept.Clicked.Add(Accept);
        btnDelete.Clicked.Add(Delete);
        btnProfile.Clicked.Add(OpenProfile);
        btnGift.Clicked.Add(() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SendGiftFriendPopup, new WindowProperties()));
    }

    private void ShowRelation() => ShowRelation(record.status);

    private void ShowRelation(int status)
    {
        foreach (var part in new[] { btnAdd.Owner, btnGift.Owner, btnDelete.Owner, btnAccept.Owner, txtRequested, goOverlay })
            part.SetActive(false);

        switch (status)
        {
            case 2:
                btnGift.Owner.SetActive(true);
                btnDelete.Owner.SetActive(true);
                goOverlay.SetActive(true);
                break;
            case 1:
                DLog.Log($"Is your friend {isUIYourFriend} Is friend request {isUIFriendRequest}");
                txtRequested.SetActive(isUIYourFriend);
                goOverlay.SetActive(isUIYourFriend);
                btnAccept.Owner.SetActive(isUIFriendRequest);
                btnDelete.Owner.SetActive(isUIFriendRequest);
                break;
            case 0:
                btnAdd.Owner.SetActive(true);
                break;
        }
    }

    // A failed request of a row changes nothing and shows nothing; a refused one changes nothing either.
    // The add shows the request as sent at the tap, so it cannot be sent twice while the server answers. The record takes
    // the new relation only on success; a request that fails or is refused puts the row back to what its record holds,
    // so that it does not claim a request the server never took.
    private void Add()
    {
        var shown = record;
        ShowRelation(1);
        ServerCall.For(this, UserFriendAPIHelper.Instance.PostAddFriend(shown.id)).Silent()
            .OnFailure(() =>
            {
                if (shown == record)
                    ShowRelation();
            })
            .Send(() =>
            {
                shown.status = 1;
                DLog.Log("Add Friend");
                if (shown == record)
                    ShowRelation();
            });
    }

    private void Accept() => Succeeded(UserFriendAPIHelper.Instance.UpdateStatusUserFriend(record.id, StatusFriendRequest.APPROVED), () =>
    {
        DLog.Log("Update Status User Friend");
        FriendListWindow.Instance?.TabInfoFriendRequest.LoadDefault();
    });

    private void Delete()
    {
        if (isUIYourFriend)
        {
            Succeeded(UserFriendAPIHelper.Instance.DeleteUserFriend(record.id), () =>
            {
                DLog.Log("Delete User Friend");
                FriendListWindow.Instance?.TabInfoYourFriend.LoadDefault();
            });
            return;
        }

        Succeeded(UserFriendAPIHelper.Instance.UpdateStatusUserFriend(record.id, StatusFriendRequest.DENIED), () =>
        {
            DLog.Log("Delete Friend Request");
            FriendListWindow.Instance?.TabInfoFriendRequest.LoadDefault();
        });
    }

    private void OpenProfile()
    {
        userProfilePropertiesTarget = new UserProfileProperties(record.id, false, false, true);
        GameSceneManager.Instance.GoToScene(SceneNameType.UserInfo);
    }

    private void Succeeded(ServerRequest request, Action done) => ServerCall.For(this, request).Silent().Send(done);
}
