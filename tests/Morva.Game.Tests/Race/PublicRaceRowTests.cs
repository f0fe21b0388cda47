using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

public sealed class PublicRaceRowTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_row_bound_again_to_a_failed_race_drops_the_clock_and_countdown_of_the_race_before()
    {
        var list = new CountdownEnds();
        var row = Scenes.Add(Row());
        row.Delegate = list;
        var start = Time.UtcNow.ToUnixTimeMilliseconds() + 3_000;
        row.ApplyUI(new PublicRaceRecordData { is_registered = true, start_date = start, close_register = start - 5_000, duration = 60_000 });
        Assert.True(row.clock.ActiveSelf);

        row.ApplyUI(new PublicRaceRecordData { status = 2, is_registered = true, start_date = start, close_register = start - 5_000 });
        _rig.Loop.RunFor(6);

        Assert.Equal((false, true, 0), (row.clock.ActiveSelf, row.failedObject.ActiveSelf, list.Ended));
    }

    // The weather picture is asked for by its code; one that comes after the row has moved on to another race is dropped, and
    // a code without a picture shows the empty one rather than the picture of the race before.
    [Theory]
    [InlineData("w_rain", "w_rain")]
    [InlineData("w_none", "empty")]
    public void A_rows_weather_is_the_picture_of_the_race_it_shows_last(string second, string shown)
    {
        Scenes.Add(new TexturesManager
        {
            m_weatherAssets = [.. new[] { "w_sun", "w_rain" }.Select(code => new TextureInfo(code, AssetStore.Current.Register(code, () => new Texture(2, 2))))],
        });
        var row = Scenes.Add(Row());

        row.ApplyUI(new PublicRaceRecordData { status = 2, weather = new() { code = "w_sun" } });
        row.ApplyUIPR(new RecordPrivateRaceContent { status = 2, weatherCode = second });
        _rig.Loop.RunFrames(10);

        Assert.Equal(shown, row.imageRaceWeather.Sprite?.Texture?.Name);
    }

    // Both kinds of row write the fee and the distance as the race gave them: no thousands grouping, the distance without a unit.
    [Fact]
    public void A_row_writes_its_fee_and_distance_as_they_came()
    {
        var (publicRow, privateRow) = (Scenes.Add(Row()), Scenes.Add(Row()));
        publicRow.ApplyUI(new PublicRaceRecordData
        {
            status = 2,
            fee = 1200,
            distance = 1150,
            currency = new() { code = "RGP" },
            racecourse_type = new() { code = "rt_002" },
        });
        privateRow.ApplyUIPR(new RecordPrivateRaceContent { status = 2, fee = 1200, distance = 1150, currencyName = "RGP", racecourseTypeCode = "rt_002" });

        foreach (var row in new[] { publicRow, privateRow })
        {
            Assert.EndsWith(": 1200    <sprite=3>", row.textRaceFee.Text);
            Assert.Equal($"{LocalizationManager.GetText("rt_002_name")}  1150", row.textPlaceCondition.Text);
        }
    }

    // A record of the horse's own private race under way reloads two seconds after its run, where a row of the list waits three.
    [Theory]
    [InlineData(13.5f, null)]
    [InlineData(14.5f, "Live")]
    public void A_private_record_under_way_reloads_two_seconds_after_its_run(float waited, string? status)
    {
        var row = Scenes.Add(Row());
        var told = new List<string?>();
        row.CountdownEnded = told.Add;
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        row.ApplyUIPR(new RecordPrivateRaceContent
        {
            isRegister = true,
            openRegister = now - 60_000,
            closeRegister = now - 30_000,
            startDate = now - 1_000,
            duration = 12_500,
        });

        _rig.Loop.RunFor(waited);

        Assert.Equal(status is null ? [] : [status], told);
    }

    // The join information of a listed private race tells a lost or unreadable answer by its own text, and offers no reconnect;
    // one of defaults is a join information all the same, kept as it came.
    [Theory]
    [InlineData(0, "", "network_error")]
    [InlineData(200, "<html>", "network_error")]
    [InlineData(200, """{"status":200,"data":{}}""", null)]
    public void A_listed_private_race_whose_join_information_fails_says_so_as_it_came(int status, string body, string? shown)
    {
        var row = Scenes.Add(PrivateListRow(_ => null));
        _rig.Answer(body, status);

        GameCenter.Instance.GameData.GetRaceInformationJoinRace = null;
        row.GetPrivateRaceInfoData(7, 5);
        _rig.Settle();

        Assert.Equal((shown, false), (_rig.Shown, _rig.IsOfferingReconnect));
        Assert.Equal(shown is null ? (int?)0 : null, GameCenter.Instance.GameData.GetRaceInformationJoinRace?.id);
    }

    // Rows are rebound for every page, so a race without a weather picture must not keep the one of the race shown before.
    [Fact]
    public void A_listed_private_race_without_a_weather_picture_shows_none_of_the_race_before()
    {
        var sun = new Sprite(new Texture(1, 1));
        var row = Scenes.Add(PrivateListRow(code => code == "w_sun" ? sun : null));

        row.ApplyUI(new ListPrivateRaceContent { weatherCode = "w_sun" });
        Assert.Same(sun, row.imageRaceWeather.Sprite);
        row.ApplyUI(new ListPrivateRaceContent { weatherCode = "w_unknown" });

        Assert.Null(row.imageRaceWeather.Sprite);
    }

    private static PRListRaceRecordUIHandle PrivateListRow(Func<string, Sprite?> weather) => new()
    {
        buttonRace = new Button(),
        textRaceTitle = new Label(),
        textRaceFee = new Label(),
        textRaceCondition = new Label(),
        m_textCloseReg = new Label(),
        textCurrentRegistered = new Label(),
        textRacePlace = new Label(),
        textPlaceCondition = new Label(),
        textClocks = [new Label(), new Label(), new Label()],
        clock = new SceneObject("Clock"),
        imageRaceWeather = new Image(),
        imageRace = new Image(),
        raceGroupHolder = new SceneObject("Class"),
        rankGroupTemplates = _ => null,
        weatherPictures = weather,
        coursePictures = _ => null,
        registeredObject = new SceneObject("Registered"),
        fullObject = new SceneObject("Full"),
        liveObject = new SceneObject("Live"),
        failedObject = new SceneObject("Failed"),
        processingObject = new SceneObject("Processing"),
        m_iconInviteController = new IconInviteController
        {
            m_iconLock = new SceneObject("Lock"),
            m_iconMail = new SceneObject("Mail"),
            m_iconMailLock = new SceneObject("MailLock"),
        },
    };

    // The two requests of a live record's tap answer in either order. A join information slower than the race's detail must not
    // leave the one of the race watched before in its place, or that other race would be watched; it lands once it comes.
    [Fact]
    public void A_live_records_tap_never_watches_the_race_whose_join_information_was_held_before()
    {
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4 }];
        GameCenter.Instance.GameData.GetRaceInformationJoinRace = new() { id = 7 };
        var list = new LiveChoices();
        var row = Scenes.Add(Row());
        row.Delegate = list;
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        row.ApplyUIPR(new RecordPrivateRaceContent
        {
            id = 9,
            isRegister = true,
            openRegister = now - 60_000,
            closeRegister = now - 30_000,
            startDate = now - 1_000,
            duration = 60_000,
        });
        var race = new HttpReply(200, """{"status":200,"message":"success","data":{"id":9}}""");
        _rig.Reply = request => request.Url.Contains("price-structure", StringComparison.Ordinal) ? race with { Latency = 1 } : race;

        row.OnRacePRClick();
        _rig.Settle();

        Assert.Equal([null], list.HeldWhenChosen);
        Assert.Equal(9, GameCenter.Instance.GameData.GetRaceInformationJoinRace?.id);
    }

    private static PublicRaceRecordUIHandle Row() => new()
    {
        raceGroupHolder = new SceneObject("Class"),
        rankGroupTemplates = _ => null,
        textRaceTitle = new Label(),
        textRaceFee = new Label(),
        textRaceCondition = new Label(),
        m_textCloseReg = new Label(),
        textClocks = [new Label(), new Label(), new Label()],
        clock = new SceneObject("Clock"),
        textCurrentRegistered = new Label(),
        textRacePlace = new Label(),
        textPlaceCondition = new Label(),
        imageRaceWeather = new Image(),
        imageRace = new Image(),
        coursePictures = _ => null,
        buttonRace = new Button(),
        failedObject = new SceneObject("Failed"),
        fullObject = new SceneObject("Full"),
        liveObject = new SceneObject("Live"),
        processingObject = new SceneObject("Processing"),
        registeredObject = new SceneObject("Registered"),
    };

    /// <summary>Notes the join information held when a live private race is chosen, which is what would be watched.</summary>
    private sealed class LiveChoices : IPublicRaceRecordDelegate, IStoryRaceRecordDelegate
    {
        public List<int?> HeldWhenChosen { get; } = [];

        public void OnChooseLivePrivateAt(int index) => HeldWhenChosen.Add(GameCenter.Instance.GameData.GetRaceInformationJoinRace?.id);

        public void OnChooseRecordAt(int index)
        {
        }

        public void OnChooseRecordPrivateAt(int index)
        {
        }

        public void OnRecordCountDownFinished(IPublicRaceRecord row)
        {
        }

        public void OnRecordLiveFinished(IPublicRaceRecord row)
        {
        }

        public void OnRecordCloseRegister(IPublicRaceRecord row)
        {
        }

        public void UpdateDataForRecord(IPublicRaceRecord row)
        {
        }

        public void OnLiveWaitForFinish(IPublicRaceRecord row)
        {
        }

        public void OnLiveWaitForFinishPrivate(IPublicRaceRecord row)
        {
        }
    }

    private sealed class CountdownEnds : IPublicRaceRecordDelegate
    {
        public int Ended { get; private set; }

        public void OnRecordCountDownFinished(IPublicRaceRecord row) => Ended++;

        public void OnRecordLiveFinished(IPublicRaceRecord row) => Ended++;

        public void OnRecordCloseRegister(IPublicRaceRecord row) => Ended++;

        public void UpdateDataForRecord(IPublicRaceRecord row)
        {
        }

        public void OnLiveWaitForFinish(IPublicRaceRecord row) => Ended++;

        public void OnLiveWaitForFinishPrivate(IPublicRaceRecord row) => Ended++;
    }
}
