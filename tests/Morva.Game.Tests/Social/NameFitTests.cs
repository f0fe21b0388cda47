/*
 * Checks how three kinds of row (leaderboard, friend request, race notice) shorten text too wide
 * for its label. Each test mounts a layout on a canvas, gives a row its data, then runs two frames
 * before reading the label, because the cut is not made in the call that sets the text. The rig
 * supplies the frame loop and server replies, and is disposed after each test.
 */
using Morva.Content;
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Social;
using Morva.Game.Tests.Net;
using Morva.Game.Widgets;

namespace Morva.Game.Tests.Social;

/// <summary>A long name or title is cut to its box at the end of the frame and ends in dots, as each board counts them.</summary>
public sealed class NameFitTests : IDisposable
{
    private const string Long = "WWWWWWWWWWWWWWWW";

    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_leaderboard_name_keeps_what_showed_less_three_for_the_dots_and_a_missing_name_is_left_alone()
    {
        var board = LeaderboardLayout.Board();
        Scenes.Add(Ui.Canvas("Board", 0, board.Owner.Size(520, 600)));
        var row = board.userRankUI;

        row.SetData2UI(Entry(Long));
        var label = row.txtUserName;
        // Alpha and visible count must be read before the frames run: the label is still hidden
        // then, and the cut replaces the text that was counted.
        var hidden = label.Alpha;
        var shown = label.VisibleCharacters;
        _rig.Loop.RunFrames(2);

        Assert.Equal((0f, 1f), (hidden, label.Alpha));
        Assert.Equal(new string('W', shown - 3) + "...", label.Text);

        // The same row is reused, so this also shows that nothing of the earlier cut name remains.
        row.SetData2UI(Entry(""));
        _rig.Loop.RunFrames(2);
        Assert.Equal((LineLeaderBoardElementUIHandler.NameOfNameless, 1f), (label.Text, label.Alpha));
    }

    [Fact]
    public void A_friend_name_that_its_box_cuts_loses_its_last_four_characters_to_the_dots()
    {
        _rig.Reply = _ => new HttpReply(200, Json.Write(new
        {
            status = 200,
            message = "success",
            data = new { content = new[] { new { friend_user_id = 21, id = 21, nickname = Long, status = 2 } }, total_elements = 1, total_page = 1 },
        }));
        var host = FriendLayouts.Host(Kit.Badge());
        Scenes.Add(Ui.Canvas("Friends", 0, host.Owner.Size(900, 700)));
        host.Init();
        host.ShowBoard(FriendBoardController.EFriendTab.ListFriendRequestBoardTab);
        // The row exists only once the reply has filled the list, so the lookup below needs this
        // time to pass.
        _rig.Loop.RunFor(1);

        var row = host.Owner.GetInChildren<LineFriendRequestElementUIHandler>()!;
        // Narrowed before the update, so that the name is fitted to this width.
        row.txtName.Owner.Width(200);
        row.UpdateContent(new UserFriendData { friend_user_id = 21, nickname = Long, isFriend = true });
        _rig.Loop.RunFrames(2);

        Assert.Equal(new string('W', 14) + "...", row.txtName.Text);
        Assert.Equal(1f, row.txtName.Alpha);
    }

    [Fact]
    public void A_race_notice_title_that_its_box_cuts_keeps_what_showed_less_four_for_the_dots_and_its_tags()
    {
        var row = MailLayout.RaceRow();
        var list = Ui.Column();
        Scenes.Add(Ui.Canvas("Mail", 0, list, row.Owner.Size(900, 160)));
        row.title.Owner.Width(200);
        // The count covers letters only: were 10 showing, the opening tag, six letters and the
        // dots would be expected, without the closing tag.
        var title = $"<color=#2E7D32>{Long}</color>";
        row.ApplyData(new MailBoxData { code = "mbox_003", title = title, title_en = title }, list.Add(new ListView { contentHolder = list }));
        var shown = row.title.VisibleCharacters;
        _rig.Loop.RunFrames(2);

        Assert.Equal($"<color=#2E7D32>{new string('W', shown - 4)}...", row.title.Text);
        Assert.Equal(1f, row.title.Alpha);
    }

    private static FGPLeaderBoardDTOExtend Entry(string nickname) =>
        new() { fGPLeaderBoardDTO = new FGPLeaderBoardDTO { nickname = nickname, fgp = 10 }, position = 4 };
}
