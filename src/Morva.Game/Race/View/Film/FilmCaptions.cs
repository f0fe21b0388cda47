namespace Morva.Game.Race;

/// <summary>A caption of the opening film, which is filled in and slides into view when its shot begins.</summary>
public abstract class FilmCaption : Component
{
    private const float DelaySeconds = 0.4f;
    private const float SlideSeconds = 0.6f;
    private const float SlideUnits = 90;

    protected abstract void Fill(RacePitchManager race);

    protected override void Start()
    {
        Fill(RacePitchManager.Required);
        var group = Owner.Add(new CanvasGroup { Alpha = 0 });
        var rest = Owner.Rect.Position;
        Owner.Rect.Position = rest - Vector2.UnitX * SlideUnits;
        group.TweenAlpha(1, SlideSeconds).SetDelay(DelaySeconds);
        Owner.Rect.TweenPosition(rest, SlideSeconds).SetDelay(DelaySeconds).SetEase(Ease.OutCubic);
    }
}

/// <summary>Names the race, its course and its conditions.</summary>
public sealed class FilmTitleCard : FilmCaption
{
    public required Label raceName;
    public required Label course;
    public required Label track;
    public required Label weather;
    public required Image classBadge;
    public required Image trackIcon;
    public required Image weatherIcon;
    public required Func<HorseClass, Sprite> classArt;
    public required Func<bool, Sprite> surfaceArt;
    public required Func<string, Sprite> weatherArt;

    protected override void Fill(RacePitchManager race)
    {
        raceName.Text = race.RaceName;
        course.Text = RaceTexts.NameOf(race.RaceCode);
        track.Text = $"{RaceTexts.NameOf(race.SurfaceCode)} {race.m_pathLenght:0} m";
        weather.Text = RaceTexts.NameOf(race.WeatherCode);
        trackIcon.Sprite = surfaceArt(race._PathTypeId == 0);
        weatherIcon.Sprite = weatherArt(race.WeatherCode);

        var raceClass = race.m_raceType == RaceType.Story ? RaceStoryManager.Instance.lastSelectRaceStory?.horse_class : null;
        classBadge.SetActive(raceClass != null);
        classBadge.Sprite = raceClass == null ? null : classArt(raceClass);
    }
}

/// <summary>Names the horse that the race will follow.</summary>
public sealed class FilmRunnerCard : FilmCaption
{
    public required Label number;
    public required Label horseName;

    /// <summary>Shown when the horse is the player's own.</summary>
    public required SceneObject ownMark;

    protected override void Fill(RacePitchManager race)
    {
        if (race.FollowedHorse is not { } horse)
            return;
        var racer = horse._HorseRacingHandle;
        number.SetNumber(horse.no);
        var name = racer.m_horsePublicRacingHandle is { } playback
            ? playback.HorseReplayData.horse.horse_name
            : racer._HorseRecordData.storyRace.horsename;

        // A record that came without the name still has the stable's for the player's own horse.
        if (string.IsNullOrWhiteSpace(name) && horse.m_isPlayer)
            name = HorsesManager.Instance.GetCurrentHorseInfoRace()?.horse_name ?? "";
        horseName.Text = name;
        ownMark.SetActive(horse.m_isPlayer);
    }
}
