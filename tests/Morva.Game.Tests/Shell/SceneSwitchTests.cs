/*
 * Follows scene changes through GameSceneManager and the loading cover: queued requests, history,
 * races that wait for a tap, held covers, failures, restarts, and the assets a scene loads. The
 * constructor registers an empty scene for every name, places the cover and records each finished
 * load; a test registers its own scene over one of these where it needs components in it. Requests
 * only start or queue a load, so the loop must run before _finished, History or the cover can be
 * judged. The small components at the end stand in for scenes that load, paint, fail or leave.
 */
using System.Collections;
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Tests;
using static Morva.Game.Shell.SceneNameType;

namespace Morva.Game.Tests.Shell;

public sealed class SceneSwitchTests : IDisposable
{
    /// <summary>
    /// FailOnError is off because one test throws from a loader and from a callback on purpose, and
    /// the loop has to go on.
    /// </summary>
    private readonly GameLoop _loop = new(new Platform { FailOnError = false, Renderer = new RecordingRenderer() });
    /// <summary>
    /// Holds the name of the active scene at each finish signal, so it shows the order of loads as
    /// well as their number.
    /// </summary>
    private readonly List<string> _finished = [];
    /// <summary>
    /// Field initialisers run from top to bottom, so the loop already exists when the cover's scene
    /// objects are made.
    /// </summary>
    private readonly LoadingWindowHandel _cover = new()
    {
        m_canvasGroup = new CanvasGroup(),
        m_LoadBar = new SceneObject(),
        m_imgFillLoadBar = new Image(),
        m_txtHint = new Label(),
        m_loadingIcon = new SceneObject(),
        m_loadingInside = new SceneObject(),
        m_loadingHorseIcon = new SceneObject(),
    };

    public SceneSwitchTests()
    {
        foreach (var name in Enum.GetNames<SceneNameType>())
            Scenes.Register(name, () => new SceneObject(name));

        // The cover starts inactive, so a test that finds it active knows that a load put it up.
        Scenes.Add(new SceneObject("Loading", _cover.Owner.Inactive()).With(new LoadingScreen { LoadingWindow = _cover }));
        Signals.Get<GameSceneLoadFinishedSignal>().AddListener(() => _finished.Add(Scenes.ActiveName));
    }

    private static GameSceneManager Manager => GameSceneManager.Instance;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void RequestsDuringALoadWaitTheirTurn_AndTheHistorySkipsTheAuction()
    {
        foreach (var scene in (SceneNameType[])[ItemBox, MainMenu, MainMenu, StableMenu, Auction, Auction, RaceMenu])
            Manager.GoToScene(scene);

        Manager.GoBackScene();
        _loop.RunFor(5);

        // The second MainMenu request in a row loads nothing, but the second Auction does. Going
        // back from RaceMenu then passes over both auctions to StableMenu.
        Assert.Equal(["ItemBox", "MainMenu", "StableMenu", "Auction", "Auction", "RaceMenu", "StableMenu"], _finished);
        // The history has the newest first, with the current scene at its head.
        Assert.Equal([StableMenu, MainMenu], Manager.History);
        Assert.False(_cover.Owner.ActiveSelf);
    }

    // A race ends by going on to its menu; going back from there or from a later screen never loads the race again,
    // and the menu stands in the history once, so that one more back leaves it.
    [Fact]
    public void The_history_skips_a_race_that_was_run()
    {
        Manager.GoToScene(MainMenu);
        Manager.GoToScene(StoryRaceMenu);
        Manager.GoToScene(RaceTokyo);
        _loop.RunFor(2);
        // The race load stands waiting for this tap; without it the requests below would stay
        // queued behind it.
        _cover.OnPointerClick(default);
        foreach (var scene in (SceneNameType[])[StoryRaceMenu, ItemBox])
            Manager.GoToScene(scene);
        // The first step back leads from ItemBox to StoryRaceMenu and the second to MainMenu; a
        // race kept in the history would turn up between them.
        Manager.GoBackScene();
        Manager.GoBackScene();
        _loop.RunFor(5);

        Assert.Equal(["StoryRaceMenu", "MainMenu"], _finished[^2..]);
        Assert.Equal([MainMenu], Manager.History);
    }

    [Fact]
    public void A_race_waits_for_the_click()
    {
        Manager.GoToScene(RaceTokyo);
        _loop.RunFor(2);
        // Two seconds are ample for an empty scene, so it is the missing tap that holds the load
        // back.
        Assert.Empty(_finished);

        _cover.OnPointerClick(default);
        _loop.RunFor(1);

        Assert.Equal(["RaceTokyo"], _finished);
    }

