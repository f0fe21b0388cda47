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
    public OutfitData outfitData = new();
    public GameUser User = new();
    public CardFilterDataModel CardFilter = new();
    public List<GachaData> Gachas = [];
    public List<StatMasterDto> StatDtos = [];

    /// <summary>Conversion rates in the server's order, which the conversion popup relies on.</summary>
    public OrderedDictionary<string, int> ConvertDots = [];

    public CardBreedingDataModel SireCardBreeding = new();
    public CardBreedingDataModel DamCardBreeding = new();
    public NowUserDataModel NowUserData = new();
    public CardHorseDetailModel DetailCard = new();
    public CardBreedingIds CardHorseIds = new();
    public HorseSkillModel HorseSkill = new();
    public NewSkillModel NewSkillModel = new();
    public HorseCharacteristicModel HorseCharacteristic = new();
    public HorseDetailModel HorseDetail = new();
    public ItemBoxDataModel? ItemBoxData;
    public UserProfileInfoModel UserProfileInfo = new();
    public AuctionCardSellDataModel AuctionCardSellData = new();
    public AuctionDetailDataModel AuctionDetailData = new();
    public AuctionCardRentDataModel AuctionCardRentData = new();
    public AuctionYourCardSellDataModel AuctionYourCardSellData = new();
    public AuctionYourCardRentDataModel AuctionYourCardRentData = new();
    public GetDetailPrivateRaceResponseModel GetDetailPrivateRaceResponseData = new();
    public GachaRatioModel GachaRatios = new();
    /// <summary>The last join information of a private race; none once a record's tap has dropped another race's.</summary>
    public GetRaceInformationJoinRaceModel? GetRaceInformationJoinRace = new();
    public TrainingInfoData? TrainingInfoData;

    /// <summary>The tab that the item box opens on: 0 items, 1 cards.</summary>
    public int ItemBoxTabSelect;

    /// <summary>The tab that the market opens on: 0 sale, 1 rent.</summary>
    public int AuctionTabSelect;

    /// <summary>The race that the next private-race screen shows.</summary>
    public int IdPrivateRace;
}
