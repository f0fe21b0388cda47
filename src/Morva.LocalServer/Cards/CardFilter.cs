using Dapper;

namespace Morva.LocalServer;

internal enum SortOrder { None, Ascending, Descending }

/// <summary>
/// What the collection may be narrowed to. Each value is an id of the filter lists, or null for no filter. The SQL is built
/// from fixed pieces; every value travels as a parameter.
/// </summary>
internal sealed record CardFilter(
    SortOrder AgeOrder = SortOrder.None,
    bool? IsSire = null,
    HorseRarity? Rarity = null,
    int? SkillId = null,
    Stat? Stat = null,
    StatRank? StatRank = null,
    int? AbilityId = null,
    bool ForBreeding = false)
{
    /// <summary>The stats' columns, so that no text of a request ever names one.</summary>
    private static readonly Dictionary<Stat, string> Columns = Enum.GetValues<Stat>()[..^1]
        .ToDictionary(stat => stat, stat => "h." + stat);

    public static CardFilter Of(Call call) => new(
        call.Optional("sortAge") switch
        {
            null => SortOrder.None,
            "asc" => SortOrder.Ascending,
            "desc" => SortOrder.Descending,
            _ => throw Refusal.BadRequest(),
        },
        call.OptionalNumber("gender") is { } gender ? gender == 1 : null,
        call.OptionalNumber("reality") is { } rarity ? Known((HorseRarity)rarity) : null,
        call.OptionalNumber("skill"),
        call.OptionalNumber("stat") is { } stat ? KnownStat((Stat)stat) : null,
        call.OptionalNumber("statRank") is { } rank ? StatRanks.All.ElementAtOrDefault(rank - 1) ?? throw Refusal.BadRequest() : null,
        call.OptionalNumber("ability"),
        string.Equals(call.Optional("getBreedingCard"), "true", StringComparison.OrdinalIgnoreCase));

    /// <summary>The player's own cards, and those rented from others while the rent lasts.</summary>
    public (string Sql, DynamicParameters Values) Where(int playerId)
    {
        var (terms, values) = Narrowing();
        terms.Insert(0, "(c.PlayerId = @playerId OR c.RenterId = @playerId)");
        values.Add("playerId", playerId);
        return (string.Join(" AND ", terms), values);
    }

    /// <summary>
    /// The terms on a card <c>c</c> and its horse <c>h</c>, without any on whose card it is. No list shows a converted card.
    /// </summary>
    public (List<string> Terms, DynamicParameters Values) Narrowing()
    {
        List<string> terms = ["c.ConvertedAt IS NULL"];
        var values = new DynamicParameters();
        if (IsSire is { } isSire)
        {
            terms.Add("h.BloodlineId IN @sexed");
            values.Add("sexed", GameCatalog.Horses.Where(horse => horse.IsSire == isSire).Select(horse => horse.Id));
        }

        // Breeding lists the cards that can breed, and the player's own that have run out but can still be restored.
        if (ForBreeding)
            terms.Add("(c.Breeds > 0 OR (c.IsRetiree AND c.BreedRecoveries > 0))");

        if (Rarity is { } rarity)
        {
            terms.Add("h.BloodlineId IN @rare");
            values.Add("rare", GameCatalog.Horses.Where(horse => horse.Rarity == rarity).Select(horse => horse.Id));
        }

        if (SkillId is { } skill)
        {
            terms.Add("EXISTS (SELECT 1 FROM HorseSkills s WHERE s.HorseId = h.Id AND s.SkillId = @skill)");
            values.Add("skill", skill);
        }

        if (AbilityId is { } ability)
        {
            terms.Add("EXISTS (SELECT 1 FROM HorseAbilities a WHERE a.HorseId = h.Id AND a.AbilityId = @ability)");
            values.Add("ability", ability);
        }

        // A rank without a stat asks for any stat of that rank.
        if (StatRank is { } band)
        {
            var columns = Stat is { } stat ? [Columns[stat]] : Columns.Values.ToList();
            terms.Add("(" + string.Join(" OR ", columns.Select(column => $"{column} BETWEEN @low AND @high")) + ")");
            values.Add("low", band.MinPoint);
            values.Add("high", band.MaxPoint);
        }

        return (terms, values);
    }

    private static HorseRarity Known(HorseRarity rarity) =>
        Enum.IsDefined(rarity) ? rarity : throw Refusal.BadRequest();

    private static Stat KnownStat(Stat stat) => Columns.ContainsKey(stat) ? stat : throw Refusal.BadRequest();
}
