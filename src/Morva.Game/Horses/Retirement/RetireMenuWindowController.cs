/*
 * Runs the retirement of the current stall's horse. A sale first asks the server for a price and
 * then opens its confirm popup; a card first loads the horse's picture. Both ways meet in Retire,
 * which on success lets go of the horse, raises HorseLeft and runs the ending it was given. A sale
 * ends with a message that leads to the stable, a card with a popup that leads to the card
 * collection.
 */
using Morva.Game.Gacha;
using Morva.Game.Tutorial;

namespace Morva.Game.Horses;

/// <summary>Retires the horse of the current stall, for points or into a card.</summary>
public sealed class RetireMenuWindowController : AWindowController
{
    private const int FgpCoin = 5;
    /// <summary>
    /// Each card made here is presented with this rarity, whatever the fetched card says; it also
    /// picks the popup's frame by index, so 4 takes the fifth.
    /// </summary>
    private const int HomebredRarity = 4;

    /// <summary>Raised once the server has retired the horse.</summary>
    public readonly UIEvent HorseLeft = new();

    public required Button buttonDeleteHorse;
    public required Button buttonTurnToCard;
    public required Image imageTrainer;
    public required TurnToCardSuccessPopup turnCardSuccessPopup;
    public required BreedingCardInfo cardInfo;
    public required Sprite spriteMoneyBag;

    public HouseHorseData? currentHorse { get; private set; }

    private static UIFrame Frame => UIManager.Instance.UIFrame;

