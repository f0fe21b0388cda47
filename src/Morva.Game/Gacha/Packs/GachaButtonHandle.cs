using Morva.Game.Market;

namespace Morva.Game.Gacha;

/// <summary>One pack's button: a pull of the pack, paid in points or in tickets.</summary>
public sealed class GachaButtonHandle : Component
{
    public const string buyConfirmTitle = "POPUP_CONFIRM_BUY_GACHA";
    public const string exceededCardString = "exceeded_cards_of_user_limit";
    public const string notEnoughPoint = "not_enough_point";
    public const string notEnoughTicket = "not_enough_ticket";
    private const int TenCardReveal = 9;
    private const int CollectionPageSize = 20;

    /// <summary>The price that the tour's pack shows.</summary>
    public const string FreePrice = " : FREE";

    public required bool isTicket;
    public required int id;
    public required Label txtPoint;
    public required Label txtPacket;
    public required Sprite m_rgpSprite;
    public required Sprite m_fgpSprite;
    public required Sprite m_rTicketSprite;
    public required Sprite m_fTicketSprite;

    private Button? btnOpenGacha;
    private GachaData? ownData;

    public int Id => id;

    public Label TxtPoint => txtPoint;

    /// <summary>Until a pack is bound the button cannot pull.</summary>
    public void OnInit(GachaData? gachaDt)
    {
        ownData = gachaDt;
        btnOpenGacha?.Interactable = gachaDt is not null;
        if (gachaDt is null)
            return;

        txtPoint.Text = $"{(isTicket ? gachaDt.packet : gachaDt.point)}";
        txtPacket.Text = LocalizationManager.GetText(gachaDt.packet == 1 ? "GACHA_FGP_1_OPEN" : "GACHA_FGP_10_OPEN");
    }

    public void OpenGachaClick()
    {
        if (ownData is not { } pack)
            return;

        var title = LocalizationManager.GetText(buyConfirmTitle);
        if (isTicket)
        {
            var ticket = pack.type == 1 ? m_rTicketSprite : m_fTicketSprite;
            UIManager.Instance.ShowBuyConfirmPopup(title, $"x{pack.packet}", ticket, OnConfirm);
        }
        else
        {
            UIManager.Instance.ShowBuyConfirmPopup(title, $"{pack.point}", [pack.type == 1 ? "" : "FGP"], OnConfirm);
        }
    }

    /// <summary>The server alone checks and charges the balance.</summary>
    public void OnConfirm()
    {
        if (ownData is not { } pack)
            return;

        ServerCall.For(this, GameCenter.Instance.PostOpenGacha(pack.id, isTicket))
            .WithoutRetry()
            .AnnouncesReconnect()
            .OnMessage(exceededCardString, OnFullCollection)
            .OnMessage(notEnoughPoint, () => ReportShortfall(UIManager.ConditionPopup.Canlendar, notEnoughPoint, OnNotEnoughtPoint))
            .OnMessage(notEnoughTicket, () => ReportShortfall(UIManager.ConditionPopup.NotEnoughTicket, notEnoughTicket, OnNotEnoughtTicket))
            .Send(() => Reveal(pack));
    }

    /// <summary>The tour's offer of this pack for nothing; buying it opens it for real.</summary>
    public void OpenGachaClickTut()
    {
        var coin = ownData?.type == 1 ? m_rgpSprite : m_fgpSprite;
        UIManager.Instance.ShowBuyConfirmPopup(LocalizationManager.GetText(buyConfirmTitle), FreePrice, coin, OnConfirm);
    }

    /// <summary>The tour's pull: reveals its sample dam or sire without asking the server.</summary>
    public void OnConfirmTut(bool isDam)
    {
        if (TutorialManager.Instance?._TutData is not { } samples)
            return;

        GlobalVariable._gachaInitScreen = ScreenIds.MainGachaWindow;
        var drawn = GameCenter.Instance.User.CardHorseOpenGacha;
        drawn.Clear();
        drawn.Add(isDam ? samples.GetCardDamHorse() : samples.GetCardSireHorse());
        GameSceneManager.Instance.GoToScene(SceneNameType.GachaSpace);
        GameCenter.Instance.User.SelectGachaDto = ownData;
    }

    /// <summary>OK of the full-collection notice: the card collection, where cards can be converted.</summary>
    public void OnExceededCard() =>
        ServerCall.For(this, GameCenter.Instance.GetAllCardCollection(0, CollectionPageSize))
            .WithoutReconnect()
            .Send(() => UITopBarHandle.Current?.OnItemBoxButtonClick());

    /// <summary>The follow-up of the ticket shortfall's popup, which only closes.</summary>
    public void OnNotEnoughtTicket()
    {
    }

    public void OnNotEnoughtPoint()
    {
        if (isTicket)
            return;

        ChargePointPopup.FetchAndOpen(key => UIManager.Instance.ShowMessagePopup(true, key));
    }

    protected override void Awake()
    {
        btnOpenGacha = Owner.Get<Button>();
        btnOpenGacha?.Clicked.Add(OpenGachaClick);
        btnOpenGacha?.Interactable = ownData is not null;
    }

    protected override void OnDestroy() => btnOpenGacha?.Clicked.RemoveAll();

    private static void Reveal(GachaData pack)
    {
        GlobalVariable._gachaInitScreen = pack.packet > TenCardReveal ? ScreenIds.MainGachax10Window : ScreenIds.MainGachaWindow;
        GameSceneManager.Instance.GoToScene(SceneNameType.GachaSpace);
        GameCenter.Instance.User.SelectGachaDto = pack;
        // The button goes with the old scene, so the balances are asked for on behalf of the game, which stays.
        ServerCall.For(GameCenter.Instance, GameCenter.Instance.NewGetUserPoint).Silent()
            .OnFailure(RefreshTopBar)
            .Send(RefreshTopBar);
    }

    private static void RefreshTopBar() => Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();

    private void OnFullCollection() => UIManager.Instance.ShowMessageOkPopup(
        LocalizationManager.GetText("PRI_CONFIRMATIONS"), LocalizationManager.GetText(exceededCardString), OnExceededCard);

    private static void ReportShortfall(UIManager.ConditionPopup decoration, string key, Action? then)
    {
        UIManager.Instance.Condition_Popup = decoration;
        UIManager.Instance.ShowMessagePopup(true, key, then);
    }
}
