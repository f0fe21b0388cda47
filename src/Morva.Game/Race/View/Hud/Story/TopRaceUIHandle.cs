namespace Morva.Game.Race;

/// <summary>The parts along the top of the story race's HUD.</summary>
public sealed class TopRaceUIHandle : Component
{
    public required RaceUIRankingHandle RankingHandle { get; init; }
    public required Button BtnCameraChangeView { get; init; }
    public required Button BtnPause { get; init; }
    public required Label TxtSpeed { get; init; }
    public required Label TxtDistance { get; init; }
    public required IconHorseChangingRace ImageHorseStatus { get; init; }
}
