using Morva.Engine;
using Morva.Game.Care;
using Morva.Game.Horses;

namespace Morva.Content.Tests.Care;

/// <summary>What a fake server answers the training menus: the stable, three lists of three choices, and data replies.</summary>
internal static class TrainingMenuReplies
{
    /// <summary>The stable or the lists of choices; null for any other path.</summary>
    public static HttpReply? For(string path, HouseHorseData[] horses) => path switch
    {
        _ when path.EndsWith("/horse") => Data(new StableHorseData { horses = horses, current_slot = 3, max_slot = 8 }),
        _ when path.EndsWith("/training/info") => Data(new TrainingData
        {
            training_surfaces = Choices("surface"),
            training_levels = Choices("level"),
            training_types = Choices("type"),
        }),
        _ => null,
    };

    public static HttpReply Data<T>(T data) => new(200, $$"""{"status":200,"data":{{Json.Write(data)}}}""");

    /// <summary>A grown horse of the first class.</summary>
    public static HouseHorseData Horse(int id) =>
        new() { id = id, horse_name = $"Horse {id}", code = "g_s_012", year_age = 3, horse_class = new() { id = 1 } };

    private static TrainingInfoModel[] Choices(string kind) =>
        [.. Enumerable.Range(1, 3).Select(id => new TrainingInfoModel { id = id, code = $"{kind}_{id}", name = $"{kind} {id}" })];
}
