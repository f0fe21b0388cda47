namespace Morva.Game.Breeding;

/// <summary>One owned item: its picture, name, description and how many are held.</summary>
public sealed class ItemBoxHandler : Component, IListViewItem
{
    public required Image imageItemGraphic;
    public required Label textItemName;
    public required Label textItemDescription;
    public required Label textItemCount;

    public int Index { get; set; }

    public SceneObject ItemObject => Owner;

    public IListViewItemDelegate? Delegate { get; set; }

    /// <summary>The item's texts are the game's own, found by its code.</summary>
    public void ApplyData(object data)
    {
        if (data is not UserItem held)
            return;

        var code = held.item.code;
        SetData(CountOf(held), LocalizationManager.GetText(NameKey(code)), LocalizationManager.GetText(code + "_description"), null);
        TexturesManager.SetImage(imageItemGraphic, code);
    }

    /// <summary>Tack is named by its code itself, any other item by its code and "_name".</summary>
    public static string NameKey(string code) => code.StartsWith("i_oh", StringComparison.Ordinal) ? code : code + "_name";

    /// <param name="itemGraphic">The picture, or null to leave the one shown.</param>
    public void SetData(string itemCount, string itemName, string itemDescription, Sprite? itemGraphic)
    {
        textItemName.Text = itemName;
        textItemDescription.Text = itemDescription;
        textItemCount.Text = itemCount;
        if (itemGraphic is not null)
            imageItemGraphic.Sprite = itemGraphic;
    }

    protected override void OnDestroy()
    {
        // The picture belongs to the picture cache and is shared by every cell of the same item, so the cell leaves it be.
        DLog.Log($"Item picture let go: {imageItemGraphic.Sprite?.Name}");
    }

    /// <summary>Uses left for an item used up over time, else how many are held.</summary>
    public static string CountOf(UserItem held) => OverlapText(held.item.type == 1 ? held.remain_use : held.quantity);

    /// <summary>A count as "x12", and "x999+" from a thousand on.</summary>
    public static string OverlapText(int count) => count >= 1000 ? "x999+" : $"x{count}";
}

/// <summary>The item filters: rarity and category, -1 for none. A layout may leave either out.</summary>
public sealed class DropdownItemFilterHandler : Component
{
    public Gacha.NewDropdownFilterCardCollection? dropdownRarity;
    public Gacha.NewDropdownFilterCardCollection? dropdownCategory;

    public static ItemFilterContent DefaultContent() => new(-1, -1);

    public ItemFilterContent GetFilterContent() =>
        new(dropdownRarity?.GetMainSelectedValue() ?? -1, dropdownCategory?.GetMainSelectedValue() ?? -1);

    public void SetRarityFilterData(Gacha.Rarity[] rarities, bool useLocalize) =>
        Fill(dropdownRarity, "Rarity", rarities.Select(entry => (entry.id, entry.name)), useLocalize);

    public void SetCategoryFilterData(Category[] categories, bool useLocalize) =>
        Fill(dropdownCategory, "Category", categories.Select(entry => (entry.id, entry.name)), useLocalize);

    private static void Fill(
        Gacha.NewDropdownFilterCardCollection? dropdown, string label, IEnumerable<(int Id, string Name)> options, bool useLocalize)
    {
        if (dropdown is null)
            return;

        dropdown.SetMainLabel(label, true);
        var names = options.Select(option =>
            new Gacha.DropdownFilterCardOptionData(option.Id, useLocalize ? LocalizationManager.GetText(option.Name) : option.Name));
        dropdown.SetMainDropdownOptionData([new(-1, LocalizationManager.GetText("FILTER_NONE")), .. names], useLocalize: false);
    }

    /// <summary>The chosen filter; its text is "rarity category".</summary>
    public readonly record struct ItemFilterContent(int rarity, int category)
    {
        public override string ToString() => $"{rarity} {category}";
    }
}
