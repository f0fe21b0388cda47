using System.Text.RegularExpressions;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>What the training menu asks the server for when the player opens the public races of the training horse.</summary>
public sealed class TrainingRaceTabTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<Uri> _asked = [];
    private HouseHorseData[] _horses = [TrainingMenuReplies.Horse(1)];

    public TrainingRaceTabTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void One_click_on_the_public_races_asks_once_for_the_list_and_once_for_each_count_of_records()
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
        _loop.RunFor(4);
        Scenes.Find<NewTrainingMenuTab>()!.buttonRaceTab.OnSubmit();
        _loop.RunFor(2);
        _asked.Clear();

        Scenes.Find<TabStoryRaceUIHandel>()!.buttonSelectPublicRace.Click();
        _loop.RunFor(2);

        // The list, the tab's own count of unseen records, and the badge of the race tab's button.
        Assert.Equal((1, 2), (Asked("/api/v1/public-race/1"), Asked("/api/v1/public-race/horse-record/1")));
    }

    // The stable lists a foal where it stands, which the race tab's horse counts past: the horse on show is the one whose races
    // are listed, that may register, that is entered and named as entered, whose list comes back after a step away, and that
    // runs the race watched from the tab.
    [Theory]
    [InlineData(1, 2)] // the foal first, and the first grown horse on show
    [InlineData(2, 3)] // the foal between, and the horse after it on show
    public void The_race_tab_lists_enters_and_names_the_horse_on_show_past_a_foal(int foal, int shown)
    {
        _horses = [.. Enumerable.Range(1, 3).Select(TrainingMenuReplies.Horse)];
        _horses[foal - 1].is_pony = true;
        // The stable is known before the menu opens, as the main menu has fetched it.
        HorsesManager.Instance.houseHorseInfos = _horses;
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
        _loop.RunFor(4);
        StepTo(shown);
        var host = Scenes.Find<NewTrainingMenuTab>()!;
        host.buttonRaceTab.OnSubmit();
        _loop.RunFor(2);
        Scenes.Find<TabStoryRaceUIHandel>()!.buttonSelectPublicRace.Click();
        _loop.RunFor(2);
        var listed = LastListedFor();

        Scenes.Find<TabListRace>()!.RaceListController.OnChooseRecordAt(0);
        _loop.RunFor(8);
        var popup = Scenes.Find<NewPublicRaceInfoPopupController>()!;
        var mayRegister = popup.buttonRegister.Interactable;
        popup.OnConfirmRegisterRace();
        _loop.RunFor(2);
        Scenes.FindAll<MessagePopupController>().Single(message => message.IsActiveAndEnabled).Properties.confirmAction?.Invoke();
        _loop.RunFor(4);
        var registered = _asked.Last(asked => asked.AbsolutePath.EndsWith("/register")).Query;
        var remark = host.retireAdviceDialog!.ActiveSelf ? host.retireAdviceText!.Text : "";

        StepTo(_horses.First(horse => !horse.is_pony && horse.id != shown).id);
        StepTo(shown);
        var listedAgain = LastListedFor();
        // Watched from here, the race is run by the same horse, as the race scene counts the grown horses alone.
        Scenes.Find<TabListRace>()!.OnGoToReplay(7);
        var raced = HorsesManager.Instance.GetCurrentHorseInfoRace()?.id;

        Assert.Equal(
            (shown, true, $"?horseId={shown}&raceId=7", $"Horse {shown}", shown, shown),
            (listed, mayRegister, registered, remark.Contains($"Horse {shown}") ? $"Horse {shown}" : remark, listedAgain, raced));
    }

    private void StepTo(int id)
    {
        var arrows = Scenes.Find<HorseNavigationUIHandle>()!;
        var steps = 0;
        do
        {
            arrows.ChangeHorseNext();
            _loop.RunFor(2);
        }
        while (HorsesManager.Instance.CurrentTrainingHorse?.id != id && ++steps < 4);
    }

    private int LastListedFor() => int.Parse(_asked.Last(asked => IsList(asked.AbsolutePath)).Segments[^1]);

    // The list of a horse's public races, asked for by its id alone.
    private static bool IsList(string path) => Regex.IsMatch(path, @"^/api/v1/public-race/\d+$");

    private int Asked(string path) => _asked.Count(asked => asked.AbsolutePath == path);

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var url = new Uri(request.Url);
        var path = url.AbsolutePath;
        _asked.Add(url);
        if (path.EndsWith("/register"))
            _horses.Single(horse => url.Query.Contains($"horseId={horse.id}&")).is_locked = true;

        var later = Time.UtcNow.AddHours(1).ToUnixTimeMilliseconds();
        return Task.FromResult(TrainingMenuReplies.For(path, _horses) ?? path switch
        {
            "/api/v1/public-race/detail/7" => TrainingMenuReplies.Data(new PublicRaceDetailDataModel
            {
                id = 7,
                name = "Harbour Cup",
                horse_limit_max = 12,
                open_register = later - 7_200_000,
                close_register = later,
                start_date = later,
            }),
            _ when IsList(path) =>
                TrainingMenuReplies.Data(new[] { new PublicRaceRecordData { id = 7, open_register = later - 7_200_000, close_register = later, start_date = later } }),
            _ when path.StartsWith("/api/v1/public-race/") => TrainingMenuReplies.Data(Array.Empty<object>()),
            _ => TrainingMenuReplies.Data(new { }),
        });
    }
}
