namespace Morva.Game.Race;

/// <summary>Finish margins, from the closest up. The server sends these names, so their spelling is fixed.</summary>
public enum RankingType
{
    None, SameArrival, HANA, ATAMA, KUBI, HaftBody, ThreeQuartersBody, OneBody, OneAndOneQuartersBody, OneAndHaftBody,
    OndAndThreeQuartersBody, TwoBody, TwoAndHaftBody, ThreeBody, ThreeAndHaftBody, FourBody, FiveBody, SixBody, SeventBody,
    EightBody, NineBody, TenBody, LargeDifference,
}

public static class RankingTypeMethods
{
    public static string GetString(this RankingType type) => type switch
    {
        RankingType.None => LocalizationManager.GetText("MENU_RANKING_TYPE_NODE"),
        _ when Enum.IsDefined(type) => LocalizationManager.GetText("MENU_RANKING_TYPE_" + type.ToString().ToUpperInvariant()),
        _ => "",
    };
}

/// <summary>The threshold of each finish margin in metres: an upper bound, except for the dead heat and the largest.</summary>
public sealed class RankingTypeProperty(IDictionary<RankingType, float> thresholds) : Dictionary<RankingType, float>(thresholds);

/// <summary>The asset that classifies the gap between two finishers.</summary>
public sealed class RankingData
{
    public const string ResourcePath = "RankingData";

    public required RankingTypeProperty properties;

    public bool IsInRanking(RankingType type, float distanceGap, float timeGap) =>
        properties.TryGetValue(type, out var threshold) && type switch
        {
            RankingType.LargeDifference => threshold < distanceGap,
            RankingType.SameArrival => threshold == timeGap && threshold == distanceGap,
            _ => distanceGap <= threshold,
        };

    /// <summary>The first margin that accepts the gaps.</summary>
    public RankingType Classify(float distanceGap, float timeGap) =>
        Enum.GetValues<RankingType>().Skip(1).FirstOrDefault(type => IsInRanking(type, distanceGap, timeGap));
}
