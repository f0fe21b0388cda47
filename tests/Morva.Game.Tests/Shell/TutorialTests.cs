/*
 * Checks when the tutorial counts as active, in what order its steps run, and when its guide and
 * mask may appear. Each test adds a TutorialManager to a headless loop and gives it a Tour, a
 * recording overlay, so that what the manager asks to be shown can be read back. Scene changes and
 * delayed masks take effect only as the loop runs frames, so the tests run one before they look.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Tutorial;
using static Morva.Game.Tutorial.TutorialManager;

namespace Morva.Game.Tests.Shell;

public sealed class TutorialTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// One row of four shows the tutorial. Without a tour it counts as completed even though the
    /// server says neither completed nor rewarded, so IsShowTutorial and IsCompleted stay
    /// opposites.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void Tutorial_mode_needs_a_tour_that_is_neither_completed_nor_rewarded(bool hasTour, bool completed, bool rewarded, bool shown)
    {
        Scenes.Add(new TutorialManager { _TutUI = hasTour ? new Tour() : null })
            .Restore(new UserTutorialRewardInfoData { user_has_completed_tutorial = completed, user_received_reward = rewarded });

        Assert.Equal((shown, !shown), (TutorialManager.IsShowTutorial, TutorialManager.IsCompleted));
    }

    // A way into the game that never heard the server's answer would otherwise show its screens on the tour's sample data.
    [Fact]
    public void Tutorial_mode_waits_for_the_servers_word()
    {
        Scenes.Add(new TutorialManager { _TutUI = new Tour() });

        // Restore has not been called, so the manager holds no server answer and reports the
        // tutorial as completed.
        Assert.Equal((false, true), (TutorialManager.IsShowTutorial, TutorialManager.IsCompleted));
    }

    [Fact]
    public void TheStepsRunInOrderFromTheFirst_WhateverAnEarlierRunLeft()
    {
        // Progress saved by an earlier run points into the middle of the tour; the run below must
        // still present the first step first.
        Prefs.SetString(k_saveETut, nameof(ETut.Basic2_5));
        var tour = new Tour();
        var manager = Scenes.Add(new TutorialManager { _TutUI = tour });

        // The condition is tested after a step because Basic1_1 is both where the run begins and
        // where completing the final step leads back to.
        do
        {
            manager.StartTutorial();
            manager.CompleteTut();
        }
        while (manager._CurETut != ETut.Basic1_1);

        // The last enumerator is left out of the expected list because it is never presented as a
        // step.
        Assert.Equal(Enum.GetValues<ETut>().SkipLast(1), tour.Presented);
    }

    // A main-menu step started while another scene is loaded would lay its mask over that scene and block it.
    [Theory]
    [InlineData("MainMenu", 1)]
    [InlineData("TrainingMenu", 0)]
    public void A_step_starts_only_in_its_own_scene(string scene, int presented)
    {
        var tour = new Tour();
        var manager = Scenes.Add(new TutorialManager { _TutUI = tour });
        // An empty scene is enough, since the manager goes by the name of the active one.
        Scenes.Register(scene, () => new SceneObject());
        Scenes.Load(scene);
        _loop.RunFrames(1);

        manager.StartTutorial();

        // Comparing the scene name as well keeps the zero row from passing just because the scene
        // never loaded.
        Assert.Equal((scene, presented), (Scenes.ActiveName, tour.Presented.Count));
    }

    // Left up over another scene, the step's overlay would cover every way out there, a reconnect popup's too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_leaves_with_its_scene_and_stays_away_in_another(bool hiddenByAPopup)
    {
        var tour = new Tour();
        var manager = Scenes.Add(new TutorialManager { _TutUI = tour });
        Scenes.Register("MainMenu", () => new SceneObject());
        Scenes.Register("UserInfo", () => new SceneObject());
        Scenes.Load("MainMenu");
        _loop.RunFrames(1);
        manager.StartTutorial();

        if (hiddenByAPopup)
            manager.HideTutorial(activeStatus: false);
        Scenes.Load("UserInfo");
        _loop.RunFrames(1);
        // The test dispatches the load-finished signal itself, then asks for the tutorial again as
        // a closing popup would. Neither may bring the guide back in UserInfo.
        Signals.Get<GameSceneLoadFinishedSignal>().Dispatch();
        manager.HideTutorial(activeStatus: true);

        Assert.False(tour.GuideShown);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ADelayedMaskOpensAtTheEndOfTheFrame_UnlessTheTutorialWasHidden(bool staysShown, int holes)
    {
        var tour = new Tour();
        var manager = Scenes.Add(new TutorialManager { _TutUI = tour });

        manager.DelayShowMask(Ui.Box().Rect);
        Assert.Empty(tour.Holes);
        // Despite its name, HideTutorial(true) shows the tutorial and false hides it. The call
        // comes between the request and the end of the frame, so false has to cancel a mask that
        // is already waiting.
        manager.HideTutorial(staysShown);
        _loop.RunFrames(1);

        Assert.Equal(holes, tour.Holes.Count);
    }

    /// <summary>
    /// Records what the manager asks for. Reset and Show do nothing, so the lists keep growing over
    /// a whole run and GuideShown changes through ShowGuide alone.
    /// </summary>
    private sealed class Tour : ITutorialOverlay
    {
        public List<ETut> Presented { get; } = [];

        public List<MaskHole> Holes { get; } = [];

        public void Present(TutStep step) => Presented.Add(step.Id);

        public void ShowMask(MaskHole hole) => Holes.Add(hole);

        public void Reset() { }

        public bool GuideShown { get; private set; }

        public void ShowGuide(bool visible) => GuideShown = visible;

        public void Show(bool visible) { }
    }
}
