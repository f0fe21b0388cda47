using Morva.Game.Gacha;
using Morva.Game.Market;

namespace Morva.Game.Breeding;

public sealed class OutfitPopupControllerProperties : WindowProperties;

/// <summary>The tack scene: the player's race horse in its tack, and the window that dresses it.</summary>
public sealed class RaceOutfitManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.RACE_MENU_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.RaceOutfit;
        m_windowShow = ScreenIds.OutfitPopup;
        m_showWindowAfterLoad = true;
    }
}

/// <summary>
/// Dresses the current race horse: a button per slot, a looping list of the slot's items with a rarity filter, the chosen
/// item's name and bonuses, and Buy and Equip. Equipping saves the horse's whole outfit at once; the cache changes only
/// when the server has taken it.
/// </summary>
public sealed class OutfitPopupController : AWindowController<OutfitPopupControllerProperties>
{
    /// <summary>How many cells the list shows side by side.</summary>
    public const int CellsInSight = 4;

    private const int NameLength = 15;
    private const float FadeSeconds = 0.25f;
    private const float WaitingSeconds = 0.3f;
    private const float ArrowSpeed = 1000;
    private const float ReturnSpeed = 5000;
    private static readonly DropdownFilterCardOptionData[] RarityOptions = [new(-1, "NONE"), new(0, "COMMON"), new(1, "RARE")];

    public required RecyclingList loopHorizontalScrollRect;
    public required CanvasGroup listGroup;
    public required Func<SceneObject> itemOutfitPrefab;
    public required EquipItemSprite[] equipItemSprites;
    public required OutfitReference outfitReference;
    public required SceneObject waitingPopUp;

    public required Button buttonEquip;
    public required Button buttonBuy;
    public required Button buttonSave;
    public required Button buttonLeft;
    public required Button buttonRight;
    public required Button buttonBack;
    public required NewDropdownFilterCardCollection dropdownTypeFilter;
    public required Label textItemEffect;
    public required Label textItemName;
    public required SceneObject selectOtherTxt;

    /// <summary>Shown while a slot has no item to show.</summary>
    public required SceneObject emptyList;

    /// <summary>The list index of the chosen item.</summary>
    public int selectedIndex;

    private readonly List<CacheItems> _listItems = [];
    private OutfitSpriteManager? _outfitSpriteManager;
    private OutfitDataSub[] _currentSubItem = [];
    private OutfitDataSub[] _currentItem = [];
    private HouseHorseData? _currentHorse;
    private OutfitEquipHandler[] _outfitEquipHandlers = [];
    private OutfitItemIndexCallback[] _outfitItemIndexCallbacks = [];
    private bool _shown;
    private bool _resettingFilter;

    public NewDropdownFilterCardCollection DropdownTypeFilter => dropdownTypeFilter;

    public OutfitItemIndexCallback? CurrentSelectedCallback { get; set; }

    /// <summary>The window's copy of the current sub-category's items: who wears each, and which are locked.</summary>
    public IReadOnlyList<CacheItems> ListItems => _listItems;

    private static OutfitData Cache => GameCenter.Instance.GameData.outfitData;

    private static HouseHorseData? CurrentHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    private static UIManager UI => UIManager.Instance;

    private OutfitSpriteManager SpriteManager => _outfitSpriteManager ??= Owner.Require<OutfitSpriteManager>();

    private OutfitDataSub? Chosen => SpriteManager.currentSelectedItem;

    private (Button, Action)[] ButtonHandlers =>
        [(buttonEquip, OnButtonEquip), (buttonBuy, OnButtonBuy), (buttonSave, OnButtonSave), (buttonLeft, OnPreviousBtn), (buttonRight, OnNextBtn)];

    public static bool PaysInFgp(OutfitDataSub item) => item.currencies.FirstOrDefault() == "FGP";

    /// <summary>
    /// What the horse is to wear once the chosen item is on: that item first, then all it wore before but the item of the
    /// chosen item's slot.
    /// </summary>
    public static List<int> OutfitWith(OutfitDataSub chosen, IReadOnlyList<OutfitDataSub> worn) =>
        [.. WornWith(chosen, worn).Select(item => item.id)];

