namespace Morva.Game.Breeding;

/// <summary>
/// One slot's button (ear net, saddle, shoes and the rest): its picture, and a look for the chosen slot, for an empty slot
/// and for a slot in which the horse wears something. Choosing it brings the slot's catalogue into the list.
/// </summary>
public sealed class OutfitEquipHandler : Component
{
    private const int ChosenLook = 0;
    private const int EmptyLook = 1;
    private const int WornLook = 2;

    public required int subCatalogueId;
    public required Button button;
    public required Image itemImageNormal;

    /// <summary>The slot's picture.</summary>
    public required string pictureName;

    /// <summary>The button's looks: chosen, nothing worn, something worn.</summary>
    public required Sprite[] imageBtn;

    public required Image imageBackground;

    /// <summary>Whether the horse wears an item of this slot; once set it stays for the window's life.</summary>
    public bool isEquip { get; private set; }

    public OutfitPopupController? _outfitPopupController;

    public int SubCatalogueId => subCatalogueId;

    public void SetData(OutfitPopupController window)
    {
        _outfitPopupController = window;
        TexturesManager.SetImage(itemImageNormal, pictureName);

        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        foreach (var item in GameCenter.Instance.GameData.outfitData.horseItems)
        {
            if (item.subCategory == subCatalogueId && horse is not null && item.horse_id == horse.id)
                OnEquip();
        }

        Deselected();
    }

    public void OnEquip() => isEquip = true;

    public void Deselected() => imageBackground.Sprite = imageBtn[isEquip ? WornLook : EmptyLook];

    public void OnSelected()
    {
        if (_outfitPopupController is not { } window)
            return;

        window.selectedIndex = 0;
        window.UnselectedEquipButton();
        imageBackground.Sprite = imageBtn[ChosenLook];
        window.LoadSub(subCatalogueId);
    }

    protected override void Awake() => button.Clicked.Add(OnSelected);
}

/// <summary>One cell of the item list: the item's picture, name, price or "bought", and marks for worn and locked items.</summary>
public sealed class OutFitItemHandler : Component
{
    private const float FadeSeconds = 0.25f;

    public required Label textItemName;
    public required Label textItemBuyStatus;
    public required Label textItemPrice;
    public required SceneObject fgpObject;
    public required SceneObject rgpObject;
    public required Image imageItem;
    public required SceneObject imageEquipped;
    public required SceneObject imageLocked;
    public required Button button;
    public required Image imageSelected;

    /// <summary>The list index that the cell shows, which may run past the items: they repeat.</summary>
    public int Index { get; private set; }

    public OutfitDataSub? itemData { get; private set; }

    public OutfitPopupController? window;

    public bool IsLocked => itemData?.is_lock ?? false;

    /// <summary>Shows the item at a list index, counting round the items.</summary>
    public void ScrollCellIndex(int index, IReadOnlyList<OutfitDataSub> items)
    {
        Index = index;
        if (items.Count == 0)
        {
            itemData = null;
            SetActive(false);
            return;
        }

        SetActive(true);
        var item = items[(int)((uint)(index % items.Count + items.Count) % items.Count)];
        itemData = item;
        SetData(item);
        imageSelected.TweenAlpha(window?.selectedIndex == index ? 1 : 0, FadeSeconds);
    }

    public void SetData(OutfitDataSub item)
    {
        textItemName.Text = LocalizationManager.GetText(item.code);
        if (item.sprite is { } known)
            imageItem.Sprite = known;
        else
            TexturesManager.GetSprite(item.code, sprite => item.sprite = imageItem.OrNull()?.Sprite = sprite);
        textItemBuyStatus.SetActive(false);
        textItemPrice.SetActive(false);
        fgpObject.SetActive(false);
        rgpObject.SetActive(false);
        if (item.remain_use > 0)
        {
            textItemBuyStatus.SetActive(true);
            textItemBuyStatus.Text = LocalizationManager.GetText("OUTFIT_BOUGHT");
        }
        else
        {
            textItemPrice.SetActive(true);
            textItemPrice.Text = $"{item.price:N0}";
            (OutfitPopupController.PaysInFgp(item) ? fgpObject : rgpObject).SetActive(true);
        }

        imageEquipped.SetActive(item.horse_id != 0 && item.horse_id == HorsesManager.Instance.GetCurrentHorseInfoRace()?.id);
        imageLocked.SetActive(item.is_lock);
        button.Interactable = !item.is_lock;
    }

    public void Select()
    {
        if (itemData is { } item && !item.is_lock)
            window?.OnItemSelect(Index, item);
    }

    public void ClearSelect(int selected) => imageSelected.TweenAlpha(Index == selected ? 1 : 0, FadeSeconds);

    protected override void Awake() => button.Clicked.Add(Select);
}
