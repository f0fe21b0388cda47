using System.Collections;
using System.Globalization;
using Morva.Game.Widgets;

namespace Morva.Game.Race;

/// <summary>
/// A choice among the entries of a list, stepped with previous and next, that wraps at both ends: a step at or past the end
/// comes to the first entry, one below the first to the last. It shows the entry's name and, where it has one, its picture.
/// </summary>
public abstract class MasterSelector : Component
{
    // Set by the layout that builds the selector's row.
    public Label m_txtName = null!;
    public Image? m_picture;
    public Button m_btnPrevious = null!;
    public Button m_btnNext = null!;

    protected int Index { get; set; }

    protected abstract int Count { get; }

    /// <summary>The index that a step from the current one comes to.</summary>
    public static int Wrap(int index, int count) => count == 0 ? 0 : index >= count ? 0 : index < 0 ? count - 1 : index;

    /// <summary>Shows the current entry again, in the language now chosen.</summary>
    public abstract void ShowEntry();

    /// <summary>Runs after every attempt at its list that did not succeed.</summary>
    public event Action? ListFailed;

    protected abstract void OnStep(int step);

    /// <summary>Asks for a list, and tells <see cref="ListFailed"/> of every attempt that did not succeed.</summary>
    protected ServerCall Ask(ServerRequest request) => ServerCall.For(this, request).UnreadableAsLost().OnFailure(() => ListFailed?.Invoke());

    /// <summary>A list that came empty is told as a failed one: the lists that wait for it would never be asked.</summary>
    protected void TellIfEmpty(int count)
    {
        if (count == 0)
            ListFailed?.Invoke();
    }

    protected override void Awake()
    {
        m_btnPrevious.Clicked.Add(() => OnStep(-1));
        m_btnNext.Clicked.Add(() => OnStep(1));
    }

    /// <summary>A picture that does not come leaves the one shown.</summary>
    protected void ShowPicture(string name)
    {
        if (m_picture is { } image)
        {
            TexturesManager.GetSprite(name, sprite =>
            {
                if (sprite.Texture != PictureProvider<TexturesManager>.EmptyTexture)
                    image.OrNull()?.Sprite = sprite;
            });
        }
    }

    /// <summary>Waits, a frame at a time, until a condition holds.</summary>
    protected static IEnumerator WaitFor(Func<bool> ready)
    {
        while (!ready())
            yield return Wait.EndOfFrame;
    }
}

/// <summary>A selector whose list comes from the server, after the list of the selector it waits for has come.</summary>
public abstract class MasterListSelector<TModel> : MasterSelector
{
    protected TModel[] List { get; private set; } = [];

    protected override int Count => List.Length;

    protected TModel? Current => List.ElementAtOrDefault(Index);

    protected abstract ServerRequest Request { get; }

    /// <summary>Waits for a list, then asks the server for its own; a lost reply asks again the same way.</summary>
    protected IEnumerator LoadAfter(Func<bool> ready, Action<TModel[]> received)
    {
        yield return WaitFor(ready);
        Ask(Request).Send<TModel[]>(list =>
        {
            List = list;
            received(list);
            TellIfEmpty(list.Length);
        });
    }

    protected void Step(int step)
    {
        Index = Wrap(Index + step, Count);
        ShowEntry();
    }

    /// <summary>The entry at position id - 1, as the server's lists run in id order from 1.</summary>
    protected void SetById(int id)
    {
        Index = id - 1;
        ShowEntry();
    }
}

public sealed class RaceCourse : MasterListSelector<RaceCourseModel>
{
    public required RaceCourseType m_raceCourseType;

    /// <summary>The distances, reloaded on every step; set once the distance selector exists.</summary>
    public RaceDistance m_raceDistance = null!;

    public RaceCourseModel[] raceCourseModels => List;

    public Label m_txtCity => m_txtName;

    public Image? m_sprRaceCourse => m_picture;

    public int currentRaceCourse => Index;

    public void OnChangeRaceCourse(int step)
    {
        Step(step);
        m_raceDistance.StartRoutine(m_raceDistance.WaitDistanceExternalInfluence());
    }

    public void SetRacecourse(int id) => SetById(id);

    public int GetIdRaceCourse() => Current?.id ?? 0;

    public string GetCodeRaceCourse() => Current?.code ?? "";

    public IEnumerator GetDataRaceCourse() => LoadAfter(() => m_raceCourseType.raceCourseTypeModels.Length > 0, _ => ShowEntry());

