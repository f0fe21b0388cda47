/*
 * Two chained server calls tell the views which stats are at their maximum: the first fetches the
 * training lists, the second computes the outcome of the default choice, and a signal carries the
 * six flags on.
 */
using Morva.Game.Care;
using Morva.Game.Tutorial;

namespace Morva.Game.Horses;

// A preview of the week's default training, for views that mark the stats which cannot grow.
public sealed partial class StableWindowController
{
    private const float TrainingInfoDelaySeconds = 0.05f;
    private const int DefaultChoiceId = 1;

    public void UpdateTrainInfo()
    {
        // Checked once, before the delay; until the tutorial is completed nothing is requested and
        // no signal goes out.
        if (TutorialManager.IsCompleted)
            Tween.Delay(
                TrainingInfoDelaySeconds, () => ServerCall.For(this, GameCenter.Instance.GetTrainingInfo).Send<TrainingData>(Preview));
    }

    private static void AnnounceMaxStats(ComputeTrainingData outcome) => Signals.Get<UpdateTrainingStatTextUISignal>().Dispatch(new()
    {
        isMaxIq = outcome.maxIq,
        isMaxAccuracy = outcome.maxAccuracy,
        isMaxMuscle = outcome.maxMuscle,
        isMaxSpeed = outcome.maxSpeed,
        isMaxSpirit = outcome.maxSpirit,
        isMaxStamina = outcome.maxStamina,
    });

    private void Preview(TrainingData training)
    {
        // Overwrites the choice held on the shared user object, so a preview also changes what
        // later readers of SavedTrainingData get.
        var choice = GameCenter.Instance.User.SavedTrainingData = new SavedTrainingData
        {
            levelCode = training.GetLevelCodeById(DefaultChoiceId),
            surfaceCode = training.GetSurfaceCodeById(DefaultChoiceId),
            typeCode = training.GetTypeCodeById(DefaultChoiceId),
        };
        // Has to wait for the lists, since the three codes come from them.
        ServerCall.For(
            this, done => GameCenter.Instance.GetComputeTraining(choice.levelCode, choice.surfaceCode, choice.typeCode, done))
            .Silent()
            .Send<ComputeTrainingData>(AnnounceMaxStats);
    }
}
