using Morva.Content.Gacha;
using Morva.Engine;
using Morva.Game.Gacha;
using Morva.Game.Net;

namespace Morva.Content.Tests.Gacha;

/// <summary>The detail view of a card from a pack, opened and closed as the player taps.</summary>
public sealed class CardDetailViewTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public CardDetailViewTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    // Closing while the card still grows: the opening's end (which puts the caller's rim back) never comes, taps stay off and
    // the view goes.
    [Fact]
    public void A_card_closed_while_it_opens_does_not_finish_opening()
    {
        var view = CardDetailLayout.BuildForGacha();
        Scenes.Add(view.Owner);
        _loop.RunFor(0.1f);
        var opened = 0;

        view.Show(() => opened++);
        _loop.RunFor(0.05f);
        view.Hide();
        _loop.RunFor(1);

        Assert.Equal(0, opened);
        Assert.False(view._canClick);
        Assert.False(view.Owner.ActiveSelf);

        view.Show(() => opened++);
        _loop.RunFor(1);

        Assert.Equal(1, opened);
        Assert.True(view._canClick);
    }

    // A card's stats go down the rows in the order they came, each row taking the name and the look of its own stat.
    [Fact]
    public void Each_stat_row_is_named_after_the_stat_it_shows()
    {
        var view = CardDetailLayout.BuildForGacha();
        Scenes.Add(view.Owner);
        GameCenter.Instance.User.DetailCardHorse = new CardInfoDto
        {
            horseStatDtos = [new() { name = "Power", rank = "S" }, new() { name = "IQ", rank = "D" }],
        };

        view.Show(null);
        view.SetInfo(new CardHorse { horseReality = HorseReality.NORMAL }, null, Emblems.Medals[0], null);
        _loop.RunFor(0.5f);

        var (rows, badges) = (view.RankBadges._statInfoElements, view.RankBadges);
        Assert.Equal(
            [("Power", badges.GetStatRankBadget("S")), ("IQ", badges.GetStatRankBadget("D"))],
            rows.Take(2).Select(row => (row._txtValue.Text, row._imgValue.Sprite)));
        Assert.Equal([Icons.Power.Sprite, Icons.Iq.Sprite], rows.Take(2).Select(row => row.Owner.GetInChildren<Morva.Engine.UI.Image>()?.Sprite));
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(HttpReply.None("unreachable"));
}
