/*
 * Builds the windows of the local race schedule as scene trees and binds each one to its
 * controller. A public method first makes its labels and buttons as locals, then places them in
 * the tree and hands the same references to the controller's fields, so the controller writes into
 * the very widgets on screen. Window gives three of the windows their common frame, while Popup
 * builds a dialog instead. The list rows SingleRow, WeekRow and Gate are passed uncalled, as
 * templates, and each call makes a fresh row with its own handle.
 */
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The windows of the local race schedule.</summary>
internal static class ScheduleLayouts
{
    /// <summary>
    /// Row applies this to the tiles of both SingleRow and WeekRow, so the two lists change
    /// together; Gate sets its own height of 54.
    /// </summary>
    private const float RowHeight = 132;

    public static SceneObject Single()
    {
        // The column plays two parts: it carries the panel controller and is also that
        // controller's scroll list. It therefore has to exist before the controller that refers to
        // it.
        var rows = Rows();
        rows.Add(new SingleRacePanelController { m_raceInfoPanelTemplate = SingleRow, m_scrollList = rows });
        return Window(Kit.Title("MENU_STORY_RACE"), null, rows).With(new SingleRaceWindowController());
    }

    public static SceneObject Public()
    {
        var register = Kit.PrimaryButton("SCHEDULE_REGISTER", Icons.Edit).Named("Register");
        var about = Kit.Body("RACE_HUB_PUBLIC").Centered();
        var row = Ui.Column(RaceArt.Photo(CoursePictures.Of("r_02")).Size(1136, 400), about, register).Gap(GapL)
            .Align(Anchor.Center)
            .With(new NewRaceRegisterWindowController());
        // Add returns the handle it attached, so the click can be bound to that instance. The
        // handle lives on the column, not on the button.
        register.OnClick(row.Add(new PublicRaceScheduleIndexHandle()).OnRegisterBtnClicked);
        return Window(Kit.Title("MENU_PUBLIC_RACE"), null, row).With(new PublicRaceWindowController());
    }

    public static SceneObject Weeks()
    {
        // Title and month start without a text key. The controller receives both labels, and
        // Window places the month as the note beside the title.
        var (title, month, rows) = (Kit.Title(), Kit.Heading().Tinted(Positive), Rows());
        return Window(title, month, rows).With(new RaceRegisterWindowController
        {
            m_txtRaceListTitle = title,
            m_txtMonthWeek = month,
            m_raceListPanel = rows,
            m_raceListIndexTemplate = WeekRow,
        });
    }

    public static SceneObject Popup()
    {
        var (name, course, time, limit, sky, fee) = (Kit.Title(), Value(), Value(), Value(), Value(), Value());
        var weather = Kit.Picture(null, 40);
        var gates = Ui.Column().Gap(GapS);
        var (cancel, confirm) = (Kit.CancelButton(), Kit.PrimaryButton("RACE_ENTER").Named("Confirm"));
        // The sky label shares its fact with the weather picture, and the controller gets the two
        // separately, as m_txtWeather and m_imgWeather.
        var facts = Kit.Well(
            Kit.Fact("SCHEDULE_COURSE", course, Icons.Course),
            Kit.Fact("SCHEDULE_DATE", time, Icons.Calendar),
            Kit.Fact("SCHEDULE_WEATHER", Ui.Row(weather, sky).Gap(GapS), Icons.Cloudy),
            Kit.Fact("SCHEDULE_ENTRANTS", limit, Icons.Horse),
            Kit.Fact("MENU_RACE_FEE", fee, Icons.Coins)).Gap(GapXl).Pad(GapL, GapXl).Width(600);
        // The scroll view wraps the gates column. The controller is given the inner column,
        // because new Gate rows belong inside the scrolled content and not beside it.
        var free = Ui.Column(Kit.Section("SCHEDULE_FREE_GATES", Icons.Gate), Kit.Scroll(gates).Height(368)).Gap(GapS).Grow();

        var dialog = Kit.Dialog(1400, name, null, Ui.Row(facts, free).Gap(GapXl), Kit.Actions(cancel, confirm));
        // The popup is attached before the buttons are wired, since their handlers are methods of
        // this instance.
        var popup = dialog.Add(new RaceInfoPopupController
        {
            m_txtNameRace = name,
            m_txtTypeAndDistance = course,
            m_txtTime = time,
            m_txtLimit = limit,
            m_txtWeather = sky,
            m_txtFee = fee,
            m_imgWeather = weather,
            m_horseInfoElement = Gate,
            m_horseInfoContent = gates,
        });
        cancel.OnClick(popup.UI_Cancel);
        confirm.OnClick(popup.UI_Confirm);
        return popup;
    }

