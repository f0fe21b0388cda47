/*
 * Holds the tutorial's samples as raw JSON and turns them into arrays on request. The array
 * getters share Parse, which unwraps the data array inside a BaseArrayData reply. Entries carry a
 * combine or code key by which a caller can pick the one for its cards; TutorialData.Combine
 * builds the pair form. TutorialData finds the asset in the AssetStore by ResourceName.
 */
namespace Morva.Game.Tutorial;

/// <summary>The tutorial's larger samples as JSON. Each getter parses afresh, so a caller may change what it gets.</summary>
public sealed class TutorialDataAsset
{
    public const string ResourceName = "TutorialDataAsset";

    public required string breedingCardDetailDataRaw;
    public required string computationsDataRaw;
    public required string cardHorseBreedingDataRaw;
    public required string cardDetailDataRaw;
    public required string newChildHorseDataRaw;
    public required string fakeCardCollectionDataBeforeRetireRaw;
    public required string cardCollectionAfterRetireRaw;
    public required string stableHorsesDataRaw;
    public required string turnOnCardRetireRaw;
    public required string stableCardInfo;

    /// <summary>A whole reply to the story race's reward request.</summary>
    public required string storyRaceResult;

    public FakeCardBreedingDetail[] GetCardBreedingDetails() => Parse<FakeCardBreedingDetail>(breedingCardDetailDataRaw);

    public FakeComputationData[] GetComputationDatas() => Parse<FakeComputationData>(computationsDataRaw);

    public FakeCardHorseBreedingData[] GetCardHorseBreedingData() => Parse<FakeCardHorseBreedingData>(cardHorseBreedingDataRaw);

    public FakeCardHorseBreedingDetailData[] GetCardHorseBreedingDetailDatas() =>
        Parse<FakeCardHorseBreedingDetailData>(cardDetailDataRaw);

    public FakeNewHorseData[] GetNewHorseDatas() => Parse<FakeNewHorseData>(newChildHorseDataRaw);

    public FakeCardCollectionData[] GetCardCollectionBeforeRetire() =>
        Parse<FakeCardCollectionData>(fakeCardCollectionDataBeforeRetireRaw);

    public FakeCardCollectionData[] GetCardCollectionAfterRetireDatas() =>
        Parse<FakeCardCollectionData>(cardCollectionAfterRetireRaw);

    public FakeStableHorseData[] GetStableHorseDatas() => Parse<FakeStableHorseData>(stableHorsesDataRaw);

    public FakeTurnToCardData[] GetTurnToCardDatas() => Parse<FakeTurnToCardData>(turnOnCardRetireRaw);

    public FakeCardInfoData[] GetCardInfoDatas() => Parse<FakeCardInfoData>(stableCardInfo);

    /// <summary>
    /// Reads the same text as GetCardInfoDatas, but into race details, so an edit to stableCardInfo
    /// reaches both getters.
    /// </summary>
    public FakeUserHorseRaceData[] GetUserHorseRaceDetailDatas() => Parse<FakeUserHorseRaceData>(stableCardInfo);

    /// <summary>
    /// A null result or a reply without data becomes an empty array, so callers can loop over it
    /// without a null check.
    /// </summary>
    private static T[] Parse<T>(string text) => Json.Read<BaseArrayData<T[]>>(text)?.data ?? [];
}
