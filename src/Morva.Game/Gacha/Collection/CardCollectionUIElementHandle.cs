using Morva.Game.Breeding;

namespace Morva.Game.Gacha;

/// <summary>What a card cell reports to its screen.</summary>
public interface ICardCollectionDelegate : IListViewItemDelegate
{
    void ShowCardInfo(int cardIndex);

    void OpenConvertCard(int cardIndex);
}

/// <summary>Tells the item box what a card cell asks for.</summary>
public sealed class CardCollectionDelegate(NewMainItemBoxWindow itemBoxWindow) : ICardCollectionDelegate
{
    public void ShowCardInfo(int cardIndex) => itemBoxWindow.ShowCardInfo(cardIndex);

    public void OpenConvertCard(int cardIndex) => itemBoxWindow.OpenConvertCard(cardIndex);
}

/// <summary>One card of the collection: picture, name, rarity, breedings left, its market state and the tick for conversion.</summary>
public sealed class CardCollectionUIElementHandle : Component, IListViewItem, IBreedingRecoveryTarget
{
    private const int NameLength = 14;
    private const int PlayerBred = 1;

    public required Label txtHorseName;
    public required CardRarityLabel txtReality;
    public required Image imgHorse;
    public required Button btnInfo;
    public required Image imgFrame;
    public required Label textBreed;
    public required Button buttonRecoveryTurn;
    public required Label m_endIn;
    public required Label m_textIsNew;
    public required Toggle m_convertSelect;
    public required SceneObject ImgIsNew;
    public required CardMarketBadge marketBadge;

    private ICardCollectionDelegate? _delegate;
    private CardHorse? currentCardHorse;
    private RecoveryBreedingHandler? recoveryHandler;

    /// <summary>The cell's place in the page; the cell is named after it, from "Cell1".</summary>
    public int indexCard
    {
        get;
        set
        {
            field = value;
            Owner.Named($"Cell{value + 1}");
        }
    }

    public int Index { get => indexCard; set => indexCard = value; }

    public SceneObject ItemObject => Owner;

    public IListViewItemDelegate? Delegate { get => _delegate; set => _delegate = value as ICardCollectionDelegate; }

    public int cardID { get; private set; }

    /// <summary>The card on show.</summary>
    public CardHorse? cardInfo => currentCardHorse;

    public bool ISConvertSelecting => m_convertSelect.IsOn;

    public Button ButtonBreedRecover => buttonRecoveryTurn;

    public void ApplyData(object data)
    {
        if (data is not CardCollectItemData item)
            return;

        TexturesManager.GetSprite($"3d_{item.cardHorse.imgName}", picture =>
        {
            if (Owner.IsAlive())
                ApplyUI(item.cardHorse, picture, item.imageCardReality3D);
        });
    }

    public void ApplyUI(CardHorse card, Sprite? picture, Sprite? frame)
    {
        currentCardHorse = card;
        cardID = card.id;
        var isBred = card.create_by == PlayerBred;
        txtHorseName.Text = CommonValidationText.Truncate(isBred ? card.horseName : LocalizationManager.GetText(card.code), NameLength);
        if (picture is not null)
            imgHorse.Sprite = picture;
        ShowMarketState(card);
        textBreed.Text = $"{card.breed}";

        // A card at the market or rented may be ticked or restored all the same: the server refuses to convert or restore it.
        if (isBred)
        {
            txtReality.Show(GlobalVariable._realityString.Length - 1);
            InteractableButton(card.breed == 0);
            m_convertSelect.Interactable = false;
            m_convertSelect.SetSilently(false);
        }
        else
        {
            txtReality.Show((int)card.horseReality - 1);
            InteractableButton(false);
            m_convertSelect.Interactable = true;
            m_convertSelect.IsOn = GameCenter.Instance.ContainsCardID(card.id);
        }

        if (frame is not null)
            imgFrame.Sprite = frame;
        Owner.SetActive(true);
    }

    /// <summary>The older item box's fill: its frame comes from that window's list, the last one for a bred card.</summary>
    public void SetUpUI(CardHorse card, Sprite? picture)
    {
        var frames = MainItemBoxWindowController.I?._SprFrame3d ?? [];
        var frame = frames.Length == 0 ? null
            : frames[card.create_by == PlayerBred ? frames.Length - 1 : Math.Clamp((int)card.horseReality - 1, 0, frames.Length - 1)];
        ApplyUI(card, picture, frame);
    }

    /// <summary>The restore button stays in every cell, usable or not.</summary>
    public void InteractableButton(bool usable) => buttonRecoveryTurn.Interactable = usable;

    /// <summary>The cell's texts follow the card, not the language; a new page fills them again.</summary>
    public void UpdateUILocal()
    {
    }

    public int GetCardID() => cardID;

    /// <summary>
    /// The new counts of a restored card. Its texts stay as they are: the item box reloads the page once the player has read
    /// the success message.
    /// </summary>
    public void OnBreedingRecoverSuccess(int breed, int breedRemaining)
    {
        Scenes.Find<UITopBarHandle>()?.UpdatePoint();
        if (currentCardHorse is { } card)
        {
            card.breed = TutorialManager.IsShowTutorial ? card.horseGende == HorseGende.Dam ? 3 : 1 : breed;
            card.breed_remaining = breedRemaining;
        }

        InteractableButton(true);
    }

    /// <summary>The item box loads its card page again.</summary>
    public void ReadCardAgain() => Signals.Get<UpdateCardData>().Dispatch(-1);

    public void InfoOnclick()
    {
        _delegate?.ShowCardInfo(indexCard);
        ImgIsNew.SetActive(false);
    }

    public void OnConvertButtonClicked()
    {
        _delegate?.OpenConvertCard(indexCard);
        SoundManager.Instance?.Play("beep_01");
    }

    public void OnAuctionButtonClicked()
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SellLeaseAuctionPopup);
        SoundManager.Instance?.Play("beep_01");
    }

    public void OnSellButtonClicked()
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SellLeaseCardShopPopup);
        SoundManager.Instance?.Play("beep_01");
    }

    public void OnInfoHorseButtonClicked() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SellLeaseInfoHorsePopup);

    public void OnRecoveryTurnClick() =>
        recoveryHandler?.ShowConfirmPayRecovery(RecoveryBreedingHandler.Fee, RecoveryBreedingHandler.FeeCurrency);

    protected override void Awake()
    {
        btnInfo.Clicked.Add(InfoOnclick);
        buttonRecoveryTurn.Interactable = false;
    }

    protected override void Start()
    {
        recoveryHandler = new RecoveryBreedingHandler(this);
        buttonRecoveryTurn.Clicked.Add(OnRecoveryTurnClick);
        m_convertSelect.Changed.Add(OnConvertToggled);
    }

    protected override void OnDestroy() => btnInfo.Clicked.Remove(InfoOnclick);

    private void OnConvertToggled(bool isOn)
    {
        if (currentCardHorse is not { } card)
            return;

        if (card.create_by == PlayerBred)
        {
            m_convertSelect.SetSilently(false);
            return;
        }

        Signals.Get<ChangeCardConvert>().Dispatch(isOn, card);
    }

    private void ShowMarketState(CardHorse card) =>
        marketBadge.Show(card.now, card.rent_details, card.auction_details, card.is_new, card.request_sender_id);
}
