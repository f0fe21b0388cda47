using System.Text;
using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>The bar across the top of every menu. It only shows what the server reports.</summary>
/// <remarks>
/// Each window of a scene holds a bar of its own, and a scene builds all its windows at once. The first bar of the scene
/// asks the server and hears the signals for all of them, and every reply is shown in every bar: a window opened later
/// shows the same week and balances as the one it was opened from, and a failure is told once.
/// </remarks>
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

    /// <summary>On the bar that asks for its scene: every bar of the scene, itself first.</summary>
    private readonly List<UITopBarHandle> _sceneBars = [];

    private float _currentPassedTime;
    private long _countedStep = -1;
    private bool _isInited;
    private bool _isAwake;
    private bool _userInfoAsked;

    /// <summary>The bar that asks for this one; none when this bar asks for its scene.</summary>
    private UITopBarHandle? _lead;

    /// <summary>The player's name and avatar as the last user-info reply gave them, kept by the bar that asks.</summary>
    private (string Nickname, string Avatar)? _user;

    /// <summary>The name and avatar that this bar shows.</summary>
    private (string Nickname, string Avatar)? _shownUser;

    /// <summary>On the bar that asks: the end of a week skip whose reply was lost, until a calendar tells whether it was done.</summary>
    private Action? _unansweredSkip;

    /// <summary>The bar of the loaded scene, if it has one.</summary>
    public static UITopBarHandle? Current => Scenes.Find<UITopBarHandle>();

    public Button ButtonCalendar => m_btnCalendar;

    public Button ButtonClose => m_btnClose;

    private static SceneNameType CurrentScene => GameSceneManager.Instance.currentSceneNameType;

    private UITopBarHandle Lead => _lead.IsAlive() ? _lead : this;

    private bool IsLead => Lead == this;

    /// <summary>Every living bar of this bar's scene.</summary>
    private IEnumerable<UITopBarHandle> SceneBars => Lead._sceneBars.Where(bar => bar.IsAlive());

    public void UpdatePoint() => ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).Silent().Send(() =>
    {
        foreach (var bar in SceneBars)
            PointTable.Show(GameCenter.Instance.User.Points, bar.txtFPoint, bar.txtRPoint, bar.txtWPoint);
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
        foreach (var bar in SceneBars)
        {
            bar.txtFPoint.SetNumber(fgpValue, "N0");
            bar.txtRPoint.Text = bar.txtWPoint.Text = "0";
        }
    }

    /// <summary>The week as the bar writes it: the word for week, a blank and the number.</summary>
    public static string WeekText(long week) => $"{LocalizationManager.GetText("MENU_WEEK")} {week}";

    public void UpdateCalendarText()
    {
        var calendar = TimeInGameManager.Instance;
        foreach (var bar in SceneBars)
        {
            bar.m_textWeek?.Text = WeekText(calendar.GetCurrentWeekIngame());
            bar.m_monthWeek?.Text = calendar.GetCurrentMonthIngameByString();
        }
    }

    public void OnUpdateEnergy()
    {
        ServerCall.For(this, GameCenter.Instance.NewGetUpdateEnergy).Silent().Send<UpdateEnergyData>(OnReceiveEnergy);
        foreach (var bar in SceneBars.Where(bar => !bar.m_btnCalendar.Interactable))
            bar.m_monthWeek?.Color = LockedMonthColor;
    }

    public void UpdateEnergy(int current_energy)
    {
        foreach (var bar in SceneBars)
        {
            bar.m_fillEnergyImage.FillAmount = current_energy / bar._maxEnergy;
            bar.m_txtEnergy.Text = $"{current_energy}/{bar._maxEnergy}";
            bar.m_btnRefill.Interactable = current_energy < bar._maxEnergy;
        }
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
        _lead = Scenes.FindAll<UITopBarHandle>(includeInactive: true)
            .FirstOrDefault(bar => bar != this && bar._isAwake && bar.IsAlive() && bar._lead is null);
        _isAwake = true;
        Lead._sceneBars.Add(this);
        if (IsLead)
            ListenFromWaking();

        if (CurrentScene != SceneNameType.UserInfo)
            m_animProfile.Enabled = CurrentScene == SceneNameType.MainMenu;
    }

    protected override void OnEnable()
    {
        // The name is cut to the room that it has on show, and the avatar fetched only for a bar that shows.
        if (Lead._user is var (nickname, avatar) && Lead._user != _shownUser)
            ShowUser(nickname, avatar);

        if (_isInited)
            return;

        _isInited = true;
        if (IsLead)
        {
            OnUpdatePointTopBar();
            OnUpdateEnergy();
            ListenFromEnabling();
        }

        SetUpButtons();
    }

    // The first bar of the scene to start asks, whichever window shows first.
    protected override void Start()
    {
        if (Lead._userInfoAsked)
            return;

        Lead._userInfoAsked = true;
        Lead.GetUserInfo();
    }

    // One clock for the scene, kept by whichever of its bars are on show.
    protected override void Update() => Lead.CountEnergyTime();

    protected override void OnDestroy()
    {
        if (IsLead)
            HandOver();
        else
            Lead._sceneBars.Remove(this);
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

    private void ListenFromWaking()
    {
        Signals.Get<LanguageChangeSignal>().AddListener(OnUpdateInfo);
        Signals.Get<UpdatePointOnTopBarSignal>().AddListener(OnUpdatePointTopBar);
    }

    private void ListenFromEnabling()
    {
        Signals.Get<UpdateEnergySignal>().AddListener(OnUpdateEnergy);
        Signals.Get<ReconnectedSignal>().AddListener(OnReconnected);
        Signals.Get<TopReconnect>().AddListener(OnReconnected);
    }

    // A bar that goes before the rest of its scene leaves the asking and hearing to the next.
    private void HandOver()
    {
        var others = _sceneBars.Where(bar => bar != this && bar.IsAlive()).ToList();
        if (others is not [var heir, ..])
            return;

        foreach (var bar in others)
            bar._lead = bar == heir ? null : heir;
        heir._sceneBars.Clear();
        heir._sceneBars.AddRange(others);
        (heir._user, heir._userInfoAsked, heir._currentPassedTime, heir._unansweredSkip) =
            (_user, _userInfoAsked, _currentPassedTime, _unansweredSkip);
        heir.ListenFromWaking();
        if (heir._isInited)
            heir.ListenFromEnabling();
    }

    private void CountEnergyTime()
    {
        if (_countedStep == Time.StepCount)
            return;

        _countedStep = Time.StepCount;
        if (_currentPassedTime > timeForUpdateEnergy)
        {
            OnUpdateEnergy();
            _currentPassedTime = 0;
        }

        _currentPassedTime += Time.Delta;
    }

    private void ShowServerCalendar()
    {
        // A skip that ends now asks for the calendar once more, and shows that.
        if (EndUnansweredSkip())
            return;

        TimeInGameManager.Instance.UpdateCalendar();
        UpdateCalendarText();
    }

    /// <summary>The name reads "quorvanta" until a reply names the player; a failure is not told.</summary>
    private void GetUserInfo() => ServerCall.For(this, GameCenter.Instance.GetUserInfo).Silent()
        .OnFailure(() =>
        {
            foreach (var bar in SceneBars)
                bar.m_textUserName.Text = NameBeforeReply;
        })
        .Send<UserInfoData>(OnReceiveUserInfo);

    private void OnReceiveUserInfo(UserInfoData user)
    {
        Lead._user = (user.nickname, user.avatar);
        foreach (var bar in SceneBars)
        {
            bar.m_textUserName.Text = NameBeforeReply;
            if (bar.m_textUserName.Owner.ActiveInHierarchy)
                bar.ShowUser(user.nickname, user.avatar);
        }

        GameCenter.Instance.User.UserData = new() { status = ReplyStatus.Success, message = ServerCall.Success, data = user };
        Signals.Get<UserProfileSignal>().Dispatch();
    }

    private void ShowUser(string nickname, string avatar)
    {
        _shownUser = (nickname, avatar);
        Tween.Delay(AvatarDelaySeconds, () => ShowAvatar(avatar));
        SetNickName(nickname);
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