    // A live race is joined as it runs: no tap, no hint, and no horse icon on its cover.
    [Fact]
    public void A_live_race_loads_without_a_tap_and_shows_neither_hint_nor_horse_icon()
    {
        var holder = RaceDataContent.Holder();
        holder.IsPublicRaceLive = true;
        // The load replaces the current scene, so the holder is kept across scenes to be there
        // still when the race asks whether it is live.
        Scenes.Add(new SceneObject("Holder").With(holder).KeepAcrossScenes());
        RaceStoryManager.Instance.raceType = RaceType.Public;

        Manager.GoToScene(RaceTokyo);
        // Checked before a frame has run: the cover is already dressed when GoToScene returns.
        Assert.Equal((false, false), (_cover.m_loadingHorseIcon.ActiveSelf, _cover.m_txtHint.Owner.ActiveSelf));

        _loop.RunFor(2);

        Assert.Equal(["RaceTokyo"], _finished);
    }

    // A tap lets go of the hold and empties the hint, but the cover stays until the screen that held it lets it go, even
    // though the hold is gone by then.
    [Fact]
    public void A_tap_on_a_held_cover_lets_go_of_the_hold_and_the_screen_still_hides_it()
    {
        // The hold is set before the request, so the cover stays up after the scene itself is
        // ready.
        LoadingScreen.Required.holdLoading = true;
        Manager.GoToScene(TrainingActionPhase);
        _loop.RunFor(1);
        // The icon is switched off by hand, so that finding it on below shows the tap switched it
        // on.
        _cover.m_loadingHorseIcon.SetActive(false);
        _cover.OnPointerClick(default);
        _loop.RunFor(1);
        Assert.Equal((false, true, "", true), (LoadingScreen.Required.holdLoading, _cover.m_loadingHorseIcon.ActiveSelf,
            _cover.m_txtHint.Text, _cover.Owner.ActiveSelf));

        LoadingScreen.Required.Release();
        _loop.RunFor(1);
        Assert.False(_cover.Owner.ActiveSelf);
    }

    [Fact]
    public void Failing_loaders_and_callbacks_do_not_leave_the_cover_up()
    {
        var answered = false;
        // The picture must be listed, so that the request made on waking finds it and its failing
        // callback runs.
        Scenes.Add(new TexturesManager { m_tmpUIBgTexturesList = [new("sky", AssetStore.Current.Register("sky", () => new Texture(1, 1)))] });
        // Takes the place of the empty scene. Its component fails twice: in the callback for the
        // picture and in its loader a step later.
        Scenes.Register(nameof(MainMenu), () =>
            new SceneObject("Scene", new MenuManagerBase(), new FaultyLoader(() => answered = true)));

        Manager.GoToScene(MainMenu);
        _loop.RunFor(1);

        Assert.True(answered, "a picture asked for on waking is answered");
        Assert.Equal(["MainMenu"], _finished);
        Assert.False(_cover.Owner.ActiveSelf);
    }

    [Fact]
    public void A_restart_drops_the_load_under_way_and_the_current_scene()
    {
        LoadingScreen.Required.holdLoading = true;
        // The first load is under way behind a held cover and the second waits its turn, so the
        // restart has both to drop.
        Manager.GoToScene(MainMenu);
        Manager.GoToScene(StableMenu);
        _loop.RunFrames(2);

        Manager.Reset();
        _loop.RunFor(1);
        Assert.False(_cover.Owner.ActiveSelf);
        // This scene was already asked for before the restart. That it loads now shows it is not
        // taken for a repeat, and the queued StableMenu never finishes.
        Manager.GoToScene(MainMenu);
        _loop.RunFor(1);

        Assert.Equal(["MainMenu"], _finished);
    }

    // A reply that sends the game to maintenance loads that scene at once, past the manager, even while a scene loads its windows.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_set_that_comes_after_its_scene_has_gone_is_dropped(bool leftWhileLoading)
    {
        // The window set is registered under the address that the manager looks up, so the real
        // loading path finds it.
        var (label, asset) = UIManager.AddressOf(UIManager.MenuUISettings.MainMenu)!.Value;
        AssetStore.Current.Register(asset, () => new UISettings
        {
            templateUIFrame = () => Ui.Canvas("Frame", 0).Owner.Add(new UIFrame()),
            screensToRegister = [],
        }, label);
        Scenes.Register(nameof(MainMenu), () => new SceneObject("Scene", new WindowsLoader(leftWhileLoading)));
        Scenes.Register(GameSceneManager.MaintenanceScene, () => new SceneObject(GameSceneManager.MaintenanceScene));
        var before = UIManager.Instance.UIFrame;

        Manager.GoToScene(MainMenu);
        _loop.RunFor(1);

        var built = Scenes.Find<UIFrame>();
        Assert.Equal(leftWhileLoading ? GameSceneManager.MaintenanceScene : nameof(MainMenu), Scenes.ActiveName);
        Assert.Equal(!leftWhileLoading, built is not null);
        // A dropped set builds no frame, and the manager must then keep the one it had before;
        // otherwise it holds the new one.
        Assert.Same(built ?? before, UIManager.Instance.UIFrame);
    }

