namespace Morva.Catalog;

public enum SkillKind { Speed, Stamina, Hinder, Support }

/// <param name="TargetAbility">The code of the ability whose carriers the skill slows, if it works that way.</param>
public sealed record SkillEntry(
    int Id, string Code, SkillKind Kind, LocalText Name, LocalText Description, string? TargetAbility = null) : ICatalogEntry;

public enum AbilityKind { Age, Surface, Distance, Talent, Transform }

/// <summary>Short is under 1,800 m and long is over 2,800 m.</summary>
public enum DistanceBand { Short, Medium, Long }

/// <param name="Group">Picks the ability's row on a horse's card: 1 age, 2 surface, 3 talent, 4 distance, 5 transform.</param>
/// <param name="MaxLevel">0 for an ability without levels.</param>
/// <param name="Surface">The surface that the ability favours, if only one.</param>
/// <param name="Distance">The distances that the ability favours, if not all.</param>
public sealed record AbilityEntry(
    int Id, string Code, int Group, AbilityKind Kind, int MaxLevel, LocalText Name, LocalText Description,
    SurfaceKind? Surface = null, DistanceBand? Distance = null) : ICatalogEntry;

public sealed record TemperamentEntry(
    int Id, string Code, int RunningStyleId, LocalText Name, LocalText Description) : ICatalogEntry;

public sealed record RunningStyleEntry(int Id, LocalText Name) : ICatalogEntry
{
    public string Code => $"RUNNING_STYLE_CODE_{Id}";
}

/// <summary>The values are the card type ids. Legends have a special body and wear no tack.</summary>
public enum HorseRarity { Normal = 1, Rare, Epic, Legend }

/// <summary>A bloodline: its code fixes the horse's sex and looks.</summary>
public sealed record HorseEntry(int Id, string Code, HorseRarity Rarity, LocalText Name) : ICatalogEntry
{
    /// <summary>The code without its prefix, as in "s_012". It names the horse's textures and portraits.</summary>
    public string BodyCode => Code[2..];

    public bool IsSire => BodyCode[0] == 's';
}

public enum TackSlot { EarNet, HeadGear, Blinder, ShadowRoll, Saddle, FootedGloves, Shoes, Bridle }

/// <param name="Colour">Six hexadecimal digits, RRGGBB.</param>
public sealed record TackEntry(int Id, string Code, TackSlot Slot, string Colour, bool IsRare, LocalText Name) : ICatalogEntry;

/// <summary>A trainer of horses. The first comes with the stable; the others are hired for their price.</summary>
public sealed record TrainerEntry(
    int Id, string Code, int Age, bool IsMale, LocalText Name, LocalText Description, TrainerTerms Terms) : ICatalogEntry;

/// <summary>What a trainer costs and how often a week goes wrong under them.</summary>
/// <param name="WinRatio">As the trainer list shows it, as in "41%".</param>
public sealed record TrainerTerms(
    PointKind Currency, int Price, int FailurePercent, int InjuryPercent, int InfectedPercent, string WinRatio);

/// <summary>What an item is for: 1 feed, 2 supplements, 3 treats. The values are the filter's ids.</summary>
public enum ItemCategory { Feed = 1, Supplement, Treat }

/// <summary>An item of the item box, such as food for the weekly feeding.</summary>
/// <param name="Rarity">1 common to 4 legendary.</param>
/// <param name="Uses">Above 0 for an item that is counted in uses rather than in pieces.</param>
public sealed record ItemEntry(
    int Id, string Code, ItemCategory Category, int Rarity, int Uses, LocalText Name, LocalText Description) : ICatalogEntry;
