namespace Morva.Game.Shell;

public sealed class SettingsPopupPanelProperties : WindowProperties
{
    /// <summary>Runs after OK has closed the popup.</summary>
    public Action? okAction;
}

public sealed class SettingsPopupPanelController : AWindowController<SettingsPopupPanelProperties>
{
    private const float FadeSeconds = 0.2f;

    public required CanvasGroup _canvasGroup;
    public required SoundVolumeSlider mainVolumeSlider;
    public required SoundVolumeSlider musicVolumeSlider;
    public required SoundVolumeSlider soundVolumeSlider;
    public required MuteToggle muteToggle;
    public required TextureQualityDropdown textureQualityDropdown;
    public required AntiAliasingQualityDropdown antiAliasingQualityDropdown;
    public required LanguageDropdown languageDropdown;
    public required PushNotification m_pushNotification;

    private readonly LatestRequest _fetches = new();
    private bool _accountNeverSaved;

    public bool IsClosing { get; private set; }

    /// <summary>Sends the account's settings to the server. Does nothing while they were never fetched.</summary>
    public static void PostSettings()
    {
        if (GameCenter.Instance.User.UserSettingsData is { } settings)
        {
            var language = settings.language;
            Call(GameCenter.Instance, GameCenter.Instance.PostUserSettings(settings)).Send(() => OnPostUserSettings(language));
        }
    }

    // A refused record has shown its message by now. The server writes names and race texts in the account's language, so once
    // it holds a new one the screens on show fetch theirs again.
    private static void OnPostUserSettings(int language)
    {
        var user = GameCenter.Instance.User;
        if (user.ServerLanguage == language)
            return;

        user.ServerLanguage = language;
        Signals.Get<ServerLanguageChangeSignal>().Dispatch();
    }

    public void UpdateUI(UserSettingsData settings)
    {
        soundVolumeSlider.SetValue(settings.Sfx);
        musicVolumeSlider.SetValue(settings.Sound);
        muteToggle.SetValue(settings.is_mute);
        textureQualityDropdown.SetValue(settings.texture_quality);
        languageDropdown.SetValue(settings.language);
        m_pushNotification.SetValue(settings.notify);
    }

    // The popup's tweens run on real time because a paused race opens it too.
    public void OK_Confirm()
    {
        IsClosing = true;
        // A reply to a fetch sent before OK is older than what the player confirmed, also once the popup is open again.
        _fetches.Drop();
        PostSettings();
        _canvasGroup.Interactable = false;
        _canvasGroup.TweenAlpha(0, FadeSeconds).Unscaled();
        _canvasGroup.Owner.LocalScale = Vector3.One;
        _canvasGroup.Owner.TweenScale(Vector3.Zero, FadeSeconds).SetEase(Ease.InCubic).Unscaled().OnComplete(() =>
        {
            UI_Close();
            Properties.okAction?.Invoke();
        });
    }

    public void BtnContactUs() => Browser.Open(ClientSettings.Current.ServiceWebUrl + "/contact");

    public void BtnTermsOfService() => Browser.Open(ClientSettings.Current.ServiceWebUrl + "/term-of-use");

    protected override void Awake()
    {
        base.Awake();
        InTransitionFinished += OnOpen;
        _canvasGroup.Alpha = 0;
        _canvasGroup.Interactable = false;
    }

    protected override void OnEnable() => Call(this, Fetch).Latest(_fetches).Send<UserSettingsData>(OnGetSettings);

    protected override void OnPropertiesSet() => IsClosing = false;

    private static ServerCall Call(Component owner, ServerRequest request) =>
        ServerCall.For(owner, request).Uncovered().WithoutReconnect();

    private void OnOpen(IUIScreenController screen)
    {
        _canvasGroup.Owner.TweenScale(Vector3.One, FadeSeconds).SetEase(Ease.InCubic).Unscaled();
        _canvasGroup.TweenAlpha(1, FadeSeconds).Unscaled().OnComplete(() => _canvasGroup.Interactable = true);
    }

    private ServerRequest Fetch => new ServerRequest(GameCenter.Instance.GetUserSettings).HeardFirstBy((_, _, text) =>
        _accountNeverSaved = Json.Read<ServerResultDataModel<SettingsOrigin>>(text)?.data?.is_default == true);

    private void OnGetSettings(UserSettingsData settings)
    {
        GameCenter.Instance.User.ServerLanguage = settings.language;
        // An account that was never saved holds the server's defaults, which know nothing of this player: its English would turn
        // a Japanese player's game to English at the first look at the settings. Until the player saves, this computer's hold.
        if (_accountNeverSaved)
            (settings.texture_quality, settings.language) =
                (GameSettingsManager.GFXQualityLevelIndex, (int)GameSettingsManager.LanguageSelect);

        GameCenter.Instance.User.UserSettingsData = settings;
        UpdateUI(settings);
        Signals.Get<SettingsPopupSignal>().Dispatch();
    }

    private sealed class SettingsOrigin
    {
        public bool is_default = false;
    }
}
