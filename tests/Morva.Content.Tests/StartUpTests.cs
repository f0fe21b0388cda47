/*
 * Runs the game from its first scene on a loop whose HTTP transport is the test class, so that
 * each test decides how the server behaves. The constructor loads the scene without letting time
 * pass, which leaves a test free to plant replies before the version check goes out. Send looks a
 * reply up in _replies by the last segment of the address and falls back to a plain success, so
 * clearing _replies turns a failing server into a working one. SignIn, EnterMainMenu and Click act
 * as the player and advance the loop, as nothing on screen moves on until it runs.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

/// <summary>The splash and the main menu against a server that misbehaves in ways the local one never does.</summary>
public sealed class StartUpTests : IHttpTransport, IDisposable
{
    /// <summary>
    /// The refusal is in the envelope's status while the HTTP status stays 200, so it exercises the
    /// reading of the body and not the handling of a failed transfer.
    /// </summary>
    private const string Refusal = """{"status":400,"message":"feature_not_available"}""";
    private const string Success = """{"status":200,"data":{"id":1}}""";

    private readonly GameLoop _loop;
    private readonly List<Uri> _openedPages = [];
    private readonly List<HttpRequest> _requests = [];
    /// <summary>
    /// Keyed by the last segment of the address, such as "horse". A planted reply is not used up:
    /// it answers each request for its key until it is replaced or cleared.
    /// </summary>
    private readonly Dictionary<string, HttpReply> _replies = [];

    public StartUpTests()
    {
        _loop = new GameLoop(new Platform { Http = this, OpenBrowser = _openedPages.Add });
        _loop.Provide(ClientSettings.For("https://morva.example", "secret"));
        MorvaContent.Install(_loop);
        Scenes.Load(GameSceneManager.FirstScene);
    }

    /// <summary>
    /// The id of the window in front as text, to compare with a ScreenIds name, or null when no
    /// window is open.
    /// </summary>
    private static string? CurrentWindow => UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_retried_version_check_keeps_the_one_frame()
    {
        _replies["installer-version"] = new(200, Refusal);
        _loop.RunFor(2);
        // Cleared before OK is pressed, because OK sends the check again and this time it has to
        // succeed.
        _replies.Clear();

        Click("OK");

        Assert.Single(Scenes.FindAll<UIFrame>());
        Assert.Equal(nameof(ScreenIds.LoginPopup), CurrentWindow);
    }

    [Fact]
    public void A_late_version_reply_does_not_bring_the_login_back()
    {
        // SignIn takes two seconds, so the reply arrives after the player has left the form, and
        // the three seconds that follow carry the loop past it.
        _replies["installer-version"] = new(200, Success) { Latency = 3 };
        SignIn();

        _loop.RunFor(3);

        Assert.Null(CurrentWindow);
    }

    [Fact]
    public void A_store_link_that_is_no_web_address_is_not_opened()
    {
        _replies["installer-version"] = new(200, """{"status":200,"data":{"has_new_version":true,"download_link":"file:///bin/sh"}}""");
        _loop.RunFor(2);

        Click("OK");

        // The press neither opens the link nor lets the player past the notice, which is still the
        // current window.
        Assert.Empty(_openedPages);
        Assert.Equal(nameof(ScreenIds.MessagePopup), CurrentWindow);
    }

    // A success whose payload is empty or missing reads as a current build; only a reply that is no envelope is told.
    [Theory]
    [InlineData("""{"status":200,"message":"success","data":{}}""", null)]
    [InlineData("""{"status":200,"message":"success"}""", null)]
    [InlineData("""{"status":200,"data":{"has_new_version":false,"download_link":""}}""", null)]
    [InlineData("not json", FailureKey.Network)]
    public void A_version_reply_without_a_newer_build_leaves_the_form_usable(string body, string? told)
    {
        _replies["installer-version"] = new(200, body);
        _loop.RunFor(2);

        var shown = UIInspector.Visible().Select(element => element.Text).ToList();
        Assert.Equal(told is not null, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup));
        if (told is not null)
            Assert.Contains(LocalizationManager.GetText(told), shown);
        else
            Assert.Equal(nameof(ScreenIds.LoginPopup), CurrentWindow);
    }

    [Fact]
    public void A_refused_certificate_of_the_version_check_is_named_and_leaves_the_form_usable()
    {
        // The reply stays planted while OK is pressed, so the form has to be reached without the
        // check ever going through.
        _replies["installer-version"] = HttpReply.None("untrusted") with { RefusedCertificate = new string('a', 64) };
        _loop.RunFor(2);

        Assert.Contains(UIInspector.Visible(), element => element.Text == FailureKey.TextOf(FailureKey.Certificate));
        Click("OK");
        Assert.Equal(nameof(ScreenIds.LoginPopup), CurrentWindow);
    }

    // The stable's refusal is told; the tutorial's state after Start is only written down, and Start is pressed again.
    [Theory]
    [InlineData("horse", "Retry", true)]
    [InlineData("tutorial-reward-info", "Start", false)]
    public void A_failed_request_leaves_a_way_on(string path, string wayOn, bool told)
    {
        _replies[path] = new(200, Refusal);
        SignIn();
        // The tutorial's state is only asked for on Start, so the press that fails comes first
        // here; the stable has already been refused during SignIn.
        if (wayOn == "Start")
            Click("Start");

        // From here on the server answers with success, so the next press is the one that must get
        // through.
        _replies.Clear();
        Assert.Equal(told, CurrentWindow == nameof(ScreenIds.MessagePopup));
        if (told)
            Click("OK");
        Click(wayOn);
        // Retry only repeats the stable's request; Start still has to be pressed to leave for the
        // main menu.
        if (wayOn == "Retry")
            Click("Start");

        Assert.Equal(SceneNameType.MainMenu, GameSceneManager.Instance.currentSceneNameType);
    }

    // An unnamed foal's detail of defaults would be named as horse 0, which the server refuses: it is told, and Retry is there.
    [Fact]
    public void An_unnamed_foal_s_detail_of_defaults_is_told_and_no_naming_opens()
    {
        // A horse whose name is the text "NULL" counts as unnamed, which makes the game ask for
        // its detail. The empty data of that reply leaves the detail's id at 0 instead of 4.
        _replies["horse"] = new(200, """{"status":200,"message":"success","data":{"horses":[{"id":4,"horse_name":"NULL"}]}}""");
        _replies["detail"] = new(200, """{"status":200,"message":"success","data":{}}""");
        SignIn();

        Assert.Equal((nameof(ScreenIds.MessagePopup), false), (CurrentWindow, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.BreedingNewMemberWindow)));
        Click("OK");
        Assert.True(Scenes.Find("Retry")!.ActiveSelf);
    }

    /// <summary>
    /// Condition_Popup styles the next message only. It is set inside the first message's OK, so
    /// closing the first must not wipe it before the second has used it; the third, opened without
    /// setting it, must show no pack.
    /// </summary>
    [Fact]
    public void AMessageOpenedByAnotherOnesOkKeepsItsStyle_AndTheNextHasNone()
    {
        _loop.RunFor(2);
        var (ui, popup) = (UIManager.Instance, Scenes.Find<MessagePopupController>(includeInactive: true)!);
        ui.ShowMessagePopup("first", () =>
        {
            ui.Condition_Popup = UIManager.ConditionPopup.Canlendar;
            ui.ShowMessagePopup("second", () => ui.ShowMessagePopup("third"));
        });
        _loop.RunFor(1);

        Click("OK");
        Assert.True(popup.m_packST.ActiveInHierarchy);
        Click("OK");
        Assert.Equal(("third", false), (popup.m_txtMessage.Text, popup.m_packST.ActiveInHierarchy));
    }

    // The two styles of a notice with the pack show the points whenever points do not reach, whatever was being bought, and the
    // stamina pack for the other refusals of an exchange of points.
    [Theory]
    [InlineData(UIManager.ConditionPopup.Canlendar, "not_enough_point", true)]
    [InlineData(UIManager.ConditionPopup.NewPublicisFail, "not_enough_point", true)]
    [InlineData(UIManager.ConditionPopup.NewPublicisFail, "point_limit_exceeded", false)]
    public void A_notice_that_points_do_not_reach_shows_the_points(UIManager.ConditionPopup style, string key, bool points)
    {
        _loop.RunFor(2);
        var popup = Scenes.Find<MessagePopupController>(includeInactive: true)!;
        UIManager.Instance.Condition_Popup = style;
        UIManager.Instance.ShowMessagePopup(useLocalize: true, key);
        _loop.RunFor(1);

        var pack = popup.m_packST.Require<Image>();
        Assert.Equal((true, points), (pack.Owner.ActiveInHierarchy, pack.Sprite == Emblems.Points));
        // A sprite other than the points would also satisfy the check above if it were missing, so
        // its presence is asserted separately.
        Assert.NotNull(pack.Sprite);
    }

    /// <summary>
    /// Operations lost while the popup is already asked for join it instead of replacing one
    /// another, even with the waiting cover shown and hidden in between. One press runs them in the
    /// order they were lost, giving "ab"; a repeated or dropped one would change the string.
    /// </summary>
    [Fact]
    public void One_reconnect_repeats_every_lost_operation_once()
    {
        _loop.RunFor(2);
        var repeated = "";
        UIManager.Instance.ShowReconnectPopup(() => repeated += "a");
        UIManager.Instance.ShowWaiting();
        UIManager.Instance.ShowReconnectPopup(() => repeated += "b");
        UIManager.Instance.HideWaiting();
        _loop.RunFor(1);

        Click("Reconnect");
        _loop.RunFor(2);

        Assert.Equal(("ab", nameof(ScreenIds.LoginPopup)), (repeated, CurrentWindow));
    }

    /// <summary>
    /// Any reply with HTTP status 200 proves that the server is reachable, even a refusal or a page
    /// that is no JSON. A 500 counts like no reply at all, which the row with status 0 stands for.
    /// </summary>
    [Theory]
    [InlineData(200, Success, true)]
    [InlineData(200, Refusal, true)]
    [InlineData(200, "<html>", true)]
    [InlineData(500, "", false)]
    [InlineData(0, "", false)]
    public void The_reconnect_probe_goes_on_after_any_reply_and_asks_again_after_none(int status, string body, bool goesOn)
    {
        _loop.RunFor(2);
        _replies["healthyCheck"] = status == 0 ? HttpReply.None("offline") : new HttpReply(status, body);
        var repeated = false;
        UIManager.Instance.ShowReconnectPopup(() => repeated = true);
        _loop.RunFor(1);
        var popup = Scenes.Find<ReconnectPopupController>(includeInactive: true)!;

        Click("Reconnect");
        // Click has already run one second and the reply came without delay, yet the popup must
        // still show that it is probing. The three seconds after this let the probe finish.
        var probing = (popup.buttonOK.Interactable, popup.waitingObject.ActiveSelf);
        _loop.RunFor(3);

        Assert.Equal((false, true), probing);
        Assert.Equal((goesOn, !goesOn), (repeated, popup.IsVisible));
        // While it stays, it offers to probe once more.
        Assert.True(goesOn || (popup.buttonOK.Interactable && !popup.waitingObject.ActiveSelf));
    }

    [Fact]
    public void A_held_loading_window_makes_way_for_a_popup_that_needs_an_answer()
    {
        _loop.RunFor(2);
        var cover = LoadingScreen.Required;
        cover.holdLoading = true;
        cover.Setup(new LoadingScreenConfigs());
        UIManager.Instance.ShowWaiting();
        _loop.RunFor(1);
        // Checked first, so that the window's absence at the end is known to come from the
        // reconnect popup and not from a cover that never showed.
        Assert.True(cover.LoadingWindow.Owner.ActiveSelf);

        UIManager.Instance.ShowReconnectPopup();
        _loop.RunFor(1);

        Assert.False(cover.LoadingWindow.Owner.ActiveSelf);
    }

    [Fact]
    public void TheAddressIsSentAsTyped_AndOnceHoweverOftenConnectIsPressed()
    {
        _loop.RunFor(2);
        var login = Scenes.Find<LoginPopupController>()!;
        (login.EmailInput, login.PasswordInput) = (" rider ", "gallop");
        // Drops the requests of the start, so that Assert.Single counts the sign-in alone.
        _requests.Clear();

        login.OnConnectButtonClick();
        // No frame runs between the two presses, so the first must block the second at once and
        // not wait for its reply. The spaces around the address have to reach the body untrimmed.
        login.OnConnectButtonClick();
        _loop.RunFor(1);

        Assert.Contains("\" rider \"", Assert.Single(_requests).Body);
    }

    // The splash's track starts at full volume and then takes the Music volume; a muted player hears not even its first frame.
    [Theory]
    [InlineData(false, 1, 0.3f)]
    [InlineData(true, 0, 0)]
    public void The_splash_starts_its_track_at_full_volume_unless_muted(bool muted, float first, float then)
    {
        Prefs.SetInt("Settings.IsMute", muted ? 1 : 0);
        Prefs.SetFloat($"Settings.Volume.{(int)SoundVolumeType.Music}", 0.3f);

        // Stops as soon as the track plays, to catch the volume before the setting is applied.
        // Unmuted, it is heard at 1 and two frames later at 0.3; muted, at 0 both times.
        _loop.RunUntil(() => MusicManager.Instance?.IsPlaying() == true);
        var heard = MusicManager.Required.Source.HeardVolume;
        _loop.RunFrames(2);

        Assert.Equal((first, then), (heard, MusicManager.Required.Source.HeardVolume));
    }

    [Fact]
    public void The_splash_and_the_main_menu_play_their_own_tracks_on_a_loop()
    {
        // The plain success carries neither flag, so a player who has finished the tutorial is
        // planted before Start asks for it.
        _replies["tutorial-reward-info"] = new(200, """{"status":200,"data":{"user_received_reward":true,"user_has_completed_tutorial":true}}""");
        _loop.RunFor(1);
        // Copied as values now, because entering the main menu changes what the music manager
        // plays.
        var splash = (MusicManager.Required.Source.Clip?.Name, MusicManager.Required.Source.Loop);

        EnterMainMenu();

        Assert.Equal(("splash_bgm", true), splash);
        Assert.Equal(("home_bgm", true, true),
            (MusicManager.Required.Source.Clip?.Name, MusicManager.Required.Source.Loop, MusicManager.Required.IsPlaying()));
    }

    [Fact]
    public void The_form_rises_above_a_soft_keyboard_while_a_field_is_edited()
    {
        _loop.Provide<ISoftKeyboard>(new SoftKeyboard(HeightInPixels: 474));
        _loop.RunFor(2);
        var login = Scenes.Find<LoginPopupController>()!;

        // The keyboard reports the same height throughout, so it is the selected field that lifts
        // the form, and clearing the selection must bring it back to 0.
        UIInput.Selected = login.emailInput;
        _loop.RunFor(1);
        var lifted = login.Owner.Rect.Position.Y;
        UIInput.Selected = null;
        _loop.RunFor(1);

        Assert.Equal((200, 0), (lifted, login.Owner.Rect.Position.Y));
    }

    // A window sounds its buttons' click, and an answer that asks for the click as well sounds it once more.
    [Fact]
    public void An_answer_that_clicks_beside_its_window_sounds_the_click_twice()
    {
        _loop.RunFor(2);
        UIManager.Instance.ShowMessageOkPopup("title", "text");
        _loop.RunFor(1);
        // Counts the sources that are playing the click at this moment. The count from before the
        // press is subtracted, so that clicks still sounding do not add to the two.
        int Clicks() => Scenes.FindAll<AudioSource>().Count(source => source.IsPlaying && source.Clip?.Name == SoundManager.ClickSound);
        var before = Clicks();

        // Pressed directly and not through the Click helper, which would run the loop for a second
        // and could let the sounds end before they are counted.
        Scenes.Find<MessageOkPopupController>()!._btnOk.Click();

        Assert.Equal(2, Clicks() - before);
    }

    /// <summary>
    /// A second question is dropped while the first waits, so "intruder" never shows. The popup
    /// must already count as answered when its callback runs, or "next", asked from inside that
    /// callback, would be dropped in the same way.
    /// </summary>
    [Fact]
    public void AConfirmationIsNotReplacedWhileItAsks_ButItsAnswerMayBringTheNext()
    {
        _loop.RunFor(2);
        var (ui, popup) = (UIManager.Instance, Scenes.Find<ConfirmPopup>(includeInactive: true)!);
        ui.ShowConfirmPopup("title", "first", () => ui.ShowConfirmPopup("title", "next", null));
        ui.ShowConfirmPopup("title", "intruder", null);
        _loop.RunFor(1);
        Assert.Equal("first", popup._txtValue.Text);

        Click("Confirm");

        Assert.Equal(("next", true), (popup._txtValue.Text, popup.IsVisible));
    }

    /// <summary>
    /// Unlike the confirmation popup, these questions stack: the later one is on top, and answering
    /// it runs only its own callback and brings back the words of the one below.
    /// </summary>
    [Fact]
    public void A_question_asked_over_another_shows_its_own_words_until_answered()
    {
        _loop.RunFor(2);
        var (ui, answered) = (UIManager.Instance, new List<string>());
        ui.ShowMessageConfirmPopup("title", "first", () => answered.Add("first"));
        ui.ShowMessageConfirmPopup("title", "next", () => answered.Add("next"));
        _loop.RunFor(1);
        var popup = Scenes.Find<MessageConfirmPopupController>()!;
        // Kept before the answer, since the same label is written again when the first question
        // returns.
        var asked = popup._txtContent.Text;

        popup.OnYes();
        _loop.RunFor(1);

        Assert.Equal(("next", "first"), (asked, popup._txtContent.Text));
        Assert.Equal(["next"], answered);
    }

    [Fact]
    public void Of_two_purchase_offers_buy_takes_the_one_on_show()
    {
        EnterMainMenu();
        // Both offers append here, so a press that ran the two of them, or the hidden one, would
        // show in the text.
        var bought = "";
        UIManager.Instance.ShowBuyConfirmPopup("first", "1", coinSprite: null, () => bought += "first");
        UIManager.Instance.ShowBuyConfirmPopup("second", "2", coinSprite: null, () => bought += "second");
        _loop.RunFor(1);

        Scenes.Find<BuyBaseConfirmPopup>()!._BtnBuy.Click();

        Assert.Equal("second", bought);
    }

    [Theory]
    [InlineData("exceeded_cards_of_user_limit", ScreenIds.MessageOkPopup)]
    [InlineData("not_enough_point", ScreenIds.MessagePopup)]
    public void A_refused_special_card_purchase_says_why_and_leads_on(string reason, ScreenIds popup)
    {
        EnterMainMenu();
        _replies["purchase"] = new(200, Json.Write(new { status = 400, message = reason }));
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BuySetCardConfirmPoup);
        _loop.RunFor(1);

        Scenes.Find<BuySetCardConfirmPoup>()!._btnBuy.Click();
        _loop.RunFor(1);

        Assert.Equal(popup.ToString(), CurrentWindow);
        Assert.Contains(UIInspector.Visible(), element => element.Text == LocalizationManager.GetText(reason));
        // Emptied before OK, so that any request found afterwards was caused by the answer and not
        // by the purchase.
        _requests.Clear();
        Click("OK");
        Assert.NotEmpty(_requests);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        _requests.Add(request);
        // Segments[^1] of an address ending in "/user/horse" is "horse". An address with a slash
        // at its end would give "horse/" and miss the planted reply.
        return Task.FromResult(_replies.GetValueOrDefault(new Uri(request.Url).Segments[^1]) ?? new HttpReply(200, Success));
    }

    private void EnterMainMenu()
    {
        SignIn();
        Click("Start");
        _loop.RunFor(2);
    }

    private void SignIn()
    {
        // Gives the splash time to bring up the login, without which Find has nothing to return.
        // The second run after the press lets the requests of signing in be answered and shown.
        _loop.RunFor(1);
        Scenes.Find<LoginPopupController>()!.OnConnectLateClick();
        _loop.RunFor(1);
    }

    /// <summary>
    /// Presses the button on the object of that name and runs one second, so that windows have
    /// opened or closed when the test looks. A name that is not on the scene fails the test here.
    /// Tests that need the state right at the press click the button themselves.
    /// </summary>
    private void Click(string name)
    {
        Scenes.Find(name)!.Require<Button>().Click();
        _loop.RunFor(1);
    }

    private sealed record SoftKeyboard(float HeightInPixels) : ISoftKeyboard;
}
