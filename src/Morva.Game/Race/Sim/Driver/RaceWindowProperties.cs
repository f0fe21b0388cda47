namespace Morva.Game.Race;

public sealed class RaceActionWindowProperties : WindowProperties
{
    public HorseControlHandle? horsePlayer;
}

public sealed class ReplayResultPopupProperties : WindowProperties
{
    public PublicRaceReplayDetailModel? raceData;
    public Action? onNextClicked;

    /// <summary>Every runner's record; the window fills it from its own request.</summary>
    public HorseReplayData[] userReplays = [];

    public bool useForPrivate;
}