    public override void ShowEntry()
    {
        if (Current is not { } course)
            return;
        m_txtName.Text = LocalizationManager.GetText($"{course.code}_name");
        ShowPicture(RaceTexts.CoursePicture(course.id));
    }

    protected override void OnStep(int step) => OnChangeRaceCourse(step);

    protected override void Start() => StartRoutine(GetDataRaceCourse());

    protected override ServerRequest Request => CreatePrivateRaceAPIHelper.Instance.GetCreatePrivateRaceCourse;
}

public sealed class RaceCourseType : MasterListSelector<RaceCourseTypeModel>
{
    public required RaceWeather m_raceWeather;

    /// <summary>The distances, reloaded on every step; set once the distance selector exists.</summary>
    public RaceDistance m_raceDistance = null!;

    public RaceCourseTypeModel[] raceCourseTypeModels => List;

    public Label m_txtType => m_txtName;

    public Image? m_imgBg => m_picture;

    public int currentType => Index;

    /// <summary>The picture's name puts a 0 before every id: race_track_rt_03, race_track_rt_012.</summary>
    public static string PictureName(int id) => $"race_track_rt_0{id}";

    public void OnChangeRaceCourseType(int step)
    {
        Step(step);
        m_raceDistance.StartRoutine(m_raceDistance.WaitDistanceExternalInfluence());
    }

    public void SetRaceType(int id) => SetById(id);

    public int GetIdRaceCourseType() => Current?.id ?? 0;

    public string GetCodeRaceCourseType() => Current?.code ?? "";

    public override void ShowEntry()
    {
        if (Current is not { } type)
            return;
        m_txtName.Text = type.name;
        ShowPicture(PictureName(type.id));
    }

    protected override void OnStep(int step) => OnChangeRaceCourseType(step);

    protected override void Start() =>
        StartRoutine(LoadAfter(() => m_raceWeather.createRaceWeatherModels.Length > 0, _ => ShowEntry()));

    protected override ServerRequest Request => CreatePrivateRaceAPIHelper.Instance.GetCreatePrivateRaceCourseType;
}

public sealed class RaceWeather : MasterListSelector<RaceWeatherModel>
{
    public required RaceHorseClass m_raceHorseClass;

    public RaceWeatherModel[] createRaceWeatherModels => List;

    public int currentWeather => Index;

    public void OnChangeWeather(int step) => Step(step);

    public void SetWeather(int id) => SetById(id);

    public int GetIDWeather() => Current?.id ?? 0;

    public override void ShowEntry()
    {
        if (Current is not { } weather)
            return;
        m_txtName.Text = LocalizationManager.GetText($"{weather.code}_name");
        ShowPicture(weather.code ?? "");
    }

    protected override void OnStep(int step) => OnChangeWeather(step);

    // The first list is only kept: the name and the picture come with the first preset or step.
    protected override void Start() =>
        StartRoutine(LoadAfter(() => m_raceHorseClass.raceHorseClassModels.Length > 0, _ => { }));

    protected override ServerRequest Request => CreatePrivateRaceAPIHelper.Instance.GetCreatePrivateRaceWeather;
}

public sealed class RaceHorseClass : MasterListSelector<RaceHorseClassModel>
{
    public required Func<int, Sprite?> pictures;

    /// <summary>One badge for each position; the current one shows.</summary>
    public SceneObject[] m_group = [];

    public readonly Dictionary<int, string> _dicHorseClass = Enum.GetValues<RaceClassName>().ToDictionary(name => (int)name, name => name.ToString());

    public RaceHorseClassModel[] raceHorseClassModels => List;

    public Label m_nameGroup => m_txtName;

    public int currentGroup => Index;

    /// <summary>The wire's name of a class id; an id outside the table counts as every class.</summary>
    public static string ClassName(int classId) => classId is >= 1 and <= 10 ? ((RaceClassName)classId).ToString() : nameof(RaceClassName.ALL);

    public void OnChangeHorseClass(int step)
    {
        Step(step);
        ShowAges();
    }

    public void SetHorseClass(int id)
    {
        SetById(id);
        ShowAges();
    }

    public string GetHorseClassName() => ClassName(Current?.id ?? 0);

    public override void ShowEntry()
    {
        if (Current is not { } entry)
            return;
        m_txtName.Text = LocalizationManager.GetText($"PRI_HORSE_CLASS_{entry.id}");
        if (pictures(entry.id) is { } badge)
            m_picture?.Sprite = badge;
        for (var position = 0; position < m_group.Length; position++)
            m_group[position].SetActive(position == Index);
    }

    protected override void OnStep(int step) => OnChangeHorseClass(step);

