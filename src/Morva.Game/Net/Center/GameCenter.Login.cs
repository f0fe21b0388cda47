using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    private const string STORAGE_KEY_DATA = "n1q_r3e4_p2e5x";
    /// <summary>The 128-bit AES key of the saved game record, as 16 hexadecimal digits; not the account record's key.</summary>
    private static string STORAGE_ENCRYPT_KEY => Secrets.Current.Get("game-record-key");

    private const string LoginSucceeded = "Login GameCenter Success!";
    private const string LoginFailed = "POPUP_LOGIN_GAMECENTER_ERROR";

    private string? cachedAccount;

    public enum LoginResult
    {
        Successed,
        Failed,
    }

    private bool m_IsLoggedIn;
    public bool IsLoggedIn { get => m_IsLoggedIn; private set => m_IsLoggedIn = value; }
    private bool m_IsLoggingIn;
    public bool IsLoggingIn { get => m_IsLoggingIn; private set => m_IsLoggingIn = value; }

    private string? m_sign;
    /// <summary>The service access token that the last exchange used.</summary>
    public string? Sign { get => m_sign; set => m_sign = value; }

    private static string ServiceAccessToken => QuorvantaSNS.Instance.User?.AccessToken ?? "";

    /// <summary>Exchanges the signed-in service account's access token for a game token.</summary>
    public void CheckAndLoginGameServer(Action<LoginResult, string>? callback)
    {
        if (QuorvantaSNS.Instance is { IsLogIn: true, User: { } account })
        {
            ForgetOtherAccount(account.UserCode);
            Sign = account.AccessToken;
            GetGameToken(callback);
            return;
        }

        IsLoggedIn = false;
        Sign = null;
        DLog.Log("Not login yet");
        callback?.Invoke(LoginResult.Failed, "quorvantaSNS does not login yet!");
    }

    public void GetGameToken(Action<LoginResult, string>? callback)
    {
        DLog.Log(TAG, "GetGameToken");
        this.StartThrowingRoutine(GetGameTokenRoutine(callback), _ => { });
    }

    /// <summary>
    /// Renews the game token as a screen's request, which judges the reply by its envelope. The token is kept and the record
    /// saved once it has come; an accepted reply without one fails as a login, so that nothing goes on with the old token.
    /// </summary>
    public ServerRequest GetGameToken() => callback => SendTokenRequest((ok, code, text) =>
    {
        var withoutToken = false;
        HandleGetToken(ok, code, text, (got, status, message) =>
        {
            withoutToken = !got && status == ReplyStatus.Success;
            HandleGetToken(got, message, null);
        });
        if (IsLoggedIn)
            SaveValues();
        if (withoutToken)
            callback(false, ErrorCode.Failed, LoginFailed);
        else
            callback(ok, code, text);
    });

    public void SendGetToken(Action<bool, int, string?> callback) =>
        SendTokenRequest((ok, code, text) => HandleGetToken(ok, code, text, callback));

    private void SendTokenRequest(RequestCallback callback)
    {
        var body = new OrderedDictionary<string, string> { ["access_token"] = Sign ?? "" };
        if (GamePushManager.PushToken is { Length: > 0 } pushToken)
            body["fcm_token"] = pushToken;

        new GameRequest(POST, API.GameToken, Headers.JsonOnly()).Body(body).Logged("SendGetToken")
            .Send((ok, code, text) =>
            {
                DLog.Log("login data: " + Credentials.MaskInJson(text));
                callback(ok, code, text);
            });
    }

    public ServerRequest CheckUpdate(string version, int buildNumber) => callback =>
        new GameRequest(GET, API.GetCheckUpdate, headers: null).With("current_version", version).With("bundle_version_code", buildNumber)
            .Send(callback);

    public void CheckConnection(RequestCallback? callback) => Full(GET, API.GetHealthyCheck).Send(callback);

    public void SaveValues() => EncryptedRecord.Save(STORAGE_KEY_DATA, GameData, STORAGE_ENCRYPT_KEY, logsFailure: false);

    private void HandleGetToken(bool ok, ErrorCode code, string? text, Action<bool, int, string?> callback)
    {
        if (!IsSuccess(ok, code))
        {
            callback(false, NoStatus, text);
            return;
        }

        var reply = ParseReceivedData(text);
        var status = GetCodeFromJson(reply);
        if (status != ReplyStatus.Success)
        {
            callback(false, status, GetJsonMessage(reply));
            return;
        }

        var token = reply.Member("data").Member("token").AsText();
        if (token.Length > 0)
            User.Token = token;
        callback(token.Length > 0, status, null);
    }

    private void HandleGetToken(bool ok, string? text, Action<LoginResult, string>? callback)
    {
        IsLoggingIn = false;
        IsLoggedIn = ok;
        if (!ok)
        {
            DLog.LogError(TAG, "Login GameCenter Error = " + text);
            callback?.Invoke(LoginResult.Failed, LoginFailed);
            return;
        }

        DLog.Log(TAG, LoginSucceeded);
        callback?.Invoke(LoginResult.Successed, LoginSucceeded);
    }

    /// <summary>The record is written a frame after the caller has heard the result.</summary>
    private IEnumerator GetGameTokenRoutine(Action<LoginResult, string>? callback)
    {
        IsLoggingIn = true;
        SendGetToken((ok, _, text) => HandleGetToken(ok, text, callback));
        yield return Wait.Until(() => !IsLoggingIn);
        if (IsLoggedIn)
            SaveValues();
    }

    /// <summary>
    /// A different account signing in on this client must not see what was kept of the last one: its cards, its chosen
    /// horses, its stable.
    /// </summary>
    private void ForgetOtherAccount(string userCode)
    {
        if (cachedAccount is not null && cachedAccount != userCode)
        {
            GameData = new GameData();
            ResetCardHorseSelecting();
            HorsesManager.Instance.Clear();
        }

        cachedAccount = userCode;
    }
}