    private static SceneObject Rows() => Ui.Column().Gap(12);

    private static Label Value() => Kit.Strong().OneLine();

    private static Label Note() => Kit.Caption().OneLine();

    /// <summary>
    /// A null note is allowed: Single and Public have nothing to show there. The title grows, which
    /// pushes a note to the far end of the heading row.
    /// </summary>
    private static SceneObject Window(Label title, Label? note, SceneObject content) =>
        Kit.Screen(
            "Schedule",
            Kit.Header("SCHEDULE_TITLE", Kit.LeaveButton()),
            Kit.Card(Ui.Row(title.Grow(), note), content).Width(1200).At(Anchor.Center, 0, -88),
            Bars.Top());

    /// <summary>
    /// The tile as a whole is the button, so the parts inside need no press handling of their own.
    /// </summary>
    private static Button Row(params SceneObject[] parts) =>
        Kit.Pressable("Race", Ui.Row(parts).Gap(GapL).Pad(GapL, 0).Height(RowHeight).Background(Surfaces.Tile));

    private static SingleRaceScheduleIndexHandle SingleRow()
    {
        var (name, place, distance) = (Kit.Heading(), Note(), Kit.Heading());
        // The green face at the end is a picture of a button; the press is taken by the tile
        // around it.
        var button = Row(
            Kit.Picture(RaceArt.TurfOval, 88),
            Ui.Column(name, place).Grow(),
            Ui.Row(distance, Kit.Strong().Saying("m")).Gap(GapS),
            RaceArt.ButtonFace(ButtonStyle.Green, "RACE_ENTER", BodySize).Size(200, Target));
        // The handle goes on the button's owner, the object that forms the row, and is returned so
        // that the caller of the template can fill in its labels.
        var row = button.Owner.Add(
            new SingleRaceScheduleIndexHandle { m_nameTxt = name, m_placeTxt = place, m_distanceTxt = distance });
        button.OnClick(row.OnRaceBtnClicked);
        return row;
    }

    /// <summary>
    /// Unlike SingleRow, this binds no click here. It passes the button on in m_btnRaceIndex.
    /// </summary>
    private static RaceListIndexUIHandle WeekRow()
    {
        var (week, grade, name) = (Value().Width(130), Kit.Chip(color: Iq).Width(96), Kit.Heading().OneLine());
        var (place, course, condition, horse, fee) = (Note(), Note(), Note().Right(), Note().Right(), Value().Right());
        var button = Row(week, grade, Ui.Column(name, Ui.Row(place, course).Gap(Gap)).Grow(), Ui.Column(fee, condition, horse));
        return button.Owner.Add(new RaceListIndexUIHandle
        {
            m_txtWeek = week,
            m_txtClassRace = grade.Label,
            m_txtNameRace = name,
            m_txtPlaceRace = place,
            m_txtCourceType = course,
            m_txtRaceCondition = condition,
            m_txtRaceHorseCondition = horse,
            m_txtFee = fee,
            m_btnRaceIndex = button,
        });
    }

    /// <summary>
    /// Builds one line of the popup's gate list. The wash fills the whole line and comes first
    /// among the children, and the plate holds the number. Both images go to the element as colour
    /// targets, and the age chip is handed over twice, once for its label and once for its
    /// background.
    /// </summary>
    private static UIHorseInfoRegisterElement Gate()
    {
        var number = Kit.Strong().Centered().Fill();
        var plate = Ui.Image(Sprite.RoundedBox(12)).Size(56, 44).Holding(number);
        var wash = Ui.Image(Sprite.RoundedBox(WellRadius)).Fill();
        var (name, age, owner) = (Value().Plain().Grow(), Kit.Chip(), Note().Plain());
        var (win, winChange, odds, oddsChange) = (Note(), Note(), Note(), Note());
        return Ui.Row(wash, plate, name, age, owner, Ui.Column(win, winChange), Ui.Column(odds, oddsChange))
            .Gap(12).Pad(GapS, 0).Height(54).Background(Sprite.RoundedBox(WellRadius), Border).Add(new UIHorseInfoRegisterElement
            {
                m_txtNumberRace = number,
                m_colorNumberRace = plate,
                m_colorBG = wash,
                m_txtHorseName = name,
                m_txtHorseAge = age.Label,
                m_ageBG = age,
                m_txtUserName = owner,
                m_txtWinRateTop = win,
                m_txtWinRateBot = winChange,
                m_txtOddsRateTop = odds,
                m_txtOddsRateBot = oddsChange,
            });
    }
}