    protected override void Awake()
    {
        base.Awake();
        StartRoutine(LoadAfter(() => true, _ =>
        {
            ShowEntry();
            ShowAges();
        }));
    }

    // Only a class newly chosen gives the ages again, which returns the age to every age; showing the same class in
    // another language keeps the age that the player chose.
    private void ShowAges()
    {
        if (Current is { } entry)
            Signals.Get<DataHorseAge>().Dispatch(new HorseAge { yearOldMin = entry.yearOldMin, yearOldMax = entry.yearOldMax });
    }

    protected override ServerRequest Request => CreatePrivateRaceAPIHelper.Instance.GetCreatePrivateRaceHorseClass;
}

/// <summary>The distances of the chosen racecourse and course type, reloaded whenever either changes.</summary>
public sealed class RaceDistance : MasterSelector
{
    public required RaceCourse m_raceCourse;
    public required RaceCourseType m_raceCourseType;

    private int _request;
    private int _idDistance;

    public RaceDistanceModel[] raceDistance { get; private set; } = [];

    public int _currentDis => Index;

    /// <summary>The entry that a load by id chooses; a preset sets it.</summary>
    public int IDDistance { get => _idDistance; set => _idDistance = value; }

    public Label m_txtDistance => m_txtName;

    public Button m_preBtn => m_btnPrevious;

    public Button m_nextBtn => m_btnNext;

    protected override int Count => raceDistance.Length;

    private bool CanLoad => m_raceCourse.raceCourseModels.Length > 0 && m_raceCourseType.raceCourseTypeModels.Length > 0;

    /// <summary>Loads the distances and chooses the one with <see cref="IDDistance"/>.</summary>
    public IEnumerator WaitDataRace()
    {
        Index = 0;
        yield return WaitFor(() => CanLoad);
        GetDataRaceDistance();
    }

    public void GetDataRaceDistance() => Load(GetDataRaceDistance, SelectById);

    /// <summary>Loads the distances again after the racecourse or the course type changed, and shows the first.</summary>
    public IEnumerator WaitDistanceExternalInfluence()
    {
        yield return WaitFor(() => CanLoad);
        GetDataRaceDistanceExternal();
    }

    public void GetDataRaceDistanceExternal() => Load(GetDataRaceDistanceExternal, () =>
    {
        Index = 0;
        ShowEntry();
    });

    public void ChangeCurrentDis(int step)
    {
        Index = Wrap(Index + step, Count);
        ShowEntry();
    }

    /// <summary>The metres of the chosen distance, or -1 when there is none.</summary>
    public int GetIDRaceDistance() => raceDistance.ElementAtOrDefault(Index)?.distance ?? -1;

    public override void ShowEntry()
    {
        m_txtName.Text = raceDistance.ElementAtOrDefault(Index) is { } entry
            ? entry.distance.ToString(CultureInfo.InvariantCulture)
            : "None";
        ShowButtons(raceDistance.Length > 0);
    }

    protected override void OnStep(int step) => ChangeCurrentDis(step);

    protected override void Start() => StartRoutine(WaitDataRace());

    /// <summary>
    /// The entry with the wanted id is shown, the buttons as they were. With no such entry the first is chosen (a walk past the
    /// end chooses nothing) and the text stays; an empty list shows "None" without buttons.
    /// </summary>
    private void SelectById()
    {
        if (raceDistance.Length == 0)
        {
            ShowEntry();
            return;
        }

        var found = Array.FindIndex(raceDistance, entry => entry.id == IDDistance);
        if (found < 0)
        {
            Index = 0;
            ShowButtons(true);
            return;
        }

        Index = found;
        m_txtName.Text = raceDistance[found].distance.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowButtons(bool shown)
    {
        m_btnPrevious.SetActive(shown);
        m_btnNext.SetActive(shown);
    }

    private void Load(Action again, Action show)
    {
        var request = ++_request;
        var (course, type) = (m_raceCourse.GetCodeRaceCourse(), m_raceCourseType.GetCodeRaceCourseType());
        Ask(CreatePrivateRaceAPIHelper.Instance.GetCreatePrivateRaceDistance(course, type))
            .Send<RaceDistanceModel[]>(list =>
            {
                // Stepping twice quickly sends two requests; the reply that comes last sets the list.
                if (request != _request)
                    return;
                raceDistance = list;
                show();
                TellIfEmpty(list.Length);
            });
    }
}

/// <summary>The ages that the chosen class allows, from every age ("ALL") up.</summary>
public sealed class RaceAge : MasterSelector
{
    private static readonly Dictionary<int, string> AgeNames = new() { [0] = "ALL", [2] = "TWO", [3] = "THREE", [4] = "FOUR", [5] = "FIVE", [6] = "SIX" };

