/*
 * Drives the race creation form through a fake server that answers each request by its path. The
 * constructor sets the replies before it builds the form, because the form asks for its lists as
 * soon as it runs, and then runs the loop until the first preset has filled it; every test starts
 * from that state. Tests of the opening itself build a second form through the window frame.
 * Others wrap the reply function to make one path fail and pass the rest on, then run the loop in
 * measured steps to see when the waiting cover and the notice come and go.
 */
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

/// <summary>The creation form against scripted master lists: the order of its requests, the preset, and the selectors' steps.</summary>
public sealed class PrivateRaceFormTests : IDisposable
{
    /// <summary>
    /// Its ids point into the lists that `Data` serves: distance 6 is the 2000 of course `r_01`,
    /// and class 1 allows ages 2 to 4. It names no fee, so applying it leaves the form's fee alone
    /// and tests that send the race set one first.
    /// </summary>
    private const string Preset = """
        [{"title":"Spring Cup","racecourseId":1,"racecourseCode":"r_01","raceCourseTypeId":1,"distanceId":6,"weatherId":1,
          "horseClassId":1,"yearAge":"FOUR","gender":"SIR","privateRaceType":1,"horseLimitMin":4,"horseLimitMax":12,
          "openRegister":3600000,"closeRegister":7200000,"startRegister":9000000}]
        """;

    private readonly NetRig _rig = new();
    /// <summary>
    /// Paths in the order asked, without their queries, so two distance requests for different
    /// courses look the same here. User requests are left out.
    /// </summary>
    private readonly List<string> _asked = [];
    private readonly CreatePrivateRaceWindowController _form;
    private readonly MessageOkPopupController _notice;

