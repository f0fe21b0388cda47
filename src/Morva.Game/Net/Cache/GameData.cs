using Morva.Game.Breeding;
using Morva.Game.Care;
using Morva.Game.Gacha;
using Morva.Game.Market;
using Morva.Game.Race;
using Morva.Game.Social;

namespace Morva.Game.Net;

/// <summary>The last reply of each request that screens read from, and a few values that they leave for each other.</summary>
public sealed class GameData
{
    private OutfitData _outfitData = new();
    public OutfitData outfitData { get => _outfitData; set => _outfitData = value; }
    private GameUser m_user = new();
    public GameUser User { get => m_user; set => m_user = value; }
    private CardFilterDataModel m_cardFilter = new();
    public CardFilterDataModel CardFilter { get => m_cardFilter; set => m_cardFilter = value; }
    private List<GachaData> m_gachas = [];
    public List<GachaData> Gachas { get => m_gachas; set => m_gachas = value; }
    private List<StatMasterDto> m_statDtos = [];
    public List<StatMasterDto> StatDtos { get => m_statDtos; set => m_statDtos = value; }

    private OrderedDictionary<string, int> m_convertDtos = [];
    /// <summary>Conversion rates in the server's order, which the conversion popup relies on.</summary>
    public OrderedDictionary<string, int> ConvertDots { get => m_convertDtos; set => m_convertDtos = value; }

    private CardBreedingDataModel m_sireCardBreeding = new();
    public CardBreedingDataModel SireCardBreeding { get => m_sireCardBreeding; set => m_sireCardBreeding = value; }
    private CardBreedingDataModel m_damCardBreeding = new();
    public CardBreedingDataModel DamCardBreeding { get => m_damCardBreeding; set => m_damCardBreeding = value; }
    private NowUserDataModel m_nowUserData = new();
    public NowUserDataModel NowUserData { get => m_nowUserData; set => m_nowUserData = value; }
    private CardHorseDetailModel m_detailCard = new();
    public CardHorseDetailModel DetailCard { get => m_detailCard; set => m_detailCard = value; }
    private CardBreedingIds m_cardHorseIds = new();
    public CardBreedingIds CardHorseIds { get => m_cardHorseIds; set => m_cardHorseIds = value; }
    private HorseSkillModel m_horseSkill = new();
    public HorseSkillModel HorseSkill { get => m_horseSkill; set => m_horseSkill = value; }
    private NewSkillModel m_newSkill = new();
    public NewSkillModel NewSkillModel { get => m_newSkill; set => m_newSkill = value; }
    private HorseCharacteristicModel m_horseCharacteristic = new();
    public HorseCharacteristicModel HorseCharacteristic { get => m_horseCharacteristic; set => m_horseCharacteristic = value; }
    private HorseDetailModel m_horseDetal = new();
    public HorseDetailModel HorseDetail { get => m_horseDetal; set => m_horseDetal = value; }
    private ItemBoxDataModel? itemBoxData;
    public ItemBoxDataModel? ItemBoxData { get => itemBoxData; set => itemBoxData = value; }
    private UserProfileInfoModel m_userProfileInfo = new();
    public UserProfileInfoModel UserProfileInfo { get => m_userProfileInfo; set => m_userProfileInfo = value; }
    private AuctionCardSellDataModel m_auctionCardSell = new();
    public AuctionCardSellDataModel AuctionCardSellData { get => m_auctionCardSell; set => m_auctionCardSell = value; }
    private AuctionDetailDataModel m_auctionDetail = new();
    public AuctionDetailDataModel AuctionDetailData { get => m_auctionDetail; set => m_auctionDetail = value; }
    private AuctionCardRentDataModel m_auctionCardRent = new();
    public AuctionCardRentDataModel AuctionCardRentData { get => m_auctionCardRent; set => m_auctionCardRent = value; }
    private AuctionYourCardSellDataModel m_auctionYourCardSell = new();
    public AuctionYourCardSellDataModel AuctionYourCardSellData { get => m_auctionYourCardSell; set => m_auctionYourCardSell = value; }
    private AuctionYourCardRentDataModel m_auctionYourCardRent = new();
    public AuctionYourCardRentDataModel AuctionYourCardRentData { get => m_auctionYourCardRent; set => m_auctionYourCardRent = value; }
    private GetDetailPrivateRaceResponseModel m_getDetailPrivateRaceResponseModel = new();
    public GetDetailPrivateRaceResponseModel GetDetailPrivateRaceResponseData { get => m_getDetailPrivateRaceResponseModel; set => m_getDetailPrivateRaceResponseModel = value; }
    private GachaRatioModel m_gachaRatio = new();
    public GachaRatioModel GachaRatios { get => m_gachaRatio; set => m_gachaRatio = value; }
    private GetRaceInformationJoinRaceModel m_informationJoinRaceModel = new();
    public GetRaceInformationJoinRaceModel GetRaceInformationJoinRace { get => m_informationJoinRaceModel; set => m_informationJoinRaceModel = value; }
    private TrainingInfoData? _trainingInfoData;
    public TrainingInfoData? TrainingInfoData { get => _trainingInfoData; set => _trainingInfoData = value; }

    /// <summary>The tab that the item box opens on: 0 items, 1 cards.</summary>
    public int ItemBoxTabSelect;

    /// <summary>The tab that the market opens on: 0 sale, 1 rent.</summary>
    public int AuctionTabSelect;

    /// <summary>The race that the next private-race screen shows.</summary>
    public int IdPrivateRace;
}
