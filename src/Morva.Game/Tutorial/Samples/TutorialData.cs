using Morva.Game.Gacha;
using Morva.Game.Race;

namespace Morva.Game.Tutorial;

/// <summary>One sample card as the lists, the card detail and the breeding screen show it.</summary>
public sealed record SampleCard(CardHorse Card, CardInfoDto Detail, CardHorseDetailData BreedingDetail);

/// <summary>What the screens show in place of the server's data during the tutorial. The records are shared, not copied.</summary>
public sealed class TutorialData : Component
{
    public const string k_cardDamHorse = "k_cardDameHorse";
    public const string k_cardSireHorse = "k_cardSireHorse";
    private const float IqBonus = 200;
    private const float SpeedBonus = 10;

    public static readonly IReadOnlyList<string> horseDam = ["g_d_004", "g_d_018", "g_d_021"];
    public static readonly IReadOnlyList<string> horseSire = ["g_s_007", "g_s_012", "g_s_017"];

    /// <summary>By card code.</summary>
    public required IReadOnlyDictionary<string, SampleCard> Cards;
    public required RaceStoryData _fakeRaceData;
    public required HorseRaceDetailData _fakeHorseRaceData;

    /// <summary>The colours of the eight gate groups.</summary>
    public required Color[] _colorRd;

    // Whole replies, as JSON.
    public required string trainerData;
    public required string skillData;
    public required string characteristicData;
    public required string trainingData;

    public TutorialDataAsset tutorialData => AssetStore.Current.Get<TutorialDataAsset>(TutorialDataAsset.ResourceName)
        ?? throw new InvalidOperationException($"The content has no {TutorialDataAsset.ResourceName}.");

    public string storyRaceResult => tutorialData.storyRaceResult;

    public string KeyDamHorse { get => Prefs.GetString(k_cardDamHorse); set => Prefs.SetString(k_cardDamHorse, value); }

    public string KeySireHorse { get => Prefs.GetString(k_cardSireHorse); set => Prefs.SetString(k_cardSireHorse, value); }

    /// <summary>A race's class is named after the pool that its opponents come from.</summary>
    private string OpponentGroup => _fakeRaceData.horse_class.name;

    /// <summary>The key under which the samples of a pair's foal are listed.</summary>
    public static string Combine(string damCode, string sireCode) => $"{damCode}_vs_{sireCode}";

    /// <summary>Draws a dam anew and remembers her.</summary>
    public CardHorse GetCardDamHorse() => DrawAloud(k_cardDamHorse, horseDam);

    /// <summary>Draws a sire anew and remembers him.</summary>
    public CardHorse GetCardSireHorse() => DrawAloud(k_cardSireHorse, horseSire);

    public CardInfoDto GetDameCardInfo() => Saved(k_cardDamHorse, horseDam).Detail;

    public CardInfoDto GetSireCardInfo() => Saved(k_cardSireHorse, horseSire).Detail;

    public CardHorseDetailData GetDamCardBreedingInfo() => Saved(k_cardDamHorse, horseDam).BreedingDetail;

    public CardHorseDetailData GetSireCardBreedingInfo() => Saved(k_cardSireHorse, horseSire).BreedingDetail;

    public string GetCardDamCode() => KeyDamHorse;

    public string GetCardSireCode() => KeySireHorse;

    public HorseRecordData GetHorseRecord()
    {
        var horse = HorseRaceStoryDataManager.RacingRecordOf(_fakeHorseRaceData);
        horse.iq += IqBonus;
        horse.speed += SpeedBonus;

        var owner = _fakeHorseRaceData.user.userInfo;
        var name = owner is { firstName: "", lastName: "" }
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

    public void InitRandomHorse() =>
        HorseRaceStoryDataManager.Required.horseRandoms = Show18RecordColor([GetHorseRecord(), .. RandomRaceList(OpponentGroup)]);

    public List<HorseRecordData> RandomRaceList(string groupID) =>
        HorseRaceStoryDataManager.Required.DrawOpponents(groupID, drawAbilities: false);

    public List<HorseRecordData> Show18RecordColor(IEnumerable<HorseRecordData> field) =>
        [.. field.Select((runner, i) => runner with { color = _colorRd[RaceBrackets.Of(i + 1) ?? 0] })];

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
        return Cards[code].Card;
    }

    private SampleCard Saved(string key, IReadOnlyList<string> codes) =>
        Cards[Prefs.GetString(key) is var saved && codes.Contains(saved) ? saved : Draw(key, codes)];
}