    public List<int> _listAge { get; } = [];

    public int index => Index;

    public Label m_textAge => m_txtName;

    protected override int Count => _listAge.Count;

    /// <summary>The name of an age for the server; an age outside the table has none, and counts as every age.</summary>
    public static string NameOf(int age) => AgeNames.GetValueOrDefault(age, "ALL");

    public IReadOnlyDictionary<int, string> _dicAge => AgeNames;

    public void UpdateHorseAge(HorseAge range)
    {
        Reset();
        _listAge.Add(0);
        for (var age = range.yearOldMin; age <= range.yearOldMax; age++)
            _listAge.Add(age);
    }

    public void OnNextAge()
    {
        Index = Wrap(Index + 1, Count);
        GetNameAge();
    }

    public void OnPreviousAge()
    {
        Index = Wrap(Index - 1, Count);
        GetNameAge();
    }

    /// <summary>Shows the age at the current position and gives its name: "ALL", "TWO" ... "SIX".</summary>
    public string GetNameAge()
    {
        var age = _listAge.ElementAtOrDefault(Index);
        m_txtName.Text = age == 0 ? "ALL" : age.ToString(CultureInfo.InvariantCulture);
        var name = NameOf(age);
        DLog.Log($"Name Age {name}");
        return name;
    }

    /// <summary>Chooses the position that holds the age of a name; a name the list does not hold chooses "ALL".</summary>
    public void SetAge(string name)
    {
        var age = _dicAge.FirstOrDefault(pair => pair.Value == name).Key;
        Index = Math.Max(0, _listAge.IndexOf(age));
        GetNameAge();
    }

    public string GetNameAgeDic() => m_txtName.Text;

    public override void ShowEntry() => GetNameAge();

    protected override void OnStep(int step)
    {
        if (step > 0)
            OnNextAge();
        else
            OnPreviousAge();
    }

    protected override void Awake()
    {
        // The buttons go to the age's own handlers, not through a step.
        m_btnNext.Clicked.Add(OnNextAge);
        m_btnPrevious.Clicked.Add(OnPreviousAge);
        Signals.Get<DataHorseAge>().AddListener(UpdateHorseAge);
        m_txtName.Text = "ALL";
    }

    protected override void OnDestroy()
    {
        Signals.Get<DataHorseAge>().RemoveListener(UpdateHorseAge);
        m_btnNext.Clicked.Remove(OnNextAge);
        m_btnPrevious.Clicked.Remove(OnPreviousAge);
        Reset();
    }

    private void Reset()
    {
        Index = 0;
        _listAge.Clear();
        m_txtName.Text = "ALL";
    }
}

/// <summary>The gender of the horses that may enter.</summary>
public sealed class RaceGender : MasterSelector
{
    public required Sprite m_sprAll;
    public required Sprite m_sprMare;
    public required Sprite m_sprSire;

    public readonly Dictionary<string, string> _dictionGender = new() { ["ALL"] = "STR_RR_ALL", ["DAM"] = "POPUP_MARE", ["SIR"] = "POPUP_SIRE" };
    public readonly Dictionary<int, string> _dictionGenderChange = new() { [0] = "ALL", [1] = "DAM", [2] = "SIR" };

    public int _intGender => Index;

    public Label m_txtGender => m_txtName;

    public Image? m_iconGender => m_picture;

    protected override int Count => _dictionGenderChange.Count;

    /// <summary>A name outside the table keeps the position it had.</summary>
    public void SetGender(string name)
    {
        if (_dictionGenderChange.FirstOrDefault(pair => pair.Value == name) is { Value: not null } position)
            Index = position.Key;
        ShowEntry();
    }

    public void ChangeGender(int step)
    {
        Index = Wrap(Index + step, Count);
        ShowEntry();
    }

    public void SetIcon() => m_picture?.Sprite = Index switch { 1 => m_sprMare, 2 => m_sprSire, _ => m_sprAll };

    public string GetGender() => _dictionGenderChange[Index];

    public override void ShowEntry()
    {
        m_txtName.Text = LocalizationManager.GetText(_dictionGender[GetGender()]);
        SetIcon();
    }

    protected override void OnStep(int step) => ChangeGender(step);

    protected override void Start() => ShowEntry();
}

/// <summary>The privacy of the race: open to every player, or by invitation.</summary>
public sealed class Invitation : MasterSelector
{
    public readonly Dictionary<int, string> _dicPrivacy = new() { [0] = "COMMON", [1] = "PRIVATE" };

