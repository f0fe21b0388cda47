namespace Morva.Game.Breeding;

/// <summary>One tack slot of a horse model. The slot has its own meshes, and an item decides only their colour.</summary>
public sealed class HorseOutfitItem3D
{
    public required Renderer[] _outfitObjects;
    public bool needReplaceObject;

    /// <summary>The parts of the bare model whose place the slot's own take.</summary>
    public SceneObject[] originalObjects = [];

    public void UpdateOutfit3D(string? itemCode, Material? material)
    {
        if (itemCode is null)
            return;

        string digits = OutfitVariable.Slots.Select(table => table.GetValueOrDefault(itemCode)).OfType<string>().FirstOrDefault("");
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
