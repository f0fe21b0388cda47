namespace Morva.Content.Horses;

/// <summary>
/// The four-beat gallop on the left lead, at any speed, and the walk. As the speed falls away either shrinks to standing square.
/// </summary>
internal static class Gallop
{
    /// <summary>The most ground that passes under a planted hoof, in metres.</summary>
    private const float LongestSweep = 1.24f;

    /// <summary>The speed, in metres a second, from which the action is at its fullest.</summary>
    private const float FullSpeed = 13;

    /// <summary>The share of its time on the ground after which a heel lifts.</summary>
    private const float BreakOver = 0.62f;

    /// <summary>The share of its time in the air, at either end, for which a hoof keeps pace with the ground.</summary>
    private const float Skim = 0.05f;

    /// <summary>When each hoof lands, as a share of the stride, in the order of <see cref="Stance.Legs"/>.</summary>
    public static ReadOnlySpan<float> Footfalls => [0.47f, 0.30f, 0.13f, 0];

    // A leg's way through the air, between leaving the ground and meeting it again.
    private static readonly LegStance[] ForeSwing =
    [
        new(-0.72f, 0.27f, 38, 112, 140), new(-0.46f, 0.38f, 92, 170, 195), new(0.05f, 0.36f, 116, 148, 175),
        new(0.58f, 0.38f, 80, 70, 98), new(0.84f, 0.29f, 16, -22, -8),
    ];

    private static readonly LegStance[] HindSwing =
    [
        new(-0.70f, 0.25f, 0, 115, 140), new(-0.58f, 0.35f, 0, 125, 152), new(-0.10f, 0.29f, 0, 84, 114),
        new(0.52f, 0.26f, 0, 28, 58), new(0.90f, 0.20f, 0, -22, -8),
    ];

    /// <summary>When each hoof lands at the walk, as a share of the stride: each hind foot, then the fore on the same side.</summary>
    private static ReadOnlySpan<float> WalkFootfalls => [0.25f, 0.75f, 0, 0.5f];

    /// <summary>The share of the stride for which a hoof is down at the walk, so that three or two always carry the horse.</summary>
    private const float WalkDuty = 0.62f;

    /// <summary>The ground that a walking horse covers in one stride, in metres.</summary>
    private const float WalkStride = 1.7f;

    /// <summary>Strides a second at the walk, at a speed in metres a second.</summary>
    public static float WalkCadence(float speed) => Math.Clamp(speed / WalkStride, 0.4f, 1.2f);

    /// <summary>Strides a second at a speed in metres a second: 2.4 at 60 km/h.</summary>
    public static float Cadence(float speed) => Curves.Profile([1.25f, 1.75f, 2.1f, 2.39f, 2.6f, 2.8f], speed / 27.8f);

    /// <summary>The share of the stride for which each hoof is planted.</summary>
    public static float Duty(float speed) => MathF.Min(0.5f, LongestSweep * Cadence(speed) / MathF.Max(speed, 0.01f));

    /// <param name="speed">In metres a second, for legs as long as a horse's.</param>
    /// <param name="drive">From -1 when pulling up hard to 1 when breaking from the gate.</param>
    public static Stance At(float phase, float speed, float drive) => Stride(phase, speed, drive, Footfalls, Duty(speed), Cadence(speed));

    /// <summary>The walk: the head nods twice a stride, and the legs swing low.</summary>
    public static Stance Walk(float phase, float speed)
    {
        var stance = Stride(phase, speed, drive: 0, WalkFootfalls, WalkDuty, WalkCadence(speed));
        float stepping = Curves.Ramp(0, 1.2f, speed);
        stance.NeckPitch += 6 * stepping * Curves.Wave(phase * 2, 0.1f);
        stance.HeadPitch -= 4 * stepping * Curves.Wave(phase * 2, 0.2f);
        return stance;
    }

    private static Stance Stride(float phase, float speed, float drive, ReadOnlySpan<float> footfalls, float duty, float cadence)
    {
        float action = Curves.Ramp(0, FullSpeed, speed);
        float sweep = MathF.Min(duty * speed / cadence, LongestSweep);
        float reach = sweep / LongestSweep;
        float push = MathF.Max(drive, 0) * reach;
        float brake = MathF.Max(-drive, 0) * reach;
        float rock = MathF.Max(action, 0.6f * reach);

        var stance = new Stance
        {
            Shift = new Vector3(0, -0.068f * reach * reach + 0.042f * rock * Curves.Wave(phase, 0.84f),
                0.03f * rock * Curves.Wave(phase, 0.5f)),
            Pitch = 4 * rock * Curves.Wave(phase, 0.58f) - 4 * push - 3 * brake,
            Tuck = rock * (3 + 11 * Curves.Wave(phase, 0.92f)) + 5 * push + 6 * brake,
            NeckPitch = action * 27 + rock * 7 * Curves.Wave(phase, 0.52f) + 6 * push - 24 * brake,
            HeadPitch = action * -40 - rock * 7 * Curves.Wave(phase, 0.58f) + 30 * brake,
            Jaw = 1.5f * action + 2 * brake,
            Breath = action * 0.5f * Curves.Wave(phase, 0.9f),
        };
        stance.Ears[0] = stance.Ears[1] = new Vector2(action * 4 + push * 25, action * 30);
        Stream(ref stance, phase, action);
        for (int leg = 0; leg < footfalls.Length; leg++)
        {
            float time = Curves.Wrap(phase - footfalls[leg]);
            bool fore = leg <= Stance.RightFore;
            stance.Legs[leg] = time < duty
                ? Planted(fore, time / duty, sweep)
                : Swinging(fore, (time - duty) / (1 - duty), sweep, action, ground: sweep / duty - sweep);

            // The forelegs run close together, and the hind legs swing past outside them.
            stance.Legs[leg].Out = action * (fore ? -0.04f : 0.07f * Curves.Bump(0.68f, 0.32f, time));
        }

        return stance;
    }

