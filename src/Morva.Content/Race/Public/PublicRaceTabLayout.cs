/*
 * Builds the public race tab as a tree of interface objects and hands its parts to the controllers
 * that fill and switch them afterwards. Build gives both lists a row factory instead of ready
 * rows, and returns the tab's controller, not its scene object. Each list row is made in two
 * steps: an inner builder lays out the tile and adds the handle with its labels and pictures, then
 * an outer one adds the index callback that points at that handle. The guide's slides go through
 * the same race row and fill it by hand with sample values. The class holds only constants, so
 * nothing carries over from one call to the next.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The public race tab: the races open to the race horse, and its records, one sub-tab at a time.</summary>
internal static class PublicRaceTabLayout
{
    /// <summary>
    /// Each row height is used twice, once for the list in Build and once for the tile in the row
    /// builder. Both must read the same constant, or the rows would overlap or leave gaps in the
    /// list.
    /// </summary>
    private const float RaceRowHeight = 176;
    private const float RecordRowHeight = 128;
    private const float NarrowRecordRowHeight = 152;
    private const float StateWidth = 200;
    /// <summary>
    /// Serves the guide's sample rows only, as the second number of the runners' count.
    /// </summary>
    private const int FieldSize = 12;

    /// <summary>The narrow form, for the training menu's race tab, gives the race's own lines more of the row.</summary>
    private const float NarrowStateWidth = 184;
    /// <summary>
    /// A wide row's picture is as wide as the row is high, 176, so the narrow one saves 64 units
    /// here and another 16 in the state column, which the race's lines gain.
    /// </summary>
    private const float NarrowPictureWidth = 112;

    public static TabListRace Build(bool narrow = false)
    {
        var (races, records) = (Kit.Segment("PR_TAB_RACES", Icons.Globe).Named("RaceList"), Kit.Segment("PR_TAB_RECORDS", Icons.Document).Named("Records"));
        // The badge starts hidden in the corner of the records segment. The controller receives
        // both the badge and its label, so it can write the text and show it.
        var badge = Kit.Badge().Hidden();
        records.Owner.Holding(badge.At(Anchor.TopRight, 8, 4));
        var tabs = Kit.Segments(races, records);

        // The flag is captured by the row factory, so rows made later still take the form chosen
        // here.
        var raceList = Kit.List(() => RaceRow(narrow), RaceRowHeight).Fill().Named("PublicRaces");
        var replayList = Kit.List(() => RecordRow(narrow), narrow ? NarrowRecordRowHeight : RecordRowHeight).Fill().Named("PublicRecords");
        var noRace = LobbyLayout.Notice(Icons.Globe, "RACE_NO_PUBLIC", "RACE_NO_PUBLIC_HINT").Fill().Hidden();
        var noRecord = LobbyLayout.Notice(Icons.Document, "PR_NO_RECORD", "PR_NO_RECORD_HINT").Fill().Hidden();
        var waiting = Kit.Spinner().At(Anchor.Center).Owner.Hidden();
        // All five lie on top of each other in one box. The notices and the spinner start hidden,
        // and the controller has to keep only the fitting ones visible.
        var area = Ui.Box(raceList, replayList, noRace, noRecord, waiting).Grow();
        var toStable = Kit.GreenButton("MENU_STABLE", Icons.Stable).Until(SceneNameType.StableMenu)
            .OnClick(() => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu));
        // This notice is a sibling of the area and not a layer in it. Both grow, so the one that
        // is shown takes the whole space when the other is hidden; that is why the controller gets
        // the area as well as the notice.
        var unfit = LobbyLayout.Notice(Icons.Bandage, "RACE_UNFIT", "RACE_UNFIT_HINT", toStable).Grow().Hidden();
        // The narrow hint may wrap and therefore grows to the width left beside the icon; the wide
        // one is held to a single line.
        var hintText = narrow ? Kit.Caption("PR_SCHEDULE_HINT").Grow() : Kit.Caption("PR_SCHEDULE_HINT").OneLine();
        var hint = Ui.Row(Kit.Icon(Icons.Info, 26, Muted), hintText).Gap(GapS).Align(Anchor.Center);

        // Add puts the controller on the column and returns the controller, which is what Build's
        // callers receive.
        return Ui.Column(tabs, hint, area, unfit).Gap(12).Grow().Named("PublicRaceTab").Add(new TabListRace
        {
            buttonSelectRaceList = races,
            buttonSelectReplay = records,
            textNoRace = noRace,
            textNoRecord = noRecord,
            notificationHolder = badge,
            textNotification = badge.Label,
            raceList = raceList,
            replayList = replayList,
            waitingPopup = waiting,
            horseNotStatus = unfit,
            slider = area,
        });
    }

    /// <summary>The guide's first slide: two races of the schedule as their rows show them, the registered one marked.</summary>
    public static SceneObject RacesSlide() => Ui.Column(
        SampleRow("GUIDE_PR_RACE_1", "r_01", "rt_001", 2000, runners: 9, registered: true).Marked(),
        SampleRow("GUIDE_PR_RACE_2", "r_05", "rt_002", 1600, runners: 11, registered: false)).Gap(GapL).Width(1180);

    /// <summary>The guide's second slide: the prize pool shared among the first three.</summary>
    public static SceneObject PrizesSlide()
    {
        // The index picks the share: cup 0 reads 50, cup 1 reads 30 and cup 2 reads 20, together
        // 100. A fourth cup would run past the array. ToList matters too: without it the row would
        // enumerate the query again and build new cards, losing the mark set on the first.
        var places = PublicRaceArt.Cups.Select((cup, index) => Kit.Card(
                Kit.Picture(cup, 132),
                Kit.Title().Saying(LocalizationManager.Format("PR_PRICE_ITEM", new[] { 50, 30, 20 }[index])).OneLine())
            .Align(Anchor.Center).Width(330)).ToList();
        places[0].Marked();
        return Ui.Column(Kit.Body("PR_PRIZE_HINT").Centered().Width(1100), Ui.Row(places).Gap(GapL)).Gap(GapXl).Align(Anchor.Center);
    }

    /// <summary>
    /// Fills a real race row through its handle, with no list or controller involved, so the slide
    /// follows any change to the row's layout. Texts given as keys are looked up, while course and
    /// surface ids are turned into names.
    /// </summary>
    private static SceneObject SampleRow(string titleKey, string course, string surface, int metres, int runners, bool registered)
    {
        var tile = RaceRow(narrow: false);
        var row = tile.Require<PublicRaceRecordUIHandle>();
        row.textRaceTitle.Text = LocalizationManager.GetText(titleKey);
        row.textRacePlace.Text = RaceTexts.NameOf(course);
        row.textPlaceCondition.Text = $"{RaceTexts.NameOf(surface)} {metres} m";
        row.textRaceFee.Text = LocalizationManager.GetText("GUIDE_PR_FEE");
        row.textRaceCondition.Text = "";
        row.m_textCloseReg.Text = LocalizationManager.GetText(registered ? "GUIDE_PR_CLOSES" : "GUIDE_PR_CLOSED");
        // With 9 runners this reads "9/12".
        row.textCurrentRegistered.Text = $"{runners}/{FieldSize}";
        row.imageRace.Sprite = PublicRaceArt.Course(course);
        row.imageRaceWeather.Sprite = PublicRaceArt.Weather("w_01");
        // The state plates share one spot, so exactly one may stay on. A registered sample shows
        // the registered plate; any other shows the processing plate, which the loop below turns
        // off first and the line after it turns on again.
        row.registeredObject.SetActive(registered);
        foreach (var other in (SceneObject[])[row.failedObject, row.fullObject, row.liveObject, row.processingObject])
            other.SetActive(false);
        row.processingObject.SetActive(!registered);
        return tile;
    }

    /// <summary>What the rows of both race lists show alike: the course's picture with class badge and weather, states and clock.</summary>
    internal sealed record RowParts(
        Image Picture, SceneObject Badge, Image Weather, Label Runners, Label[] Clocks, SceneObject Clock, SceneObject Failed,
        SceneObject Full, SceneObject Live, SceneObject Processing, SceneObject Registered, SceneObject State);

    /// <param name="pictureWidth">The course picture's width; by default as wide as the row is high.</param>
    internal static RowParts RaceRowParts(float rowHeight, float stateWidth, float? pictureWidth = null)
    {
        // The height leaves GapL of the tile free around the picture. Without a given width the
        // picture takes the row's height as its width.
        var picture = RaceArt.Photo(null).Size(pictureWidth ?? rowHeight, rowHeight - GapL);
        var badge = Ui.Box().Size(96, 48).At(Anchor.TopLeft, 6, 6);
        var weather = Kit.Picture(null, 44).At(Anchor.BottomRight, 6, 6);
        var runners = Kit.Strong().Tinted(Ivory).OneLine();
        // Three separate labels, in the order they stand between the colons. The array goes to the
        // handle in this order, while the row around them stays hidden until the handle's clock is
        // switched on.
        Label[] clocks = [Clock(), Clock(), Clock()];
        var clock = Ui.Row(Kit.Icon(Icons.Stopwatch, 30, GreenDeep), clocks[0], Colon(), clocks[1], Colon(), clocks[2]).Gap(2)
            .Pad(GapS, 4).Background(Surfaces.Well).Named("Clock").Hidden();
        var failed = PublicRaceArt.State("PR_STATE_FAILED", Danger, Icons.Close);
        var full = PublicRaceArt.State("PR_STATE_FULL", Muted, Icons.Lock);
        var live = PublicRaceArt.State("PR_STATE_LIVE", Danger, Icons.Play);
        var processing = PublicRaceArt.State("PR_STATE_PROCESSING", Stamina, Icons.Stopwatch);
        var registered = PublicRaceArt.State("PR_STATE_REGISTERED", Positive, Icons.Check);
        // The five plates are stacked in one box of height 40, so showing a second one would draw
        // it over the first. The clock has its own line below and can be shown together with a
        // plate.
        var state = Ui.Column(Ui.Box(failed, full, live, processing, registered).Height(40), clock,
                // The runners entered are yellow, which reads on the bars' green, not on the row's ivory.
                Ui.Row(Kit.Icon(Icons.Silks, 30, Ivory), runners).Gap(GapXs).Pad(GapS, 4).Align(Anchor.Center).Background(Surfaces.Glass))
            .Gap(GapS).Align(Anchor.Center).Width(stateWidth);
        picture.Owner.Holding(badge, weather);
        // Most of these arguments have the same type, so a swapped pair would still compile and
        // show the wrong plate. Keep them in the order of the record's parameters.
        return new RowParts(picture, badge, weather, runners, clocks, clock, failed, full, live, processing, registered, state);
    }

    /// <summary>
    /// Gives the list its row: the tile of the handle, with the index callback added to the same
    /// object.
    /// </summary>
    private static SceneObject RaceRow(bool narrow)
    {
        var row = RaceRowOf(narrow, "Race");
        return row.Owner.With(new PublicRaceListRecordIndexCallback { recordListUiHandler = row });
    }

    /// <summary>A race row whose press is called <paramref name="pressName"/>; the private records page shows its own races with it.</summary>
    internal static PublicRaceRecordUIHandle RaceRowOf(bool narrow, string pressName)
    {
        // Only the column widths differ between the two forms; the height stays the same, which is
        // why Build passes one race row height for both.
        var parts = narrow ? RaceRowParts(RaceRowHeight, NarrowStateWidth, NarrowPictureWidth) : RaceRowParts(RaceRowHeight, StateWidth);
        var (picture, badge, weather, runners, clocks, clock, state) = (parts.Picture, parts.Badge, parts.Weather, parts.Runners, parts.Clocks, parts.Clock, parts.State);
        var (failed, full, live, processing, registered) = (parts.Failed, parts.Full, parts.Live, parts.Processing, parts.Registered);
        var title = Kit.Heading().OneLine().Named("RaceName");
        var (place, course) = (Fact().Bold(), Fact());
        // In the narrow row the closing time may take two lines.
        var (fee, condition, close) = (Fact(), Kit.Caption().Bold().Tinted(Iq).OneLine(), narrow ? Kit.Caption() : Kit.Caption().OneLine());

        // Width zero with Grow makes the middle column take just what the picture and the state
        // column leave over, whatever the length of its texts. The spacer pushes the condition to
        // the right edge of the title's line.
        var about = Ui.Column(
            Ui.Row(title, Ui.Spacer(), condition).Gap(GapS),
            Ui.Row(place, course).Gap(GapS),
            Ui.Row(fee, Ui.Spacer()).Gap(GapS),
            close).Gap(GapXs).Width(0).Grow();
        var tile = Ui.Row(picture, about, state)
            .Gap(narrow ? GapS : Gap).Pad(12, 0, Gap, 0).Height(RaceRowHeight).Background(Surfaces.Tile);
        // The handle sits on the tile itself, so callers reach the tile through Owner. The tile
        // must be complete by now, as the press is built over it. Class badges are given as a
        // factory by id, since the badge box is still empty.
        var row = tile.Add(new PublicRaceRecordUIHandle
        {
            raceGroupHolder = badge,
            rankGroupTemplates = id => PublicRaceArt.ClassBadge(id),
            textRaceTitle = title,
            textRaceFee = fee,
            textRaceCondition = condition,
            m_textCloseReg = close,
            textClocks = clocks,
            clock = clock,
            textCurrentRegistered = runners,
            textRacePlace = place,
            textPlaceCondition = course,
            imageRaceWeather = weather,
            imageRace = picture,
            coursePictures = PublicRaceArt.Course,
            buttonRace = Kit.Pressable(pressName, tile),
            failedObject = failed,
            fullObject = full,
            liveObject = live,
            processingObject = processing,
            registeredObject = registered,
        });
        return row;
    }

    /// <summary>
    /// The list's form of a record row, always the public one. Its height follows the narrow flag,
    /// as the list's row height in Build does.
    /// </summary>
    private static SceneObject RecordRow(bool narrow)
    {
        var row = RecordRowOf("Record", isPrivate: false, narrow);
        return row.Owner.With(new ReplayRecordIndexCallback { replayRaceRecordUI = row });
    }

    /// <summary>
    /// A record row whose press is called <paramref name="pressName"/>; a private one lies on a background that the list may tint.
    /// The narrow form, for the training menu's race tab, is taller: the prize, the new mark and the claim go under the time, so
    /// that the title, the time and the margin have the row's whole width.
    /// </summary>
    internal static ReplayRaceRecordUIHandle RecordRowOf(string pressName, bool isPrivate, bool narrow = false)
    {
        // Build chooses between the same two constants with the same flag; change both places
        // together.
        float height = narrow ? NarrowRecordRowHeight : RecordRowHeight;
        var medal = Kit.Picture(null, 72).At(Anchor.Center);
        var number = Kit.Title().Centered().OneLine().Fill();
        // Medal and number lie over each other on the place's background, which starts with the
        // last of the set until the handle picks another.
        var placeBack = Ui.Image(PublicRaceArt.PlaceBacks[^1]).Size(104, height - GapL).Holding(medal, number);
        var title = Kit.Heading().OneLine().Named("RecordName");
        var badge = Ui.Box().Size(96, 48);
        var (time, gap) = (Fact(), Fact());
        var prize = Kit.Strong().OneLine().Right();
        var isNew = Kit.Chip("PR_NEW", Danger).Height(36).Owner.Hidden();
        var claimMark = Kit.Picture(null, 32);
        var claimText = Kit.Caption().Bold().OneLine();
        // The face fills the claim behind the mark and the text and lets presses through. It comes
        // first so that the other two are drawn over it.
        var claimFace = Ui.Image(PublicRaceArt.ClaimFace).PassThrough().Fill();
        var claim = Ui.Row(claimFace, claimMark, claimText).Gap(GapXs).Pad(GapS, 4, Gap, 4).Align(Anchor.Center).Named("Claim");

        var facts = Ui.Row(time, gap).Gap(GapL);
        // The forms arrange the same objects differently, and each object is placed once in either
        // branch. In the wide row the new mark stands beside the title, and the prize and the
        // claim have a column of 220 at the right.
        var content = narrow
            ? Ui.Row(placeBack, Ui.Column(
                Ui.Row(badge, title).Gap(GapS), facts, Ui.Row(prize, Ui.Spacer(), isNew, claim).Gap(GapS).Align(Anchor.Center)).Gap(GapXs).Width(0).Grow())
            : Ui.Row(placeBack, Ui.Column(Ui.Row(badge, title, isNew).Gap(GapS), facts).Gap(GapXs).Width(0).Grow(),
                Ui.Column(prize, claim).Gap(GapXs).Align(Anchor.Right).Width(220));
        content.Gap(Gap).Pad(12, 0, Gap, 0).Height(height);
        // A public row has no such image, so BGRecord is null exactly when useForPrivate is false.
        // Code that tints it must check the flag or the null.
        var background = isPrivate ? Ui.Image(Surfaces.TintPlate) : null;
        // The private tile stacks three layers: the plain tile, the tintable plate and the
        // content. As the content then only fills the box, the box needs a height of its own.
        var tile = background is null
            ? content.Background(Surfaces.Tile)
            : Ui.Box(Ui.Image(Surfaces.Tile).Fill(), background.Fill(), content.Fill()).Height(height);
        return tile.Add(new ReplayRaceRecordUIHandle
        {
            m_claimObj = claim,
            BGRecord = background,
            useForPrivate = isPrivate,
            ownFinishedTint = PureGreen,
            textRaceTitle = title,
            imagePosition = medal,
            spritePositions = Emblems.Medals,
            textPosition = number,
            m_backgroundRank = placeBack,
            m_spriteBgRank = PublicRaceArt.PlaceBacks,
            textLocation = time,
            textGap = gap,
            textPrize = prize,
            m_claimImg = claimMark,
            spriteClaim = Emblems.Disc(Icons.Gift, Gold),
            spriteClaimed = Emblems.Disc(Icons.Check, Positive),
            m_btnClaim = claimFace,
            m_spritesBtnClaim = PublicRaceArt.ClaimFace,
            m_spritesBtnClaimed = PublicRaceArt.ClaimedFace,
            textClaim = claimText,
            imageNode = isNew,
            groupHolder = badge,
            rankGroupTemplates = id => PublicRaceArt.ClassBadge(id),
            buttonSelect = Kit.Pressable(pressName, tile),
        });
    }

    /// <summary>
    /// Shared look of the plain text lines in both kinds of row.
    /// </summary>
    private static Label Fact() => Kit.Caption().Tinted(Ink).OneLine();

    private static Label Clock() => Kit.Strong().Tinted(GreenDeep).OneLine();

    private static Label Colon() => Kit.Strong().Tinted(GreenDeep).Saying(":");
}
