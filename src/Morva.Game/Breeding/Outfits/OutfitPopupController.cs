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
    private const int NameLength = 15;
    private static readonly int[] RarityIds = [-1, 0, 1];
    private static readonly string[] RarityKeys = ["NONE", "COMMON", "RARE"];

    public required OutfitEquipHandler[] slots;
    public required OutFitItemHandler[] cells;

    public required Button buttonEquip;
    public required Button buttonBuy;
    public required Button buttonSave;
    public required Button buttonLeft;
    public required Button buttonRight;
    public required Button buttonBack;
    public required Dropdown dropdownTypeFilter;
    public required Label textItemEffect;
    public required Label textItemName;
    public required SceneObject selectOtherTxt;

    /// <summary>Shown while a slot has no item to show.</summary>
    public required SceneObject emptyList;

    public int selectedIndex;

    private int _firstShown;
    private OutfitDataSub[] _currentSubItem = [];
    private OutfitDataSub? _chosen;

    private static OutfitData Cache => GameCenter.Instance.GameData.outfitData;

    private static HouseHorseData? CurrentHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    private static UIManager UI => UIManager.Instance;

    public static bool PaysInFgp(OutfitDataSub item) =>
        string.Equals(item.currencies.FirstOrDefault(), "FGP", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// What the horse is to wear once the chosen item is on: that item first, then all it wore before but the item of the
    /// chosen item's slot.
    /// </summary>
    public static List<int> OutfitWith(OutfitDataSub chosen, IReadOnlyList<OutfitDataSub> worn)
    {
        var kept = worn.ToList();
        var replaced = kept.FindIndex(item => item.subCategory == chosen.subCategory);
        if (replaced >= 0)
            kept.RemoveAt(replaced);
        return [chosen.id, .. kept.Where(item => item.id != chosen.id).Select(item => item.id)];
    }

    public void UnselectedEquipButton() => Array.ForEach(slots, slot => slot.Deselected());

    public void LoadSub(int subCategory)
    {
        if (CurrentHorse is not { } horse)
            return;

        ServerCall.For(this, done => GameCenter.Instance.OutfitAPIHelper.GetOutfitItemSub(horse.id, subCategory, done))
            .Send<OutfitDataSub[]>(items =>
            {
                Cache.dictDataOutfitSub[subCategory] = items;
                ResetDropdown();
                ShowCell(subCategory);
            });
    }

    public void ResetDropdown() => dropdownTypeFilter.SetSilently(0);

    public void ShowCell(int subCategory)
    {
        Cache.currentSubId = subCategory;
        var all = Cache.dictDataOutfitSub.GetValueOrDefault(subCategory) ?? [];
        var rarity = RarityIds[Math.Clamp(dropdownTypeFilter.Value, 0, RarityIds.Length - 1)];
        _currentSubItem = rarity < 0 ? all : [.. all.Where(item => item.rarity == rarity)];
        _firstShown = 0;
        selectedIndex = 0;
        ShowCells();
        SelectFirstItem();
    }

    public void SelectFirstItem()
    {
        _chosen = null;
        var first = Enumerable.Range(0, _currentSubItem.Length).FirstOrDefault(i => !_currentSubItem[i].is_lock, -1);
        if (first >= 0)
            OnItemSelect(first, _currentSubItem[first]);
        else
            SetStatusBtns(false);
    }

    public void OnItemSelect(int index, OutfitDataSub item)
    {
        selectedIndex = index;
        _chosen = item;
        foreach (var cell in cells)
            cell.ClearSelect(selectedIndex);
        UpdateTextEffect(item);
        SetStatusEquipBtn(item);
        SetStatusBuyBtn(item);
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
        var lines = fields.Where(field => field.Value != 0)
            .Select(field => $"+{field.Value} {LocalizationManager.GetText("MENU_" + field.Key)}").ToList();
        textItemEffect.Text = lines.Count == 0 ? LocalizationManager.GetText("FILTER_STATS_NONE") : string.Join("\n", lines);
    }

    public void SetStatusEquipBtn(OutfitDataSub item)
    {
        var onThisHorse = item.horse_id != 0 && item.horse_id == CurrentHorse?.id;
        buttonEquip.SetActive(item.is_owned);
        buttonEquip.Interactable = item.is_owned && !onThisHorse;
        selectOtherTxt.SetActive(onThisHorse);
    }

    public void SetStatusBuyBtn(OutfitDataSub item) => buttonBuy.SetActive(item.remain_use < 1);

    public void OnNextBtn()
    {
        _firstShown++;
        ShowCells();
    }

    public void OnPreviousBtn()
    {
        _firstShown--;
        ShowCells();
    }

    public void OnButtonBuy()
    {
        if (_chosen is not { } item)
            return;

        UI.ShowBuyConfirmPopup(LocalizationManager.GetText("POPUP_CONFIRM_BUY_OUTFIT"), $"{item.price}", item.currencies, () => OnConfirmBuy(item));
    }

    public void OnConfirmBuy(OutfitDataSub item)
    {
        if (CurrentHorse is not { } horse)
            return;

        ServerCall.For(this, done => GameCenter.Instance.OutfitAPIHelper.PostOutfitBuy(new BuyOutfitData(horse.id, item.id), done))
            .OnMessage("not_enough_point", () => OfferPoints(item))
            .Send(() =>
            {
                SetStatusBtns(false);
                RefreshAfterPurchase(horse, item);
            });
    }

    public void OnButtonEquip()
    {
        if (_chosen is not { } item || CurrentHorse is not { } horse)
            return;

        var entry = Cache.dictDataOutfitSub.GetValueOrDefault(Cache.currentSubId)?.FirstOrDefault(cached => cached.code == item.code) ?? item;
        var wearer = entry.horse_id != 0 && entry.horse_id != horse.id
            ? HorsesManager.Instance.GetHouseHorseDatas().FirstOrDefault(other => other.id == entry.horse_id)
            : null;
        if (wearer is null)
        {
            OnConfirmEquip(horse, entry);
            return;
        }

        var text = LocalizationManager.GetText("OUTFIT_HAS_EQUIPPED")
            .Replace("{0}", Markup.Escape(CommonValidationText.Truncate(wearer.horse_name, NameLength)))
            .Replace("{1}", Markup.Escape(CommonValidationText.Truncate(horse.horse_name, NameLength)));
        UI.ShowMessageConfirmPopup(LocalizationManager.GetText("PRI_CONFIRMATIONS"), text, () => OnConfirmEquip(horse, entry));
    }

    /// <summary>Nothing waits to be saved: every equip has saved the horse's whole outfit already.</summary>
    public void OnButtonSave()
    {
    }

    protected override void AddListeners()
    {
        buttonSave.Clicked.Add(OnButtonSave);
        buttonEquip.Clicked.Add(OnButtonEquip);
        buttonBuy.Clicked.Add(OnButtonBuy);
        buttonLeft.Clicked.Add(OnPreviousBtn);
        buttonRight.Clicked.Add(OnNextBtn);
        buttonBack.Clicked.Add(OnCloseClicked);
        dropdownTypeFilter.Changed.Add(_ => ShowCell(Cache.currentSubId));
        foreach (var cell in cells)
            cell.window = this;
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnCloseClicked);
        Listen(Signals.Get<LanguageChangeSignal>(), OnLanguageChanged);
    }

    protected override void Start()
    {
        dropdownTypeFilter.SetOptions(RarityKeys.Select(LocalizationManager.GetText));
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

    private void LoadWorn()
    {
        if (CurrentHorse is not { } horse)
            return;

        ServerCall.For(this, done => GameCenter.Instance.OutfitAPIHelper.GetOutfitItemHorse(horse.id, done)).UntilAnswered()
            .OnRefused(_ => OnCloseClicked())
            .Send<OutfitDataSub[]>(items =>
            {
                Cache.horseItems = items;
                foreach (var slot in slots)
                    slot.SetData(this);
                slots.FirstOrDefault()?.OnSelected();
            });
    }

    // Its own request, so that trying it again after a lost reply fetches the catalogue and never buys again.
    private void RefreshAfterPurchase(HouseHorseData horse, OutfitDataSub bought)
    {
        var subCategory = Cache.currentSubId;
        ServerCall.For(this, done => GameCenter.Instance.OutfitAPIHelper.GetOutfitItemSub(horse.id, subCategory, done))
            .Send<OutfitDataSub[]>(items =>
            {
                Cache.dictDataOutfitSub[subCategory] = items;
                RefreshShown(bought.id);
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            });
    }

    private void OnConfirmEquip(HouseHorseData horse, OutfitDataSub chosen)
    {
        var body = new SaveOutfitData { item_ids = OutfitWith(chosen, Cache.horseItems) };
        var subCategory = Cache.currentSubId;
        ServerCall.For(this, done => GameCenter.Instance.OutfitAPIHelper.PostOutfitSave(horse.id, body, done))
            .Send<OutfitDataSub[]>(worn =>
            {
                Cache.horseItems = worn;
                foreach (var item in Cache.dictDataOutfitSub.GetValueOrDefault(subCategory) ?? [])
                    item.horse_id = item.id == chosen.id ? horse.id : item.horse_id == horse.id ? 0 : item.horse_id;
                foreach (var slot in slots.Where(slot => slot.SubCatalogueId == subCategory))
                    slot.OnEquip();
                RefreshShown(chosen.id);
                Signals.Get<UpdateOutfitSignal>().Dispatch();
            });
    }

    /// <summary>Shows the slot again from the cache, keeping the list where it stands and the item chosen.</summary>
    private void RefreshShown(int chosenId)
    {
        var all = Cache.dictDataOutfitSub.GetValueOrDefault(Cache.currentSubId) ?? [];
        _currentSubItem = [.. _currentSubItem.Select(shown => all.FirstOrDefault(item => item.id == shown.id) ?? shown)];
        ShowCells();
        var index = Array.FindIndex(_currentSubItem, item => item.id == chosenId);
        if (index >= 0)
            OnItemSelect(selectedIndex = index, _currentSubItem[index]);
    }

    private void ShowCells()
    {
        emptyList.SetActive(_currentSubItem.Length == 0);
        // Fewer items than cells: each shows once, and the arrows have nowhere to go.
        var looping = _currentSubItem.Length > cells.Length;
        buttonLeft.Interactable = buttonRight.Interactable = looping;
        if (!looping)
            _firstShown = 0;
        for (var i = 0; i < cells.Length; i++)
            cells[i].ScrollCellIndex(_firstShown + i, looping || i < _currentSubItem.Length ? _currentSubItem : []);
    }

    private void SetStatusBtns(bool shown)
    {
        buttonBuy.SetActive(shown);
        buttonEquip.SetActive(shown);
        selectOtherTxt.SetActive(false);
    }

    private void OnLanguageChanged()
    {
        dropdownTypeFilter.SetOptions(RarityKeys.Select(LocalizationManager.GetText));
        ShowCells();
        if (_chosen is { } item)
            UpdateTextEffect(item);
    }
}
