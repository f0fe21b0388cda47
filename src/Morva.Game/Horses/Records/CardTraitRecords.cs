/*
 * Holds the abilities, characteristics and skills of cards, as plain data without behaviour. The
 * detail types wrap a nested record, while CardAbilitiesData puts name, level and code side by
 * side. Unfilled strings, arrays and nested records are empty, not null.
 */
namespace Morva.Game.Horses;

public sealed class CardAbility
{
    public int id;
    public string name = "";
    public int group;
    public string code = "";
}

public sealed class CardAbilityLevel
{
    public int id;
    public int level;
}

/// <summary>
/// Its own id is separate from ability.id and level.id, so the three must not be mixed up.
/// </summary>
public sealed class CardAbilitiesDetailData
{
    public int id;
    public CardAbility ability = new();
    public CardAbilityLevel level = new();
}

public sealed class CardAbilitiesData
{
    public string name = "";
    public int level;
    public string code = "";
}

public sealed class CardAbilityData
{
    public CardAbilityFilter[] ability = [];
}

public sealed class CardAbilityFilter
{
    public int id;
    public string code = "";
}

public sealed class CardCharacteristicData
{
    public int id;
    public CardCharacteristicMaster characteristic_master = new();
}

public sealed class CardCharacteristicMaster
{
    public int id;
    public string name = "";
    public string description = "";
}

public sealed class CardSkillData
{
    public int id;
    public string name = "";
    public string description = "";
    public string code = "";
}

public sealed class CardSkillDetailData
{
    public int id;
    public CardSkillData skillMaster = new();
}
