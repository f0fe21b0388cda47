/*
 * Runs the sign-in form: it checks the fields as they change, logs in to the service account and
 * then to the game server, and tells the opener the outcome through LoginPopupProperties. The
 * opener supplies the callback and clears isConnectClick after a failure, without which the form
 * takes no further try. A remembered login fills the fields at the start and is stored or
 * forgotten after the game server has answered.
 */
namespace Morva.Game.Shell;

public sealed class LoginPopupProperties : WindowProperties
{
    public const int Connected = 0;
    public const int Failed = 1;

    /// <summary>Gets <see cref="Connected"/>, or <see cref="Failed"/> with a message key.</summary>
    public Action<int, string>? OnConnectCallback;

    /// <summary>Set while a login is under way. The opener clears it once the player has seen a failure.</summary>
    public bool isConnectClick;
}

/// <summary>The sign-in form: logs in to the service account and then to the game server.</summary>
public sealed partial class LoginPopupController : AWindowController<LoginPopupProperties>
{
    /// <summary>The service's page on which a newcomer makes an account.</summary>
    public const string RegisterPath = "/register-vaultmere";

    public required TextField emailInput;
    public required TextField passwordInput;
    public required Label m_messageText;
    public required Button m_connectBtn;
    public required Button fogotPasswordBtn;
    public required Toggle m_isRememberMe;

    public string EmailInput { get => emailInput.Text; set => emailInput.Text = value; }

    public string PasswordInput { get => passwordInput.Text; set => passwordInput.Text = value; }

    public static void OnBtnFogotPassword() => Browser.Open(ClientSettings.Current.ServiceWebUrl + "/forgot-password");

    public static void OnResetPasswordButtonClick() => OnBtnFogotPassword();

    public static void OpenQuorvantaRegister() => Browser.Open(ClientSettings.Current.ServiceWebUrl + RegisterPath);

    public void OnConnectLateClick() => Properties.OnConnectCallback?.Invoke(LoginPopupProperties.Connected, "Connect Late");

    public void OnConnectButtonClick()
    {
        // The button and the Enter key both come here, so this check keeps a second login from
        // starting while one is under way.
        if (Properties.isConnectClick)
            return;

        // Set before the request goes out. It is not cleared in this class, so after a success the
        // form stays shut to further presses.
        Properties.isConnectClick = true;
        UIInput.Selected = null;
        // Report takes the waiting display away again, so every outcome of the login has to end
        // there.
        UIManager.Instance.ShowWaiting();
        // The game server is asked only once the service account has accepted the player; a
        // refusal ends the login here. The callback takes no null, so a missing message becomes an
        // empty one.
        QuorvantaSNS.Instance.BeginLoginSNS(EmailInput, PasswordInput, (result, message) =>
        {
            if (result == QuorvantaSNS.LoginResult.Successed)
                GameCenter.Instance.CheckAndLoginGameServer(OnGameLogin);
            else
                Report(LoginPopupProperties.Failed, message ?? "");
        });
    }

    public void GetInfoLoginLocal()
    {
        // With nothing usable remembered, the fields and the toggle stay as they are.
        if (RememberedLogin.Load() is not var (email, password, rememberMe))
            return;

        EmailInput = email;
        PasswordInput = password;
        m_isRememberMe.IsOn = rememberMe;
    }

    /// <summary>
    /// With the toggle off, this also deletes what an earlier login stored.
    /// </summary>
    public void SetInfoLoginLocal(string email, string password)
    {
        if (m_isRememberMe.IsOn)
            RememberedLogin.Store(email, password);
        else
            RememberedLogin.Forget();
    }

    protected override void Start() => GetInfoLoginLocal();

    // Not while a popup is in front: that may be the one that bars an outdated build.
    protected override void Update() => HandleKeyPress();

    private void HandleKeyPress()
    {
        // Enter counts only while the button could be pressed, so it cannot get past the checks in
        // UpdateButtons.
        if (Input.WasPressed(Key.Enter) && m_connectBtn.Interactable && UIManager.Instance.UIFrame.GetCurrentWindow() == this)
            OnConnectButtonClick();
    }

    protected override void AddListeners()
    {
        foreach (var input in (TextField[])[emailInput, passwordInput])
        {
            input.Changed.Add(OnValueChanged);
            input.Deselected.Add(OnDeselectInput);
        }

        emailInput.Selected.Add(OnSelectEmailInput);
        passwordInput.Selected.Add(OnSelectPasswordInput);

        m_connectBtn.Clicked.Add(OnConnectButtonClick);
        fogotPasswordBtn.Clicked.Add(OnBtnFogotPassword);
    }

    /// <summary>
    /// Sets the message and the button before the player types anything.
    /// </summary>
    protected override void OnPropertiesSet() => UpdateButtons();

    private void OnValueChanged(string text) => UpdateButtons();

    private void UpdateButtons()
    {
        // The first matching arm wins, so the email is complained about before the password: with
        // both fields empty the result is MENU_EMPTY_EMAIL. Null means that there is no complaint.
        var complaint = (EmailInput, Validator.ValidatePassword(PasswordInput)) switch
        {
            ("", _) => "MENU_EMPTY_EMAIL",
            var (email, _) when !Validator.EmailIsValid(email.Trim()) => "MENU_INVALID_EMAIL",
            (_, Validator.ValidatePasswordState.Empty) => "MENU_EMPTY_PASSWORD",
            (_, Validator.ValidatePasswordState.TooLessTooMuch) => "MENU_INVALID_PASSWORD",
            _ => null,
        };
        // GetText gives an empty text for null, which clears the earlier complaint.
        m_messageText.Text = LocalizationManager.GetText(complaint);
        m_connectBtn.Interactable = complaint is null;
    }

    private void OnGameLogin(GameCenter.LoginResult result, string message)
    {
        Report(result == GameCenter.LoginResult.Successed ? LoginPopupProperties.Connected : LoginPopupProperties.Failed, message);
        // Runs whether or not the game server let the player in, as the service account has
        // accepted this email and password by then. A refusal by the service account does not come
        // here and leaves the stored login alone.
        SetInfoLoginLocal(EmailInput, PasswordInput);
    }

    // The transport may have restarted the game, or left for the maintenance scene, while the login was waited for.
    private void Report(int result, string message)
    {
        if (!this.IsAlive())
            return;

        // Comes before the callback, which may open a popup or start the next request.
        UIManager.Instance.HideWaiting();
        Properties.OnConnectCallback?.Invoke(result, message);
    }
}
