namespace Morva.Game.Race;

public enum RaceStatus
{
    Progressing,
    Success,
    Refund,
    FailedOrRefund,
}

/// <summary>The three instants of a multiplayer race, in epoch milliseconds on the server's clock.</summary>
public abstract class RaceSchedule
{
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public DateTime StartRaceDate => InJapan(Instants.Start);
    public DateTime OpenRegisterTime => InJapan(Instants.Open);
    public DateTime CloseRegisterTime => InJapan(Instants.Close);

    protected abstract (long Open, long Close, long Start) Instants { get; }

    protected static long Now => Time.UtcNow.ToUnixTimeMilliseconds();

    protected static DateTime InJapan(long instant) =>
        DateTimeOffset.FromUnixTimeMilliseconds(instant).ToOffset(JapanOffset).DateTime;

    /// <summary>Whole seconds from now to an instant, truncated towards zero.</summary>
    protected static long SecondsUntil(long instant) =>
        (long)(DateTimeOffset.FromUnixTimeMilliseconds(instant) - Time.UtcNow).TotalSeconds;
}
