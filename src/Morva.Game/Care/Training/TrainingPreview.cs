/*
 * Sets up a default training choice and announces which stats it would max. Request loads the
 * training lists after a short delay, then Preview saves the default choice on the user, has the
 * server compute it and dispatches the resulting flags as a signal, which TrainingStatUIController
 * uses to recolour the stat names.
 */
namespace Morva.Game.Care;

/// <summary>The week's default choice and its preview, shared by the training screens and by the views that mark maxed stats.</summary>
public static class TrainingPreview
{
    private const float DelaySeconds = 0.05f;
    /// <summary>
    /// An id looked up in each list, not a position in it.
    /// </summary>
    private const int DefaultChoiceId = 1;

    public static void Request(Component screen, bool isSilent) => Tween.Delay(DelaySeconds, () =>
    {
        var call = ServerCall.For(screen, GameCenter.Instance.GetTrainingInfo);
        (isSilent ? call.Silent() : call).Send<TrainingData>(training => Preview(screen, training));
    });

    /// <summary>A fresh choice of the first entry of each list.</summary>
    public static SavedTrainingData FirstChoice(TrainingData lists, int surfaceId) => new()
    {
        levelCode = lists.GetLevelCodeById(DefaultChoiceId),
        surfaceCode = lists.GetSurfaceCodeById(DefaultChoiceId),
        typeCode = lists.GetTypeCodeById(DefaultChoiceId),
        surfaceId = surfaceId,
    };

    public static UpdateTrainingStatTextUISignalParam FlagsOf(MaxStatData flags) => new()
    {
        isMaxIq = flags.maxIq,
        isMaxAccuracy = flags.maxAccuracy,
        isMaxMuscle = flags.maxMuscle,
        isMaxSpeed = flags.maxSpeed,
        isMaxSpirit = flags.maxSpirit,
        isMaxStamina = flags.maxStamina,
    };

    private static void Preview(Component screen, TrainingData training)
    {
        // Replaces any choice saved before. UpdateStatSimple compares surfaceId with index + 1, so
        // 0 gives no bar an arrow.
        var choice = GameCenter.Instance.User.SavedTrainingData = FirstChoice(training, surfaceId: 0);
        // Silent even when Request was not.
        ServerCall.For(
            screen, GameCenter.Instance.GetComputeTraining(choice.levelCode, choice.surfaceCode, choice.typeCode))
            .Silent()
            .Send<ComputeTrainingData>(outcome => Signals.Get<UpdateTrainingStatTextUISignal>().Dispatch(FlagsOf(outcome)));
    }
}
