using System.Collections;

using Morva.Game.Market;

namespace Morva.Game.Care;

/// <summary>
/// The feed panel: the chosen item's description and the Feed button. Feed feeds at once what the player holds or what
/// costs nothing, and asks first about the rest. The button is disabled until an item is chosen, which comes only once
/// the items have loaded and the chosen card is in the carousel, from the press until the reply, while a foal's stall is
/// on show, which holds no horse to feed, and while the screen shows no list of the horse's own. The description goes with
/// the button: it tells of an item only while that item is one the horse on show may eat.
/// </summary>
public sealed class FeedingDietStatusChangeHandle : Component
{
    private const float EatingSeconds = 5;
    private const int GeneralPicture = 0;
    private const int HorsePicture = 1;

    public required Label descriptionText;
    public required CanvasGroup panelGroup;
    public required Component fadeRunner;
    public required Button feedButton;
    public required Sprite[] sprites;

    private FeedingItemData? currentItemData;
    private Sprite? currentItemIcon;
    private float currentHorseHealth;
    private float currentHorseWeight;
    private int currentItemType;
    private int currentHorseID;
    private int index;
    private bool isFeeding;
    private bool isStallWithoutHorse;
    // The horses whose feed got no answer: each may have eaten, so it is not fed again in this visit. Others may be.
    private readonly HashSet<int> unansweredHorseIds = [];