    private static OutfitDataSub[] WornWith(OutfitDataSub chosen, IReadOnlyList<OutfitDataSub> worn)
    {
        var kept = worn.ToList();
        var replaced = kept.FindIndex(item => item.subCategory == chosen.subCategory);
        if (replaced >= 0)
            kept.RemoveAt(replaced);
        return [chosen, .. kept.Where(item => item.id != chosen.id)];
    }

    /// <summary>The rarity filter's choice: -1 for every rarity.</summary>
    public static OutfitDataSub[] OfRarity(OutfitDataSub[] items, int rarity) =>
        rarity == -1 ? items : [.. items.Where(item => item.rarity == rarity)];

    public void UnselectedEquipButton() => Array.ForEach(_outfitEquipHandlers, slot => slot.Deselected());

    /// <summary>Back to every rarity, through the filter's own change so that it shows its label again, but showing nothing yet.</summary>
    public void ResetDropdown()
    {
        _resettingFilter = true;
        dropdownTypeFilter.SetDropDownValue(0);
        _resettingFilter = false;
    }

    /// <summary>Shows a sub-category's items from the cache, from the first.</summary>
    public void ShowCell(int subCategory, bool scrollToLastSelected)
    {
        _shown = true;
        var items = Cache.dictDataOutfitSub.GetValueOrDefault(subCategory) ?? [];
        Cache.currentSubId = subCategory;
        _currentSubItem = items;
        Refill(items, filtered: false, scrollToLastSelected);
    }

    /// <summary>Shows the current sub-category's items of one rarity.</summary>
    public void ShowCell(OutfitDataSub[] items) => Refill(items, filtered: true, scrollToLastSelected: true);

    /// <summary>Copies who wears each item of a sub-category, and which are locked, into the window's own list.</summary>
    public void ChangeSubs(int subCategory)
    {
        _currentItem = Cache.dictDataOutfitSub.GetValueOrDefault(subCategory) ?? [];
        _listItems.Clear();
        _listItems.AddRange(_currentItem.Select(item =>
            new CacheItems { code = item.code, horse_id = item.horse_id, subCategory = item.subCategory, isLock = item.is_lock }));
        // A locked item passes the choice on as soon as it is shown again.
        foreach (var _ in _listItems.Where(item => item.isLock))
            RescrollActive();
    }

    public void ClearSelect() => Array.ForEach(ActiveCells(), cell => cell.ClearSelect());

    public void SelectFirstItem() => Array.ForEach(_outfitItemIndexCallbacks, cell => cell.SelectLastItem());

    public void UpdateItemsData()
    {
        foreach (var cell in ActiveCells())
        {
            cell.Rescroll();
            cell.SelectLastItem();
        }
    }

    /// <summary>A locked item was to be chosen: the choice moves on to a cell beside it.</summary>
    public void SelecteNext(OutFitItemHandler locked)
    {
        selectedIndex++;
        var cells = ActiveCells().OrderBy(cell => cell.Owner.Rect.Position.X).ToArray();
        var at = Array.FindIndex(cells, cell => cell.outfitItemHandle == locked);
        if (at < 0 || cells.Length < 2)
            return;

        var beside = at == cells.Length - 1 ? 0 : at == 0 ? 1 : at - 1;
        cells[beside].Select();
    }

    public void UpdateTextEffect(OutfitDataSub item)
    {
        textItemName.Text = LocalizationManager.GetText(item.code);
        var bonus = item.outfitStatDTO;
        (int Value, string Key)[] fields =
        [
            (bonus.Accuracy, "ACCURACY"), (bonus.Iq, "IQ"), (bonus.Muscle, "MUSCLE"), (bonus.Speed, "SPEED"), (bonus.Spirit, "SPIRIT"),
            (bonus.Stamina, "STAMINA"),
        ];
        var lines = string.Concat(fields.Where(field => field.Value != 0)
            .Select(field => $"+{field.Value} {LocalizationManager.GetText("MENU_" + field.Key)}\n"));
        if (lines.Length == 0)
        {
            textItemEffect.Text = LocalizationManager.GetText("FILTER_STATS_NONE");
            return;
        }

        textItemEffect.SetActive(true);
        textItemEffect.Text = lines;
    }

    public void SetStatusEquipBtn(OutfitDataSub item)
    {
        var onThisHorse = item.horse_id != 0 && item.horse_id == CurrentHorse?.id;
        buttonEquip.SetActive(item.is_owned);
        buttonEquip.Interactable = item.is_owned && !onThisHorse;
        selectOtherTxt.SetActive(onThisHorse);
    }

