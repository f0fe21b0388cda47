namespace Morva.Game.Breeding;

/// <summary>One owned item: its picture, name, rarity and how many are held.</summary>
public sealed class ItemBoxHandler : Component, IListViewItem
{
    public required Image imgItem;
    public required Label txtName;
    public required Label txtDescription;
    public required Label txtQuantity;
    public required Image imgRarity;
    public required Sprite[] sprRarities;

    public int Index { get; set; }

    public SceneObject ItemObject => Owner;

    public IListViewItemDelegate? Delegate { get; set; }

    /// <summary>Item names come from the server's catalogue and are shown as plain text.</summary>
    public void ApplyData(object data)
    {
        if (data is not UserItem held)
            return;

        SetData(CountOf(held), held.item.Name, held.item.Description, null, held.item.rarity);
        TexturesManager.SetImage(imgItem, held.item.code);
    }

    /// <param name="sprite">The picture, or null to leave the one shown.</param>
    public void SetData(string count, string name, string description, Sprite? sprite, int rarity)
    {
        txtName.Text = name;
        txtDescription.Text = description.TrimEnd();
        txtQuantity.Text = count;
        imgRarity.Sprite = sprRarities[Math.Clamp(rarity - 1, 0, sprRarities.Length - 1)];
        if (sprite is not null)
            imgItem.Sprite = sprite;
    }

    /// <summary>Uses left for an item used up over time, else how many are held.</summary>
    public static string CountOf(UserItem held) => held.item.type == 1 ? $"{held.remain_use}" : $"x{held.quantity}";
}

/// <summary>The item filters: category and rarity, -1 for none.</summary>
public sealed class DropdownItemFilterHandler : Component
{
    public required Gacha.NewDropdownFilterCardCollection category;
    public required Gacha.NewDropdownFilterCardCollection rarity;

    public (int Category, int Rarity) GetFilterContent() => (category.GetMainSelectedValue(), rarity.GetMainSelectedValue());

    public void SetCategories(Category[] categories) => Fill(category, "Category", categories.Select(entry => (entry.id, entry.name)));

    public void SetRarities(Gacha.Rarity[] rarities) => Fill(rarity, "Rarity", rarities.Select(entry => (entry.id, entry.name)));

    private static void Fill(Gacha.NewDropdownFilterCardCollection dropdown, string label, IEnumerable<(int Id, string Name)> options)
    {
        dropdown.SetMainLabel(label, true);
        dropdown.SetMainDropdownOptionData(
            [new(-1, LocalizationManager.GetText("FILTER_NONE")), .. options.Select(option => new Gacha.DropdownFilterCardOptionData(option.Id, option.Name))],
            useLocalize: false);
    }
}
