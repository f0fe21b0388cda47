namespace Morva.Game.Gacha;

/// <summary>Raised with true and the picked item's position in its list.</summary>
public sealed class ModifiedDropdownItemSelect : UIEvent<bool, int>;

/// <summary>
/// A filter's dropdown. It keeps the items of its open list and reports the player's picking the option that is chosen already,
/// which the plain dropdown passes over; a click also restyles and resizes the list through a <see cref="DropdownCustom"/> beside it.
/// </summary>
public sealed class ModifiedDropdown : Dropdown
{
    /// <summary>The items of the open list; empty while it is closed.</summary>
    public List<SceneObject> listItems { get; } = [];

    /// <summary>
    /// The option chosen already was picked again: true, and its item's position among the list's items, counted as if the
    /// list held its item template first, so that option i is at i + 1.
    /// </summary>
    public ModifiedDropdownItemSelect OnModifiedDropdownItemSelect => onModifiedDropdownItemSelect;

    private readonly ModifiedDropdownItemSelect onModifiedDropdownItemSelect = new();

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        if (Owner.Get<DropdownCustom>() is not { } custom)
            return;

        custom.ChangeDropdownItemSprite(this);
        // The auction's lists keep the height that the dropdown gives them.
        if (GameSceneManager.Instance.currentSceneNameType != SceneNameType.Auction)
            custom.ChangeHeightDropDown(this);
    }

    /// <summary>
    /// The first switch-on of an item is the list opening on it, or a pick of another option, which the dropdown reports itself.
    /// Only a second one, the chosen option's item switched back on after the player switched it off, is a pick again.
    /// </summary>
    public void OnItemClick(bool value, int index, ModifiedDropdownItemValueChangeTime changeTime)
    {
        if (!value)
            return;

        if (changeTime.ValueChangeTime == 0)
        {
            changeTime.ValueChangeTime = 1;
            return;
        }

        OnModifiedDropdownItemSelect.Invoke(true, index);
    }

    protected override SceneObject CreateItem(int index)
    {
        var item = base.CreateItem(index);
        listItems.Add(item);
        var changeTime = item.Add(new ModifiedDropdownItemValueChangeTime());
        // Bound before the dropdown binds its own listener. The list has no template among its items, hence the + 1.
        item.GetInChildren<Toggle>()?.Changed.Bind(isOn => OnItemClick(isOn, item.SiblingIndex + 1, changeTime));
        return item;
    }

    protected override void DestroyItem(SceneObject item)
    {
        listItems.Remove(item);
        base.DestroyItem(item);
    }

    protected override void DestroyList(SceneObject list)
    {
        base.DestroyList(list);
        listItems.Clear();
    }
}

/// <summary>How often an item of a <see cref="ModifiedDropdown"/>'s open list has been switched on: 0, or 1 from the first time.</summary>
public sealed class ModifiedDropdownItemValueChangeTime : Component
{
    public int ValueChangeTime { get; set; }
}
