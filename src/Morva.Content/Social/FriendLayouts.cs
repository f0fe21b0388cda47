/*
 * Lays out the player board and the friend board and the host that holds them both. Board makes
 * the frame the two have in common and Row the common part of a line; the methods around them add
 * the buttons and the controller that differ. The lists receive a row factory rather than a row,
 * so lines are built when a list asks for them. Controllers are attached last, once the widgets
 * they refer to exist.
 */
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The two friend boards, their rows, and the host that switches between them.</summary>
internal static class FriendLayouts
{
    private const float RowHeight = 112;
    private const float ActionWidth = 200;

    /// <summary>
    /// The badge is made by the caller and lives outside this host; the controller is only given
    /// its object and its label.
    /// </summary>
    public static FriendBoardController Host(Chip badge)
    {
        var players = PlayerBoard();
        var friends = FriendBoard();
        // The boards lie in the same box and both start hidden, so neither shows until one is
        // switched on.
        var host = Ui.Box(players.Owner.Hidden(), friends.Owner.Hidden()).Fill().Named("FriendBoards");
        return host.Add(new FriendBoardController
        {
            listFriendBoard = players,
            listFriendRequestBoard = friends,
            goBubble = badge.Owner,
            txtCounter = badge.Label,
        });
    }

    private static ListFriendBoardController PlayerBoard()
    {
        // CellSize must match the height that Row gives the tile, or lines would overlap or leave
        // gaps; both use RowHeight.
        var list = Kit.ItemList(new MyListFriendScrollView { Template = () => PlayerRow().Owner, CellSize = RowHeight }).Named("Players");
        var (search, find, invite, empty, card) = Board(list.Owner, "UP_TAB_PLAYERS", Icons.Search, "UP_NO_PLAYERS", "UP_NO_PLAYERS_HINT");
        return card.Add(new ListFriendBoardController
        {
            ipfSearch = search,
            btnSearch = find,
            btnInvite = invite,
            scrollView = list,
            goEmpty = empty,
        });
    }

    /// <summary>
    /// The controller and list types speak of requests, while the tab, the icon and the empty text
    /// are those of the friends.
    /// </summary>
    private static ListFriendRequestBoardController FriendBoard()
    {
        var list = Kit.ItemList(new MyListFriendRequestScrollView { Template = () => FriendRow().Owner, CellSize = RowHeight }).Named("Friends");
        var (search, find, invite, empty, card) = Board(list.Owner, "UP_TAB_FRIENDS", Icons.Friends, "UP_NO_FRIENDS", "UP_NO_FRIENDS_HINT");
        return card.Add(new ListFriendRequestBoardController
        {
            ipfSearch = search,
            btnSearch = find,
            btnInvite = invite,
            scrollView = list,
            goEmpty = empty,
        });
    }

    /// <summary>
    /// Returns the parts instead of attaching a controller, because the two boards use different
    /// controller types with the same five fields.
    /// </summary>
    private static (TextField Search, Button Find, Button Invite, SceneObject Empty, SceneObject Card) Board(
        SceneObject list, string titleKey, Glyph icon, string emptyKey, string hintKey)
    {
        var search = Kit.Field("Search", "UP_SEARCH_HINT", Icons.Search);
        search.CharacterLimit = 20;
        var find = Kit.GreenButton("UP_SEARCH").Named("Find");
        var invite = Kit.Button("UP_INVITE", Icons.Share).Named("Invite");
        // Hidden at first. It shares the box with the list below, so it appears in the middle of
        // the list's area.
        var empty = Kit.Empty(icon, emptyKey, hintKey).At(Anchor.Center).Hidden();
        // The section title and the search field grow and push their buttons to the right edge;
        // the list takes the height that is left. The title key doubles as the card's name, which
        // tells the two boards apart.
        var card = Kit.Card(
            Ui.Row(Kit.Section(titleKey, icon).Grow(), invite).Gap(Gap),
            Ui.Row(search.Owner.Grow(), find).Gap(Gap),
            Ui.Box(list.Fill(), empty).Grow()).Fill().Named(titleKey);
        return (search, find, invite, empty, card);
    }

