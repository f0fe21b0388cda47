/*
 * Builds two screens of the older profile as scene trees: the window with a player's card, horse
 * and leaderboard, and the popup that edits the introduction, horse and gender. Each builder first
 * makes its widgets as locals, then arranges them, and last attaches a controller whose fields
 * point at those same widgets. What is set here is layout, starting state and button wiring; the
 * attached controllers get the widgets to fill. Window also hands Row to the leaderboard list as
 * the maker of its lines.
 */
using Morva.Content.Horses;
using Morva.Content.Shell;
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The profile window from before the tabbed one, and its edit popup.</summary>
internal static class OlderProfileLayout
{
    private const float RowHeight = 88;
    private const float ProfileWidth = 500;
    private const float RankingWidth = 620;

    /// <summary>The top of the window's cards and of its left bar, below the header.</summary>
    private const float Top = BelowTopBar + 80 + GapL;

    /// <summary>
    /// Two components share the widgets made here. UserProfileInfoHandle, placed on the content
    /// row, gets those that show the player, and UserProfileWindow gets that handle plus the horse
    /// view, the spinner and the left bar.
    /// </summary>
    public static SceneObject Window()
    {
        var avatar = Kit.Avatar(168);
        var image = avatar.Picture.Owner.Add(new LoadOnlineImageToCanvas());
        var name = Kit.Title().Plain().OneLine().Named("OlderProfileName");
        var male = Kit.Picture(Emblems.Disc(Icons.Sire, Sire), 48).Named("Male");
        var female = Kit.Picture(Emblems.Disc(Icons.Dam, Dam), 48).Named("Female");
        var introduction = Kit.Body().Plain().Named("OlderIntroduction");
        introduction.Alignment = Anchor.TopLeft;
        var edit = Kit.GreenButton("UP_EDIT_PROFILE", Icons.Edit).Named("EditProfile");
        var friends = Kit.Button("UP_FRIEND_LIST", Icons.Friends).Until(SceneNameType.UserFriend).Named("FriendList");
        var horse = HorseViews.Profile(560, 360);
        var summary = ProfileHorseLayout.Summary();
        var board = Ui.Column().Gap(GapS).Named("OlderLeaderboard");
        // Row is passed as a method and not called, so the list can make a fresh line for an
        // entry. The content it fills is the same column that the component sits on.
        var leaders = board.Add(new ListLeaderBoards { content = board, itemLeaderBoardsUI = Row });
        var waiting = Kit.Spinner().Owner.At(Anchor.Center).Hidden();

        var profile = Kit.Card(
            Ui.Row(avatar.Owner, Ui.Column(name, Ui.Row(male, female).Gap(GapS)).Gap(GapS).Grow()).Gap(GapL),
            Kit.Section("UP_INTRODUCTION", Icons.Edit),
            Kit.Well(introduction).Pad(GapL).Height(220),
            Ui.Column(edit, friends).Gap(Gap)).Width(ProfileWidth);
        var middle = Ui.Column(Kit.Card(horse.Owner), summary.Owner).Gap(GapL);
        var ranking = Kit.Card(Kit.Section("UP_LEADERBOARD", Icons.Trophy), Kit.Scroll(board).Owner.Height(560)).Width(RankingWidth);
        var gacha = Kit.TileButton("MENU_GACHA", Icons.Gacha).Until(ScreenIds.GachaSelectModePopup);
        var (left, _) = Bars.Left(gacha);
        left.Owner.At(Anchor.TopLeft, Margin, Top);
        // The left inset adds one tile width and a gap to the margin, so the cards begin to the
        // right of the gacha tile. Bar and cards both start at Top, which keeps their upper edges
        // level.
        var content = Ui.Row(profile, middle, ranking).Gap(GapL).Align(Anchor.TopLeft)
            .Fill(Margin + Kit.TileWidth + GapL, Top, Margin, Margin);
        var view = content.Add(new UserProfileInfoHandle
        {
            m_imageAvatar = image,
            m_textName = name,
            m_textIntroduction = introduction,
            m_leaderBoards = leaders,
            m_UserHorseInfo = summary,
            m_imageMale = male.Owner,
            m_imageFemale = female.Owner,
            btnEditProfile = edit,
            btnFriendList = friends,
        });
        // The spinner follows the content and the left bar, so it draws over them once shown.
        var window = Kit.Screen("UserProfileWindow", Kit.Header("UP_TAB_PROFILE", Kit.LeaveButton()), content, left, waiting, Bars.Top());
        var controller = window.With(new UserProfileWindow
        {
            userProfileInfoHandle = view,
            m_horse = horse.Owner,
            waittingPopup = waiting,
            m_uiLeftBarHandle = left,
        });
        gacha.OnClick(() => MenuRoutes.OpenGacha(controller.Require<UserProfileWindow>()));
        // Naming a method of the window runs Require at once, so this line and the next must come
        // after With has attached the window. The gacha handler above looks it up only when
        // clicked.
        edit.OnClick(controller.Require<UserProfileWindow>().OnEditProfileBtn);
        friends.OnClick(controller.Require<UserProfileWindow>().OnFriendList);
        return controller;
    }

