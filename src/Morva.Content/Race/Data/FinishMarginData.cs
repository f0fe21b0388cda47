using Morva.Catalog;

namespace Morva.Content.Race;

internal static class FinishMarginData
{
    /// <summary>The margins that the server names, in metres at the line.</summary>
    public static RankingData Build() => new()
    {
        properties = new(FinishMargins.Bounds.ToDictionary(
            bound => Enum.Parse<RankingType>(bound.Code, ignoreCase: true), bound => bound.Lengths * FinishMargins.LengthMetres)),
    };
}
