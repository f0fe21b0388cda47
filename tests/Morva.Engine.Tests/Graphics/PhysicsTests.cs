/*
 * Checks ray casts and trigger contacts against box colliders in a headless game loop. The ray
 * tests ask Physics directly after placing their boxes, while the contact tests move boxes and run
 * a frame after each move, since contacts are reported as frames pass. Recorder components write
 * down what they hear, so that order and number of the events can be compared.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Boxes reach 0.5 from their middle, so the one at 5 is met at 4.5 and a ray of length 4 falls
    /// short. Starting at z = 5 is inside the near box, which is not entered, and the far one is
    /// met at 9.5 - 5 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, "near", 4.5f)]
    [InlineData(0, 0, 4, null, 0)]
    [InlineData(0, 5, 20, "far", 4.5f)]
    [InlineData(0.6f, 0, 20, null, 0)]
    [InlineData(0, 11, 20, null, 0)]
    public void A_ray_hits_the_nearest_box_of_its_layers_that_it_enters(float x, float z, float length, string? name, float distance)
    {
        Box("far", new(0, 0, 10));
        Box("near", new(0, 0, 5));
        Box("other layer", new(0, 0, 2)).Layer = Layers.Default;
        Box("hidden", new(0, 0, 3)).SetActive(false);

        // The direction is three units long on purpose: length and distance count in world units,
        // not in multiples of it.
        Assert.Equal(name is not null, Physics.Raycast(new(x, 0, z), new(0, 0, 3), length, Layers.Mask("Horse"), out var hit));
        Assert.Equal(name, hit.Collider?.Owner.Name);
        Assert.Equal(distance, hit.Distance, tolerance: 1e-4f);
    }

    [Fact]
    public void A_ray_meets_a_box_where_it_now_stands_turned_and_scaled()
    {
        Box("box", Vector3.Zero).At(0, 0, 10).Turned(0, 45, 0).Scaled(2);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, Layers.All, out var hit));
        // Scaled to a side of 2 and turned by 45 degrees, the box points an edge at the ray, half
        // a diagonal or about 1.414 before its middle.
        Assert.Equal(10 - MathF.Sqrt(2), hit.Distance, tolerance: 1e-4f);
    }

    [Fact]
    public void Both_sides_of_a_passing_contact_hear_enter_stay_and_exit()
    {
        var still = Box("still", Vector3.Zero).Add<Recorder>();
        var moving = Box("moving", new(0, 0, -3)).Add<Recorder>();
        // Unit boxes overlap while their middles are less than 1 apart: -0.5 enters, 0.5 stays, 2
        // exits, and -3 and 3 report nothing.
        foreach (float z in (float[])[-3, -0.5f, 0.5f, 2, 3])
        {
            moving.Owner.At(0, 0, z);
            _loop.RunFrames(1);
        }
        Assert.Equal(["enter moving", "stay moving", "exit moving"], still.Heard);
        Assert.Equal(["enter still", "stay still", "exit still"], moving.Heard);
    }

    [Fact]
    public void Turned_boxes_side_by_side_do_not_touch_and_hiding_one_is_no_exit()
    {
        var listener = Box("listener", Vector3.Zero).Turned(0, 45, 0).Add<Recorder>();
        // Along the turned boxes' own axis the middles are 0.8 * √2 ≈ 1.13 apart, more than the 1
        // at which they touch, although their upright bounds overlap. At 0.6 it is about 0.85, a
        // contact.
        var neighbour = Box("neighbour", new(0.8f, 0, 0.8f)).Turned(0, 45, 0);
        _loop.RunFrames(1);
        Assert.Empty(listener.Heard);

        neighbour.At(0.6f, 0, 0.6f);
        _loop.RunFrames(1);
        neighbour.SetActive(false);
        _loop.RunFrames(1);
        Assert.Equal(["enter neighbour"], listener.Heard);
    }

    private static SceneObject Box(string name, Vector3 place) =>
        Scenes.Add(new SceneObject(name) { Layer = Layers.Named("Horse") }.At(place).With(new BoxCollider()));

    private sealed class Recorder : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(BoxCollider other) => Heard.Add($"enter {other.Owner.Name}");

        public void OnTriggerStay(BoxCollider other) => Heard.Add($"stay {other.Owner.Name}");

        public void OnTriggerExit(BoxCollider other) => Heard.Add($"exit {other.Owner.Name}");
    }
}
