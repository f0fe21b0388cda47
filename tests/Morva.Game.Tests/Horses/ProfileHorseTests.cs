/*
 * Checks the profile panels of a player and of a friend, and how other panels write the same
 * horse's age. The constructor stocks three horses, puts the player's own panel on a canvas and
 * scripts a server that records each save and answers with the profile of horse 3. Tests hand a
 * profile to SetData, pick an entry of the dropdown and run the rig's loop until the panel has
 * settled. What was sent is then read from the recorded saves, and what is shown from the panel's
 * texts.
 */
using Morva.Content.Breeding;
using Morva.Content.Horses;
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Horses;

public sealed class ProfileHorseTests : IDisposable
{
    private readonly NetRig _rig = new();
    /// <summary>
    /// Holds the bodies sent to "edit-profile", in order. xUnit makes a new instance of the class
    /// for each case, so Assert.Single counts the saves of that case alone.
    /// </summary>
    private readonly List<string> _saves = [];
    private readonly MyUserHorseInfoUIHandler _panel;

    public ProfileHorseTests()
    {
        // The pony gets no entry in the dropdown. Its options are therefore entry 0 for no horse,
        // entry 1 for horse 2 and entry 2 for horse 3, which is why a choice of 2 saves horse_id
        // 3.
        HorsesManager.Instance.houseHorseInfos = [new() { id = 1, is_pony = true }, new() { id = 2 }, new() { id = 3 }];
        (var card, _panel) = ProfileHorseLayout.Own();
        Scenes.Add(Ui.Canvas("Profile", 0, card));
        _rig.Reply = request =>
        {
            if ($"{request.Url}".EndsWith("edit-profile"))
                _saves.Add($"{request.Body}");
            // Every request gets horse 3 whatever it asked for, so a text that belongs to horse 3
            // shows that the panel took in a reply.
            return new HttpReply(200, Json.Write(ProfileWith(horseId: 3)));
        };
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Horse 2 is found at entry 1, while 0 and the unknown 99 both fall back to entry 0. Setting
    /// the dropdown from code must not count as the player's choice, or merely opening a profile
    /// would send a save.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    public void Showing_a_profile_selects_its_horse_without_saving(int horseId, int expectedEntry)
    {
        // The waiting popup is put up first, so that finding it gone at the end shows that it was
        // taken down during the test.
        UIManager.Instance.ShowWaiting();

        _panel.SetData(ProfileWith(horseId), updateDropdown: true);
        _rig.Loop.RunFor(2);

        Assert.Equal((3, expectedEntry), (_panel.dropdownHorse.Options.Count, _panel.dropdownHorse.Value));
        Assert.Empty(_saves);
        Assert.False(_rig.IsWaiting);
    }

    [Fact]
    public void Picking_a_horse_saves_it_with_the_introduction_and_shows_it()
    {
        _panel.SetData(ProfileWith(horseId: 0), updateDropdown: true);

        _panel.dropdownHorse.Value = 2;
        // The model and the waiting popup finish on their own time, so the loop runs until both
        // are done and not for a fixed span.
        _rig.Loop.RunUntil(() => _panel.uI3DUserProfileHorseHandle.IsHorseEnabled && !_rig.IsWaiting);

        Assert.Equal("""{"horse_id":3,"introduction":"Hello"}""", Assert.Single(_saves));
        // The weight is 450 plus the horse's id. The panel began with horse 0 at 450, so 453 can
        // only come from the reply to the save.
        Assert.Equal("453 Kg", _panel.txtWeight.Text);
    }

    // The horse is taken away for the new one, so a failed probe, a server error too, offers to reconnect and then saves.
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void A_failed_probe_before_saving_offers_to_reconnect_and_then_saves(int status)
    {
        // The constructor's script is kept in a local before it is replaced. The new one passes
        // the other requests on to it, and reading _rig.Reply inside the lambda would make it call
        // itself.
        var answers = _rig.Reply;
        var probeFails = true;
        _rig.Reply = request => probeFails && $"{request.Url}".Contains("healthyCheck")
            ? (status == 0 ? HttpReply.None("offline") : new HttpReply(status, ""))
            : answers(request);
        _panel.SetData(ProfileWith(horseId: 0), updateDropdown: true);

        _panel.dropdownHorse.Value = 2;
        _rig.Settle();
        // At this point the save itself must not have gone out: the probe comes first, and its
        // failure holds the save back until the player reconnects.
        Assert.Equal((true, false, 0), (_rig.IsOfferingReconnect, _rig.IsWaiting, _saves.Count));

        // The lambda reads this variable at each request, so clearing it lets the next probe
        // through without a new script.
        probeFails = false;
        _rig.Reconnect();
        _rig.Loop.RunUntil(() => _panel.uI3DUserProfileHorseHandle.IsHorseEnabled && !_rig.IsWaiting);
        Assert.Equal("""{"horse_id":3,"introduction":"Hello"}""", Assert.Single(_saves));
    }

    // Only the own profile's save has its introduction judged; a server error on the horse's choice is a server error.
    [Fact]
    public void A_server_error_on_saving_the_horse_is_told_as_a_server_error()
    {
        var answers = _rig.Reply;
        _rig.Reply = request => $"{request.Url}".EndsWith("edit-profile") ? new HttpReply(500, "") : answers(request);
        var refusedIntroductions = 0;
        Signals.Get<FailUpdateIntroductionSignal>().AddListener(() => refusedIntroductions++);
        _panel.SetData(ProfileWith(horseId: 0), updateDropdown: true);

        _panel.dropdownHorse.Value = 2;
        _rig.Settle();

        Assert.Equal(("internal_server_error", true), (_rig.Message, WebRequestManager.Instance.isServer));
        // The signal is counted only after OK is pressed, so that one raised by closing the
        // message would be caught too.
        _rig.PressOk();
        Assert.Equal(0, refusedIntroductions);
    }

    // The summary writes the age in the same words whatever the player's language.
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void The_summary_writes_the_age_in_years_and_weeks(LanguageSupported language)
    {
        _rig.ReadIn(language);
        var summary = ProfileHorseLayout.Summary();
        Scenes.Add(Ui.Canvas("Summary", 0, summary));

        summary.SetHorseInfo(new UserHorseInfoModel { horse_id = 3, horse_name = "Red Admiral", year_age = 3, week_age = 7 });

        Assert.Equal("3 years 7 weeks", summary.m_textAge.Text);
    }

    // A class that has no badge must not leave the badge of the horse shown before it.
    [Fact]
    public void A_class_without_a_badge_takes_the_last_horses_badge_away()
    {
        var holder = Scenes.Add(Ui.Canvas("Badges", 0));
        var shown = ClassBadge.Replace(null, HorseLayouts.ClassBadges, holder, 1);
        Assert.NotNull(shown);

        // Class 0 has no badge, so Replace gives null, yet it must still destroy the badge handed
        // to it.
        Assert.Null(ClassBadge.Replace(shown, HorseLayouts.ClassBadges, holder, 0));
        Assert.True(shown.IsDestroyed);
    }

    // The month of age counts from 1: both panels write the months lived, as the stable does, so one horse has one age.
    [Theory]
    [InlineData(LanguageSupported.EN, 5, "3 yr 4 mo")]
    [InlineData(LanguageSupported.EN, 1, "3 yr")]
    [InlineData(LanguageSupported.EN, 0, "3 yr")]
    [InlineData(LanguageSupported.JP, 12, "3 歳 11 か月")]
    public void Every_panel_writes_a_horses_age_as_the_stable_does(LanguageSupported language, int monthAge, string shown)
    {
        _rig.ReadIn(language);
        var (card, friend) = ProfileHorseLayout.Friend();
        Scenes.Add(Ui.Canvas("Friend", 0, card));
        var breeding = Scenes.Add(BreedingLayouts.Side(isSire: true).Tree).GetInChildren<BreedCardInfoPanelHandle>()!;
        var lobby = Scenes.Add(new HorseSelectorLayout().Panel);
        var horse = new UserHorseInfoModel { horse_id = 2, year_age = 3, month_age = monthAge, code = "g_s_001" };
        var stable = new HouseHorseData { id = 2, year_age = 3, month_age = monthAge };
        // The lobby panel is given only an index, so the horse must stand in the shared list
        // before ShowStableAtIndex(0) is called.
        HorsesManager.Instance.houseHorseInfos = [stable];

        friend.SetData(horse);
        _panel.SetData(new() { status = 200, data = new() { user_horse_info = horse } }, updateDropdown: false);
        breeding.SetHorseInfo(new CardBreedingDetail { code = "g_s_001", year_age = 3, month_age = monthAge }, default);
        lobby.ShowStableAtIndex(0);

        Assert.Equal((shown, shown, shown, shown), (friend.txtAge.Text, _panel.txtAge.Text, breeding.textHorseAge.Text, lobby.m_textAge.Text));
        // The stable's own text puts the sex before the age and ends in a space; the part between
        // them must match the panels. Month 5 is written as 4 months, and months 1 and 0 leave the
        // month out.
        Assert.Equal($"{HorseTexts.Sex(false)}  {shown} ", HorseTexts.Age(stable, isOverAge: false));
    }

    /// <summary>
    /// A name of exactly twelve characters stays whole, and the dots come on top of the twelve that
    /// are kept: the Japanese name has thirteen, so it loses one character and gains three dots.
    /// </summary>
    [Theory]
    [InlineData("Short Name", "Short Name")]
    [InlineData("Twelve Chars", "Twelve Chars")]
    [InlineData("Fifteen Letters", "Fifteen Lett...")]
    [InlineData("abcdefghijklmnopqrstuvwx", "abcdefghijkl...")]
    [InlineData("ミッドナイトスプリンター号", "ミッドナイトスプリンター...")]
    public void A_friends_horse_name_keeps_twelve_characters(string name, string shown)
    {
        var (card, friend) = ProfileHorseLayout.Friend();
        Scenes.Add(Ui.Canvas("Friend", 0, card));

        friend.SetData(new() { horse_id = 4, horse_name = name, code = "g_s_001" });

        Assert.Equal(shown, friend.txtHorseName.Text);
    }

    /// <summary>
    /// SetData on a hidden panel must remember the horse without showing it. Three seconds pass to
    /// prove that nothing appears early, and the model may then come only after the window is made
    /// active.
    /// </summary>
    [Fact]
    public void A_horse_given_to_a_panel_not_shown_yet_appears_once_it_is_shown()
    {
        var (card, friend) = ProfileHorseLayout.Friend();
        var window = Scenes.Add(Ui.Canvas("Friend", 0, card));
        window.SetActive(false);

        friend.SetData(new() { horse_id = 4, horse_name = "Maple Leaf", code = "g_s_001" });
        _rig.Loop.RunFor(3);
        Assert.False(friend.uI3DUserProfileHorseHandle.IsHorseEnabled);

        window.SetActive(true);
        _rig.Loop.RunUntil(() => friend.uI3DUserProfileHorseHandle.IsHorseEnabled);
    }

    /// <summary>
    /// The braces after user_horse_info have no "new", so they fill the object that the data model
    /// makes for itself and do not replace it.
    /// </summary>
    private static UserProfileInfoModel ProfileWith(int horseId) => new()
    {
        status = 200,
        data = new() { introduction = "Hello", user_horse_info = { horse_id = horseId, weight = 450 + horseId, code = "g_s_001" } },
    };
}
