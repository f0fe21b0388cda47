using System.Globalization;
using Morva.Game.Widgets;

namespace Morva.Game.Race;

/// <summary>
/// A choice among the entries of a master list, stepped with previous and next, that wraps at both ends. It shows the
/// entry's name and, where it has one, its picture.
/// </summary>
public sealed class MasterSelector : Component
{
    public required Label m_txtName;
    public Image? m_picture;
    public required Button m_btnPrevious;
    public required Button m_btnNext;

    /// <summary>The name and the picture of an entry, by its index.</summary>
    public Func<int, (string Name, Sprite? Picture)>? describe;

    public int Count { get; private set; }

    public int Index { get; private set; }

    public event Action? Stepped;

    public void SetList(int count, int index = 0)
    {
        Count = count;
        Select(index);
    }

    /// <summary>An index outside the list chooses the first entry.</summary>
    public void Select(int index)
    {
        Index = index >= 0 && index < Count ? index : 0;
        Show();
    }

    public void Step(int step)
    {
        if (Count == 0)
            return;
        Index = ((Index + step) % Count + Count) % Count;
        Show();
        Stepped?.Invoke();
    }

    protected override void Awake()
    {
        m_btnPrevious.Clicked.Add(() => Step(-1));
        m_btnNext.Clicked.Add(() => Step(1));
    }

    private void Show()
    {
        m_btnPrevious.Interactable = m_btnNext.Interactable = Count > 1;
        if (Count == 0 || describe is null)
        {
            m_txtName.Text = LocalizationManager.GetText("PRI_NONE");
            return;
        }

        var (name, picture) = describe(Index);
        m_txtName.Text = name;
        if (m_picture is not null && picture is not null)
            m_picture.Sprite = picture;
    }
}

/// <summary>One quick setting of the creation form, with the picture and the name of its course.</summary>
public sealed class QuickRaceItem : Component
{
    public required Image m_iconRace;
    public required Label m_nameRace;
    public required Toggle _clickQuickRace;

    public QuickSettingModel? Preset { get; private set; }

