using Morva.Game.Horses;

namespace Morva.Game.Social;

public sealed class UserFriendProfileProperties : WindowProperties
{
    public UserProfileInfoModel userProfileInfoModel = new();
}

/// <summary>Another player's profile and horse, as the server sent them. It asks for nothing itself.</summary>
public sealed class UserFriendProfilePopup : AWindowController<UserFriendProfileProperties>
{
    private const float ShowDelaySeconds = 0.25f;

    public required Button btnClose;
    public required MyUserFriendInfoUIHandler myUserFriendInfoUIHandler;
    public required MyUserFriendHorseInfoUIHandler myUserFriendHorseInfoUIHandler;

    protected override void AddListeners() => Listen(btnClose.Clicked, UI_Close);

    protected override void OnPropertiesSet()
    {
        myUserFriendInfoUIHandler.ResetUI2Default();
        var model = Properties.userProfileInfoModel;
        Tween.Delay(ShowDelaySeconds, () =>
        {
            if (!this.IsAlive() || Properties.userProfileInfoModel != model)
                return;

            myUserFriendInfoUIHandler.SetData(model);
            myUserFriendHorseInfoUIHandler.SetData(model.data?.user_horse_info ?? new());
        });
    }
}

/// <summary>The other player's name, picture, gender mark and introduction.</summary>
public sealed class MyUserFriendInfoUIHandler
{
    private const int NameLength = 25;
    private const float FadeSeconds = 1;
    private const float AvatarDelaySeconds = 0.02f;

    public required Label txtName;
    public required Label txtIntroduction;
    public required SceneObject imgMale;
    public required SceneObject imgFemale;
    public required Image imgAvatar;
    public required SceneObject rtfImgAvatarHolder;
    public required SceneObject trfIconLoadingHolder;

    // The profile whose picture is wanted. The popup stays when closed, so a slow picture of the player shown before must
    // not land on the next one.
    private UserProfileInfoModel? shown;

    public void ResetUI2Default()
    {
        shown = null;
        TexturesManager.SetImageDefaultAvatar(imgAvatar, () => imgAvatar.Alpha = 1);
        imgMale.SetActive(false);
        imgFemale.SetActive(false);
        ProfileAvatars.ShowLoading(trfIconLoadingHolder, false);
    }

    public void SetData(UserProfileInfoModel model)
    {
        var data = model.data ?? new();
        txtName.Text = string.IsNullOrEmpty(data.nickname) ? FriendRows.NameOfNameless : CommonValidationText.Truncate(data.nickname, NameLength);
        txtIntroduction.Text = data.introduction;
        imgMale.SetActive(data.gender);
        imgFemale.SetActive(!data.gender);
        shown = model;
        // The layout keeps the picture square at the holder's size; the size is noted for the log.
        Tween.Delay(AvatarDelaySeconds, () => DLog.Log($"Size Of Avatar Holder {rtfImgAvatarHolder.Rect.Size}"));
        ProfileAvatars.Fetch(imgAvatar, data.avatar, trfIconLoadingHolder, FadeSeconds, isWanted: () => shown == model);
    }
}
