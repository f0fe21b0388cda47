/*
 * Carries the values for creating a private race, entering it with or without a horse, and
 * inviting users to it. The types hold data only: limits, dates and ratios are not checked here,
 * so the caller has to fill them in correctly. Both submit types share PrivateRaceReward for their
 * prizes.
 */
namespace Morva.Game.Race;

public sealed class CreatePrivateModel
{
    public string closeDate = "";

    /// <summary>The currency of the fee.</summary>
    public int currentId;

    public int distance;
    public int fee;
    public string gender = "";
    public string horseClass = "";
    public int horseLimitMax;
    public int horseLimitMin;
    public string privateRaceType = "";
    public string openDate = "";
    public int raceCourseTypeId;
    public int racecourseId;

    /// <summary>The currency of the prizes.</summary>
    public int rewardCurrentId;

    public string startDate = "";
    public string title = "";
    public int weatherId;
    public string yearAge = "";
}

public sealed class SubmitPrivateRace
{
    public int horseId;
    public PrivateRaceReward[] privateRaceRewardDtoList = [];
}

public sealed class SubmitPrivateRaceNotHorse
{
    public PrivateRaceReward[] privateRaceRewardDtoList = [];
}

public sealed class PrivateRaceReward
{
    /// <summary>
    /// Both values start at -1, so an entry that was not filled in differs from one set to 0.
    /// </summary>
    public int position = -1;
    public float ratio = -1;
}

public sealed class SendDataInviteFriend
{
    public int[] list_user_id = [];
    public int privateRaceId;
}

public sealed class SendAllInvite
{
    public bool isAllUser;
    public int privateRaceId;
}
