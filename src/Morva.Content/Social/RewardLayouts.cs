/*
 * Builds the login calendar, its confirmation, the missions dialog and the mission toast as scene
 * trees, each with its controller attached and the controller's fields pointing into the tree.
 * Repeated parts are handed over as methods: LoginBonus passes Cell and Missions passes
 * MissionRow, next to the empty container meant for them. Cell and ConfirmBonus share Reward,
 * which draws either one item or a pair. Texts, counts and pictures that depend on the player are
 * left blank here for the controllers.
 */
using Morva.Catalog;
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The login calendar, its confirmation, the missions and the mission toast.</summary>
internal static class RewardLayouts
{
    private const float CellWidth = 196;
    private const float CellHeight = 250;
    private const float MissionRowWidth = 1320;
    private const float ToastWidth = 540;

    public static SceneObject LoginBonus()
    {
        // Left empty: the controller receives this row together with Cell as its template, so no
        // day exists until it makes one.
        var cells = Ui.Row().Gap(Gap).Align(Anchor.Center).Named("Days");
        var count = Kit.Strong().Centered().OneLine();
        var claim = Kit.PrimaryButton("LB_CLAIM", Icons.Gift).Large().Named("ClaimBonus");
        var intro = Ui.Row(Kit.Icon(Icons.Calendar, 36, GoldDeep), count).Gap(GapS).Align(Anchor.Center);
        return Kit.Dialog(1560, "LB_TITLE", null, intro, cells, Kit.Caption("LB_HINT").Centered(), Kit.Actions(claim)).With(new LoginBonusController
        {
            cellTemplate = Cell,
            cellContainer = cells,
            loginCount = count,
            confirmButton = claim,
        });
    }

    /// <summary>
    /// Builds one day of the calendar. The layers of the card are stacked from back to front: the
    /// gold wash for today, the face with header and reward, then the claimed cover. Both the wash
    /// and the cover start hidden, so an untouched cell looks like an ordinary, unclaimed day.
    /// </summary>
    public static ItemBonus Cell()
    {
        var day = Kit.Strong().Centered().OneLine();
        var header = Ui.Row(day).Align(Anchor.Center).Height(52).Background(Sprite.RoundedBox(WellRadius), Green.Lighten(0.15f));
        var todayHeader = Ui.Image(Sprite.RoundedBox(WellRadius), Gold).PassThrough().Fill().Hidden();
        header.Holding(todayHeader);
        day.OnDark();
        // The gold header joins after the day label and would cover it; as first sibling it lies
        // behind the label but still over the green ground.
        todayHeader.Owner.SetAsFirstSibling();

        var reward = Reward(160, 132, Kit.Strong);
        var light = Ui.Image(Surfaces.Glow, GoldLight).PassThrough().Size(230).At(Anchor.Center).Hidden();
        // The cover spans the whole card as its last layer, so its shade dims header and reward
        // alike. The shade lets presses pass through to the button underneath.
        var tick = Ui.Box(Ui.Image(Sprite.RoundedBox(CardRadius), Ink.WithAlpha(0.28f)).PassThrough().Fill(),
            Kit.Picture(Emblems.Disc(Icons.Check, Positive), 88).Owner.At(Anchor.Center)).Fill().Named("Claimed").Hidden();
        var today = Ui.Image(Sprite.RoundedBox(CardRadius), GoldLight.WithAlpha(0.45f)).PassThrough().Fill().Hidden();
        var face = Ui.Column(header, Ui.Box(light, reward.Owner.At(Anchor.Center)).Grow()).Gap(GapS).Pad(GapS).Size(CellWidth, CellHeight);
        var card = Ui.Box(today, face, tick).Size(CellWidth, CellHeight).Background(Surfaces.Card);
        var button = Kit.Pressable("Day", card);
        return button.Owner.Add(new ItemBonus
        {
            dayLabel = day,
            todayBackground = today.Owner,
            todayHeader = todayHeader.Owner,
            reward = reward,
            light = light.Owner,
            tick = tick,
            button = button,
        });
    }