    public void SetData(QuickSettingModel preset, Sprite? picture)
    {
        Preset = preset;
        m_nameRace.Text = RaceTexts.NameOf(preset.racecourseCode);
        m_iconRace.Sprite = picture ?? m_iconRace.Sprite;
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
    private const int FirstRunners = 2;

    public required TextField m_inputTitleRace;
    public required SceneObject m_gbShowHint;
    public required MasterSelector m_raceCourse;
    public required MasterSelector m_raceType;
    public required MasterSelector m_raceDistance;
    public required MasterSelector m_raceWeather;
    public required MasterSelector m_raceHorseClass;
    public required MasterSelector m_raceAge;
    public required MasterSelector m_raceGender;
    public required MasterSelector m_invitation;
    public required Dropdown m_dropRunnerMin;
    public required Dropdown m_dropRunnerMax;
    public required TextField m_inputAmount;
    public required SceneObject m_feePoint;
    public required SceneObject m_feePointEmpty;
    public required OnDateTimePicker m_openReg;
    public required OnDateTimePicker m_closeReg;
    public required OnDateTimePicker m_startReg;
    public required SceneObject m_contentQuickRace;
    public required Func<QuickRaceItem> m_quickRaceItem;
    public required Button m_btnCreate;
    public required Func<string, Sprite?> coursePictures;
    public required Func<string, Sprite?> trackPictures;
    public required Func<string, Sprite?> weatherPictures;
    public required Func<int, Sprite?> classPictures;
    public required Func<int, Sprite?> genderPictures;
    public required Func<int, Sprite?> privacyPictures;

    private static readonly string[] Genders = ["ALL", "DAM", "SIR"];
    private static readonly string[] Privacies = ["COMMON", "PRIVATE"];
    private static readonly Dictionary<int, string> AgeNames = new() { [0] = "ALL", [2] = "TWO", [3] = "THREE", [4] = "FOUR", [5] = "FIVE", [6] = "SIX" };

    private RaceCourseModel[] courses = [];
    private RaceCourseTypeModel[] types = [];
    private RaceWeatherModel[] weathers = [];
    private RaceHorseClassModel[] classes = [];
    private RaceDistanceModel[] distances = [];
    private int[] ages = [0];
    private readonly List<QuickRaceItem> quickRaceItems = [];
    private int distanceRequest;

    public IReadOnlyList<QuickRaceItem> QuickRaceItems => quickRaceItems;

    /// <summary>Whether a title holds a character that the form refuses.</summary>
    public static bool CheckSpecialChars(string text) => text.IndexOfAny(ForbiddenCharacters.ToCharArray()) >= 0;

    /// <summary>The name of an age for the server: 0 is every age; an age outside the table has none, and counts as every age.</summary>
    public static string AgeName(int age) => AgeNames.GetValueOrDefault(age, "ALL");

    /// <summary>The wire's name of a class id; 10 is every class.</summary>
    public static string ClassName(int classId) => classId is >= 1 and <= 10 ? ((RaceClassName)classId).ToString() : nameof(RaceClassName.ALL);

    /// <summary>The moment of a preset's offset, on the wall clock of Japan.</summary>
    public static DateTime SetDateTime(long offsetMs) =>
        TimeConverter.GetCurrentDateTime(TimeConverter.JapanOffsetHours).UtcDateTime.AddMinutes(offsetMs / 60_000d);

    public void SetQuickSetting(QuickSettingModel? preset)
    {
        if (preset is null)
            return;
        m_inputTitleRace.Text = preset.title;
        m_raceCourse.Select(preset.racecourseId - 1);
        m_raceType.Select(preset.raceCourseTypeId - 1);
        SetMinMax(preset.horseLimitMin, preset.horseLimitMax);
        m_raceWeather.Select(preset.weatherId - 1);
        m_raceHorseClass.Select(preset.horseClassId - 1);
        ShowAges();
        m_invitation.Select(preset.privateRaceType == privateRaceType.PRIVATE ? 1 : 0);
        m_raceGender.Select(Math.Max(0, Array.IndexOf(Genders, preset.gender)));
        m_raceAge.Select(Math.Max(0, Array.IndexOf(ages, AgeNames.FirstOrDefault(pair => pair.Value == preset.yearAge).Key)));
        LoadDistances(preset.distanceId);
        m_openReg.SetFormat(SetDateTime(preset.openRegister));
        m_closeReg.SetFormat(SetDateTime(preset.closeRegister));
        m_startReg.SetFormat(SetDateTime(preset.startRegister));
    }

    public void OnBtnPrivateRaceInformation()
    {
        var title = m_inputTitleRace.Text.Replace(ZeroWidthSpace, "", StringComparison.Ordinal);
        if (title.Length == 0)
        {
            PrivateRaceNotices.Notice("PRI_TITLE_NOT_EMPTY");
            return;
        }

        if (string.IsNullOrWhiteSpace(title) || CheckSpecialChars(title))
        {
            PrivateRaceNotices.Notice("PRI_SPECIAL_CHAR");
            return;
        }

        if (GetAmount() < 0)
        {
            PrivateRaceNotices.Notice("PRI_FEE_NOT_EMPTY");
            return;
        }

        var race = new CreatePrivateModel
        {
            closeDate = m_closeReg.GetFormat(),
            currentId = 1,
            distance = distances.Length == 0 ? -1 : distances[m_raceDistance.Index].distance,
            fee = GetAmount(),
            gender = Genders[m_raceGender.Index],
            horseClass = ClassName(classes.ElementAtOrDefault(m_raceHorseClass.Index)?.id ?? 10),
            horseLimitMax = Runners(m_dropRunnerMax),
            horseLimitMin = Runners(m_dropRunnerMin),
            privateRaceType = Privacies[m_invitation.Index],
            openDate = m_openReg.GetFormat(),
            raceCourseTypeId = types.ElementAtOrDefault(m_raceType.Index)?.id ?? 0,
            racecourseId = courses.ElementAtOrDefault(m_raceCourse.Index)?.id ?? 0,
            rewardCurrentId = 1,
            startDate = m_startReg.GetFormat(),
            title = title,
            weatherId = weathers.ElementAtOrDefault(m_raceWeather.Index)?.id ?? 0,
            yearAge = AgeName(ages[m_raceAge.Index]),
        };
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.PostCreatePrivateRace(race, done))
            .WithoutRetry()
            .Noticing("open_date_register_is_invalid", "close_date_register_is_invalid", "start_date_register_is_invalid",
                "private_race_distance_invalid", "private_race_title_is_invalid", "private_race_title_is_empty")
            .Send<DetailPrivateRaceModel>(created =>
            {
                GameCenter.Instance.GameData.IdPrivateRace = created.id;
                DLog.Log($"---------------ID RACE: {created.id}");
                GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformation);
            });
    }

    public static void OnClose() => GameSceneManager.Instance.GoBackScene();

    /// <summary>-1 while the fee is empty.</summary>
    public int GetAmount() =>
        m_inputAmount.Text.Length == 0 ? -1
        : int.TryParse(m_inputAmount.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var fee) ? fee : -1;

    protected override void AddListeners()
    {
        m_btnCreate.Clicked.Add(OnBtnPrivateRaceInformation);
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnClose);
        Listen(Signals.Get<LanguageChangeSignal>(), ShowAll);
        m_inputTitleRace.Selected.Add(_ => m_gbShowHint.SetActive(true));
        m_inputTitleRace.Deselected.Add(_ => m_gbShowHint.SetActive(false));
        m_inputAmount.EditEnded.Add(OnEndEditAmount);
        m_dropRunnerMin.Changed.Add(_ => SetDropDownMin());
        m_dropRunnerMax.Changed.Add(_ => SetDropDownMax());
        m_raceCourse.Stepped += () => LoadDistances(null);
        m_raceType.Stepped += () => LoadDistances(null);
        m_raceHorseClass.Stepped += ShowAges;
    }

    protected override void Start()
    {
        base.Start();
        m_gbShowHint.SetActive(false);
        var options = Enumerable.Range(FirstRunners, RewardsRatioInfo.MostRows - FirstRunners + 1).Select(count => $"{count}").ToArray();
        m_dropRunnerMin.SetOptions(options);
        m_dropRunnerMax.SetOptions(options);
        Describe();
        m_raceGender.SetList(Genders.Length);
        m_invitation.SetList(Privacies.Length);
        LoadMasters();
    }

    /// <summary>Each list waits for the one before it, so the requests leave in a fixed order; a refusal ends the chain.</summary>
    private void LoadMasters()
    {
        var api = CreatePrivateRaceAPIHelper.Instance;
        ServerCall.For(this, api.GetCreatePrivateRaceHorseClass).Send<RaceHorseClassModel[]>(list =>
        {
            classes = list;
            m_raceHorseClass.SetList(list.Length);
            ShowAges();
            ServerCall.For(this, api.GetCreatePrivateRaceWeather).Send<RaceWeatherModel[]>(list =>
            {
                weathers = list;
                m_raceWeather.SetList(list.Length);
                ServerCall.For(this, api.GetCreatePrivateRaceCourseType).Send<RaceCourseTypeModel[]>(list =>
                {
                    types = list;
                    m_raceType.SetList(list.Length);
                    ServerCall.For(this, api.GetCreatePrivateRaceCourse).Send<RaceCourseModel[]>(list =>
                    {
                        courses = list;
                        m_raceCourse.SetList(list.Length);
                        LoadDistances(null, LoadPresets);
                    });
                });
            });
        });
    }

    /// <param name="wantedId">The entry to choose; the first when none is named or none has the id.</param>
    private void LoadDistances(int? wantedId, Action? then = null)
    {
        if (courses.ElementAtOrDefault(m_raceCourse.Index) is not { } course || types.ElementAtOrDefault(m_raceType.Index) is not { } type)
            return;
        var request = ++distanceRequest;
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.GetCreatePrivateRaceDistance(course.code, type.code, done))
            .Send<RaceDistanceModel[]>(list =>
            {
                // Stepping twice quickly sends two requests; only the latest sets the list.
                if (request != distanceRequest)
                    return;
                distances = list;
                m_raceDistance.SetList(list.Length, wantedId is { } id ? Array.FindIndex(list, entry => entry.id == id) : 0);
                then?.Invoke();
            });
    }

    private void LoadPresets() =>
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetQuickSettings).Send<QuickSettingModel[]>(presets =>
        {
            m_contentQuickRace.DestroyChildren();
            quickRaceItems.Clear();
            foreach (var preset in presets)
            {
                var item = m_quickRaceItem();
                m_contentQuickRace.AddChild(item.Owner);
                item.SetData(preset, coursePictures(preset.racecourseCode));
                item._clickQuickRace.Changed.Add(isOn =>
                {
                    if (isOn)
                        SetQuickSetting(item.Preset);
                });
                quickRaceItems.Add(item);
            }

            if (quickRaceItems.FirstOrDefault() is { } first)
            {
                first._clickQuickRace.SetSilently(true);
                SetQuickSetting(first.Preset);
            }
        });

    private void Describe()
    {
        m_raceCourse.describe = index => (RaceTexts.NameOf(courses[index].code), coursePictures(courses[index].code));
        m_raceType.describe = index => (types[index].name, trackPictures(types[index].code));
        m_raceWeather.describe = index => (RaceTexts.NameOf(weathers[index].code), weatherPictures(weathers[index].code));
        m_raceHorseClass.describe = index => (LocalizationManager.GetText($"PRI_HORSE_CLASS_{classes[index].id}"), classPictures(classes[index].id));
        m_raceDistance.describe = index => ($"{distances[index].distance} m", null);
        m_raceAge.describe = index => (ages[index] == 0 ? LocalizationManager.GetText("PRI_AGE_ALL") : LocalizationManager.Format("PRI_AGE", ages[index]), null);
        m_raceGender.describe = index => (LocalizationManager.GetText(index switch { 1 => "POPUP_MARE", 2 => "POPUP_SIRE", _ => "STR_RR_ALL" }), genderPictures(index));
        m_invitation.describe = index => (LocalizationManager.GetText(index == 0 ? "PRI_PRIVACY_COMMON" : "PRI_PRIVACY_PRIVATE"), privacyPictures(index));
    }

    /// <summary>Every class shown gives the ages that it allows, from every age ("ALL") to its oldest, and goes back to "ALL".</summary>
    private void ShowAges()
    {
        var range = classes.ElementAtOrDefault(m_raceHorseClass.Index) is { } entry
            ? Enumerable.Range(entry.yearOldMin, Math.Max(0, entry.yearOldMax - entry.yearOldMin + 1)).Where(AgeNames.ContainsKey)
            : [];
        ages = [0, .. range];
        m_raceAge.SetList(ages.Length);
    }

    private void ShowAll()
    {
        foreach (var selector in (MasterSelector[])[m_raceCourse, m_raceType, m_raceDistance, m_raceWeather, m_raceHorseClass, m_raceAge, m_raceGender, m_invitation])
            selector.Select(selector.Index);
    }

    private void SetMinMax(int min, int max)
    {
        m_dropRunnerMin.Value = min - FirstRunners;
        m_dropRunnerMax.Value = max - FirstRunners;
    }

    /// <summary>Raising the minimum above the maximum pulls the maximum up silently.</summary>
    private void SetDropDownMin()
    {
        if (m_dropRunnerMax.Value < m_dropRunnerMin.Value)
            m_dropRunnerMax.SetSilently(m_dropRunnerMin.Value);
    }

    /// <summary>Lowering the maximum below the minimum is refused with a notice.</summary>
    private void SetDropDownMax()
    {
        if (m_dropRunnerMax.Value >= m_dropRunnerMin.Value)
            return;
        PrivateRaceNotices.Notice("PRI_VALIDATION_MAX");
        m_dropRunnerMax.SetSilently(m_dropRunnerMin.Value);
    }

    private static int Runners(Dropdown dropdown) => dropdown.Value + FirstRunners;

    private void OnEndEditAmount(string text)
    {
        if (text.Length == 0)
            return;
        var free = GetAmount() < 1;
        m_feePointEmpty.SetActive(free);
        m_feePoint.SetActive(!free);
    }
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
