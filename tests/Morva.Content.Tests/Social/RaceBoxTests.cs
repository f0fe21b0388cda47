using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Widgets;

namespace Morva.Content.Tests.Social;

/// <summary>The mailbox's race tab: a result mail whose prize is claimed.</summary>
public sealed class RaceBoxTests : IHttpTransport, IDisposable
{
    private readonly List<string> _asked = [];
    private readonly Queue<HttpReply> _claims = new();
    private readonly GameLoop _loop;
    private ListView _list = null!;
    private string _raceType = "1";
    private string _code = "mbox_002";
    private string _reward = "0";

    public RaceBoxTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_second_tap_while_the_claim_is_on_its_way_claims_and_reads_the_mail_once()
    {
        var box = Show();
        var row = _list.Items.Cast<RaceNotificationRaceType1>().Single();

        row.rowButton.Click();
        _loop.RunFor(1);
        row.rowButton.Click();
        _loop.RunFor(5);

        Assert.Single(_asked, asked => asked == "POST /api/v1/public-race/record/7");
        Assert.Single(_asked, asked => asked.EndsWith("/markAsRead", StringComparison.Ordinal));
        Assert.True(box.notifications.Single().is_read);
    }

    // A public race's notice leads to the public races with the horse's record as it came, one of defaults too: nothing is told.
    [Fact]
    public void A_public_race_notice_goes_to_the_public_races_with_a_horse_of_defaults()
    {
        (_code, _raceType) = ("mbox_003", "1");
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 99, year_age = 3 }];
        Show();

        _list.Items.Cast<RaceNotificationRaceType1>().Single().rowButton.Click();
        _loop.RunFor(5);

        Assert.Contains(_asked, asked => asked.EndsWith("/99/horse-info", StringComparison.Ordinal));
        Assert.Equal((0, false, SceneNameType.PublicRaceMenu), (HorseRaceStoryDataManager.Required.selectUserRaceHorse?.id,
            UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup), GameSceneManager.Instance.currentSceneNameType));
    }

    // A notice's tag is written as the row's own word in every language, and a result's reward as the mail sent it.
    [Theory]
    [InlineData("mbox_003", "CLOSED")]
    [InlineData("mbox_004", "REGISTERED")]
    [InlineData("mbox_009", "CANCELED")]
    [InlineData("mbox_007", "INVITATION")]
    [InlineData("mbox_008", "REMOVE")]
    [InlineData("mbox_011", "DELETE")]
    [InlineData("mbox_002", "12000   <sprite=4>")]
    public void A_row_tags_its_notice_with_the_word_or_the_reward_as_it_came(string code, string tag)
    {
        (_code, _reward, _raceType) = (code, "12000", "1");
        Show();

        Assert.Equal(tag, _list.Items.Cast<RaceNotificationRaceType1>().Single().textExtraInfo.Text);
    }

    // A result's place stands apart from the words after it, which are the language's: Japanese writes 着 after any place.
    [Theory]
    [InlineData(LanguageSupported.EN, "nd")]
    [InlineData(LanguageSupported.JP, "着")]
    public void A_result_row_writes_its_place_as_the_language_does(LanguageSupported language, string suffix)
    {
        LocalizationManager.Required.SetLanguage(language);
        Show();

        var row = _list.Items.Cast<RaceNotificationRaceType1>().Single();
        Assert.Equal(("2", suffix), (row.textPlace.Text, row.textPlaceSuffix.Text));
    }

    // A result notice always has three lines, head, result and reward, the last left empty when nothing was won.
    [Theory]
    [InlineData("0", "")]
    [InlineData("12000", "12000")]
    public void A_result_notice_keeps_its_three_lines_with_or_without_a_reward(string reward, string lastLineHolds)
    {
        var mail = new MailBoxData
        {
            mail_params = [new() { key = "horse_id_key", value = "404" }, new() { key = "horse_name_key", value = "Zephyr" },
                new() { key = "race_title_key", value = "Spring Cup" }, new() { key = "horse_place_key", value = "2" },
                new() { key = "horse_reward_key", value = reward }],
        };

        var lines = RaceBoxController.ResultNotice(mail, isPrivate: false).Split('\n');

        Assert.Equal(3, lines.Length);
        Assert.Contains("Zephyr", lines[0], StringComparison.Ordinal);
        Assert.Contains("2nd", lines[1], StringComparison.Ordinal);
        Assert.Equal(lastLineHolds.Length == 0, lines[2].Length == 0);
        Assert.Contains(lastLineHolds, lines[2], StringComparison.Ordinal);
    }

    // A prize is shown in the coin that the mail names; without one a private race pays RGP and every other race WGP.
    [Theory]
    [InlineData("FGP", "0", "FGP")]
    [InlineData("", "2", "RGP")]
    [InlineData("", "0", "WGP")]
    [InlineData("", "1", "WGP")]
    [InlineData(null, "2", "RGP")]
    [InlineData(null, "0", "WGP")]
    public void A_prize_wears_the_coin_that_its_mail_names_or_its_race_pays(string? named, string raceType, string coin)
    {
        MailBoxParam[] raceOnly = [new() { key = "race_type", value = raceType }];
        var mail = new MailBoxData { mail_params = named is null ? raceOnly : [new() { key = "wgp_icon_key", value = named }, .. raceOnly] };

        Assert.Equal(coin, RaceNotificationRaceType1.PrizeCoin(mail));
    }

    // A claim whose answer is lost, cannot be read or meets a server error is sent again at once; the repeat that goes through
    // refreshes the lists but leaves the mail unread. A refusal is told and not repeated. The result shows whatever the claim does.
    [Theory]
    [InlineData("", 1, true)]
    [InlineData("lost", 2, false)]
    [InlineData("<html>", 2, false)]
    [InlineData("500", 2, false)]
    [InlineData("""{"status":406,"message":"reward_already_claimed"}""", 1, false)]
    public void A_claim_that_does_not_go_through_is_sent_again_without_reading_the_mail(string first, int claims, bool read)
    {
        if (first.Length > 0)
            _claims.Enqueue(first == "lost" ? HttpReply.None("unreachable") : first == "500" ? new HttpReply(500, "") : new HttpReply(200, first));
        var refreshes = 0;
        void Refreshed() => refreshes++;
        Signals.Get<FetchRecordNotification>().AddListener(Refreshed);
        var box = Show();

        _list.Items.Cast<RaceNotificationRaceType1>().Single().rowButton.Click();
        _loop.RunFor(10);
        Signals.Get<FetchRecordNotification>().RemoveListener(Refreshed);
        var retired = LocalizationManager.Format("MB_HORSE_RETIRE", "</color>");

        Assert.Equal(claims, _asked.Count(asked => asked == "POST /api/v1/public-race/record/7"));
        Assert.Equal((read, read), (_asked.Any(asked => asked.EndsWith("/markAsRead", StringComparison.Ordinal)), box.notifications.Single().is_read));
        var refused = first.Contains("406", StringComparison.Ordinal);
        Assert.Equal(refused ? 0 : 1, refreshes);
        Assert.Contains(refused ? "reward_already_claimed" : retired, Scenes.Find<MessagePopupController>()!.Properties.Key, StringComparison.Ordinal);
    }

    // The notice of a horse that cannot race tells the prize while the claim is on its way; a refused claim paid nothing, so
    // once its refusal is answered no notice of the prize is left, whichever window told it.
    [Theory]
    [InlineData("mbox_001", "1")]
    [InlineData("mbox_002", "1")]
    [InlineData("mbox_001", "2")]
    public void A_refused_claim_leaves_no_notice_of_its_prize(string code, string raceType)
    {
        (_code, _raceType, _reward) = (code, raceType, "90");
        _claims.Enqueue(new HttpReply(200, """{"status":406,"message":"reward_already_claimed"}"""));
        var box = Show();

        _list.Items.Cast<RaceNotificationRaceType1>().Single().rowButton.Click();
        _loop.RunFor(10);
        var refusal = Scenes.Find<MessagePopupController>()!;
        Assert.Equal("reward_already_claimed", refusal.Properties.Key);
        refusal.buttonOK.Click();
        _loop.RunFor(10);

        var frame = UIManager.Instance.UIFrame;
        Assert.Equal((false, false, false), (frame.IsWindowsOpen(ScreenIds.MessagePopup), frame.IsWindowsOpen(ScreenIds.MessageOkPopup),
            box.notifications.Single().is_read));
    }

    // A story race's result mail names the story race and its run, which are no public race and no public record: read as a
    // public result it would claim the public record that has the run's number and open another race's result. It is read,
    // and tells how the horse did.
    [Fact]
    public void A_story_result_is_read_and_told_without_claiming_a_public_record()
    {
        _raceType = "0";
        var box = Show();

        _list.Items.Cast<RaceNotificationRaceType1>().Single().rowButton.Click();
        _loop.RunFor(5);

        Assert.DoesNotContain(_asked, asked => asked.Contains("/public-race/", StringComparison.Ordinal));
        Assert.True(box.notifications.Single().is_read);
        Assert.Contains(LocalizationManager.Format("MB_HORSE_RETIRE", "</color>"), Scenes.Find<MessagePopupController>()!.Properties.Key, StringComparison.Ordinal);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add($"{request.Method} {path}");
        if (path.Contains("/record/", StringComparison.Ordinal) && _claims.TryDequeue(out var failure))
            return Task.FromResult(failure);
        object data = path.EndsWith("/getMailbox", StringComparison.Ordinal)
            ? new { content = new[] { Result() }, total_elements = 1, total_page = 1 }
            : new { };
        var reply = new HttpReply(200, Json.Write(new { status = 200, message = "success", data }));
        return Task.FromResult(path.Contains("/record/", StringComparison.Ordinal) ? reply with { Latency = 2 } : reply);
    }

    // A public race's result for a horse that is no longer in the stable: its prize is claimed from the mail.
    private object Result() => new
    {
        id = 1,
        groupType = 2,
        code = _code,
        title = "Result",
        title_en = "Result",
        content = "",
        content_en = "",
        is_read = false,
        mail_params = new[]
        {
            new { key = "horse_id_key", value = "99" },
            new { key = "horse_name_key", value = "Quorvanta" },
            new { key = "race_id_key", value = "5" },
            new { key = "horse_record_id_key", value = "7" },
            new { key = "horse_place_key", value = "2" },
            new { key = "horse_reward_key", value = _reward },
            new { key = "race_type", value = _raceType },
        },
    };

    private RaceBoxController Show()
    {
        var popup = MailLayout.MailBox();
        Scenes.Add(Ui.Canvas("Mail", 10, popup).Owner);
        _loop.RunFor(1);
        var mailbox = popup.Require<MailBoxPopup>();
        mailbox.OnRaceBoxClick();
        _loop.RunFor(1);
        _list = mailbox.raceList;
        return (RaceBoxController)_list.Datasource!;
    }
}
