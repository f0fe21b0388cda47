using System.Globalization;

namespace Morva.Game.Market;

public enum MarketItemRank { Common, Rare }

/// <summary>One pack of the older item shop; a price of 0 marks the daily free item.</summary>
public sealed record MarketItemPackData(int price, string itemName, string itemProperties, MarketItemRank rank, CurrencyType currency);

/// <summary>The item shop tab: where its horse items and its equipment are laid out.</summary>
public sealed class MarketItemShopManager : Component
{
    public UIRect? horseItemRect;
    public UIRect? equipmentRect;
}

/// <summary>One pack: a quantity and a buy button for a priced pack, or the free item with its clock.</summary>
public sealed class MarketItemShopPackUIHandle : Component
{
    private const int MostQuantity = 999;

    public required MarketItemPackData data;
    public MarketFreeItemDateTimeCount? freeItemDateTimeCount;
    public required Label itemRankTxt;
    public required Label itemNameTxt;
    public required Label itemPropertiesTxt;
    public required Label itemQuantityTxt;
    public required Label priceTxt;
    public required SceneObject buyFreeButtonGO;
    public required SceneObject buyPriceButtonGO;
    public required SceneObject inscreaseBarGO;

    public int currentPrice;
    private int currentQuantity = 1;

    public int CurrentQuantity
    {
        get => currentQuantity;
        set
        {
            currentQuantity = Math.Clamp(value, 1, MostQuantity);
            itemQuantityTxt.Text = $"{currentQuantity}";
            currentPrice = data.price * currentQuantity;
            priceTxt.Text = $"{currentPrice} {data.currency}";
        }
    }

    public void OnInscreaseQuantityButtonClicked() => CurrentQuantity++;

    public void OnReduceQuantityButtonClicked() => CurrentQuantity--;

    public void OnBuyButtonClicked() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketConfirmBuyPopUp,
        new MarketConfirmBuyPopupProperties
        {
            packName = data.itemName,
            packPrice = currentPrice,
            currency = data.currency,
            amount = CurrentQuantity,
        });

    /// <summary>Tells that the sample gift was not given; its day is counted as for a gift taken.</summary>
    public void OnBuyFreeButtonClicked()
    {
        OldShop.Say(OldShop.NothingDone("Items", "given"));
        freeItemDateTimeCount?.OnGetFreeItem();
    }

    public bool IsBuySuccessed() => false;

    protected override void Start()
    {
        var free = data.price == 0;
        buyFreeButtonGO.SetActive(free);
        buyPriceButtonGO.SetActive(!free);
        inscreaseBarGO.SetActive(!free);
        if (!free)
            CurrentQuantity = 1;
        else
            freeItemDateTimeCount ??= Owner.Get<MarketFreeItemDateTimeCount>();

        itemRankTxt.Color = data.rank == MarketItemRank.Rare ? Color.Blue : Color.Black;
        itemRankTxt.Text = data.rank.ToString();
        itemNameTxt.Text = data.itemName;
        itemPropertiesTxt.Text = data.itemProperties;
    }
}

/// <summary>
/// The daily free item's clock. Taking the item starts a day's count, which goes on in the background and across restarts
/// through three preferences. Times are kept in one fixed form, so a change of language cannot make them unreadable, and
/// one that cannot be read counts as no time passed.
/// </summary>
public sealed class MarketFreeItemDateTimeCount : Component
{
    public const int MaxLife = 1;
    private const string FreeItemKey = "FREEITEM";
    private const string TimeKey = "TIMEKEY";
    private const string RemainKey = "REMAIN";

    public required Label timeCountTxt;
    public required Button freeButton;
    public float lifeReplenishTime = 86400;

    public double timerForLife;
    public TimeSpan curTimeCountDown;

    /// <summary>The pack that this clock gives for free, on the same object.</summary>
    public MarketItemShopPackUIHandle? freePackItem;
    private DateTime timeOfPause;
    private int life;
    private bool started;
    private bool paused;

