namespace Morva.Game.Social;

/// <summary>The first tab: the player's own profile and horse. Its arrival also fills the leaderboard.</summary>
public sealed class MyProfileBoardController : Component
{
    public required MyProfileUIHandle myProfileUIHandle;

    private IUserAPIManager? _profile;

    public void Init() => myProfileUIHandle.Init();

    public void ShowBoard()
    {
        Owner.SetActive(true);
        (_profile ??= new UserAPIManager(this)).HandleGetUserProfileInfo(() =>
        {
            var profile = GameCenter.Instance.GameData.UserProfileInfo;
            myProfileUIHandle.SetData(profile);
            Signals.Get<LoadLeaderBoardSignal>().Dispatch(profile.data?.leader_boards ?? new(), profile.data?.id ?? 0);
        });
    }

    public void HideBoard()
    {
        Owner.SetActive(false);
        myProfileUIHandle.ResetToDefault();
    }

    protected override void OnDestroy() => myProfileUIHandle.myUserProfileUIHandler.Release();
}

/// <summary>The profile and the horse panel, side by side.</summary>
public sealed class MyProfileUIHandle
{
    public required MyUserProfileUIHandler myUserProfileUIHandler;
    public required MyUserHorseInfoUIHandler myUserHorseInfoUIHandler;

    /// <summary>A change of horse sends the introduction too, so the horse panel must know the one saved last.</summary>
    public void Init() => myUserProfileUIHandler.Init(myUserHorseInfoUIHandler.KeepIntroduction);

    public void SetData(UserProfileInfoModel model)
    {
        myUserProfileUIHandler.SetData(model);
        myUserHorseInfoUIHandler.SetData(model, updateDropdown: true);
    }

    public void ResetToDefault() => myUserProfileUIHandler.ResetUI2Default();
}