    public static SceneObject ConfirmBonus()
    {
        var day = Kit.Title().Centered().OneLine();
        var description = Kit.Body().Centered();
        // The glow is 340 across in a box only 260 high, so it reaches 40 past the box above and
        // below the reward.
        var glow = Ui.Image(Surfaces.Glow, GoldLight).PassThrough().Size(340).At(Anchor.Center);
        var reward = Reward(220, 200, Kit.Heading);
        var ok = Kit.OkButton();
        var shown = Ui.Box(glow, reward.Owner.At(Anchor.Center)).Height(260);
        return Kit.Dialog(760, "LB_RECEIVED", null, day, shown, description, Kit.Actions(ok)).With(new PopupConfirmBonus
        {
            dayLabel = day,
            descriptionLabel = description,
            reward = reward,
            okButton = ok,
        });
    }

    public static SceneObject Missions()
    {
        // Each call returns the tab's button, its selection mark and its badge. The arrays given
        // to the popup below list marks, badges and counts as daily, weekly, overall; keep the
        // three in step, since they are matched by position.
        var (daily, dailyMark, dailyBadge) = MailLayout.Tab("MS_TAB_DAILY", Icons.Sunny, 300);
        var (weekly, weeklyMark, weeklyBadge) = MailLayout.Tab("MS_TAB_WEEKLY", Icons.Calendar, 300);
        var (overall, overallMark, overallBadge) = MailLayout.Tab("MS_TAB_OVERALL", Icons.Crown, 300);
        var token = Kit.Strong().OneLine();
        var tokens = Kit.Pill(Kit.Picture(Emblems.Rgp, 44), token).Gap(GapS).Pad(GapS, 0, Gap, 0).Height(56).Background(Sprite.RoundedBox(28), Cream);
        var tabs = Ui.Row(daily, weekly, overall, Ui.Spacer(), tokens).Gap(Gap).Align(Anchor.Center);

        var kind = Kit.Picture(MailArt.Kind(1), 112);
        var bar = Kit.Meter(Positive, 24);
        var progress = Kit.Strong().OneLine();
        // One milestone row for each MissionKind, in ascending order of the enum's values. All of
        // them fill the same box over the one bar, so a new enum member adds another overlapping
        // layer here and another entry in _progressLine.
        SceneObject[] lines = [.. Enum.GetValues<MissionKind>().Select(Milestones)];
        var overview = Ui.Row(kind.Owner, Ui.Column(progress, Ui.Box([bar.Owner.Fill(), .. lines]).Height(64)).Gap(GapS).Width(0).Grow())
            .Gap(GapL).Align(Anchor.Center);

        var rows = Ui.Column().Gap(GapS).Pad(Gap).Named("MissionList");
        // The well is 480 high and a row 128, so at most three whole rows show at once (384); a
        // fourth would need 512 and has to be scrolled to.
        var list = Ui.Box(Kit.Scroll(rows).Owner.Fill()).Height(480).Background(Surfaces.Well);
        var claimAll = Kit.PrimaryButton("MS_CLAIM_ALL", Icons.Gift).Named("ClaimAll");
        var close = Kit.CloseButton();
        return Kit.Dialog(1500, "MS_TITLE", close, tabs, overview, list, Kit.Actions(claimAll)).With(new MissionMethodPopup
        {
            _btnDailyMission = daily,
            _btnWeeklyMission = weekly,
            _btnOverallMission = overall,
            _tabSelected = [dailyMark, weeklyMark, overallMark],
            _tabBadges = [dailyBadge.Owner, weeklyBadge.Owner, overallBadge.Owner],
            _tabCounts = [dailyBadge.Label, weeklyBadge.Label, overallBadge.Label],
            _btnClaimAll = claimAll,
            _btnClose = close,
            _imgLargeIcon = kind,
            _spriteMissionIcon = [MailArt.Kind(1), MailArt.Kind(2), MailArt.Kind(3)],
            _imgProgress = bar.Fill,
            _textProgress = progress,
            _textToken = token,
            _progressLine = lines,
            _prefabMissionButton = MissionRow,
            _missionContent = rows,
        });
    }

