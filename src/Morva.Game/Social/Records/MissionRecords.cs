/*
 * Holds missions, their rewards and the summary counts, with one reply type for each mission
 * request. The reply types add nothing of their own and only fix what data the shared server
 * result carries.
 */
namespace Morva.Game.Social;

/// <summary>
/// Counts from 1, so WEEKLY is 2 and OVERALL is 3, and 0 is no mission type.
/// </summary>
public enum MissionType
{
    DAILY = 1,
    WEEKLY,
    OVERALL,
}

/// <summary>
/// Mission.status holds these as plain numbers, from ALL at 0 to CLAIMED at 3, so changing the
/// order changes what a stored number means.
/// </summary>
public enum UserMissionStatus
{
    ALL,
    RECEIVED,
    COMPLETED,
    CLAIMED,
}

public sealed class Mission
{
    public int id;
    public string badge_id = "";
    public string content = "";
    public string content_en = "";

    /// <summary>A <see cref="UserMissionStatus"/>.</summary>
    public int status;

    public int complete_threshold;
    public int progress;
    public MissionReward mission_reward = new();
}

public sealed class MissionReward
{
    public int wqo;
    public int rgp;
}

public sealed class MissionData
{
    public int complete_progress;
    public int total_elements;
    public int total_page;
    public int total_progress;
    public List<Mission> user_mission_progress = [];
}

public sealed class CommonMission
{
    public int daily_completed;
    public int weekly_completed;
    public int overall_completed;
    public int wqo;
    public int rgp;
}

public sealed class MissionDataReponse : ServerResultDataModel<MissionData>;

public sealed class CommonMissionRespone : ServerResultDataModel<CommonMission>;

public sealed class ClaimMissionRespone : ServerResultDataModel<string>;

public sealed class ClaimAllMissionRespone : ServerResultDataModel<MissionReward>;

public sealed class MissionNoticeReponse : ServerResultDataModel<List<Mission>>;
