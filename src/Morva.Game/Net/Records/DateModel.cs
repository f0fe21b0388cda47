/*
 * Holds a date and time as separate integers, with no check that they agree.
 */
namespace Morva.Game.Net;

public class DateModel
{
    public int date;
    public int day;
    public int hours;
    public int minutes;
    public int month;
    public int nanos;
    public int seconds;
    public int time;
    public int timezoneOffset;
    public int year;
}
