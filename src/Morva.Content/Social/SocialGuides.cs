/*
 * Makes the guide slides for the mailbox and the profile out of the same tabs, rows, chips and
 * avatar that the real screens use, so a change to those parts shows up here too. No controller is
 * attached, so each slide sets by hand the texts and visible parts that a controller would
 * otherwise settle. Marked singles out the element that a slide is about.
 */
using Morva.Content.Horses;
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The slides of the mailbox's and the profile's guides, made of their own tabs and rows.</summary>
internal static class SocialGuides
{
    private const float MailScale = 0.8f;
    private static readonly Vector2 MailSize = new(1450, 520);

    /// <summary>The mailbox's three boxes, with gifts waiting in the first.</summary>
    public static SceneObject MailBoxes()
    {
        var (gift, _, giftBadge) = MailLayout.Tab("MB_TAB_GIFT", Icons.Gift);
        var (race, _, raceBadge) = MailLayout.Tab("MB_TAB_RACE", Icons.Trophy);
        var (system, _, _) = MailLayout.Tab("MB_TAB_SYSTEM", Icons.Bell);
        (giftBadge.Label.Text, raceBadge.Label.Text) = ("2", "1");
        // Both badges are switched on explicitly to show their sample counts; the system tab's
        // badge is left as Tab makes it.
        giftBadge.Owner.SetActive(true);
        raceBadge.Owner.SetActive(true);
        // The order on screen is race, system, gift, which differs from the order in which the
        // tabs are made.
        var tabs = Ui.Row(race, system, gift.Owner.Marked()).Gap(Gap);
        var box = Ui.Column(tabs, Gift("GUIDE_MAIL_GIFT_TITLE", "GUIDE_MAIL_GIFT_TEXT"), Gift("GUIDE_MAIL_BONUS_TITLE", "GUIDE_MAIL_BONUS_TEXT"))
            .Gap(Gap).Pad(GapL).Background(Surfaces.Well);
        // The outer box states the reduced size itself, so that the slide takes up what is seen
        // and not the full-size layout: 1450 by 520 at 0.8 becomes 1160 by 416.
        return Ui.Box(box.Scaled(MailScale).At(Anchor.Center)).Size(MailSize.X * MailScale, MailSize.Y * MailScale);
    }

    /// <summary>Reading a gift pays it; Read all opens every mail of the box at once.</summary>
    public static SceneObject MailRewards()
    {
        var rewards = Ui.Row(MailLayout.RewardChip(Emblems.Fgp, "300"), MailLayout.RewardChip(Emblems.FreeTicket, "x3")).Gap(Gap);
        var readAll = Kit.GreenButton("MB_READ_ALL", Icons.Check).Marked();
        return Kit.Card(
                Ui.Row(Kit.Picture(MailArt.Gift(false), 140), Ui.Column(Kit.Heading("GUIDE_MAIL_PAID").OneLine(), rewards).Gap(Gap))
                    .Gap(GapXl).Align(Anchor.Center),
                Ui.Row(Kit.Caption("GUIDE_MAIL_READ_ALL").Grow(), readAll).Gap(GapL).Align(Anchor.Center))
            .Gap(GapL).Pad(GapXl).Width(1000);
    }

    /// <summary>The player's own card: picture, nickname and introduction, with Edit marked.</summary>
    public static SceneObject Profile()
    {
        var (frame, _, loading) = ProfileArt.Avatar(180);
        // Avatar hides the spinner inside this holder, not the holder; a slide has no picture to
        // wait for, so the holder goes off as a whole.
        loading.SetActive(false);
        var words = Ui.Column(
            Kit.Title().OneLine().Saying(LocalizationManager.GetText("GUIDE_PROFILE_NAME")),
            Kit.Caption("UP_INTRODUCTION").Bold(),
            Kit.Body("GUIDE_PROFILE_INTRO")).Gap(GapS).Grow();
        return Kit.Card(Ui.Row(frame, words, Kit.Button("UP_EDIT", Icons.Edit).Marked()).Gap(GapXl).Align(Anchor.Center))
            .Pad(GapXl).Width(1100);
    }

    /// <summary>The window's four tabs, friends and the ranking among them.</summary>
    public static SceneObject Tabs() => Ui.Row(
        StableGuide.Tile(Icons.User, Positive, "UP_TAB_PROFILE"),
        StableGuide.Tile(Icons.Search, Accuracy, "UP_TAB_PLAYERS"),
        StableGuide.Tile(Icons.Friends, Dam, "UP_TAB_FRIENDS").Marked(),
        StableGuide.Tile(Icons.Trophy, GoldDeep, "UP_TAB_LEADERBOARD")).Gap(Gap);

    /// <summary>
    /// Fills a real mail row with sample words, looked up when the slide is built. Tick, delete
    /// button and cover are then turned off, which leaves the row looking like an unopened mail.
    /// </summary>
    private static SceneObject Gift(string titleKey, string textKey)
    {
        var row = MailLayout.GiftRow();
        row.title.Text = LocalizationManager.GetText(titleKey);
        row.content.Text = LocalizationManager.GetText(textKey);
        row.time.Text = LocalizationManager.GetText("GUIDE_MAIL_TODAY");
        row.tick.SetActive(false);
        row.deleteButton.Owner.SetActive(false);
        row.cover.SetActive(false);
        return row.Owner;
    }
}
