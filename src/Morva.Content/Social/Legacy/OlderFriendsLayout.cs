/*
 * Lays out the older friend screens: a window with two lists, a profile screen and a gift dialog.
 * Tab and Row build both lists from one flag, which picks the controller types and leaves the
 * widgets nearly the same. The profile screen borrows its column and horse panel from the newer
 * layouts. The controllers receive references to widgets made beforehand, along with the sprites
 * for selected and normal tabs.
 */
using Morva.Content.Horses;
using Morva.Content.Shell;
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The friend screen from before the user-info window's tabs.</summary>
internal static class OlderFriendsLayout
{
    /// <summary>
    /// The list's cell height and the tile's height; the two must be equal for the lines to fit.
    /// </summary>
    private const float RowHeight = 112;

    public static SceneObject Window()
    {
        // The flag decides the concrete type behind FriendTab, and the casts below rely on it.
        // Swapping the flags would make them throw when the window is built.
        var (players, playersTab) = Tab(isPlayers: true);
        var (requests, requestsTab) = Tab(isPlayers: false);
        var playersButton = ProfileArt.Tab("UP_TAB_PLAYERS", Icons.Search).Width(340);
        var requestsButton = ProfileArt.Tab("UP_TAB_FRIENDS", Icons.Friends).Width(340);
        var header = Kit.Header("UP_FRIEND_LIST", Kit.LeaveButton(), playersButton.Owner, requestsButton.Owner);
        // Both cards fill the same area and come hidden from Tab, so the window starts with
        // neither on show. The top inset leaves room for the top bar and the header.
        var boards = Ui.Box(players, requests).Fill(Margin, BelowTopBar + 80 + GapL, Margin, Margin);
        var window = Kit.Screen("FriendListWindow", header, boards, Bars.Top());
        return window.With(new FriendListWindow
        {
            tabInfoYourFriend = (TabInfoYourFriend)playersTab,
            tabInfoFriendRequest = (TabInfoFriendRequest)requestsTab,
            btnYourFriend = playersButton,
            btnFriendRequest = requestsButton,
            sprActive = ProfileArt.TabSelected,
            sprInactive = ProfileArt.TabNormal,
            m_uiLeftBarHandle = null,
        });
    }

    /// <summary>A friend's profile and horse as a screen of its own.</summary>
    public static SceneObject Profile()
    {
        // About returns a bare column; it is wrapped in a card below because no dialog gives it a
        // ground here.
        var (about, info) = FriendPopupsLayout.About();
        var (horse, panel) = ProfileHorseLayout.Friend();
        var header = Kit.Header("UP_FRIEND_PROFILE", Kit.LeaveButton());
        var content = Ui.Row(Kit.Card(about), horse).Gap(GapXl).Align(Anchor.Top)
            .Fill(Margin, BelowTopBar + 80 + GapL, Margin, Margin);
        return Kit.Screen("FriendProfileWindow", header, content, Bars.Top())
            .With(new FriendProfileWindow { myUserFriendInfoUIHandler = info, myUserFriendHorseInfoUIHandler = panel });
    }

    /// <summary>What could be given to a friend: a page of points and a page of items, and a Send that the game keeps shut.</summary>
    public static SceneObject Gift()
    {
        var pointsTab = ProfileArt.Tab("UP_GIFT_POINTS", Icons.Coins).Width(300);
        var itemsTab = ProfileArt.Tab("UP_GIFT_ITEMS", Icons.Gift).Width(300);
        var coins = Ui.Row(Coin(Emblems.Fgp, "FGP"), Coin(Emblems.Rgp, "RGP"), Coin(Emblems.Wgp, "WGP")).Gap(GapXl).Align(Anchor.Center);
        var points = Ui.Column(coins, Kit.Caption("UP_GIFT_POINTS_HINT").Centered()).Gap(GapL).Align(Anchor.Center).Named("GiftPoints");
        var items = Kit.Empty(Icons.Gift, "UP_GIFT_NO_ITEMS", "UP_GIFT_NO_ITEMS_HINT").Named("GiftItems");
        // Both pages lie in one box of fixed height, so the dialog keeps its size whichever of
        // them is shown.
        var pages = Ui.Box(points.Fill(), items.At(Anchor.Center)).Height(300);
        var back = Kit.Button("POPUP_CANCEL", Icons.Back).Named("Back");
        var send = Kit.PrimaryButton("UP_GIFT_SEND", Icons.Gift).Named("Send");
        send.Interactable = false;
        var close = Kit.CloseButton();
        var dialog = Kit.Dialog(1000, "UP_GIFT_TITLE", close,
            Ui.Row(pointsTab.Owner, itemsTab.Owner).Gap(Gap).Align(Anchor.Center), Kit.Well(pages).Pad(GapL),
            Kit.Caption("UP_GIFT_CLOSED").Centered(), Kit.Actions(back, send));
        // The popup is looked up at the click and not now, because it is attached only by the next
        // statement. The close button is wired here since the controller is given no field for it.
        close.OnClick(() => dialog.Require<SendGiftFriendPopup>().UI_Close());
        // The pages and their buttons are matched by position, points first and items second; a
        // new tab has to be added to both arrays at the same place.
        return dialog.With(new SendGiftFriendPopup
        {
            tabs = [points, items],
            tabButtons = [pointsTab, itemsTab],
            btnBack = back,
            btnSend = send,
            sprActive = ProfileArt.TabSelected,
            sprInactive = ProfileArt.TabNormal,
        });
    }

