namespace Morva.Game.Race;

public sealed class RaceActionWindowProperties : WindowProperties
{
    public HorseControlHandle? horsePlayer;
}

public sealed class ReplayResultPopupProperties : WindowProperties
{
    public PublicRaceReplayDetailModel? raceData;
    public Action? onNextClicked;
}
