using System.Text.Json.Nodes;
using Morva.Game.Care;
using Morva.Game.Gacha;
using Morva.Game.Tutorial;

namespace Morva.Game.Net;

/// <summary>The player's part of the cache.</summary>
public sealed class GameUser
{
    public string Token = "";

    /// <summary>Balances by point name. Some screens read them by position.</summary>
    public OrderedDictionary<string, int> Points = [];

    public List<CardHorse> CardHorseCollections = [];
    public List<CardHorse> CardHorseOpenGacha = [];
    public CardInfoDto? DetailCardHorse;
    public GachaData? SelectGachaDto;
    public int BreedHorseBonus;
    public int CardTotal;
    public int PageTotal;
    public CardComputeDetail ComputeDetailCard = new();

    /// <summary>Kept for the breeding preview; the breeding screens read the computation reply itself.</summary>
    public Breeding.ComputeBreedingDto ComputeBreedingDto = new();
    public int CardPurchaseInfo;
    public int Energy;
    public ComputeTrainingDataRoot? ComputeTrainingDataRoot;
    public MaxStatDataRoot? MaxStatDataRoot;
    public JsonObject? NewBreedingHorseInfo;
    public HorseDetailData? NewBreedingInterruptHorseData;
    public SavedTrainingData? SavedTrainingData;
    public int TrainingStatus;

    /// <summary>The player's own record, as the last user-info or login-bonus reply gave it.</summary>
    public ServerResultDataModel<UserInfoData>? UserData;
    public ServerResultDataModel<UserGuideData>? UserGuides;
    public TrainingApplyData? TrainingApplyData;
    public UserSettingsData? UserSettingsData;

    /// <summary>The language the server last held for the account, which it writes names and race texts in.</summary>
    public int? ServerLanguage;

    /// <summary>The two cards that <see cref="ComputeDetailCard"/> and its token are for.</summary>
    public (int DamCardId, int SireCardId)? ComputedPair { get; set; }
}
