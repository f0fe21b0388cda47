/*
 * Refreshes the badge each frame in LateUpdate, from the race found at setup or, failing that, the
 * current one. ShowPlace acts only when the place changes, choosing between medal and number,
 * while ShowRunIn works from the metres left: it reveals the finish objects, starts the roar and
 * stops it at the line. Between frames, m_playerRanking keeps the last place shown and _flag stops
 * the roar from being started again.
 */
namespace Morva.Game.Race;

/// <summary>The place badge, with medals for the first three, the metres left to run and the crowd's roar near the line.</summary>
public sealed class UIRankingHandle : Component
{
    public const string CROWD_FINISH_1 = "crowd_finish_1";
    public const string CROWD_FINISH_2 = "crowd_finish_2";

    private const float FinishShownMetres = 400;
    private const float CrowdMetres = 300;

    public required Label m_txtRanking;
    public required Label m_txtSubRanking;
    public required Image m_imgRank;

    /// <summary>Places 1, 2 and 3.</summary>
    public required Sprite[] m_sprRanks;

    public required Image m_1stImgGlow;
    public required Label m_txtDistanceDes;

    /// <summary>
    /// Picked once for each instance, so that Stop names the same loop that PlayLoop started.
    /// </summary>
    private readonly string _crowdFinish = Rng.Cosmetic.Range(1, 3) == 2 ? CROWD_FINISH_2 : CROWD_FINISH_1;
    private int m_playerRanking;
    private RacePitchManager? m_racePitchManager;
    private Tween? _blinking;
    private bool _IsBlinking;
    /// <summary>The crowd's roar may still start.</summary>
    private bool _flag = true;

    /// <summary>Writes the place last shown into the badge's number.</summary>
    public void SetupUIRankingHandle()
    {
        m_racePitchManager = RacePitchManager.Instance;
        m_txtRanking.SetNumber(m_playerRanking);
    }

    /// <summary>Shows or hides the place's texts, and takes the medal away either way.</summary>
    public new void SetActive(bool active)
    {
        SetActiveRankingText(active);
        m_imgRank.SetActive(false);
    }

    public void SetActiveRankingText(bool active)
    {
        m_txtRanking.SetActive(active);
        m_txtSubRanking.SetActive(active);
    }

    protected override void LateUpdate()
    {
        if ((m_racePitchManager.OrNull() ?? RacePitchManager.Instance) is not { FollowedHorse: { } horse } race)
            return;
        // Once the race leaves Playing the place stays frozen; 0 means none has been shown yet, so
        // a first place is fetched in any state.
        if (race.m_raceState == RaceState.Playing || m_playerRanking == 0)
            ShowPlace(race.GetRankingPlayer());
        ShowRunIn(race, MathF.Max(0, race.GetDistanceDes(horse)));
    }

    // The story HUD closes in the very frame of the finish.
    protected override void OnDisable()
    {
        // A pause keeps the loop; with no race manager left the comparison is true and the roar is
        // stopped.
        if (RacePitchManager.Instance?.m_raceState != RaceState.Pause)
            SoundManager.Instance?.Stop(_crowdFinish);
    }

    protected override void OnDestroy() => _flag = true;

    private void ShowPlace(int place)
    {
        if (place == m_playerRanking)
            return;
        m_playerRanking = place;

        // A medal replaces the texts: place 3 shows m_sprRanks[2], while place 4 hides the image
        // and shows the number.
        var hasMedal = place is >= 1 and <= 3;
        SetActiveRankingText(!hasMedal);
        m_imgRank.SetActive(hasMedal);
        m_txtRanking.SetNumber(place);
        m_txtSubRanking.Text = "TH";
        if (hasMedal)
            m_imgRank.Sprite = m_sprRanks[place - 1];

        if (place != 1)
        {
            // Losing first place kills the endless tween and clears the flag, so that regaining it
            // starts a single new one.
            _blinking?.Kill();
            _IsBlinking = false;
            m_1stImgGlow.SetActive(false);
        }
        else if (!_IsBlinking)
        {
            _IsBlinking = true;
            m_1stImgGlow.Alpha = 1;
            m_1stImgGlow.SetActive(true);
            _blinking = m_1stImgGlow.TweenAlpha(0.2f, 0.2f).SetLoops(Tween.Endless, LoopType.Yoyo);
        }
    }

    private void ShowRunIn(RacePitchManager race, float metres)
    {
        if (metres is > 0 and <= FinishShownMetres)
            race.m_finishObjects.SetActive(true);
        if (metres <= CrowdMetres && _flag)
        {
            _flag = false;
            SoundManager.Instance?.PlayLoop(_crowdFinish, loop: true, GameSettingsManager.GetSoundVolume(SoundVolumeType.Effects));
        }
        if (metres < 1)
            SoundManager.Instance?.Stop(_crowdFinish);
        // Rounded for show only: 0.6 m reads 1 M although the roar has already been stopped.
        m_txtDistanceDes.SetNumber(Maths.RoundToInt(metres), suffix: " M");
    }
}
