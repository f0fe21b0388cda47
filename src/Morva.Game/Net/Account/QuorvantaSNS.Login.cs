using System.Security.Cryptography;
using System.Text;

namespace Morva.Game.Net;

public sealed partial class QuorvantaSNS
{
    private readonly float m_timeWait = 10;

    private int m_stateID;
    private float m_timeTick;
    private bool m_hasLoginResult;
    private ErrorCode m_loginResult;
    private string? m_loginMessage;

    public enum LoginResult
    {
        Successed,
        Failed,
    }

    private bool m_isLogingIn;
    public bool IsLogingIn { get => m_isLogingIn; private set => m_isLogingIn = value; }

    /// <summary>Signs in. The callback runs exactly once, after ten seconds at the latest; a later reply is still taken.</summary>
    public void BeginLoginSNS(string email, string password, Action<LoginResult, string?> callback) =>
        ConnectNow(callback, email, password);

    public void ConnectNow(Action<LoginResult, string?> callback, string email, string password) =>
        this.StartThrowingRoutine(ConnectNowRoutine(callback, email, password), error =>
        {
            if (error is not null)
                DLog.Log(error.Message);
        });

    /// <summary>
    /// Takes the result of a login from its link. Other links are ignored. The link's values are escaped when it is made and
    /// read back unescaped, so that an address or a message holding "&amp;" or "=" comes back whole.
    /// </summary>
    public void OnDeeplinkEvent(object? sender, string link)
    {
        DLog.Log(TAG, "OnDeeplinkEvent = " + Credentials.MaskInLink(link));
        if (link.StartsWith(ConfigQuorvantaSNS.LOGIN_SCHEME, StringComparison.Ordinal))
            OnHandleResult(UrlHelper.GetUrlParameters(link, unescape: true));
    }

    protected override void Update()
    {
        if (!IsLogingIn)
            return;

        if (!m_hasLoginResult && m_timeTick <= m_timeWait)
        {
            m_timeTick += Time.Delta;
            return;
        }

        if (!m_hasLoginResult)
            (m_loginResult, m_loginMessage) = (ErrorCode.TimeOut, "Connect_timeout");
        Raise(onLogin, new(m_hasLoginResult, (int)m_loginResult, m_loginMessage));
        IsLogingIn = false;
    }

    private IEnumerator ConnectNowRoutine(Action<LoginResult, string?> callback, string email, string password)
    {
        var attempt = m_stateID = RandomNumberGenerator.GetInt32(1_000_000, 9_999_999);
        (m_loginResult, m_loginMessage) = (ErrorCode.Failed, null);
        m_hasLoginResult = false;
        m_timeTick = 0;
        IsLogingIn = true;

        var body = Json.Write(new
        {
            grant_type = "password",
            username = email,
            password,
            client_id = ConfigQuorvantaSNS.CLIENT_ID,
            client_secret = ConfigQuorvantaSNS.CLIENT_SECRET,
        });
        Send(METHODE.POST, API.AccessToken, Headers.JsonOnly(), body, isLoginRequest: true, callback: (ok, code, text) =>
        {
            // A reply after the time-out still signs the account in, without telling the caller again. Once another attempt
            // has begun, the reply is not taken for that attempt's.
            if (attempt == m_stateID)
                OnLoginReply(ok, code, text);
        });

        while (IsLogingIn)
            yield return null;

        var succeeded = m_loginResult == ErrorCode.Successed;
        if (!succeeded)
            DLog.Log(TAG, string.IsNullOrEmpty(m_loginMessage) ? "Connect error" : m_loginMessage);
        callback(succeeded ? LoginResult.Successed : LoginResult.Failed, m_loginMessage);
    }

    private void OnLoginReply(bool ok, ErrorCode code, string? text)
    {
        if (!GameCenter.IsSuccess(ok, code))
            FailLogin((int)ErrorCode.Failed, text);
        else if (Json.Read<ServerResultDataModel<Grant>>(text) is not { } reply)
            Unreadable("reply");
        else if (!reply.IsSuccess)
            FailLogin(reply.status, reply.message);
        else
            AcceptToken(reply.data?.access_token ?? "");
    }

    // Nothing is settled by a reply that cannot be read: the attempt ends when its wait runs out.
    private static void Unreadable(string what) => DLog.LogError(TAG, $"The login {what} cannot be read");

    private void FailLogin(int code, string? message)
    {
        OnDeeplinkEvent(this, ConfigQuorvantaSNS.LOGIN_SCHEME + UrlHelper.Fill("&error={0}", message));
        HandleError(code, message);
    }

    // The signature is not checked here: the game server does that when it exchanges the token.
    private void AcceptToken(string token)
    {
        var claims = new Claims();
        if (token.Split('.') is [_, { Length: > 0 } part, ..])
        {
            var payload = StringExtensions.ConvertFromBase64String(part);
            if (Json.Read<ServerResultDataModel<Claims>>(Encoding.UTF8.GetString(payload ?? [])) is not { } read)
            {
                Unreadable("token");
                return;
            }

            claims = read.data ?? claims;
        }

        OnDeeplinkEvent(this, ConfigQuorvantaSNS.LOGIN_SCHEME
            + UrlHelper.Fill("&stateId={0}&userCode={1}&username={2}&token={3}", m_stateID, claims.sub, claims.email, token));
        HandleError(ReplyStatus.Success, null);
    }

    private void OnHandleResult(Dictionary<string, string> parameters)
    {
        string Parameter(string name) => parameters.GetValueOrDefault(name, "");

        var isStale = int.TryParse(Parameter("stateId"), out var state) && state != m_stateID;
        m_hasLoginResult = true;
        (m_loginResult, m_loginMessage) = Parameter("error") switch
        {
            "can_not_use_this_account_to_login_game" => (ErrorCode.Cancel, "This account cannot used to login game!"),
            "cancel" => (ErrorCode.Cancel, "User cancel"),
            { Length: > 0 } error => (ErrorCode.Failed, error),
            _ when isStale || Parameter("token") is "" => (ErrorCode.Failed, nameof(ErrorCode.Failed)),
            _ => (ErrorCode.Successed, null),
        };
        if (m_loginResult != ErrorCode.Successed)
            return;

        User = CreateUser(Parameter("userCode"), Parameter("token"), Parameter("username"));
        ValidateUser();
        SaveValue();
        if (!IsLogIn)
            return;

        if (!m_hasData)
            GetUserProfile();
        DLog.Log(TAG, "Login Successed!");
    }

    private void HandleError(int code, string? message)
    {
        var line = $"Error = {code} - Message = {message}";
        if (code == ReplyStatus.Success)
        {
            DLog.Log(TAG, line);
            return;
        }

        IsWrong = true;
        DLog.LogError(TAG, line);
    }

    private sealed class Grant
    {
        public string access_token = "";
    }

    private sealed class Claims
    {
        public string sub = "";
        public string email = "";
    }
}
