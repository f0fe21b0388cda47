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
        WebRequestManager.Instance.HearingServerErrors(() => center.GetUserProfileInfo(center.User.UserData?.data?.user_id ?? 0, (ok, code, _) =>
        {
            if (GameCenter.IsSuccess(ok, code))
                callback?.Invoke();
            else
                UIManager.Instance.ShowReconnectPopup(() => HandleGetUserProfileInfo(callback));
        }));
    }
}
