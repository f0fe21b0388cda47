using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morva.Content.Horses;

/// <summary>
/// A pose of any mount, as departures from standing square: metres and degrees. A positive pitch lowers the nose or swings a
/// leg back. It holds nothing but floats, so two stances mix number by number.
/// </summary>
internal struct Stance
{
    public const int LeftFore = 0;
    public const int RightFore = 1;
    public const int LeftHind = 2;
    public const int RightHind = 3;

    public Vector3 Shift;
    public float Pitch;

    /// <summary>The whole animal's tilt to its right.</summary>
    public float Lean;

    /// <summary>How far the hindquarters are drawn under the body.</summary>
    public float Tuck;
    public float HipRoll;
    public float Breath;
    public float NeckPitch;
    public float NeckYaw;
    public float HeadPitch;
    public float HeadRoll;
    public float Jaw;

    /// <summary>From 0 for open eyes to 1 for closed ones.</summary>
    public float Blink;

    /// <summary>For the left and the right ear: how far it is laid back, and how far it is turned out.</summary>
    public InlineArray2<Vector2> Ears;

    /// <summary>For each joint of the tail: its lift and its swing.</summary>
    public InlineArray5<Vector2> Tail;

    /// <summary>How far the tips of the mane are blown, from the withers to the poll.</summary>
    public InlineArray5<Vector3> Mane;
    public Vector3 Forelock;
    public InlineArray4<LegStance> Legs;

    /// <summary>Moves this stance part of the way to another.</summary>
    public void MixIn(Stance other, float share)
    {
        Span<float> mine = MemoryMarshal.Cast<Stance, float>(new Span<Stance>(ref this));
        Span<float> theirs = MemoryMarshal.Cast<Stance, float>(new Span<Stance>(ref other));
        for (int i = 0; i < mine.Length; i++)
            mine[i] += (theirs[i] - mine[i]) * share;
    }
}

/// <param name="Ahead">How far the fetlock is ahead of its standing place, measured over the ground.</param>
/// <param name="Knee">The fold of a foreleg's knee.</param>
/// <param name="Pastern">The pastern's pitch against the ground.</param>
/// <param name="Hoof">The hoof's pitch against the ground.</param>
/// <param name="Out">How far the hoof is set out to its own side.</param>
internal record struct LegStance(float Ahead, float Up, float Knee, float Pastern, float Hoof, float Out = 0);
