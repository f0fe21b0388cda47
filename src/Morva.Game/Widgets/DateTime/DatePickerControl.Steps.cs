namespace Morva.Game.Widgets;

public sealed partial class DatePickerControl
{
    private const float RepeatSeconds = 1f;
    private const int ShortestMonthDays = 28;
    private const int February = 2;

    private Hold _hourUp, _hourDown, _minuteUp, _minuteDown;

    public void hourMax() => StepWithinDay(TimeSpan.FromHours(1));

    public void hourMin() => StepWithinDay(TimeSpan.FromHours(-1));

    public void minuteMax() => StepWithinDay(TimeSpan.FromMinutes(1));

    public void minuteMin() => StepWithinDay(TimeSpan.FromMinutes(-1));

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

    public void OnButtonHourMaxDown() => _hourUp.IsHeld = true;

    public void OnButtonHourMaxUp() => _hourUp = default;

    public void OnButtonHourMinDown() => _hourDown.IsHeld = true;

    public void OnButtonHourMinUp() => _hourDown = default;

    public void OnButtonMinutesMaxDown() => _minuteUp.IsHeld = true;

    public void OnButtonMinutesMaxUp() => _minuteUp = default;

    public void OnButtonMinutesMinDown() => _minuteDown.IsHeld = true;

    public void OnButtonMinutesMinUp() => _minuteDown = default;

    private void RepeatHeldSteps()
    {
        if (_hourUp.IsDue())
            hourMax();
        if (_hourDown.IsDue())
            hourMin();
        if (_minuteUp.IsDue())
            minuteMax();
        if (_minuteDown.IsDue())
            minuteMin();
    }

    private void ReleaseHeldSteps() => _hourUp = _hourDown = _minuteUp = _minuteDown = default;

    private void StepWithinDay(TimeSpan step)
    {
        fecha = fecha.Date + TimeOnly.FromDateTime(fecha).Add(step).ToTimeSpan();
        actualizarFecha();
    }

    private void StepMonth(int direction)
    {
        var month = fecha.Month + direction;
        var stepped = TryChange(month: month, day: month == February ? Math.Min(fecha.Day, ShortestMonthDays) : fecha.Day);
        if (!stepped && month is >= 1 and <= 12)
            TryChange(day: fecha.Day - 1);
        EndStep(stepped, direction, "meses");
    }

    private void StepYear(int direction)
    {
        var stepped = TryChange(year: fecha.Year + direction);
        if (!stepped)
            TryChange(year: fecha.Year + direction, day: ShortestMonthDays);
        EndStep(stepped, direction, "años");
    }

    private void EndStep(bool stepped, int direction, string unit)
    {
        if (!stepped)
            Log.Info($"({(direction > 0 ? '+' : '-')}) No hay mas {unit}");
        actualizarFecha();
    }

    /// <summary>Changes parts of the working value, unless the result would not exist.</summary>
    private bool TryChange(int? year = null, int? month = null, int? day = null, int? hour = null, int? minute = null, int? second = null)
    {
        var (y, m, d) = (year ?? fecha.Year, month ?? fecha.Month, day ?? fecha.Day);
        var (h, min, s) = (hour ?? fecha.Hour, minute ?? fecha.Minute, second ?? fecha.Second);
        var isDate = y is >= 1 and <= 9999 && m is >= 1 and <= 12 && d >= 1 && d <= DateTime.DaysInMonth(y, m);
        var isTime = h is >= 0 and <= LastHour && min is >= 0 and <= LastMinute && s is >= 0 and <= LastMinute;
        if (isDate && isTime)
            fecha = new DateTime(y, m, d, h, min, s);
        return isDate && isTime;
    }

    private struct Hold
    {
        public bool IsHeld;
        private float _seconds;

        public bool IsDue()
        {
            _seconds += IsHeld ? Time.Delta : 0f;
            if (_seconds < RepeatSeconds)
                return false;

            _seconds = 0f;
            return true;
        }
    }
}
