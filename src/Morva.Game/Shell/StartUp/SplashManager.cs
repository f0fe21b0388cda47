namespace Morva.Game.Shell;

/// <summary>
/// Drives the splash: settings, content, version check, login, and the look into the stable before Start is offered.
/// </summary>
public sealed class SplashManager : Component
{
    private const int FramesPerSecond = 60;

    /// <summary>What the server calls a foal whose breeding was interrupted before it was named.</summary>
    private const string UnnamedFoal = "NULL";

    public required SceneObject m_buttonStart;
    public required SceneObject m_titleLoading;
    public required ProcessBarHandle m_processBarHandle;

    /// <summary>Offered in place of Start when the stable could not be fetched.</summary>
    public required Button m_buttonRetry;

    private bool _hasLoginWindow;

    private static UIManager UI => UIManager.Instance;

    public void StartLoadGameResource()
    {
        GameSettingsManager.RestoreSettings();
        AssetBundleHelper.Instance.InitAssetBundleManager(_ => StartRoutine(BeginDownloadData()));
    }

    protected override void Awake()
    {
        Screen.TargetFrameRate = FramesPerSecond;

        // Before the music, so that a muted player hears none of it. The track starts at full volume, which the stopped source
        // takes as it is given, and the settings' restore at the start brings it to the Music volume.
        GameSettingsManager.RestoreSettings();
        MusicManager.Instance?.Play(MusicList.SPLASH_BGM.GetBGName(), loop: true, volume: 1);
        m_buttonStart.SetActive(false);
        m_buttonRetry.SetActive(false);
        m_buttonRetry.Clicked.Add(CheckForInteruptName);
        m_processBarHandle.SetActive(false);
    }

    protected override void Start() => StartLoadGameResource();

    private IEnumerator BeginDownloadData()
    {
        m_processBarHandle.SetActive(true);
        yield return StartRoutine(AssetBundleHelper.Instance.CheckForUpdate());
        if (Owner.Get<AssetInstanceListHandle>() is { } assets)
            yield return StartRoutine(assets.LoadAndInstanceList(m_processBarHandle.UpdateProcess));

        // A retry keeps the frame and the form of the first try: a second set of login windows would stack a frame on the first
        // for good, a fresh form would lose what the player has typed, and one opened after a late refusal would come back over a
        // player who has signed in meanwhile.
        if (!_hasLoginWindow)
        {
            _hasLoginWindow = true;
            yield return StartRoutine(UI.LoadMenuUISettings(UIManager.MenuUISettings.Login));
            ShowLoginWindow();
        }

        m_processBarHandle.SetActive(false);
        m_titleLoading.SetActive(false);
        CheckUpdate();
    }

    /// <summary>
    /// The server alone decides whether this build is current. A lost connection, or a certificate that the game does not
    /// trust, is only told, and leaves the form usable; a refusal or a reply that cannot be read is told and then begins the
    /// splash again.
    /// </summary>
    private void CheckUpdate()
    {
        var build = BundleVersionCodeData.Current;
        ServerCall.For(this, GameCenter.Instance.CheckUpdate(build.version, build.androidBuild))
            .Uncovered()
            .WithoutReconnect()
            // A reply without a message, such as an empty object, would show an empty popup, which tells the player nothing.
            .OnRefused(reply => UI.ShowMessagePopup(useLocalize: true,
                string.IsNullOrEmpty(reply.message) ? FailureKey.Network : reply.message, StartLoadGameResource))
            .OnUnreadable(() => UI.ShowMessagePopup(useLocalize: true, FailureKey.Network, StartLoadGameResource))
            .SendOrEmpty<UpdateInfoData>(OnCheckUpdateDone);
    }

    // A current build changes nothing: the form is open already, and opened again after a late reply it would come back over
    // a player who has signed in meanwhile.
    private static void OnCheckUpdateDone(UpdateInfoData update)
    {
        if (update.has_new_version)
            UI.ShowMessagePopup(useLocalize: true, hideAfterConfirm: false, "NEW_VERSION_AVAILABLE", () =>
                OnConfirmAction(update.download_link));
    }

    private static void OnConfirmAction(string downloadLink) => Browser.Open(downloadLink);

    private void ShowLoginWindow()
    {
        var login = new LoginPopupProperties();
        login.OnConnectCallback = (result, message) =>
        {
            if (result == LoginPopupProperties.Connected)
            {
                SnapScreenManager.Instance?.CheckSnap();
                UI.UIFrame.CloseWindow(ScreenIds.LoginPopup);
                CheckForInteruptName();
                return;
            }

            WebRequestManager.Instance.isAuthorize = true;
            // A message that is no text of the game would show an empty popup, which tells the player nothing.
            var key = LocalizationManager.HaveKey(message) ? message : "POPUP_LOGIN_GAMECENTER_ERROR";
            UI.ShowMessagePopup(useLocalize: true, key, () => login.isConnectClick = false);
        };
        UI.UIFrame.OpenWindow(WindowKeys.LoginPopup, login);
    }

    private void CheckForInteruptName() => Retryable(GameCenter.Instance.GetHouseHorse).Send<StableHorseData>(OnReceiveHouseHorse);

    private void OnReceiveHouseHorse(StableHorseData stable)
    {
        HorsesManager.Instance.ReplaceHorses(stable.horses);
        var foal = Array.Find(stable.horses, horse => horse.horse_name == UnnamedFoal);
        if (foal is not null && UI.UIFrame.IsScreenRegistered(ScreenIds.BreedingNewMemberWindow))
            // A foal of defaults would be named as horse 0, which the server refuses: told as unreadable, Retry asks again.
            Retryable(GameCenter.Instance.GetHorseDetail(foal.id)).Send<HorseDetailData>(static detail => detail.NamesSomething, OnGetHorseDetail);
        else
            m_buttonStart.SetActive(true);

        AskTutorialState(this).Uncovered().Send<UserTutorialRewardInfoData>(state =>
            TutorialManager.Instance?.HasCompletedTutNotReward = state.user_has_completed_tutorial);
    }

    /// <summary>
    /// Asks whether the tutorial was finished or rewarded. A failure is only written down, a lost answer by the transport's
    /// code: Start asks again.
    /// </summary>
    internal static ServerCall AskTutorialState(Component owner) =>
        ServerCall.For(owner, TutorialAPIHelper.Instance.GetTutorialRewardInfoLogged).OnFailureKey(_ => { });

    private void OnGetHorseDetail(HorseDetailData foal)
    {
        GameCenter.Instance.User.NewBreedingInterruptHorseData = foal;
        UI.UIFrame.OpenWindow(WindowKeys.BreedingNewMemberWindow);
    }

    /// <summary>A failure is told in the message popup, the lost connection's key too; Retry then asks again.</summary>
    private ServerCall Retryable(ServerRequest request) => ServerCall.For(this, done =>
    {
        m_buttonRetry.SetActive(false);
        request(done);
    }).WithoutReconnect().OnFailure(() => m_buttonRetry.SetActive(true));
}
