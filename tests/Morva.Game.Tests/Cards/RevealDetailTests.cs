using Morva.Content.Gacha;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;
using Morva.Game.Widgets;

namespace Morva.Game.Tests.Cards;

/// <summary>The reveal's own texts, and a revealed card's detail that cannot be had told in the message popup.</summary>
public sealed class RevealDetailTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, "", "network_error")]
    [InlineData(200, """{"status":404,"message":"card_not_found"}""", "network_error")] // the detail's handler says no more of a refusal
    [InlineData(200, """{"status":200,"data":{}}""", "network_error")] // no summary to store: the card looked at before would show
    [InlineData(200, """{"status":200,"data":{"id":12}}""", "network_error")]
    public void A_failed_card_detail_shows_the_network_error_without_a_reconnect(int status, string body, string told)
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

    // What the view shows is the card's information, so a reply that carries it opens the view, whatever else it lacks.
    [Fact]
    public void A_card_detail_that_carries_the_cards_information_opens_on_it()
    {
        var window = Scenes.Add(RevealLayouts.One()).GetInChildren<MainGachaWindowBase>()!;
        _rig.Loop.RunFor(1);
        window.CardHorse.Add(new CardHorse { id = 5, imgName = "h001" });
        window.CompleteOpenCard();
        GameCenter.Instance.User.DetailCardHorse = new CardInfoDto { horse_name = "Looked at before" };
        _rig.AnswerData("""{"card_info":{"name":"Kestrel"}}""");

        window.OnCardElementClick(0);
        _rig.Settle();

        Assert.Equal((null, true, "Kestrel"), (_rig.Shown, window._GachaInfo.Owner.ActiveSelf, GameCenter.Instance.User.DetailCardHorse?.horse_name));
    }

    // A landed card stays at the size it popped to; pressing it, once landed or while it still grows in flight, must not
    // leave it at another size.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void A_landed_card_keeps_its_pop_after_a_press(float pressedAfter)
    {
        var window = Scenes.Add(RevealLayouts.One()).GetInChildren<MainGachaWindowBase>()!;
        _rig.Loop.RunFor(1);
        window.CardHorse.Add(new CardHorse { id = 5, imgName = "h001" });
        window.OpenCard(0.3f, 0, null);
        _rig.Loop.RunFor(pressedAfter);

        var card = window._cardTemp[0].Owner;
        var press = card.Get<ButtonScale>()!;
        press.OnPointerDown(default);
        _rig.Loop.RunFor(0.5f);
        press.OnPointerUp(default);
        _rig.Loop.RunFor(0.5f);

        Assert.Equal(1.1f, card.LocalScale.X, 3);
    }

    // The congratulation closes a size the title never opened, which must not show; a card's points run straight into their unit.
    [Fact]
    public void The_congratulation_and_a_cards_points_read_as_written()
    {
        var window = Scenes.Add(RevealLayouts.One()).GetInChildren<MainGachaWindowBase>()!;
        _rig.Loop.RunFor(1);
        GameCenter.Instance.User.DetailCardHorse = new CardInfoDto { achivementPoint = 1234 };

        window.CompleteOpenCard();
        window._GachaInfo.SetInfo(new CardHorse { id = 5, horseReality = HorseReality.NORMAL }, null, new Sprite(Texture.White), null);

        var title = window._txtTitleTop;
        Assert.Equal((true, false), (title.Text.EndsWith("</size>", StringComparison.Ordinal), title.PlainText.Contains('<')));
        Assert.Equal("1,234" + LocalizationManager.GetText("MENU_POINTS"), window._GachaInfo._txtAchivement.PlainText);
    }
}
