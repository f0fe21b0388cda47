/*
 * Builds the table of animator states that mounts share, and remembers which idle pose function
 * belongs to which state. Standing states pass through one helper that gives them a common fade,
 * pace and way into the gallop, and records their pose. HorseMotion looks a playing state up here,
 * and on null computes a stride from the mount's speed instead. Static fields initialise in
 * textual order, so those that the state list reads must stay above it.
 */
using Morva.Game.Race;

namespace Morva.Content.Horses;

/// <summary>The states of every mount's animator, and the stance that each stands for.</summary>
internal static class HorseAnimation
{
    /// <summary>Strides a second.</summary>
    public static readonly AnimatorParameter Cadence = "Cadence";

    private const string Waiting = "Waiting";
    private const float EatingSeconds = 6;
    private const float FadeSeconds = 0.6f;

    private static readonly AnimatorTransition SetOff = new(
        HorseStates.Gallop, When: animator => animator.GetFloat(RigParameters.Vertical) > 0.2f);

    /// <summary>
    /// Position matters: entry i poses both HorseStates.Idles[i] and ResultIdle(i + 1), so
    /// reordering changes what those names show.
    /// </summary>
    private static readonly (Idle Stance, float Seconds)[] Repertoire =
        [(Idles.Resting, 10), (Idles.Watching, 9), (Idles.Proud, 9), (Idles.Pawing, 7)];

    /// <summary>
    /// Keyed by instance, so a copy made using "with" finds no idle.
    /// </summary>
    private static readonly Dictionary<AnimatorState, Idle> Stances = new(ReferenceEqualityComparer.Instance);

    public delegate Stance Idle(float progress, float clock);

    /// <summary>
    /// A mount begins by standing quietly, as in the gate. Once it is given an idle, it goes on to others at random.
    /// </summary>
    public static AnimatorState[] States { get; } =
    [
        Standing(new(Waiting) { Loops = true }, (_, clock) => Idles.Alive(clock)),
        .. Repertoire.Select((idle, i) => Standing(Wandering(HorseStates.Idles[i], idle.Seconds), idle.Stance)),
        .. Repertoire.Select((idle, i) => Standing(new(HorseStates.ResultIdle(i + 1), idle.Seconds) { Loops = true }, idle.Stance)),
        Standing(new(HorseStates.Eat, EatingSeconds) { Then = HorseStates.Idle1 }, Idles.Eating),
        Standing(new(HorseStates.Eating, EatingSeconds) { Then = HorseStates.Idle1 }, Idles.Eating),
        Standing(new(HorseStates.TakingOnsen, 12) { Loops = true }, Idles.Bathing),
        Standing(new(HorseStates.Onsen, 12) { Loops = true }, Idles.Bathing),
        new(HorseStates.Gallop)
        {
            Loops = true,
            FadeIn = 0.15f,
            Pace = animator => animator.GetFloat(Cadence),
            Events = [.. Gallop.Footfalls.ToArray().Select(footfall => new AnimatorEvent(HorseStates.HoofBeat, footfall))],
        },
        new(HorseStates.Walk) { Loops = true, FadeIn = FadeSeconds, Pace = animator => animator.GetFloat(Cadence) },
    ];

    /// <summary>Null for the gallop.</summary>
    public static Idle? IdleOf(AnimatorState state) => Stances.GetValueOrDefault(state);

    private static AnimatorState Standing(AnimatorState state, Idle stance)
    {
        // Replaces any fade and pace already set, but keeps the state's own transitions after the
        // shared one.
        state = state with { FadeIn = FadeSeconds, Pace = _ => 1, Transitions = [SetOff, .. state.Transitions] };
        // Registered only after the copy above, since that copy is the instance the animator
        // plays.
        Stances[state] = stance;
        return state;
    }

    /// <summary>
    /// IDInt counts from 1, so 3 leads to HorseStates.Idles[2], and only once a full cycle has
    /// played.
    /// </summary>
    private static AnimatorState Wandering(string name, float seconds) => new(name, seconds)
    {
        Behaviours = [new RandomBehavior { Range = HorseStates.Idles.Count }],
        Transitions =
        [
            .. HorseStates.Idles.Select((next, i) => new AnimatorTransition(
                next, When: animator => animator.Tracks[0].Target.Cycles >= 1 && animator.GetInt(RigParameters.IDInt) == i + 1)),
        ],
    };
}
