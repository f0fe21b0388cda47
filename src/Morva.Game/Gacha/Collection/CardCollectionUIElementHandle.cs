using Morva.Game.Breeding;

namespace Morva.Game.Gacha;

/// <summary>What a card cell reports to its screen.</summary>
public interface ICardCollectionDelegate : IListViewItemDelegate
{
    void ShowCardInfo(int cardIndex);

    void OpenConvertCard(int cardIndex);
}

/// <summary>One card of the collection: picture, name, rarity, breedings left, its market state and the tick for conversion.</summary>
public sealed class CardCollectionUIElementHandle : Component, IListViewItem
{
    private const int NameLength = 14;
    private const int PlayerBred = 1;
    private const float CountdownStartSeconds = 0.5f;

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

    private ICardCollectionDelegate? _delegate;
    private CardHorse? currentCardHorse;
    private double timeRemaining;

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

    public void ApplyUI(CardHorse card, Sprite picture, Sprite? frame)
    {
        currentCardHorse = card;
        cardID = card.id;
        var isBred = card.create_by == PlayerBred;
        txtHorseName.Text = CommonValidationText.Truncate(isBred ? card.horseName : LocalizationManager.GetText(card.code), NameLength);
        imgHorse.Sprite = picture;
        ShowMarketState(card);
        textBreed.Text = $"{card.breed}";

        // A card at the market or rented is not the player's to convert.
        var atMarket = card.rent_details is not null || card.auction_details is not null;
        if (isBred)
        {
            txtReality.Show(GlobalVariable._realityString.Length - 1);
            // Restoring breedings belongs to breeding; until that exists the button stays disabled.
            InteractableButton(false);
            m_convertSelect.Interactable = false;
            m_convertSelect.SetSilently(false);
        }
        else
        {
            txtReality.Show((int)card.horseReality - 1);
            InteractableButton(false);
            m_convertSelect.Interactable = !atMarket;
            m_convertSelect.SetSilently(!atMarket && GameCenter.Instance.ContainsCardID(card.id));
        }

        if (frame is not null)
            imgFrame.Sprite = frame;
        Owner.SetActive(true);
    }

    /// <summary>Only the player's own cards have breedings to restore, so only theirs show the button.</summary>
    public void InteractableButton(bool usable)
    {
        buttonRecoveryTurn.Interactable = usable;
        buttonRecoveryTurn.Owner.SetActive(currentCardHorse?.create_by == PlayerBred);
    }

    public int GetCardID() => cardID;

    public void InfoOnclick()
    {
        _delegate?.ShowCardInfo(indexCard);
        ImgIsNew.SetActive(false);
    }

    protected override void Awake()
    {
        btnInfo.Clicked.Add(InfoOnclick);
        m_convertSelect.Changed.Add(OnConvertToggled);
        buttonRecoveryTurn.Interactable = false;
    }

    private void OnConvertToggled(bool isOn)
    {
        if (currentCardHorse is not { } card)
            return;

        if (card.create_by == PlayerBred || !m_convertSelect.Interactable)
        {
            m_convertSelect.SetSilently(false);
            return;
        }

        Signals.Get<ChangeCardConvert>().Dispatch(isOn, card);
    }

    private void ShowMarketState(CardHorse card)
    {
        ImgIsNew.SetActive(false);
        m_endIn.Owner.SetActive(false);
        StopAllRoutines();
        if (card.rent_details is { } rent)
        {
            ImgIsNew.SetActive(true);
            if (rent.renter is null || rent.rent_expired_at <= 0)
            {
                m_textIsNew.Text = LocalizationManager.GetText("A_LISTED");
                Countdown(card.now, rent.expired_at, "A_END_IN", "A_AUCTION_TIME_OUT");
            }
            else if (rent.renter.id == card.request_sender_id)
            {
                m_textIsNew.Text = LocalizationManager.GetText("A_RENT");
                Countdown(card.now, rent.rent_expired_at, "A_BREEDING_REMANING", "A_RENT_TIME_OUT_48");
            }
            else
            {
                ImgIsNew.SetActive(false);
                Countdown(card.now, rent.rent_expired_at, "A_END_IN", null);
            }
        }
        else if (card.is_new)
        {
            m_textIsNew.Text = LocalizationManager.GetText("A_NEW");
            ImgIsNew.SetActive(true);
        }

        if (card.auction_details is { } auction)
        {
            ImgIsNew.SetActive(true);
            m_textIsNew.Text = LocalizationManager.GetText("A_LISTED");
            Countdown(card.now, auction.expired_at, "A_END_IN", "A_AUCTION_TIME_OUT");
        }
    }

    /// <param name="endKey">The text once the time is up; none hides the countdown then.</param>
    private void Countdown(long now, long endsAt, string formatKey, string? endKey)
    {
        StopAllRoutines();
        timeRemaining = ConvertTime.InputTime(now, endsAt);
        m_endIn.Owner.SetActive(true);
        if (timeRemaining <= 0)
        {
            End(endKey);
            return;
        }

        StartRoutine(Ticking(formatKey, endKey));
    }

    private IEnumerator Ticking(string formatKey, string? endKey)
    {
        yield return Wait.RealSeconds(CountdownStartSeconds);
        while (timeRemaining > 0)
        {
            m_endIn.Text = LocalizationManager.GetText(formatKey).Replace("{0}", ConvertTime.CountdownTimer(timeRemaining));
            timeRemaining--;
            yield return Wait.RealSeconds(1);
        }

        End(endKey);
    }

    private void End(string? endKey)
    {
        if (endKey is null)
            m_endIn.Owner.SetActive(false);
        else
            m_endIn.Text = LocalizationManager.GetText(endKey);
    }
}
