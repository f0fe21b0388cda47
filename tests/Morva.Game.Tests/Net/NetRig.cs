/*
 * Runs the game without a screen for a test and stands in as the transport that its requests go
 * through. The constructor builds the loop with the rig as its HTTP carrier, loads a scene and
 * registers the three popups that the tests look at. A test sets Reply, mostly through Answer,
 * AnswerData or Refuse, then starts a call through Sent or Outcome, which run the loop until the
 * reply is handled and hand back what was sent or heard. The frame and the managers are reached
 * through static instances, so a rig has to exist before a test touches them, and Dispose has to
 * follow.
 */
using System.Text;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Net;

/// <summary>A headless game with the real window frame, popups without a layout, and a network that a test scripts.</summary>
internal sealed class NetRig : IHttpTransport, IDisposable
{
    public const string Server = "https://morva.example";
    public const string Secret = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
    public const string Email = "rider@example.com";
    public const string Password = "Str0ng-gallop";

    private readonly StringBuilder log = new();
    private readonly BareWindow<MessagePopupProperties> message = new();
    /// <summary>
    /// This is the game's own controller, given just the parts it needs, so that closing it runs
    /// the real retry.
    /// </summary>
    private readonly ReconnectPopupController reconnect = new() { buttonOK = new(), textTitle = new(), waitingObject = new() };
    private HttpRequest? lastRequest;

    public NetRig(Platform? platform = null, string scene = "MainMenu")
    {
        // The caller's platform keeps its other settings, such as its data folder, but its
        // transport and browser are replaced by the rig's.
        Loop = new GameLoop((platform ?? new Platform()) with { Http = this, OpenBrowser = OpenedPages.Add });
        Loop.Provide(ClientSettings.For(Server, Secret));
        // The log's event is static, so this handler outlives the rig unless Dispose takes it off.
        Log.Written += Remember;

        // The names have to be registered before the load below; each stands for an empty scene.
        foreach (var name in new[] { scene, "BeforeSplash", "MaintainMenu" })
            Scenes.Register(name, () => new SceneObject(name));
        Scenes.Load(scene);
        Loop.RunFrames(2);

        var windows = new WindowUILayer { priorityParaLayer = new WindowParaLayer { darkenBgObject = new Image() } };
        var frame = new UIFrame();
        frame.Owner.AddChild(new PanelUILayer());
        frame.Owner.AddChild(windows);
        frame.Owner.AddChild(windows.priorityParaLayer);
        UIManager.Instance.UIFrame = Scenes.Add(frame);
        Register(ScreenIds.WaittingPopup, new WaittingPopup());
        Register(ScreenIds.MessagePopup, message);
        Register(ScreenIds.ReconnectPopup, reconnect);
    }

    public GameLoop Loop { get; }

    /// <summary>Carries the requests in place of <see cref="Reply"/>.</summary>
    public IHttpTransport? Network { get; init; }

    /// <summary>
    /// Answers a request while Network is null. Until a test changes it, a request succeeds without
    /// any data.
    /// </summary>
    public Func<HttpRequest, HttpReply> Reply { get; set; } = _ => new HttpReply(200, """{"status":200,"message":"success"}""");
    public string LastReply { get; private set; } = "";
    public List<Uri> OpenedPages { get; } = [];
    public string LogText => log.ToString();

    public bool IsWaiting => Frame.IsWindowsOpen(ScreenIds.WaittingPopup);
    public bool IsOfferingReconnect => Frame.IsWindowsOpen(ScreenIds.ReconnectPopup);

    /// <summary>The key of the message on show.</summary>
    public string? Message => Frame.IsWindowsOpen(ScreenIds.MessagePopup) ? message.Properties.Key : null;

    /// <summary>The message on show as the popup shows it: a key that it looks up is marked "key:".</summary>
    public string? Shown => Message is { } key ? (message.Properties.useLocalize ? "key:" : "") + key : null;

    private static UIFrame Frame => UIManager.Instance.UIFrame;

    /// <summary>
    /// The answer stays in force for later requests until it is replaced. The status here is HTTP's
    /// own, apart from the one inside the body.
    /// </summary>
    public void Answer(string body, int status = 200) => Reply = _ => new HttpReply(status, body);

