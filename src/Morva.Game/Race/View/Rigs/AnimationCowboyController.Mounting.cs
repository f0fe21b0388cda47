/*
 * Holds the jockey's riding state and the steps that put the jockey on an animal. Montura must be
 * set first, since Start_Mounting and End_Mounting return at once without it. Start_Mounting then
 * brings in the mount's animation layer, and End_Mounting completes the state and registers the
 * jockey as the active rider.
 */
namespace Morva.Game.Race;

public partial class AnimationCowboyController
{
    private MountableAnimal? montura;

    /// <summary>The animal that is being ridden.</summary>
    public MountableAnimal? Montura
    {
        get => montura;
        set
        {
            montura = value;
            // Looked up with each change of animal, so the index fits the current mount; -1 stands
            // for no animal.
            MountLayerIndex = value is null ? -1 : Anim.LayerIndex(value.MountLayer);
        }
    }

    public int MountLayerIndex { get; private set; } = -1;

    private bool mounted;
    public bool Mounted { get => mounted; set => mounted = value; }

    private bool isOnHorse;
    public bool IsOnHorse { get => isOnHorse; set => isOnHorse = value; }

    /// <summary>
    /// Needs both flags, because Mounted is already true after Start_Mounting while IsOnHorse waits
    /// for End_Mounting.
    /// </summary>
    public bool IsRiding => IsOnHorse && Mounted;

    /// <summary>The stirrups that hold the feet, or null while the feet are free.</summary>
    public (SceneObject Left, SceneObject Right)? FootGoals =>
        (Mounted || IsOnHorse)
        && Montura is { FootLeftIK: { } left, FootRightIK: { } right, KneeLeftIK: not null, KneeRightIK: not null }
            ? (left, right)
            : null;

    public void Start_Mounting()
    {
        if (Montura is not { } mount)
            return;

        // Skips a negative index, which cannot address a track.
        if (MountLayerIndex >= 0)
            Anim.Tracks[MountLayerIndex].Weight = 1;
        Anim.SetBool(RigParameters.Mount, Mounted);
        Mounted = mount.Mounted = true;
        AnimalStored = mount;
    }

    public void End_Mounting()
    {
        if (Montura is not { } mount)
            return;

        Mounted = IsOnHorse = mount.Mounted = true;
        // The rotation is relative to the parent, so this lines the jockey up with whatever it is
        // attached to.
        Owner.LocalRotation = Quaternion.Identity;
        mount.EnableControls(true);
        mount.ActiveRider = this;
    }

    /// <summary>
    /// Linking without an animal detaches too, as the parent is then null. The world pose is kept,
    /// so the jockey does not jump.
    /// </summary>
    public virtual void LinkToMount(bool link) => Owner.SetParent(link ? Montura?.MountPoint : null, keepWorldPose: true);
}
