namespace Morva.Game.Gacha;

public sealed partial class DropdownCardCollectionFilterHandler
{
    /// <summary>The filter as the card lists send it: ids, -1 for none. Species, trait and rank are carried and never sent.</summary>
    public readonly record struct CardFilterContent(
        int ageFilter,
        int gendeFilter,
        int speciesFilter,
        int realityFilter,
        int skillsFilter,
        int outStrandingFilter,
        int horseRankFilter,
        int statFilter,
        int statRankFilter,
        int ability)
    {
        public bool IsFilterNullContent() =>
            new[] { ageFilter, gendeFilter, speciesFilter, realityFilter, skillsFilter, outStrandingFilter, horseRankFilter, statFilter,
                statRankFilter, ability }.All(value => value == -1);

        /// <summary>Writes the first seven values to the log, one a line.</summary>
        public void DebugContent() => DLog.Log(
            $"Age Filter {ageFilter}\nGende Filter {gendeFilter}\nSpecies Filter {speciesFilter}\nReality Filter {realityFilter}\n"
            + $"Skills Filter {skillsFilter}\nOutStranding Filter {outStrandingFilter}\nHorseRank Filter {horseRankFilter}");

        public override string ToString() =>
            $"{ageFilter} | {gendeFilter} | {speciesFilter} | {realityFilter} | {skillsFilter} | {outStrandingFilter} | "
            + $"{horseRankFilter} | {statFilter} | {statRankFilter} | {ability}";
    }
}