    /// <summary>
    /// The data goes in as raw JSON, so "null" gives a null record and a text would need its own
    /// quotes.
    /// </summary>
    public void AnswerData(string data) => Answer($$"""{"status":200,"message":"success","data":{{data}}}""");

    /// <summary>
    /// The refusal is in the body alone: Refuse(406, "too_late") still arrives with HTTP status
    /// 200, so the game sees a working connection.
    /// </summary>
    public void Refuse(int status, string key) => Answer(Json.Write(new { status, message = key }));

    /// <summary>Puts the game's managers in the scene, so that texts are read in this language.</summary>
    public void ReadIn(LanguageSupported language)
    {
        foreach (var manager in Morva.Content.MorvaContent.Install(Loop).Managers)
            Scenes.Add(manager());
        LocalizationManager.Required.SetLanguage(language);
    }

    /// <summary>
    /// Waits for the replies first, then runs the loop a little longer so that what the callbacks
    /// started can play out.
    /// </summary>
    public void Settle()
    {
        Loop.RunUntil(() => !Loop.HasPendingReplies);
        Loop.RunFor(0.5f);
    }

    /// <summary>
    /// The field is cleared first, so a request from an earlier call cannot pass for this one. When
    /// the call sends several, the last is returned.
    /// </summary>
    public HttpRequest Sent(Action call)
    {
        lastRequest = null;
        call();
        Settle();
        return lastRequest ?? throw new InvalidOperationException("Nothing was sent.");
    }

    /// <summary>What a request's callback heard, or null when it was never called.</summary>
    public (bool Ok, ErrorCode Code, string? Text)? Outcome(ServerRequest request)
    {
        // The tuples are nullable so that an empty list gives null and not a tuple of defaults. A
        // callback that is called twice makes SingleOrDefault throw.
        var heard = new List<(bool, ErrorCode, string?)?>();
        Sent(() => request((ok, code, text) => heard.Add((ok, code, text))));
        return heard.SingleOrDefault();
    }

    public (QuorvantaSNS.LoginResult Result, string? Message) SignIn(string password = Password)
    {
        var heard = new List<(QuorvantaSNS.LoginResult, string?)>();
        QuorvantaSNS.Instance.BeginLoginSNS(Email, password, (result, text) => heard.Add((result, text)));
        // Waits for the callback itself, which also suits a real Network whose answer takes time.
        Loop.RunUntil(() => heard.Count > 0);
        return heard.Single();
    }

    public bool EnterGame()
    {
        var entered = false;
        Sent(() => GameCenter.Instance.CheckAndLoginGameServer((result, _) => entered = result == GameCenter.LoginResult.Successed));
        return entered;
    }

    /// <summary>
    /// Does nothing when no message is on show.
    /// </summary>
    public void PressOk()
    {
        if (Message is not null)
            Confirm(message, message.Properties.confirmAction);
    }

    /// <summary>
    /// Set the next Reply before calling this, because closing the popup asks again and the loop
    /// then settles.
    /// </summary>
    public void Reconnect()
    {
        Assert.True(IsOfferingReconnect);
        reconnect.UI_Close();
        Settle();
    }

    public void Dispose()
    {
        Log.Written -= Remember;
        Loop.Dispose();
    }

    async Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        // Noted before the answer is awaited, so a request counts as sent even when the transport
        // then fails.
        lastRequest = request;
        var reply = Network is null ? Reply(request) : await Network.Send(request, cancellation);
        LastReply = reply.Text;
        return reply;
    }

    private static void Register<T>(ScreenIds id, AWindowController<T> window) where T : WindowProperties, new()
    {
        window.Properties.IsPopup = true;
        Frame.RegisterScreen(id.ToString(), window, window.Owner);
        window.Owner.SetActive(false);
    }

    private void Confirm<T>(BareWindow<T> window, Action? action) where T : WindowProperties, new()
    {
        // The window closes before the action runs, so a message that the action opens is not
        // closed with the old one.
        window.UI_Close();
        action?.Invoke();
        Settle();
    }

    private void Remember(LogLevel level, string line) => log.AppendLine(line);

    /// <summary>
    /// Adds nothing to the base controller; it gives the popup a type that can be created and read
    /// without a layout.
    /// </summary>
    private sealed class BareWindow<T> : AWindowController<T> where T : WindowProperties, new();
}
