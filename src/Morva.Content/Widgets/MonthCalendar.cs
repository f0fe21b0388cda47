/*
 * Lays out a month calendar and joins it to the managers that run it. Build makes the title, the
 * weekday names, the day grid and the legend, gives each manager the part it fills, and returns
 * the CalendarManager, to which the two arrow buttons report. The body manager receives functions
 * that make day buttons and blanks, so the grid starts empty.
 */
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Widgets;

public static class MonthCalendar
{
    private const int Weekdays = 7;
    /// <summary>
    /// A month of 31 days that begins in the last column needs six rows: 1 day, then four full
    /// weeks make 29, and 2 days are left over.
    /// </summary>
    private const int MostWeeks = 6;
    private const float CellWidth = 80;
    private const float CellRadius = 16;

    private static readonly Sprite Day = Cell(Cream, Cream);
    private static readonly Sprite PickedDay = Cell(GoldLight, Gold);

    public static CalendarManager Build()
    {
        var title = Kit.Title().Centered().OneLine();
        var legend = Kit.Caption().Centered().OneLine();
        var previous = Kit.IconButton("PreviousMonth", Icons.Back, ButtonStyle.Plain, Target).Rapid();
        var next = Kit.IconButton("NextMonth", Icons.Next, ButtonStyle.Plain, Target).Rapid();

        // Room for the longest month, so that the buttons stay under the pointer from one month to the next.
        var days = Week().Height(MostWeeks * (Target + GapS) - GapS).Named("Days");
        // GetValues sorts by number, and Sunday is 0, so the first column is Sunday's. The days
        // below must be placed from Sunday too.
        var names = Week().Holding(Enum.GetValues<DayOfWeek>().Select(WeekdayName));

        var calendar = Ui.Column(Ui.Row(previous, title.Grow(), next), names, days, legend).Gap(12).Named("Calendar").Add(new CalendarManager
        {
            headerManager = title.Owner.Add(new HeaderManager { title = title }),
            tailManager = legend.Owner.Add(new TailManager { legend = legend }),
            bodyManager = days.Add(new BodyManager
            {
                buttonTemplate = DayButton,
                placeHolderTemplate = () => Ui.Box().Height(Target),
                m_hightLight = PickedDay,
                m_disable = Day,
            }),
        });
        previous.OnClick(() => calendar.OnGoToPreviousOrNextMonthButtonClicked("Prev"));
        next.OnClick(() => calendar.OnGoToPreviousOrNextMonthButtonClicked("Next"));
        return calendar;
    }

    private static SceneObject Week() => Ui.Grid(Weekdays).Cells(CellWidth, 0).Gap(GapS);

    private static SceneObject WeekdayName(DayOfWeek day) => Kit.Caption($"CALENDAR_{day}".ToUpperInvariant()).Bold().Centered()
        .Tinted(day switch { DayOfWeek.Sunday => Danger, DayOfWeek.Saturday => Fgp, _ => Muted });

    /// <summary>
    /// Serves as a template: each call makes a new button, whose ButtonManager holds the label for
    /// its number.
    /// </summary>
    private static SceneObject DayButton()
    {
        var number = Kit.Strong().Centered();
        return Kit.Pressable("Day", Ui.Stack(number).Height(Target).Background(Day))
            .Rapid().Owner.With(new ButtonManager { label = number });
    }

    private static Sprite Cell(Color fill, Color edge) => Sprite.Paint(CellWidth, Target, (canvas, size) =>
    {
        const float EdgeWidth = 3;
        using var paint = new SKPaint { IsAntialias = true, Color = edge };
        var box = SKRect.Create(size);
        canvas.DrawRoundRect(box, CellRadius, CellRadius, paint);
        paint.Color = fill;
        // The fill is drawn over the edge colour, inset by 3 on each side, which leaves a border.
        // The inner radius shrinks equally, 16 to 13, to keep the border even around the corners.
        canvas.DrawRoundRect(SKRect.Inflate(box, -EdgeWidth, -EdgeWidth), CellRadius - EdgeWidth, CellRadius - EdgeWidth, paint);
    });
}
