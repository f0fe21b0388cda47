using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The pieces that every private race window shows: the summary, the prize split, the entrants, the tabs.</summary>
internal static class PrivateRaceParts
{
    public const float PanelWidth = 640;
    private const float PictureHeight = 260;

    public static (SceneObject Tree, PrivateRaceInfoPanel Panel) Summary()
    {
        var title = Kit.Title().Outlined().OneLine().Plain();
        var place = Kit.Strong().Outlined().OneLine();
        var picture = RaceArt.Photo(null).Height(PictureHeight)
            .Holding(RaceArt.Scrim(130), Ui.Column(title, place).Gap(-4).At(Anchor.BottomLeft, GapL, Gap));
        var (track, weather) = (Kit.Picture(null, 52), Kit.Picture(null, 52));
        var (surface, distance, sky) = (Value(), Value(), Value());
        var (time, runners, fee, createFee) = (Value(), Value(), Value(), Value());
        var tree = Ui.Column(
                picture,
                Ui.Row(Tile(track, surface), Tile(Kit.Picture(Emblems.Disc(Icons.Distance, Spirit), 52), distance)).Gap(GapS),
                Ui.Row(Tile(weather, sky), Fact("PRI_RUNNERS", runners)).Gap(GapS),
                Ui.Row(Fact("PRI_START_TIME", time)),
                Ui.Row(Fact("STR_RACING_FEE", fee), Fact("PRI_CREATE_FEE", createFee)).Gap(GapS))
            .Gap(GapS).Width(PanelWidth).Named("RaceSummary");
        var panel = tree.Add(new PrivateRaceInfoPanel
        {
            m_textRaceTitle = title,
            m_textPlace = place,
            m_textCourseType = surface,
            m_textDistance = distance,
            m_textWeather = sky,
            m_textRaceTime = time,
            m_textHorseLimit = runners,
            m_textRGP = fee,
            m_textFGP = createFee,
            m_imagePlace = picture,
            m_imageRaceTrack = track,
            m_imageWeather = weather,
        });
        return (tree, panel);
    }

    /// <summary>The rows of a prize split, with the note that an edit shows over the list.</summary>
    public static (SceneObject Tree, RewardsRatioInfo Rows, SceneObject Note, Label NoteText) Split(bool editable)
    {
        var (rows, tree, head) = SplitRows();
        var add = editable ? Kit.Button("PRI_ADD_PLACE", Icons.Plus).Named("AddPlace") : null;
        var noteText = Kit.Caption("PRI_ALLOW_INPUT_NUMBER").Width(0).Grow();
        // While a place is edited its note stands in the column heads' place, so the list keeps its room.
        var note = Ui.Row(Kit.Icon(Icons.Info, 26, Muted), noteText).Gap(GapS).Named("SplitNote").With(new Alternative { Other = head }).Hidden();
        tree.AddChild(note);
        note.SiblingIndex = head.SiblingIndex + 1;
        tree.Holding(add);
        return (tree, tree.Add(new RewardsRatioInfo { m_content = rows, m_rewardsRatio = ShareRow, m_btnAddRewards = add, editable = editable }), note, noteText);
    }

    /// <summary>The stored split of a race, read-only.</summary>
    public static (SceneObject Tree, RewardsRatioRecord Rows) RecordSplit()
    {
        var (rows, tree, _) = SplitRows();
        return (tree, tree.Add(new RewardsRatioRecord { m_content = rows, m_rewardsRatio = ShareRow }));
    }

    private static (SceneObject Rows, SceneObject Tree, SceneObject Head) SplitRows()
    {
        var rows = Ui.Column().Gap(GapS).Named("Shares");
        var head = Ui.Row(Kit.Caption("PRI_PLACE").OneLine().Width(150), Kit.Caption("PRI_SHARE").OneLine().Grow()).Gap(Gap).Pad(Gap, 0);
        return (rows, Ui.Column(head, Kit.Scroll(rows).Grow()).Gap(GapS).Grow(), head);
    }

    public static (SceneObject Tree, HorseListRaceInfor List) Entrants() =>
        Entrants((joined, max, rows, none) =>
            new HorseListRaceInfor { m_txtJoined = joined, m_txtMax = max, m_content = rows, m_raceRecord = EntrantRow, noHorses = none });

    public static (SceneObject Tree, HorseListRaceRecord List) RemovableEntrants() =>
        Entrants((joined, max, rows, none) =>
            new HorseListRaceRecord { m_txtJoined = joined, m_txtMax = max, m_content = rows, m_raceRecord = EntrantRow, noHorses = none });

