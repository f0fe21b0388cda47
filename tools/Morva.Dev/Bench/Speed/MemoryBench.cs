using System.Diagnostics;
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>
/// Goes round the scenes many times on the manual clock, and watches the process's resident memory: main menu, stable, card
/// collection, market, breeding, training menu and a race. Those that cost the player something each time (a pull, a training
/// run, a meal, a cure) are seen once in the play session.
/// </summary>
public static class MemoryBench
{
    private const int Rounds = 50;

    // A player of its own: by now the play session has sent its horse to the onsen and made a foal its first horse.
    private const string Account = "rounds";
    private const int StoryRace = 1;
    private const double Megabyte = 1 << 20;
    private const float RacedMetres = 60;

    private static readonly string[] Courses = [.. RaceCourses.Scenes.Keys];

    private static readonly SceneNameType[] Menus =
    [
        SceneNameType.StableMenu, SceneNameType.ItemBox, SceneNameType.Auction, SceneNameType.TrainingBreeding,
        SceneNameType.TrainingMenu, SceneNameType.StableMenu,
    ];

    public static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;

    public static void Run(string data)
    {
        using var game = SpeedBench.Launch(data, Presence.Photographed);
        Quality.Current = QualityLevel.Low;
        ServerSteps.SignIn(game, Account);

        // What the first sight of a course brings stays for good, and is no growth. The warm-up is one whole cycle of the
        // rounds below, the ridden race and every course watched, so that the sample before is taken once all of it is loaded.
        PlayRounds(game, Courses.Length + 1);
        double before = SettledMegabytes(game);
        PlayRounds(game, Rounds);
        Figures.MemoryGrowth.Report(SettledMegabytes(game) - before);
        Figures.PeakMemory.Report(PeakMegabytes);
    }

    public static void Visit(DrivenGame game, SceneNameType scene)
    {
        GameSceneManager.Instance.GoToScene(scene);
        CheckSteps.WaitForScene(game, scene.ToString());
        game.Settle();
        game.Loop.RunFrame(draw: true);
    }

    // Most races are watched ones, since those can be on any course and cost no energy.
    private static void PlayRounds(DrivenGame game, int count)
    {
        for (int round = 0; round < count; round++)
        {
            foreach (var menu in Menus)
                Visit(game, menu);
            if (round % (Courses.Length + 1) == 0)
                RaceSteps.Enter(game, StoryRace);
            else
                RaceSteps.Watch(game, Courses[round % Courses.Length]);
            game.Loop.RunFrame(draw: true);
            RaceSteps.SkipFilm(game);
            RaceSteps.RunTo(game, RacedMetres);
            game.Loop.RunFrame(draw: true);
            Visit(game, SceneNameType.MainMenu);
        }
    }

    // The driver's copies go with the frame after their finalisers.
    private static double SettledMegabytes(DrivenGame game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        game.Loop.RunFrame(draw: true);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / Megabyte;
    }
}
