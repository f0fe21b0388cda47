namespace Morva.Game.Race;

/// <summary>The public race being viewed.</summary>
public sealed class ListUsersRacingManager : Singleton<ListUsersRacingManager>
{
    public List<PlayerRacingData> ListPlayerRacing { get; set; } = [];
    public int RegistedPlayerCount { get; set; }
    public PublicRaceDetailDataModel? PublicRaceData { get; set; }
}
