/*
 * Fills the caller's palette with one matrix per posed bone, each taking points from the rest pose
 * to the posed one. Solve starts at the chest and works outwards; a bone's own turn is multiplied
 * on the left of its parent's finished matrix, so a parent has to be written before its children.
 * The neck precedes the hair, and the chest and pelvis precede the legs, which begin from joints
 * carried by those two. Turned and About supply the turns about a joint, and SolveWings adds the
 * wings to a chest that Solve has already placed.
 */
namespace Morva.Content.Horses;

/// <summary>Turns a stance into the bones' matrices.</summary>
internal readonly ref partial struct StanceSolver(Physique physique, Span<Matrix4x4> palette)
{
    private const float BlinkDegrees = 72;

    private readonly Span<Matrix4x4> _palette = palette;
    private readonly Vector3[] _joints = physique.Joints;

    /// <summary>
    /// The shares add up to 1, so NeckPitch is the bend of the whole neck: 10 degrees at a freedom
    /// of 1 gives 5.8, 2.6, 1.2 and 0.4. There must be a share for each neck bone that SolveNeck
    /// visits.
    /// </summary>
    private static ReadOnlySpan<float> NeckShares => [0.58f, 0.26f, 0.12f, 0.04f];

    /// <summary>
    /// Entry i is the parent of mane bone i, so the list must be at least Bones.ManeLength long.
    /// </summary>
    private static ReadOnlySpan<int> ManeRoots => [Bones.Chest, Bones.Neck, Bones.Neck + 1, Bones.Neck + 2, Bones.Neck + 3];

    public void Solve(in Stance stance)
    {
        Vector3 shift = stance.Shift * physique.LegScale;
        _palette[Bones.Chest] = Turned(Bones.Chest, stance.Pitch) * Matrix4x4.CreateTranslation(shift);
        // The pelvis inherits the loin's turn, so the two shares add up: a tuck of 10 turns the
        // loin by -3 and the pelvis by -10 relative to the chest.
        _palette[Bones.Loin] = Turned(Bones.Loin, -0.3f * stance.Tuck) * _palette[Bones.Chest];
        _palette[Bones.Pelvis] = Turned(Bones.Pelvis, -0.7f * stance.Tuck, roll: stance.HipRoll) * _palette[Bones.Loin];
        // Scaling about the belly's own joint keeps that joint in place while the flesh around it
        // grows. A full breath of 1 widens it by 6% and deepens it by 3.5%, with no change in
        // length.
        var swell = new Vector3(1 + 0.06f * stance.Breath, 1 + 0.035f * stance.Breath, 1);
        _palette[Bones.Belly] = Matrix4x4.CreateScale(swell, _joints[Bones.Belly]) * _palette[Bones.Chest];

        SolveNeck(stance);
        SolveHair(stance);
        foreach (int side in Bones.Sides)
        {
            int index = Bones.Right(side);
            SolveForeleg(side, stance.Legs[Stance.LeftFore + index], stance);
            SolveHindleg(side, stance.Legs[Stance.LeftHind + index], stance);
            Vector2 ear = stance.Ears[index];
            _palette[Bones.Ear(side)] =
                Turned(Bones.Ear(side), -ear.X, yaw: ear.Y * side, roll: -0.25f * ear.Y * side) * _palette[Bones.Head];
            var blink = Matrix4x4.CreateFromAxisAngle(HorseHead.EyeSlit, -stance.Blink * BlinkDegrees * Maths.DegToRad * side);
            _palette[Bones.Eyelid(side)] = About(Bones.Eyelid(side), blink) * _palette[Bones.Head];
            _palette[Bones.Rein(side)] = _palette[Bones.Neck];
        }

        // Lean is multiplied on the right, after everything else, so it tips the finished horse
        // about the world's origin and not each bone about its joint.
        if (stance.Lean != 0)
        {
            var lean = Matrix4x4.CreateRotationZ(-stance.Lean * Maths.DegToRad);
            foreach (ref Matrix4x4 bone in _palette)
                bone *= lean;
        }
    }

    /// <summary>Sweeps the wings back and raises them, in degrees. Call it after <see cref="Solve"/>.</summary>
    public void SolveWings(float sweep, float lift, float tipLift)
    {
        // The chest already carries the pitch, shift and lean, so the wings receive them through
        // it. Run before Solve, they would hang from whatever the palette held.
        foreach (int side in Bones.Sides)
        {
            int wing = Bones.Wing(side);
            var inner = Matrix4x4.CreateRotationY(sweep * side * Maths.DegToRad)
                * Matrix4x4.CreateRotationZ(lift * side * Maths.DegToRad);
            _palette[wing] = About(wing, inner) * _palette[Bones.Chest];
            _palette[wing + 1] = Turned(wing + 1, 0, yaw: 0.45f * sweep * side, roll: tipLift * side) * _palette[wing];
        }
    }

    private void SolveNeck(in Stance stance)
    {
        float freedom = physique.NeckFreedom;
        int parent = Bones.Chest;
        for (int i = 0; i < Bones.NeckLength; i++)
        {
            int bone = Bones.Neck + i;
            _palette[bone] =
                Turned(bone, stance.NeckPitch * NeckShares[i] * freedom, stance.NeckYaw * freedom / 5) * _palette[parent];
            parent = bone;
        }

        _palette[Bones.Head] =
            Turned(Bones.Head, stance.HeadPitch * freedom, stance.NeckYaw * freedom / 5, stance.HeadRoll) * _palette[parent];
        _palette[Bones.Jaw] = Turned(Bones.Jaw, stance.Jaw) * _palette[Bones.Head];
    }

    private void SolveHair(in Stance stance)
    {
        // Mane bones only slide. The offset stands to the left of the parent's matrix, so it is
        // measured in the neck's own frame and turns with it.
        for (int i = 0; i < Bones.ManeLength; i++)
            _palette[Bones.Mane + i] = Matrix4x4.CreateTranslation(stance.Mane[i]) * _palette[ManeRoots[i]];

        _palette[Bones.Forelock] = Matrix4x4.CreateTranslation(stance.Forelock) * _palette[Bones.Head];
        int parent = Bones.Pelvis;
        for (int i = 0; i < Bones.TailLength; i++)
        {
            int bone = Bones.Tail + i;
            _palette[bone] = Turned(bone, stance.Tail[i].X, roll: stance.Tail[i].Y) * _palette[parent];
            parent = bone;
        }
    }

    private Matrix4x4 Turned(int bone, float pitch, float yaw = 0, float roll = 0) =>
        About(bone, Matrix4x4.CreateFromQuaternion(Rotations.Euler(pitch, yaw, roll)));

    /// <summary>
    /// Makes a rotation leave the bone's rest joint where it was: a joint j goes to jR + (j - jR) =
    /// j. Any translation already in the matrix passed in is overwritten.
    /// </summary>
    private Matrix4x4 About(int bone, Matrix4x4 rotation)
    {
        rotation.Translation = _joints[bone] - Vector3.TransformNormal(_joints[bone], rotation);
        return rotation;
    }
}
