using System.Globalization;

namespace Morva.Game.Market;

/// <summary>The currency of a price in the older shop.</summary>
public enum CurrencyType { NONE, FGP, RGP, YEN }

public static class CurrencyTypes
{
    /// <summary>The amount and its currency as the older shop writes them: " ¥" after yen, else a blank and the name.</summary>
    public static string Price(long amount, CurrencyType currency, string format = "#,##0") =>
        amount.ToString(format, CultureInfo.CurrentCulture) + (currency == CurrencyType.YEN ? " ¥" : $" {currency}");
}

/// <summary>The older shop scene, which runs on the phone alone and grants nothing; points in yen are bought on the payment page.</summary>
public sealed class MarketMenuManager : MenuManagerBase
{
    public MarketMenuManager()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.MarketMenu;
        m_windowShow = ScreenIds.MarketWindow;
        m_showWindowAfterLoad = true;
    }
}

/// <summary>Marks the older shop's root in its scene.</summary>
public sealed class Market : Component;

/// <summary>Marks the older shop's top bar.</summary>
public sealed class MarketTopBarHandle : Component;

/// <summary>The older shop: a card shop, an auction, an item shop and a point shop, each a tab of sample goods.</summary>
public sealed class MarketWindowController : AWindowController
{
    public enum TabType { CardShop, AuctionShop, ItemShop }

    private const int PointShopTab = 3;

    public SceneObject?[] lsTabGo = new SceneObject?[4];
    public Toggle? pointShopTab;

    /// <summary>The tabs' toggles by index, as <see cref="lsTabGo"/> holds their contents.</summary>
    public Toggle?[] lsTabToggle = new Toggle?[4];

    private SceneObject? currentTabGo;
    private bool opened;

    public static TabType tabTypeDefault { get; set; } = TabType.CardShop;

    public void ActiveTab(int index)
    {
        currentTabGo?.SetActive(false);
        currentTabGo = lsTabGo.ElementAtOrDefault(index);
        currentTabGo?.SetActive(true);
    }

    public void OnGoToPointShopHandle()
    {
        ActiveTab(PointShopTab);
        // With its events, as a press would: the tab whose toggle goes off puts its content away.
        if (pointShopTab is not null)
            pointShopTab.IsOn = true;
    }

    public void OnCloseMenu() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);

    protected override void AddListeners() => Listen(Signals.Get<OnGoToPointShopSignal>(), OnGoToPointShopHandle);

    // The first showing opens on the tab that whoever entered the scene asked for; later ones, as a popup over the window
    // closes, keep the tab that is shown.
    protected override void OnPropertiesSet()
    {
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnCloseMenu, replace: true);
        if (opened)
            return;

        opened = true;
        ActiveTab((int)tabTypeDefault);
        if (lsTabToggle.ElementAtOrDefault((int)tabTypeDefault) is { } toggle)
            toggle.IsOn = true;
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnCloseMenu);

    protected override void RemoveListeners()
    {
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnCloseMenu);
        tabTypeDefault = TabType.CardShop;
    }
}

public sealed class MarketConfirmBuyPopupProperties : WindowProperties
{
    public string packName = "";
    public int packPrice;

    /// <summary>0 for a point pack.</summary>
    public int amount;

    public bool isBuySuccessed;
    public CurrencyType currency;
    public Action? yesCallBack;
}

/// <summary>
/// Asks to buy an item or a pack. This shop charges nothing itself: a price in yen is paid on the payment page, as the
/// wallet's point purchase is, and an item or a pack of free points is told not bought.
/// </summary>
public sealed class MarketConfirmBuyPopupController : AWindowController<MarketConfirmBuyPopupProperties>
{
    public required Label packNameTxt;
    public required Label packPriceTxt;
    public required Button yesButton;
    public required Button noButton;
    public Color yenPriceColor = Color.White;
    public Color goldPriceColor = Color.White;

    public void OnYesButtonClick()
    {
        if (Properties.currency == CurrencyType.YEN)
            BuyYenHandle();
        else if (Properties.amount != 0)
            NotBought("Items"); // the shop's own samples, which the server does not sell
        else if (Properties.isBuySuccessed)
            BuySuccessedHandle();
        else
            NotBought("Points"); // the server sells no free points for RGP
    }

