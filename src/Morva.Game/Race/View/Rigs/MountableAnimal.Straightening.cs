using System.Collections;

namespace Morva.Game.Race;

// Keeps the jockey upright on a pitching horse.
public partial class MountableAnimal
{
    private const float TransitionSeconds = 1;

    /// <summary>Euler angles added to the upright rotation.</summary>
    public Vector3 pointOffset;

    /// <summary>The angles between the world's up and the rider's forward beyond which the rider pitches with the horse.</summary>
    public float LowLimit = 45;
    public float HighLimit = 135;
    public float smoothSM = 0.5f;

    private Quaternion InitialRotation = Quaternion.Identity;
    private Quaternion straightRotation = Quaternion.Identity;
    private bool straightAim;
    private bool changed;
    private bool isOnCoroutine;
    private bool straightSpine;

    public bool StraightSpine { get => straightSpine; private set => straightSpine = value; }

    public Quaternion PointOffset => Rotations.Euler(pointOffset);

    /// <summary>
    /// The upright rotation of the rider point, worked out afresh at each use and kept. It asks for the horse's world
    /// rotation, which a frame otherwise need not work out for a rider who sits as the horse does.
    /// </summary>
    public Quaternion StraightRotation => straightRotation = Upright;

    // The upright rotation is worked out from the rider point's resting rotation under its parent, so the point itself never moves.
    internal Quaternion Upright
    {
        get
        {
            var resting = (MountPoint.Parent?.Rotation ?? Quaternion.Identity) * InitialRotation;
            var upright = Rotations.Between(resting.Rotate(Vector3.UnitY), Vector3.UnitY) * resting;
            float angle = MathF.Acos(Maths.Clamp(resting.Rotate(Vector3.UnitZ).Y, -1, 1)) * Maths.RadToDeg;
            return upright * Rotations.Euler(angle - Maths.Clamp(angle, LowLimit, HighLimit), 0, 0) * PointOffset;
        }
    }

    public virtual void StraightMount(bool value) => StraightSpine = value;

    /// <summary>Snaps the rider upright without a transition.</summary>
    public virtual void StraightAim(bool value) => straightAim = value;

    private void Straighten()
    {
        if (!straightAim && StraightSpine != changed)
        {
            changed = StraightSpine;
            StopAllRoutines();
            StartRoutine(Transition(toUpright: StraightSpine));
        }

        if (straightAim || (StraightSpine && !isOnCoroutine))
            MountPoint.Rotation = StraightRotation;
        else if (!isOnCoroutine)
            MountPoint.LocalRotation = InitialRotation;
    }

    private IEnumerator Transition(bool toUpright)
    {
        var from = toUpright ? MountPoint.Rotation : MountPoint.LocalRotation;
        isOnCoroutine = true;
        for (float elapsed = 0; elapsed <= TransitionSeconds;)
        {
            elapsed += Time.Delta;
            if (toUpright)
                MountPoint.Rotation = Rotations.Slerp(from, StraightRotation, elapsed / TransitionSeconds);
            else
                MountPoint.LocalRotation = Rotations.Slerp(from, InitialRotation, elapsed / TransitionSeconds);
            yield return null;
        }

        isOnCoroutine = false;
    }
}
