/*
 * Holds the references to the ranking panel, the camera and pause buttons, the speed and distance
 * labels and the condition icon, with no logic of its own. RaceActionWindowController listens to
 * the buttons, shows or hides the ranking and feeds the icon. The required init properties fill
 * the null! fields at creation.
 */
namespace Morva.Game.Race;

/// <summary>The parts along the top of the story race's HUD.</summary>
public sealed class TopRaceUIHandle : Component
{
    private RaceUIRankingHandle raceUIRankingHandle = null!;
    public required RaceUIRankingHandle RankingHandle { get => raceUIRankingHandle; init => raceUIRankingHandle = value; }
    private Button btnCameraChangeView = null!;
    public required Button BtnCameraChangeView { get => btnCameraChangeView; init => btnCameraChangeView = value; }
    private Button btnPause = null!;
    public required Button BtnPause { get => btnPause; init => btnPause = value; }
    private Label txtSpeed = null!;
    public required Label TxtSpeed { get => txtSpeed; init => txtSpeed = value; }
    private Label txtDistance = null!;
    public required Label TxtDistance { get => txtDistance; init => txtDistance = value; }
    private IconHorseChangingRace imageHorseStatus = null!;
    public required IconHorseChangingRace ImageHorseStatus { get => imageHorseStatus; init => imageHorseStatus = value; }
}
