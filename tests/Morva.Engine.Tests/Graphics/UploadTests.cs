/*
 * Checks that UploadedAhead hands the meshes and textures of objects to the renderer before they
 * are shown, a little each frame. A recording renderer lists what reaches it and in what order,
 * and TimePerFrame sets how much may go up in a frame. That budget is static and shared by the
 * UploadedAhead objects, so Dispose puts it back for other tests.
 */
using Morva.Engine.Graphics;
using Morva.Tests;

namespace Morva.Engine.Tests;

public sealed class UploadTests : IDisposable
{
    private readonly RecordingRenderer _renderer = new();
    private readonly GameLoop _loop;

    public UploadTests() => _loop = new GameLoop(new Platform { Renderer = _renderer });

    public void Dispose()
    {
        UploadedAhead.TimePerFrame = TimeSpan.FromMilliseconds(4);
        _loop.Dispose();
    }

    [Fact]
    public void Every_level_and_picture_of_hidden_objects_is_handed_over_once_until_they_are_shown()
    {
        // With no time allowed, one thing still goes up per frame, which makes the order and
        // number predictable.
        UploadedAhead.TimePerFrame = TimeSpan.Zero;
        var (fine, coarse, shared) = (Cube(), Cube(), Cube());
        var coat = new Texture(4, 4);
        using var painting = new ManualResetEventSlim();
        // The filling waits for the event on another thread, so the silks stay unfinished for as
        // long as the test wants.
        var silks = Texture.Filled(4, 4, _ => painting.Wait()).PaintAhead();
        var horse = Scenes.Add(new MeshRenderer { Levels = [new(fine, 5), new(coarse)], Material = new Material { Texture = coat } });
        horse.Owner.AddChild(new SceneObject("Rider")).Add(new MeshRenderer(shared, new Material { Texture = silks }));
        horse.Owner.AddChild(new SceneObject("Flag")).With(new MeshRenderer(Cube())).SetActive(false);
        // The gate uses the rider's mesh, which must still go up only once.
        var gate = Scenes.Add(new MeshRenderer(shared)).Owner;
        horse.Owner.SetActive(false);
        var ahead = Scenes.Add(UploadedAhead.Of([horse.Owner, gate]));

        try
        {
            // One a frame, as none may take any time: the silks wait for their painting, and the flag for its showing.
            _loop.RunFrames(6);
            // Six frames for four uploads: the silks hold up neither the things beside them nor
            // the frame itself.
            Assert.Equal<object>([fine, coarse, coat, shared], _renderer.Uploaded);
            Assert.False(ahead.IsDestroyed);
        }
        finally
        {
            // Runs even when an assertion fails, so the painting thread is not left waiting.
            painting.Set();
        }

        // The loop's clock is its own; the painting is on the machine's.
        Assert.True(SpinWait.SpinUntil(() => !silks.IsPaintingAhead, TimeSpan.FromSeconds(30)));
        _loop.RunFrames(2);
        Assert.Equal<object>([fine, coarse, coat, shared, silks], _renderer.Uploaded);

        // A coat that comes while the horse is hidden is handed over too; shown, the horse needs it no more.
        var late = new Texture(4, 4);
        horse.Material.Texture = late;
        _loop.RunFrames(2);
        Assert.Equal<object>([fine, coarse, coat, shared, silks, late], _renderer.Uploaded);
        Assert.False(ahead.IsDestroyed);
        horse.Owner.SetActive(true);
        _loop.RunFrames(1);
        Assert.True(ahead.IsDestroyed);
    }

    [Fact]
    public void Several_hand_over_all_they_can_in_a_frame_within_the_time_they_share()
    {
        var meshes = Enumerable.Range(0, 8).Select(_ => Cube()).ToArray();
        foreach (var half in meshes.Chunk(4))
            Scenes.Add(UploadedAhead.Of(half.Select(mesh => Scenes.Add(new MeshRenderer(mesh)).Owner)));
        _loop.RunFrames(1);
        // Both groups finish in one frame, four meshes each.
        Assert.Equal(8, _renderer.Uploaded.Count);

        UploadedAhead.TimePerFrame = TimeSpan.Zero;
        foreach (var half in meshes.Select(_ => Cube()).Chunk(4))
            Scenes.Add(UploadedAhead.Of(half.Select(mesh => Scenes.Add(new MeshRenderer(mesh)).Owner)));
        _loop.RunFrames(3);
        // Three frames with no time add three uploads to the eight. With a budget for each group
        // it would be two a frame, or 14.
        Assert.Equal(11, _renderer.Uploaded.Count);
    }

    private static Mesh Cube() => new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
}
