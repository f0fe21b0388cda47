namespace Morva.Game.Breeding;

/// <summary>Raised by an item cell with the place of its item in the list shown.</summary>
public sealed class OnItemSelect : UIEvent<int>;

/// <summary>Through this the list's cells, which the list makes and reuses, find the window and its pictures.</summary>
public sealed class OutfitReference : Component
{
    private OutfitSpriteManager? _outfitSpriteManager;
    private OutfitPopupController? _outfitPopupController;

    public OutfitSpriteManager? outfitSpriteManager => _outfitSpriteManager;

    public OutfitPopupController? OutfitPopupController => _outfitPopupController;

    public void Init(OutfitSpriteManager spriteManager, OutfitPopupController window) =>
        (_outfitSpriteManager, _outfitPopupController) = (spriteManager, window);
}

/// <summary>
/// One slot's button (ear net, saddle, shoes and the rest): its picture, and a look for the chosen slot, for an empty slot
/// and for a slot in which the horse wears something, which then shows the worn item. Choosing it brings the slot's
/// catalogue into the list.
/// </summary>
public sealed class OutfitEquipHandler : Component
{
    /// <summary>The size of a slot's pictures once it shows the item worn in it.</summary>
    public static readonly Vector2 EquippedPictureSize = new(99.3254f, 132.9142f);

    private const int ChosenLook = 0;
    private const int EmptyLook = 1;
    private const int WornLook = 2;

    public required int subCatalogueId;
    public required Image itemImageNormal;
    public required Image itemImageSelected;

    /// <summary>The button's looks: chosen, nothing worn, something worn.</summary>
    public required Sprite[] imageBtn;

    /// <summary>The button's plate, which wears the looks.</summary>
    public required Image imageBackground;

    private Button? _button;
    private Image? _imageBtn;
    private bool _bound;
    private EquipItemSprite? _equipItemSprite;
    private OutfitSpriteManager? _outfitSpriteManager;
    private OutfitPopupController? _outfitPopupController;
    private HouseHorseData? _currentHorse;

    /// <summary>Whether the horse wears an item of this slot; once set it stays for the window's life.</summary>
    public bool isEquip { get; private set; }

    public int SubCatalogueId => subCatalogueId;

    public void Init(OutfitPopupController window) => _outfitPopupController = window;

    public void SetSprite(OutfitSpriteManager spriteManager) => _outfitSpriteManager = spriteManager;

    /// <summary>Takes the slot's pictures and shows what the current horse wears in it.</summary>
    public void SetData(EquipItemSprite[] equipItemSprites)
    {
        _equipItemSprite = equipItemSprites.ElementAtOrDefault(subCatalogueId);
        if (_equipItemSprite is { } pictures)
        {
            itemImageNormal.Sprite = pictures.NormalSprite;
            itemImageSelected.Sprite = pictures.SelectedSprite;
        }

        if (!_bound && _button is not null)
        {
            _button.Clicked.Add(OnSelected);
            _bound = true;
        }

        ShowWorn();
        Deselected();
    }

    /// <summary>Marks the slot as worn, and shows the item, when the current horse wears one in it.</summary>
    public void ShowWorn()
    {
        if (_outfitSpriteManager is null)
            DLog.Log("------------ _outfitSpriteManager =>>> null");
        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        foreach (var item in GameCenter.Instance.GameData.outfitData.horseItems)
        {
            if (item.subCategory != subCatalogueId || horse is null || item.horse_id != horse.id)
                continue;

            isEquip = true;
            item.sprite = _outfitSpriteManager?.Find(subCatalogueId, item.code);
            if (item.sprite is { } sprite)
                SetItemEquip(sprite);
        }
    }

    /// <summary>Both of the slot's pictures show an item.</summary>
    public void SetItemEquip(Sprite sprite)
    {
        foreach (var image in new[] { itemImageNormal, itemImageSelected })
        {
            image.Sprite = sprite;
            image.Rect.Size = EquippedPictureSize;
        }
    }

    /// <summary>The slot's picture in its chosen look, or back in its normal one.</summary>
    public void ChangeSprite(bool selected)
    {
        if (_equipItemSprite is { } pictures)
            itemImageNormal.Sprite = selected ? pictures.SelectedSprite : pictures.NormalSprite;
    }

    public void OnEquip() => isEquip = true;

