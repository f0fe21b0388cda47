/*
 * Builds the tab's whole tree and hands its pieces to one TabListPrivateRace, which is added to
 * the outermost column. The races page and the records page share one box, and only the races page
 * starts visible. Both lists get their full set of rows up front, all hidden, so showing a page of
 * results means filling and revealing existing rows instead of creating new ones. Notices and
 * spinners also start hidden and lie over the lists they belong to.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The private race tab: the races open to the race horse with a search, and its records with a filter, twelve to a page.</summary>
internal static class PrivateRaceTabLayout
{
    /// <summary>
    /// Passed to the shared row parts and also set on the tile itself, so the picture and state
    /// column are built for the height the row really has.
    /// </summary>
    private const float RaceRowHeight = 168;

    /// <summary>
    /// The chip comes from the caller and is placed inside the records tab here, so it moves with
    /// that tab and the caller can still change it through its own reference.
    /// </summary>
    public static SceneObject Build(Chip claimable)
    {
        var pair = PrivateRaceParts.TabPair(("PRI_TAB_RACES", Icons.Friends, "RaceList"), ("RACE_PRIVATE_RECORDS", Icons.Document, "Records"));
        var (races, records) = (pair.First, pair.Second);
        records.Owner.Holding(claimable.At(Anchor.TopRight, 8, 4));
        var create = Kit.GreenButton("RACE_PRIVATE_CREATE", Icons.Plus).Named("Create");
        var tabs = Ui.Row(pair.Row.Grow(), create).Gap(Gap).Align(Anchor.Center);

        var search = Kit.Field("SearchRace", "PRI_SEARCH_RACE", Icons.Search).Width(0).Grow();
        var find = Kit.IconButton("FindRace", Icons.Search);
        // The spread runs the lazy Select once and keeps its rows in an array. The array is read
        // twice, for the column and for the controller; a bare Select would build a second set of
        // rows, and the controller would fill ones that are not on screen.
        PRListRaceRecordUIHandle[] raceRows = [.. Enumerable.Range(0, TabListPrivateRace.PageSize).Select(_ => RaceRow())];
        // Starts empty: the controller receives this row as ContentFilter, together with the
        // pageButton factory that makes a button for a given page number.
        var racePages = Ui.Row().Gap(GapS).Named("RacePages");
        var noRace = LobbyLayout.Notice(Icons.Friends, "RACE_NO_PRIVATE", "RACE_NO_PRIVATE_HINT").Fill().Hidden();
        var raceWaiting = Kit.Spinner().At(Anchor.Center).Owner.Hidden();
        var raceList = Ui.Column(raceRows.Select(row => row.Owner)).Gap(GapS).Named("PrivateRaces");
        // The list, its notice and its spinner share the box that takes the height left between
        // the search line and the page buttons. The page is tied to the search field, so it is
        // lifted when the keyboard would cover that field.
        var racePage = Ui.Column(
            Ui.Row(search, find).Gap(GapS).Align(Anchor.Center),
            Ui.Box(Kit.Scroll(raceList).Fill(), noRace, raceWaiting).Grow(), racePages).Gap(GapS).Grow()
            .LiftedOverKeyboard(search);

        var filter = Kit.Dropdown("RecordKind").Width(360);
        // Each place of the page holds a row of both kinds, of which the record shows one.
        PublicRaceRecordUIHandle[] liveRows = [.. Enumerable.Range(0, TabListPrivateRace.PageSize).Select(_ => PublicRaceTabLayout.RaceRowOf(false, "PrivateRecord"))];
        ReplayRaceRecordUIHandle[] replayRows = [.. Enumerable.Range(0, TabListPrivateRace.PageSize).Select(_ => PublicRaceTabLayout.RecordRowOf("PrivateRecord", isPrivate: true))];
        // These rows come from the public race layout, so they are hidden here; a private race row
        // hides its own tile in RaceRow. Without this, both kinds would show in each place before
        // any record is loaded.
        foreach (var row in liveRows)
            row.Owner.Hidden();
        foreach (var row in replayRows)
            row.Owner.Hidden();
        var recordPages = Ui.Row().Gap(GapS).Named("RecordPages");
        var noRecord = LobbyLayout.Notice(Icons.Document, "PRI_NO_RECORD", "PRI_NO_RECORD_HINT").Fill().Hidden();
        var recordWaiting = Kit.Spinner().At(Anchor.Center).Owner.Hidden();
        // Pairs the two kinds by index: live 0, replay 0, live 1, replay 1 and so on. A page that
        // mixes kinds keeps its order, because index i of either array sits at the same place in
        // the list.
        var recordList = Ui.Column(liveRows.Zip(replayRows).SelectMany(slot => (SceneObject[])[slot.First.Owner, slot.Second.Owner])).Gap(GapS).Named("PrivateRecords");
        // Hidden at the start, as the counterpart of the races page in the same box.
        var recordPage = Ui.Column(
            Ui.Row(Kit.Caption("PRI_SHOW").OneLine(), filter).Gap(Gap).Align(Anchor.Center),
            Ui.Box(Kit.Scroll(recordList).Fill(), noRecord, recordWaiting).Grow(), recordPages).Gap(GapS).Grow().Hidden();

        var toStable = Kit.GreenButton("MENU_STABLE", Icons.Stable).Until(SceneNameType.StableMenu)
            .OnClick(() => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu));
        // Both blocking notices are tied to the two pages through Covering, so they stand in for
        // whichever page is chosen while the tabs above stay in view.
        var unfit = LobbyLayout.Notice(Icons.Bandage, "RACE_UNFIT", "RACE_UNFIT_HINT", toStable).Covering(racePage, recordPage).Fill().Hidden();
        var noHorse = LobbyLayout.Notice(Icons.Horse, "PRI_NO_HORSE", "PRI_NO_HORSE_HINT").Covering(racePage, recordPage).Fill().Hidden();
        // Add gives back the component, so Owner is needed at the end to return the column that
        // carries it.
        return Ui.Column(tabs, Ui.Box(racePage.Fill(), recordPage.Fill(), unfit, noHorse).Grow()).Gap(12).Grow().Named("PrivateRaceTab")
            .Add(new TabListPrivateRace
            {
                BtnCreateRace = create,
                buttonSelectRaceList = races,
                buttonSelectReCord = records,
                imageSelectRaceList = pair.FirstPlate,
                imageSelectReCord = pair.SecondPlate,
                spriteTabSelect = Surfaces.TabActive,
                spriteTabDeselect = Surfaces.TabIdle,
                InputSearch = search,
                buttonSearch = find,
                dropDown = filter,
                RaceListDetails = racePage,
                RecordDetails = recordPage,
                ContentFilter = racePages,
                ContentFilter2 = recordPages,
                pageButton = number => Kit.Button(ButtonStyle.Plain, $"Page{number}", Ui.Row(Kit.Strong().Saying(number).Centered().OneLine())).Width(Target),
                horseNotStatus = unfit,
                AddDisable = noHorse,
                textNoRace = noRace,
                textNoRecord = noRecord,
                waitingPopup = raceWaiting,
                waitingPopupRecord = recordWaiting,
                pRListRaceRecordUIHandle = raceRows,
                publicRaceRecordUIHandles = liveRows,
                replayRaceRecordUIHandles = replayRows,
            }).Owner;
    }

    /// <summary>
    /// Makes one hidden race row and returns its component; Build reaches the tile through Owner.
    /// </summary>
    private static PRListRaceRecordUIHandle RaceRow()
    {
        var parts = PublicRaceTabLayout.RaceRowParts(RaceRowHeight, 190);
        var title = Kit.Heading().OneLine().Plain().Named("RaceName");
        var (place, course) = (Fact().Bold(), Fact());
        var (fee, condition, close) = (Fact(), Kit.Caption().Bold().Tinted(Iq).OneLine(), Kit.Caption().OneLine());
        var (locked, mail, mailLock) = (PrivateRaceArt.Lock(), PrivateRaceArt.Mail(), PrivateRaceArt.MailWithLock());
        var icons = Ui.Row(locked, mail, mailLock).Named("InviteIcons");
        // The icon row carries its own controller, which the race row's component receives below
        // to choose among lock, mail and mail with lock.
        var invite = icons.Add(new IconInviteController { m_iconLock = locked, m_iconMail = mail, m_iconMailLock = mailLock });
        var about = Ui.Column(
            Ui.Row(icons, title, Ui.Spacer()).Gap(GapS).Align(Anchor.Center),
            Ui.Row(place, course).Gap(GapS),
            Ui.Row(fee, condition).Gap(GapL),
            close).Gap(GapXs).Width(0).Grow();
        var tile = Ui.Row(parts.Picture, about, parts.State)
            .Gap(Gap).Pad(12, 0, Gap, 0).Height(RaceRowHeight).Background(Surfaces.Tile).Hidden();
        // The whole tile is the press target. The class badge is given as a lambda because
        // ClassBadge has an optional scale, which a plain method reference could not fill in; it
        // returns null for an id outside 1 to 10.
        return tile.Add(new PRListRaceRecordUIHandle
        {
            buttonRace = Kit.Pressable("PrivateRace", tile),
            textRaceTitle = title,
            textRaceFee = fee,
            textRaceCondition = condition,
            m_textCloseReg = close,
            textCurrentRegistered = parts.Runners,
            textRacePlace = place,
            textPlaceCondition = course,
            textClocks = parts.Clocks,
            clock = parts.Clock,
            imageRaceWeather = parts.Weather,
            imageRace = parts.Picture,
            raceGroupHolder = parts.Badge,
            rankGroupTemplates = id => PublicRaceArt.ClassBadge(id),
            weatherPictures = PublicRaceArt.Weather,
            coursePictures = PublicRaceArt.Course,
            registeredObject = parts.Registered,
            fullObject = parts.Full,
            liveObject = parts.Live,
            failedObject = parts.Failed,
            processingObject = parts.Processing,
            m_iconInviteController = invite,
        });
    }

    /// <summary>A record's tile, and the greener one of a finished race that the player made.</summary>
    private static Label Fact() => Kit.Caption().Tinted(Ink).OneLine();
}
