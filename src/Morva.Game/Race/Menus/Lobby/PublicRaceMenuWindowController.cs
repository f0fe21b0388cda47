/*
 * Adds to the shared lobby window what the public lobby needs: closing the race info drops the
 * chosen public race, and an empty stable hides the horse choice. LoadDataNoti waits half a
 * second, then has the list among its children fetch the replay count.
 */
namespace Morva.Game.Race;

/// <summary>What the public lobby needs of its list of races.</summary>
public interface IPublicRaceTab
{
    void LoadDataListRace();

    void FetchReplayNotificationCount();
}

public sealed class PublicRaceMenuWindowController : ARaceLobbyWindow
{
    private const float BadgeDelaySeconds = 0.5f;

    private IPublicRaceTab? Tab => Owner.GetInChildren<IPublicRaceTab>(includeInactive: true);

    public void LoadDataNoti() => Invoke(() => Tab?.FetchReplayNotificationCount(), BadgeDelaySeconds);

    public override void OnCloseNewRaceInfo()
    {
        // Cleared before the base closes the info, so the base's own steps already find no chosen
        // race.
        ListUsersRacingManager.Instance.PublicRaceData = null;
        base.OnCloseNewRaceInfo();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HideHorseChoiceWhenStableEmpty();
    }

    protected override void Start()
    {
        base.Start();
        UserGuides.Ask(this).Send(() => UserGuides.OpenFirstUnread("pub_race"));
    }
}
