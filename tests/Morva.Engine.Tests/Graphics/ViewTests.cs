/*
 * Checks what a ViewCollector picks for each camera to draw: level of detail, flat shadows, merged
 * particles, dioramas and copies drawn ahead, and also the camera's own mapping and the director's
 * blends. Most tests fill the scene, call Collect and look at the lists of the one view it
 * returns. Collect carries state from call to call, such as the level last drawn, so the order of
 * calls matters. The headless loop is run only where something must move or be destroyed, and
 * Dispose resets the static quality.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public sealed class ViewTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly ViewCollector _collector = new();
    private readonly Mesh _fine = Cube();
    private readonly Mesh _coarse = Cube();

    public void Dispose()
    {
        Quality.Current = QualityLevel.Low;
        _loop.Dispose();
    }

    /// <summary>
    /// The camera stands at the origin and looks along +Z. At 20 the fine mesh is past its reach of
    /// 10 on low quality, while high quality stretches that reach. At 60 the last level has ended
    /// too, -5 is behind, and (9, 5) lies too far to the side.
    /// </summary>
    [Theory]
    [InlineData(0, 5, QualityLevel.Low, "fine")]
    [InlineData(0, 20, QualityLevel.Low, "coarse")]
    [InlineData(0, 20, QualityLevel.High, "fine")]
    [InlineData(0, 60, QualityLevel.Low, "")]
    [InlineData(0, -5, QualityLevel.Low, "")]
    [InlineData(9, 5, QualityLevel.Low, "")]
    public void Place_and_quality_pick_the_mesh_that_is_drawn(float x, float z, QualityLevel quality, string expected)
    {
        Quality.Current = quality;
        Scenes.Add(new Camera());
        Scenes.Add(new MeshRenderer { Levels = [new(_fine, 10), new(_coarse, 50)] }).Owner.At(x, 0, z);
        // Joining no names gives an empty text, which is how the cases with nothing drawn are
        // written.
        Assert.Equal(expected, string.Concat(_collector.Collect().Single().Opaque.Select(item => item.Mesh == _fine ? "fine" : "coarse")));
    }

    [Fact]
    public void A_level_holds_until_the_distance_is_past_its_switch_by_a_margin_and_parts_of_one_thing_switch_together()
    {
        // The mane is drawn only with the fine body, as a far horse's skin carries its own mane.
        var mane = Cube();
        Scenes.Add(new Camera());
        MeshRenderer[] parts =
        [
            Scenes.Add(new MeshRenderer { Levels = [new(_fine, 10), new(_coarse)] }),
            Scenes.Add(new MeshRenderer { Levels = [new(mane, 10)] }),
        ];

        (float Distance, string Drawn)[] walk =
        [
            (9.8f, "fine mane"), (10.3f, "fine mane"), (10.6f, "coarse"), (9.7f, "coarse"), (9.4f, "fine mane"), (30, "coarse"),
        ];
        foreach (var (distance, drawn) in walk)
        {
            foreach (var part in parts)
                part.Owner.At(0, 0, distance + 0.5f);
            var meshes = _collector.Collect().Single().Opaque.Select(item => item.Mesh == _fine ? "fine" : item.Mesh == mane ? "mane" : "coarse");
            // Sorting the names leaves the order of drawing out of the comparison.
            Assert.Equal(drawn, string.Join(' ', meshes.Order()));
        }
    }

    /// <summary>
    /// With no level named, the shadow comes from the coarsest, number 3. With level 2 named it is
    /// at least 2 and also coarser than what is drawn: drawn 1 gives 2, drawn 2 gives 3, and drawn
    /// 3 stays at 3 as nothing coarser exists.
    /// </summary>
    [Theory]
    [InlineData(2, null, 0, 3)]
    [InlineData(4, null, 1, 3)]
    [InlineData(2, 2, 0, 2)]
    [InlineData(4, 2, 1, 2)]
    [InlineData(8, 2, 2, 3)]
    [InlineData(20, 2, 3, 3)]
    public void A_flat_shadow_is_thrown_by_a_level_coarser_than_the_one_drawn(float z, int? from, int drawn, int shadow)
    {
        Mesh[] levels = [Cube(), Cube(), Cube(), Cube()];
        Scenes.Add(new SceneObject("Sun", new Camera(), new Lighting()));
        Scenes.Add(new MeshRenderer
        {
            Levels = [new(levels[0], 2), new(levels[1], 5), new(levels[2], 10), new(levels[3])],
            FlatShadowLevel = from,
        }).Owner.At(0, 0, z);

        var view = _collector.Collect().Single();
        Assert.Equal(drawn, Array.IndexOf(levels, view.Opaque.Single().Mesh));
        Assert.Equal(shadow, Array.IndexOf(levels, view.Casters.Single().Mesh));
    }

    [Fact]
    public void Far_figures_throw_ovals_beneath_them_that_are_drawn_as_one_mesh_as_far_as_it_holds()
    {
        // Four of these fill the true shapes' share of triangles.
        var figure = new MeshBuilder().Ellipsoid(new Vector3(0, 1, 0), new Vector3(0.4f, 1, 1), sides: 32).Build();
        var skeleton = new Skeleton(1);
        // Enough for each way of throwing a shadow: four true shapes, one full mesh of ovals, and
        // three left over.
        const int Figures = 4 + FlatShadows.MostOvals + 3;
        // Rows of eight from x = -3.5 to 3.5, four units apart in depth: figure 9 stands at (-2.5,
        // 0, 12).
        var places = Enumerable.Range(0, Figures).Select(i => new Vector3(i % 8 - 3.5f, 0, 8 + i / 8 * 4)).ToArray();
        foreach (var place in places)
            Scenes.Add(new SkinnedMeshRenderer { Skeleton = skeleton, Mesh = figure }).Owner.At(place);
        Scenes.Add(new SceneObject("Sun", new Camera(), new Lighting()));

        var casters = _collector.Collect().Single().Casters;
        // The merged ovals have their vertices in world space, so their world matrix is the
        // identity; an oval drawn alone is placed by its own matrix.
        var batched = casters.Where(item => item.Mesh != figure && item.World == Matrix4x4.Identity).ToList();
        // The mesh is full here, so its vertex count divided by the most it holds is the size of
        // one oval.
        var ovals = Assert.Single(batched).Mesh.Vertices.ToArray().Chunk(batched[0].Mesh.Vertices.Length / FlatShadows.MostOvals);
        var apart = casters.Where(item => item.Mesh != figure && item != batched[0]).ToList();
        Assert.Equal((4, 3), (casters.Count(item => item.Mesh == figure), apart.Count));
        Assert.All(apart, item => Assert.Null(item.Skeleton));

        // Every figure has its shadow once: its true shape, or an oval beneath it in the one mesh or, past what that holds, alone.
        var shadowed = casters.Where(item => item.Mesh == figure).Concat(apart).Select(item => item.World.Translation)
            .Concat(ovals.Select(oval => oval.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex.Position) / oval.Length));
        Assert.Equal(
            places.Select(place => (place.X, place.Z)).Order(),
            shadowed.Select(middle => (MathF.Round(middle.X * 2) / 2, MathF.Round(middle.Z))).Order());
    }

    [Fact]
    public void A_part_whose_flat_shadow_another_throws_draws_none_but_counts_towards_the_true_shapes()
    {
        // Four figures alone fill the true shapes' share; with a held part as large as each, two do.
        var figure = new MeshBuilder().Ellipsoid(new Vector3(0, 1, 0), new Vector3(0.4f, 1, 1), sides: 32).Build();
        var held = new MeshBuilder().Ellipsoid(new Vector3(0, 1.5f, 0), new Vector3(0.3f, 0.5f, 0.5f), sides: 32).Build();
        var skeleton = new Skeleton(1);
        for (int i = 0; i < 8; i++)
        {
            var place = new Vector3(i - 3.5f, 0, 8 + i);
            Scenes.Add(new SkinnedMeshRenderer { Skeleton = skeleton, Mesh = figure }).Owner.At(place);
            // A held part shares the figure's skeleton and place but leaves the flat shadow to the
            // figure.
            Scenes.Add(new SkinnedMeshRenderer { Skeleton = skeleton, Mesh = held, FlatShadowHeldByOther = true }).Owner.At(place);
        }
        Scenes.Add(new SceneObject("Sun", new Camera(), new Lighting()));

        var casters = _collector.Collect().Single().Casters;
        // Two figures with their held parts use up the share of four, yet the held meshes
        // themselves never appear among the casters.
        Assert.Equal((2, 0), (casters.Count(item => item.Mesh == figure), casters.Count(item => item.Mesh == held)));
        var ovals = casters.Single(item => item.World == Matrix4x4.Identity).Mesh;
        // The mesh is only partly used here. Edit gives its whole room, which divided by the most
        // it holds is the size of one oval, and Vertices gives just the used part: 8 - 2 = 6
        // ovals.
        Assert.Equal(6, ovals.Vertices.Length / (ovals.Edit().Length / FlatShadows.MostOvals));
    }

    [Fact]
    public void Particle_systems_drawn_together_are_one_draw_of_a_look_with_all_their_particles()
    {
        var clod = new Material { Blend = SurfaceBlend.Alpha, Unlit = true };
        Scenes.Add(new Camera());
        ParticleSystem[] systems =
        [
            Together(new Vector3(-1, 0, 5), 3, clod), Together(new Vector3(1, 0, 5), 2, clod with { }),
            Together(new Vector3(0, 0, 6), 4, new Material { Blend = SurfaceBlend.Alpha }),
            Together(new Vector3(0, 1, 5), 1, clod, together: false),
        ];

        var blended = _collector.Collect().Single().Blended;
        // A particle is two triangles. The two like systems join into 5 particles, while the lit
        // one with 4 and the one not drawn together with 1 stay apart.
        Assert.Equal([1 * 2, 4 * 2, (3 + 2) * 2], blended.Select(item => item.Mesh.TriangleCount).Order());
        var both = blended.Single(item => item.Mesh.TriangleCount == 10);
        // The joined particles lie in world space, reaching from the system at x = -1 to the one
        // at x = 1. Rounding takes off the width of the particles.
        Assert.Equal((Matrix4x4.Identity, -1f, 1f), (both.World, MathF.Round(both.Mesh.Bounds.Min.X), MathF.Round(both.Mesh.Bounds.Max.X)));

        // With nothing alive the look draws nothing.
        foreach (var system in systems)
            system.Clear();
        Assert.Empty(_collector.Collect().Single().Blended);

        ParticleSystem Together(Vector3 place, int count, Material material, bool together = true)
        {
            // Playing is off, so the system holds just the particles emitted below.
            var system = Scenes.Add(new ParticleSystem { Material = material, DrawnTogether = together, PlayOnEnable = false, Size = 0.1f });
            system.Owner.At(place);
            system.Emit(count);
            return system;
        }
    }

    [Fact]
    public void A_diorama_and_the_scene_see_nothing_of_each_other()
    {
        var ownLight = new Lighting();
        Scenes.Add(new SceneObject("Scene", new Camera(), Ahead(new MeshRenderer(_coarse))));
        Scenes.Add(new SceneObject("Model", new Camera { Target = new Texture(8, 8) }, ownLight, Ahead(new MeshRenderer(_fine))).With(new Diorama()));

        var views = _collector.Collect();
        // The diorama's view comes first although its object was added last.
        Assert.Equal([_fine, _coarse], views.Select(view => view.Opaque.Single().Mesh));
        // The scene has no lighting of its own and falls back to the studio's; it must not borrow
        // the light inside the diorama.
        Assert.Equal([ownLight, Lighting.Studio], views.Select(view => view.Lighting));
    }

    [Fact]
    public void A_shared_skeleton_is_posed_once_a_frame_and_only_when_seen()
    {
        int poses = 0;
        var skeleton = new Skeleton(1) { Pose = () => poses++ };
        // Both parts hang on the one skeleton, so posing per renderer would count two in the first
        // collection.
        SceneObject Part() => Ahead(new SkinnedMeshRenderer { Skeleton = skeleton, Mesh = _fine });
        var model = Scenes.Add(new SceneObject("Model", Part(), Part()));
        Scenes.Add(new Camera());

        _collector.Collect();
        // Puts both parts far behind the camera, where the second collection must not pose them.
        model.At(0, 0, -200);
        _collector.Collect();
        Assert.Equal(1, poses);
    }

    [Fact]
    public void What_is_drawn_ahead_is_drawn_clear_until_a_camera_has_drawn_it_and_then_is_gone_copy_by_copy()
    {
        Scenes.Add(new Camera());
        var (fine, coarse) = (new MeshRenderer(_fine), new MeshRenderer(_coarse));
        var ahead = Scenes.Add(DrawnAhead.Of(fine, coarse)).At(0, 0, -5);
        // Only the coarse copy is in front of the camera; the fine one stays behind it with its
        // parent.
        coarse.Owner.At(0, 0, 10);
        Assert.Equal([Color.Clear], _collector.Collect().Single().Opaque.Select(item => item.Tint));
        // A copy that was drawn is destroyed as the loop runs. The parent stays until its last
        // copy has been drawn too.
        _loop.RunFrames(1);
        Assert.Equal((true, false), (coarse.Owner.IsDestroyed, ahead.IsDestroyed));

        ahead.At(0, 0, 5);
        Assert.Equal([Color.Clear], _collector.Collect().Single().Opaque.Select(item => item.Tint));
        _loop.RunFrames(1);
        Assert.True(ahead.IsDestroyed);
    }

    [Fact]
    public void Copies_brought_out_from_under_a_hidden_object_are_drawn_before_the_camera_wherever_it_looks()
    {
        // Turned to look along +X, so a copy left at its own place or put at a fixed spot on +Z
        // would not be seen.
        Scenes.Add(new Camera()).Owner.Turned(0, 90, 0);
        var copy = new MeshRenderer(_fine);
        var hidden = Scenes.Add(new SceneObject("Field"));
        hidden.AddChild(DrawnAhead.Of(copy));
        // Hidden along with its parent, the copy would not be drawn; BringOut has to take it out
        // from under there.
        hidden.SetActive(false);
        DrawnAhead.BringOut([hidden]);
        _loop.RunFrames(1);
        Assert.Equal([Color.Clear], _collector.Collect().Single().Opaque.Select(item => item.Tint));
        _loop.RunFrames(1);
        Assert.True(copy.Owner.IsDestroyed);
    }

    [Fact]
    public void A_camera_has_right_on_the_right_and_behind_at_negative_depth()
    {
        var camera = Scenes.Add(new Camera { LensShift = new(0.1f, 0) });
        // Looking along +X from (1, 2, 3), right is -Z. The point (11, 3, 1) is therefore 10
        // ahead, 1 up and 2 to the right.
        camera.Owner.At(1, 2, 3).Turned(0, 90, 0);

        var point = new Vector3(11, 3, 1);
        var seen = camera.WorldToViewport(point);
        Assert.True(seen is { X: > 0.55f, Y: > 0.5f });
        Assert.Equal(10, seen.Z, tolerance: 1e-3f);
        // The way back has to undo the lens shift as well, or the point would come out beside its
        // place.
        Assert.True(Vector3.Distance(point, camera.ViewportToWorld(seen)) < 1e-3f);
        Assert.True(camera.WorldToViewport(new(-5, 2, 3)).Z < 0);
    }

    [Fact]
    public void The_director_blends_to_the_camera_brought_to_the_top_which_rides_its_dolly_to_the_end()
    {
        var track = Scenes.Add(new DollyTrack(new Vector3(10, 0, 0), new Vector3(10, 0, 8)));
        // At speed 1 the cart covers the track of 8 units within the 1.5 seconds run below, so the
        // speed is not in units a second.
        var cart = Scenes.Add(new DollyCart { Track = track, Speed = 1 });
        var riding = Scenes.Add(new VirtualCamera { Follow = cart });
        // Added later, this camera at the origin is on top at first, which is why the director
        // starts at zero.
        Scenes.Add(new VirtualCamera());
        var director = Scenes.Add(new CameraDirector { BlendSeconds = 1 });
        _loop.RunFrames(1);
        Assert.Equal(Vector3.Zero, director.Owner.Position);

        riding.BringToTop();
        _loop.RunFor(0.5f);
        // Halfway through the blend of one second, x is halfway from 0 to 10. The tolerance allows
        // for whole frames.
        Assert.Equal(5, director.Owner.Position.X, tolerance: 0.5f);
        _loop.RunFor(1);
        // The blend is over and the cart rests at the end of the track instead of running past it.
        Assert.True(Vector3.Distance(new(10, 0, 8), director.Owner.Position) < 1e-3f);
    }

    /// <summary>
    /// Each call makes a new mesh, so tests can tell meshes apart by reference though their shapes
    /// are equal.
    /// </summary>
    private static Mesh Cube() => new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();

    /// <summary>
    /// Five units along +Z is in plain view of a camera left at the origin.
    /// </summary>
    private static SceneObject Ahead(Renderer renderer) => renderer.Owner.At(0, 0, 5);
}
