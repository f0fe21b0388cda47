using Morva.Content.Gacha;
using Morva.Engine;
using Morva.Game.Gacha;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

/// <summary>A revealed card's detail that cannot be had is told in the message popup, and the reveal stays as it was.</summary>
public sealed class RevealDetailTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, "", "network_error")]
    [InlineData(200, """{"status":404,"message":"card_not_found"}""", "card_not_found")]
    public void A_failed_card_detail_shows_its_message_without_a_reconnect(int status, string body, string told)
    {
        var window = Scenes.Add(RevealLayouts.One()).GetInChildren<MainGachaWindowBase>()!;
        _rig.Loop.RunFor(1);
        window.CardHorse.Add(new CardHorse { id = 5, imgName = "h001" });
        window.CompleteOpenCard();
        _rig.Reply = _ => status == 0 ? new HttpReply(0, [], "unreachable") : new HttpReply(status, body);

        window.OnCardElementClick(0);
        _rig.Settle();

        Assert.Equal(("key:" + told, false), (_rig.Shown, _rig.IsOfferingReconnect));
        Assert.False(window._GachaInfo.Owner.ActiveSelf);
    }
}