    /// <summary>
    /// Builds one mission's row, passed to the popup as the maker of its list entries. The
    /// completed chip and the claimed cover are separate objects and both start hidden, so a
    /// finished but unclaimed mission can show the chip while its claim button stays uncovered.
    /// </summary>
    public static MissionUIElement MissionRow()
    {
        var badge = Kit.Picture(null, 88);
        var text = Kit.Heading().Plain().OneLine();
        var bar = Kit.Meter(Positive, 18);
        // The meter's gradient is dropped because this fill comes with two sprites of its own,
        // index 0 for an unfinished mission and 1 for a completed one.
        bar.Fill.Gradient = null;
        var count = Kit.Caption().Bold().Right().OneLine().Width(120);
        var rewards = Ui.Row().Gap(GapS).Named("Rewards");
        var claim = Kit.GreenButton("MS_CLAIM", Icons.Gift).Named("Claim");
        var done = Kit.Chip("MS_COMPLETED", Positive, Icons.Check).Height(44).Hidden();
        var claimed = Ui.Box(Ui.Image(Sprite.RoundedBox(CardRadius), Ink.WithAlpha(0.1f)).PassThrough().Fill(),
                Kit.Chip("MS_CLAIMED", Muted, Icons.Check).Height(44).At(Anchor.Right, Gap, 0))
            .Fill().Named("Claimed").Hidden();
        // Zero width with Grow lets the text and the bar take the room that is left, so a long
        // mission name can't push the rewards aside.
        var about = Ui.Column(Ui.Row(text.Width(0).Grow(), done).Gap(GapS), Ui.Row(bar.Owner.Width(0).Grow(), count).Gap(GapS).Align(Anchor.Center))
            .Gap(GapS).Width(0).Grow();
        // Rewards and claim button share a fixed 470, which keeps the bars of all rows equally
        // long however many reward chips a mission has.
        var face = Ui.Row(badge.Owner, about, Ui.Row(rewards, claim).Gap(GapS).Align(Anchor.Right).Width(470)).Gap(GapL).Pad(Gap, GapS)
            .Align(Anchor.Center).Fill();
        // The cover comes after the face so that it shades the whole row, the claim button
        // included.
        var row = Ui.Box(face, claimed).Size(MissionRowWidth, 128).Background(Surfaces.Card).Named("Mission");
        return row.Add(new MissionUIElement
        {
            _imgIcon = badge,
            spritesBadgeConfig = MailArt.Badge,
            _textContent = text,
            _textProgress = count,
            _imgProgress = bar.Fill,
            spritesProgres = [MailArt.MissionBar(completed: false), MailArt.MissionBar(completed: true)],
            _imgCompleted = done,
            _claimBg = claimed,
            _transformReward = rewards,
            _prefabReward = MailLayout.RewardChip,
            spritesRewardIcon = [Emblems.Wqo, Emblems.Rgp],
            _btnClaim = claim,
        });
    }

    /// <summary>
    /// The toast that hangs below the top bar of the main menu, and the badge of completed missions. It slides in from behind
    /// the left bar's tiles over the sky, where it covers none of the menu's buttons, the bar's or the tiles', nor the tour's
    /// guide and words. Between notices the panel rests out of sight, hidden.
    /// </summary>
    public static UIMissionNotification Toast(SceneObject badge, Label count)
    {
        var icon = Kit.Picture(null, 80);
        var name = Kit.Strong().Plain().OneLine();
        var progress = Kit.Caption().Bold().OneLine();
        var bar = Kit.Meter(Positive, 14);
        var face = Ui.Row(icon.Owner, Ui.Column(Kit.Caption("MS_TOAST").Bold().Tinted(GoldDeep).OneLine(), name,
                Ui.Row(bar.Owner.Width(0).Grow(), progress).Gap(GapS).Align(Anchor.Center)).Gap(2).Width(0).Grow())
            .Gap(Gap).Pad(GapL, GapS, Gap, GapS).Align(Anchor.Center).Size(ToastWidth, 132).Background(Surfaces.Card);
        var button = Kit.Pressable("MissionToast", face);
        var panel = button.Owner.At(Anchor.TopLeft, UIMissionNotification.HiddenX, 0).Hidden();
        // Far enough in that the panel, slid in, stands clear of the tiles; on its way it is cut at their side.
        const float Inset = -UIMissionNotification.ShownX + GapS;
        // A one by one box that serves as the panel's origin, so the panel can slide in its own
        // coordinates. At ShownX the panel's left edge lies at Inset + ShownX, which comes to GapS
        // inside the strip.
        var holder = Ui.Box(panel).Size(1, 1).At(Anchor.TopLeft, Inset, 0);
        var strip = Ui.Box(holder).Size(Inset + ToastWidth + GapL, 132 + GapL)
            .At(Anchor.TopLeft, Margin + Kit.TileWidth + GapS, TopBarHeight + GapS).Clipped().Named("MissionNotice");
        // The badge and its count belong to the caller: they are only referenced here, not placed
        // in the strip, so the caller must put them into the menu itself.
        return strip.Add(new UIMissionNotification
        {
            m_spriteBages = MailArt.Badge,
            m_contentParent = panel,
            m_badge = badge,
            m_textNoticeNumber = count,
            m_textMissionName = name,
            m_textMissionProgress = progress,
            m_imgMissionIcon = icon,
            m_imgMissionProgess = bar.Fill,
            m_btnMission = button,
        });
    }

