/*
 * Serves the trainer's advice and the weekly training of a horse. The advice and the lists of
 * choices come straight from the training rules, the preview and the training itself from
 * TrainingWeek, and the flags for maximum stats from TrainingForecast.
 */
namespace Morva.LocalServer;

/// <summary>Weekly care: advice, and the week's training with its preview.</summary>
internal static class CareEndpoints
{
    private static TrainingRules Rules => ServerData.Training;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/trainer/advices", Advice);
        routes.Get("/training/info", TrainingChoices);
        routes.Get("/training/week/computation", TrainingPreview);
        routes.Post("/training/week/apply", ApplyTraining);
        routes.Get("/horse/{horseId}/max-stats", call => TrainingForecast.MaxFlags(call.Horse));
    }

    private static object Advice(Call call) => Rules.Advice.Select((advice, index) =>
        new { id = index + 1, code = advice.Code, group = advice.Group, priority = advice.Priority });

    private static object TrainingChoices(Call call)
    {
        return new
        {
            training_surfaces = Numbered(Rules.Surfaces.Select(surface => surface.Code)),
            training_levels = Numbered(Rules.Levels.Select(level => level.Code)),
            training_types = Numbered(Rules.Types.Select(type => type.Code)),
        };

        // Ids are positions counted from 1, so reordering the rules data changes what an id means.
        static object Numbered(IEnumerable<string> codes) =>
            codes.Select((code, index) => new { id = index + 1, code, name = code });
    }

    private static object TrainingPreview(Call call) => TrainingWeek.Preview(call.Horse, TrainingChoice.Of(call)).View(call.Horse);

    private static object ApplyTraining(Call call)
    {
        // The server may hold a forced outcome for the next training. It is cleared only after
        // Apply returns, so a training that is refused with an exception leaves it set.
        var applied = TrainingWeek.Apply(call, call.Server.NextTrainingFails);
        call.Server.NextTrainingFails = null;
        // Counted last, so that a refused training does not advance a mission.
        MissionBook.Count(call.Work, call.Player.Id, MissionEvent.Training);
        return applied;
    }
}
