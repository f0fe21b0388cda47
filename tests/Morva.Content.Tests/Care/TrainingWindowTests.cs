using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The training window of the training menu against replies that the local server never gives.</summary>
public sealed class TrainingWindowTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private HouseHorseData[] _horses = [];
    private bool _previewLost;
    private bool _previewUnreadable;
    private bool _atLimit;
    private bool _previewMaxed;
    private bool _stableMaxed;
    private bool _applyLost;
    private HttpReply? _applyReply;
    private int _applies;
    private int _previews;
    private int _skillSaves;
    private HttpReply? _skillSaveReply;
    private HttpReply? _cureReply;
    private HttpReply? _guidesReply;
    private HttpReply? _skillReadReply;
    private HttpReply? _newSkillsReply;
    private HttpReply? _recordsReply;
    private HttpReply? _healthReply;
    private HttpReply? _detailReply;
    private int _detailRequests;

    public TrainingWindowTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_preview_lost_on_the_way_leaves_the_bars_without_the_last_ones_gains()
    {
        Enter(Horse(1));
        Assert.True(SpeedGainShown());

        _previewLost = true;
        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(3);

        Assert.False(SpeedGainShown());
        Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    // "MAX" says that the stat can grow no more now, as the horse's own limits tell; a preview that would reach the limit
    // still shows the rank and the arrow of the gain on the ground's own stat. The gain itself is not written on the bar.
    [Theory]
    [InlineData(true, false, "C", true)]
    [InlineData(false, true, "MAX", false)]
    public void A_bar_reads_MAX_from_the_horse_s_limits_not_from_the_preview(bool previewMaxed, bool stableMaxed, string shown, bool gains)
    {
        (_previewMaxed, _stableMaxed) = (previewMaxed, stableMaxed);
        Enter(Horse(1));

        Assert.Equal((shown, gains, ""), (SpeedBar().m_baseValueTxt.Text, SpeedGainShown(), SpeedBar().m_valueTxt.Text));
    }

    // An empty stall shows no bar of colour without a rank: its bars come back with a horse that trains.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_bars_stand_only_for_a_horse_that_trains(bool withHorse, bool shown)
    {
        Enter(withHorse ? [Horse(1)] : []);

        Assert.All(Scenes.Find<NewTrainingWindowController>()!.trainingStatUpdateHandles, bar =>
            Assert.Equal((shown, shown), (bar.m_baseImage.Owner.ActiveSelf, bar.m_addImage.Owner.ActiveSelf)));
    }

    // A preview that came but cannot be read is offered again like a lost one, and reconnecting sends it again.
    [Fact]
    public void An_unreadable_preview_offers_to_reconnect_and_asks_again()
    {
        Enter(Horse(1));
        _previewUnreadable = true;
        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(3);
        var asked = _previews;

        Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        _previewUnreadable = false;
        Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(4);

        Assert.True(_previews > asked);
        Assert.True(SpeedGainShown());
    }

    // Reconnecting makes the computation again from the choice, which it remembers once more: one computation, without the
    // stable read again as another screen's reconnection would have it, and none for the same choice afterwards.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preview_made_again_on_reconnect_is_asked_once_and_not_again_for_the_same_choice(bool unreadable)
    {
        Enter(Horse(1));
        (_previewLost, _previewUnreadable) = (!unreadable, unreadable);
        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(3);
        (_previewLost, _previewUnreadable) = (false, false);
        var failed = _previews;
        var reconnected = 0;
        Signals.Get<ReconnectedSignal>().AddListener(() => reconnected++);
        Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(4);
        Assert.Equal((failed + 1, 0), (_previews, reconnected));

        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(3);

        Assert.True(SpeedGainShown());
        Assert.Equal(failed + 1, _previews);
    }

    [Fact]
    public void A_horse_at_its_training_limit_is_shown_without_gains_and_not_asked_again_for_the_same_choice()
    {
        Enter(Horse(1));
        var shown = UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId;
        _atLimit = true;
        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(3);
        var asked = _previews;

        Assert.False(SpeedGainShown());
        Assert.Equal(shown, UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);

        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(3);
        Assert.Equal(asked, _previews);
    }

    // The week's training must not be sent twice unseen: a lost apply is told like a refusal.
    [Fact]
    public void A_training_lost_on_the_way_offers_to_send_it_again()
    {
        Enter(Horse(1));
        OpenSubTab();
        _applyLost = true;

        Scenes.Find<TrainingSubTabUIHandle>()!.m_trainingThisWeekBtn.Clicked.Invoke();
        _loop.RunFor(3);

        // The server may have trained the horse, so the same request is offered again rather than a message.
        Assert.Equal(1, _applies);
        Assert.True(UIManager.Instance.UIFrame.IsWindowsOpen(nameof(ScreenIds.ReconnectPopup)));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(nameof(ScreenIds.MessagePopup)));
        Assert.Equal(SceneNameType.TrainingMenu, GameSceneManager.Instance.currentSceneNameType);
    }

    [Fact]
    public void Each_choice_of_the_week_shows_its_option_s_picture_in_the_order_of_the_server_s_list()
    {
        Enter(Horse(1));
        OpenSubTab();

        var choices = Scenes.Find<TypeTrainingUIHandle>()!;
        foreach (var (dropdown, pictures) in new[]
        {
            (choices.m_racecourseDropdown, choices.listRacecourceSprites),
            (choices.m_combinedDropdown, choices.listCombinedSprites),
            (choices.m_strengthDropdown, choices.listTrainingStrength),
        })
        {
            // An entry beyond the pictures, as the third of this server's two ways to run, has none.
            var expected = Enumerable.Range(0, dropdown.Options.Count).Select(index => pictures.ElementAtOrDefault(index));
            Assert.Equal(expected, Enumerable.Range(0, dropdown.Options.Count).Select(dropdown.PictureOf));
            Assert.Same(pictures[dropdown.Value], dropdown.CaptionImage?.Sprite);
        }
    }

    // A horse that needs the cure shows its three choices greyed, arrows too, until it may train again.
    [Fact]
    public void A_horse_that_needs_the_cure_shows_its_choices_greyed_to_their_arrows()
    {
        var horse = Horse(1);
        horse.weekly_status_point.is_cure = true;
        Enter(horse);
        OpenSubTab();
        var choices = Scenes.Find<TypeTrainingUIHandle>()!;
        Dropdown[] dropdowns = [choices.m_racecourseDropdown, choices.m_combinedDropdown, choices.m_strengthDropdown];
        Assert.Equal(dropdowns.Select(dropdown => dropdown.Owner.Find(Kit.DropdownArrow)!.Get<Image>()), choices.arrowDropdowns);
        Assert.NotSame(choices.arrowEnableSprite, choices.arrowDisableSprite);

        foreach (var usable in new[] { false, true })
        {
            Assert.All(dropdowns, dropdown => Assert.Equal(usable, dropdown.Interactable));
            Assert.All(choices.dropdownList, caption => Assert.Equal(usable ? Color.White : Color.FromBytes(147, 147, 147, 255), caption.Color));
            Assert.All(choices.arrowDropdowns, arrow => Assert.Same(usable ? choices.arrowEnableSprite : choices.arrowDisableSprite, arrow.Sprite));
            Assert.All(choices.arrowDropdowns, arrow => Assert.Equal(Color.White, arrow.Color));

            HorsesManager.Instance.CurrentTrainingHorse!.weekly_status_point.is_cure = false;
            Signals.Get<ChangeHorseTrainingSignal>().Dispatch();
        }
    }

    // The sub-tab's press sends the week once, and on the way to the run the sub-tab marks the return, so that the stable
    // strip is chosen again only once the menu has settled.
    [Fact]
    public void The_week_is_trained_once_from_the_sub_tab_which_marks_the_return()
    {
        Enter(Horse(1));
        OpenSubTab();
        TrainingSubTabUIHandle.justComback = false;

        Scenes.Find<TrainingSubTabUIHandle>()!.m_trainingThisWeekBtn.Clicked.Invoke();
        _loop.RunFor(3);

        Assert.Equal(1, _applies);
        Assert.True(TrainingSubTabUIHandle.justComback);
    }

    // A refused week from the sub-tab is told by the server's own message, looked up as it is, in the plain popup.
    [Fact]
    public void A_week_refused_from_the_sub_tab_is_told_by_its_own_message()
    {
        Enter(Horse(1));
        OpenSubTab();
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.None;
        _applyReply = new HttpReply(200, """{"status":400,"message":"horse_id_locked","data":null}""");

        Scenes.Find<TrainingSubTabUIHandle>()!.m_trainingThisWeekBtn.Clicked.Invoke();
        _loop.RunFor(3);

        var popup = Scenes.Find<MessagePopupController>()!;
        Assert.Equal(1, _applies);
        Assert.Equal(("horse_id_locked", true), (popup.Properties.Key, popup.Properties.useLocalize));
        Assert.Equal(UIManager.ConditionPopup.None, UIManager.Instance.Condition_Popup);
        Assert.Equal(SceneNameType.TrainingMenu, GameSceneManager.Instance.currentSceneNameType);
    }

    // The window's own press trains with the previewed choice and tells a refusal in the look of its reason; a retired horse
    // is told so before anything is sent, and its OK leads to the retired menu.
    [Theory]
    [InlineData(false, "horse_status_not_enough", UIManager.ConditionPopup.TrainingStatus, "horse_status_not_enough", 1)]
    [InlineData(false, "horse_id_locked", UIManager.ConditionPopup.StoryRaceLockID, "HORSE_IS_LOCKED", 1)]
    [InlineData(false, "training_limit_exceeded_in_week", UIManager.ConditionPopup.TrainingLimit, "training_limit_exceeded_in_week", 1)]
    [InlineData(true, "", UIManager.ConditionPopup.TrainingStatus, "", 0)]
    public void The_window_s_own_press_trains_the_week_or_tells_why_not(
        bool retired, string refusal, UIManager.ConditionPopup look, string key, int applies)
    {
        var horse = Horse(1);
        horse.weekly_status_point.is_retire = retired;
        Enter(horse);
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.None;
        _applyReply = new HttpReply(200, $$"""{"status":400,"message":"{{refusal}}","data":null}""");

        Scenes.Find<NewTrainingWindowController>()!.m_trainingThisWeekBtn.Clicked.Invoke();
        _loop.RunFor(3);

        var popup = Scenes.Find<MessagePopupController>()!;
        Assert.Equal((applies, look), (_applies, UIManager.Instance.Condition_Popup));
        Assert.Equal(retired ? LocalizationManager.GetText("horse_is_retired") : key, popup.Properties.Key);
        popup.Properties.confirmAction?.Invoke();
        _loop.RunFor(3);
        Assert.Equal(retired ? SceneNameType.RetiredMenu : SceneNameType.TrainingMenu, GameSceneManager.Instance.currentSceneNameType);
    }

    // While a foal's stall is on show this week's training waits, as it would go to the horse beside it, and the paddock stands
    // empty rather than show that horse under the foal's card.
    [Fact]
    public void A_foals_stall_holds_this_weeks_training_and_empties_the_paddock_until_a_horse_is_on_show()
    {
        var foal = Horse(2);
        foal.is_pony = true;
        Enter(Horse(1), foal);
        var (strip, train) = (Scenes.Find<ChangeHorsePanelHandle>()!, Scenes.Find<NewTrainingWindowController>()!.m_trainingThisWeekBtn);
        var paddock = Scenes.Find<UI3dForTraining>()!.MHorseModel;
        Assert.Equal((true, true), (train.Interactable, paddock.ActiveSelf));

        strip.OnChangeNext();
        _loop.RunFor(1);
        Assert.Equal((false, false), (train.Interactable, paddock.ActiveSelf));

        strip.OnChangePrevious();
        _loop.RunFor(1);
        Assert.Equal((true, true), (train.Interactable, paddock.ActiveSelf));
    }

    // Next week asks about the horse on show: on a foal's stall, first in the stable or between two horses, it names no
    // horse of another stall, though every grown horse is now at the age limit.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    public void Next_week_asks_about_retiring_only_the_horse_on_show(int foalStall, bool onFoal, bool told)
    {
        var foal = Horse(2);
        foal.is_pony = true;
        var (first, last) = (Horse(1), Horse(3));
        Enter(foalStall == 0 ? [foal, first, last] : [first, foal, last]);
        if (onFoal)
        {
            var strip = Scenes.Find<ChangeHorsePanelHandle>()!;
            if (foalStall == 0)
                strip.OnChangePrevious();
            else
                strip.OnChangeNext();
            _loop.RunFor(1);
        }

        foreach (var grown in new[] { first, last })
            (grown.year_age, grown.weekly_status_point.is_retire) = (6, true);
        Signals.Get<BuyCalendarSignal>().Dispatch();
        _loop.RunFor(3);

        var shown = Scenes.FindAll<MessagePopupController>().Where(popup => popup.IsActiveAndEnabled).Select(popup => popup.Properties.Key);
        Assert.Equal(told ? [LocalizationManager.Format("adv_025", first.horse_name)] : [], shown);
    }

    // A new skill marks the window's Skills button with the same picture that the popup shows.
    [Fact]
    public void A_new_skill_marks_the_skills_button_with_its_picture()
    {
        _newSkillsReply = TrainingMenuReplies.Data(new[] { new SkillModel { id = 2, code = "skill_002" } });
        Enter(Horse(1));
        _loop.RunFor(3);

        var window = Scenes.Find<NewTrainingWindowController>()!;
        var notice = Assert.IsType<NewSkillMessagePopupProperties>(UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags);
        Assert.True(window.m_horseSkill!.ActiveSelf);
        Assert.Same(notice.skillSprite![0].sprite, window.imgSkill!.Sprite);
    }

    // A refused new-skills request leaves the skills cached before: its message is told only when those hold skills.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_new_skills_request_is_told_only_when_skills_are_cached(bool cached)
    {
        Enter(Horse(1));
        _loop.RunFor(3);
        GameCenter.Instance.GameData.NewSkillModel = new NewSkillModel { data = cached ? [new SkillModel { id = 2, code = "skill_002" }] : [] };
        _newSkillsReply = new HttpReply(200, """{"status":404,"message":"horse_not_found","data":null}""");

        Scenes.Find<NewTrainingWindowController>()!.ShowNewSkillPopup();
        _loop.RunFor(3);

        var told = Scenes.FindAll<MessagePopupController>().Where(popup => popup.IsActiveAndEnabled).Select(popup => popup.Properties.Key);
        Assert.Equal(cached ? ["horse_not_found"] : [], told);
    }

    // The Skills button's icon taps, and the list opens half a second later with the icon held at rest.
    [Fact]
    public void The_skill_list_opens_after_the_icon_s_tap()
    {
        Enter(Horse(1));
        var window = Scenes.Find<NewTrainingWindowController>()!;
        var icon = window.m_animIconSkill!;
        window.m_SkillListBtn.Clicked.Invoke();
        _loop.RunFor(0.2f);

        Assert.Equal("Tap_Anim", icon.Current);
        Assert.False(window.horseSkill.Owner.ActiveSelf);
        _loop.RunFor(0.5f);

        Assert.Equal(("idle_fx", false), (icon.Current, icon.Enabled));
        Assert.True(window.horseSkill.Owner.ActiveSelf);
        window.OnSaveData();
        Assert.True(icon.Enabled);
    }

    // The skill list's clean button is the window's own change: it is held unusable and the skills are sent once.
    [Fact]
    public void Cleaning_the_skills_in_training_holds_the_change_button_and_sends_the_skills_once()
    {
        Enter(Horse(1));
        var window = Scenes.Find<NewTrainingWindowController>()!;
        window.OnSkillListButtonClick();
        _loop.RunFor(2);

        Assert.Same(window.skillSwitchHandle.m_buttonClean, window.m_BtnChange);
        window.m_BtnChange!.Clicked.Invoke();
        _loop.RunFor(3);

        Assert.Equal(1, _skillSaves);
        Assert.False(window.m_BtnChange.Interactable);
    }

    [Fact]
    public void A_refused_send_of_the_cleaned_skills_is_told_by_its_key()
    {
        _skillSaveReply = new HttpReply(200, """{"status":400,"message":"skill_not_learned"}""");
        Enter(Horse(1));
        var window = Scenes.Find<NewTrainingWindowController>()!;
        window.OnSkillListButtonClick();
        _loop.RunFor(2);

        window.OnSaveCleanData();
        _loop.RunFor(3);

        var popup = Scenes.Find<MessagePopupController>()!;
        Assert.Equal(1, _skillSaves);
        Assert.Equal(("skill_not_learned", true), (popup.Properties.Key, popup.Properties.useLocalize));
    }

    // The training window tells a guide that cannot be had by the server's own text, not by a key looked up.
    [Fact]
    public void A_refused_guide_is_told_by_its_text_as_it_came()
    {
        _guidesReply = new HttpReply(200, """{"status":503,"message":"guides_resting"}""");
        Enter(Horse(1));

        var popup = Scenes.Find<MessagePopupController>()!;
        Assert.True(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup));
        Assert.Equal(("guides_resting", false), (popup.Properties.Key, popup.Properties.useLocalize));
    }

    [Fact]
    public void A_refused_cure_list_is_shown_and_still_taken_over()
    {
        _cureReply = new HttpReply(200, """{"status":406,"message":"cure_list_late","data":{"horse_cure":[{"id":1,"status":1}]}}""");
        Enter(Horse(1));

        Assert.Equal(nameof(ScreenIds.MessagePopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        Assert.Equal(1, HorsesManager.Instance.CurrentSelectedCureHorse?.id);
        Assert.True(Scenes.Find<NewTrainingWindowController>()!.m_iconCure.ActiveSelf);
    }

    [Fact]
    public void Coming_back_to_the_game_reads_the_stable_again_without_a_popup()
    {
        Enter(Horse(1));
        var shown = UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId;
        _horses = [Horse(1), Horse(2)];

        var window = (VirtualWindow)_loop.Platform.Window;
        window.HasFocus = false;
        _loop.RunFor(2);
        window.HasFocus = true;
        _loop.RunFor(3);

        Assert.Equal(2, HorsesManager.Instance.houseHorseInfos.Length);
        Assert.Equal(shown, UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    // Marking new skills as seen says nothing of a refusal, a server error or an unreadable reply; only a lost connection
    // offers to reconnect.
    [Theory]
    [InlineData(200, "not json", null)]
    [InlineData(200, """{"status":404,"message":"horse_not_found"}""", null)]
    [InlineData(500, "", null)]
    [InlineData(0, "", nameof(ScreenIds.ReconnectPopup))]
    [InlineData(200, """{"status":500,"message":"network_error"}""", nameof(ScreenIds.ReconnectPopup))]
    public void Marking_new_skills_seen_is_quiet_unless_the_connection_is_lost(int status, string body, string? popup)
    {
        Enter(Horse(1));
        var shown = UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId;
        _skillReadReply = new HttpReply(status, body);
        Scenes.Find<NewTrainingWindowController>()!.OnOkNewSkillClicked(1, [new SkillModel { id = 9, code = "skill_033" }]);
        _loop.RunFor(3);

        Assert.Equal(popup ?? shown, UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    // The record badge fails quietly, with one log line that tells a lost reply, a refusal and one that cannot be read apart.
    [Theory]
    [InlineData(0, "", "network")]
    [InlineData(200, """{"status":404,"message":"horse_not_found"}""", "horse_not_found")]
    [InlineData(200, "not json", "not json")]
    public void A_record_badge_that_cannot_be_had_is_hidden_with_one_line_of_why(int status, string body, string why)
    {
        _recordsReply = new HttpReply(status, body);
        var lines = new List<string>();
        void Remember(LogLevel level, string text)
        {
            if (text.StartsWith("ReceiveHorseRaceHistory", StringComparison.Ordinal))
                lines.Add(text);
        }

        Enter(Horse(1));
        Log.Written += Remember;
        try
        {
            Signals.Get<FetchRecordNotification>().Dispatch();
            _loop.RunFor(2);
        }
        finally
        {
            Log.Written -= Remember;
        }

        Assert.Equal(["ReceiveHorseRaceHistory " + why], lines.Distinct());
        Assert.False(Scenes.Find<NewTrainingMenuTab>()!.recordNotiHolder?.ActiveSelf);
        Assert.Equal(nameof(SceneNameType.TrainingMenu), Scenes.ActiveName);
    }

    // A connection check that does not answer offers to reconnect, and reconnecting loads the menu anew from its cover.
    [Theory]
    [InlineData(0, "")]
    [InlineData(500, "")]
    [InlineData(200, "not json")]
    public void A_failed_connection_check_reloads_the_menu_once_reconnected(int status, string body)
    {
        _horses = [Horse(1)];
        _healthReply = new HttpReply(status, body);
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
        _loop.RunFor(4);

        var frame = UIManager.Instance.UIFrame;
        var first = Scenes.Find<TraningMenuManager>();
        Assert.Equal(nameof(ScreenIds.ReconnectPopup), frame.GetCurrentWindow()?.ScreenId);
        _healthReply = null;
        Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(4);

        Assert.NotSame(first, Scenes.Find<TraningMenuManager>());
        Assert.False(frame.IsWindowsOpen(ScreenIds.BlackScreenError));
        Assert.NotNull(Scenes.Find<NewTrainingWindowController>());
        Assert.Equal(nameof(SceneNameType.TrainingMenu), Scenes.ActiveName);
    }

    // The strip's detail button is the window's own: a detail that cannot be had offers to reconnect, without asking again.
    [Fact]
    public void The_window_asks_for_the_horse_detail_from_the_strip_s_button()
    {
        Enter(Horse(1));
        _detailReply = new HttpReply(0, "");
        Scenes.Find<NewTrainingWindowController>()!.btnHorseInfo!.Clicked.Invoke();
        _loop.RunFor(3);

        Assert.Equal(1, _detailRequests);
        Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        if (path.EndsWith("/detail") && _detailReply is { } detail)
        {
            _detailRequests++;
            return Task.FromResult(detail);
        }

        if (path.EndsWith("/healthyCheck") && _healthReply is { } health)
            return Task.FromResult(health);

        return Task.FromResult(TrainingMenuReplies.For(path, _horses) ?? path switch
        {
            _ when path.EndsWith("/training/week/computation") => Preview(),
            _ when path.EndsWith("/max-stats") => TrainingMenuReplies.Data(new MaxStatData { maxSpeed = _stableMaxed }),
            _ when path.EndsWith("/training/week/apply") && _applyLost => Lost(ref _applies),
            _ when path.EndsWith("/training/week/apply") && _applyReply is { } apply => Counted(ref _applies, apply),
            _ when path.EndsWith("/training/week/apply") => Counted(ref _applies),
            _ when path.EndsWith("/new-skills") && _newSkillsReply is { } learned => learned,
            _ when path.EndsWith("/update-skill") => Counted(ref _skillSaves, _skillSaveReply),
            _ when request.Method == "PUT" && _skillReadReply is { } read => read,
            _ when path.EndsWith("/user/guides") && _guidesReply is { } guides => guides,
            _ when path.Contains("/public-race/horse-record/") && _recordsReply is { } records => records,
            _ when path.EndsWith("/cure") => _cureReply ?? TrainingMenuReplies.Data(new CureHorseData()),
            _ => TrainingMenuReplies.Data(new { }),
        });
    }

    private static HttpReply Lost(ref int count)
    {
        count++;
        return new HttpReply(0, "");
    }

    private static HttpReply Counted(ref int count, HttpReply? reply = null)
    {
        count++;
        return reply ?? TrainingMenuReplies.Data(new { });
    }

    private HttpReply Preview()
    {
        _previews++;
        if (_previewLost)
            return new HttpReply(0, "");
        if (_previewUnreadable)
            return new HttpReply(200, "not json");
        return _atLimit
            ? new HttpReply(200, """{"status":406,"message":"your_horse_reaches_the_training_limit","data":null}""")
            : TrainingMenuReplies.Data(new ComputeTrainingData { speed = 5, maxSpeed = _previewMaxed });
    }

    /// <summary>A grown horse with its speed, whose bar comes first.</summary>
    private static HouseHorseData Horse(int id)
    {
        var horse = TrainingMenuReplies.Horse(id);
        horse.horse_stats = [new HorseStat { id = 1, point = 100, rank = "C", statMasters = new() { id = 1, name = "Speed" } }];
        return horse;
    }

    private static TrainingStatUpdateHandle SpeedBar() => Scenes.Find<NewTrainingWindowController>()!.trainingStatUpdateHandles[0];

    /// <summary>The window's first choice trains on the ground that works speed, so a gain in speed raises its arrow.</summary>
    private static bool SpeedGainShown() => SpeedBar().upArrowGO is { ActiveSelf: true };

    private void OpenSubTab()
    {
        Scenes.Find<TabTraningUIHandle>()!.buttonTraining.Clicked.Invoke();
        _loop.RunFor(2);
        Assert.True(TrainingSubTabUIHandle.isActive);
    }

    private void Enter(params HouseHorseData[] horses)
    {
        _horses = horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
        _loop.RunFor(4);
        Assert.NotNull(Scenes.Find<NewTrainingWindowController>());
    }
}