    public static SceneObject EditPopup()
    {
        var avatar = Kit.Avatar(140);
        var image = avatar.Picture.Owner.Add(new LoadOnlineImageToCanvas());
        var title = Kit.Strong().OneLine().Named("CommentTitle");
        var field = Kit.Field("OlderIntroduction", "UP_INTRODUCTION_HINT");
        field.Multiline = true;
        field.CharacterLimit = 500;
        field.Label.Alignment = Anchor.TopLeft;
        // A field may come without a placeholder, hence the test. The hint is set to wrap from the
        // top left without a line limit, to sit where the multiline text will start.
        if (field.Placeholder is { } hint)
        {
            (hint.Alignment, hint.Wrap, hint.MaxLines) = (Anchor.TopLeft, true, int.MaxValue);
        }

        field.Owner.Height(240);
        var horses = Kit.Dropdown("OlderProfileHorse");
        var (male, female) = (Kit.Segment("UP_MALE", Icons.Sire), Kit.Segment("UP_FEMALE", Icons.Dam));
        var genders = Ui.Row(male.Owner, female.Owner).Gap(Gap);
        Kit.OneOf(genders, male, female);
        var (update, back) = (Kit.PrimaryButton("UP_UPDATE").Named("Update"), Kit.Button("POPUP_CANCEL").Named("Back"));
        // The null stands where a close button would be passed, so the way out that this dialog
        // offers is the back button.
        var dialog = Kit.Dialog(
            900,
            "UP_EDIT_PROFILE",
            null,
            Ui.Row(avatar.Owner, Ui.Column(Kit.Section("PROFILE_HORSE", Icons.Star), horses).Gap(GapS).Grow()).Gap(GapL),
            genders,
            title,
            field.Owner,
            Kit.Actions(back, update));
        // The field is named here so that the card can rise clear of the keyboard while the
        // introduction is typed.
        var popup = dialog.CardLiftedOverKeyboard(field).With(new EditUserInfoPopup
        {
            m_imageAvatar = image,
            m_textIntroduction = field,
            m_dropdownUserProfileHandle = new DropdownUserProfileHandle
            {
                dropdownDelegateHorse = new DropdownUserProfileCollection { dropdownHandle = horses },
            },
            m_titleComment = title,
            m_buttonUpdate = update,
            m_buttonBack = back,
        });
        var editor = popup.Require<EditUserInfoPopup>();
        // The radio handle needs the finished EditUserInfoPopup, so it is bound last, after With
        // has attached the popup.
        new GenderRadioHandle { m_radioMale = male, m_radioFemale = female, m_editUserInfoPopup = editor }.Bind();
        return popup;
    }

    private static ItemLeaderBoardsUIHandle Row()
    {
        var avatar = Kit.Avatar(64);
        var image = avatar.Picture.Owner.Add(new LoadOnlineImageToCanvas());
        var cup = Kit.Icon(Icons.Trophy, 40, Muted);
        var place = Kit.Strong().Centered().OneLine().Width(48);
        var name = Kit.Strong().Plain().OneLine().Grow();
        var points = Kit.Strong().Right().OneLine();
        var border = Ui.Image(Surfaces.CardSelected).PassThrough().Fill().Hidden();
        // The name grows and so pushes the points and their coin to the right edge, while the
        // fixed width of the place keeps one-digit and two-digit ranks from shifting the names.
        var row = Ui.Row(cup, place, avatar.Owner, name, points, Kit.Picture(Emblems.Fgp, 36)).Gap(Gap).Pad(Gap, 0).Align(Anchor.Center)
            .Height(RowHeight).Background(Surfaces.Tile);
        row.Holding(border);
        // The own row's frame lies under its place, picture, name and points, not over them.
        border.Owner.SetAsFirstSibling();
        return row.Add(new ItemLeaderBoardsUIHandle
        {
            m_imageAvatar = image,
            m_textUserName = name,
            m_textRewardAmount = points,
            m_textPosition = place,
            m_imageCup = cup,
            m_BorderBackground = border.Owner,
        });
    }
}
