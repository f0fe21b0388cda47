/*
 * Opens the record scene on a race with one entrant, then reloads the list against a different
 * reply and looks at the rows and the popups. The class is the server too: Send returns _joined
 * for the entrants' path and a plain success for the rest. As _joined is read at each request, the
 * test lets the scene load on the good reply and changes the field only before the reload.
 */
using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Race;

/// <summary>The entrants of the creator's record window while their list is loaded again.</summary>
public sealed class PrivateEntrantListTests : IHttpTransport, IDisposable
{
    private const string OneEntrant =
        """{"status":200,"message":"success","data":{"list_horse_details":[{"horseId":3,"horseName":"Dot"}],"numberOfHorseJoined":1,"numberOfMaxHorse":8}}""";

    private readonly GameLoop _loop;
    private HttpReply _joined = new(200, OneEntrant);

    public PrivateEntrantListTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"status":200,"message":"success","data":null}""", true)]
    [InlineData("""{"status":400,"message":"race_is_being_judged","data":null}""", true)]
    [InlineData(null, false)]
    public void A_reload_shows_the_rows_again_unless_the_connection_was_lost_which_alone_is_told(string? reply, bool shown)
    {
        // The race is put in the shared game data before the scene opens, since no step after that
        // hands it to the window.
        GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = new() { id = 7, title = "Spring Cup", fee = 50, horseLimitMax = 8 };
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformationRecord);
        _loop.RunFor(4);
        var list = Scenes.Find<PrivateRaceInformationRecordWindowController>()!.m_horseListRace;
        Assert.Single(list.m_content.Children);
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        // The window's other requests leave a popup of their own in this fake; the reload's is told apart by its properties.
        var popup = Scenes.Find<MessagePopupController>();
        // This is null when no popup exists yet; the check for a quiet reload then asks that there
        // still be none.
        var before = popup?.Properties;

        // A null case stands for a connection that gave no reply, while "" is a 200 with an empty
        // body. The latter still counts as an answer, so the rows come back without a message.
        _joined = reply is null ? HttpReply.None("No reply") : new HttpReply(200, reply);
        list.ReloadList();
        _loop.RunFor(2);

        // The single row is there in all four cases: a lost connection leaves the container
        // inactive and does not empty it.
        Assert.Equal((shown, 1), (list.m_content.ActiveSelf, list.m_content.Children.Count));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        popup = Scenes.Find<MessagePopupController>();
        if (shown)
        {
            Assert.Same(before, popup?.Properties);
        }
        else
        {
            // The transport's failure text is shown as it came.
            Assert.NotSame(before, popup!.Properties);
            Assert.Equal((false, "network_error"), (popup.Properties.useLocalize, popup.Properties.message));
        }
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        if (path.EndsWith("/horses-joined", StringComparison.Ordinal))
            return Task.FromResult(_joined);
        var data = path.EndsWith("/horses", StringComparison.Ordinal) ? """[{"horseId":3,"horseName":"Dot","horseCode":"g_s_012"}]""" : "{}";
        return Task.FromResult(new HttpReply(200, $$"""{"status":200,"message":"success","data":{{data}}}"""));
    }
}
