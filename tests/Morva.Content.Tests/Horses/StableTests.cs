/*
 * Plays the stable, its popups, the retirement windows and the story lobby against scripted server
 * answers. The test class is the transport: Send notes each path in _asked and answers from
 * _replies, where the key is the end of the path, or else with an empty default. A test usually
 * puts its replies in place, calls EnterStable to load the horses and open the screen, then clicks
 * buttons by name and looks at the current window or the singletons. Replies needed on entry must
 * be set before EnterStable, while those set later serve only the requests that follow.
 */
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Horses;

/// <summary>The stable and retirement against replies that the local server never gives, or never gives late.</summary>
public sealed class StableTests : IHttpTransport, IDisposable
{
    /// <summary>
    /// Refused inside the envelope although the HTTP status is 200, so the code under test has to
    /// look at the body to notice it.
    /// </summary>
    private static readonly HttpReply Refusal = new(200, """{"status":406,"message":"card_not_found","data":null}""");

    private readonly GameLoop _loop;
    private readonly Dictionary<string, HttpReply> _replies = [];
    /// <summary>
    /// Paths in the order they were asked for. Entering the stable adds its own, so tests that
    /// check for silence or a single request clear the list after entering.
    /// </summary>
    private readonly List<string> _asked = [];

    public StableTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    private static string? CurrentWindow => UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_stable_of_ponies_opens_on_the_first_whose_name_is_shown_literally()
    {
        EnterStable(Horse(1, "<b>Dot", isPony: true), Horse(2, "Dash", isPony: true));

        Assert.Equal(nameof(ScreenIds.StableWindow), CurrentWindow);
        // Found with its tag intact in PlainText, so the name was not read as markup.
        Assert.Contains("<b>Dot", Scenes.Find<StableHorseInForPanel>()!.EmptyStableText.PlainText);
        Assert.False(Button("Retire").Interactable);
    }

    [Fact]
    public void The_weeks_refresh_stands_no_grown_horse_in_a_ponys_stall()
    {
        // Three open stalls hold a grown horse, a pony and nobody, so after the refresh only the
        // first may show the grown model, which is the third child of its stall.
        EnterStable(Horse(1, "First"), Horse(2, "Foal", isPony: true));

        UI3DStableHandle.Required.UpdatePonyHorseUI();
        _loop.RunFor(2);

        var models = UI3DStableHandle.Required.instanceHorseInfor.Take(3).Select(stall => stall.Owner.GetChild(2).ActiveSelf);
        Assert.Equal([true, false, false], models);
    }

    [Fact]
    public void Without_a_grown_horse_the_skill_list_and_the_tack_ask_for_nothing()
    {
        EnterStable(Horse(1, "Dot", isPony: true));
        // The tack joins the scene before the list is cleared, so what it may ask for on arrival
        // is not counted; only the outfit signal and the skill list are on trial.
        Scenes.Add(HorseModel.Saddled(tack: HorseModel.Tack.Player).Root);
        _asked.Clear();

        Signals.Get<UpdateOutfitSignal>().Dispatch();
        Scenes.Find<StableWindowController>()!.horseSkill.Show();
        _loop.RunFor(1);

        Assert.Empty(_asked);
        Assert.Equal(nameof(ScreenIds.StableWindow), CurrentWindow);
    }

    // The mark on the Skills button shows the new skill's picture, and only beside the horse that learned it.
    [Fact]
    public void New_skills_that_arrive_late_wait_for_their_own_horse()
    {
        // The answer for horse 1 takes 5 s. Entering and stepping to the next stall use 4 s and
        // the wait below 6 more, so it arrives while horse 2 is in front and must neither open a
        // notice nor show the mark.
        _replies["/1/new-skills"] = Data(new[] { new SkillModel { id = 2, code = "skill_002" } }) with { Latency = 5 };
        EnterStable(Horse(1, "First"), Horse(2, "Second"));
        var stable = Scenes.Find<StableWindowController>()!;

        Click("NextStall");
        _loop.RunFor(6);
        Assert.Equal(nameof(ScreenIds.StableWindow), CurrentWindow);
        Assert.False(stable.m_horseSkill.ActiveSelf);

        Click("PreviousStall");
        // Long enough even if the skills are asked for anew, with their 5 s on the way.
        _loop.RunFor(6);
        var notice = Assert.IsType<NewSkillMessagePopupProperties>(UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags);
        Assert.Equal(1, notice.horseId);
        Assert.True(stable.m_horseSkill.ActiveSelf);
        // The button has to carry the very picture that the notice shows, not just some picture.
        Assert.Same(notice.skillSprite![0].sprite, stable.imgSkill.Sprite);
    }

