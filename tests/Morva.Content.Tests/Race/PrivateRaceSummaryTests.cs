/*
 * Fills the summary panel twice in a row and checks that the second race replaces the first, then
 * checks where Share lies on the invitation window. The panel is built on its own canvas and given
 * races made by the Race helper from catalogue entries. Its pictures load over time, so the test
 * runs the loop until no texture is loading before it compares sprites.
 */
using Morva.Catalog;
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Net;
using Morva.Game.Race;

namespace Morva.Content.Tests.Race;

/// <summary>The summary block that every private race window fills from the race's detail.</summary>
public sealed class PrivateRaceSummaryTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public PrivateRaceSummaryTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    public Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation) => Task.FromResult(new HttpReply(200, "{}"));

    [Fact]
    public void A_second_race_leaves_nothing_of_the_first_on_show()
    {
        var (tree, panel) = PrivateRaceParts.Summary();
        Scenes.Add(Ui.Canvas("Summary", 0, tree));
        // Starting from invisible makes the later check for alpha 1 prove that SetData brought the
        // picture into view.
        panel.m_imageRaceTrack.Alpha = 0;

        panel.SetData(Race(GameCatalog.Courses[1], PrivateRaceArt.PrivateSurfaceCode(GameCatalog.Surfaces[1].Id), GameCatalog.Weathers[1].Code));
        _loop.RunUntil(() => !TexturesManager.IsTextureLoading());
        // The extra second lets the track picture reach full alpha, which may come after its
        // texture has loaded.
        _loop.RunFor(1);
        var (firstTrack, firstWeather) = (panel.m_imageRaceTrack.Sprite, panel.m_imageWeather.Sprite);
        Assert.NotNull(firstTrack);
        Assert.Equal(1, panel.m_imageRaceTrack.Alpha, 3);

        // Course, surface code, weather code and distance all differ from the first race, so
        // anything that the panel failed to overwrite would be left on show. The surface code is
        // one that the panel need not know.
        var second = Race(GameCatalog.Courses[2], "rt_unknown", "");
        second.distance = 2400;
        panel.SetData(second);
        _loop.RunUntil(() => !TexturesManager.IsTextureLoading());

        Assert.Equal(("Second", "2400 m", "6 - 12"), (panel.m_textRaceTitle.Text, panel.m_textDistance.Text, panel.m_textHorseLimit.Text));
        // Sprites are compared by reference, so a picture that was cleared passes as well as one
        // that was replaced.
        Assert.NotSame(firstTrack, panel.m_imageRaceTrack.Sprite);
        Assert.NotSame(firstWeather, panel.m_imageWeather.Sprite);
    }

    private static GetDetailPrivateRaceResponseModel Race(CourseEntry course, string surfaceCode, string weatherCode) => new()
    {
        title = weatherCode.Length == 0 ? "Second" : "First",
        racecourseId = course.Id,
        racecourseCode = course.Code,
        racecourseTypeCode = surfaceCode,
        weatherCode = weatherCode,
        distance = 1600,
        horseLimitMin = 6,
        horseLimitMax = 12,
    };

    // On the invitation window the race's card holds the summary, the code (a race by invitation) and Share.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Share_stands_whole_within_the_race_s_card(bool codeShows)
    {
        var window = PrivateRaceLayouts.Invite();
        Scenes.Add(Ui.Canvas("Test", 0, window));
        var controller = window.GetInChildren<PrivateRaceInviteFriendsWindowController>()!;
        // Hiding the code changes what the card has to hold, so both cases are laid out afresh,
        // and two frames run before anything is measured.
        controller.m_gbInvitationCode.SetActive(codeShows);
        _loop.RunFrames(2);

        var card = Scenes.Find("RaceCard")!.Rect.PixelBounds;
        var share = controller.BtnShare.Owner.Rect;
        // Taking a pixel off the far corner allows a flush fit: on a card that ends at 400, a
        // button ending at 400 is tested at 399.
        Assert.True(card.Contains(share.PixelBounds.Min) && card.Contains(share.PixelBounds.Max - new System.Numerics.Vector2(1)),
            $"Share at {share.PixelBounds} leaves its card at {card}.");
    }
}
