/*
 * Script steps that check the training screens of a driven game or open them. The checks poll live
 * scene objects through RunUntil, whose second lambda words the complaint from what is there when
 * it is called. Verify.That then tests once what needs no more waiting. The step that opens the
 * level-up brief reads the properties left by a training run, so a script has to play that run
 * first.
 */
using Morva.Content;
using Morva.Content.Care;
using Morva.Game.Care;
using Morva.Game.Horses;

namespace Morva.Dev;

/// <summary>The training menu's bars and the training run.</summary>
public static class TrainingSteps
{
    /// <summary>
    /// The sequence must be exactly this one code, so no arrow, or a second one beside the right
    /// one, keeps the step waiting.
    /// </summary>
    [Step("expect-arrow", "in the training menu the up arrow marks this stat (speed, stamina, ...) and no other")]
    public static void ExpectArrow(DrivenGame game, string stat) => game.RunUntil(
        () => Marked().SequenceEqual([stat]),
        () => $"The arrow marks {string.Join(", ", Marked())}.");

    [Step("expect-hexagon", "the training menu's stat hexagon draws the stats of the horse on show, each over 800")]
    public static void ExpectHexagon(DrivenGame game)
    {
        // A share of the radius, not stat points: against a maximum of 800 it allows a difference
        // of 1.6 points.
        const float Near = 0.002f;
        static UpdateAbilityShapes Chart() => Scenes.Find<UpdateAbilityShapes>() ?? throw new StepFailedException("No stat hexagon.");

        // Dividing by the radius takes the chart's size out, leaving lengths that compare with a
        // stat's share of the maximum.
        static float[] Drawn() => [.. Chart().editSharp.shape.Points.Select(corner => corner.Length() / Chart().editSharp.radius)];

        static float[] Wanted()
        {
            var horse = HorsesManager.Instance.GetCurrentHorseInfo() ?? throw new StepFailedException("No horse on show.");
            // Zip pairs by position, so statId has to list the stats in the order of the shape's
            // corners.
            return [.. Chart().statId.Select(id => horse.GetStatForward(id) / UpdateAbilityShapes.MaxAbilityShapes)];
        }

        static string Show(float[] lengths) => string.Join(" ", lengths.Select(length => $"{length:F3}"));

        game.RunUntil(
            () => Drawn().Zip(Wanted(), (drawn, wanted) => MathF.Abs(drawn - wanted) < Near).All(near => near),
            () => $"The hexagon draws {Show(Drawn())} for {Show(Wanted())}.");
    }

    /// <summary>
    /// Only the form is checked: "12%" passes, while an empty label keeps the step waiting.
    /// </summary>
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
            // Distance and time scale are read only after this flag is up, since before it the run
            // is still going.
            game.RunUntil(() => Group().m_isShowedLevelUp, () => $"The run is at {Group().Distance:F1} m and goes on.", seconds: 30);
            Verify.That(Group().Distance > Group().THRESHOLD, $"The run ended at {Group().Distance:F1} m.");
            Verify.That(Time.Scale == TrainingActionGroupHandle.EndTimeScale, $"The time scale is {Time.Scale}.");
            return;
        }

        game.RunUntil(() => Group().Distance > 1, () => "The horses do not move.");
        // Inactive horse objects are left out, so the list may hold more than the horses that run.
        var running = Group().HorsePlayerObjects.Count(horse => horse.ActiveInHierarchy);
        Verify.That(running == horses, $"{running} horses run.");
    }

    [Step("open training-level-up", "over the ended training run, the brief of the week's outcome as the run made it; OK closes it")]
    public static void OpenLevelUp(DrivenGame game)
    {
        // Null both when there is no run and when the run has no outcome yet; the check below
        // stops the step in either case.
        var made = Scenes.Find<TrainingActionGroupHandle>()?.LevelUpProperties;
        Verify.That(made is not null, "No training run has ended.");
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.TrainingLevelUpPopUp,
            new TrainingLevelUpPopUpProperties
            {
                lvlUpMessage = made!.lvlUpMessage,
                trainerMessage = made.trainerMessage,
                skipLevelUpAction = () => UIManager.Instance.UIFrame.CloseWindow(ScreenIds.TrainingLevelUpPopUp),
            });
    }

    [Step("open training-cover", "the run's cover over the screen, part of the way through getting the horses ready")]
    public static void OpenCover(DrivenGame game)
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.TrainingMainWindow);
        // SetInfo needs the cover's handle, so the step waits until the scene holds it.
        game.RunUntil(() => Scenes.Find<TrainingProgressHandle>() is not null, () => "The cover did not open.");
        Scenes.Find<TrainingProgressHandle>()!.SetInfo(60);
    }

    public enum RunState { Running, Ended }

    /// <summary>
    /// Bars flagged isForResult are skipped, and a bar without an arrow object counts as unmarked.
    /// </summary>
    private static IEnumerable<string> Marked() => Scenes.FindAll<TrainingStatUpdateHandle>()
        .Where(bar => !bar.isForResult && bar.upArrowGO is { ActiveInHierarchy: true })
        .Select(bar => bar.code);
}
