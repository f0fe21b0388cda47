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
    public void WearCodes(IEnumerable<string> itemCodes) =>
        Wear([.. itemCodes], code => code, (part, code, _) => part.UpdateOutfit3D(code, material: null));

    /// <summary>Each slot shows the first of the items that its table gives a colour; the others stay bare.</summary>
    protected void Wear<T>(IReadOnlyList<T> items, Func<T, string> codeOf, Action<HorseOutfitItem3D, T, int> putOn) where T : class
    {
        Reset3dItem();
        foreach (var (slot, (part, table)) in horseOutfitItem3Ds.Zip(OutfitVariable.Slots).Index())
        {
            if (items.FirstOrDefault(item => !string.IsNullOrEmpty(table.GetValueOrDefault(codeOf(item)))) is { } worn)
                putOn(part, worn, slot);
        }
    }
}
