/*
 * Holds the data of friend lists and friend requests as it is exchanged with the server. A page
 * wraps the relations it lists together with totals, and the window's request badge is counted
 * from such a page.
 */
namespace Morva.Game.Social;

public enum StatusFriendRequest
{
    APPROVED,
    DENIED,
    WAITING,
}

/// <summary>The relation between the player and one other player.</summary>
public sealed class UserFriendData
{
    public string avatar = "";
    public string first_name = "";
    public int friend_user_id;
    public int id;
    public string last_name = "";

    /// <summary>From the server: 0 and 3 no relation, 1 a pending request, 2 friends.</summary>
    public int status;

    public int user_id;
    public int request_sender;
    public string nickname = "";
    public bool isFriend;
}

public sealed class PageUserFriendData
{
    /// <summary>
    /// Starts empty, not null, so a page that was never filled counts as zero requests.
    /// </summary>
    public UserFriendData[] content = [];
    public int total_elements;
    public int total_page;
    public int total_new_friend_request;

    public override string ToString() => $"total_elements {total_elements} {total_page} {content}";
}

public sealed class UserFriendDataExtend
{
    public UserFriendData userFriendData = new();
    public bool wasLoadFriendDefault;
}

public sealed class AddFriendDTOModel
{
    public int friend_id;
}