    /// <summary>
    /// Points bought with yen are bought on the payment page, once the server answers. Nothing is bought here, so no
    /// success is told: the new points show when the balances are next read.
    /// </summary>
    public void BuyYenHandle()
    {
        UI_Close();
        GameCenter.Instance.HandleOpenPayment(this);
    }

    public void OnNoButtonClick() => UI_Close();

    protected override void AddListeners()
    {
        yesButton.Clicked.Add(OnYesButtonClick);
        noButton.Clicked.Add(OnNoButtonClick);
    }

    private void NotBought(string things)
    {
        UI_Close();
        OldShop.Say(OldShop.NothingDone(things, "bought"));
    }

    private void BuySuccessedHandle()
    {
        UI_Close();
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketBuySuccessedPopUp);
    }

    protected override void OnPropertiesSet()
    {
        packNameTxt.Text = Properties.amount != 0 ? $"{Properties.amount} {Properties.packName}" : Properties.packName;
        packPriceTxt.Text = CurrencyTypes.Price(Properties.packPrice, Properties.currency);
        packPriceTxt.Color = Properties.currency == CurrencyType.YEN ? yenPriceColor : goldPriceColor;
    }
}

public sealed class MarketNotEnoughPointPopupProperties : WindowProperties
{
    public string pointAmountString = "";

    /// <summary>True leads to the point shop, false to its paid tab.</summary>
    public bool isPointShop;
}

public sealed class MarketNotEnoughPointPopupController : AWindowController<MarketNotEnoughPointPopupProperties>
{
    public required Label titleTxt;
    public required Label goToPointShopTxt;
    public required Button goButton;
    public required Button noButton;

    public void OnGoPointShopButtonClicked()
    {
        UI_Close();
        if (Properties.isPointShop)
            Signals.Get<OnGoToPointShopSignal>().Dispatch();
        else
            Signals.Get<OnGoToPaidPointShopSignal>().Dispatch();
    }

    public void OnNoButtonClicked() => UI_Close();

    protected override void AddListeners()
    {
        goButton.Clicked.Add(OnGoPointShopButtonClicked);
        noButton.Clicked.Add(OnNoButtonClicked);
    }

    protected override void OnPropertiesSet()
    {
        titleTxt.Text = Properties.pointAmountString;
        goToPointShopTxt.Text = Properties.isPointShop ? "POINT SHOP" : "PAID SHOP";
    }
}

public sealed class MarketBuySuccessedPopuppProperties : WindowProperties;

public sealed class MarketBuySuccessedPopupController : AWindowController<MarketBuySuccessedPopuppProperties>
{
    public required Button okButton;

    public void OnSuccessedButtonClicked() => UI_Close();

    protected override void AddListeners() => okButton.Clicked.Add(OnSuccessedButtonClicked);
}

/// <summary>Keeps the shop's left search panel between its top and bottom parts.</summary>
public sealed class MarketLeftPanelSearchScale : Component
{
    private const float Gap = 10;

    public UIRect? topRectransform;
    public UIRect? bottomRectransform;
    public required UIRect myRectransform;

    private float currentHeight;

    protected override void Start()
    {
        currentHeight = myRectransform.Size.Y;
        Fit();
        myRectransform.Resized += OnResized;
    }

    protected override void OnDestroy() => myRectransform.Resized -= OnResized;

    private void OnResized()
    {
        if (myRectransform.Size.Y != currentHeight)
            Fit();
    }

    private void Fit()
    {
        var parent = Owner.Parent?.Rect.Size.Y ?? myRectransform.Size.Y;
        var top = topRectransform is { } topPart && topPart.Owner.ActiveSelf ? topPart.Size.Y : 0;
        var bottom = bottomRectransform is { } bottomPart && bottomPart.Owner.ActiveSelf ? bottomPart.Size.Y : 0;
        currentHeight = parent - top - bottom - Gap;
        myRectransform.Size = myRectransform.Size with { Y = currentHeight };
    }
}
