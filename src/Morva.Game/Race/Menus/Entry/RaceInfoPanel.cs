using System.Globalization;

namespace Morva.Game.Race;

/// <summary>The facts of one race: its course, weather, date, fee and prizes.</summary>
public sealed class RaceInfoPanel : Component
{
    private const float TrackFadeSeconds = 0.5f;

    public required Image imagePlace;
    public required Image imageRaceTrack;
    public required Image imageWeather;
    public required Label textPlace;
    public required Label textCourseType;
    public required Label textDistance;
    public required Label textRaceTime;
    public required Label textWeather;
    public required Label textRaceFee;

    // Only a story race has its prizes and coins here; a public race's fee carries its coin in the text.
    public Label? textFirstReward;
    public Label? textSecondReward;
    public Label? textThirdReward;
    public Image? imagePriceIconFee;
    public Image? imagePriceIconFirst;
    public Image? imagePriceIconSeconds;
    public Image? imagePriceIconThirds;
    public Sprite? imageFCoin;
    public Sprite? imageRCoin;
    public Sprite? imageWCoin;

    // Only a public race has these.
    public Label? textHorseRegisters;
    public Label? textHorseLimit;

    /// <summary>Raised after a story race has been shown, for what a layout adds to the panel.</summary>
    public readonly UIEvent<RaceStoryData> Filled = new();

    public void SetRaceInfo(RaceStoryData race)
    {
        ShowCoin(race.currency.code, imagePriceIconFee);
        ShowCourse(race.racecourse, race.racecourse_type, race.weather);
        textDistance.Text = $"{race.distance} m";
        imagePriceIconFee?.SetActive(race.fee != 0);
        textRaceFee.Text = race.fee == 0 ? LocalizationManager.GetText("MENU_FREE") : $"{race.fee}";

        var today = Time.UtcNow.ToLocalTime();
        textRaceTime.Text = $"{today.Year} {LocalizationManager.GetText($"{today.Month}")} {today.Day}";

        // A race may pay its prizes in other points than it charges, so each prize takes the coin of its own reward, and the
        // race's coin only when the reward names none: the fee's coin beside every prize would name the wrong points.
        (Label? Text, Image? Icon)[] prizes =
            [(textFirstReward, imagePriceIconFirst), (textSecondReward, imagePriceIconSeconds), (textThirdReward, imagePriceIconThirds)];
        foreach (var (index, (text, icon)) in prizes.Index())
        {
            var reward = Array.Find(race.rewards, entry => entry.position == index + 1);
            ShowCoin(reward?.currency.code is { Length: > 0 } code ? code : race.currency.code, icon);
            if (reward is not null)
                text?.Text = $"{reward.point}   ";
        }

        Filled.Invoke(race);
    }

    public void SetRaceInfo(PublicRaceDetailDataModel race)
    {
        ShowCourse(race.racecourse, race.racecourse_type, race.weather);
        // A public race's distance stands beside its emblem without a unit.
        textDistance.Text = race.distance.ToString(CultureInfo.InvariantCulture);
        textRaceFee.Text = RaceTexts.Fee(race.fee, race.currency.code);
        // A 12-hour clock without AM or PM would read a race at five in the afternoon as one at five in the morning.
        textRaceTime.Text = race.StartRaceDate.ToString("HH:mm | yyyy MMM dd", LocalizationManager.GetCultureInfo());
        textHorseRegisters?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", race.total_registered, race.horse_limit_max);
        textHorseLimit?.Text = $"{race.horse_limit_min} - {race.horse_limit_max}";
    }

    private void ShowCoin(string currencyCode, params IEnumerable<Image?> images)
    {
        if (imageFCoin is { } fgp && imageRCoin is { } rgp && imageWCoin is { } wgp)
            CoinSprites.Show(currencyCode, fgp, rgp, wgp, images.OfType<Image>());
    }

    private void ShowCourse(Racecourse course, RacecourseType surface, Weather weather)
    {
        textPlace.Text = RaceTexts.NameOf(course.code);
        textCourseType.Text = RaceTexts.NameOf(surface.code);
        textWeather.Text = RaceTexts.NameOf(weather.code);
        TexturesManager.SetImage(imagePlace, RaceTexts.CoursePicture(course.id));
        TexturesManager.SetImage(imageWeather, weather.code);
        TexturesManager.SetImage(
            imageRaceTrack, RaceTexts.TrackPicture(surface.code), () => imageRaceTrack.OrNull()?.TweenAlpha(1, TrackFadeSeconds));
    }
}
