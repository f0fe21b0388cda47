namespace Morva.Game.Care;

/// <summary>A preview of the week's default training, for views that mark the stats which cannot grow.</summary>
public static class TrainingPreview
{
    private const float DelaySeconds = 0.05f;
    private const int DefaultChoiceId = 1;

    public static void Request(Component screen, bool isSilent) => Tween.Delay(DelaySeconds, () =>
    {
        var call = ServerCall.For(screen, GameCenter.Instance.GetTrainingInfo);
        (isSilent ? call.Silent() : call).Send<TrainingData>(training => Preview(screen, training));
    });

    private static void AnnounceMaxStats(ComputeTrainingData outcome) => Signals.Get<UpdateTrainingStatTextUISignal>().Dispatch(new()
    {
        isMaxIq = outcome.maxIq,
        isMaxAccuracy = outcome.maxAccuracy,
        isMaxMuscle = outcome.maxMuscle,
        isMaxSpeed = outcome.maxSpeed,
        isMaxSpirit = outcome.maxSpirit,
        isMaxStamina = outcome.maxStamina,
    });

    private static void Preview(Component screen, TrainingData training)
    {
        var choice = GameCenter.Instance.User.SavedTrainingData = new SavedTrainingData
        {
            levelCode = training.GetLevelCodeById(DefaultChoiceId),
            surfaceCode = training.GetSurfaceCodeById(DefaultChoiceId),
            typeCode = training.GetTypeCodeById(DefaultChoiceId),
        };
        ServerCall.For(
            screen, done => GameCenter.Instance.GetComputeTraining(choice.levelCode, choice.surfaceCode, choice.typeCode, done))
            .Silent()
            .Send<ComputeTrainingData>(AnnounceMaxStats);
    }
}
