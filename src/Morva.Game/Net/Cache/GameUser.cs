using System.Text.Json.Nodes;
using Morva.Game.Care;
using Morva.Game.Gacha;
using Morva.Game.Tutorial;

namespace Morva.Game.Net;

/// <summary>The player's part of the cache.</summary>
public sealed class GameUser
{
    private string m_gameServerToken = "";
    public string Token { get => m_gameServerToken; set => m_gameServerToken = value; }

    private OrderedDictionary<string, int> m_points = [];
    /// <summary>Balances by point name. Some screens read them by position.</summary>
    public OrderedDictionary<string, int> Points { get => m_points; set => m_points = value; }

    private List<CardHorse> m_cardHorseCollections = [];
    public List<CardHorse> CardHorseCollections { get => m_cardHorseCollections; set => m_cardHorseCollections = value; }
    private List<CardHorse> m_cardHorseOpenGacha = [];
    public List<CardHorse> CardHorseOpenGacha { get => m_cardHorseOpenGacha; set => m_cardHorseOpenGacha = value; }
    private CardInfoDto? m_detailCardHorse;
    public CardInfoDto? DetailCardHorse { get => m_detailCardHorse; set => m_detailCardHorse = value; }
    private GachaData? m_selectGachaDto;
    public GachaData? SelectGachaDto { get => m_selectGachaDto; set => m_selectGachaDto = value; }
    private int m_breedHorse;
    public int BreedHorseBonus { get => m_breedHorse; set => m_breedHorse = value; }
    private int m_cardTotal;
    public int CardTotal { get => m_cardTotal; set => m_cardTotal = value; }
    private int m_pageTotal;
    public int PageTotal { get => m_pageTotal; set => m_pageTotal = value; }
    private CardComputeDetail m_computeCard = new();
    public CardComputeDetail ComputeDetailCard { get => m_computeCard; set => m_computeCard = value; }
    private int m_cardPurchaseInfo;
    public int CardPurchaseInfo { get => m_cardPurchaseInfo; set => m_cardPurchaseInfo = value; }
    private int m_energy;
    public int Energy { get => m_energy; set => m_energy = value; }
    private ComputeTrainingDataRoot? m_computeTrainingDataRoot;
    public ComputeTrainingDataRoot? ComputeTrainingDataRoot { get => m_computeTrainingDataRoot; set => m_computeTrainingDataRoot = value; }
    private MaxStatDataRoot? _maxStatDataRoot;
    public MaxStatDataRoot? MaxStatDataRoot { get => _maxStatDataRoot; set => _maxStatDataRoot = value; }
    private JsonObject? m_newBreedingHorseInfo;
    public JsonObject? NewBreedingHorseInfo { get => m_newBreedingHorseInfo; set => m_newBreedingHorseInfo = value; }
    private HorseDetailData? _newBreedingInteruptHorseData;
    public HorseDetailData? NewBreedingInterruptHorseData { get => _newBreedingInteruptHorseData; set => _newBreedingInteruptHorseData = value; }
    private SavedTrainingData? m_savedTrainingData;
    public SavedTrainingData? SavedTrainingData { get => m_savedTrainingData; set => m_savedTrainingData = value; }
    private int _trainingStatus;
    public int TrainingStatus { get => _trainingStatus; set => _trainingStatus = value; }
    private ServerResultDataModel<UserInfoData>? _userData;

    /// <summary>
    /// The player's own record. A reply that names no player, as a hollow one does, leaves the record that there is: the
    /// screens that ask for the player's own profile by its id would otherwise ask for nobody's, for as long as they tried.
    /// </summary>
    public ServerResultDataModel<UserInfoData>? UserData
    {
        get => _userData;
        set
        {
            if (value is not null && (value.data?.user_id ?? 0) == 0 && (_userData?.data?.user_id ?? 0) != 0)
                return;
            _userData = value;
        }
    }
    private ServerResultDataModel<UserGuideData>? _userGuideData;
    public ServerResultDataModel<UserGuideData>? UserGuides { get => _userGuideData; set => _userGuideData = value; }
    private TrainingApplyData? _trainingApplyData;
    public TrainingApplyData? TrainingApplyData { get => _trainingApplyData; set => _trainingApplyData = value; }
    private UserSettingsData? _userSettingsData;
    public UserSettingsData? UserSettingsData { get => _userSettingsData; set => _userSettingsData = value; }

    /// <summary>The two cards that <see cref="ComputeDetailCard"/> and its token are for.</summary>
    public (int DamCardId, int SireCardId)? ComputedPair { get; set; }
}
