using System.Diagnostics;

namespace Morva.Engine.Graphics;

/// <summary>
/// Hands the renderer, a little in each frame, the meshes of every level and the pictures of every material of the renderers in
/// some objects, shown or still hidden themselves, so that the frame that first draws them need not copy them: the first that
/// shows them, or the first from a camera that comes close to what was only seen far off. Pictures still being painted beside
/// the game wait for a later frame, and parts hidden within the objects for their first draw. While the objects are hidden it
/// hands over what they are given meanwhile, such as a coat that arrives late; it goes once they are all shown, or gone, and
/// nothing is left to hand over.
/// </summary>
public sealed class UploadedAhead : Component
{
    private readonly HashSet<object> _handedOver = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _parts = [];
    private readonly List<SceneObject> _objects;

    private UploadedAhead(List<SceneObject> objects) => _objects = objects;

    /// <summary>How much of a frame the handing over may take, shared by every one of these; one thing at least.</summary>
    public static TimeSpan TimePerFrame { get; set; } = TimeSpan.FromMilliseconds(4);

    /// <summary>An object that hands them over and then goes, to be put in the scene.</summary>
    public static SceneObject Of(IEnumerable<SceneObject> objects) =>
        new SceneObject("UploadedAhead").With(new UploadedAhead([.. objects]));

    protected override void Update()
    {
        if (GameLoop.Current.Platform.Renderer is not { } renderer)
        {
            Owner.Destroy();
            return;
        }

        var frame = GameLoop.Current.Service<FrameShare>();
        if (frame.Number != Time.FrameCount)
            (frame.Number, frame.SpentTicks, frame.Handed) = (Time.FrameCount, 0, 0);

        // An object is let go once it is shown, or gone, with nothing of it left to hand over.
        int kept = 0;
        for (int i = 0; i < _objects.Count; i++)
        {
            var thing = _objects[i];
            bool isDone = thing.IsDestroyed || HandOverAll(thing, renderer, frame);
            if (!isDone || !(thing.IsDestroyed || thing.ActiveInHierarchy))
                _objects[kept++] = thing;
        }
        _objects.RemoveRange(kept, _objects.Count - kept);
        if (_objects.Count == 0)
            Owner.Destroy();
    }

    // True when everything in it has been handed over.
    private bool HandOverAll(SceneObject thing, IRenderer renderer, FrameShare frame)
    {
        _parts.Clear();
        thing.Collect(_parts, includeInactive: false);
        bool isDone = true;
        foreach (var part in _parts)
        {
            foreach (var level in part.Levels)
                isDone &= HandOver(level.Mesh, renderer, frame);
            isDone &= HandOver(part.Material.Texture, renderer, frame);
            isDone &= HandOver(part.Material.Overlay, renderer, frame);
        }
        return isDone;
    }

    // True when the thing has been handed over, now or before, or is nothing.
    private bool HandOver(object? thing, IRenderer renderer, FrameShare frame)
    {
        if (thing is null || _handedOver.Contains(thing))
            return true;
        if (thing is Texture { IsPaintingAhead: true } || (frame.Handed > 0 && frame.SpentTicks >= TimePerFrame.Ticks))
            return false;

        long began = Stopwatch.GetTimestamp();
        if (thing is Mesh mesh)
            renderer.Upload(mesh);
        else
            renderer.Upload((Texture)thing);
        frame.SpentTicks += Stopwatch.GetElapsedTime(began).Ticks;
        _handedOver.Add(thing);
        frame.Handed++;
        return true;
    }

    // What the handing over of every one of these has taken of the frame under way.
    private sealed class FrameShare
    {
        public long Number = -1;
        public long SpentTicks;
        public int Handed;
    }
}
