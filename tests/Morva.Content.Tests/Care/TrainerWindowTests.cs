using Morva.Content.Care;
using Morva.Engine;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The trainer menu as the bottom bar opens it, for the stable as it stands.</summary>
public sealed class TrainerWindowTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<string> _asked = [];

    public TrainerWindowTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    // Without a horse in training there are no trainers to choose from: the window says so in place of a card of blank values
    // whose buttons answer nothing, and asks the server nothing. With a horse it shows that horse's trainer and only the one
    // button that fits them. A foal alone is not yet trained.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_window_shows_trainers_only_for_a_horse_in_training(bool grown, bool foal)
    {
        var horses = new List<HouseHorseData>();
        if (grown)
            horses.Add(Horse(1, pony: false));
        if (foal)
            horses.Add(Horse(2, pony: true));
        HorsesManager.Instance.houseHorseInfos = [.. horses];

        GameSceneManager.Instance.GoToScene(SceneNameType.TrainerMenu);
        _loop.RunFor(4);

        var window = Scenes.Find<MainTrainerWindowController>()!;
        var buttons = new[] { window.buttonUnlock, window.buttonSelect, window.buttonSelected }
            .Where(button => button.Owner.ActiveInHierarchy).Select(button => button.Owner.Name);
        Assert.Equal(
            (grown, !grown, grown ? "InCharge" : "", grown ? "/api/v1/trainer/1/all" : ""),
            (window.trainersShown!.ActiveInHierarchy, window.trainersWithoutHorse!.ActiveInHierarchy, string.Join(" ", buttons),
                string.Join(" ", _asked.Where(path => path.StartsWith("/api/v1/trainer")))));
        Assert.False(window.trainersUnreached!.ActiveInHierarchy);
    }

    private static HouseHorseData Horse(int id, bool pony) => new()
    {
        id = id,
        horse_name = $"Horse {id}",
        code = "g_s_012",
        year_age = pony ? 0 : 3,
        is_pony = pony,
        horse_class = new() { id = 1 },
        trainer = new() { id = 1, code = TrainerPortraits.Codes.First(), name = "First" },
    };

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add(path);
        var trainers = TrainerPortraits.Codes.Take(2)
            .Select((code, index) => new TrainerInfoData { id = index + 1, code = code, name = code, locked = index > 0, age = 40 })
            .ToArray();
        return Task.FromResult(path.EndsWith("/all")
            ? TrainingMenuReplies.Data(new HorseTrainerData { current_trainer_id = 1, available_trainers = trainers })
            : new HttpReply(404, ""));
    }
}
