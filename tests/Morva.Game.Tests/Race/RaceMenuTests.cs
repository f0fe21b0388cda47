/*
 * Drives the race menus, from lobby to result and podium, as a player would, and reads what the
 * widgets, managers and scenes then hold. Most tests create a NetRig, fill HorsesManager, choose
 * the server's replies, add a built layout to Scenes, let the loop settle, act once more and
 * assert. Helpers such as StartPopup, RecordsPage and OpenRanking bring a screen to a known state
 * first. The managers' instances and the static tab fields are shared between tests, so a test
 * sets what it depends on and often puts static fields back. PodiumTests, at the end, checks pure
 * functions and needs no rig.
 */
using Morva.Content;
using Morva.Content.Horses;
using Morva.Content.Race;
using Morva.Content.Social;
using Morva.Content.Tutorial;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tests.Net;
using Morva.Game.Tutorial;

namespace Morva.Game.Tests.Race;

/// <summary>
/// xUnit makes a new instance for each case of each test, so the constructor below runs before
/// every one of them. It resets the fields of TabListRace alone: a test that changes
/// TabListPrivateRace.currentTab, NewTrainingMenuTab or the stable index has to look after those
/// itself. The tests create the NetRig before they set up the managers, and a new test should keep
/// that order.
/// </summary>
public sealed class RaceMenuTests
{
    // The lobby remembers its tab and where the player came back from for the whole process, as the game does across scenes;
    // each test begins as a new game does, whatever the tests before it chose.
    public RaceMenuTests()
    {
        (TabListRace.currentTab, TabListRace.isBackToRaceInfo, TabListRace.isbackToReplayResulWithID) = (0, false, false);
        (TabListRace.isBackToReplayResult, TabListRace.isBackToReplayLeaderboard) = (false, false);
        (TabListRace.lastSelectRaceID, TabListRace.lastSelectHorseID) = (-1, -1);
    }

    /// <summary>
    /// Classes 1 and 5 start at NORMAL and open group 0, while 4 and 6 start at OP and open group
    /// 1. Classes 9 and 10 take the first group from their own description; 9 opens groups 1 to 4,
    /// and 10 opens none, which is an empty array and not null.
    /// </summary>
    [Theory]
    [InlineData(1, "NORMAL", new[] { 0 })]
    [InlineData(5, "NORMAL", new[] { 0 })]
    [InlineData(4, "OP", new[] { 1 })]
    [InlineData(6, "OP", new[] { 1 })]
    [InlineData(9, "described", new[] { 1, 2, 3, 4 })]
    [InlineData(10, "described", new int[0])]
    public void A_class_decides_the_first_group_and_the_open_ones(int classId, string first, int[] open)
    {
        // The description is a word that is no group's name, so seeing it returned proves that the
        // class's own text was used, and seeing NORMAL or OP proves that it was passed over.
        Assert.Equal(first, TabListStoryRace.FirstGroupOf(new HorseClass { id = classId, description = "described" }));
        Assert.Equal(open, TabListStoryRace.OpenGroupsOf(classId));
    }

    /// <summary>
    /// The string joins the frame numbers of gates 0 to runners + 1, so it also asks for one gate
    /// before the first and one past the last. Those have no frame: null plus 1 stays null, and
    /// Concat writes nothing for it. With 7 runners no gate has a frame. With 11, frames 6, 7 and 8
    /// hold two gates each; with 17, frame 8 holds three; with 18, frame 7 does too.
    /// </summary>
    [Theory]
    [InlineData(7, "")]
    [InlineData(8, "12345678")]
    [InlineData(11, "12345667788")]
    [InlineData(16, "1122334455667788")]
    [InlineData(17, "11223344556677888")]
    [InlineData(18, "112233445566777888")]
    public void The_outer_frames_take_the_extra_runners(int runners, string frames) =>
        Assert.Equal(frames, string.Concat(Enumerable.Range(0, runners + 2).Select(gate => RaceBrackets.Of(gate, runners) + 1)));

    /// <summary>
    /// The prizes are handed over out of order and with a fourth among them, so the text has to be
    /// sorted by position and cut after the third place.
    /// </summary>
    [Fact]
    public void A_row_lists_the_first_three_prizes_in_order()
    {
        // Each prize is paid in FGP, which the row writes as sprite 5 after the amounts.
        Reward Prize(int place, int points) => new() { position = place, point = points, currency = new() { code = "FGP" } };

        // Positions 3, 4, 1 and 2 with 80, 9, 300 and 150 points become 300-150-80: the 9 of the
        // fourth place is dropped.
        Assert.Equal(
            "300-150-80   <sprite=5>",
            StoryRaceRecordUIHandle.GetRewardString([Prize(3, 80), Prize(4, 9), Prize(1, 300), Prize(2, 150)]));
        // A fourth prize alone leaves nothing to list, and the text is then a bare dash without a
        // coin.
        Assert.Equal("-", StoryRaceRecordUIHandle.GetRewardString([Prize(4, 9)]));
        // With two prizes the text ends after the second amount, with no dash left over for the
        // missing third.
        Assert.Equal("1500-150   <sprite=5>", StoryRaceRecordUIHandle.GetRewardString([Prize(2, 150), Prize(1, 1500)]));
    }

    /// <summary>
    /// The number drawn is the smallest of 17, the candidates and the names. 30 horses and 40 names
    /// give 17 opponents, as do 19 and 40; 12 horses give 12, and 5 names give 5. A draw that kept
    /// picking until it found 17 different ones would not end in the last two cases.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 17)]
    [InlineData(19, 40, 17)]
    [InlineData(12, 40, 12)]
    [InlineData(30, 5, 5)]
    public void A_short_pool_or_name_list_draws_what_it_can_at_once(int candidates, int names, int drawn)
    {
        using var rig = new NetRig();
        var holder = Scenes.Add(RaceDataContent.Holder());
        // The default list and the 800 one get the same horses, and the name lists below are
        // paired likewise, so the result does not depend on which of the two the draw reads. The
        // group "G" matches the one asked for, so no candidate is filtered out.
        holder.raceHorseListDefault = holder.raceHorseListDefault800 = new RaceHorseListDefault
        {
            listHorses = [.. Enumerable.Range(0, candidates).Select(i => new HorseStoryRace { horse_id = $"h_{i}", group_id = "G" })],
        };
        holder.usernameListDefault = holder.usernameListDefault800 = new UsernameListDataDefault
        {
            listUserName = [.. Enumerable.Range(0, names).Select(i => new UserNameData { userName = $"owner {i}" })],
        };

        var field = holder.DrawOpponents("G");

        // Opponents are numbered from 2 without gaps, because number 1 belongs to the player's own
        // runner, as the next test shows.
        Assert.Equal(Enumerable.Range(2, drawn), field.Select(runner => runner.no));
        // A field must repeat neither an owner nor a horse. With 19 candidates for 17 places, a
        // draw that put picks back would nearly always repeat one.
        Assert.Distinct(field.Select(runner => runner.userName.userName));
        Assert.Distinct(field.Select(runner => runner.storyRace.horse_id));
    }

    /// <summary>
    /// An empty or null nickname is replaced by the fallback owner name, while one of two blanks
    /// counts as a name and is kept as it is. The gender flag becomes a word: true is Sire and
    /// false is Dame.
    /// </summary>
    [Theory]
    [InlineData("", true, "quorvanta", "Sire")]
    [InlineData(null, false, "quorvanta", "Dame")]
    [InlineData("  ", false, "  ", "Dame")]
    [InlineData("Kit", true, "Kit", "Sire")]
    public void The_players_runner_is_built_from_the_racing_reply(string? nickname, bool sire, string owner, string gender)
    {
        using var rig = new NetRig();
        var holder = Scenes.Add(RaceDataContent.Holder());
        // The runner takes its colour from the record already held, so the colour is set before
        // the runner is built and compared with that same record at the end.
        holder.currentUserHorseRecordData.SetColor(0.1f, 0.2f, 0.3f, 1);
        // Every stat carries 5 temporary points on top of its own, so the expected values show
        // whether the two were added: 300 becomes 305.
        HorseRaceStat Stat(string name, int point) => new() { point = point, temporaryPoint = 5, statMasters = new() { name = name } };
        // Speed is listed twice, with 300 and then 1. The expected 305 shows that the first entry
        // of a name counts, and that a duplicate is neither added nor put in its place.
        holder.selectUserRaceHorse = new HorseRaceDetailData
        {
            code = "H7",
            gender = sire,
            is_mutant = true,
            user = new() { userInfo = new() { nickname = nickname! } },
            horse_stats = [Stat("Speed", 300), Stat("Speed", 1), Stat("Stamina", 200), Stat("IQ", 10)],
        };

        var runner = holder.GetCurrentUserHorseData();

        // The values come from three sources: user flag and number 1 from the runner's role, the
        // horse's code, gender and stats from the reply, and the colour from the record held.
        // Stamina is 200 + 5 and IQ is 10 + 5.
        Assert.Equal(
            (true, 1, owner, gender, "H7", 305f, 205f, 15f, true, holder.currentUserHorseRecordData.color),
            (runner.isUser, runner.no, runner.userName.userName, runner.storyRace.gender, runner.storyRace.horse_id,
                runner.storyRace.speed, runner.storyRace.stamina, runner.storyRace.iq, runner.isMutant, runner.color));
    }

    /// <summary>
    /// With three race horses, a step on from index 2 wraps to 0 and a step back from 0 wraps to 2.
    /// With one horse the step leads back to itself, and both arrows stop taking taps.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, 0, true)]
    [InlineData(3, 0, -1, 2, true)]
    [InlineData(1, 0, 1, 0, false)]
    public void The_lobby_steps_round_its_race_horses_and_rests_the_arrows_for_one(
        int horses, int from, int by, int shown, bool canStep)
    {
        using var rig = new NetRig();
        var stable = Enumerable.Range(1, horses).Select(id => new HouseHorseData { id = id, horse_name = $"Horse {id}" }).ToList();
        // The pony stands behind the race horses. If it were counted, a step on from index 2 would
        // stop at it instead of wrapping to 0, and a single race horse would still have working
        // arrows.
        HorsesManager.Instance.houseHorseInfos = [.. stable, new HouseHorseData { id = 9, is_pony = true }];
        HorsesManager.Instance.HorseTrainingIndex = from;
        HorseStableManager.Instance.ShowAdultHorseOnly = HorseStableManager.Instance.ShowNotRetire = true;
        // The reply repeats the stable that was just set, because the header reads the stable
        // again as it opens, and a different answer would replace the horses under test.
        rig.AnswerData(Json.Write(new { horses = HorsesManager.Instance.houseHorseInfos }));
        var panel = Scenes.Add(new HorseSelectorLayout().Panel);
        rig.Settle();

        (by > 0 ? (Action)panel.OnChangeNext : panel.OnChangePrevious)();

        // The index and the name are checked together: index 0 has to show "Horse 1", so an index
        // that moved while the label stayed behind would fail.
        Assert.Equal(
            (shown, $"Horse {shown + 1}", canStep, canStep),
            (HorseStableManager.Instance.currentStableIndex, panel.m_textName.Text, panel.m_nextBtn.Interactable,
                panel.m_previousBtn.Interactable));
    }

    // The remembered index counts race horses, so a pony in the stall of the same number leaves it alone; one beyond the race
    // horses sends the lobby back to the first.
    [Theory]
    [InlineData(2, 2, "Horse 3")]
    [InlineData(1, 1, "Horse 2")]
    [InlineData(5, 0, "Horse 1")]
    public void The_lobby_opens_on_the_remembered_race_horse_whatever_stall_a_pony_holds(int remembered, int shown, string name)
    {
        using var rig = new NetRig();
        // The pony holds stall index 2, so "Horse 3" is at index 3 of the stable but at index 2 of
        // the race horses. Remembering 2 must therefore show "Horse 3", and 5, which is beyond the
        // three race horses, falls back to 0.
        HorsesManager.Instance.houseHorseInfos =
        [
            new HouseHorseData { id = 1, horse_name = "Horse 1" }, new HouseHorseData { id = 2, horse_name = "Horse 2" },
            new HouseHorseData { id = 9, horse_name = "Pony", is_pony = true }, new HouseHorseData { id = 3, horse_name = "Horse 3" },
        ];
        HorsesManager.Instance.HorseTrainingIndex = remembered;
        HorseStableManager.Instance.ShowAdultHorseOnly = HorseStableManager.Instance.ShowNotRetire = true;
        rig.AnswerData(Json.Write(new { horses = HorsesManager.Instance.houseHorseInfos }));
        var panel = Scenes.Add(new HorseSelectorLayout().Panel);
        rig.Settle();

        Assert.Equal((shown, name), (HorseStableManager.Instance.currentStableIndex, panel.m_textName.Text));
    }

