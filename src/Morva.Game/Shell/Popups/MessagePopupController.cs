/*
 * Fills the shared message popup from its Properties and from state held outside it: the style in
 * UIManager and three failure flags. Callers set the style before showing; OnPropertiesSet reads
 * it once, after the base has set the message, and chooses title, picture and message label from
 * it. Hiding the popup, or destroying it while active, clears the style and flags so that the next
 * message doesn't inherit them.
 */
using static Morva.Game.Shell.UIManager.ConditionPopup;

namespace Morva.Game.Shell;

/// <summary>The common message, dressed by <see cref="UIManager.Condition_Popup"/>.</summary>
public sealed class MessagePopupController : AMessagePopup<MessagePopupProperties>
{
    public required Label m_messUserGuide;
    public required Label txtTitle;
    public required SceneObject m_titleFailed;
    public required SceneObject m_titleCongra;
    public required SceneObject m_titleUserGuide;
    public required SceneObject m_titleBreeding;
    public required SceneObject m_calendarIcon;
    public required SceneObject m_titleNotice;
    public required Image m_icon;
    public required Sprite m_spritesConfirm;
    public required Sprite m_spritesFailed;
    public required Sprite m_spritesStatus;
    public required Sprite m_spriteWarning;
    public required Image m_horseCard;
    public required SceneObject m_Ticket;
    public required SceneObject m_packST;
    /// <summary>
    /// What the pack shows: the points when the notice is that points do not reach, whatever was being bought; the stamina pack
    /// for any other notice of its styles.
    /// </summary>
    public required Sprite m_spritePoints;
    public required Sprite m_spritePackST;
    public required SceneObject[] m_classHorse;
    public required SceneObject m_flareUI;

    /// <summary>
    /// Compared with the message as it was set, not with the localized text, so the match holds in
    /// every language.
    /// </summary>
    private const string NotEnoughPoint = "not_enough_point";

    public Label TxtTitle => txtTitle;

    /// <summary>
    /// Any one of the three flags is enough, and they stay set until ResetStyle clears them.
    /// </summary>
    private static bool FollowsFailedRequest =>
        QuorvantaSNS.Instance.IsWrong || WebRequestManager.Instance.isServer || WebRequestManager.Instance.isAuthorize;

    protected override void OnPropertiesSet()
    {
        // Must come first: the base writes m_txtMessage, whose text is copied to the guide label
        // below.
        base.OnPropertiesSet();
        var style = UIManager.Instance.Condition_Popup;
        ShowTitle(style);
        ShowPicture(style);

        // Only one of the two message labels is active at a time; these two styles use the
        // guide's.
        var isGuide = style is Auction_Bid or MainGuide;
        m_messUserGuide.Text = m_txtMessage.Text;
        m_messUserGuide.Owner.SetActive(isGuide);
        m_txtMessage.Owner.SetActive(!isGuide);
    }

    // Not at the end of the out transition: by then the style may be that of the next message.
    protected override void WhileHiding() => ResetStyle();

    protected override void OnDestroy()
    {
        // A popup destroyed while still showing may never have run WhileHiding. An inactive one
        // leaves the style alone, since it may belong to another message by now.
        if (Owner.ActiveSelf)
            ResetStyle();

        base.OnDestroy();
    }

    private static void ResetStyle()
    {
        UIManager.Instance.Condition_Popup = None;
        QuorvantaSNS.Instance.IsWrong = false;
        WebRequestManager.Instance.isServer = false;
        WebRequestManager.Instance.isAuthorize = false;
    }

    private void ShowTitle(UIManager.ConditionPopup style)
    {
        // Styles without a title of their own fall to the last arm: the notice title for a horse
        // message, otherwise the free text title.
        var title = style switch
        {
            Auction_Bid_Cancel_Failed or Auction_Sell_Cancel_Failed => m_titleFailed,
            Auction_Rent_Success => m_titleCongra,
            MainGuide => m_titleUserGuide,
            UIManager.ConditionPopup.Breeding => m_titleBreeding,
            NewPublicisFail or AlreadyFeeding or NotEnoughTicket or Canlendar => m_titleNotice,
            StoryRaceLockID or StoryRaceStatus or TrainingStatus => m_titleNotice,
            _ => Properties.isHorse ? m_titleNotice : txtTitle.Owner,
        };
        // Every title object is listed here, so that choosing one also turns off the one left by
        // an earlier showing. A new title object must join this list.
        SceneObject[] titles = [txtTitle, m_titleFailed, m_titleCongra, m_titleUserGuide, m_titleBreeding, m_titleNotice];
        foreach (var other in titles)
            other.SetActive(other == title);

        // The text goes only to txtTitle, so it is seen only when the switch chose that title. An
        // empty title leaves the label's text as it is.
        if (Properties.title.Length > 0)
            txtTitle.SetKeyOrText(Properties.title);
    }

    private void ShowPicture(UIManager.ConditionPopup style)
    {
        // A failed request outranks the style: Auction_Bid_Success with IsWrong set shows the
        // failed icon, not the confirm one. A style with no arm gives null, which hides the icon
        // below.
        m_icon.Sprite = FollowsFailedRequest ? m_spritesFailed : style switch
        {
            Auction_Bid_Success or Auction_Sell_Confirm or Auction_Sell_Cancel_Success or NewPublicisRegister => m_spritesConfirm,
            Auction_Bid_Cancel_Failed or Auction_Sell_Cancel_Failed => m_spritesFailed,
            AlreadyFeeding or DoBreeding or StoryRaceLimit or TrainingLimit => m_spritesFailed,
            StoryRaceLockID => m_spriteWarning,
            StoryRaceStatus or TrainingStatus => m_spritesStatus,
            _ => null,
        };
        m_icon.Owner.SetActive(m_icon.Sprite is not null);

        m_horseCard.Sprite = Properties.sprite;
        // Needs both the rent style and a sprite; a sprite passed with another style is assigned
        // but stays hidden.
        m_horseCard.Owner.SetActive(style == Auction_Rent_Success && Properties.sprite is not null);
        m_packST.SetActive(style is NewPublicisFail or Canlendar);
        // Every notice of the calendar's style is one of points that do not reach, whatever its words.
        if (m_packST.Get<Image>() is { } pack)
            pack.Sprite = style == Canlendar || Properties.Key == NotEnoughPoint ? m_spritePoints : m_spritePackST;
        // Set outright on every showing, like the objects around it, so nothing remains from the
        // previous message.
        m_Ticket.SetActive(style == NotEnoughTicket);
        m_calendarIcon.SetActive(style == UIManager.ConditionPopup.Breeding);
        m_flareUI.SetActive(Properties.isHorse);
        // Lights at most one badge: idHorse 2 shows the third, and an index outside the array, or
        // a message that isn't about a horse, shows none.
        for (var i = 0; i < m_classHorse.Length; i++)
            m_classHorse[i].SetActive(Properties.isHorse && i == Properties.idHorse);
    }
}
