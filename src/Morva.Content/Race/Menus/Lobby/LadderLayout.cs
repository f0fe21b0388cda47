/*
 * Builds the story ladder and the rows its list is made of. Build turns TabListStoryRace.Groups
 * into tabs, stacks list, empty notice and spinner in one box, and hands these parts to a
 * TabListStoryRace component on the column. The list gets Row as a factory, so a row is made
 * without a race and is painted later, when its Filled event brings one. A tab's index links the
 * two halves: it is the tab's place in Groups and also the argument of ChangeClass.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The story ladder: five groups over a list of races.</summary>
internal static class LadderLayout
{
    private const float RowHeight = 144;
    private const float EnterWidth = 136;

    public static TabListStoryRace Build(CanvasGroup previousHorse, CanvasGroup nextHorse)
    {
        // Collected into an array because the same tab objects are used three times: as segments,
        // as m_toggles and in the loop that binds them. A lazy query would run Tab again for each
        // use, and the bound toggles would not be the ones on screen.
        RaceGroupTab[] tabs = [.. TabListStoryRace.Groups.Select(Tab)];
        var list = Kit.List(() => Row(), RowHeight).Fill().Named("Ladder");
        var nothing = LobbyLayout.Notice(Icons.Flag, "RACE_NONE", "RACE_NONE_HINT").Fill().Hidden();
        var waiting = Kit.Spinner().At(Anchor.Center).Owner.Hidden();
        // List, notice and spinner share one box, and the latter two start hidden, so showing
        // either does not move the rest of the column. The unfit notice is kept out of this box
        // and stands below it.
        var area = Ui.Box(list, nothing, waiting).Grow();
        var toStable = Kit.GreenButton("MENU_STABLE", Icons.Stable).Until(SceneNameType.StableMenu).Named("ToStable")
            .OnClick(() => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu));
        var unfit = LobbyLayout.Notice(Icons.Bandage, "RACE_UNFIT", "RACE_UNFIT_HINT", toStable).Hidden();

        var groups = Kit.Segments([.. tabs.Select(tab => tab.Toggle)]);
        var hint = Ui.Row(Kit.Icon(Icons.Info, 26, Muted), Kit.Caption("RACE_LADDER_HINT").OneLine()).Gap(GapS)
            .Align(Anchor.Center);
        var ladder = Ui.Column(groups, hint, area, unfit).Gap(12).Add(new TabListStoryRace
        {
            m_toggles = tabs,
            loopVerticalScrollRect = list,
            textNoRaceAvailable = nothing,
            waitingPopup = waiting,
            horseNotStatus = unfit,
            slider = area,
            btnNext = nextHorse,
            btnPre = previousHorse,
        });
        // Bound only now because the handler needs the finished ladder. It ignores the event's
        // argument and passes the tab's position, so the third group calls ChangeClass(2).
        foreach (var (index, tab) in tabs.Index())
            tab.Toggle.Changed.Bind(_ => ladder.ChangeClass(index));

        return ladder;
    }

    public static StoryRaceRecordUIHandle Row()
    {
        var picture = RaceArt.Photo(null).Size(188, RowHeight - GapL);
        var badge = RaceArt.Badge().At(Anchor.TopLeft, 6, 6);
        var weather = Kit.Picture(null, 40).At(Anchor.BottomRight, 6, 6);
        var title = Kit.Heading().OneLine().Named("RaceName");
        var (place, course) = (Fact().Bold(), Fact());
        var condition = Kit.Caption().Bold().OneLine();
        var (fee, reward) = (Fact().Right(), Fact().Right());
        // Has the same width as the enter face, so the text column keeps its width whichever of
        // the two is showing.
        var locked = Ui.Column(Kit.Icon(Icons.Lock, 40, Muted), Kit.Caption("RACE_CLOSED").Bold().OneLine())
            .Align(Anchor.Center).Width(EnterWidth);
        var enter = EnterFace(ButtonStyle.Green);

        var about = Ui.Column(
            Ui.Row(title, Ui.Spacer()),
            Ui.Row(place, course, Fact().Saying("m"), Ui.Spacer(), reward).Gap(GapS),
            Ui.Row(condition, Ui.Spacer(), fee).Gap(GapS)).Gap(GapXs).Width(0).Grow();
        var tile = Ui.Row(picture.Holding(badge, weather), about, enter, locked)
            .Gap(Gap).Pad(12, 0, Gap, 0).Height(RowHeight).Background(Surfaces.Tile);
        var row = tile.Add(new StoryRaceRecordUIHandle
        {
            raceGroupHolder = badge,
            textRaceTitle = title,
            textRaceFee = fee,
            textRaceCondition = condition,
            textReward = reward,
            textRacePlace = place,
            textPlaceCondition = course,
            imageRaceWeather = weather,
            buttonRace = Kit.Pressable("Race", tile),
            bgList = [tile.Require<Image>()],
            spriteNormal = Surfaces.Tile,
            spriteHighlight = Surfaces.CardSelected,
            allImages = [picture, weather, tile.Require<Image>()],
            disableColor = Color.Hex(0xE4E2DC),
            imageLocker = locked,
        });

        // A closed row has to stay readable: it says why it is closed.
        tile.Get<DisabledFade>()?.Remove();
        var pointer = tile.With(new RaceListRecordIndexCallback { recordListUiHandler = row }).Add(new PointerEvents());
        pointer.Entered.Bind(row.OnPointerEnter);
        pointer.Exited.Bind(row.OnPointerExit);
        // Both shadings are made once per row, outside the Filled handler. Each call of Shading
        // adds a component to the label, so calling it on every fill would pile them up.
        var titleColor = Shading(title, Ink, Muted);
        var conditionColor = Shading(condition, Positive, Danger);
        // Runs each time the row receives a race, so it must set both states and not only the
        // blocked one. A blocked race gets a picture at 0.45 alpha, a Muted title, a Danger
        // condition and no enter face; an open one sets all four back.
        row.Filled.Bind(race =>
        {
            picture.Sprite = CoursePictures.Of(race.racecourse.code);
            picture.Alpha = race.blocked ? 0.45f : 1;
            titleColor.ChangeColor(!race.blocked);
            conditionColor.ChangeColor(!race.blocked);
            enter.SetActive(!race.blocked);
        });
        return row;
    }

    private static Label Fact() => Kit.Caption().Tinted(Ink).OneLine();

    /// <summary>Gives a text one colour while its race is open and another while it is closed.</summary>
    private static ModifiedFontColorChangeWhenClick Shading(Label text, Color open, Color closed) =>
        text.Owner.Add(new ModifiedFontColorChangeWhenClick { textNeedToChange = text, activeColor = open, disableColor = closed });

    private static SceneObject EnterFace(ButtonStyle style) =>
        RaceArt.ButtonFace(style, "RACE_ENTER", BodySize).Size(EnterWidth, 80);

    private static RaceGroupTab Tab(string group)
    {
        var toggle = Kit.Segment($"RACE_GROUP_{group}").Named(group);
        var padlock = Kit.Icon(Icons.Lock, 24, Muted).At(Anchor.TopRight, 10, 8);
        toggle.Holding(padlock);
        // A toggle without an OnMark passes its own owner instead, so the tab does not get null
        // there.
        return new RaceGroupTab(toggle, toggle.Owner.Children[0], toggle.OnMark ?? toggle.Owner, padlock);
    }
}
