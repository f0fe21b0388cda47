namespace Morva.Engine.Graphics;

/// <summary>Walks the scene and works out what each camera sees. It keeps nothing from one frame to the next but spare lists.</summary>
public sealed class ViewCollector
{
    private readonly List<RenderView> _views = [];
    private readonly List<(Camera Camera, SceneObject? World)> _cameras = [];
    private readonly List<(Lighting Lighting, SceneObject? World)> _lightings = [];
    private readonly List<(Renderer Renderer, SceneObject? World)> _renderers = [];

    /// <summary>Counts the collections, so that work shared by several views is done once in each.</summary>
    internal static long Pass { get; private set; }

    /// <summary>The last <see cref="Pass"/> that was over the whole scene.</summary>
    internal static long ScenePass { get; private set; }

    /// <summary>The views of this frame: those drawn into textures, then the window's if it has a camera.</summary>
    public List<RenderView> Collect()
    {
        ScenePass = ++Pass;
        GatherScene();
        _views.Clear();
        foreach (var (camera, world) in _cameras)
        {
            if (camera.Target.IsAlive())
                _views.Add(Look(camera, world));
        }
        if (MainCamera() is ({ } main, var mainWorld))
            _views.Add(Look(main, mainWorld));
        return _views;
    }

    internal static Camera? FindMainCamera()
    {
        var collector = GameLoop.Current.Service<ViewCollector>();
        collector.GatherScene();
        return collector.MainCamera().Camera;
    }

    /// <summary>What a camera sees of one tree, which need not be in a scene.</summary>
    internal static RenderView Collect(SceneObject tree, Camera camera)
    {
        Pass++;
        var collector = new ViewCollector();
        var world = tree.Get<Diorama>() is null ? null : tree;
        collector.Gather(tree, world);
        return collector.Look(camera, world);
    }

    private (Camera? Camera, SceneObject? World) MainCamera()
    {
        (Camera? Camera, SceneObject? World) main = default;
        foreach (var candidate in _cameras)
        {
            if (candidate.Camera.Target is null && (main.Camera is null || candidate.Camera.Priority >= main.Camera.Priority))
                main = candidate;
        }
        return main;
    }

    private RenderView Look(Camera camera, SceneObject? world)
    {
        var lighting = Lighting.Studio;
        foreach (var candidate in _lightings)
        {
            if (candidate.World == world)
                lighting = candidate.Lighting;
        }

        var view = camera.View;
        view.Begin(lighting, camera.Aspect);
        foreach (var (renderer, home) in _renderers)
        {
            if (home == world && (camera.LayerMask >> renderer.Owner.Layer & 1) != 0)
                renderer.Submit(view);
        }
        view.End();
        return view;
    }

    private void GatherScene()
    {
        _cameras.Clear();
        _lightings.Clear();
        _renderers.Clear();
        Gather(Scenes.KeptRoot, null);
        Gather(Scenes.CurrentRoot, null);
    }

    private void Gather(SceneObject node, SceneObject? world)
    {
        var components = node.Components;
        if (components.Count > 0 && node.Get<Diorama>() is not null)
            world = node;

        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Renderer { Enabled: true } renderer:
                    _renderers.Add((renderer, world));
                    break;
                case Camera { Enabled: true } camera:
                    _cameras.Add((camera, world));
                    break;
                case Lighting { Enabled: true } lighting:
                    _lightings.Add((lighting, world));
                    break;
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { ActiveSelf: true } child)
                Gather(child, world);
        }
    }
}
