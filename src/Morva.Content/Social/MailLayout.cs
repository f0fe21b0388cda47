/*
 * Lays out the mailbox dialog and the rows that fill it. MailBox builds three tabs with one
 * scrolling list each, then gives every widget to MailBoxPopup, along with GiftRow, RaceRow and
 * SystemRow as the makers of new rows. Gift and race rows share Frame for their common shape,
 * while the system row holds two layouts in one card and builds its own. Rows carry no mail yet:
 * their components receive the texts, buttons and sprites for both the opened and the unopened
 * look.
 */
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The mailbox: three tabs over a list of mail rows.</summary>
internal static class MailLayout
{
    private const float Width = 1560;
    private const float RowWidth = 1400;
    private const float RowHeight = 150;
    /// <summary>
    /// Four rows of 150 would use this up before any gap or padding, so fewer than four whole rows
    /// are in view at a time.
    /// </summary>
    private const float ListHeight = 600;

    public static SceneObject MailBox()
    {
        var (gift, giftMark, giftBadge) = Tab("MB_TAB_GIFT", Icons.Gift);
        var (race, raceMark, raceBadge) = Tab("MB_TAB_RACE", Icons.Trophy);
        var (system, systemMark, systemBadge) = Tab("MB_TAB_SYSTEM", Icons.Bell);
        var refresh = Kit.IconButton("Refresh", Icons.Refresh);
        var markAll = Kit.GreenButton("MB_READ_ALL", Icons.Check).Named("ReadAll");
        // The order on screen is race, system, gift, which differs from the order of the arrays
        // given to the popup below. The spacer pushes the two buttons to the right end.
        var tabs = Ui.Row(race, system, gift, Ui.Spacer(), refresh, markAll).Gap(Gap).Align(Anchor.Center);

        var (giftScroll, giftList) = List("GiftList");
        var (raceScroll, raceList) = List("RaceList");
        var (systemScroll, systemList) = List("SystemList");
        var empty = Kit.Empty(Icons.Mail, "MB_EMPTY", "MB_EMPTY_HINT").At(Anchor.Center).Hidden();
        var loading = Kit.Spinner().At(Anchor.Center).Owner.Hidden();
        // The three lists fill the same box on top of one another, and the notice and spinner come
        // last so that they lie over them. Both of those start hidden.
        var lists = Ui.Box(giftScroll.Owner.Fill(), raceScroll.Owner.Fill(), systemScroll.Owner.Fill(), empty, loading)
            .Height(ListHeight).Background(Surfaces.Well);

        var close = Kit.CloseButton();
        // The markers, badges and counts are matched by position: gift is 0, race 1 and system 2
        // in all three arrays. Reordering one means reordering the others. The templates are
        // methods, so each call gives a new row with widgets of its own.
        return Kit.Dialog(Width, "MB_TITLE", close, tabs, lists).With(new MailBoxPopup
        {
            closeButton = close,
            giftTab = gift,
            raceTab = race,
            systemTab = system,
            tabMarkers = [giftMark, raceMark, systemMark],
            refreshButton = refresh,
            markAllReadButton = markAll,
            giftList = giftList,
            raceList = raceList,
            systemList = systemList,
            giftScroll = giftScroll,
            raceScroll = raceScroll,
            systemScroll = systemScroll,
            giftPull = Kit.PullToRefresh(giftScroll),
            racePull = Kit.PullToRefresh(raceScroll),
            systemPull = Kit.PullToRefresh(systemScroll),
            giftTemplate = GiftRow,
            raceTemplate = RaceRow,
            systemTemplate = SystemRow,
            tabBadges = [giftBadge.Owner, raceBadge.Owner, systemBadge.Owner],
            tabCounts = [giftBadge.Label, raceBadge.Label, systemBadge.Label],
            loading = loading,
            emptyNotice = empty,
        });
    }

    /// <summary>A tab that keeps its own selection mark, with a badge for the count of what waits behind it.</summary>
    public static (Button Tab, SceneObject Mark, Chip Badge) Tab(string key, Glyph icon, float width = 280)
    {
        // The mark for the selected state is part of the face but is also returned, so the caller
        // can switch it itself. The badge starts hidden, and its owner and label are separate
        // handles for showing it and for setting the number.
        var (face, selected) = Kit.TabLook(key, icon);
        var badge = Kit.Badge().Hidden();
        var tab = Kit.Pressable(key, face.Holding(badge).Width(width).Background(Sprite.RoundedBox(WellRadius), Border.Lighten(0.35f)));
        return (tab, selected, badge);
    }

    private static (ScrollView Scroll, ListView List) List(string name)
    {
        // The column is both the holder of the rows and the object that the ListView sits on; the
        // scroll view wraps around it.
        var rows = Ui.Column().Gap(GapS).Pad(Gap).Named(name);
        var list = rows.Add(new ListView { contentHolder = rows });
        return (Kit.Scroll(rows), list);
    }

