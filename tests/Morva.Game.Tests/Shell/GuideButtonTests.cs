using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;
using Morva.Game.Tutorial;

namespace Morva.Game.Tests.Shell;

public sealed class GuideButtonTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The foot bar's Guide: a refusal is told by its text as it came; a lost connection, a time-out and a reply that cannot be
    // read are all "network_error" to the guides' handler, and offer to reconnect. During the tutorial only those take its
    // layer down: a refusal, a status of 500 too, is told over it, and an HTTP error is told by the transport, which leads on to
    // nothing.
    [Theory]
    [InlineData(500, """{"status":500,"message":"guides_unavailable"}""", "key:internal_server_error", false)]
    [InlineData(408, "", null, true)]
    [InlineData(200, """{"status":406,"message":"user_not_found"}""", "user_not_found", false)]
    [InlineData(200, """{"status":500,"message":"guides_unavailable"}""", "guides_unavailable", false)]
    [InlineData(200, "<html>", null, true)]
    [InlineData(0, "", null, true)]
    public void The_guide_button_tells_a_failure_as_its_bar_does(int status, string body, string? told, bool reconnects)
    {
        _rig.Reply = _ => status == 0 ? HttpReply.None("Connection reset") : new HttpReply(status, body);
        var layer = new Layer();
        Scenes.Add(new TutorialManager { isForTestTutorial = true, _TutUI = layer });
        var bar = Scenes.Add(new BottomBarUIHandle());

        bar.OnBtnUserGuide();
        _rig.Settle();

        Assert.Equal((told, reconnects, reconnects), (_rig.Shown, _rig.IsOfferingReconnect, layer.Hidden));
    }

    private sealed class Layer : ITutorialOverlay
    {
        public bool Hidden { get; private set; }

        public void Present(TutStep step) { }

        public void Reset() { }

        public void ShowMask(MaskHole hole) { }

        public void ShowGuide(bool visible) { }

        public void Show(bool visible) => Hidden = !visible;
    }
}
