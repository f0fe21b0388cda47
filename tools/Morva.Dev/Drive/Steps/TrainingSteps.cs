using Morva.Game.Care;

namespace Morva.Dev;

/// <summary>The training menu's bars and the training run.</summary>
public static class TrainingSteps
{
    [Step("expect-arrow", "in the training menu the up arrow marks this stat (speed, stamina, ...) and no other")]
    public static void ExpectArrow(DrivenGame game, string stat) => game.RunUntil(
        () => Marked().SequenceEqual([stat]),
        () => $"The arrow marks {string.Join(", ", Marked())}.");

    [Step("expect-rates", "the training menu shows the three rates of the week's training as percentages")]
    public static void ExpectRates(DrivenGame game) => game.RunUntil(
        () => Scenes.Find<TrainingFailUIHandle>() is { } rates
            && new[] { rates.failureText, rates.injuryText, rates.infectedText }.All(label => label.Text.EndsWith('%')),
        () => "The rates are not shown.");

    [Step("expect-run", "the training run has Ended past its distance and slowed down, or is Running with so many horses")]
    public static void ExpectRun(DrivenGame game, RunState state, int horses = 1)
    {
        TrainingActionGroupHandle Group() => Scenes.Find<TrainingActionGroupHandle>() ?? throw new StepFailedException("No training run.");
        if (state == RunState.Ended)
        {
            game.RunUntil(() => Group().m_isShowedLevelUp, () => $"The run is at {Group().Distance:F1} m and goes on.", seconds: 30);
            Verify.That(Group().Distance > Group().THRESHOLD, $"The run ended at {Group().Distance:F1} m.");
            Verify.That(Time.Scale == TrainingActionGroupHandle.EndTimeScale, $"The time scale is {Time.Scale}.");
            return;
        }

        game.RunUntil(() => Group().Distance > 1, () => "The horses do not move.");
        var running = Group().HorsePlayerObjects.Count(horse => horse.ActiveInHierarchy);
        Verify.That(running == horses, $"{running} horses run.");
    }

    public enum RunState { Running, Ended }

    private static IEnumerable<string> Marked() => Scenes.FindAll<TrainingStatUpdateHandle>()
        .Where(bar => !bar.isForResult && bar.upArrowGO is { ActiveInHierarchy: true })
        .Select(bar => bar.code);
}
