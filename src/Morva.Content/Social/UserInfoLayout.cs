/*
 * Builds the user-info window: a row of four tabs, the player's own profile and the friends board
 * sharing one area, and the leaderboard docked on the right. Window creates the boards first, lays
 * them out with the tabs and top bar, then passes them all to one NewUserProfileWindowController.
 * The own profile starts visible while friends and leaderboard start hidden. OwnProfile assembles
 * the profile card next to the horse panel and returns the controller that the window embeds.
 */
using Morva.Content.Horses;
using Morva.Content.Shell;
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The user-info window: four tabs over the boards, and the leaderboard beside them.</summary>
internal static class UserInfoLayout
{
    public const float BoardsWidth = 1240;
    public const float LeaderboardWidth = 580;
    public const float TabsHeight = 88;

    private const float AvatarSize = 168;
    private const float IntroductionHeight = 330;

    public static SceneObject Window()
    {
        var top = Bars.Top();
        // Later lines pick these tabs by index, so their order is fixed. The controller's names
        // differ from the captions: the players tab is its btnListFriendBoardTab, and the friends
        // tab its btnListFriendRequestBoardTab.
        Button[] tabs =
        [
            ProfileArt.Tab("UP_TAB_PROFILE", Icons.User), ProfileArt.Tab("UP_TAB_PLAYERS", Icons.Search),
            ProfileArt.Tab("UP_TAB_FRIENDS", Icons.Friends), ProfileArt.Tab("UP_TAB_LEADERBOARD", Icons.Trophy),
        ];
        // One badge with two users: it hangs hidden on the friends tab, and the friends board
        // receives the same object.
        var badge = Kit.Badge();
        tabs[2].Holding(badge.Owner.Hidden());
        var tabRow = Ui.Row(tabs.Select(tab => tab.Owner)).Gap(Gap).Width(BoardsWidth).Height(TabsHeight).At(Anchor.TopLeft, Margin, BelowTopBar);

        var ownProfile = OwnProfile();
        var leaderboard = LeaderboardLayout.Board();
        var friends = FriendLayouts.Host(badge);
        // Both boards fill the same area, so only one should be visible at a time. The right inset
        // keeps the leaderboard's 580 and a gap free even while the leaderboard is hidden.
        var boards = Ui.Box(ownProfile.Owner, friends.Owner.Hidden())
            .Fill(Margin, BelowTopBar + TabsHeight + GapL, Margin + LeaderboardWidth + GapL, Margin);
        // Later children lie over earlier ones, so the top bar comes last and stays above the
        // boards and the leaderboard.
        var window = Kit.Screen(
            "NewUserProfileWindow",
            boards,
            tabRow,
            Ui.Box(leaderboard.Owner.Dock(Edge.Right, LeaderboardWidth).Hidden()).Fill(Margin, BelowTopBar, Margin, Margin),
            top);
        // Names the three text inputs that the on-screen keyboard could cover. It reads them from
        // the finished boards, so it must follow their creation; a new input on this window
        // belongs in the list.
        window.LiftedOverKeyboard(ownProfile.myProfileUIHandle.myUserProfileUIHandler.ipfIntroduction,
            friends.listFriendBoard.ipfSearch, friends.listFriendRequestBoard.ipfSearch);
        var controller = new NewUserProfileWindowController
        {
            myProfileBoardController = ownProfile,
            friendBoardController = friends,
            leaderBoardBoardController = leaderboard,
            uITopBarHandle = top,
            btnMyProfileBoardTab = tabs[0],
            btnListFriendBoardTab = tabs[1],
            btnListFriendRequestBoardTab = tabs[2],
            btnListLeaderBoardTab = tabs[3],
            sprSelectedTab = ProfileArt.TabSelected,
            sprNormalTab = ProfileArt.TabNormal,
            sprDefaultAvatar = Emblems.Avatar,
        };
        return window.With(controller);
    }

    private static MyProfileBoardController OwnProfile()
    {
        var (avatar, picture, loading) = ProfileArt.Avatar(AvatarSize);
        var name = Kit.Display().Plain().OneLine().Named("ProfileName");
        var gender = Kit.Picture(null, 56).Named("Gender");
        // The field is set up for long text: several lines, wrapped, starting at the top left, and
        // 500 characters at most.
        var field = Kit.Field("Introduction", "UP_INTRODUCTION_HINT");
        field.Multiline = true;
        field.CharacterLimit = 500;
        field.Label.Wrap = true;
        field.Label.Alignment = Anchor.TopLeft;
        // A field may come without a placeholder. When there is one, it gets the same wrapping and
        // corner as the text, and its line limit is lifted so a long hint isn't cut.
        if (field.Placeholder is { } hint)
        {
            (hint.Alignment, hint.Wrap, hint.MaxLines) = (Anchor.TopLeft, true, int.MaxValue);
        }

        // A plain label laid inside the field with its own insets. The handler gets both, the
        // field for editing and this label as a second place for the introduction's text.
        var mirror = Kit.Body().Plain().Named("IntroductionText");
        mirror.Alignment = Anchor.TopLeft;
        field.Owner.Height(IntroductionHeight).Holding(mirror.Owner.Fill(GapL, GapS, GapL, GapS));
        var edit = Kit.GreenButton("UP_EDIT", Icons.Edit).Named("EditIntroduction");
        var card = Kit.Button("UP_PROFILE_CARD", Icons.User).Until(ScreenIds.UserProfileWindow).Named("ProfileCard");
        card.OnClick(FriendListWindow.ShowOwnProfile);

        var profile = Kit.Card(
            Kit.Section("UP_TAB_PROFILE", Icons.User),
            Ui.Row(avatar, Ui.Column(name, Ui.Row(gender, Kit.Caption("UP_PLAYER").OneLine()).Gap(GapS)).Gap(GapS).Grow())
                .Gap(GapL),
            Kit.Divider(),
            Kit.Section("UP_INTRODUCTION", Icons.Edit),
            field.Owner,
            Ui.Row(card, Ui.Spacer(), edit)).Width(600).Named("OwnProfile");
        // The horse side yields two things: the tree to place in the row and the handler that the
        // controller needs.
        var (horse, panel) = ProfileHorseLayout.Own();
        var board = Ui.Row(profile, horse).Gap(GapL).Align(Anchor.TopLeft).Named("MyProfileBoard");
        // The handlers nest to match the board's two halves, horse and profile. ipfBackground is
        // the image on the field's own object, and Require expects it to be there, so the field
        // must keep its background.
        return board.Add(new MyProfileBoardController
        {
            myProfileUIHandle = new MyProfileUIHandle
            {
                myUserHorseInfoUIHandler = panel,
                myUserProfileUIHandler = new MyUserProfileUIHandler
                {
                    textColor = [Ink, Ink],
                    spriteGender = ProfileArt.GenderMarks,
                    txtUserName = name,
                    imgUserGender = gender,
                    ipfIntroduction = field,
                    txtIpfIntroduction = mirror,
                    imgAvatar = picture,
                    rtfImgAvatarHolder = avatar,
                    ipfBackground = field.Owner.Require<Image>(),
                    btnUpdate = edit,
                    txtUpdate = edit.Caption,
                    trfIconLoadingHolder = loading,
                },
            },
        });
    }
}