    private static SceneObject Coin(Sprite coin, string name)
    {
        // The name is set as plain text rather than passed as a text key, so the label shows the
        // coin's letters as given.
        var label = Kit.Strong().Plain().OneLine();
        label.Text = name;
        return Ui.Column(Kit.Picture(coin, 96).Owner, label).Gap(GapS).Align(Anchor.Center);
    }

    /// <summary>
    /// Builds one list page with its search bar and attaches the matching controller. Returns the
    /// card for the layout and the controller for the window, which needs both.
    /// </summary>
    private static (SceneObject Card, FriendTab Tab) Tab(bool isPlayers)
    {
        // The list gets a function that builds a row, and the flag is captured in it, so lines
        // made later still belong to the right list.
        var list = Kit.List(() => Row(isPlayers), RowHeight).Named(isPlayers ? "OlderPlayers" : "OlderRequests");
        var search = Kit.Field("OlderSearch", "UP_SEARCH_HINT", Icons.Search);
        var find = Kit.GreenButton("UP_SEARCH").Named("OlderFind");
        // Starts hidden, like the spinner below; the controller is given both and can show them.
        var close = Kit.Button("POPUP_CANCEL", Icons.Close).Named("CloseSearch").Hidden();
        var invite = Kit.Button("UP_INVITE", Icons.Share).Named("OlderInvite");
        var waiting = Kit.Spinner().Owner.At(Anchor.Center).Hidden();
        // The spinner shares the box with the list and follows it, so it lies over the middle of
        // the lines. The card is lifted for the search field, which would otherwise risk being
        // covered by the on-screen keyboard.
        var card = Kit.Card(Ui.Row(search.Owner.Grow(), find, close, invite).Gap(Gap), Ui.Box(list.Owner.Fill(), waiting).Grow()).Fill()
            .LiftedOverKeyboard(search);
        // The two controllers take the same widgets but are filled separately. The declared type
        // is needed: the branches have different types, and var would give the compiler no common
        // one.
        FriendTab tab = isPlayers
            ? new TabInfoYourFriend
            {
                loopVerticalScrollRect = list,
                waittingPopup = waiting,
                ipfSearch = search,
                btnSearch = find,
                btnCloseSearch = close,
                btnInvite = invite,
            }
            : new TabInfoFriendRequest
            {
                loopVerticalScrollRect = list,
                waittingPopup = waiting,
                ipfSearch = search,
                btnSearch = find,
                btnCloseSearch = close,
                btnInvite = invite,
            };
        // Adding returns the controller, and its Owner leads back to the card, which is then
        // hidden.
        return (card.Add(tab).Owner.Hidden(), tab);
    }

    /// <summary>
    /// Builds one line with the buttons for both lists; only the overlay is hidden here. The
    /// handler learns from two opposite flags which list it is in.
    /// </summary>
    private static SceneObject Row(bool isPlayers)
    {
        var avatar = Kit.Avatar(84);
        // The loader is placed on the avatar picture's own object, and the handler is given this
        // loader instead of the picture.
        var image = avatar.Picture.Owner.Add(new LoadOnlineImageToCanvas { fadeIn = false });
        var name = Kit.Heading().Plain().OneLine().Grow().Named("Name");
        var add = Kit.GreenButton("UP_ADD_FRIEND", Icons.Plus).Named("AddFriend");
        var gift = Kit.Button("UP_GIFT", Icons.Gift).Named("Gift");
        var delete = Kit.DangerButton("UP_REMOVE", Icons.Trash).Named("Remove");
        var accept = Kit.PrimaryButton("UP_ACCEPT", Icons.Check).Named("Accept");
        var profile = Kit.Button("UP_PROFILE", Icons.User).Named("Profile");
        var requested = Kit.Chip("UP_REQUESTED", Muted, Icons.Clock).Named("Requested");
        var overlay = Ui.Image(Surfaces.CardSelected).PassThrough().Fill().Hidden();
        // The overlay comes first, so that it lies under the row's name, label and buttons rather than over them.
        var tile = Ui.Row(overlay.Owner, avatar.Owner, name, requested.Owner, add, accept, gift, delete, profile).Gap(Gap).Pad(Gap, 0, GapL, 0)
            .Align(Anchor.Center).Height(RowHeight).Background(Surfaces.Tile);
        // Background and height are already set on the tile, and the handler is added to that same
        // object.
        var row = tile.Add(new FriendInfoLineUIHandle
        {
            isUIYourFriend = isPlayers,
            isUIFriendRequest = !isPlayers,
            txtName = name,
            imgAvatar = image,
            btnAdd = add,
            btnGift = gift,
            btnDelete = delete,
            btnAccept = accept,
            btnProfile = profile,
            txtRequested = requested.Owner,
            goOverlay = overlay.Owner,
        });
        // The callback must suit the list's kind, and it refers to the handler, so it can only be
        // made after it. Both sit on the tile, whose object is what the list gets back as the row.
        FriendIndexCallback callback = isPlayers ? new UserFriendIndexCallback { RecordHandle = row } : new UserFriendRequestIndexCallback { RecordHandle = row };
        return tile.Add(callback).Owner;
    }
}
