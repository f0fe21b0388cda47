/*
 * Gallops a racer through a headless game loop and measures the skeleton it poses: hooves against
 * the ground, the order of landings, the jockey's contacts and what a pause holds. Run moves the
 * horse frame by frame and poses it, then Toes and Palette read the result. The gait tests lower
 * Time.Scale only after a run at normal speed, to sample the stride in finer steps.
 */
using System.Numerics;
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

public sealed class GallopTests : IDisposable
{
    /// <summary>A hoof whose toe is lower than this, in metres, is on the ground.</summary>
    private const float Touching = 0.004f;

    /// <summary>
    /// The order here numbers the legs: Toes answers in it, and the stride test compares those
    /// numbers with the Stance constants.
    /// </summary>
    private static readonly int[] Hooves = [Bones.Foreleg(-1) + 5, Bones.Foreleg(1) + 5, Bones.Hindleg(-1) + 4, Bones.Hindleg(1) + 4];

    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly HorseModel _horse = HorseModel.Racer();
    private readonly HorseMotion _motion;

    public GallopTests()
    {
        _motion = Scenes.Add(_horse.Root).Require<HorseMotion>();
        _loop.RunFrames(3);
    }

    private Matrix4x4[] Palette => _motion.Skeleton.Palette;

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(40)]
    [InlineData(60)]
    [InlineData(80)]
    public void A_planted_hoof_neither_slides_nor_sinks(float kmPerHour)
    {
        // Vertices within 10 cm of the ground in the unposed mesh; skinning them below catches a
        // sole that sinks although its toe does not.
        Vertex[] soles = [.. HorseBody.Meshes[0].Vertices.ToArray().Where(vertex => vertex.Position.Y < 0.1f)];
        Run(kmPerHour, frames: 240);
        Time.Scale = 0.2f;
        Vector3[] before = Toes();
        var plantedSteps = new int[Hooves.Length];

        for (int step = 0; step < 400; step++)
        {
            Run(kmPerHour, frames: 1);
            Vector3[] now = Toes();
            // A toe must be down both before and after the step, so touchdown and lift-off do not
            // count as sliding.
            foreach (int leg in Enumerable.Range(0, Hooves.Length).Where(leg => now[leg].Y < Touching && before[leg].Y < Touching))
            {
                plantedSteps[leg]++;
                // Drift over the ground may reach a tenth of the horse's speed: at 60 km/h, or
                // 16.7 m/s, that is 1.67 m/s.
                Assert.InRange(((now[leg] - before[leg]) with { Y = 0 }).Length() / Time.Delta, 0, kmPerHour / 3.6f / 10);
            }

            Assert.InRange(soles.Min(sole => Vector3.Transform(sole.Position, Studio.SkinOf(sole.Skin, Palette)).Y), -Touching, 1);
            before = now;
        }

        // Each hoof is planted for 40 to 120 of the 400 steps, which also proves that the slide
        // check ran.
        Assert.All(plantedSteps, steps => Assert.InRange(steps / 400f, 0.1f, 0.3f));
    }

    [Fact]
    public void A_stride_has_four_beats_on_the_left_lead_and_one_gathered_flight()
    {
        Run(60, frames: 240);
        Time.Scale = 0.1f;
        // At a tenth of the speed the phase creeps, so this loop can stop inside the narrow
        // window.
        while (_motion.Phase is < 0.9f or > 0.95f)
            Run(60, frames: 1);

        var landings = new List<int>();
        float start = _horse.Root.Position.Z;
        do
        {
            Run(60, frames: 1);
            Vector3[] toes = Toes();
            landings.AddRange([.. Enumerable.Range(0, Hooves.Length).Where(leg => toes[leg].Y < Touching).Except(landings)]);
        }
        while (_motion.Phase is < 0.8f or > 0.85f);

        Assert.Equal([Stance.RightHind, Stance.LeftHind, Stance.RightFore, Stance.LeftFore], landings);
        // From phase 0.9 round to 0.8 is 0.9 of a stride, so a stride of 7 m gives 6.3 m.
        Assert.Equal(0.9f * 7, _horse.Root.Position.Z - start, tolerance: 0.3f);
        Assert.InRange(Toes().Min(toe => toe.Y), 0.05f, 0.5f);
        Assert.InRange(Toes().Max(toe => toe.Z) - Toes().Min(toe => toe.Z), 0, 1.3f);
    }

    [Fact]
    public void The_reins_and_stirrups_stay_with_the_jockey_and_posing_allocates_nothing()
    {
        var jockey = _horse.Root.GetInChildren<AnimationCowboyController>()!;
        Matrix4x4[] rider = _horse.Jockey.m_bodyMeshRenderer!.Skeleton.Palette;
        for (int frame = 0; frame < 200; frame++)
        {
            Run(frame < 120 ? 60 : 0, frames: 1, DirectMovevement.Left);
            AssertNear(JockeySolver.HandOf(rider, -1), Rein(-1));
            AssertNear(JockeySolver.HandOf(rider, 1), Rein(1));
            AssertNear(Vector3.Transform(JockeyBones.Stirrup, Palette[Bones.Chest]),
                Vector3.Transform(JockeyBones.Stirrup, rider[JockeyBones.Leg(1) + 2]));
            AssertNear(Vector3.Transform(JockeyBones.Ankle, rider[JockeyBones.Leg(1) + 1]),
                Vector3.Transform(JockeyBones.Ankle, rider[JockeyBones.Leg(1) + 2]));
        }

        jockey.WhipConitnue();
        Run(60, frames: 30);
        AssertNear(JockeySolver.HandOf(rider, -1), Rein(1));

        _loop.RunFrames(1);
        // Pose has run many times by now, so one-off set-up is not counted, and the counter covers
        // this thread alone.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _motion.Pose();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        Vector3 Rein(int side) => Vector3.Transform(Physique.Horse.Joints[Bones.Rein(side)], Palette[Bones.Rein(side)]);

        static void AssertNear(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 0.01f);
    }

    [Fact]
    public void A_paused_horse_holds_its_pose()
    {
        Run(60, frames: 100);
        // Copied, so that the comparison holds even if posing writes into the same array.
        Matrix4x4[] running = [.. Palette];
        _horse.Root.Require<AnimationControl>().PauseAnim();
        _loop.RunFor(1);
        _motion.Pose();

        Assert.Equal(running, Palette);
    }

    [Fact]
    public void The_wings_stop_with_the_race_pause_and_go_on_with_it()
    {
        _horse.Skin.m_wings!.SetActive(true);
        _loop.RunFrames(1);
        var wings = _horse.Skin.m_wings.Require<Animator>();

        Signals.Get<PausedRacingSignal>().Dispatch();
        // Read between the signals, since the second one turns the animator on again.
        bool paused = wings.Enabled;
        Signals.Get<ResumeRacingSignal>().Dispatch();

        Assert.Equal((false, true), (paused, wings.Enabled));
    }

    private void Run(float kmPerHour, int frames, DirectMovevement laneChange = DirectMovevement.Front)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            // The way covered in a sixtieth of a second, shortened with Time.Scale: 60 km/h gives
            // 0.278 m at scale 1 and 0.028 m at 0.1.
            Vector3 step = Vector3.UnitZ * kmPerHour / 3.6f * Time.Scale / 60;
            _horse.Root.Require<AnimationHorseController>().Move(step, Quaternion.Identity,
                Quaternion.Identity, kmPerHour, laneChange, true, true);
            _horse.Root.LocalPosition += step;
            _loop.RunFrames(1);
        }

        _motion.Pose();
    }

    /// <summary>
    /// Takes the joint at rest plus the toe's offset, carries it by the bone's matrix and then by
    /// the horse's root into the world.
    /// </summary>
    private Vector3[] Toes() =>
    [
        .. Hooves.Select(hoof => _horse.Root.TransformPoint(
            Vector3.Transform(Physique.Horse.Joints[hoof] + new Vector3(0, StanceSolver.Toe.X, StanceSolver.Toe.Y), Palette[hoof]))),
    ];
}
