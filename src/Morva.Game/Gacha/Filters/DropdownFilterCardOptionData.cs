namespace Morva.Game.Gacha;

/// <summary>One option of a filter: the id it stands for (-1 for no filter), its text or key, and its second-level options.</summary>
public readonly record struct DropdownFilterCardOptionData(int id, string name, DropdownFilterCardOptionData[]? subData = null);
