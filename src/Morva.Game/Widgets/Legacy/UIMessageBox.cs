namespace Morva.Game.Widgets;

/// <summary>An answer of the message box.</summary>
public enum MB
{
    /// <summary>No button.</summary>
    INVALID = -1,
    YES,
    NO,
    OK,
    CANCEL,
    QUIT,
    CONTINUE,
    RETRY,
    LATER,
    RATE,
    BUY,
    COUNT,
}

/// <summary>A page with a message and up to three answers, which it tells apart by their buttons' names.</summary>
public sealed class UIMessageBox : UIPage
{
    public required SceneObject m_primaryButton;
    public required SceneObject m_secondaryButton;
    public required SceneObject m_tertiaryButton;
    public required Label m_titleText;
    public required Label m_messageText;
    public required Label m_secondaryText;
    public required Label m_tertiaryText;

    private UIPage? m_receiver;
    private string m_sReceiverID = "";
    private MB m_primary, m_secondary, m_terriary;
    private string m_sHeader = "", m_sMessage = "";
    private Vector2 m_vSecondaryOrgPos, m_vTertiaryOrgPos;

    /// <summary>The one that woke last.</summary>
    public static UIMessageBox? instance => GameLoop.Current.FindService<UIMessageBox>().OrNull();

    public void ShowMessage(string header, string message, MB primary, MB secondary, MB tertiary, UIPage? receiver, string receiverId)
    {
        (m_primary, m_secondary, m_terriary) = (primary, secondary, tertiary);
        (m_receiver, m_sReceiverID) = (receiver, receiverId);
        (m_sHeader, m_sMessage) = (header, message);
        Enable(true);
        UpdateSortingOrder();

        (m_titleText.Text, m_messageText.Text) = (m_sHeader, m_sMessage);
        m_secondaryText.Text = m_tertiaryText.Text = "";
        m_titleText.Owner.Parent?.SetActive(m_sHeader.Length > 0);
        PlaceButtons();
    }

    public override void OnButtonClicked(Button button)
    {
        MB? answer = button.Owner.Name switch
        {
            "PrimaryButton" => m_primary,
            "DarkPanel" when m_primaryButton.ActiveSelf => m_primary,
            "SecondaryButton" => m_secondary,
            "TertiaryButton" => m_terriary,
            _ => null,
        };
        if (answer is not null)
            Answer(answer.Value);
    }

    public override void OnBackButtonDown() => Answer(m_primary);

    protected override void Awake()
    {
        GameLoop.Current.Provide(this);
        m_vSecondaryOrgPos = m_secondaryButton.Rect.Position;
        m_vTertiaryOrgPos = m_tertiaryButton.Rect.Position;
        base.Awake();
    }

    private void PlaceButtons()
    {
        var (hasSecondary, hasTertiary) = (m_secondary != MB.INVALID, m_terriary != MB.INVALID);
        var middle = (m_vSecondaryOrgPos + m_vTertiaryOrgPos) / 2f;
        m_primaryButton.SetActive(m_primary != MB.INVALID);
        m_secondaryButton.SetActive(hasSecondary);
        m_tertiaryButton.SetActive(hasTertiary);
        m_secondaryButton.Rect.Position = hasTertiary ? m_vSecondaryOrgPos : middle;
        m_tertiaryButton.Rect.Position = hasSecondary ? m_vTertiaryOrgPos : middle;
    }

    // The box closes before the receiver hears the answer: a receiver that asks a further question shows it in this
    // same box, and closing afterwards would take that question away unseen.
    private void Answer(MB answer)
    {
        var (receiver, receiverId) = (m_receiver, m_sReceiverID);
        Enable(false);
        receiver.OrNull()?.OnMessageReceiver(answer, receiverId);
    }
}