    /// <summary>
    /// The toe moves back evenly with the ground; the fetlock sinks under the load, then the heel rolls over the toe.
    /// </summary>
    private static LegStance Planted(bool fore, float time, float sweep)
    {
        float reach = sweep / LongestSweep;
        float roll = Curves.Ramp(BreakOver, 1.1f, time);
        float hoof = 62 * roll * reach;
        float pastern = (-12 - 30 * Curves.Bump(0.38f, 0.5f, time) + 70 * roll) * reach;

        int bone = fore ? Bones.Foreleg(1) + 4 : Bones.Hindleg(1) + 3;
        Vector2 span = (Physique.Horse.Joints[bone + 1] - Physique.Horse.Joints[bone]).Side();
        Vector2 moved =
            span - span.Pitched(pastern * Maths.DegToRad) + StanceSolver.Toe - StanceSolver.Toe.Pitched(hoof * Maths.DegToRad);
        float middle = (fore ? -0.07f : 0.16f) * reach;
        return new LegStance(middle + sweep * (0.5f - time) + moved.Y, moved.X, 0, pastern, hoof);
    }

    /// <param name="ground">The metres that pass while the leg is in the air.</param>
    private static LegStance Swinging(bool fore, float time, float sweep, float action, float ground)
    {
        LegStance leave = Planted(fore, 1, sweep);
        LegStance land = Planted(fore, 0, sweep);
        LegStance[] keys = fore ? ForeSwing : HindSwing;
        Span<Vector3> places = stackalloc Vector3[keys.Length + 2];
        Span<Vector3> angles = stackalloc Vector3[keys.Length + 2];
        for (int i = 0; i < places.Length; i++)
        {
            // At a slow pace the leg takes a plain low arc.
            float t = i / (places.Length - 1f);
            float lift = MathF.Sin(t * MathF.PI) * MathF.Min(1, 1.5f * sweep / LongestSweep);
            Vector3 place = Vector3.Lerp(Place(leave), Place(land), Curves.Ramp(0, 1, t)) + new Vector3(0, 0.13f * lift, 0);
            Vector3 angle = Vector3.Lerp(Angles(leave), Angles(land), t) + new Vector3(58, 60, 70) * lift;
            bool airborne = i > 0 && i <= keys.Length;
            places[i] = airborne ? Vector3.Lerp(place, Place(keys[i - 1]), action) : place;
            angles[i] = airborne ? Vector3.Lerp(angle, Angles(keys[i - 1]), action) : angle;
        }

        Vector3 at = Curves.Spline(places, time);
        Vector3 bent = Curves.Spline(angles, time);

        // The hoof leaves and meets the ground at the ground's own speed, so it does not scuff.
        at.X = float.Lerp(at.X, leave.Ahead - ground * time, Curves.Ramp(Skim, 0, time));
        at.X = float.Lerp(at.X, land.Ahead + ground * (1 - time), Curves.Ramp(1 - Skim, 1, time));
        return new LegStance(at.X, at.Y, MathF.Max(bent.X, 0), bent.Y, bent.Z);

        static Vector3 Place(LegStance leg) => new(leg.Ahead, leg.Up, 0);

        static Vector3 Angles(LegStance leg) => new(leg.Knee, leg.Pastern, leg.Hoof);
    }

    /// <summary>The wind lifts the hair, and each stride sends a wave along it.</summary>
    private static void Stream(ref Stance stance, float phase, float wind)
    {
        ReadOnlySpan<float> tailLift = [34, 32, 17, 4, 0];
        for (int i = 0; i < Bones.TailLength; i++)
        {
            float wave = Curves.Wave(phase, 0.5f + 0.15f * i) * (4 + 3 * i);
            stance.Tail[i] = new Vector2(tailLift[i] + wave, (3 + 2 * i) * Curves.Wave(phase, 0.2f * i)) * wind;
        }

        for (int i = 0; i < Bones.ManeLength; i++)
        {
            float wave = 0.7f * Curves.Wave(phase, 0.62f - 0.17f * i) + 0.3f * Curves.Wave(phase * 3, -0.37f * i);
            stance.Mane[i] =
                new Vector3(0.02f * wave, 0.07f + 0.015f * i + 0.03f * wave, -0.36f - 0.05f * wave) * wind * (i == 0 ? 0.5f : 1);
        }

        stance.Forelock = new Vector3(0, 0.21f + 0.03f * Curves.Wave(phase * 2), -0.13f) * wind;
    }
}