    public PrivateRaceFormTests()
    {
        _rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            if (!path.StartsWith("/api/v1/user/", StringComparison.Ordinal))
                _asked.Add(path);
            return new HttpReply(200, $$"""{"status":200,"message":"success","data":{{Data(request.Url)}}}""");
        };
        var notice = Scenes.Add(new MessageOkPopupController { _txtTitle = new(), _txtContent = new(), _btnOk = new() });
        notice.Properties.IsPopup = true;
        // Registered under the id by which notices are opened, and hidden at once, so that a
        // visible notice in a test can only come from the form.
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.MessageOkPopup), notice, notice.Owner);
        notice.Owner.SetActive(false);
        _notice = notice;
        var window = PrivateRaceLayouts.Create();
        Scenes.Add(Ui.Canvas("Form", 0, window));
        _form = window.Require<CreatePrivateRaceWindowController>();
        // Long enough for the whole chain of lists and the preset to be answered, as each request
        // waits for the one before it.
        _rig.Loop.RunFor(2);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_lists_load_one_after_another_and_the_first_preset_fills_the_form()
    {
        // The distance list is asked twice: once as the last of the master lists, and again after
        // the preset has arrived.
        Assert.Equal(
            ["/api/v1/horse-class/list", "/api/v1/weather/list", "/api/v1/race-course-type/list", "/api/v1/race-course/list",
                "/api/v1/distance/list", "/api/v1/private-race/quick-setting/list", "/api/v1/distance/list"],
            _asked);
        // The distance getter gives the length, 2000, and not the preset's id 6. The age has two
        // names, "FOUR" from the preset and "4" from the other getter.
        Assert.Equal(("Spring Cup", 1, 1, 2000, "FOUR", "4"),
            (_form.m_strRace, _form.m_raceCourse.GetIdRaceCourse(), _form.m_raceType.GetIdRaceCourseType(),
                _form.m_raceDistance.GetIDRaceDistance(), _form.m_raceAge.GetNameAge(), _form.m_raceAge.GetNameAgeDic()));
        Assert.Equal(("SIR", "PRIVATE", "PRIVATE", 4, 12, "GROUP_1"),
            (_form.m_raceGender.GetGender(), _form.m_invitation.GetPrivacyName(), _form.m_invitation.m_txtPrivacy.Text,
                _form.m_raceRunner.GetMin(), _form.m_raceRunner.GetMax(), _form.m_raceHorseClass.GetHorseClassName()));
    }

    // The form opened by the window frame is covered from its opening until its first preset, and then left usable: the waiting
    // popup that closes over it sets its properties again, which must not raise the cover a second time.
    [Fact]
    public void The_form_is_covered_from_its_opening_until_its_first_preset_and_then_usable()
    {
        var form = OpenForm().Require<CreatePrivateRaceWindowController>();
        // Looks for any frame in which no preset has arrived and yet no cover is up. The end state
        // alone would not show a cover that dropped early and came back.
        var watch = Scenes.Add(new Watch { Uncovered = () => form.QuickRaceItems.Count == 0 && !_rig.IsWaiting });

        _rig.Loop.RunFor(3);

        Assert.Equal((false, 1, false), (watch.Seen, form.QuickRaceItems.Count, _rig.IsWaiting));
    }

    // Whatever keeps the first preset from coming, its own request timing out or a master list before it, the cover of the opening comes
    // down; and a form that went with its scene, as a server error leads back to the login, leaves no cover up behind the next.
    [Theory]
    [InlineData("/api/v1/private-race/quick-setting/list", 500, false)]
    [InlineData("/api/v1/private-race/quick-setting/list", 0, false)]
    [InlineData("/api/v1/private-race/quick-setting/list", 0, true)]
    [InlineData("/api/v1/race-course-type/list", 400, false)]
    [InlineData("/api/v1/race-course-type/list", 500, true)]
    [InlineData("/api/v1/distance/list", 400, false)]
    [InlineData("/api/v1/race-course-type/list", 204, false)] // a list that came empty
    [InlineData("/api/v1/distance/list", 204, false)]
    public void A_failed_request_before_the_first_preset_never_leaves_the_form_covered(string failing, int status, bool formGoes)
    {
        // Only the failing path is replaced. Status 0 is a timeout that comes after 2 seconds, 204
        // a good reply with an empty list, and 500 a failure of the HTTP call itself; 400 travels
        // inside a reply that is itself HTTP 200.
        var sound = _rig.Reply;
        _rig.Reply = request => new Uri(request.Url).AbsolutePath != failing ? sound(request)
            : status == 0 ? HttpReply.None("Request timeout") with { Latency = 2 }
            : status == 204 ? new HttpReply(200, """{"status":200,"data":[]}""")
            : status == 500 ? new HttpReply(500, [], "Internal Server Error")
            : new HttpReply(200, $$"""{"status":{{status}},"message":"invalid_request"}""");
        var window = OpenForm();
        _rig.Loop.RunFor(1);
        // One second in, a timed-out request is still unanswered, so its failure arrives after the
        // form is gone. The half-second cover stands for the next screen's and ends by itself;
        // anything still waiting after the last 3 seconds was left by the form.
        if (formGoes)
        {
            window.Destroy();
            ServerCall.CoverFor(0.5f);
        }
        _rig.Loop.RunFor(3);

        Assert.Equal((0, false), (window.Require<CreatePrivateRaceWindowController>().QuickRaceItems.Count, _rig.IsWaiting));
    }

    [Fact]
    public void Tapping_the_chosen_preset_applies_it_again_and_keeps_it_chosen()
    {
        var preset = Assert.Single(_form.QuickRaceItems)._clickQuickRace;
        _form.m_inputTitleRace.Text = "Changed";
        // The title comes back from the preset, while the 300 stays, since the preset holds no
        // fee. Submitting a toggle that is already on must not turn it off.
        _form.m_raceFee.SetFee(300);

        preset.OnSubmit();

        Assert.Equal(("Spring Cup", true, 300), (_form.m_strRace, preset.IsOn, _form.m_raceFee.GetAmount()));
    }

    // The title's rule shows while the title is typed, in its heading's place: the field stays where it was and the last
    // pickers stay on their card.
    [Fact]
    public void Typing_the_title_shows_its_rule_without_pushing_the_pickers_off_their_card()
    {
        var title = _form.m_inputTitleRace;
        var card = _form.m_raceGender.Owner.Parent!.Parent!.Parent!;
        // Measured before the field is selected, as selecting it brings up the hint that could
        // shift the layout. The three frames afterwards let the layout settle before it is
        // measured again.
        var field = title.Owner.Rect.PixelBounds;

        title.OnSelect();
        _rig.Loop.RunFrames(3);

        Assert.True(_form.m_gbShowHint.ActiveInHierarchy);
        Assert.InRange(title.Owner.Rect.PixelBounds.Y, field.Y - 1, field.Y + 1);
        Assert.All(new SceneObject[] { _form.m_raceGender.Owner, _form.m_invitation.Owner },
            picker => Assert.InRange(picker.Rect.PixelBounds.Y, card.Rect.PixelBounds.Y, card.Rect.PixelBounds.YMax));
    }

    [Fact]
    public void The_selectors_wrap_at_both_ends()
    {
        var age = _form.m_raceAge;
        // Zero stands for all ages, and 2 to 4 come from the range of the preset's class. The
        // preset chose FOUR, the last entry, so one step forward wraps to ALL and one step back
        // returns to FOUR.
        Assert.Equal([0, 2, 3, 4], age._listAge);
        age.OnNextAge();
        Assert.Equal(("ALL", "ALL"), (age.GetNameAge(), age.GetNameAgeDic()));
        age.OnPreviousAge();
        Assert.Equal("FOUR", age.GetNameAge());

        _form.m_raceGender.ChangeGender(1);
        Assert.Equal("ALL", _form.m_raceGender.GetGender());
        _form.m_raceGender.ChangeGender(-1);
        Assert.Equal("SIR", _form.m_raceGender.GetGender());
        _form.m_invitation.ChangePrivacy(1);
        Assert.Equal("COMMON", _form.m_invitation.m_txtPrivacy.Text);
        _form.m_invitation.ChangePrivacy(-1);
        Assert.Equal("PRIVATE", _form.m_invitation.GetPrivacyName());

        // The served list has ten courses, so the tenth is the last and a step forward lands on
        // the first.
        _form.m_raceCourse.SetRacecourse(10);
        Assert.Equal("r_10", _form.m_raceCourse.GetCodeRaceCourse());
        _form.m_raceCourse.OnChangeRaceCourse(1);
        Assert.Equal("r_01", _form.m_raceCourse.GetCodeRaceCourse());
    }

    [Fact]
    public void A_change_of_language_keeps_the_chosen_age()
    {
        var age = _form.m_raceAge;
        age.OnPreviousAge();
        Assert.Equal("THREE", age.GetNameAge());

        Signals.Get<LanguageChangeSignal>().Dispatch();

        // The index is a place in the list 0, 2, 3, 4, so age three stands at 2. All three values
        // must outlast the signal, or the form would show one age and send another.
        Assert.Equal(("THREE", "3", 2), (age.GetNameAge(), age.GetNameAgeDic(), age.index));
    }

    [Fact]
    public void A_course_without_distances_shows_none_and_sends_minus_one()
    {
        // Only `r_01` has distances, so one step on, to `r_02`, brings an empty list. The second
        // of running lets the new request be answered.
        _form.m_raceCourse.OnChangeRaceCourse(1);
        _rig.Loop.RunFor(1);
        var distance = _form.m_raceDistance;
        Assert.Equal((-1, "None", false, false), (distance.GetIDRaceDistance(), distance.m_txtName.Text, distance.m_preBtn.Owner.ActiveSelf, distance.m_nextBtn.Owner.ActiveSelf));

        _form.m_raceCourse.OnChangeRaceCourse(-1);
        _rig.Loop.RunFor(1);
        // Coming back selects the first distance of the list, 1600, and not the 2000 that the
        // preset had chosen.
        Assert.Equal((1600, "1600", true), (distance.GetIDRaceDistance(), distance.m_txtName.Text, distance.m_nextBtn.Owner.ActiveSelf));
    }

    [Fact]
    public void A_maximum_below_the_minimum_follows_it_silently_or_is_refused_with_a_notice()
    {
        var runners = _form.m_raceRunner;
        runners.SetMinMax(6, 8);
        // The dropdown's value is a position and not a number of runners: position 8 means 10
        // runners. That passes the maximum of 8, which is raised to 10 without a notice.
        runners.m_dropRunnerMin.Value = 8;
        _rig.Loop.RunFrames(2);
        Assert.Equal((10, 10, false), (runners.GetMin(), runners.GetMax(), _notice.IsVisible));

        // This choice falls below the minimum of 10, so the maximum keeps its 10 and the notice
        // tells why.
        runners.m_dropRunnerMax.Value = 2;
        _rig.Loop.RunFrames(2);
        Assert.Equal((10, 10, true, LocalizationManager.GetText("PRI_VALIDATION_MAX")), (runners.GetMin(), runners.GetMax(), _notice.IsVisible, _notice.Properties.content));
    }

    // A refused title is told over the waiting popup, which closes half a second after the notice, and again after its OK.
    [Theory]
    [InlineData("", "PRI_TITLE_NOT_EMPTY")]
    [InlineData("Cup!", "PRI_SPECIAL_CHAR")]
    public void A_notice_closes_the_waiting_popup_half_a_second_later(string title, string key)
    {
        _form.m_inputTitleRace.Text = title;

        _form.OnBtnPrivateRaceInformation();
        // The two runs fall on either side of the half second: at 0.3 the cover is still up, and
        // at 0.7 it must be gone.
        _rig.Loop.RunFor(0.3f);
        Assert.Equal((true, true, LocalizationManager.GetText(key)), (_rig.IsWaiting, _notice.IsVisible, _notice.Properties.content));

        _rig.Loop.RunFor(0.4f);
        Assert.False(_rig.IsWaiting);
    }

    // A refused date stays covered until half a second after the answer, under its notice, whose OK leaves the form uncovered
    // and takes down no cover of another's; words of the server's own are shown over an uncovered form.
    [Theory]
    [InlineData("open_date_register_is_invalid", true)]
    [InlineData("private_race_quota_reached", false)]
    public void A_refused_race_keeps_its_cover_half_a_second_only_under_a_notice(string refusal, bool notice)
    {
        var sent = _rig.Reply;
        _rig.Reply = request => request.Url.EndsWith("/private-race/create", StringComparison.Ordinal)
            ? new HttpReply(200, $$"""{"status":200,"message":"{{refusal}}"}""")
            : sent(request);
        _form.m_raceFee.SetFee(300);

        _form.OnBtnPrivateRaceInformation();
        // The half second counts from the answer, so the loop first runs until no reply is
        // pending; otherwise the 0.3 would include the time of the request.
        _rig.Loop.RunUntil(() => !_rig.Loop.HasPendingReplies);
        _rig.Loop.RunFor(0.3f);
        Assert.Equal((notice, notice, notice ? null : refusal), (_rig.IsWaiting, _notice.IsVisible, _rig.Message));

        _rig.Loop.RunFor(0.4f);
        Assert.False(_rig.IsWaiting);
        if (!notice)
            return;
        // A cover raised by someone else before the OK. The 0.7 seconds outlast the half-second
        // delay, so a late close set off by the OK would show here as a missing cover.
        ServerCall.Cover(true);
        _notice.OnOk();
        _rig.Loop.RunFor(0.7f);
        Assert.True(_rig.IsWaiting);
    }

    // The server's own words are shown as they came, and only its "success" creates the race.
    [Theory]
    [InlineData("""{"status":406,"message":"private_race_fee_too_high"}""", "private_race_fee_too_high")]
    [InlineData("""{"status":200,"message":"private_race_quota_reached"}""", "private_race_quota_reached")]
    public void A_refused_race_shows_the_server_message_as_it_came(string reply, string shown)
    {
        var sent = _rig.Reply;
        _rig.Reply = request => request.Url.EndsWith("/private-race/create", StringComparison.Ordinal) ? new HttpReply(200, reply) : sent(request);
        _form.m_raceFee.SetFee(300);

        _form.OnBtnPrivateRaceInformation();
        _rig.Settle();

        Assert.Equal((shown, false), (_rig.Shown, _rig.IsOfferingReconnect));
        // The id of the created race stays at zero, so the refusal was not taken for a success
        // even where the reply's status is 200.
        Assert.Equal(0, GameCenter.Instance.GameData.IdPrivateRace);
    }

    /// <summary>Opens a fresh form through the window frame, as the game does.</summary>
    private static SceneObject OpenForm()
    {
        var window = PrivateRaceLayouts.Create();
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.CreatePrivateRaceMenuWindow), window.Require<CreatePrivateRaceWindowController>(), window);
        window.SetActive(false);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.CreatePrivateRaceMenuWindow);
        return window;
    }

    /// <summary>
    /// The guarded distance case must stand before the plain one, which answers an empty list for
    /// every other course. Course codes are padded to two digits, `r_01` to `r_10`, and the guard
    /// relies on that. A path not listed gets an empty object.
    /// </summary>
    private static string Data(string url) => new Uri(url).AbsolutePath switch
    {
        "/api/v1/horse-class/list" => """[{"id":1,"name":"Class 1","yearOldMin":2,"yearOldMax":4},{"id":10,"name":"All","yearOldMin":2,"yearOldMax":6}]""",
        "/api/v1/weather/list" => """[{"id":1,"code":"w_01","name":"Sunny"}]""",
        "/api/v1/race-course-type/list" => """[{"id":1,"code":"rt_01","name":"Turf"},{"id":2,"code":"rt_02","name":"Dirt"}]""",
        "/api/v1/race-course/list" => "[" + string.Join(",", Enumerable.Range(1, 10).Select(id => $$"""{"id":{{id}},"code":"r_{{id:00}}"}""")) + "]",
        "/api/v1/distance/list" when url.Contains("racecourseCode=r_01", StringComparison.Ordinal) =>
            """[{"id":5,"distance":1600},{"id":6,"distance":2000}]""",
        "/api/v1/distance/list" => "[]",
        "/api/v1/private-race/quick-setting/list" => Preset,
        _ => "{}",
    };

    /// <summary>Notes whether its condition held in any frame.</summary>
    private sealed class Watch : Component
    {
        public required Func<bool> Uncovered { get; init; }

        public bool Seen { get; private set; }

        /// <summary>
        /// Once true it stays true, so a single uncovered frame is enough to fail the test,
        /// whatever the later frames show.
        /// </summary>
        protected override void Update() => Seen |= Uncovered();
    }
}
