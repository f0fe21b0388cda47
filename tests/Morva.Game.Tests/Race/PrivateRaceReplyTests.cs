using System.Globalization;
using Morva.Content;
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

/// <summary>The creator's submit and cancel, an entry and a deletion from the record, and the invitations, against the server's replies.</summary>
public sealed class PrivateRaceReplyTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly Asked _asked = new();
    private HttpReply _answer = new(200, """{"status":200,"message":"success"}""");

    public PrivateRaceReplyTests()
    {
        _rig.Reply = request => request.Method != "GET" ? _answer
            : new HttpReply(200, new Uri(request.Url).AbsolutePath.EndsWith("/horses", StringComparison.Ordinal)
                ? """{"status":200,"message":"success","data":[{"horseId":7,"horseName":"Swift","horseCode":"h_01"}]}"""
                : """{"status":200,"message":"success","data":{"id":5,"title":"Cup","fee":100,"horseLimitMax":12,"content":[]}}""");
        _asked.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.MessageConfirmPopup), _asked, _asked.Owner);
        _asked.Owner.SetActive(false);
        GameCenter.Instance.GameData.IdPrivateRace = 5;
        GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = new() { id = 5, title = "Cup", fee = 100, horseLimitMax = 12 };
    }

    public void Dispose() => _rig.Dispose();

    // Only the message "success" is taken; a refusal without a notice of its own is shown as the server wrote it, and an
    // entry that got no answer says so as the transport put it, with no offer to reconnect. A change that would offer a
    // reconnect for an unreachable server tells a time-out by its key looked up.
    [Theory]
    [InlineData("submit", 200, """{"status":200,"message":"private_race_paused"}""", "private_race_paused")]
    [InlineData("submit", 200, """{"status":406,"message":"no_such_rule"}""", "no_such_rule")]
    [InlineData("cancel", 200, """{"status":200,"message":"private_race_paused"}""", "private_race_paused")]
    [InlineData("register", 200, """{"status":200,"message":"private_race_paused"}""", "private_race_paused")]
    [InlineData("register", 0, "", "network_error")]
    [InlineData("register", 408, "", "request_timeout")]
    [InlineData("submit", 408, "", "key:request_timeout")]
    [InlineData("delete", 408, "", "key:request_timeout")]
    [InlineData("register", 200, "", null)]
    [InlineData("register", 200, """{"status":406,"message":"horse_is_retired"}""", "horse_is_retired")]
    [InlineData("register", 200, """{"status":406,"message":"horse_id_locked"}""", "horse_id_locked")]
    [InlineData("delete", 200, """{"status":200,"message":"private_race_paused"}""", "private_race_paused")]
    [InlineData("invite", 200, """{"status":200,"message":"private_race_paused"}""", "private_race_paused")]
    public void A_reply_is_taken_by_its_message_and_an_unknown_refusal_shown_as_written(string action, int status, string body, string? shown)
    {
        _answer = new HttpReply(status, body);

        Send(action);
        _asked.Properties.confirmAction?.Invoke();
        _rig.Settle();

        Assert.Equal((shown, false), (_rig.Shown, _rig.IsOfferingReconnect));
    }

    // The waiting popup goes up with the send and stays under the answer's notice until half a second after its OK, and under
    // the invitations' confirmation until its OK leads on; words of the server's own and every failure come over an uncovered
    // window, and so does a removed horse's list, which covers itself while it loads.
    [Theory]
    [InlineData("invite", 200, """{"status":200,"message":"can_not_send_invite"}""", 0.5f)]
    [InlineData("invite", 200, """{"status":200,"message":"list_of_recipient_is_empty"}""", 0.5f)]
    [InlineData("invite", 200, """{"status":200,"message":"success"}""", 0f)]
    [InlineData("invite", 200, """{"status":200,"message":"private_race_paused"}""", null)]
    [InlineData("invite", 200, "<html>", null)]
    [InlineData("invite", 500, "", null)]
    [InlineData("invite", 0, "", null)]
    [InlineData("remove", 200, """{"status":200,"message":"can_not_remove_horse"}""", 0.5f)]
    [InlineData("remove", 200, """{"status":200,"message":"success"}""", null)]
    [InlineData("remove", 200, """{"status":200,"message":"private_race_paused"}""", null)]
    [InlineData("remove", 0, "", null)]
    public void A_change_stays_covered_until_its_last_step_and_no_failure_leaves_it_covered(string action, int status, string body, float? closesAfterOk)
    {
        var ok = Scenes.Add(new MessageOkPopupController { _txtTitle = new(), _txtContent = new(), _btnOk = new() });
        ok.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.MessageOkPopup), ok, ok.Owner);
        ok.Owner.SetActive(false);
        _answer = new HttpReply(status, body);
        if (action == "invite")
        {
            Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite()).OnBtnSendDataInviteFriend();
        }
        else
        {
            var fallback = _rig.Reply;
            _rig.Reply = request => request.Url.EndsWith("/horses-joined", StringComparison.Ordinal)
                ? new HttpReply(200, """{"status":200,"message":"success","data":{"list_horse_details":[{"horseId":9,"horseName":"Gale"}],"numberOfHorseJoined":1,"numberOfMaxHorse":12}}""")
                : fallback(request);
            var list = Open<PrivateRaceInformationRecordWindowController>(PrivateRaceLayouts.Record()).m_horseListRace;
            list.ReloadList();
            _rig.Settle();
            list.m_contentRecord.Children[0].Require<PublicRaceHorseRecord>().OnConfirmCancel();
        }

        Assert.True(_rig.IsWaiting);
        _rig.Settle();
        Assert.Equal((closesAfterOk is not null, closesAfterOk is not null), (_rig.IsWaiting, ok.IsVisible));
        if (closesAfterOk is not { } seconds)
            return;

        ok.OnOk();
        Assert.Equal(seconds > 0, _rig.IsWaiting);
        _rig.Loop.RunFor(seconds - 0.2f);
        Assert.Equal(seconds > 0, _rig.IsWaiting);
        _rig.Loop.RunFor(0.4f);
        Assert.False(_rig.IsWaiting);
    }

    // The prizes of the record say why they did not come: a refusal by its key, a failure without a reply as its text stands.
    [Theory]
    [InlineData(200, """{"status":404,"message":"race_not_found"}""", "key:race_not_found")]
    [InlineData(0, "", "network_error")]
    public void Prizes_that_do_not_come_say_why_without_offering_to_reconnect(int status, string body, string shown)
    {
        var fallback = _rig.Reply;
        _rig.Reply = request => request.Url.Contains("/prize-structures/", StringComparison.Ordinal) ? new HttpReply(status, body) : fallback(request);

        Open<PrivateRaceInformationRecordWindowController>(PrivateRaceLayouts.Record());

        Assert.Equal((shown, false), (_rig.Shown, _rig.IsOfferingReconnect));
    }

    // A race still open for entries shows the split its detail carries and asks the server for none.
    [Fact]
    public void An_open_race_shows_its_own_split_without_asking_for_one()
    {
        var asked = false;
        var fallback = _rig.Reply;
        _rig.Reply = request =>
        {
            asked |= request.Url.Contains("/prize-structures/", StringComparison.Ordinal);
            return fallback(request);
        };
        var detail = GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData;
        detail.closeRegister = Time.UtcNow.ToUnixTimeMilliseconds() + 3_600_000;
        detail.rewardDtos = [new() { position = 1, ratio = 70 }, new() { position = 2, ratio = 30 }];

        var record = Open<PrivateRaceInformationRecordWindowController>(PrivateRaceLayouts.Record());

        Assert.False(asked);
        Assert.Equal(2, record.m_ratioRecord.m_content.Children.Count);
    }

    [Fact]
    public void Points_that_cannot_be_fetched_are_told_by_key_without_offering_to_reconnect()
    {
        _rig.Reply = _ => new HttpReply(0, "");
        var charge = new Asked();
        charge.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.ChargePointPopup), charge, charge.Owner);

        PrivateRaceNotices.OfferPoints();
        _rig.Settle();

        Assert.Equal(("key:network_error", false), (_rig.Shown, _rig.IsOfferingReconnect));
    }

    // An open race shows no code, and its share card carries only what the hidden field held before; a race by invitation
    // shows its code and hands it on.
    [Theory]
    [InlineData("COMMON", false, "")]
    [InlineData("PRIVATE", true, "K7Q2")]
    public void Only_a_race_by_invitation_shows_and_shares_its_code(string type, bool shown, string code)
    {
        var answer = _rig.Reply;
        _rig.Reply = request => new Uri(request.Url).AbsolutePath.EndsWith("/private-race/5", StringComparison.Ordinal)
            ? new HttpReply(200, $$$"""{"status":200,"message":"success","data":{"id":5,"title":"Cup","privateRaceType":"{{{type}}}","invitationCode":"K7Q2"}}""")
            : answer(request);

        var invite = Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite());

        Assert.Equal((shown, code), (invite.m_gbInvitationCode.ActiveSelf, invite.TextCopy.Text));
    }

    // The first page of candidates tells a refusal by its key, and says nothing of an answer that never came.
    [Theory]
    [InlineData(0, "", null)]
    [InlineData(200, """{"status":404,"message":"user_not_found"}""", "key:user_not_found")]
    public void A_first_page_of_candidates_that_fails_tells_only_a_refusal(int status, string body, string? shown)
    {
        var answer = _rig.Reply;
        _rig.Reply = request => new Uri(request.Url).AbsolutePath.EndsWith("/private-race/users", StringComparison.Ordinal)
            ? new HttpReply(status, body) : answer(request);

        Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite());

        Assert.Equal((shown, false), (_rig.Shown, _rig.IsOfferingReconnect));
    }

    // Rows out of sight are recycled: a player ticked and scrolled away keeps the tick, shows it again on the way back, and is
    // invited with the others in the list's order.
    [Fact]
    public void A_ticked_player_scrolled_out_of_sight_is_still_invited()
    {
        var candidates = string.Join(",", Enumerable.Range(9101, 30).Select(id => $"{{\"userId\":{id}}}"));
        var answer = _rig.Reply;
        _rig.Reply = request => new Uri(request.Url).AbsolutePath.EndsWith("/private-race/users", StringComparison.Ordinal)
            ? new HttpReply(200, """{"status":200,"message":"success","data":{"content":[""" + candidates + """],"last":true}}""")
            : answer(request);
        Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite());
        var list = Scenes.Find<TabListInviteFriend>()!;
        int[] Shown() => [.. list.ListContentRecord.Select(row => row.FriendData.userId)];
        Assert.InRange(Shown().Length, 1, 29);

        list.ListContentRecord[1].btnTick.IsOn = true;
        list.ListContentRecord[0].btnTick.IsOn = true;
        list.viewList.NormalizedY = 0.5f;
        _rig.Loop.RunFrames(2);
        Assert.DoesNotContain(9101, Shown());
        var further = Shown()[^1];
        list.ListContentRecord[^1].btnTick.IsOn = true;
        list.viewList.NormalizedY = 1;
        _rig.Loop.RunFrames(2);

        Assert.Equal([9101, 9102, further], list.CollectTickUserId());
        Assert.Equal(("03", 9101, true), (list.CountTick.Text, Shown()[0], list.ListContentRecord[0].isTick));
    }

    // A tap keeps its tick in the player's preferences; a further page without tick-all starts the picking again, even for a
    // player of the new page whose key an earlier list left ticked, and a tick made after it is counted and sent.
    [Fact]
    public void A_further_page_clears_the_ticks_kept_for_the_candidates()
    {
        var candidates = string.Join(",", Enumerable.Range(9101, 30).Select(id => $"{{\"userId\":{id}}}"));
        var answer = _rig.Reply;
        _rig.Reply = request => new Uri(request.Url).AbsolutePath.EndsWith("/private-race/users", StringComparison.Ordinal)
            ? new HttpReply(200, request.Url.Contains("page=0", StringComparison.Ordinal)
                ? """{"status":200,"message":"success","data":{"content":[""" + candidates + """],"last":false}}"""
                : """{"status":200,"message":"success","data":{"content":[{"userId":9131}],"last":true}}""")
            : answer(request);
        Prefs.SetInt(TabListInviteFriend.TickKey(9131), 1);
        Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite());
        var list = Scenes.Find<TabListInviteFriend>()!;
        list.ListContentRecord[0].btnTick.IsOn = true;
        var kept = Prefs.GetInt(TabListInviteFriend.TickKey(9101));

        list.viewList.NormalizedY = 0;
        list.OnScrolled();
        _rig.Settle();

        Assert.Equal((1, 0, 0, 31), (kept, Prefs.GetInt(TabListInviteFriend.TickKey(9101)), Prefs.GetInt(TabListInviteFriend.TickKey(9131)),
            list.viewList.Count));
        Assert.Equal(("00", 0), (list.CountTick.Text, list.CollectTickUserId().Count));

        list.viewList.NormalizedY = 0;
        _rig.Loop.RunFrames(2);
        list.ListContentRecord[^1].btnTick.IsOn = true;

        Assert.Equal(("01", 9131), (list.CountTick.Text, Assert.Single(list.CollectTickUserId())));
    }

    [Fact]
    public void A_friend_request_that_got_no_answer_is_sent_again_once_reconnected()
    {
        var sent = 0;
        _rig.Reply = request =>
        {
            if (!request.Url.Contains("add-friend", StringComparison.Ordinal))
                return _answer;
            sent++;
            return sent == 1 ? new HttpReply(0, "") : _answer;
        };
        var row = Scenes.Add(Candidate());
        row.SetData(new UserPRFriendData { userId = 9, nickname = "Kit" }, ticked: false, everyone: false);

        row.OnBtnAddFriend();
        _rig.Settle();
        _rig.Reconnect();

        Assert.Equal((2, true), (sent, row.goAccepted.ActiveSelf));
    }

    // A profile that does not come, refused, failed on the server or lost, is offered a reconnect, and the row asks again.
    [Theory]
    [InlineData(200, """{"status":404,"message":"user_not_found"}""")]
    [InlineData(500, "")]
    [InlineData(0, "")]
    public void A_profile_that_does_not_come_is_asked_for_again_once_reconnected(int status, string body)
    {
        var asked = 0;
        _rig.Reply = request =>
        {
            if (!request.Url.Contains("user-profile-info", StringComparison.Ordinal))
                return _answer;
            asked++;
            return asked == 1 ? new HttpReply(status, body) : new HttpReply(200, """{"status":200,"message":"success","data":{"id":9}}""");
        };
        var row = Scenes.Add(Candidate());
        row.SetData(new UserPRFriendData { userId = 9, nickname = "Kit" }, ticked: false, everyone: false);

        row.OnButtonInfoClicked();
        _rig.Settle();
        var told = _rig.Message;
        _rig.Reconnect();

        Assert.Equal((null, 2, false), (told, asked, _rig.IsOfferingReconnect));
    }

    // Under tick-all a row is veiled and ticked, and its own tick cannot be changed; without it the row is as the list holds it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tick_all_veils_each_row_and_locks_its_tick(bool everyone)
    {
        var row = Scenes.Add(Candidate());

        row.SetData(new UserPRFriendData { userId = 9, nickname = "Kit" }, ticked: false, everyone);

        Assert.Equal((everyone, everyone, !everyone), (row.ImgDisable.ActiveSelf, row.isTick, row.btnTick.Interactable));
    }

    // A candidate wears the default avatar, whatever picture the player chose, and a name that its box still cuts keeps all it
    // showed but four characters, then "...".
    [Fact]
    public void A_candidate_shows_the_default_avatar_and_a_name_fitted_to_its_box()
    {
        var asked = new List<string>();
        _rig.Reply = request =>
        {
            asked.Add(request.Url);
            return _answer;
        };
        var name = new Label { FontSize = 28, Overflow = TextOverflow.Truncate }.Size(120, 36);
        var row = Candidate(name);
        Scenes.Add(Ui.Canvas("Canvas", 0, Ui.Row(name).With(row)));

        row.SetData(new UserPRFriendData { userId = 9, nickname = "Windswept Morning", avatar = "https://morva.example/a/9.png" }, ticked: false, everyone: false);
        _rig.Loop.RunFor(0.2f);

        Assert.DoesNotContain(asked, url => url.Contains("/a/9.png", StringComparison.Ordinal));
        Assert.EndsWith("...", name.Text, StringComparison.Ordinal);
        Assert.True(name.Text.Length < "Windswept Morning".Length, name.Text);
        Assert.Equal(1, name.Alpha);
    }

    private static PRLineFriendRecord Candidate(Label? name = null) => new()
    {
        imgAvatar = new Image(),
        txtUserName = name ?? new Label(),
        goAccepted = new SceneObject("Sent"),
        btnAddFriend = new Button(),
        btnInfo = new Button(),
        btnTick = new Toggle(),
        ImgDisable = new SceneObject("Disabled"),
    };

    private void Send(string action)
    {
        switch (action)
        {
            case "submit":
                Open<PrivateRaceInformationWindowController>(PrivateRaceLayouts.Information()).OnConfirmSubmit();
                break;
            case "cancel":
                Open<PrivateRaceInformationWindowController>(PrivateRaceLayouts.Information()).OnBtnCancel();
                break;
            case "register":
                var record = Open<PrivateRaceInformationRecordWindowController>(PrivateRaceLayouts.Record());
                record.OnDropdownValueChange(1);
                record.OnBtnRegister();
                break;
            case "delete":
                Open<PrivateRaceInformationRecordWindowController>(PrivateRaceLayouts.Record()).OnDeleteRace();
                break;
            default:
                Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite()).OnBtnSendDataInviteFriend();
                break;
        }
    }

    // A race's detail of defaults is a detail like any other: the information and invitation windows show it as it came,
    // with nothing told and no reconnect, and keep asking for the race that they were opened for.
    [Theory]
    [InlineData("information")]
    [InlineData("invitation")]
    public void A_race_detail_of_defaults_is_shown_as_it_came(string window)
    {
        var answer = _rig.Reply;
        List<string> asked = [];
        _rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            asked.Add(path);
            return path == "/api/v1/private-race/5" ? new HttpReply(200, """{"status":200,"message":"success","data":{}}""") : answer(request);
        };

        if (window == "information")
            Open<PrivateRaceInformationWindowController>(PrivateRaceLayouts.Information());
        else
            Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite());

        Assert.Equal((null, false, 0), (_rig.Shown, _rig.IsOfferingReconnect, GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData.id));
        Assert.Contains("/api/v1/private-race/5", asked);
        Assert.DoesNotContain(asked, path => path.Contains("/0", StringComparison.Ordinal));
    }

    // After an entry, the race's join information of defaults is taken as it came: the race shows as entered, with nothing
    // told and no reconnect.
    [Fact]
    public void A_join_information_of_defaults_after_an_entry_is_taken_as_it_came()
    {
        var answer = _rig.Reply;
        _rig.Reply = request => new Uri(request.Url).AbsolutePath.EndsWith("/price-structure", StringComparison.Ordinal)
            ? new HttpReply(200, """{"status":200,"message":"success","data":{}}""") : answer(request);

        Send("register");
        _asked.Properties.confirmAction?.Invoke();
        _rig.Settle();

        Assert.Equal((null, false, 0), (_rig.Shown, _rig.IsOfferingReconnect, GameCenter.Instance.GameData.GetRaceInformationJoinRace?.id));
        Assert.True(Scenes.Find<PrivateRaceInformationRecordWindowController>()!.m_selected.ActiveSelf);
    }

    // Of the two tabs of the private lobby and of the invitations, the one turned on last stands taller in the chosen picture.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chosen_tab_stands_taller_in_its_picture(bool invitations)
    {
        (Toggle, Image, Toggle, Image) tabs;
        if (invitations)
        {
            Open<PrivateRaceInviteFriendsWindowController>(PrivateRaceLayouts.Invite());
            var list = Scenes.Find<TabListInviteFriend>()!;
            tabs = (list.BtnYouFriend, list.ImageYouFriend, list.BtnAllFriend, list.ImageAllFriend);
        }
        else
        {
            Open<PrivateRaceMenuWindowController>(LobbyLayout.Private());
            var tab = Scenes.Find<TabListPrivateRace>()!;
            tabs = (tab.buttonSelectRaceList, tab.imageSelectRaceList, tab.buttonSelectReCord, tab.imageSelectReCord);
        }

        var (first, firstPlate, second, secondPlate) = tabs;
        static string Look(Image plate) =>
            $"{plate.Owner.LocalScale.Y.ToString("0.0", CultureInfo.InvariantCulture)}{(plate.Sprite == Surfaces.TabActive ? " chosen" : "")}";
        string Both() => $"{Look(firstPlate)} / {Look(secondPlate)}";
        var atStart = Both();
        second.IsOn = true;
        _rig.Settle();
        var afterSecond = Both();
        first.IsOn = true;
        _rig.Settle();

        Assert.Equal(("1.5 chosen / 1.0", "1.0 / 1.5 chosen", "1.5 chosen / 1.0"), (atStart, afterSecond, Both()));
    }

    private T Open<T>(SceneObject tree) where T : Component
    {
        Scenes.Add(Ui.Canvas("PrivateRace", 0, tree));
        _rig.Settle();
        return tree.Require<T>();
    }

    private sealed class Asked : AWindowController<MessageConfirmPopupProperties>;
}