    /// <summary>
    /// Builds the buttons and chips for every state a player can be in, and hands each one to the
    /// handler. Apart from the gift button they are all ActionWidth wide, so replacing one with
    /// another does not shift the rest of the line.
    /// </summary>
    private static LineFriendElementUIHandler PlayerRow()
    {
        var (avatar, picture, name, profile, actions, tile) = Row();
        var add = Kit.GreenButton("UP_ADD_FRIEND", Icons.Plus).Named("AddFriend").Width(ActionWidth);
        var accept = Kit.PrimaryButton("UP_ACCEPT", Icons.Check).Named("Accept").Width(ActionWidth);
        var remove = Kit.DangerButton("UP_REMOVE", Icons.Trash).Named("Remove").Width(ActionWidth);
        // The gift button is the only action that starts hidden, and it has no fixed width.
        var gift = Kit.Button("UP_GIFT", Icons.Gift).Named("Gift").Hidden();
        var requested = Kit.Chip("UP_REQUESTED", Muted, Icons.Clock).Width(ActionWidth).Named("Requested");
        var accepted = Kit.Chip("UP_ACCEPTED", Positive, Icons.Check).Width(ActionWidth).Named("Accepted");
        // Row returns the actions box empty but already inside the tile, so filling it now
        // completes the line. The order here is the order on screen.
        actions.Holding(add, accept, remove, gift, requested.Owner, accepted.Owner);
        return tile.Add(new LineFriendElementUIHandler
        {
            txtName = name,
            imgAvatar = picture,
            btnAdd = add,
            btnRemove = remove,
            btnProfile = profile,
            btnGift = gift,
            btnAccept = accept,
            goRequested = requested.Owner,
            goAccepted = accepted.Owner,
            ink = Ink,
            muted = Muted,
        });
    }

    /// <summary>
    /// A shorter line than PlayerRow, without add, gift or the requested chip; the handler type is
    /// a different one too.
    /// </summary>
    private static LineFriendRequestElementUIHandler FriendRow()
    {
        var (avatar, picture, name, profile, actions, tile) = Row();
        var accept = Kit.PrimaryButton("UP_ACCEPT", Icons.Check).Named("Accept").Width(ActionWidth);
        var remove = Kit.DangerButton("UP_REMOVE", Icons.Trash).Named("Remove").Width(ActionWidth);
        var accepted = Kit.Chip("UP_ACCEPTED", Positive, Icons.Check).Width(ActionWidth).Named("Accepted");
        actions.Holding(accept, remove, accepted.Owner);
        return tile.Add(new LineFriendRequestElementUIHandler
        {
            txtName = name,
            imgAvatar = picture,
            btnRemove = remove,
            btnAccept = accept,
            btnProfile = profile,
            goAccepted = accepted.Owner,
            ink = Ink,
            muted = Muted,
        });
    }

    private static (SceneObject Avatar, Image Picture, Label Name, Button Profile, SceneObject Actions, SceneObject Tile) Row()
    {
        // The third value, the holder of the loading icon, is dropped because neither row handler
        // takes one.
        var (avatar, picture, _) = ProfileArt.Avatar(84);
        // The name grows to fill the free space, which keeps the actions and the profile button at
        // the right. A name too long for its one line is cut off rather than wrapped, as the
        // line's height is fixed.
        var name = Kit.Heading().Plain().OneLine().Grow().Named("Name");
        name.Overflow = TextOverflow.Truncate;
        var profile = Kit.Button("UP_PROFILE", Icons.User).Named("Profile");
        var actions = Ui.Row().Gap(Gap).Named("Actions");
        var tile = Ui.Row(avatar, name, actions, profile).Gap(GapL).Pad(Gap, 0, GapL, 0).Align(Anchor.Center).Height(RowHeight)
            .Background(Surfaces.Tile);
        return (avatar, picture, name, profile, actions, tile);
    }
}
