namespace Morva.Game.Care;

/// <summary>What a card of the carousel is given to show.</summary>
public sealed class FeedingItemHandleItemData
{
    public bool isSelecting;
    public FeedingItemData itemData = new();
    public FeedingItemSpriteData? spriteData;
}

/// <summary>One cell of the carousel: maps the cell's endless index onto an item and hands it to its card.</summary>
public sealed class FeedingItemIndexCallback : Component, IListCell
{
    public required FeedingDietItemHandle itemHandle;

    public int ID { get; private set; }

    public int Index { get; private set; }

    public FeedingDietItemHandle ItemHandle => itemHandle;

    public FeedingItemHandleItemData? Data { get; private set; }

    public void ScrollCellIndex(int idx)
    {
        Index = idx;
        if (DietNewWindowController.Instance?.GetItemDataFromIndex(idx) is not { } data)
            return;

        ID = data.itemData.id;
        Data = data;
        itemHandle.SetData(data);
    }

    public void Rescroll() => ScrollCellIndex(Index);
}

/// <summary>The card of one feeding item: its picture, name, stock and price, and its toggle in the window's group.</summary>
public sealed class FeedingDietItemHandle : Component
{
    public required Label nameText;
    public required Label stockText;
    public required Label priceText;
    public required Image priceIcon;
    public required Image itemImage;
    public required SceneObject highlightImage;
    public required SceneObject glowBackground;
    public required CanvasGroup canvasGroup;
    public required Toggle toggle;
    public required Sprite fgpCoin;
    public required Sprite rgpCoin;
    public required Sprite wgpCoin;

    private Sprite? normalSprite;
    private Sprite? glowSprite;

    public FeedingItemData? ItemData { get; private set; }

    public bool IsSelect { get => toggle.IsOn; set => toggle.IsOn = value; }

    public Sprite? ImageIcon => normalSprite;

    public void SetData(FeedingItemHandleItemData data)
    {
        ItemData = data.itemData;
        nameText.Text = LocalizationManager.GetText($"{data.itemData.code}_name");
        stockText.Text = $"{LocalizationManager.GetText("MENU_DIET_INSTOCK")}: {data.itemData.in_stock}";
        canvasGroup.Alpha = 1;

        glowSprite = data.spriteData?.glowSprite;
        normalSprite = data.spriteData?.normalSprite;
        itemImage.Sprite = normalSprite;

        // A recycled card may have been the chosen one: it lets its glow go with its toggle.
        highlightImage.SetActive(data.isSelecting);
        if (data.isSelecting)
            ActiveItem();
        else
            DisableItem();

        ShowPrice(data.itemData.HighPriorityPrice);
    }

    public void ActiveItem()
    {
        toggle.SetSilently(true);
        OnToggle(true);
    }

    public void HighlightItem()
    {
        highlightImage.SetActive(true);
        glowBackground.SetActive(true);
        itemImage.Sprite = glowSprite ?? normalSprite;
    }

    public void DehighlightItem()
    {
        highlightImage.SetActive(false);
        glowBackground.SetActive(false);
        toggle.SetSilently(false);
        itemImage.Sprite = normalSprite;
    }

    public void DisableItem()
    {
        toggle.SetSilently(false);
        glowBackground.SetActive(false);
        itemImage.Sprite = normalSprite;
    }

    protected override void Awake() => toggle.Group = DietNewWindowController.Instance?.ItemToggle;

    protected override void OnEnable() => toggle.Changed.Add(OnToggle);

    protected override void OnDisable() => toggle.Changed.Remove(OnToggle);

    // The RGP and FGP texts carry their coin; a WGP price stays a bare amount, its coin kept on the hidden icon.
    private void ShowPrice(Market.Price? price)
    {
        priceIcon.SetActive(false);
        if (price is null)
        {
            priceIcon.Color = Color.Clear;
            priceText.Text = LocalizationManager.Format("PRI_FGP", 0);
            return;
        }

        priceIcon.Color = Color.White;
        priceText.Text = $" {price.price}";
        switch (price.currency.code)
        {
            case "RGP":
                priceText.Text = LocalizationManager.Format("PRI_RGP", price.price);
                break;
            case "FGP":
                priceText.Text = LocalizationManager.Format("PRI_FGP", price.price);
                break;
            case "WGP":
                priceIcon.Sprite = wgpCoin;
                break;
        }
    }

    private void OnToggle(bool on)
    {
        highlightImage.SetActive(on);
        glowBackground.SetActive(on);
        itemImage.Sprite = on ? glowSprite ?? normalSprite : normalSprite;
        if (ItemData is not null)
            Signals.Get<OnDietItemChangesSignal>().Dispatch(ItemData, normalSprite, on);
    }
}
