using System.Globalization;

namespace Morva.Game.Social;

/// <summary>What the mailbox asks of the controller of one of its boxes.</summary>
public interface IMailboxController
{
    void CreateNotificationList(MailBoxData[] mails, bool forceRefresh, bool appendNew);

    void MarkAllMailRead();

    void DeleteAllMail();
}

/// <summary>A row's way back to the box that shows it.</summary>
public interface IMailBoxListViewDelegate
{
    void OnDeleteItem(AMailRow row);
}

/// <summary>
/// The mails of one box and its list: the list's data source and delegate. A further page adds only mails not shown yet,
/// and a deletion removes the row of the deleted mail, found by its id once the server has agreed.
/// </summary>
public abstract class MailBoxController : IMailboxController, IMailBoxListViewDelegate, IListViewDatasource, IListViewDelegate
{
    private readonly Func<AListViewItem> template;

    protected MailBoxController(MailBoxPopup popup, MailBoxType box, Func<AListViewItem> template, ListView list)
    {
        boxPopup = popup;
        Box = box;
        this.template = template;
        listView = list;
        list.Datasource = this;
        list.Delegate = this;
    }

    public MailBoxType Box { get; }

    public List<MailBoxData> notifications { get; } = [];

    protected MailBoxPopup boxPopup { get; }

    protected ListView listView { get; }

    public void CreateNotificationList(MailBoxData[] mails, bool forceRefresh, bool appendNew)
    {
        var append = appendNew && notifications.Count > 0;
        if (!append)
            notifications.Clear();
        notifications.AddRange(mails.Where(mail => notifications.All(shown => shown.id != mail.id)));
        // Written as warnings: the log's error lines are sent as crash reports.
        DLog.LogWarning($"{(append ? "added" : "replace")} mailbox: {notifications.Count}  {mails.Length}");
        listView.CreateListView(forceRefresh);
    }

    public void MarkAllMailRead()
    {
        foreach (var (index, mail) in notifications.Index().Take(listView.Items.Count))
        {
            mail.is_read = true;
            listView.RefreshDataForItem(index);
        }
    }

    public virtual void DeleteAllMail()
    {
        listView.ClearListItem();
        notifications.Clear();
    }

    public int NumberOfItem() => notifications.Count;

    public object ItemAtIndex(int index) => notifications[index];

    public bool IsItemAtIndexSelected(int index) => false;

    public Func<AListViewItem> TemplateAtIndex(int index) => template;

    public void OnItemSelect(AListViewItem item)
    {
        DLog.LogWarning($"{notifications.Count}  {item.Index}");
        if (item is AMailRow row && notifications.Contains(row.Mail))
            Select(row, row.Mail);
    }

    public void OnDeleteItem(AMailRow row) => boxPopup.DeleteMail(this, row.Mail.id);

    /// <summary>Takes a deleted mail out of the list and its row off the screen.</summary>
    public void Remove(int mailId)
    {
        var index = notifications.FindIndex(mail => mail.id == mailId);
        if (index < 0)
            return;

        notifications.RemoveAt(index);
        var row = listView.Items.OfType<AMailRow>().FirstOrDefault(item => item.Mail.id == mailId);
        if (row is not null)
        {
            row.OnDelete(playAnimation: true);
            listView.RemoveItemOutOfList(row);
        }

        listView.RemarkIndexItem();
    }

    /// <summary>Marks the mail read on this client and redraws its row.</summary>
    protected void ShowRead(MailBoxData mail)
    {
        mail.is_read = true;
        var index = notifications.IndexOf(mail);
        if (index >= 0)
            listView.RefreshDataForItem(index);
    }

    /// <summary>A tapped row: opens its mail unless it has been read.</summary>
    protected virtual void Select(AMailRow row, MailBoxData mail)
    {
        if (!mail.is_read)
            Open(row, mail);
    }

    protected abstract void Open(AMailRow row, MailBoxData mail);
}