    public void OnFeedButtonClicked()
    {
        if (currentItemData is not { } item || isFeeding)
            return;

        SetFeeding(true);
        if (item.in_stock != 0 || item.HighPriorityPrice is not { price: not 0 })
        {
            FeedHorse(item);
            return;
        }

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.FeedingConfirmPopup, new FeedingConfirmPopupProperties
        {
            spriteFoodIcon = currentItemIcon,
            dietFoodData = item,
            confirmAction = FeedHorse,
            cancelAction = OnPopUpConfirmNo,
        });
    }

    public void OnPopUpConfirmNo() => SetFeeding(false);

    /// <summary>The panel comes back once the horse has eaten, and then the screen takes the horse again.</summary>
    public IEnumerator OnFoodConfirm(FeedingItemData item)
    {
        yield return Wait.Seconds(EatingSeconds);
        for (var t = 0f; t <= 1; t += Time.Delta)
        {
            panelGroup.Alpha = t;
            yield return null;
        }

        panelGroup.Alpha = 1;
        panelGroup.Interactable = panelGroup.BlocksPointer = true;
        Signals.Get<FeedingHorseEatDietItemDoneSignal>().Dispatch();
        Signals.Get<ChangeHorseSignal>().Dispatch();
    }

    protected override void Awake()
    {
        Signals.Get<Feeding3dItemCreated>().AddListener(OnFoodPlaced);
        SetFeeding(false);
    }

    protected override void OnDestroy() => Signals.Get<Feeding3dItemCreated>().RemoveListener(OnFoodPlaced);

    protected override void OnEnable()
    {
        Signals.Get<OnDietItemChangesSignal>().AddListener(OnItemChosen);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnStallWithoutHorse);
        Signals.Get<BuyCalendarSignal>().AddListener(OnWeekTurned);
    }

    protected override void OnDisable()
    {
        Signals.Get<OnDietItemChangesSignal>().RemoveListener(OnItemChosen);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnStallWithoutHorse);
        Signals.Get<BuyCalendarSignal>().RemoveListener(OnWeekTurned);
        StopAllRoutines();
    }

    // A new week is a new meal for every horse, whether or not an unanswered feed was eaten in the last.
    private void OnWeekTurned() => unansweredHorseIds.Clear();

    private void OnItemChosen(FeedingItemData? item, Sprite? sprite, bool on)
    {
        if (item is null || !on)
            return;

        currentItemData = item;
        currentItemIcon = sprite;
        SetFeeding(isFeeding);
    }

    // The screen's horse and list change on signals that reach the panel in no set order, so the panel reads them each frame.
    protected override void Update() => SetFeeding(isFeeding);

    private void OnStallWithoutHorse(bool withoutHorse)
    {
        isStallWithoutHorse = withoutHorse;
        SetFeeding(isFeeding);
    }

    private void SetFeeding(bool feeding)
    {
        isFeeding = feeding;
        var offered = ItemOnOffer();
        var text = offered is null ? "" : LocalizationManager.GetText($"{offered.code}_description");
        if (descriptionText.Text != text)
            descriptionText.Text = text;
        var unanswered = DietNewWindowController.Instance?.HorseInfo is { } shown && unansweredHorseIds.Contains(shown.id);
        feedButton.Interactable = !feeding && offered is not null && !unanswered;
    }

    /// <summary>The chosen item, while it is in the list that the screen shows for the horse on show.</summary>
    private FeedingItemData? ItemOnOffer()
    {
        if (isStallWithoutHorse || currentItemData is not { } item)
            return null;
        if (DietNewWindowController.Instance is not { } screen)
            return item;
        if (screen.HorseInfo is not { } horse)
            return null;
        return Array.Exists(screen.CurrentFeedingData, shown => shown.id == item.id) ? item : null;
    }

    private void FeedHorse(FeedingItemData item)
    {
        if (DietNewWindowController.Instance?.HorseInfo is not { } horse)
        {
            SetFeeding(false);
            return;
        }

        (currentHorseHealth, currentHorseWeight, currentItemType, currentHorseID) = (horse.health, horse.weight, item.type, horse.id);
        var baseWeight = horse.base_weight;

        // No waiting popup: the disabled button says that the feed is under way. After a lost reply the reconnect popup
        // is offered and the button stays unusable for this horse, since it may have eaten already; the other horses of the
        // stable may still be fed. A refusal gives the button back; an answer tells only of the horse it was for.
        var fedHorseId = currentHorseID;
        unansweredHorseIds.Add(fedHorseId);
        ServerCall.For(this, FeedingAPIHelper.Instance.PostFeedHorse(currentHorseID, item.id))
            .Uncovered()
            .WithoutRetry()
            .AnnouncesReconnect()
            .UnreadableAsLost()
            .OnFailure(() => isFeeding = false)
            .OnMessage("not_enough_point", () =>
            {
                unansweredHorseIds.Remove(fedHorseId);
                SetFeeding(false);
                OfferPoints(item);
            })
            .OnRefused(reply =>
            {
                unansweredHorseIds.Remove(fedHorseId);
                SetFeeding(false);
                index = reply.message is "horse_is_retired" or "this_horse_is_curing" ? HorsePicture : GeneralPicture;
                UIManager.Instance.ShowMessagePopupWhitImage(useLocalize: true, reply.message, sprites[index]);
            })
            .Send<HorseFeedingStatus>(fed =>
            {
                unansweredHorseIds.Remove(fedHorseId);
                OnFed(item, fed, baseWeight);
            });
    }

    private void OnFed(FeedingItemData item, HorseFeedingStatus fed, int baseWeight)
    {
        foreach (var horse in HorsesManager.Instance.houseHorseInfos.Where(horse => horse.id == currentHorseID))
            (horse.weight, horse.health, horse.feeding_count) = (fed.weight, fed.health, 1);

        panelGroup.Alpha = 0;
        panelGroup.Interactable = panelGroup.BlocksPointer = false;
        fadeRunner.StartRoutine(OnFoodConfirm(item));
        Signals.Get<FeedingDietItemConfirmYesSignal>().Dispatch((DietFoodType)currentItemType);
        Signals.Get<FeedingDietItemFoodConfirmYesSignal>().Dispatch(item);
        Signals.Get<DietMenuEatingSignal>().Dispatch();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.DietInfoHorseWindow, new DietInfoHorseProperties
        {
            horseStatusBefore = currentHorseHealth,
            horseStatusChange = fed.health - currentHorseHealth,
            horseBaseWeight = baseWeight,
            horseCurrentWeight = currentHorseWeight,
            horseChangedWeight = fed.weight,
            horseId = currentHorseID,
        });
        SetFeeding(false);
    }

    private static void OfferPoints(FeedingItemData item)
    {
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Canlendar;
        UIManager.Instance.ShowMessagePopup(useLocalize: true, "not_enough_point", () => BuyPoints(item.HighPriorityPrice?.currency.code));
    }

    /// <summary>
    /// Opens the point purchase on the kind of points that the item costs, when it costs free or paid points; a price in any
    /// other points leaves the kind chosen as it is.
    /// </summary>
    public static void BuyPoints(string? currencyCode)
    {
        if (currencyCode?.ToLowerInvariant() is "fgp" or "rgp")
            ChargePointPopup.Preselect(currencyCode);
        UITopBarHandle.Current?.OnBuyCoinsButtonClick();
    }

    private void OnFoodPlaced(Feeding3dItem food)
    {
        switch (food.type)
        {
            case DietFoodType.Food:
                SoundManager.Instance?.Play("horse_eating");
                break;
            case DietFoodType.Drink when SoundManager.Instance is { } sound:
                var length = sound.GetDuration("drinking");
                sound.Play("drinking");
                Tween.Delay(length, () => sound.Play("burp"));
                break;
        }
    }
}
