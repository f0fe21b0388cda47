namespace Morva.Game.Widgets;

/// <summary>The picker's read-out. A name from 1 to 12 is its own pattern, with the separator in place of each underscore.</summary>
public enum nFormato
{
    Default,
    dd_MM_yyyy,
    MM_dd_yyyy,
    yyyy_MM_dd,
    yyyy_dd_MM,
    ddd_dd_MM_yyyy,
    ddd_MM_dd_yyyy,
    ddd,
    dddd,
    HH_mm,
    HH_mm_ss,
    hh_mmtt,
    hh_mm_sstt,
    custom,
}

/// <summary>The picker's date fields.</summary>
public sealed class @date
{
    public bool fontSizeCustom;
    public TextField? day;
    public int fontSizeDay = 1;
    public TextField? month;
    public int fontSizeMonth = 1;
    public TextField? year;
    public int fontSizeYear = 1;

    public void ApplyFontSizes()
    {
        if (!fontSizeCustom)
            return;

        day?.Label.FontSize = fontSizeDay;
        month?.Label.FontSize = fontSizeMonth;
        year?.Label.FontSize = fontSizeYear;
    }
}

/// <summary>The picker's time fields.</summary>
public sealed class @time
{
    public bool fontSizeCustom;
    public TextField? hour;
    public int fontSizeHour = 1;
    public TextField? minute;
    public int fontSizeMinute = 1;
    public TextField? second;
    public int fontSizeSecond = 1;

    public void ApplyFontSizes()
    {
        if (!fontSizeCustom)
            return;

        hour?.Label.FontSize = fontSizeHour;
        minute?.Label.FontSize = fontSizeMinute;
        second?.Label.FontSize = fontSizeSecond;
    }
}

/// <summary>What the picker, the field and the calendar share.</summary>
internal static class PickerValues
{
    /// <summary>The date and time on the player's own clock.</summary>
    public static DateTime Now => GameLoop.Current.Platform.Clock.GetLocalNow().DateTime;

    /// <summary>0 for a text that is not a whole number.</summary>
    public static int NumberIn(string? text) => int.TryParse(text, out var number) ? number : 0;
}
