namespace Morva.LocalServer;

/// <summary>What the stable and the race menus show of weekly care: advice and the training preview.</summary>
internal static class CareEndpoints
{
    private static TrainingRules Rules => ServerData.Training;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/trainer/advices", Advice);
        routes.Get("/training/info", TrainingChoices);
        routes.Get("/training/week/computation", TrainingPreview);
        routes.Get("/horse/{horseId}/max-stats", call => MaxedStats(call.Horse));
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

        static object Numbered(IEnumerable<string> codes) =>
            codes.Select((code, index) => new { id = index + 1, code, name = code });
    }

    private static object TrainingPreview(Call call)
    {
        var horse = call.Horse;
        var level = Rules.Levels.FirstOrDefault(entry => entry.Code == call.Text("levelCode")) ?? throw Refusal.BadRequest();
        var surface = Rules.Surfaces.FirstOrDefault(entry => entry.Code == call.Text("surfaceCode")) ?? throw Refusal.BadRequest();
        var type = Rules.Types.FirstOrDefault(entry => entry.Code == call.Text("typeCode")) ?? throw Refusal.BadRequest();

        var preview = MaxedStats(horse);
        preview["health"] = -Math.Min(horse.Health, level.HealthCost);
        preview["weight"] = -level.WeightLossKg;
        foreach (var stat in Horse.TrainedStats)
        {
            var gain = (surface.Trains.Contains(stat) ? level.Gain : 0) + (stat == Stat.Spirit ? type.SpiritGain : 0);
            preview[stat.ToString().ToLowerInvariant()] = horse.RoomFor(stat, gain);
        }

        return preview;
    }

    private static Dictionary<string, object> MaxedStats(Horse horse) => Horse.TrainedStats.ToDictionary(
        stat => stat == Stat.IQ ? "maxIq" : $"max{stat}", object (stat) => horse.PointsIn(stat) >= horse.Potential);
}
