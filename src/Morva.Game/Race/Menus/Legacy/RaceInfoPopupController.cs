/*
 * Shows one race of the local schedule in a popup and lists its free gates. Open passes the race
 * and a confirm action in the window's properties, and OnPropertiesSet writes the labels and
 * rebuilds the gate rows from them. Confirming checks for a race horse, records the race as
 * entered and then runs the caller's callback, which decides where to go next.
 */
namespace Morva.Game.Race;

public sealed class RaceInfoPopupProperties : WindowProperties
{
    public RaceInfo raceInfo = new();
    public Action? confirmAction;
    public Action? cancelAction;
}

/// <summary>A race of the local schedule, with the gates that are still free.</summary>
public sealed class RaceInfoPopupController : AAnswerPopup<RaceInfoPopupProperties>
{
    /// <summary>
    /// Used when maxiumJoin is not a number, so the free gates then start at 5.
    /// </summary>
    private const int DefaultEntrants = 4;
    private const int WeeksInMonth = 4;

    public required Label m_txtNameRace;
    public required Label m_txtTypeAndDistance;
    public required Label m_txtTime;
    public required Label m_txtLimit;
    public required Label m_txtWeather;
    public required Label m_txtFee;
    public required Image m_imgWeather;
    public required Func<UIHorseInfoRegisterElement> m_horseInfoElement;
    public required SceneObject m_horseInfoContent;

    private readonly List<UIHorseInfoRegisterElement> m_listHorseInfoElement = [];

    /// <param name="onEntered">Runs when the player confirms and has a horse to enter.</param>
    public static void Open(RaceInfo race, Action onEntered)
    {
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.RaceInfoPopup, new RaceInfoPopupProperties { raceInfo = race, confirmAction = Enter });

        void Enter()
        {
            // Checked on confirming rather than on opening, so a player without a race horse can
            // still read the popup.
            if (HorsesManager.Instance.GetCurrentHorseInfoRace() is null)
            {
                UIManager.Instance.ShowMessagePopup(useLocalize: true, "RACE_NO_HORSE");
                return;
            }

            // Must be set before the callback runs: ScheduledRace.HandOver reads EnteredRace and
            // throws when it is null.
            RacesListManager.Instance.EnteredRace = race;
            onEntered();
        }
    }

    public void UI_Confirm() => Properties.confirmAction?.Invoke();

    public void UI_Cancel() => Answer(Properties.cancelAction);

    protected override void OnPropertiesSet()
    {
        var (race, calendar) = (Properties.raceInfo, TimeInGameManager.Instance);
        // The same number means different things per surface: 2 is Muddy on dirt and Yielding on
        // turf. A number outside the enum gives an empty text.
        var going = race.courseType == CourseType.Dirt
            ? ((DirtType)race.courseTypeDetails).GetString()
            : ((TurfType)race.courseTypeDetails).GetString();
        // The calendar's week is already the week of its month, 1 to 4, as the top bar shows it; the week after it would put the
        // race a week ahead of the bar, and in the fourth week into the first of the same month.
        var week = (calendar.GetCurrentWeekIngame() - 1) % WeeksInMonth + 1;

        m_txtNameRace.Text = race.name.GetString();
        m_txtTypeAndDistance.Text = $"{race.courseType.GetString()}: {going}/ {race.distance}m";
        // The fixed leading zero relies on the week staying within 1 to 4. Week 4 gives (4 - 1) %
        // 4 + 1 = 4, shown as "04", where a plain 4 % 4 would give 0.
        m_txtTime.Text = $"{calendar.GetCurrentMonthIngameByString()} {LocalizationManager.GetText("MENU_WEEK")} 0{week}";
        m_txtWeather.Text = race.weather.GetString();
        m_imgWeather.Sprite = race.weatherSprite;
        m_txtLimit.Text = race.maxiumJoin;
        m_txtFee.Text = $"{race.fee} RGP";
        // A negative number is raised to 0, which keeps the first gate label at 1.
        ShowFreeGates(int.TryParse(race.maxiumJoin, out var entrants) ? Math.Max(entrants, 0) : DefaultEntrants);
    }

    /// <summary>
    /// Lists the gates after the taken ones. With 4 taken, index 4 is the first and is labelled
    /// "5"; when taken reaches FieldSize no row is made.
    /// </summary>
    private void ShowFreeGates(int taken)
    {
        // The rows are destroyed before the list is cleared, because the list is what finds them
        // again. Skipping this would stack a second set each time the properties are set.
        m_listHorseInfoElement.ForEach(entry => entry.Owner.Destroy());
        m_listHorseInfoElement.Clear();
        for (var index = taken; index < HorseRaceStoryDataManager.FieldSize; index++)
        {
            var entry = m_horseInfoElement();
            m_horseInfoContent.AddChild(entry);
            entry.Setup($"{index + 1}", Color.White, "", "", "", "", "", "", "");
            m_listHorseInfoElement.Add(entry);
        }
    }
}

/// <summary>One gate of the schedule's race popup.</summary>
public sealed class UIHorseInfoRegisterElement : Component
{
    /// <summary>
    /// About 0.45, so the background is a translucent tint of the gate's colour.
    /// </summary>
    private const float BackgroundAlpha = 115 / 255f;

    public required Label m_txtNumberRace;
    public required Image m_colorNumberRace;
    public required Image m_colorBG;
    public required Label m_txtHorseName;
    public required Label m_txtHorseAge;
    public required SceneObject m_ageBG;
    public required Label m_txtUserName;
    public required Label m_txtWinRateTop;
    public required Label m_txtWinRateBot;
    public required Label m_txtOddsRateTop;
    public required Label m_txtOddsRateBot;

    /// <summary>
    /// Fills the row from ready-made strings, where an empty one means nothing to show. The sex is
    /// not passed in but drawn at random, so equal arguments can give different rows.
    /// </summary>
    public void Setup(
        string numberRace, Color color, string horseName, string horseAge, string userName,
        string winRateTop, string winRateBot, string oddsRateTop, string oddsRateBot)
    {
        var sex = LocalizationManager.GetText(Rng.Cosmetic.Range(0, 2) == 0 ? "MENU_HORSE_FEMALE" : "MENU_HORSE_MALE");
        m_txtNumberRace.Text = numberRace;
        m_colorNumberRace.Color = color;
        m_colorBG.Color = color.WithAlpha(BackgroundAlpha);
        m_txtHorseName.Text = horseName;
        m_txtHorseAge.Text = $"{sex} {horseAge}";
        m_ageBG.SetActive(horseAge.Length > 0);
        m_txtUserName.Text = userName;
        m_txtWinRateTop.Text = winRateTop;
        m_txtOddsRateTop.Text = oddsRateTop;
        m_txtOddsRateBot.Text = oddsRateBot;

        // A change of "3" is written "(+3)" in red, "0" becomes "(0)" and "-2" becomes "(-2)".
        // Text that is not a whole number counts as not risen and is only put in brackets.
        var hasRisen = int.TryParse(winRateBot, out var change) && change >= 1;
        m_txtWinRateBot.Text = winRateBot.Length == 0 ? "" : hasRisen ? $"(+{winRateBot})" : $"({winRateBot})";
        if (hasRisen)
            m_txtWinRateBot.Color = new Color(1, 0, 0);
    }
}
