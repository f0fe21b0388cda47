using System.Globalization;

namespace Morva.Game.Social;

/// <summary>The counts of unread mail, as the last successful count reply gave them.</summary>
public static class MailBoxPopupData
{
    public static UnreadMailNumberData? unreadMailBox;

    /// <summary>A counter's text: the count, or "99+" from 100.</summary>
    public static string CountText(int count) => count >= 100 ? "99+" : count.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Asks the unread counts for a screen. A count that fails is asked again after a pause that doubles up to a minute, until
/// one arrives or the screen is gone; an answer to an earlier asking than the last is ignored.
/// </summary>
public sealed class UnreadCountRequest(Component owner, Action<UnreadMailNumberData> show)
{
    private const float FirstPause = 1;
    private const float LongestPause = 60;

    private float pause = FirstPause;
    private int asked;

    public void Ask()
    {
        var ask = ++asked;
        // A server error backs off like a lost connection, without a popup over whatever the player is doing.
        ServerCall.For(owner, MailboxApiHelper.Instance.CountMailUnread).Silent().UntilAnswered().WithoutReconnect()
            .OnFailure(() => AskAgain(ask))
            .Send<UnreadMailNumberData>(counts =>
            {
                if (ask != asked)
                    return;

                pause = FirstPause;
                MailBoxPopupData.unreadMailBox = counts;
                show(counts);
            });
    }

    private void AskAgain(int ask)
    {
        if (ask != asked)
            return;

        owner.Invoke(() =>
        {
            if (ask == asked)
                Ask();
        }, pause);
        pause = Math.Min(pause * 2, LongestPause);
    }
}

/// <summary>The unread badge on a menu's mail button. It counts when it wakes and whenever asked.</summary>
public sealed class MailBoxNotificator : Component
{
    public required SceneObject badge;
    public required Label count;

    private UnreadCountRequest? counter;

    public static MailBoxNotificator? Current => Scenes.Find<MailBoxNotificator>();

    public void UpdateUnreadMailbox()
    {
        badge.SetActive(false);
        (counter ??= new UnreadCountRequest(this, counts => UpdateUnreadMail(counts.Total))).Ask();
    }

    public void UpdateUnreadMail(int total)
    {
        count.Text = MailBoxPopupData.CountText(total);
        badge.SetActive(total != 0);
    }

    protected override void Start() => UpdateUnreadMailbox();
}
