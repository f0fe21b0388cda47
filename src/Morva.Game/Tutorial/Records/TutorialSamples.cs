using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Race;

namespace Morva.Game.Tutorial;

/// <summary>Sample data that the tutorial picks by the pair of cards it bred.</summary>
public abstract class PairSample<T>
{
    /// <summary>The dam's card code, "_vs_" and the sire's card code.</summary>
    public string combine = "";

    public T? data;
}

public sealed class FakeStableHorseData : PairSample<StableHorseData>;

public sealed class FakeNewHorseData : PairSample<HorseDetailData>;

public sealed class FakeTurnToCardData : PairSample<CardHorseDetailData>;

public sealed class FakeUserHorseRaceData : PairSample<HorseRaceDetailData>;

public sealed class FakeComputationData : PairSample<CardComputeData>;

public sealed class FakeCardCollectionData : PairSample<NewCardHorseModel>;

public sealed class FakeCardInfoData : PairSample<HorseDetailData>;

/// <summary>Sample data that the tutorial picks by a card's code.</summary>
public abstract class CardSample<T>
{
    public string code = "";
    public T? data;
}

public sealed class FakeCardBreedingDetail : CardSample<CardBreedingDetail>;

public sealed class FakeCardHorseBreedingData : CardSample<CardBreedingData>;

public sealed class FakeCardHorseBreedingDetailData : CardSample<CardHorseDetailData>;
