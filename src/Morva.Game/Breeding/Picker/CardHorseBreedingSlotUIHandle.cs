/*
 * Fills one cell of the picker's list from a server card, decides which of its buttons work, and
 * records the player's choice. SetCardData has to come first, as it sets the card and the mode by
 * which a press on select is filed under sire or dam. The choice is kept in static fields of
 * CardHorseBreedingWindowController, shared between cells, so a press can also reset the cell
 * chosen before. A restore goes out through RecoveryBreedingHandler, which answers through
 * OnBreedingRecoverSuccess or ReadCardAgain.
 */
using Morva.Game.Gacha;

namespace Morva.Game.Breeding;

/// <summary>
/// The numbers match DamTab and SireTab of the picker, and SetCardData casts a plain int to this
/// type, so they must not be renumbered alone.
/// </summary>
public enum ModeCardBreeding
{
    mare = 0,
    sire = 1,
}

/// <summary>
/// One card of the breeding card list: picture, frame, name, rarity and breedings left, its market badge, and the buttons that
/// choose it, show it, and restore the breedings of a card that the player bred. Which cards may be chosen is decided here.
/// </summary>
public sealed class CardHorseBreedingSlotUIHandle : Component, IBreedingRecoveryTarget
{
    private const int PlayerBred = 1;
    public required Image imgBackground;
    public required Label txtSelect;
    public required Image imageCardGraphic;
    public required Label textHorseName;
    public required Label textHorseRank;
    public required SceneObject cardSelectEffect;
    public required Button buttonSelect;
    public required Button buttonRecoveryTurn;
    public required Button buttonInfo;

    /// <summary>Opens the note on what a cell of the list shows.</summary>
    public Button? buttonCardHorseInfo;
    public required Image m_btnSelect;
    public required Sprite m_spriteSelect;
    public required Sprite m_spriteNoSelect;
    public required Label m_textBreed;
    public required CardMarketBadge marketBadge;

    /// <summary>
    /// Null until Awake has run; a press on restore before that does nothing.
    /// </summary>
    private RecoveryBreedingHandler? recoveryBreedingHandler;

    /// <summary>
    /// The same object goes into the picker's static choice, so counts written here after a restore
    /// also show in the chosen card.
    /// </summary>
    public CardBreeding CardInfo { get; private set; } = new();

    public ModeCardBreeding modeCardBreeding { get; private set; }

    public UIEvent OnViewCardInfoEvent => onViewCard;

    public Button ButtonSelect => buttonSelect;

    public Button ButtonInfo => buttonInfo;

    public Image ImgBackground => imgBackground;

    public SceneObject? buttonParticle;
    public CanvasGroup? canvasGroup;

    private readonly UIEvent onViewCard = new();

    public Color selectEffectColor { get; private set; } = Color.White;

    public CardBreeding m_cardInfo => CardInfo;

    /// <summary>
    /// The cell can be gone while this static reference remains, which is why ResetStateSlotUI
    /// checks its owner.
    /// </summary>
    private static CardHorseBreedingSlotUIHandle? ChosenSireCell
    {
        get => CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeSire;
        set => CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeSire = value;
    }

    private static CardHorseBreedingSlotUIHandle? ChosenMareCell
    {
        get => CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeMare;
        set => CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeMare = value;
    }

    /// <summary>Whether both sides are chosen, by cell or by card; the picker's Breed button waits for it.</summary>
    public static void CheckForSelectedCards()
    {
        if (ChosenSireCell is not null && ChosenMareCell is not null)
            Signals.Get<SuccessfulSelected2CardToBreed>().Dispatch();
        // The cards count without their cells, since a choice can outlast the cell it was made in.
        // When both pairs are set the signal goes out twice, and the picker's listener then sets
        // the same button and effect again.
        if (CardHorseBreedingWindowController.selectedCardInfo_ModeSire is not null
            && CardHorseBreedingWindowController.selectedCardInfo_ModeMare is not null)
            Signals.Get<SuccessfulSelected2CardToBreed>().Dispatch();
    }

    /// <summary>
    /// The order matters: the buttons are first set by origin and breedings left, then the market
    /// state may overrule both.
    /// </summary>
    public void SetCardData(CardBreeding card, CardTypeData cardType, int mode, int createdBy)
    {
        CardInfo = card;
        modeCardBreeding = (ModeCardBreeding)mode;
        var isBred = createdBy == PlayerBred;
        textHorseName.Text = isBred ? card.card_info.horse_name : LocalizationManager.GetText(card.card_info.code);
        m_textBreed.Text = $"{card.breed}";

        var realities = GlobalVariable._realityString;
        // The last name is kept for bred cards, so other cards are clamped to the one before it.
        // With six names, id 1 gives index 0, id 5 gives 4, and id 9 also gives 4. The list needs
        // at least two names here, or Math.Clamp throws.
        textHorseRank.Text = isBred ? realities[^1] : realities[Math.Clamp(cardType.id - 1, 0, realities.Length - 2)];
        // Every card shows the restore; only a bred card that has no breeding left can use it.
        buttonRecoveryTurn.SetActive(true);
        buttonRecoveryTurn.Interactable = isBred && card.breed == 0;
        // A bred card with 0 left can be restored but not chosen, and with 2 left the reverse; a
        // card not bred by a player can be chosen whatever its count.
        buttonSelect.Interactable = !isBred || card.breed > 0;

        // A zero time stands for no rent or no auction, and the badge is then given null.
        var rent = card.rent_details.current_time != 0 ? card.rent_details : null;
        var auction = card.auction_details.expired_at != 0 ? card.auction_details : null;
        switch (marketBadge.Show(card.now, rent, auction, card.is_new, card.userId))
        {
            case CardMarketState.Listed or CardMarketState.RentedOut:
                InteractableButton(false);
                break;
            case CardMarketState.RentedByReader:
                InteractableButton(true);
                break;
        }

        // The cell starts out unselected even if it holds the chosen card; the picker asks for the
        // highlight once the page's cards are shown.
        ResetStateSlotUI();
        SetActive(true);
    }

