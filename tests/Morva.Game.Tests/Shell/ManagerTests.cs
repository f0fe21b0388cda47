using Morva.Engine;
using Morva.Game.Horses;
using Morva.Game.Shell;
using Morva.Game.Tutorial;

namespace Morva.Game.Tests.Shell;

public sealed class ManagerTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void ASingletonThatWentWithItsSceneIsMadeAgain_ButNotWhileQuitting()
    {
        var placed = Scenes.Add(new HorsesManager());
        Assert.Same(placed, HorsesManager.Instance);

        placed.Owner.Destroy();
        Assert.True(HorsesManager.Instance.IsAlive());

        _loop.Quit();
        HorsesManager.Instance.Owner.Destroy();
        Assert.False(HorsesManager.Instance.IsAlive());
    }

    [Fact]
    public void ThePlacedManagerThatWokeFirstStaysAcrossScenes()
    {
        Scenes.Register("Start", () => new SceneObject("Start", new GamePushManager(), new GamePushManager()));
        var first = Scenes.Add(new GamePushManager());

        Scenes.Load("Start");
        _loop.RunFrames(2);

        Assert.Same(first, Assert.Single(Scenes.FindAll<GamePushManager>()));
    }

    [Fact]
    public void ChangesToASignalDuringADispatchCountFromTheNext()
    {
        var heard = "";
        var signal = Signals.Get<ReconnectedSignal>();
        signal.AddListener(Once);
        signal.Dispatch();
        signal.Dispatch();

        Assert.Equal("once late ", heard);

        void Once()
        {
            heard += "once ";
            signal.RemoveListener(Once);
            Signals.AddListenerToHash(typeof(ReconnectedSignal).FullName!, () => heard += "late ");
        }
    }

    [Theory]
    [InlineData(2, 5, 3, 5, 3)]
    [InlineData(4, 5, 1, 6, 3)]
    [InlineData(4, 12, 1, 1, 4)]
    public void AWeekRollsTheCalendarAndTheForecast(long week, int month, long nextWeek, int nextMonth, int nextYear)
    {
        var date = TimeInGameManager.Instance.TimeInGameData;
        (date.currentWeek, date.currentMonth, date.currentYear) = (week, month, 3);
        var coming = date.listAbilityTraining[1..];

        TimeInGameManager.Instance.UpdateWeek();

        Assert.Equal((nextWeek, nextMonth, nextYear), (date.currentWeek, date.currentMonth, date.currentYear));
        Assert.Equal(coming, date.listAbilityTraining[..^1]);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void TheTrainingIndexCountsGrownHorsesOnly(int index, int id)
    {
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1 }, new() { id = 2, is_pony = true }, new() { id = 3 }];
        HorsesManager.Instance.HorseTrainingIndex = index;

        Assert.Equal(id, HorsesManager.Instance.CurrentTrainingHorse?.id);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void TutorialModeNeedsATourThatIsNeitherCompletedNorRewarded(bool hasTour, bool completed, bool rewarded, bool shown)
    {
        Scenes.Add(new TutorialManager { _TutUI = hasTour ? new Tour() : null })
            .Restore(new UserTutorialRewardInfoData { user_has_completed_tutorial = completed, user_received_reward = rewarded });

        Assert.Equal((shown, !shown), (TutorialManager.IsShowTutorial, TutorialManager.IsCompleted));
    }

    [Fact]
    public void OneShotsReturnToThePoolWhilePaused_AndALoopRunsOnceUntilStopped()
    {
        var sounds = Scenes.Add(new SoundManager([Clip("neigh"), Clip("hooves")]));
        int Playing() => Scenes.FindAll<AudioSource>().Count;
        Time.Scale = 0;

        foreach (var name in (string[])["neigh", "neigh", "unknown"])
            sounds.Play(name);

        sounds.Play("hooves", loop: true);
        sounds.Play("hooves", loop: true);
        Assert.Equal(3, Playing());
        _loop.RunFor(3);
        Assert.Equal(1, Playing());

        sounds.StopAll();
        Assert.Empty(sounds.Owner.Children);
    }

    [Fact]
    public void ANewTrackDips_AndAVolumeSetMeanwhileHolds()
    {
        var music = Scenes.Add(new MusicManager([Clip("home_bgm"), Clip("box_bgm")]));
        music.Play(MusicList.HOME_BGM);
        music.Play(MusicList.BOX_BGM);
        _loop.RunFor(0.5f);
        Assert.InRange(music.Source.Volume, 0, 0.1f);

        GameSettingsManager.SetSoundVolume(SoundVolumeType.Music, 0.4f);
        _loop.RunFor(1);

        Assert.Equal(("box_bgm", 0.4f), (music.Source.Clip?.Name, music.Source.Volume));
    }

    [Theory]
    [InlineData("not Base64")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void ARememberedLoginIsEnciphered_AndOneThatIsDamagedIsNotRemembered(string damaged)
    {
        RememberedLogin.Store("rider@example.com", "gallop");
        Assert.Equal(("rider@example.com", "gallop"), RememberedLogin.Load());
        Assert.DoesNotContain("gallop", Prefs.GetString("password"));

        Prefs.SetString("password", damaged);

        Assert.Null(RememberedLogin.Load());
    }

    [Theory]
    [InlineData(-400, 0, -480, 0)]
    [InlineData(100, 250, 100, 280)]
    [InlineData(400, -200, 400, -280)]
    public void TheCheatButtonSnapsToTheNearestEdge(float x, float y, float restX, float restY) =>
        Assert.Equal(new Vector2(restX, restY), CheatFloatPopup.NearestEdge(new Vector2(x, y), new Vector2(20),
            new Vector2(500, 300)));

    private static AudioClip Clip(string name) => new(name, length: 2, channels: 1, () => []);

    private sealed class Tour : ITutorialOverlay
    {
        public SceneNameType SceneOf(TutorialManager.ETut step) => SceneNameType.MainMenu;

        public void StartStep(TutorialManager.ETut step) { }

        public void CompleteStep(TutorialManager.ETut step) { }

        public void ShowGuide(bool visible) { }

        public void Show(bool visible) { }
    }
}
