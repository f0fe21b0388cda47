/*
 * Seats a jockey on a mount that is already built. WithJockey hangs anchors for the seat,
 * stirrups, knees and reins on the root, adds the rig components that refer to them, and builds
 * the figure under the rider point with a skeleton of its own. The handler it adds to the motion's
 * Posed event then poses the rider. Call it once for a mount, since a second call would add
 * another jockey.
 */
using Morva.Game.Race;

namespace Morva.Content.Horses;

internal sealed partial class HorseModel
{
    private static readonly Vector3 RiderPoint = new(0, 1.62f, 0.15f);

    private HorseModel WithJockey()
    {
        Physique physique = _motion.Physique;
        // Knee and stirrup are given for the right side, so the right anchors take them as they
        // are and OnSide(-1) makes the left ones.
        Vector3 knee = JockeyBones.Knee + physique.SeatOffset;
        var horseRig = Root.Add(new AnimationHorseController());
        var mount = Root.Add(new MountableAnimal
        {
            MountPoint = Anchor("RiderPoint", RiderPoint + physique.SeatOffset),
            FootLeftIK = _motion.Carry(Anchor("LeftStirrup", physique.Stirrup.OnSide(-1)), Bones.Chest),
            FootRightIK = _motion.Carry(Anchor("RightStirrup", physique.Stirrup), Bones.Chest),
            KneeLeftIK = Anchor("LeftKnee", knee.OnSide(-1)),
            KneeRightIK = Anchor("RightKnee", knee),
        });
        var reins = Root.Add(new Reins
        {
            ReinLeftHand = Anchor("LeftRein", physique.Joints[Bones.Rein(-1)]),
            ReinRightHand = Anchor("RightRein", physique.Joints[Bones.Rein(1)]),
        });
        // A pig or a hog is built without variants and has no wings; a horse's must exist before
        // this runs.
        Skin.m_wings?.Add(new WingHorseController { m_animal = horseRig });

        // The jockey is modelled in the mount's space, so its figure undoes the offset of the point that it sits on.
        SceneObject jockey = mount.MountPoint.AddChild(new SceneObject("Jockey"));
        SceneObject figure = jockey.AddChild(new SceneObject("Figure").At(-mount.MountPoint.LocalPosition));
        var animator = jockey.Add(new Animator(JockeyMotion.Layers));
        var rig = jockey.Add(new AnimationCowboyController
        {
            animationHorseController = horseRig,
            AnimalStored = mount,
            StartMounted = true,
            LeftHand = Hand("LeftHand"),
            RightHand = Hand("RightHand"),
        });

        var skeleton = new Skeleton(JockeyBones.Count) { Pose = _motion.Pose };
        _motion.Posed += new JockeyMotion { Mount = _motion, Rig = rig, Reins = reins, Body = figure, Skeleton = skeleton }.Pose;
        // Both pieces are given the jockey's skeleton, as Add would otherwise fall back on the
        // horse's. The long hair starts hidden.
        jockey.Add(new JockeySetTexture
        {
            m_bodyMeshRenderer = Add(figure, JockeyBody.Figure, skeleton),
            hairWoman = Add(figure, JockeyBody.LongHair, skeleton).Owner.Inactive(),
        });
        Root.Add(new AnimationControl { m_animatorHorse = Animator, m_animatorJockey = animator });
        return this;

        SceneObject Anchor(string name, Vector3 place) => Root.AddChild(new SceneObject(name).At(place));

        SceneObject Hand(string name) => figure.AddChild(new SceneObject(name, new SceneObject("Thumb"), new SceneObject("Fingers")));
    }
}
