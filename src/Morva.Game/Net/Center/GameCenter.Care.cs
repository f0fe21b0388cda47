using Morva.Game.Care;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    private static int TrainingHorseId => HorsesManager.Instance.CurrentTrainingHorse?.id ?? 0;

    public void GetTrainingInfo(RequestCallback? callback) =>
        Bearer(GET, API.GetTrainingInfo).Logged("Get Training Info").Send(HandleGetTrainingInfo(callback));

    /// <summary>Previews a week's training for the current training horse. Any failure leaves no preview in the cache.</summary>
    public ServerRequest GetComputeTraining(string levelCode, string surfaceCode, string typeCode) => callback =>
    {
        var horseId = TrainingHorseId;
        TrainingRequest(GET, API.GetTrainingCompute, levelCode, surfaceCode, typeCode).Logged("GetComputeTraining")
            .Send(HandleGetComputeTraining(horseId, callback));
    };

    /// <summary>Trains the current training horse for the week. The last week's result is dropped first, so that a reply without one never shows it again.</summary>
    public ServerRequest PostTrainThisWeekApply(string levelCode, string surfaceCode, string typeCode) => callback =>
        TrainingRequest(POST, API.PostTrainThisWeekApply, levelCode, surfaceCode, typeCode).Logged("PostTrainThisWeekApply")
            .Send(HandlePostTrainThisWeekApply(callback));

    public ServerRequest GetMaxStat(int horseId) => callback =>
        Bearer(GET, API.GetMaxStat, horseId).Logged("GetMaxStat").Send(HandleGetMaxStat(callback));

    public ServerRequest GetInforHorseMaxStats(int horseId) => callback =>
        Full(GET, API.GetHorseMaxStats, horseId).Send(callback);

    public ServerRequest PostApplyTreatment(int horseId, bool isOnsen) => callback =>
        Bearer(POST, API.PostTreatment).With("horseId", horseId).With("isOnsen", isOnsen).Logged("PostApplyTreatment").Send(callback);

    public void GetCureHorse(RequestCallback? callback) => Bearer(GET, API.GetCureHorse).Send(callback);

    public ServerRequest GetCuringHorse(int cureType) => callback =>
        Bearer(GET, API.GetCuringHorse).With("type", cureType).Send(callback);

    public ServerRequest GetSkipCureHorse(int horseId) => callback => Bearer(GET, API.GetSkipCureHorse, horseId).Send(callback);

    private RequestCallback HandleGetTrainingInfo(RequestCallback? callback) => Replies.Envelope<TrainingInfoData>(callback, reply =>
    {
        if (reply.data is not null)
            GameData.TrainingInfoData = reply;
    });

    /// <summary>Stamps the preview with the horse that it was asked for, even when another horse is chosen meanwhile.</summary>
    private RequestCallback HandleGetComputeTraining(int horseId, RequestCallback? callback)
    {
        RequestCallback forgetPreview = (_, _, _) => User.ComputeTrainingDataRoot = null;
        return forgetPreview + Replies.Envelope<ComputeTrainingDataRoot>(callback, reply =>
        {
            if (reply.data is null)
                return;

            reply.data.Init();
            reply.data.horseId = horseId;
            User.ComputeTrainingDataRoot = reply;
        });
    }

    /// <summary>
    /// A successful reply without a result drops the last week's, which the result window would show as this week's;
    /// a refusal leaves it.
    /// </summary>
    private RequestCallback HandlePostTrainThisWeekApply(RequestCallback? callback) =>
        Replies.Envelope<ServerResultDataModel<TrainingApplyData>>(callback, reply =>
        {
            if (reply.data is { } result)
            {
                result.Init();
                User.TrainingStatus = result.status;
            }

            User.TrainingApplyData = reply.data;
        });

    private RequestCallback HandleGetMaxStat(RequestCallback? callback)
    {
        RequestCallback forgetFlags = (_, _, _) => User.MaxStatDataRoot = null;
        return forgetFlags + Replies.Envelope<MaxStatDataRoot>(callback, reply =>
        {
            reply.data?.Init();
            User.MaxStatDataRoot = reply;
        });
    }

    private static GameRequest TrainingRequest(METHODE method, API endpoint, string levelCode, string surfaceCode, string typeCode) =>
        Bearer(method, endpoint).With("levelCode", levelCode).With("surfaceCode", surfaceCode).With("typeCode", typeCode)
            .With("horseId", TrainingHorseId);
}
