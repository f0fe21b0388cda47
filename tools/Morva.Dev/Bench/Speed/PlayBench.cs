using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>A player's first minutes in a real window on the real clock. Every scene is timed the first time that it loads.</summary>
public static class PlayBench
{
    private const int StoryRace = 1;

    /// <summary>The surface that the menu trains on the practice racecourse, in the surface list.</summary>
    private const string PracticeSurface = "Column/Item 2";
    private const float MenuSeconds = 4;
    private const float RaceSeconds = 20;
    private const float HighQualitySeconds = 8;
    private const float RevealSeconds = 3;
    private const float ScrollDistance = 600;
    private const float ScrollSeconds = 1;
    private const float EatingStartSeconds = 0.3f;
    private const float EatingSeconds = 4;
    private const float TrainingSeconds = 3;
    private const float OnsenSeconds = 3;
    private const float BreedingSeconds = 3;
    private const int MarketOffers = 20;
    private const string FoalName = "Bench Mark";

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
        TimeTraining(game, surface: null);
        MemoryBench.Visit(game, SceneNameType.StableMenu);
        InputSteps.Click(game, "SkipWeek");
        game.RunFor(ArrivalSeconds);
        TimeTraining(game, surface: PracticeSurface);
        TimeMarketScroll(game);
        TimePublicRace(game);
        TimeOnsen(game);

        // Last, as the foal becomes the horse that the stable shows.
        TimeBreeding(game);

        // Every scene has been seen once, at the quality that the targets are for.
        Figures.PeakMemory.Report(MemoryBench.PeakMegabytes);