    public void OnSelectButtonClicked()
    {
        SoundManager.Instance?.Play("beep_01");
        if (modeCardBreeding == ModeCardBreeding.sire)
        {
            // The old cell is reset before this one is marked below, so pressing the chosen cell
            // again leaves it selected.
            ChosenSireCell?.ResetStateSlotUI();
            ChosenSireCell = this;
            CardHorseBreedingWindowController.selectedCardInfo_ModeSire = CardInfo;
            DLog.Log("selected " + CardInfo.card_info.horse_name);
        }
        else
        {
            ChosenMareCell?.ResetStateSlotUI();
            ChosenMareCell = this;
            CardHorseBreedingWindowController.selectedCardInfo_ModeMare = CardInfo;
        }

        CardHorseBreedingWindowController.SaveLastPage();
        SelectCard();
        CheckForSelectedCards();
    }

    public void SelectCard()
    {
        txtSelect.Text = LocalizationManager.GetText("MENU_SELECTED_BUTTON");
        m_btnSelect.Sprite = m_spriteSelect;
    }

    public void ResetStateSlotUI()
    {
        if (!Owner.IsAlive())
            return;

        imgBackground.Color = Color.White;
        txtSelect.Text = LocalizationManager.GetText("MENU_SELECT_BUTTON");
        m_btnSelect.Sprite = m_spriteNoSelect;
    }

    public void InteractableButton(bool usable)
    {
        buttonSelect.Interactable = usable;
        buttonRecoveryTurn.Interactable = usable;
    }

    public int GetCardID() => CardInfo.id;

    public ModeCardBreeding GetCardMode() => modeCardBreeding;

    /// <summary>The info button: the list opens the card's detail through the picker.</summary>
    public void OnViewCardInfo() => onViewCard.Invoke();

    public void SetCardFrame(Sprite sprite) => imgBackground.Sprite = sprite;

    public void SetCardGraphic(Sprite sprite)
    {
        imageCardGraphic.Sprite = sprite;
        canvasGroup?.Alpha = 1;
    }

    public void SetSelectEffectColor(Color color) => selectEffectColor = color;

    /// <summary>
    /// The glow takes its colour only at switching on, so SetSelectEffectColor has to be called
    /// before this; a later colour waits for the next switch.
    /// </summary>
    public void ShowSelectEffect(bool enable)
    {
        cardSelectEffect.SetActive(enable);
        buttonParticle?.SetActive(enable);
        if (enable && cardSelectEffect.GetInChildren<Image>() is { } glow)
            glow.Color = selectEffectColor;
    }

    public void OnInfoCardHorseButtonClicked() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.CardHorseBreedingInfoPopup);

    /// <summary>
    /// The amount only fills the question's text; the request itself carries just the card's id.
    /// </summary>
    public void OnRecoveryTurnClick() =>
        recoveryBreedingHandler?.ShowConfirmPayRecovery(RecoveryBreedingHandler.Fee, RecoveryBreedingHandler.FeeCurrency);

    /// <summary>
    /// Unlike SetCardData, this hides the restore button as soon as breedings are left. The
    /// tutorial's 3 and 0 show "3", hide restore and open select; the next SetCardData shows
    /// restore again.
    /// </summary>
    public void OnBreedingRecoverSuccess(int breed, int breedRemaining)
    {
        Scenes.Find<UITopBarHandle>()?.UpdatePoint();
        CardInfo.breed = breed;
        CardInfo.breed_recover_remaining = breedRemaining;
        // The count on show follows the card, so a restored card reads as usable again.
        m_textBreed.Text = $"{breed}";
        buttonRecoveryTurn.Interactable = breed == 0;
        buttonRecoveryTurn.SetActive(breed == 0);
        buttonSelect.Interactable = breed > 0;
    }

    /// <summary>The picker shows its page again.</summary>
    public void ReadCardAgain() =>
        Owner.GetInParent<CardHorseBreedingWindowController>()?.LoadBreedingCard(CardHorseBreedingWindowController.currentSelectTabIndex);

    protected override void Awake()
    {
        txtSelect.Text = LocalizationManager.GetText("MENU_SELECT_BUTTON");
        buttonSelect.Clicked.Add(OnSelectButtonClicked);
        buttonInfo.Clicked.Add(OnViewCardInfo);
        buttonRecoveryTurn.Clicked.Add(OnRecoveryTurnClick);
        buttonCardHorseInfo?.Clicked.Add(OnInfoCardHorseButtonClicked);
        recoveryBreedingHandler = new RecoveryBreedingHandler(this);
    }
}

/// <summary>Told which card of the list a cell shows; it only notes the index.</summary>
public sealed class ScrollIndexCallbackBreeding : Component
{
    public void ScrollCellIndex(int idx) => DLog.Log($"{idx}");
}
