using Morva.Content;
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;
using Morva.Game.Tutorial;

namespace Morva.Game.Tests.Horses;

public sealed class StableFailureTests : IDisposable
{
    private const string Lost = "lost";
    private const string TimedOut = "timed out";

    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The detail card hears "network_error" for a lost connection and for a reply that it cannot read, and offers to
    // reconnect for both, a time-out too; a refusal is told by its key. A horse of defaults is a detail like any other.
    [Theory]
    [InlineData(Lost, null, true)]
    [InlineData(TimedOut, null, true)]
    [InlineData("<html>", null, true)]
    [InlineData("""{"status":200,"message":"success"}""", null, true)]
    [InlineData("""{"status":200,"message":"success","data":{}}""", null, false)]
    [InlineData("""{"status":404,"message":"horse_not_found"}""", "key:horse_not_found", false)]
    public void The_detail_card_reconnects_for_what_it_hears_as_a_lost_connection(string body, string? told, bool reconnects)
    {
        Script(body);
        var card = HorseLayouts.DetailCard();
        Scenes.Add(Ui.Canvas("Menu", 0, card));

        card.Load(7);
        _rig.Settle();

        Assert.Equal((told, reconnects, false), (_rig.Shown, _rig.IsOfferingReconnect, _rig.IsWaiting));
    }

    // A refused cure list is told, and the stall panel then goes on with what the refusal carried, as with a list, or with
    // the last list when it carried none. While the tutorial shows, nothing of the reply is told or taken in.
    [Theory]
    [InlineData("""{"status":200,"message":"success","data":{"horse_cure":[{"id":9}]}}""", false, null, "9")]
    [InlineData("""{"status":406,"message":"cure_closed","data":{"horse_cure":[{"id":9}]}}""", false, "key:cure_closed", "9")]
    [InlineData("""{"status":406,"message":"cure_closed"}""", false, "key:cure_closed", "3")]
    [InlineData(Lost, false, "key:network_error", "3")]
    [InlineData("""{"status":406,"message":"cure_closed","data":{"horse_cure":[{"id":9}]}}""", true, null, "3")]
    [InlineData(Lost, true, null, "3")]
    public void A_refused_cure_list_is_told_and_then_taken_in(string body, bool tutorial, string? told, string cured)
    {
        HorsesManager.Instance.cureHorseData = new CureHorseData { horse_cure = [new HorseCure { id = 3 }] };
        if (tutorial)
            Scenes.Add(new TutorialManager { isForTestTutorial = true });
        Script(body);
        var panel = StallPanelLayout.Build(StableLayout.Tab());
        Scenes.Add(Ui.Canvas("Menu", 0, panel));

        panel.GetCurrHorse();
        _rig.Settle();

        Assert.Equal(told, _rig.Shown);
        Assert.Equal(cured, string.Join(",", HorsesManager.Instance.cureHorseData!.horse_cure.Select(entry => entry.id)));
    }

    // Whatever kept the stall from being bought, its OK leads on to buying points.
    [Theory]
    [InlineData(Lost, "key:network_error")]
    [InlineData("""{"status":402,"message":"not_enough_point"}""", "key:not_enough_point")]
    public void A_stall_that_was_not_bought_leads_on_to_the_point_purchase(string body, string told)
    {
        Script(body);
        var popup = new UnlockRoomConfirmPopup { dataTxt = new() };
        Scenes.Add(popup);

        popup.OnUnlockButtonClicked();
        _rig.Settle();
        Assert.Equal(told, _rig.Shown);

        Assert.DoesNotContain("upgrade-capacity", _rig.Sent(_rig.PressOk).Url, StringComparison.Ordinal);
    }

    private void Script(string body) => _rig.Reply = _ => body switch
    {
        Lost => HttpReply.None("Connection reset"),
        TimedOut => new HttpReply(408, ""),
        _ => new HttpReply(200, body),
    };
}
