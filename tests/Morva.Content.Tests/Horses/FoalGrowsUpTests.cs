using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Horses;

/// <summary>
/// A foal grows up in the week that the player skips, and the stable's reply counts it among the grown horses. The training
/// menu, the story lobby and the stable go on with the horse they showed, wherever the foal's stall stands.
/// </summary>
public sealed class FoalGrowsUpTests : IHttpTransport, IDisposable
{
    private const int Daisy = 522, Foal = 523, Red = 524;

    private readonly GameLoop _loop;
    private int[] _order = [];
    private bool _grown;

    public FoalGrowsUpTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    // The foal's stall stands before the horse on show, after it, or is the stall on show. Each screen names the horse that it
    // shows, its place among the grown horses, and the stall that its buttons (Feed, Retire) act on.
    [Theory]
    [InlineData(SceneNameType.TrainingMenu, "before", Red, "Horse 524 3 / 3", Red)]
    [InlineData(SceneNameType.TrainingMenu, "after", Red, "Horse 524 2 / 3", Red)]
    [InlineData(SceneNameType.TrainingMenu, "as", Daisy, "Horse 522 1 / 3", Daisy)]
    [InlineData(SceneNameType.StoryRaceMenu, "before", Red, "3/3", Red)]
    [InlineData(SceneNameType.StoryRaceMenu, "after", Red, "2/3", Red)]
    [InlineData(SceneNameType.StoryRaceMenu, "as", Daisy, "1/3", Daisy)]
    [InlineData(SceneNameType.StableMenu, "before", Red, "", Red)]
    [InlineData(SceneNameType.StableMenu, "after", Red, "", Red)]
    [InlineData(SceneNameType.StableMenu, "as", Foal, "", Foal)]
    public void The_horse_on_show_stays_on_show(SceneNameType screen, string foalStall, int shown, string caption, int stalled)
    {
        _order = foalStall == "after" ? [Daisy, Red, Foal] : [Daisy, Foal, Red];
        GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
        _loop.RunFor(2);
        var stall = Array.IndexOf(_order, foalStall == "as" ? Foal : Red);
        for (var step = 0; step < stall; step++)
            Click("NextStall");
        if (screen != SceneNameType.StableMenu)
        {
            GameSceneManager.Instance.GoToScene(screen);
            _loop.RunFor(3);
        }

        Click("SkipWeek");
        _loop.RunFor(3);

        var horses = HorsesManager.Instance;
        var (onShow, said, buttons) = screen switch
        {
            SceneNameType.TrainingMenu => (horses.CurrentTrainingHorse?.id,
                $"{Scenes.Find<ChangeHorsePanelHandle>()!.m_textName.Text} {Scenes.Find<HorseNavigationUIHandle>()!.txtHorseNum.Text}",
                horses.GetCurrentHorseInfo()?.id),
            SceneNameType.StoryRaceMenu => (horses.GetCurrentHorseInfoRace()?.id, RaceTexts.HorseIndex(), horses.GetCurrentHorseInfoRace()?.id),
            _ => (UI3DStableHandle.Required.ShownHorse?.id, "", horses.GetCurrentHorseInfo()?.id),
        };
        Assert.True(_grown);
        Assert.Equal((shown, caption, stalled), (onShow, said, buttons));
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        if (path.EndsWith("/skip-calendar"))
            _grown = true;

        return Task.FromResult(path.EndsWith("/horse") ? Data(new StableHorseData { horses = Stable(), current_slot = 4, max_slot = 8 })
            : path.EndsWith("new-skills") ? Data(Array.Empty<SkillModel>())
            : path.EndsWith("/races") ? Data(Array.Empty<RaceStoryData>())
            : path.EndsWith("/revenues") ? Data(new Dictionary<string, int>())
            : Data(new StableCheckData()));
    }

    private HouseHorseData[] Stable() => [.. _order.Select(id => new HouseHorseData
    {
        id = id,
        horse_name = $"Horse {id}",
        code = "g_s_012",
        is_pony = id == Foal && !_grown,
        year_age = id == Foal ? 2 : 3,
        horse_class = new() { id = 1 },
    })];

    private static HttpReply Data<T>(T data) => new(200, $$"""{"status":200,"data":{{Json.Write(data)}}}""");

    private void Click(string name)
    {
        Scenes.FindAll<Button>().First(button => button.Owner.Name == name && button.Owner.ActiveInHierarchy).Click();
        _loop.RunFor(2);
    }
}