    // Marking new skills read may fail quietly: only a lost connection is told, and reconnecting does not send it again.
    [Theory]
    [InlineData(0, true)]
    [InlineData(408, false)]
    [InlineData(200, false)]
    public void A_lost_notice_of_seen_skills_offers_to_reconnect_without_sending_it_again(int status, bool offered)
    {
        EnterStable(Horse(1, "First"));
        // Replaced only after entering, so the stable itself opens on a good answer and the bad
        // one meets the notice of seen skills. Status 0 is the lost connection; 408 and an
        // unreadable 200 stay silent.
        _replies["/1/new-skills"] = new(status, "<html>");
        _asked.Clear();

        Scenes.Find<StableWindowController>()!.OnOkNewSkillClicked(1, [new SkillModel { id = 2, code = "skill_002" }]);
        _loop.RunFor(2);

        Assert.Equal(offered, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup));
        if (offered)
        {
            Click("Reconnect");
            _loop.RunFor(3);
            Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        }

        // Checked after the reconnect as well, so the notice was sent exactly once in each of the
        // three cases.
        Assert.Single(_asked, path => path.EndsWith("/1/new-skills"));
    }

    [Fact]
    public void Remembered_race_skills_lead_to_their_horse()
    {
        EnterStable(Horse(1, "Foal", isPony: true), Horse(2, "First"), Horse(3, "Winner"));
        GameCenter.Instance.User.UserData = new() { data = new() { id = 5 } };
        // The saved user id equals the id of the user set above, so the record belongs to whoever
        // is playing.
        var saved = new SavedNewSkillUnlockedData { horseId = 3, userId = 5, new_skills = [new()] };
        Prefs.SetString(SavedNewSkillUnlockedData.SAVED_NEW_SKILL_DATA, Json.Write(saved));

        Scenes.Find<StableWindowController>()!.CheckToShowNewSkillPopup();

        // The horse is remembered too, for the next screen with a switcher to open on it.
        var manager = HorsesManager.Instance;
        // Stalls count from 0 and the pony takes one too: the foal is in 0, First in 1 and Winner
        // in 2, while the other two values are horse ids.
        Assert.Equal((2, 3, 3), (UI3DStableHandle.Required.i, manager.CurrentTrainingHorse?.id, manager.LastSelectHorseID));
    }

    [Fact]
    public void Remembered_race_skills_lead_the_story_lobby_to_their_horse_and_tell_of_each_once()
    {
        // The stable is entered first to load the two horses; the lobby is then opened on that
        // list.
        EnterStable(Horse(1, "First"), Horse(2, "Winner"));
        GameSceneManager.Instance.GoToScene(SceneNameType.StoryRaceMenu);
        _loop.RunFor(2);
        GameCenter.Instance.User.UserData = new() { data = new() { id = 5 } };
        // Skill 7 is listed twice, so the notice must come down to 7 and 8. The saved record has
        // to be gone afterwards, or the same skills would be told again.
        SkillModel[] taught = [new() { id = 7, code = "skill_007" }, new() { id = 8, code = "skill_008" }, new() { id = 7, code = "skill_007" }];
        Prefs.SetString(SavedNewSkillUnlockedData.SAVED_NEW_SKILL_DATA, Json.Write(new SavedNewSkillUnlockedData { horseId = 2, userId = 5, new_skills = taught }));

        Scenes.Find<StoryRaceMenuWindowController>()!.CheckToShowNewSkillPopup();
        _loop.RunFor(2);

        var notice = Assert.IsType<NewSkillMessagePopupProperties>(UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags);
        Assert.Equal((2, 2), (HorsesManager.Instance.CurrentTrainingHorse?.id, notice.horseId));
        Assert.Equal([7, 8], notice.skills.Select(skill => skill.id));
        Assert.False(Prefs.Has(SavedNewSkillUnlockedData.SAVED_NEW_SKILL_DATA));
    }

    // The training horse has learned skills while the lobby stands on another: the lobby steps onto it, tells of the skills
    // with their pictures, and on OK brings the horse forward over the list.
    [Fact]
    public void The_story_lobby_steps_onto_the_horse_that_learned_skills_and_tells_of_them_with_their_pictures()
    {
        _replies["/2/new-skills"] = Data(new[] { new SkillModel { id = 9, code = "skill_033" } });
        EnterStable(Horse(1, "First"), Horse(2, "Winner"));
        GameSceneManager.Instance.GoToScene(SceneNameType.StoryRaceMenu);
        _loop.RunFor(2);
        // Sets the disagreement up by hand: the lobby stands on the first horse while the second
        // is the one in training, and only the second has new skills.
        HorseStableManager.Instance.currentStableIndex = 0;
        HorsesManager.Instance.HorseTrainingIndex = 1;

        Signals.Get<SwitchHorseStorySignal>().Dispatch();
        _loop.RunFor(4);

        var notice = Assert.IsType<NewSkillMessagePopupProperties>(UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags);
        // In turn: the lobby moved to index 1, the notice is about horse 2, and its one skill came
        // with one picture.
        Assert.Equal((1, 2, 1), (HorseStableManager.Instance.currentStableIndex, notice.horseId, notice.skillSprite?.Length));
        Click("Ok");
        Assert.True(Scenes.Find(UI3DHorseHandle.OnTopName)!.ActiveSelf);
    }

    // An empty stable shows the empty stall when its list comes again, and leaves the camera where the player put it.
    [Fact]
    public void An_empty_stables_list_leaves_the_camera_where_it_is()
    {
        EnterStable();
        var row = UI3DStableHandle.Required;
        Click("NextStall");
        // Taken after a step to the next stall, so the camera is away from where it would rest on
        // the first.
        var moved = row.uiCamera.Owner.LocalPosition.X;

        row.SetDataForHorse(Scenes.Find<StableHorseInForPanel>()!);
        _loop.RunFor(1);

        // Guards the check below: had the click not moved the camera, staying put would prove
        // nothing.
        Assert.NotEqual(row.instanceHorseInfor[0].Owner.LocalPosition.X + UI3DStableHandle.RestOffset, moved);
        Assert.Equal(moved, row.uiCamera.Owner.LocalPosition.X);
    }

    // A drag that a cover cuts off leaves the camera where the drag had brought it.
    [Fact]
    public void A_drag_cut_off_by_a_cover_leaves_the_camera_where_it_was()
    {
        EnterStable(Horse(1, "First"), Horse(2, "Second"));
        var row = UI3DStableHandle.Required;
        // Looks along the line y = 540, from x = 100 to 1800 in steps of 100, for a pixel without
        // UI under it, so that the drag reaches the stalls and not a button. If there is none,
        // First throws.
        var free = Enumerable.Range(1, 18).Select(step => new Vector2(step * 100, 540)).First(pixel => UIInput.HitAt(pixel) is null);
        Input.Send(InputEvent.PointerMove(free), InputEvent.PointerDown);
        _loop.RunFrames(3);
        // Pulls 40 pixels to the left with the pointer still down; the place reached after three
        // more frames is what the cover must not undo.
        Input.Send(InputEvent.PointerMove(free - new Vector2(40, 0)));
        _loop.RunFrames(3);
        var dragged = row.uiCamera.Owner.LocalPosition.X;

        // Turning detech off plays the cover here, as opening the detail card does in another
        // test, while the pointer is still held.
        row.detech = false;
        _loop.RunFor(1);

        Assert.Equal(dragged, row.uiCamera.Owner.LocalPosition.X);
        // Lets go of the pointer and turns dragging on again, so the test does not end in the
        // middle of a drag.
        Input.Send(InputEvent.PointerUp);
        row.detech = true;
    }

    // A card takes the icon named after its skill, wherever it stands in the list, and one without a match shows none.
    [Fact]
    public void A_new_skill_card_shows_the_icon_named_after_its_skill_or_none()
    {
        EnterStable(Horse(1, "First"));
        // Two sprites over one texture, so they can be told apart only as objects and a mix-up of
        // the cards shows.
        var (first, third) = (new Sprite(Texture.White), new Sprite(Texture.White));
        SkillModel[] skills = [new() { id = 1, code = "skill_001" }, new() { id = 2, code = "skill_002" }, new() { id = 3, code = "skill_003" }];

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.NewSkillPopup, new NewSkillMessagePopupProperties
        {
            horseId = 1,
            skills = skills,
            skillSprite = [new("skill_003", third), new("skill_001", first)],
        });
        _loop.RunFor(1);

        var icons = Scenes.FindAll<NewSkillPopupItem>().Select(card => card.imageIcon.Sprite);
        // The icons were given as third, then first. Matching by position would put third on card
        // one; matching by name gives first, nothing for skill 2, and third.
        Assert.Equal([first, null, third], icons);
    }

    // Each of the tab's buttons shows the picture of its state, not only a fade.
    [Fact]
    public void The_stable_tab_shows_each_buttons_picture_for_its_state()
    {
        EnterStable(Horse(1, "First"));
        var tab = Scenes.Find<TabStableUIHandle>()!;
        (object?, object?, object?) Shown() => (tab.feedingImg.Sprite, tab.cureImg.Sprite, tab.retireImg.Sprite);

        // The calls build on one another. After everything is off, isRetired brings back the
        // retire picture alone; the later call without it, once OnHorseRetire has run, turns all
        // three on.
        tab.DisableAllBtn();
        Assert.Equal((tab.feedingDisable, tab.cureDisable, tab.RetaiDisable), Shown());
        tab.ActiveCureBtn(true, isRetired: true);
        Assert.Equal((tab.feedingDisable, tab.cureDisable, tab.RetaiEnable), Shown());
        tab.OnHorseRetire(true);
        tab.ActiveCureBtn(true);
        Assert.Equal((tab.feedingEnable, tab.cureEnable, tab.RetaiEnable), Shown());
    }

    [Fact]
    public void The_plain_retirement_window_opens_both_questions_whose_yes_does_nothing_without_an_action()
    {
        EnterStable(Horse(1, "First"));
        Click("Retire");
        // Built by hand without an action to carry out, so Yes has nothing to run and must simply
        // lead back to this window.
        var window = Scenes.Add(new MainRetiredWindowController());

        // The window must survive the first question to be able to ask the second, hence the check
        // inside the loop.
        foreach (var ask in new[] { window.OnDeleteHorseButtonClicked, window.OnTurnToCardButtonClicked })
        {
            ask();
            _loop.RunFor(1);
            Click("Yes");
            Assert.Equal(nameof(ScreenIds.MainRetiredWindow), CurrentWindow);
        }

        window.OnClose();
        _loop.RunFor(2);
        Assert.Equal(nameof(ScreenIds.StableWindow), CurrentWindow);
    }

    [Fact]
    public void Closing_the_detail_card_lets_the_stalls_be_dragged_again()
    {
        _replies["/1/detail"] = Data(new { id = 1, code = "h_001" });
        EnterStable(Horse(1, "First"));
        var row = UI3DStableHandle.Required;
        Scenes.Find<StableHorseInForPanel>()!.OpenTabSkillHorse();
        _loop.RunFor(2);
        Assert.False(row.detech);

        // No time passes after this click, so the stalls must be free at once and not only when
        // the card has faded.
        Scenes.Find<StableWindowController>()!.horseInfo.ButtonClose.Click();

        Assert.True(row.detech);
    }

    // A horse of defaults is a detail like any other: its card opens, with its portrait empty and not missing.
    [Fact]
    public void A_detail_of_defaults_opens_the_card_as_it_is()
    {
        // The detail is a record without fields, so every value the card reads is a default. That
        // must count neither as a failed answer nor as missing content.
        _replies["/1/detail"] = Data(new { });
        EnterStable(Horse(1, "First"));

        Scenes.Find<StableHorseInForPanel>()!.OpenTabSkillHorse();
        _loop.RunFor(2);

        Assert.Equal((false, true, 0), (UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup),
            Scenes.Find<StableWindowController>()!.horseInfo.Owner.ActiveSelf, MissingContent.Complaints.Count));
    }

    [Fact]
    public void A_refused_cure_list_leaves_the_last_one()
    {
        _replies["/cure"] = Data(new { horse_cure = new[] { new { id = 1 } } });
        EnterStable(Horse(1, "First"));

        // The list from the good answer is already held; the refusal must open its message without
        // emptying or replacing it.
        _replies["/cure"] = Refusal;
        Signals.Get<NewCallGetCureSignal>().Dispatch();
        _loop.RunFor(1);

        Assert.Equal(nameof(ScreenIds.MessagePopup), CurrentWindow);
        Assert.Single(HorsesManager.Instance.cureHorseData!.horse_cure);
    }

    [Fact]
    public void The_cure_list_leaves_a_locked_horse_out_of_reach()
    {
        Scenes.Register(nameof(SceneNameType.FeedingMenu), () => new SceneObject());
        // The locked horse is also the one in the cure list, so being listed there must not give
        // its buttons back.
        var locked = Horse(1, "Locked");
        locked.is_locked = true;
        _replies["/cure"] = Data(new { horse_cure = new[] { new { id = 1 } } });
        EnterStable(locked, Horse(2, "Free"));

        Signals.Get<NewCallGetCureSignal>().Dispatch();
        _loop.RunFor(1);
        Assert.DoesNotContain(new[] { "Feed", "Retire" }, name => Button(name).Interactable);

        Click("NextStall");
        // The buttons follow the horse in front: the neighbour is neither locked nor in the list,
        // and both work again.
        Assert.All(new[] { "Feed", "Retire" }, name => Assert.True(Button(name).Interactable));
    }

    [Fact]
    public void A_retired_horse_is_not_offered_again_when_its_card_cannot_be_fetched()
    {
        _replies["/getDetailCard"] = Refusal;
        EnterStable(Horse(1, "First"));

        // OK dismisses the message of the refusal. By then the retirement itself has been accepted
        // and only fetching the card failed, so both ways to retire must be gone.
        foreach (var button in new[] { "Retire", "TurnToCard", "Yes", "OK" })
            Click(button);

        Assert.Equal(nameof(ScreenIds.MainRetiredWindow), CurrentWindow);
        Assert.Null(Scenes.Find("TurnToCard"));
        Assert.Null(Scenes.Find("RetireForPoints"));
        Click("Back");
        Assert.Equal(nameof(ScreenIds.StableWindow), CurrentWindow);
    }

    [Fact]
    public void A_bought_stall_is_asked_for_plainly_and_unlocks_the_first_locked_one()
    {
        _replies["/upgrade-capacity"] = Data(new { });
        EnterStable(Horse(1, "First"));
        _asked.Clear();

        // With three stalls open, indexes 0 to 2, three steps reach index 3, the first that is
        // locked and for sale.
        foreach (var button in new[] { "NextStall", "NextStall", "NextStall", "BuyStall" })
            Click(button);
        var question = Assert.IsType<MessageConfirmPopupProperties>(UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags);
        Assert.Equal(LocalizationManager.GetText("BUY_ROOM_TICKET_POPUP_TITLE"), question.content);
        // A placeholder left in the text would mean that the question was made from a pattern
        // without its value.
        Assert.DoesNotContain("{0}", question.content);
        Click("Yes");
        Click("NextStall");

        Assert.DoesNotContain(_asked, path => path.EndsWith("/check-available"));
        Assert.Equal(4, UI3DStableHandle.Required.i);
        // The next stall along is still locked after the purchase, so buying one did not open the
        // row beyond it.
        Assert.Equal(StallState.Locked, UI3DStableHandle.StateOf(4));
    }

    // A 400 is told on its own first, then again with the way to the top-up; any other refusal only the second way.
    [Theory]
    [InlineData(400, 2)]
    [InlineData(402, 1)]
    public void A_refused_stall_purchase_leads_on_to_the_top_up(int status, int messages)
    {
        // The refusal travels in the envelope with an HTTP status of 200, so the two cases differ
        // only in the status within the body.
        _replies["/upgrade-capacity"] = new(200, $$"""{"status":{{status}},"message":"not_enough_point"}""");
        EnterStable(Horse(1, "First"));

        foreach (var button in new[] { "NextStall", "NextStall", "NextStall", "BuyStall", "Yes" })
            Click(button);
        var told = 0;
        // Counts the messages by closing each one and looking at what comes up next. The loop ends
        // at the first window of another kind, which must be the top-up.
        while (UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags is MessagePopupProperties)
        {
            told++;
            Click("OK");
        }

        Assert.Equal((messages, nameof(ScreenIds.ChargePointPopup)), (told, CurrentWindow));
    }

    [Fact]
    public void A_skipped_week_writes_the_current_horse_as_an_error_line()
    {
        EnterStable(Horse(1, "First"));
        var lines = new List<(LogLevel, string)>();
        // Keeps only the lines with this prefix, so other things logged during the week do not
        // disturb the exact comparison.
        void Remember(LogLevel level, string text)
        {
            if (text.StartsWith("horse after next week", StringComparison.Ordinal))
                lines.Add((level, text));
        }

        Log.Written += Remember;
        try
        {
            Signals.Get<BuyCalendarSignal>().Dispatch();
            _loop.RunFor(2);
        }
        finally
        {
            // The event outlives this test, so the handler is taken off even when a step fails;
            // otherwise it would go on collecting from later tests.
            Log.Written -= Remember;
        }

        // One line exactly, at error level, with the spacing as written: the three blanks before
        // the last number are part of what is compared.
        Assert.Equal([(LogLevel.Error, "horse after next week id: 1 2   1")], lines);
    }

    /// <summary>
    /// Answers by the end of the path. The leading slash in a key such as "/1/new-skills" keeps it
    /// from matching horse 11. A path without a key gets a success in the shape its reader needs:
    /// an empty list for skills and races, an empty map for revenues, and a default record
    /// otherwise.
    /// </summary>
    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add(path);
        var empty = path.EndsWith("new-skills") ? Data(Array.Empty<SkillModel>())
            : path.EndsWith("/races") ? Data(Array.Empty<RaceStoryData>())
            : path.EndsWith("/revenues") ? Data(new Dictionary<string, int>())
            : Data(new StableCheckData());
        return Task.FromResult(_replies.Keys.FirstOrDefault(path.EndsWith) is { } key ? _replies[key] : empty);
    }

    private static HttpReply Data<T>(T data) => new(200, $$"""{"status":200,"data":{{Json.Write(data)}}}""");

    /// <summary>
    /// The horses share code, age and class, so a test that tells them apart does so by id, by name
    /// or by being a pony.
    /// </summary>
    private static HouseHorseData Horse(int id, string name, bool isPony = false) =>
        new() { id = id, horse_name = name, code = "g_s_012", is_pony = isPony, year_age = 2, horse_class = new() { id = 1 } };

    /// <summary>
    /// Single throws when no button or more than one has the name, so each lookup also checks that
    /// exactly one is found.
    /// </summary>
    private static Button Button(string name) => Scenes.FindAll<Button>().Single(button => button.Owner.Name == name);

    /// <summary>
    /// Opens the stable with three stalls unlocked out of eight, whatever the number of horses, and
    /// lets 2 s pass for the answers. A reply with a longer latency is still on its way when this
    /// returns.
    /// </summary>
    private void EnterStable(params HouseHorseData[] horses)
    {
        _replies["/horse"] = Data(new StableHorseData { horses = horses, current_slot = 3, max_slot = 8 });
        GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
        _loop.RunFor(2);
    }

    /// <summary>
    /// Clicks and lets 2 s pass, so windows can open or close before the next step. Tests with slow
    /// replies have to count these seconds in.
    /// </summary>
    private void Click(string name)
    {
        Button(name).Click();
        _loop.RunFor(2);
    }
}