    // The lobby's stall check tells a lost connection, a time-out and a reply that cannot be read alike, a refusal by its key,
    // and a stable with a free stall as one.
    [Theory]
    [InlineData(0, "", "key:network_error")]
    [InlineData(408, "", "key:network_error")]
    [InlineData(200, "<html>", "key:network_error")]
    [InlineData(200, """{"status":403,"message":"stable_locked"}""", "key:stable_locked")]
    [InlineData(200, """{"status":200,"message":"success","data":{"cost":300,"currency_code":"RGP"}}""", "key:STALL_STILL_FREE")]
    public void A_lobby_stall_check_without_an_offer_is_told_without_a_reconnect(int status, string body, string told)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4, horse_name = "Horse 4" }];
        var panel = Scenes.Add(new HorseSelectorLayout().Panel);
        // The panel's opening requests are answered before the reply is replaced below, so the
        // failing answer reaches the stall check and not the header's own loading.
        rig.Settle();

        // Status 0 stands for no reply at all, which the rig builds with HttpReply.None instead of
        // a status code.
        rig.Reply = _ => status == 0 ? HttpReply.None("unplugged") : new HttpReply(status, body);
        panel.OnPurchaseNewStall();
        rig.Settle();

        // The waiting cover has to be gone whatever came back. A cover left up after a failure
        // would keep the player from the lobby, since no reconnect is offered to take it down.
        Assert.Equal((told, false, false), (rig.Shown, rig.IsOfferingReconnect, rig.IsWaiting));
    }

    // The ladder opens the groups of the class that the lobby last read; when the stable's refresh finds the horse moved up a
    // class, the ladder asks again for the races of the class that the horse now has.
    [Fact]
    public void A_horse_that_went_up_a_class_meanwhile_gets_the_races_of_its_new_class_once_the_stable_is_read()
    {
        using var rig = new NetRig();
        // The horse is in class 1 here and in class 4 in the reply below. By the table of the
        // first test these open NORMAL and OP, so the group in the address tells which class the
        // ladder used.
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 3, horse_name = "Horse 3", horse_class = new() { id = 1 } }];
        var stable = Json.Write(new
        {
            status = 200,
            message = "success",
            data = new { horses = new[] { new HouseHorseData { id = 3, horse_name = "Horse 3", horse_class = new() { id = 4 } } } },
        });
        var asked = new List<string>();
        // Only the stable's address is answered with the horse; the race lists come back empty, as
        // the test looks at what was asked and not at what was shown.
        rig.Reply = request =>
        {
            asked.Add(request.Url);
            return new HttpReply(200, request.Url.EndsWith("/api/v1/horse") ? stable : """{"status":200,"message":"success","data":[]}""");
        };
        // The ladder is added before the header, so the ladder can ask for the races of class 1
        // first. The header's stable refresh then brings class 4, and it is this second step that
        // has to make the ladder ask again.
        Scenes.Add(LadderLayout.Build(new CanvasGroup(), new CanvasGroup()));
        Scenes.Add(new HorseSelectorLayout().Panel);
        rig.Settle();

        // The last race list asked for is the one that counts, since an earlier request for the
        // old class is expected. Last also fails the test when no race list was asked for.
        Assert.Contains("/story-race-group/OP/", asked.Last(url => url.Contains("/story-race/")));
    }

    /// <summary>
    /// The skill icon is disabled while the horse's card is open and comes back when the card
    /// closes.
    /// </summary>
    [Fact]
    public void The_skill_button_rests_while_the_lobby_horse_card_is_open()
    {
        using var rig = new NetRig();
        var selector = OpenLobbyOfOneHorse(rig);

        // This reply answers the request for the card's detail. It is set after the lobby has
        // settled, so that the opening requests are not answered with a lone horse.
        rig.AnswerData(Json.Write(new { id = 4, horse_name = "Horse 4" }));
        selector.Panel.OnInfoClicked();
        rig.Settle();
        // The state is stored before the card closes, because the close button turns the icon on
        // again and the assertion comes after it.
        var restsWhileOpen = !selector.Skills.Icon.Enabled;
        selector.Detail.ButtonClose.Clicked.Invoke();

        Assert.True(restsWhileOpen && selector.Skills.Icon.Enabled);
    }

    /// <summary>
    /// Two things could go wrong when the horse changes in mid-request: the old race could be shown
    /// for the new state, or the arrows could stay locked while waiting for a reply that is thrown
    /// away.
    /// </summary>
    [Fact]
    public void A_list_that_arrives_after_the_horse_has_changed_is_dropped()
    {
        using var rig = new NetRig();
        var horse = new HouseHorseData { id = 1, horse_class = new() { id = 1 } };
        HorsesManager.Instance.houseHorseInfos = [horse];
        rig.AnswerData("""[{"id":7,"horse_class":{"id":1}}]""");
        var ladder = Scenes.Add(LadderLayout.Build(new CanvasGroup(), new CanvasGroup()));

        // The list is still on its way, because nothing has run the loop since the ladder was
        // added. Putting the horse in cure and telling the ladder at this moment makes that reply
        // a late one. A Settle before this line would turn the test into one of an ordinary
        // change.
        horse.weekly_status_point.is_cure = true;
        ladder.OnHorseChange();
        rig.Settle();

        // If the late reply were bound, row 0 would hold race 7.
        Assert.Null(ladder.GetRecordAt(0));
        Assert.True(ladder.btnNext.Interactable);
    }

    // A failed list leaves the ladder empty: a refusal says why in the ladder's look, and what did not come offers to
    // reconnect and then asks for the list again. Only a lost connection tells the bars of the reconnection.
    [Theory]
    [InlineData(200, """{"status":403,"message":"race_group_locked"}""", "race_group_locked", false, 0)]
    [InlineData(200, "<html>", null, true, 0)]
    [InlineData(0, "", null, true, 1)]
    public void A_failed_list_empties_the_ladder_and_a_lost_one_is_asked_for_again(int status, string body, string? told, bool asksAgain, int signalled)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        rig.AnswerData("""[{"id":7,"horse_class":{"id":1}}]""");
        var ladder = Scenes.Add(LadderLayout.Build(new CanvasGroup(), new CanvasGroup()));
        // The first list has to arrive before the failure, so that the ladder holds race 7 and
        // there is something for the failed list to clear.
        rig.Settle();
        // The popup's look is reset first, so that StoryRaceLockID can only come from the refusal
        // under test, and None shows that a lost or unreadable list left the look alone.
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.None;
        rig.Reply = _ => new HttpReply(status, body);

        ladder.OnHorseChange();
        rig.Settle();

        Assert.Null(ladder.GetRecordAt(0));
        Assert.True(ladder.btnNext.Interactable && ladder.textNoRaceAvailable.ActiveSelf);
        Assert.Equal((told, asksAgain), (rig.Message, rig.IsOfferingReconnect));
        // A told refusal changes the look of the popup; where no message is expected, the look
        // must still be the None set above.
        Assert.Equal(told is null ? UIManager.ConditionPopup.None : UIManager.ConditionPopup.StoryRaceLockID, UIManager.Instance.Condition_Popup);
        if (!asksAgain)
            return;

        // The server now answers with race 8 instead of 7. Finding 8 after the reconnect proves
        // that a new list was fetched, and not that the old one came back.
        rig.AnswerData("""[{"id":8,"horse_class":{"id":1}}]""");
        // The listener is present only while the reconnect runs. A lost connection, status 0,
        // gives one signal; an unreadable reply gives none, though both ask for the list again.
        var reconnections = CountReconnections(rig.Reconnect);
        Assert.Equal((8, signalled), (ladder.GetRecordAt(0)?.id, reconnections));
    }

    // A horse card that did not come, or came unreadable, offers to reconnect and no more: the card is not asked for again and
    // the bars are not told of a reconnection. Any other failure is told by its key.
    [Theory]
    [InlineData(0, "", null)]
    [InlineData(200, "<html>", null)]
    [InlineData(200, """{"status":404,"message":"horse_not_found"}""", "horse_not_found")]
    public void A_lobby_horse_card_that_cannot_be_had_offers_a_reconnect_that_carries_on_with_nothing(int status, string body, string? told)
    {
        using var rig = new NetRig();
        var selector = OpenLobbyOfOneHorse(rig);
        var asked = 0;
        rig.Reply = request =>
        {
            // Other requests of the lobby also pass through this handler, so the count takes only
            // addresses that end in /detail.
            asked += request.Url.EndsWith("/detail", StringComparison.Ordinal) ? 1 : 0;
            return new HttpReply(status, body);
        };

        selector.Panel.OnInfoClicked();
        rig.Settle();
        Assert.Equal((told is null, told), (rig.IsOfferingReconnect, rig.Message));
        // Reconnecting makes sense only where it was offered. A refusal shows a message instead,
        // and its count of signals is set to 0 without pressing anything.
        var reconnections = told is null ? CountReconnections(rig.Reconnect) : 0;

        // The single request is the tap's own. A reconnect that fetched the card again would make
        // it two.
        Assert.Equal((1, 0), (asked, reconnections));
    }

    /// <summary>
    /// Opens a lobby whose stable holds horse 4 alone, and puts the header, the horse card and the
    /// skill button into one tree. It settles before it returns, so the opening requests are over
    /// and a caller can set its own reply for the tap that follows. It replaces the stable, so a
    /// caller that wants other horses has to set them afterwards.
    /// </summary>
    private static HorseSelectorLayout OpenLobbyOfOneHorse(NetRig rig)
    {
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4, horse_name = "Horse 4" }];
        rig.AnswerData(Json.Write(new { horses = HorsesManager.Instance.houseHorseInfos }));
        var selector = new HorseSelectorLayout();
        Scenes.Add(Ui.Box(selector.Panel.Owner, selector.Detail.Owner, selector.Skills.Button.Owner));
        rig.Settle();
        return selector;
    }

    /// <summary>
    /// Counts the reconnection signals sent while the action runs. Signals sent after the action
    /// has returned are missed, so the action has to finish its own work, as the rig's Reconnect
    /// does here.
    /// </summary>
    private static int CountReconnections(Action during)
    {
        var count = 0;
        void Count() => count++;
        Signals.Get<ReconnectedSignal>().AddListener(Count);
        try
        {
            // The signal is shared by the whole process. The finally block takes the listener away
            // even when the action throws, so it does not stay behind for later tests.
            during();
        }
        finally
        {
            Signals.Get<ReconnectedSignal>().RemoveListener(Count);
        }

        return count;
    }

    /// <summary>
    /// The way back is passed through static fields: the flag says that a result should be reopened
    /// and lastSelectRaceID says which race. They are set before the tab is built, because the tab
    /// reads them as it opens.
    /// </summary>
    [Fact]
    public void Coming_back_from_a_live_race_reopens_its_result_even_when_no_race_is_listed_any_more()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        // The empty list is the point of the test: the reopening must not depend on a listed race
        // being there to trigger it.
        rig.AnswerData("[]");
        (TabListRace.currentTab, TabListRace.isBackToReplayResult, TabListRace.lastSelectRaceID) = (0, true, 7);
        try
        {
            Scenes.Add(PublicRaceTabLayout.Build());
            rig.Settle();

            // The request to go back is spent once: the flag is false again, the race id is back
            // at -1 for none, and tab 1 has been chosen. If the flag stayed set, the next visit to
            // the lobby would jump to the result again.
            Assert.Equal((false, -1, 1), (TabListRace.isBackToReplayResult, TabListRace.lastSelectRaceID, TabListRace.currentTab));
        }
        finally
        {
            (TabListRace.currentTab, TabListRace.isBackToReplayResult, TabListRace.lastSelectRaceID) = (0, false, -1);
        }
    }

    [Fact]
    public void A_row_whose_race_was_fetched_again_rebinds_on_its_listed_record_and_reloads_the_stable()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        // The limit starts at 1 and the stable reply says 4, so reading 4 at the end shows that
        // the stable was loaded and applied.
        HorseStableManager.Instance.maxStableCount = 1;
        // Race 7 has status 1 when fetched for horse 1 and status 0 in the list, so the status
        // held afterwards tells which of the two records is in use.
        rig.Reply = request => new HttpReply(200, new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/horse" => """{"status":200,"message":"success","data":{"current_slot":1,"max_slot":4,"horses":[{"id":1}]}}""",
            "/api/v1/public-race/1/7" => """{"status":200,"message":"success","data":{"id":7,"status":1}}""",
            _ => """{"status":200,"message":"success","data":[{"id":7,"status":0}]}""",
        });
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();
        // The row is never bound by the tab itself and its Index is 0, so the one bind counted
        // below comes from UpdateDataForRecord, for the first listed race.
        var row = new CountingRow();

        tab.RaceListController.UpdateDataForRecord(row);
        rig.Settle();

        Assert.Equal((1, 4), (row.Bound, HorseStableManager.Instance.maxStableCount));
        // The listed record keeps its status 0 although the fetched one says 1: this path binds
        // the row again but does not swap the record. RefreshRaceRecord, in the next test, is the
        // one that does.
        Assert.Equal(0, tab.ListRecords.Single().status);
    }

    /// <summary>
    /// The list holds id 7 twice, at both ends, to show that only the first match is replaced. The
    /// record with id 9 matches nothing and must be neither added nor put in place of another.
    /// </summary>
    [Fact]
    public void A_refreshed_record_takes_the_place_of_the_first_listed_one_with_its_id_and_an_unknown_one_changes_nothing()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        rig.AnswerData("""[{"id":7,"status":0},{"id":8,"status":0},{"id":7,"status":0}]""");
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();
        var fresh = new PublicRaceRecordData { id = 7, status = 1 };

        tab.RefreshRaceRecord(fresh);
        tab.RefreshRaceRecord(new PublicRaceRecordData { id = 9, status = 1 });

        Assert.Equal([7, 8, 7], tab.ListRecords.Select(race => race.id));
        // The fresh object itself goes into the list. Its values are not copied into the old one,
        // so code that still holds the old record does not see the change.
        Assert.Same(fresh, tab.ListRecords[0]);
        Assert.Equal([1, 0, 0], tab.ListRecords.Select(race => race.status));
    }

    // A refused list is dropped without a word and leaves the tab blank: only a reply with no race says that there is none.
    [Theory]
    [InlineData("""{"status":200,"message":"success","data":[{"id":7,"status":0}]}""", false)]
    [InlineData("""{"status":200,"message":"success","data":[]}""", true)]
    [InlineData("""{"status":403,"message":"horse_not_owned"}""", false)]
    public void The_race_list_says_when_there_is_no_race_to_show(string reply, bool saysNone)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        rig.Answer(reply);
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();

        // No popup is expected in any of the three cases, the refusal included; the label for an
        // empty list is the only sign, and only an empty success turns it on.
        Assert.Equal((saysNone, null), (tab.textNoRace.ActiveSelf, rig.Message));
    }

    // A refused detail would come back on every retry, so it is told once; a reply without the detail may be asked again.
    [Theory]
    [InlineData("""{"status":404,"message":"race_not_found"}""", "race_not_found", false)]
    [InlineData("""{"status":200,"message":"success"}""", null, true)]
    [InlineData("""{"status":200,"message":"success","data":{}}""", null, false)] // names no race, and is taken as it came
    public void A_refused_race_detail_is_told_and_one_without_its_data_offers_to_ask_again(string detail, string? message, bool reconnect)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        // The detail of race 7 is the one answer that differs between the cases. The stable and
        // the lists answer well, so a message or a reconnect can only belong to the detail.
        rig.Reply = request => new HttpReply(200, new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/public-race/detail/7" => detail,
            "/api/v1/horse" => """{"status":200,"message":"success","data":{"horses":[]}}""",
            _ => """{"status":200,"message":"success","data":[]}""",
        });
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();
        // Race 3 plays the part of the race tapped before. It is set after the tab has opened, so
        // that only the request for race 7 can replace or clear it.
        ListUsersRacingManager.Instance.PublicRaceData = new PublicRaceDetailDataModel { id = 3 };

        tab.RaceListController.GetPublicRaceDetail(7);
        rig.Settle();

        Assert.Equal((message, reconnect), (rig.Message, rig.IsOfferingReconnect));
        // Whatever came, the race tapped before is no longer held as the one shown.
        Assert.NotEqual(3, ListUsersRacingManager.Instance.PublicRaceData?.id);
    }

    /// <summary>
    /// The same check runs for the race list and for the replay list, since each has its own
    /// controller with a GetPublicRaceDetail of its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_race_detail_asked_again_after_the_reconnect_is_stamped_with_the_time_it_is_sent(bool forReplay)
    {
        using var rig = new NetRig();
        var stamps = new List<string?>();
        rig.Reply = request =>
        {
            var url = new Uri(request.Url);
            // Requests other than the detail get an empty list and are not recorded, so the stamps
            // belong to the two detail requests alone.
            if (url.AbsolutePath != "/api/v1/public-race/detail/7")
                return new HttpReply(200, """{"status":200,"message":"success","data":[]}""");
            stamps.Add(System.Web.HttpUtility.ParseQueryString(url.Query)["timestamp"]);
            // A success without data is what makes the screen offer to reconnect, as the test
            // above shows, and the reconnect is needed to send the request a second time.
            return new HttpReply(200, """{"status":200,"message":"success"}""");
        };
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();

        if (forReplay)
            tab.ReplayListController.GetPublicRaceDetail(7);
        else
            tab.RaceListController.GetPublicRaceDetail(7);
        rig.Settle();
        // Two seconds pass between the offer and the reconnect. Without them both requests could
        // carry the same time, and the test could not tell a new stamp from a repeated one.
        rig.Loop.RunFor(2);
        rig.Reconnect();

        // Exactly two requests are expected: the tap and its repetition. The second stamp has to
        // be made when it is sent, not kept from the first address.
        Assert.Equal(2, stamps.Count);
        Assert.NotEqual(stamps[0], stamps[1]);
    }

    // While the tutorial shows, an open race's tap sends the player to training once the stable has answered, whatever it
    // answered, and keeps the stable as it was. The list is in the public race menu, where the main menu's window is not.
    [Theory]
    [InlineData(200, """{"status":200,"message":"success","data":{"horses":[],"current_slot":2,"max_slot":9}}""")]
    [InlineData(0, "")]
    public void A_race_tapped_in_the_tutorial_sends_the_player_to_training_whatever_the_stable_says(int code, string stable)
    {
        using var rig = new NetRig(scene: nameof(SceneNameType.PublicRaceMenu));
        // The current scene is named by hand as well, since the test starts in the public race
        // menu without having loaded it from another scene.
        GameSceneManager.Instance.currentSceneNameType = SceneNameType.PublicRaceMenu;
        // The training scene is a bare object: the test needs it to exist as a place to go and
        // looks at nothing in it.
        Scenes.Register(nameof(SceneNameType.TrainingMenu), () => new SceneObject("Training"));
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        rig.Reply = request => new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/public-race/detail/7" => new HttpReply(200, """{"status":200,"message":"success","data":{"id":7}}"""),
            "/api/v1/horse" => new HttpReply(code, stable),
            _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}"""),
        };
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();
        // The tutorial starts only once the tab has loaded, so its special path applies to the tap
        // and not to the opening of the list.
        Scenes.Add(new TutorialManager { isForTestTutorial = true });
        // The reply's max_slot is 9, so a limit that is still 4 at the end shows that the stable's
        // answer was not applied, even when it was a good one.
        HorseStableManager.Instance.maxStableCount = 4;

        tab.RaceListController.GetPublicRaceDetail(7);
        rig.Settle();

        Assert.Equal((SceneNameType.TrainingMenu, 4, false, null), (GameSceneManager.Instance.currentSceneNameType,
            HorseStableManager.Instance.maxStableCount, rig.IsOfferingReconnect, rig.Message));
    }

    [Fact]
    public void A_new_record_whose_claim_is_lost_still_refreshes_the_tab()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        // Three answers matter: the horse's records hold race 9 marked as new, the claim of that
        // record gets no reply, and the rest are empty lists.
        rig.Reply = request => new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/public-race/record/9" => new HttpReply(0, ""),
            "/api/v1/public-race/horse-record/1" =>
                new HttpReply(200, """{"status":200,"message":"success","data":[{"id":9,"is_new_record":true}]}"""),
            _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}"""),
        };
        Scenes.Add(new SceneObject("Holders").Add(RaceDataContent.Holder()));
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();
        // The records are loaded before the listener below is added, so the refreshes counted come
        // from the tap on the record.
        tab.OnSelectReplayList();
        rig.Settle();
        var refreshes = 0;
        Signals.Get<FetchRecordNotification>().AddListener(() => refreshes++);

        // Choosing a record marked as new sends its claim, which is the request that gets lost
        // here.
        tab.ReplayListController.OnChooseRecordAt(0);
        rig.Settle();

        Assert.True(rig.IsOfferingReconnect);
        // The refresh is wanted although the claim failed, and the number of signals is left open,
        // since one is enough to reload the tab.
        Assert.NotEqual(0, refreshes);
    }

    // A replay or result of defaults is a success all the same: it is taken as it came, watched or shown, and nothing offers
    // to reconnect. What it then asks of race 0 the server refuses, and that refusal is told where it is asked.
    [Theory]
    [InlineData("live public")]
    [InlineData("live private")]
    [InlineData("record")]
    [InlineData("watched")]
    public void A_replay_or_result_of_defaults_is_taken_as_it_came(string asked)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        Scenes.Add(new SceneObject("Holders").Add(RaceDataContent.Holder()));
        // While the tab opens its requests are for lists, so the data is an array. It becomes an
        // empty object after that, because a replay or a result is read as one object.
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}""");
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        rig.Settle();
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":{}}""");

        // The live cases go through the race list, for a public and a private race; the other two
        // go through the replay list, where the second call passes 1 as well. The four ways lead
        // through different calls but must treat an object of defaults alike.
        Action ask = asked switch
        {
            "live public" => () => tab.RaceListController.GetReplayData(new PublicRaceRecordData { id = 7 }),
            "live private" => () => tab.RaceListController.ShowPrivateReplayDetail(7),
            "record" => () => tab.ReplayListController.ShowPublicReplayDetail(7),
            _ => () => tab.ReplayListController.ShowPublicReplayDetail(7, 1),
        };
        ask();
        rig.Settle();

        Assert.False(rig.IsOfferingReconnect);
        // For the live cases the race held afterwards has id 0, which comes from the defaults of
        // the reply and not from the tapped race 7. For the other two both sides are null, so the
        // check above is the one that decides.
        Assert.Equal(asked.StartsWith("live", StringComparison.Ordinal) ? 0 : null,
            asked.StartsWith("live", StringComparison.Ordinal) ? RaceStoryManager.Instance.lastRacePublic?.id : null);
    }

    // A ranking, a private race's result or a public race's detail of defaults is taken as it came: the ranking and the
    // result open on it, and nothing offers to reconnect.
    [Theory]
    [InlineData("ranking", ScreenIds.ReplayRankingWindow)]
    [InlineData("private result", ScreenIds.ReplayResultWindow)]
    [InlineData("race detail", null)]
    public void A_ranking_result_or_race_detail_of_defaults_is_taken_as_it_came(string asked, ScreenIds? opened)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        Scenes.Add(new SceneObject("Holders").Add(RaceDataContent.Holder()));
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}""");
        var tab = Scenes.Add(PublicRaceTabLayout.Build());
        // Both windows are registered before the ask, since the frame can only open a screen it
        // knows. Registering happens after the tab is added, and both are hidden until asked for.
        Register(nameof(ScreenIds.ReplayRankingWindow), ReplayLayouts.Ranking());
        Register(nameof(ScreenIds.ReplayResultWindow), ReplayLayouts.Result());
        rig.Settle();
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":{}}""");

        Action ask = asked switch
        {
            "ranking" => () => tab.ReplayListController.ShowLeaderboard(7, isDone: true),
            "private result" => () => tab.ReplayListController.ShowPrivateReplayDetail(7),
            _ => () => tab.ReplayListController.GetPublicRaceDetail(7),
        };
        ask();
        rig.Settle();

        Assert.Equal((false, null), (rig.IsOfferingReconnect, rig.Message));
        // A case that names a window expects it open. The race detail names none, and is checked
        // by the race held: id 0 shows that the defaults were taken.
        if (opened is { } window)
            Assert.True(UIManager.Instance.UIFrame.IsWindowsOpen(window));
        else
            Assert.Equal(0, ListUsersRacingManager.Instance.PublicRaceData?.id);

        // Registers a screen under its name and then hides its tree, so that a window found open
        // later was opened by the call under test and was not simply left visible.
        static void Register(string screen, SceneObject tree)
        {
            UIManager.Instance.UIFrame.RegisterScreen(screen, tree.Require<IUIScreenController>(), tree);
            tree.SetActive(false);
        }
    }

    /// <summary>
    /// A row without widgets that stands in for a race row, so that a test can count how often the
    /// tab binds it again. Its Index stays 0 unless it is set, which means the first listed race.
    /// </summary>
    private sealed class CountingRow : IPublicRaceRecord
    {
        public int Bound { get; private set; }

        public int Index { get; set; }

        public IStoryRaceRecordDatasource? Datasource { get; set; }

        public IPublicRaceRecordDelegate? Delegate { get; set; }

        /// <summary>
        /// Binding a row goes through Initialize, so each call counts as one bind; nothing is read
        /// from the data source.
        /// </summary>
        public void Initialize() => Bound++;
    }

    /// <summary>
    /// The choice takes two steps, the check and then the horse's details. The first two cases are
    /// refused at the check and change the popup's look to suit the reason. The third passes the
    /// check and fails at the details: the race is kept as the chosen one and the look stays as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData("horse_status_not_enough_to_join_this_race", null, UIManager.ConditionPopup.StoryRaceStatus, false)]
    [InlineData("race_entry_limit", null, UIManager.ConditionPopup.StoryRaceLimit, false)]
    [InlineData(null, "horse_not_found", null, true)]
    public void A_refused_choice_says_why_and_keeps_the_race_only_once_the_check_allowed_it(
        string? checkRefusal, string? detailsRefusal, UIManager.ConditionPopup? look, bool isKept)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        rig.AnswerData("""[{"id":7,"horse_class":{"id":1}}]""");
        var ladder = Scenes.Add(LadderLayout.Build(new CanvasGroup(), new CanvasGroup()));
        rig.Settle();
        // The look starts at StoryRaceLockID, a value that neither refusal of the check leads to,
        // so an unchanged look can be told from one that was set.
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.StoryRaceLockID;
        // The two steps are told apart by the address: the check ends in /check, and what is asked
        // after it gets the details' answer.
        rig.Reply = request => new HttpReply(200, Json.Write(
            request.Url.EndsWith("/check") ? Refusal(checkRefusal) : Refusal(detailsRefusal)));

        ladder.OnChooseRecordAt(0);
        rig.Settle();

        Assert.Equal(checkRefusal ?? detailsRefusal, rig.Message);
        Assert.Equal(look ?? UIManager.ConditionPopup.StoryRaceLockID, UIManager.Instance.Condition_Popup);
        // Where the check refuses, the chosen race must be null: the menu opens a chosen race
        // again when the player comes back, so a refused one must not be held.
        Assert.Equal(isKept ? 7 : null, RaceStoryManager.Instance.lastSelectRaceStory?.id);

        // Without a key this is a success with no data. With one it is a status of 400 inside a
        // reply that the transport itself delivered with 200, which is how the server refuses.
        static object Refusal(string? key) => key is null ? new { status = 200, message = "success" } : new { status = 400, message = key };
    }

    // A race horse's record of defaults is told as a reply that cannot be read: opened, its run would be reported for horse 0,
    // which the server refuses for ever. The horse held stays, and no race opens.
    [Fact]
    public void A_chosen_race_whose_horse_record_is_of_defaults_is_told_and_opens_no_race()
    {
        using var rig = new NetRig();
        Scenes.Add(RaceDataContent.Holder());
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        rig.AnswerData("""[{"id":7,"horse_class":{"id":1}}]""");
        var ladder = Scenes.Add(LadderLayout.Build(new CanvasGroup(), new CanvasGroup()));
        rig.Settle();
        // The check allows the race, so the flow goes on to the horse's record, which then comes
        // as an empty object with id 0.
        rig.Reply = request => new HttpReply(200, request.Url.EndsWith("/check")
            ? """{"status":200,"message":"success"}"""
            : """{"status":200,"message":"success","data":{}}""");

        ladder.OnChooseRecordAt(0);
        rig.Settle();

        // The held horse is null because the test set none; the record with id 0 must not take its
        // place, and the popup that would start a run has to stay closed.
        Assert.Equal(("network_error", null, false), (rig.Message, HorseRaceStoryDataManager.Required.selectUserRaceHorse?.id,
            UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.NewRaceInfoPopup)));
    }

    // The tour's choice asks the server as any other does, and goes on to its sample horse whatever the two replies say.
    [Theory]
    [InlineData(200, """{"status":400,"message":"race_not_found"}""")]
    [InlineData(0, "")]
    [InlineData(500, "")]
    [InlineData(200, "<html>")]
    public void The_tours_choice_asks_for_the_check_and_the_horse_and_opens_the_sample_whatever_comes_back(int status, string body)
    {
        using var rig = new NetRig();
        var samples = TutorialSampleContent.Samples();
        // The tutorial's manager and its samples sit on the same object. The saved name, "Sprout",
        // is not in the samples' hands, so finding it on the chosen horse shows that the sample
        // was given the player's own name.
        Scenes.Add(new SceneObject().With(new TutorialManager { isForTestTutorial = true, SavedHorseName = "Sprout" }, samples));
        Scenes.Add(RaceDataContent.Holder());
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 5, horse_class = new() { id = 1 } }];
        var ladder = Scenes.Add(LadderLayout.Build(new CanvasGroup(), new CanvasGroup()));
        rig.Settle();
        var asked = new List<string>();
        rig.Reply = request =>
        {
            asked.Add(request.Url);
            // Status 0 stands for a lost connection. The same answer goes to both requests, so in
            // no case can the real race or the real horse be what opens the sample.
            return status == 0 ? HttpReply.None("unplugged") : new HttpReply(status, body);
        };

        ladder.OnChooseRecordAt(0);
        rig.Settle();

        // Two requests, the check first: the tour skips neither of them, though it uses neither
        // answer.
        Assert.Equal(2, asked.Count);
        Assert.EndsWith("/check", asked[0]);
        // The sample race is compared as the same object, not by its id, so a race of the ladder
        // cannot pass for it.
        Assert.Equal(("Sprout", samples._fakeRaceData), (HorseRaceStoryDataManager.Required.selectUserRaceHorse?.horse_name,
            RaceStoryManager.Instance.lastSelectRaceStory));
        Assert.Equal((null, false), (rig.Shown, rig.IsOfferingReconnect));
    }

    /// <summary>
    /// Rows are used again for other races, so binding one a second time has to take away the class
    /// badge of the race before. The two classes differ, which asks for a different badge and not
    /// just the same one kept.
    /// </summary>
    [Fact]
    public void A_recycled_row_keeps_one_badge()
    {
        using var rig = new NetRig();
        var row = Scenes.Add(LadderLayout.Row());

        row.SetData(new RaceStoryData { horse_class = new() { id = 1 } });
        row.SetData(new RaceStoryData { horse_class = new() { id = 3 } });
        rig.Settle();

        // Two children would mean that the badge of class 1 is still there under the one of class
        // 3.
        Assert.Single(row.raceGroupHolder.Owner.Children);
    }

    // Shown before its race has come, the popup waits for it; the race then fills the panels five frames after the showing.
    [Fact]
    public void The_public_race_popup_fills_its_panels_once_its_race_has_come_and_some_frames_have_passed()
    {
        using var rig = new NetRig();
        var popup = Scenes.Add(PublicRaceDetailLayout.Popup()).Require<NewPublicRaceInfoPopupController>();
        // Switching the popup off and on shows it without a race, which starts its count of frames
        // while there is nothing to fill in.
        popup.Owner.SetActive(false);
        popup.Owner.SetActive(true);
        // Eight frames are more than the five that the popup waits for, so the empty title is due
        // to the missing race and not to the delay.
        rig.Loop.RunFrames(8);
        Assert.Equal("", popup.textTitle.Text);

        popup.Show(new NewPublicRaceInfoPopupProperties { raceStoryData = new() { name = "Autumn Stakes", distance = 1800 } });
        // One frame is enough this time, because the five frames since the showing passed long ago
        // and only the race was missing.
        rig.Loop.RunFrames(1);
        Assert.Equal("Autumn Stakes", popup.textTitle.Text);

        // Hiding the popup and showing it again starts the count anew. After two frames the old
        // title is still up; after eight in all the new race is in.
        popup.Owner.SetActive(false);
        popup.Show(new NewPublicRaceInfoPopupProperties { raceStoryData = new() { name = "Winter Cup", distance = 2400 } });
        rig.Loop.RunFrames(2);
        Assert.Equal("Autumn Stakes", popup.textTitle.Text);
        rig.Loop.RunFrames(6);
        Assert.Equal(("Winter Cup", "2400"), (popup.textTitle.Text, popup.raceInfoPanel.textDistance.Text));
    }

    // The popup's facts are the race information panel's, filled as every race menu fills it.
    [Fact]
    public void The_public_race_popup_shows_its_race_through_the_race_information_panel()
    {
        using var rig = new NetRig();
        var popup = Scenes.Add(PublicRaceDetailLayout.Popup()).Require<NewPublicRaceInfoPopupController>();
        var race = new PublicRaceDetailDataModel
        {
            name = "Harbour Cup",
            distance = 1150,
            fee = 1200,
            currency = new() { code = "RGP" },
            total_registered = 7,
            horse_limit_min = 2,
            horse_limit_max = 12,
            racecourse = new() { id = 3, code = "rc_003" },
            racecourse_type = new() { code = "rt_002" },
            weather = new() { code = "w_02" },
        };

        popup.Show(new NewPublicRaceInfoPopupProperties { raceStoryData = race });
        rig.Loop.RunFrames(8);

        var panel = popup.raceInfoPanel;
        // The popup's panel must be the one that stands in its own tree, since a panel outside it
        // could be filled correctly and still not be seen.
        Assert.Same(panel, popup.Owner.GetInChildren<RaceInfoPanel>());
        // The fee carries its coin after three spaces, the entries are written as registered over
        // the upper limit, 7/12, and the limits as lowest and highest, 2 - 12. The sprite number
        // is taken from CoinUtils so that the test does not fix it.
        Assert.Equal(
            ("1150", $"1200   <sprite={CoinUtils.ConvertCoinCodeToInt("RGP")}>", "7/12", "2 - 12"),
            (panel.textDistance.Text, panel.textRaceFee.Text, panel.textHorseRegisters?.Text, panel.textHorseLimit?.Text));
    }

    // The player's entered horse is named on the candidate line, which ends in "..." where its box cuts it.
    [Fact]
    public void A_candidate_line_too_long_for_its_box_ends_in_dots()
    {
        using var rig = new NetRig();
        var popup = Scenes.Add(PublicRaceDetailLayout.Popup()).Require<NewPublicRaceInfoPopupController>();
        // The 25 characters are repeated six times and trimmed to 149, which is far wider than the
        // candidate's box.
        var name = string.Concat(Enumerable.Repeat("Thunder Over The Harbour ", 6)).Trim();

        popup.Show(new NewPublicRaceInfoPopupProperties { raceStoryData = new() { name = "Harbour Cup", user_horse_registered = new() { horse_name = name } } });
        // The popup needs five frames before it fills its panels, and the line can be cut only
        // after its text is there, so the loop runs for ten.
        rig.Loop.RunFrames(10);

        var candidate = popup.priceStructurePanel.textCandidate;
        Assert.EndsWith("...", candidate.Text, StringComparison.Ordinal);
        // The dots are part of the text itself: the shortened text fits, so the label no longer
        // reports that it is cut off. The alpha of 1 shows that the line ends up visible.
        Assert.Equal((false, 1f), (candidate.IsTruncated, candidate.Alpha));
    }

    // The chosen sub-tab stands at 0.65 of the strip and the other at 0.5, in the chosen and the idle picture.
    [Fact]
    public void The_chosen_sub_tab_of_a_public_race_stands_taller_than_the_other()
    {
        using var rig = new NetRig();
        var panel = Scenes.Add(PublicRaceDetailLayout.Popup()).Require<NewPublicRaceInfoPopupController>().priceStructurePanel;
        (float, bool, float, bool) Look() => (panel.m_raceInfo.Owner.LocalScale.Y, panel.m_raceInfo.Sprite == panel.m_spriteSelected,
            panel.m_horseRace.Owner.LocalScale.Y, panel.m_horseRace.Sprite == panel.m_spriteSelected);

        // Setting a race also chooses the first sub-tab, so the scale is 0.65 / 0.5 = 1.3 for the
        // race information and 1 for the horses. The prizes show and the horse list is hidden.
        panel.SetInfo(new PublicRaceDetailDataModel());
        Assert.Equal((1.3f, true, 1f, false), Look());
        Assert.Equal((true, false), (panel.prizeHolder.ActiveSelf, panel.horsesHolder.ActiveSelf));

        // Turning the other toggle on has to swap the scales, the pictures and the two lists
        // together, without a second call to SetInfo.
        panel.buttonHorseRace.IsOn = true;
        Assert.Equal((1f, false, 1.3f, true), Look());
        Assert.Equal((false, true), (panel.prizeHolder.ActiveSelf, panel.horsesHolder.ActiveSelf));
    }

    // Once the field is closed each place shows its share of the pool the total names, the one left after the system fee,
    // so the places add up to the total and to what the winners are paid.
    [Theory]
    [InlineData(10, "900", "450", "270", "180")]
    [InlineData(0, "1000", "500", "300", "200")]
    public void A_closed_races_places_share_the_pool_after_the_system_fee(float systemFee, string total, string first, string second, string third)
    {
        using var rig = new NetRig();
        var panel = Scenes.Add(PublicRaceDetailLayout.Popup()).Require<NewPublicRaceInfoPopupController>().priceStructurePanel;

        // Ten entries at a fee of 100 make a pool of 1000. A system fee of 10 percent leaves 900,
        // and the ratios 50, 30 and 20 then give 450, 270 and 180. Without a system fee the shares
        // come from the full 1000. The field is closed because 10 of 10 places are taken.
        panel.SetInfo(new PublicRaceDetailDataModel
        {
            fee = 100,
            total_registered = 10,
            horse_limit_max = 10,
            system_fee_ratio = systemFee,
            reward_currency = new() { code = "RGP" },
            rewards = [new() { position = 1, ratio = 50 }, new() { position = 2, ratio = 30 }, new() { position = 3, ratio = 20 }],
        });

        // The space after the amount matters: without it, 900 would also match the start of 9000.
        Assert.StartsWith(total + " ", panel.textTotalPrice.Text, StringComparison.Ordinal);
        // The rows are compared in order, so the first child of the list must be the first place.
        // The text of each carries the reward's coin, not the fee's.
        Assert.Equal(
            new[] { first, second, third }.Select(amount => RaceTexts.WithCoin(amount, "RGP")),
            panel.m_horseListReward.Children.Select(row => row.Require<PriceStructureRecord>().textPrice.Text));
    }

    [Fact]
    public void A_story_race_shows_todays_date_as_year_month_and_day()
    {
        using var rig = new NetRig();
        // The month's name is a text of the game, so the content and the localization manager have
        // to be there before the panel writes the date.
        MorvaContent.Install(rig.Loop);
        Scenes.Add(new LocalizationManager());
        var panel = RaceEntryLayout.Popup().Require<NewRaceInfoPopupController>().raceInfoPanel;

        panel.SetRaceInfo(new RaceStoryData());

        // The date is that of the day the test runs, so its shape is checked and not its value:
        // four digits of year, an English month of three letters and a day of one or two digits.
        Assert.Matches(@"^\d{4} (Jan|Feb|Mar|Apr|May|Jun|Jul|Aug|Sep|Oct|Nov|Dec) \d{1,2}$", panel.textRaceTime.Text);
    }

    // The fee takes the race's coin and each prize its own reward's, or the race's when the reward names none.
    [Fact]
    public void A_story_race_puts_the_fees_coin_on_the_fee_and_each_rewards_own_coin_on_its_prize()
    {
        using var rig = new NetRig();
        var panel = RaceEntryLayout.Popup().Require<NewRaceInfoPopupController>().raceInfoPanel;
        Reward Prize(int position, string code) => new() { position = position, point = 100, currency = new() { code = code } };

        // The fee is in FGP, the first two prizes name RGP and WGP, and the third names an empty
        // code. The third therefore falls back to the race's coin and shares the fee's picture in
        // the list below.
        panel.SetRaceInfo(new RaceStoryData
        {
            fee = 500,
            currency = new() { code = "FGP" },
            rewards = [Prize(1, "RGP"), Prize(2, "WGP"), Prize(3, "")],
        });

        Assert.Equal(
            [panel.imageFCoin, panel.imageRCoin, panel.imageWCoin, panel.imageFCoin],
            [panel.imagePriceIconFee?.Sprite, panel.imagePriceIconFirst?.Sprite, panel.imagePriceIconSeconds?.Sprite, panel.imagePriceIconThirds?.Sprite]);
    }

    [Fact]
    public void A_public_race_in_the_afternoon_shows_24_hours()
    {
        using var rig = new NetRig();
        var panel = RaceEntryLayout.Popup().Require<NewRaceInfoPopupController>().raceInfoPanel;
        // Three in the afternoon at nine hours ahead of UTC is 06:00 UTC. The panel must write
        // 15:00, so both a UTC time and a 12-hour clock would fail.
        var threeInJapan = new DateTimeOffset(2030, 5, 4, 15, 0, 0, TimeSpan.FromHours(9));

        panel.SetRaceInfo(new PublicRaceDetailDataModel { start_date = threeInJapan.ToUnixTimeMilliseconds() });

        Assert.StartsWith("15:00 | 2030", panel.textRaceTime.Text);
    }

    /// <summary>
    /// Three stops on the way to a start. A fee in XYZ, for which the helper gives the player no
    /// points, stops without a message. A field of 12 is reported as short. With a full field the
    /// start gets as far as the tack, and the server refuses that with its own key.
    /// </summary>
    [Theory]
    [InlineData("XYZ", 18, null)]
    [InlineData("FGP", 12, "RACE_FIELD_SHORT")]
    [InlineData("FGP", 18, "horse_not_found")]
    public void A_start_that_cannot_go_on_says_why_and_uncovers_the_screen(string currency, int runners, string? message)
    {
        using var rig = new NetRig();
        var popup = StartPopup(new RaceStoryData { fee = 100, currency = new() { code = currency } }, runners);
        // Only the address with "outfit" is refused; the first two cases end before that answer
        // could matter.
        rig.Reply = request => new HttpReply(
            200,
            request.Url.ToString().Contains("outfit")
                ? """{"status":404,"message":"horse_not_found"}"""
                : """{"status":200,"data":{}}""");

        popup.OnStartRaceClicked();
        rig.Settle();

        Assert.Equal(message, rig.Message);
        // The waiting cover must come down on each of these ways out, or the player could not
        // press anything again.
        Assert.False(rig.IsWaiting);
    }

    [Theory]
    [InlineData(408, "", "network_error")]
    [InlineData(0, "", "network_error")]
    [InlineData(200, "<html>", "network_error")]
    [InlineData(200, """{"status":400,"message":"race_closed"}""", "race_closed")]
    [InlineData(200, """{"status":200,"data":{}}""", "network_error")] // names no run, whose result could never be taken
    public void A_start_that_the_server_does_not_take_says_network_error_or_the_refusal(int status, string body, string message)
    {
        using var rig = new NetRig();
        var popup = StartPopup(new RaceStoryData { id = 7, fee = 100, currency = new() { code = "FGP" } });
        // The steps before the start are answered well, so the failing reply reaches only the
        // address that ends in "start".
        rig.Reply = request => !new Uri(request.Url).AbsolutePath.EndsWith("start") ? new HttpReply(200, """{"status":200,"data":[]}""")
            : status == 0 ? HttpReply.None("unplugged")
            : new HttpReply(status, body);

        popup.OnStartRaceClicked();
        rig.Settle();

        // No reconnect is offered for a start, unlike for most requests of the menus: the popup
        // tells the failure and leaves it to the player to press again.
        Assert.Equal((message, false, false), (rig.Message, rig.IsOfferingReconnect, rig.IsWaiting));
        // No history id may be kept, because the result is reported under it, and a failed start
        // has no run to report.
        Assert.Equal(0, RaceStoryManager.Instance.LastHistoryId);
    }

    // Coming back to the menu with a race chosen opens it only once its horse's record has come, and only while that horse is
    // the one on show: the popup draws the field around the record, and the run is started and reported for the horse on show.
    [Theory]
    [InlineData(null, false)]
    [InlineData(4, true)]
    [InlineData(5, false)] // chosen for another horse, whose run's result the server would refuse for ever
    public void A_race_still_chosen_opens_again_only_with_its_horse(int? recordOf, bool opens)
    {
        using var rig = new NetRig();
        var holder = Scenes.Add(RaceDataContent.Holder());
        Scenes.Add(RaceEntryLayout.Popup());
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4, horse_class = new() { id = 1 } }];
        // The field is filled to its full size beforehand, so that a refusal to open can come only
        // from the horse's record.
        holder.horseRandoms = [.. Enumerable.Repeat(new HorseRecordData { storyRace = new(), userName = new() }, HorseRaceStoryDataManager.FieldSize)];
        // The horse on show is 4. A missing record and one of horse 5 both keep the popup closed;
        // the record of horse 4 opens it.
        holder.selectUserRaceHorse = recordOf is { } id ? new() { id = id } : null;
        RaceStoryManager.Instance.lastSelectRaceStory = new RaceStoryData { id = 7, fee = 100, currency = new() { code = "FGP" } };

        Assert.Equal(opens, NewRaceInfoPopupController.OpenSelectedRace());
    }

    // The start popup of the chosen race, whose fee the player's 100 FGP would pay, with the drawn field.
    private static NewRaceInfoPopupController StartPopup(RaceStoryData race, int runners = HorseRaceStoryDataManager.FieldSize)
    {
        // The race is set twice, as the chosen race here and as the popup's own below. The start
        // looks at the chosen one again when the server has answered, so a popup filled alone
        // would run no race.
        RaceStoryManager.Instance.lastSelectRaceStory = race;
        var field = Scenes.Add(RaceDataContent.Holder());
        var popup = Scenes.Add(RaceEntryLayout.Popup()).Require<NewRaceInfoPopupController>();
        // One record stands in for every runner, since these tests depend on how many there are
        // and not on who they are. A smaller number makes the field too short to start.
        field.horseRandoms = [.. Enumerable.Repeat(new HorseRecordData { storyRace = new(), userName = new() }, runners)];
        // This replaces whatever stable the caller had set, so a test that needs another horse on
        // show has to change it after this call.
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1 }];
        // The balance is looked up by the lower-case code, while the race names its coin in
        // capitals. 100 is just enough for the fee of 100 that the callers use.
        GameCenter.Instance.User.Points["fgp"] = 100;
        popup.Properties.raceStoryData = race;
        return popup;
    }

    // A server error on the start is the transport's to tell; the refusal of a start is the popup's, by its key. Either way the
    // start can be pressed again.
    [Theory]
    [InlineData(500, "", "internal_server_error", true)]
    [InlineData(200, """{"status":400,"message":"not_enough_point"}""", "not_enough_point", false)]
    public void A_start_that_fails_is_told_by_whoever_the_failure_belongs_to(int status, string body, string told, bool byTransport)
    {
        using var rig = new NetRig();
        var popup = StartPopup(new RaceStoryData { id = 7, fee = 100, currency = new() { code = "FGP" } });
        // The horse's own steps get an empty list and succeed, so the failure belongs to the start
        // itself.
        rig.Reply = request => new Uri(request.Url).AbsolutePath.EndsWith("start") ? new HttpReply(status, body)
            : new HttpReply(200, """{"status":200,"data":[]}""");

        popup.OnStartRaceClicked();
        rig.Settle();

        // The isServer flag tells the two voices apart: it is set when the transport told a server
        // error, and not when the popup told a refusal.
        Assert.Equal((told, byTransport), (rig.Message, WebRequestManager.Instance.isServer));
        rig.PressOk();
        var sent = 0;
        // The message is closed first, and then the counter starts at zero, so it counts what the
        // second press sends. One request is enough to show that the button is no longer held back
        // by the failed start.
        rig.Reply = request =>
        {
            sent++;
            return new HttpReply(200, """{"status":200,"data":[]}""");
        };
        popup.OnStartRaceClicked();
        rig.Settle();
        Assert.True(sent > 0);
    }

    // A start that the server took only after another row was tapped, which lets the choice go, or after another horse came on
    // show, runs no race: the course would load without a chosen race, or run one horse's field for another's run.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_taken_after_its_choice_went_runs_no_race(bool otherHorse)
    {
        using var rig = new NetRig();
        var popup = StartPopup(new RaceStoryData { id = 7, fee = 100, currency = new() { code = "FGP" } });
        // The race type begins as Public because a start that goes through sets it to Story.
        // Finding Public at the end shows that the run was not begun.
        RaceStoryManager.Instance.raceType = RaceType.Public;
        // The choice or the horse is changed inside the reply handler. That is the moment after
        // the start was sent and before its answer is handled, which no call from outside could
        // hit as exactly.
        rig.Reply = request =>
        {
            if (!new Uri(request.Url).AbsolutePath.EndsWith("start"))
                return new HttpReply(200, """{"status":200,"data":[]}""");

            if (otherHorse)
                HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 2 }];
            else
                RaceStoryManager.Instance.lastSelectRaceStory = null;
            // The server has taken the start and names run 41. The test expects this id to be
            // dropped, and LastHistoryId to stay 0.
            return new HttpReply(200, """{"status":200,"data":{"historyId":41}}""");
        };

        popup.OnStartRaceClicked();
        rig.Settle();

        Assert.Equal((0, RaceType.Public), (RaceStoryManager.Instance.LastHistoryId, RaceStoryManager.Instance.raceType));
        Assert.False(rig.IsWaiting);
    }

    // Only a lost list of tack was a lost connection, of which the bars are told; both begin the start again.
    [Theory]
    [InlineData(0, "", 1)]
    [InlineData(200, "<html>", 0)]
    public void A_start_whose_tack_did_not_come_begins_again_and_hands_the_history_on(int status, string body, int told)
    {
        using var rig = new NetRig();
        var popup = StartPopup(new RaceStoryData { id = 7, fee = 100, currency = new() { code = "FGP" } });
        List<string> sent = [];
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            sent.Add(path);
            // The path is added to the list before this line, so the first request for the tack
            // counts itself and is the one that fails. The second finds a count of 2 and falls
            // through to the empty list.
            return path.Contains("outfit") && sent.Count(step => step.Contains("outfit")) == 1 ? new HttpReply(status, body)
                : path.EndsWith("start") ? new HttpReply(200, """{"status":200,"data":{"historyId":41}}""")
                : new HttpReply(200, """{"status":200,"data":[]}""");
        };

        popup.OnStartRaceClicked();
        rig.Settle();
        // The reconnect runs inside the counter. A lost connection gives one signal and an
        // unreadable list gives none, yet both begin the start again.
        var reconnections = CountReconnections(rig.Reconnect);

        Assert.Equal(told, reconnections);
        string[] firstSteps = ["/api/v1/horse/1/characteristic-info", "/api/v1/outfit/horses/1"];
        // The order is fixed: the horse's characteristics, its tack, then the start. After the
        // failure both steps are asked again from the first, and the start is sent once, so the
        // player pays one fee.
        Assert.Equal([.. firstSteps, .. firstSteps, "/api/v1/story-race/start"], sent);
        Assert.Equal((41, RaceType.Story), (RaceStoryManager.Instance.LastHistoryId, RaceStoryManager.Instance.raceType));
        Assert.False(rig.IsWaiting);
    }

    /// <summary>
    /// With 12 entrants the free gates begin at 13, and with 18 at 19. A number that cannot be
    /// read, "twelve", leaves the 4 of the showing before in force, so the list begins at 5.
    /// </summary>
    [Theory]
    [InlineData("12", 2, 13)]
    [InlineData("18", 4, 19)]
    [InlineData("twelve", 1, 5)]
    public void The_schedules_popup_lists_the_gates_still_free_in_its_week(string entrants, long week, int firstFree)
    {
        using var rig = new NetRig();
        TimeInGameManager.Instance.TimeInGameData = new TimeInGameData { currentWeek = week, currentMonth = 5 };
        var popup = Scenes.Add(ScheduleLayouts.Popup()).Require<RaceInfoPopupController>();

        // The popup is first shown with 4 entrants. This gives the unreadable case an earlier
        // number to keep, and makes the second showing replace rows that are already there.
        popup.Show(new RaceInfoPopupProperties { raceInfo = new RaceInfo { maxiumJoin = "4" } });
        popup.Show(new RaceInfoPopupProperties { raceInfo = new RaceInfo { maxiumJoin = entrants } });
        rig.Settle();

        // The gates run from the first free one up to and including the field's size, hence the +
        // 1 in the count. The numbers are compared in order, so rows left over from the first
        // showing would fail.
        Assert.Equal(
            Enumerable.Range(firstFree, HorseRaceStoryDataManager.FieldSize + 1 - firstFree).Select(gate => $"{gate}"),
            popup.m_horseInfoContent.GetAllInChildren<UIHorseInfoRegisterElement>().Select(entry => entry.m_txtNumberRace.Text));
        // The week is written with two digits at the end of the time, as in 02 for week 2.
        Assert.EndsWith($" 0{week}", popup.m_txtTime.Text);
    }

    [Fact]
    public void The_podium_gives_the_tutorial_horse_the_silks_that_its_rider_raced_in()
    {
        using var rig = new NetRig();
        Scenes.Add(new TexturesManager());
        var figure = HorseModel.Mounted();
        Scenes.Add(figure.Root);
        var silks = new Texture(2, 2);
        // The silks last worn are kept in a static field. The figure has to take this very texture
        // for the player's runner, and not one looked up from the horse's code.
        ChangeTextureRuntime.LastBodyTexture = silks;
        var player = new HorseRecordData { isUser = true, no = 1, storyRace = new() { horse_id = "g_s_012" }, userName = new() };

        HorsePlayerHandle.SetUIHorsePlayer(player, figure.Skin, figure.Jockey);
        rig.Settle();

        // The textures are compared as objects, so a copy or another texture of the same size
        // would not pass.
        Assert.Same(silks, figure.Jockey.m_bodyMeshRenderer?.Material.Texture);
    }

    [Fact]
    public void A_second_share_keeps_nothing_of_the_first()
    {
        using var rig = new NetRig();
        var popup = Scenes.Add(ShareContent.Moment()).Require<SharePopupController>();
        var (first, second) = (new Sprite(new Texture(1, 1)), new Sprite(new Texture(1, 1)));

        // The first share opens the group for a new horse, and the second, on the same popup,
        // opens the one for a single card.
        popup.Show(new SharePopupControllerProperties(first, "link", ShareType.NewBreed));
        popup.Show(new SharePopupControllerProperties(second, "link", ShareType.GachaSingle));

        Assert.Same(second, popup.shareImage.Sprite);
        Assert.True(popup.gachaOneGroup.ActiveSelf);
        // The popup is not hidden between the two, so showing the second has to switch off the
        // first one's group and background by itself.
        Assert.False(popup.newHorseGroup.ActiveSelf || popup.bgBreed.ActiveSelf);
    }

    // A picture made in place has no name to be asked for again, and no picture at all none either: both are told in plain words.
    [Fact]
    public void The_other_share_says_so_when_its_picture_cannot_be_asked_for_again()
    {
        using var rig = new NetRig();
        var popup = Scenes.Add(ShareContent.Moment()).Require<SharePopupController>();

        // The last argument is null, so the picture comes without a name. The other share has to
        // ask for the picture by name, which it cannot do in this case.
        popup.Show(new SharePopupControllerProperties(new Sprite(new Texture(2, 2)), "A new card", "link", ShareType.GachaSingle, null));
        popup.OnBtnShare();
        rig.Settle();
        Assert.Equal("unexpected error", rig.Message);

        popup.Show(new SharePopupControllerProperties(null, "link", ShareType.GachaBundle));
        popup.OnBtnShare();
        rig.Settle();
        Assert.Equal("unexpected error", rig.Message);
    }

    [Fact]
    public void The_hub_shows_a_badge_only_for_rewards_that_wait_and_keeps_it_through_a_failure()
    {
        using var rig = new NetRig();
        var hub = Scenes.Add(RaceHubLayout.Window().Inactive()).Require<RaceMenuWindowController>();

        // One of the counts is 0 and the other 150, so the first reply decides the two badges
        // separately.
        rig.AnswerData("""{"claimable_pub_race":0,"claimable_private_race":150}""");
        rig.Sent(hub.FetchNotificationCount);
        // The second fetch is refused. It must leave both badges as the first reply set them and
        // say nothing, since the hub fetches the counts without being asked by the player.
        rig.Refuse(404, "feature_not_available");
        rig.Sent(hub.FetchNotificationCount);

        Assert.False(hub.publicRaceNotificationHolder.ActiveSelf);
        // The hub writes the full 150, whereas the private lobby in the next test stops at 99+.
        Assert.Equal((true, "150"), (hub.privateRaceNotificationHolder.ActiveSelf, hub.textPrivateRaceCount.Text));
        Assert.Null(rig.Message);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    public void The_private_lobby_counts_rewards_up_to_99(int waiting, string? shown)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        var lobby = Scenes.Add(LobbyLayout.Private().Inactive()).Require<PrivateRaceMenuWindowController>();
        // In this raw string single braces are plain text and doubled ones insert the value, which
        // keeps the JSON readable.
        rig.AnswerData($$"""{"numberOfClaimable":{{waiting}}}""");

        Assert.EndsWith("horseId=4", rig.Sent(lobby.NotiPrivateRace).Url);
        // A hidden badge is read as null, so that a text left on it does not count; this is what a
        // count of 0 expects.
        Assert.Equal(shown, lobby.Noti.ActiveSelf ? lobby.textNoti.Text : null);
    }

    // The public lobby brings its horse forward over the skill list and the private one leaves it; both close the list with the
    // menu's own race horse standing again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lobby_skill_list_shows_the_horse_and_gives_the_menu_horse_back(bool isPrivate)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4, code = "g_s_058" }];
        var menuHorse = HorseViews.RaceMenu(200, 200);
        var lobby = Scenes.Add(Ui.Box(menuHorse.Owner, isPrivate ? LobbyLayout.Private() : LobbyLayout.Public()))
            .GetInChildren<ARaceLobbyWindow>()!;
        rig.Settle();
        var onTop = lobby.HorseSkill.uI3DHorseHandle!;
        // Both horses are hidden by hand first. What is visible later was therefore switched on by
        // opening or closing the list and was not just left over.
        onTop.SetActive(false);
        menuHorse.MHorseModel.SetActive(false);

        lobby.lobby.m_SkillListBtn.Clicked.Invoke();
        // The state is read after one frame, while the list is still open, because the close
        // button puts the horse away again.
        rig.Loop.RunFrames(1);
        var forward = onTop.Owner.ActiveSelf;
        rig.Loop.RunFrames(2);
        lobby.HorseSkill.ButtonClose.Clicked.Invoke();

        // The horse stands over the list in the public lobby and stays hidden in the private one.
        // The checks after it hold for both: list and front horse are gone and the menu's horse is
        // back.
        Assert.Equal(!isPrivate, forward);
        Assert.False(lobby.HorseSkill.Owner.ActiveSelf || onTop.Owner.ActiveSelf);
        Assert.True(menuHorse.MHorseModel.ActiveSelf);
    }

    // The story and public lobbies send the care menu back to its first tab as they leave for the hub; the private one leaves
    // the tab the player chose. A close while the race popup is open leaves the lobby and the tab as they are.
    [Theory]
    [InlineData("story", false, true, true)]
    [InlineData("public", false, true, true)]
    [InlineData("private", false, true, false)]
    [InlineData("public", true, false, false)]
    public void A_lobby_close_goes_to_the_hub_and_only_the_story_and_public_ones_reset_the_care_tab(
        string kind, bool popupOpen, bool leaves, bool resetsTab)
    {
        using var rig = new NetRig();
        Scenes.Register(nameof(SceneNameType.RaceMenu), () => new SceneObject(nameof(SceneNameType.RaceMenu)));
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        Scenes.Add(kind switch { "story" => LobbyLayout.Story(), "public" => LobbyLayout.Public(), _ => LobbyLayout.Private() });
        rig.Settle();
        // The tab is set to one that is not the first, so a reset to TrainingMain can be told from
        // a tab that was left alone.
        var chosen = NewTrainingMenuTab.TrainingTabLabel.TabListPublicRace;
        NewTrainingMenuTab.currentSelectTabTraining = chosen;

        try
        {
            // The lobby learns that the race popup is open through this signal, which has to come
            // before the close for the last case to be refused.
            Signals.Get<OnRaceInfoOpenSignals>().Dispatch(popupOpen);
            Signals.Get<CloseOnTopBarSignal>().Dispatch();
            // Changing the scene takes time in the loop, so a second is let pass before the active
            // scene is read.
            rig.Loop.RunFor(1);

            Assert.Equal((leaves, resetsTab ? NewTrainingMenuTab.TrainingTabLabel.TrainingMain : chosen),
                (Scenes.ActiveName == nameof(SceneNameType.RaceMenu), NewTrainingMenuTab.currentSelectTabTraining));
        }
        finally
        {
            NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
        }
    }

    // The trainer's word that the horse is already entered follows the horse on show: the next one takes it down unless it is
    // entered too, and so does a horse whose career is over or a stable left without a race horse. The story lobby never says it.
    [Theory]
    [InlineData("public", "entered", "Horse 3")]
    [InlineData("private", "entered", "Horse 3")]
    [InlineData("public", "free", null)]
    [InlineData("public", "max age", null)]
    [InlineData("private", "max age", null)]
    [InlineData("private", "retired", null)]
    [InlineData("public", "no race horse", null)]
    [InlineData("story", "entered", null)]
    public void The_trainer_speaks_of_an_entry_only_while_the_entered_horse_is_on_show(string kind, string next, string? named)
    {
        using var rig = new NetRig();
        rig.ReadIn(LanguageSupported.EN);
        // The third horse is locked, that is, entered in a race, in every case but "free". In the
        // cases of age 7 and of retirement it is entered too, so the silence there shows that the
        // end of its career counts for more than the entry.
        var third = new HouseHorseData { id = 3, horse_name = "Horse 3", year_age = next == "max age" ? 7 : 3, is_locked = next != "free" };
        third.weekly_status_point.is_retire = next == "retired";
        HorsesManager.Instance.houseHorseInfos =
            [new HouseHorseData { id = 1, horse_name = "Horse 1" }, new HouseHorseData { id = 2, horse_name = "Horse 2", is_locked = true }, third];
        var stable = Json.Write(new { status = 200, message = "success", data = new { horses = HorsesManager.Instance.houseHorseInfos } });
        rig.Reply = request => new HttpReply(200, new Uri(request.Url).AbsolutePath == "/api/v1/horse" ? stable
            : """{"status":200,"message":"success"}""");
        var lobby = Scenes.Add(kind switch { "story" => LobbyLayout.Story(), "public" => LobbyLayout.Public(), _ => LobbyLayout.Private() });
        rig.Settle();
        var advice = lobby.GetInChildren<RacePanel>()!.retireAdviceDialog;
        var header = lobby.GetInChildren<HorseStoryRacePanel>()!;
        string? Said() => advice.Owner.ActiveSelf ? advice.textAdvice.Text : null;
        // The expected sentence, or null where nothing should be said; the story lobby expects
        // null whatever horse is on show.
        string? Naming(string? horse) => kind == "story" || horse is null ? null : $"{horse} is already entered in a race.";

        header.OnChangeNext();
        // The advice is read after the first step already, on the entered Horse 2. The second
        // reading then shows whether that sentence was taken down, replaced or kept.
        var first = Said();
        if (next == "no race horse")
        {
            // The last race horse disappears from the stable while the advice is up, and the
            // header is told to move on. There is then no horse to step to, and the sentence must
            // still go.
            HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4, is_pony = true }];
            header.ChangeHorseNormalNext();
        }
        else
        {
            header.OnChangeNext();
        }

        Assert.Equal((Naming("Horse 2"), Naming(named)), (first, Said()));
    }

    // A lobby that opens straight onto an entered horse has the trainer say so at once, not only after stepping away and back.
    [Theory]
    [InlineData("public", 1, "Horse 2 is already entered in a race.")]
    [InlineData("private", 1, "Horse 2 is already entered in a race.")]
    [InlineData("public", 0, null)]
    [InlineData("story", 1, null)]
    public void A_lobby_opened_on_an_entered_horse_has_the_trainer_name_it(string kind, int stall, string? said)
    {
        using var rig = new NetRig();
        rig.ReadIn(LanguageSupported.EN);
        // Only the horse at index 1 is locked. Opening on index 0 in the same stable says nothing,
        // so the advice follows the horse on show and not the presence of an entered one.
        HorsesManager.Instance.houseHorseInfos =
            [new HouseHorseData { id = 1, horse_name = "Horse 1" }, new HouseHorseData { id = 2, horse_name = "Horse 2", is_locked = true }];
        var stable = Json.Write(new { status = 200, message = "success", data = new { horses = HorsesManager.Instance.houseHorseInfos } });
        rig.Reply = request => new HttpReply(200, new Uri(request.Url).AbsolutePath == "/api/v1/horse" ? stable
            : """{"status":200,"message":"success"}""");
        // The index is set before the lobby is built, and nobody steps afterwards, so the advice
        // can only come from the opening itself.
        HorsesManager.Instance.HorseTrainingIndex = stall;
        var lobby = Scenes.Add(kind switch { "story" => LobbyLayout.Story(), "public" => LobbyLayout.Public(), _ => LobbyLayout.Private() });
        rig.Settle();
        var advice = lobby.GetInChildren<RacePanel>()!.retireAdviceDialog;

        Assert.Equal(said, advice.Owner.ActiveSelf ? advice.textAdvice.Text : null);
    }

    // A header refresh on a stall without a race horse stops at the stall count, and asks for no new skills of another horse.
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_story_lobby_asks_for_new_skills_only_while_it_stands_on_a_horse(int stall, bool asks)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        var sent = new List<string>();
        rig.Reply = request =>
        {
            sent.Add(new Uri(request.Url).AbsolutePath);
            return new HttpReply(200, """{"status":200,"message":"success","data":[]}""");
        };
        var lobby = Scenes.Add(LobbyLayout.Story()).Require<StoryRaceMenuWindowController>();
        rig.Settle();
        // The opening asks for skills as well, so its requests are dropped before the refresh
        // under test.
        sent.Clear();

        // The stable holds one horse, so index 2 is a stall without one, while index 0 is horse 4.
        HorseStableManager.Instance.currentStableIndex = stall;
        lobby.fixBugDontShowStatusHorse();
        rig.Settle();
        // The stall index belongs to a shared manager and is put back at once, before the
        // assertion could end the test.
        HorseStableManager.Instance.currentStableIndex = 0;

        Assert.Equal(asks, sent.Contains("/api/v1/horse/4/new-skills"));
    }

    // Marking new skills as seen in the story lobby says nothing of a refusal or an unreadable reply; only a lost connection
    // offers to reconnect.
    [Theory]
    [InlineData(200, "not json", false)]
    [InlineData(200, """{"status":404,"message":"horse_not_found"}""", false)]
    [InlineData(0, "", true)]
    public void The_story_lobby_marks_new_skills_seen_quietly_unless_the_connection_is_lost(int status, string body, bool reconnects)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        rig.AnswerData("[]");
        var lobby = Scenes.Add(LobbyLayout.Story()).Require<StoryRaceMenuWindowController>();
        rig.Settle();

        // What the lobby's own first requests said is not the matter here.
        while (rig.Message is not null)
            rig.PressOk();

        var skills = $$"""{"status":200,"message":"success","data":{{Json.Write(new Morva.Game.Horses.SkillData { skill_slots = 1 })}}}""";
        // The request that marks the skills as seen is the PUT, and it alone gets the failing
        // answer. The others receive proper skill data.
        rig.Reply = request => request.Method != "PUT" ? new HttpReply(200, skills)
            : status == 0 ? HttpReply.None("unplugged") : new HttpReply(status, body);
        lobby.OnOkNewSkillClicked(4, [new SkillModel { id = 9, code = "skill_033" }]);
        rig.Settle();

        // No message appears in any case. Of the three failures, the lost connection is the only
        // one that offers to reconnect.
        Assert.Equal((reconnects, (string?)null), (rig.IsOfferingReconnect, rig.Message));
    }

    // The first load names no race, so that a search for a title such as "ALL" is never taken for it.
    [Fact]
    public void The_private_lobby_asks_for_its_list_once_as_it_opens()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        var sent = new List<Uri>();
        rig.Reply = request =>
        {
            sent.Add(new Uri(request.Url));
            return new HttpReply(200, """{"status":200,"message":"success"}""");
        };

        var lobby = Scenes.Add(LobbyLayout.Private()).Require<PrivateRaceMenuWindowController>();
        rig.Settle();

        // One list for horse 4 is expected: a second would mean that opening the lobby and
        // choosing its first page both loaded it.
        var list = Assert.Single(sent, uri => uri.AbsolutePath == "/api/v1/horse/4/private-race/records/list");
        Assert.DoesNotContain("raceName", list.Query, StringComparison.Ordinal);
        Assert.Equal("1/1", lobby.lobby.m_textCurrentHorseIndex.Text);
    }

    // A list that did not come says nothing and leaves the page waiting, unless the server turned the horse away or its reply
    // cannot be read: then the page says that the horse cannot race.
    [Theory]
    [InlineData(0, "", true, false)]
    [InlineData(200, """{"status":403,"message":"forbidden"}""", true, false)]
    [InlineData(200, """{"status":400,"message":"horse_not_ready"}""", false, true)]
    [InlineData(200, "<html>", false, true)]
    public void A_private_list_that_does_not_come_offers_no_reconnect(int status, string body, bool waiting, bool cannotRace)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        // The tab is a static field, so it is set to the list before the lobby opens, whatever ran
        // earlier.
        TabListPrivateRace.currentTab = 0;
        // Only the list fails. The lobby's other requests succeed, so the cover and the missing
        // reconnect are the list's own doing.
        rig.Reply = request => new Uri(request.Url).AbsolutePath == "/api/v1/horse/4/private-race/records/list"
            ? new HttpReply(status, body) : new HttpReply(200, """{"status":200,"message":"success"}""");

        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        var tab = Scenes.Find<TabListPrivateRace>()!;

        // The two covers exclude each other in these cases: waiting stays for a lost reply and for
        // a plain refusal, and the notice that the horse cannot race replaces it for
        // horse_not_ready and for a reply that is not JSON.
        Assert.Equal((waiting, cannotRace, false), (tab.waitingPopup.ActiveSelf, tab.horseNotStatus.ActiveSelf, rig.IsOfferingReconnect));
    }

    // A retired horse opens the list under the cover that says it cannot race. A further page, a search or a filter of records
    // is asked for with no waiting cover and takes that cover away until the server says otherwise; the first page of the
    // records takes it away too.
    [Theory]
    [InlineData("page", "page=1")]
    [InlineData("search", "raceName=Cup")]
    [InlineData("padded search", "raceName= Cup ")]
    [InlineData("padded page", "raceName= Cup ")]
    [InlineData("records", "records/your-race")]
    [InlineData("filter", "FINISHED_RACE")]
    public void A_page_asked_from_the_page_raises_no_cover(string asked, string sent)
    {
        using var rig = new NetRig();
        var horse = new HouseHorseData { id = 4 };
        horse.weekly_status_point.is_retire = true;
        HorsesManager.Instance.houseHorseInfos = [horse];
        TabListPrivateRace.currentTab = 0;
        var last = "";
        rig.Reply = request =>
        {
            if (!request.Url.Contains("/private-race/records/", StringComparison.Ordinal))
                return new HttpReply(200, """{"status":200,"message":"success"}""");
            last = request.Url;
            // The three pages give the page buttons something to show, and the latency of two
            // seconds keeps the request open long enough to look at the page while it waits.
            return new HttpReply(200, """{"status":200,"message":"success","data":{"content":[],"totalPages":3}}""") { Latency = 2 };
        };
        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        var tab = Scenes.Find<TabListPrivateRace>()!;
        // This is the starting point for every case: the notice for the retired horse is up, the
        // waiting cover is not. Without it, the checks at the end could pass because the notice
        // had never shown.
        Assert.Equal((true, false), (tab.horseNotStatus.ActiveSelf, tab.waitingPopup.ActiveSelf));

        switch (asked)
        {
            case "page":
                // The second button asks for page=1, so pages are counted from 0 in the request
                // and from 1 on the buttons.
                tab.ContentFilter.Children.ElementAt(1).Require<Button>().Click();
                break;
            case "search":
                tab.InputSearch.Text = "Cup";
                tab.buttonSearch.Click();
                break;
            case "padded search":
                tab.InputSearch.Text = " Cup ";
                tab.buttonSearch.Click();
                break;
            case "padded page":
                // The text is typed but the search button is not pressed. Turning the page sends
                // the typed text all the same, with its blanks.
                tab.InputSearch.Text = " Cup ";
                tab.ContentFilter.Children.ElementAt(1).Require<Button>().Click();
                break;
            case "records":
                tab.OnbuttonSelectReCord();
                rig.Settle();
                break;
            default:
                tab.OnbuttonSelectReCord();
                rig.Settle();
                // The second entry of the filter stands for the finished races. The records are
                // loaded first, so the last address seen is the one that the filter causes.
                tab.dropDown.Value = 1;
                break;
        }

        // Half a second is less than the latency of two, so the page is looked at while its
        // request is still open. A cover raised for the wait would be visible now.
        rig.Loop.RunFor(0.5f);
        // The address is decoded before the comparison, because the blanks around Cup are escaped
        // in it.
        Assert.Contains(sent, Uri.UnescapeDataString(last), StringComparison.Ordinal);
        Assert.Equal((false, false, false), (tab.horseNotStatus.ActiveSelf, tab.waitingPopup.ActiveSelf, tab.waitingPopupRecord.ActiveSelf));
        TabListPrivateRace.currentTab = 0;
    }

    // Rows whose countdowns end together in one phase reload their page once; a list row of no known phase reloads on its own,
    // and a record row reloads the records, whichever page is on show.
    [Fact]
    public void Ended_countdowns_reload_the_page_of_their_rows()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        TabListPrivateRace.currentTab = 0;
        var asked = new List<string>();
        rig.Reply = request =>
        {
            if (!request.Url.Contains("/private-race/records/", StringComparison.Ordinal))
                return new HttpReply(200, """{"status":200,"message":"success"}""");
            asked.Add(new Uri(request.Url).AbsolutePath);
            return new HttpReply(200, """{"status":200,"message":"success","data":{"content":[],"totalPages":1}}""");
        };
        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        var tab = Scenes.Find<TabListPrivateRace>()!;
        asked.Clear();

        // Two rows in the phase Live count as one reload, and two without a phase as two, which
        // makes three for the list. The record row adds one reload of the records, though the list
        // is on show.
        tab.UpdateStatusRace("Live");
        tab.UpdateStatusRace("Live");
        tab.UpdateStatusRace(null);
        tab.UpdateStatusRace(null);
        tab.UpdateStatusYourRace("Processing");
        // The reloads are given one and a half seconds before they are counted, so that one which
        // is put off to gather several rows is not missed.
        rig.Loop.RunFor(1.5f);
        rig.Settle();

        Assert.Equal(3, asked.Count(path => path.EndsWith("/records/list", StringComparison.Ordinal)));
        Assert.Single(asked, path => path.EndsWith("/records/your-race", StringComparison.Ordinal));
    }

    // The player turned to the records while the list was on its way; the list's late reply leaves the records' pages alone.
    [Fact]
    public void A_late_list_makes_its_own_page_buttons_and_not_the_records()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        TabListPrivateRace.currentTab = 0;
        rig.Reply = request => new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/horse/4/private-race/records/list" => Pages(3) with { Latency = 3 },
            "/api/v1/horse/4/private-race/records/your-race" => Pages(2),
            _ => new HttpReply(200, """{"status":200,"message":"success"}"""),
        };

        Scenes.Add(LobbyLayout.Private());
        // Half a second into the list's three, the list is asked for but not answered when the
        // player turns to the records.
        rig.Loop.RunFor(0.5f);
        var tab = Scenes.Find<TabListPrivateRace>()!;
        tab.OnbuttonSelectReCord();
        rig.Settle();

        // ContentFilter holds the list's page buttons and ContentFilter2 those of the records. The
        // page counts differ, 3 and 2, so buttons that landed in the wrong place would show.
        Assert.Equal(["Page1", "Page2", "Page3"], tab.ContentFilter.Children.Select(button => button.Name));
        Assert.Equal(["Page1", "Page2"], tab.ContentFilter2.Children.Select(button => button.Name));

        static HttpReply Pages(int pages) =>
            new(200, $$$"""{"status":200,"message":"success","data":{"content":[],"totalPages":{{{pages}}}}}""");
    }

    // A record whose race has not finished opens its record window with the detail fetched for it, and the horse's join
    // information cached beside it; a finished one shows its result instead and asks for neither.
    [Fact]
    public void Only_an_unfinished_record_opens_its_record_window()
    {
        using var rig = new NetRig();
        Scenes.Register(nameof(SceneNameType.PrivateRaceInformationRecord), () => new SceneObject("Record"));
        var asked = new List<string>();
        var tab = RecordsPage(rig, asked, """{"status":200,"message":"success","data":{"id":9,"title":"Open"}}""");

        // The finished record of race 8 is on the first replay row. Tapping it must not ask for
        // the race's detail, which is needed for a race still to run.
        tab.replayRaceRecordUIHandles[0].buttonSelect.Click();
        rig.Settle();
        Assert.DoesNotContain("/api/v1/private-race/8", asked);

        // Race 9 stands second in the reply and therefore on the second race row; the first of
        // these rows is hidden, as its place holds the finished race.
        tab.publicRaceRecordUIHandles[1].buttonRace.Click();
        rig.Settle();
        Assert.Single(asked, path => path == "/api/v1/private-race/9");
        Assert.Single(asked, path => path == "/api/v1/horse/4/private-race/9/price-structure");
        Assert.Equal(9, GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData.id);
        // The join information answers with id 5 although the race is 9. The different number
        // shows that the two replies are kept apart and that neither overwrites the other.
        Assert.Equal(5, GameCenter.Instance.GameData.GetRaceInformationJoinRace?.id);
        Assert.Equal(SceneNameType.PrivateRaceInformationRecord, GameSceneManager.Instance.currentSceneNameType);
    }

    // A record's join information of defaults is cached as it came, with nothing told: the record window opens on the
    // race's own detail all the same.
    [Fact]
    public void A_records_join_information_of_defaults_is_cached_with_nothing_told()
    {
        using var rig = new NetRig();
        Scenes.Register(nameof(SceneNameType.PrivateRaceInformationRecord), () => new SceneObject("Record"));
        var tab = RecordsPage(rig, [], """{"status":200,"message":"success","data":{"id":9,"title":"Open"}}""",
            joined: """{"status":200,"message":"success","data":{}}""");

        tab.publicRaceRecordUIHandles[1].buttonRace.Click();
        rig.Settle();

        // Id 0 is what an empty object gives, and it is not null: the reply was stored and the
        // window opened without waiting for better data.
        Assert.Equal((null, 0, SceneNameType.PrivateRaceInformationRecord), (rig.Message, GameCenter.Instance.GameData.GetRaceInformationJoinRace?.id,
            GameSceneManager.Instance.currentSceneNameType));
    }

    // The ranking of a private race already holds its runners, so its stored race starts without asking for them again.
    [Fact]
    public void A_private_race_chosen_in_its_ranking_starts_without_a_second_request()
    {
        using var rig = new NetRig();
        Scenes.Register(nameof(SceneNameType.RaceTokyo), () => new SceneObject("Course"));
        var asked = new List<string>();
        var tab = RecordsPage(rig, asked, "");
        var replay = new ReplayPrivateListData
        {
            private_race = new() { id = 8 },
            horse_records = [new() { horse = new() { id = 4 }, position = 1 }],
        };
        // Showing the ranking hands over its runners. They are what the replay below is started
        // from.
        tab.ReplayListController.OnShowLeaderBoardPrivate(replay, isDone: true);
        // The record page's own requests are dropped, so that the list holds only what starting
        // the replay asks for.
        asked.Clear();

        tab.ReplayListController.OnReplayPrivateClicked(8);
        rig.Settle();

        Assert.DoesNotContain("/api/v1/private-race/replay/8", asked);
        // The ranking had one runner, and both the replay's list and the registered count say 1;
        // the private flag tells the course which kind of race it runs.
        Assert.Equal((SceneNameType.RaceTokyo, true, 1, 1), (GameSceneManager.Instance.currentSceneNameType,
            HorseRaceStoryDataManager.Required.IsPrivateRace, HorseRaceStoryDataManager.Required.userReplays.Length,
            ListUsersRacingManager.Instance.RegistedPlayerCount));
    }

    // A stored public race counts the runners that its race registered, not the records it has.
    [Fact]
    public void A_stored_public_race_counts_its_registered_runners()
    {
        using var rig = new NetRig();
        var tab = RecordsPage(rig, [], "");
        // Seven were registered and one record is stored. The numbers differ on purpose, so the
        // count shows which of them was taken.
        RaceStoryManager.Instance.lastRacePublic = new PublicRaceRecordData { id = 8, total_registered = 7 };
        HorseRaceStoryDataManager.Required.userReplays = [new() { horse = new() { id = 4 }, position = 1 }];

        tab.ReplayListController.OnReplayClicked(8);

        Assert.Equal((7, false), (ListUsersRacingManager.Instance.RegistedPlayerCount, HorseRaceStoryDataManager.Required.IsPrivateRace));
    }

    // A finished record asks for the result of every runner and claims the prize once, whether or not the horse was entered;
    // only a reply whose message is "success" tells the menu's badge, and any other says nothing.
    [Theory]
    [InlineData("success", true, true)]
    [InlineData("reward_already_claimed", false, true)]
    [InlineData("success", true, false)]
    public void A_finished_record_shows_its_result_and_claims_its_prize_once(string message, bool told, bool registered)
    {
        using var rig = new NetRig();
        var asked = new List<string>();
        // The claim is answered with 200 or with 406 and a message. The helper has already opened
        // the records page, and the first replay row is the finished race 8.
        var row = RecordsPage(rig, asked, "", $$"""{"status":{{(told ? 200 : 406)}},"message":"{{message}}"}""", registered).replayRaceRecordUIHandles[0];
        var badges = 0;
        void Told() => badges++;
        Signals.Get<NotifyPrivateRace>().AddListener(Told);

        row.buttonSelect.Click();
        rig.Settle();
        // The listener is removed before the assertions, so that a failing one does not leave it
        // on the shared signal.
        Signals.Get<NotifyPrivateRace>().RemoveListener(Told);

        Assert.Contains("/api/v1/private-race/replay/8", asked);
        // The race's reply holds two runners, the horse itself and horse 5. The result needs both,
        // not just the record of the player's horse.
        Assert.Equal(2, ListUsersRacingManager.Instance.RegistedPlayerCount);
        Assert.Single(asked, path => path.EndsWith("/claimed-rewards", StringComparison.Ordinal));
        Assert.Equal(told, badges > 0);
        Assert.Null(rig.Message);
        // The row shows the prize as claimed even when the server refused the claim, for instance
        // because it had been claimed before: the mark is off and the text has changed.
        Assert.Equal((false, LocalizationManager.GetText("RP_CLAIMED")), (row.imageNode.ActiveSelf, row.textClaim.Text));
    }

    // A detail that cannot be read offers to reconnect; one of defaults is a detail all the same, taken as it came.
    [Theory]
    [InlineData("not json", true)]
    [InlineData("""{"status":200,"message":"success","data":{}}""", false)]
    public void An_unreadable_record_detail_offers_to_reconnect(string detail, bool reconnect)
    {
        using var rig = new NetRig();
        // The unfinished race 9 is tapped, as its window is the one that needs the detail.
        RecordsPage(rig, [], detail).publicRaceRecordUIHandles[1].buttonRace.Click();
        rig.Settle();

        Assert.Equal(reconnect, rig.IsOfferingReconnect);
    }

    // A record of a race still to run counts down as the list's rows do: when its registration closes the records load again.
    [Fact]
    public void A_record_whose_registration_closes_loads_the_records_again()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        var loads = 0;
        rig.Reply = request =>
        {
            if (new Uri(request.Url).AbsolutePath != "/api/v1/horse/4/private-race/records/your-race")
                return new HttpReply(200, """{"status":200,"message":"success"}""");
            loads++;
            // The times are worked out again for each reply, so registration closes three seconds
            // after every load. With fixed times a reloaded record would already be closed.
            var now = Time.UtcNow.ToUnixTimeMilliseconds();
            return new HttpReply(200, $$$"""
                {"status":200,"message":"success","data":{"totalPages":1,"content":[{"id":9,"title":"Open","isFinished":false,
                "isYourRace":true,"isRegister":true,"openRegister":{{{now - 60_000}}},"closeRegister":{{{now + 3_000}}},
                "startDate":{{{now + 600_000}}}}]}}
                """);
        };

        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        Scenes.Find<TabListPrivateRace>()!.OnbuttonSelectReCord();
        rig.Settle();
        // The number of loads up to here is kept as the base, because opening the page may take
        // more than one.
        var first = loads;
        rig.Loop.RunFor(1);
        Assert.Equal(first, loads);
        // This makes four seconds in all. The close at three has passed and caused one reload,
        // while the new record's own close, three seconds after that reload, is still to come. A
        // longer run would count a second one.
        rig.Loop.RunFor(3);
        TabListPrivateRace.currentTab = 0;

        Assert.Equal(first + 1, loads);
    }

    // The ranking builds its rows once each time it shows: a popup above it that closes, which sets its properties again, leaves
    // the rows as they are.
    [Fact]
    public void A_popup_closing_over_the_ranking_leaves_its_rows()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        var window = OpenRanking(rig, [new() { horse = new() { id = 4 }, position = 1 }, new() { horse = new() { id = 5 }, position = 2 }]);
        // ToList keeps the row objects as they are now; Children itself would follow a rebuild and
        // then compare equal to itself.
        var rows = window.content.Children.ToList();

        UIManager.Instance.ShowMessagePopup("x");
        rig.Settle();
        rig.PressOk();
        rig.Settle();

        Assert.Equal((2, 1), (rows.Count, window.m_position));
        // The same objects in the same order are expected. Rows built again with the same content
        // would not be enough, and neither would a second set added below the first.
        Assert.Equal(rows, window.content.Children);
    }

    // With a foal in the stable, the stall's horse and the race horse at the same index differ: the header shows the race
    // horse's own result, and the row highlighted as the player's is the race horse's too.
    [Fact]
    public void The_ranking_heads_with_and_highlights_the_race_horse()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 3, is_pony = true }, new HouseHorseData { id = 4 }, new HouseHorseData { id = 5 }];
        // Stall index 1 is horse 4, since the foal holds index 0. Among the race horses alone,
        // index 1 is horse 5. The expected highlight on the second row therefore proves which way
        // the index was read.
        HorseStableManager.Instance.currentStableIndex = 1;
        var window = OpenRanking(rig,
            [new() { horse = new() { id = 4 }, position = 1, duration = 61_000 }, new() { horse = new() { id = 5 }, position = 2, duration = 62_000 }]);
        HorseStableManager.Instance.currentStableIndex = 0;

        var rows = window.content.Children.Select(row => row.Get<ReplayRankingRecord>()!).ToList();
        Assert.Equal([false, true], rows.Select(row => row.Is_User_Temp));
        // Horse 5 ran 62,000 milliseconds, which is one minute and two seconds, written 01:02:000.
        // Horse 4 would have given 01:01:000 and place 1.
        Assert.Equal(("01:02:000", 2), (window.m_timeFinish.Text, window.m_position));
    }

    // The window binds its rows from the runners with the owner's nickname and the horse's id, the header following its own
    // row; a recycled cell moved to another index shows that runner with the owner by account name, and an index past the
    // last runner leaves the cell as it was.
    [Fact]
    public void A_ranking_cell_shows_the_runner_at_its_index()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        // Every runner has the nickname "nick" and an account name of its own, so the text on a
        // row tells which of the two names was used. The place is the id less 3: horse 4 comes
        // first and horse 5 second.
        HorseReplayData Runner(int id, string name, string owner) => new()
        {
            horse = new() { id = id, horse_name = name, user = new() { userInfo = new() { user_name = owner, nickname = "nick" } } },
            position = id - 3,
        };
        var window = OpenRanking(rig, [Runner(4, "Amber", "ann"), Runner(5, "Basil", "bob")]);
        var cell = window.content.Children[0].Require<ReplayRankingRecordIndexCallback>();
        var row = window.content.Children[0].Require<ReplayRankingRecord>();
        Assert.Equal(("Amber", "nick", 4, true), (row.textHorseName.Text, row.textUsername.Text, row.id, row.Is_User_Temp));
        Assert.Equal("nick", window.m_userName.Text);

        // The cell of the first row moves to index 1, as it does when scrolling uses it again.
        // Name, owner, rank and highlight must all change to the second runner.
        cell.ScrollCellIndex(1);
        Assert.Equal(("Basil", "bob", "2", false), (row.textHorseName.Text, row.textUsername.Text, row.textRank.Text, row.Is_User_Temp));

        // The last index is 1. Asking for 2 changes nothing, so the cell still shows Basil in
        // place 2.
        cell.ScrollCellIndex(2);
        Assert.Equal(("Basil", 2), (row.textHorseName.Text, row.Position));
    }

    /// <summary>
    /// Registers the ranking window, hides it and opens it through the frame with the given
    /// runners, so that it goes through the usual way of showing. The stable and the stall index
    /// have to be set before the call, since the highlight and the header are bound while it
    /// settles.
    /// </summary>
    private static ReplayRankingWindow OpenRanking(NetRig rig, HorseReplayData[] runners)
    {
        var tree = ReplayLayouts.Ranking();
        var window = tree.Require<ReplayRankingWindow>();
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.ReplayRankingWindow), window, tree);
        tree.SetActive(false);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.ReplayRankingWindow, new ReplayRankingWindowProperties { userReplays = runners, publicRace = new() { id = 8 } });
        rig.Settle();
        return window;
    }

    // A live private race, tapped on the list or among the records, is watched from its join information: the first page of
    // races is fetched again for the race scene, then that race's runners, and the race opens live. A list that the server
    // turns away shows the cover that says the horse cannot race, and nothing is watched.
    [Theory]
    [InlineData("list", 200, true)]
    [InlineData("records", 200, true)]
    [InlineData("records", 400, false)]
    public void A_live_private_race_is_watched_from_its_join_information(string page, int secondList, bool watched)
    {
        using var rig = new NetRig();
        Scenes.Register(nameof(SceneNameType.RaceTokyo), () => new SceneObject("Course"));
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        TabListPrivateRace.currentTab = 0;
        // The race began ten seconds ago and runs for sixty, with its registration closed two
        // minutes ago, so both pages show it as live.
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        var race = $$"""
            {"id":9,"title":"Live","isFinished":false,"isYourRace":true,"isRegister":true,"openRegister":{{now - 600_000}},
            "closeRegister":{{now - 120_000}},"startDate":{{now - 10_000}},"duration":60000}
            """;
        const string ListPath = "/api/v1/horse/4/private-race/records/list";
        var asked = new List<string>();
        // The path is noted before it is matched. The opening load of the list therefore sees a
        // count of 1 and is answered well, and only the second, made for the race scene, can be
        // turned away.
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            asked.Add(path);
            return new HttpReply(200, path switch
            {
                ListPath when asked.Count(sent => sent == ListPath) > 1 && secondList != 200 => $$"""{"status":{{secondList}},"message":"horse_not_ready"}""",
                ListPath or "/api/v1/horse/4/private-race/records/your-race" => $$$"""{"status":200,"message":"success","data":{"totalPages":1,"content":[{{{race}}}]}}""",
                "/api/v1/horse/4/private-race/9/price-structure" or "/api/v1/private-race/9" => """{"status":200,"message":"success","data":{"id":9}}""",
                "/api/v1/private-race/replay/9" => $$$"""
                    {"status":200,"message":"success","data":{"private_race":{{{race}}},"horse_records":[{"horse":{"id":4},"position":1}]}}
                    """,
                _ => """{"status":200,"message":"success"}""",
            });
        };
        Scenes.Add(new SceneObject("Holders").Add(RaceDataContent.Holder()));
        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        var tab = Scenes.Find<TabListPrivateRace>()!;

        if (page == "list")
        {
            tab.pRListRaceRecordUIHandle[0].buttonRace.Click();
        }
        else
        {
            tab.OnbuttonSelectReCord();
            rig.Settle();
            tab.publicRaceRecordUIHandles[0].buttonRace.Click();
        }

        rig.Settle();
        TabListPrivateRace.currentTab = 0;

        // The list is asked for twice also from the records page: once as the lobby opens and once
        // for the race scene.
        Assert.Equal(2, asked.Count(sent => sent == ListPath));
        Assert.Equal(watched, asked.Contains("/api/v1/private-race/replay/9"));
        // When the race is watched the lobby's scene has gone and the tab with it, so the tab is
        // asked whether it is alive before its cover is read.
        Assert.Equal(!watched, tab.IsAlive() && tab.horseNotStatus.ActiveSelf);
        var field = HorseRaceStoryDataManager.Required;
        // The race had been running for ten seconds when it was tapped, so a live view joins it at
        // ten or later and not at its start.
        Assert.Equal((watched, watched, watched), (GameSceneManager.Instance.currentSceneNameType == SceneNameType.RaceTokyo,
            field.IsPrivateRace && field.IsPublicRaceLive, field.LiveStreamedTime >= 10));
    }

    // Without a race horse a page asks for nothing; turned to by its tab, or loaded again for another horse, it still takes
    // away the rows that the horse before left on it.
    [Theory]
    [InlineData(0, "tab")]
    [InlineData(1, "tab")]
    [InlineData(0, "horse")]
    [InlineData(1, "horse")]
    public void A_page_loaded_without_a_race_horse_keeps_no_rows_of_the_horse_before(int page, string how)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        TabListPrivateRace.currentTab = 0;
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        // Both pages get the same race, with its registration closing in an hour, so no countdown
        // ends and reloads a page during the test.
        rig.Reply = request => new HttpReply(200, request.Url.Contains("/private-race/records/", StringComparison.Ordinal)
            ? $$$"""
                {"status":200,"message":"success","data":{"totalPages":1,"content":[{"id":9,"title":"Open","isFinished":false,
                "isYourRace":true,"isRegister":true,"openRegister":{{{now - 60_000}}},"closeRegister":{{{now + 3_600_000}}},
                "startDate":{{{now + 7_200_000}}}}]}}
                """
            : """{"status":200,"message":"success"}""");
        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        var tab = Scenes.Find<TabListPrivateRace>()!;
        // Both pages are visited once, so each holds a row of horse 4 before the horse is taken
        // away.
        tab.OnbuttonSelectReCord();
        rig.Settle();
        tab.OnbuttonSelectRaceList();
        rig.Settle();
        // Chooses the page to stand on. For a change of horse it is the page under test; for a
        // turn by tab it is the other one, so that the tab press is a real turn. Page 0 by tab
        // gives 1 - 0 = 1 and so starts from the records.
        if ((how == "horse" ? page : 1 - page) == 1)
        {
            tab.OnbuttonSelectReCord();
            rig.Settle();
        }

        var row = page == 0 ? tab.pRListRaceRecordUIHandle[0].Owner : tab.publicRaceRecordUIHandles[0].Owner;
        // The row must be visible at this point, or its absence at the end would prove nothing.
        Assert.True(row.ActiveSelf);

        // An empty stable leaves no race horse, so there is no id to ask for and no reply that
        // could clear the rows.
        HorsesManager.Instance.houseHorseInfos = [];
        if (how == "horse")
            Signals.Get<ChangeHorseSignal>().Dispatch();
        else if (page == 0)
            tab.OnbuttonSelectRaceList();
        else
            tab.OnbuttonSelectReCord();
        rig.Settle();
        TabListPrivateRace.currentTab = 0;

        Assert.False(row.ActiveSelf);
    }

    // The private lobby opens on its list, whichever page the player left it on.
    [Fact]
    public void The_private_lobby_opens_on_its_list()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        // The value left behind is that of the records page, and it is the lobby that has to set
        // it back to 0 as it opens.
        TabListPrivateRace.currentTab = 1;

        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        var tab = Scenes.Find<TabListPrivateRace>()!;

        Assert.Equal((0, true, false), (TabListPrivateRace.currentTab, tab.RaceListDetails.ActiveSelf, tab.RecordDetails.ActiveSelf));
    }

    /// <summary>
    /// The records page of horse 4: a finished record of race 8, which the horse ran and whose prize is not claimed yet, and an
    /// unfinished one of race 9, whose detail is <paramref name="detail"/>. The lobby's own first messages are dismissed.
    /// </summary>
    // Each record shows on the row of its kind: a finished race on a replay row, on pure green when the player made it, and the
    // player's race still to run on a race row with its state (being decided, its registration closed) and runners; the other
    // kind of its place stays hidden.
    [Fact]
    public void The_records_page_shows_each_record_on_the_row_of_its_kind()
    {
        using var rig = new NetRig();
        var tab = RecordsPage(rig, [], "");
        var (live, replay) = (tab.publicRaceRecordUIHandles, tab.replayRaceRecordUIHandles);

        // The two sets of rows share their places: place 0 holds the finished race on a replay
        // row, place 1 the open one on a race row. Where one kind shows the other is hidden, and
        // place 2 has neither.
        Assert.Equal([false, true, false], live.Take(3).Select(row => row.Owner.ActiveSelf));
        Assert.Equal([true, false, false], replay.Take(3).Select(row => row.Owner.ActiveSelf));
        Assert.Equal(Color.Green, replay[0].BGRecord!.Color);
        // The record came second, and the pictures are counted from 0, so position 2 uses index 1.
        Assert.Same(replay[0].spritePositions[1], replay[0].imagePosition.Sprite);
        Assert.Equal((replay[0].spriteClaim, true), (replay[0].m_claimImg.Sprite, replay[0].imageNode.ActiveSelf));
        Assert.Equal(("Open", true), (live[1].textRaceTitle.Text, live[1].processingObject.ActiveSelf));
        // One horse is entered of the eight allowed; the first number stands inside a colour tag,
        // so the check begins with the tag's end.
        Assert.Contains(">1</color>/8", live[1].textCurrentRegistered.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens the private lobby for horse 4, turns to the records and returns the tab ready for a
    /// tap. The paths asked on the way are added to the caller's list, which is cleared by a caller
    /// that wants only the later ones. The claim, the join information and whether the horse was
    /// entered have defaults, so a test names just what it changes.
    /// </summary>
    private static TabListPrivateRace RecordsPage(
        NetRig rig, List<string> asked, string detail, string claim = """{"status":200,"message":"success"}""", bool registered = true,
        string joined = """{"status":200,"message":"success","data":{"id":5}}""")
    {
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            asked.Add(path);
            // Race 8 comes first and race 9 second, and the tests rely on that order when they
            // pick rows 0 and 1. Race 9 starts in the year 2100, so its countdown does not end
            // during a test. The join information has id 5 by default, to tell it from the race.
            return new HttpReply(200, path switch
            {
                "/api/v1/horse/4/private-race/records/your-race" => """
                    {"status":200,"message":"success","data":{"totalPages":1,"content":[
                    {"id":8,"title":"Done","isFinished":true,"isYourRace":true,"isRegister":ENTERED,"isClaim":false,"isNewRecord":true,"position":2},
                    {"id":9,"title":"Open","isFinished":false,"isYourRace":true,"isRegister":true,"currentHorses":1,"horseLimitMax":8,
                    "startDate":4102444800000}]}}
                    """.Replace("ENTERED", registered ? "true" : "false", StringComparison.Ordinal),
                "/api/v1/private-race/9" => detail,
                "/api/v1/private-race/replay/8" => """
                    {"status":200,"message":"success","data":{"private_race":{"id":8},"horse_records":[
                    {"horse":{"id":4},"position":2,"reward":30},{"horse":{"id":5},"position":1,"reward":70}]}}
                    """,
                "/api/v1/horse/4/private-race/8/claimed-rewards" => claim,
                "/api/v1/horse/4/private-race/9/price-structure" => joined,
                _ => """{"status":200,"message":"success"}""",
            });
        };

        Scenes.Add(new SceneObject("Holders").Add(RaceDataContent.Holder()));
        Scenes.Add(LobbyLayout.Private());
        rig.Settle();
        Scenes.Find<TabListPrivateRace>()!.OnbuttonSelectReCord();
        rig.Settle();
        // The page is process-wide; the other tests open the lobby on the list.
        TabListPrivateRace.currentTab = 0;
        // The detail may be answered with an empty text and other replies carry no data, so
        // messages from the opening can pile up; they are closed one by one, and a later message
        // then belongs to the test's own tap.
        while (rig.Message is not null)
            rig.PressOk();
        return Scenes.Find<TabListPrivateRace>()!;
    }

    [Fact]
    public void The_chooser_counts_the_records_not_yet_seen()
    {
        using var rig = new NetRig();
        // The race menus number the race horses alone, so the pony that comes first in the stable is passed over.
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 3, is_pony = true }, new HouseHorseData { id = 4 }];
        // Index 0 is the first race horse, number 4, although the pony stands at index 0 of the
        // stable.
        HorsesManager.Instance.SetCurrentHorseIndex(0);
        var chooser = Scenes.Add(LobbyLayout.Story().Inactive()).GetInChildren<TabStoryRaceUIHandel>(includeInactive: true)!;
        rig.AnswerData("""[{"is_new_record":true},{"is_new_record":false},{"is_new_record":true}]""");

        var request = rig.Sent(chooser.FetchNotificationCount);

        // The request names horse 4. The pony's 3 would mean that the index had been applied to
        // the whole stable.
        Assert.EndsWith("/4", request.Url);
        // Two of the three records are new, so the badge shows 2 and not the number of records.
        Assert.Equal((true, "2"), (chooser.publicRaceNotificationHolder.ActiveSelf, chooser.textNotification.Text));
    }

    [Fact]
    public void A_late_list_for_the_horse_that_left_an_empty_stall_is_not_shown()
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4, horse_class = new HorseClass { id = 1 } }];
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":[{"id":7,"name":"Late"}]}""") { Latency = 3 };
        var ladder = Scenes.Add(new SceneObject("Ladder", LadderLayout.Build(new CanvasGroup(), new CanvasGroup()).Owner))
            .GetInChildren<TabListStoryRace>()!;
        // Half a second of the three has passed, so the list has been asked for and is still on
        // its way when the stall turns out to be empty.
        rig.Loop.RunFor(0.5f);

        ladder.OnOutOfHorse(true);
        rig.Settle();

        // The late reply holds race 7, and row 0 would show it if it were still taken.
        Assert.Null(ladder.GetRecordAt(0));
    }

    // The player turned to another horse, or to an empty stall, while the first horse's count was on its way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_count_for_a_horse_left_behind_is_not_shown(bool toEmptyStall)
    {
        using var rig = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }, new HouseHorseData { id = 5 }];
        var chooser = Scenes.Add(LobbyLayout.Story().Inactive()).GetInChildren<TabStoryRaceUIHandel>(includeInactive: true)!;
        // Horse 4 has one new record and a slow answer, horse 5 has none and a quick one. A badge
        // at the end could therefore come only from the late answer.
        rig.Reply = request => new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/public-race/horse-record/4" =>
                new HttpReply(200, """{"status":200,"message":"success","data":[{"is_new_record":true}]}""") { Latency = 3 },
            _ => new HttpReply(200, """{"status":200,"message":"success","data":[]}"""),
        };

        chooser.FetchNotificationCount();
        rig.Loop.RunFor(0.5f);
        // The stall moves on before the chooser is told, as it does when the player turns to
        // another horse.
        HorseStableManager.Instance.currentStableIndex = 1;
        chooser.OnOutOfHorse(toEmptyStall);
        // An empty stall is followed by the change of horse alone, while another horse starts a
        // count of its own. In both cases the first request is no longer the one waited for.
        if (toEmptyStall)
            chooser.OnChangeHorse();
        else
            chooser.FetchNotificationCount();
        rig.Settle();

        Assert.False(chooser.publicRaceNotificationHolder.ActiveSelf);
    }

    /// <summary>
    /// Horse id 0 means that the profile has no horse, so there is nothing to wait for and the
    /// cover goes as soon as the data is set.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_profile_is_uncovered_once_its_horse_stands_there_or_when_it_has_none(int horseId)
    {
        using var rig = new NetRig();
        var view = HorseViews.Profile(100, 100);
        var viewer = Scenes.Add(new SceneObject("Profile", view)).Add(new RaceInfoController { horseView = view });
        // The cover is raised by the test, as a caller would before asking for the profile, so
        // taking it down is left to SetData.
        UIManager.Instance.ShowWaiting();

        viewer.SetData(new() { data = new() { user_horse_info = new() { horse_id = horseId, code = "g_s_012" } } }, updateDropdown: true);
        rig.Settle();
        // With a horse the cover is still up at this point, since the model has yet to stand in
        // the view. Uncovering now would show an empty place.
        Assert.Equal(horseId != 0, rig.IsWaiting);

        rig.Loop.RunFor(2);
        Assert.Equal((false, horseId != 0), (rig.IsWaiting, view.IsHorseEnabled));
    }

    // The result's names come from the race; asked again in another language, a horse of defaults would blank them, so it
    // is passed over and the names stay.
    [Theory]
    [InlineData("""{"id":1,"horse_name":"Mist Anew"}""", "Mist Anew")]
    [InlineData("{}", "Mist")]
    public void The_result_takes_its_names_again_only_from_a_horse(string detail, string shown)
    {
        using var rig = new NetRig();
        var field = Scenes.Add(RaceDataContent.Holder());
        field.horseRandoms = [new HorseRecordData { isUser = true, storyRace = new() { horsename = "Mist" }, userName = new() }];
        Scenes.Add(new StoryRaceResultManager());
        Scenes.Add(new TexturesManager());
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        rig.AnswerData("""{"horses":[{"id":1,"horse_class":{"id":1}}]}""");
        var window = Scenes.Add(ResultLayout.Window().Hidden()).Require<StoryRaceResultWindowController>();
        window.Show(new StoryRaceResultWindowProperties { userHorsePosition = 1, rewardData = new RaceResultData { result = new() } });
        rig.Settle();
        // The answer changes to the horse's detail only after the window has opened, so it reaches
        // the request that follows the change of language.
        rig.AnswerData(detail);

        // A change of the server's language makes the window ask for the horse again. An empty
        // object has id 0 and no name, and writing it over the held record would blank the name on
        // the result.
        Signals.Get<ServerLanguageChangeSignal>().Dispatch();
        rig.Settle();

        // The check reads the shared record of the race and not a label, since that is where the
        // result takes its names from.
        Assert.Equal(shown, field.CurrentUserHorseRecordData.storyRace.horsename);
    }

    // The last race's panel waits for a second Next, so that its retire button can be pressed; a new class's goes on at once.
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 2, true)]
    public void A_result_sends_nothing_of_its_own_and_leaves_for_the_ladder_as_its_last_panel_shows(
        bool retired, int classId, bool leavesAtOnce)
    {
        using var rig = new NetRig();
        Scenes.Register(nameof(SceneNameType.StoryRaceMenu), () => new SceneObject(nameof(SceneNameType.StoryRaceMenu)));
        Scenes.Add(RaceDataContent.Holder()).horseRandoms = [new HorseRecordData { isUser = true, storyRace = new(), userName = new() }];
        Scenes.Add(new StoryRaceResultManager());
        Scenes.Add(new TexturesManager());
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1, horse_class = new() { id = 1 } }];
        var window = Scenes.Add(ResultLayout.Window().Hidden()).Require<StoryRaceResultWindowController>();
        List<string> sent = [];
        rig.Reply = request =>
        {
            sent.Add($"{request.Method} {new Uri(request.Url).AbsolutePath}");
            return new HttpReply(200, """{"status":200,"message":"success","data":{"horses":[{"id":1,"horse_class":{"id":1}}]}}""");
        };
        // A class id of 0 with an empty description means that no class was unlocked; id 2 with a
        // text means a rise, which leads to the unlock panel.
        var prize = new RaceRewardData { position = 1, class_unlocked = new() { id = classId, description = classId == 0 ? "" : "Up" } };

        window.Show(new StoryRaceResultWindowProperties
        {
            userHorsePosition = 1,
            rewardData = new RaceResultData { is_retired = retired, new_skills = [new SkillModel { id = 4 }], result = prize },
        });
        rig.Settle();
        rig.PressOk();
        // The first Next leaves the prize panel for the last one, which is the retire panel or the
        // unlock panel.
        window.OnNextClick();
        rig.Loop.RunFor(1);

        // The stable is the single request. The result was already handed to the window with its
        // properties, so asking for it or reporting it again would be a second report of the same
        // run.
        Assert.Equal(["GET /api/v1/horse"], sent);
        Component panel = retired ? window.retireContentPanel : window.raceUnlockPanel;
        Assert.True(panel.Owner.ActiveSelf && !window.prizeContentPanel.Owner.ActiveSelf);
        Assert.Equal(leavesAtOnce, Scenes.ActiveName == nameof(SceneNameType.StoryRaceMenu));
        if (leavesAtOnce)
            return;

        // On the retire panel this second press is what leaves for the ladder.
        window.OnNextClick();
        rig.Loop.RunFor(1);
        Assert.Equal(nameof(SceneNameType.StoryRaceMenu), Scenes.ActiveName);
    }

    [Fact]
    public void The_result_table_goes_on_to_the_rewards_only_once_the_server_answers_well()
    {
        using var rig = new NetRig();
        Scenes.Register(nameof(SceneNameType.StoryRaceResultMenu), () => new SceneObject(nameof(SceneNameType.StoryRaceResultMenu)));
        var table = Scenes.Add(RankingWindow.Build()).Require<RankingResultWindowController>();

        // Three answers follow one another on the same window: no connection, a server error and a
        // success. Each failure must leave a way to try again, and only the last may change the
        // scene.
        rig.Reply = _ => HttpReply.None("unplugged");
        table.OnButtonNextClicked();
        rig.Settle();
        Assert.Equal((true, false), (rig.IsOfferingReconnect, rig.IsWaiting));

        // The answer is changed before the reconnect is pressed, because pressing it sends the
        // request again. The server error must offer the reconnect once more and not end the
        // attempts.
        rig.Answer("", 500);
        rig.Reconnect();
        Assert.True(rig.IsOfferingReconnect);

        rig.Answer("""{"status":200,"message":"success"}""");
        rig.Reconnect();
        // The scene loads in the loop, so time has to pass before its name can be read.
        rig.Loop.RunFor(1);
        Assert.Equal(nameof(SceneNameType.StoryRaceResultMenu), Scenes.ActiveName);
    }
}