    public void SetStatusBuyBtn(OutfitDataSub item) => buttonBuy.SetActive(item.remain_use < 1);

    /// <summary>Brings the last cell in sight to the start.</summary>
    public void OnNextBtn() => ScrollTo(FirstInSight() + CellsInSight - 1, ArrowSpeed);

    /// <summary>Brings the cell before the first in sight to the start; nothing comes before the first item, even in a loop.</summary>
    public void OnPreviousBtn()
    {
        var first = FirstInSight();
        if (first != 0)
            ScrollTo(first - 1, ArrowSpeed);
    }

    public void OnButtonBuy()
    {
        if (Chosen is not { } item)
            return;

        UI.ShowBuyConfirmPopup(LocalizationManager.GetText("POPUP_CONFIRM_BUY_OUTFIT"), $"{item.price}", item.currencies, () => OnConfirmBuy(item));
    }

    public void OnConfirmBuy(OutfitDataSub item)
    {
        if (CurrentHorse is not { } horse)
            return;

        // After a lost answer the player is asked to confirm again rather than have the purchase sent again unseen.
        ServerCall.For(this, GameCenter.Instance.OutfitAPIHelper.PostOutfitBuy(new BuyOutfitData(horse.id, item.id)).HeardFirstBy(Replies.LoggingLost("OnPostOutfitBuy network")))
            .UnreadableOffersReconnect(OnButtonBuy)
            .ThenOnReconnect(OnButtonBuy)
            .AnnouncesReconnect()
            .OnMessage("not_enough_point", () => OfferPoints(item))
            .Send(() =>
            {
                SetStatusBtns(false);
                RefreshAfterPurchase(horse);
            });
    }

    public void OnButtonEquip()
    {
        if (Chosen is not { } item || CurrentHorse is not { } horse)
            return;

        var entry = _listItems.FirstOrDefault(cached => cached.code == item.code);
        var wearerId = entry?.horse_id ?? item.horse_id;
        var wearer = wearerId != 0 && wearerId != horse.id
            ? HorsesManager.Instance.GetHouseHorseDatas().FirstOrDefault(other => other.id == wearerId)
            : null;
        if (wearer is null)
        {
            OnConfirmEquip(horse, item);
            return;
        }

        var text = LocalizationManager.GetText("OUTFIT_HAS_EQUIPPED")
            .Replace("{0}", Markup.Escape(CommonValidationText.Truncate(wearer.horse_name, NameLength)))
            .Replace("{1}", Markup.Escape(CommonValidationText.Truncate(horse.horse_name, NameLength)));
        UI.ShowMessageConfirmPopup(LocalizationManager.GetText("PRI_CONFIRMATIONS"), text, () => OnConfirmEquip(horse, item));
    }

    /// <summary>Nothing waits to be saved: every equip has saved the horse's whole outfit already.</summary>
    public void OnButtonSave()
    {
    }

    /// <summary>The rarity filter: its first option shows the whole sub-category again.</summary>
    public void OnFilterValueChange(int value)
    {
        if (!_shown || _resettingFilter)
            return;

        var rarity = dropdownTypeFilter.GetMainSelectedValue();
        if (rarity == -1)
            ShowCell(Cache.currentSubId, scrollToLastSelected: false);
        else
            ShowCell(OfRarity(Cache.dictDataOutfitSub.GetValueOrDefault(Cache.currentSubId) ?? [], rarity));
    }

    protected override void Awake()
    {
        base.Awake();
        outfitReference.Init(SpriteManager, this);
        SpriteManager.Loaded.Add(OnPicturesLoaded);
    }

