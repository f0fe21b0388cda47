namespace Morva.Game.Shell;

/// <summary>
/// How a screen appears or goes. Input stays blocked until the callback, so it runs exactly once for each animation.
/// </summary>
public abstract class ATransitionComponent : Component
{
    private Action? _finished;

    public bool IsRunning => _finished is not null;

    public void Animate(SceneObject target, Action callWhenFinished)
    {
        Finish();
        _finished = callWhenFinished;
        Begin(target);
    }

    /// <summary>Takes a running animation to its end and calls back.</summary>
    public void Finish()
    {
        if (_finished is not { } finished)
            return;

        _finished = null;
        End();
        finished();
    }

    /// <summary>Starts the motion, which calls <see cref="Finish"/> when it is over.</summary>
    protected abstract void Begin(SceneObject target);

    /// <summary>Stops the motion at its end values.</summary>
    protected abstract void End();
}