    private static (SceneObject Tree, T List) Entrants<T>(Func<Label, Label, SceneObject, SceneObject, T> list)
        where T : HorseListRaceInfor
    {
        var (joined, max) = (Kit.Title().Tinted(GreenDeep).OneLine(), Kit.Heading().Tinted(Muted).OneLine());
        var rows = Ui.Column().Gap(GapXs).Named("EntrantRows");
        var none = Kit.Empty(Icons.Silks, "PR_NO_ENTRANTS").Hidden();
        var count = Ui.Row(Kit.Strong("PRI_JOINED").OneLine(), Ui.Spacer(), joined, max).Gap(GapXs).Pad(Gap, 0).Height(64).Background(Surfaces.Well);
        var tree = Ui.Column(count, Kit.Scroll(rows).Grow(), none).Gap(GapS).Grow();
        return (tree, tree.Add(list(joined, max, rows, none)));
    }

    /// <summary>The prizes and the entrants tab, each on its plate, over a line that the chosen one stands on.</summary>
    public static Tabs Tabs() => TabPair(("PR_PRIZES", Icons.Trophy, "Prizes"), ("PR_ENTRANTS", Icons.Silks, "Entrants"));

    /// <summary>Two tabs of a private race screen, each on its plate, over a line that the chosen one stands on.</summary>
    public static Tabs TabPair((string Key, Glyph Icon, string Name) first, (string Key, Glyph Icon, string Name) second, float? chosenRise = null)
    {
        var rise = chosenRise ?? PrivateRaceNotices.ChosenTabScale.Y;
        var (one, onePlate) = Kit.RaisedTab(first.Key, first.Icon, rise);
        var (two, twoPlate) = Kit.RaisedTab(second.Key, second.Icon, rise);
        var row = Ui.Row(one.Named(first.Name).Owner, two.Named(second.Name).Owner, Ui.Image(Green).Dock(Edge.Bottom, 3)).Gap(GapS);
        Kit.OneOf(row, one, two);
        return new(one, onePlate, two, twoPlate, row);
    }

    /// <summary>A caption over a value, on the well.</summary>
    public static SceneObject Fact(string key, Label value) =>
        Ui.Column(Kit.Caption(key).OneLine(), value).Gap(0).Pad(12, 8).Background(Surfaces.Well).Width(0).Grow();

    public static Label Value() => Kit.Strong().OneLine();

    public static SceneObject Scene(MenuManagerBase manager) => RaceMenuScenes.Stands(manager);

    private static SceneObject Tile(Image icon, Label text) =>
        Ui.Row(icon, text).Gap(GapS).Pad(12, 0).Height(72).Background(Surfaces.Well).Width(0).Grow();

    // The split's card sits in the window's row, which places it: the window rises in its stead.
    private static SceneObject? WindowOf(SceneObject row) => (row.GetInParent<IWindowController>() as Component)?.Owner;

    private static RewardsRatioItem ShareRow()
    {
        var place = Kit.Field("Place").Width(90);
        (place.Content, place.CharacterLimit) = (FieldContent.Integer, 2);
        var percent = Kit.Field("Percent").Width(0).Grow();
        (percent.Content, percent.CharacterLimit) = (FieldContent.Decimal, 5);
        // The suffix's blank lines lift it above the middle of the row, beside the top of the number; close lines keep it
        // inside the row.
        var suffix = Kit.Strong().InSize(CaptionSize).Width(48);
        (suffix.Wrap, suffix.MaxLines, suffix.LineHeight) = (false, 4, 0.45f);
        var sign = Kit.Strong().Saying("%").OneLine().Hidden();
        var edit = Kit.IconButton("EditPlace", Icons.Edit, ButtonStyle.Plain, size: 64);
        var remove = Kit.IconButton("RemovePlace", Icons.Trash, ButtonStyle.Plain, size: 64);
        var controls = Ui.Row(edit, remove).Gap(GapXs).Named("EditControls");
        var tree = Ui.Row(place, suffix, percent, sign, controls).Gap(GapS).Pad(Gap, GapXs).Background(Surfaces.Tile).Named("Share");
        return tree.Add(new RewardsRatioItem
        {
            m_textPos = place,
            m_textPercent = percent,
            m_textTh = suffix,
            m_txtPer = sign,
            m_imgPosition = place.Owner.Get<Image>()!,
            m_imgRatio = percent.Owner.Get<Image>()!,
            m_buttons = [edit, remove],
            m_editBtn = controls,
        }).LiftingItsPanelOverKeyboard(WindowOf, place, percent);
    }

    private static PublicRaceHorseRecord EntrantRow()
    {
        var remove = Kit.IconButton("RemoveHorse", Icons.Close, ButtonStyle.Danger, size: 64);
        var row = PublicRaceDetailLayout.EntrantRow(remove, remove);
        row.Owner.Named("Entrant");
        return row;
    }

}

/// <summary>The two tabs of a private race window, their plates, and the row that holds them.</summary>
internal sealed record Tabs(Toggle First, Image FirstPlate, Toggle Second, Image SecondPlate, SceneObject Row);