        // The player's horse is at the onsen by now, so the race is a watched one.
        WatchRace(game, QualityLevel.High);
        Figures.HighRaceFrame.Report(MedianMs(FrameSample.TakeFor(game, HighQualitySeconds)));
        Quality.Current = QualityLevel.Low;
        if (recipesFile is not null)
            File.WriteAllLines(recipesFile, game.Window!.Renderer.RecordedRecipes);
    }

    private static void TimeMenu(DrivenGame game)
    {
        game.RunFor(ArrivalSeconds);
        TimeFrames(game, Figures.Menu, MenuSeconds);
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
        TimeFrames(game, Figures.Reveal, RevealSeconds);
        game.RunFor(ArrivalSeconds);
        InputSteps.Click(game, "OK");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.MainMenu));
        InputSteps.Click(game, "GachaSelectModePopup/Close");
    }

    /// <summary>The collection, scrolled down and up a notch at a time.</summary>
    private static void TimeCollectionScroll(DrivenGame game)
    {
        OpenToScroll(game, "MENU_CARDS", SceneNameType.ItemBox);
        TimeScroll(game, "Cells", Figures.CollectionScroll);
        InputSteps.Click(game, "Header/Back");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.MainMenu));
    }

    /// <summary>The market's auctions, twenty of the server's players' cards, scrolled the same way.</summary>
    private static void TimeMarketScroll(DrivenGame game)
    {
        const string List = "PublicLists/Rows";
        game.OnServer($"market offers {MarketOffers}");
        MemoryBench.Visit(game, SceneNameType.MainMenu);
        OpenToScroll(game, "MENU_MARKET", SceneNameType.Auction);
        LoadWholeList(game, List);
        TimeScroll(game, List, Figures.MarketScroll);
    }

    /// <summary>
    /// The market asks for ten more rows whenever its list is scrolled into its last hundredth, and whether an eased scroll has a
    /// frame there is chance. So every row is loaded first, a page at a time, and the list is back at its top before the timing.
    /// </summary>
    private static void LoadWholeList(DrivenGame game, string list)
    {
        const float IntoLastHundredth = 0.005f;
        const int MostPages = 20;
        var scroll = Targets.Find(list).Single().GetInParent<ScrollView>()
            ?? throw new StepFailedException($"'{list}' is not in a scrolled view.");
        float range = -1;
        for (int page = 0; page < MostPages && scroll.Range.Y != range; page++)
        {
            range = scroll.Range.Y;
            scroll.NormalizedY = IntoLastHundredth;
            game.Settle();

            // The list moves itself up a little a second after a page, out of the band that asks for the next.
            game.RunFor(ArrivalSeconds);
        }

        scroll.NormalizedY = 1;
        game.RunFor(ArrivalSeconds);
    }

    private static void OpenToScroll(DrivenGame game, string button, SceneNameType scene)
    {
        InputSteps.Click(game, button);
        CheckSteps.WaitForScene(game, scene.ToString());
        game.RunFor(ArrivalSeconds);
    }

    private static void TimeScroll(DrivenGame game, string list, FrameFigures figures)
    {
        // The list eases towards where the wheel sent it, down and then back up.
        foreach (var distance in (ReadOnlySpan<float>)[ScrollDistance, -ScrollDistance])
        {
            InputSteps.Scroll(game, list, distance);
            TimeFrames(game, figures, ScrollSeconds);
        }
    }

    // The first item is free, so Feed feeds at once. The horse eats for five seconds from the server's reply, which also
    // opens the horse's change of weight and health; the frames are timed from then, whenever the reply came.
    private static void TimeFeeding(DrivenGame game)
    {
        InputSteps.Click(game, "Feed");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.FeedingMenu));
        TimeMenu(game);
        InputSteps.Click(game, "FeedButton");
        CheckSteps.WaitForWindow(game, "DietInfoHorseWindow");
        game.RunFor(EatingStartSeconds);
        TimeFrames(game, Figures.Eating, EatingSeconds);
    }

    private static void TimeRace(DrivenGame game)
    {
        StartRace(game, QualityLevel.Low);
        var frames = TimeFrames(game, Figures.Race, RaceSeconds);
        double slow = frames.Select(frame => frame.Ms).AtRank(Figures.P99);
        Figures.SlowRaceFrame.Report(slow);
        Figures.SlowRaceWork.Report(frames.Where(frame => frame.Ms >= slow).Average(frame => frame.WorkMs));
    }

    // Two horses run, which is the training's most costly run; on the gallops, or on the practice racecourse of its surface.
    private static void TimeTraining(DrivenGame game, string? surface)
    {
        MemoryBench.Visit(game, SceneNameType.TrainingMenu);
        InputSteps.Click(game, "Train");
        InputSteps.Click(game, "Row/Company");
        InputSteps.Click(game, "Column/Item 1");
        if (surface is not null)
        {
            InputSteps.Click(game, "Row/Surface");
            InputSteps.Click(game, surface);
        }

        InputSteps.Click(game, "TrainThisWeek");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.TrainingActionPhase));
        TrainingSteps.ExpectRun(game, TrainingSteps.RunState.Running, horses: 2);
        TimeFrames(game, Figures.Training, TrainingSeconds);
    }

    /// <summary>The horse bathing at the onsen, in steam, with the lantern and the season's trees.</summary>
    private static void TimeOnsen(DrivenGame game)
    {
        game.Server.Admin.Afflict(game.Account!, LocalServer.Ailment.Infected);
        MemoryBench.Visit(game, SceneNameType.StableMenu);
        InputSteps.Click(game, "Cure");
        InputSteps.Click(game, "CureUIHandlePopup/Yes");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.Onsen));
        game.RunFor(ArrivalSeconds);
        TimeFrames(game, Figures.Onsen, OnsenSeconds);
    }

    /// <summary>A public race of a full field, watched from its start, with the player's horse in it.</summary>
    private static void TimePublicRace(DrivenGame game)
    {
        WatchRace(game, QualityLevel.Low);
        TimeFrames(game, Figures.PublicRace, RaceSeconds);
    }

    private static void WatchRace(DrivenGame game, QualityLevel quality)
    {
        MemoryBench.Visit(game, SceneNameType.MainMenu);
        RaceSteps.Watch(game);
        Quality.Current = quality;
        RaceSteps.SkipFilm(game);
        RaceSteps.RunUntil(game, RaceState.Playing);
        game.RunFor(ArrivalSeconds);
    }

    /// <summary>The first sire and dam of the player's cards bred: the cards flip, meet and burst; then the foal is named.</summary>
    private static void TimeBreeding(DrivenGame game)
    {
        MemoryBench.Visit(game, SceneNameType.MainMenu);
        InputSteps.Click(game, "MENU_BREEDING");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.TrainingBreeding));
        game.RunFor(ArrivalSeconds);
        InputSteps.Click(game, "Breed");
        InputSteps.Click(game, "Confirm");
        TimeFrames(game, Figures.Breeding, BreedingSeconds);
        game.RunFor(ArrivalSeconds);
        InputSteps.Click(game, "GoToFoal");
        CheckSteps.WaitForWindow(game, "BreedingNewMemberWindow");
        InputSteps.Click(game, "FoalName");
        InputSteps.Type(game, FoalName);
        InputSteps.Click(game, "OK");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.StableMenu));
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

    /// <summary>Reports a scene's frames beside the floor, and what the game itself did and allocated in them.</summary>
    private static List<FrameSample> TimeFrames(DrivenGame game, FrameFigures figures, float seconds)
    {
        // Pictures that a scene paints ahead on other threads take the cores that the renderer fills a frame on; how long that
        // lasts into the timing is chance, so the timing waits for them.
        game.RunUntil(() => Texture.PaintingAhead == 0, () => $"{Texture.PaintingAhead} pictures were still being painted.");
        var (ratio, frames, floors, clears) = FrameSample.TakeBesideFloor(game, seconds);
        figures.Frame.Report(MedianMs(frames));
        figures.Ratio.Report(ratio);
        figures.Work.Report(frames.Average(frame => frame.WorkMs));
        figures.Allocation.Report(frames.Average(frame => frame.Bytes));
        double floor = floors.AtRank(Figures.Median);
        double clear = clears.AtRank(Figures.Median);
        Figures.FloorFrame.Report(floor);
        Figures.ClearFrame.Report(clear);
        Figures.FloorClears.Report(floor / clear);
        return frames;
    }

    private static double MedianMs(List<FrameSample> frames) => frames.Select(frame => frame.Ms).AtRank(Figures.Median);
}