    public void Deselected()
    {
        _imageBtn?.Sprite = imageBtn[isEquip ? WornLook : EmptyLook];
    }

    public void OnSelected()
    {
        if (_outfitPopupController is not { } window)
            return;

        window.selectedIndex = 0;
        window.UnselectedEquipButton();
        _imageBtn?.Sprite = imageBtn[ChosenLook];
        if ((_currentHorse = HorsesManager.Instance.GetCurrentHorseInfoRace()) is not { } horse)
            return;

        var subCategory = subCatalogueId;
        // Once reconnected the slot is chosen anew, so that its list starts again from the first item. A reply that came but
        // cannot be read was no lost connection, so the bars are not told of a reconnection then.
        ServerCall.For(this, GameCenter.Instance.OutfitAPIHelper.GetOutfitItemSub(horse.id, subCategory).HeardFirstBy(Replies.LoggingLost("OnGetOutfitItemSub network")))
            .UnreadableOffersReconnect(OnSelected)
            .ThenOnReconnect(OnSelected)
            .AnnouncesReconnect()
            .Send<OutfitDataSub[]>(items =>
            {
                GameCenter.Instance.GameData.outfitData.dictDataOutfitSub[subCategory] = items;
                window.ResetDropdown();
                window.ShowCell(subCategory, scrollToLastSelected: false);
                window.ChangeSubs(subCategory);
            });
    }

    protected override void Awake()
    {
        _button = Owner.GetInChildren<Button>(includeInactive: true);
        _imageBtn = imageBackground;
        Signals.Get<SetOutfitSlotSignal>().AddListener(SetSprite);
    }

    protected override void OnDestroy()
    {
        Signals.Get<SetOutfitSlotSignal>().RemoveListener(SetSprite);
        _button?.Clicked.Remove(OnSelected);
    }
}

/// <summary>The view of one cell of the item list: the item's picture, name, price or "bought", and marks for worn and locked items.</summary>
public sealed class OutFitItemHandler : Component
{
    private const float FadeSeconds = 0.25f;

    private readonly OnItemSelect _onItemSelect = new();

    public required Label textItemName;
    public required Label textItemBuyStatus;
    public required Label textItemPrice;
    public required Label textItemAmount;
    public required SceneObject fgpObject;
    public required SceneObject rgpObject;
    public required Image imageItem;
    public required SceneObject imageEquipped;
    public required SceneObject imageLocked;
    public required Button button;
    public required CanvasGroup canvasGroup;

    private OutfitDataSub? _itemData;

    /// <summary>The place of the item in the list shown.</summary>
    public int Index { get; set; }

    public OutfitDataSub? itemData => _itemData;

    public bool IsLocked => _itemData?.is_lock ?? false;

    public OnItemSelect OnItemSelected => _onItemSelect;

    public void SetData(OutfitDataSub item)
    {
        _itemData = item;
        textItemName.Text = LocalizationManager.GetText(item.code);
        imageItem.Sprite = item.sprite;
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
            textItemPrice.Text = $"{item.price}";
            (OutfitPopupController.PaysInFgp(item) ? fgpObject : rgpObject).SetActive(true);
        }

        imageEquipped.SetActive(item.horse_id != 0 && item.horse_id == HorsesManager.Instance.GetCurrentHorseInfoRace()?.id);
        imageLocked.SetActive(item.is_lock);
        button.Interactable = !item.is_lock;
        textItemAmount.Text = $"{item.remain_use}";
        // A locked item cannot be the chosen one: the window passes the choice on to a cell beside it.
        if (item.is_lock && Owner.GetInParent<OutfitItemIndexCallback>()?.OutfitPopupController is { } window && window.selectedIndex == Index)
            window.SelecteNext(this);
    }

    /// <summary>The same as a click.</summary>
    public void Select() => OnClicked();

    protected override void OnEnable()
    {
        button.Clicked.Add(OnClicked);
        Tween.KillAll(canvasGroup);
        canvasGroup.TweenAlpha(1, FadeSeconds);
    }

    protected override void OnDisable()
    {
        button.Clicked.Remove(OnClicked);
        Tween.KillAll(canvasGroup);
        canvasGroup.Alpha = 0;
    }

    private void OnClicked()
    {
        if (IsLocked)
            return;

        _onItemSelect.Invoke(Index);
        DLog.Log($"{_itemData?.code} Item data");
    }
}

