namespace Morva.Game.Shell;

public sealed class UILeftBarHandle : Component
{
    public ClipPlayer? _gachaAnimation;
    public required Button m_buySetCardBtn;
    public required Button m_mailBoxBtn;

    public ClipPlayer? GachaAnimation => _gachaAnimation;

    public void PlayStartAnim()
    {
        if (_gachaAnimation is null)
        {
            DLog.Log("The left bar has no gacha animation");
            return;
        }

        _gachaAnimation.Owner.SetActive(true);
        _gachaAnimation.Play("start");
        _gachaAnimation.Queue("Loop", loop: true);
    }

    public void OnMailBoxClick() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MailBoxWindow);

    public void OnBtnBuySetCard() => MenuRoutes.OfferSpecialCards(this);

    protected override void Awake()
    {
        _gachaAnimation?.Owner.SetActive(false);
        m_buySetCardBtn.Clicked.Add(OnBtnBuySetCard);
        m_mailBoxBtn.Clicked.Add(OnMailBoxClick);
    }

    protected override void OnDestroy() => m_buySetCardBtn.Clicked.RemoveAll();
}

/// <summary>Sizes a vertical bar to the number of its active entries.</summary>
public sealed class LeftBarDynamicHandle : Component
{
    public required SceneObject m_itemGroup;
    public float m_itemHeight = 100;

    /// <summary>The height of the bar's fixed part.</summary>
    public float m_dynamicHeight = 40;

    /// <remarks>
    /// The height is counted afresh from the fixed part on every call rather than added to the last one, so a bar asked
    /// again keeps its size instead of growing by its entries each time.
    /// </remarks>
    public void UpdateUI() =>
        Owner.Rect.Height = m_dynamicHeight + m_itemHeight * m_itemGroup.Children.Count(entry => entry.ActiveSelf);

    protected override void Start() => UpdateUI();
}
