using System.Collections;
using Morva.Game.Widgets;

namespace Morva.Game.Race;

/// <summary>One quick setting of the creation form, with the picture and the name of its course.</summary>
public sealed class QuickRaceItem : Component
{
    public required Image m_iconRace;
    public required Label m_nameRace;
    public required Toggle _clickQuickRace;
    public Image? m_iconFrame;
    public Sprite? m_sprSelect;
    public Sprite? m_sprDisable;

    public QuickSettingModel? _quickSettingModel { get; private set; }

    public CreatePrivateRaceWindowController? _createPrivateRaceWD { get; private set; }

    public QuickSettingModel? Preset => _quickSettingModel;

    public void SetData(int racecourseId, string racecourseCode, QuickSettingModel preset, CreatePrivateRaceWindowController form)
    {
        (_quickSettingModel, _createPrivateRaceWD) = (preset, form);
        m_nameRace.Text = LocalizationManager.GetText($"{racecourseCode}_name");
        TexturesManager.GetSprite(RaceTexts.CoursePicture(racecourseId), sprite =>
        {
            if (sprite.Texture != PictureProvider<TexturesManager>.EmptyTexture)
                m_iconRace.OrNull()?.Sprite = sprite;
        });
    }

    /// <summary>Shows this preset's frame as the chosen one.</summary>
    public void SetFrame() => SetFrame(chosen: true);

    /// <summary>Every preset shows the frame of the ones not chosen, this one the chosen frame, and the form takes its values.</summary>
    public void OnClickQuickRace()
    {
        if (_createPrivateRaceWD is not { } form)
            return;
        foreach (var item in form.QuickRaceItems)
            item.SetFrame(chosen: false);
        SetFrame();
        form.SetQuickSetting(_quickSettingModel);
    }

    // A tap on the chosen preset switches its toggle off; it is applied again all the same, and stays the chosen one.
    protected override void Awake() => _clickQuickRace.Changed.Add(_ => OnClickQuickRace());

    private void SetFrame(bool chosen)
    {
        _clickQuickRace.SetSilently(chosen);
        if (m_iconFrame is not null && (chosen ? m_sprSelect : m_sprDisable) is { } frame)
            m_iconFrame.Sprite = frame;
    }
}

/// <summary>
/// The creation form of a private race. The master lists load one after another (classes, weathers, course types, courses,
/// the first distances), then the quick settings, of which the first fills the form. Create sends the draft; the race
/// information then takes over, where the prize split is set and the race submitted.
/// </summary>
public sealed class CreatePrivateRaceWindowController : AWindowController<WindowProperties>
{
    /// <summary>The characters that a title may not hold.</summary>
    public const string ForbiddenCharacters = ",./!@#$%^&*'\";_():|[]\\";

    private const string ZeroWidthSpace = "\u200B";

    public required TextField m_inputTitleRace;
    public required SceneObject m_gbShowHint;
    public required RaceCourse m_raceCourse;
    public required RaceCourseType m_raceType;
    public required RaceDistance m_raceDistance;
    public required RaceWeather m_raceWeather;
    public required RaceHorseClass m_raceHorseClass;
    public required RaceAge m_raceAge;
    public required RaceGender m_raceGender;
    public required RaceRunner m_raceRunner;
    public required RaceFee m_raceFee;
    public required Invitation m_invitation;
    public required OnDateTimePicker m_openReg;
    public required OnDateTimePicker m_closeReg;
    public required OnDateTimePicker m_startReg;
    public required SceneObject m_contentQuickRace;
    public required Func<QuickRaceItem> m_quickRaceItem;
    public required Button m_btnCreate;

    private readonly List<QuickRaceItem> quickRaceItems = [];
    private bool _flagShowHint = true;

    /// <summary>Where the cover of the opening stands: it goes up once, and down once, at the first preset.</summary>
    private OpeningCover _openingCover;

    public IReadOnlyList<QuickRaceItem> QuickRaceItems => quickRaceItems;

    private MasterSelector[] Selectors => (MasterSelector[])[m_raceCourse, m_raceType, m_raceDistance, m_raceWeather, m_raceHorseClass, m_raceAge, m_raceGender, m_invitation];

    /// <summary>The title as its text shows it.</summary>
    public string m_strRace => m_inputTitleRace.Text;

    /// <summary>Whether a title holds a character that the form refuses.</summary>
    public static bool CheckSpecialChars(string text) => text.IndexOfAny(ForbiddenCharacters.ToCharArray()) >= 0;

    /// <summary>The moment of a preset's offset, on the wall clock of Japan.</summary>
    public static DateTime SetDateTime(long timeRegister) =>
        TimeConverter.GetCurrentDateTime(TimeConverter.JapanOffsetHours).UtcDateTime.AddMinutes(TimeConverter.ConvertMillisecondsToMinutes(timeRegister));

