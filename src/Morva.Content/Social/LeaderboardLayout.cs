/*
 * Lays out the leaderboard as a card with a scrolling list and, under a divider, one fixed row for
 * the player. Both kinds of row come from Row, so they look alike and have the same handler. The
 * row backgrounds are made once and shared by all rows.
 */
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The FGP leaderboard: the best players, and a fixed row with the player's own place.</summary>
internal static class LeaderboardLayout
{
    /// <summary>
    /// Used for the list's cells, the rows and the fixed row alike; they have to agree for the
    /// lines to meet without gaps.
    /// </summary>
    private const float RowHeight = 104;

    private static readonly Color Silver = Color.Hex(0xA9B4BC);
    private static readonly Color Bronze = Color.Hex(0xC07A3E);

    /// <summary>
    /// Gold, silver and bronze in that order, then the plain tile; the handler gets the array as it
    /// is, so the order matters. Static fields are initialised from top to bottom, so Silver and
    /// Bronze must stay above this one, or their edges would be drawn in a default colour.
    /// </summary>
    private static readonly Sprite[] Backgrounds =
        [Tinted(GoldLight.Lighten(0.55f), Gold), Tinted(Color.Hex(0xEEF2F4), Silver), Tinted(Color.Hex(0xF7E6D6), Bronze), Surfaces.Tile];

    private const float CupSize = 52;

    public static LeaderBoardBoardController Board()
    {
        var list = Kit.ItemList(new MyLeaderBoardScrollView { Template = () => Row().Owner, CellSize = RowHeight }).Named("Leaderboard");
        var own = Row(withAvatar: true);
        var card = Kit.Card(
            Kit.Section("UP_LEADERBOARD", Icons.Trophy),
            list.Owner.Grow(),
            Kit.Divider(),
            Kit.Caption("UP_YOUR_PLACE").Bold().OneLine(),
            own.Owner.Height(RowHeight).Named("OwnPlace"));
        return card.Named("LeaderboardBoard").Add(new LeaderBoardBoardController { myLeaderBoardScrollView = list, userRankUI = own });
    }

    /// <summary>
    /// Without the avatar only the handler's imgAvatar is null; the picture itself stays in the
    /// row.
    /// </summary>
    private static LineLeaderBoardElementUIHandler Row(bool withAvatar = true)
    {
        // The cup takes the pale tint of its place, so it stands on a dark disc.
        var cup = Kit.Icon(Icons.Crown, 36, Muted);
        // A corner radius of 26 on a square of 52 makes a circle. The disc comes before the cup so
        // that it lies behind it.
        var cupDisc = Ui.Box(Ui.Image(Sprite.RoundedBox(CupSize / 2), GreenDeep).PassThrough().Fill(), cup.Owner.At(Anchor.Center)).Size(CupSize);
        var place = Kit.Heading().Centered().OneLine().Named("Place");
        var (avatar, picture, loading) = ProfileArt.Avatar(76);
        var name = Kit.Strong().Plain().OneLine().Grow().Named("Name");
        name.Overflow = TextOverflow.Truncate;
        var points = Kit.Strong().Tinted(Fgp.Darken(0.2f)).Right().OneLine().Named("Points");
        var row = Ui.Row(Ui.Column(cupDisc, place).Align(Anchor.Center).Width(64), avatar, name, points)
            .Gap(Gap).Pad(Gap, 0, GapL, 0).Align(Anchor.Center).Height(RowHeight).Background(Surfaces.Tile);
        // Require finds the Image that Background put on the row, so Background has to be called
        // first.
        return row.Add(new LineLeaderBoardElementUIHandler
        {
            BGboardRank = Backgrounds,
            background = row.Require<Image>(),
            txtUserName = name,
            txtRewardAmount = points,
            txtPosition = place,
            imgAvatar = withAvatar ? picture : null,
            imgCup = cup,
            trfIconLoadingHolder = loading,
        });
    }

    /// <summary>
    /// Draws in layers: the shadow lowest, then a fill between white and the tint, and the edge
    /// last so that the fill does not cover it.
    /// </summary>
    private static Sprite Tinted(Color fill, Color edge) => Surfaces.Sliced(ButtonRadius + 4, 12, (canvas, box) =>
    {
        canvas.Shadow(box, ButtonRadius, 3, 0.14f);
        canvas.FillBox(box, ButtonRadius, Color.White, fill);
        canvas.EdgeBox(box, ButtonRadius, 3, edge);
    });
}
