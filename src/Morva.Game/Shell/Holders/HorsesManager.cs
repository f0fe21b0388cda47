using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>
/// The stable as the server last sent it, and the selections that screens hand to each other. The list operations take
/// the stable's filter flags, but no flag narrows a result.
/// </summary>
public sealed class HorsesManager : Singleton<HorsesManager>
{
    /// <summary>In the server's order; replaced whole by whoever fetches the stable.</summary>
    public HouseHorseData[] houseHorseInfos = [];
    public CureHorseData? cureHorseData;

    private HouseHorseData? _currentTrainingHorse = new();
    private int m_currentHorseIndex;

    /// <summary>The grown horse at <see cref="HorseTrainingIndex"/>, else the first grown horse.</summary>
    public HouseHorseData? CurrentTrainingHorse
    {
        get
        {
            var horses = GetListHorseTraining();
            return _currentTrainingHorse is not null && horses.ElementAtOrDefault(HorseTrainingIndex) is { } chosen
                ? _currentTrainingHorse = chosen
                : horses.FirstOrDefault();
        }
        set => _currentTrainingHorse = value;
    }

    public HorseCure? CurrentSelectedCureHorse { get; set; }

    public List<HorseCuring>? HorseCuring { get; set; }

    /// <summary>1 while a race list or a live race is shown, 0 for replays.</summary>
    public int PublicRaceType { get; set; }

    /// <summary>-1 while the switcher stands on an empty stall.</summary>
    public int LastSelectHorseID { get; set; }

    /// <summary>Counts the grown horses only; -1 when none is chosen.</summary>
    public int HorseTrainingIndex { get; set; }

    public List<HorseStat>? BeforeHorseStat { get; set; }

    /// <summary>Forgets one player's horses and selections before another signs in.</summary>
    public void Clear()
    {
        houseHorseInfos = [];
        cureHorseData = null;
        CurrentTrainingHorse = new HouseHorseData();
        CurrentSelectedCureHorse = null;
        HorseCuring = null;
        BeforeHorseStat = null;
        m_currentHorseIndex = LastSelectHorseID = HorseTrainingIndex = HorseStableManager.Instance.currentStableIndex = 0;
    }

    public HouseHorseData[] GetListHorseTraining() => [.. houseHorseInfos.Where(horse => !horse.is_pony)];

    /// <summary>
    /// Takes in the stable as a reply sends it. The grown horse chosen stays chosen wherever the new list puts it: a foal that
    /// has grown up in a stall before it moves it one place on among the grown horses. Only a horse that has left gives its
    /// place to the grown horse nearest it. The stalls themselves keep their order, so a stall index stays as it is.
    /// </summary>
    public void ReplaceHorses(HouseHorseData[] horses)
    {
        var chosen = GetListHorseTraining().ElementAtOrDefault(HorseTrainingIndex);
        houseHorseInfos = horses;
        if (chosen is not null)
            HorseTrainingIndex = PlaceOf(chosen.id, GetListHorseTraining(), HorseTrainingIndex);
    }

    /// <summary>Where the horse stands in the list; when it is not there, the place nearest <paramref name="near"/>.</summary>
    public static int PlaceOf(int horseId, IReadOnlyList<HouseHorseData> horses, int near)
    {
        for (var index = 0; index < horses.Count; index++)
        {
            if (horses[index].id == horseId)
                return index;
        }

        return Math.Clamp(near, 0, Math.Max(0, horses.Count - 1));
    }

    public HouseHorseData[] GetHouseHorseDatas(
        bool adultOnly = false, bool notRetire = false, bool notLocked = false, bool notCure = false) => [.. houseHorseInfos];

    public HouseHorseData[] GetHouseHorseDatasRace(
        bool adultOnly = false, bool notRetire = false, bool notLocked = false, bool notCure = false) => GetListHorseTraining();

    public int GetHorseNumber(bool adultOnly = false, bool notRetire = false, bool notLocked = false, bool notCure = false) =>
        houseHorseInfos.Length;

    public int GetHorseNumberRace(bool adultOnly = false, bool notRetire = false, bool notLocked = false, bool notCure = false) =>
        GetListHorseTraining().Length;

    public HouseHorseData? GetHorseDataByIndex(int index, bool adultOnly = false, bool notRetire = false, bool notLocked = false) =>
        houseHorseInfos.ElementAtOrDefault(index);

    public HouseHorseData? GetHorseDataByIndexRace(
        int index, bool adultOnly = false, bool notRetire = false, bool notLocked = false) =>
        GetListHorseTraining().ElementAtOrDefault(index);

    public HouseHorseData? GetCurrentHorseInfo() => AtCurrentStall(GetHorseDataByIndex);

    /// <summary>
    /// The horse that the race screens list and enter: the grown horse at the stable index, which they count among the grown
    /// horses. The training menu's index counts every stall, foals too, so there its race tab races the training horse.
    /// </summary>
    public HouseHorseData? GetCurrentHorseInfoRace() =>
        GameSceneManager.Instance.currentSceneNameType == SceneNameType.TrainingMenu ? CurrentTrainingHorse : AtCurrentStall(GetHorseDataByIndexRace);

    /// <summary>Before a race screen opens, puts the stable index on the race horse as those screens count it.</summary>
    public void SelectRaceHorseForRaceScreens()
    {
        if (GetCurrentHorseInfoRace() is { } horse)
            HorseStableManager.Instance.currentStableIndex = Array.FindIndex(GetListHorseTraining(), grown => grown.id == horse.id);
    }

    public HouseHorseData? GetHorseDataByID(int id) => houseHorseInfos.FirstOrDefault(horse => horse.id == id);

    public void RemoveHorseBy(int id) => houseHorseInfos = [.. houseHorseInfos.Where(horse => horse.id != id)];

    public void ChangeNextHorse() => m_currentHorseIndex = Math.Min(m_currentHorseIndex + 1, houseHorseInfos.Length - 1);

    public void ChangePreviousHorse() => m_currentHorseIndex = Math.Max(m_currentHorseIndex - 1, 0);

    public int GetHorseMonthAge(Race.Horse horse) => horse.GetHorseMonthAge();

    public int GetCurrentHorseIndex() => m_currentHorseIndex;

    public void SetCurrentHorseIndex(int index)
    {
        m_currentHorseIndex = index;
        DLog.Log(Environment.StackTrace);
    }

    /// <summary>Puts the stable on the first stall in use that holds that horse, the stalls counted as <paramref name="horseAt"/> counts them.</summary>
    public void SelectStallOf(int horseId, Func<int, bool, bool, bool, HouseHorseData?> horseAt)
    {
        var stable = HorseStableManager.Instance;
        for (var index = 0; index < stable.currentStableCount; index++)
        {
            if (horseAt(index, false, false, false)?.id != horseId)
                continue;

            stable.currentStableIndex = index;
            SetCurrentHorseIndex(index);
            return;
        }
    }

    private static HouseHorseData? AtCurrentStall(Func<int, bool, bool, bool, HouseHorseData?> find)
    {
        var stable = HorseStableManager.Instance;
        return find(stable.currentStableIndex, stable.ShowAdultHorseOnly, stable.ShowNotRetire, stable.ShowNotLockedHorse);
    }
}