    public int Life
    {
        get => life;
        set
        {
            life = value;
            Prefs.SetInt(FreeItemKey, value);
        }
    }

    public void OnGetFreeItem()
    {
        Life = 0;
        freeButton.Interactable = false;
    }

    public void AddLife(int number)
    {
        Life = Math.Clamp(life + number, 0, MaxLife);
        if (life == MaxLife)
            timerForLife = 0;
    }

    public string LifeTimeCountDownRemain() =>
        $"{curTimeCountDown.Hours:00}h {curTimeCountDown.Minutes:00}m {curTimeCountDown.Seconds:00}s";

    protected override void Start()
    {
        started = true;
        freePackItem = Owner.Get<MarketItemShopPackUIHandle>();
        if (Prefs.Has(FreeItemKey))
        {
            Life = Prefs.GetInt(FreeItemKey);
            if (life < MaxLife)
            {
                var elapsed = ReadTime() is { } then ? (Now - then).TotalSeconds : 0;
                UpdateLife(elapsed + Prefs.GetInt(RemainKey));
                return;
            }
        }

        Life = MaxLife;
        freeButton.Interactable = true;
        timeCountTxt.Text = "";
    }

    // Frames go on while the window is minimised; that time is counted once, on return.
    protected override void Update()
    {
        if (life >= MaxLife || paused)
            return;

        timerForLife += Time.UnscaledDelta;
        if (timerForLife > lifeReplenishTime)
        {
            UpdateLife(timerForLife);
            return;
        }

        curTimeCountDown = TimeSpan.FromSeconds(lifeReplenishTime - timerForLife);
        timeCountTxt.Text = LifeTimeCountDownRemain();
    }

    // Time in the background counts only towards an item that is being waited for.
    protected override void OnPauseChanged(bool isPaused)
    {
        paused = isPaused;
        if (isPaused)
        {
            timeOfPause = Now;
            return;
        }

        if (timeOfPause == default)
        {
            timeOfPause = Now;
            DLog.Log("timeOfPause == default");
        }

        var away = (Now - timeOfPause).TotalSeconds;
        DLog.Log($"TimerToAdd: {away}, LastTimePause:{timeOfPause}, Now: {Now}");
        if (life < MaxLife)
            timerForLife += away;
        UpdateLife(timerForLife);
    }

    protected override void OnQuit() => SaveCount();

    // Leaving the scene keeps the count too: without it the next start would add the time since the last write to the
    // count of the last quit, losing what was counted since, or, with no write yet, start the day over.
    protected override void OnDestroy() => SaveCount();

    // A clock that never started has not read the stored count, and writing its own would throw that count away.
    private void SaveCount()
    {
        if (!started)
            return;

        // Quitting while minimised: the time away has not been counted yet.
        var count = timerForLife;
        if (paused && life < MaxLife)
            count += (Now - timeOfPause).TotalSeconds;

        WriteTime();
        Prefs.SetInt(RemainKey, (int)count);
    }

    private static DateTime Now => Time.UtcNow.UtcDateTime;

    private void UpdateLife(double seconds)
    {
        if (life < MaxLife)
        {
            Life = life + (int)Math.Floor(seconds / lifeReplenishTime);
            timerForLife = seconds % lifeReplenishTime;
            if (life >= MaxLife)
            {
                Life = MaxLife;
                timerForLife = 0;
                timeCountTxt.Text = "";
                freeButton.Interactable = true;
            }
            else
            {
                freeButton.Interactable = false;
                timeCountTxt.Text = LifeTimeCountDownRemain();
            }
        }

        WriteTime();
    }

    private static void WriteTime() => Prefs.SetString(TimeKey, Now.ToString("O", CultureInfo.InvariantCulture));

    private static DateTime? ReadTime() =>
        DateTime.TryParse(Prefs.GetString(TimeKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var then) ? then : null;
}
