/*
 * Holds the profile that the server returns and the edit that is sent back. The leaderboard and
 * the horse are nested in the profile, so one request fills all the panels of the profile screen.
 */
namespace Morva.Game.Social;

public sealed class UserProfileInfoModel : ServerResultDataModel<UserProfileInfoData>;

public sealed class UserProfileInfoData
{
    public string avatar = "";
    public string first_name = "";
    public int id;
    public string introduction = "";
    public string last_name = "";
    public LeaderBoardsModel leader_boards = new();
    public UserHorseInfoModel user_horse_info = new();
    public string user_name = "";
    public string nickname = "";
    /// <summary>
    /// True is male and false is female; the profile panel turns it into the index of the gender
    /// picture.
    /// </summary>
    public bool gender;
}

public sealed class LeaderBoardsModel
{
    public FGPLeaderBoardDTO[] leader_boards = [];
    /// <summary>
    /// The player's own place and points stand apart from the list, because the player may rank
    /// below the entries it holds.
    /// </summary>
    public int user_position;
    public int user_point;
}

public sealed class FGPLeaderBoardDTO
{
    public string avatar = "";
    public int id;
    public string first_name = "";
    public string last_name = "";
    public int fgp;
    public string nickname = "";
}

public sealed class EditProfile
{
    /// <summary>The horse shown on the profile, or -1.</summary>
    public int horse_id;

    public string introduction = "";
}

/// <summary>What the popup that edits a profile is filled from.</summary>
public sealed class DataEditProfile
{
    public string avatar = "";
    public int horse_id;
    public string introduction = "";
}
