using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>A player's first minutes in a real window on the real clock. Every scene is timed the first time that it loads.</summary>
public static class PlayBench
{
    private const int StoryRace = 1;
    private const float MenuSeconds = 4;
    private const float RaceSeconds = 20;
    private const float HighQualitySeconds = 8;
    private const float RevealSeconds = 3;
    private const float ScrollDistance = 600;
    private const float ScrollSeconds = 1;
    private const float EatingStartSeconds = 0.5f;
    private const float EatingSeconds = 4;
    private const float TrainingSeconds = 3;

    // The cover fades out and windows slide in before a screen is at rest.
    private const float ArrivalSeconds = 1.5f;

    /// <summary>Plays them, and where asked writes down the ways of drawing that the frames used.</summary>
    public static void Run(string data, string? recipesFile = null)
    {
        using var game = SpeedBench.Launch(data, Presence.Live);
        if (recipesFile is not null)
            game.Window!.Renderer.RecordRecipes();
        Quality.Current = QualityLevel.Low;
        _ = new LoadWatch(game.Loop);
        ServerSteps.SignIn(game, SpeedBench.Account);
        TimeMenu(game);
        InputSteps.Click(game, "Stable");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.StableMenu));
        TimeMenu(game);
        TimeFeeding(game);
        MemoryBench.Visit(game, SceneNameType.MainMenu);
        TimeReveal(game);
        TimeCollectionScroll(game);

        TimeRace(game);
        Figures.PeakMemory.Report(MemoryBench.PeakMegabytes);

        MemoryBench.Visit(game, SceneNameType.MainMenu);
        StartRace(game, QualityLevel.High);
        Figures.HighRaceFrame.Report(MedianMs(FrameSample.TakeFor(game, HighQualitySeconds)));

        Quality.Current = QualityLevel.Low;
        TimeTraining(game);
        if (recipesFile is not null)
            File.WriteAllLines(recipesFile, game.Window!.Renderer.RecordedRecipes);
    }

    private static void TimeMenu(DrivenGame game)
    {
        game.RunFor(ArrivalSeconds);
        var (ratio, frames, floors) = FrameSample.TakeBesideFloor(game, MenuSeconds);
        Figures.MenuFrame.Report(MedianMs(frames));
        Figures.MenuRatio.Report(ratio);
        Figures.FloorFrame.Report(floors.AtRank(Figures.Median));
    }

    /// <summary>Ten cards for FGP, all opened at once; the frames are those of the cards' flight and its bursts.</summary>
    private static void TimeReveal(DrivenGame game)
    {
        InputSteps.Click(game, "MENU_GACHA");
        InputSteps.Click(game, "Pack2Points");
        InputSteps.Click(game, "Buy");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.GachaSpace));
        game.RunFor(ArrivalSeconds);
        InputSteps.Click(game, "OpenAll");
        var (ratio, frames, floors) = FrameSample.TakeBesideFloor(game, RevealSeconds);
        Figures.RevealFrame.Report(MedianMs(frames));
        Figures.RevealRatio.Report(ratio);
        Figures.FloorFrame.Report(floors.AtRank(Figures.Median));
        game.RunFor(ArrivalSeconds);
        InputSteps.Click(game, "OK");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.MainMenu));
        InputSteps.Click(game, "GachaSelectModePopup/Close");
    }

    /// <summary>The collection, scrolled down and up a notch at a time.</summary>
    private static void TimeCollectionScroll(DrivenGame game)
    {
        InputSteps.Click(game, "MENU_CARDS");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.ItemBox));
        game.RunFor(ArrivalSeconds);
        // The list eases towards where the wheel sent it, down and then back up.
        foreach (var distance in (ReadOnlySpan<float>)[ScrollDistance, -ScrollDistance])
        {
            InputSteps.Scroll(game, "Cells", distance);
            var (ratio, frames, floors) = FrameSample.TakeBesideFloor(game, ScrollSeconds);
            Figures.CollectionScrollFrame.Report(MedianMs(frames));
            Figures.CollectionScrollRatio.Report(ratio);
            Figures.FloorFrame.Report(floors.AtRank(Figures.Median));
        }

        InputSteps.Click(game, "Header/Back");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.MainMenu));
    }

    // The first item is free, so Feed feeds at once, and the horse eats for six seconds.
    private static void TimeFeeding(DrivenGame game)
    {
        InputSteps.Click(game, "Feed");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.FeedingMenu));
        TimeMenu(game);
        InputSteps.Click(game, "FeedButton");
        game.RunFor(EatingStartSeconds);
        Figures.EatingFrame.Report(MedianMs(FrameSample.TakeFor(game, EatingSeconds)));
    }

    private static void TimeRace(DrivenGame game)
    {
        StartRace(game, QualityLevel.Low);
        var (ratio, frames, floors) = FrameSample.TakeBesideFloor(game, RaceSeconds);
        Figures.RaceFrame.Report(MedianMs(frames));
        Figures.RaceRatio.Report(ratio);
        Figures.FloorFrame.Report(floors.AtRank(Figures.Median));
        Figures.SlowRaceFrame.Report(frames.Select(frame => frame.Ms).AtRank(Figures.P99));
        Figures.RaceWork.Report(frames.Average(frame => frame.WorkMs));
        Figures.RaceAllocation.Report(frames.Average(frame => frame.Bytes));
    }

    // Two horses run, which is the training's most costly run.
    private static void TimeTraining(DrivenGame game)
    {
        MemoryBench.Visit(game, SceneNameType.TrainingMenu);
        InputSteps.Click(game, "Train");
        InputSteps.Click(game, "Row/Company");
        InputSteps.Click(game, "Column/Item 1");
        InputSteps.Click(game, "TrainThisWeek");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.TrainingActionPhase));
        TrainingSteps.ExpectRun(game, TrainingSteps.RunState.Running, horses: 2);
        var (ratio, frames, floors) = FrameSample.TakeBesideFloor(game, TrainingSeconds);
        Figures.TrainingFrame.Report(MedianMs(frames));
        Figures.TrainingRatio.Report(ratio);
        Figures.FloorFrame.Report(floors.AtRank(Figures.Median));
    }

    // Nobody taps the start bar, so the player's horse leaves last and the camera has the whole field before it.
    private static void StartRace(DrivenGame game, QualityLevel quality)
    {
        RaceSteps.Enter(game, StoryRace);

        // Not before the load, which would save it as the player's choice for the sessions that follow.
        Quality.Current = quality;
        RaceSteps.SkipFilm(game);
        RaceSteps.RunUntil(game, RaceState.Playing);

        // The controls slide in, and their shapes and the countdown's letters are made, once in a race.
        game.RunFor(ArrivalSeconds);
    }

    private static double MedianMs(List<FrameSample> frames) => frames.Select(frame => frame.Ms).AtRank(Figures.Median);
}
