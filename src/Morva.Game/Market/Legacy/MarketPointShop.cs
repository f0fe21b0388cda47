/*
 * Offers point packs as free points for RGP or paid points for yen, with a bar that works out a
 * conversion and a grid fitted to the screen. MarketPointShopManager sends
 * OnFreePointTabClickedSignal, true for free and false for paid, and each enabled pack redraws
 * itself for that mode. OnGoToPaidPointShopSignal reaches both the manager and the paid tab's
 * toggle, which act separately. Signal listeners are added in OnEnable and removed in OnDisable,
 * so a disabled object hears nothing. A confirmed conversion ends in a message and moves no
 * points.
 */
using System.Globalization;

namespace Morva.Game.Market;

/// <summary>The point shop's two sub-tabs: free points bought with RGP, with a conversion bar, and paid points in yen.</summary>
public sealed class MarketPointShopManager : Component
{
    public required SceneObject convertBarPanel;

    public void OnFreePointButtonClicked()
    {
        Signals.Get<OnFreePointTabClickedSignal>().Dispatch(true);
        convertBarPanel.SetActive(true);
    }

    public void OnPaidPointButtonClicked()
    {
        Signals.Get<OnFreePointTabClickedSignal>().Dispatch(false);
        convertBarPanel.SetActive(false);
    }

    /// <summary>
    /// Runs the same method as the paid button, so being sent here and clicking the tab give the
    /// same packs and the same hidden conversion bar.
    /// </summary>
    protected override void OnEnable() => Signals.Get<OnGoToPaidPointShopSignal>().AddListener(OnPaidPointButtonClicked);

    protected override void OnDisable() => Signals.Get<OnGoToPaidPointShopSignal>().RemoveListener(OnPaidPointButtonClicked);
}

/// <summary>Turns the paid sub-tab on when the shop is sent there.</summary>
public sealed class MarketPaidShopTabClickedUIHandle : Component
{
    public required Toggle myToggle;

    /// <summary>
    /// Scales nothing: it switches the toggle on, so the tab matches the packs that the manager
    /// changes on the same signal.
    /// </summary>
    public void ScaleHorizontal() => myToggle.IsOn = true;

    protected override void OnEnable() => Signals.Get<OnGoToPaidPointShopSignal>().AddListener(ScaleHorizontal);

    protected override void OnDisable() => Signals.Get<OnGoToPaidPointShopSignal>().RemoveListener(ScaleHorizontal);
}

/// <summary>One point pack, shown as free points for RGP or paid points for yen.</summary>
public sealed class MarketPointShopPackUIHandle : Component
{
    /// <summary>
    /// The four numbers form two offers: freePointReceive for paidPointConvert, counted in RGP, and
    /// paidPointReceive for yenConvert, counted in yen.
    /// </summary>
    public int freePointReceive;
    public int paidPointConvert;
    public int paidPointReceive;
    public int yenConvert;
    /// <summary>
    /// Written by Setup and read by OnBuyButtonClick, so the price and currency asked are those of
    /// the offer on show.
    /// </summary>
    public bool isFreePointPanel;
    public string packName = "";
    public required Label packNameTxt;
    public required Label freePackPriceTxt;
    public required Label yenPackPriceTxt;
    public required Image packNameContainImage;
    public required Image iconPackImage;
    public required SceneObject iconYenBuyBtnGo;
    public Color freePackNameContainImageColor = Color.White;
    public Color paidPackNameContainImageColor = Color.White;
    public Color freePackNameColor = Color.White;
    public Color paidPackNameColor = Color.White;
    public Sprite? freeIconCoinSprite;
    public Sprite? paidIconCoinSprite;

    public void FreePointSetup() => Setup(free: true);

    public void PaidPointSetup() => Setup(free: false);

    public void OnBuyButtonClick() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketConfirmBuyPopUp,
        new MarketConfirmBuyPopupProperties
        {
            packName = packName,
            amount = 0,
            packPrice = isFreePointPanel ? paidPointConvert : yenConvert,
            currency = isFreePointPanel ? CurrencyType.RGP : CurrencyType.YEN,
        });

    public bool IsBuySuccessed() => false;

    protected override void Start() => FreePointSetup();

    /// <summary>
    /// A disabled pack keeps its last mode until a tab signal comes while it is enabled.
    /// </summary>
    protected override void OnEnable() => Signals.Get<OnFreePointTabClickedSignal>().AddListener(TabChangedHandle);

    protected override void OnDisable() => Signals.Get<OnFreePointTabClickedSignal>().RemoveListener(TabChangedHandle);

    private void TabChangedHandle(bool free)
    {
        if (free)
            FreePointSetup();
        else
            PaidPointSetup();
    }

    /// <summary>
    /// Draws the whole pack for one mode. Whatever differs between the modes must be set for both,
    /// or a pack would keep part of the other look after a tab change.
    /// </summary>
    private void Setup(bool free)
    {
        isFreePointPanel = free;
        // With English settings, a freePointReceive of 1500 gives "1,500 FREE POINT". The
        // confirmation window gets this same text as the pack's name.
        packName = free
            ? freePointReceive.ToString("#,##0", CultureInfo.CurrentCulture) + " FREE POINT"
            : paidPointReceive.ToString("#,##0", CultureInfo.CurrentCulture) + " PAID POINT";
        packNameTxt.Text = packName;
        packNameTxt.Color = free ? freePackNameColor : paidPackNameColor;
        packNameContainImage.Color = free ? freePackNameContainImageColor : paidPackNameContainImageColor;
        iconPackImage.Sprite = free ? freeIconCoinSprite : paidIconCoinSprite;
        freePackPriceTxt.Owner.SetActive(free);
        freePackPriceTxt.Text = paidPointConvert.ToString("#,##0", CultureInfo.CurrentCulture) + " RGP";
        yenPackPriceTxt.Owner.SetActive(!free);
        // Only the number, without a unit; iconYenBuyBtnGo is switched on along with this label.
        yenPackPriceTxt.Text = yenConvert.ToString("#,##0", CultureInfo.CurrentCulture);
        iconYenBuyBtnGo.SetActive(!free);
    }
}

