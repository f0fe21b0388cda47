namespace Morva.Game.Race;

/// <summary>A race in a list, which works out its phase from the device's clock each time it is asked.</summary>
public abstract class ListedRace : RaceSchedule
{
    private const long UnknownDurationSeconds = 1800;

    /// <summary>How long the race runs once started, in milliseconds, or 0 when not given.</summary>
    public long duration;

    /// <summary>A <see cref="RaceStatus"/>.</summary>
    public int status;

    /// <summary>Moves the server's instants onto the device's clock.</summary>
    public long delta_timestamp;

    public long DeltaStartDate => Instants.Start + delta_timestamp;
    public long DeltaOpenRegister => Instants.Open + delta_timestamp;
    public long DeltaCloseRegister => Instants.Close + delta_timestamp;
    public DateTime DeltaStartRaceDate => TimeConverter.InJapan(DeltaStartDate);
    public DateTime DeltaOpenRegisterTime => TimeConverter.InJapan(DeltaOpenRegister);
    public DateTime DeltaCloseRegisterTime => TimeConverter.InJapan(DeltaCloseRegister);

    public bool IsFailed => (RaceStatus)status is RaceStatus.Refund or RaceStatus.FailedOrRefund;
    public bool IsClosed => Now >= DeltaCloseRegister;
    public bool IsProcessing => DeltaCloseRegister < Now && Now < DeltaStartDate;
    public abstract bool IsLive { get; }
    public bool IsLiveDone => DeltaStartDate + duration < Now;

    /// <summary>Seconds left of the live run.</summary>
    public long RaceDuration => duration == 0 ? UnknownDurationSeconds : SecondsUntil(DeltaStartDate + duration);

    public long TimeCountDown => SecondsUntil(DeltaStartDate);
    public long RegisterRemainingTime => SecondsUntil(DeltaCloseRegister);
    public long LiveStreamedTime => -TimeCountDown;

    protected bool HasStarted => DeltaStartDate < Now;

    /// <summary>Lists show live races first, then open, registered, closed and full ones.</summary>
    protected int SortRank(bool registered, bool full)
    {
        if (IsLive)
            return 1;
        if (registered)
            return 3;
        if (full)
            return 5;
        return IsProcessing ? 4 : 2;
    }
}
