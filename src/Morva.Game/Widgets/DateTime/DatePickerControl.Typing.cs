/*
 * Takes the hour and minute while they are typed, and all fields together through InputDateTime.
 * As the text changes, a number of two digits goes into the working value without a commit; when
 * the edit ends, a single digit is padded and the value is committed. Typed numbers reach fecha
 * through TryChange, where null leaves that part as it was. Reject settles what happens when the
 * typed parts form no real moment.
 */
namespace Morva.Game.Widgets;

public sealed partial class DatePickerControl
{
    private const int LastHour = 23;
    private const int LastMinute = 59;
    private const int FirstOfTwoDigits = 10;

    public void OnHorChanged(string text) => TryChange(hour: TakeTwoDigits(inputFieldTime.hour, text, LastHour));

    public void OnMinChanged(string text) => TryChange(minute: TakeTwoDigits(inputFieldTime.minute, text, LastMinute));

    public void OnHorChangedEmpty(string text)
    {
        if (!IsTypedNumber(text))
            return;

        TryChange(hour: PadOneDigit(inputFieldTime.hour, text));
        Commit();
    }

    public void OnMinChangedEmpty(string text)
    {
        if (!IsTypedNumber(text))
            return;

        // Null for 10 and above, which OnMinChanged has already taken; TryChange then keeps the
        // minute.
        var minute = PadOneDigit(inputFieldTime.minute, text);
        if (minute is not null && text.Length > 0)
        {
            DLog.Log($"Calendar{inputFieldTime.minute?.Text}");
            DLog.Log($"{minute:D2}");
        }

        TryChange(minute: minute);
        Commit();
    }

    /// <summary>Commits all typed fields at once. Parts that are not in use come from the player's clock.</summary>
    public void InputDateTime()
    {
        // Read once, so that the parts filled from the clock belong to one moment.
        var now = PickerValues.Now;
        if (Typed(dateOn, inputFieldDate.year, now.Year) is not { } year
            || Typed(dateOn, inputFieldDate.month, now.Month) is not { } month
            || Typed(dateOn, inputFieldDate.day, now.Day) is not { } day
            || Typed(timeOn, inputFieldTime.hour, now.Hour) is not { } hour
            || Typed(timeOn, inputFieldTime.minute, now.Minute) is not { } minute
            || Typed(timeOn, inputFieldTime.second, now.Second) is not { } second)
            return;

        if ((dateOn || timeOn) && !TryChange(year, month, day, hour, minute, second))
            Reject(year, isBeyondFebruary: month == February && day > ShortestMonthDays);
        // Also writes the working value over typed text that was refused.
        actualizarFecha();
    }

    /// <summary>
    /// A field in use that is empty or unreadable gives null, which makes InputDateTime return with
    /// nothing changed.
    /// </summary>
    private static int? Typed(bool inUse, TextField? field, int otherwise) =>
        !inUse || field is null ? otherwise : int.TryParse(field.Text, out var number) && number >= 0 ? number : null;

    // Text that is neither empty nor a number of zero or more ends the edit without committing what was typed before.
    private static bool IsTypedNumber(string text) => text.Length == 0 || int.TryParse(text, out var number) && number >= 0;

    /// <summary>Null while a second digit is awaited.</summary>
    private static int? TakeTwoDigits(TextField? field, string text, int last)
    {
        // With 23 as the last value, "7" and "07" give null, "15" gives 15, and "45" is rewritten
        // to 23.
        if (!int.TryParse(text, out var number) || number < FirstOfTwoDigits)
            return null;
        if (number > last)
            field?.Text = $"{last}";
        return Math.Min(number, last);
    }

    /// <summary>Null unless the text is empty or one digit.</summary>
    private static int? PadOneDigit(TextField? field, string text)
    {
        // The value counts, not the length: "7" and "07" both give 7 and show "07", and empty text
        // gives 0 and shows "00".
        if (!int.TryParse(text.Length == 0 ? "0" : text, out var number) || number is < 0 or >= FirstOfTwoDigits)
            return null;

        field?.Text = $"{number:D2}";
        return number;
    }

    /// <summary>
    /// A day past 28 typed for February returns to the committed value when the time is in use.
    /// Otherwise it becomes 28 February of the typed year at midnight, so 30 February 2023 gives 28
    /// February 2023, 00:00:00.
    /// </summary>
    private void Reject(int typedYear, bool isBeyondFebruary)
    {
        if (dateOn && !isBeyondFebruary)
            diaMin();
        else if (timeOn)
            fecha = DateGlobal;
        else
            TryChange(typedYear, February, ShortestMonthDays, 0, 0, 0);
        Log.Info("Fecha Invalida");
    }
}
