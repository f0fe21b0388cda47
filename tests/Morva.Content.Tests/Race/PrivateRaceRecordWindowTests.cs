/*
 * Drives the creator's record window through real scene changes, with the class itself as the
 * server behind it. The refusal test deletes or registers, confirms, and expects the server's
 * message key in the popup as it came; the other test leaves the window by its exit. Send consults
 * _refusedPath at each request, so the refusal test sets it before opening the scene. Time is run
 * after each step to let scenes, requests and popups settle.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Race;

/// <summary>The creator's window of a private race against refusals that have no text of their own.</summary>
public sealed class PrivateRaceRecordWindowTests : IHttpTransport, IDisposable
{
    private const string UnknownKey = "race_is_being_judged";

    private readonly GameLoop _loop;
    private string _refusedPath = "";

    public PrivateRaceRecordWindowTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("/deleted")]
    [InlineData("/register")]
    public void A_refusal_without_a_text_shows_the_servers_key(string refusedPath)
    {
        _refusedPath = refusedPath;
        GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = new() { id = 7, title = "Spring Cup", fee = 50, horseLimitMax = 8 };
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformationRecord);
        _loop.RunFor(4);
        var window = Scenes.Find<PrivateRaceInformationRecordWindowController>()!;

        if (refusedPath == "/deleted")
            window.OnDeleteRace();
        else
        {
            // Registering needs a horse picked first, and the loop runs a second so that the
            // choice is taken in before the handler is called; deleting needs no choice.
            window.dropdownHorse.Value = 1;
            _loop.RunFor(1);
            window.OnBtnRegister();
        }

        _loop.RunFor(1);
        // Both routes stop at a confirmation. Single throws unless exactly one button is named
        // "Yes", so a missing or doubled dialog fails here.
        Scenes.FindAll<Button>().Single(button => button.Owner.Name == "Yes").Click();
        _loop.RunFor(2);

        // With no window open the value is null, which IsType rejects, so a refusal that shows
        // nothing fails as well.
        var popup = Assert.IsType<MessagePopupProperties>(UIManager.Instance.UIFrame.GetCurrentWindow()?.Flags);
        Assert.Equal(UnknownKey, popup.message);
    }

    // The header's Back is the window's own exit and the top bar's close reaches the same: one press leaves one scene.
    [Fact]
    public void Back_returns_to_the_scene_the_record_came_from()
    {
        GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = new() { id = 7, title = "Spring Cup", fee = 50, horseLimitMax = 8 };
        var scenes = GameSceneManager.Instance;
        // Three scenes are visited so that one step back can be told from two: leaving twice would
        // end in StableMenu and not in PrivateRaceMenu.
        foreach (var scene in (SceneNameType[])[SceneNameType.StableMenu, SceneNameType.PrivateRaceMenu, SceneNameType.PrivateRaceInformationRecord])
        {
            scenes.GoToScene(scene);
            _loop.RunFor(4);
        }

        Scenes.Find<PrivateRaceInformationRecordWindowController>()!.m_exit.Click();
        _loop.RunFor(4);

        Assert.Equal(SceneNameType.PrivateRaceMenu, scenes.currentSceneNameType);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        // The refusal travels in the body: the HTTP status is 200 and only the inner status says
        // 400, so it reaches the window as an answered request and not as a lost connection.
        if (path.EndsWith(_refusedPath, StringComparison.Ordinal))
            return Task.FromResult(new HttpReply(200, $$"""{"status":400,"message":"{{UnknownKey}}","data":null}"""));
        var data = path.EndsWith("/horses", StringComparison.Ordinal)
            ? """[{"horseId":3,"horseName":"Dot","horseCode":"g_s_012"}]"""
            : "{}";
        return Task.FromResult(new HttpReply(200, $$"""{"status":200,"data":{{data}}}"""));
    }
}
