namespace Morva.Game.Care;

/// <summary>Puts the fed item's model before the horse while it eats, and takes it away when the eating is over.</summary>
public sealed class Item3DFeedingManager : Component
{
    public required SceneObject itemPlaceHolder;

    /// <summary>Makes the model of an item, named by its code; null for a code that has none.</summary>
    public required Func<string, Feeding3dItem?> templates;

    private SceneObject? currentItem;

    public SceneObject? CurrentItem => currentItem;

    protected override void Awake()
    {
        Signals.Get<FeedingDietItemFoodConfirmYesSignal>().AddListener(Place);
        Signals.Get<FeedingHorseEatDietItemDoneSignal>().AddListener(TakeAway);
        Signals.Get<HorseEatingDoneSignal>().AddListener(TakeAway);
    }

    protected override void OnDestroy()
    {
        Signals.Get<FeedingDietItemFoodConfirmYesSignal>().RemoveListener(Place);
        Signals.Get<FeedingHorseEatDietItemDoneSignal>().RemoveListener(TakeAway);
        Signals.Get<HorseEatingDoneSignal>().RemoveListener(TakeAway);
    }

    private void Place(FeedingItemData item)
    {
        if (templates(item.code) is not { } food)
            return;

        currentItem = itemPlaceHolder.AddChild(food.Owner);
        Signals.Get<Feeding3dItemCreated>().Dispatch(food);
    }

    private void TakeAway()
    {
        if (currentItem.IsAlive())
            currentItem.Destroy();
        currentItem = null;
    }
}

/// <summary>The trough or the bucket: shown while the horse eats its kind of food.</summary>
public sealed class SetActiveFood : Component
{
    public DietFoodType m_dietFoodType = DietFoodType.Food;
    public required SceneObject m_modelReference;

    protected override void Awake()
    {
        Signals.Get<FeedingDietItemConfirmYesSignal>().AddListener(OnFed);
        Signals.Get<FeedingDietItemFoodConfirmYesSignal>().AddListener(OnItem);
        Signals.Get<FeedingHorseEatDietItemDoneSignal>().AddListener(OnEaten);
    }

    protected override void OnDestroy()
    {
        Signals.Get<FeedingDietItemConfirmYesSignal>().RemoveListener(OnFed);
        Signals.Get<FeedingDietItemFoodConfirmYesSignal>().RemoveListener(OnItem);
        Signals.Get<FeedingHorseEatDietItemDoneSignal>().RemoveListener(OnEaten);
    }

    private void OnFed(DietFoodType type)
    {
        if (type == m_dietFoodType)
            m_modelReference.SetActive(true);
    }

    private static void OnItem(FeedingItemData item) => DLog.Log($"show 3d item for: {item.code}");

    private void OnEaten() => m_modelReference.SetActive(false);
}

/// <summary>A panel that shows one diet food's name.</summary>
public sealed class UIFoodPanelHandle : Component
{
    public Label? m_txtName;
    public Label? m_txtWeightIncrease;
    public Label? m_txtPrice;
    public required Image m_imgIcon;

    private FeedingItemData? m_dietFoodData;

    public Image ImageIcon => m_imgIcon;

    public FeedingItemData? GetDietFoodData() => m_dietFoodData;

    public void UpdateFoodPanel(FeedingItemData item)
    {
        m_txtName?.Text = item.Name;
        m_txtPrice?.Text = PriceText(item.HighPriorityPrice);
        m_dietFoodData = item;
    }

    /// <summary>A price with its coin before it; nothing while the price is not known.</summary>
    public static string PriceText(Market.Price? price) =>
        price is null ? "" : $"<sprite={CoinUtils.ConvertCoinCodeToInt(price.currency.code)}> {price.price}";
}

public sealed class FeedingMenuManger : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.FEEDING_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.DietMenu;
        m_windowShow = ScreenIds.DietWindow;
        m_showWindowAfterLoad = true;
    }
}
