using System.Runtime.ExceptionServices;

namespace Morva.Game.Net;

/// <summary>
/// The only part of the game that speaks HTTP. Server errors, maintenance and expired logins are dealt with here for
/// every request, and the request's callback then never runs.
/// </summary>
public sealed class WebRequestManager : Singleton<WebRequestManager>
{
    private const string RequestColor = "FF00FFFF";
    private const string ErrorColor = "FF0000FF";
    private const string ReplyColor = "ff4757";
    private const string FirstScene = "BeforeSplash";
    private const string MaintenanceScene = "MaintainMenu";
    private const int NoHttpStatus = 0;
    private const int HttpUnauthorized = 401;
    private const int HttpTimeout = 408;
    private const float PopupClosingSeconds = 0.25f;

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    private IRequestWatcher? nextWatcher;

    /// <summary>A server error was reported. The message popup shows its failure icon for it and clears it.</summary>
    public bool isServer { get; set; }

    /// <summary>A request was not authorised or not answered. The message popup treats it like <see cref="isServer"/>.</summary>
    public bool isAuthorize { get; set; }

    /// <summary>The fingerprint of the certificate that the server last showed and the game refused.</summary>
    public string? RefusedCertificate { get; private set; }

    /// <summary>Starts a request. The callback runs later on the main thread, at most once.</summary>
    /// <param name="isLoginRequest">The callback wants to hear of an envelope status of 401, which otherwise restarts the game.</param>
    /// <param name="savesIntroduction">An HTTP error means that the server did not like the player's introduction.</param>
    public void Send(
        METHODE method, string url, IReadOnlyDictionary<string, string>? headers, string? body, RequestCallback? callback,
        bool isLoginRequest, bool savesIntroduction = false)
    {
        LogIn(RequestColor, $"Send URL ='{url}'");
        var request = new HttpRequest(method.ToString(), url) { Timeout = TimeLimit };
        if (!string.IsNullOrEmpty(body))
        {
            LogIn(RequestColor, $"Send Data ='{Credentials.MaskInJson(body)}'");
            request = request with { Body = body };
            request.Headers["Content-Type"] = request.Headers["Accept"] = "application/json";
        }

        request.Headers[RequestKeys.Header] = nextWatcher?.RequestKey ?? RequestKeys.New();
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            request.Headers[name] = value;

        var exchange = new Exchange(url, callback, nextWatcher, isLoginRequest, savesIntroduction);
        nextWatcher = null;
        WaitForRequest(request, exchange);
    }

    /// <summary>Has a watcher follow the request that <paramref name="send"/> starts.</summary>
    internal void Watch(IRequestWatcher watcher, Action send)
    {
        nextWatcher = watcher;
        try
        {
            send();
        }
        finally
        {
            nextWatcher = null;
        }
    }

    /// <summary>
    /// Has the callback of the request that <paramref name="send"/> starts hear of an HTTP error as a failure with
    /// <see cref="FailureKey.Server"/>, in place of the popup: for a caller that has put up a cover or a busy mark of its own
    /// and must take it down, or that lives on in the background.
    /// </summary>
    public void HearingServerErrors(Action send) => Watch(new ErrorsToCallback(), send);

    private static void LogIn(string color, string text) => DLog.Log($"<color=#{color}>{text}</color>");

    private static void Report(string key, Action? then = null) => UIManager.Instance.ShowMessagePopup(useLocalize: true, key, then);

    private static void Restart() => Scenes.Load(FirstScene);

    private static void ExpireLogin(string key)
    {
        TutorialManager.Instance?.DestroyTutorial();
        Report(key, Restart);
    }

    private static void RejectIntroduction() => Tween.Delay(PopupClosingSeconds, () =>
    {
        Signals.Get<UpdatePosZUI3DHorseSignal>().Dispatch(-1);
        Signals.Get<FailUpdateIntroductionSignal>().Dispatch();
    });

    /// <summary>Runs one request on this object, which outlives every scene, so that a scene change does not stop it.</summary>
    private void WaitForRequest(HttpRequest request, Exchange exchange) =>
        this.StartThrowingRoutine(RunRequest(request, exchange), OnRequestEnded);

    /// <summary>Sends the request and, once it is complete, deals with its failure or checks its reply.</summary>
    private IEnumerator RunRequest(HttpRequest request, Exchange exchange)
    {
        var sent = Http.Send(request);
        yield return sent;
        Complete(exchange, sent.Result ?? HttpReply.None("No reply"));
    }

