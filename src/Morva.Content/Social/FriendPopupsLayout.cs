/*
 * Lays out two dialogs, another player's profile and the invitation with its link. The profile
 * joins the column from About with a horse panel built elsewhere. About is public because the
 * older full-screen profile uses the same column, so a change to it shows in both places.
 */
using Morva.Content.Horses;
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>Another player's profile, and the invitation to the game.</summary>
internal static class FriendPopupsLayout
{
    private const float AvatarSize = 200;

    public static SceneObject Profile()
    {
        // Both calls return a pair: the object to place in the layout, and the handler that the
        // popup's controller must be given.
        var (about, info) = About();
        var (horse, panel) = ProfileHorseLayout.Friend();
        var close = Kit.CloseButton();
        var dialog = Kit.Dialog(1400, "UP_FRIEND_PROFILE", close, Ui.Row(about, horse).Gap(GapXl).Align(Anchor.TopLeft));
        return dialog.With(new UserFriendProfilePopup
        {
            btnClose = close,
            myUserFriendInfoUIHandler = info,
            myUserFriendHorseInfoUIHandler = panel,
        });
    }

    /// <summary>The other player's picture, name, gender mark and introduction.</summary>
    public static (SceneObject Column, MyUserFriendInfoUIHandler Info) About()
    {
        var (avatar, picture, loading) = ProfileArt.Avatar(AvatarSize);
        var name = Kit.Title().Plain().OneLine().Named("FriendName");
        // Both marks are built and neither is hidden here; the handler gets the object of each,
        // not the picture.
        var male = Kit.Picture(Emblems.Disc(Icons.Sire, Sire), 52).Named("Male");
        var female = Kit.Picture(Emblems.Disc(Icons.Dam, Dam), 52).Named("Female");
        var introduction = Kit.Body().Plain().Named("FriendIntroduction");
        introduction.Alignment = Anchor.TopLeft;
        // The fixed height of 300 and width of 560 keep the column the same size however long the
        // introduction is.
        var about = Ui.Column(
            Ui.Row(avatar).Align(Anchor.Center),
            Ui.Row(name, male, female).Gap(GapS).Align(Anchor.Center),
            Kit.Section("UP_INTRODUCTION", Icons.Edit),
            Kit.Well(introduction).Pad(GapL).Height(300)).Gap(Gap).Width(560);
        return (about, new MyUserFriendInfoUIHandler
        {
            txtName = name,
            txtIntroduction = introduction,
            imgMale = male.Owner,
            imgFemale = female.Owner,
            imgAvatar = picture,
            rtfImgAvatarHolder = avatar,
            trfIconLoadingHolder = loading,
        });
    }

    public static SceneObject Invite()
    {
        // Made without a text key, as the link is not a fixed text; the controller holds the
        // label.
        var link = Kit.Strong().Plain().OneLine().Named("InviteLink");
        var copy = Kit.PrimaryButton("UP_COPY_LINK", Icons.Link).Named("CopyLink");
        var close = Kit.CloseButton();
        var dialog = Kit.Dialog(
            900,
            "UP_INVITE_TITLE",
            close,
            Kit.Illustration(Emblems.Disc(Icons.Friends, Positive), 140),
            Kit.Body("UP_INVITE_TEXT").Centered(),
            Kit.Well(link).Pad(GapL, Gap),
            Kit.Actions(copy));
        // The main panel is taken by position, so this counts on Kit.Dialog making it the first
        // child. If another child came before it, the controller would be given the wrong object
        // without any error.
        return dialog.With(new InviteToPlayPopupController
        {
            txtLink = link,
            btnClose = close,
            btnCopy = copy,
            mainPanel = dialog.Children[0],
        });
    }
}