    /// <summary>A reward's picture with its count, or two items' picture with a count at each side.</summary>
    private static BonusReward Reward(float side, float picture, Func<string?, Label> text)
    {
        var one = Kit.Picture(null, picture);
        // The text factory runs once for each of the three labels, as every label has to be an
        // object of its own; null leaves it without words.
        var count = text(null).Centered().OneLine().Outlined();
        // The backing scales with the reward: a side of 160 gives 96 by 43.2, a side of 220 gives
        // 132 by 59.4.
        var backing = Ui.Image(Sprite.RoundedBox(20), GreenDeep.WithAlpha(0.75f)).PassThrough().Size(side * 0.6f, side * 0.27f)
            .At(Anchor.BottomRight, 4, 4).Hidden();
        // The count is a child of the backing, so it stays unseen until the backing is shown, and
        // hiding the backing hides both.
        backing.Owner.Holding(count.Owner.Fill());
        var single = Ui.Box(one.Owner.At(Anchor.Center), backing).Fill();
        var two = Kit.Picture(null, picture);
        var (left, right) = (text(null).OneLine().Outlined(), text(null).Right().OneLine().Outlined());
        var pair = Ui.Box(two.Owner.At(Anchor.Center), left.At(Anchor.BottomLeft, 4, 4), right.At(Anchor.BottomRight, 4, 4)).Fill().Hidden();
        // The single group starts visible and the pair hidden. They fill the same square, so only
        // one of them should be shown at a time.
        return Ui.Box(single, pair).Size(side, side).Add(new BonusReward
        {
            singleGroup = single,
            singlePicture = one,
            singleQuantity = count,
            quantityBacking = backing.Owner,
            doubleGroup = pair,
            doublePicture = two,
            leftQuantity = left,
            rightQuantity = right,
            pictures = MailArt.Reward,
        });
    }

    // One mark for each mission of the kind, spread along the bar, its number dim until that many are done.
    private static SceneObject Milestones(MissionKind kind)
    {
        // Counted from the catalog, so adding a mission of this kind adds a mark without a change
        // here.
        var total = GameCatalog.Missions.Count(mission => mission.Kind == kind);
        var marks = Enumerable.Range(1, total).Select(number =>
        {
            var label = Kit.Caption().Bold().Saying($"{number}").Centered().OneLine().Tinted(Ivory);
            return Ui.Box(Kit.Capsule(GoldDeep).Owner.Fill(), label.Owner.Fill()).Size(40).Named($"Milestone{number}");
        });
        // Spacers stand before, between and after the marks. Three missions give spacer, 1,
        // spacer, 2, spacer, 3, spacer, so the marks divide the bar evenly and none sits at its
        // ends. A kind without missions gives a row with a single spacer.
        return Ui.Row([Ui.Spacer(), .. marks.SelectMany(mark => new[] { mark, Ui.Spacer() })]).Align(Anchor.Center).Fill().Named($"Milestones{(int)kind}");
    }
}