    public Func<int, Sprite?>? pictures;

    public int _currentPrivacy => Index;

    public Label m_txtPrivacy => m_txtName;

    protected override int Count => _dicPrivacy.Count;

    /// <summary>The name is shown as it stands: "COMMON" or "PRIVATE".</summary>
    public void SetPrivacy(int position)
    {
        Index = position;
        ShowEntry();
    }

    public void ChangePrivacy(int step) => SetPrivacy(Wrap(Index + step, Count));

    public void SetInvitation(string name) => SetPrivacy(Math.Max(0, _dicPrivacy.FirstOrDefault(pair => pair.Value == name, new(-1, "")).Key));

    public string GetPrivacyName() => _dicPrivacy[Index];

    public override void ShowEntry()
    {
        m_txtName.Text = GetPrivacyName();
        if (pictures?.Invoke(Index) is { } picture)
            m_picture?.Sprite = picture;
    }

    protected override void OnStep(int step) => ChangePrivacy(step);

    protected override void Start() => ShowEntry();
}

/// <summary>The fewest and the most runners: the option at position i of either dropdown is i + 2 runners.</summary>
public sealed class RaceRunner : Component
{
    public const int FirstRunners = 2;

    public required Dropdown m_dropRunnerMin;
    public required Dropdown m_dropRunnerMax;

    public int _intMin { get; private set; } = FirstRunners;

    public int _intMax { get; private set; } = FirstRunners;

    public string m_txtMin => m_dropRunnerMin.Caption.Text;

    public string m_txtMax => m_dropRunnerMax.Caption.Text;

    /// <summary>Raising the minimum above the maximum pulls the maximum up silently.</summary>
    public void SetDropDownMin()
    {
        if (m_dropRunnerMax.Value < m_dropRunnerMin.Value)
            m_dropRunnerMax.SetSilently(m_dropRunnerMin.Value);
        OnEditRunnerMin();
        OnEditRunnerMax();
    }

    /// <summary>Lowering the maximum below the minimum is refused with a notice.</summary>
    public void SetDropDownMax()
    {
        if (m_dropRunnerMax.Value < m_dropRunnerMin.Value)
        {
            PrivateRaceNotices.Notice("PRI_VALIDATION_MAX", UIManager.Instance.HideWaiting);
            m_dropRunnerMax.SetSilently(m_dropRunnerMin.Value);
        }

        OnEditRunnerMax();
    }

    public void SetMinMax(int min, int max)
    {
        m_dropRunnerMin.SetSilently(min - FirstRunners);
        SetDropDownMin();
        m_dropRunnerMax.SetSilently(max - FirstRunners);
        SetDropDownMax();
    }

    public int GetMin() => _intMin;

    public int GetMax() => _intMax;

    /// <summary>The values sent are read back from the captions, the numbers that the player sees.</summary>
    public void OnEditRunnerMin() => _intMin = Caption(m_dropRunnerMin);

    public void OnEditRunnerMax() => _intMax = Caption(m_dropRunnerMax);

    protected override void Awake()
    {
        m_dropRunnerMin.Changed.Add(_ => SetDropDownMin());
        m_dropRunnerMax.Changed.Add(_ => SetDropDownMax());
    }

    private static int Caption(Dropdown dropdown) =>
        int.TryParse(dropdown.Caption.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : dropdown.Value + FirstRunners;
}

/// <summary>The entry fee, in RGP; a fee below 1 is a free race.</summary>
public sealed class RaceFee : Component
{
    public required TextField m_inputAmount;
    public required SceneObject m_feePoint;
    public required SceneObject m_feePointEmpty;
    public SceneObject? m_prizePoint;
    public SceneObject? m_prizePointEmpty;

    public int _currency => 1;

    /// <summary>-1 while the fee is empty, or holds anything but a whole number.</summary>
    public int GetAmount() =>
        m_inputAmount.Text.Length == 0 ? -1
        : int.TryParse(m_inputAmount.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var fee) ? fee : -1;

    public int GetCurrency() => _currency;

    public void SetFee(int amount) => m_inputAmount.Text = amount.ToString(CultureInfo.InvariantCulture);

    public void OnEndEditAmount(string text)
    {
        if (text.Length == 0)
            return;
        var free = GetAmount() < 1;
        m_feePointEmpty.SetActive(free);
        m_prizePointEmpty?.SetActive(free);
        m_feePoint.SetActive(!free);
        m_prizePoint?.SetActive(!free);
    }

    protected override void Awake() => m_inputAmount.EditEnded.Add(OnEndEditAmount);
}