/// <summary>
/// The gift box. Opening a gift reads it, which is what pays it, and then leads to where it can be used: tickets to the
/// gacha, items to the inventory, anything else to the item box.
/// </summary>
public sealed class GiftBoxController(MailBoxPopup popup, Func<AListViewItem> giftItemPrefab, ListView list)
    : MailBoxController(popup, MailBoxType.GiftBox, giftItemPrefab, list)
{
    // The gifts stay after claim-all, only read.
    public override void DeleteAllMail()
    {
    }

    protected override void Open(AMailRow row, MailBoxData mail) => boxPopup.SetMailRead(mail.id, () =>
    {
        ShowRead(mail);
        boxPopup.UpdateUnreadMailbox();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        GameCenter.Instance.GameData.ItemBoxTabSelect = 1;
        switch (mail.gift_type_key)
        {
            case "items":
                GameCenter.Instance.GameData.ItemBoxTabSelect = 0;
                GameSceneManager.Instance.GoToScene(SceneNameType.InventoryBox);
                break;
            case "free_tickets" or "cost_tickets":
                boxPopup.UI_Close();
                Signals.Get<OpenGachaSignal>().Dispatch();
                break;
            default:
                GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
                break;
        }
    }, key => UIManager.Instance.ShowMessageOkPopup(LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.GetText(key)));
}

/// <summary>
/// The system box: market notices, which open the market's view of what happened, and notices of unclaimed missions,
/// which are claimed from their own button.
/// </summary>
public sealed class SystemBoxController(MailBoxPopup popup, Func<AListViewItem> actionItemPrefab, ListView list)
    : MailBoxController(popup, MailBoxType.SystemBox, actionItemPrefab, list)
{
    private const float ClickPause = 0.5f;

    private AMailRow? lastSelectItem;
    private bool isDelayToBlockClick;

    public static bool IsMarketCode(string code) =>
        code.StartsWith("mbox_0", StringComparison.Ordinal) && int.TryParse(code.AsSpan(5), out var number) && number is >= 21 and <= 31;

    // A mission notice is claimed from its own button; the row itself does nothing. Any other tap becomes the last one,
    // even one that falls within the moment after the previous tap and is held off.
    protected override void Select(AMailRow row, MailBoxData mail)
    {
        if (mail.groupType == MailBoxData.MissionNoticeGroup || row == lastSelectItem)
            return;

        lastSelectItem = row;
        if (isDelayToBlockClick)
            return;

        isDelayToBlockClick = true;
        boxPopup.Invoke(() => isDelayToBlockClick = false, ClickPause);
        base.Select(row, mail);
    }

    /// <summary>Reads a mail; a failure says nothing, and the view the notice opens stays usable while it goes.</summary>
    public void SetMailRead(int mailId, Action success) => boxPopup.SetMailRead(mailId, success, covered: false);

    protected override void Open(AMailRow row, MailBoxData mail)
    {
        SetMailRead(mail.id, () =>
        {
            ShowRead(mail);
            Signals.Get<UpdateMailboxNotice>().Dispatch();
        });

        string Shown(string key) => mail.GetParamByKey(key)?.Value ?? "";
        var frame = UIManager.Instance.UIFrame;
        switch (mail.code)
        {
            case "mbox_026" or "mbox_027" when frame.IsScreenRegistered(ScreenIds.AuctionOwnerComfirmCardPopup):
                frame.OpenWindow(WindowKeys.AuctionOwnerComfirmCardPopup, new Market.AuctionOwnWindowConfirmProperties
                {
                    isWin = mail.code == "mbox_026",
                    cardCode = Shown("code_card_key"),
                    cardName = Shown("name_card_key"),
                    price = Shown("rgp_amount"),
                    ownerMessage = Shown("auction_owner_msg"),
                });
                break;
            case "mbox_030" when frame.IsScreenRegistered(ScreenIds.MailboxAuctionComfirmCardPopup):
                if (Market.MailboxAuctionConfirmCardWindowProperties.From(key => mail.GetParamByKey(key)?.Value) is { } sale)
                    frame.OpenWindow(WindowKeys.MailboxAuctionComfirmCardPopup, sale);
                break;
            case "mbox_026" or "mbox_027" or "mbox_030" or "mbox_031":
                break;
            default:
                if (GameSceneManager.Exists(SceneNameType.Auction))
                    GameSceneManager.Instance.GoToScene(SceneNameType.Auction);
                break;
        }
    }
}
