/*
 * Lays out the invitation window on a bare canvas, without going through its scene, and compares
 * pixel rectangles. The class passes itself to the loop as the HTTP transport and answers every
 * request with an empty object.
 */
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Race;

namespace Morva.Content.Tests.Race;

/// <summary>The race's card on the invitation window holds its summary, its code and Share, whether the code shows or not.</summary>
public sealed class InviteLayoutTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public InviteLayoutTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    public Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation) => Task.FromResult(new HttpReply(200, "{}"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Share_stands_whole_within_the_race_s_card(bool codeShows)
    {
        var window = PrivateRaceLayouts.Invite();
        Scenes.Add(Ui.Canvas("Test", 0, window));
        var controller = window.GetInChildren<PrivateRaceInviteFriendsWindowController>()!;
        // The code is switched before the frames run, so that the bounds read below come from a
        // layout that already counts it or leaves it out.
        controller.m_gbInvitationCode.SetActive(codeShows);
        _loop.RunFrames(2);

        var card = Scenes.Find("RaceCard")!.Rect.PixelBounds;
        var share = controller.BtnShare.Owner.Rect;
        // The far corner is tested one pixel inside Max, so Share may end flush with the card's
        // edge.
        Assert.True(card.Contains(share.PixelBounds.Min) && card.Contains(share.PixelBounds.Max - new System.Numerics.Vector2(1)),
            $"Share at {share.PixelBounds} leaves its card at {card}.");
    }
}
