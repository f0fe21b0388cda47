/*
 * Plays the opening film of a race and checks how it gives way to the race itself: the real field
 * replacing the parade, skipping, a film made of one animation, and an intro before the countdown.
 * The constructor prepares the entry and the field and loads the film, in that order, so race and
 * film are ready when a test begins. The tests then move time on through the rig and read
 * m_raceState, which passes from CutScreen, through Intro if there is one, to Ready.
 */
using Morva.Content.Horses;
using Morva.Dev;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

public sealed class FilmTests : IDisposable
{
    private readonly RaceRig rig = new(framesPerSecond: 20);
    private readonly RacePitchManager race;
    private readonly CutScreenHandle film;

    public FilmTests()
    {
        var entry = new RaceEntry();
        entry.HandOver();

        // Each runner has a colour of its own, as the tutorial's field has.
        var field = HorseRaceStoryDataManager.Required;
        // The red part comes from the runner's number, so number 9 gets 0.5.
        field.horseRandoms = [.. field.horseRandoms.Select(runner => runner with { color = new Color(runner.no / 18f, 0.4f, 0.6f) })];
        race = rig.LoadFilm(entry.Course);
        film = race.m_cutScreenHandle!;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_field_takes_the_parades_place_in_the_third_shot_and_the_last_ends_on_the_players_horse()
    {
        rig.RunUntil(() => rig.Player.Owner.ActiveSelf);
        // One more frame lets the camera take up the shot in which the field appears.
        rig.Loop.RunFrames(1);
        Assert.Same(film.m_cutScenesData[2].vCame, film._brain.Live);
        Assert.False(film._horse!.ActiveSelf);

        rig.RunUntil(() => film._IsShowLastBoard);
        // 0.5 is the middle of the picture from left to right.
        Assert.Equal(0.5f, Camera.Main!.WorldToViewport(rig.Player.objetHolder.Position).X, 0.01);
    }

    [Fact]
    public void The_parade_wears_the_numbers_of_the_first_runners_on_cloths_as_they_are_made()
    {
        var worn = film.rdHorses.Select(horse => horse.m_numberTxt[0].Owner.Require<Renderer>().Material.Texture);
        // The parade may be smaller than the field, so only as many runners are taken as it has
        // horses.
        var runners = race.m_listHorse.Take(film.rdHorses.Count).Select(horse => horse._HorseRacingHandle._HorseRecordData);

        Assert.Equal(runners.Select(runner => NumberCloth.Print(runner.no)), worn);
    }

    [Fact]
    public void Skipping_twice_in_a_fade_still_hands_over_to_the_race_camera()
    {
        // More than half covered means that a fade is under way when the first skip comes. The
        // second follows 0.3 s later, and the race must still be ready 0.9 s after that.
        rig.RunUntil(() => film._cover.Alpha > 0.5f);
        film.EndPlay();
        rig.Loop.RunFor(0.3f);
        film.EndPlay();
        rig.Loop.RunFor(0.9f);

        Assert.Equal(RaceState.Ready, race.m_raceState);
        Assert.Same(RaceCameraFollow.Required._camera, Camera.Main);
        Assert.All(race.m_listHorse, horse => Assert.True(horse.Owner.ActiveSelf));
    }

    [Fact]
    public void A_film_that_is_one_animation_hands_over_when_its_animator_is_done()
    {
        var animator = Scenes.Add(new Animator(new AnimatorState("Waiting")));
        film.cutSneneAnim = new CutSceneAnimation(animator);
        // With an animation set, EndPlay only raises the animator's flag of that name. The film
        // still holds after 3 s, because it waits for the animator to report IsDone.
        film.EndPlay();
        rig.Loop.RunFor(3);
        Assert.Equal((RaceState.CutScreen, true), (race.m_raceState, animator.GetBool("EndPlay")));

        animator.SetBool("IsDone", true);
        rig.Loop.RunFrames(2);
        Assert.Equal(RaceState.Ready, race.m_raceState);
        Assert.Same(RaceCameraFollow.Required._camera, Camera.Main);
        Assert.False(film._skipBtn.Owner.ActiveSelf);
    }

    [Fact]
    public void An_intro_holds_the_countdown_until_its_animator_is_done()
    {
        var animator = Scenes.Add(new SceneObject("Intro")).Add(new Animator(new AnimatorState("Waiting")));
        // The intro must be attached before the skip, since the race goes on to it as soon as the
        // film ends.
        race.m_raceIntroHandle = animator.Owner.Add<RaceIntroHandle>();
        film.Skip();
        rig.Loop.RunFor(3);
        Assert.Equal(RaceState.Intro, race.m_raceState);

        animator.SetBool("IsDone", true);
        rig.Loop.RunFrames(1);
        Assert.Equal(RaceState.Ready, race.m_raceState);
    }
}
