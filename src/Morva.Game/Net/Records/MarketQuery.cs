namespace Morva.Game.Net;

/// <summary>The page and the filters of a market list. A negative filter is not chosen.</summary>
public sealed record MarketQuery(
    int Page,
    int PageSize,
    int Gender = -1,
    int Ability = -1,
    int Stat = -1,
    int StatRank = -1,
    int Skill = -1,
    int MinPrice = -1,
    int MaxPrice = -1);
