/*
 * Asks about a running race and fails the step with what it found. Until, Expect and ExpectNot all
 * go through Holds, which reads a Fact from the race, the followed horse or the time scale. The
 * checks on course, sails and garbage instead compare values from before and after some frames, so
 * they take game time to run.
 */
using Morva.Game.Race;
using Morva.Game.Widgets;

namespace Morva.Dev;

/// <summary>What a script can ask about a race that the screen does not spell out.</summary>
public static class RaceCheckSteps
{
    private const float WatchSeconds = 2.5f;
    /// <summary>
    /// A sideways drift smaller than this still counts as keeping straight.
    /// </summary>
    private const float SteeredMetres = 0.2f;

    public enum Fact { PerfectStart, Sprinting, Driving, OutOfControl, InControl, Tired, LookingBack, Paused, FastForward, SlowMotion, Bubble, TimedEffect, EffectSwitchedOff }

    public enum Course { Left, Right, Straight }

    public enum Motion { Turn, Still }

    private static RacePitchManager Race => RaceSteps.Race;

    /// <summary>
    /// Looked up at each use, so a check follows whichever horse the race follows at that moment,
    /// and fails where there is none.
    /// </summary>
    private static HorseControlHandle Horse => Race.FollowedHorse ?? throw new StepFailedException("The race has no horses.");

    [Step("race until", "go on until something holds (OutOfControl, Tired, ...), which has to be before the finish")]
    public static void Until(DrivenGame game, Fact fact)
    {
        // The finish ends the wait too, so a fact that does not come up is noticed there instead
        // of after the longest race time. The fact is then asked again, to tell which of the two
        // ended the wait.
        game.TryRunUntil(() => Holds(fact) || Race.m_raceState == RaceState.Finish, RaceSteps.LongestRaceSeconds);
        Verify.That(Holds(fact), $"The race ended without {fact}.");
    }

    [Step("expect-race", "something holds (PerfectStart, Sprinting, Paused, ...), or comes to within a moment")]
    public static void Expect(DrivenGame game, Fact fact) => Verify.That(game.TryRunUntil(() => Holds(fact), WatchSeconds), $"Not {fact}.");

    /// <summary>
    /// The bubble's skill has to equal the text in full; a part of it is not enough.
    /// </summary>
    [Step("expect-bubble", "within ten seconds a skill's bubble over the followed horse rises with the text")]
    public static void ExpectBubble(DrivenGame game, string text) =>
        Verify.That(game.TryRunUntil(() => Bubbles().Any(bubble => bubble._CurSkill == text), 10), $"No bubble rose with \"{text}\".");

    [Step("expect-race-not", "once the last input has been taken in, it does not hold")]
    public static void ExpectNot(DrivenGame game, Fact fact)
    {
        // Gives the last input a few frames to act, as the fact could otherwise still hold from
        // before it.
        game.RunFor(0.1f);
        Verify.That(!Holds(fact), $"{fact} holds.");
    }

    [Step("expect-course", "over the next seconds the horse moves Left or Right across the track, or keeps Straight")]
    public static void ExpectCourse(DrivenGame game, Course course)
    {
        float before = Horse.GetPositionX();
        game.RunFor(WatchSeconds);
        float moved = Horse.GetPositionX() - before;
        // Negative is left: -0.5 m gives Left, -0.15 m Straight, and exactly 0.2 m already Right.
        var taken = MathF.Abs(moved) < SteeredMetres ? Course.Straight : moved < 0 ? Course.Left : Course.Right;
        Verify.That(taken == course, $"The horse moved {moved:0.00} m to the right.");
    }

