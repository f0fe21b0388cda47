/*
 * Builds the requests about the player: balances, login bonuses, energy, settings, guides and
 * profile. Several endpoints have two methods, one that passes the reply straight to the callback
 * and one whose handler also checks or stores it, so the choice decides whether the cached User
 * changes. Balances are stored in two places, the whole reply in User.UserData and the amounts in
 * User.Points, and not every handler updates both. Methods that return a ServerRequest send only
 * when it is invoked.
 */
using Morva.Game.Care;
using Morva.Game.Social;
using Morva.Game.Tutorial;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    public void GetUserInfo(RequestCallback? callback) => Full(GET, API.GetUserInfo).Send(callback);

    /// <summary>
    /// Overwrites the known balances through UpdateBalances, whereas GetUserPoint empties the table
    /// and fills it again.
    /// </summary>
    public void NewGetUserPoint(RequestCallback? callback) => Full(GET, API.GetUserPoint).Send(NewHandleGetUserPoint(callback));

    public void GetUserPoint(RequestCallback? callback) =>
        Bearer(GET, API.GetUserPoint).Logged("Get User Point").Send(HandleGetUserPoint(callback));

    /// <summary>
    /// Reads the same endpoint as GetUserInfo but keeps the reply in User.UserData. It claims
    /// nothing; PostLoginBonus does that.
    /// </summary>
    public void GetLoginBonus(RequestCallback? callback) => Bearer(GET, API.GetUserInfo).Send(HandleGetLoginBonus(callback));

    /// <summary>Claims login bonuses by their <see cref="Bonus"/> names.</summary>
    public ServerRequest PostLoginBonus(IEnumerable<string> bonuses) => callback =>
    {
        var request = Bearer(POST, API.PostLoginBonus).Logged("Post bonus");
        // The result of With is ignored, so this relies on With changing the request itself.
        // Distinct sends a repeated name once: A, A, B becomes two values.
        foreach (var bonus in bonuses.Distinct())
            request.With(bonus, true);
        // Sent after the loop, so that one call claims the whole list. An empty list still makes a
        // call, with no bonus named.
        request.Send(HandlePostLoginBonus(callback));
    };

    /// <summary>
    /// Leaves User.Energy as it was; a screen that reads the cached energy needs GetUpdateEnergy.
    /// </summary>
    public void NewGetUpdateEnergy(RequestCallback? callback) => Full(GET, API.GetUpdateEnergy).Send(callback);

    public void GetUpdateEnergy(RequestCallback? callback) =>
        Bearer(GET, API.GetUpdateEnergy).Logged("Get Update Energy").Send(HandleGetUpdateEnergy(callback));

    public void GetRefillST(RequestCallback? callback) => Full(GET, API.GetRefillST).Send(callback);

    public void NewGetSkipCalendar(RequestCallback? callback) => Full(GET, API.GetSkipCalendar).Send(callback);

    public void GetSkipCalendar(RequestCallback? callback) =>
        Bearer(GET, API.GetSkipCalendar).Logged("GetSkipCalendar").Send(HandleGetSkipCalendar(callback));

    public void GetUserSettings(RequestCallback? callback) => Full(GET, API.GetUserSettings).Send(callback);

    /// <summary>
    /// Shares its endpoint with GetUserSettings and differs by the verb. Neither stores the
    /// settings, so the caller keeps them.
    /// </summary>
    public ServerRequest PostUserSettings(UserSettingsData settings) => callback =>
        Bearer(POST, API.GetUserSettings).Body(settings).Logged("PostUserSettings").Send(callback);

    public ServerRequest PostRegToken(RegTokenData pushToken) => callback =>
        Bearer(POST, API.PostRegToken).Body(pushToken).Send(callback);

    public void GetUserGuides(RequestCallback? callback) =>
        Bearer(GET, API.GetUserGuides).Logged("GetUserGuides").Send(HandleGetUserGuide(callback));

    /// <summary>
    /// Writes despite its name: it posts the completion flag, and false is sent as well as true.
    /// User.UserGuides keeps its old state until GetUserGuides is sent again.
    /// </summary>
    public ServerRequest GetCompleteUserGuides(int guideId, bool isCompleted) => callback =>
        Bearer(POST, API.GetCompleteUserGuides, guideId).With("is-completed", isCompleted).Send(HandleGetCompleteUserGuide(callback));

    /// <param name="savesIntroduction">Only the own profile's save sends its introduction for the server to judge: an HTTP
    /// error then tells the player that the introduction was refused. A profile horse's choice is told as a server error.</param>
    public ServerRequest PutEditProfile(EditProfile profile, bool savesIntroduction = false) => callback =>
        Bearer(PUT, API.PutEditProfile).Body(profile).Logged("Put edit profile").Send(HandleEditProfile(callback), savesIntroduction);

    public ServerRequest GetUserProfileInfo(int userId) => callback =>
        Bearer(GET, API.GetUserProfileInfo, userId).Logged("Get user profile info").Send(GetUserProfileInfoHandle(callback));

    private RequestCallback NewHandleGetUserPoint(RequestCallback? callback) =>
        Replies.Record<ServerResultDataModel<UserInfoData>>(callback, UpdateBalances, SuccessText.WholeReply).KeepingFailureText(callback);

    private RequestCallback HandleGetUserPoint(RequestCallback? callback) =>
        Replies.Envelope<ServerResultDataModel<UserInfoData>>(callback, reply =>
        {
            // Without data the table is not touched, because RefillPoints would clear it first and
            // leave the player with no balances on screen.
            if (reply.data is { } balances)
                RefillPoints(balances);
            // Outside the check on purpose of the rule that UserData mirrors the last accepted
            // reply, even one without balances.
            User.UserData = reply;
        });

    /// <summary>
    /// Does not touch User.Points, so after this the table can be older than UserData.
    /// </summary>
    private RequestCallback HandleGetLoginBonus(RequestCallback? callback) =>
        Replies.Envelope<ServerResultDataModel<UserInfoData>>(callback, reply => User.UserData = reply);

    private static RequestCallback HandlePostLoginBonus(RequestCallback? callback) => Replies.Status(Replies.LoggingRefusals(callback));

    /// <summary>
    /// Only current_energy is kept; a caller that needs another value of UpdateEnergyData will not
    /// find it in User.
    /// </summary>
    private RequestCallback HandleGetUpdateEnergy(RequestCallback? callback) =>
        Replies.Data<UpdateEnergyData>(callback, data => User.Energy = data.current_energy);

    private static RequestCallback HandleGetSkipCalendar(RequestCallback? callback) => Replies.Status(callback, SuccessText.Message);

    /// <summary>
    /// Stores the whole envelope, so readers reach the guides through its data, which may be null.
    /// </summary>
    private RequestCallback HandleGetUserGuide(RequestCallback? callback) =>
        Replies.Envelope<ServerResultDataModel<UserGuideData>>(callback, reply => User.UserGuides = reply);

    private static RequestCallback HandleGetCompleteUserGuide(RequestCallback? callback) => Replies.Status(callback);

    private static RequestCallback HandleEditProfile(RequestCallback? callback) =>
        Replies.Status(Replies.LoggingRefusals(callback), SuccessText.Message);

    /// <summary>
    /// One place serves every user's profile, so opening a second profile replaces the first.
    /// </summary>
    private RequestCallback GetUserProfileInfoHandle(RequestCallback? callback) =>
        Replies.Record<UserProfileInfoModel>(callback, reply => GameData.UserProfileInfo = reply, SuccessText.LocalizedMessage);
}
