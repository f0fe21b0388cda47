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
    public DateTime StartRaceDate => TimeConverter.InJapan(Instants.Start);
    public DateTime OpenRegisterTime => TimeConverter.InJapan(Instants.Open);
    public DateTime CloseRegisterTime => TimeConverter.InJapan(Instants.Close);

    protected abstract (long Open, long Close, long Start) Instants { get; }

    protected static long Now => Time.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Whole seconds from now to an instant, truncated towards zero.</summary>
    protected static long SecondsUntil(long instant) =>
        (long)(DateTimeOffset.FromUnixTimeMilliseconds(instant) - Time.UtcNow).TotalSeconds;
}
