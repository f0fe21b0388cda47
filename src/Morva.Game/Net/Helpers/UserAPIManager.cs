namespace Morva.Game.Net;

public interface IUserAPIManager
{
    void HandleGetUserProfileInfo(Action? callback);
}

/// <summary>Fetches the player's own profile into the cache, offering to reconnect for as long as that fails.</summary>
public sealed class UserAPIManager : IUserAPIManager
{
    public void HandleGetUserProfileInfo(Action? callback)
    {
        var center = GameCenter.Instance;
        WebRequestManager.Instance.HearingServerErrors(() => center.GetUserProfileInfo(center.User.UserData?.data?.user_id ?? 0)((ok, code, text) =>
        {
            if (GameCenter.IsSuccess(ok, code))
                callback?.Invoke();
            else if (IsRefusal(code, text))
                UIManager.Instance.ShowMessagePopup(useLocalize: true, string.IsNullOrEmpty(text) ? FailureKey.Network : text);
            else
                UIManager.Instance.ShowReconnectPopup(() => HandleGetUserProfileInfo(callback));
        }));
    }

    // A refusal would come back on every retry, and the reconnect popup has no other way out, so it is told as it is.
    private static bool IsRefusal(ErrorCode code, string? text) => code == ErrorCode.Successed && text != FailureKey.Network;
}
