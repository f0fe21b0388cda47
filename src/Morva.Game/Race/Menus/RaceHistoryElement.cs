/*
 * Fills one row of a horse's race history with texts and, for the first three places, a medal.
 * Both SetInfo overloads end in the same code: the one for CardHorseRaceInfo turns its record into
 * a RaceHistoryDto and passes that on. A row can be filled again, since each call sets the
 * visibility of both medal and place text.
 */
using System.Globalization;
using Morva.Game.Gacha;

namespace Morva.Game.Race;

/// <summary>One race of a horse's history.</summary>
public sealed class RaceHistoryElement : Component
{
    private const int DateLength = 10;
    private const int TitleLength = 9;
    private const int MedalPlaces = 3;

    public required Label _txtDate;
    public required Label _txtPlace;
    public required Label _txtTitle;
    public required Label _txtClass;
    public required Label _txtDistance;
    public required Label _txtPosition;
    public required Image _imgPosition;
    public required Label _txtPoint;

    public static string Truncate(string value, int maxChars) => CommonValidationText.Truncate(value, maxChars);

    /// <param name="sprPositions">The medals of the first three places.</param>
    public void SetInfo(RaceHistoryDto dto, Sprite[] sprPositions)
    {
        _txtDate.Text = dto.date;
        _txtPlace.Text = dto.place;
        _txtTitle.Text = Truncate(dto.title, TitleLength);
        _txtClass.Text = dto.classis;
        _txtDistance.Text = dto.disctance;
        _txtPoint.Text = dto.point;

        // A place of "2" takes the sprite at index 1, so sprPositions must hold at least three.
        // "0", "4" or a text that is no whole number shows as plain text instead.
        var hasMedal = int.TryParse(dto.position, CultureInfo.InvariantCulture, out var place) && place is >= 1 and <= MedalPlaces;
        _imgPosition.SetActive(hasMedal);
        _txtPosition.SetActive(!hasMedal);
        _txtPosition.Text = dto.position;
        if (hasMedal)
            _imgPosition.Sprite = sprPositions[place - 1];
    }

    public void SetInfo(CardHorseRaceInfo info, Sprite[] sprPositions) => SetInfo(
        new RaceHistoryDto
        {
            date = info.date[..Math.Min(info.date.Length, DateLength)],
            place = info.racecourse_name,
            title = info.title_race,
            classis = info.group,
            disctance = info.distance.ToString(CultureInfo.InvariantCulture),
            position = info.place,
            point = info.reward.ToString(CultureInfo.InvariantCulture),
        },
        sprPositions);
}
