namespace Morva.Game.Gacha;

/// <summary>The look of a <see cref="ModifiedDropdown"/>'s open list: the items' backgrounds, and a height for its options.</summary>
public sealed class DropdownCustom : Component
{
    /// <summary>The background of the items that are not chosen, then that of the chosen one.</summary>
    public Sprite[] sprites = [];

    /// <summary>The list's height besides its items, and each item's.</summary>
    public float listPadding = 40;
    public float itemHeight = 31.5f;

    /// <summary>
    /// The items draw their background on their own object. They are the only children of the list's content, so the chosen
    /// option's item is at its index.
    /// </summary>
    public void ChangeDropdownItemSprite(Dropdown dropdown)
    {
        if (sprites.Length < 2 || dropdown.List?.GetInChildren<ScrollView>() is not { } scroll)
            return;

        var items = scroll.Content.Owner.Children;
        foreach (var item in items)
            item.Get<Image>()?.Sprite = sprites[0];
        if (items.ElementAtOrDefault(dropdown.Value)?.Get<Image>() is { } chosen)
            chosen.Sprite = sprites[1];
    }

    /// <summary>The list keeps the dropdown's width, and the dropdown keeps it on the screen.</summary>
    public void ChangeHeightDropDown(Dropdown dropdown) =>
        dropdown.SetListHeight(listPadding + itemHeight * dropdown.Options.Count);
}