    /// <summary>A row's moving holder, with the parts that every row has: a picture, texts and an end.</summary>
    private static (SceneObject Holder, Button Row) Frame(SceneObject picture, SceneObject texts, SceneObject end, SceneObject cover)
    {
        // A width of 0 with Grow makes the texts take just the space that the picture and the end
        // leave. Sized by their content, a long title could push the end out of the row.
        var face = Ui.Row(picture, texts.Width(0).Grow(), end).Gap(GapL).Pad(Gap, GapS).Align(Anchor.Center).Fill();
        // The cover comes before the face and so lies under it. The holder is an object inside the
        // pressable row, which lets it move while the row keeps its place in the list.
        var holder = Ui.Box(cover, face).Size(RowWidth, RowHeight).Background(Surfaces.Card).Named("Holder");
        return (holder, Kit.Pressable("Mail", holder));
    }

    // Under the row's face: an opened mail sits on a duller card.
    private static SceneObject Cover() => Ui.Image(Sprite.RoundedBox(CardRadius), Cream.Darken(0.04f)).PassThrough().Fill(3).Hidden();

    private static Button DeleteButton() => Kit.IconButton("Delete", Icons.Trash, ButtonStyle.Danger);

    private static SceneObject TapHint() =>
        Kit.Chip("MB_TAP_TO_OPEN", Positive, Icons.Hand).Height(44).Named("TapToOpen");

    private static SceneObject Tick() => Kit.Icon(Icons.Check, 40, Positive).Owner.Named("Read");

    /// <summary>
    /// The fixed width keeps the text column equally wide whichever of the parts are showing. Race
    /// and mission rows use the same 300 for their own ends.
    /// </summary>
    private static SceneObject End(params SceneObject[] parts) => Ui.Row(parts).Gap(GapS).Align(Anchor.Center).Width(300);

    public static GiftItem GiftRow()
    {
        var picture = Kit.Picture(MailArt.Gift(false), 112);
        var frame = Ui.Image(MailArt.GiftFrame(false));
        // The box matches the 136 at which the frame is painted, so the ring is not stretched. The
        // picture of 112 leaves 12 free on each side.
        var framed = Ui.Box(frame.PassThrough().Fill(), picture.Owner.At(Anchor.Center)).Size(136).Named("GiftFrame");
        var title = Kit.Heading().OneLine();
        var content = Kit.Caption();
        content.MaxLines = 2;
        var time = Kit.Caption().Tinted(Muted.Lighten(0.2f)).OneLine();
        var (hint, tick, delete, cover) = (TapHint(), Tick(), DeleteButton(), Cover());
        var (holder, row) = Frame(framed, Ui.Column(title, content, time).Gap(GapXs), End(hint, tick, delete.Owner), cover);
        // Both looks are handed over at once, so opening a gift only swaps sprites. The background
        // is the image that Frame put on the holder, and GiftCard(false) is the very sprite it
        // starts with. The pictures come from MailArt's cache and are shared by all gift rows.
        return row.Owner.Add(new GiftItem
        {
            holder = holder,
            rowButton = row,
            deleteButton = delete,
            title = title,
            content = content,
            time = time,
            clickLabel = hint,
            tick = tick,
            cover = cover,
            giftPicture = picture,
            giftEnabled = MailArt.Gift(false),
            giftDisabled = MailArt.Gift(true),
            background = holder.Require<Image>(),
            backgroundEnabled = MailArt.GiftCard(false),
            backgroundDisabled = MailArt.GiftCard(true),
            frame = frame,
            frameEnabled = MailArt.GiftFrame(false),
            frameDisabled = MailArt.GiftFrame(true),
            titleColor = Ink,
        });
    }

    public static RaceNotificationRaceType1 RaceRow()
    {
        var place = Kit.Display().Centered().OneLine();
        var suffix = Kit.Strong().OneLine();
        var placed = Ui.Row(place, suffix).Gap(2).Align(Anchor.Center);
        var horse = Kit.Picture(Emblems.Disc(Icons.Horse, Positive), 88).Owner;
        var warning = Kit.Icon(Icons.Warning, 36, Danger).At(Anchor.TopRight, -4, -4).Owner;
        // The horse and the finishing place share the centre of one box, so the row's component
        // gets each as a separate handle. The warning sits over the top right corner, 4 past the
        // edge.
        var picture = Ui.Box(horse.At(Anchor.Center), placed.At(Anchor.Center), warning).Size(120, 112);
        var title = Kit.Heading().OneLine();
        var content = Kit.Caption();
        content.MaxLines = 2;
        var tag = Kit.Strong().Right().OneLine().Width(220);
        var (hint, tick, delete, cover) = (TapHint(), Tick(), DeleteButton(), Cover());
        // The end is built by hand here because it needs a second line: the tag stands above the
        // hint, tick and delete button.
        var end = Ui.Column(tag, Ui.Row(hint, tick, delete.Owner).Gap(GapS).Align(Anchor.Right)).Gap(GapXs).Align(Anchor.Right).Width(300);
        var (holder, row) = Frame(picture, Ui.Column(title, content).Gap(GapXs), end, cover);
        return row.Owner.Add(new RaceNotificationRaceType1
        {
            holder = holder,
            rowButton = row,
            deleteButton = delete,
            title = title,
            content = content,
            clickLabel = hint,
            tick = tick,
            cover = cover,
            horseIcon = horse,
            warningIcon = warning,
            textExtraInfo = tag,
            textPlace = place,
            textPlaceSuffix = suffix,
            raceRegisterColor = Positive,
            raceCanceledColor = Danger,
            tagNormalColor = Muted,
            firstPlaceColor = GoldDeep,
            secondPlaceColor = Color.Hex(0x6F7C86),
            thirdPlaceColor = Color.Hex(0xA0603A),
        });
    }