/// <summary>
/// Checks two static functions of the replay's result popup: which runner stands where on the
/// podium, and how an owner's name is written. They take plain data and return plain data, so no
/// scene, network or shared state is involved.
/// </summary>
public sealed class PodiumTests
{
    // Places in the order the runners come, and the stand each takes at the end: -1 for none. Stand 3 is the spare one.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 0, 1, 2, -1 })]
    [InlineData(new[] { 1, 1, 3, 4 }, new[] { 0, 3, 2, -1 })]
    [InlineData(new[] { 1, 2, 3, 3 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 1, 1, 2, 2 }, new[] { 0, 3, 1, -1 })]
    [InlineData(new[] { 2, 1, 5, 3 }, new[] { 1, 0, -1, 2 })]
    [InlineData(new[] { 1, 1, 1, 4 }, new[] { 0, -1, 3, -1 })]
    [InlineData(new[] { 1, 1, 3, 3 }, new[] { 0, -1, 2, 3 })]
    [InlineData(new[] { 3, 3, 2, 2 }, new[] { 2, 3, 1, -1 })]
    public void Each_runner_of_the_first_three_takes_its_place_and_a_dead_heat_the_spare_stand(int[] places, int[] stands)
    {
        // Each runner's id is its place in the input, and the objects are kept in an array so that
        // the podium's entries can be matched to them by reference below.
        HorseReplayData[] runners = [.. places.Select((place, index) => new HorseReplayData { id = index, position = place })];

        // There is one spare stand, so at most one tied runner gets it. With places 1, 1, 2, 2 it
        // goes to the second winner, with 1, 1, 3, 3 to the second of the thirds, and with 1, 1,
        // 1, 4 to the last of the three winners. The tied runners left over have no stand.
        var podium = ReplayResultPopup.Podium(runners);

        // The stands are listed in the order of the runners, with -1 for one that is not on the
        // podium. Single also fails the test when a runner was put on two stands.
        Assert.Equal(stands, runners.Select(runner => podium.Where(taken => taken.Runner == runner).Select(taken => taken.Stand).DefaultIfEmpty(-1).Single()));
        // An entry keeps the runner's own place even on the spare stand, so a tied winner there is
        // still shown as first.
        Assert.All(podium, taken => Assert.Equal(taken.Runner.position, taken.Place));
    }

    /// <summary>
    /// An empty nickname is replaced and a short one kept. The long one has 14 characters with its
    /// tags, which count like other characters: the first nine stay and three dots follow.
    /// </summary>
    [Theory]
    [InlineData("", "Quorvanta")]
    [InlineData("Ann", "Ann")]
    [InlineData("<b>Longest</b>", "<b>Longes...")]
    public void An_owner_without_a_name_is_shown_as_the_game_names_it(string nickname, string shown) =>
        Assert.Equal(shown, ReplayResultPopup.OwnerText(nickname));
}
