namespace Morva.Game.Breeding;

/// <summary>One tack slot of a horse model. The slot has its own meshes, and an item decides only their colour.</summary>
public sealed class HorseOutfitItem3D
{
    /// <summary>What the slot describes; nothing here reads them.</summary>
    public int id;

    public string code = "";
    public OutfitStatDTO? outfitData;

    public required Renderer[] _outfitObjects;
    public bool needReplaceObject;

    /// <summary>The parts of the bare model whose place the slot's own take.</summary>
    public SceneObject[] originalObjects = [];

    /// <summary>The eight colour tables in slot order, as the last update read them.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> OutfitItems { get; private set; } = OutfitVariable.Slots;

    /// <summary>Shows the parts in the colour of the player's item. The slot is this one, whatever the index says.</summary>
    public void UpdateOutfit3D(OutfitDataSub? item, int index, Material? material) => UpdateOutfit3D(item?.code, material);

    /// <summary>Shows the parts in the colour of an entrant's item.</summary>
    public void UpdateOutfit3D(ItemDetail? item, int index, Material? material) => UpdateOutfit3D(item?.code, material);

    /// <summary>Shows the parts in the colour of the item of this code; white for a code that no table holds.</summary>
    public void UpdateOutfit3D(string? itemCode, Material? material)
    {
        if (itemCode is null)
            return;

        OutfitItems = OutfitVariable.Slots;
        string digits = OutfitItems.Select(table => table.GetValueOrDefault(itemCode)).FirstOrDefault(colour => !string.IsNullOrEmpty(colour)) ?? "";
        foreach (var part in _outfitObjects)
        {
            part.Material = (material ?? part.Material) with { Tint = HorseSkins.ParseColour(digits) };
            part.SetActive(true);
        }

        if (needReplaceObject)
            Array.ForEach(originalObjects, original => original.SetActive(false));
    }

    public void Reset() => Array.ForEach(_outfitObjects, part => part.SetActive(false));
}
