/*
 * Drives the menu's bars, settings window and shop buttons against scripted server replies and
 * checks what the player is shown. NetRig supplies the loop and the replies, and records the
 * message, the offer to reconnect and the waiting state. A test usually sets the reply, builds a
 * layout into a scene, settles the rig so that start-up requests finish, acts, and settles again
 * before it asserts. Settings and the account record are reached through static members, so
 * several tests first give them values that differ from the expected ones.
 */
using Morva.Content;
using Morva.Content.Shell;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;
using Morva.Game.Tutorial;

namespace Morva.Game.Tests.Shell;

public sealed class MenuTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The age reads year/month/week and carries like the calendar: 2/5/4 becomes 2/6/1, and 2/12/4
    /// becomes 3/1/1. A locked horse keeps its age.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1, false, "2/5/2")]
    [InlineData(2, 5, 4, false, "2/6/1")]
    [InlineData(2, 12, 4, false, "3/1/1")]
    [InlineData(2, 12, 4, true, "2/12/4")]
    public void A_skipped_week_ages_every_unlocked_horse(int year, int month, int week, bool locked, string expected)
    {
        var horse = new HouseHorseData { year_age = year, month_age = month, week_age = week, is_locked = locked };
        UITopBarHandle.AgeByOneWeek([horse]);
        Assert.Equal(expected, $"{horse.year_age}/{horse.month_age}/{horse.week_age}");
    }

    // The week's summary names of each horse only what moved.
    [Theory]
    [InlineData(90, 100, 2, 4, "Night Owl: health 90 % to 100 %, Normal to Top form")]
    [InlineData(90, 100, 4, 4, "Night Owl: health 90 % to 100 %")]
    [InlineData(100, 100, 2, 4, "Night Owl: Normal to Top form")]
    [InlineData(100, 100, 4, 4, null)]
    public void A_week_summary_says_only_what_changed(int healthBefore, int healthAfter, int before, int after, string? line)
    {
        // The expected lines are English, so the language is fixed before the summary is made.
        _rig.ReadIn(LanguageSupported.EN);
        // Both pairs are (before, after). A pair with equal values is left out, and with both
        // equal the answer is null, not an empty line.
        Assert.Equal(line, WeekSummary.HorseLine("Night Owl", (healthBefore, healthAfter), (before, after)));
    }

    /// <summary>
    /// An empty nickname gives a default name, tags stay visible as typed, and a long name keeps
    /// its beginning and ends in three dots.
    /// </summary>
    [Theory]
    [InlineData("", "^Quorvanta$")]
    [InlineData("<b>Haruka</b>", "^<b>Haruka</b>$")]
    [InlineData("The Right Honourable Haruka of Hakodate", @"^The Right .{1,20}\.\.\.$")]
    public void The_top_bar_shows_a_name_literally_and_cuts_a_long_one(string nickname, string pattern)
    {
        var bar = Bars.Top();
        Scenes.Add(Ui.Canvas("Menu", 0, bar));
        _rig.Settle();

        bar.SetNickName(nickname);
        _rig.Loop.RunFrames(2);

        Assert.Matches(pattern, bar.m_textUserName.PlainText);
        // The shortening is done in the text itself, so the label must have nothing left to cut
        // and be fully visible.
        Assert.Equal((1, false), (bar.m_textUserName.Alpha, bar.m_textUserName.IsTruncated));
    }

    // A scene builds every window with its bar and hides all but one: the scene asks once, whichever bar a signal or a skip
    // comes through, and each bar shows the reply, a hidden one too.
    [Fact]
    public void The_bars_of_a_scene_ask_once_and_all_show_the_reply()
    {
        var asked = new List<string>();
        var balance = 3400;
        _rig.Reply = request =>
        {
            // Only the path is kept, so the comparison does not depend on the host or a query.
            var path = new Uri(request.Url).AbsolutePath;
            asked.Add(path);
            return new HttpReply(200, path == "/api/v1/user/energy/update"
                ? """{"status":200,"message":"success","data":{"current_energy":60}}"""
                : Json.Write(new
                {
                    status = 200,
                    message = "success",
                    data = new { rgp = balance, fgp = 5, wgp = 7, nickname = "Haruka", user_calendar = new { week = 2, month = 5, year = 1 } },
                }));
        };
        var bars = Enumerable.Range(0, 3).Select(_ => Bars.Top()).ToArray();
        // Three windows with a bar in each, of which only the first is active, as in a scene with
        // one window open.
        foreach (var (bar, index) in bars.Select((bar, index) => (bar, index)))
            Scenes.Add(Ui.Canvas("Window" + index, 0, bar)).SetActive(index == 0);
        _rig.Settle();
        // Three requests in all for three bars; a bar that asked for itself would lengthen the
        // list.
        Assert.Equal(["/api/v1/user/info", "/api/v1/user/energy/update", "/api/v1/user/info"], asked);

        asked.Clear();
        // The reply handler reads this variable when it is called, so later answers carry the new
        // balance.
        balance = 1234567;
        // Two signals and a direct call on a hidden bar come before the loop runs again, and
        // together they cause one round of requests.
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        Signals.Get<UpdateEnergySignal>().Dispatch();
        bars[2].OnUpdateInfo();
        _rig.Settle();

        Assert.Equal(["/api/v1/user/info", "/api/v1/user/energy/update", "/api/v1/user/info"], asked);
        Assert.All(bars, bar => Assert.Equal(("1,234,567", "60/100", bars[0].m_textWeek!.Text),
            (bar.txtRPoint.PlainText, bar.m_txtEnergy.PlainText, bar.m_textWeek!.Text)));
        // The reply's calendar says week 2, which shows that the week text came from the reply and
        // is not merely equal across the bars.
        Assert.EndsWith(" 2", bars[0].m_textWeek!.Text, StringComparison.Ordinal);

        // This window was hidden when the replies came, so its name must be right as soon as it is
        // opened.
        bars[1].Owner.Root.SetActive(true);
        _rig.Settle();
        Assert.Equal("Haruka", bars[1].m_textUserName.PlainText);
    }

    /// <summary>
    /// Here even a refusal with a readable text is not told by that text: all three replies lead
    /// only to the offer to reconnect.
    /// </summary>
    [Theory]
    [InlineData("""{"status":406,"message":"account_is_blocked"}""", null, true)]
    [InlineData("<html>", null, true)]
    [InlineData("", null, true)]
    public void A_refused_or_unreadable_login_bonus_offers_to_reconnect(
        string reply, string? message, bool reconnects)
    {
        _rig.Answer(reply);
        Scenes.Add(new MainMenuManager()).ShowLoginBonus();
        _rig.Settle();
        Assert.Equal((message, reconnects), (_rig.Message, _rig.IsOfferingReconnect));
    }

    /// <summary>
    /// The refusal carries data with the volume at 0, and the success carries none. In both cases
    /// the account record stays null and the music stays at 1.
    /// </summary>
    [Theory]
    [InlineData("""{"status":406,"message":"refused","data":{"sound":0,"sfx":0}}""")]
    [InlineData("""{"status":200,"message":"success"}""")]
    public void Refused_or_empty_settings_are_reported_and_not_applied(string reply)
    {
        _rig.Answer(reply);
        Scenes.Add(SettingsLayout());
        _rig.Settle();

        Assert.NotNull(_rig.Message);
        Assert.Null(GameCenter.Instance.User.UserSettingsData);
        Assert.Equal(1, GameSettingsManager.GetSoundVolume(SoundVolumeType.Music));
    }

    // The account's record holds once the player saved it; one never saved is the server's defaults, and this computer's stay.
    [Theory]
    [InlineData("", LanguageSupported.JP, 1)]
    [InlineData(""","is_default":false""", LanguageSupported.JP, 1)]
    [InlineData(""","is_default":true""", LanguageSupported.EN, 2)]
    public void The_fetched_language_and_quality_replace_this_computers_once_saved(string more, LanguageSupported language, int quality)
    {
        // The local values differ from the reply's language 0 and quality 1, so the result tells
        // which side won. A reply without is_default counts as saved.
        GameSettingsManager.LanguageSelect = LanguageSupported.EN;
        GameSettingsManager.GFXQualityLevelIndex = 2;
        // The added text starts with its own comma, so the JSON stays valid with it and without
        // it.
        _rig.AnswerData($$"""{"language":0,"texture_quality":1{{more}}}""");

        Scenes.Add(SettingsLayout());
        _rig.Settle();

        Assert.Equal((language, quality), (GameSettingsManager.LanguageSelect, GameSettingsManager.GFXQualityLevelIndex));
        // The level is held behind a static member, so it is set to 0 and neither case leaves its
        // 1 or 2 there.
        GameSettingsManager.GFXQualityLevelIndex = 0;
    }

    // OK was pressed while the settings were still on their way: their reply takes back nothing the player confirmed.
    [Fact]
    public void Settings_that_arrive_after_ok_leave_the_confirmed_ones()
    {
        _rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":{"sound":100,"sfx":100,"is_mute":true}}""")
        {
            Latency = 2,
        };
        var popup = Scenes.Add(SettingsLayout()).GetInChildren<SettingsPopupPanelController>()!;
        // Two frames bring the popup up while the reply, which takes longer, is still on its way.
        _rig.Loop.RunFrames(2);

        popup.musicVolumeSlider.SetValue(0.25f);
        popup.OK_Confirm();
        _rig.Settle();

        // The late reply would have set full volume and mute. The confirmed 0.25 and the open
        // sound stay, and the reply is not kept as the account record either.
        Assert.Equal((0.25f, false), (GameSettingsManager.GetSoundVolume(SoundVolumeType.Music), GameSettingsManager.MuteAudio));
        Assert.Null(GameCenter.Instance.User.UserSettingsData);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notifications_row_dresses_itself_as_its_switch_goes(bool on)
    {
        // The server starts the switch at the opposite value, so setting it below is a real change
        // and not a repeat of the same state.
        _rig.AnswerData($$"""{"notify":{{(!on ? "true" : "false")}}}""");
        var push = Scenes.Add(SettingsLayout()).GetInChildren<PushNotification>()!;
        _rig.Settle();

        push.m_targetElement.IsOn = on;

        // Index 1 of the sprite lists is the look for on and index 0 for off. The account record
        // follows the switch at once, without waiting for a reply.
        Assert.Equal(
            (on, !on, push.m_spriteBg[on ? 1 : 0], push.m_spriteTheme[on ? 1 : 0], on),
            (push.m_iconOn.ActiveSelf, push.m_targetElement.OffMark!.ActiveSelf, push.m_bgNoti.Sprite, push.m_bgThemeNoti.Sprite,
                GameCenter.Instance.User.UserSettingsData!.notify));
    }

    // Muting asks for the click once the effect players are muted, so it is never heard.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mute_row_dresses_itself_as_its_switch_goes(bool on)
    {
        _rig.AnswerData($$"""{"is_mute":{{(!on ? "true" : "false")}}}""");
        // The click needs a clip under its own name to start a source, and its length of 2 keeps
        // that source playing while it is counted.
        Scenes.Add(new SoundManager([new AudioClip(SoundManager.ClickSound, length: 2, channels: 1, () => [])]));
        var mute = Scenes.Add(SettingsLayout()).GetInChildren<MuteToggle>()!;
        _rig.Settle();
        int Clicks() => Scenes.FindAll<AudioSource>().Count(source => source.IsPlaying);
        // Sources that play already are counted first, so the difference is only what the switch
        // itself started.
        int before = Clicks();

        mute.m_targetElement.IsOn = on;

        // Switching mute on starts one click and switching it off starts none. The row, the
        // account record and the game's setting must agree.
        Assert.Equal(
            (on, !on, mute.m_spriteBg[on ? 1 : 0], mute.m_spriteTheme[on ? 1 : 0], on, on, on ? 1 : 0),
            (mute.m_iconOn.ActiveSelf, mute.m_targetElement.OffMark!.ActiveSelf, mute.m_bgMute.Sprite, mute.m_bgThemeMute.Sprite,
                GameCenter.Instance.User.UserSettingsData!.is_mute, GameSettingsManager.MuteAudio, Clicks() - before));
        // A click that started before the muting took hold would show here as a playing source
        // that is not muted.
        Assert.DoesNotContain(Scenes.FindAll<AudioSource>(), source => source.IsPlaying && !source.Mute);
    }

    [Fact]
    public void A_refused_settings_post_is_reported()
    {
        GameCenter.Instance.User.UserSettingsData = new UserSettingsData();
        _rig.Refuse(400, "invalid_request");
        SettingsPopupPanelController.PostSettings();
        _rig.Settle();
        Assert.Equal("invalid_request", _rig.Message);
    }

    /// <summary>
    /// Each request is refused. Without the tutorial the refusal is told and nothing opens; with it
    /// the button navigates once and no message appears, so the stable's answer does not stand in
    /// its way.
    /// </summary>
    [Theory]
    [InlineData(false, "horse_not_found", 0)]
    [InlineData(true, null, 1)]
    public void Training_asks_for_the_stable_first_unless_the_tutorial_runs(bool tutorial, string? message, int navigations)
    {
        GameSceneManager.Instance.currentSceneNameType = SceneNameType.MainMenu;
        var asked = new List<ScreenIds>();
        Signals.Get<MainMenuNavigateSignal>().AddListener(asked.Add);
        _rig.Refuse(500, "horse_not_found");
        var bar = Bars.Bottom();
        Scenes.Add(Ui.Canvas("Menu", 0, bar));
        _rig.Settle();
        // The tutorial is added after the bar has settled, so it bears only on the click.
        if (tutorial)
            Scenes.Add(new TutorialManager { isForTestTutorial = true });

        bar.OnTrainingButtonClick();
        _rig.Settle();
        // Delegates made from the same method of the same list compare equal, so this finds the
        // listener that was added above.
        Signals.Get<MainMenuNavigateSignal>().RemoveListener(asked.Add);

        Assert.Equal((message, navigations), (_rig.Message, asked.Count));
    }

    [Theory]
    [InlineData("not a reply")]
    [InlineData("""{"status":200,"message":"success"}""")]
    public void Training_offers_to_reconnect_for_an_unreadable_stable_and_does_not_ask_again(string reply)
    {
        var asked = new List<ScreenIds>();
        Signals.Get<MainMenuNavigateSignal>().AddListener(asked.Add);
        int sent = 0;
        // Only requests for the stable are counted and get the bad reply; others get an empty
        // success, so they cannot cause the offer to reconnect.
        _rig.Reply = request => new HttpReply(200, request.Url.EndsWith("/horse") ? Counted(reply) : """{"status":200,"data":{}}""");
        var bar = Bars.Bottom();
        Scenes.Add(Ui.Canvas("Menu", 0, bar));
        _rig.Settle();
        // Requests sent while the bar came up are not the click's, so the count starts again here.
        sent = 0;

        bar.OnTrainingButtonClick();
        _rig.Settle();
        Assert.Equal((true, null), (_rig.IsOfferingReconnect, _rig.Message));
        _rig.Reconnect();
        Signals.Get<MainMenuNavigateSignal>().RemoveListener(asked.Add);

        // The count is still 1 after reconnecting: the lost request is not repeated, nothing
        // opens, and no waiting state is left behind.
        Assert.Equal((1, 0, false), (sent, asked.Count, _rig.IsWaiting));

        string Counted(string text)
        {
            sent++;
            return text;
        }
    }

    // An unreadable reply, a lost connection and a time-out are network errors to the gacha list: the gacha button says nothing
    // of them, the special cards offer to reconnect.
    [Theory]
    [InlineData(true, "<html>", null, false)]
    [InlineData(true, "", null, false, 0)]
    [InlineData(true, "", null, false, 408)]
    [InlineData(true, """{"status":406,"message":"gacha_closed"}""", "gacha_closed", false)]
    [InlineData(false, "<html>", null, true)]
    [InlineData(false, """{"status":406,"message":"card_sold_out"}""", "card_sold_out", false)]
    public void The_main_menus_shop_buttons_tell_a_failed_look_up_their_own_way(bool gacha, string reply, string? told, bool reconnects, int http = 200)
    {
        var window = Scenes.Add(MainMenuLayout.Window()).Require<MainWindowController>();
        _rig.Settle();
        // The failing reply is set only after the window has settled, so it meets the button's
        // request and not those of start-up.
        _rig.Answer(reply, http);

        if (gacha)
            window.OnGachaButtonClick();
        else
            window.OnBtnBuySetCard();
        _rig.Settle();

        // Whatever is told or offered, the waiting state must have ended, or the player could be
        // held up after the failure.
        Assert.Equal((told, reconnects, false), (_rig.Message, _rig.IsOfferingReconnect, _rig.IsWaiting));
    }

    [Fact]
    public void The_gacha_button_twinkles_once_the_main_menu_has_come_in()
    {
        var window = Scenes.Add(MainMenuLayout.Window()).Require<MainWindowController>();
        var twinkle = Scenes.Find<UILeftBarHandle>()!.GachaAnimation!.Owner;
        _rig.Settle();
        // Settling alone must not start the animation; it starts only after Show, within the
        // second that is run below.
        Assert.False(twinkle.ActiveSelf);

        window.Show();
        _rig.Loop.RunFor(1);

        Assert.True(twinkle.ActiveSelf);
    }

    [Fact]
    public void The_dynamic_bar_counts_only_the_entries_that_are_themselves_active()
    {
        var group = new SceneObject("Entries");
        // Entries 0, 2 and 4 are switched on, so three of the five count.
        for (int i = 0; i < 5; i++)
            group.AddChild(new SceneObject($"Entry{i}")).SetActive(i % 2 == 0);
        // With the group off, no entry is active in the hierarchy. Counting by that state would
        // give none, while the expected height is that of three.
        group.SetActive(false);
        var bar = new SceneObject("Bar");
        bar.AddChild(group);
        bar.Add(new LeftBarDynamicHandle { m_itemGroup = group });
        Scenes.Add(Ui.Canvas("Menu", 0, bar));
        _rig.Settle();

        Assert.Equal(340, bar.Rect.Height);
    }

    [Fact]
    public void The_main_menu_left_bar_is_sized_to_its_tiles()
    {
        Scenes.Add(MainMenuLayout.Window());
        _rig.Settle();

        var bar = Scenes.Find<LeftBarDynamicHandle>()!;
        var left = Scenes.Find<UILeftBarHandle>()!;
        Assert.Same(left.Owner, bar.Owner);
        // Four tiles have three gaps between them, with none before the first or after the last.
        Assert.Equal((4 * Kit.TileHeight) + (3 * Theme.Gap), bar.Owner.Rect.Height);
        // Sizing again gives the same height, so the bar sets its height afresh and does not add
        // to the last one.
        bar.UpdateUI();
        Assert.Equal((4 * Kit.TileHeight) + (3 * Theme.Gap), bar.Owner.Rect.Height);
    }

    /// <summary>
    /// Builds the real settings window from the installed content. Single throws if the id is
    /// missing or registered twice, and the caller must still add the result to a scene.
    /// </summary>
    private SceneObject SettingsLayout() =>
        MorvaContent.Install(_rig.Loop).Windows.Single(window => window.Id == ScreenIds.SettingsPopupPanel).Build();
}
