/*
 * Keeps three values about one race on a single shared instance, for other code to read and
 * replace freely; setting the list does not update the registered count, so callers set both.
 */
namespace Morva.Game.Race;

/// <summary>The public race being viewed.</summary>
public sealed class ListUsersRacingManager : Singleton<ListUsersRacingManager>
{
    private List<PlayerRacingData> m_listPlayerRacing = [];
    private int m_registedPlayerCount;
    private PublicRaceDetailDataModel? _publicRaceData;

    public List<PlayerRacingData> ListPlayerRacing { get => m_listPlayerRacing; set => m_listPlayerRacing = value; }
    public int RegistedPlayerCount { get => m_registedPlayerCount; set => m_registedPlayerCount = value; }
    public PublicRaceDetailDataModel? PublicRaceData { get => _publicRaceData; set => _publicRaceData = value; }
}