    /// <summary>A request whose reply check or callback threw is over; the exception is logged, which reports it.</summary>
    private static void OnRequestEnded(Exception? error)
    {
        if (error is null)
            return;

        // Whoever threw will not take its cover down any more.
        UIManager.Instance.HideWaiting();
        if (GameLoop.Running is not { Platform.FailOnError: false })
            ExceptionDispatchInfo.Throw(error);

        DLog.LogError(error.Message + " " + error.StackTrace);
    }

    private void Complete(Exchange exchange, HttpReply reply)
    {
        try
        {
            exchange.Watcher?.OnReply(reply.Text);
            if (reply.IsError)
                HandleHttpError(exchange, reply);
            else
                MaintainMiddleWare(exchange, reply.Text);
        }
        finally
        {
            exchange.Watcher?.OnEnded();
        }
    }

    private void HandleHttpError(Exchange exchange, HttpReply reply)
    {
        LogIn(ErrorColor, $"{exchange.Url} - HTTP Error='{reply.Error}'");
        DLog.Log($"error code: {reply.Status}");
        UIManager.Instance.HideWaiting();

        switch (reply.Status)
        {
            case NoHttpStatus when reply.RefusedCertificate is { } seen:
                isAuthorize = true;
                RefusedCertificate = seen;
                exchange.Callback?.Invoke(false, ErrorCode.NetworkFailed, FailureKey.Certificate);
                break;
            case NoHttpStatus or HttpTimeout:
                isAuthorize = true;
                var key = reply.Status == HttpTimeout ? FailureKey.Timeout : FailureKey.Network;
                exchange.Callback?.Invoke(false, ErrorCode.NetworkFailed, key);
                break;
            case HttpUnauthorized:
                isAuthorize = true;
                ExpireLogin(FailureKey.Unauthorized);
                break;
            case var _ when exchange.Watcher is { HandlesServerErrors: true }:
                exchange.Callback?.Invoke(false, ErrorCode.Failed, FailureKey.Server);
                break;
            case var _ when exchange.SavesIntroduction:
                Report("INTRODUCTION_IS_INVALID", RejectIntroduction);
                break;
            default:
                ReportServerError();
                break;
        }
    }

    private void ReportServerError()
    {
        isServer = true;
        var cannotGoOn = Scenes.ActiveName is nameof(SceneNameType.SplashScreen) or nameof(SceneNameType.CreatePrivateRaceMenuWindow);
        Report(FailureKey.Server, cannotGoOn ? Restart : null);
    }

    private static void MaintainMiddleWare(Exchange exchange, string text)
    {
        LogIn(ReplyColor, "HTTP DATA: " + Credentials.MaskInJson(text));
        switch (Json.Read<BaseServerResultDataModel>(text))
        {
            case null:
                UIManager.Instance.HideWaiting();
                break;
            case { status: ReplyStatus.Maintenance }:
                DLog.LogError("Maintaining !!!");
                UIManager.Instance.HideWaiting();
                TutorialManager.Instance?.DestroyTutorial();
                Scenes.Load(MaintenanceScene);
                return;
            case { status: ReplyStatus.Unauthorized } envelope when !exchange.IsLoginRequest:
                UIManager.Instance.HideWaiting();
                ExpireLogin(envelope.message);
                return;
        }

        exchange.Callback?.Invoke(true, ErrorCode.Successed, text);
    }

    private sealed class ErrorsToCallback : IRequestWatcher
    {
        public bool HandlesServerErrors => true;

        public string RequestKey { get; } = RequestKeys.New();

        public void OnReply(string text)
        {
        }

        public void OnEnded()
        {
        }
    }

    private sealed record Exchange(
        string Url, RequestCallback? Callback, IRequestWatcher? Watcher, bool IsLoginRequest, bool SavesIntroduction);
}

/// <summary>Sees what a request's callback cannot: the reply as it came, and the end of a request that is never called back.</summary>
internal interface IRequestWatcher
{
    /// <summary>The callback wants to hear of an HTTP error, in place of the popup.</summary>
    bool HandlesServerErrors { get; }

    /// <summary>What every attempt of one request sends as its <see cref="RequestKeys.Header"/>.</summary>
    string RequestKey { get; }

    /// <summary>Runs before the callback.</summary>
    void OnReply(string text);

    /// <summary>Runs last, whatever the outcome.</summary>
    void OnEnded();
}

/// <summary>
/// Names a request that the player made once, however often it is sent: the server carries out a state-changing request once
/// for each key and answers a repeat with its first reply, so a retry after a lost reply is always safe.
/// </summary>
internal static class RequestKeys
{
    public const string Header = "Idempotency-Key";

    // Not from the game's seeded dice: two games with one seed must never send the same key to one server.
    public static string New() => Guid.NewGuid().ToString("N");
}
