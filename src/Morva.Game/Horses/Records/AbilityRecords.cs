/*
 * Holds a horse's abilities in several shapes: some nest the ability and its level as objects,
 * while AbilityDto is flat and keeps the level in lv. Strings and nested objects start empty
 * rather than null.
 */
namespace Morva.Game.Horses;

public sealed class HorseAbilitiesModel
{
    public int id;
    public AbilityModel ability = new();
    public LevelModel level = new();
}

public sealed class AbilityModel
{
    public int id;
    public string code = "";
    public string name = "";
    public int group;
}

/// <summary>An ability as the race records carry it.</summary>
public sealed class HorseAbility
{
    public Ability ability = new();
    public int id;
    public Level level = new();
}

public sealed class Ability
{
    public string code = "";
    public int group;
    public int id;
    public string name = "";
}

public sealed class AbilityDto
{
    public int id;
    public string name = "";
    public int lv;
    public string code = "";
}