/// <summary>
/// One cell of the looping item list. The list asks it for a record index, which it turns into an item of the current
/// sub-category (or of its rarity), and it passes the view's choice on to the window.
/// </summary>
public sealed class OutfitItemIndexCallback : Component, IListCell
{
    private const float FadeSeconds = 0.25f;

    public required OutFitItemHandler outfitItemHandle;
    public required Image imageSelected;

    private OutfitSpriteManager? _outfitSpriteManager;
    private OutfitReference? _outfitReference;
    private bool _isInited;
    private bool _isFiltered;
    private OutfitDataSub[] _filterItems = [];

    public int Index { get; private set; }

    public OutfitDataSub? itemData { get; private set; }

    public OutfitPopupController? OutfitPopupController { get; private set; }

    /// <summary>Makes the cell take the reference and the filter again at its next set-up.</summary>
    public void MarkUnset() => _isInited = false;

    public void Init(OutfitReference? reference, bool isFiltered, OutfitDataSub[]? filterItems)
    {
        if (_isInited)
            return;

        _outfitReference = reference ?? Owner.GetInParent<OutfitReference>() ?? _outfitReference;
        if (_outfitSpriteManager is null && _outfitReference is { } found)
            (_outfitSpriteManager, OutfitPopupController) = (found.outfitSpriteManager, found.OutfitPopupController);
        outfitItemHandle.OnItemSelected.Remove(OnItemSelect);
        outfitItemHandle.OnItemSelected.Add(OnItemSelect);
        _isFiltered = isFiltered;
        _filterItems = filterItems ?? [];
        _isInited = true;
    }

    public void ScrollCellIndex(int idx)
    {
        var cache = GameCenter.Instance.GameData.outfitData;
        if (!_isInited)
            Init(null, _isFiltered, _filterItems);

        Index = idx;
        if (cache.dictDataOutfitSub.GetValueOrDefault(cache.currentSubId) is not { } entry)
            return;

        var items = entry;
        if (_isFiltered)
        {
            var rarity = OutfitPopupController?.DropdownTypeFilter.GetMainSelectedValue() ?? -1;
            items = _filterItems = OutfitPopupController.OfRarity(entry, rarity);
        }

        if (items.Length == 0)
            return;

        var n = Math.Abs(idx % items.Length);
        var item = itemData = items[n];
        outfitItemHandle.Index = n;
        item.sprite = _outfitSpriteManager?.Find(cache.currentSubId, item.code);
        if (item.sprite is null)
            DLog.Log(item.code + " sprite is null");
        FadeFrame(idx == OutfitPopupController?.selectedIndex ? 1 : 0);
        // Named after the item, so that the same item answers to the same name wherever the list stands.
        outfitItemHandle.button.Owner.Name = $"Item{n + 1}";
        outfitItemHandle.SetData(item);
    }

    public void Rescroll() => ScrollCellIndex(Index);

    public void OnItemSelect(int index)
    {
        if (OutfitPopupController is not { } window || itemData is not { } item)
            return;

        window.selectedIndex = index;
        window.ClearSelect();
        window.UpdateTextEffect(item);
        _outfitSpriteManager?.currentSelectedItem = item;
        window.SetStatusEquipBtn(item);
        window.SetStatusBuyBtn(item);
        FadeFrame(1);
    }

    /// <summary>Chooses the cell's item when it is the one chosen in the window; a locked one passes the choice on.</summary>
    public void SelectLastItem()
    {
        if (OutfitPopupController is not { } window || !outfitItemHandle.IsActiveAndEnabled)
            return;

        if (outfitItemHandle.Index != window.selectedIndex)
            return;

        if (outfitItemHandle.IsLocked)
            window.selectedIndex++;
        else
            outfitItemHandle.Select();
    }

    public void ClearSelect()
    {
        if (OutfitPopupController is not { } window || Index == window.selectedIndex)
            return;

        FadeFrame(0);
    }

    public void Select()
    {
        outfitItemHandle.Select();
        OutfitPopupController?.CurrentSelectedCallback = this;
    }

    private void FadeFrame(float alpha)
    {
        Tween.KillAll(imageSelected);
        imageSelected.TweenAlpha(alpha, FadeSeconds);
    }
}
