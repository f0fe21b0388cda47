using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

/// <summary>The join window's entry, withdrawal and prize split, against the replies that the private race server may give.</summary>
public sealed class JoinRaceTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly MessageOkPopupController _notice;
    private HttpReply _answer = new(200, """{"status":200,"message":"success","data":{}}""");

    public JoinRaceTests()
    {
        _rig.Reply = request => request.Url.Contains("/register", StringComparison.Ordinal) || request.Url.Contains("/cancel", StringComparison.Ordinal)
            || request.Url.Contains("prize-structures", StringComparison.Ordinal)
                ? _answer
                // The race as the server has it, which the window reads again after a lost answer.
                : request.Url.Contains("/price-structure", StringComparison.Ordinal)
                ? new HttpReply(200, """{"status":200,"message":"success","data":{"id":5,"title":"Spring Cup","fee":75}}""")
                : new HttpReply(200, """{"status":200,"message":"success","data":{"list_horse_details":[]}}""");
        var notice = Scenes.Add(new MessageOkPopupController { _txtTitle = new(), _txtContent = new(), _btnOk = new() });
        notice.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.MessageOkPopup), notice, notice.Owner);
        notice.Owner.SetActive(false);
        _notice = notice;
        HorsesManager.Instance.houseHorseInfos = [new() { id = 7, horse_name = "Dawn", code = "h_01" }];
    }

    public void Dispose() => _rig.Dispose();

    // An entry or a withdrawal is judged by its message, and what the window has no notice for is shown as it came.
    [Theory]
    [InlineData(true, 200, """{"status":200,"message":"registration_paused"}""", "registration_paused")]
    [InlineData(true, 200, """{"status":406,"message":"invite_code_is_not_correct"}""", "notice invite_code_is_not_correct")]
    [InlineData(true, 200, """{"status":406,"message":"no_such_rule"}""", "no_such_rule")]
    [InlineData(true, 200, """{"status":406,"message":"this_race_is_not_available"}""", "notice pri_this_race_is_not_available")]
    [InlineData(true, 0, "", "network_error")]
    [InlineData(true, 408, "", "request_timeout")]
    [InlineData(true, 200, "", "")]
    [InlineData(false, 200, """{"status":200,"message":"race_locked"}""", "race_locked")]
    [InlineData(false, 200, """{"status":406,"message":"can_not_cancel_when_close_register"}""", "notice can_not_cancel_when_close_register")]
    [InlineData(false, 0, "", "network_error")]
    public void An_entry_or_withdrawal_tells_its_outcome_as_the_window_says(bool enter, int status, string body, string expected)
    {
        var join = Open(closed: false, registered: !enter);
        _answer = new HttpReply(status, body);

        if (enter)
            join.OnConfirmRegister();
        else
            join.OnConfirmCancel();
        _rig.Settle();

        Assert.Equal(expected, Told(expected));
        Assert.False(_rig.IsOfferingReconnect);
    }

    [Theory]
    [InlineData(0, "", "network_error")]
    [InlineData(200, """{"status":406,"message":"private_race_not_found"}""", "notice private_race_not_found")]
    public void A_closed_race_whose_split_fails_says_so_without_offering_to_reconnect(int status, string body, string expected)
    {
        _answer = new HttpReply(status, body);

        Open(closed: true, registered: false);

        Assert.Equal(expected, Told(expected));
        Assert.False(_rig.IsOfferingReconnect);
    }

    // An entry goes without the waiting popup; a withdrawal keeps it.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_withdrawal_covers_the_window_while_it_goes(bool enter, bool covered)
    {
        var join = Open(closed: false, registered: !enter);
        bool? waiting = null;
        var answer = _rig.Reply;
        _rig.Reply = request =>
        {
            if (request.Url.Contains(enter ? "/register" : "/cancel", StringComparison.Ordinal))
                waiting = _rig.IsWaiting;
            return answer(request);
        };

        if (enter)
            join.OnConfirmRegister();
        else
            join.OnConfirmCancel();
        _rig.Settle();

        Assert.Equal(covered, waiting);
    }

    // A race by invitation is entered with the code as typed, blanks and all; a race open to all with its own code, if any.
    [Theory]
    [InlineData("PRIVATE", " K7QW2M ", "inviteCode=%20K7QW2M%20")]
    [InlineData("PRIVATE", "", "")]
    [InlineData("COMMON", "", "inviteCode=OPEN42")]
    public void An_entry_sends_the_invitation_code_as_the_window_holds_it(string type, string typed, string sent)
    {
        var asked = "";
        var answer = _rig.Reply;
        _rig.Reply = request =>
        {
            if (request.Url.Contains("/register", StringComparison.Ordinal))
                asked = new Uri(request.Url).Query;
            return answer(request);
        };
        var join = Open(closed: false, registered: false, type, type == "COMMON" ? "OPEN42" : "");

        join.m_inputInviteCode.Text = typed;
        join.OnConfirmRegister();
        _rig.Settle();

        Assert.Equal(sent.Length > 0, asked.Contains(sent.Length > 0 ? sent : "inviteCode", StringComparison.Ordinal));
    }

    // The tabs are let go with the window, so a tab that outlives it calls into nothing.
    [Fact]
    public void The_window_lets_go_of_its_tabs_when_it_goes()
    {
        var join = Open(closed: false, registered: false);
        var (prizes, entrants) = (join.m_btnStructures, join.m_btnHorseList);

        join.Owner.Destroy();
        _rig.Settle();

        Assert.Equal((false, false), (prizes.Changed.HasListeners, entrants.Changed.HasListeners));
    }

    // The prizes tab starts chosen; choosing the other makes it the taller one and puts the first back as it was.
    [Fact]
    public void The_chosen_tab_stands_taller_and_the_other_goes_back()
    {
        var join = Open(closed: false, registered: false);
        (Vector3, Sprite?, Vector3, Sprite?) Looks() =>
            (join.m_structTF.LocalScale, join.m_structImageBtn.Sprite, join.m_horseListTF.LocalScale, join.m_horseListImageBtn.Sprite);
        var (select, unselect) = (join.m_sprTapSelect, join.m_sprTapUnSelect);

        var opened = Looks();
        join.m_btnHorseList.IsOn = true;
        var entrants = Looks();
        join.m_btnStructures.IsOn = true;

        Assert.Equal((new Vector3(1, 1.5f, 1), select, Vector3.One, unselect), opened);
        Assert.Equal((Vector3.One, unselect, new Vector3(1, 1.5f, 1), select), entrants);
        Assert.Equal(opened, Looks());
        Assert.Equal((true, false), (join.m_structPanel.ActiveSelf, join.m_HorseListPanel.ActiveSelf));
    }

    [Fact]
    public void The_tack_button_says_the_menus_word_for_the_outfit()
    {
        var texts = Scenes.Add(new LocalizationManager());
        texts.AddText("RACE_TACK", "Tack");
        texts.AddText("MENU_OUTFIT_BUTTON", "Outfit");

        var join = Open(closed: false, registered: false);

        Assert.Equal("Outfit", join.m_outfit.Text);
    }

    // The register button wears the cancel look for an entered horse, and a closed race greys both buttons and their labels.
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 2)]
    public void The_register_button_wears_the_look_of_what_it_does(bool closed, bool registered, int face)
    {
        var join = Open(closed, registered);

        Assert.Same(join.m_sprites[face], join.m_registerBtn.Owner.Require<Image>().Sprite);
        Assert.Equal(closed, join.m_register.Color == join.m_colorDisableText);
        Assert.Equal(closed, join.m_outfit.Color == join.m_colorDisableText);
        if (closed)
            Assert.Same(join.m_sprites[2], join.m_btnOutfit.Owner.Require<Image>().Sprite);
    }

    // Lack of points is told by its key, and the popup's OK asks for the balances that the points offer opens on.
    [Fact]
    public void An_entry_short_of_points_offers_to_buy_some_from_the_popup_s_ok()
    {
        var join = Open(closed: false, registered: false);
        _answer = new HttpReply(200, """{"status":406,"message":"not_enough_point"}""");
        join.OnConfirmRegister();
        _rig.Settle();
        Assert.Equal("key:not_enough_point", _rig.Shown);

        _rig.Reply = _ => new HttpReply(200, """{"status":200,"data":{}}""");
        var asked = _rig.Sent(_rig.PressOk);
        Assert.EndsWith("/oauth/points/revenues", new Uri(asked.Url).AbsolutePath);
    }

    /// <summary>A notice by the key of its text, or the message popup's text with its key marked.</summary>
    private string Told(string expected)
    {
        if (!_notice.IsVisible)
            return _rig.Shown ?? "";

        var key = expected.StartsWith("notice ", StringComparison.Ordinal) ? expected["notice ".Length..] : "";
        return _notice.Properties.content == LocalizationManager.GetText(key) ? expected : "notice " + _notice.Properties.content;
    }

    private InformationJoinRaceWindowController Open(bool closed, bool registered, string type = "COMMON", string inviteCode = "")
    {
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        GameCenter.Instance.GameData.GetRaceInformationJoinRace = new()
        {
            id = 5,
            title = "Spring Cup",
            fee = 75,
            horseLimitMax = 10,
            privateRaceType = type,
            inviteCode = inviteCode,
            isRegistered = registered,
            openRegister = now - 3_600_000,
            closeRegister = closed ? now - 60_000 : now + 3_600_000,
            startDate = now + 7_200_000,
        };
        var window = PrivateRaceLayouts.Join();
        Scenes.Add(Ui.Canvas("Join", 0, window));
        _rig.Settle();
        return window.Require<InformationJoinRaceWindowController>();
    }
}
