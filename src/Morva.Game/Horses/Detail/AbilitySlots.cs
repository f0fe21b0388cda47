using Morva.Game.Gacha;

namespace Morva.Game.Horses;

/// <summary>The four abilities of a horse or card, each in the slot of its group.</summary>
public sealed class AbilitySlots : Component
{
    public const int Count = 4;

    /// <summary>The abilities that tell how a horse ages. They have no levels.</summary>
    private const int GrowthGroup = 1;

    public required TraitRow[] rows;

    /// <summary>Gives each group its own slot. Later abilities of a group take what stays free, or are left out.</summary>
    public static CardInfoAbilityData?[] ImportGroupAbility(IEnumerable<(string Code, int Group, int Level)> abilities)
    {
        var slots = new CardInfoAbilityData?[Count];
        var overflow = new Queue<CardInfoAbilityData>();
        foreach (var (code, group, level) in abilities)
        {
            if (SlotOf(group) is not { } slot)
                continue;

            var hasLevels = group != GrowthGroup;
            var ability = new CardInfoAbilityData { code = code, group = group, level = hasLevels ? level : 0, vertical = hasLevels };
            if (slots[slot] is null)
                slots[slot] = ability;
            else
                overflow.Enqueue(ability);
        }

        for (var slot = 0; slot < Count && overflow.Count > 0; slot++)
            slots[slot] ??= overflow.Dequeue();
        return slots;
    }

    public void Show(IEnumerable<HorseAbilitiesModel> abilities) =>
        Show(abilities.Select(entry => (entry.ability.code, entry.ability.group, entry.level.level)));

    public void Show(IEnumerable<CardAbilitiesDetailData> abilities) =>
        Show(abilities.Select(entry => (entry.ability.code, entry.ability.group, entry.level.level)));

    private static int? SlotOf(int group) => group switch
    {
        4 => 0,
        2 => 1,
        GrowthGroup => 2,
        3 or 5 => 3,
        _ => null,
    };

    private void Show(IEnumerable<(string Code, int Group, int Level)> abilities)
    {
        foreach (var (index, ability) in ImportGroupAbility(abilities).Index())
        {
            if (ability is null)
                rows[index].Clear();
            else
                IndexAbility(index, ability);
        }
    }

    public void IndexAbility(int index, CardInfoAbilityData ability)
    {
        DLog.Log($"Index {index}, Group {ability.group}, Code {ability.code}");
        var name = LocalizationManager.GetText(ability.code);
        rows[index].Show(ability.code, name, ability.level, ability.vertical);
    }
}
