namespace Morva.Game.Gacha;

/// <summary>The packs on two tabs, free and cost, over the player's five balances.</summary>
public sealed class GachaSelectModePopupController : AWindowController
{
    private const float EntranceSeconds = 0.2f;
    private const float CloseButtonSlide = 200;
    private const float ChosenTabScale = 1.2f;
    private const string GuideKey = "gacha";
    private const int TourPack = 2;

    public required Button btnClose;
    public required CanvasGroup canvasGroup;
    public required Label txtFGP;
    public required Label txtRGP;
    public required Label txtWGP;
    public required Label txtFreeTicket;
    public required Label txtCostTicket;
    public required Button btnSelectFree;
    public required Button btnSelectCost;
    public required SceneObject objSelectFree;
    public required SceneObject objSelectCost;
    public required Button m_btnRatioFree;
    public required Button m_btnRatioCost;
    public required GachaButtonHandle[] btnGachaOpens;

    private readonly Dictionary<string, Label> DicPointTmp = [];
    private Vector2 originBtnPos;
    private bool canAnimate = true;

    public void ViewSelect(bool isFree)
    {
        Choose(isFree ? btnSelectFree : btnSelectCost, chosen: true);
        Choose(isFree ? btnSelectCost : btnSelectFree, chosen: false);
        objSelectFree.SetActive(isFree);
        m_btnRatioFree.Owner.SetActive(isFree);
        objSelectCost.SetActive(!isFree);
        m_btnRatioCost.Owner.SetActive(!isFree);
    }

    /// <summary>The tour's pack: the third, shown for nothing.</summary>
    public void SetFreeRgpForTut()
    {
        if (btnGachaOpens.ElementAtOrDefault(TourPack) is { } pack)
            pack.TxtPoint.Text = GachaButtonHandle.FreePrice;
    }

    public void ShowPopupForTut() => btnGachaOpens.ElementAtOrDefault(TourPack)?.OpenGachaClickTut();

    public void GetHorseTut(bool isDam) => btnGachaOpens.ElementAtOrDefault(TourPack)?.OnConfirmTut(isDam);

    public void OnClose()
    {
        Signals.Get<UpdateActiveHorseInfoSignal>().Dispatch();
        Signals.Get<ChangeHorseSignal>().Dispatch();
        UI_Close();
        MusicManager.Instance?.Play(MusicList.HOME_BGM);
        Signals.Get<ShowLoginBonus>().Dispatch();
    }

    /// <summary>The odds of a gacha type: 0 for the free packs, anything else for the cost packs.</summary>
    public void OnBtnRatioClick(int type)
    {
        GachaRatioDetailsPopup.instance?.GachaRatioType(type);
        ServerCall.For(this, GameCenter.Instance.GetRatio(type)).WithoutReconnect().Send(OnOpenGachaRatio);
    }

    /// <summary>The odds have come: their popup opens.</summary>
    public void OnOpenGachaRatio()
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.GachaRatioDetailsPopup);
        DLog.Log($"legend ratio: {GameCenter.Instance.GameData.GachaRatios?.data?.LEGEND.card_ratio}");
    }

    protected override void Awake()
    {
        base.Awake();
        InTransitionFinished += OnOpen;
        originBtnPos = btnClose.Owner.Rect.Position;
        ViewSelect(true);
        DicPointTmp[GameCenter.GetPointStr(PointType.FGP)] = txtFGP;
        DicPointTmp[GameCenter.GetPointStr(PointType.RGP)] = txtRGP;
        DicPointTmp[GameCenter.GetPointStr(PointType.WGP)] = txtWGP;
        DicPointTmp[GameCenter.GetPointStr(PointType.Free_Ticket)] = txtFreeTicket;
        DicPointTmp[GameCenter.GetPointStr(PointType.Cost_Ticket)] = txtCostTicket;
    }

    protected override void AddListeners()
    {
        btnClose.Clicked.Add(OnClose);
        btnSelectFree.Clicked.Add(() => ViewSelect(true));
        btnSelectCost.Clicked.Add(() => ViewSelect(false));
        m_btnRatioFree.Clicked.Add(() => OnBtnRatioClick(0));
        m_btnRatioCost.Clicked.Add(() => OnBtnRatioClick(1));
        // A pull whose reply was lost may have been made all the same, and a top-up from a refused one adds points: the
        // window's own row follows the balances whenever the top bar reads them again.
        Listen(Signals.Get<ReconnectedSignal>(), ReadBalances);
        Listen(Signals.Get<UpdatePointOnTopBarSignal>(), ReadBalances);
    }

    /// <summary>A balance whose name has no label is left out, and a button whose pack is not offered stays locked.</summary>
    protected override void OnPropertiesSet()
    {
        ShowBalances();
        var packs = GameCenter.Instance.GameData.Gachas;
        if (packs.Count == 0)
            return;

        foreach (var button in btnGachaOpens)
            button.OnInit(packs.FirstOrDefault(pack => pack.id == button.Id));
    }

    protected override void OnDisable() => canAnimate = true;

    private void ShowBalances()
    {
        foreach (var (name, amount) in GameCenter.Instance.User.Points)
            DicPointTmp.GetValueOrDefault(name)?.SetNumber(amount, "N0");
    }

    private void ReadBalances()
    {
        if (IsVisible)
            ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).Silent().Send(ShowBalances);
    }

    private void OnOpen(IUIScreenController _)
    {
        if (!canAnimate)
            return;

        canAnimate = false;
        var close = btnClose.Owner.Rect;
        close.Position = originBtnPos with { X = originBtnPos.X + CloseButtonSlide };
        close.TweenPosition(originBtnPos, EntranceSeconds);
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, EntranceSeconds);
        MusicManager.Instance?.Play(MusicList.GACHA_BGM);
        UserGuides.Ask(this).TextAsItCame().Send(OnGetUserGuide);
    }

    /// <summary>The gacha's guide, once the player's guides have come, unless it is completed.</summary>
    public void OnGetUserGuide() => UserGuides.OpenFirstUnread(GuideKey);

    private static void Choose(Button tab, bool chosen)
    {
        tab.Owner.Scaled(chosen ? ChosenTabScale : 1);
        tab.Target?.Color = chosen ? Color.White : Color.Hex(0x9A9A9A);
    }
}