/// <summary>Works out the free points that RGP would make at 10 for each, and asks to convert them.</summary>
public sealed class MarketPointShopCovertUIHandle : Component
{
    private const int PointsPerRgp = 10;

    public required TextField convertInputField;
    public required Label freePointReceivedTxt;
    public required Button convertButton;

    public int numberInput;
    public double pointReceived;

    public void OnConvertButtonClick()
    {
        // The amounts are copied into the window's properties before the field is reset. Resetting
        // first could run OnValueChanged and turn both amounts to 0.
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketConfirmConvertPopUp,
            new MarketConfirmConvertPopupProperties { RGPAmount = numberInput, FGPAmount = pointReceived });
        convertInputField.Text = "0";
    }

    /// <summary>
    /// Added once in Awake, so enabling the bar again does not add a second handler that would open
    /// the confirmation twice.
    /// </summary>
    protected override void Awake() => convertButton.Clicked.Add(OnConvertButtonClick);

    protected override void OnEnable() => convertInputField.Changed.Add(OnValueChanged);

    protected override void OnDisable() => convertInputField.Changed.Remove(OnValueChanged);

    private void OnValueChanged(string text)
    {
        // Text that is no int returns before anything is written, so the two amounts and the label
        // change together or not at all.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return;

        numberInput = amount;
        // Widened to long before multiplying: 300000000 RGP make 3000000000 points, more than an
        // int can hold. The double stores any such product exactly.
        pointReceived = (long)amount * PointsPerRgp;
        freePointReceivedTxt.Text = pointReceived.ToString(CultureInfo.InvariantCulture);
    }
}

public sealed class MarketConfirmConvertPopupProperties : WindowProperties
{
    public int RGPAmount;
    public double FGPAmount;
}

public sealed class MarketConfirmConvertPopupController : AWindowController<MarketConfirmConvertPopupProperties>
{
    public required Label titleTxt;
    public required Button yesButton;
    public required Button noButton;

    /// <summary>What Yes tells: RGP and free points are the server's, which offers no conversion between them.</summary>
    public static readonly string NotConverted = OldShop.NothingDone("Points", "converted");

    public void OnYesButtonClicked()
    {
        UI_Close();
        OldShop.Say(NotConverted);
    }

    public void OnNoButtonClicked() => UI_Close();

    protected override void AddListeners()
    {
        yesButton.Clicked.Add(OnYesButtonClicked);
        noButton.Clicked.Add(OnNoButtonClicked);
    }

    /// <summary>
    /// 250 RGP reads "250 RGP to 2,500 FGP" with English settings, each amount in its own colour
    /// through the label's markup.
    /// </summary>
    protected override void OnPropertiesSet() => titleTxt.Text =
        $"<color=#FFDB41>{Properties.RGPAmount.ToString("#,##0", CultureInfo.CurrentCulture)} RGP</color> to "
        + $"<color=#929292>{Properties.FGPAmount.ToString("#,##0", CultureInfo.CurrentCulture)} FGP</color>";
}

/// <summary>Fits the point packs' grid to very wide screens, and restores it on ordinary ones.</summary>
public sealed class MarketPointShopScaleUI : Component
{
    /// <summary>
    /// At this ratio of width to height or more the grid gets its wide layout. From Ordinary up to
    /// here it gets its own values back: 2340 by 1080 is 2.17 and wide, 1920 by 1080 is 1.78 and
    /// ordinary. Below Ordinary, Fit writes nothing to the grid.
    /// </summary>
    private const float Wide = 1.87f;
    private const float Ordinary = 1.74f;

    public required GridLayout gridLayout;

    private float paddingTop;
    private Vector2 cellCize;
    private Vector2 spacing;
    private Anchor childAlignment;
    private Vector2 lastSize;

    /// <summary>
    /// The grid's own values must be read before the first Fit, which may overwrite them; read
    /// afterwards, they could be the wide ones and there would be nothing to restore.
    /// </summary>
    protected override void Start()
    {
        (paddingTop, cellCize, spacing, childAlignment) = (gridLayout.Padding.Top, gridLayout.CellSize, gridLayout.Spacing, gridLayout.Alignment);
        Fit();
    }

    protected override void Update()
    {
        // Checked each frame, but Fit notes the new size first, so one change of size leads to one
        // fit.
        if (Owner.Rect.Size != lastSize)
            Fit();
    }

    private void Fit()
    {
        lastSize = Owner.Rect.Size;
        // The height counts as at least 1, so a height of 0 does not lead to a division by zero.
        var ratio = Screen.Width / (float)Math.Max(1, Screen.Height);
        if (ratio >= Wide)
            (gridLayout.Padding, gridLayout.CellSize, gridLayout.Spacing, gridLayout.Alignment) =
                (gridLayout.Padding with { Top = 10 }, new Vector2(451, 255), new Vector2(30, 10), Anchor.Top);
        else if (ratio >= Ordinary)
            (gridLayout.Padding, gridLayout.CellSize, gridLayout.Spacing, gridLayout.Alignment) =
                (gridLayout.Padding with { Top = paddingTop }, cellCize, spacing, childAlignment);
    }
}