    public static void OnClose() => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);

    /// <summary>Opens the card collection, from which Back leads to the given scene.</summary>
    public static void GoToCardCollection(SceneNameType backTo)
    {
        if (!GameSceneManager.Exists(SceneNameType.ItemBox))
        {
            // Without a card collection to open, the player goes straight to where Back would have
            // led.
            GameSceneManager.Instance.GoToScene(backTo);
            return;
        }

        GameCenter.Instance.GameData.ItemBoxTabSelect = MenuRoutes.CardsTab;
        // The history is changed before the card collection opens, so that Back passes over the
        // screen being left.
        GameSceneManager.Instance.ReplaceLastSceneWith(backTo);
        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
    }

    /// <summary>Without a code, the trainer of the tutorial's samples.</summary>
    public void ShowTrainer(string trainerCode = "trainer_001") => TexturesManager.SetImage(imageTrainer, $"{trainerCode}_avatar");

    /// <summary>Fetches any of the player's cards and presents it as a new one.</summary>
    public void ShowCard(int cardId) => ServerCall.For(this, GameCenter.Instance.RetireGetCardDetail(cardId))
        .WithoutRetry()
        .UnreadableAsLost()
        .Send<CardHorseDetailData>(card => LoadPicture(card.card_info?.code ?? "", picture => Present(card, picture)));

    protected override void Awake()
    {
        base.Awake();
        // Without a current horse this disables both buttons, and the trainer's picture is left as
        // it is.
        Offer(HorsesManager.Instance.GetCurrentHorseInfo());
        if (currentHorse is not null)
            ShowTrainer(currentHorse.trainer.code);
    }

    protected override void AddListeners()
    {
        buttonDeleteHorse.Clicked.Add(AskPrice);
        buttonTurnToCard.Clicked.Add(ConfirmCard);
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, true);
    }

    protected override void RemoveListeners()
    {
        buttonDeleteHorse.Clicked.Remove(AskPrice);
        buttonTurnToCard.Clicked.Remove(ConfirmCard);
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
    }

    protected override void Start()
    {
        if (!TutorialManager.IsShowTutorial)
        {
            // Only a failure matters here: it opens the reconnect popup, which is given
            // RefreshPoints as its callback. The tutorial skips the check.
            ServerCall.For(this, GameCenter.Instance.CheckConnection).Uncovered()
                .OnFailureAsReplied(_ => UIManager.Instance.ShowReconnectPopup(RefreshPoints))
                .Send();
        }

        UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("retire"));
    }

    private static void RefreshPoints() => Scenes.Find<UITopBarHandle>()?.UpdatePoint();

    /// <summary>
    /// Turns a horse's code into the name of its picture: "g_001" gives "3d_001", and a code
    /// without "g_" stays as it is.
    /// </summary>
    private static string PictureOf(string code) => code.Replace("g_", "3d_");

    /// <summary>
    /// The one place that sets currentHorse, so that the horse and the state of both buttons change
    /// together.
    /// </summary>
    private void Offer(HouseHorseData? horse)
    {
        currentHorse = horse;
        buttonDeleteHorse.Interactable = buttonTurnToCard.Interactable = horse is not null;
    }

    private void AskPrice()
    {
        // Kept in a local because the reply and the popup's Yes come later, and OnSold still needs
        // the id after Retire has cleared currentHorse.
        if (currentHorse is not { } horse)
            return;

        ServerCall.For(this, RetiedAPIHelper.Instance.GetRetireHorsePrice(horse.id)).WithoutRetry().UnreadableAsLost()
            .Send<RetirePriceData>(price => Frame.OpenWindow(WindowKeys.DeleteHorseConfirmPopup, Sale(horse, price)));
    }

    /// <summary>
    /// The popup hands amount and label back with its Yes, so the closing message names the price
    /// the player agreed to. The retirement request itself carries no price.
    /// </summary>
    private DeleteHorseConfirmPopupWindowProperties Sale(HouseHorseData horse, RetirePriceData price) => new()
    {
        moneyAmount = price.retired_price,
        isPriced = true,
        coinType = FgpCoin,
        coinLabel = price.point_type,
        OnButtonYesClicked = (amount, label) => Retire(horse, turnOnCard: false, _ => OnSold(horse, amount, label)),
    };

    private void ConfirmCard()
    {
        if (currentHorse is not { } horse)
            return;

        // The sprite is not used; the call holds the popup back until the picture has come.
        LoadPicture(horse.code, _ => Frame.OpenWindow(WindowKeys.TurnToCardConfirmPopup, new TurnToCardConfirmPopupWindowProperties
        {
            OnButtonYesClicked = () => Retire(horse, turnOnCard: true, ShowCard),
        }));
    }

    /// <summary>
    /// The follow-up receives the id of the new card: ShowCard fetches that card by it, while a
    /// sale ignores it.
    /// </summary>
    private void Retire(HouseHorseData horse, bool turnOnCard, Action<int> then) =>
        ServerCall.For(this, RetiedAPIHelper.Instance.PostRetireHorse(horse.id, turnOnCard)).WithoutRetry().AnnouncesReconnect().UnreadableAsLost()
            .Send<RetireHorseData>(retired =>
            {
                // Comes before the event and the follow-up, so that both find the buttons disabled
                // and another tap cannot retire the same horse again.
                Offer(null);
                HorseLeft.Invoke();
                then(retired.new_horse_card_retire_id);
            });

    private void OnSold(HouseHorseData horse, int amount, string label)
    {
        RefreshPoints();
        Frame.OpenWindow(WindowKeys.MessagePopupWithImage, new MessagePopupWithImageProperties
        {
            image = spriteMoneyBag,
            message = LocalizationManager.Format("RW_DELETED_HORSE_POPUP_CONTENT", amount, label),
            confirmAction = OnClose,
        });
        // Reset along with the removal, so that no index beyond the shortened list is kept.
        HorsesManager.Instance.HorseTrainingIndex = 0;
        HorsesManager.Instance.RemoveHorseBy(horse.id);
    }

    private void Present(CardHorseDetailData card, Sprite picture) => turnCardSuccessPopup.Show(new TurnToCardSuccessPopupWindowProperties
    {
        horseName = card.card_info?.horse_name ?? "",
        horseRarity = HomebredRarity,
        imageCard = picture,
        onCardClick = () => cardInfo.Open(card),
        onOkClicked = () => GoToCardCollection(backTo: SceneNameType.StableMenu),
    });

    private void LoadPicture(string code, Action<Sprite> then)
    {
        UIManager.Instance.ShowWaiting();
        TexturesManager.GetSprite(PictureOf(code), picture =>
        {
            // A picture may come after the window is gone; the follow-up would then work on
            // destroyed parts.
            if (!this.IsAlive())
                return;

            UIManager.Instance.HideWaiting();
            then(picture);
        });
    }
}