    protected override void AddListeners()
    {
        foreach (var (button, handler) in ButtonHandlers)
            Listen(button.Clicked, handler);
        Listen(buttonBack.Clicked, OnCloseClicked);
        Listen(dropdownTypeFilter.OnMainValueChanged, OnFilterValueChange);
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnCloseClicked);
        Listen(Signals.Get<LanguageChangeSignal>(), OnLanguageChanged);
    }

    protected override void Start()
    {
        loopHorizontalScrollRect.Count = -1;
        loopHorizontalScrollRect.Template = itemOutfitPrefab;
        listGroup.Alpha = 0;
        SetUpRarityFilter();
        SetStatusBtns(false);
        Signals.Get<UpdateOutfitSignal>().Dispatch();
        LoadWorn();
    }

    private static void OnCloseClicked() => GameSceneManager.Instance.GoBackScene();

    private static void OfferPoints(OutfitDataSub item)
    {
        UI.Condition_Popup = UIManager.ConditionPopup.Canlendar;
        UI.ShowMessagePopup("not_enough_point", () =>
        {
            ChargePointPopup.coinType = (int)(PaysInFgp(item) ? PointType.FGP : PointType.RGP);
            Scenes.Find<UITopBarHandle>()?.OnBuyCoinsButtonClick();
        }, useLocalize: true);
    }

    private void SetUpRarityFilter()
    {
        dropdownTypeFilter.SetMainLabel("RARITY", useLocalize: true);
        dropdownTypeFilter.SetMainDropdownOptionData(RarityOptions, useLocalize: true);
    }

    private void LoadWorn()
    {
        if ((_currentHorse = CurrentHorse) is not { } horse)
            return;

        // A refusal is only reported and a reply that cannot be read changes nothing: the window stays, and Back leaves it.
        // A server error is the transport's to tell, in its own popup. A lost connection offers to reconnect, and then the
        // top bar and the horse's outfit are fetched anew, the top bar by its own signal alone.
        ServerCall.For(this, GameCenter.Instance.OutfitAPIHelper.GetOutfitItemHorse(horse.id).HeardFirstBy(Replies.LoggingLost("OnGetOutfitItemHorse network")))
            .OnUnreadable(() => { })
            .OnRefused(reply => UI.ShowMessagePopup(useLocalize: true, reply.message))
            .OnFailureKey(_ => UI.ShowReconnectPopup(() =>
            {
                if (!this.IsAlive())
                    return;

                Signals.Get<TopReconnect>().Dispatch();
                Signals.Get<UpdateOutfitSignal>().Dispatch();
                LoadWorn();
            }))
            .Send<OutfitDataSub[]>(items =>
            {
                Cache.horseItems = items;
                _outfitEquipHandlers = [.. Owner.GetAllInChildren<OutfitEquipHandler>(includeInactive: true)];
                foreach (var slot in _outfitEquipHandlers)
                {
                    slot.Init(this);
                    slot.SetSprite(SpriteManager);
                    slot.SetData(equipItemSprites);
                }

                _outfitEquipHandlers.FirstOrDefault()?.OnSelected();
            });
    }

    // Its own request, so that trying it again after a lost reply fetches the catalogue and never buys again.
    private void RefreshAfterPurchase(HouseHorseData horse)
    {
        var subCategory = Cache.currentSubId;
        ServerCall.For(this, GameCenter.Instance.OutfitAPIHelper.GetOutfitItemSub(horse.id, subCategory).HeardFirstBy(Replies.LoggingLost("OnGetOutfitItemSub network")))
            .UnreadableOffersReconnect(() => RefreshAfterPurchase(horse))
            .AnnouncesReconnect()
            .Send<OutfitDataSub[]>(items =>
            {
                Cache.dictDataOutfitSub[subCategory] = items;
                UpdateItemsData();
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            });
    }

    // Nothing of the cache changes before the server has taken the outfit, so that a refused save leaves it as it was. The
    // reply's status alone says the outfit was taken: the horse then wears what was sent, until the worn items are read again.
    private void OnConfirmEquip(HouseHorseData horse, OutfitDataSub chosen)
    {
        var outfit = WornWith(chosen, Cache.horseItems);
        var body = new SaveOutfitData { item_ids = [.. outfit.Select(item => item.id)] };
        var subCategory = Cache.currentSubId;
        ServerCall.For(this, GameCenter.Instance.OutfitAPIHelper.PostOutfitSave(horse.id, body).HeardFirstBy(Replies.LoggingLost("OnGetOutfitItemSub network")))
            .UnreadableOffersReconnect(OnButtonEquip)
            .ThenOnReconnect(OnButtonEquip)
            .AnnouncesReconnect()
            .Send(() =>
            {
                Cache.horseItems = outfit;
                foreach (var cached in _listItems)
                    cached.horse_id = cached.code == chosen.code ? horse.id : cached.horse_id == horse.id ? 0 : cached.horse_id;
                foreach (var item in Cache.dictDataOutfitSub.GetValueOrDefault(subCategory) ?? [])
                    item.horse_id = item.id == chosen.id ? horse.id : item.horse_id == horse.id ? 0 : item.horse_id;
                chosen.horse_id = horse.id;
                foreach (var slot in _outfitEquipHandlers.Where(slot => slot.SubCatalogueId == subCategory))
                {
                    slot.OnEquip();
                    if (SpriteManager.Find(subCategory, chosen.code) is { } sprite)
                        slot.SetItemEquip(sprite);
                }

                UpdateItemsData();
                Signals.Get<UpdateOutfitSignal>().Dispatch();
            });
    }

    /// <summary>
    /// Fills the list again from its first index: the cells take the window and the filter anew a frame later, once the
    /// list has made them, and a cover hides the list meanwhile.
    /// </summary>
    private void Refill(OutfitDataSub[] items, bool filtered, bool scrollToLastSelected)
    {
        Tween.KillAll(this);
        waitingPopUp.SetActive(true);
        if (!Tween.IsTweening(listGroup))
            listGroup.TweenAlpha(1, FadeSeconds);
        SetStatusBtns(false);
        emptyList.SetActive(items.Length == 0);
        // A choice that the new list does not reach starts again from its first item, and nothing stale stays on show.
        if (selectedIndex >= items.Length)
            selectedIndex = 0;
        SpriteManager.currentSelectedItem = null;
        textItemName.Text = textItemEffect.Text = "";

        var list = loopHorizontalScrollRect;
        Tween.KillAll(list);
        // Fewer items than cells in sight show once each, in the middle, and the arrows have nowhere to go.
        list.Endless = items.Length > CellsInSight;
        buttonLeft.Interactable = buttonRight.Interactable = list.Endless;
        var cells = Math.Clamp(items.Length, 1, CellsInSight);
        list.Width(cells * list.CellSize + (cells - 1) * list.Gap);
        list.Count = items.Length;
        list.Refill();

        Tween.Delay(0, () =>
        {
            _outfitItemIndexCallbacks = [.. list.Content.Owner.GetAllInChildren<OutfitItemIndexCallback>(includeInactive: !filtered)];
            foreach (var cell in _outfitItemIndexCallbacks)
            {
                cell.MarkUnset();
                cell.Init(outfitReference, filtered, filtered ? items : null);
                cell.Rescroll();
            }

            list.Refill();
            SelectFirstItem();
            if (scrollToLastSelected)
                ScrollTo(selectedIndex, ReturnSpeed);
            if (filtered)
                waitingPopUp.SetActive(false);
        }).SetTarget(this);
        if (!filtered)
            Tween.Delay(WaitingSeconds, () => waitingPopUp.SetActive(false)).SetTarget(this);
    }

    // Pictures that come after the worn items or the catalogue go where they were missing.
    private void OnPicturesLoaded()
    {
        Array.ForEach(_outfitEquipHandlers, slot => slot.ShowWorn());
        UpdateItemsData();
    }

    private OutfitItemIndexCallback[] ActiveCells() =>
        [.. loopHorizontalScrollRect.Content.Owner.GetAllInChildren<OutfitItemIndexCallback>()];

    private void RescrollActive() => Array.ForEach(ActiveCells(), cell => cell.Rescroll());

    private int FirstInSight() => Maths.FloorToInt(loopHorizontalScrollRect.RowPosition + 0.5f);

    private void ScrollTo(int index, float speed)
    {
        var list = loopHorizontalScrollRect;
        var target = index * (list.CellSize + list.Gap);
        if (!list.Endless)
            target = Math.Clamp(target, 0, list.Range.X);
        Tween.KillAll(list);
        list.StopMovement();
        Tween.To(() => list.Offset.X, x => list.Offset = list.Offset with { X = x }, target, MathF.Abs(target - list.Offset.X) / speed)
            .SetTarget(list);
    }

    private void SetStatusBtns(bool shown)
    {
        buttonBuy.SetActive(shown);
        buttonEquip.SetActive(shown);
        selectOtherTxt.SetActive(false);
    }

    private void OnLanguageChanged()
    {
        SetUpRarityFilter();
        RescrollActive();
        if (Chosen is { } item)
            UpdateTextEffect(item);
    }
}
