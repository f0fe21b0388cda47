using System.Text.Json.Nodes;

namespace Morva.Game.Net;

/// <summary>The client of the account service: the signed-in account, its profile and its balances.</summary>
public sealed partial class QuorvantaSNS : Singleton<QuorvantaSNS>
{
    private const string TAG = "[QuorvantaSNS] ";

    private static readonly Dictionary<API, string> ApiDomains = new()
    {
        [API.SignIn] = "/oauth/sign-in",
        [API.Profile] = "/users/profile",
        [API.AccessToken] = "/oauth/accessToken",
        [API.GetRevenue] = "/oauth/points/revenues",
    };

    private EventHandler? onLogin;
    private EventHandler? onLogout;
    private EventHandler? onDataChanged;

    public delegate void EventHandler(object sender, EventResult result);

    public event EventHandler OnLoginEvent { add => onLogin = onLogin - value + value; remove => onLogin -= value; }
    public event EventHandler OnLogoutEvent { add => onLogout = onLogout - value + value; remove => onLogout -= value; }
    public event EventHandler OnDataChangedEvent { add => onDataChanged = onDataChanged - value + value; remove => onDataChanged -= value; }

    public enum API
    {
        SignIn,
        Profile,
        AccessToken,
        GetRevenue,
    }

    private QuorvantaSNSUser? m_user = CreateUser();
    public QuorvantaSNSUser? User { get => m_user; private set => m_user = value; }
    private bool m_isLogIn;
    public bool IsLogIn { get => m_isLogIn; private set => m_isLogIn = value; }
    private bool m_hasData;
    /// <summary>The signed-in account's e-mail and avatar have come with a profile.</summary>
    public bool HasData => m_hasData;

    private bool m_isWrong;
    /// <summary>A request has failed since the message popup last closed, so the next one shows its failure icon.</summary>
    public bool IsWrong { get => m_isWrong; set => m_isWrong = value; }

    public static string GetURL(API endpoint) => ConfigQuorvantaSNS.HOST_SERVER_URL + ApiDomains[endpoint];

    public static QuorvantaSNSUser CreateUser(string userCode = "", string accessToken = "", string displayName = "") =>
        new() { UserCode = userCode, AccessToken = accessToken, DisplayName = displayName };

    public static bool IsValidUser(QuorvantaSNSUser? user) => user is { UserCode.Length: > 0, AccessToken.Length: > 0 };

    public static bool IsValidData(QuorvantaSNSUser? user) => user is { Email.Length: > 0, AvatarUrl.Length: > 0 };

    public void GetUserProfile()
    {
        var account = User;
        Send(METHODE.GET, API.Profile, Headers.TokenOnly(account?.AccessToken ?? ""), null, (ok, code, text) =>
            Raise(onDataChanged, GameCenter.IsSuccess(ok, code) ? ApplyProfile(account, text) : new(false, (int)code, code.ToString())));
    }

    /// <summary>The service account's balances as a screen's request.</summary>
    public ServerRequest GetRevenues() => callback => GetRevenues((ok, code, text) => callback(ok, (ErrorCode)code, text));

    /// <summary>Fetches the account's balances into <see cref="QuorvantaSNSUser.Points"/>.</summary>
    public void GetRevenues(Action<bool, int, string?>? callback)
    {
        DLog.Log(TAG, "Get Revenues");
        var account = User ?? CreateUser();
        Send(METHODE.GET, API.GetRevenue, Headers.Bearer(account.AccessToken), null, Replies.Envelope<ServerResultDataModel<JsonObject>>(
            (ok, code, text) => callback?.Invoke(ok, (int)code, text),
            reply =>
            {
                reply.data?.Remove("block_features");
                account.Points = Json.Read<OrderedDictionary<string, int>>(reply.data) ?? [];
            }, tag: TAG));
    }

    private static void Send(
        METHODE method, API endpoint, Dictionary<string, string> headers, string? body, RequestCallback callback,
        bool isLoginRequest = false) =>
        WebRequestManager.Instance.Send(method, GetURL(endpoint), headers, body, callback, isLoginRequest);

    private EventResult ApplyProfile(QuorvantaSNSUser? account, string? text)
    {
        var reply = Json.Read<ServerResultDataModel<Profile>>(text);
        if (reply is { error: not 0 })
            return new(false, reply.error, reply.message);
        if (reply?.data is not { } profile || profile is { avatar: "", email: "" })
            return new(false, (int)ErrorCode.Failed, "DATA_ERROR");

        static bool Differs(string told, string known) => told.Length > 0 && told != known;
        if (account is not null && (Differs(profile.avatar, account.AvatarUrl) || Differs(profile.email, account.Email)))
        {
            (account.AvatarUrl, account.Email) = (profile.avatar, profile.email);
            m_hasData = m_isLogIn && IsValidData(m_user);
            SaveValue();
        }

        return new(true, 0, reply.message);
    }

    private void ValidateUser()
    {
        var valid = IsValidUser(User);
        if (!valid && IsLogIn)
            LogoutUser();
        IsLogIn = valid;
    }

    private void LogoutUser()
    {
        IsLogIn = false;
        User = null;
        m_hasData = false;
        SaveValue();
        Raise(onLogout, new(true, 0, null));
    }

    private void SaveValue() =>
        EncryptedRecord.Save(ConfigQuorvantaSNS.STORAGE_KEY_DATA, User, ConfigQuorvantaSNS.STORAGE_ENCRYPT_KEY);

    private void Raise(EventHandler? handlers, EventResult result)
    {
        try
        {
            handlers?.Invoke(this, result);
        }
        catch (Exception exception)
        {
            DLog.LogError("Catch: " + exception.StackTrace);
        }
    }

    private sealed class Profile
    {
        public string avatar = "";
        public string email = "";
    }
}
