namespace Morva.Game.Shell;

/// <summary>A platform's push messaging. A desktop has none, and the game then runs without a token.</summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    /// <summary>0 when the service can be used.</summary>
    Task<int> CheckDependencies();

    Task RequestPermission();

    Task<string> GetToken();
}

/// <summary>Obtains the push token that the game-server login sends. No log line holds the token.</summary>
public sealed class GamePushManager : TSingleton<GamePushManager>
{
    private string _token = "";

    public static string PushToken => Instance?._token ?? "";

    public int InitializeStatus { get; private set; }

    public void OnTokenRecevied(string token)
    {
        _token = token;
        DLog.Log("A push token arrived.");
    }

    public void OnMessageReceived(IReadOnlyDictionary<string, string> data)
    {
        foreach (var (key, value) in data)
            DLog.Log($"Message Notification -> {key} : {value}");
    }

    protected override void Start()
    {
        if (GameLoop.Current.FindService<IPushService>() is { } service)
            _ = Register(service);
    }

    private async Task Register(IPushService service)
    {
        service.TokenReceived += OnTokenRecevied;
        service.MessageReceived += OnMessageReceived;
        try
        {
            await InitializePush(service);
            await service.RequestPermission();
            await GetTokenAsync(service);
        }
        catch (Exception error)
        {
            DLog.LogError(error);
        }
    }

    private async Task GetTokenAsync(IPushService service) => OnTokenRecevied(await service.GetToken());

    private async Task InitializePush(IPushService service)
    {
        InitializeStatus = await service.CheckDependencies();
        if (InitializeStatus == 0)
            DLog.Log("OK");
        else
            DLog.LogError("NOT OK");
    }
}

/// <summary>Listens to the push service and to a platform bridge that reports in plain texts.</summary>
public sealed class GameCloudMessagingManager : TSingleton<GameCloudMessagingManager>
{
    public bool isRegistedToken;

    private readonly PushMessageCallbackEvent messageCallbacks = new();

    /// <summary>Hears each message as the bridge reports it.</summary>
    public PushMessageCallbackEvent onMessage => messageCallbacks;

    public string Token { get; set; } = "";

    public void Initialize() => InitializePushNative();

    public void InitializePushNative()
    {
        if (GameLoop.Current.FindService<IPushService>() is not { } service)
            return;

        service.TokenReceived += OnReceiveToken;
        service.MessageReceived += OnReceiveMessage;
    }

    public void OnReceiveMessage(string text)
    {
        DLog.Log($"On receive message: {text}");
        messageCallbacks.Invoke(text);
    }

    // The service's messages are the push manager's to log; this manager only hears them.
    public void OnReceiveMessage(IReadOnlyDictionary<string, string> message)
    {
    }

    public void OnReceiveToken(string token)
    {
        Token = token;
        DLog.Log("A messaging token arrived.");
    }

    public void OnReceiveTokenError(string text) => DLog.LogError($"Push token failed: {text}");

    public void OnRequestPermissionError(string text) => DLog.LogError($"Push permission failed: {text}");

    protected override void Start() => Initialize();
}

/// <summary>A message as a platform bridge reports it.</summary>
public sealed class PushMessageCallbackEvent : UIEvent<string>;
