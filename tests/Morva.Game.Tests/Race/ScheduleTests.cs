using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Game.Shell;
using static Morva.Game.Shell.SceneNameType;

namespace Morva.Game.Tests.Race;

public sealed class ScheduleTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly List<string> _entered = [];

    public ScheduleTests()
    {
        foreach (var scene in (SceneNameType[])[SceneNameType.Race, RaceNew])
            Scenes.Register(scene.ToString(), () => new SceneObject(scene.ToString()));

        // Every window of a set wakes with its frame, so both register windows hear the signal whichever is shown; the
        // public one first, as in the set.
        Scenes.Register(nameof(RaceRegisterMenu), () => new SceneObject(nameof(RaceRegisterMenu),
            new SceneObject("Public").With(new NewRaceRegisterWindowController()),
            new SceneObject("Weeks").With(new RaceRegisterWindowController
            {
                m_txtRaceListTitle = new(),
                m_txtMonthWeek = new(),
                m_raceListPanel = new(),
                m_raceListIndexTemplate = () => throw new InvalidOperationException(),
            })));
        GameSceneManager.Instance.GoToScene(RaceRegisterMenu);
        _loop.RunFor(1);
        Signals.Get<GameSceneLoadFinishedSignal>().AddListener(() => _entered.Add(Scenes.ActiveName));
    }

    public void Dispose() => _loop.Dispose();

    // The two windows count the field differently, so they would pick different courses.
    [Theory]
    [InlineData(ScreenIds.RaceActionWindow, new[] { "RaceNew" })]
    [InlineData(ScreenIds.RacePublicWindow, new string[0])]
    public void One_confirm_enters_one_race_and_the_race_is_then_public(ScreenIds destination, string[] entered)
    {
        RaceStoryManager.Instance.raceType = RaceType.Story;
        ListUsersRacingManager.Instance.ListPlayerRacing = [new(), new(), new()];
        ListUsersRacingManager.Instance.RegistedPlayerCount = 5;

        Signals.Get<RaceRegisterMenuNavigateSignal>().Dispatch(destination);
        _loop.RunFor(3);

        Assert.Equal(entered, _entered);
        Assert.Equal(RaceType.Public, RaceStoryManager.Instance.raceType);
    }
}