    [Fact]
    public void The_cover_waits_a_little_for_the_pictures_that_a_scene_began_painting_and_no_longer()
    {
        // Each entry gives the scene, how long its painting lasts and the range in which the load
        // must finish. Painting for 0.2 seconds is waited out; painting for 10 is given up after
        // about half a second.
        foreach (var (scene, paintingSeconds, waited) in
            (ReadOnlySpan<(SceneNameType, float, (float, float))>)[(StableMenu, 0.2f, (0.2f, 0.4f)), (ItemBox, 10, (0.5f, 0.7f))])
        {
            _finished.Clear();
            using var painted = new ManualResetEventSlim();
            var loader = new PaintingLoader(painted);
            Scenes.Register(scene.ToString(), () => new SceneObject("Scene", loader));
            Manager.GoToScene(scene);
            _loop.RunUntil(() => loader.Began is not null || _finished.Count > 0);
            // Lets game time pass while the painter is blocked, and stops early if the load
            // finishes without it.
            while (_finished.Count == 0 && Time.UnscaledNow - loader.Began < paintingSeconds)
                _loop.RunFrame(draw: false);
            painted.Set();

            // The painting is on the machine's clock, the loop on its own.
            Assert.True(SpinWait.SpinUntil(() => Texture.PaintingAhead == 0, TimeSpan.FromSeconds(30)));
            _loop.RunUntil(() => _finished.Count > 0);
            float since = Time.UnscaledNow - loader.Began!.Value;
            Assert.InRange(since, waited.Item1, waited.Item2);
        }
    }

    // A horse that the stable showed and the race shows again wears the one coat in both, however late the race asks for it
    // once more; and the coat goes with the last scene that wore it.
    [Fact]
    public void A_picture_that_the_next_scene_asks_for_again_is_one_load_released_after_its_last_scene()
    {
        // Counts how often the texture is really made, apart from how often it is handed out.
        int made = 0;
        var coat = AssetStore.Current.Register("coat", () => new Texture(1, 1) { Name = $"coat {++made}" });
        Scenes.Add(new TexturesManager { m_tmpHorseBodyTexturesList = [new("coat", coat)] });
        List<Texture> worn = [];
        Scenes.Register(nameof(StableMenu), () => new SceneObject("Stable", new Wearer(worn, again: false)));
        Scenes.Register(nameof(RaceMenu), () => new SceneObject("Race", new Wearer(worn, again: true)));

        foreach (var scene in (SceneNameType[])[StableMenu, RaceMenu])
        {
            Manager.GoToScene(scene);
            // Three seconds leave room for the second request, which the race scene makes one
            // second after waking.
            _loop.RunFor(3);
        }

        // One answer in the stable and two in the race, all with the same texture made once.
        Assert.Equal(3, worn.Count);
        Assert.Single(worn.Distinct());
        Assert.Equal(1, made);
        Manager.GoToScene(MainMenu);
        _loop.RunFor(3);
        // MainMenu does not wear the coat, so leaving RaceMenu ends its last use.
        Assert.False(AssetManager.IsLoaded("coat"));
    }

    /// <summary>Asks for the coat on waking, and where told to, once more a second later.</summary>
    private sealed class Wearer(List<Texture> worn, bool again) : Component
    {
        protected override void Awake()
        {
            TexturesManager.GetTexture("coat", worn.Add);
            if (again)
                StartRoutine(AskAgain());
        }

        private IEnumerator AskAgain()
        {
            yield return Wait.Seconds(1);
            TexturesManager.GetTexture("coat", worn.Add);
        }
    }

    /// <summary>Begins painting a picture beside the game, which goes on until it is let finish.</summary>
    private sealed class PaintingLoader(ManualResetEventSlim painted) : Component, IAssetLoader
    {
        public float? Began { get; private set; }

        public IEnumerator LoadAssets()
        {
            // The fill function blocks on the event, so the painting lasts until the test sets it.
            Texture.Filled(4, 4, _ => painted.Wait()).PaintAhead();
            Began = Time.UnscaledNow;
            // The loader itself ends at once, so what the cover still waits for is the painting
            // alone.
            yield break;
        }
    }

    private sealed class WindowsLoader(bool leaves) : MenuManagerBase
    {
        public override IEnumerator LoadMenuAssets()
        {
            m_uiSettingsLoad = UIManager.MenuUISettings.MainMenu;
            m_showWindowAfterLoad = false;
            // The method has no yield, so this runs when it is called, before the base routine has
            // taken a step. The windows therefore arrive after their scene has been left.
            if (leaves)
                Scenes.Load(GameSceneManager.MaintenanceScene);
            return base.LoadMenuAssets();
        }
    }

    private sealed class FaultyLoader(Action answered) : Component, IAssetLoader
    {
        public IEnumerator LoadAssets()
        {
            // Waits a step first, so the failure comes while the routine is under way and not at
            // its start.
            yield return null;
            throw new InvalidOperationException("The loader failed.");
        }

        /// <summary>
        /// The mark is set before the throw, so the test can tell a callback that failed from one
        /// that was not called.
        /// </summary>
        protected override void Awake() => TexturesManager.GetTexture("sky", _ =>
        {
            answered();
            throw new InvalidOperationException("The callback failed.");
        });
    }
}