    [Step("expect-sails", "over the next second the course's windmill sails in sight Turn, or all stand Still")]
    public static void ExpectSails(DrivenGame game, Motion motion)
    {
        // RotateUI is a kind of RotateObject, so the search finds it too; it is left out so that a
        // spinning piece of the interface does not pass for a sail.
        var sails = Scenes.FindAll<RotateObject>().Where(spinner => spinner is not RotateUI).Select(spinner => spinner.Owner).ToList();
        Verify.That(sails.Count > 0, "The course has no sails.");
        var before = sails.Select(sail => sail.LocalRotation).ToList();
        game.RunFor(1);
        // The dot product of two equal unit rotations is 1 and falls as they part; this limit is
        // passed at about half a degree. One turning sail is enough for Turn, while Still needs
        // all of them at rest.
        var turned = sails.Zip(before, (sail, was) => Quaternion.Dot(sail.LocalRotation, was) < 0.99999f).Any(turning => turning);
        Verify.That(turned == (motion == Motion.Turn), turned ? "The sails turn." : "The sails stand still.");
    }

    /// <summary>
    /// Only Left asks for the left half; any other course is checked as the right one, to which the
    /// exact middle belongs.
    /// </summary>
    [Step("expect-side", "a control lies in the Left or the Right half of the screen")]
    public static void ExpectSide(DrivenGame game, string target, Course side) =>
        Verify.That(Targets.Reach(game, target).X < Screen.Width / 2f == (side == Course.Left), $"\"{target}\" is on the other side.");

    [Step("expect-place", "the player's horse finished in that place or better")]
    public static void ExpectPlace(DrivenGame game, int worst)
    {
        int place = RaceStoryManager.Instance.playerPosition;
        // The lower bound matters as well: a place of 0 would otherwise pass as better than first.
        Verify.That(place >= 1 && place <= worst, $"The horse finished in place {place}.");
    }

    [Step("expect-replay-order", "a watched race's field stands in the order of its record")]
    public static void ExpectReplayOrder(DrivenGame game)
    {
        int[] places = [.. Race.m_listHorse.Select(horse => horse.GetTravelledFinish())];
        // The places, read in the order of the horse list, have to run 1, 2, 3 and so on; 1 3 2
        // fails.
        Verify.That(places.SequenceEqual(Enumerable.Range(1, places.Length)), $"The field stands as {string.Join(' ', places)}.");
    }

    // A skill's bubble or a glyph seen for the first time may allocate; a text built anew as the metres tick down may not.
    [Step("expect-no-garbage", "over the next two seconds nine frames in ten allocate nothing")]
    public static void ExpectNoGarbage(DrivenGame game)
    {
        const int Frames = 120;
        int allocating = 0;
        for (int i = 0; i < Frames; i++)
        {
            // The counter covers this thread only, so work on other threads does not weigh in. A
            // frame counts once however much it allocates, and 12 of the 120 may do so.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }
        Verify.That(allocating <= Frames / 10, $"{allocating} of {Frames} frames allocated.");
    }

    /// <summary>
    /// The last arm answers for SlowMotion, and would also take any new Fact that gets no arm of
    /// its own. FastForward begins at a time scale of 4, so an ordinary scale of 1 is neither of
    /// the two.
    /// </summary>
    private static bool Holds(Fact fact) => fact switch
    {
        Fact.PerfectStart => Race._IsPlayerPerfectStart,
        Fact.Sprinting => Horse._HorseRacingHandle.m_horseRacingState == HorseRacingState.Sprint,
        Fact.Driving => Horse._HorseRacingHandle.IsWhipContinues,
        Fact.OutOfControl => Horse._IsLoseControl,
        Fact.InControl => !Horse._IsLoseControl,
        Fact.Tired => Horse._HorseRacingHandle.IsTired,
        Fact.LookingBack => Horse.CameraInfo.cameraViewType == HorseRaceCamViewType.BehindView,
        Fact.Paused => Race.m_raceState == RaceState.Pause,
        Fact.FastForward => Time.Scale >= 4,
        Fact.Bubble => Bubbles().Any(),
        Fact.TimedEffect => Horse.Owner.GetAllInChildren<VfxComponent>().Count > 0,
        Fact.EffectSwitchedOff => Horse.Owner.GetAllInChildren<VfxComponent>().Any(effect => effect.markedForDestroy),
        _ => Time.Scale < 1,
    };

    /// <summary>The bubbles that have risen over the followed horse and still show.</summary>
    private static IEnumerable<SkillBubble> Bubbles() => Horse.Owner.GetAllInChildren<SkillBubble>().Where(bubble => bubble.HasMovedUp);
}
