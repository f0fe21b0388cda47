namespace Morva.Game.Race;

/// <summary>Plays one horse's replay steps: a clock, a cursor, and the speed and distance between the steps.</summary>
public sealed class HorsePublicRacingHandle
{
    private const float MILLISECOND_TO_SECOND = 0.001f;
    private const float SECONDS_TO_MILI = 1000;
    private const float KmhPerMetrePerSecond = 3.6f;
    private const float FinalPlaceLeadSeconds = 0.5f;

    private readonly RaceReplay m_replayData;
    private readonly Step[] m_steps;
    private readonly bool _isLive;

    /// <summary>The next step that has not been reached.</summary>
    private int m_curIndex;

    /// <summary>Milliseconds in a live race, seconds in a recorded one.</summary>
    public float m_timeCount;

    /// <summary>The models that this horse may turn into.</summary>
    public PigObject? pigObject;

    public HorsePublicRacingHandle(HorseReplayData replay, bool isLive)
    {
        _horseReplayData = replay;
        _isLive = isLive;

        // A horse without steps stays in its stall and counts as finished at once.
        m_replayData = replay.race_replay;
        m_steps = m_replayData.steps.Length > 0 ? m_replayData.steps : [new Step()];
    }

    private readonly HorseReplayData _horseReplayData;
    public HorseReplayData HorseReplayData => _horseReplayData;
    private float _timeCountForReplay;
    public float TimeCountForReplay { get => _timeCountForReplay; private set => _timeCountForReplay = value; }
    private int _stepForReplay;
    public int StepForReplay { get => _stepForReplay; private set => _stepForReplay = value; }

    public bool HasRunOut => m_curIndex >= m_steps.Length;

    /// <summary>The step whose effects hold now.</summary>
    public int CurrentStep => Math.Max(0, m_curIndex - 1);

    public long Milliseconds => (long)MathF.Round(_isLive ? m_timeCount : m_timeCount * SECONDS_TO_MILI);

    private float Seconds => _isLive ? m_timeCount * MILLISECOND_TO_SECOND : m_timeCount;

    /// <summary>Advances the clock by the frame and passes at most one step.</summary>
    public void OnUpdate()
    {
        if (HasRunOut)
            return;

        var next = m_steps[m_curIndex];
        m_timeCount += _isLive ? Time.Delta * SECONDS_TO_MILI : Time.Delta;
        if (m_timeCount >= (_isLive ? next.time : next.TimeInSecond))
            m_curIndex++;
    }

    /// <summary>Km/h at the cursor.</summary>
    public float GetSpeed() => m_curIndex == 0 ? 0 : Sample(m_curIndex, Seconds).Speed * KmhPerMetrePerSecond;

    public string GetEffects() => m_steps[CurrentStep].effects;

    public float GetSpeedAtTime(long milliseconds) => Sample(milliseconds).Speed * KmhPerMetrePerSecond;

    public float GetDistanceAt(long milliseconds) => Sample(milliseconds).Distance;

    public float GetDistanceAtLive(long milliseconds) => GetDistanceAt(milliseconds);

    public string GetEffectAtTime(long milliseconds) => m_steps[GetIndexAtTime(milliseconds)].effects;

    public int GetIndexAtTime(long milliseconds) => Math.Max(0, FirstStepAfter(milliseconds) - 1);

    public IEnumerable<string> EffectsBefore(long milliseconds) =>
        m_steps.Take(GetIndexAtTime(milliseconds)).Select(step => step.effects);

    /// <summary>Joins a live race at an offset.</summary>
    public void UpdateAtTime(long milliseconds)
    {
        m_timeCount = milliseconds;
        m_curIndex = GetIndexAtTime(milliseconds);
        DLog.Log($"update at time {milliseconds} - {m_curIndex}");
    }

    /// <summary>In m/s, as the server sent it.</summary>
    public float GetSpeedAtLast() => m_steps[^1].speed;

    public float GetDistanceAtLast() => m_steps[^1].distance;

    /// <summary>The finishing place once the replay is all but over, else -1.</summary>
    public int GetRanking()
    {
        var isArriving = m_curIndex == m_steps.Length - 1 && m_steps[^1].TimeInSecond - Seconds <= FinalPlaceLeadSeconds;
        return isArriving || HasRunOut ? HorseReplayData.position : -1;
    }

    public void SaveTimeCountReplay() => (TimeCountForReplay, StepForReplay) = (m_timeCount, m_curIndex);

    public void ResetReplayStep() => (m_timeCount, m_curIndex) = (TimeCountForReplay, StepForReplay);

    private (float Speed, float Distance) Sample(long milliseconds) =>
        Sample(FirstStepAfter(milliseconds), milliseconds * MILLISECOND_TO_SECOND);

    private (float Speed, float Distance) Sample(int nextIndex, float seconds)
    {
        var from = m_steps[Math.Max(0, nextIndex - 1)];
        var to = m_steps[Math.Min(nextIndex, m_steps.Length - 1)];
        var t = Maths.InverseLerp(from.TimeInSecond, to.TimeInSecond, seconds);
        return (Maths.Lerp(from.speed, to.speed, t), Maths.Lerp(from.distance, to.distance, t));
    }

    private int FirstStepAfter(long milliseconds)
    {
        var (low, high) = (0, m_steps.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (m_steps[middle].time <= milliseconds)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
