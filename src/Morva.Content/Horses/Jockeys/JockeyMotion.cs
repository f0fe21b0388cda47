/*
 * Poses the jockey from its mount. Pose reads the mount's bone matrices, so the mount must be
 * posed first; it gathers stirrups, grips, seat and whip hand, and lets JockeySolver fill the
 * jockey's own palette. While riding it then updates the reins and moves the mount's rein bones to
 * the hands, so the mount's palette is final only after Pose returns.
 */
using Morva.Game.Race;

namespace Morva.Content.Horses;

/// <summary>Poses a jockey on a mount that has just been posed, and carries the reins to the hands.</summary>
internal sealed class JockeyMotion
{
    private const string Riding = "Idle01";
    private const string Once = "WhipOnce";
    private const string Showing = "WhipShowing";
    private const string Driving = "WhipContinue";
    /// <summary>
    /// Strokes in one run of the Driving state: seven in 3 seconds, about 0.43 seconds each.
    /// </summary>
    private const float DrivingStrokes = 7;

    private static readonly AnimatorTransition[] Whips =
        [new(Driving, RigParameters.WhipContinue), new(Once, RigParameters.WhipOnce), new(Showing, RigParameters.WhipShowing)];

    // One stroke: up, back, down onto the quarters and round again.
    private static readonly Vector3[] StrokePlaces = [new(0.22f, 0.02f, 0.22f), new(0.27f, 0.30f, 0),
        new(0.27f, -0.05f, -0.33f), new(0.17f, -0.27f, -0.36f), new(0.22f, 0.02f, 0.22f)];
    /// <summary>
    /// Matched with StrokePlaces by index. Both lists end on their first value, so repeated strokes
    /// join without a jump.
    /// </summary>
    private static readonly Vector3[] StrokeAims = [new(0.3f, 0.9f, 0.3f), new(0.1f, 0.8f, 0.6f),
        new(0.4f, 0.4f, -0.9f), new(-0.08f, -0.35f, -0.95f), new(0.3f, 0.9f, 0.3f)];

    /// <summary>
    /// "Mounted" must stay last, because WhipHandNow reads the whip from the last track.
    /// </summary>
    public static AnimatorLayer[] Layers { get; } =
    [
        new("Base", new AnimatorState("Seated") { Loops = true }),
        new("Mounted",
            new AnimatorState(Riding) { Loops = true, FadeIn = 0.2f, Transitions = Whips },
            Whip(Once, 0.5f), Whip(Showing, 0.7f), Whip(Driving, 3)),
    ];

    public required HorseMotion Mount { get; init; }

    public required AnimationCowboyController Rig { get; init; }

    public required Reins Reins { get; init; }

    /// <summary>The object that draws the jockey. It lies where the mount does.</summary>
    public required SceneObject Body { get; init; }

    public required Skeleton Skeleton { get; init; }

    public void Pose()
    {
        Matrix4x4[] mount = Mount.Skeleton.Palette;
        Physique physique = Mount.Physique;
        Span<Vector3> stirrups = stackalloc Vector3[2];
        Span<Vector3> grips = stackalloc Vector3[2];
        foreach (int side in Bones.Sides)
        {
            SceneObject? goal = side > 0 ? Rig.FootGoals?.Right : Rig.FootGoals?.Left;
            // Either way the stirrup ends up in the mount's space: the fallback goes through the
            // chest bone, and a goal's world position is brought into Body, which lies where the
            // mount does.
            stirrups[Bones.Right(side)] = goal is null
                ? Vector3.Transform(physique.Stirrup.OnSide(side), mount[Bones.Chest])
                : Body.InverseTransformPoint(goal.Position);
            grips[Bones.Right(side)] = Vector3.Transform(physique.Joints[Bones.Rein(side)], mount[Bones.Neck]);
        }

        // The first ramp is half way at a speed of 2.65. The second has its edges in falling
        // order, so it rises as Drive sinks from -0.35 to -0.9.
        var seat = new Seat(Curves.Ramp(0.3f, 5, Mount.Speed), Curves.Ramp(-0.35f, -0.9f, Mount.Drive), Mount.Phase, WhipHandNow());
        JockeySolver.Solve(seat, Matrix4x4.CreateTranslation(physique.SeatOffset) * mount[Bones.Chest],
            stirrups, grips, Skeleton.Palette);
        Rig.LeftHand.LocalPosition = JockeySolver.HandOf(Skeleton.Palette, -1);
        Rig.RightHand.LocalPosition = JockeySolver.HandOf(Skeleton.Palette, 1);
        if (Rig.IsRiding)
        {
            // True only when the whip hand is not away at all; part way through a fade Away is
            // already above 0.
            Reins.RightHand_is_Free(seat.Whip.Away == 0);
            Reins.OnUpdate();
            // The rein bones move last, since the grips above were taken from where the mount's
            // own pose had left them.
            Hold(-1, Reins.ReinLeftHand);
            Hold(1, Reins.ReinRightHand);
        }
    }

    /// <summary>The whip keeps its own time, however fast the horse's animator runs.</summary>
    private static AnimatorState Whip(string name, float seconds) =>
        new(name, seconds) { FadeIn = 0.1f, Then = Riding, Pace = _ => 1, Transitions = Whips };

    /// <summary>
    /// Driving wraps its progress into single strokes: at 0.5, times 7 is 3.5, which wraps to the
    /// middle of a stroke. Any state without a whip has Away 0 but rests at the first stroke place,
    /// so a blend into a stroke sets out from where the stroke begins.
    /// </summary>
    private static WhipHand WhipHandOf(AnimatorPlayback playback)
    {
        float wave = Curves.Wave(playback.Progress * 2);
        return playback.State.Name switch
        {
            Once => Stroke(playback.Progress),
            Driving => Stroke(Curves.Wrap(playback.Progress * DrivingStrokes)),
            Showing => new WhipHand(1, new Vector3(0.24f, -0.04f + 0.05f * wave, 0.36f),
                new Vector3(0.15f, 0.3f + 0.5f * wave, 0.9f)),
            _ => new WhipHand(0, StrokePlaces[0], StrokeAims[0]),
        };

        static WhipHand Stroke(float progress) => new(1, Curves.Spline(StrokePlaces, progress), Curves.Spline(StrokeAims, progress));
    }

    /// <summary>
    /// Blends the states the track is fading between. A quarter of the way from riding into a
    /// stroke, Away is 0.25 times the track's weight.
    /// </summary>
    private WhipHand WhipHandNow()
    {
        AnimatorTrack track = Rig.Anim.Tracks[^1];
        WhipHand from = WhipHandOf(track.Current);
        WhipHand to = WhipHandOf(track.Target);
        return new WhipHand(
            float.Lerp(from.Away, to.Away, track.Fade) * track.Weight,
            Vector3.Lerp(from.Place, to.Place, track.Fade),
            Vector3.Lerp(from.Aim, to.Aim, track.Fade));
    }

    /// <summary>
    /// Shifts the rein bone by the gap between its joint as posed and the rein's end, so the joint
    /// lands on that end while the bone's rotation stays. The ref makes the change in the mount's
    /// palette itself; with no rein end the bone keeps its pose.
    /// </summary>
    private void Hold(int side, SceneObject? reinEnd)
    {
        ref Matrix4x4 bone = ref Mount.Skeleton.Palette[Bones.Rein(side)];
        if (reinEnd is not null)
            bone.Translation += reinEnd.LocalPosition - Vector3.Transform(Mount.Physique.Joints[Bones.Rein(side)], bone);
    }
}
