/*
 * Drives the older friends window against scripted HTTP replies and checks that its rows follow
 * the search text. A test sets the rig's reply function before adding the window, since the window
 * asks for its first list once it is in the scene. It then types into the search field, lets the
 * rig settle, and reads back the visible rows through Shown. The reply picks its player ids from
 * the name in the request's URL, so the rows reveal which query was answered.
 */
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

public sealed class OlderFriendScreenTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_keystroke_lists_its_own_players_and_an_empty_answer_empties_the_rows()
    {
        var asked = new List<string>();
        _rig.Reply = request =>
        {
            // A URL without "name=" splits into one piece, so the name falls back to "", which
            // stands for the unfiltered list.
            var name = Uri.UnescapeDataString($"{request.Url}".Split("name=").ElementAtOrDefault(1)?.Split('&')[0] ?? "");
            if ($"{request.Url}".Contains("not-friend"))
                asked.Add(name);
            int[] ids = name switch { "" => [1, 2, 3], "a" => [7], _ => [] };
            return new HttpReply(200, Json.Write(new
            {
                status = 200,
                data = new { content = ids.Select(id => new { id, first_name = id == 7 ? "Ann" : "", last_name = "Lee", status = 0 }).ToArray() },
            }));
        };
        var window = OlderFriendsLayout.Window();
        Scenes.Add(Ui.Canvas("Older", 0, window));
        _rig.Settle();
        var tab = window.GetInChildren<TabInfoYourFriend>()!;
        // An empty first name is replaced by the id text even though the last name is "Lee"; id 7
        // has both names and reads "Ann Lee".
        Assert.Equal(["Quorvanta id: 1", "Quorvanta id: 2", "Quorvanta id: 3"], Shown(tab));

        tab.ipfSearch.Text = "a";
        _rig.Settle();
        Assert.Equal(["Ann Lee"], Shown(tab));

        tab.ipfSearch.Text = "ab";
        _rig.Settle();
        Assert.Empty(Shown(tab));
        // Skipping the leading empty names drops the opening, unfiltered requests. What remains
        // must be one request for each text typed, in order.
        Assert.Equal(["a", "ab"], asked.SkipWhile(name => name == ""));
    }

    [Fact]
    public void A_late_answer_to_an_earlier_query_leaves_the_newer_list_alone()
    {
        _rig.Reply = request =>
        {
            var name = Uri.UnescapeDataString($"{request.Url}".Split("name=").ElementAtOrDefault(1)?.Split('&')[0] ?? "");
            int[] ids = name switch { "" => [1, 2], "a" => [7], _ => [8] };
            return new HttpReply(200, Json.Write(new
            {
                status = 200,
                data = new { content = ids.Select(id => new { id, first_name = "", last_name = "", status = 0 }).ToArray() },
            }))
            { Latency = name == "a" ? 2 : 0 };
        };
        var window = OlderFriendsLayout.Window();
        Scenes.Add(Ui.Canvas("Older", 0, window));
        _rig.Settle();
        var tab = window.GetInChildren<TabInfoYourFriend>()!;

        tab.ipfSearch.Text = "a";
        // Both texts are set before the rig settles, and the reply for "a" is held back by a
        // latency of 2, so it arrives after the one for "ab". Row 8 must survive it.
        tab.ipfSearch.Text = "ab";
        _rig.Settle();
        Assert.Equal(["Quorvanta id: 8"], Shown(tab));

        // A closed search lists everyone again, even when the search it replaced answers after it.
        tab.ipfSearch.Text = "a";
        tab.btnCloseSearch.Clicked.Invoke();
        _rig.Settle();
        Assert.Equal(["Quorvanta id: 1", "Quorvanta id: 2"], Shown(tab));
        Assert.False(tab.waittingPopup.ActiveSelf);
    }

    /// <summary>
    /// Rows are sorted by their callback's index, so the result is list order whatever order the
    /// scene returns them in. A row without a FriendIndexCallback would throw here.
    /// </summary>
    private static string[] Shown(FriendTab tab) =>
        [.. tab.Owner.GetAllInChildren<FriendInfoLineUIHandle>().OrderBy(row => row.Owner.Get<FriendIndexCallback>()!.Index).Select(row => row.txtName.Text)];
}
