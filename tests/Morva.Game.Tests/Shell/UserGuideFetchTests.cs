using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Tests.Net;
using Morva.Game.Tutorial;

namespace Morva.Game.Tests.Shell;

public sealed class UserGuideFetchTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // An area screen that cannot have the guides tells the failure's text as it came, opens nothing and offers no reconnect.
    // The guides' reply handler reports every failure of the transport alike, a time-out too.
    [Theory]
    [InlineData(200, """{"status":406,"message":"user_not_found"}""", "user_not_found")]
    [InlineData(0, "", FailureKey.Network)]
    [InlineData(408, "", FailureKey.Network)]
    public void A_failed_guide_list_is_told_as_it_came(int status, string body, string told)
    {
        _rig.Reply = _ => status == 0 ? HttpReply.None("Connection reset") : new HttpReply(status, body);
        var screen = Scenes.Add(new Button());
        var fetched = 0;

        UserGuides.Ask(screen).TextAsItCame().Send(() => fetched++);
        _rig.Settle();

        Assert.Equal((0, told, false), (fetched, _rig.Shown, _rig.IsOfferingReconnect));
    }
}
