using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    /// <summary>Receives the outcome of naming a horse, with the reply (or the transport's failure key) beside it.</summary>
    public delegate void NamingCallback(bool ok, ErrorCode code, string? text, string? reply);

    public void GetHouseHorse(RequestCallback? callback) => Bearer(GET, API.GetHouseHorse).Send(callback);

    public void GetHorseDetail(int horseId, RequestCallback? callback) => Bearer(GET, API.GetHorseDetail, horseId)
        .Send(Replies.Record<HorseDetailModel>(callback, reply => GameData.HorseDetail = reply, SuccessText.Message));

    public void GetSkills(int horseId, RequestCallback? callback) => Bearer(GET, API.GetSkills, horseId).Logged("Get Skills")
        .Send(Replies.Record<HorseSkillModel>(callback, reply => GameData.HorseSkill = reply, SuccessText.LocalizedMessage));

    public void GetNewSkill(int horseId, RequestCallback? callback) => Bearer(GET, API.GetNewSkill, horseId).Logged("Get New Skills")
        .Send(Replies.Record<NewSkillModel>(callback, reply => GameData.NewSkillModel = reply, SuccessText.LocalizedMessage));

    public void NewSkillRead(int horseId, NewSkillRead seen, RequestCallback? callback) =>
        Bearer(PUT, API.GetNewSkill, horseId).Body(seen.id).Logged("Skill Read").Send(callback);

    // An empty list takes every skill off, so its empty value is written although a query would leave it out.
    public void PostUpdateSkills(int horseId, IEnumerable<string> skillCodes, RequestCallback? callback) =>
        Bearer(POST, API.UpdateSkills, horseId).Append("?skillCodes=" + string.Join(',', skillCodes.Select(UrlHelper.Escape)))
            .Logged("Post Update Skill").Send(Replies.Status(Replies.LoggingRefusals(callback), SuccessText.Message));

    public void GetCharacteristic(int horseId, RequestCallback? callback) =>
        Bearer(GET, API.GetCharacteristic, horseId).Logged("Get Characteristic").Send(
            Replies.Record<HorseCharacteristicModel>(
                callback, reply => GameData.HorseCharacteristic = reply, SuccessText.LocalizedMessage));

    public void GetHorseWeeklyStatus(int horseId, RequestCallback? callback) =>
        Bearer(GET, API.GetHorseWeeklyStatus, horseId).Send(callback);

    public void PutHorseName(int horseId, string name, NamingCallback? callback) =>
        Bearer(PUT, API.PutHorseName).Append($"/{horseId}").With("id", horseId).With("name", name).Logged($"PutHorseName name:'{name}'")
            .Send((ok, code, text) =>
            {
                var reply = IsSuccess(ok, code) ? ParseReceivedData(text) : null;
                var named = GetCodeFromJson(reply) == ReplyStatus.Success;
                callback?.Invoke(named, code, named ? "success" : GetJsonMessage(reply) ?? "UPDATE_NAME_FAILED", text);
            });

    public void GetExtraData(string dataName, int horseId, RequestCallback? callback) =>
        Full(GET, API.GetExtraData, horseId).With("data_name", dataName).Send(callback);

    public void CheckAvailableStable(RequestCallback? callback) => Full(GET, API.CheckAvailableBreeding).Send(callback);

    public void PostUpgradeStableCapacity(RequestCallback? callback) => Full(POST, API.UpgradeCapacity).Send(callback);

    public void PostUpdateCapacity(RequestCallback? callback) =>
        Bearer(POST, API.UpgradeCapacity).Logged("Get Update Capacity").Send(Replies.Status(callback));
}
