/*
 * Moves the working value fecha by one unit, for a call to a step method or for as long as an hour
 * or minute control is held. Hours and minutes go through StepWithinDay; seconds, days, months and
 * years go through TryChange, which refuses a value that does not exist. Each step ends in
 * actualizarFecha, which writes the fields and commits. The press handlers only set flags, and
 * RepeatHeldSteps turns these into steps.
 */
namespace Morva.Game.Widgets;

public sealed partial class DatePickerControl
{
    private const float RepeatSeconds = 1f;
    private const int ShortestMonthDays = 28;
    private const int February = 2;

    // Whether each repeating step control is held, and the seconds it has been held towards its next step.
    private bool isHourDown, isHourUp, isMinuteDown, isMinuteUp;
    private float HourDown, HourUp, MinuteDown, MinuteUp;

    public void hourMax() => StepWithinDay(TimeSpan.FromHours(1));

    public void hourMin() => StepWithinDay(TimeSpan.FromHours(-1));

    public void minuteMax() => StepWithinDay(TimeSpan.FromMinutes(1));

    public void minuteMin() => StepWithinDay(TimeSpan.FromMinutes(-1));

    /// <summary>
    /// At 59 seconds TryChange gets 60 and refuses, so seconds stop instead of carrying into the
    /// minute.
    /// </summary>
    public void secondMax() => EndStep(TryChange(second: fecha.Second + 1), 1, "segundos");

    public void secondMin() => EndStep(TryChange(second: fecha.Second - 1), -1, "segundos");

    public void diaMax() => EndStep(TryChange(day: fecha.Day + 1), 1, "dias");

    public void diaMin() => EndStep(TryChange(day: fecha.Day - 1), -1, "dias");

    public void mesMax() => StepMonth(1);

    public void mesMin() => StepMonth(-1);

    public void yearMax() => StepYear(1);

    public void yearMin() => StepYear(-1);

    public void fechaHoy()
    {
        fecha = PickerValues.Now;
        actualizarFecha();
    }

    public void OnButtonHourMaxDown() => isHourUp = true;

    public void OnButtonHourMaxUp() => (isHourUp, HourUp) = (false, 0f);

    public void OnButtonHourMinDown() => isHourDown = true;

    public void OnButtonHourMinUp() => (isHourDown, HourDown) = (false, 0f);

    public void OnButtonMinutesMaxDown() => isMinuteUp = true;

    public void OnButtonMinutesMaxUp() => (isMinuteUp, MinuteUp) = (false, 0f);

    public void OnButtonMinutesMinDown() => isMinuteDown = true;

    public void OnButtonMinutesMinUp() => (isMinuteDown, MinuteDown) = (false, 0f);

    /// <summary>
    /// Held time adds up over the frames and restarts at zero once due, so 0.99 + 0.05 seconds
    /// gives one step and drops the extra 0.04.
    /// </summary>
    private static bool IsDue(bool held, ref float seconds)
    {
        seconds += held ? Time.Delta : 0f;
        if (seconds < RepeatSeconds)
            return false;

        seconds = 0f;
        return true;
    }

    private void RepeatHeldSteps()
    {
        if (IsDue(isHourUp, ref HourUp))
            hourMax();
        if (IsDue(isHourDown, ref HourDown))
            hourMin();
        if (IsDue(isMinuteUp, ref MinuteUp))
            minuteMax();
        if (IsDue(isMinuteDown, ref MinuteDown))
            minuteMin();
    }

    private void ReleaseHeldSteps()
    {
        isHourDown = isHourUp = isMinuteDown = isMinuteUp = false;
        HourDown = HourUp = MinuteDown = MinuteUp = 0f;
    }

    private void StepWithinDay(TimeSpan step)
    {
        // TimeOnly wraps round midnight and the date is put back unchanged: 23:30 plus one hour is
        // 00:30 on the same day.
        fecha = fecha.Date + TimeOnly.FromDateTime(fecha).Add(step).ToTimeSpan();
        actualizarFecha();
    }

    private void StepMonth(int direction)
    {
        var month = fecha.Month + direction;
        // February takes at most day 28, in leap years too, so 31 January steps to 28 February.
        var stepped = TryChange(month: month, day: month == February ? Math.Min(fecha.Day, ShortestMonthDays) : fecha.Day);
        // 31 March cannot become 31 April, so it only drops to 30 March here, and the next step
        // reaches 30 April. Month 0 or 13 leaves the day alone.
        if (!stepped && month is >= 1 and <= 12)
            TryChange(day: fecha.Day - 1);
        EndStep(stepped, direction, "meses");
    }

    private void StepYear(int direction)
    {
        var stepped = TryChange(year: fecha.Year + direction);
        // 29 February 2024 plus a year lands on 28 February 2025. Outside the years 1 to 9999 this
        // attempt fails too and the value stays.
        if (!stepped)
            TryChange(year: fecha.Year + direction, day: ShortestMonthDays);
        EndStep(stepped, direction, "años");
    }

    private void EndStep(bool stepped, int direction, string unit)
    {
        if (!stepped)
            Log.Info($"({(direction > 0 ? '+' : '-')}) No hay mas {unit}");
        // Needed after a refusal as well, since the fallback in StepMonth or StepYear may have
        // changed the value.
        actualizarFecha();
    }

    /// <summary>Changes parts of the working value, unless the result would not exist.</summary>
    private bool TryChange(int? year = null, int? month = null, int? day = null, int? hour = null, int? minute = null, int? second = null)
    {
        var (y, m, d) = (year ?? fecha.Year, month ?? fecha.Month, day ?? fecha.Day);
        var (h, min, s) = (hour ?? fecha.Hour, minute ?? fecha.Minute, second ?? fecha.Second);
        // The year and month tests must come first, because DaysInMonth throws outside their
        // ranges.
        var isDate = y is >= 1 and <= 9999 && m is >= 1 and <= 12 && d >= 1 && d <= DateTime.DaysInMonth(y, m);
        var isTime = h is >= 0 and <= LastHour && min is >= 0 and <= LastMinute && s is >= 0 and <= LastMinute;
        if (isDate && isTime)
            fecha = new DateTime(y, m, d, h, min, s);
        return isDate && isTime;
    }
}
