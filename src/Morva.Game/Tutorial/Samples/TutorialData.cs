/*
 * Serves fixed sample cards, their details and race runners to the tutorial's screens. Awake keys
 * the parallel lists by card code, so the card lookups work only after it has run. Drawing a dam
 * or sire stores its code in Prefs, and the detail getters read that code back, which keeps card,
 * details and breeding data on the same horse. InitRandomHorse builds the story race's field from
 * the user's sample runner and the drawn opponents.
 */
using Morva.Game.Gacha;
using Morva.Game.Race;

namespace Morva.Game.Tutorial;

/// <summary>What the screens show in place of the server's data during the tutorial. The records are shared, not copied.</summary>
public sealed class TutorialData : Component
{
    /// <summary>
    /// The stored key's spelling differs from the constant's name; changing the text would lose a
    /// dam already saved under it.
    /// </summary>
    public const string k_cardDamHorse = "k_cardDameHorse";
    public const string k_cardSireHorse = "k_cardSireHorse";
    private const float IqBonus = 200;
    private const float SpeedBonus = 10;
    private const string OpponentGroup = "Group_1";

    /// <summary>
    /// Position ties a code to its data: "g_d_018" stands second, so it gets the second entry of
    /// each dam list. Reordering the codes alone would pair them with other cards' data.
    /// </summary>
    public static readonly IReadOnlyList<string> horseDam = ["g_d_004", "g_d_018", "g_d_021"];
    public static readonly IReadOnlyList<string> horseSire = ["g_s_007", "g_s_012", "g_s_017"];

    /// <summary>The sample dams and sires as the card lists show them, in the order of their codes.</summary>
    public required List<CardHorse> _horseGacha1;

    public required List<CardHorse> _horseGacha2;

    /// <summary>The same cards' details, in the same order.</summary>
    public required List<CardInfoDto> _cardInfos1;

    public required List<CardInfoDto> _cardInfos2;

    /// <summary>The same cards as the breeding screen reads them, in the same order.</summary>
    public required List<CardHorseDetailData> _cardInfoModel1;

    public required List<CardHorseDetailData> _cardInfoModel2;

    public required RaceStoryData _fakeRaceData;
    public required HorseRaceDetailData _fakeHorseRaceData;

    /// <summary>The colours of the eight gate groups.</summary>
    public required Color[] _colorRd;

    // Whole replies, as JSON.
    public required string trainerData;
    public required string skillData;
    public required string characteristicData;
    public required string trainingData;

    /// <summary>By card code, built from the lists when the component wakes.</summary>
    private Dictionary<string, CardHorse> _cardHorseDic = [];

    private Dictionary<string, CardInfoDto> _cardHorseDetailDic = [];

    private Dictionary<string, CardHorseDetailData> _cardHorseDetailBreedingDic = [];

    public TutorialDataAsset tutorialData => AssetStore.Current.Get<TutorialDataAsset>(TutorialDataAsset.ResourceName)
        ?? throw new InvalidOperationException($"The content has no {TutorialDataAsset.ResourceName}.");

    public string storyRaceResult => tutorialData.storyRaceResult;

    public string KeyDamHorse { get => Prefs.GetString(k_cardDamHorse); set => Prefs.SetString(k_cardDamHorse, value); }

    public string KeySireHorse { get => Prefs.GetString(k_cardSireHorse); set => Prefs.SetString(k_cardSireHorse, value); }

    /// <summary>The key under which the samples of a pair's foal are listed.</summary>
    public static string Combine(string damCode, string sireCode) => $"{damCode}_vs_{sireCode}";

    /// <summary>Draws a dam anew and remembers her.</summary>
    public CardHorse GetCardDamHorse() => DrawAloud(k_cardDamHorse, horseDam);

    /// <summary>Draws a sire anew and remembers him.</summary>
    public CardHorse GetCardSireHorse() => DrawAloud(k_cardSireHorse, horseSire);

    /// <summary>
    /// Keeps the dam already drawn, unlike GetCardDamHorse, and draws one only when the saved code
    /// is not in horseDam.
    /// </summary>
    public CardInfoDto GetDameCardInfo() => _cardHorseDetailDic[Saved(k_cardDamHorse, horseDam)];

