/*
 * Runs the tutorial's sample race from loading to the win, with a pause and a loss of control on
 * the way. The test class is itself the tutorial overlay, so it can count the steps presented to
 * it. BeginTutorial has to come before the race is loaded, because it puts in place the manager
 * and the sample data from which the race is made.
 */
using System.Numerics;
using Morva.Content.Tutorial;
using Morva.Dev;
using Morva.Engine;
using Morva.Game.Race;
using Morva.Game.Tutorial;

namespace Morva.Game.Tests.Race;

public sealed class TutorialRaceTests : ITutorialOverlay, IDisposable
{
    private readonly RaceRig rig = new();
    private int stepsPresented;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_sample_horse_wins_a_full_field_at_a_real_pace_and_nothing_is_reported()
    {
        // The samples must have made their horse, and the story manager must hold their race,
        // before the scene loads.
        var samples = BeginTutorial();
        samples.InitRandomHorse();
        RaceStoryManager.Instance.lastSelectRaceStory = samples._fakeRaceData;
        var race = rig.Load(samples._fakeRaceData.racecourse.code);
        // The tour's steps are the main menu's, so the race asks for one at its start and at its end but shows none.
        Assert.Equal((18, 0), (race.HorseAmount, stepsPresented));
        Assert.All(race.m_listHorse, horse => Assert.InRange(horse._HorseRacingHandle.m_maxSpeedDurable, 45, 65));

        rig.RunTo(50);
        race.PauseGameForTut(0.5f);
        // A second passes with the race paused, so the state read next shows that the pause lasts
        // and doesn't lift by itself.
        rig.Loop.RunFor(1);
        Assert.Equal(RaceState.Pause, race.m_raceState);
        race.TutLosecontrol();
        Assert.InRange(Vector3.Distance(race.GetLoseControlVfxPos(), rig.Player.objetHolder.Position), 1, 5);
        race.ResumeGameForTut();
        // The rider joins only after the race has resumed; the run up to 50 m and the pause are
        // done without it.
        Scenes.Add(new AutoRider());
        rig.Finish();

        var outcome = RaceStoryManager.Instance;
        Assert.Equal((1, 1, 0), (outcome.playerPosition, outcome.lastRaceResultData!.result.position, stepsPresented));
        Assert.Empty(rig.Requests);
    }

    /// <summary>
    /// Presenting a step is the only overlay call that is counted; the other calls are accepted and
    /// do nothing.
    /// </summary>
    void ITutorialOverlay.Present(TutStep step) => stepsPresented++;

    void ITutorialOverlay.Reset() { }

    void ITutorialOverlay.ShowMask(MaskHole hole) { }

    void ITutorialOverlay.ShowGuide(bool visible) { }

    void ITutorialOverlay.Show(bool visible) { }

    /// <summary>Replaces the game's manager, which has no tour to show, by one that has.</summary>
    private TutorialData BeginTutorial()
    {
        // The old manager gets a frame to go away before the new one is added, as both are reached
        // through the same Instance.
        TutorialManager.Instance!.DestroyTutorial();
        rig.Loop.RunFrames(1);
        var samples = TutorialSampleContent.Samples();
        Scenes.Add(new SceneObject().With(new TutorialManager { _TutUI = this, IsLoadTutServer = true }, samples));
        return samples;
    }
}
