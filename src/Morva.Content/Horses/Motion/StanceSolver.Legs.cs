namespace Morva.Content.Horses;

// Legs are solved in side view towards their fetlocks. When one cannot reach, the shoulder or hip gives, never the hoof.
internal readonly ref partial struct StanceSolver
{
    private const float ShoulderDegreesPerMetre = 24;
    private const float ForelegReach = 0.985f;
    private const float HindlegReach = 0.975f;

    /// <summary>From the middle of a hoof's joint to its toe and its heel.</summary>
    public static readonly Vector2 Toe = new(-0.067f, 0.095f);
    public static readonly Vector2 Heel = new(-0.067f, -0.047f);

    private void SolveForeleg(int side, in LegStance leg, in Stance stance)
    {
        int blade = Bones.Foreleg(side);
        Vector2 fetlock = Fetlock(blade + 4, leg, stance);
        float bladePitch = (stance.Pitch - leg.Ahead * ShoulderDegreesPerMetre) * Maths.DegToRad;
        Vector2 shoulder = Vector3.Transform(_joints[blade], _palette[Bones.Chest]).Side() + Span(blade).Pitched(bladePitch);

        float knee = leg.Knee * Maths.DegToRad;
        Vector2 lower = Span(blade + 2) + Span(blade + 3).Pitched(knee);
        (float armPitch, float forearmPitch) = Reach(ref shoulder, fetlock, Span(blade + 1), lower, bend: 1, ForelegReach);

        ReadOnlySpan<float> pitches =
            [bladePitch, armPitch, forearmPitch, forearmPitch + knee, leg.Pastern * Maths.DegToRad, leg.Hoof * Maths.DegToRad];
        Lay(blade, shoulder - Span(blade).Pitched(bladePitch), pitches, stance.Shift.X, leg.Out * side);
    }

    /// <summary>A horse's stifle and hock fold together, so the thigh and the cannon turn as one bone.</summary>
    private void SolveHindleg(int side, in LegStance leg, in Stance stance)
    {
        int thigh = Bones.Hindleg(side);
        Vector2 hip = Vector3.Transform(_joints[thigh], _palette[Bones.Pelvis]).Side();
        Vector2 fetlock = Fetlock(thigh + 3, leg, stance);
        (float thighPitch, float gaskinPitch) =
            Reach(ref hip, fetlock, Span(thigh) + Span(thigh + 2), Span(thigh + 1), bend: -1, HindlegReach);
        ReadOnlySpan<float> pitches = [thighPitch, gaskinPitch, thighPitch, leg.Pastern * Maths.DegToRad, leg.Hoof * Maths.DegToRad];
        Lay(thigh, hip, pitches, stance.Shift.X, leg.Out * side);
    }

    /// <summary>Where a fetlock is asked to be, raised as far as needed to keep its hoof out of the ground.</summary>
    private Vector2 Fetlock(int pastern, in LegStance leg, in Stance stance)
    {
        float scale = physique.LegScale;
        Vector2 fetlock = _joints[pastern].Side() + new Vector2(leg.Up, leg.Ahead) * scale;
        float hoof = leg.Hoof * Maths.DegToRad;
        float sole = Span(pastern).Pitched(leg.Pastern * Maths.DegToRad).X
            + MathF.Min(Toe.Pitched(hoof).X, Heel.Pitched(hoof).X) * scale;
        float groundUnderLean = _joints[pastern].X * MathF.Tan(stance.Lean * Maths.DegToRad);
        return fetlock with { X = MathF.Max(fetlock.X, -sole) + groundUnderLean };
    }

    private static (float Upper, float Lower) Reach(
        ref Vector2 root, Vector2 target, Vector2 upper, Vector2 lower, int bend, float reach)
    {
        Vector2 line = target - root;
        float longest = (upper.Length() + lower.Length()) * reach;
        float shortest = MathF.Abs(upper.Length() - lower.Length()) * 1.1f;
        float distance = Math.Clamp(line.Length(), shortest, longest);
        line = Vector2.Normalize(line) * distance;
        root = target - line;

        float upperPitch = line.Bearing() + bend * Sagittal.Spread(upper.Length(), lower.Length(), distance) - upper.Bearing();
        return (upperPitch, (line - upper.Pitched(upperPitch)).Bearing() - lower.Bearing());
    }

    /// <summary>Lays a chain of bones end to end. It slants sideways from the hoof up to the swaying body.</summary>
    private void Lay(int first, Vector2 start, ReadOnlySpan<float> pitches, float bodyX, float hoofX)
    {
        const float BodyHeight = 1.25f;
        Matrix4x4 slant = Matrix4x4.Identity;
        slant.M21 = (bodyX - hoofX) / BodyHeight;
        slant.M41 = hoofX * physique.LegScale;
        for (int i = 0; i < pitches.Length; i++)
        {
            Vector2 moved = start - _joints[first + i].Side().Pitched(pitches[i]);
            var bone = Matrix4x4.CreateRotationX(pitches[i]);
            bone.Translation = new Vector3(0, moved.X, moved.Y);
            _palette[first + i] = bone * slant;
            start += Span(first + i).Pitched(pitches[i]);
        }
    }

    private Vector2 Span(int bone) => (_joints[bone + 1] - _joints[bone]).Side();
}