    /// <summary>
    /// One row serves two kinds of system mail, a card and a mission. Both layouts are always
    /// built, and the component receives each as a whole so that it can show the one that fits the
    /// mail.
    /// </summary>
    public static SystemNotificationType1 SystemRow()
    {
        var cardImage = Kit.Picture(Emblems.Disc(Icons.Cards, Iq), 112);
        var (cardTitle, cardName) = (Kit.Heading().OneLine(), Kit.Caption().Bold().Plain().OneLine());
        var cardContent = Kit.Caption();
        cardContent.MaxLines = 2;
        var (hint, tick, delete) = (TapHint(), Tick(), DeleteButton());
        var cardLayout = Ui.Row(cardImage.Owner, Ui.Column(cardTitle, cardContent, cardName).Gap(GapXs).Width(0).Grow(), End(hint, tick, delete.Owner))
            .Gap(GapL).Fill();

        var kind = Kit.Picture(MailArt.Kind(1), 112);
        var (date, missionTitle) = (Kit.Caption().Bold().OneLine(), Kit.Heading().OneLine());
        var missionContent = Kit.Caption();
        missionContent.MaxLines = 2;
        // The row of rewards starts empty. The component is given RewardChip as a method, to make
        // a chip for each amount it adds here.
        var rewards = Ui.Row().Gap(GapS).Named("Rewards");
        var claim = Kit.GreenButton("MB_CLAIM", Icons.Gift).Named("Claim");
        // Each layout has its own delete button, since a button placed in the card layout would
        // vanish along with it.
        var missionDelete = DeleteButton();
        var rim = Ui.Image(Sprite.RoundedBox(CardRadius), Ink.WithAlpha(0.12f)).PassThrough().Fill().Hidden();
        var missionLayout = Ui.Row(
                kind.Owner,
                Ui.Column(date, missionTitle, missionContent).Gap(GapXs).Width(0).Grow(),
                Ui.Column(rewards, Ui.Row(claim, missionDelete.Owner).Gap(GapS)).Gap(GapS).Align(Anchor.Right).Width(300))
            .Gap(GapL).Fill();

        var cover = Cover();
        // The two layouts fill the same area, so they would overlap if both were shown.
        var face = Ui.Box(cardLayout, missionLayout).Fill(Gap, GapS);
        // From back to front: cover, rim, face. Both tints thus lie behind the texts and buttons.
        // The size, background and names repeat those in Frame, which this row does not use, so a
        // change there has to be made here too.
        var holder = Ui.Box(cover, rim, face).Size(RowWidth, RowHeight).Background(Surfaces.Card).Named("Holder");
        var row = Kit.Pressable("Mail", holder);
        return row.Owner.Add(new SystemNotificationType1
        {
            holder = holder,
            rowButton = row,
            deleteButton = delete,
            cardLayout = cardLayout,
            cardTitle = cardTitle,
            cardContent = cardContent,
            cardName = cardName,
            clickLabel = hint,
            tick = tick,
            cover = cover,
            cardImage = cardImage,
            missionLayout = missionLayout,
            missionDate = date,
            missionTitle = missionTitle,
            missionContent = missionContent,
            missionIcon = kind,
            dailyIcon = MailArt.Kind(1),
            weeklyIcon = MailArt.Kind(2),
            claimButton = claim,
            missionDeleteButton = missionDelete,
            claimedRim = rim,
            rewardHolder = rewards,
            rewardChip = RewardChip,
            rgpIcon = Emblems.Rgp,
            wqoIcon = Emblems.Wqo,
        });
    }

    /// <summary>An amount with its coin, as rewards are listed.</summary>
    public static SceneObject RewardChip(Sprite coin, string amount) =>
        Kit.Pill(Kit.Picture(coin, 40), Kit.Strong().Saying(amount).OneLine()).Gap(GapS).Pad(GapS, 0, Gap, 0).Height(52)
            .Background(Sprite.RoundedBox(26), Cream);
}
