using System.Text;
using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>The bar across the top of every menu. It only shows what the server reports.</summary>
public sealed partial class UITopBarHandle : Component
{
    private const string NameBeforeReply = "quorvanta";
    private const string NameOfNameless = "Quorvanta";
    private const float AvatarDelaySeconds = 0.5f;
    private const int CharactersForDots = 2;

    /// <summary>The player's name in the tutorial's race rows, which fall back to their own default while it is empty.</summary>
    public static readonly string s_nameUser = "";

    private static readonly Color LockedMonthColor = new(0.5f, 0.5f, 0.5f);

    public required Label m_textUserName;
    public Label? m_textWeek;
    public Label? m_monthWeek;
    public required Label txtFPoint;
    public required Label txtRPoint;
    public required Label txtWPoint;
    public required Image m_fillEnergyImage;
    public required Label m_txtEnergy;
    public required LoadOnlineImageToCanvas m_avatar;
    public required ClipPlayer m_animProfile;
    public required Button _btnF;
    public required Button _btnR;
    public required Button m_btnCalendar;
    public required Button m_btnRefill;
    public required Button m_btnClose;
    public required Button m_btnBack;
    public Button? btnSettings;
    public required Button m_btnExit;
    public required Button m_btnPaymentMethod;
    public IMissionNotice? missionNotice;

    /// <summary>What the last week did, shown under the bar.</summary>
    public WeekSummary? weekSummary;

    /// <summary>Seconds between two energy requests.</summary>
    public required float timeForUpdateEnergy;

    public float _maxEnergy = 100;

    /// <summary>The name as last set; a cut always works on the latest one.</summary>
    private readonly StringBuilder strBuilder = new();

    private float _currentPassedTime;
    private bool _isInited;

    /// <summary>The bar of the loaded scene, if it has one.</summary>
    public static UITopBarHandle? Current => Scenes.Find<UITopBarHandle>();

    public Button ButtonCalendar => m_btnCalendar;

    public Button ButtonClose => m_btnClose;

    private static SceneNameType CurrentScene => GameSceneManager.Instance.currentSceneNameType;

