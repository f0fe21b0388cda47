namespace Morva.Game.Race;

/// <summary>
/// The strip that shows the field from above: all of it over the first 300 m, then the 320 m behind the leader, and at
/// the end the last 320 m of the course.
/// </summary>
public sealed class ProgressPositionHandle : Component
{
    private const float _distaceCheck = 300;
    private const float _endDistanceCheck = 150;
    private const float _maxDistace = 320;
    private const float LeastFill = 0.03f;
    private const float GlideUnitsPerFrame = 1;
    private const float ReplayStartX = -400;

    /// <summary>Repeats of the track's pattern a second.</summary>
    private const float _progressSpeed = 0.5f;

    public required Func<ProgressElementUI> _progressTemplate;
    public required SceneObject _parent;

    // Where, from the middle of the parent, the markers start, follow the leader, finish, and meet the left and right rails.
    public required float _start, _middle, _end, _startY, _endY;

    public required Image _fillImg;
    public required Label _txtTime;

    /// <summary>The track's pattern, which slides left by <see cref="patternWidth"/> and starts again.</summary>
    public required UIRect _progress;

    public required float patternWidth;

    /// <summary>Turf and dirt.</summary>
    public required Sprite[] _pathSprites;

    public required Image _pathImg;

    private readonly List<ProgressElementUI> _ProgressElements = [];
    private Phase _CurPhase;
    private int _shownSeconds = -1;

    /// <summary>When the running time may change again, on the clock that ignores the time scale.</summary>
    private float _nextTimeAt;

    private enum Phase { Start, Middle, Final }

    private static RacePitchManager Race => RacePitchManager.Required;

    public void Init(List<HorseControlHandle> horses) => AddMarkers(horses, isWatched: false);

    public void InitPublicRace(List<HorseControlHandle> horses) => AddMarkers(horses, isWatched: true);

    public void OnUpdate()
    {
        if (Race.FollowedHorse is not { } followed)
            return;

        var length = Race.m_pathLenght;
        _fillImg.FillAmount = Maths.Lerp(LeastFill, 1, followed.GetPercentPlayer(length));
        if (Time.UnscaledNow >= _nextTimeAt)
        {
            // At most once a real second, so that a race run fast still shows a time that can be read.
            _nextTimeAt = Time.UnscaledNow + 1;
            ShowTime((int)followed.m_countTimeAlive);
        }

        _progress.Position = _progress.Position with { X = -(Time.Now * _progressSpeed % 1) * patternWidth };

        var lead = Race.m_listHorse[0].distanceTravelled;
        foreach (var marker in _ProgressElements)
            Place(marker, lead, length);

        if (_CurPhase == Phase.Start && lead >= _distaceCheck)
            _CurPhase = Phase.Middle;
        else if (_CurPhase == Phase.Middle && lead >= length - _endDistanceCheck)
            _CurPhase = Phase.Final;
    }

    public void ResetMiniMapForReplay()
    {
        foreach (var marker in _ProgressElements)
            marker._OwnRect.Position = marker._OwnRect.Position with { X = ReplayStartX };
    }

    private void AddMarkers(List<HorseControlHandle> horses, bool isWatched)
    {
        // Markers made for an earlier field stay where they are, but no longer follow a horse.
        _ProgressElements.Clear();
        _CurPhase = Phase.Start;
        _progress.Position = _progress.Position with { X = 0 };

        // From the last of the field to the first, so that the leader's marker is drawn over the others.
        foreach (var horse in Enumerable.Reverse(horses))
        {
            var marker = _progressTemplate();
            if (isWatched)
                marker.InitPublicRace(horse);
            else
                marker.Init(horse);
            marker._OwnRect.Position = new Vector2(_start, LaneY(horse));
            _parent.AddChild(marker.Owner);
            _ProgressElements.Add(marker);
        }
        _pathImg.Sprite = _pathSprites[Race._PathTypeId == 0 ? 0 : 1];
        ShowTime(0);
        _nextTimeAt = 0;
    }

    private void ShowTime(int seconds)
    {
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        Span<char> text = stackalloc char[16];
        TimeSpan.FromSeconds(seconds).TryFormat(text, out var length, @"mm\:ss");
        _txtTime.SetText(text[..length]);
    }

    private void Place(ProgressElementUI marker, float lead, float length)
    {
        if (marker._ownHorse is not { } horse)
            return;

        var metres = horse.distanceTravelled;
        var windowStart = _CurPhase switch
        {
            Phase.Start => float.NegativeInfinity,
            Phase.Middle => lead - _maxDistace,
            _ => length - _maxDistace,
        };
        if (metres < windowStart)
        {
            marker.SetActive(horse.m_isPlayer && Race.m_raceType != RaceType.Public);
            return;
        }

        marker.SetActive(_CurPhase != Phase.Final || metres < length);
        var runIn = length - _endDistanceCheck;
        var x = _CurPhase switch
        {
            Phase.Start => Between(_start, _middle, 0, _distaceCheck),
            Phase.Middle => Maths.MoveTowards(marker._OwnRect.Position.X, Between(_start, _middle, windowStart, lead), GlideUnitsPerFrame),
            _ => metres >= runIn ? Between(_middle, _end, runIn, length) : Between(_start, _middle, windowStart, runIn),
        };
        marker._OwnRect.Position = new Vector2(x, LaneY(horse));

        float Between(float fromX, float toX, float fromMetres, float toMetres) =>
            Maths.Lerp(fromX, toX, Maths.InverseLerp(fromMetres, toMetres, metres));
    }

    private float LaneY(HorseControlHandle horse) =>
        Maths.Lerp(_startY, _endY, Maths.InverseLerp(-Race._WidthPath, Race._WidthPath, horse.GetPositionX()));
}
