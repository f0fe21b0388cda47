/*
 * Builds the requests about the stable: a horse's detail, skills, characteristics, weekly status
 * and name, and the stable's capacity. Methods with a horse id return a ServerRequest that is sent
 * when invoked, and those that take a callback send at once. The detail, skill, new skill and
 * characteristic replies are stored in GameData before screens use them; the other replies only
 * reach the callback. Renaming has a handler of its own, which replaces the text of a failed call.
 */
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    /// <summary>
    /// The text that a rename's callback gets when the call itself failed. It is public so that a
    /// caller can tell this case from a message of the server.
    /// </summary>
    public const string NameNotSent = "UPDATE_NAME_FAILED";

    public void GetHouseHorse(RequestCallback? callback) => Bearer(GET, API.GetHouseHorse).Send(callback);

    public ServerRequest GetHorseDetail(int horseId) => callback =>
        Bearer(GET, API.GetHorseDetail, horseId).Send(GetHorseDetailHandle(callback));

    public ServerRequest GetSkills(int horseId) => callback =>
        Bearer(GET, API.GetSkills, horseId).Logged("Get Skills").Send(GetSkillsHandle(callback));

    public ServerRequest GetNewSkill(int horseId) => callback =>
        Bearer(GET, API.GetNewSkill, horseId).Logged("Get New Skills").Send(GetNewSkillsHandle(callback));

    /// <summary>
    /// Uses the endpoint of GetNewSkill with PUT instead of GET, and its body is the bare id, not
    /// the whole NewSkillRead object.
    /// </summary>
    public ServerRequest NewSkillRead(int horseId, NewSkillRead seen) => callback =>
        Bearer(PUT, API.GetNewSkill, horseId).Body(seen.id).Logged("Skill Read").Send(callback);

    // An empty list takes every skill off, so its empty value is written although a query would leave it out.
    public ServerRequest PostUpdateSkills(int horseId, IEnumerable<string> skillCodes) => callback =>
        Bearer(POST, API.UpdateSkills, horseId).Append("?skillCodes=" + string.Join(',', skillCodes.Select(UrlHelper.Escape)))
            .Logged("Post Update Skill").Send(PostUpdateSkillHandle(callback));

    public ServerRequest GetCharacteristic(int horseId) => callback =>
        Bearer(GET, API.GetCharacteristic, horseId).Logged("Get Characteristic").Send(GetCharacteristicHandle(callback));

    public ServerRequest GetHorseWeeklyStatus(int horseId) => callback =>
        Bearer(GET, API.GetHorseWeeklyStatus, horseId).Send(callback);

    /// <summary>
    /// The horse id is sent twice, in the address and as the value "id". For horse 7 the address
    /// gets "/7" and the request also carries id 7, so a change to one must be made to the other.
    /// </summary>
    public ServerRequest PutHorseName(int horseId, string name) => callback =>
        Bearer(PUT, API.PutHorseName).Append($"/{horseId}").With("id", horseId).With("name", name).Logged($"PutHorseName name:'{name}'")
            .Send(HandlePutHorseName(callback));

    public ServerRequest GetExtraData(string dataName, int horseId) => callback =>
        Full(GET, API.GetExtraData, horseId).With("data_name", dataName).Send(callback);

    public void CheckAvailableStable(RequestCallback? callback) => Full(GET, API.CheckAvailableBreeding).Send(callback);

    /// <summary>
    /// Posts to the same endpoint as PostUpdateCapacity, so calling both asks for two upgrades.
    /// This one hands the callback to Send directly, while the other puts Replies.Status in between
    /// to judge the reply.
    /// </summary>
    public void PostUpgradeStableCapacity(RequestCallback? callback) => Full(POST, API.UpgradeCapacity).Send(callback);

    public void PostUpdateCapacity(RequestCallback? callback) =>
        Bearer(POST, API.UpgradeCapacity).Logged("Get Update Capacity").Send(HandleGetUpgradeCapacity(callback));

    /// <summary>
    /// GameData holds the detail of one horse at a time, and the reply is not compared with the
    /// requested id, so a reader must not assume that it belongs to the horse on screen. The skills
    /// and characteristics work alike.
    /// </summary>
    private RequestCallback GetHorseDetailHandle(RequestCallback? callback) =>
        Replies.Record<HorseDetailModel>(callback, reply => GameData.HorseDetail = reply, SuccessText.Message);

    private RequestCallback GetSkillsHandle(RequestCallback? callback) =>
        Replies.Record<HorseSkillModel>(callback, reply => GameData.HorseSkill = reply, SuccessText.LocalizedMessage);

    private RequestCallback GetNewSkillsHandle(RequestCallback? callback) =>
        Replies.Record<NewSkillModel>(callback, reply => GameData.NewSkillModel = reply, SuccessText.LocalizedMessage);

    private RequestCallback GetCharacteristicHandle(RequestCallback? callback) =>
        Replies.Record<HorseCharacteristicModel>(callback, reply => GameData.HorseCharacteristic = reply, SuccessText.LocalizedMessage);

    /// <summary>
    /// LoggingRefusals wraps the callback inside Replies.Status, so it sees the outcome that Status
    /// has judged and not the raw reply. The new skills are not stored; GetSkills has to be sent
    /// again for that.
    /// </summary>
    private static RequestCallback PostUpdateSkillHandle(RequestCallback? callback) =>
        Replies.Status(Replies.LoggingRefusals(callback), SuccessText.Message);

    private static RequestCallback HandleGetUpgradeCapacity(RequestCallback? callback) => Replies.Status(callback);

    /// <summary>
    /// A name that the server refuses reaches the caller as a failure with the server's message, and one that never reached
    /// it as "UPDATE_NAME_FAILED".
    /// </summary>
    private static RequestCallback HandlePutHorseName(RequestCallback? callback)
    {
        var handler = Replies.Status(callback, SuccessText.Message);
        return (ok, code, text) =>
        {
            // A refusal can arrive in a call that itself succeeded, so such a call goes to the
            // handler, which reads the status in the reply. When ok is false or the code is not
            // Successed, the received text is dropped for NameNotSent.
            if (IsSuccess(ok, code))
                handler(ok, code, text);
            else
                callback?.Invoke(ok, code, NameNotSent);
        };
    }
}
