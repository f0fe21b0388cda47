using static Morva.Content.Horses.JockeyBones;

namespace Morva.Content.Horses;

/// <summary>How the jockey rides at one moment.</summary>
/// <param name="Crouch">From 0 sitting in the saddle to 1 in the racing crouch.</param>
/// <param name="Rise">From 0 to 1, standing up in the irons to pull up.</param>
/// <param name="Phase">The horse's place in its stride.</param>
internal record struct Seat(float Crouch, float Rise, float Phase, WhipHand Whip);

/// <param name="Away">From 0 on the rein to 1 at <paramref name="Place"/>, which is measured from the shoulder.</param>
/// <param name="Aim">Where the whip points.</param>
internal record struct WhipHand(float Away, Vector3 Place, Vector3 Aim);

/// <summary>Poses the jockey between the stirrups and the horse's neck, in the horse's space.</summary>
internal static class JockeySolver
{
    private static readonly Vector3 Pelvis = Hip with { X = 0 };
    private static readonly Vector3 Saddle = new(0, 1.705f, 0.07f);
    private static readonly Vector3 Carried = Vector3.Normalize(new Vector3(0.52f, -0.72f, -0.42f));

    /// <summary>Where a hand has come to be.</summary>
    public static Vector3 HandOf(ReadOnlySpan<Matrix4x4> palette, int side) =>
        Vector3.Transform(Hand.OnSide(side), palette[Arm(side) + 1]);

    /// <param name="back">Carries a point above the standing horse's back to its place now.</param>
    /// <param name="stirrups">Where the left and the right foot are held.</param>
    /// <param name="grips">Where the left and the right hand rest on the neck.</param>
    public static void Solve(
        in Seat seat, in Matrix4x4 back, ReadOnlySpan<Vector3> stirrups, ReadOnlySpan<Vector3> grips, Span<Matrix4x4> palette)
    {
        // Knees and elbows take up the stride, so the jockey's back stays level while the horse rocks beneath it.
        Vector3 give = new Vector3(0, -0.03f * Curves.Wave(seat.Phase, 0.84f), -0.05f * Curves.Wave(seat.Phase, 0.54f)) * seat.Crouch;
        Vector3 place =
            Vector3.Lerp(Saddle, Pelvis + new Vector3(0, -0.03f, 0.02f), seat.Crouch) + new Vector3(0, 0.13f, 0.08f) * seat.Rise;
        Vector3 pelvis = Vector3.Transform(place, back) + give;
        float pitch = -58 * (1 - seat.Crouch) - 24 * seat.Rise * seat.Crouch + 2 * seat.Crouch * Curves.Wave(seat.Phase, 0.55f);
        float roll = MathF.Atan2(back.M12, back.M11) / Maths.DegToRad;
        palette[Torso] = Moved(Pelvis, Rotations.Euler(pitch, 0, roll - 9 * seat.Whip.Away), pelvis);
        palette[Head] = Moved(Neck + new Vector3(0, 0.04f, 0.06f), Rotations.Euler(10 * (1 - seat.Crouch), 0, roll * 0.5f),
            Vector3.Transform(Neck + new Vector3(0, 0.02f + 0.02f * seat.Crouch, 0.06f), palette[Torso]));
        float swing = -68 * (1 - seat.Crouch) + 12 * seat.Crouch * Curves.Wave(seat.Phase, 0.1f);
        palette[Ponytail] = Moved(Nape, Rotations.Euler(swing, 0, 0), Nape) * palette[Head];

        foreach (int side in Bones.Sides)
        {
            Vector3 outward = Vector3.TransformNormal(Vector3.UnitX * side, back);
            int leg = Leg(side);
            palette[leg + 2] = Moved(Stirrup.OnSide(side), Rotations.Euler(0, 0, roll), stirrups[Bones.Right(side)]);
            Bend(palette.Slice(leg, 2), Hip.OnSide(side), Knee.OnSide(side), Ankle.OnSide(side), palette[Torso],
                Vector3.Transform(Ankle.OnSide(side), palette[leg + 2]), Vector3.UnitZ + outward * (0.2f - 0.14f * seat.Crouch));

            Vector3 hand = grips[Bones.Right(side)] + new Vector3(0, 0.06f, -0.16f) * seat.Rise;
            Vector3 elbow = outward * 0.55f + new Vector3(0, -1, -0.5f);
            if (side > 0 && seat.Whip.Away > 0)
            {
                hand = Vector3.Lerp(hand, Vector3.Transform(Shoulder, palette[Torso]) + seat.Whip.Place, seat.Whip.Away);
                elbow += outward * seat.Whip.Away;
            }

            Bend(palette.Slice(Arm(side), 2), Shoulder.OnSide(side), Elbow.OnSide(side), Hand.OnSide(side),
                palette[Torso], hand, elbow);
        }

        Vector3 aim = Vector3.Lerp(Carried, seat.Whip.Aim, seat.Whip.Away);
        palette[Whip] = Moved(Hand, Rotations.Between(-Vector3.UnitZ, aim), HandOf(palette, 1));
    }

    private static Matrix4x4 Moved(Vector3 pivot, Quaternion turn, Vector3 to)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(turn);
        matrix.Translation = to - turn.Rotate(pivot);
        return matrix;
    }

    /// <summary>
    /// Poses a limb of two bones that hangs from the torso so that it ends at the target and bends towards the hint.
    /// </summary>
    private static void Bend(
        Span<Matrix4x4> bones, Vector3 root, Vector3 joint, Vector3 end, in Matrix4x4 torso, Vector3 target, Vector3 hint)
    {
        Vector3 start = Vector3.Transform(root, torso);
        float upper = Vector3.Distance(root, joint);
        Vector3 line = Vector3.Normalize(target - start);
        Vector3 aside = Vector3.Normalize(hint - line * Vector3.Dot(hint, line));
        (float sin, float cos) = MathF.SinCos(Sagittal.Spread(upper, Vector3.Distance(joint, end), Vector3.Distance(start, target)));
        Vector3 middle = start + (line * cos + aside * sin) * upper;

        Vector3 hingeWas = Vector3.Cross(end - root, joint - root);
        Vector3 hinge = Vector3.Cross(line, aside);
        bones[0] = Moved(root, Turn(joint - root, middle - start), start);
        bones[1] = Moved(joint, Turn(end - joint, target - middle), middle);

        Quaternion Turn(Vector3 from, Vector3 to) => Rotations.Look(to, hinge) * Quaternion.Conjugate(Rotations.Look(from, hingeWas));
    }
}
