using System.Numerics;
using Morva.Catalog;
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Net;
using Morva.Game.Race;

namespace Morva.Content.Tests.Race;

/// <summary>The result window of a public or private race, as it fills its card for the horse's place.</summary>
public sealed class ReplayResultTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly Dictionary<int, HttpReply> _rankings = [];

    public ReplayResultTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    public Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation)
    {
        foreach (var (raceId, ranking) in _rankings)
        {
            if (request.Url.Contains($"/public-race/replay/{raceId}?", StringComparison.Ordinal)
                || request.Url.EndsWith($"/private-race/replay/{raceId}", StringComparison.Ordinal))
                return Task.FromResult(ranking);
        }

        return Task.FromResult(new HttpReply(200, "{}"));
    }

    // The window opened again for a second race before the first race's runners came: the late ranking does not take the podium.
    // A private race's window asks for its runners itself, as a public race's does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_ranking_of_an_earlier_opening_leaves_the_podium_alone(bool isPrivate)
    {
        _rankings[1] = Ranking("First") with { Latency = 4 };
        _rankings[2] = Ranking("Second") with { Latency = 1 };
        var window = Result();
        var course = GameCatalog.Courses[1];
        var (first, second) = (Detail(4, "RGP", course), Detail(4, "RGP", course));
        first.public_race.id = 1;
        second.public_race.id = 2;

        window.Show(new ReplayResultPopupProperties { raceData = first, useForPrivate = isPrivate });
        _loop.RunFor(0.5f);
        window.Show(new ReplayResultPopupProperties { raceData = second, useForPrivate = isPrivate });
        _loop.RunFor(6);

        Assert.Equal("Second", window.stands[0].ownerName.Text);
        Assert.Equal("Second", Assert.Single(window.Properties.userReplays!).horse.horse_name);
    }

    [Fact]
    public void Each_showing_puts_the_pieces_over_the_podium_back_where_they_start()
    {
        var window = Result();
        var starts = window.m_rectTop.Select(top => top.Position).ToArray();
        foreach (var top in window.m_rectTop)
            top.Position += new Vector2(40, 300);

        window.Owner.SetActive(false);
        window.Owner.SetActive(true);

        Assert.Equal(window.m_vectorTop, window.m_rectTop.Select(top => top.Position));
        Assert.Equal(starts, window.m_vectorTop);
    }

    // The plates name each owner whole, however long, and a player without a nickname by the game's name.
    [Theory]
    [InlineData("Owner With A Long Name", "Owner With A Long Name")]
    [InlineData("", "Quorvanta")]
    public void A_plate_names_its_owner_whole(string nickname, string shown)
    {
        _rankings[1] = new HttpReply(200,
            """{"status":200,"message":"success","data":{"horse_records":[{"id":7,"position":1,"horse":{"horse_name":"Mist","user":{"userInfo":{"nickname":"NICK"}}}}]}}"""
                .Replace("NICK", nickname, StringComparison.Ordinal));
        var window = Result();
        var race = Detail(1, "RGP", GameCatalog.Courses[1]);
        race.public_race.id = 1;

        window.Show(new ReplayResultPopupProperties { raceData = race });
        _loop.RunFor(2);

        Assert.Equal(shown, window.stands[0].ownerName.Text);
    }

    // The podium's runners come with no race of their own, which a ranking of defaults names, and stand all the same.
    private static HttpReply Ranking(string winner) => new(200,
        """{"status":200,"message":"success","data":{"horse_records":[{"id":7,"position":1,"horse":{"horse_name":"WINNER","user":{"userInfo":{"nickname":"WINNER"}}}}]}}"""
            .Replace("WINNER", winner, StringComparison.Ordinal));

    // A win glows the share button and narrows the row's margins; a lost race has a number, no cup and wide margins. Only a
    // prize in RGP shows a coin, the RGP one.
    [Theory]
    [InlineData(1, "RGP", true, 10f, 1)]
    [InlineData(4, "FGP", false, 60f, -1)]
    [InlineData(2, "XYZ", false, 60f, -1)]
    public void The_card_follows_the_place_and_the_prize_currency(int place, string currency, bool glows, float margin, int coin)
    {
        var window = Result();
        var course = GameCatalog.Courses[1];

        window.Show(new ReplayResultPopupProperties { useForPrivate = true, raceData = Detail(place, currency, course) });
        _loop.RunUntil(() => !TexturesManager.IsTextureLoading());
        _loop.RunFor(1);

        Assert.Equal(glows, window.m_bgShare.ActiveSelf);
        Assert.Equal((margin, margin), (window.m_horizonLayout.Padding.Left, window.m_horizonLayout.Padding.Right));
        Assert.Equal([coin == 0, coin == 1, coin == 2], window.Coin.Select(picture => picture.ActiveSelf));
        Assert.Equal("1045", window.textYourPrize.Text);
        Assert.StartsWith("2090    <sprite=", window.textPrizePool.Text, StringComparison.Ordinal);
        Assert.Equal("1600 m", window.textDistance.Text);
        Assert.Equal(place <= 3, window.cupHolder.ActiveSelf);
        Assert.Equal(place > 3, window.m_textLose.ActiveSelf);
        Assert.Equal("Summer Cup", window.textRaceTitle.Text);

        // The background and the card's icons are the pictures of the race's own course, surface and weather.
        Assert.NotNull(window.imageBackground.Sprite);
        Assert.Same(window.imageBackground.Sprite, window.m_iconLocation.Sprite);
        Assert.NotNull(window.m_iconWeather.Sprite);
        Assert.Equal(1, window.m_iconRaceCourse.Alpha, 3);
    }

    private ReplayResultPopup Result()
    {
        var tree = ReplayLayouts.Result();
        Scenes.Add(Ui.Canvas("Result", 0, tree));
        _loop.RunFor(1);
        return tree.Get<ReplayResultPopup>()!;
    }

    private static PublicRaceReplayDetailModel Detail(int place, string currency, CourseEntry course) => new()
    {
        position = place,
        reward = 1045,
        price_pool = 2090,
        public_race = new()
        {
            name = "Summer Cup",
            distance = 1600,
            reward_currency = new() { code = currency },
            racecourse = new() { id = course.Id, code = course.Code },
            racecourse_type = new() { code = GameCatalog.Surfaces[1].Code },
            weather = new() { code = GameCatalog.Weathers[1].Code },
        },
    };
}
