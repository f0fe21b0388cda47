/*
 * Carries a list of users with their names, avatars and status, starting as an empty array.
 */
namespace Morva.Game.Race;

public sealed class UserPrFriendModel
{
    public UserPRFriendData[] content = [];
    public bool last;
}

public sealed class UserPRFriendData
{
    public string avatar = "";
    public string firstName = "";
    public string lastName = "";
    public string nickname = "";
    public int status;
    public int userId;
}
