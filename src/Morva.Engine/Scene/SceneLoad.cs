namespace Morva.Engine;

/// <summary>A scene on its way in. A routine can wait for it.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>The progress of a scene that is built and waits to be activated.</summary>
    public const float ReadyProgress = 0.9f;

    private bool _isDone;

    internal SceneLoad(string name, bool inSteps)
    {
        Name = name;
        BuildAtStep = Time.StepCount + (inSteps ? 1 : 0);
        InSteps = inSteps;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>While false the built scene is held back and the old one goes on.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>0 at first, <see cref="ReadyProgress"/> once built, 1 once active.</summary>
    public float Progress => _isDone ? 1f : Tree is null ? 0f : ReadyProgress;

    /// <inheritdoc/>
    public override bool IsDone => _isDone;

    internal long BuildAtStep { get; }

    internal bool InSteps { get; }

    internal SceneObject? Tree { get; set; }

    internal void Finish()
    {
        _isDone = true;
        Tree = null;
    }
}
