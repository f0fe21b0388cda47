/*
 * Checks three parts of the horse figure outside a race: the controller that turns speed and
 * heading into animator values, the mount that keeps its rider upright, and the sets of
 * exchangeable meshes. Each test has a headless game loop of its own, disposed afterwards, and the
 * first one also runs it frame by frame until the values have settled.
 */
using System.Numerics;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

public sealed class HorseRigTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Playback rises evenly from 1 at 20 km/h to 3.5 at 55 and then stays there: 37.5 lies
    /// halfway, which gives 2.25, and 70 still gives 3.5.
    /// </summary>
    [Theory]
    [InlineData(20, 1, DirectMovevement.Front, 1, 0.25f)]
    [InlineData(37.5f, 10, DirectMovevement.Front, 2.25f, 0.45f)]
    [InlineData(55, -10, DirectMovevement.Front, 3.5f, 0)]
    [InlineData(70, 10, DirectMovevement.Left, 3.5f, -0.39f)]
    public void Speed_and_heading_reach_the_animator(float kmPerHour, float headingError, DirectMovevement lane, float playback, float turn)
    {
        var rig = Scenes.Add(new SceneObject().With(new Animator(new AnimatorState("Run")))).Add(new AnimationHorseController());
        // The values approach their targets over time, so Move is repeated for 180 frames before
        // they are read.
        for (int frame = 0; frame < 180; frame++)
        {
            rig.Move(Vector3.UnitZ, Quaternion.Identity, Rotations.Euler(0, headingError, 0), kmPerHour, lane, sprint: true, active: true);
            _loop.RunFrames(1);
        }

        Assert.Equal(playback, rig.Anim.Speed, 0.01f);
        Assert.Equal(2, rig.Anim.GetFloat("Vertical"), 0.01f);
        Assert.Equal(turn / 2, rig.Anim.GetFloat("Horizontal"), 0.01f);
        Assert.False(rig.Anim.GetBool("Stand"));
    }

    /// <summary>
    /// The rider takes on only the pitch beyond 45 degrees either way: -60 leaves -15, 50 leaves 5,
    /// and 20 leaves none.
    /// </summary>
    [Theory]
    [InlineData(-60, -15)]
    [InlineData(50, 5)]
    [InlineData(20, 0)]
    public void The_rider_stays_upright_until_the_horse_pitches_beyond_the_limits(float horsePitch, float riderPitch)
    {
        var seat = new SceneObject("Seat");
        var mount = Scenes.Add(new SceneObject("Horse", seat).Turned(horsePitch, 0, 0)).Add(new MountableAnimal { MountPoint = seat });

        Assert.InRange(Rotations.Angle(Rotations.Euler(riderPitch, 0, 0), mount.Upright), 0, 0.1f);
    }

    [Fact]
    public void Mesh_sets_show_one_part_each_and_wrap_around()
    {
        ActiveSMesh Set(string name) => new() { Name = name, meshes = [new(), new(), new()] };
        var sets = new ActiveMeshesAnimal { Meshes = [Set("mane"), Set("tail"), Set("shoes")] };

        // There are three parts in a set. The 7 is out of range and becomes 0, not the remainder
        // 1.
        sets.SetActiveMeshesIndex([7, 2, 1]);
        Assert.Equal("0 2 1", sets.AllIndex);
        // The word "none" is not a number and leaves the shoes at 1, while the tail ends at 0
        // after the -1 and one step on.
        sets.AllIndex = "1 -1 none";
        sets.ChangeMesh("tail", next: true);
        Assert.Equal("1 0 1", sets.AllIndex);
        Assert.Equal([false, true, false], sets.GetActiveMesh(-1)!.meshes.Select(part => part.ActiveSelf));
    }
}