    public CardInfoDto GetSireCardInfo() => _cardHorseDetailDic[Saved(k_cardSireHorse, horseSire)];

    public CardHorseDetailData GetDamCardBreedingInfo() => _cardHorseDetailBreedingDic[Saved(k_cardDamHorse, horseDam)];

    public CardHorseDetailData GetSireCardBreedingInfo() => _cardHorseDetailBreedingDic[Saved(k_cardSireHorse, horseSire)];

    /// <summary>
    /// Returns the saved text as it is, without the check against horseDam or the fallback draw
    /// that GetDameCardInfo makes.
    /// </summary>
    public string GetCardDamCode() => KeyDamHorse;

    public string GetCardSireCode() => KeySireHorse;

    public HorseRecordData GetHorseRecord()
    {
        var horse = HorseRaceStoryDataManager.RacingRecordOf(_fakeHorseRaceData);
        horse.iq += IqBonus;
        horse.speed += SpeedBonus;

        var owner = _fakeHorseRaceData.user.userInfo;
        // The default name stands in only when both parts are empty. With one part empty the
        // joining space stays, so "Ann" and "" give "Ann ".
        var name = string.IsNullOrEmpty(owner.firstName) && string.IsNullOrEmpty(owner.lastName)
            ? HorseRaceStoryDataManager.DefaultOwnerName
            : $"{owner.firstName} {owner.lastName}";
        return new HorseRecordData
        {
            isUser = true,
            no = 1,
            storyRace = horse,
            userName = new UserNameData { realName = name, userName = name },
            color = Color.FromBytes(255, 235, 4),
            isMutant = _fakeHorseRaceData.is_mutant,
        };
    }

    /// <summary>
    /// The user's runner must come first: colours go by position, and its number is fixed at 1. The
    /// colour set in GetHorseRecord is replaced here.
    /// </summary>
    public void InitRandomHorse() =>
        HorseRaceStoryDataManager.Required.horseRandoms = Show18RecordColor([GetHorseRecord(), .. RandomRaceList(OpponentGroup)]);

    public List<HorseRecordData> RandomRaceList(string groupID) =>
        HorseRaceStoryDataManager.Required.DrawOpponents(groupID, drawAbilities: false);

    /// <summary>
    /// Gates count from 1 while the index counts from 0, hence i + 1. The place in the sequence
    /// decides the colour, not the runner's own number, and a gate without a bracket takes the
    /// first colour. The runners passed in keep their colours, since "with" makes new records.
    /// </summary>
    public List<HorseRecordData> Show18RecordColor(IEnumerable<HorseRecordData> field) =>
        [.. field.Select((runner, i) => runner with { color = _colorRd[RaceBrackets.Of(i + 1) ?? 0] })];

    protected override void Awake()
    {
        base.Awake();
        _cardHorseDic = ByCode(_horseGacha1, _horseGacha2);
        _cardHorseDetailDic = ByCode(_cardInfos1, _cardInfos2);
        _cardHorseDetailBreedingDic = ByCode(_cardInfoModel1, _cardInfoModel2);
    }

    /// <summary>
    /// Zip stops at the shorter side: with three codes and two dams, "g_d_021" gets no entry and
    /// looking it up later throws. Entries beyond the codes are ignored, and a code listed twice
    /// makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, T> ByCode<T>(List<T> dams, List<T> sires) =>
        horseDam.Zip(dams).Concat(horseSire.Zip(sires)).ToDictionary(entry => entry.First, entry => entry.Second);

    private static string Draw(string key, IReadOnlyList<string> codes)
    {
        var code = Rng.Game.Pick(codes);
        Prefs.SetString(key, code);
        Prefs.Save();
        return code;
    }

    private CardHorse DrawAloud(string key, IReadOnlyList<string> codes)
    {
        var code = Draw(key, codes);
        DLog.Log($"Random card {key} {code}");
        return _cardHorseDic[code];
    }

    /// <summary>
    /// A saved code counts only if it is in the given list, so an unset or outdated one leads to a
    /// new draw, which is saved in turn. The result is therefore a code from the list, and later
    /// calls return the same one.
    /// </summary>
    private static string Saved(string key, IReadOnlyList<string> codes) =>
        Prefs.GetString(key) is var saved && codes.Contains(saved) ? saved : Draw(key, codes);
}
