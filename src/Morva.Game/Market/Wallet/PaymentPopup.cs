using System.Globalization;

namespace Morva.Game.Market;

public interface IPaymentBoardUIController
{
    void ActiveBoard();

    void DeActiveBoard();
}

/// <summary>
/// The wallet: points go from the game to the service account on one board, come from it on another, and are bought on
/// the shop page on the third. The title shows the game's balances.
/// </summary>
public sealed class PaymentPopup : AWindowController
{
    public enum EBoard { WithDrawBoard, DepositBoard, PointPurchaseBoard, NullBoard }

    private const float FadeSeconds = 0.5f;
    private const float PressedTabScale = 1.1f;

    public EBoard _startEboard = EBoard.DepositBoard;
    public required WithDrawBoardUIController _withDrawBoardUIController;
    public required DepositBoardUIController _depositBoardUIController;
    public required CreditCardBoardUIController _creditCardBoardUIController;
    public required Toggle _btnTabWithDraw;
    public required Toggle _btnTabDeposit;
    public required Toggle _btnTabPointPurchase;

    /// <summary>The tabs' objects, of which the pressed one stands larger.</summary>
    public SceneObject[] _buttonTab = [];
    public required Label txtFPoint;
    public required Label txtRPoint;
    public required Label txtWPoint;
    public required Button _btnClose;
    public CanvasGroup? _cvgPaymentPopup;

    private readonly Dictionary<EBoard, IPaymentBoardUIController> _dicBoard = [];
    private bool isInit;
    private EBoard curEBoard = EBoard.NullBoard;

    public void ActiveBoard(EBoard board)
    {
        if (board == curEBoard || !isInit)
            return;

        _btnTabWithDraw.SetSilently(board == EBoard.WithDrawBoard);
        _btnTabDeposit.SetSilently(board == EBoard.DepositBoard);
        _btnTabPointPurchase.SetSilently(board == EBoard.PointPurchaseBoard);
        if (!_dicBoard.TryGetValue(board, out var shown))
            return;

        foreach (var other in _dicBoard.Values)
            other.DeActiveBoard();
        shown.ActiveBoard();
        curEBoard = board;
    }

    protected override void Awake()
    {
        base.Awake();
        _dicBoard[EBoard.WithDrawBoard] = _withDrawBoardUIController;
        _dicBoard[EBoard.DepositBoard] = _depositBoardUIController;
        _dicBoard[EBoard.PointPurchaseBoard] = _creditCardBoardUIController;
        _withDrawBoardUIController.Init();
        _depositBoardUIController.Init();
        _creditCardBoardUIController.Init();
        isInit = true;
    }

    protected override void AddListeners()
    {
        Listen(Signals.Get<PaymentUpdateTitle>(), RefreshTitle);
        PressedSwitches(_btnTabWithDraw, EBoard.WithDrawBoard);
        PressedSwitches(_btnTabDeposit, EBoard.DepositBoard);
        PressedSwitches(_btnTabPointPurchase, EBoard.PointPurchaseBoard);
        _btnClose.Clicked.Add(UI_Close);
    }

    // Shown again when a message over it closes: the board that is open stays so.
    protected override void OnPropertiesSet()
    {
        Signals.Get<PaymentUpdateTitle>().Dispatch();
        if (curEBoard == EBoard.NullBoard)
            ActiveBoard(_startEboard);
    }

    // Each time the wallet comes up it fades in, and the deposit tab stands out.
    protected override void OnEnable()
    {
        if (_cvgPaymentPopup is { } group)
        {
            group.Alpha = 0;
            group.TweenAlpha(1, FadeSeconds).Unscaled();
        }

        Enlarge(_btnTabDeposit);
    }

    protected override void WhileHiding()
    {
        foreach (var board in _dicBoard.Values)
            board.DeActiveBoard();
        curEBoard = EBoard.NullBoard;
    }

    private void PressedSwitches(Toggle tab, EBoard board) => tab.Changed.Add(on =>
    {
        if (!on)
            return;

        ActiveBoard(board);
        Enlarge(tab);
    });

    private void Enlarge(Toggle pressed)
    {
        foreach (var tab in _buttonTab)
            tab.LocalScale = new Vector3(tab == pressed.Owner ? PressedTabScale : 1);
    }

    private void RefreshTitle()
    {
        var points = GameCenter.Instance.User.Points;
        if (points.Count == 0)
            return;

        txtFPoint.Text = PointTable.Of(points, PointType.FGP).ToString("N0", CultureInfo.InvariantCulture);
        txtRPoint.Text = PointTable.Of(points, PointType.RGP).ToString("N0", CultureInfo.InvariantCulture);
        txtWPoint.Text = PointTable.Of(points, PointType.WGP).ToString("N0", CultureInfo.InvariantCulture);
    }
}

/// <summary>Opens the shop page, where points are bought for the service account.</summary>
public sealed class CreditCardBoardUIController : Component, IPaymentBoardUIController
{
    public required Button _btnPayNow;

    private bool isInit;

    public void Init()
    {
        _btnPayNow.Clicked.Add(PayNow);
        isInit = true;
    }

    public void ActiveBoard()
    {
        if (isInit)
            Owner.SetActive(true);
    }

    public void DeActiveBoard() => Owner.SetActive(false);

    // The board asks the server first and the payment page asks again before it opens: each offers to reconnect, and
    // reconnected repeats its own step.
    private void PayNow() => ServerCall.OnceReachable(this, () => GameCenter.Instance.HandleOpenPayment(this));
}