    public void SetQuickSetting(QuickSettingModel? preset)
    {
        if (preset is null)
            return;
        m_inputTitleRace.Text = preset.title;
        m_raceCourse.SetRacecourse(preset.racecourseId);
        m_raceType.SetRaceType(preset.raceCourseTypeId);
        m_raceRunner.SetMinMax(preset.horseLimitMin, preset.horseLimitMax);
        m_raceWeather.SetWeather(preset.weatherId);
        m_raceHorseClass.SetHorseClass(preset.horseClassId);
        m_invitation.SetInvitation(preset.privateRaceType.ToString());
        m_raceGender.SetGender(preset.gender);
        m_raceAge.SetAge(preset.yearAge);
        m_raceDistance.IDDistance = preset.distanceId;
        m_raceDistance.StartRoutine(m_raceDistance.WaitDataRace());
        m_openReg.SetFormat(SetDateTime(preset.openRegister));
        m_closeReg.SetFormat(SetDateTime(preset.closeRegister));
        m_startReg.SetFormat(SetDateTime(preset.startRegister));
    }

    public void OnBtnPrivateRaceInformation() => PostCreatePrivateRace();

    /// <summary>The waiting popup covers the form from the tap until half a second past the reply or a notice.</summary>
    public void PostCreatePrivateRace()
    {
        var title = m_strRace.Replace(ZeroWidthSpace, "", StringComparison.Ordinal);
        if (title.Length == 0)
        {
            Notice("PRI_TITLE_NOT_EMPTY");
            return;
        }

        if (string.IsNullOrWhiteSpace(title) || CheckSpecialChars(title))
        {
            Notice("PRI_SPECIAL_CHAR");
            return;
        }

        if (m_raceFee.GetAmount() < 0)
        {
            Notice("PRI_FEE_NOT_EMPTY");
            return;
        }

        var race = new CreatePrivateModel
        {
            closeDate = m_closeReg.GetFormat(),
            currentId = m_raceFee.GetCurrency(),
            distance = m_raceDistance.GetIDRaceDistance(),
            fee = m_raceFee.GetAmount(),
            gender = m_raceGender.GetGender(),
            horseClass = m_raceHorseClass.GetHorseClassName(),
            horseLimitMax = m_raceRunner.GetMax(),
            horseLimitMin = m_raceRunner.GetMin(),
            privateRaceType = m_invitation.GetPrivacyName(),
            openDate = m_openReg.GetFormat(),
            raceCourseTypeId = m_raceType.GetIdRaceCourseType(),
            racecourseId = m_raceCourse.GetIdRaceCourse(),
            rewardCurrentId = m_raceFee.GetCurrency(),
            startDate = m_startReg.GetFormat(),
            title = title,
            weatherId = m_raceWeather.GetIDWeather(),
            yearAge = m_raceAge.GetNameAge(),
        };
        // Whatever the answer, the waiting popup closes half a second after it, under a notice too; words of the server's own
        // close it at once.
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.PostCreatePrivateRace(race))
            .KeepsCover(out var waiting)
            .OnFailure(() => CloseWaining(waiting)())
            .WithoutRetry()
            .AnnouncesReconnect()
            .TimeoutTold()
            .SucceedsByMessage()
            .TextAsItCame()
            // Our server's refusals are keys, which these texts localize; shown raw, a player would read "place_must_be_within_the_field".
            .OnMessages(["open_date_register_is_invalid", "close_date_register_is_invalid", "start_date_register_is_invalid",
                "private_race_distance_invalid", "private_race_title_is_invalid", "private_race_title_is_empty",
                "private_race_fee_above_held"], key => PrivateRaceNotices.Notice(key))
            .OnRefused(reply =>
            {
                waiting.Until()();
                UIManager.Instance.ShowMessagePopup(reply.message);
            })
            .Send<DetailPrivateRaceModel>(created =>
            {
                CloseWaining(waiting)();
                OnPostCreatePrivateRace(created);
            });
    }

    public static void OnPostCreatePrivateRace(DetailPrivateRaceModel created)
    {
        GameCenter.Instance.GameData.IdPrivateRace = created.id;
        DLog.Log($"---------------ID RACE: {created.id}");
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformation);
    }

    /// <summary>A way into the built-in race list's first race, which sends nothing to the server; no button of the form leads here.</summary>
    public void OnCreateRace()
    {
        if (RacesListManager.Instance.RacesListInfo.FirstOrDefault() is not { } first)
            return;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.RaceInfoPopup, new RaceInfoPopupProperties { raceInfo = first, confirmAction = OnJoinRaceSelected });
    }

    public static void OnJoinRaceSelected() => GameSceneManager.Instance.GoToScene(SceneNameType.Race);

    public static void OnClose() => GameSceneManager.Instance.GoBackScene();

    /// <summary>The fee as typed; -1 while it is empty.</summary>
    public int GetAmount() => m_raceFee.GetAmount();

    /// <summary>The step that closes the create call's waiting popup half a second after it runs.</summary>
    public static Action CloseWaining(ServerCall.KeptCover waiting) => waiting.Until(laterSeconds: PrivateRaceNotices.CloseWaitingSeconds);

    /// <summary>A title or fee refused before anything is sent: the waiting popup shows for half a second under the notice.</summary>
    private static void Notice(string key)
    {
        ServerCall.CoverFor(PrivateRaceNotices.CloseWaitingSeconds);
        PrivateRaceNotices.Notice(key);
    }

    protected override void AddListeners()
    {
        Listen(m_btnCreate.Clicked, OnBtnPrivateRaceInformation);
        Listen(Signals.Get<LanguageChangeSignal>(), ShowAll);
    }

    /// <summary>
    /// The form stays covered from here until its first preset is in, across the master lists. This runs again whenever a popup
    /// above the form closes, the waiting popup of the presets too, so the cover goes up at the first time only.
    /// </summary>
    protected override void OnPropertiesSet()
    {
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);
        if (_openingCover != OpeningCover.NotYet)
            return;
        _openingCover = OpeningCover.Up;
        ServerCall.Cover(true);
    }

    protected override void WhileHiding()
    {
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
        Uncover();
    }

    // A form that goes with its scene, as after a server error that leads back to the login, still lowers its cover.
    protected override void OnDestroy()
    {
        Uncover();
        base.OnDestroy();
    }

    /// <summary>Ends the cover of the opening, once.</summary>
    private void Uncover()
    {
        if (_openingCover != OpeningCover.Up)
            return;
        _openingCover = OpeningCover.Down;
        ServerCall.Cover(false);
    }

    protected override void Start()
    {
        base.Start();
        m_gbShowHint.SetActive(false);
        _flagShowHint = true;
        var options = Enumerable.Range(RaceRunner.FirstRunners, RewardsRatioInfo.MostRows - RaceRunner.FirstRunners + 1)
            .Select(count => $"{count}").ToArray();
        m_raceRunner.m_dropRunnerMin.SetOptions(options);
        m_raceRunner.m_dropRunnerMax.SetOptions(options);
        // A master list that failed leaves the presets unasked, so the form is left usable, or to the reconnect popup's retry.
        foreach (var selector in Selectors)
            selector.ListFailed += Uncover;
        StartRoutine(QuickRace());
    }

    /// <summary>The hint shows once when typing the title begins, and hides once when it ends.</summary>
    protected override void Update()
    {
        var focused = m_inputTitleRace.IsFocused;
        if (focused == _flagShowHint)
        {
            m_gbShowHint.SetActive(focused);
            _flagShowHint = !focused;
        }
    }

    /// <summary>The quick settings are asked for once the distances have come, the last of the master lists.</summary>
    private IEnumerator QuickRace()
    {
        while (m_raceDistance.raceDistance.Length == 0)
            yield return Wait.EndOfFrame;
        // A lost connection offers to reconnect without asking again; the form is then left usable without presets.
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetQuickSettings).WithoutRetry().TimeoutTold().SucceedsByMessage()
            .TextAsItCame()
            .OnFailure(Uncover)
            .Send<QuickSettingModel[]>(OnGetQuickSettings);
    }

    private void OnGetQuickSettings(QuickSettingModel[] presets)
    {
        m_contentQuickRace.DestroyChildren();
        quickRaceItems.Clear();
        foreach (var preset in presets)
        {
            var item = m_quickRaceItem();
            m_contentQuickRace.AddChild(item.Owner);
            item.SetData(preset.racecourseId, preset.racecourseCode, preset, this);
            quickRaceItems.Add(item);
        }

        // With no preset the selectors keep their own first entries.
        if (quickRaceItems.FirstOrDefault() is { } first)
        {
            first.SetFrame();
            SetQuickSetting(first.Preset);
        }
        Uncover();
    }

    private void ShowAll()
    {
        foreach (var selector in Selectors)
            selector.ShowEntry();
        foreach (var item in quickRaceItems)
        {
            if (item.Preset is { } preset)
                item.SetData(preset.racecourseId, preset.racecourseCode, preset, this);
        }
    }
}

internal enum OpeningCover
{
    NotYet,
    Up,
    Down,
}

/// <summary>The names of the classes on the wire, by class id.</summary>
public enum RaceClassName
{
    GROUP_1 = 1,
    GROUP_2,
    GROUP_3,
    GROUP_4,
    GROUP_5,
    GROUP_6,
    G3,
    G2,
    G1,
    ALL,
}