    public void UpdatePoint() => ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).Silent().Send(() =>
    {
        PointTable.Show(GameCenter.Instance.User.Points, txtFPoint, txtRPoint, txtWPoint);
        ShowServerCalendar();
    });

    public void OnUpdatePointTopBar() => UpdatePoint();

    /// <summary>The calendar alone. A failure is told by its key, unless the player is already offered to reconnect.</summary>
    public void OnUpdateInfo() => ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).Uncovered()
        .OnFailureKey(key =>
        {
            if (!UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup))
                UIManager.Instance.ShowMessagePopup(true, key);
        })
        .Send(ShowServerCalendar);

    public void UpdatePointTut(int fgpValue)
    {
        txtFPoint.SetNumber(fgpValue, "N0");
        txtRPoint.Text = txtWPoint.Text = "0";
    }

    /// <summary>The week as the bar writes it: the word for week, a blank and the number.</summary>
    public static string WeekText(long week) => $"{LocalizationManager.GetText("MENU_WEEK")} {week}";

    public void UpdateCalendarText()
    {
        var calendar = TimeInGameManager.Instance;
        m_textWeek?.Text = WeekText(calendar.GetCurrentWeekIngame());
        m_monthWeek?.Text = calendar.GetCurrentMonthIngameByString();
    }

    public void OnUpdateEnergy()
    {
        ServerCall.For(this, GameCenter.Instance.NewGetUpdateEnergy).Silent().Send<UpdateEnergyData>(OnReceiveEnergy);
        if (!m_btnCalendar.Interactable)
            m_monthWeek?.Color = LockedMonthColor;
    }

    public void UpdateEnergy(int current_energy)
    {
        m_fillEnergyImage.FillAmount = current_energy / _maxEnergy;
        m_txtEnergy.Text = $"{current_energy}/{_maxEnergy}";
        m_btnRefill.Interactable = current_energy < _maxEnergy;
    }

    public void OnReconnected()
    {
        GetUserInfo();
        UpdatePoint();
        // A week skip whose reply was lost may have spent energy all the same.
        OnUpdateEnergy();
    }

    public void SetNickName(string nickname)
    {
        if (string.IsNullOrEmpty(nickname))
        {
            m_textUserName.Text = NameOfNameless;
            return;
        }

        strBuilder.Clear().Append(nickname);
        m_textUserName.Text = nickname;
        StartRoutine(CutName());
    }

    public void SetUserName(string firstName, string lastName) =>
        SetNickName(string.IsNullOrEmpty(firstName) || string.IsNullOrEmpty(lastName) ? "" : $"{firstName} {lastName}");

    protected override void Awake()
    {
        Signals.Get<LanguageChangeSignal>().AddListener(OnUpdateInfo);
        Signals.Get<UpdatePointOnTopBarSignal>().AddListener(OnUpdatePointTopBar);
        if (CurrentScene != SceneNameType.UserInfo)
            m_animProfile.Enabled = CurrentScene == SceneNameType.MainMenu;
    }

    protected override void OnEnable()
    {
        if (_isInited)
            return;

        _isInited = true;
        OnUpdatePointTopBar();
        OnUpdateEnergy();
        Signals.Get<UpdateEnergySignal>().AddListener(OnUpdateEnergy);
        Signals.Get<ReconnectedSignal>().AddListener(OnReconnected);
        Signals.Get<TopReconnect>().AddListener(OnReconnected);
        SetUpButtons();
    }

    protected override void Start() => GetUserInfo();

    protected override void Update()
    {
        if (_currentPassedTime > timeForUpdateEnergy)
        {
            OnUpdateEnergy();
            _currentPassedTime = 0;
        }

        _currentPassedTime += Time.Delta;
    }

    protected override void OnDestroy()
    {
        Signals.Get<LanguageChangeSignal>().RemoveListener(OnUpdateInfo);
        Signals.Get<UpdatePointOnTopBarSignal>().RemoveListener(OnUpdatePointTopBar);
        Signals.Get<UpdateEnergySignal>().RemoveListener(OnUpdateEnergy);
        Signals.Get<ReconnectedSignal>().RemoveListener(OnReconnected);
        Signals.Get<TopReconnect>().RemoveListener(OnReconnected);
        btnSettings?.Clicked.Remove(OnSettingsButtonClick);
        _btnF.Clicked.RemoveAll();
        _btnR.Clicked.RemoveAll();
        m_btnPaymentMethod.Clicked.RemoveAll();
        _isInited = false;
    }

    private void ShowServerCalendar()
    {
        TimeInGameManager.Instance.UpdateCalendar();
        UpdateCalendarText();
    }

    /// <summary>The name reads "quorvanta" until a reply names the player; a failure is not told.</summary>
    private void GetUserInfo() => ServerCall.For(this, GameCenter.Instance.GetUserInfo).Silent()
        .OnFailure(() => m_textUserName.Text = NameBeforeReply)
        .Send<UserInfoData>(OnReceiveUserInfo);

    private void OnReceiveUserInfo(UserInfoData user)
    {
        m_textUserName.Text = NameBeforeReply;
        Tween.Delay(AvatarDelaySeconds, () => ShowAvatar(user.avatar));
        if (m_textUserName.Owner.ActiveInHierarchy)
            SetNickName(user.nickname);
        GameCenter.Instance.User.UserData = new() { status = ReplyStatus.Success, message = ServerCall.Success, data = user };
        Signals.Get<UserProfileSignal>().Dispatch();
    }

    private void ShowAvatar(string address)
    {
        if (m_avatar.IsAlive() && !string.IsNullOrEmpty(address))
            m_avatar.GetImage(address);
    }

    private void OnReceiveEnergy(UpdateEnergyData energy)
    {
        GameCenter.Instance.User.Energy = energy.current_energy;
        UpdateEnergy(energy.current_energy);
    }

    private IEnumerator CutName()
    {
        m_textUserName.Alpha = 0;
        yield return Wait.EndOfFrame;

        var kept = m_textUserName.VisibleCharacters - CharactersForDots;
        if (m_textUserName.IsTruncated && kept >= 0)
            m_textUserName.Text = string.Concat(strBuilder.ToString().EnumerateRunes().Take(kept)) + "...";
        m_textUserName.Alpha = 1;
    }
}
