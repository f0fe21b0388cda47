/*
 * Holds the picker's working and committed values and keeps the screen in step with them. Steps
 * and typing change fecha; Commit copies it to DateGlobal, from which the read-out is drawn. Start
 * commits DataTimeCustom, and Update then redraws when the value or its format has changed and
 * runs the held steps. With a named format the read-out also fills the hour, minute and AM/PM
 * labels, which GetFormatString joins into text.
 */
using System.Globalization;

namespace Morva.Game.Widgets;

/// <summary>A date and time set with step buttons or by typing. Edits change a working value, which is then committed.</summary>
public sealed partial class DatePickerControl : Component
{
    public Label? dateText;
    public int hours;
    public int minutes;

    /// <summary>The numbers in the hour and minute fields.</summary>
    public int hourSS, minuteSS;

    public required Label m_hours;
    public required Label m_minutes;
    public required Label m_format;
    public string _hh = "HH";
    public string _mm = "mm";
    public string _tt = "tt";
    public nFormato formato;
    public string formatoCustom = "dddd dd/MM/yyyy HH:mm:ss";
    public char separator = '/';
    public bool dateOn;
    public date inputFieldDate = new();
    public bool timeOn;
    public time inputFieldTime = new();

    /// <summary>
    /// The committed hour on the 12-hour clock, such as 02 for 14:05, whatever pattern _hh holds.
    /// </summary>
    private string _horseData = "";
    /// <summary>
    /// What the read-out was last drawn from; null forces the next draw. The culture is not part of
    /// it.
    /// </summary>
    private (DateTime Value, nFormato Format, string Custom, char Separator)? _shown;

    /// <summary>The committed value.</summary>
    public DateTime DateGlobal { get; private set; }

    /// <summary>The working value.</summary>
    public DateTime fecha { get; set; }

    private DateTime _dataTimeCustom;

    /// <summary>The value that the picker starts with.</summary>
    public DateTime DataTimeCustom { get => _dataTimeCustom; set => _dataTimeCustom = value; }

    public string Hours => m_hours.Text;

    public string Minutes => m_minutes.Text;

    private bool HasNamedFormat => formato is not (nFormato.Default or nFormato.custom);

    /// <summary>The committed time as " 02:05 PM".</summary>
    public string GetFormatString() => $" {_horseData}:{m_minutes.Text} {m_format.Text}";

    /// <summary>
    /// Makes a moment the initial, the working and the committed value, whether or not the picker has been shown yet.
    /// </summary>
    public void SetValue(DateTime value)
    {
        // The initial value is set too, because Start commits it and would otherwise overwrite a
        // value set earlier.
        DataTimeCustom = fecha = value;
        actualizarFecha();
    }

    /// <summary>Writes the working value into the fields and commits it.</summary>
    public void actualizarFecha()
    {
        if (dateOn)
        {
            inputFieldDate.day?.Text = $"{fecha.Day}";
            inputFieldDate.month?.Text = $"{fecha.Month}";
            inputFieldDate.year?.Text = $"{fecha.Year}";
        }

        if (timeOn)
        {
            inputFieldTime.hour?.Text = $"{fecha.Hour:D2}";
            inputFieldTime.minute?.Text = $"{fecha.Minute:D2}";
            inputFieldTime.second?.Text = $"{fecha.Second}";
        }

        Commit();
    }

    protected override void OnEnable()
    {
        // A 0 in either number replaces both with the present time in Japan.
        if (hours == 0 || minutes == 0)
        {
            var japan = TimeConverter.GetDateTimeJapan();
            (hours, minutes) = (japan.Hour, japan.Minute);
            ReadTypedTime();
        }

        // Forces a redraw, which also picks up a culture that changed while the picker was
        // disabled.
        _shown = null;
        inputFieldTime.hour?.Changed.Add(OnHorChanged);
        inputFieldTime.hour?.EditEnded.Add(OnHorChangedEmpty);
        inputFieldTime.minute?.Changed.Add(OnMinChanged);
        inputFieldTime.minute?.EditEnded.Add(OnMinChangedEmpty);
    }

    protected override void Start()
    {
        if (dateOn)
            inputFieldDate.ApplyFontSizes();
        if (timeOn)
            inputFieldTime.ApplyFontSizes();
        SetValue(DataTimeCustom);
    }

    protected override void Update()
    {
        // Checked on each update because the format fields are public and can change without a
        // commit.
        ShowReadOut();
        RepeatHeldSteps();
    }

    protected override void OnDisable()
    {
        foreach (var field in (TextField?[])[inputFieldTime.hour, inputFieldTime.minute])
        {
            field?.Changed.RemoveAll();
            field?.EditEnded.RemoveAll();
        }

        // Without this, a step held while the picker is disabled would go on repeating once it is
        // enabled again, if no release arrived.
        ReleaseHeldSteps();
    }

    private void Commit()
    {
        DateGlobal = fecha;
        ShowReadOut();
    }

    private void ShowReadOut()
    {
        // Without dateText nothing below runs, so the small labels and the typed numbers are not
        // refreshed either.
        if (dateText is null)
            return;
        if (HasNamedFormat)
            ReadTypedTime();

        var state = (DateGlobal, formato, formatoCustom, separator);
        if (_shown == state)
            return;

        _shown = state;
        // The enum name serves as the pattern: yyyy_MM_dd with '/' gives "yyyy/MM/dd".
        var pattern = HasNamedFormat ? formato.ToString().Replace('_', separator) : formato == nFormato.custom ? formatoCustom : "";
        dateText.Text = DateGlobal.ToString(pattern, LocalizationManager.GetCultureInfo());
        // The Default and custom formats leave these labels, hours and minutes with their earlier
        // values.
        if (HasNamedFormat)
            ShowMirrors();
    }

    private void ShowMirrors()
    {
        m_hours.Text = DateGlobal.ToString(_hh, CultureInfo.InvariantCulture);
        m_minutes.Text = DateGlobal.ToString(_mm, CultureInfo.InvariantCulture);
        m_format.Text = DateGlobal.ToString(_tt, CultureInfo.GetCultureInfo("en-US"));
        _horseData = DateGlobal.ToString("hh", CultureInfo.InvariantCulture);
        // Read back from the label, so the pattern matters: 14:05 gives 14 with "HH" but 2 with
        // "hh".
        hours = PickerValues.NumberIn(m_hours.Text);
        minutes = PickerValues.NumberIn(m_minutes.Text);
    }

    private void ReadTypedTime()
    {
        // An empty or unreadable field counts as 0.
        hourSS = PickerValues.NumberIn(inputFieldTime.hour?.Text);
        minuteSS = PickerValues.NumberIn(inputFieldTime.minute?.Text);
    }
}
