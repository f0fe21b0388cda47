/*
 * Runs the race from the Ready state until the field is off. EnterReady resets the clocks and
 * opens the HUD for the race type; UpdateReady then steps either the story start or the watched
 * start in each frame. In a story race, SetTimeStart and SetGaugeValue turn a tap's time into the
 * player's start time and power, and both must be set before m_timeStart reaches that start time.
 * Both kinds of start end in BeginPlaying, which hands over to the Playing state.
 */
namespace Morva.Game.Race;

// The countdown and the start bar.
public sealed partial class RacePitchManager
{
    private const float ReadyDelaySeconds = 1;
    private const float HudDelaySeconds = 0.5f;
    private const float BarSeconds = GlobalVariable.startingBarMaxTime;
    private const float GatesOpenSeconds = GlobalVariable.startingBarStartTime;
    private const int LastTenth = 9;

    /// <summary>The share of the power gauge that a tap gives, by the tenth of the start bar in which it falls.</summary>
    private static readonly float[] StartBonusByTenth = [0, 0, 0, 0, 0.15f, 0.35f, 0.40f, 0.35f, 0.15f, 0];

    /// <summary>The start bar's clock in seconds.</summary>
    public float m_timeStart;

    public bool _IsPlayerPerfectStart;

    private bool _IsAIStarted;
    private bool _IsPlayerStarted;
    private bool isDelayReady;
    private bool isCanReady;

    /// <summary>The start-bar time at which the player's horse leaves the gate.</summary>
    public float _TimePlayerStart { get; private set; }

    public float _PercentFillGauge { get; private set; }

    public float GetTimeStart() => m_timeStart;

    /// <summary>
    /// Both ends count. A tap at 65% of the bar is perfect and has index 6, the tenth that pays
    /// 0.40.
    /// </summary>
    public static bool IsPerfectTap(float tapTime) => tapTime / BarSeconds is >= 0.6f and <= 0.7f;

    /// <summary>
    /// A tap at the very end of the bar gives index 10, past the table, which ElementAtOrDefault
    /// turns into 0 instead of throwing.
    /// </summary>
    public void SetGaugeValue(float tapTime) => _PercentFillGauge = StartBonusByTenth.ElementAtOrDefault(TenthOf(tapTime));

    /// <summary>
    /// An early tap waits for the gates, and one in the last tenth leaves only when the bar runs
    /// out.
    /// </summary>
    public void SetTimeStart(float tapTime)
    {
        if (tapTime < GatesOpenSeconds)
            _TimePlayerStart = GatesOpenSeconds;
        else
            _TimePlayerStart = TenthOf(tapTime) == LastTenth ? BarSeconds : tapTime;
    }

    /// <summary>Credits the player with a perfect start. The HUD calls it when the bar runs out after a perfect tap.</summary>
    public void GrantPerfectStart()
    {
        // SubmitQuit reports this flag, while SubmitRaceResult reads the one on Chosen, so the two
        // must be set together.
        _IsPlayerPerfectStart = true;
        Chosen.startPerfect = true;
        m_horsePlayer?._HorseRacingHandle.skillHandle?.StartDash();
    }

    private static int TenthOf(float tapTime) => (int)(tapTime / (BarSeconds / 10));

    private void EnterReady()
    {
        HoldBackWindows();
        WeatherController.I?.SetWeather(WeatherCode);
        ShowWindEfx(false);
        if (m_raceType == RaceType.Story)
            Frame.OpenWindow(WindowKeys.RaceActionWindow, new RaceActionWindowProperties { horsePlayer = m_horsePlayer });
        else
            Frame.OpenWindow(WindowKeys.RacePublicWindow);

        // Without a tap this stands, and the player's horse leaves as the bar runs out, with an
        // empty gauge.
        if (!IsLive)
            _TimePlayerStart = BarSeconds;
        m_timeRacing = 0;
        m_timeStart = 0;
        if (TutorialManager.IsShowTutorial)
            TutorialManager.Instance?.StartTutorial();
        if (m_raceType == RaceType.Public)
        {
            m_Gate.SetActive(Field.LiveStreamedTime < LiveGateSeconds);
            PlayMusic(MusicList.RACE_VIDEO_BGM);
        }
    }

    /// <summary>The field stands alone for a moment. The wait belongs to the canvas, which may outlive the race.</summary>
    private static void HoldBackWindows()
    {
        if (Frame.MainCanvas is not { } canvas)
            return;
        canvas.Enabled = false;
        canvas.AfterRealSeconds(HudDelaySeconds, () => canvas.Enabled = true);
    }

    private void UpdateReady()
    {
        if (!isDelayReady)
        {
            isDelayReady = true;
            // A live race passes the check below in this same frame; others wait for the timer.
            isCanReady = IsLive;
            this.AfterRealSeconds(ReadyDelaySeconds, () => isCanReady = true);
        }
        if (!isCanReady)
            return;

        if (m_raceType == RaceType.Story)
            ReadyStateUpdate();
        else if (m_raceType == RaceType.Public)
            ReadyPublicraceUpdate();
    }

    private void ReadyStateUpdate()
    {
        m_timeStart += Time.Delta;
        // The change to Playing stops these calls from the next frame on, but the rest of this one
        // still runs, so a start time equal to BarSeconds is still met.
        if (m_timeStart >= BarSeconds)
            BeginPlaying();

        if (m_timeStart >= GatesOpenSeconds && !_IsAIStarted)
        {
            _IsAIStarted = true;
            OpenGateDoors();
            foreach (var horse in m_listHorse.Where(horse => horse != m_horsePlayer))
                horse.StartRun();
        }
        if (m_timeStart >= _TimePlayerStart && !_IsPlayerStarted)
        {
            _IsPlayerStarted = true;
            m_horsePlayer?._HorseRacingHandle.AddPowerStarting(_PercentFillGauge);
            m_horsePlayer?.StartRun();
        }
        HorsesUpdate();
    }

    private void ReadyPublicraceUpdate()
    {
        // A live race's clock is set, not counted up, so it starts at once only while
        // GatesOpenSeconds is no more than 5.
        m_timeStart = IsLive ? 5 : m_timeStart + Time.Delta;
        if (m_timeStart < GatesOpenSeconds)
            return;

        BeginPlaying();
        OpenGateDoors();
        m_finishObjects.SetActive(true);
        foreach (var horse in m_listHorse)
            horse.StartRun();
    }

    private void BeginPlaying()
    {
        SetStateProgress(RaceState.Playing);
        Signals.Get<CompleteStartingSignal>().Dispatch(true);
    }
}
