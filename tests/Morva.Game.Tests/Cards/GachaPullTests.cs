using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

/// <summary>What a pull that the server accepted leads on to, once the scene has gone to the reveal.</summary>
public sealed class GachaPullTests : IDisposable
{
    private readonly NetRig _rig = new();
    private int _barRefreshes;

    public GachaPullTests()
    {
        Scenes.Register(nameof(SceneNameType.GachaSpace), () => new SceneObject(nameof(SceneNameType.GachaSpace)));
        Signals.Get<UpdatePointOnTopBarSignal>().AddListener(OnBarRefresh);
    }

    public void Dispose()
    {
        Signals.Get<UpdatePointOnTopBarSignal>().RemoveListener(OnBarRefresh);
        _rig.Dispose();
    }

    // The balances come after the scene switch; whatever their reply says, the top bar is told to show them once.
    [Theory]
    [InlineData(200, """{"status":200,"message":"success","data":{}}""")]
    [InlineData(500, "")]
    [InlineData(0, "")]
    public void The_top_bar_is_refreshed_after_a_pull_whatever_the_balances_reply(int status, string body)
    {
        _rig.Reply = request => request.Url.Contains("/gacha/open")
            ? new HttpReply(200, """{"status":200,"message":"success","data":[]}""")
            : status == 0 ? HttpReply.None("Connection reset") : new HttpReply(status, body);
        var button = Scenes.Add(PackButton());
        button.OnInit(new GachaData { id = 3, type = 1, packet = 1, point = 100 });

        button.OnConfirm();
        _rig.Settle();
        _rig.Loop.RunFor(2);

        Assert.Equal((nameof(SceneNameType.GachaSpace), 1), (Scenes.ActiveName, _barRefreshes));
    }

    // A pack priced in RGP that the player cannot afford leaves the top-up on the kind chosen last.
    [Fact]
    public void The_top_up_after_a_shortfall_opens_on_the_kind_chosen_last()
    {
        _rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":{}}""");
        ChargePointPopup.coinType = (int)PointType.WGP;
        var button = Scenes.Add(PackButton());
        button.OnInit(new GachaData { id = 3, type = 1, packet = 1, point = 100 });

        button.OnNotEnoughtPoint();
        _rig.Settle();

        Assert.Equal((int)PointType.WGP, ChargePointPopup.coinType);
    }

    private static GachaButtonHandle PackButton()
    {
        Sprite Picture() => new(new Texture(1, 1));
        return new GachaButtonHandle
        {
            isTicket = false,
            id = 3,
            txtPoint = new Label(),
            txtPacket = new Label(),
            m_rgpSprite = Picture(),
            m_fgpSprite = Picture(),
            m_rTicketSprite = Picture(),
            m_fTicketSprite = Picture(),
        };
    }

    private void OnBarRefresh() => _barRefreshes++;
}
