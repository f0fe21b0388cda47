using System.Collections;
using Morva.Game.Breeding;

namespace Morva.Game.Horses;

/// <summary>Puts tack on a horse model. Horses with a special body wear none.</summary>
public abstract class OutfitView : UI3DHorse, IAssetLoader
{
    /// <summary>The model's parts in the order of <see cref="OutfitVariable.Slots"/>.</summary>
    public required HorseOutfitItem3D[] horseOutfitItem3Ds;

    /// <summary>Leaves the model's coat to someone else.</summary>
    public bool disableSetTexture;

    public IEnumerator LoadAssets() => DressAndLoad();

    public override void UpdateUI()
    {
        if (!disableSetTexture)
            DressRaceHorse();
    }

    public void Reset3dItem() => Array.ForEach(horseOutfitItem3Ds, part => part.Reset());

    /// <summary>Puts on the items of these codes, as a horse of the stable wears them.</summary>
    public void WearCodes(IEnumerable<string> itemCodes) => Wear(itemCodes, material: null);

    /// <summary>Each slot shows the first of the items that fits it.</summary>
    protected void Wear(IEnumerable<string> itemCodes, Material? material)
    {
        Reset3dItem();
        foreach (var (part, table) in horseOutfitItem3Ds.Zip(OutfitVariable.Slots))
            part.UpdateOutfit3D(itemCodes.FirstOrDefault(table.ContainsKey), material);
    }
}
